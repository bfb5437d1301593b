/*
 * Drives the regular and VIP patient dialogs from question to answer to result. SelectedAsking
 * admits a patient, blocks it with a dialog and selects it; the tests then find an answer by its
 * text key, tap it and step frames before reading the panels, the patient's state and the game
 * state. Dialogs are chosen at random, so expected items, texts and rewards are read from the
 * patient's own blocker. Panels are singletons reused between dialogs, which is why tests also
 * check that an earlier result does not linger.
 */
using Wardex.Platform;

/// <summary>The patient dialog panels in the hospital scene the game builds, answered through the real pointer.</summary>
[Collection("Game")]
public sealed class PatientDialogPanelTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    /// <summary>
    /// Receives the audio requests drained from the host, which are searched for the completion
    /// sound.
    /// </summary>
    readonly List<AudioRequest> sounds = new();

    public PatientDialogPanelTests()
    {
        HospitalSceneFixture.StartPastTutorials(game);
    }

    public void Dispose() => game.Dispose();

    static PatientDialogPanel Regular => UIController.Instance!.PatientDialogPanel!;

    /// <summary>A walk-in held by its dialog, selected as a tap on it would.</summary>
    Patient SelectedAsking(PatientClass patientClass = PatientClass.Regular)
    {
        // The subclass has to match the class, so a VIP gets a VIP subclass and other classes the
        // regular one.
        PatientSubClass subClass = patientClass == PatientClass.Vip ? PatientSubClass.VipFemale : PatientSubClass.RegularFemale;
        Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, patientClass, subClass))!;
        // The order matters: the patient gets a frame in the hospital, then its dialog, and is
        // selected last, because the blocker decides which panel the selection opens. Four frames
        // then let the panel appear.
        game.Step();
        PatientBlockerManager.Instance.BlockPatient(patient, PatientDialogBlocker.GetRandomDialog(patient));
        GeneralUIHelpers.SelectPerson(patient);
        game.Step(4);
        return patient;
    }

    /// <summary>
    /// IsType demands exactly this type, so a random dialog of another kind fails here with a clear
    /// message.
    /// </summary>
    static PatientItemsDialogBlocker DialogOf(Patient patient) => Assert.IsType<PatientItemsDialogBlocker>(patient.CurrentBlocker);

    /// <summary>
    /// Activity is tested first because a hidden button may have no option to read. Single fails if
    /// the answer is missing or offered twice.
    /// </summary>
    PatientDialogOptionItem Button(PatientDialogPanel panel, string textKey) =>
        panel.OptionButtons.Single(b => b!.SceneObject.ActiveSelf && b.DialogOption!.OptionTextKey == textKey)!;

    /// <summary>
    /// Goes through the pointer, not the click handler, so the part must have a UIElement on its
    /// own object.
    /// </summary>
    void Tap(Component part) => game.Tap(part.SceneObject.GetComponent<UIElement>()!);

    /// <summary>
    /// The blocker manager reports dialogs as answerable once the scene has built its panels; no
    /// patient is needed for that.
    /// </summary>
    [Fact]
    public void Patients_may_be_held_with_dialogs_once_the_panels_are_in() => Assert.True(PatientBlockerManager.DialogsCanBeAnswered);

    [Fact]
    public void A_dialog_patient_opens_the_panel_with_its_answers_in_order_the_items_asked_for_and_the_reward()
    {
        Patient patient = SelectedAsking();
        PatientItemsDialogBlocker dialog = DialogOf(patient);

        Assert.True(Regular.IsShown);
        Assert.Same(patient, Regular.CurrentPatient);
        // Selecting a patient with a dialog opens the dialog in place of the usual information
        // panel.
        Assert.False(UIController.Instance!.PatientInfoPanel!.IsShown);
        Assert.True(UIUtil.IsUiElementShown(PatientDialogPanel.PanelName));
        Assert.Equal(dialog.GetReason(null), Regular.DialogReasonText!.Text);
        // Two answers on three buttons: the third is hidden.
        Assert.Equal([true, true, false], Regular.OptionButtons.Select(b => b!.SceneObject.ActiveSelf));
        Assert.Equal(dialog.GetDialogOptions().Select(o => o.OptionText), Regular.OptionButtons.Take(2).Select(b => b!.ChoiceText!.Text));
        IReadOnlyList<WarehouseUIItemWithCount> cells = Regular.DialogItemsPanel!.UIItems;
        // Inactive cells are skipped, and the rest must follow the order of the dialog's required
        // items.
        Assert.Equal(dialog.RequiredItems.Keys, cells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.ItemType));
        int firstNeed = dialog.RequiredItems.First().Value;
        // Nothing has been added to the warehouse, so the count reads stock over need: a need of 3
        // would show "0/3".
        Assert.Contains("0/" + firstNeed, cells[0].ItemCountText!.Text);
        Assert.Contains(Regular.RewardsPanel!.DisplayItems, i => i.SceneObject.ActiveSelf && i.ItemCount!.Text == dialog.Rewards!.MoneyReward.ToString());
    }

    [Fact]
    public void Giving_cures_in_stock_shows_the_success_view_with_the_reward_and_plays_the_completion_sound()
    {
        Patient patient = SelectedAsking();
        PatientItemsDialogBlocker dialog = DialogOf(patient);
        // Stocks exactly the amounts asked for, the least that lets the answer succeed.
        foreach ((WarehouseItemType type, int count) in dialog.RequiredItems)
            Warehouse.PlayerWarehouse.AddItem(type, count);
        // Sounds requested while the patient arrived and the panel opened are drained and dropped,
        // so what is found later was requested after the tap.
        game.Host.Audio.Drain(sounds);
        sounds.Clear();

        Tap(Button(Regular, PatientItemsDialogBlocker.GiveCuresTextKey));
        game.Step(4);

        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
        PatientDialogResultPanel result = Regular.DialogResultPanel!;
        Assert.True(result.SuccessResultPanel!.IsShown);
        Assert.False(result.FailureResultPanel!.IsShown);
        Assert.False(Regular.MainDialogPanel!.IsShown);
        Assert.Contains(result.ResultRewardsPanel!.DisplayItems, i => i.SceneObject.ActiveSelf && i.ItemCount!.Text == dialog.Rewards!.MoneyReward.ToString());
        game.Host.Audio.Drain(sounds);
        Assert.Contains(sounds, s => s.Kind == AudioRequestKind.PlayOneShot && s.Clip?.Name == "Audio/SoundFX/" + AudioManager.FxSoundTrackNames[AudioManager.SoundFXType.DialogCompleted]);
        // The game is already idle while the reward is still on screen, so the result view does
        // not depend on the patient staying selected.
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);

        // Closing the reward closes the panel; the next dialog opens on its question again.
        Tap(result.SuccessUIElements[0]!);
        game.Step(2);
        Assert.False(Regular.IsShown);
        // A second patient reuses the same panel, which must show its question and not the last
        // success view.
        SelectedAsking();
        Assert.True(Regular.MainDialogPanel.IsShown);
        Assert.False(result.SuccessResultPanel.IsShown);
    }

    [Fact]
    public void Giving_cures_without_stock_opens_the_diamond_offer_and_the_panel_stays_on_its_question()
    {
        // No stock is added, so the answer cannot be carried out: the offer opens, and the patient
        // stays blocked with its dialog unanswered.
        Patient patient = SelectedAsking();
        Tap(Button(Regular, PatientItemsDialogBlocker.GiveCuresTextKey));
        game.Step(4);

        Assert.True(GenericAdvisorDialog.Instance!.IsVisible);
        Assert.True(Regular.IsShown);
        Assert.True(Regular.MainDialogPanel!.IsShown);
        Assert.False(Regular.DialogResultPanel!.SuccessResultPanel!.IsShown);
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);
    }

    [Fact]
    public void Send_home_shows_the_failure_view_only_once_confirmed_and_cancel_gives_the_dialog_back()
    {
        Patient patient = SelectedAsking();
        Tap(Button(Regular, PatientDialogBlocker.SendHomeTextKey));
        game.Step(4);
        // Sending home asks first. Until the confirm button is tapped, the question stays up
        // behind this dialog and no result is shown.
        GenericOptionDialog question = GenericOptionDialog.Instance!;
        Assert.True(question.IsVisible);
        Assert.True(Regular.MainDialogPanel!.IsShown);
        Assert.False(Regular.DialogResultPanel!.FailureResultPanel!.IsShown);

        Tap(question.CancelButton!);
        game.Step(4);
        Assert.False(question.IsVisible);
        // Cancelling must restore the selection as well as the panel: the same person, the details
        // state and both answers, ready for a second try.
        Assert.Equal(GameState.PersonDetails, GameStateManager.Instance.CurrentGameState);
        Assert.Same(patient, GameController.Instance!.CurrentPerson);
        Assert.True(Regular.IsShown);
        Assert.True(Regular.MainDialogPanel.IsShown);
        Assert.Equal([true, true, false], Regular.OptionButtons.Select(b => b!.SceneObject.ActiveSelf));
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);

        // The second attempt uses the same dialog object, so its confirm button has to work after
        // an earlier cancel.
        Tap(Button(Regular, PatientDialogBlocker.SendHomeTextKey));
        game.Step(4);
        Tap(question.ConfirmButton!);
        game.Step(4);
        Assert.True(Regular.DialogResultPanel.FailureResultPanel.IsShown);
        Assert.Equal(LocalizationManager.GetText(PatientDialogBlocker.SendHomeResultKey), Regular.DialogResultPanel.FailureDescText!.Text);
        Assert.False(Regular.MainDialogPanel.IsShown);
        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
    }

    [Fact]
    public void A_VIPs_answer_goes_to_the_VIP_panel_whose_success_view_shows_the_VIP_reward()
    {
        Patient vip = SelectedAsking(PatientClass.Vip);
        VipPatientDialogPanel panel = UIController.Instance!.VipPatientDialogPanel!;
        Assert.False(Regular.IsShown);
        PatientItemsDialogBlocker dialog = DialogOf(vip);
        foreach ((WarehouseItemType type, int count) in dialog.RequiredItems)
            Warehouse.PlayerWarehouse.AddItem(type, count);
        // Read before the answer is given, so the expected reward does not depend on what the
        // answer changes.
        RewardItem earned = vip.VipData!.GetReceivedRewards();

        Tap(Button(panel, PatientItemsDialogBlocker.GiveCuresTextKey));
        game.Step(4);

        Assert.True(panel.DialogResultPanel!.SuccessResultPanel!.IsShown);
        Assert.False(Regular.DialogResultPanel!.SuccessResultPanel!.IsShown);
        var shown = panel.DialogResultPanel.ResultRewardsPanel!.DisplayItems.Where(i => i.SceneObject.ActiveSelf).Select(i => i.ItemCount!.Text).ToList();
        Assert.Contains(earned.MoneyReward.ToString(), shown);
        // Whole texts are compared, so this proves the VIP's reward replaced the dialog's own as
        // long as the two amounts differ.
        Assert.DoesNotContain(dialog.Rewards!.MoneyReward.ToString(), shown);
    }
}
