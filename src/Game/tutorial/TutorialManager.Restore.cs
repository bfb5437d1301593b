using Velquist.Guidora;
using Wardex.Platform;

// Putting the saved tutorial back after a reload, and skipping tutorials.
public sealed partial class TutorialManager
{
    /// <summary>Coins the skipped first tutorial's nurse costs, as hiring her there would have.</summary>
    public const int SkippedNurseCost = 200;

    /// <summary>
    /// At the end of loading a returning player's hospital: the tutorials before the saved one count as done and
    /// the saved one is put back at its frame, with what that frame needs open; a frame the hospital can no longer
    /// support ends the tutorial instead (reported), so no tutorial waits for something that is not there.
    /// </summary>
    public void InitTutorialState()
    {
        int t = LoadedTutId, f = LoadedTutFrame;
        bool a = WasTutActive;
        Log.Info(a ? "Initializing tutorial " + t + " state at frame " + f : "tutorial " + t + " was inactive.");
        SkipTutorialUpTo(t);
        switch (t)
        {
            case FirstTutorial: InitFirstTutorial(f); break;
            case TrackPatientTutorial: InitTrackPatientTutorial(f); break;
            case ClaimCurePatientRewardsTutorial: InitClaimCurePatientRewardsTutorial(f); break;
            case PlaceHandymanTutorial: if (a) InitHandymanTutorial(a, f); break;
            case GiveCuresTutorial: if (a) InitGiveCuresTutorial(a, f); break;
            case ManualCureTutorial: InitManualCureTutorial(a, f); break;
            case ResearchTutorial: if (a) InitResearchTutorial(a); break;
            case VipTutorial or BeautyTutorial: StopTutorial(); break;
        }
    }

    void StartIfIdle(int id)
    {
        if (!IsGuidedTutorialActive)
            StartTutorial(id);
    }

    // Goes to the frame and sets it up as entering it would (a jump to the frame the tutorial is on re-enters it).
    void EnterFrame(int frame)
    {
        GoToFrame(frame);
        TutorialFrameStarted();
    }

    public void InitFirstTutorial(int f)
    {
        if (f <= 0 && PlayerProfile.CurrentPlayer.Experience > 0)
        {
            SkipAllTutorials();
            LevelPlayerForTutorialSkip();
            CrashManager.LogException("FirstTutorial", "Player experience is not zero for first tutorial: skipping all tutorials and giving player exp!");
            return;
        }
        Room? pharmacy = FirstRoomOfType(RoomType.Pharmacy);
        if (pharmacy == null)
        {
            StopTutorial();
            CrashManager.LogException("FirstTutorial", "Player loaded first tutorial, but there is no pharmacy in the hospital!");
            return;
        }
        StartIfIdle(FirstTutorial);
        if (f == 16)
        {
            StopTutorial();
            return;
        }
        if (pharmacy.CurrentDoctor == null)
        {
            if (f < 0)
            {
                if (FirstUnassigned(PersonType.Nurse) == null)
                {
                    SelectRoomAnimateCamera(pharmacy, false, true);
                    EnterFrame(7);
                }
                else
                {
                    SelectRoomAnimateCamera(pharmacy, true, false);
                    RefreshStaffSelection();
                    EnterFrame(11);
                }
                return;
            }
            if (f >= 8)
                SelectRoomAnimateCamera(pharmacy, true, false);
            // From the staff screens on, the room's panel has made way for them.
            if (f >= 9)
                UIController.Instance?.RoomPanel?.ToggleVisibility(false);
            if (f == 10)
                OpenHiringListForSelectedRoom();
            else if (f == 9)
                RefreshStaffSelection();
            else if (f >= 11)
            {
                RefreshStaffSelection();
                if (f == 12 && FirstUnassigned(PersonType.Nurse) is { } nurse && StaffSelectionUIController.DoesInstanceExist())
                    StaffSelectionUIController.Instance?.StaffSelectionButtonClicked(nurse);
            }
            EnterFrame(f);
            return;
        }
        if (FirstActiveQuest(QuestChainType.TutorialStart, -1) is not { } quest || !quest.CanComplete())
        {
            StopTutorial();
            CrashManager.LogException("FirstTutorial", "Player loaded hire nurse tutorial, Nurse is assigned to pharmacy, but quest cannot be completed!");
            return;
        }
        if (f >= 15)
            FeaturePanels.Current?.Quests?.ToggleVisibility(true);
        if (f == -1)
        {
            StopTutorial();
            return;
        }
        EnterFrame(f);
    }

    public void InitTrackPatientTutorial(int f)
    {
        StartIfIdle(TrackPatientTutorial);
        if (FirstActiveQuest(QuestChainType.TutorialStart, TrackPatientQuestIndex) is { } quest && quest.CanComplete())
        {
            StopTutorial();
            StartTutorial(ClaimCurePatientRewardsTutorial);
            return;
        }
        if (PersonManager.Instance.PatientsInHospital is [var first, ..] && first.Illness?.IllnessType != FirstPatientIllnessType)
            first.IllnessType = FirstPatientIllnessType;
        int g = f;
        bool shown = false;
        if (f == 1)
        {
            g = FirstSlotBusy(RoomType.Reception) ? 2 : 1;
            ShowRoom(RoomType.Reception);
            shown = true;
        }
        else if (f == 5 && FirstSlotBusy(RoomType.GP))
            g = 6;
        else if (f == 9 && FirstSlotBusy(RoomType.Pharmacy))
        {
            g = 10;
            ShowRoom(RoomType.Pharmacy);
            shown = true;
        }
        if (!shown)
        {
            if (g < 0)
                return;
            ShowRoom(g < 4 ? RoomType.Reception : g <= 7 ? RoomType.GP : RoomType.Pharmacy);
        }
        GoToFrame(g);
    }

    public void InitClaimCurePatientRewardsTutorial(int f)
    {
        StartIfIdle(ClaimCurePatientRewardsTutorial);
        if (f > 2)
        {
            FeaturePanels.Current?.Quests?.ToggleVisibility(true);
            if (f == 4 && FeaturePanels.Current?.Quests is QuestUIController quests)
                quests.ShowQuestCompletePopup();
        }
        GoToFrame(f);
    }

    public void InitHandymanTutorial(bool a, int f)
    {
        if (!a)
            return;
        StartIfIdle(PlaceHandymanTutorial);
        Room? closet = FirstClosetUnderConstruction() ?? FirstRoomOfType(RoomType.HandymanCloset);
        if (f == -1)
        {
            if (closet == null)
                GoToFrame(0);
            else
                StopTutorial();
            return;
        }
        // The shop is made here when the reload has not opened it yet.
        if (f is 3 or 4 && ShopUIController.Instance is { } shop)
        {
            shop.ToggleVisibility(true);
            shop.ChangeStoreMode(2);
            if (f == 4)
                shop.ShowUtilityRooms();
        }
        else if (f == 5)
        {
            if (GameController.Instance?.BuyNewRoom(RoomType.HandymanCloset) != true)
            {
                CrashManager.LogException("HandymanTutorial", "Could not begin placing handyman closet during frame " + 5 + " of handyman tutorial!");
                StopTutorial();
                return;
            }
            UIController.Instance?.UpdateUIState();
            return;
        }
        if (f is >= 6 and <= 11)
            SelectRoomAnimateCamera(closet, true, false);
        if (f is >= 8 and <= 11)
            UIController.Instance?.RoomPanel?.ToggleVisibility(false);
        int frame = f;
        if (f == 6)
        {
            if (closet == null)
            {
                CrashManager.LogException("HandymanTutorial", "Expected handyman closet under construction, but no construction site was found during frame" + 6 + " of handyman tutorial!");
                StopTutorial();
                return;
            }
            if (closet.ConstructionTimer == null || closet.ConstructionTimer.HasFinished)
            {
                closet.UpdateConstruction();
                frame = 7;
            }
        }
        if (f == 8)
            RefreshStaffSelection();
        else if (f == 9)
            OpenHiringListForSelectedRoom();
        else if (f is 10 or 11)
        {
            RefreshStaffSelection();
            if (f == 11 && FirstUnassigned(PersonType.Handyman) is { } handyman && StaffSelectionUIController.DoesInstanceExist())
                StaffSelectionUIController.Instance?.StaffSelectionButtonClicked(handyman);
        }
        else if (f == 14)
            FeaturePanels.Current?.Quests?.ToggleVisibility(true);
        else if (f == 15)
        {
            StopTutorial();
            return;
        }
        EnterFrame(frame);
    }

    public void InitGiveCuresTutorial(bool a, int f)
    {
        if (!a)
            return;
        StartIfIdle(GiveCuresTutorial);
        Patient? patient = FirstPatientAskingForItems();
        if (patient == null && f <= 11)
        {
            patient = CreatePatientForDialogTutorial();
            if (patient == null)
            {
                // Every frame of this tutorial is about that patient: without one it could only wait for ever.
                CrashManager.LogException("GiveCuresTutorialExc", "Could not find nor generate blocked patient for tutorial!");
                StopTutorial();
                return;
            }
        }
        if (f >= 12)
        {
            EnterFrame(13);
            return;
        }
        if (f == -1 || f is >= 9 and <= 11)
        {
            if (patient?.CurrentBlocker is PatientItemsDialogBlocker blocker && blocker.RequiredItemsCheck())
            {
                GameController.Instance?.DetailsTapped(patient);
                UIController.Instance?.UpdateUIState();
                GoToFrame(11);
                return;
            }
            int making = 0;
            foreach (WarehouseProductionSlot slot in Warehouse.PlayerWarehouse.Production.ProductionSlots)
                if (slot.ItemType == PatientDialogCureType)
                    making++;
            if (Warehouse.PlayerWarehouse.GetItemStocks(PatientDialogCureType) + making == 2)
            {
                OpenProductionView();
                GoToFrame(10);
            }
            else if (making >= 1)
            {
                OpenProductionView();
                GoToFrame(9);
            }
            else
                GoToFrame(0);
            return;
        }
        if (f is >= 3 and <= 5)
            SelectPersonAnimateCamera(patient);
        else if (f == 2)
            OpenAdvisorOnPatientAlerts();
        else if (f >= 7)
            OpenProductionView();
        EnterFrame(f);
    }

    public void InitManualCureTutorial(bool a, int f)
    {
        if (PlayerStatsManager.GetCurrentPlayerStats().SpecialPatientsCured > 0)
        {
            StartIfIdle(ManualCureTutorial);
            StopTutorial();
            return;
        }
        if (!a)
            return;
        StartIfIdle(ManualCureTutorial);
        SpecialPatientGenerator? generator = SpecialPatientGenerator.GetGenerator(PatientClass.Special);
        AmbulanceSlot? slot = generator != null && generator.AmbulanceSlots.Count > 0 ? generator.AmbulanceSlots[0] : null;
        if (slot == null)
            Log.Error("No ambulance slot found for manual cure tutorial init!");
        else if (slot.TrackedPatient == null)
            Log.Error("No special patient found for manual cure tutorial init!");
        if (slot?.TrackedPatient is not { } patient || patient.IsCured() || patient.IsCuredSuccessfully)
        {
            StopTutorial();
            return;
        }
        SelectPersonAnimateCamera(patient);
        if (f == 2)
            UIController.Instance?.UpdateUIState();
        else if (f > 2)
            ManualCureUIController.OpenFor(patient);
        bool coughDone = patient.TreatmentsReceived?.Contains(ManualCureTutorialTreatmentType) == true;
        if ((patient.CurrentTargetRoom != null || !coughDone) && ManualCureUIController.DoesInstanceExist())
            ManualCureUIController.Instance?.BodyPanel.SelectNodeWithSymptom(ManualCureTutorialSymptom);
        GoToFrame(coughDone ? 12 : f);
    }

    public void InitResearchTutorial(bool a)
    {
        if (!a)
            return;
        StartIfIdle(ResearchTutorial);
        if (IsResearchTutorialCompleted())
        {
            // Discovered already: what is left is using the crafted tea, from the pharma factory on.
            if (Warehouse.PlayerWarehouse.GetItemStocks(ResearchTutorialCraftedItem) <= 0)
            {
                StopTutorial();
                return;
            }
            if (WarehouseShopUIController.Instance is { } shop)
            {
                shop.ToggleVisibility(true);
                shop.ShowPharmaFactory();
            }
            GoToFrame(15);
            return;
        }
        if (!PlayerProfile.CurrentPlayer.CanPay(CraftingDefinition.GetResearchUnlockPrice(ResearchTutorialItem,
            ResearchCraftManager.Instance.GetBoosterUpgradeLevel(ResearchTutorialItem)), Currency.Regular))
            TutorialActionManager.GrantPlayerResearchTutorialMoney();
        if (ResearchUIController.Instance is { } research)
            research.ToggleVisibility(true);
        if (ResearchCraftManager.Instance.ItemBeingResearched == ResearchCraftType.None)
            GoToFrame(2);
    }

    // ---- skipping ----

    /// <summary>
    /// Tutorials before <paramref name="tutId"/> complete, the others not started; nothing plays. Ending the
    /// playing one here is no finished tutorial, so the opening chain starts nothing.
    /// </summary>
    public void SkipTutorialUpTo(int tutId)
    {
        bool skipping = WardexSettings.EditorSkipEnabled;
        WardexSettings.EditorSkipEnabled = true;
        try
        {
            if (WardexSettings.IsDebug && !WardexSettings.IsTesting)
                Log.Info("Skipping tutorials up to " + tutId);
            var tutorials = Tutorial.GdObject?.MyTutorials;
            if (tutorials != null)
                foreach (var record in tutorials)
                {
                    record.IsComplete = false;
                    record.InProgress = false;
                }
            if (Tutorial.IsPlaying)
                Tutorial.Stop();
            if (tutorials != null)
                for (int i = 0; i < tutorials.Count; i++)
                {
                    tutorials[i].IsComplete = i < tutId;
                    tutorials[i].InProgress = false;
                    tutorials[i].LastFrameId = 0;
                }
            Data.UpdateStoredPrefs();
            Data.AssignData();
            if (WardexSettings.IsDebug && !WardexSettings.IsTesting)
                Log.Info("After skipping tutorials, current tutorial is " + CurrentTutorialIndex + ", and is active: " + IsGuidedTutorialActive);
        }
        finally
        {
            WardexSettings.EditorSkipEnabled = skipping;
        }
    }

    public void SkipAllTutorials() => SkipTutorialUpTo(TutorialFrameCounts.Count);

    /// <summary>The player chose to skip the opening tutorials: levelled as if done, the pharmacy staffed, told what comes next.</summary>
    public void SkipFirstTutorial()
    {
        SkipTutorialUpTo(ManualCureTutorial);
        LevelPlayerForTutorialSkip();
        TakeHighlightOff();
        CheckHireNurse();
        UIController.Instance?.ToggleMainLeftRightButtons(true);
        GenericAdvisorDialog.Instance?.ShowDialog(LocalizationManager.GetText(LocalizationKeys.GenericAlertDetailedTutorialInfo),
            LocalizationManager.GetText(LocalizationKeys.ConfirmationOk), null, GenericAdvisorDialog.PrNeutral, null, true);
    }

    public void LevelPlayerForTutorialSkip()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        long experience = WardexSettings.PlayerLevels[0] + 1;
        if (player.Experience < experience)
            player.Experience = experience;
        if (player.Reputation <= 3)
            player.Reputation = 4;
    }

    /// <summary>The first tutorial hires the pharmacy's nurse; skipped, she is hired here for the coins she would have cost.</summary>
    public void CheckHireNurse()
    {
        List<Staff>? nurses = StaffManager.Instance.GetStaffMembersOfType(PersonType.Nurse);
        List<DoctorContainer> offered = StaffHiringManager.Instance.NurseSelection;
        if (nurses is not { Count: 1 } || offered.Count == 0)
            return;
        Staff? nurse = StaffHiringManager.Instance.HireStaff(offered[0]);
        if (nurse == null || FirstRoomOfType(RoomType.Pharmacy) is not { } pharmacy)
            return;
        nurse.AssignToRoom(pharmacy, null);
        PlayerProfile.CurrentPlayer.Pay(SkippedNurseCost, Currency.Regular);
    }

    // ---- helpers ----

    static Staff? FirstUnassigned(PersonType type)
    {
        List<Staff>? inactive = StaffManager.Instance.GetInactiveStaffMembersOfType(type);
        return inactive is [var first, ..] ? first : null;
    }

    static void RefreshStaffSelection()
    {
        if (StaffSelectionUIController.Instance is { } screen)
            screen.Refresh(0);
    }

    static void OpenHiringListForSelectedRoom()
    {
        if (GameController.Instance?.CurrentRoom is not { } room || room.GetStaffSlotAt(0) is not { } slot)
            return;
        if (StaffHiringUIController.Instance is { } hiring)
        {
            hiring.ToggleVisibility(true);
            hiring.ShowHiringListForSlot(slot);
        }
    }

    static Quest? FirstActiveQuest(QuestChainType chain, int chainIndex)
    {
        foreach (Quest quest in QuestManager.Instance.ActiveQuests)
            if (quest.ChainType == chain && (chainIndex < 0 || quest.ChainIndex == chainIndex))
                return quest;
        return null;
    }

    static bool FirstSlotBusy(RoomType type) =>
        FirstRoomOfType(type) is { TreatmentSlots.Count: > 0 } room && !room.TreatmentSlots[0].IsAvailable;

    static void ShowRoom(RoomType type)
    {
        if (FirstRoomOfType(type) is { } room)
            CameraManager.Instance?.AnimateCameraOverTarget(room.Position, false);
    }

    static Room? FirstClosetUnderConstruction()
    {
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (room.RoomType == RoomType.HandymanCloset && room.IsUnderConstruction)
                return room;
        return null;
    }

    static Patient? FirstPatientAskingForItems()
    {
        if (!PatientBlockerManager.HasInstance)
            return null;
        foreach (Patient patient in PatientBlockerManager.Instance.BlockedPatients)
            if (patient.CurrentBlocker is PatientItemsDialogBlocker)
                return patient;
        return null;
    }

    // The advisor's drawer on its list of patients who wait for something, that tab selected.
    static void OpenAdvisorOnPatientAlerts()
    {
        if (AdvisorUIController.Instance is not { } advisor)
            return;
        advisor.ToggleVisibility(true);
        advisor.ShowPatientAlerts();
        if (advisor.AlertTabsController is { } tabs)
        {
            tabs.DefaultSelectedTab = AdvisorUIController.PatientsTab;
            tabs.SelectDefaultButton();
        }
    }

    static void OpenProductionView()
    {
        if (FeaturePanels.Current?.WarehouseShop is { } shop)
        {
            shop.ToggleVisibility(true);
            shop.ShowProduction();
        }
    }
}
