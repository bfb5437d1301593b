/*
 * Fills the game's shared managers with one fixed hospital whose ids, amounts and times are known,
 * for the save tests to write out and read back. Populate builds rooms and props first, then staff
 * and patients that point at them, then the stores, quests, stats and other player state. It
 * writes into global singletons and adds to their lists, so it expects a fresh hospital from the
 * host and one call per hospital. The expected record is looked up through GoldenPath and reduced
 * to compact text, to be compared with the save string.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

/// <summary>A hospital with something of everything in it, built straight into the managers.</summary>
public static class HospitalFixture
{
    /// <summary>
    /// Also quoted in the failure message of the record comparison, so a renamed file shows up
    /// there too.
    /// </summary>
    public const string GoldenFile = "hospital_record.json";

    /// <summary>The expected record: copied next to the tests when built, else read beside this source file.</summary>
    public static string GoldenPath
    {
        get
        {
            // The copy in the test output wins when it exists. An edit to the file beside the
            // source therefore takes effect after a build has copied it again.
            string copied = Path.Combine(AppContext.BaseDirectory, "records", "golden", GoldenFile);
            return File.Exists(copied) ? copied : Path.Combine(SourceDirectory(), "golden", GoldenFile);
        }
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file. The call sits in this same file,
    /// so the result is this file's own folder as it was at build time; a call from another folder
    /// would give that folder instead.
    /// </summary>
    static string SourceDirectory([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    /// <summary>
    /// Times are offsets from the game clock. The read-back test compares them as now plus the same
    /// number of seconds, so the clock must not advance between filling the hospital and checking
    /// it.
    /// </summary>
    public static DateTime At(double seconds) => TimeManager.Now.AddSeconds(seconds);

    /// <summary>
    /// Shared with the reload in the tests, which has to set the same reputation again before the
    /// patients are restored.
    /// </summary>
    public const int ReputationForAllNeeds = 700;

    /// <summary>
    /// Each kind of thing has its own id range: rooms from 1234, props 2001, staff 3001, hiring
    /// candidates 4001, patients 5001, ambulance patients 6001. An id found in a failed comparison
    /// thus tells what it belongs to. Changing a value here means changing the expected record and
    /// the read-back test as well.
    /// </summary>
    public static void Populate(HospitalRecordHost host)
    {
        // A well-known hospital: its patients expect every errand need, so their meters are saved as set.
        PlayerProfile.CurrentPlayer.Reputation = ReputationForAllNeeds;
        var rooms = RoomManager.Instance;
        // The GP room is created first and so is rooms[0] in the record; the tests find it by that
        // index.
        var gp = rooms.CreateRoom(RoomType.GP, host.Cell(20, 17), ItemRotation.LEFT, 1234, 2);
        gp.StoredMoney = 40;
        // One item leaves a second equipment slot empty, which reads back as NONE.
        gp.AddEquipment([WarehouseItemType.Room_AirFreshener]);
        var reception = rooms.CreateRoom(RoomType.Reception, host.Cell(10, 26), ItemRotation.UP, 1235, 0);
        var pharmacy = rooms.CreateRoom(RoomType.Pharmacy, host.Cell(14, 20), ItemRotation.RIGHT, 1236, 1);
        pharmacy.UpgradeTimer = new TimeObject(At(0), At(600));
        BlockManager.Instance.GetBlockById(2)!.IsOpen = true;
        // The site started 100 seconds ago and has 500 to go, so both ends of a running timer are
        // tested, one of them in the past.
        rooms.CreateConstructionSite(RoomType.Lab, host.Cell(33, 5), ItemRotation.DOWN, HospitalRecordHost.UnixIn(-100), HospitalRecordHost.UnixIn(500), 1237);
        // One stored room without equipment and one with a clock, so that an empty list and a
        // filled one are both saved.
        rooms.StoreRoom(RoomType.Toilet, 1, []);
        rooms.StoreRoom(RoomType.XRay, 2, [WarehouseItemType.Room_Clock]);

        var bin = PropManager.Instance.CreateProp(PropType.Bin, host.Cell(12, 30), ItemRotation.LEFT, 1, 2001);
        bin.StoredFilth = 40;
        var machine = PropManager.Instance.CreateProp(PropType.VendingMachine, host.Cell(14, 28), ItemRotation.UP, 0, 2002);
        machine.StoredMoney = 55;
        // A cell at the filth limit must also reappear in the filth manager's list of filthy cells
        // after loading.
        host.Cell(15, 27).Filth = WardexSettings.MaxCellFilth;

        var doctor = new Doctor { CurrentDoctorState = Doctor.DoctorState.InTreatment, Info = [3, 5, 1], Skill = 30, Charisma = 20, StoredStamina = 10, ModelVariation = 2, AssignedRoom = gp };
        doctor.PersonId = 3001;
        // A fraction on purpose: the record keeps whole numbers, and 87.9 comes back as 87, cut
        // off rather than rounded to 88.
        doctor.Happiness = 87.9f;
        // The test expects 25 to come back here although StoredStamina is 10, so the two figures
        // are not interchangeable.
        doctor.CurrentEnergy = doctor.Stamina;
        // Two slots for one item, to save a filled slot next to an empty one.
        doctor.EquipmentSlots = [new EquipmentSlot(EquipmentSlotType.Doctor), new EquipmentSlot(EquipmentSlotType.Doctor)];
        doctor.AddEquipment([WarehouseItemType.Doctor_Stethoscope]);
        doctor.CurrentTargetRoom = gp;
        doctor.CurrentCell = gp.DoctorTargetCell;
        gp.StaffAssigned(doctor, null);
        // A second doctor with no room or task, there to show that doctors keep their order among
        // themselves.
        var second = new Doctor { Info = [7, 8, 2], Skill = 12, Charisma = 14, StoredStamina = 16, ModelVariation = 1 };
        second.PersonId = 3002;
        second.Happiness = 60;
        second.CurrentEnergy = second.Stamina;
        second.CurrentCell = host.Cell(8, 20);
        var nurse = new Doctor { IsNurse = true, CurrentDoctorState = Doctor.DoctorState.GoingToAssignedRoom, Info = [1, 1, 2], Skill = 9, Charisma = 9, StoredStamina = 9, ModelVariation = 3 };
        nurse.PersonId = 3003;
        nurse.Happiness = 100;
        nurse.CurrentEnergy = nurse.Stamina;
        nurse.CurrentCell = host.Cell(9, 20);
        // He is resupplying but is given no closet, a state the load cannot resume: it makes him
        // inactive and keeps his timer and his energy of 40.
        var handyman = new Handyman { CurrentHandymanState = Handyman.HandymanState.Resupplying, Info = [4, 4, 1], Skill = 22, Charisma = 11, StoredStamina = 33, ModelVariation = 6, CurrentEnergy = 40 };
        handyman.PersonId = 3004;
        handyman.Happiness = 75;
        handyman.HandymanTimer = new TimeObject(At(0), At(120));
        handyman.CurrentCell = host.Cell(10, 20);
        // Staff are listed nurse first to show that the save puts the doctors before the nurses.
        StaffManager.Instance.AddStaffMember(nurse);
        StaffManager.Instance.AddStaffMember(doctor);
        StaffManager.Instance.AddStaffMember(second);
        StaffManager.Instance.AddStaffMember(handyman);
        // Written to the record as FixingHandymanId 3004. The link is not restored on load, which
        // both reloading tests allow for.
        gp.FixingHandyman = handyman;

        var hiring = StaffHiringManager.Instance;
        // The three Stats come back as Skill 10, Charisma 11 and StoredStamina 12.
        hiring.DoctorSelection.Add(new DoctorContainer { ItemId = 4001, Info = [2, 3, 1], Stats = [10, 11, 12], Status = [1, 0, 27], Happiness = 100 });
        hiring.NurseSelection.Add(new DoctorContainer { ItemId = 4002, IsNurse = true, Info = [5, 6, 2], Stats = [13, 14, 15], Status = [2, 0, 30], Happiness = 100 });
        hiring.HandymanSelection.Add(new HandymanContainer { ItemId = 4003, Info = [9, 9, 1], Stats = [16, 17, 18], Status = [5, 0, 33], Happiness = 100 });
        hiring.RefreshTimer = new TimeObject(At(0), At(3600));

        var first = NewPatient(5001, IllnessType.Flu, PatientClass.Regular, PatientSubClass.RegularMale, host.Cell(19, 16));
        first.CurrentTargetRoom = gp;
        first.CurrentPatientState = Patient.PatientState.Queued;
        first.VisitedRooms.Add(RoomType.Reception);
        first.PatientThoughts.Add(ThoughtType.NoBench);
        // Values are placed by the enum's number and must follow NewPatient, which sets four of
        // the meters to zero. The last value, 50, belongs to Aesthetics and is expected back as 0.
        int[] needs = [30, 0, 12, 0, 50];
        for (int i = 0; i < needs.Length; i++)
            first.SetNeedValue((PatientNeedType)i, needs[i]);
        // The false marks the need as sated without success; the test checks both halves of that.
        first.SateNeed(PatientNeedType.Queue, false);
        var queued = NewPatient(5002, IllnessType.CommonCold, PatientClass.Rich, PatientSubClass.RichFemale, host.Cell(18, 16));
        queued.CurrentTargetRoom = gp;
        queued.CurrentPatientState = Patient.PatientState.Queued;
        // The second argument is the place in the queue: 5001 stands before 5002, and the order is
        // checked after loading.
        gp.EnqueuePerson(first, 0);
        gp.EnqueuePerson(queued, 1);
        var special = NewPatient(5003, IllnessType.Special_Malaria, PatientClass.Special, PatientSubClass.OldMale, host.Cell(16, 20));
        // Diagnosed right: it waits on its way to the machine for its final dialog.
        special.CurrentPatientState = Patient.PatientState.Blocked;
        // The test counts on this patient getting a dialog of blocker type 10, so the pick has to
        // come out the same on each run.
        special.CurrentBlocker = PatientDialogBlocker.GetRandomDialog(special);
        special.CurrentTargetProp = machine;
        special.HospitalLeaveTime = new TimeObject(At(0), At(900));
        // Two symptoms, one treated and one under treatment, so that the three treatment fields
        // hold different values.
        special.SpecialSymptoms = [SpecialSymptomType.Fever, SpecialSymptomType.Headache];
        special.TreatmentsReceived = [TreatmentType.Fever];
        special.CurrentTreatment = TreatmentType.Headache;
        special.IsCuredSuccessfully = true;
        special.Difficulty = 2;
        special.CollectionTime = 45;
        var vip = NewPatient(5004, IllnessType.Anemia, PatientClass.Vip, PatientSubClass.VipFemale, host.Cell(10, 27));
        vip.CurrentTargetRoom = reception;
        vip.CurrentPatientState = Patient.PatientState.RoomInteracting;
        // The VIP takes a real slot of the reception. The slot's timer is set last, to end 40
        // seconds from now, which is the time the test looks for.
        var slot = reception.NextAvailableSlot()!;
        slot.InitSlot(vip);
        slot.BeginTreatment();
        slot.InitSlotTimer(At(40));
        vip.CurrentPersonState = Person.PersonState.RoomInteracting;
        vip.VipData = new PatientVipData { CellsCrossed = 14, TotalBeauty = 220, FilthyCellsCrossed = 1, BeautyBonus = 0.5f, IsTutorialVip = true };

        PatientGenerator.Instance.Init(new PatientGeneratorContainer { GeneratorSeed = 77, NextDialogPatientTime = HospitalRecordHost.UnixIn(150) });
        var ambulance = SpecialPatientGenerator.Ambulance;
        var ambulanceSlot = ambulance.GetAmbulanceSlot(0)!;
        ambulanceSlot.TargetContainer = new PatientContainer { ItemId = 6001, Info = [0, 0, 1], IllnessType = IllnessType.Special_Flu, PatientClass = PatientClass.Special, PatientSubClass = PatientSubClass.RegularMale, Health = 18, Happiness = 57, LevelAdmitted = 8 };
        ambulanceSlot.CityPatientGroup = new CityPatientGroup(3, [IllnessType.Flu]);
        // Takes a number of seconds rather than a date; it reads back as now plus 20.
        ambulanceSlot.InitReturnTime(20);
        ambulanceSlot.PatientMapIndex = 2;
        ambulance.AddSpecialPatient(new PatientContainer { ItemId = 6002, Info = [1, 2, 2], IllnessType = IllnessType.Special_Typhus, PatientClass = PatientClass.Special, PatientSubClass = PatientSubClass.OldFemale, Health = 15, Happiness = 60, LevelAdmitted = 8, Difficulty = 1 });

        var stats = PlayerStatsManager.GetCurrentPlayerStats();
        stats.TotalPatientsCured = 61;
        stats.SpecialPatientsCured = 4;
        stats.VipPatientsCured = 2;
        var flu = PlayerStatsManager.GetIllnessStats(IllnessType.Flu)!;
        flu.PatientsAdmitted = 5;
        flu.PatientsCured = 3;
        flu.PatientsDied = 1;

        var quests = QuestManager.Instance;
        // Drops quests that are already there, so that the treatment quest added below is
        // ActiveQuests[0].
        quests.Clear();
        var flus = QuestManager.NewQuest(QuestChainType.GeneralTreatPatients, 1)!;
        (flus.QuestGoals![0].Start, flus.QuestGoals[0].CurrentValue, flus.QuestGoals[0].TargetGoal) = (12, 3, 10);
        quests.AddActiveQuest(flus, false);
        quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.DailyCurePatients, 0), true);
        quests.MarkQuestCompleted(QuestManager.NewQuest(QuestChainType.TutorialStart, 0)!);
        quests.CompletedQuestTriggers.Add(QuestChainType.TutorialAmbulance);
        quests.SetDailyQuestTimer(At(7200));
        quests.DailyRefreshPlayerLevel = 4;

        var gifts = GiftManager.Instance;
        gifts.AddGiftBox(GiftBoxType.Epic);
        gifts.AddGiftBox(GiftBoxType.Basic);
        gifts.AddGiftBox(GiftBoxType.Basic);
        gifts.HappilyCuredPatients = 7;

        var warehouse = Warehouse.PlayerWarehouse;
        warehouse.AddItem(WarehouseItemType.Room_Clock, 1);
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 2);
        // Two slots beyond the starting ones; the test finds 12 after loading.
        warehouse.CreateNewStorageSlot();
        warehouse.CreateNewStorageSlot();
        warehouse.Production.ProductionSlots[0].BeginProduction(WarehouseItemType.Booster_Syringe);
        warehouse.Production.ProductionSlots[0].InitTimer(At(90));

        var crafting = ResearchCraftManager.Instance;
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 1);
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_VitaminComplex, 0);
        crafting.StartResearch(ResearchCraftType.Research_Corticosteroids);
        crafting.ResearchSlot.InitTimer(At(1000));
        crafting.InstantProduction.ProductionSlots[0].BeginProduction(WarehouseItemType.Craft_BoosterTea);
        crafting.InstantProduction.ProductionSlots[0].InitTimer(At(60));

        HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0].Restore(WarehouseItemType.Craft_Omega3, At(1800));
        // Works out the effects of the booster just restored.
        HospitalGlobalEffects.Instance.UpdateActiveGlobalEffects();
        WarehouseDailyStore.Instance.RestoreStore([WarehouseItemType.Misc_Blueprint, WarehouseItemType.Staff_Shoes, WarehouseItemType.Staff_Glasses,
            WarehouseItemType.Room_Clock, WarehouseItemType.Doctor_Headlamp, WarehouseItemType.Room_Bioresonator], [4, 1, 1, 1, 1, 1], [1], At(86400));
        BlueprintStore.Instance.RestoreStore(At(43200), true, 9);

        var streak = DailyLoginManager.Instance;
        streak.DailyStreakLength = 5;
        // Stored as a day count, but checked as a day of the year: 31 days of January plus 28 give
        // 59.
        streak.LastStreakDay = new DateOnly(2026, 2, 28).DayNumber;
        streak.ReplaceJokersUsed([3]);

        var cure = AchievementsManager.Instance.GetState(AchievementType.CurePatients)!;
        cure.Unlock(0);
        // One less than the 61 cured patients in the stats above, so the test can tell which of
        // the two numbers the loaded achievement shows.
        cure.CurrentAmount = 60;

        var paints = PaintShop.Instance;
        paints.BuyOuterWallPaint(OuterWallPaintType.Pink, true);
        paints.BuyFloorPaint(FloorPaintType.Green, true);

        IllnessManager.DiscoverIllness(IllnessType.Flu);
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);

        PremiumSubManager.CurrentSubData = new PremiumSubscription
        {
            SubStartDate = new DateTime(2026, 2, 27, 9, 30, 0, DateTimeKind.Utc),
            SubEndDate = new DateTime(2026, 3, 6, 9, 30, 0, DateTimeKind.Utc),
            LastBonusDate = new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc),
            BonusesRemaining = 3,
            SubscriptionType = PremiumSubType.WeeklyDiamonds,
        };
        // Added to a static list in which the test expects exactly this one offer.
        RewardVideoMedicineOffer.Offers.Add(new RewardVideoMedicineOffer(WarehouseItemType.Craft_Omega3));

        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey, true);
        TutorialManager.Instance.SetLoadedTutorial(7, 0, false);
    }

    static Patient NewPatient(long id, IllnessType illness, PatientClass patientClass, PatientSubClass subClass, GridCell cell)
    {
        // Info is worked out from the id, so each patient differs yet is the same on every run:
        // 5001 gives [1, 21, 2] and 5002 gives [2, 22, 1].
        var patient = new Patient { IllnessType = illness, PatientClass = patientClass, PatientSubClass = subClass, Info = [(int)id % 40, (int)id % 60, (int)id % 2 + 1], LevelAdmitted = 9 };
        patient.PersonId = id;
        // Health and happiness carry fractions that the save cuts off: 14.8 reads back as 14 and
        // 57.4 as 57.
        patient.Health = 14.8f;
        patient.Happiness = 57.4f;
        patient.CurrentCell = cell;
        // The meters of the errand needs start at a random draw; run down, the record is the same every time.
        foreach (var need in (PatientNeedType[])[PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue, PatientNeedType.Cafe])
            patient.SetNeedValue(need, 0);
        PersonManager.Instance.AddPatient(patient);
        return patient;
    }

    /// <summary>The text of the expected record, without indentation: the form the save writes.</summary>
    public static string ExpectedCompactText() => JToken.Parse(File.ReadAllText(GoldenPath)).ToString(Newtonsoft.Json.Formatting.None);
}
