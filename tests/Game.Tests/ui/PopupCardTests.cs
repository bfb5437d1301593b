/*
 * Opens popups and stacked screens in a running hospital scene and checks what the modal stack
 * does with them. Two dictionaries map a case name to the way it is opened; the theories take the
 * names as data, look the entry up, open it by delegate or HUD click, and step the scene before
 * looking at the result. What is on top, waiting or dimmed is read from the ModalStack. The card
 * check flattens the top screen into draw order and searches it for a box behind the text.
 */
using Wardex.Platform;

/// <summary>
/// What the player sees of the hospital's popups: one at a time (news that comes while the reputation level-up
/// is shown waits for its confirm button), every text of a popup or stacked screen on an opaque card so that
/// nothing under it reads through, and a popup that is only a box dimmed by the stack. Through the pointer.
/// </summary>
[Collection("Game")]
public sealed class PopupCardTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public PopupCardTests()
    {
        // A walk-in's new-illness popup and the one-time hints would come in between.
        HospitalSceneFixture.MeetEveryIllness();
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey, true);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey, true);
        scene.Step(16);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Read through UIController.Instance at each use, so a test gets the stack of the scene it is
    /// running in and not one kept from an earlier test.
    /// </summary>
    static ModalStack Modals => UIController.Instance!.Modals!;

    /// <summary>
    /// Passes on just the points missing to the next level's threshold: with 30 points and a
    /// threshold of 100 it gives 70.
    /// </summary>
    static void ReachNextReputationLevel()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.ReceiveReputation(PlayerReputationManager.GetPlayerNextReputationLevel(player.Reputation).RequiredReputation - player.Reputation);
    }

    /// <summary>
    /// Has to stay above the screens dictionary, whose initializer takes three openers from here:
    /// static fields are initialized in the order they are written.
    /// </summary>
    static readonly Dictionary<string, (Action Open, string Shows)> news = new()
    {
        ["level-up reward"] = (() => UIController.Instance!.LevelUpUIController!.ToggleVisibility(true), LevelUpUIController.ConfirmElementName),
        ["new illness"] = (() => UIController.Instance!.PatientUnlockedPopup!.ToggleVisibility(true), PatientUnlockedPopupUI.PanelName),
        ["daily streak"] = (() => UIController.Instance!.DailyStreakUIPanel!.ToggleVisibility(true), DailyStreakRewardsUIPanel.PanelElementName),
    };

    /// <summary>
    /// The keys alone are the theory data, so a new entry in the dictionary becomes a test case by
    /// itself.
    /// </summary>
    public static TheoryData<string> News => new(news.Keys);

    [Theory]
    [MemberData(nameof(News))]
    public void News_that_comes_while_the_reputation_level_up_is_shown_waits_for_its_confirm_button(string item)
    {
        (Action open, string shows) = news[item];
        ReachNextReputationLevel();
        scene.Step(16);
        // Makes sure the level-up is really up before the news opens; without it there would be
        // nothing for the news to wait for.
        Assert.True(scene.IsShown(ReputationLevelUpUIController.PanelElementName));
        open();
        scene.Step(16);
        Assert.False(scene.IsShown(shows), item + " came over the reputation level-up");
        // One waiting entry shows that the news was kept for later, not dropped.
        Assert.Single(Modals.Waiting);

        scene.Click("RepUpConfirmButton");
        scene.Step(32);
        Assert.False(scene.IsShown(ReputationLevelUpUIController.PanelElementName));
        Assert.True(scene.IsShown(shows), item + " did not come once the reputation level-up closed");
    }

    /// <summary>How each popup or screen comes: by the game, or by the HUD element tapped.</summary>
    static readonly Dictionary<string, (Action? Open, string? HudButton)> screens = new()
    {
        ["reputation level-up"] = (ReachNextReputationLevel, null),
        ["level-up reward"] = (news["level-up reward"].Open, null),
        ["new illness"] = (news["new illness"].Open, null),
        ["daily streak"] = (news["daily streak"].Open, null),
        ["gift boxes"] = (null, "GiftBoxButton"),
        ["quests"] = (null, "QuestButton"),
        ["player level"] = (null, "PlayerExpBar"),
        ["reputation"] = (null, "PlayerReputationBar"),
    };

    public static TheoryData<string> Screens => new(screens.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_the_top_screen_stands_on_an_opaque_card(string screen)
    {
        (Action? open, string? hudButton) = screens[screen];
        // An entry has either an opener or a HUD button, so just one of these two steps runs.
        open?.Invoke();
        if (hudButton != null)
            scene.Click(hudButton);
        scene.Step(32);
        Modal top = Assert.IsType<Modal>(Modals.Top);
        List<Label> texts = top.Root.GetComponentsInChildren<Label>().Where(l => l.Element.IsShownInHierarchy && l.Text.Length > 0).ToList();
        // Assert.All passes on an empty list, so a screen whose labels were not found would
        // otherwise count as good.
        Assert.NotEmpty(texts);
        Assert.All(texts, label => Assert.True(OnOpaqueCard(label, top.Root), "'" + label.Text + "' (" + label.SceneObject.Name + ") lies on no opaque card"));
    }

    // Some fully opaque box of the screen, drawn before the text (under it, or an element ahead of it), holds the whole text.
    static bool OnOpaqueCard(Label label, UIElement root)
    {
        List<SceneObject> drawOrder = new();
        InDrawOrder(root.SceneObject, drawOrder);
        // The position of the text in draw order ends the search below: boxes drawn later could
        // cover the text but not back it, and an image on the label's own object does not count
        // either.
        int textAt = drawOrder.IndexOf(label.SceneObject);
        Rect text = label.Element.ScreenRect;
        for (int i = 0; i < textAt; i++)
        {
            // One box must hold the whole text; two boxes that cover half of it each do not add
            // up.
            if (drawOrder[i].GetComponent<Image>() is { Colour.A: >= 1 } box && box.Element.IsShownInHierarchy && Holds(box.Element.ScreenRect, text))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Lists a parent before its children and siblings by index, so a lower position in the list
    /// means drawn earlier.
    /// </summary>
    static void InDrawOrder(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        for (int i = 0; i < node.ChildCount; i++)
            InDrawOrder(node.GetChild(i), into);
    }

    /// <summary>
    /// Allows half a unit of rounding at each edge: for a box starting at X 10, a text starting at
    /// 9.6 is held and one at 9.4 is not.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    [Fact]
    public void The_sales_paint_pack_is_dimmed_over_the_sale_dialog_and_a_tap_closes_it()
    {
        // The clock is set before the sale is made because the sale's first argument is counted
        // from it: noon plus 3600 seconds.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        PremiumSaleManager.Instance.CurrentSale = new PremiumSale(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 3600, null, 0.5f, 0, null, null,
            [OuterWallPaintType.Blue], [FloorPaintType.Green], false, "Spring sale", "Desc", PremiumSaleType.Payer);
        scene.Step(16);
        scene.Click(PremiumSaleUIController.ButtonName);
        scene.Step(16);
        scene.Click("BonusPaints");
        scene.Step(16);

        Modal top = Assert.IsType<Modal>(Modals.Top);
        // Compares the root element itself, so the sale dialog being on top would not pass for the
        // paint pack.
        Assert.Same(PremiumSalePaintPackPopup.Instance!.GetComponent<UIElement>(), top.Root);
        Assert.True(Modals.Blocker.IsShown);
        Assert.True(Modals.Blocker.GetComponent<Image>()!.Colour.A > 0, "nothing dims the sale dialog under the paint pack");

        scene.Click("TotalValueLabel");
        scene.Step(16);
        Assert.False(PremiumSalePaintPackPopup.Instance.IsVisible);
        // The tap must take away just the top of the stack and leave the sale dialog under it
        // open.
        Assert.True(PremiumSaleUIDialog.Instance!.IsVisible);
    }
}
