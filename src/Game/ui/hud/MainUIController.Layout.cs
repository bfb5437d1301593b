/*
 * Build makes the root object, adds the controller to it, and passes that controller through one
 * builder per screen region. Each builder creates its nodes, wires clicks to the controller's own
 * methods and stores on it the labels, bars and buttons that must change later. Three small
 * factories (CounterBar, IconButton, Fill) do the repeated work, so a size change there reaches
 * several places. The effects manager comes after the builders because it takes its targets from
 * what they stored. PlaceSign stands apart: it can do its work only once a grid with an entrance
 * exists.
 */
using System.Numerics;
using Wardex.Platform;

// The HUD's tree, built in code under the hospital interface: the counters along the top, the side button
// columns, the store button and the drawer along the bottom, the node the claim particles fly under, and the
// hospital's sign in the world.
public sealed partial class MainUIController
{
    public const string HudName = "MainUI";
    public const string ResourceBarsName = "main_resource_bars";
    public const string BottomRightPanelName = "bottom_right_buttons";
    public const string ClaimParticlesName = "ClaimParticles";
    public const string HospitalSignName = "HospitalSign";
    public const string BeautyButtonName = "hud_drawer_beauty";

    /// <summary>Spacing of the side buttons, and their size.</summary>
    const float ButtonStep = 84, ButtonSize = 72;

    /// <summary>
    /// Partly transparent, so the world shows through the drawer, the rating plate and the sign.
    /// </summary>
    static readonly Colour PanelColour = new(0.06f, 0.1f, 0.16f, 0.78f);
    /// <summary>
    /// Serves also as the outline of the counters' numbers, so changing it alters both the tracks
    /// and the text.
    /// </summary>
    static readonly Colour TrackColour = new(0.04f, 0.07f, 0.11f, 0.92f);
    static readonly Colour ExpFill = Colour.FromBytes(139, 210, 74);
    static readonly Colour RepFill = Colour.FromBytes(236, 96, 128);
    static readonly Colour GiftFill = Colour.FromBytes(255, 200, 61);
    static readonly Colour BadgeColour = Colour.FromBytes(229, 57, 53);
    static readonly Colour LevelTextColour = Colour.FromBytes(70, 44, 0);

    /// <summary>
    /// Builds the HUD as the first child of the interface root (behind every panel), hands it to the
    /// controller with its resource bars, and sets up the effects manager with the HUD's claim anchors.
    /// </summary>
    public static MainUIController Build(Scene scene, UIController ui)
    {
        UIElement rootElement = UINodes.Element(ui.SceneObject, HudName);
        SceneObject root = rootElement.SceneObject;
        root.SiblingIndex = 0;
        // The controller has to exist before the builders run, since they write into its
        // properties and take its methods as click handlers.
        var hud = root.AddComponent<MainUIController>();
        ArtLibrary art = ArtLibrary.Current;

        // What is parented here, including the sale and booster controls, belongs to the object
        // later given to the interface as MainResourceBars. The side columns, store button and
        // drawer hang from the root instead, so switching the bars off leaves those in place.
        SceneObject bars = UINodes.Element(root, ResourceBarsName).SceneObject;
        BuildTopLeft(hud, bars, art);
        BuildTopRight(hud, bars, art);
        PremiumSaleUIController.Build(bars, art);
        BuildLeftButtons(hud, root, art);
        BuildRightButtons(hud, root, art);
        BuildBottom(hud, root, art);
        // Added after the columns, the store button and the drawer, so as a later sibling it draws
        // over them and flying particles are not hidden behind a button.
        UIElement particles = UINodes.Element(root, ClaimParticlesName);
        BuildSign(hud, scene);

        var vfx = root.AddComponent<VFXManager>();
        // These targets are read once, here. The null-conditional reads mean that moving this
        // block above the builders would raise no error: the targets would just be null.
        vfx.GoldClaimParticlesTarget = hud.PlayerMoneyBar?.BarIcon?.Element;
        vfx.DiamondClaimParticlesTarget = hud.PlayerPremiumMoneyBar?.BarIcon?.Element;
        vfx.StarClaimParticlesTarget = hud.PlayerExpBar?.BarIcon?.Element;
        vfx.HeartClaimParticlesTarget = hud.PlayerReputationBar?.BarIcon?.Element;
        // Room storage claims have no counter of their own, so they fly to the store button.
        vfx.RoomStorageClaimParticlesTarget = hud.MainStoreButton?.GetComponent<UIElement>();
        vfx.ClaimParticlesParent = particles;

        // The interface receives the controller only when its nodes are built and its references
        // filled in.
        ui.MainUIController = hud;
        ui.MainResourceBars = bars;
        return hud;
    }

    static void BuildTopLeft(MainUIController hud, SceneObject bars, ArtLibrary art)
    {
        // Anchors run from (0, 0) at the top left to (1, 1) at the bottom right, with y growing
        // downwards. An element is held by its matching corner or edge, so offsets from the right
        // or bottom are negative.
        LoaderBarWithIcon exp = CounterBar(bars, "PlayerExpBar", new Vector2(0, 0), new Vector2(14, 8), new Vector2(260, 60),
            art.Describe("exp_star", ArtFamily.Icon), ExpFill, hud.PlayerLevelDialogClicked);
        // The number on the star is the level; the track's text is the experience made in the level and needed for the next.
        exp.BarTitleText = exp.BarText;
        // The swap order matters: CounterBar's track label is first kept as the title, and only
        // then is BarText pointed at the new level label. The other way round, both would name the
        // level. The size set here replaces the 28 that CounterBar derives from a height of 60 (60
        // * 0.46 = 27.6, rounded).
        exp.BarTitleText!.FontSize = 22;
        exp.BarTitleText.KeepRoomForText(ExpProgressRoom);
        Label level = UINodes.Text(exp.BarIcon!.SceneObject, "LevelText", "1", 24, Alignment.MiddleCenter, LevelTextColour);
        level.Bold = true;
        level.Element.Stretch(top: 4);
        exp.BarText = level;
        hud.PlayerExpBar = exp;

        hud.PlayerReputationBar = CounterBar(bars, "PlayerReputationBar", new Vector2(0, 0), new Vector2(18, 74), new Vector2(210, 44),
            art.Describe("heart", ArtFamily.Icon), RepFill, hud.ReputationLevelDialogClicked);

        UIElement rating = UINodes.Element(bars, "HospitalRating", new Vector2(0, 0), new Vector2(238, 80), new Vector2(112, 32));
        Image ratingBack = UINodes.Box(rating.SceneObject, "Back", PanelColour, radius: 16);
        ratingBack.RaycastTarget = false;
        Image cross = UINodes.Box(rating.SceneObject, "Icon", Colour.White);
        cross.Sprite = art.Describe("red_cross", ArtFamily.Icon);
        cross.Element.Place(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(26, 26));
        cross.RaycastTarget = false;
        hud.HospitalRatingText = UINodes.Text(rating.SceneObject, "HospitalRatingText", "", 20, Alignment.MiddleCenter, Colour.White);
        hud.HospitalRatingText.Bold = true;
        // The cross starts at 4 and is 26 wide, so the text begins at 30, just past it.
        hud.HospitalRatingText.Element.Stretch(left: 30);
        // The rating plate ends at 238 + 112 = 350, which leaves a gap of 10 before the boosters.
        GlobalBoostersPopupUIController.Build(bars, new Vector2(360, 78));
    }

    static void BuildTopRight(MainUIController hud, SceneObject bars, ArtLibrary art)
    {
        // Offsets here are chained by hand from the right edge: this bar spans 14 to 228, the
        // premium bar 242 to 412, and the video button starts at 424. Widening one means moving
        // those to its left. A null fill gives a plain number without a progress strip, and a null
        // handler gives no button.
        hud.PlayerMoneyBar = CounterBar(bars, "PlayerMoneyBar", new Vector2(1, 0), new Vector2(-14, 12), new Vector2(214, 48),
            art.Describe("coin", ArtFamily.Icon), null, null);
        hud.PlayerPremiumMoneyBar = CounterBar(bars, "PlayerPremiumMoneyBar", new Vector2(1, 0), new Vector2(-242, 12), new Vector2(170, 48),
            art.Describe("diamond", ArtFamily.Icon), null, null);

        Button video = IconButton(bars, "DiamondRVButton", new Vector2(1, 0), new Vector2(-424, 14), 44, art.Describe("hud_video", ArtFamily.Icon), hud.AddDiamonds);
        // Both video buttons start hidden; the stored objects let the controller show them.
        video.SceneObject.SetActive(false);
        hud.DiamondRVButton = video.SceneObject;
        Button coinVideo = IconButton(bars, "CoinRVButton", new Vector2(1, 0), new Vector2(-184, 64), 40, art.Describe("hud_video", ArtFamily.Icon), hud.AddCoins);
        coinVideo.SceneObject.SetActive(false);
        hud.CoinRVButton = coinVideo.SceneObject;

        LoaderBarWithIcon beauty = CounterBar(bars, "HospitalBeautyBar", new Vector2(1, 0), new Vector2(-14, 70), new Vector2(150, 40),
            art.Describe("hud_beauty", ArtFamily.Icon), null, hud.HospitalBeautyBarClicked);
        hud.HospitalBeautyBar = beauty;
    }

    static void BuildLeftButtons(MainUIController hud, SceneObject root, ArtLibrary art)
    {
        // Four buttons of 72 with three gaps of 12 make 84 * 4 - 12 = 324. A fifth button would
        // need the 4 changed, or it would hang below the column.
        UIElement column = UINodes.Element(root, UIController.MainLeftButtons, new Vector2(0, 0.5f), new Vector2(14, 40),
            new Vector2(ButtonSize, ButtonStep * 4 - (ButtonStep - ButtonSize)));
        Button gift = ColumnButton(column, 0, "GiftBoxButton", art.Describe("hud_gift", ArtFamily.Icon), hud.OpenGiftBoxWindow);
        ColumnButton(column, 1, "StaffButton", art.Describe("hud_staff", ArtFamily.Icon), hud.StaffPanelButtonClicked);
        Button quests = ColumnButton(column, 2, "QuestButton", art.Describe("hud_quests", ArtFamily.Icon), hud.QuestButtonClicked);
        Image questAlert = UINodes.Box(quests.SceneObject, "alert_icon", BadgeColour, radius: 11, active: false);
        questAlert.Element.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(22, 22));
        questAlert.RaycastTarget = false;
        hud.QuestNotificationIcon = questAlert.SceneObject;
        // The advisor is looked up at the click, not now, so it need not exist while the HUD is
        // being built; without one the click does nothing.
        Button advisor = ColumnButton(column, 3, "AlertsButton", art.Describe("hud_advisor", ArtFamily.Icon),
            static () => AdvisorUIController.Instance?.MainAlertsButtonClicked());
        UIAlertIcon.Attach<UIAlertAdvisorList>(advisor.SceneObject);

        Image track = UINodes.Box(gift.SceneObject, "GiftProgressBar", TrackColour, radius: 5);
        track.Element.Place(new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(ButtonSize - 8, 10));
        track.RaycastTarget = false;
        var progress = track.SceneObject.AddComponent<LoaderBar>();
        // The track is 10 high and the fill is inset by 3 on each side, leaving 4, so a radius of
        // 2 rounds its ends fully.
        progress.BarFillImage = Fill(track, GiftFill, 2);
        hud.GiftProgressLoaderBar = progress;

        Image badge = UINodes.Box(gift.SceneObject, "TicketCounterIcon", BadgeColour, radius: 14);
        // Anchored to the gift button's top right corner and pushed 8 outwards both ways, so the
        // badge overlaps the corner without covering the icon.
        badge.Element.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(28, 28));
        badge.RaycastTarget = false;
        hud.TicketCounterText = UINodes.Text(badge.SceneObject, "TicketCounterText", "0", 18, Alignment.MiddleCenter, Colour.White);
        hud.TicketCounterText.Bold = true;
        badge.SceneObject.SetActive(false);
        hud.TicketCounterIcon = badge.SceneObject;
    }

    static void BuildRightButtons(MainUIController hud, SceneObject root, ArtLibrary art)
    {
        UIElement column = UINodes.Element(root, UIController.MainRightButtons, new Vector2(1, 0.5f), new Vector2(-14, 40),
            new Vector2(ButtonSize, ButtonStep * 4 - (ButtonStep - ButtonSize)));
        ColumnButton(column, 0, "CityButton", art.Describe("hud_city", ArtFamily.Icon), hud.CityButtonClicked);
        Button leagues = ColumnButton(column, 1, "LeaguesButton", art.Describe("hud_leagues", ArtFamily.Icon), hud.LeaguesButtonClicked);
        UIAlertIcon.Attach<UIAlertNewLeague>(leagues.SceneObject);
        // The lock works on the button named here, so it must be given the same one it sits on.
        LevelLockedLeaguesButton leaguesLock = leagues.SceneObject.AddComponent<LevelLockedLeaguesButton>();
        leaguesLock.ToggleButton = true;
        leaguesLock.Button = leagues;
        ColumnButton(column, 2, "InboxButton", art.Describe("hud_inbox", ArtFamily.Icon), hud.InboxButtonClicked);
        ColumnButton(column, 3, "SettingsButton", art.Describe("hud_settings", ArtFamily.Icon), hud.SettingsButtonClicked);
    }

    static void BuildBottom(MainUIController hud, SceneObject root, ArtLibrary art)
    {
        Button store = IconButton(root, "MainStoreButton", new Vector2(0, 1), new Vector2(14, -14), 92, art.Describe("hud_build_shop", ArtFamily.Icon),
            hud.MainStoreButtonClicked);
        UIElement storeElement = store.Element;
        // The component gets a function that makes the tween, not a finished tween, so nothing is
        // animated at this point.
        store.SceneObject.AddComponent<TweenAnimation>().Create = _ => Tweens.Scale(storeElement, new Vector2(1.2f), 0.15f).SetLoops(1, LoopType.Yoyo);
        hud.MainStoreButton = store.SceneObject;

        Button more = IconButton(root, "BottomRightListButton", new Vector2(1, 1), new Vector2(-14, -14), ButtonSize, art.Describe("hud_drawer", ArtFamily.Icon),
            hud.BottomRightListClicked);
        UIAlertIcon.Attach<UIAlertMainButtonsList>(more.SceneObject);
        hud.BottomRightListButton = more.SceneObject;

        (string Name, string Art, Action Click, Action<SceneObject>? Alert)[] drawer =
        [
            ("hud_drawer_medical_store", "hud_medical_store", hud.MedicalStoreButtonClicked, static b => UIAlertIcon.Attach<UIAlertCureProduction>(b)),
            ("hud_drawer_warehouse", "hud_warehouse", hud.WarehouseButtonClicked, static b => UIAlertIcon.Attach<UIAlertWarehouseFull>(b)),
            // The top bar keeps the beauty counter hidden: the hospital's beauty dialog opens from here.
            (BeautyButtonName, "hud_beauty", hud.HospitalBeautyBarClicked, null),
        ];
        // The drawer opens as a row to the left of its button, along the bottom, clear of the right column.
        Image panel = UINodes.Box(root, BottomRightPanelName, PanelColour, radius: 16);
        // The drawer button reaches from 14 to 86 off the right edge, so the panel starts at 94, 8
        // further left. Three entries give a width of 84 * 3 + 4 = 256: buttons at 8, 92 and 176,
        // the last ending at 248, with 8 to spare. Its height of 84 and offset of 8 put its middle
        // 50 above the bottom, level with the drawer button's.
        panel.Element.Place(new Vector2(1, 1), new Vector2(-14 - ButtonSize - 8, -8), new Vector2(ButtonStep * drawer.Length + 4, ButtonSize + 12));
        panel.Element.ShowAnimation = ShowAnimation.Fade;
        for (int i = 0; i < drawer.Length; i++)
        {
            Button button = IconButton(panel.SceneObject, drawer[i].Name, new Vector2(0, 0.5f), new Vector2(8 + i * ButtonStep, 0), ButtonSize,
                art.Describe(drawer[i].Art, ArtFamily.Icon), drawer[i].Click);
            // An entry with no alert, such as beauty, is skipped here.
            drawer[i].Alert?.Invoke(button.SceneObject);
            // Each button is hidden separately from the panel, so activating the panel alone shows
            // an empty plate. The list keeps the array's order, left to right.
            button.SceneObject.SetActive(false);
            hud.BottomRightButtonsList.Add(button.Element);
        }
        panel.SceneObject.SetActive(false);
        hud.BottomRightButtonsPanel = panel.Element;
    }

    // The hospital's name stands on a world canvas over the entrance, placed there when the hospital has loaded.
    // Like the other labels over the world it keeps one size whatever the zoom, so zoomed out it stays readable.
    static void BuildSign(MainUIController hud, Scene scene)
    {
        // Made in the scene, not under the HUD's root, so hiding or removing the root does not by
        // itself take the sign along.
        SceneObject sign = scene.CreateObject(HospitalSignName);
        var canvas = sign.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldScale = 0.6f;
        canvas.SortOrder = 1;
        canvas.Element.SetSize(420, 80);
        // Clicks on the sign pass through to the world behind it.
        canvas.Element.BlocksRaycasts = false;
        WorldLabel.Mark(sign, WorldLabelFit.Nudge);
        Image plate = UINodes.Box(sign, "Plate", PanelColour, radius: 18);
        plate.RaycastTarget = false;
        Label name = UINodes.Text(sign, "HospitalSignNameText", "", 40, Alignment.MiddleCenter, Colour.White);
        name.Bold = true;
        // A long name stays on one line and is cut with an ellipsis at 420 - 2 * 16 = 388 wide.
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        name.Element.Stretch(16, 4, 16, 4);
        hud.HospitalSignNameText = name;
    }

    /// <summary>The sign stands over the entrance of the current grid.</summary>
    void PlaceSign()
    {
        // Does nothing until the sign and a grid both exist, and leaves the sign where it was if
        // the grid has no entrance.
        if (HospitalSignNameText == null || HospitalSignNameText.IsDestroyed || !GridManager.HasInstance)
            return;
        GridCell? entrance = GridManager.Instance.HospitalEntrance;
        // Only the label is stored, so the sign is reached as its direct parent. Putting another
        // node between them would move that node instead of the sign.
        if (entrance != null)
            HospitalSignNameText.SceneObject.Parent!.Position = entrance.Position + new Vector3(0, 3, 0);
    }

    /// <summary>A counter: an icon over the left end of a rounded track with the number (and a fill, when given).</summary>
    static LoaderBarWithIcon CounterBar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ArtObject icon,
        Colour? fill, Action? onClick)
    {
        UIElement group = UINodes.Element(parent, name, anchor, position, size);
        var bar = group.SceneObject.AddComponent<LoaderBarWithIcon>();
        // Everything inside scales with the height, and the icon is a square of that side. The
        // track starts at 0.55 of it and the text 0.45 further in, so the text begins exactly
        // where the icon ends: with 44, 24.2 + 19.8 = 44.
        float h = size.Y;
        Image track = UINodes.Box(group.SceneObject, "Track", TrackColour, radius: h * 0.32f);
        track.Element.Stretch(left: h * 0.55f, top: h * 0.16f, bottom: h * 0.16f);
        // Made before the text so that the number is drawn over the fill.
        if (fill is { } colour)
            bar.BarFillImage = Fill(track, colour, h * 0.3f - 3);
        Label text = UINodes.Text(track.SceneObject, "Text", "0", MathF.Round(h * 0.46f), Alignment.MiddleCenter, Colour.White);
        text.Bold = true;
        text.Wrap = false;
        text.OutlineColour = TrackColour;
        text.Element.Stretch(left: h * 0.45f, right: 6);
        bar.BarText = text;

        // Added after the track, so the icon covers the track's left end.
        Image picture = UINodes.Box(group.SceneObject, "Icon", Colour.White);
        picture.Sprite = icon;
        picture.RaycastTarget = false;
        picture.Element.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(h, h));
        UIElement pictureElement = picture.Element;
        var pulse = picture.SceneObject.AddComponent<TweenAnimation>();
        pulse.Create = _ => Tweens.Scale(pictureElement, new Vector2(1.3f), 0.1f).SetLoops(1, LoopType.Yoyo);
        bar.BarIcon = picture;
        bar.IconAnim = pulse;

        // A counter without a handler gets no Button component at all.
        if (onClick != null)
            group.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return bar;
    }

    static Image Fill(Image track, Colour colour, float radius)
    {
        // The radius is kept at 1 or more, because CounterBar's h * 0.3 - 3 drops below that for
        // heights under about 13.
        Image fill = UINodes.Box(track.SceneObject, "Fill", colour, radius: Math.Max(radius, 1));
        fill.Element.Stretch(3, 3, 3, 3);
        // The image always spans the track less its inset; progress is shown by FillAmount, from 0
        // for empty, and not by resizing.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Buttons are placed from the column's top by index: index 3 starts at 252 and ends at 324,
    /// the column's full height.
    /// </summary>
    static Button ColumnButton(UIElement column, int index, string name, ArtObject icon, Action onClick) =>
        IconButton(column.SceneObject, name, new Vector2(0.5f, 0), new Vector2(0, index * ButtonStep), ButtonSize, icon, onClick);

    /// <summary>A square button showing a piece of art.</summary>
    static Button IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, ArtObject icon, Action onClick)
    {
        UIElement element = UINodes.Element(parent, name, anchor, position, new Vector2(size, size));
        // The art sits on the button's own object, so the picture and the click area are the same
        // square.
        var picture = element.SceneObject.AddComponent<Image>();
        picture.Sprite = icon;
        var button = element.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
