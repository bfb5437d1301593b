/*
 * Builds the whole object tree of a vehicle panel and wires it to the controller, with
 * PatientClass choosing between the helicopter and the ambulance form. The locked view and the
 * contents fill the same area of the card and both start inactive; ShowContents later picks one
 * from the generator's lock state. GeneratorType has to be set before the rows are handed over,
 * and the rows have to exist by then, because the AmbulanceSlotsParent setter collects them at
 * that moment and passes the type on.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class AmbulancePanelController
{
    const float CardWidth = 900;
    const float AmbulanceRowHeight = 132;
    const float HelicopterRowHeight = 176;
    const float RowSpacing = 10;

    /// <summary>
    /// The panel of one kind of vehicle, hidden: a dimming mask, a card with the title, the locked view and the
    /// contents, a row per vehicle slot one under another (and, for the ambulances, the way to the city map).
    /// </summary>
    internal static AmbulancePanelController Build(SceneObject holder, PatientClass type)
    {
        bool vip = type == PatientClass.Vip;
        string name = vip ? AmbulancePanelsLayout.HelicopterPanelName : AmbulancePanelsLayout.AmbulancePanelName;
        UIElement group = UINodes.Element(holder, name + "Holder");
        var panel = group.SceneObject.AddComponent<AmbulancePanelController>();
        // Set before the slots parent below, whose setter copies it into each row; set later, the
        // rows would keep the default Special.
        panel.GeneratorType = type;
        panel.Contents = PanelLayout.Mask(group.SceneObject, name + "Mask", () => panel.ToggleVisibility(false));
        float rowHeight = vip ? HelicopterRowHeight : AmbulanceRowHeight;
        // Each slot adds its row and a gap: 142 for an ambulance, 186 for a helicopter. The
        // ambulance's 70 at the end, against 10, makes room for the map button under the rows.
        float height = 84 + SpecialPatientGenerator.MaxAmbulanceSlots * (rowHeight + RowSpacing) + (vip ? 10 : 70);
        Image card = PanelLayout.Card(group.SceneObject, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, height));
        // Parts is what ShowContents toggles along with the mask; Card is the same element, kept
        // so that PlaceCard can position it.
        panel.Parts.Add(card.Element);
        panel.Card = card.Element;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = name + "CloseButton";
        Label title = PanelLayout.Text(c, name + "Title", new Vector2(24, 14), new Vector2(600, 44), 32, bold: true);
        title.Text = LocalizationManager.GetText(vip ? LocalizationKeys.UiHelicopterTitleText : LocalizationKeys.UiAmbulanceTitleText);

        // Both the card and what it holds show and hide: the card while the panel is open, one of the two views in it.
        UIElement locked = PanelLayout.Group(c, name + "Locked", new Vector2(0, 70), new Vector2(CardWidth, height - 70));
        SceneObject lockedTexts = UIStack.Column(locked.SceneObject, "LockedTexts", new Vector2(40, 40), new Vector2(CardWidth - 80, 150), 10).SceneObject;
        Label info = PanelLayout.Text(lockedTexts, "LockedInfoText", Vector2.Zero, new Vector2(CardWidth - 80, 90), 24, Alignment.MiddleCenter);
        info.Wrap = true;
        info.Text = LocalizationManager.GetText(vip ? LocalizationKeys.UiHelicopterLockedInfoText : LocalizationKeys.UiAmbulanceGameplayLockedText);
        // Left empty here: the controller writes the level in UpdateLockedLevelRequiredText, which
        // Start calls.
        panel.LockedPanelRequiredLevelText = PanelLayout.Text(lockedTexts, "LockedPanelRequiredLevelText", Vector2.Zero,
            new Vector2(CardWidth - 80, 50), 28, Alignment.MiddleCenter, bold: true);
        locked.SceneObject.SetActive(false);
        panel.LockedPanel = locked;

        UIElement contents = PanelLayout.Group(c, name + "Contents", new Vector2(0, 70), new Vector2(CardWidth, height - 70));
        UIElement rows = UIStack.Column(contents.SceneObject, "AmbulanceSlots", new Vector2(20, 0), new Vector2(AmbulanceSlotUIItem.RowWidth, height - 70), RowSpacing);
        for (int i = 0; i < SpecialPatientGenerator.MaxAmbulanceSlots; i++)
        {
            // Helicopter rows get no buy action, so only ambulance rows are wired to
            // UnlockNewSlotClicked.
            if (vip)
                HelicopterSlotUIItem.Build(rows.SceneObject, i, rowHeight);
            else
                AmbulanceSlotUIItem.Build(rows.SceneObject, i, rowHeight, panel.UnlockNewSlotClicked);
        }
        // The button is 48 high and starts 60 above the bottom of the contents, which leaves 12
        // beneath it.
        if (!vip)
        {
            (Button map, _) = PanelLayout.Button(contents.SceneObject, "GoToMapButton", LocalizationManager.GetText(LocalizationKeys.MainUiButtonMap),
                PanelLayout.DiamondButtonColour, new Vector2((CardWidth - 260) / 2, height - 70 - 60), new Vector2(260, 48), panel.GoToMapButtonClicked);
            map.SceneObject.Name = "GoToMapButton";
        }
        contents.SceneObject.SetActive(false);
        panel.ContentsPanel = contents;
        // Comes after the loop because the setter gathers the rows once; a row added afterwards
        // would not be updated until the property is set again.
        panel.AmbulanceSlotsParent = rows.SceneObject;
        return panel;
    }
}
