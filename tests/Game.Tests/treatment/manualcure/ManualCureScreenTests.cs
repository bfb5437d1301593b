/*
 * Drives the manual cure screen for a special patient through choosing a symptom, examining it and
 * deciding on an illness, checking both the widgets and the patient's state. An examination goes
 * from a treatment card through the patient's CurrentTreatment and the room's queue to a result
 * that the screen shows once; RunUntilExamined steps the hospital in between. A diagnosis goes
 * from the Decide button through a decision card to the finish panel. Labels read as localisation
 * keys unless they are built inside PatientWorld.Read, which gives the player's wording.
 */
using Wardex.Platform;

/// <summary>The manual cure screen over a real special patient: what it shows, the flow of an examination and the diagnosis.</summary>
[Collection("Game")]
public sealed class ManualCureScreenTests : IDisposable
{
    readonly ManualCureWorld cure = new();

    public void Dispose() => cure.Dispose();

    ManualCureBodyPanel Body => cure.Screen.BodyPanel;

    static bool IsShown(string element) => UIUtil.IsUiElementShown(element);

    [Fact]
    public void Refresh_keeps_the_patient_when_nothing_is_selected_and_forgets_it_for_another_person()
    {
        cure.Open();
        Assert.Same(cure.Patient, cure.Screen.CurrentPatient);
        // An empty selection keeps the last patient, whereas selecting someone who is not a
        // special patient clears it. Treating the two alike would fail one half of this test.
        cure.Game.CurrentPerson = null;
        cure.Screen.Refresh();
        Assert.Same(cure.Patient, cure.Screen.CurrentPatient);
        cure.Game.CurrentPerson = PatientWorld.Hire(PatientWorld.RoomOf(RoomType.GP));
        cure.Screen.Refresh();
        Assert.Null(cure.Screen.CurrentPatient);
    }

    [Fact]
    public void The_body_shows_a_node_per_symptom_found_ones_by_icon_the_rest_by_group_and_starts_at_the_first_hidden_one()
    {
        cure.Open();
        Assert.Equal(4, Body.BodyNodes.Count);
        Assert.Equal(cure.Illness.SpecialSymptoms, Body.BodyNodes.Select(n => n.Symptom));
        foreach (ManualCureBodyNode node in Body.BodyNodes)
        {
            bool found = node.Symptom == SpecialSymptomType.Fever;
            // A node shows either its group images or its found icon, never both; the fever is the
            // only symptom found at the start.
            Assert.Equal(!found, ManualCureWorld.Shown(node.GroupImagesParent));
            Assert.Equal(found, ManualCureWorld.Shown(node.FoundSymptomIcon!.SceneObject));
            // Single demands exactly one active group image. ActiveSelf ignores the parent, so
            // this also holds for the found node, whose group images are hidden as a whole.
            string shownGroup = node.GroupImages.Single(g => g.Value.ActiveSelf).Key.ToString();
            Assert.Equal(SpecialSymptomManager.GetSymptomGroup(node.Symptom).ToString(), shownGroup);
        }
        Assert.Same(Body.BodyNodes[0], Body.CurrentSelectedNode);
        Assert.True(Body.BodyNodes[0].IsSelected);
        // The treatment cards follow the selected node: index 0 gives the possible treatments of
        // the illness's first symptom, in the same order.
        Assert.Equal(TreatmentManager.GetPossibleTreatments(cure.Illness, 0), cure.Screen.DiagnosisPanel.TreatmentCards.Select(c => c.TreatmentType));
    }

    [Fact]
    public void A_chosen_node_stays_while_open_and_is_forgotten_when_the_screen_closes()
    {
        cure.Open();
        Body.BodyNodes[3].OnClick();
        Assert.False(Body.BodyNodes[0].IsSelected);
        // Node 0 is still hidden, so a refresh that picked the first hidden symptom again would
        // throw away the player's choice of node 3.
        cure.Screen.Refresh();
        Assert.Same(Body.BodyNodes[3], Body.CurrentSelectedNode);
        Assert.Equal(3, cure.Screen.DiagnosisPanel.CurrentSymptomIndex);

        cure.Screen.ToggleVisibility(false);
        // Closing clears the choice, so the next opening starts at the first hidden symptom again.
        Assert.Null(Body.CurrentSelectedNode);
        Assert.False(Body.BodyNodes[3].IsSelected);
        cure.Open();
        Assert.Same(Body.BodyNodes[0], Body.CurrentSelectedNode);
    }

    [Fact]
    public void With_every_symptom_found_no_node_is_selected_and_the_specialist_names_the_illness()
    {
        cure.Patient.SpecialSymptoms = [.. cure.Illness.SpecialSymptoms];
        cure.Open();
        Assert.All(Body.BodyNodes, n => Assert.True(ManualCureWorld.Shown(n.FoundSymptomIcon!.SceneObject)));
        // With nothing hidden there is no node to start at, so the selection is null and code
        // using it has to allow for that.
        Assert.Null(Body.CurrentSelectedNode);
        ManualCureAdvisorsPanel advisors = cure.Screen.AdvisorsPanel!;
        Assert.Equal(ManualCureAdvisorManager.GetCorrectDecisionString(cure.Patient), advisors.PremiumAdvisorText!.Text);
        Assert.False(advisors.PremiumAdvisorCostText!.SceneObject.Parent!.ActiveSelf);
        // The free seats give up hints too, and all of them name the illness.
        Assert.All(advisors.CurrentAdvisorStrings, s => Assert.Equal(ManualCureAdvisorManager.GetCorrectDecisionString(cure.Patient), s));
    }

    [Fact]
    public void The_found_list_shows_each_symptom_once_in_the_order_found()
    {
        // The fever is in the list twice, so three entries must fill only two of the four slots,
        // the first occurrence giving the order.
        cure.Patient.SpecialSymptoms = [SpecialSymptomType.Fever, SpecialSymptomType.Cough, SpecialSymptomType.Fever];
        cure.Open();
        IReadOnlyList<SpecialSymptomNode> nodes = cure.Screen.PatientInfoPanel!.FoundSymptomNodes;
        Assert.Equal([true, true, false, false], nodes.Select(n => n.SceneObject.ActiveSelf));
        Assert.Equal(SpecialSymptomManager.GetSymptomName(SpecialSymptomType.Cough), nodes[1].SymptomName!.Text);
        // The label reads rich text, so the name is escaped to keep characters in it from being
        // taken as tags.
        Assert.Equal(UIUtil.EscapeRichText(cure.Patient.Name), cure.Screen.PatientInfoPanel.PatientNameText!.Text);
    }

    /// <summary>Steps the hospital until the patient is back from its examination, at most ten minutes.</summary>
    void RunUntilExamined(TreatmentType treatment)
    {
        // 2400 steps of 0.25 seconds make 600 seconds. Having received the treatment is not enough
        // to stop: the target room must be null too, so that the patient has finished with the
        // room.
        for (int i = 0; i < 2400 && !(cure.Patient.TreatmentsReceived!.Contains(treatment) && cure.Patient.CurrentTargetRoom == null); i++)
            cure.World.Run(0.25);
        Assert.Contains(treatment, cure.Patient.TreatmentsReceived!);
    }

    [Fact]
    public void An_examination_queues_the_patient_first_in_line_and_its_result_shows_once_on_the_next_opening()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Patient waiting = PatientWorld.NewPatient();
        // Another patient queues first, or being put at the head of the line could not be told
        // from simply joining it.
        PatientWorld.Queue(waiting, gp);
        cure.Open();
        TreatmentType runnyNose = TreatmentManager.GetTreatmentForSymptom(SpecialSymptomType.Runny_Nose);
        ManualCureTreatmentButton card = cure.Card(runnyNose);
        card.OnButtonClick();
        Assert.Equal(runnyNose, cure.Patient.CurrentTreatment);
        Assert.Equal([cure.Patient, waiting], gp.PersonQueue);
        Assert.True(card.Diagnosing.ActiveSelf);
        // Only the tapped card may show the examination as under way.
        Assert.All(cure.Screen.DiagnosisPanel.TreatmentCards.Where(c => c != card), c => Assert.False(c.Diagnosing.ActiveSelf));

        // On its way: no result yet, and the examination is kept.
        cure.Screen.Refresh();
        Assert.False(IsShown(ManualCureDiagnosisResultsPanel.PanelElementName));
        Assert.Equal(runnyNose, cure.Patient.CurrentTreatment);

        // The screen is closed before the hospital runs, so the result has to wait for the next
        // opening.
        cure.Screen.ToggleVisibility(false);
        RunUntilExamined(runnyNose);
        cure.Open();
        Assert.True(IsShown(ManualCureDiagnosisResultsPanel.PanelElementName));
        Assert.True(cure.Screen.DiagnosisResultsPanel!.ExaminedSymptomNode!.GreenCheckmark!.SceneObject.ActiveSelf);
        // Showing the result also resets CurrentTreatment to None, so the examination is no longer
        // pending when the screen refreshes below.
        Assert.Equal(TreatmentType.None, cure.Patient.CurrentTreatment);
        Assert.Contains(SpecialSymptomType.Runny_Nose, cure.Patient.SpecialSymptoms!);

        cure.Screen.DiagnosisResultsPanel.ToggleVisibility(false);
        // The result panel was closed by hand, and a refresh must not bring the same result back.
        cure.Screen.Refresh();
        Assert.False(IsShown(ManualCureDiagnosisResultsPanel.PanelElementName));
    }

    [Fact]
    public void In_the_manual_cure_lesson_the_open_screen_shows_an_examination_as_soon_as_it_ends()
    {
        GameTestHost game = cure.World.Host.Game;
        game.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        // Starts the lesson at frame 10, the step in which the examination is tapped; its end
        // moves the lesson on to 11.
        TutorialManager.Instance.StartTutorial(TutorialManager.ManualCureTutorial, 10);
        cure.Open();
        TreatmentType runnyNose = TreatmentManager.GetTreatmentForSymptom(SpecialSymptomType.Runny_Nose);
        game.Tap(cure.Card(runnyNose).SceneObject.GetComponent<UIElement>()!);
        Assert.Equal(runnyNose, cure.Patient.CurrentTreatment);

        // Unlike in the test above, the screen stays open while the hospital runs, so the result
        // has to appear without a reopening.
        RunUntilExamined(runnyNose);
        Assert.True(cure.Screen.IsShown);
        Assert.Equal(11, TutorialManager.Instance.CurrentTutorialFrame);
        Assert.True(IsShown(ManualCureDiagnosisResultsPanel.PanelElementName));
        Assert.Contains(SpecialSymptomType.Runny_Nose, cure.Patient.SpecialSymptoms!);
    }

    [Fact]
    public void An_examination_already_had_is_refused_and_changes_nothing()
    {
        // This treatment examines the runny nose, which is still hidden, so the refusal below
        // rests on TreatmentsReceived alone.
        TreatmentType fever = TreatmentManager.GetTreatmentForSymptom(SpecialSymptomType.Runny_Nose);
        cure.Patient.TreatmentsReceived = [fever];
        cure.Open();
        cure.Card(fever).OnButtonClick();
        Assert.Equal(TreatmentType.None, cure.Patient.CurrentTreatment);
        Assert.Null(cure.Patient.CurrentTargetRoom);
        // The patient still waits for the player after the refusal and must not drop out of the
        // blocked patients.
        Assert.Contains(cure.Patient, PatientBlockerManager.Instance.BlockedPatients);
        Assert.True(ManualCureWorld.Shown(cure.Card(fever).Inconclusive));
    }

    [Fact]
    public void In_the_manual_cure_lesson_the_cough_is_examined_at_once_without_a_doctors_office()
    {
        // Without a doctor's office an examination would normally lack its room; in the lesson the
        // cough needs none, so its card shows no requirement.
        RoomManager.Instance.RemoveRoom(PatientWorld.RoomOf(RoomType.GP));
        TutorialManager.Instance.StartTutorial(TutorialManager.ManualCureTutorial, 10);
        cure.Open();
        // The cards belong to the selected node, so the cough's node is chosen before its card is
        // looked up.
        Body.BodyNodes[3].OnClick();
        ManualCureTreatmentButton cough = cure.Card(TreatmentType.Cough);
        Assert.False(ManualCureWorld.Shown(cough.RequiredRoom));
        cough.OnButtonClick();
        // The world is not stepped between the tap and this check, so the symptom has to be found
        // within the tap itself.
        Assert.Contains(SpecialSymptomType.Cough, cure.Patient.SpecialSymptoms!);
        Assert.True(IsShown(ManualCureDiagnosisResultsPanel.PanelElementName));
        Assert.Equal(TreatmentType.None, cure.Patient.CurrentTreatment);
        Assert.Equal(ManualCureDiagnosisPanel.TutorialFrameAfterTreatment, TutorialManager.Instance.CurrentTutorialFrame);
    }

    [Fact]
    public void A_card_whose_room_is_missing_names_the_room_as_the_player_reads_it_and_ignores_taps()
    {
        cure.Open();
        ManualCureTreatmentButton card = cure.Screen.DiagnosisPanel.TreatmentCards[0];
        // The card is pointed by hand at a treatment whose room, the psychologist's, this world
        // lacks; the refresh then works out the requirement.
        card.TreatmentType = TreatmentType.Panic;
        card.Refresh(cure.Patient);
        Assert.True(ManualCureWorld.Shown(card.RequiredRoom));
        Assert.Equal("Requires: " + PatientWorld.Read(() => RoomDefinition.GetRoomName(RoomType.Psychologist)),
            PatientWorld.Read(() => { card.Refresh(cure.Patient); return card.RequiredRoomText!.Text; }));
        card.OnButtonClick();
        Assert.Equal(TreatmentType.None, cure.Patient.CurrentTreatment);
    }

    /// <summary>
    /// At exactly 10 seconds the action is still free. Above that the price is seconds times 0.06:
    /// 10.5 gives 0.63, shown as 1, 100 gives 6 and 300 gives 18. The space after the number is
    /// part of the label.
    /// </summary>
    [Theory]
    [InlineData(10.0f, "GENERIC_INFO_INSTANT_ACTION_FREE")]
    [InlineData(10.5f, "1 ")]
    [InlineData(100f, "6 ")]
    [InlineData(300f, "18 ")]
    public void The_instant_label_is_free_up_to_ten_seconds_then_six_hundredths_of_a_diamond_a_second_at_least_one(float seconds, string label) =>
        Assert.Equal(label, ManualCureTreatmentButton.InstantLabel(seconds));

    [Fact]
    public void The_screen_closes_itself_when_the_patients_time_runs_out()
    {
        cure.Open();
        // A step with time left must leave the screen open, so that the closing below can only
        // come from the expired time.
        cure.Step();
        Assert.True(cure.Screen.IsShown);
        // Both ends of the leave time lie in the past, one second and half a second ago, so the
        // next step finds it run out.
        cure.Patient.HospitalLeaveTime = new TimeObject(TimeManager.Now.AddSeconds(-1), TimeManager.Now.AddSeconds(-0.5));
        cure.Step();
        Assert.False(cure.Screen.IsShown);
        Assert.False(IsShown(ManualCureUIController.PanelElementName));
    }

    [Fact]
    public void A_right_diagnosis_asks_for_items_and_counts_a_wrong_one_sends_the_patient_home_uncured()
    {
        cure.Open();
        cure.Screen.DecisionButtonClicked();
        ManualCureDecisionPanel decision = cure.Screen.DecisionPanel!;
        Assert.True(IsShown(ManualCureDecisionPanel.PanelElementName));
        ManualCureDecisionButton right = decision.DecisionButtons.First(b => b.IllnessType == cure.Patient.IllnessType);
        // The count is taken beforehand because only the difference matters here.
        int before = AchievementsManager.Instance.GetProgress(AchievementType.DiagnosePatients);
        right.OnButtonClick();
        // A second tap on the same card must not diagnose again; the achievement check below
        // allows just one more.
        right.OnButtonClick();
        Assert.True(cure.Patient.IsCuredSuccessfully);
        // A right diagnosis does not finish the treatment: the patient is now held by a dialog
        // asking for items.
        Assert.IsType<PatientItemsDialogBlocker>(cure.Patient.CurrentBlocker);
        Assert.Equal(before + 1, AchievementsManager.Instance.GetProgress(AchievementType.DiagnosePatients));
        Assert.True(IsShown(ManualCureFinishPanel.PanelElementName));
        Assert.True(IsShown(ManualCureDecisionPanel.PanelElementName));

        Patient other = ManualCureWorld.Special(IllnessType.Special_Whooping_Cough);
        cure.Open(other);
        cure.Screen.DecisionButtonClicked();
        // Buttons are reused between patients, so the active ones are filtered first: an inactive
        // one could still carry an illness from the previous decision.
        decision.DecisionButtons.First(b => b.SceneObject.ActiveSelf && b.IllnessType != other.IllnessType).OnButtonClick();
        Assert.False(other.IsCuredSuccessfully);
        Assert.Equal(Patient.PatientState.Leaving, other.CurrentPatientState);
        Assert.False(decision.FinishPanel!.Success);
    }

    [Fact]
    public void The_verdict_names_patient_then_illness_when_right_and_illness_then_patient_when_wrong()
    {
        ManualCureFinishPanel finish = cure.Screen.DecisionPanel!.FinishPanel!;
        string name = cure.Patient.Name;
        string illness = PatientWorld.Read(() => cure.Illness.Name);
        // The text is built in Refresh, so Refresh has to run inside Read; the empty string is
        // only there because Read expects a result.
        PatientWorld.Read(() => { finish.Refresh(cure.Patient, true); return ""; });
        Assert.Equal("Great work! " + name + " has <color=" + Constants.HexColorLightBlue + ">" + illness + "</color> and can now be treated.", finish.InfoText!.Text);
        PatientWorld.Read(() => { finish.Refresh(cure.Patient, false); return ""; });
        // The wrong verdict turns the order of the names round and uses another colour, so the two
        // texts cannot share one argument order.
        Assert.Equal("Oh no! It was <color=" + Constants.HexColorYellow + ">" + illness + "</color>. " + name + " will not be happy.", finish.InfoText.Text);
    }

    [Fact]
    public void The_verdict_button_after_a_right_diagnosis_without_a_dialog_only_closes()
    {
        cure.Open();
        ManualCureFinishPanel finish = cure.Screen.DecisionPanel!.FinishPanel!;
        // The verdict is refreshed directly and no decision was confirmed, so the patient has no
        // items dialog for the button to lead to.
        finish.Refresh(cure.Patient, true);
        Assert.True(IsShown(ManualCureFinishPanel.PanelElementName));
        finish.OnButtonClick();
        Assert.False(IsShown(ManualCureFinishPanel.PanelElementName));
        Assert.True(cure.Screen.IsShown);
        // The button may close the verdict only: the screen stays open and the patient stays
        // selected.
        Assert.Same(cure.Patient, cure.Game.CurrentPerson);
    }
}
