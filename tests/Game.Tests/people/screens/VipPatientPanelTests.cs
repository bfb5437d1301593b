/*
 * Builds the hospital scene past its tutorials, admits a VIP with chosen scores, selects it and
 * checks what the patient panels then show. SelectedVip does the common part: it creates the
 * record, admits the patient, sets three equal scores and steps the game until the panel follows
 * the selection. The tests then read the panel through the UIController singleton and act on it by
 * tapping its buttons or calling its handlers. Panels change on game steps, so selections are
 * followed by a few steps before anything is asserted.
 */
using Wardex.Platform;

/// <summary>The VIP patient's panel in the hospital scene the game builds: scores, reward ladder, booster offer and send home.</summary>
[Collection("Game")]
public sealed class VipPatientPanelTests : IDisposable
{
    /// <summary>
    /// One step is a quarter of a second of game time, so Step(4) lets one second pass.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);

    public VipPatientPanelTests()
    {
        HospitalSceneFixture.StartPastTutorials(game);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again on each use through the singleton, so it belongs to the scene of the running
    /// test; it throws if that scene has no VIP panel.
    /// </summary>
    static VipPatientInfoController Panel => UIController.Instance!.VipPatientInfoPanel!;

    /// <summary>A VIP with a cold whose health, happiness and beauty all score <paramref name="score"/>, selected.</summary>
    Patient SelectedVip(float score)
    {
        // Scores are set after admission, because they are written as shares of the admitted
        // patient's own maximums. The step before selecting gives the new patient a frame in the
        // world, and the two after it let the panel open and fill.
        var record = PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Vip, PatientSubClass.VipFemale);
        Patient vip = PatientGenerator.Instance.AdmitPatientIntoHospital(record)!;
        SetScore(vip, score);
        game.Step();
        GeneralUIHelpers.SelectPerson(vip);
        game.Step(2);
        return vip;
    }

    static void SetScore(Patient vip, float score)
    {
        // Health and happiness are stored as amounts, so the share is multiplied by the maximum,
        // while the beauty bonus already is a share. With 0.6 in all three, their mean and so the
        // total is 0.6 too.
        vip.Health = score * vip.MaxHealth;
        vip.Happiness = score * vip.MaxHappiness;
        vip.VipData!.BeautyBonus = score;
    }

    [Fact]
    public void Selecting_a_VIP_opens_the_VIP_panel_with_its_scores_and_the_first_three_rewards_received_at_0_6()
    {
        Patient vip = SelectedVip(0.6f);

        Assert.True(Panel.IsShown);
        Assert.Same(vip, Panel.Patient);
        Assert.False(UIController.Instance!.PatientInfoPanel!.IsShown);
        Assert.Equal("60%", Panel.ScorePanel!.TotalScoreBar!.BarText!.Text);
        IReadOnlyList<VipRewardDisplayItem> markers = Panel.ProgressiveRewardsPanel!.RewardItems;
        Assert.Equal(VipPanelsLayout.RewardMarkers, markers.Count);
        Assert.Equal([true, true, true, false, false], markers.Select(m => m.IsReceived));
        Assert.Equal([true, true, true, false, false], markers.Select(m => m.ReceivedImage!.ActiveSelf));

        // Each marker stands on the axis at its own score.
        UIElement axis = Panel.ProgressiveRewardsPanel.ListParent!;
        List<PatientVipRewardItem> ladder = vip.VipData!.ProgressiveRewards.Rewards;
        // The expected place is a share of the axis width: a reward at score 0.5 on an axis 400
        // wide would stand at x = 200.
        for (int i = 0; i < markers.Count; i++)
            Assert.Equal(axis.SizeDelta.X * ladder[i].Score, markers[i].SceneObject.GetComponent<UIElement>()!.AnchoredPosition.X, 3);

        // The panel follows the VIP every step.
        SetScore(vip, 0.96f);
        // The markers read before are checked again without asking the panel for them anew, so
        // this holds only while the panel updates the same list.
        game.Step(2);
        Assert.All(markers, m => Assert.True(m.IsReceived));
    }

    [Fact]
    public void Selecting_a_regular_patient_after_a_VIP_closes_the_VIP_panel_and_the_regular_one_follows()
    {
        Patient vip = SelectedVip(0.6f);
        Patient walkIn = PatientGenerator.Instance.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularMale))!;
        game.Step();
        GeneralUIHelpers.SelectPerson(walkIn);
        game.Step(2);
        PatientInfoController regular = UIController.Instance!.PatientInfoPanel!;
        Assert.False(Panel.IsShown);
        Assert.Null(Panel.Patient);
        Assert.True(regular.IsShown);
        Assert.Same(walkIn, regular.Patient);

        // Going back to the first patient checks the other direction: the regular panel must give
        // way as well.
        GeneralUIHelpers.SelectPerson(vip);
        game.Step(2);
        Assert.True(Panel.IsShown);
        Assert.False(regular.IsShown);
        Assert.Same(vip, GameController.Instance!.CurrentPerson);
    }

    [Fact]
    public void A_total_of_exactly_a_rewards_score_receives_it()
    {
        Patient vip = SelectedVip(0);
        PatientVipRewardItem second = vip.VipData!.ProgressiveRewards.Rewards[1];
        // The total is the mean of the three scores. With health and happiness at zero, a beauty
        // bonus of three times the reward's score gives exactly that score, which puts the test
        // right on the limit.
        vip.Health = vip.Happiness = 0;
        vip.VipData.BeautyBonus = 3 * second.Score;
        Assert.Equal(second.Score, vip.VipData.GetTotalScore());
        // Refreshed by hand rather than by a step, so no game time passes that could move the
        // scores off the limit.
        Panel.ProgressiveRewardsPanel!.Refresh(vip.VipData);
        Assert.Equal([true, true, false, false, false], Panel.ProgressiveRewardsPanel.RewardItems.Select(m => m.IsReceived));
    }

    /// <summary>
    /// The text is cut, not rounded: 0.876 reads 87%, not 88%. As a float, 0.29 lies just below
    /// 0.29, so a cut after multiplying in double precision would read 28%. Scores outside the
    /// range are held at its ends, in the fill as well as in the text.
    /// </summary>
    [Theory]
    [InlineData(0.876f, 0.876f, "87%")]
    [InlineData(0.29f, 0.29f, "29%")]
    [InlineData(1.4f, 1f, "100%")]
    [InlineData(-0.2f, 0f, "0%")]
    public void A_score_bar_is_held_in_0_to_1_and_reads_a_whole_percent_cut_down(float score, float fill, string text)
    {
        LoaderBar bar = Panel.ScorePanel!.HealthScoreBar!;
        // The text is checked at once, but the fill only after a second of steps, which leaves the
        // bar time to move to its new value.
        VipPatientScorePanel.ShowScore(bar, score);
        Assert.Equal(text, bar.BarText!.Text);
        game.Step(4);
        Assert.Equal(fill, bar.BarFillImage!.FillAmount, 3);
    }

    [Fact]
    public void Giving_the_last_booster_takes_it_helps_the_VIP_and_greys_the_give_button()
    {
        Patient vip = SelectedVip(0.5f);
        // The cure must be for the same illness SelectedVip gives its patient, or the panel would
        // offer another booster than the one stocked here.
        WarehouseItemType booster = GlobalBoosterDefinition.GetCureForIllness(IllnessType.CommonCold);
        Warehouse.PlayerWarehouse.AddItem(booster, 1);
        Panel.OnOpenVipBoostButtonClick();
        game.Step(2);
        Assert.True(Panel.VipBoosterDisplayShown);
        Assert.Equal(booster, Panel.VipBoosterDisplay!.ItemType);
        Assert.Equal("You own: 1", Panel.VipBoosterDisplay.ItemCountText!.Text);
        Assert.False(Panel.ApplyBoostButtonGrayout!.IsGray);
        // Taken right before the tap, so health that changed during the earlier steps does not
        // count towards the booster's effect.
        float health = vip.Health;

        game.Tap(Panel.ApplyBoostButtonGrayout.SceneObject.GetComponent<UIElement>()!);

        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(booster));
        Assert.Equal("You own: 0", Panel.VipBoosterDisplay.ItemCountText.Text);
        Assert.True(Panel.ApplyBoostButtonGrayout.IsGray);
        // The boost adds a share of the maximum, not of the current health. The beauty bonus is a
        // share itself, so it grows by the plain setting from the 0.5 it started with.
        Assert.Equal(health + WardexSettings.VipBoostEffect * vip.MaxHealth, vip.Health, 3);
        Assert.Equal(0.5f + WardexSettings.VipBoostEffect, vip.VipData!.BeautyBonus, 4);

        // Greyed, the button does nothing; closing the panel closes the offer.
        float after = vip.Health;
        game.Tap(Panel.ApplyBoostButtonGrayout.SceneObject.GetComponent<UIElement>()!);
        Assert.Equal(after, vip.Health);
        Panel.ToggleVisibility(false);
        Assert.False(Panel.VipBoosterDisplayShown);
    }

    [Fact]
    public void Send_home_asks_first_and_cancel_keeps_the_VIP()
    {
        Patient vip = SelectedVip(0.5f);
        // Held for a room it lacks, the VIP stands still: nothing but the button sends it on its way.
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(vip, RoomType.XRay);
        game.Step(2);
        Assert.Equal(Patient.PatientState.Blocked, vip.CurrentPatientState);
        game.Tap(Panel.SendHomeButtonGrayout!.SceneObject.GetComponent<UIElement>()!);
        game.Step(2);
        // The dialog is one shared instance, so the same reference serves for both times the
        // question is asked.
        GenericOptionDialog question = GenericOptionDialog.Instance!;
        Assert.True(question.IsVisible);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeConfirm), question.InfoText!.Text);
        Assert.Equal(Patient.PatientState.Blocked, vip.CurrentPatientState);

        game.Tap(question.CancelButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step(2);
        Assert.Equal(Patient.PatientState.Blocked, vip.CurrentPatientState);

        // Cancelling ended the first question, so the button has to be tapped again before there
        // is anything to confirm.
        game.Tap(Panel.SendHomeButtonGrayout.SceneObject.GetComponent<UIElement>()!);
        game.Step(2);
        game.Tap(question.ConfirmButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step(2);
        Assert.Equal(Patient.PatientState.Leaving, vip.CurrentPatientState);
    }

    [Fact]
    public void A_VIP_waiting_on_a_dialog_opens_the_VIP_dialog_panel_with_its_scores_not_the_VIP_panel()
    {
        Patient vip = SelectedVip(0.6f);
        // SelectedVip leaves the VIP selected with its panel open. Dropping the selection first
        // makes the later SelectPerson a new one, made when the VIP already waits on its dialog.
        GameController.Instance!.RevertToIdle();
        PatientBlockerManager.Instance.BlockPatient(vip, PatientDialogBlocker.GetRandomDialog(vip));
        GeneralUIHelpers.SelectPerson(vip);
        game.Step(4);

        VipPatientDialogPanel dialog = UIController.Instance!.VipPatientDialogPanel!;
        Assert.True(dialog.IsShown);
        Assert.Same(vip, dialog.CurrentPatient);
        Assert.False(Panel.IsShown);
        Assert.False(UIController.Instance.PatientDialogPanel!.IsShown);
        // This score panel sits inside the dialog and is separate from the VIP info panel, which
        // must stay closed.
        Assert.True(dialog.VipPatientPanel!.IsShown);
        Assert.Equal("60%", dialog.VipPatientScore!.TotalScoreBar!.BarText!.Text);
        Assert.Equal(3, dialog.VipPatientRewards!.RewardItems.Count(m => m.IsReceived));
        Assert.True(UIUtil.IsUiElementShown(VipPatientDialogPanel.VipPanelName));
    }
}
