/*
 * Checks what choosing an answer of a patient's item dialog does, first by calling the answers
 * directly and then by tapping through the dialogs of a running scene. Both classes admit a
 * patient through PatientGenerator, block it with a dialog drawn by PatientBlockerManager, then
 * pick answer 0 (send home) or answer 1 (give cures). ChooseOption returns true when the answer is
 * settled in the call and false while a question or an offer is still open. The managers are
 * shared singletons, so the world or scene has to exist before a patient is admitted, and the Game
 * collection keeps these classes from running in parallel.
 */
using Wardex.Platform;

/// <summary>What the answers of a patient's dialog do: give the cures (from stock, or paid for in diamonds), or send it home.</summary>
[Collection("Game")]
public sealed class PatientDialogAnswerTests
{
    static Patient BlockedWithDialog(PatientClass pClass = PatientClass.Regular, IllnessType illness = IllnessType.CommonCold)
    {
        var record = PatientGenerator.CreatePatientContainer(illness, pClass,
            pClass switch { PatientClass.Vip => PatientSubClass.VipFemale, PatientClass.Special => PatientSubClass.OldMale, _ => PatientSubClass.RegularFemale });
        var patient = PatientGenerator.Instance.AdmitPatientIntoHospital(record)!;
        // The difficulty has to be set between admission and blocking, because the dialog is drawn
        // from it: 0 gives a regular request, 2 a special one and 4 a VIP one with a gift box.
        patient.Difficulty = pClass == PatientClass.Vip ? 4 : pClass == PatientClass.Special ? 2 : 0;
        PatientBlockerManager.Instance.BlockPatientWithRandomDialog(patient);
        return patient;
    }

    /// <summary>
    /// IsType wants exactly this type, so a patient without a blocker fails here and not later in
    /// the test.
    /// </summary>
    static PatientItemsDialogBlocker DialogOf(Patient patient) => Assert.IsType<PatientItemsDialogBlocker>(patient.CurrentBlocker);

    static void Stock(PatientItemsDialogBlocker dialog)
    {
        // Adds exactly the counts asked for, so a correct payment leaves a stock of 0 for each
        // item.
        foreach (var (type, count) in dialog.RequiredItems)
            Warehouse.PlayerWarehouse.AddItem(type, count);
    }

    static int SpecialRequests => AchievementsManager.Instance.GetState(AchievementType.CureSpecialRequestPatients)!.CurrentAmount;

    [Theory]
    [InlineData(PatientClass.Regular, IllnessType.CommonCold, 1)]
    [InlineData(PatientClass.Vip, IllnessType.CommonCold, 0)]
    [InlineData(PatientClass.Special, IllnessType.Special_Flu, 0)]
    public void Giving_cures_in_stock_takes_them_pays_the_reward_and_sends_the_patient_away_cured(PatientClass pClass, IllnessType illness, int requests)
    {
        using var world = new PatientWorld(playerLevel: 12);
        AchievementsManager.Instance.Init();
        // The generator is set up before the patient is admitted and later holds NextDialogTime,
        // which the test reads.
        PatientGenerator.Instance.Init(null);
        var patient = BlockedWithDialog(pClass, illness);
        var dialog = DialogOf(patient);
        Stock(dialog);
        var player = PlayerProfile.CurrentPlayer;
        // Coins are noted before the answer is chosen, so the difference afterwards is the pay
        // alone.
        long coins = player.Money;
        world.Run(1);
        // A VIP earns the part of its reward ladder its visit's score reached.
        int pay = patient.VipData?.GetReceivedRewards().MoneyReward ?? dialog.Rewards!.MoneyReward;
        // Without this check the VIP row would also pass if the full reward were paid, since the
        // score would make no visible difference.
        if (patient.IsVip)
            Assert.True(pay < dialog.Rewards!.MoneyReward);

        // Everything asked for is in stock, so the answer settles within the call and returns
        // true.
        Assert.True(dialog.GetDialogOptions()[1].ChooseOption(patient));
        Assert.All(dialog.RequiredItems, p => Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(p.Key)));
        // The patient's own end-of-stay pay is reputation and experience only, so the coins are the dialog's.
        Assert.Equal(coins + pay, player.Money);
        Assert.True(patient.IsCuredSuccessfully && patient.SpecialPatientFinished);
        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
        Assert.Null(patient.CurrentBlocker);
        Assert.Empty(PatientBlockerManager.Instance.BlockedPatients);
        // Curing starts the wait for the next dialog patient, counted from the present game time.
        Assert.Equal(TimeManager.Now.AddSeconds(WardexSettings.TimeBetweenDialogPatients), PatientGenerator.Instance.NextDialogTime!.EndTime);
        // The special request achievement moves for the regular row alone; the VIP and special
        // rows expect 0.
        Assert.Equal(requests, SpecialRequests);
    }

    [Fact]
    public void Giving_cures_without_stock_waits_on_the_offer_and_nothing_changes_until_it_is_paid()
    {
        using var world = new PatientWorld(playerLevel: 12);
        PatientGenerator.Instance.Init(null);
        var patient = BlockedWithDialog();
        var dialog = DialogOf(patient);
        long coins = PlayerProfile.CurrentPlayer.Money;
        // Nothing was stocked, so the answer returns false and leaves state, blocker and coins
        // alone. The test ends with the offer still unpaid.
        Assert.False(dialog.GetDialogOptions()[1].ChooseOption(patient));
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);
        Assert.Same(dialog, patient.CurrentBlocker);
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
    }
}

/// <summary>The answers that go through the game's own dialogs: the send-home question and the diamond offer.</summary>
[Collection("Game")]
public sealed class PatientDialogSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own scene and
    /// Dispose takes it down.
    /// </summary>
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    Patient BlockedWithDialog()
    {
        HospitalSceneFixture.Player(12, 5000);
        var patient = PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.DefaultCurableContainer())!;
        scene.Step(10);
        PatientBlockerManager.Instance.BlockPatientWithRandomDialog(patient);
        // Tapping the patient selects it, which the cancel case relies on when it compares
        // CurrentPerson.
        HospitalSceneFixture.Build.DetailsTapped(patient);
        return patient;
    }

    [Fact]
    public void Sending_home_asks_first_cancel_keeps_the_patient_blocked_and_selected_and_confirm_sends_it_away_angry()
    {
        var patient = BlockedWithDialog();
        var dialog = Assert.IsType<PatientItemsDialogBlocker>(patient.CurrentBlocker);
        // Kept in a variable because the event at the end must hand back this same object.
        var sendHome = dialog.GetDialogOptions()[0];
        Assert.Equal("PATIENT_DIALOG_SENDHOME_TEXT", sendHome.OptionTextKey);

        // Waiting on the question, the answer is not yet chosen: the dialog panel keeps the dialog.
        Assert.False(sendHome.ChooseOption(patient));
        scene.Step(30);
        var question = GenericOptionDialog.Instance!;
        Assert.True(question.IsVisible);
        Assert.Equal(LocalizationManager.GetText("PATIENT_DIALOG_SENDHOME_TEXT"), question.TitleText!.Text);
        scene.Game.Tap(question.CancelButton!.SceneObject.GetComponent<UIElement>()!);
        scene.Step(30);
        Assert.False(question.IsVisible);
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);
        Assert.Same(patient, HospitalSceneFixture.Build.CurrentPerson);

        // Bound before the second question is opened, so the null check below shows that opening
        // it raises nothing and that the confirm tap does.
        DialogOption? confirmed = null;
        PatientBlockerManager.Instance.SentHomeAfterConfirm.Bind(e => confirmed = e.Answer);
        // A cancelled question leaves the answer usable: the same option opens it again.
        Assert.False(sendHome.ChooseOption(patient));
        scene.Step(30);
        Assert.Null(confirmed);
        scene.Game.Tap(question.ConfirmButton!.SceneObject.GetComponent<UIElement>()!);
        scene.Step(2);
        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
        Assert.True(patient.IsAngrilyLeaving);
        Assert.False(patient.IsCuredSuccessfully);
        // Being sent home drops both health and happiness to 0, beside marking the patient as
        // leaving angrily.
        Assert.Equal((0f, 0f), (patient.Health, patient.Happiness));
        Assert.Empty(PatientBlockerManager.Instance.BlockedPatients);
        Assert.Same(sendHome, confirmed);
    }

    [Fact]
    public void Paying_diamonds_for_missing_cures_gives_them_and_tells_the_dialog_panel()
    {
        var patient = BlockedWithDialog();
        var dialog = Assert.IsType<PatientItemsDialogBlocker>(patient.CurrentBlocker);
        // Enough diamonds for the offer. The test later asks just for less than 500, so it does
        // not depend on the price of the cures.
        PlayerProfile.CurrentPlayer.PremiumMoney = 500;
        DialogOption? shown = null;
        PatientBlockerManager.Instance.CuresGivenAfterOffer.Bind(e => shown = e.Answer);

        // No items were stocked, so the answer opens the diamond offer and the patient stays
        // blocked until the action button is tapped.
        Assert.False(dialog.GetDialogOptions()[1].ChooseOption(patient));
        scene.Step(30);
        var advisor = GenericAdvisorDialog.Instance!;
        Assert.True(advisor.IsVisible);
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);
        scene.Game.Tap(advisor.ActionButton!.SceneObject.GetComponent<UIElement>()!);
        scene.Step(30);
        Assert.True(PlayerProfile.CurrentPlayer.PremiumMoney < 500);
        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
        Assert.True(patient.IsCuredSuccessfully);
        // Compared by reference, which works because the dialog keeps its answers and returns the
        // same objects on a later call.
        Assert.Same(dialog.GetDialogOptions()[1], shown);
    }
}
