/*
 * Drives the beauty dialog and the levels list in a HUD scene built for each test, and checks
 * their texts, their visible parts and how they open and close. BeautyAtLevel first sets the
 * hospital's beauty; a test then opens a panel directly or by taps, steps frames and reads the
 * panel's fields. The panels are reached through their static instances and the manager's
 * expectation hook is static too, so the constructor sets that hook and Dispose clears it again.
 */
using Wardex.Platform;

/// <summary>The beauty dialog, the beauty levels list and the bonus texts they share.</summary>
[Collection("Game")]
public sealed class BeautyPanelsTests : IDisposable
{
    /// <summary>
    /// At 1/64 s a frame, the Step(16) calls below let a quarter of a second pass. The field
    /// initialiser runs before the constructor's body, so the scene already stands when the hooks
    /// are set.
    /// </summary>
    readonly HudSceneFixture hud = new(frameDelta: 1 / 64.0, initEffects: false);

    public BeautyPanelsTests()
    {
        // Beauty is expected at whatever reputation the scene has, so the required values don't
        // depend on it. A test may replace this delegate, as the level row test does.
        AestheticsNeedManager.ReputationExpectsBeauty = _ => true;
        // The dialog's first opening would start the beauty lesson instead.
        StoredPrefsManager.SetIsBeautyTutorialCompleted(true);
    }

    public void Dispose()
    {
        // The delegate is static and would otherwise outlive this test and change the requirements
        // seen by the next one.
        AestheticsNeedManager.ReputationExpectsBeauty = null;
        hud.Dispose();
    }

    // The hospital's beauty that reaches the level exactly, at the expectation of a reputation of 0.
    static void BeautyAtLevel(int level)
    {
        var manager = AestheticsNeedManager.Instance;
        int expected = manager.GetExpectedBaselineBeautyValue();
        // Rounding up matters because beauty is a whole number: with 105 expected and a ratio of
        // 2.75 the product is 288.75, and 288 would stay just under the level while 289 reaches
        // it.
        manager.HospitalBeautyValue = (int)MathF.Ceiling(AestheticsDefinition.GetBeautyQualityLevel(level)!.RequiredBeautyRatio * expected);
        // Stops the test here if the chosen value lands on another level, before a panel's text
        // gets the blame.
        Assert.Equal(level, manager.GetCurrentBeautyQualityLevelIndex());
    }

    /// <summary>
    /// The fraction is multiplied by 100 and keeps one decimal, so 0.025 reads +2.5%. Zero is the
    /// special case, with neither sign nor decimal.
    /// </summary>
    [Theory]
    [InlineData(0.025f, "+2.5%")]
    [InlineData(-0.05f, "-5.0%")]
    [InlineData(0f, "0%")]
    [InlineData(0.15f, "+15.0%")]
    public void A_bonus_reads_as_a_signed_percentage_with_one_decimal(float fraction, string text) =>
        Assert.Equal(text, BeautyEffectsPanel.FormatBonus(fraction));

    /// <summary>
    /// Level 9 is the last one with a level after it, so the next level's display must still be
    /// shown and filled from level 10.
    /// </summary>
    [Fact]
    public void At_level_9_the_dialog_shows_the_next_level_and_the_current_bonuses()
    {
        BeautyAtLevel(9);
        BeautyLevelDialog dialog = BeautyLevelDialog.Instance!;
        dialog.ToggleVisibility(true);
        hud.Step();

        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiBeautyHeadline), dialog.TitleText!.Text);
        Assert.Equal(AestheticsNeedManager.Instance.HospitalBeautyValue.ToString(), dialog.CurrentBeautyText!.Text);
        Assert.Equal("+5.0%", dialog.BeautyEffects!.PatientHealthBonusText!.Text);
        Assert.Equal("+7.5%", dialog.BeautyEffects.PatientHappinessBonusText!.Text);
        Assert.Equal("+15.0%", dialog.BeautyEffects.IncomeBonusText!.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiBeautyInfoText), dialog.CenterInfoText!.Text);
        Assert.True(dialog.NextLevelDisplay!.SceneObject.ActiveSelf);
        Assert.Equal(AestheticsDefinition.GetBeautyQualityLevel(10)!.GetName(), dialog.NextLevelDisplay.LevelName!.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.GenericNextlevelText), dialog.NextLevelDisplay.YourLevelTitle!.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.GenericYourlevelText), dialog.CurrentLevelDisplay!.YourLevelTitle!.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiGlobalEffectsCurrentEffectsTitle), dialog.BeautyEffects.PanelTitle!.Text);
    }

    [Fact]
    public void At_the_top_level_the_dialog_hides_the_next_level_and_says_so()
    {
        BeautyAtLevel(10);
        BeautyLevelDialog dialog = BeautyLevelDialog.Instance!;
        dialog.ToggleVisibility(true);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiBeautyMaxLevelInfoText), dialog.CenterInfoText!.Text);
        Assert.False(dialog.NextLevelDisplay!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The requirement is 0 in two separate cases: when the reputation expects no beauty, whatever
    /// the level, and at level 0 even when it does. In the third case 288.75 is shown as 288, the
    /// fraction dropped. The bonuses depend on the level alone.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "-5.0%", 0)]
    [InlineData(false, 9, "+7.5%", 0)]
    [InlineData(true, 9, "+7.5%", 288)]   // 2.75 times the 105 expected
    public void A_level_row_shows_the_beauty_it_needs_here_and_its_bonuses(bool expects, int level, string happiness, int required)
    {
        AestheticsNeedManager.ReputationExpectsBeauty = _ => expects;
        BeautyLevelDialog dialog = BeautyLevelDialog.Instance!;
        // The row is refreshed directly, without opening the dialog, so it shows the level passed
        // in and not the hospital's own.
        BeautyLevelListItem row = dialog.CurrentLevelDisplay!;
        row.Refresh(level);
        Assert.Equal(required.ToString(), row.LevelReqBeauty!.Text);
        Assert.Equal(happiness, row.LevelEffects!.PatientHappinessBonusText!.Text);
        Assert.Equal(AestheticsDefinition.GetBeautyQualityLevel(level)!.IsVeryGood, row.IconGlow!.SceneObject.ActiveSelf);

        // The levels run from 0 to 10, so 11 is the first index past the end.
        row.Refresh(11);   // out of range: unchanged
        Assert.Equal(required.ToString(), row.LevelReqBeauty.Text);
    }

    // The HUD's top bar keeps the beauty counter hidden: the drawer's medal is the way in, and the drawer closes behind it.
    [Fact]
    public void The_drawer_s_medal_opens_the_dialog_whose_button_opens_the_levels_and_their_crosses_close_them_in_turn()
    {
        // Any level below the top would do here; level 3 gives the dialog a name to compare that
        // is neither the first nor the last.
        BeautyAtLevel(3);
        hud.Tap(hud.Find("BottomRightListButton"));
        hud.Step(16);
        hud.Tap(hud.Find(MainUIController.BeautyButtonName));
        hud.Step(16);
        BeautyLevelDialog dialog = BeautyLevelDialog.Instance!;
        Assert.True(hud.Host.UI.IsShown(BeautyLevelDialog.MaskElementName));
        Assert.Equal(AestheticsDefinition.GetBeautyQualityLevel(3)!.GetName(), dialog.CurrentLevelDisplay!.LevelName!.Text);
        Assert.False(hud.Hud.HospitalBeautyBar!.SceneObject.ActiveSelf);
        // The drawer closed behind the dialog, which would cover half of it.
        Assert.False(hud.Host.UI.IsShown(MainUIController.BottomRightPanelName));

        // This button belongs to the dialog, so the list can only be reached while the dialog is
        // open.
        hud.Tap(hud.Find("BeautyLevelsButton"));
        hud.Step(16);
        Assert.True(hud.Host.UI.IsShown(BeautyLevelsListPanel.MaskElementName));
        hud.Tap(CrossOf(BeautyLevelsListPanel.Instance!));
        hud.Step(16);
        Assert.False(hud.Host.UI.IsShown(BeautyLevelsListPanel.MaskElementName));
        // Closing the list must leave the dialog open beneath it; the dialog's own cross then
        // closes that one.
        Assert.True(hud.Host.UI.IsShown(BeautyLevelDialog.MaskElementName));

        hud.Tap(CrossOf(dialog));
        hud.Step(16);
        Assert.False(hud.Host.UI.IsShown(BeautyLevelDialog.MaskElementName));
    }

    // Over the dialog the list hides all of it (no edge nor cross of the dialog shows around it), and among the
    // levels only the hospital's own says it is "your level".
    [Fact]
    public void The_levels_list_covers_the_dialog_and_marks_only_the_hospital_s_level_as_yours()
    {
        // Level 2 is near the start of the list, so its row and some neighbours have cells without
        // any scrolling.
        BeautyAtLevel(2);
        hud.Tap(hud.Find("BottomRightListButton"));
        hud.Step(16);
        hud.Tap(hud.Find(MainUIController.BeautyButtonName));
        hud.Step(16);
        hud.Tap(hud.Find("BeautyLevelsButton"));
        hud.Step(16);

        // Each edge of the list's card must lie on or outside the same edge of the dialog's card;
        // equal edges pass.
        Rect dialog = CardOf(BeautyLevelDialog.Instance!).ScreenRect, list = CardOf(BeautyLevelsListPanel.Instance!).ScreenRect;
        Assert.True(list.X <= dialog.X && list.Y <= dialog.Y && list.Right >= dialog.Right && list.Bottom >= dialog.Bottom,
            $"the dialog's card {dialog} shows around the list's {list}");
        var rows = BeautyLevelsListPanel.Instance!.BeautyLevelsList!.ScrollView!.ActiveCells.Cast<BeautyLevelListItem>().ToList();
        // Both kinds of row must be present, or the loop below could pass without having tested
        // the marked or the unmarked case.
        Assert.Contains(rows, r => r.DataIndex == 2);
        Assert.Contains(rows, r => r.DataIndex != 2);
        foreach (BeautyLevelListItem row in rows)
        {
            Assert.Equal(row.DataIndex == 2, row.YourLevelTitle!.Element.IsActive);
            Assert.Equal(AestheticsDefinition.GetBeautyQualityLevel(row.DataIndex)!.GetName(), row.LevelName!.Text);
        }
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.GenericYourlevelText), rows.Single(r => r.DataIndex == 2).YourLevelTitle!.Text);
    }

    /// <summary>
    /// The search starts at the panel's own object, so the parts of the same name in the dialog and
    /// in the list are not mixed up.
    /// </summary>
    static UIElement CardOf(UISingletonPanel panel) => panel.SceneObject.FindDeep("Panel")!.GetComponent<UIElement>()!;

    static UIElement CrossOf(UISingletonPanel panel) => panel.SceneObject.FindDeep("XButton")!.GetComponent<UIElement>()!;

    /// <summary>
    /// The first row is the level minus one but not below 0: level 5 opens on 4, level 1 on 0, and
    /// level 0 stays on 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_levels_list_opens_on_the_level_before_the_hospital_s(int level, int first)
    {
        BeautyAtLevel(level);
        BeautyLevelsListPanel panel = BeautyLevelsListPanel.Instance!;
        panel.ToggleVisibility(true);
        hud.Step(2);
        ListView view = panel.BeautyLevelsList!.ScrollView!;
        // Levels 0 to 10 make 11 rows, whichever of them have cells at the moment.
        Assert.Equal(11, view.NumberOfCells);
        Assert.Equal(first, view.ActiveCells.Min(c => c.DataIndex));
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiBeautyLevelsHeadline), panel.TitleText!.Text);
    }
}
