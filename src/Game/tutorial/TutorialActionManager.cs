using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Where the rest of the game meets the guided tutorials: the gates other parts ask before they act, and the
/// events they report afterwards, which move the tutorial on when the current frame waits for them. Every answer
/// is taken afresh from <see cref="TutorialManager"/>'s current tutorial (I), frame (F) and whether one plays (A).
/// </summary>
public static class TutorialActionManager
{
    /// <summary>The guided tutorial in which the player makes and hands over the first boosters.</summary>
    public const int ItemProductionTutorial = TutorialManager.GiveCuresTutorial;

    /// <summary>The guided tutorial in which the player researches booster tea and uses it on the patients.</summary>
    public const int ResearchTutorial = TutorialManager.ResearchTutorial;

    /// <summary>The internal player level from which the research tutorial is due, the level booster tea opens at.</summary>
    public const int ResearchTutorialLevel = 12;

    /// <summary>The cell the tutorial's handyman closet always lands on, facing down.</summary>
    public static readonly (int X, int Y) TutorialClosetCell = (7, 29);

    /// <summary>The label of the last tutorial analytics step sent, so a step is never sent twice in a row.</summary>
    public static string LastLoggedEventLabel { get; private set; } = "";

    /// <summary>
    /// A stand-in for the give-cures tutorial patient's request, for callers that have no items dialog of the
    /// tutorial's blocker type; the dialog's own request wins when there is one.
    /// </summary>
    public static IReadOnlyDictionary<WarehouseItemType, int>? TutorialPatientRequest { get; set; }

    static TutorialManager T => TutorialManager.Instance;
    static bool A => T.IsGuidedTutorialActive;
    static int I => T.CurrentTutorialIndex;
    static int F => T.CurrentTutorialFrame;

    static bool Playing(int tutorialId) => A && I == tutorialId;

    // ---- gates ----

    public static bool ArePatientsEnabled() => I is not (0 or 1 or 2);

    public static bool CanPatientsMove() => !(A && I == 1 && F == 0);

    public static bool CanMoveCamera() => !A || I is not (0 or 1 or 4);

    public static bool CanCancelItemPlacement() => !(I == 3 && A);

    public static bool CanCancelItemMovement() => true;

    public static bool CanSelectItem(IInfoObject? infoObject) => infoObject switch
    {
        null => false,
        Room room => CanSelectRoom(room),
        Person person => CanSelectPerson(person),
        _ => true,
    };

    public static bool CanSelectRoom(Room? room)
    {
        if (room == null)
            return false;
        return I switch
        {
            0 => F == 7 && room.RoomType == RoomType.Pharmacy,
            1 or 2 or 3 => false,
            4 => !A,
            _ => true,
        };
    }

    public static bool CanSelectPerson(Person? person) => person != null && I >= 4 && (I != 4 || !A);

    /// <summary>During the give-cures tutorial only what its patient asks for may be made.</summary>
    public static bool CanProduceItem(WarehouseItemType itemType)
    {
        if (WardexSettings.IsTesting || !Playing(ItemProductionTutorial))
            return true;
        IReadOnlyDictionary<WarehouseItemType, int>? request =
            (PatientDialogBlocker.GetDialogForType(BlockerType.TutorialDialog) as PatientItemsDialogBlocker)?.RequiredItems ?? TutorialPatientRequest;
        return request == null || request.ContainsKey(itemType);
    }

    public static bool IsCellFilthEnabled() => I > 2;

    public static bool ArePatientDialogsEnabled() => I > 3;

    /// <summary>In the track-patient tutorial the first patient's treatments end only on the frames that show them ending.</summary>
    public static bool AreRoomTimersEnabled() => !Playing(1) || F is 4 or 5 or 8 or 9 or >= 11;

    public static bool ShouldInstantTreatmentBeFree() => A && I is 1 or 5;

    public static bool ShouldInstantConstructionBeFree() => A && I == 3;

    public static bool ShouldInstantCuresBeFree() => A && I == 4;

    public static bool ShouldInstantResearchBeFree() => A && I == 6;

    public static bool ShouldSpecialPatientLeaveHospital(Patient patient) => !A && I != 5;

    public static bool ShouldSpecialPatientHandleNeeds(Patient? patient) => patient != null && A && I != 5;

    public static bool ShouldShowRvNotification() => I > 4;

    public static bool ShouldRunTimeSimulation() => I > 4;

    public static bool CanSkipManualCureDiagnosis(TreatmentType treatmentType) =>
        A && I == 5 && treatmentType == TutorialManager.ManualCureTutorialTreatmentType;

    // ---- events ----

    /// <summary>The player did what the current frame asked (tapped its target, or an event stood for the tap).</summary>
    public static void FrameTargetTapped()
    {
        if (!A)
        {
            Log.Info("Tutorial isn't active!!");
            return;
        }
        if (I == 1)
            TrackPatientTutorialTargetTapped();
        LogCurrentFrameEventAction(true);
        T.NextFrame();
    }

    public static void FrameTimerExpired()
    {
        LogCurrentFrameEventAction(false);
        T.NextFrame();
    }

    public static void ListItemTapped()
    {
        if (I != 4)
            FrameTargetTapped();
    }

    public static void TutorialTargetChildTapped()
    {
        int frame = F;
        if ((I == 0 && frame is 9 or 11) || (I == 3 && frame is 8 or 10) || (I == 4 && frame == 2))
            FrameTargetTapped();
    }

    public static void RoomDetailsSelected(Room room)
    {
        if (I == 0 && F == 7 && room.RoomType == RoomType.Pharmacy)
            FrameTargetTapped();
    }

    /// <summary>The tutorial's handyman closet always lands on the same cell facing down, where the frames expect it.</summary>
    public static void RoomPlacementStarted(Room room)
    {
        if (room.RoomType != RoomType.HandymanCloset || I != 3 || !A)
            return;
        room.SetRoomRotation(ItemRotation.DOWN);
        room.MoveToCell(GridManager.Instance.GetGridCell(TutorialClosetCell.X, TutorialClosetCell.Y), true);
        CameraManager.Instance?.AnimateCameraOverTarget(room.Position, false);
        FrameTargetTapped();
    }

    /// <summary>The decor and bin advisers explain such props the first time one is bought outside a tutorial.</summary>
    public static void PropPlacementStarted(Prop prop)
    {
        if (A)
            return;
        string? key = prop.IsBin ? StoredPrefsManager.BinPropsInfoDialogShownKey
            : prop.PropType == PropType.Plant ? StoredPrefsManager.DecorPropsInfoDialogShownKey : null;
        if (key == null || StoredPrefsManager.GetIsInfoDialogShown(key))
            return;
        if (prop.IsBin)
            GenericAdvisorDialog.ShowBinPropsInfoDialog();
        else
            GenericAdvisorDialog.ShowDecorPropsInfoDialog();
        StoredPrefsManager.SetIsInfoDialogShown(key, true);
    }

    public static void RoomPlaced(Room room)
    {
        if (room.RoomType != RoomType.HandymanCloset || I != 3 || !A)
            return;
        LogCurrentFrameEventAction(true);
        T.SelectRoomAnimateCamera(room, true, true);
        T.NextFrame();
    }

    public static void RoomConstructed(Room room)
    {
        if (room.RoomType == RoomType.HandymanCloset && A && I == 3)
            T.SelectRoomAnimateCamera(room, true, false);
    }

    public static void StaffAssigned()
    {
        if (I is not (0 or 3))
            return;
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.UpdateUIState();
        if (StaffSelectionUIController.DoesInstanceExist())
            StaffSelectionUIController.Instance?.ToggleVisibility(false);
    }

    public static void RoomTreatmentStarted(Room room)
    {
        if (I == 1)
            T.NextFrame();
        else if (I == 3 && room.RoomType == RoomType.Reception && room.RoomExit is { } exit)
            exit.Filth = WardexSettings.HighCellFilth;
    }

    public static void TreatmentFinished(Room? room, Person? person, float timeSkipped)
    {
        if (room == null || person == null)
            return;
        if (I == 1)
        {
            LogCurrentFrameEventAction(timeSkipped > 0);
            if (F is 4 or 8 or 11)
                T.NextFrame();
        }
        else if (I == 5 && person is Patient { IsIllnessSpecial: true } && F == 10)
        {
            T.NextFrame();
            T.ManualCurePanelChanged.Raise();
        }
    }

    /// <summary>
    /// The first cure ends the track-patient tutorial and starts the rewards one. A player who tapped through the
    /// track-patient frames before the patient left has finished it already: the rewards tutorial starts then, or
    /// the opening chain (which waits for it) would never go on.
    /// </summary>
    public static void PatientCured(Patient patient)
    {
        if (I == 2 && !A)
        {
            T.StartTutorial(TutorialManager.ClaimCurePatientRewardsTutorial);
            return;
        }
        if (I != 1)
            return;
        if (!A)
            T.StartTutorial(1);
        T.StopTutorial();
        T.StartTutorial(2);
    }

    public static void ManualCureDecisionMade(Patient patient)
    {
        if (A && I == 5 && F == 14)
            T.NextFrame();
    }

    /// <summary>The tutorial's hook for a tapped person; no frame waits for one.</summary>
    public static void PersonSelected(Person person) { }

    /// <summary>A claimed quest stands for the tap on the frame in the tutorials that wait for a claim (0, 2 and 3).</summary>
    public static void QuestCompleted(Quest? quest)
    {
        if (quest != null && !WardexSettings.IsTesting && I is 0 or 2 or 3)
            FrameTargetTapped();
    }

    /// <summary>During the track-patient tutorial the first patient walks half as fast again, so the tutorial keeps its pace.</summary>
    public static void PatientEnteredHospital(Patient patient)
    {
        if (A && I == 1)
            patient.MovementSpeed *= TutorialManager.FirstPatientSpeedMod;
    }

    /// <summary>The camera follows the patient a tutorial is about.</summary>
    public static void PatientMoved(Patient patient, Vector3 position)
    {
        if (A && (I == 1 || (I == 5 && patient.IsIllnessSpecial)))
            CameraManager.Instance?.AnimateCameraOverTarget(position, true);
    }

    /// <summary>The tutorial's hook for a patient stepping on filth; no frame waits for one.</summary>
    public static void PatientWalkedOverFilth(Patient patient) { }

    public static void WarehouseItemProductionBegun(WarehouseItemType itemType)
    {
        if (!Playing(ItemProductionTutorial))
            return;
        if (F == 8)
            T.NextFrame();
        else if (F == 9)
        {
            LogCurrentFrameEventAction(true);
            T.NextFrame();
        }
    }

    /// <summary>
    /// The give-cures tutorial moves on once every item its patient asks for is in the warehouse: the camera goes
    /// to that patient. Without such a patient the tutorial stops rather than wait for ever.
    /// </summary>
    public static void WarehouseItemClaimed(WarehouseItemType itemType)
    {
        if (!Playing(ItemProductionTutorial))
            return;
        bool itemsReady = PatientDialogBlocker.GetDialogForType(BlockerType.TutorialDialog) is PatientItemsDialogBlocker dialog
            ? dialog.RequiredItemsCheck()
            : TutorialPatientRequest is { } request && Warehouse.PlayerWarehouse.ItemStockCheck(request);
        if (!itemsReady || !PatientBlockerManager.HasInstance || PatientBlockerManager.Instance.BlockedPatients.Count == 0)
            return;
        LogCurrentFrameEventAction(true);
        FeaturePanels.Current?.WarehouseShop?.ToggleVisibility(false);
        Patient? asking = null;
        foreach (Patient patient in PatientBlockerManager.Instance.BlockedPatients)
            if (patient.CurrentBlocker is PatientItemsDialogBlocker)
            {
                asking = patient;
                break;
            }
        if (asking == null)
        {
            Log.Error("Couldn't continue with Give cures tutorial: no patient with items dialog blocker found!");
            T.StopTutorial();
            return;
        }
        GameController.Instance?.DetailsTapped(asking);
        UIController.Instance?.UpdateUIState();
        CameraManager.Instance?.AnimateCameraOverTarget(asking.Position, false);
        T.NextFrame();
    }

    /// <summary>
    /// Starts the research tutorial when it is due: in the player's own hospital, booster tea not yet discovered,
    /// internal level 12 or more, no other tutorial running. The player is given the coins of booster tea's
    /// research for it. Returns whether it started.
    /// </summary>
    public static bool CheckResearchTutorialStart()
    {
        if (GameStateManager.IsVisitingHospital || TutorialManager.IsResearchTutorialCompleted()
            || PlayerProfile.CurrentPlayer.Level < ResearchTutorialLevel || A)
            return false;
        GrantPlayerResearchTutorialMoney();
        T.StartTutorial(ResearchTutorial);
        return true;
    }

    public static void GrantPlayerResearchTutorialMoney()
    {
        var item = TutorialManager.ResearchTutorialItem;
        int coins = CraftingDefinition.GetResearchUnlockPrice(item, ResearchCraftManager.Instance.GetBoosterUpgradeLevel(item));
        PlayerProfile.CurrentPlayer.ReceiveMoney(coins);
    }

    /// <summary>The VIP tutorial comes with the helicopter, once the player's level unlocks it.</summary>
    public static bool CheckVIPTutorialStart()
    {
        if (TutorialManager.IsVipTutorialCompleted() || PlayerProfile.CurrentPlayer.Level < WardexSettings.HelicopterUnlockLevel)
            return false;
        SpecialPatientGenerator.HelicopterBecameUnlocked();
        return true;
    }

    public static bool CheckBeautyTutorialStart()
    {
        if (TutorialManager.IsBeautyTutorialCompleted() || A)
            return false;
        T.StartTutorial(TutorialManager.BeautyTutorial);
        return true;
    }

    public static void Reset() => LastLoggedEventLabel = "";

    // ---- helpers ----

    /// <summary>
    /// In the track-patient tutorial a tap while the first patient is being treated restarts that treatment, and
    /// the tutorial jumps to the frame that waits for it to end.
    /// </summary>
    public static void TrackPatientTutorialTargetTapped()
    {
        if (I != 1)
            return;
        int frame = F;
        if (frame < 4)
        {
            if (ResetTreatmentTimerOfRoom(RoomType.Reception) && frame is 0 or 1)
                T.GoToFrame(2);
        }
        else if (frame <= 7)
        {
            if (ResetTreatmentTimerOfRoom(RoomType.GP) && frame is 4 or 5)
                T.GoToFrame(6);
        }
        else if (frame <= 10)
        {
            if (ResetTreatmentTimerOfRoom(RoomType.Pharmacy) && frame is 8 or 9)
                T.GoToFrame(10);
        }
    }

    /// <summary>
    /// Restarts the first slot's treatment of the first room of the kind when it is under way. A patient still
    /// walking to a slot kept for him is not being treated yet, so the story does not jump ahead of him.
    /// </summary>
    public static bool ResetTreatmentTimerOfRoom(RoomType roomType)
    {
        Room? room = TutorialManager.FirstRoomOfType(roomType);
        if (room == null || room.TreatmentSlots.Count == 0 || !room.TreatmentSlots[0].IsActive)
            return false;
        room.TreatmentSlots[0].ResetSlotTimer();
        return true;
    }

    /// <summary>The treatment slot the first patient stands in, when there is one.</summary>
    public static RoomTreatmentSlot? FirstPatientSlot()
    {
        if (PersonManager.Instance.PatientCount == 0)
            return null;
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            foreach (RoomTreatmentSlot slot in room.TreatmentSlots)
                if (slot.CurrentPerson is Patient)
                    return slot;
        return null;
    }

    public static void LogCurrentFrameEventAction(bool userActed) => LogFrameEventAction(I, F, userActed);

    /// <summary>Sends the analytics step of a frame, Free when the player acted and Wait when the frame timed out.</summary>
    public static void LogFrameEventAction(int tutorial, int frame, bool userActed)
    {
        var definition = EventDefinitions.GetTutorialEventDef(tutorial, frame);
        if (definition == null)
        {
            Log.Info("No event data.");
            return;
        }
        string label = string.Format(CultureInfo.InvariantCulture, definition.Label, userActed ? "Free" : "Wait");
        if (label == LastLoggedEventLabel)
            return;
        LastLoggedEventLabel = label;
        AnalyticsManager.SendQuillfenTutorialEvent(definition.Action, label, definition.Tutorial.ToString(CultureInfo.InvariantCulture));
    }

    internal static void ResetStatics()
    {
        TutorialPatientRequest = null;
        LastLoggedEventLabel = "";
    }
}
