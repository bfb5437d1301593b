/// <summary>The tutorial's answers to what other parts of the game may do while it runs.</summary>
public static class TutorialActionManager
{
    /// <summary>The guided tutorial in which the player makes and hands over the first boosters.</summary>
    public const int ItemProductionTutorial = 4;

    // The frames of the production tutorial that wait for the player to start making an item.
    const int FirstProductionFrame = 8;
    const int LastProductionFrame = 9;

    /// <summary>
    /// What the production tutorial's patient asks for, while that patient's item dialog is open; none
    /// otherwise. The tutorial patient's dialog sets and clears it.
    /// </summary>
    public static IReadOnlyDictionary<WarehouseItemType, int>? TutorialPatientRequest { get; set; }

    /// <summary>The time away is simulated only after the opening tutorials.</summary>
    public static bool ShouldRunTimeSimulation() => TutorialManager.Instance.CurrentTutorialIndex > 4;

    /// <summary>Patients soil the floor only after the first three tutorials.</summary>
    public static bool IsCellFilthEnabled() => TutorialManager.Instance.CurrentTutorialIndex > 2;

    /// <summary>No walk-in patients during the first three tutorials.</summary>
    public static bool ArePatientsEnabled() => TutorialManager.Instance.CurrentTutorialIndex is not (0 or 1 or 2);

    /// <summary>The player may not pan the camera during the guided tutorials 0, 1 and 4.</summary>
    public static bool CanMoveCamera() =>
        !TutorialManager.Instance.IsGuidedTutorialActive || TutorialManager.Instance.CurrentTutorialIndex is not (0 or 1 or 4);

    static bool IsGuidedTutorialPlaying(int tutorialId) =>
        TutorialManager.Instance.IsGuidedTutorialActive && TutorialManager.Instance.CurrentTutorialIndex == tutorialId;

    /// <summary>While the production tutorial's patient asks for items, only those may be made.</summary>
    public static bool CanProduceItem(WarehouseItemType itemType)
    {
        if (WardexSettings.IsTesting || !IsGuidedTutorialPlaying(ItemProductionTutorial) || TutorialPatientRequest is not { } request)
            return true;
        return request.ContainsKey(itemType);
    }

    /// <summary>Patients stand still while the first guided lesson shows its opening frame.</summary>
    public static bool CanPatientsMove() => !(IsGuidedTutorialPlaying(1) && TutorialManager.Instance.CurrentTutorialFrame == 0);

    /// <summary>Finishing a treatment at once costs nothing during the guided lessons 1 and 5.</summary>
    public static bool ShouldInstantTreatmentBeFree() => IsGuidedTutorialPlaying(1) || IsGuidedTutorialPlaying(5);

    /// <summary>Dialog patients come once the tutorial is past its fourth lesson.</summary>
    public static bool ArePatientDialogsEnabled() => TutorialManager.Instance.CurrentTutorialIndex > 3;

    /// <summary>Special patients see to their needs only during a guided lesson other than the manual cure's.</summary>
    public static bool ShouldSpecialPatientHandleNeeds(Patient patient) =>
        TutorialManager.Instance.IsGuidedTutorialActive && TutorialManager.Instance.CurrentTutorialIndex != 5;

    /// <summary>Special patients go home at their deadline, except during a guided lesson or the manual cure's.</summary>
    public static bool ShouldSpecialPatientLeaveHospital(Patient patient) =>
        !TutorialManager.Instance.IsGuidedTutorialActive && TutorialManager.Instance.CurrentTutorialIndex != 5;

    /// <summary>A patient came in: during the first guided lesson it walks half as fast again, so the lesson keeps its pace.</summary>
    public static void PatientEnteredHospital(Patient patient)
    {
        if (IsGuidedTutorialPlaying(1))
            patient.MovementSpeed *= 1.5f;
    }

    /// <summary>The tutorial's hook for a walking patient; no lesson follows one yet.</summary>
    public static void PatientMoved(Patient patient, System.Numerics.Vector3 position) { }

    /// <summary>The tutorial's hook for a patient stepping on a really filthy cell; no lesson waits for one yet.</summary>
    public static void PatientWalkedOverFilth(Patient patient) { }

    /// <summary>The first cure ends the first lesson and starts the second.</summary>
    public static void PatientCured(Patient patient)
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.CurrentTutorialIndex != 1)
            return;
        if (!tutorial.IsGuidedTutorialActive)
            tutorial.StartTutorial(1, 0);
        tutorial.CompleteTutorial();
        tutorial.StartTutorial(2, 0);
    }

    /// <summary>
    /// A claimed quest counts as the tap on the current frame's target in the lessons that wait for a claim
    /// (0, 2 and 3), and so moves them on.
    /// </summary>
    public static void QuestCompleted(Quest quest)
    {
        var tutorial = TutorialManager.Instance;
        if (WardexSettings.IsTesting || !tutorial.IsGuidedTutorialActive || tutorial.CurrentTutorialIndex is not (0 or 2 or 3))
            return;
        tutorial.NextFrame();
    }

    /// <summary>
    /// A staff member was put into a room from the room staff screen: in the lessons that have the player staff
    /// a room (0 and 3) the hospital goes back to idle with the screen closed, so the lesson's next frame can point.
    /// </summary>
    public static void StaffAssigned()
    {
        if (!IsGuidedTutorialPlaying(0) && !IsGuidedTutorialPlaying(3))
            return;
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.UpdateUIState();
        if (StaffSelectionUIController.DoesInstanceExist())
            StaffSelectionUIController.Instance?.ToggleVisibility(false);
    }

    /// <summary>The tutorial's hook for a tapped person; no lesson waits for one.</summary>
    public static void PersonSelected(Person person) { }

    /// <summary>Finishing a production at once costs nothing during the production tutorial.</summary>
    public static bool ShouldInstantCuresBeFree() => IsGuidedTutorialPlaying(ItemProductionTutorial);

    /// <summary>The production tutorial moves on once the player has started making an item.</summary>
    public static void WarehouseItemProductionBegun(WarehouseItemType itemType)
    {
        if (IsGuidedTutorialPlaying(ItemProductionTutorial)
            && TutorialManager.Instance.CurrentTutorialFrame is >= FirstProductionFrame and <= LastProductionFrame)
            TutorialManager.Instance.NextFrame();
    }

    /// <summary>
    /// The production tutorial moves on once every item its patient asks for is in the warehouse and a blocked
    /// patient waits for them.
    /// </summary>
    public static void WarehouseItemClaimed(WarehouseItemType itemType)
    {
        if (!IsGuidedTutorialPlaying(ItemProductionTutorial) || TutorialPatientRequest is not { } request)
            return;
        if (!PatientBlockerManager.HasInstance || PatientBlockerManager.Instance.BlockedPatients.Count == 0)
            return;
        if (Warehouse.PlayerWarehouse.ItemStockCheck(request))
            TutorialManager.Instance.NextFrame();
    }

    /// <summary>The guided tutorial in which the player researches booster tea and uses it on the patients.</summary>
    public const int ResearchTutorial = 6;

    /// <summary>The internal player level from which the research tutorial is due, the level booster tea opens at.</summary>
    public const int ResearchTutorialLevel = 12;

    /// <summary>Finishing a research at once costs nothing during the research tutorial.</summary>
    public static bool ShouldInstantResearchBeFree() => IsGuidedTutorialPlaying(ResearchTutorial);

    /// <summary>
    /// Starts the research tutorial when it is due: in the player's own hospital, booster tea not yet
    /// discovered, internal level 12 or more, no other guided tutorial running. The player is given the coins
    /// of booster tea's first research for it. Returns whether it started.
    /// </summary>
    public static bool CheckResearchTutorialStart()
    {
        var tutorial = TutorialManager.Instance;
        if (GameStateManager.IsVisitingHospital || TutorialManager.IsResearchTutorialCompleted()
            || PlayerProfile.CurrentPlayer.Level < ResearchTutorialLevel || tutorial.IsGuidedTutorialActive)
            return false;
        int coins = CraftingDefinition.GetResearchUnlockPrice(ResearchCraftType.Research_BoosterTea, 0);
        PlayerProfile.CurrentPlayer.ReceiveMoney(coins);
        UIController.Instance?.PlayerReceivedMoney(coins);
        tutorial.StartTutorial(ResearchTutorial, 0);
        return true;
    }

    /// <summary>During the manual cure lesson its cough examination may go ahead with no room for it.</summary>
    public static bool CanSkipManualCureDiagnosis(TreatmentType treatmentType) =>
        IsGuidedTutorialPlaying(TutorialManager.ManualCureTutorial) && treatmentType == TutorialManager.ManualCureTutorialTreatmentType;

    /// <summary>
    /// Starts the VIP lesson when it is due (not done yet, the helicopter's level reached): the helicopter
    /// brings its first VIP at once. Returns whether it started.
    /// </summary>
    public static bool CheckVIPTutorialStart()
    {
        if (TutorialManager.IsVipTutorialCompleted() || PlayerProfile.CurrentPlayer.Level < WardexSettings.HelicopterUnlockLevel)
            return false;
        SpecialPatientGenerator.HelicopterBecameUnlocked();
        return true;
    }

    internal static void ResetStatics() => TutorialPatientRequest = null;

    // The guided steps that walk the player through building have no frames yet, so nothing holds the build
    // mode back: a step that refused these answers would leave the player with no way on.

    /// <summary>Whether a new room or prop in hand may be given up.</summary>
    public static bool CanCancelItemPlacement() => true;

    /// <summary>Whether a moved room or prop may be put back (or stored).</summary>
    public static bool CanCancelItemMovement() => true;

    /// <summary>Whether a tap may select the thing; never nothing.</summary>
    public static bool CanSelectItem(IInfoObject? infoObject) => infoObject != null;
}
