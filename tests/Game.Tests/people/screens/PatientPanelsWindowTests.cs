/*
 * Drives the patient info panel, the advisor drawer with its three alert lists, the row of room
 * icons and the main button's badge in a running hospital scene. Each test admits patients or
 * raises alerts through the game's managers, then advances whole frames with Step or feeds time to
 * one component with UpdateStep, and reads the controllers' state. The managers are reached
 * through static instances, so each test starts its own game in the constructor and disposes it at
 * the end. Stored preferences decide whether the advisor's explaining dialog appears, so tests
 * that need the drawer alone mark it as shown first.
 */
using Wardex.Platform;

/// <summary>The patient panel and the advisor drawer in the hospital scene the game builds, driven through the real pointer.</summary>
[Collection("Game")]
public sealed class PatientPanelsWindowTests : IDisposable
{
    /// <summary>
    /// Every Step is a frame of a quarter second, so Step(4) lets one second of game time pass.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);

    public PatientPanelsWindowTests()
    {
        HospitalSceneFixture.StartPastTutorials(game);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Blocks nothing, so a patient from here gives the advisor no row until a test blocks it.
    /// </summary>
    static Patient Admit(IllnessType illness = IllnessType.CommonCold) =>
        PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.CreatePatientContainer(illness, PatientClass.Regular, PatientSubClass.RegularMale))!;

    [Fact]
    public void Selecting_a_patient_opens_its_panel_and_the_floor_closes_it()
    {
        Patient patient = Admit();
        game.Step();
        GeneralUIHelpers.SelectPerson(patient);
        game.Step(2);
        PatientInfoController panel = UIController.Instance!.PatientInfoPanel!;
        Assert.True(panel.IsShown);
        Assert.Same(patient, panel.Patient);
        Assert.True(UIUtil.IsUiElementShown(PatientPanelsLayout.PatientPanelName));

        // Selection is ended through the game state and not by hiding the panel, so the test
        // covers the panel following that state.
        GameController.Instance!.RevertToIdle();
        UIController.Instance.UpdateUIState();
        game.Step(2);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void A_tap_on_a_patient_row_of_the_advisor_opens_that_patients_panel()
    {
        Patient patient = Admit();
        game.Step();
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(patient, RoomType.XRay);
        // Marks the explaining dialog as already seen; otherwise the first click on the main
        // button would open it as well.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        // One blocked patient and no other alert makes the button choose the patients tab. With no
        // alerts at all it opens the info tab.
        advisor.MainAlertsButtonClicked();
        game.Step(4);
        Assert.Equal(AdvisorUIController.ListMode.Patients, advisor.CurrentListMode);
        // Single also checks that the one blocked patient gets exactly one active row of this
        // type.
        var row = advisor.PatientAlertsList!.ScrollView!.ActiveCells.OfType<BlockedPatientListItem>().Single();
        Assert.Same(patient, row.Patient);

        // One tap has three results, checked below: the patient becomes the current person, its
        // panel opens and the drawer closes.
        game.Tap(row.GoToButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step(4);
        Assert.Same(patient, GameController.Instance!.CurrentPerson);
        Assert.True(UIController.Instance!.PatientInfoPanel!.IsShown);
        Assert.False(advisor.IsShown);
    }

    static Patient Admit(IllnessType illness, PatientClass patientClass, PatientSubClass subClass) =>
        PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.CreatePatientContainer(illness, patientClass, subClass))!;

    static AdvisorUIController Advisor => AdvisorUIController.Instance!;

    [Fact]
    public void The_advisors_patients_come_special_VIP_held_then_asking_each_once()
    {
        // Admission order (asking, held, vip, special) is the reverse of the expected order, so a
        // list that merely kept the order of arrival would fail.
        Patient asking = Admit();
        Patient held = Admit();
        Patient vip = Admit(IllnessType.CommonCold, PatientClass.Vip, PatientSubClass.VipFemale);
        Patient special = Admit(IllnessType.Special_Flu, PatientClass.Special, PatientSubClass.RegularMale);
        // The VIP can be found both among the VIP patients and, after the next lines, among the
        // blocked ones. The exact list at the end therefore also proves that it is entered once.
        Assert.Contains(vip, PersonManager.Instance.VipPatients);
        PatientBlockerManager blockers = PatientBlockerManager.Instance;
        // A dialog blocker makes a patient one that asks; a blocker for a specific room makes it
        // one that is held. The two kinds are sorted apart, with the held patient first.
        blockers.BlockPatient(asking, PatientDialogBlocker.GetRandomDialog(asking));
        blockers.BlockPatient(vip, PatientDialogBlocker.GetRandomDialog(vip));
        blockers.BlockPatientSpecificRoom(held, RoomType.XRay);
        blockers.BlockPatientSpecificRoom(special, RoomType.XRay);

        Advisor.PatientAlertsList!.ReloadData();

        Assert.Equal([special, vip, held, asking], Advisor.PatientAlertsList.Data!.Cast<Patient>());
    }

    [Fact]
    public void Counts_follow_the_lists_once_a_second_in_the_idle_state_only()
    {
        AdvisorUIController advisor = Advisor;
        HospitalAlertManager.Instance.AddPatientDiedAlert();
        // The advisor adds up the time it is given: 0.75 s is short of the one-second interval and
        // changes nothing, and the next 0.25 s completes it. Both numbers are exact as floats, so
        // the sum is exactly 1.
        advisor.UpdateStep(0.75f);
        Assert.False(advisor.InfoAlertsCountBubble!.ActiveSelf);
        advisor.UpdateStep(0.25f);
        Assert.True(advisor.InfoAlertsCountBubble.ActiveSelf);
        Assert.Equal("1", advisor.InfoAlertsCountText!.Text);
        // Only the bubble of the list that has something lights up; the patient list is empty
        // here.
        Assert.False(advisor.PatientAlertsCountBubble!.ActiveSelf);
        Assert.Equal(1, advisor.TotalAlertsCount);

        HospitalAlertManager.Instance.ClearAlerts();
        GameStateManager.Instance.CurrentGameState = GameState.RoomPlacement;
        // Two seconds would be enough for a recount in the idle state. The total stays at 1
        // although the alerts are already cleared, which shows that the state holds the count
        // back.
        advisor.UpdateStep(2f);
        Assert.Equal(1, advisor.TotalAlertsCount);   // kept while placing
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        // A full second is given again, so the result does not depend on whether time was gathered
        // during placement.
        advisor.UpdateStep(1f);
        Assert.Equal(0, advisor.TotalAlertsCount);
        Assert.False(advisor.InfoAlertsCountBubble.ActiveSelf);
    }

    [Fact]
    public void A_count_not_shown_before_is_shown_without_making_a_text()
    {
        AdvisorUIController advisor = Advisor;
        HospitalAlertManager.Instance.AddPatientDiedAlert();
        // The lists' first reloads are done here; the first count the label shows is then written into the
        // room it was given when it was made.
        advisor.GetGeneralAlertsCount(true);
        advisor.GetPatientAlertsCount(true);
        advisor.GetInfoAlertsCount(true);
        // Only UpdateStep lies between the readings, so the zero covers both the recount and the
        // writing of the label.
        long before = GC.GetAllocatedBytesForCurrentThread();
        advisor.UpdateStep(1f);
        long madeFirst = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("1", advisor.InfoAlertsCountText!.Text);
        // Above the counts whose texts the runtime keeps once made (0 to 299).
        for (int i = 0; i < 340; i++)
            HospitalAlertManager.Instance.AddAlert(new HospitalAlert(HospitalAlertType.PatientDied, "died", "a patient died", null));
        // Lets the list grow to 341 entries before the next measurement, leaving only the label's
        // update to be measured.
        advisor.GetInfoAlertsCount(true);

        before = GC.GetAllocatedBytesForCurrentThread();
        advisor.UpdateStep(1f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both results are compared together, after all measuring is done, so a failure shows the
        // first and the later count side by side.
        Assert.Equal((0, 0), (madeFirst, made));
        Assert.Equal("341", advisor.InfoAlertsCountText!.Text);
        Assert.Equal(341, advisor.TotalAlertsCount);
    }

    [Fact]
    public void With_nothing_to_show_the_button_opens_the_empty_info_list_and_a_removal_redraws_it_at_once()
    {
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
        AdvisorUIController advisor = Advisor;
        advisor.MainAlertsButtonClicked();
        game.Step(4);
        Assert.Equal(AdvisorUIController.ListMode.Info, advisor.CurrentListMode);
        // The tab control keeps its own index beside the advisor's list mode, and the two have to
        // agree.
        Assert.Equal(AdvisorUIController.InfoTab, advisor.AlertTabsController!.CurrentTabButtonIndex);
        Assert.True(advisor.NoAlertsLabel!.ActiveSelf);

        HospitalAlertManager.Instance.AddPatientDiedAlert();
        game.Step();
        Assert.True(advisor.NoAlertsLabel.ActiveSelf);   // an added alert waits for the next redraw
        // Asking for the info list again is the redraw that brings in the added alert.
        advisor.ShowInfoAlerts();
        game.Step();
        var row = advisor.InfoAlertsList!.ScrollView!.ActiveCells.OfType<HospitalAlertListItem>().Single();
        Assert.Equal("Patient lost", row.AlertName!.Text);
        // No redraw is asked for after this tap. Unlike an added alert, a removed one must update
        // the open list by itself, down to showing the empty label again.
        game.Tap(row.RemoveButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step();
        Assert.Empty(HospitalAlertManager.Instance.Alerts);
        Assert.True(advisor.NoAlertsLabel.ActiveSelf);
    }

    [Fact]
    public void The_first_opening_explains_the_list_once()
    {
        Advisor.MainAlertsButtonClicked();
        game.Step(2);
        Assert.True(GenericAdvisorDialog.Instance!.IsVisible);
        // The flag is stored at the first opening, not when the dialog is closed, and it is what
        // keeps the second opening quiet.
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey));
        // Dialog and drawer are both closed, so the next click is a real second opening of the
        // drawer.
        GenericAdvisorDialog.Instance.ToggleVisibility(false);
        Advisor.ToggleVisibility(false);
        game.Step(4);
        Advisor.MainAlertsButtonClicked();
        game.Step(2);
        Assert.False(GenericAdvisorDialog.Instance.IsVisible);
    }

    [Fact]
    public void A_comment_arriving_while_the_panel_is_open_shows_once()
    {
        Patient patient = Admit();
        game.Step();
        GeneralUIHelpers.SelectPerson(patient);
        game.Step(2);
        PatientInfoController panel = UIController.Instance!.PatientInfoPanel!;
        PatientCommentManager.Instance.AddPatientComment(patient, "My nose runs!");
        game.Step(2);
        Assert.Equal("My nose runs!", panel.PatientCommentText!.Text);
        Assert.True(panel.PatientCommentBubble!.IsShown);
        // The panel takes the comment out of the manager when it shows it. That is how a comment
        // appears once and is not shown again by a later frame.
        Assert.False(PatientCommentManager.Instance.PatientHasComment(patient));

        // Hidden while the patient stays selected (another panel shows it), the panel leaves new comments where they are.
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        panel.ToggleVisibility(false);
        GameStateManager.Instance.CurrentGameState = GameState.PersonDetails;
        Assert.Same(patient, GameController.Instance!.CurrentPerson);
        PatientCommentManager.Instance.AddPatientComment(patient, "Still here.");
        game.Step(2);
        // The comment must still be waiting, since a hidden panel that took it would lose it
        // unseen.
        Assert.True(PatientCommentManager.Instance.PatientHasComment(patient));
    }

    [Fact]
    public void A_leaving_patient_greys_send_home_and_the_booster_and_no_target_room_greys_the_queue()
    {
        Patient patient = Admit();
        game.Step();
        GeneralUIHelpers.SelectPerson(patient);
        game.Step(2);
        PatientInfoController panel = UIController.Instance!.PatientInfoPanel!;
        // Two separate causes are set up at once: the missing target room greys the queue button,
        // and the cured state greys send home and the booster.
        patient.CurrentTargetRoom = null;
        patient.CurrentPatientState = Patient.PatientState.CuredIdle1;
        // Called directly, so the buttons are judged on the values just set and not on what a
        // further frame might make of them.
        panel.UpdateControlButtons(patient);
        Assert.True(panel.SendHomeButtonGrayout!.IsGray);
        Assert.True(panel.GiveBoosterButtonGrayout!.IsGray);
        Assert.True(panel.QueueButtonGrayout!.IsGray);
    }

    [Fact]
    public void A_special_patient_gets_its_part_in_place_of_the_buttons()
    {
        // The patient class is Special here although the subclass is the regular male one; the
        // regular part of the panel has to stay hidden all the same.
        Patient patient = Admit(IllnessType.Special_Flu, PatientClass.Special, PatientSubClass.RegularMale);
        game.Step();
        GeneralUIHelpers.SelectPerson(patient);
        game.Step(2);
        Assert.False(UIController.Instance!.PatientInfoPanel!.RegularPatientPanel!.ActiveSelf);
    }

    [Fact]
    public void The_room_row_marks_done_missing_and_neutral_rooms_with_the_arrow_after_the_rooms_done()
    {
        RoomIconsList row = UIController.Instance!.PatientInfoPanel!.VisitedRoomsList!;
        // The arrow belongs to the first room that is not done. With done, missing, neutral that
        // is index 1; in the second call nothing is done, so it is index 0.
        row.RefreshList([RoomType.GP, RoomType.XRay, RoomType.Pharmacy], [RoomIconsList.Done, RoomIconsList.Missing, RoomIconsList.Neutral]);
        RoomIconsListItem[] items = row.ListItems;
        Assert.Equal([1, -1, 0], items.Take(3).Select(i => i.Status));
        Assert.Equal([false, true, false], items.Take(3).Select(i => i.IsArrowShown));
        Assert.True(items[0].CheckmarkIcon!.SceneObject.ActiveSelf);
        Assert.True(items[1].GrayoutPanel!.IsGray);
        Assert.False(items[2].GrayoutPanel!.IsGray);
        // Icons beyond the three rooms are switched off, not left with what they showed before.
        Assert.All(items.Skip(3), i => Assert.False(i.SceneObject.ActiveSelf));

        // More rooms than icons: the extra ones are not drawn; missing statuses count as neutral.
        row.RefreshList(Enumerable.Repeat(RoomType.GP, PatientPanelsLayout.RoomIcons + 2).ToList(), null);
        Assert.All(items, i => Assert.Equal(0, i.Status));
        Assert.True(items[0].IsArrowShown);
    }

    [Fact]
    public void The_main_buttons_badge_stays_lit_while_the_warehouse_is_full()
    {
        var badge = GameHost.Current.Scenes.FindFirstComponent<UIAlertMainButtonsList>()!;
        // Contents in the overflow are what counts as a full warehouse for the badge.
        Warehouse.PlayerWarehouse.AddContentsToOverflow(WarehouseItemType.Booster_Vitamins, 2);
        badge.UpdateStep(0.5f);
        Assert.False(badge.IsShown);   // asked once a second
        badge.UpdateStep(0.5f);
        Assert.True(badge.IsShown);
        Assert.True(badge.SceneObject.Children[0].ActiveSelf);
        // A cure badge going dark does not darken it while the warehouse is full.
        HospitalAlertManager.Instance.ShouldShowMainUIAlert = false;
        UIAlertMainButtonsList.RefreshMainUIAlert();
        badge.UpdateStep(1f);
        Assert.True(badge.IsShown);
        Warehouse.PlayerWarehouse.ClearOverflow();
        // With the flag already off, clearing the overflow removes the last cause, and the badge
        // goes dark at the next full second.
        badge.UpdateStep(1f);
        Assert.False(badge.IsShown);
    }
}
