using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the patient info panel and the advisor drawer under the hospital interface, in code: one always
/// active holder carries both controllers (so they keep following the hospital while hidden), and the cards
/// under it are what shows and hides. The interface controller gets both.
/// </summary>
public static partial class PatientPanelsLayout
{
    public const string HolderName = "PatientPanels";
    public const string PatientPanelName = "PatientInfoPanel";
    public const string CommentBubbleName = "PatientCommentBubble";

    /// <summary>Icons in the row of rooms of a treatment path.</summary>
    public const int RoomIcons = 6;

    static readonly Vector2 PatientCardSize = new(760, 262);
    static readonly Colour BubbleColour = new(1, 1, 1, 0.96f);
    static readonly Colour BubbleTextColour = Colour.FromBytes(30, 40, 60);
    static readonly Colour SuccessColour = Colour.FromBytes(76, 175, 80);
    internal static readonly Colour HealthColour = Colour.FromBytes(229, 57, 53);
    internal static readonly Colour HappinessColour = Colour.FromBytes(255, 200, 61);

    public static (PatientInfoController Patient, AdvisorUIController Advisor) Build(UIController ui)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, HolderName);
        // Just above the HUD, so dialogs (the advisor's hints) stand over the drawer.
        holder.SceneObject.SiblingIndex = 1;
        var info = holder.SceneObject.AddComponent<PatientInfoController>();
        BuildPatientPanel(info, holder.SceneObject);
        var advisor = holder.SceneObject.AddComponent<AdvisorUIController>();
        BuildAdvisorDrawer(advisor, holder.SceneObject);
        ui.PatientInfoPanel = info;
        ui.RegisterPanel(advisor, hideForIdle: true);
        return (info, advisor);
    }

    /// <summary>
    /// The patient's portrait and beside it its name, its illness and what it is doing, stacked as tall as the
    /// portrait; the name and the illness stop at <paramref name="nameWidth"/>, the status runs on to <paramref name="statusWidth"/>.
    /// </summary>
    public static void Header(PatientInfoController panel, SceneObject card, float nameWidth, float statusWidth)
    {
        (panel.PatientPortrait, Label[] lines) = UIStack.PortraitHeader(card, "PatientPortrait", new Vector2(22, 22), 88, 88 + 22 + statusWidth, 22, 0,
            new TextLine("PatientNameText", 36, 28, Bold: true), new TextLine("PatientIllnessText", 26, 20), new TextLine("PatientStatusText", 26, 19));
        panel.PatientNameText = lines[0];
        panel.PatientIllnessText = lines[1];
        panel.PatientStatusText = lines[2];
        lines[0].Element.SetSize(nameWidth, 36);
        lines[1].Element.SetSize(nameWidth, 26);
        lines[1].Colour = HappinessColour;
    }

    static void BuildPatientPanel(PatientInfoController panel, SceneObject holder)
    {
        Image card = PanelLayout.Card(holder, PatientPanelName, new Vector2(0.5f, 1), new Vector2(0, -16), PatientCardSize);
        panel.Contents = card.Element;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "PatientInfoCloseButton";

        Image portraitBack = UINodes.Box(c, "PortraitBack", PanelLayout.CellColour, radius: 14);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(16, 16), new Vector2(100, 100));
        portraitBack.RaycastTarget = false;
        Header(panel, c, 420, 600);

        panel.HealthBar = MeterBar(c, "HealthBar", "red_cross", HealthColour, new Vector2(16, 128));
        panel.HappinessBar = MeterBar(c, "HappinessBar", "happy_face", HappinessColour, new Vector2(16, 164));
        panel.VisitedRoomsList = RoomIconsRow(c, new Vector2(262, 116));

        UIElement buttons = PanelLayout.Group(c, "RegularPatientPanel", new Vector2(16, 204), new Vector2(728, 44));
        panel.RegularPatientPanel = buttons.SceneObject;
        panel.SendHomeButtonGrayout = GreyableButton(buttons.SceneObject, "SendHomeButton", LocalizationKeys.PatientDialogSendhomeText,
            DialogLayout.CancelColour, 0, panel.SendPatientHomeButtonClicked);
        panel.GiveBoosterButtonGrayout = GreyableButton(buttons.SceneObject, "GiveBoosterButton", LocalizationKeys.PatientUiGiveBoosterText,
            PanelLayout.ButtonColour, 1, panel.BoostItemsButtonClicked);
        panel.QueueButtonGrayout = GreyableButton(buttons.SceneObject, "PatientQueueButton", LocalizationKeys.UiRoomselectQueueText,
            PanelLayout.DiamondButtonColour, 2, panel.QueueButtonClicked);
        panel.PatientBoosterUiItem = panel.GiveBoosterButtonGrayout.SceneObject.AddComponent<EquipmentSlotUIItem>();

        // The speech bubble stands over the card's top left, by the portrait.
        Image bubble = UINodes.Box(c, CommentBubbleName, BubbleColour, radius: 16);
        bubble.Element.Place(Vector2.Zero, new Vector2(40, -70), new Vector2(480, 60));
        bubble.Element.ShowAnimation = ShowAnimation.Scale;
        bubble.RaycastTarget = false;
        panel.PatientCommentText = UINodes.Text(bubble.SceneObject, "PatientCommentText", "", 20, Alignment.MiddleLeft, BubbleTextColour);
        panel.PatientCommentText.Element.Stretch(16, 4, 16, 4);
        panel.PatientCommentText.Overflow = TextOverflow.Ellipsis;
        bubble.SceneObject.SetActive(false);
        panel.PatientCommentBubble = bubble.Element;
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

    /// <summary>Button <paramref name="index"/> of a row of buttons of one width, with the grey-out that stops it.</summary>
    internal static GrayoutPanel GreyableButton(SceneObject parent, string name, string textKey, Colour colour, int index, Action onClick, float width = 232)
    {
        (Button button, _) = PanelLayout.Button(parent, name, LocalizationManager.GetText(textKey), colour,
            new Vector2(index * (width + 12), 0), new Vector2(width, 44), onClick);
        return button.SceneObject.AddComponent<GrayoutPanel>();
    }

    internal static RoomIconsList RoomIconsRow(SceneObject card, Vector2 position)
    {
        UIElement row = PanelLayout.Group(card, "VisitedRoomsList", position, new Vector2(RoomIcons * 78, 84));
        var list = row.SceneObject.AddComponent<RoomIconsList>();
        var items = new RoomIconsListItem[RoomIcons];
        for (int i = 0; i < RoomIcons; i++)
            items[i] = RoomIcon(row.SceneObject, i);
        list.ListItems = items;
        return list;
    }

    static RoomIconsListItem RoomIcon(SceneObject row, int index)
    {
        UIElement cell = PanelLayout.Group(row, "RoomIcon" + (index + 1), new Vector2(index * 78, 0), new Vector2(70, 84));
        SceneObject o = cell.SceneObject;
        var item = o.AddComponent<RoomIconsListItem>();
        o.AddComponent<Button>().OnClick.AddListener(item.Clicked);
        item.RegularBgImage = UINodes.Box(o, "RegularBg", PanelLayout.CellColour, radius: 12);
        item.SuccessBgImage = UINodes.Box(o, "SuccessBg", SuccessColour, radius: 12, active: false);
        item.RegularBgImage.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(70, 62));
        item.SuccessBgImage.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(70, 62));
        item.RegularBgImage.RaycastTarget = item.SuccessBgImage.RaycastTarget = false;
        UIElement greyed = PanelLayout.Group(o, "GrayoutPanel", Vector2.Zero, new Vector2(70, 84));
        item.RoomIcon = PanelLayout.Picture(greyed.SceneObject, "RoomIcon", new Vector2(11, 6), new Vector2(48, 48));
        item.RoomShortName = PanelLayout.Text(greyed.SceneObject, "RoomShortName", new Vector2(-4, 62), new Vector2(78, 22), 15, Alignment.MiddleCenter);
        item.GrayoutPanel = greyed.SceneObject.AddComponent<GrayoutPanel>();
        item.CheckmarkIcon = PanelLayout.Picture(o, "CheckmarkIcon", new Vector2(46, -8), new Vector2(30, 30));
        item.CheckmarkIcon.Sprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        item.CheckmarkIcon.SceneObject.SetActive(false);
        Image arrow = UINodes.Box(o, "ArrowIndicator", HappinessColour, radius: 4, active: false);
        arrow.Element.Place(Vector2.Zero, new Vector2(15, -12), new Vector2(40, 8));
        arrow.RaycastTarget = false;
        item.ArrowIndicator = arrow.SceneObject;
        o.SetActive(false);
        return item;
    }
}
