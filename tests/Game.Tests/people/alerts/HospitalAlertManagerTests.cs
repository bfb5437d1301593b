/*
 * Checks when the advisor's alerts appear, what a tap does and when they go, mostly by feeding
 * HospitalAlertManager its time steps directly. Some conditions, such as the warehouse overflow,
 * are looked at on each step; others wait until a timer has passed 60 s, which PastTimedCheck
 * brings about. Alerts, player profile, stored flags and screens are shared game state, so each
 * test builds its own HUD fixture and disposes it.
 */
using Wardex.Platform;

/// <summary>The advisor's hospital alerts: their checks, their rhythm and what tapping them does, on the HUD's interface.</summary>
[Collection("Game")]
public sealed class HospitalAlertManagerTests : IDisposable
{
    readonly HudSceneFixture ui = new(frameDelta: 0.25, initEffects: false);

    static HospitalAlertManager Alerts => HospitalAlertManager.Instance;

    public void Dispose() => ui.Dispose();

    static HospitalAlert? Live(HospitalAlertType type) => Alerts.GetAlertOfType(type);

    /// <summary>Steps the manager as the loop does, 0.25 s at a time.</summary>
    static void Steps(int count)
    {
        // A quarter of a second has an exact binary form, so the timer adds up without rounding
        // and tests can compare it for equality.
        for (int i = 0; i < count; i++)
            Alerts.UpdateStep(0.25f);
    }

    /// <summary>Steps until the first timed check has run (61 s).</summary>
    static void PastTimedCheck() => Steps(244);

    [Fact]
    public void Deaths_before_a_tap_make_one_alert_whose_tap_shows_the_advisor_once_and_removes_it()
    {
        Alerts.AddPatientDiedAlert();
        Alerts.AddPatientDiedAlert();
        HospitalAlert alert = Assert.Single(Alerts.Alerts);
        Assert.Equal(HospitalAlertType.PatientDied, alert.AlertType);
        Assert.Equal("Patient lost", alert.Name);

        alert.ExecuteAlertAction();
        ui.Step();
        GenericAdvisorDialog dialog = GenericAdvisorDialog.Instance!;
        Assert.True(dialog.IsVisible);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.HospitalAlertsPatientdiedAdvisor), dialog.InfoText!.Text);
        Assert.Empty(Alerts.Alerts);

        // The tapped alert has left the list, so a further death must raise a new one instead of
        // counting towards the old.
        Alerts.AddPatientDiedAlert();
        Assert.NotSame(alert, Assert.Single(Alerts.Alerts));
    }

    [Fact]
    public void A_short_overflow_raises_its_alert_on_the_next_step_and_drops_it_on_the_step_after_it_ends()
    {
        Steps(4);
        Assert.Null(Live(HospitalAlertType.WarehouseOverflow));
        Warehouse.PlayerWarehouse.AddContentsToOverflow(WarehouseItemType.Booster_Vitamins, 3);
        Steps(1);
        Assert.NotNull(Live(HospitalAlertType.WarehouseOverflow));
        Steps(1);
        Assert.Single(Alerts.Alerts);   // one live alert of a kind
        Warehouse.PlayerWarehouse.ClearOverflow();
        Steps(1);
        Assert.Null(Live(HospitalAlertType.WarehouseOverflow));
        // Seven steps of 0.25 s make 1.75 s, far from a minute: the alert came and went without a
        // timed check.
        Assert.Equal(1.75f, Alerts.TimedAlertsTimer);
    }

    [Theory]
    [InlineData(240, false, 60f)]   // exactly 60 s: not yet
    [InlineData(241, true, 0f)]     // the first step past it: checked, and the count starts again
    [InlineData(245, true, 1f)]
    public void The_timed_checks_run_on_the_first_step_past_a_minute(int steps, bool ran, float timerAfter)
    {
        // Together the level and a name that still begins with the random base call for the rename
        // alert, which serves here as the sign that the timed checks ran.
        PlayerProfile.CurrentPlayer.Level = HospitalAlertManager.RenameHospitalLevel;
        PlayerProfile.CurrentPlayer.Name = PlayerProfile.RandomNameBase + "123456";
        Steps(steps);
        Assert.Equal(ran, Live(HospitalAlertType.RenameHospital) != null);
        Assert.Equal(timerAfter, Alerts.TimedAlertsTimer);
    }

    [Fact]
    public void The_timer_drops_the_surplus_of_a_long_step_and_survives_a_cleared_hospital()
    {
        // 59.75 s and 10 s make 69.75 s, past the minute, and the timer returns to 0, not to 9.75.
        // Had ClearAlerts reset it, 10 s would stand there instead.
        Alerts.UpdateStep(59.75f);
        Alerts.ClearAlerts();
        Alerts.UpdateStep(10f);
        Assert.Equal(0f, Alerts.TimedAlertsTimer);
        Alerts.UpdateStep(0.25f);
        Assert.Equal(0.25f, Alerts.TimedAlertsTimer);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_research_alert_waits_for_its_level(int level, bool expected)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        // One step is enough, so this alert does not wait for the minute.
        Steps(1);
        Assert.Equal(expected, Live(HospitalAlertType.ResearchUnlocked) != null);
    }

    [Fact]
    public void The_paint_shop_alert_removes_itself_for_good_when_tapped()
    {
        PlayerProfile.CurrentPlayer.Level = HospitalAlertManager.PaintShopLevel;
        PastTimedCheck();
        HospitalAlert alert = Live(HospitalAlertType.VisitPaintShop)!;
        Assert.NotNull(alert);
        alert.ExecuteAlertAction();
        Assert.Null(Live(HospitalAlertType.VisitPaintShop));
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey));
        // The level still calls for the alert, and the stored key set by the tap is what keeps the
        // next timed check from raising it again.
        PastTimedCheck();
        Assert.Null(Live(HospitalAlertType.VisitPaintShop));
    }

    [Fact]
    public void The_rename_alert_stays_when_tapped_and_goes_at_the_check_after_the_hospital_is_named()
    {
        PlayerProfile.CurrentPlayer.Level = HospitalAlertManager.RenameHospitalLevel;
        PlayerProfile.CurrentPlayer.Name = PlayerProfile.RandomNameBase + "123456";
        PastTimedCheck();
        HospitalAlert alert = Live(HospitalAlertType.RenameHospital)!;
        alert.ExecuteAlertAction();
        Assert.Same(alert, Live(HospitalAlertType.RenameHospital));
        PlayerProfile.CurrentPlayer.Name = "St. Ann";
        // The first check left the timer at 0.75 s, and 200 steps bring it to 50.75 s, so nothing
        // is checked yet. The 244 steps after that pass 60 s once, and that check drops the alert.
        Steps(200);
        Assert.NotNull(Live(HospitalAlertType.RenameHospital));
        PastTimedCheck();
        Assert.Null(Live(HospitalAlertType.RenameHospital));
    }

    sealed class AmbulancePanel : IAmbulancePanel
    {
        /// <summary>
        /// Tests add to this list to decide what the panel has to show; Ambulances hands out the
        /// same list, so an addition is seen at once.
        /// </summary>
        public List<SceneObject?> Objects { get; } = new();
        public IReadOnlyList<SceneObject?> Ambulances => Objects;
        public void ToggleVisibility(bool visible) { }
    }

    [Fact]
    public void A_free_ambulance_is_an_alert_only_when_the_panel_has_an_ambulance_to_show()
    {
        PlayerProfile.CurrentPlayer.Level = WardexSettings.AmbulanceUnlockLevel;
        SpecialPatientGenerator.InitGenerators();
        var panel = new AmbulancePanel();
        UIController.Instance!.Screens.Ambulance = panel;
        Alerts.CheckAmbulanceAlert();
        Assert.Null(Live(HospitalAlertType.AmbulanceAvailable));

        // The slot was free in the call above too; only the object in the panel is new, so its
        // absence alone held the alert back.
        panel.Objects.Add(SceneObject.Create("Ambulance"));
        Alerts.CheckAmbulanceAlert();
        Assert.NotNull(Live(HospitalAlertType.AmbulanceAvailable));

        // The slot is sent for a patient: the alert follows at once.
        SpecialPatientGenerator.Ambulance.AmbulanceSlots[0].TargetContainer = new PatientContainer();
        Alerts.CheckAmbulanceAlert();
        Assert.Null(Live(HospitalAlertType.AmbulanceAvailable));
    }

    [Fact]
    public void Timed_checks_that_change_nothing_make_nothing_and_the_live_alerts_stay()
    {
        PlayerProfile.CurrentPlayer.Level = WardexSettings.AmbulanceUnlockLevel;
        PlayerProfile.CurrentPlayer.Name = PlayerProfile.RandomNameBase + "123456";
        SpecialPatientGenerator.InitGenerators();
        var panel = new AmbulancePanel();
        panel.Objects.Add(SceneObject.Create("Ambulance"));
        UIController.Instance!.Screens.Ambulance = panel;
        PastTimedCheck();
        // A copy of the list, so that the last comparison notices an alert that was dropped, added
        // or moved.
        HospitalAlert[] raised = [.. Alerts.Alerts];
        Assert.Contains(raised, a => a.AlertType == HospitalAlertType.RenameHospital);
        Assert.Contains(raised, a => a.AlertType == HospitalAlertType.AmbulanceAvailable);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The timer goes from 0.75 to 1.5 and then to 2.25 s over the two calls, passing 60 s once
        // in each, so two timed checks are measured.
        PastTimedCheck();
        PastTimedCheck();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(raised, Alerts.Alerts);
    }

    [Fact]
    public void An_alert_keeps_the_language_it_was_raised_in_and_a_tap_without_an_action_does_nothing()
    {
        Alerts.AddPatientDiedAlert();
        LocalizationManager.LoadLanguage(LanguageType.French);
        Assert.Equal("Patient lost", Alerts.Alerts[0].Name);
        // This alert has a null action, which a tap must tolerate. The one removed next was never
        // in the list, so its removal must leave the live alert alone.
        new HospitalAlert(HospitalAlertType.None, "", "", null).ExecuteAlertAction();
        Alerts.RemoveAlert(new HospitalAlert(HospitalAlertType.None, "", "", null));
        Assert.Single(Alerts.Alerts);
    }
}
