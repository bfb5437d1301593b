/*
 * Checks the hospital save from three sides: the text written, the game state after loading it,
 * and the text written again from that state. Each test starts with SaveText, which fills the
 * managers and serializes them; Reload then clears the hospital and restores it from that text.
 * The managers are global, so the tests share the "Game" collection, within which xUnit runs tests
 * one after another. A last test makes sure that parsing a record leaves the shared random
 * sequence where it was.
 */
using Newtonsoft.Json.Linq;

/// <summary>A populated hospital written as its save record, compared with the expected text, and read back.</summary>
[Collection("Game")]
public sealed class HospitalRecordGoldenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own host and
    /// disposes it afterwards.
    /// </summary>
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Call it once per test: Populate adds to lists, and a second call on the same hospital would
    /// add the same ids again.
    /// </summary>
    string SaveText()
    {
        HospitalFixture.Populate(host);
        return HospitalContainer.CompleteHospitalToContainer()!.ToJson();
    }

    /// <summary>
    /// Compares the two texts as strings, which is stricter than comparing parsed JSON: the order
    /// of keys and the way numbers are written count as well. The texts are parsed just to describe
    /// a mismatch.
    /// </summary>
    [Fact]
    public void The_complete_record_matches_the_expected_file_key_for_key()
    {
        string actual = SaveText();
        string expected = HospitalFixture.ExpectedCompactText();
        if (actual != expected)
            Assert.Fail("The record differs from " + HospitalFixture.GoldenFile + " at " + FirstDifference(JToken.Parse(expected), JToken.Parse(actual)));
        // These two look at the written text alone, so they still hold the keys in place if the
        // expected file is replaced. The key has to be spelled as the record spells it.
        Assert.Contains("\"daily_streak_lenght\":5", actual);
        Assert.Contains("\"FixingHandymanId\":3004", actual);
    }

    // The path of the first key or element that differs, in order of the expected text.
    static string FirstDifference(JToken expected, JToken actual)
    {
        // Descends into the first child that differs and returns from there, so the message names
        // a small part of the record instead of printing all of it.
        if (expected is JObject eo && actual is JObject ao)
        {
            var eKeys = eo.Properties().Select(p => p.Name).ToList();
            var aKeys = ao.Properties().Select(p => p.Name).ToList();
            // Runs to the longer of the two lists so that a key missing at the end is noticed:
            // with [a, b] expected and [a] written, i = 1 lies past the written keys and both
            // lists are reported.
            for (int i = 0; i < Math.Max(eKeys.Count, aKeys.Count); i++)
            {
                // The bounds are tested before the names are indexed. Past this check both sides
                // have the same key at i, so the values below can be compared as a pair.
                if (i >= eKeys.Count || i >= aKeys.Count || eKeys[i] != aKeys[i])
                    return expected.Path + ": keys [" + string.Join(", ", eKeys) + "] but written [" + string.Join(", ", aKeys) + "]";
                if (!JToken.DeepEquals(eo[eKeys[i]], ao[aKeys[i]]))
                    return FirstDifference(eo[eKeys[i]]!, ao[aKeys[i]]!);
            }
        }
        // Elements are paired by index, which makes sense for arrays of equal length. Arrays of
        // different length go on to the last line and are printed whole.
        if (expected is JArray ea && actual is JArray aa && ea.Count == aa.Count)
            for (int i = 0; i < ea.Count; i++)
                if (!JToken.DeepEquals(ea[i], aa[i]))
                    return FirstDifference(ea[i], aa[i]);
        // Reached for plain values, for tokens of different kinds and for arrays of different
        // length. Path is the JSON path from the root, such as people.patients[0].id.
        return expected.Path + ": expected " + expected.ToString(Newtonsoft.Json.Formatting.None) + ", written " + actual.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Restores a hospital from the text in the order the load needs: an empty hospital, the
    /// player's reputation, the parsed record, and then the managers filled from it.
    /// </summary>
    HospitalContainer Reload(string text)
    {
        // Clears what Populate left behind, so that the values checked later come from the text
        // and not from the earlier hospital.
        host.NewHospital();
        // The reputation is the player's, not the hospital's: the patients come back expecting what they did.
        PlayerProfile.CurrentPlayer.Reputation = HospitalFixture.ReputationForAllNeeds;
        var record = HospitalContainer.LoadHospitalDataFromString(text);
        Assert.NotNull(record);
        // Parsing alone gives a record object; this call is what turns it into rooms, staff and
        // patients.
        record!.InitHospital(Hospital.Instance);
        return record;
    }

    /// <summary>
    /// Checks the loaded managers against the numbers set in HospitalFixture.Populate, in roughly
    /// the same order. Where a value differs from the one set there, a load rule or the rounding of
    /// the save is the reason.
    /// </summary>
    [Fact]
    public void The_saved_hospital_reads_back_field_for_field()
    {
        string text = SaveText();
        // The base for the timer checks below, which compare whole seconds exactly.
        long now = HospitalRecordHost.UnixIn(0);
        Reload(text);

        // Pins the save version: raising it makes this test fail until the number here is changed
        // too.
        Assert.Equal(147, HospitalContainer.CurrentSaveVersion);
        // An empty list means that the load reported no problem to the host.
        Assert.Empty(host.LoadingReports);

        var rooms = RoomManager.Instance;
        // Rooms come back in the order they were created, and the indexes used below rely on it: 0
        // is the GP room and 2 the pharmacy.
        Assert.Equal([1234L, 1235, 1236], rooms.PlacedRooms.Select(r => r.ItemId));
        var gp = rooms.PlacedRooms[0];
        Assert.Equal((RoomType.GP, 2, 40, ItemRotation.LEFT, 20, 17), (gp.RoomType, gp.Level, gp.StoredMoney, gp.CurrentItemRotation, gp.CenterCell!.GridX, gp.CenterCell.GridY));
        Assert.Equal([WarehouseItemType.Room_AirFreshener, WarehouseItemType.NONE], gp.GetPermanentEquipmentItems());
        // Staff are loaded after rooms, so the fixing handyman is not found again.
        Assert.Null(gp.FixingHandyman);
        // An end time 600 seconds from now shows that the timer is saved as a point in time and
        // not started afresh.
        Assert.Equal(now + 600, TimeManager.DateTimeToUnixTimeStamp(rooms.PlacedRooms[2].UpgradeTimer!.EndTime));
        var site = Assert.Single(rooms.ConstructionSites);
        Assert.Equal((RoomType.Lab, 1237L, now - 100, now + 500), (site.RoomType, site.ItemId,
            TimeManager.DateTimeToUnixTimeStamp(site.ConstructionTimer!.StartTime), TimeManager.DateTimeToUnixTimeStamp(site.ConstructionTimer.EndTime)));
        Assert.Equal([(RoomType.Toilet, 1, 0), (RoomType.XRay, 2, 1)], rooms.StoredRooms.Select(s => (s.RoomType, s.Level, s.GetStoredEquipmentItems().Count)));

        var props = PropManager.Instance.GetCorridorProps();
        // The zeros matter as well: the bin holds filth and no money, the machine money and no
        // filth.
        Assert.Equal([(2001L, PropType.Bin, 1, 0, 40, ItemRotation.LEFT), (2002L, PropType.VendingMachine, 0, 55, 0, ItemRotation.UP)],
            props.Select(p => (p.ItemId, p.PropType, p.ModelVariation, p.StoredMoney, p.StoredFilth, p.CurrentItemRotation)));
        Assert.Equal(WardexSettings.MaxCellFilth, host.Cell(15, 27).Filth);
        // The cell's own filth value is not enough; the manager's list has to be rebuilt from it.
        Assert.Contains(host.Cell(15, 27), FilthManager.FilthyCells[0]);
        Assert.True(BlockManager.Instance.GetBlockById(2)!.IsOpen);

        var staff = StaffManager.Instance;
        var doctor = (Doctor)staff.GetStaffMembersOfType(PersonType.Doctor)![0];
        Assert.Equal((3001L, 30, 20, 10, 2, 25f, 87f), (doctor.PersonId, doctor.Skill, doctor.Charisma, doctor.StoredStamina, doctor.ModelVariation, doctor.CurrentEnergy, doctor.Happiness));
        Assert.Equal((Doctor.DoctorState.InTreatment, Person.PersonState.RoomInteracting, gp), (doctor.CurrentDoctorState, doctor.CurrentPersonState, doctor.AssignedRoom));
        // The fixture sets neither name nor gender. The name expected is the one FormName builds
        // from the saved Info numbers.
        Assert.Equal((PersonGender.Male, PersonContainer.FormName([3, 5, 1])), (doctor.Gender, doctor.Name));
        Assert.Equal([WarehouseItemType.Doctor_Stethoscope, WarehouseItemType.NONE], doctor.GetEquipmentItems());
        Assert.Null(doctor.RestTimer);
        // A doctor at work is put back at his working place in the room.
        Assert.Equal(gp.DoctorTargetCell, doctor.CurrentCell);
        // The nurse was added to the staff first, yet is not among the doctors, though she is a
        // Doctor object too.
        Assert.Equal([3001L, 3002], staff.GetStaffMembersOfType(PersonType.Doctor)!.Select(s => s.PersonId));
        Assert.True(((Doctor)Assert.Single(staff.GetStaffMembersOfType(PersonType.Nurse)!)).IsNurse);
        var handyman = (Handyman)Assert.Single(staff.GetStaffMembersOfType(PersonType.Handyman)!);
        // Saved resupplying without a closet: restored inactive, his timer kept.
        Assert.Equal((Handyman.HandymanState.Inactive, now + 120, 40f), (handyman.CurrentHandymanState, TimeManager.DateTimeToUnixTimeStamp(handyman.HandymanTimer!.EndTime), handyman.CurrentEnergy));

        var hiring = StaffHiringManager.Instance;
        Assert.Equal((4001L, 10, 11, 12, 1), (hiring.DoctorSelection[0].ItemId, hiring.DoctorSelection[0].Skill, hiring.DoctorSelection[0].Charisma, hiring.DoctorSelection[0].StoredStamina, hiring.DoctorSelection[0].ModelVariation));
        Assert.Equal(4002L, Assert.Single(hiring.NurseSelection).ItemId);
        Assert.Equal(4003L, Assert.Single(hiring.HandymanSelection).ItemId);
        Assert.Equal(now + 3600, TimeManager.DateTimeToUnixTimeStamp(hiring.RefreshTimer.EndTime));

        var patients = PersonManager.Instance.PatientsInHospital;
        // Not the order they were added in: 5003 now comes before the queued 5001 and 5002. The
        // indexes below follow this order, so patients[0] is the special patient, [1] the first in
        // the queue and [3] the VIP.
        Assert.Equal([5003L, 5001, 5002, 5004], patients.Select(p => p.PersonId));
        Assert.Equal([5001L, 5002], gp.PeopleInQueue.Select(p => p.PersonId));
        var first = patients[1];
        Assert.Equal((IllnessType.Flu, 14f, 57f, Patient.PatientState.Queued, 9), (first.IllnessType, first.Health, first.Happiness, first.CurrentPatientState, first.LevelAdmitted));
        Assert.Equal([RoomType.Reception], first.VisitedRooms);
        Assert.Equal([ThoughtType.NoBench], first.PatientThoughts);
        // Surroundings are never an errand: sated from the start, its meter is not taken from the record.
        Assert.Equal([30f, 0, 12, 0, 0], Enum.GetValues<PatientNeedType>().Select(first.GetNeedValue));
        // Queue was sated by the fixture, Aesthetics by the load rule above.
        Assert.Equal([PatientNeedType.Queue, PatientNeedType.Aesthetics], Enum.GetValues<PatientNeedType>().Where(first.IsNeedSated));
        Assert.False(first.IsNeedSatedSuccessfully(PatientNeedType.Queue));
        var special = patients[0];
        // The record refers to the prop by id, so the props have to be in place before the
        // patient's target can be found.
        Assert.Equal(PropManager.Instance.GetPropById(2002), special.CurrentTargetProp);
        Assert.Equal([SpecialSymptomType.Fever, SpecialSymptomType.Headache], special.SpecialSymptoms);
        Assert.Equal([TreatmentType.Fever], special.TreatmentsReceived);
        Assert.Equal((TreatmentType.Headache, true, 2, 45), (special.CurrentTreatment, special.IsCuredSuccessfully, special.Difficulty, special.CollectionTime));
        Assert.Equal(now + 900, TimeManager.DateTimeToUnixTimeStamp(special.HospitalLeaveTime!.EndTime));
        var vip = patients[3];
        // The blocker type in this tuple belongs to the special patient; the other three values
        // are the VIP's.
        Assert.Equal((Patient.PatientState.RoomInteracting, Person.PersonState.RoomInteracting, 10, now + 40), (vip.CurrentPatientState, vip.CurrentPersonState, (int)special.CurrentBlocker!.GetBlockerType(), TimeManager.DateTimeToUnixTimeStamp(vip.CurrentRoomSlot!.SlotTimer!.EndTime)));
        Assert.Equal(Patient.PatientState.Blocked, special.CurrentPatientState);
        Assert.Equal((14, 220, 1, 0.5f, true), (vip.VipData!.CellsCrossed, vip.VipData.TotalBeauty, vip.VipData.FilthyCellsCrossed, vip.VipData.BeautyBonus, vip.VipData.IsTutorialVip));

        Assert.Equal((77, now + 150), (PatientGenerator.Instance.RandomSeed, TimeManager.DateTimeToUnixTimeStamp(PatientGenerator.Instance.NextDialogTime!.EndTime)));
        var ambulance = SpecialPatientGenerator.Ambulance;
        var slot = Assert.Single(ambulance.AmbulanceSlots);
        Assert.Equal((6001L, now + 20, 2), (slot.TargetContainer!.ItemId, TimeManager.DateTimeToUnixTimeStamp(slot.ReturnTime!.EndTime), slot.PatientMapIndex));
        Assert.Equal((3, IllnessType.Flu), (slot.CityPatientGroup!.GroupCount, Assert.Single(slot.CityPatientGroup.IllnessTypes)));
        // Patient 6002 waits in the list of special patients, while 6001 is held by the ambulance
        // slot. The count of 1 below shows that the two are kept apart.
        Assert.Equal(6002L, ambulance.GetSpecialPatient(0)!.ItemId);
        Assert.Equal(1, ambulance.GetSpecialPatientsCount());

        var stats = PlayerStatsManager.GetCurrentPlayerStats();
        Assert.Equal((61, 4, 2), (stats.TotalPatientsCured, stats.SpecialPatientsCured, stats.VipPatientsCured));
        var flu = PlayerStatsManager.GetIllnessStats(IllnessType.Flu)!;
        Assert.Equal((5, 3, 1), (flu.PatientsAdmitted, flu.PatientsCured, flu.PatientsDied));

        var quests = QuestManager.Instance;
        Assert.True(quests.IsQuestActive(QuestChainType.GeneralTreatPatients, 1));
        var flus = quests.ActiveQuests[0].QuestGoals![0];
        Assert.Equal((12, 3, 10), (flus.Start, flus.CurrentValue, flus.TargetGoal));
        Assert.True(quests.IsQuestCompleted(QuestChainType.TutorialStart, 0));
        Assert.Contains(QuestChainType.TutorialAmbulance, quests.CompletedQuestTriggers);
        Assert.Equal((4, now + 7200), (quests.DailyRefreshPlayerLevel, TimeManager.DateTimeToUnixTimeStamp(quests.DailyQuestTimer!.EndTime)));

        var gifts = GiftManager.Instance;
        Assert.Equal((2, 0, 1, 7), (gifts.GetGiftBoxCount(GiftBoxType.Basic), gifts.GetGiftBoxCount(GiftBoxType.Super), gifts.GetGiftBoxCount(GiftBoxType.Epic), gifts.HappilyCuredPatients));

        var warehouse = Warehouse.PlayerWarehouse;
        Assert.Equal((2, 1, 12), (warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins), warehouse.GetItemStocks(WarehouseItemType.Room_Clock), warehouse.StorageSlots.Count));
        Assert.Equal(WarehouseItemType.Booster_Syringe, warehouse.Production.ProductionSlots[0].ItemType);

        var crafting = ResearchCraftManager.Instance;
        Assert.Equal([(ResearchCraftType.Research_BoosterTea, 1), (ResearchCraftType.Research_VitaminComplex, 0)], crafting.DiscoveredRecipes.Select(p => (p.Key, p.Value)));
        Assert.Equal((ResearchCraftType.Research_Corticosteroids, now + 1000), (crafting.ItemBeingResearched, TimeManager.DateTimeToUnixTimeStamp(crafting.ResearchSlot.GetEndTime())));
        Assert.Equal(WarehouseItemType.Craft_BoosterTea, crafting.InstantProduction.ProductionSlots[0].ItemType);
        // Checks the effect as well as the item: the loaded booster has to be active and its
        // protection against happiness loss switched on again.
        Assert.Equal((WarehouseItemType.Craft_Omega3, true, true), (HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0].GetCurrentEquipment(),
            HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0].IsActive, HospitalGlobalEffects.Instance.PatientHappinessLossBlocked));

        var store = WarehouseDailyStore.Instance;
        Assert.Equal([WarehouseItemType.Misc_Blueprint, WarehouseItemType.Staff_Shoes, WarehouseItemType.Staff_Glasses,
            WarehouseItemType.Room_Clock, WarehouseItemType.Doctor_Headlamp, WarehouseItemType.Room_Bioresonator], store.ItemsForSale);
        Assert.Equal([4, 1, 1, 1, 1, 1], store.ItemCounts);
        Assert.Equal([1], store.PurchasedItems);
        Assert.Equal((true, 9, now + 43200), (BlueprintStore.Instance.HasPurchasedToday, BlueprintStore.Instance.PlayerLevelOnInit, TimeManager.DateTimeToUnixTimeStamp(BlueprintStore.Instance.RefreshTimer.EndTime)));
        // Day 59 is worked out from the saved day count, 31 + 28.
        Assert.Equal((5, 59), (DailyLoginManager.Instance.DailyStreakLength, DailyLoginManager.Instance.LastStreakDayOfYear));
        Assert.Equal([3], DailyLoginManager.Instance.JokersUsed);
        var cure = AchievementsManager.Instance.GetState(AchievementType.CurePatients)!;
        // The cure achievement follows the cured-patients counter, not the amount it was saved with.
        Assert.Equal((61, 0), (cure.GetCurrentAmount(), cure.LastUnlockIndex));
        // The first step was unlocked by the fixture and the other three stay locked.
        Assert.Equal([true, false, false, false], cure.AchievementsUnlocked);

        var paints = PaintShop.Instance;
        // No inner wall paint was bought, so that one is still Basic.
        Assert.Equal((OuterWallPaintType.Pink, InnerWallPaintType.Basic, FloorPaintType.Green), (paints.CurrentOuterWallPaint, paints.CurrentInnerWallPaint, paints.CurrentFloorPaint));
        Assert.Equal([IllnessType.Flu, IllnessType.CommonCold], IllnessManager.DiscoveredIllnesses);
        Assert.Equal((3, new DateTime(2026, 3, 6, 9, 30, 0, DateTimeKind.Utc)), (PremiumSubManager.CurrentSubData!.BonusesRemaining, PremiumSubManager.CurrentSubData.SubEndDate));
        Assert.Equal([WarehouseItemType.Craft_Omega3], RewardVideoMedicineOffer.Offers.Select(o => o.ItemType));
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey));
        Assert.Equal(7, TutorialManager.Instance.CurrentTutorialIndex);
    }

    /// <summary>
    /// Saves, loads and saves again, then compares the two records as text. The differences that
    /// the load rules cause are evened out first, one by one, so that any other difference still
    /// fails the test.
    /// </summary>
    [Fact]
    public void Saving_the_loaded_hospital_again_writes_the_same_record()
    {
        string text = SaveText();
        Reload(text);
        var again = JToken.Parse(HospitalContainer.CompleteHospitalToContainer()!.ToJson());
        var first = JToken.Parse(text);
        // What the load rules change: the room's fixing handyman is not found (he is hired after the rooms are
        // built), and the patients come back in the order their queues are rebuilt in.
        first.SelectToken("static_items.rooms[0].FixingHandymanId")!.Parent!.Remove();
        // The saved handyman has no closet: he comes back inactive rather than resupplying nowhere.
        ((JValue)first.SelectToken("people.handymen[0].state")!).Value = (int)Handyman.HandymanState.Inactive;
        // A person record without a cell reads back with "coords" [0, 0]; candidates for hiring stand nowhere.
        foreach (var list in new[] { "people.hiring_list_doctors", "people.hiring_list_handymen" })
            foreach (var candidate in (JArray)again.SelectToken(list)!)
            {
                // The value is checked before it is removed, so a candidate with real coordinates
                // would fail here instead of being hidden.
                Assert.Equal("[0,0]", candidate["coords"]!.ToString(Newtonsoft.Json.Formatting.None));
                // The parent of the value is the property itself; removing that takes the key out
                // along with the value.
                candidate["coords"]!.Parent!.Remove();
            }
        // Does two jobs: it compares the patients separately, which gives a shorter failure
        // message, and it leaves both records sorted by patient id, which the comparison of the
        // whole text below needs.
        Assert.Equal(ById(first), ById(again));
        Assert.Equal(first.ToString(), again.ToString());
    }

    // Reading a save must not move the game's shared random sequence: what a later roll gives may not depend on
    // how often a record was read (the autosave, the login and a visit each read some).
    [Fact]
    public void Reading_the_record_draws_nothing_from_the_shared_random_source()
    {
        // The record is made before the source is seeded, so that whatever filling and saving draw
        // does not count.
        string text = SaveText();
        // Makes sure that the text being read contains hiring candidates, so the check covers
        // reading them too.
        Assert.Contains("\"hiring_list_doctors\"", text);
        ListExtensions.SeedSharedSource(11);
        int[] expected = [ListExtensions.Rng.Next(), ListExtensions.Rng.Next()];
        // The same seed starts the same sequence again. If the load drew one number, the first
        // roll after it would be the second expected one and the comparison would fail.
        ListExtensions.SeedSharedSource(11);
        Assert.NotNull(HospitalContainer.LoadHospitalDataFromString(text));
        Assert.Equal(expected, new[] { ListExtensions.Rng.Next(), ListExtensions.Rng.Next() });
    }

    /// <summary>
    /// Sorts the patients of the record in place by id and returns them as text. The change to the
    /// record is intended, and the caller relies on it.
    /// </summary>
    static string ById(JToken record)
    {
        var patients = (JArray)record.SelectToken("people.patients")!;
        // The list has to be built before the array is cleared: OrderBy is lazy and would
        // otherwise find the array empty.
        var sorted = patients.OrderBy(p => (long)p["id"]!).ToList();
        // Clearing also detaches the patients from the array, so the same tokens can be added back
        // in their new order.
        patients.Clear();
        foreach (var patient in sorted)
            patients.Add(patient);
        return patients.ToString();
    }
}
