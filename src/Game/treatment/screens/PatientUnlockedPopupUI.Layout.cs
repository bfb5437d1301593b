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
        // One under another: the portrait beside the name and description, the health numbers, the requirements
        // and their rooms; a longer description moves everything under it down.
        UIElement column = UIStack.Column(c, "IllnessBody", new Vector2(28, 70), new Vector2(CardSize.X - 56, CardSize.Y - 160), 4);
        UIElement header = UINodes.Element(column.SceneObject, "IllnessHeader", Vector2.Zero, Vector2.Zero, new Vector2(CardSize.X - 56, 0));
        header.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 22;
        header.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Image back = UINodes.Box(header.SceneObject, "PortraitBack", PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(130, 140));
        back.RaycastTarget = false;
        popup.Portrait = PanelLayout.Picture(back.SceneObject, "Portrait", new Vector2(5, 5), new Vector2(120, 130));
        UIElement texts = UIStack.Column(header.SceneObject, "IllnessTexts", Vector2.Zero, new Vector2(550, 0), 2);
        texts.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        popup.IllnessNameText = PanelLayout.Text(texts.SceneObject, "IllnessNameText", Vector2.Zero, new Vector2(550, 40), 28, bold: true);
        // The description keeps to its box's top; its box ends where the gap to the numbers begins.
        popup.IllnessDescText = UIStack.GrowDown(PanelLayout.Text(texts.SceneObject, "IllnessDescText", Vector2.Zero, new Vector2(550, 108), 19, Alignment.UpperLeft));

        // The numbers keep their own uneven places along the row; the row has air under them.
        UIElement numbers = UINodes.Element(column.SceneObject, "IllnessNumbers", Vector2.Zero, Vector2.Zero, new Vector2(CardSize.X - 56, 34));
        SceneObject n = numbers.SceneObject;
        PanelLayout.Text(n, "StartingHealthTitle", Vector2.Zero, new Vector2(200, 30), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.LibraryUiStarthpText) + ":";
        popup.StartingHealth = PanelLayout.Text(n, "StartingHealth", new Vector2(202, 0), new Vector2(140, 30), 21, bold: true);
        PanelLayout.Text(n, "HealthLossTitle", new Vector2(362, 0), new Vector2(170, 30), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.LibraryUiHplosstimeText) + ":";
        popup.HealthLossTime = PanelLayout.Text(n, "HealthLossTime", new Vector2(532, 0), new Vector2(180, 30), 21, bold: true);
        PanelLayout.Text(column.SceneObject, "RequiresTitle", Vector2.Zero, new Vector2(300, 30), 20, bold: true).Text =
            UIUtil.GetColoredText(Constants.HexColorYellow, LocalizationManager.GetText(LocalizationKeys.UiIllnessfoundRequiresHeadline));
        popup.RequiredRooms = RoomIconsList.Build(column.SceneObject, Vector2.Zero);
        (_, Label caption) = PanelLayout.Button(c, "GoToButton", "", PanelLayout.ButtonColour, new Vector2((CardSize.X - 260) / 2, CardSize.Y - 76),
            new Vector2(260, 56), popup.GoToButtonClicked);
        popup.GoToButtonText = caption;
        ui.PatientUnlockedPopup = popup;
        return popup;
    }
}
