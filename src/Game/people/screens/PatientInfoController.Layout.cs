using System.Numerics;
using Wardex.Platform;

public partial class PatientInfoController
{
    static readonly Vector2 PatientCardSize = new(760, 262);
    static readonly Colour BubbleColour = new(1, 1, 1, 0.96f);
    static readonly Colour BubbleTextColour = Colour.FromBytes(30, 40, 60);

    /// <summary>Between the buttons of the panel's button row.</summary>
    internal const float ButtonSpacing = 12;

    /// <summary>
    /// The card at the bottom of the screen, hidden: the portrait with the name, illness and status beside it, the
    /// health and happiness meters, the rooms of the treatment path, the send-home, booster and queue buttons in a
    /// row, and the speech bubble over the card's top left.
    /// </summary>
    internal static void Build(PatientInfoController panel, SceneObject holder)
    {
        Image card = PanelLayout.Card(holder, PatientPanelsLayout.PatientPanelName, new Vector2(0.5f, 1), new Vector2(0, -16), PatientCardSize);
        panel.Contents = card.Element;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "PatientInfoCloseButton";

        PortraitBack(c);
        Header(panel, c, 420, 600);

        panel.HealthBar = MeterBar(c, "HealthBar", "red_cross", PatientPanelsLayout.HealthColour, new Vector2(16, 128));
        panel.HappinessBar = MeterBar(c, "HappinessBar", "happy_face", PatientPanelsLayout.HappinessColour, new Vector2(16, 164));
        panel.VisitedRoomsList = RoomIconsList.Build(c, new Vector2(262, 116));

        UIElement buttons = UIStack.Row(c, "RegularPatientPanel", new Vector2(16, 204), new Vector2(728, 44), ButtonSpacing);
        panel.RegularPatientPanel = buttons.SceneObject;
        panel.SendHomeButtonGrayout = GreyableButton(buttons.SceneObject, "SendHomeButton", LocalizationKeys.PatientDialogSendhomeText,
            DialogLayout.CancelColour, panel.SendPatientHomeButtonClicked);
        panel.GiveBoosterButtonGrayout = GreyableButton(buttons.SceneObject, "GiveBoosterButton", LocalizationKeys.PatientUiGiveBoosterText,
            PanelLayout.ButtonColour, panel.BoostItemsButtonClicked);
        panel.QueueButtonGrayout = GreyableButton(buttons.SceneObject, "PatientQueueButton", LocalizationKeys.UiRoomselectQueueText,
            PanelLayout.DiamondButtonColour, panel.QueueButtonClicked);
        panel.PatientBoosterUiItem = panel.GiveBoosterButtonGrayout.SceneObject.AddComponent<EquipmentSlotUIItem>();

        // The speech bubble stands over the card's top left, by the portrait.
        Image bubble = UINodes.Box(c, PatientPanelsLayout.CommentBubbleName, BubbleColour, radius: 16);
        bubble.Element.Place(Vector2.Zero, new Vector2(40, -70), new Vector2(480, 60));
        bubble.Element.ShowAnimation = ShowAnimation.Scale;
        bubble.RaycastTarget = false;
        panel.PatientCommentText = UINodes.Text(bubble.SceneObject, "PatientCommentText", "", 20, Alignment.MiddleLeft, BubbleTextColour);
        panel.PatientCommentText.Element.Stretch(16, 4, 16, 4);
        panel.PatientCommentText.Overflow = TextOverflow.Ellipsis;
        bubble.SceneObject.SetActive(false);
        panel.PatientCommentBubble = bubble.Element;
    }

    /// <summary>The rounded square behind the portrait at the card's top left.</summary>
    internal static void PortraitBack(SceneObject card)
    {
        Image portraitBack = UINodes.Box(card, "PortraitBack", PanelLayout.CellColour, radius: 14);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(16, 16), new Vector2(100, 100));
        portraitBack.RaycastTarget = false;
    }

    /// <summary>
    /// The patient's portrait and beside it its name, its illness and what it is doing, stacked as tall as the
    /// portrait; the name and the illness stop at <paramref name="nameWidth"/>, the status runs on to <paramref name="statusWidth"/>.
    /// </summary>
    internal static void Header(PatientInfoController panel, SceneObject card, float nameWidth, float statusWidth)
    {
        (panel.PatientPortrait, Label[] lines) = UIStack.PortraitHeader(card, "PatientPortrait", new Vector2(22, 22), 88, 88 + 22 + statusWidth, 22, 0,
            new TextLine("PatientNameText", 36, 28, Bold: true), new TextLine("PatientIllnessText", 26, 20), new TextLine("PatientStatusText", 26, 19));
        panel.PatientNameText = lines[0];
        panel.PatientIllnessText = lines[1];
        panel.PatientStatusText = lines[2];
        lines[0].Element.SetSize(nameWidth, 36);
        lines[1].Element.SetSize(nameWidth, 26);
        lines[1].Colour = PatientPanelsLayout.HappinessColour;
    }

    /// <summary>A meter: its icon, then a bar with the percent.</summary>
    static LoaderBar MeterBar(SceneObject card, string name, string icon, Colour fill, Vector2 position)
    {
        Image picture = PanelLayout.Picture(card, name + "Icon", position, new Vector2(30, 30));
        picture.Sprite = ArtLibrary.Current.Describe(icon, ArtFamily.Icon);
        LoaderBar bar = PanelLayout.Bar(card, name, position + new Vector2(38, 2), new Vector2(200, 26));
        bar.BarFillImage!.Colour = fill;
        return bar;
    }

    /// <summary>The next button of a row of buttons, with the grey-out that stops it.</summary>
    internal static GrayoutPanel GreyableButton(SceneObject row, string name, string textKey, Colour colour, Action onClick, float width = 232)
    {
        (Button button, _) = PanelLayout.Button(row, name, LocalizationManager.GetText(textKey), colour, Vector2.Zero, new Vector2(width, 44), onClick);
        return button.SceneObject.AddComponent<GrayoutPanel>();
    }
}
