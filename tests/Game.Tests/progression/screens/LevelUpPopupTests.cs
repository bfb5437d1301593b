/*
 * Checks LevelUpUIController in a UI scene: which cards it fills for the player's level, what
 * closing it sets off, and whether its layout holds. The constructor sets clock and language,
 * registers the panels with the scene's controller and takes the popup from there. Tests set
 * PlayerProfile.CurrentPlayer.Level first, because the popup reads it when it is refreshed or
 * shown, and then close it by ToggleVisibility(false) or by a tap on its button. RecordingPanel
 * takes the place of neighbouring panels so that the calls they get can be compared.
 */
using Wardex.Platform;

/// <summary>The level-up popup's cards for the level reached and what closing it starts.</summary>
[Collection("Game")]
public sealed class LevelUpPopupTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);
    readonly LevelUpUIController popup;

    public LevelUpPopupTests()
    {
        TimeManager.Init(0);   // as the login does: the clock reads today, so the rate prompt can be due
        LocalizationManager.LoadLanguage(LanguageType.English);
        ProgressionScreenPanels.Register(ui.Controller);
        popup = (LevelUpUIController)ui.Controller.LevelUpUIController!;
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_cards_list_the_rooms_first_then_the_purchasable_props_and_the_rest_stay_hidden()
    {
        // The last level is left out, since the header announces level + 1 and there is none after
        // it.
        for (int level = 1; level < PlayerProfile.LastLevel; level++)
        {
            PlayerProfile.CurrentPlayer.Level = level;
            // Refresh fills the cards and also brings the popup up: IsShown is true below without
            // a call to ToggleVisibility(true).
            popup.Refresh();
            var expected = new List<string>();
            // The lookup may give null for a level that unlocks nothing, which counts as an empty
            // list here.
            foreach (RoomType room in RoomDefinition.GetRoomsWhichUnlockAtLevel(level) ?? [])
                expected.Add(RoomDefinition.GetRoomName(room));
            // Props come after rooms, and those missing from PurchasableProps get no card. The
            // name depends on the variation that unlocks at this level, so the same prop can
            // appear under another name at another level.
            foreach (PropType prop in PropDefinition.GetPropsWhichUnlockAtLevel(level, false) ?? [])
                if (PropDefinition.PurchasableProps.Contains(prop))
                    expected.Add(PropDefinition.GetPropName(prop, PropDefinition.GetPropVariationWhichUnlocksAtLevel(prop, level)));
            // The popup has a fixed number of cards. What does not fit is cut from the end, so
            // props drop out before rooms do.
            if (expected.Count > LevelUpUIController.CardCount)
                expected.RemoveRange(LevelUpUIController.CardCount, expected.Count - LevelUpUIController.CardCount);
            var shown = popup.ItemCards.Where(c => c.SceneObject.ActiveSelf).Select(c => c.CardName!.Text).ToList();
            Assert.Equal(expected, shown);
            Assert.Equal("Level " + (level + 1) + "!", popup.PanelHeader!.Text);
            Assert.True(popup.IsShown);
            popup.ToggleVisibility(false);
            Assert.False(popup.IsShown);
            // What the level opened (the name dialog, the rate prompt) is closed, or the next popup would wait for it.
            for (int i = 0; i < 4 && ui.Controller.Modals!.Top is { CanDismiss: true }; i++)
                ui.Controller.Modals.Back();
        }
    }

    /// <summary>
    /// Searches the levels for the first room whose allowance is already above one when it unlocks,
    /// so the test does not depend on a particular level or room. It returns after checking that
    /// one, and the failure at the end keeps it from passing when no such room is found.
    /// </summary>
    [Fact]
    public void A_room_type_allowed_more_than_once_at_its_level_shows_the_one_more_banner()
    {
        for (int level = 1; level < PlayerProfile.LastLevel; level++)
            foreach (RoomType room in RoomDefinition.GetRoomsWhichUnlockAtLevel(level) ?? [])
                if (RoomDefinition.AllowedRoomsForLevel(room, level) > 1)
                {
                    PlayerProfile.CurrentPlayer.Level = level;
                    popup.Refresh();
                    // The card is found by the room's displayed name, as the cards are filled by
                    // position and hold no fixed room.
                    SimpleItemDisplayCard card = popup.ItemCards.First(c => c.CardName!.Text == RoomDefinition.GetRoomName(room));
                    Assert.True(card.OneMoreBanner!.ActiveSelf);
                    Assert.False(card.NewObjectBanner!.ActiveSelf);
                    return;
                }
        Assert.Fail("no level allows a second room of a kind");
    }

    /// <summary>
    /// Each case names the one thing that closing the popup at that level may start. A waiting
    /// daily reward is set for levels 4, 8 and 9 only. At 8 the rate prompt still wins over the
    /// streak panel because the player has not rated; at 9 and 4 nothing else is due, so the panel
    /// opens; level 5 has neither and starts nothing.
    /// </summary>
    [Theory]
    [InlineData(7, false, LevelUpUIController.UnlockedGameplay.AmbulanceUnlocked)]
    [InlineData(18, false, LevelUpUIController.UnlockedGameplay.VipTutorialCheck)]
    [InlineData(12, false, LevelUpUIController.UnlockedGameplay.ResearchTutorialCheck)]
    [InlineData(3, false, LevelUpUIController.UnlockedGameplay.PlayerNameDialog)]
    [InlineData(8, false, LevelUpUIController.UnlockedGameplay.RatePrompt)]
    [InlineData(9, true, LevelUpUIController.UnlockedGameplay.DailyStreakPanel)]
    [InlineData(4, true, LevelUpUIController.UnlockedGameplay.DailyStreakPanel)]
    [InlineData(5, false, LevelUpUIController.UnlockedGameplay.None)]
    public void Closing_the_popup_starts_what_the_level_opens_and_only_that(int level, bool ratedAlready, LevelUpUIController.UnlockedGameplay expected)
    {
        int ambulance = 0, vip = 0;
        // Counters instead of flags, so that a hook run twice fails as well.
        popup.AmbulanceBecameUnlocked = () => ambulance++;
        popup.CheckVipTutorialStart = () => vip++;
        var streak = new RecordingPanel();
        ui.Controller.DailyStreakUIPanel = streak;
        DailyLoginManager.Instance.IsRewardAvailableForClaiming = level is 9 or 4 or 8;
        StoredPrefsManager.SetHasPlayerRatedGame(ratedAlready);
        PlayerProfile.CurrentPlayer.Level = level;

        popup.Refresh();
        popup.ToggleVisibility(false);

        // The reported value, both counters and the recorded panel calls are checked together: the
        // expected action ran once and the other observed ones stayed untouched.
        Assert.Equal(expected, popup.LastUnlockedGameplay);
        Assert.Equal((expected == LevelUpUIController.UnlockedGameplay.AmbulanceUnlocked ? 1 : 0, expected == LevelUpUIController.UnlockedGameplay.VipTutorialCheck ? 1 : 0), (ambulance, vip));
        Assert.Equal(expected == LevelUpUIController.UnlockedGameplay.DailyStreakPanel ? [true] : [], streak.Calls);
    }

    // What the first scene's hospital plugged into its popup stays with that popup: the next scene's popup,
    // closed at the ambulance's level before anything was plugged into it, starts nothing of the first one's.
    [Fact]
    public void A_later_scene_s_popup_never_runs_what_the_first_scene_plugged_in()
    {
        int first = 0;
        popup.AmbulanceBecameUnlocked = () => first++;
        // After the scene has loaded, ui.Controller gives the new scene's controller. It needs its
        // own registration before a second popup can be taken from it.
        ui.Host.Scenes.LoadScene(UiSceneFixture.SceneName);
        ui.Step();
        ui.Controller.LoadingScreenUIController!.LoadingScreen!.Hide(instant: true);
        ProgressionScreenPanels.Register(ui.Controller);
        var second = (LevelUpUIController)ui.Controller.LevelUpUIController!;
        PlayerProfile.CurrentPlayer.Level = WardexSettings.AmbulanceUnlockLevel;

        // The second popup gets no hook of its own. It must still report the ambulance as
        // unlocked, while the first scene's counter stays at 0.
        second.ToggleVisibility(true);
        TapNamed(second.SceneObject, LevelUpUIController.ConfirmElementName);

        Assert.NotSame(popup, second);
        Assert.Equal((LevelUpUIController.UnlockedGameplay.AmbulanceUnlocked, 0), (second.LastUnlockedGameplay, first));
    }

    /// <summary>
    /// The three ways through the questions: yes and then either button of the rating question, or
    /// no and then closing the feedback dialog.
    /// </summary>
    public enum RateAnswer { YesThenOk, YesThenLater, NoThenCloseFeedback }

    // Due at level 8: closing the popup with its button asks the first question; the streak's panel waits
    // until the player is done with the questions, whichever way they went.
    [Theory]
    [InlineData(RateAnswer.YesThenOk)]
    [InlineData(RateAnswer.YesThenLater)]
    [InlineData(RateAnswer.NoThenCloseFeedback)]
    public void The_due_rate_prompt_shows_after_the_level_up_and_the_streak_panel_follows_it(RateAnswer answer)
    {
        // A reward is waiting, so the streak panel is due too, and the empty call lists below show
        // that it is being held back.
        var streak = new RecordingPanel();
        ui.Controller.DailyStreakUIPanel = streak;
        DailyLoginManager.Instance.IsRewardAvailableForClaiming = true;
        PlayerProfile.CurrentPlayer.Level = 8;
        popup.ToggleVisibility(true);
        ui.Step(2);

        TapNamed(popup.SceneObject, LevelUpUIController.ConfirmElementName);
        GenericOptionDialog dialog = GenericOptionDialog.Instance!;
        Assert.True(dialog.IsVisible);
        Assert.Equal(("Enjoying the game?", "Yes", "No"), (dialog.TitleText!.Text, dialog.ConfirmButtonText!.Text, dialog.CancelButtonText!.Text));
        Assert.Empty(streak.Calls);

        if (answer == RateAnswer.NoThenCloseFeedback)
        {
            // A no leads to a separate feedback dialog, and the streak panel waits for that one to
            // close as well.
            ui.Tap(dialog.CancelButton!.Element);
            ui.Step(2);
            FeedbackDialog feedback = FeedbackDialog.Instance!;
            Assert.True(feedback.IsVisible);
            Assert.Empty(streak.Calls);
            TapNamed(feedback.SceneObject, "CancelButton");
        }
        else
        {
            // A yes reuses the same dialog for the second question, so only its title tells the
            // two apart.
            ui.Tap(dialog.ConfirmButton!.Element);
            ui.Step(2);
            Assert.Equal("Rate us", dialog.TitleText.Text);
            Assert.Empty(streak.Calls);
            ui.Tap((answer == RateAnswer.YesThenOk ? dialog.ConfirmButton : dialog.CancelButton!).Element);
        }
        ui.Step(2);
        // One single call with true: the panel opens once, and only after the last dialog has
        // gone.
        Assert.Equal([true], streak.Calls);
        // Whichever answer was given, the prompt is not due again afterwards.
        Assert.False(RateGameUIController.Instance.ShouldShowDialog());
    }

    /// <summary>
    /// Taps an element by name, searching only below the given root, since a name such as
    /// CancelButton can occur in several dialogs. The frames before the tap and the forced layout
    /// bring the element to its current place; the frames after it let the click take effect.
    /// </summary>
    void TapNamed(SceneObject root, string name)
    {
        ui.Step(2);
        ui.Host.UI.LayoutIfDirty();
        ui.Tap(root.FindDeep(name)!.GetComponent<UIElement>()!);
        ui.Step(2);
    }

    [Fact]
    public void Showing_the_popup_clears_a_waiting_level_up_and_hides_the_level_dialog()
    {
        var levelDialog = new RecordingPanel();
        UIController.Instance!.Screens.PlayerLevel = levelDialog;
        // Showing the popup has to use up this flag, or the controller would still hold a level-up
        // that the player has already seen.
        ui.Controller.ShouldShowDelayedLevelUp = true;
        PlayerProfile.CurrentPlayer.Level = 2;
        popup.ToggleVisibility(true);
        Assert.False(ui.Controller.ShouldShowDelayedLevelUp);
        // Exactly one call with false: the level dialog is told to hide and is not shown again.
        Assert.Equal([false], levelDialog.Calls);
        ui.Step(2);
        // Looks the elements up by name in the whole interface, so a renamed or missing one fails
        // here too.
        Assert.All(LevelUpUIController.ScreenElementNames, name => Assert.True(ui.Host.UI.Find(name)!.IsShown));
    }

    /// <summary>
    /// True when inner lies within outer, with half a unit of slack on each side for rounding:
    /// against a right edge of 1280, 1280.4 passes and 1280.6 does not.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    // Every level's cards, with the title as the game writes it and with one long enough to wrap (as a longer
    // language's would), and with all ten cards filled (no level opens that many yet), measured with the
    // interface's own font on a 1280 x 720 screen.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_card_holds_its_title_cards_and_button_for_every_level_and_is_no_taller(bool longTitle, bool everyCard)
    {
        // Text widths decide where titles wrap and how tall the card grows, so the measurer has to
        // be in place before the first layout.
        ui.Host.UI.TextMeasurer = FontFileMeasurer.Load(ui.Host.ContentRoot);
        var screen = new Rect(0, 0, 1280, 720);
        // Collects the distinct card heights over the levels. Ten filled cards must give the same
        // height throughout, while the real cards must give at least two.
        var heights = new HashSet<float>();
        for (int level = 1; level < PlayerProfile.LastLevel; level++)
        {
            PlayerProfile.CurrentPlayer.Level = level;
            popup.ToggleVisibility(true);
            ui.Step(2);
            // Replaced after showing, because showing the popup writes its own title.
            if (longTitle)
                popup.PanelHeader!.Text = "Congratulations, you have reached level " + (level + 1) + " of your hospital!";
            if (everyCard)
                foreach (SimpleItemDisplayCard item in popup.ItemCards)
                    item.Init(RoomDefinition.GetRoomIcon(RoomType.GP), "Coffee Machine of the Grand Hall", "", true, false);
            // The texts may have changed since the last frame, and the rectangles read below are
            // only current after a new layout.
            ui.Host.UI.LayoutIfDirty();

            Rect card = ui.Host.UI.Find(LevelUpUIController.CardElementName)!.ScreenRect;
            Rect title = popup.PanelHeader!.Element.ScreenRect;
            Rect confirm = ui.Host.UI.Find(LevelUpUIController.ConfirmElementName)!.ScreenRect;
            Assert.True(Holds(screen, card), "level " + level + ": the card " + card + " runs off the screen");
            Assert.True(Holds(card, title) && Holds(card, confirm), "level " + level + ": " + title + " or " + confirm + " out of " + card);
            // Starts at the bottom of the top text and moves down to the lowest visible card, so
            // the gap over the button is also measured when there are no cards. With a lowest edge
            // at 360 and the button at 390 the gap is 30, within the 40 allowed.
            float above = ui.Host.UI.Find(LevelUpUIController.TopTextElementName)!.ScreenRect.Bottom;
            foreach (SimpleItemDisplayCard item in popup.ItemCards.Where(c => c.SceneObject.ActiveSelf))
            {
                Rect shown = item.GetComponent<UIElement>()!.ScreenRect;
                Assert.True(Holds(card, shown), "level " + level + ": an unlocked card out of " + card);
                above = MathF.Max(above, shown.Bottom);
            }
            Assert.True(confirm.Y - above <= 40, "level " + level + ": empty space over the button");
            Assert.True(card.Bottom - confirm.Bottom <= 40, "level " + level + ": empty space under the button");
            Assert.True(title.Y - card.Y <= 40, "level " + level + ": empty space over the title");
            Assert.True(TextFit.Problems(ui.Host.UI).Count == 0, "level " + level + ":\n" + string.Join("\n", TextFit.Problems(ui.Host.UI)));
            heights.Add(card.Height);

            popup.ToggleVisibility(false);
            // Closes the dialogs that this level opened, four at most, so that they cannot hold up
            // the next level's popup.
            for (int i = 0; i < 4 && ui.Controller.Modals!.Top is { CanDismiss: true }; i++)
                ui.Controller.Modals.Back();
            ui.Step(2);
        }
        // A row of cards or none: the card is not one size for all.
        Assert.True(everyCard ? heights.Count == 1 : heights.Count > 1);
    }

    /// <summary>
    /// Writes down the argument of each call in order, so that a test can check how often a panel
    /// was shown or hidden, and which came first.
    /// </summary>
    sealed class RecordingPanel : IScreenPanel
    {
        public readonly List<bool> Calls = new();

        public void ToggleVisibility(bool visible) => Calls.Add(visible);
    }
}
