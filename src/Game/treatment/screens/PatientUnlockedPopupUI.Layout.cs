using System.Numerics;
using Wardex.Platform;

// The new-illness popup's element tree.
public sealed partial class PatientUnlockedPopupUI
{
    static readonly Vector2 CardSize = new(760, 470);

    /// <summary>The popup under the interface, hidden; the interface gets it.</summary>
    public static PatientUnlockedPopupUI Build(UIController ui)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, "PatientUnlockedPopup");
        // Just above the HUD: the patient panels, the advisor and every dialog stand in front of it.
        holder.SceneObject.SiblingIndex = 1;
        var popup = holder.SceneObject.AddComponent<PatientUnlockedPopupUI>();
        popup.Parts.Add(PanelLayout.Mask(holder.SceneObject, MaskName, () => popup.ToggleVisibility(false), 0.45f));
        Image card = PanelLayout.Card(holder.SceneObject, PanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        SceneObject c = card.SceneObject;
        popup.card = card.Element;
        popup.Contents = card.Element;
        PanelLayout.CloseButton(card, () => popup.ToggleVisibility(false)).SceneObject.Name = "PatientPopupCloseButton";
        Label headline = PanelLayout.Text(c, "Headline", new Vector2(0, 14), new Vector2(CardSize.X, 44), 32, Alignment.MiddleCenter, bold: true);
        headline.Text = LocalizationManager.GetText(LocalizationKeys.UiIllnessfoundNewconditionHeadline);
        headline.Colour = PatientPanelsLayout.HappinessColour;
        Image back = UINodes.Box(c, "PortraitBack", PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, new Vector2(28, 70), new Vector2(130, 140));
        back.RaycastTarget = false;
        popup.Portrait = PanelLayout.Picture(c, "Portrait", new Vector2(33, 75), new Vector2(120, 130));
        popup.IllnessNameText = PanelLayout.Text(c, "IllnessNameText", new Vector2(180, 70), new Vector2(550, 40), 28, bold: true);
        popup.IllnessDescText = PanelLayout.Text(c, "IllnessDescText", new Vector2(180, 112), new Vector2(550, 100), 19, Alignment.UpperLeft);
        popup.IllnessDescText.Wrap = true;
        PanelLayout.Text(c, "StartingHealthTitle", new Vector2(28, 224), new Vector2(200, 30), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.LibraryUiStarthpText) + ":";
        popup.StartingHealth = PanelLayout.Text(c, "StartingHealth", new Vector2(230, 224), new Vector2(140, 30), 21, bold: true);
        PanelLayout.Text(c, "HealthLossTitle", new Vector2(390, 224), new Vector2(170, 30), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.LibraryUiHplosstimeText) + ":";
        popup.HealthLossTime = PanelLayout.Text(c, "HealthLossTime", new Vector2(560, 224), new Vector2(180, 30), 21, bold: true);
        PanelLayout.Text(c, "RequiresTitle", new Vector2(28, 262), new Vector2(300, 30), 20, bold: true).Text =
            UIUtil.GetColoredText(Constants.HexColorYellow, LocalizationManager.GetText(LocalizationKeys.UiIllnessfoundRequiresHeadline));
        popup.RequiredRooms = RoomIconsList.Build(c, new Vector2(28, 296));
        (_, Label caption) = PanelLayout.Button(c, "GoToButton", "", PanelLayout.ButtonColour, new Vector2((CardSize.X - 260) / 2, CardSize.Y - 76),
            new Vector2(260, 56), popup.GoToButtonClicked);
        popup.GoToButtonText = caption;
        ui.PatientUnlockedPopup = popup;
        return popup;
    }
}
