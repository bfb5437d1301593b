using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the VIP patient's panel under the hospital interface, and the VIP pieces the dialog and helicopter
/// panels reuse: the four score bars and the reward ladder with its markers.
/// </summary>
public static class VipPanelsLayout
{
    public const string VipPanelName = "VipPatientInfoPanel";
    public const string BoosterOfferName = "VipBoosterEffectsPanel";

    /// <summary>Markers on the ladder: the VIP reward table has five entries.</summary>
    public const int RewardMarkers = 5;

    /// <summary>Thoughts the VIP panel shows.</summary>
    public const int ThoughtItems = 5;

    static readonly Vector2 CardSize = new(900, 468);
    const float ButtonWidth = 278;
    static readonly Colour BeautyColour = Colour.FromBytes(186, 104, 200);
    static readonly Colour TotalColour = Colour.FromBytes(255, 170, 40);
    static readonly Colour ReceivedColour = Colour.FromBytes(76, 175, 80);
    static readonly Colour MarkerColour = Colour.FromBytes(236, 232, 220);
    static readonly Colour DimColour = new(0.05f, 0.07f, 0.1f, 0.55f);

    public const string HolderName = "VipPatientPanels";

    /// <summary>The VIP panel on an always active holder (so it follows the selection while hidden), handed to the interface.</summary>
    public static VipPatientInfoController Build(UIController ui)
    {
        SceneObject holder = UINodes.Element(ui.SceneObject, HolderName).SceneObject;
        // Just above the HUD, with the regular patient panel, so dialogs stand over it.
        holder.SiblingIndex = 1;
        var panel = holder.AddComponent<VipPatientInfoController>();
        Image card = PanelLayout.Card(holder, VipPanelName, new Vector2(0.5f, 1), new Vector2(0, -16), CardSize);
        panel.Contents = card.Element;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "VipPatientInfoCloseButton";

        Image portraitBack = UINodes.Box(c, "PortraitBack", PanelLayout.CellColour, radius: 14);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(16, 16), new Vector2(100, 100));
        portraitBack.RaycastTarget = false;
        PatientPanelsLayout.Header(panel, c, 520, 740);

        panel.ScorePanel = ScoreBars(c, new Vector2(16, 128), 420);
        panel.ThoughtsPanel = Thoughts(c, new Vector2(470, 128));
        panel.ProgressiveRewardsPanel = RewardLadder(c, new Vector2(16, 290), 860);

        UIElement buttons = PanelLayout.Group(c, "RegularPatientPanel", new Vector2(16, 408), new Vector2(868, 44));
        panel.RegularPatientPanel = buttons.SceneObject;
        panel.SendHomeButtonGrayout = PatientPanelsLayout.GreyableButton(buttons.SceneObject, "VipSendHomeButton", LocalizationKeys.PatientDialogSendhomeText,
            DialogLayout.CancelColour, 0, panel.SendPatientHomeButtonClicked, ButtonWidth);
        panel.GiveBoosterButtonGrayout = PatientPanelsLayout.GreyableButton(buttons.SceneObject, "VipBoosterButton", LocalizationKeys.PatientUiGiveBoosterText,
            PanelLayout.ButtonColour, 1, panel.OnOpenVipBoostButtonClick, ButtonWidth);
        panel.QueueButtonGrayout = PatientPanelsLayout.GreyableButton(buttons.SceneObject, "VipQueueButton", LocalizationKeys.UiRoomselectQueueText,
            PanelLayout.DiamondButtonColour, 2, panel.QueueButtonClicked, ButtonWidth);
        BuildBoosterOffer(panel, c);
        ui.VipPatientInfoPanel = panel;
        return panel;
    }

    // A small card over the give-booster button: the booster for the VIP's illness, the stock, and the give button.
    static void BuildBoosterOffer(VipPatientInfoController panel, SceneObject card)
    {
        Image offer = UINodes.Box(card, BoosterOfferName, PanelLayout.TrackColour, radius: 16);
        offer.Element.Place(Vector2.Zero, new Vector2(306, 262), new Vector2(300, 140));
        offer.Element.ShowAnimation = ShowAnimation.Scale;
        offer.Element.ShowHideSeconds = 0.15f;
        var cell = ItemCellLayout.Cell<WarehouseUIItemVipBooster>(offer.SceneObject, "VipBoosterDisplay", new Vector2(110, 120), nameHeight: 0);
        cell.SceneObject.GetComponent<UIElement>()!.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(110, 120));
        cell.ItemCountText = PanelLayout.Text(offer.SceneObject, "VipBoosterCount", new Vector2(130, 14), new Vector2(160, 40), 20, bold: true);
        (Button give, _) = PanelLayout.Button(offer.SceneObject, "GiveVipBoosterButton", LocalizationManager.GetText(LocalizationKeys.PatientUiGiveBoosterText),
            PanelLayout.ButtonColour, new Vector2(130, 76), new Vector2(160, 50), panel.OnGiveVipBoostButtonClick);
        panel.VipBoosterDisplay = cell;
        panel.ApplyBoostButtonGrayout = give.SceneObject.AddComponent<GrayoutPanel>();
        offer.SceneObject.SetActive(false);
        panel.VipBoosterEffectsPanel = offer.Element;
    }

    /// <summary>Health, happiness, beauty and the VIP score, a labelled bar each, one under the other.</summary>
    public static VipPatientScorePanel ScoreBars(SceneObject parent, Vector2 position, float width)
    {
        UIElement group = PanelLayout.Group(parent, "VipPatientScorePanel", position, new Vector2(width, 152));
        var panel = group.SceneObject.AddComponent<VipPatientScorePanel>();
        panel.HealthScoreBar = ScoreBar(group.SceneObject, "HealthScoreBar", LocalizationKeys.UiPatienthealthText, PatientPanelsLayout.HealthColour, 0, width);
        panel.HappinessScoreBar = ScoreBar(group.SceneObject, "HappinessScoreBar", LocalizationKeys.UiPatienthappinessText, PatientPanelsLayout.HappinessColour, 1, width);
        panel.BeautyScoreBar = ScoreBar(group.SceneObject, "BeautyScoreBar", LocalizationKeys.UiBeautyHeadline, BeautyColour, 2, width);
        panel.TotalScoreBar = ScoreBar(group.SceneObject, "TotalScoreBar", LocalizationKeys.UiHelicopterVipscoreText, TotalColour, 3, width);
        return panel;
    }

    static LoaderBar ScoreBar(SceneObject group, string name, string titleKey, Colour fill, int row, float width)
    {
        float labelWidth = width * 0.42f;
        Label title = PanelLayout.Text(group, name + "Title", new Vector2(0, row * 38), new Vector2(labelWidth - 8, 30), 18, bold: row == 3);
        title.Text = LocalizationManager.GetText(titleKey);
        LoaderBar bar = PanelLayout.Bar(group, name, new Vector2(labelWidth, row * 38 + 2), new Vector2(width - labelWidth, 26));
        bar.BarFillImage!.Colour = fill;
        bar.BarTitleText = title;
        return bar;
    }

    /// <summary>The VIP score along a bar, and over it a marker per reward, placed at its score by the panel.</summary>
    public static VipPatientRewardsPanel RewardLadder(SceneObject parent, Vector2 position, float width)
    {
        UIElement group = PanelLayout.Group(parent, "VipPatientRewardsPanel", position, new Vector2(width, 110));
        var panel = group.SceneObject.AddComponent<VipPatientRewardsPanel>();
        // Half a marker of room at both ends, so the first and the last markers stay on the card.
        const float marker = 64;
        float axis = width - marker;
        LoaderBar bar = PanelLayout.Bar(group.SceneObject, "ScoreProgressBar", new Vector2(marker / 2, 84), new Vector2(axis, 20));
        bar.BarFillImage!.Colour = TotalColour;
        panel.ScoreProgressBar = bar;
        UIElement markers = UINodes.Element(group.SceneObject, "RewardMarkers", Vector2.Zero, new Vector2(marker / 2, 0), new Vector2(axis, 80));
        panel.ListParent = markers;
        for (int i = 0; i < RewardMarkers; i++)
            Marker(markers.SceneObject, i, marker);
        return panel;
    }

    static VipRewardDisplayItem Marker(SceneObject parent, int index, float size)
    {
        Image back = UINodes.Box(parent, "RewardMarker" + index, MarkerColour, radius: 12);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(size, 76));
        back.Element.Pivot = new Vector2(0.5f, 0);
        back.RaycastTarget = false;
        var item = back.SceneObject.AddComponent<VipRewardDisplayItem>();
        item.BackgroundImage = back;
        item.ItemImage = PanelLayout.Picture(back.SceneObject, "ItemImage", new Vector2(12, 4), new Vector2(40, 40));
        item.ItemCountText = UINodes.Text(back.SceneObject, "ItemCount", "", 17, Alignment.MiddleCenter, Colour.FromBytes(44, 52, 64));
        item.ItemCountText.Bold = true;
        item.ItemCountText.RaycastTarget = false;
        item.ItemCountText.Element.Place(Vector2.Zero, new Vector2(0, 46), new Vector2(size, 26));
        Image dim = UINodes.Box(back.SceneObject, "NotReceivedImage", DimColour, radius: 12);
        dim.Element.Stretch();
        dim.RaycastTarget = false;
        item.NotReceivedImage = dim.SceneObject;
        Image tick = UINodes.Box(back.SceneObject, "ReceivedImage", ReceivedColour, radius: 13);
        tick.Element.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(26, 26));
        tick.RaycastTarget = false;
        Image mark = PanelLayout.Picture(tick.SceneObject, "Checkmark", new Vector2(3, 3), new Vector2(20, 20));
        mark.Sprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        item.ReceivedImage = tick.SceneObject;
        tick.SceneObject.SetActive(false);
        back.SceneObject.SetActive(false);
        return item;
    }

    // The patient's thoughts in a row: each its picture on its colour, a mark, and its words in a balloon a tap opens.
    static PatientThoughtsPanel Thoughts(SceneObject parent, Vector2 position)
    {
        UIElement group = PanelLayout.Group(parent, "PatientThoughtsPanel", position, new Vector2(ThoughtItems * 82, 150));
        var panel = group.SceneObject.AddComponent<PatientThoughtsPanel>();
        var items = new PatientThoughtItem?[ThoughtItems];
        for (int i = 0; i < ThoughtItems; i++)
            items[i] = ThoughtItem(group.SceneObject, i);
        panel.PatientThoughtItems = items;
        return panel;
    }

    static PatientThoughtItem ThoughtItem(SceneObject parent, int index)
    {
        UIElement cell = PanelLayout.Group(parent, "PatientThoughtItem" + index, new Vector2(index * 82, 0), new Vector2(74, 74));
        var item = cell.SceneObject.AddComponent<PatientThoughtItem>();
        Image bg = UINodes.Box(cell.SceneObject, "BgImage", Colour.White, radius: 37);
        bg.Element.Stretch();
        item.BgImage = bg;
        bg.SceneObject.AddComponent<Button>().OnClick.AddListener(item.ToggleDescription);
        item.ItemImage = PanelLayout.Picture(cell.SceneObject, "ItemImage", new Vector2(13, 13), new Vector2(48, 48));
        item.SuccessImage = PanelLayout.Picture(cell.SceneObject, "SuccessImage", new Vector2(50, -4), new Vector2(26, 26));
        Image balloon = UINodes.Box(cell.SceneObject, "ItemDescElement", new Colour(1, 1, 1, 0.96f), radius: 12);
        balloon.Element.Place(Vector2.Zero, new Vector2(-index * 82, 80), new Vector2(ThoughtItems * 82 - 8, 60));
        balloon.Element.ShowAnimation = ShowAnimation.Scale;
        balloon.RaycastTarget = false;
        item.ItemDescText = UINodes.Text(balloon.SceneObject, "ItemDescText", "", 17, Alignment.MiddleLeft, Colour.FromBytes(30, 40, 60));
        item.ItemDescText.Wrap = true;
        item.ItemDescText.RaycastTarget = false;
        item.ItemDescText.Element.Stretch(12, 4, 12, 4);
        balloon.SceneObject.SetActive(false);
        item.ItemDescElement = balloon.Element;
        cell.SceneObject.SetActive(false);
        return item;
    }
}
