/*
 * Runs the HospitalGlobalEffects singleton against a warehouse, a player and patients, on a host
 * whose clock starts at a fixed moment. A timed booster passes through EquipItem and ActivateItem,
 * and UpdateStep ends it once its time is up; an instant one passes through EquipItem and
 * ActivateBooster, which changes the patients at once. The constructor sets the shared static
 * state before every test, since xUnit builds a new instance for each, and collects the analytics
 * events in two lists that the tests read back. The last group of tests sends the slots through
 * JSON and loads them again.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>The hospital-wide boosters: timed slots and their effects, the instant slot on the patients, the slot records.</summary>
[Collection("Game")]
public sealed class HospitalGlobalEffectsTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so the host exists
    /// before the profile is created and before any singleton is touched.
    /// </summary>
    readonly GameTestHost game = new(utcStart: Start);
    readonly PlayerProfile player = new("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
    readonly HospitalGlobalEffects effects;
    readonly Warehouse warehouse;
    readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> online = [];
    readonly List<PurchaseRecord> purchases = [];

    public HospitalGlobalEffectsTests()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        // The game clock gets the same start as the host, so end times worked out from TimeManager
        // agree with the steps the host takes.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.CurrentPlayer = player;
        player.Level = 20;
        warehouse = Warehouse.PlayerWarehouse;
        ResearchCraftManager.Instance.Init();
        effects = HospitalGlobalEffects.Instance;
        // Events are kept in the order they were sent, so a test can read the first one at index 0
        // and prove that a refused action sent none.
        AnalyticsManager.OnlineEventSent += (name, parameters) => online.Add((name, parameters));
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(purchases);
    }

    public void Dispose() => game.Dispose();

    void Wait(double seconds)
    {
        // Four host steps make one second, and a part of a step is rounded up: 3599.75 seconds are
        // 14399 steps and 0.25 seconds is one.
        game.Step((int)Math.Ceiling(seconds * 4));
        // A booster whose time is up is cleared by UpdateStep, so without this call it would still
        // count as active after the wait.
        effects.UpdateStep();
    }

    /// <summary>
    /// Read through the effects on every use, so slots bought, loaded or cleared in the middle of a
    /// test are seen.
    /// </summary>
    IReadOnlyList<GlobalTimedBoosterSlot> Slots => effects.TimedBoosterSlots.BoosterSlots;

    /// <summary>Puts one unit in the warehouse and runs it in the slot.</summary>
    GlobalTimedBoosterSlot Run(WarehouseItemType item, int slot = 0)
    {
        // ActivateItem refuses an item the warehouse does not hold and takes the unit when it
        // starts, so each run needs its own unit. The asserts stop a test here if the setup itself
        // was refused.
        warehouse.AddItem(item, 1);
        Assert.True(Slots[slot].EquipItem(item));
        Assert.True(Slots[slot].ActivateItem());
        return Slots[slot];
    }

    /// <summary>
    /// Sets the research level that picks a booster's row. Tests that skip this call get the
    /// figures of level 0, such as 3600 seconds for caffeine extract.
    /// </summary>
    static void Level(ResearchCraftType type, int level) => ResearchCraftManager.Instance.AddDiscoveredRecipe(type, level);

    // ---- timed slots ----

    [Fact]
    public void A_new_hospital_has_one_timed_slot_and_buys_the_second_for_30_diamonds_and_the_third_for_60()
    {
        Assert.Single(Slots);
        // Rooms read their boosts through this seam, so it has to be the very instance the tests
        // change.
        Assert.Same(effects, RoomServices.GlobalBoosts);
        // One diamond short of both slots together (30 + 60 = 90): the first purchase leaves 59,
        // and the second at 60 is refused without taking anything.
        player.PremiumMoney = 89;
        Assert.Equal(30, effects.TimedBoosterSlots.GetBoosterSlotUnlockPrice());
        Assert.True(effects.TimedBoosterSlots.TryUnlockNewBoosterSlot());
        Assert.Equal(60, effects.TimedBoosterSlots.GetBoosterSlotUnlockPrice());
        Assert.False(effects.TimedBoosterSlots.TryUnlockNewBoosterSlot());   // 59 diamonds left
        Assert.Equal((2, 59L), (Slots.Count, player.PremiumMoney));
        player.PremiumMoney = 100;
        Assert.True(effects.TimedBoosterSlots.TryUnlockNewBoosterSlot());
        // Three slots are the limit. The refusal after it comes with 40 diamonds left and must
        // leave both the count and the money as they are.
        Assert.False(effects.TimedBoosterSlots.CanUnlockNewSlot());
        Assert.False(effects.TimedBoosterSlots.TryUnlockNewBoosterSlot());
        Assert.Equal((3, 40L), (Slots.Count, player.PremiumMoney));
        // Two events for four attempts: a refused purchase reports nothing.
        Assert.Equal([HospitalGlobalEffects.SlotUnlockedEvent, HospitalGlobalEffects.SlotUnlockedEvent], online.Select(e => e.Name));
        // Despite its name, unlocked_slot_index counts from one: the third slot reports 3.
        Assert.Equal((60, 3), ((int)online[1].Parameters["dcost"], (int)online[1].Parameters["unlocked_slot_index"]));
        // The costs are the currency, the price and the balance after paying: 100 - 60 = 40.
        Assert.Equal(["Gems", "60", "40"], purchases[1].Costs);
    }

    [Fact]
    public void Neurostimulant_and_immunobooster_add_their_shares_at_their_research_levels()
    {
        Level(ResearchCraftType.Research_Immunobooster, 2);
        // Exactly the price of the second slot, which the two boosters need to run side by side.
        player.PremiumMoney = 30;
        effects.TimedBoosterSlots.TryUnlockNewBoosterSlot();
        Run(WarehouseItemType.Craft_Neurostimulant, 0);
        Run(WarehouseItemType.Craft_Immunobooster, 1);
        // Shares of different boosters are added: 0.15 from the neurostimulant at level 0 and 0.14
        // from the immunobooster at level 2.
        Assert.Equal(0.29f, effects.PatientHealthBoost, 5);
        // The neurostimulant alone carries a happiness share, so its 0.15 is the whole sum.
        Assert.Equal(0.15f, effects.PatientHappinessBoost, 5);
        Assert.False(effects.PatientHappinessLossBlocked || effects.StaffEnergyLossBlocked);
    }

    [Fact]
    public void Two_amino_acid_boosters_at_level_4_add_up_to_a_share_of_1_2()
    {
        Level(ResearchCraftType.Research_Aminoacids, 4);
        // Adds a slot directly, without going through the purchase and its price.
        effects.TimedBoosterSlots.AddNewSlot();
        Run(WarehouseItemType.Craft_AminoAcids, 0);
        Run(WarehouseItemType.Craft_AminoAcids, 1);
        // The same item may run in two slots, and the sum is not capped at 1: 0.60 + 0.60 = 1.2.
        Assert.Equal(1.2f, effects.PatientHealthBoost, 5);
        Assert.Equal(0f, effects.PatientHappinessBoost);
        Assert.Equal(10800f, Slots[0].BoosterTimer!.Duration);
    }

    [Fact]
    public void Caffeine_extract_blocks_staff_energy_loss_until_the_step_after_its_time_is_up()
    {
        var slot = Run(WarehouseItemType.Craft_CaffeineExtract);
        // The unit leaves the warehouse when the booster starts, not when it ends.
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Craft_CaffeineExtract));
        Assert.Equal(3600f, slot.BoosterTimer!.TimeRemaining);
        Assert.True(effects.StaffEnergyLossBlocked);
        Assert.False(effects.PatientHappinessLossBlocked);
        Assert.Equal((HospitalGlobalEffects.TimedStartedEvent, "Craft_CaffeineExtract"), (online[0].Name, (string)online[0].Parameters["global_booster_name"]));
        Assert.Equal(("Boosters", "TimedGlobalBoosterUsed"), (purchases[0].Placement, purchases[0].Subcategory));

        // A running booster stays in its slot.
        Assert.False(slot.UnequipItem());
        // The refusal comes from the running booster and not from the item, since omega 3 is
        // accepted by a free slot in the tests below.
        Assert.False(slot.EquipItem(WarehouseItemType.Craft_Omega3));
        // Stops one step before the end: 14399 of the 14400 steps that make up 3600 seconds.
        Wait(3599.75);
        Assert.True(effects.StaffEnergyLossBlocked);
        // The last step brings the time to zero, and the UpdateStep inside Wait then lifts the
        // block and empties the slot.
        Wait(0.25);
        Assert.False(effects.StaffEnergyLossBlocked);
        Assert.False(slot.IsActive);
        Assert.Equal(WarehouseItemType.NONE, slot.GetCurrentEquipment());
    }

    [Fact]
    public void Omega3_blocks_the_patients_happiness_loss()
    {
        Run(WarehouseItemType.Craft_Omega3);
        Assert.True(effects.PatientHappinessLossBlocked);
        Assert.False(effects.StaffEnergyLossBlocked);
        // Clear removes even a running booster, which UnequipItem would refuse, and its effect
        // goes with it.
        effects.Clear();
        Assert.False(effects.PatientHappinessLossBlocked);
        Assert.Single(Slots);
        Assert.False(Slots[0].HasEquipment());
    }

    [Fact]
    public void A_booster_the_warehouse_does_not_hold_is_not_started_and_nothing_changes()
    {
        var slot = Slots[0];
        // Two different refusals are covered: here the slot is empty, and below it holds an item
        // that is not in stock.
        Assert.False(slot.ActivateItem());
        // Equipping does not look at the stock; that check waits until activation.
        Assert.True(slot.EquipItem(WarehouseItemType.Craft_Omega3));
        Assert.False(slot.ActivateItem());
        Assert.False(slot.IsActive);
        Assert.False(effects.PatientHappinessLossBlocked);
        Assert.Empty(online);

        // A refused item must not push out the one already chosen, so omega 3 is still expected in
        // the slot afterwards.
        Assert.False(slot.EquipItem(WarehouseItemType.Craft_BoosterTea));      // an instant booster
        Assert.False(slot.EquipItem(WarehouseItemType.Booster_Painkillers));
        Assert.Equal(WarehouseItemType.Craft_Omega3, slot.GetCurrentEquipment());
        Assert.True(slot.UnequipItem());                                       // not started: may be taken out
        Assert.False(slot.HasEquipment());
    }

    /// <summary>
    /// The levels sit on both sides of each gate: 11 and 12 for instant boosters, 14 and 15 for
    /// timed ones.
    /// </summary>
    [Theory]
    [InlineData(11, false, false)]
    [InlineData(12, true, false)]
    [InlineData(14, true, false)]
    [InlineData(15, true, true)]
    public void Instant_boosters_open_above_level_11_and_timed_ones_above_14(int level, bool instant, bool timed)
    {
        player.Level = level;
        Assert.Equal((instant, timed), (HospitalGlobalEffects.AreInstantBoostersUnlocked(), HospitalGlobalEffects.AreTimedBoostersUnlocked()));
    }

    // ---- instant boosters ----

    static Patient AddPatient(IllnessType illness, PatientClass patientClass = PatientClass.Regular, float health = 50, float happiness = 50)
    {
        // The defaults of 50 lie well below the maximum of 100, so a boost is not cut off unless a
        // test asks for it.
        var patient = new Patient { IllnessType = illness, PatientClass = patientClass, Health = health, Happiness = happiness, ModelController = new PersonModelControllerDummy() };
        PersonManager.Instance.AddPatient(patient);
        return patient;
    }

    [Fact]
    public void The_targets_are_listed_illness_by_illness_in_hospital_order_without_vips()
    {
        // Patients are added out of illness order on purpose, so the result can match only if the
        // lookup groups them by illness.
        var sinus = AddPatient(IllnessType.SinusDisease);
        var flu = AddPatient(IllnessType.Flu);
        AddPatient(IllnessType.Flu, PatientClass.Vip);
        var cold = AddPatient(IllnessType.CommonCold);
        AddPatient(IllnessType.Anemia);
        var flu2 = AddPatient(IllnessType.Flu, PatientClass.Rich);
        // Within one illness the order of adding is kept, so flu comes before flu2. The VIP with
        // flu is left out, while the rich patient counts like a regular one.
        Assert.Equal([cold, flu, flu2, sinus], effects.GetInstantBoosterTargetedPatients(WarehouseItemType.Craft_BoosterTea));
        // A timed booster without targets and NONE without a row both give an empty list here,
        // although GetInstantBoosterIllnesses tells them apart.
        Assert.Empty(effects.GetInstantBoosterTargetedPatients(WarehouseItemType.Craft_Omega3));
        Assert.Empty(effects.GetInstantBoosterTargetedPatients(WarehouseItemType.NONE));
        // The list starts with a patient who is no target, which shows that the lookup empties a
        // list handed to it before filling it. A caller can reuse one list without clearing it.
        var reused = new List<Patient> { sinus };
        effects.GetInstantBoosterTargetedPatients(WarehouseItemType.Craft_VitaminComplex, reused);
        Assert.Single(reused);
        Assert.Equal(IllnessType.Anemia, reused[0].IllnessType);
    }

    [Fact]
    public void Ginger_tea_raises_every_non_vip_patient_with_a_cold_the_flu_or_a_sinus_disease()
    {
        var cold = AddPatient(IllnessType.CommonCold, health: 30, happiness: 40);
        var flu = AddPatient(IllnessType.Flu, health: 90, happiness: 95);
        var sinus = AddPatient(IllnessType.SinusDisease, PatientClass.Special, health: 10, happiness: 10);
        var vip = AddPatient(IllnessType.Flu, PatientClass.Vip, health: 30, happiness: 30);
        var anemia = AddPatient(IllnessType.Anemia, health: 30, happiness: 30);
        warehouse.AddItem(WarehouseItemType.Craft_BoosterTea, 1);
        var slot = effects.InstantBoosterSlot;
        Assert.False(slot.EquipItem(WarehouseItemType.Craft_Omega3));
        Assert.True(slot.EquipItem(WarehouseItemType.Craft_BoosterTea));
        Assert.True(slot.ActivateBooster());

        // Level 0 tea adds 20 health and 12 happiness: 30 + 20 = 50 and 40 + 12 = 52.
        Assert.Equal((50f, 52f), (cold.Health, cold.Happiness));
        // Without the limit these would be 90 + 20 = 110 and 95 + 12 = 107.
        Assert.Equal((100f, 100f), (flu.Health, flu.Happiness));              // held at their maxima
        Assert.Equal((30f, 22f), (sinus.Health, sinus.Happiness));
        Assert.Equal((30f, 30f), (vip.Health, vip.Happiness));
        Assert.Equal((30f, 30f), (anemia.Health, anemia.Happiness));
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Craft_BoosterTea));
        // An instant booster leaves its slot as soon as it is used, so the next one must be
        // equipped again.
        Assert.False(slot.HasEquipment());
        Assert.Equal((HospitalGlobalEffects.InstantUsedEvent, "Craft_BoosterTea"), (online[0].Name, (string)online[0].Parameters["global_booster_name"]));
        // For a booster the costs are the item, the units used and the stock left afterwards.
        Assert.Equal(["Craft_BoosterTea", "1", "0"], purchases[0].Costs);
    }

    [Fact]
    public void An_instant_booster_gives_the_points_of_its_research_level_and_none_without_stock()
    {
        var cold = AddPatient(IllnessType.CommonCold, health: 30, happiness: 40);
        Level(ResearchCraftType.Research_BoosterTea, 4);
        var slot = effects.InstantBoosterSlot;
        slot.EquipItem(WarehouseItemType.Craft_BoosterTea);
        // A refusal for lack of stock changes no patient, sends no event and keeps the item
        // equipped, so the same slot can be activated later once a unit arrives.
        Assert.False(slot.ActivateBooster());
        Assert.Equal((30f, 40f), (cold.Health, cold.Happiness));
        Assert.True(slot.HasEquipment());
        Assert.Empty(online);

        warehouse.AddItem(WarehouseItemType.Craft_BoosterTea, 1);
        Assert.True(slot.ActivateBooster());
        // Level 4 tea adds 28 health and 18 happiness: 30 + 28 = 58 and 40 + 18 = 58.
        Assert.Equal((58f, 58f), (cold.Health, cold.Happiness));
        // Refused because the successful use above emptied the slot.
        Assert.False(slot.ActivateBooster());
    }

    [Fact]
    public void Boosts_of_nothing_change_no_patient()
    {
        var cold = AddPatient(IllnessType.CommonCold, health: 30, happiness: 40);
        HospitalGlobalEffects.ApplyBoostToPatients([cold], 0, 0);
        // A null list is accepted and does nothing, so callers may pass on a missing result.
        HospitalGlobalEffects.ApplyBoostToPatients(null, 10, 10);
        Assert.Equal((30f, 40f), (cold.Health, cold.Happiness));
        // The two amounts are applied independently: a zero for health does not stop the 5 points
        // of happiness.
        HospitalGlobalEffects.ApplyBoostToPatients([cold], 0, 5);
        Assert.Equal((30f, 45f), (cold.Health, cold.Happiness));
    }

    // ---- the slot records ----

    static JObject Saved(HospitalGlobalEffects effects) => JObject.Parse(new GlobalEffectsContainer(effects).ToJson());

    [Fact]
    public void An_empty_slot_saves_zeros_and_loading_zeros_leaves_it_empty()
    {
        Slots[0].EquipItem(WarehouseItemType.Craft_Omega3);    // chosen, not started: not saved
        Assert.Equal("""{"global_boosters":[{"item_type":0,"duration":0}]}""", Saved(effects).ToString(Newtonsoft.Json.Formatting.None));
        Slots[0].UnequipItem();
        // A record without any fields loads like one with zeros. The number of records sets the
        // number of slots, so the single slot becomes two.
        DataContainer.ContainerFromJson<GlobalEffectsContainer>("""{"global_boosters":[{"item_type":0,"duration":0},{}]}""").InitGlobalEffects(effects);
        Assert.Equal(2, Slots.Count);
        Assert.False(Slots[0].IsActive || Slots[0].HasEquipment() || Slots[1].IsActive);
    }

    [Fact]
    public void A_running_omega3_saved_and_loaded_two_hours_later_stays_active_until_the_first_step()
    {
        Run(WarehouseItemType.Craft_Omega3);
        string saved = new GlobalEffectsContainer(effects).ToJson();
        // The saved field called duration holds the moment the booster ends, in Unix seconds, and
        // not a length. Time spent away from the game therefore counts against the booster.
        long end = TimeManager.DateTimeToUnixTimeStamp(Slots[0].BoosterTimer!.EndTime);
        Assert.Equal($$"""{"global_boosters":[{"item_type":615,"duration":{{end}}}]}""", saved);

        // Clearing first makes sure that whatever is active later comes from the loaded record.
        effects.Clear();
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 7200);
        DataContainer.ContainerFromJson<GlobalEffectsContainer>(saved).InitGlobalEffects(effects);
        // Works out the effects from the loaded slots without ending the booster whose time has
        // passed; that is left to UpdateStep below.
        effects.UpdateActiveGlobalEffects();
        Assert.True(Slots[0].IsActive);
        Assert.True(effects.PatientHappinessLossBlocked);
        effects.UpdateStep();
        Assert.False(Slots[0].IsActive);
        Assert.False(effects.PatientHappinessLossBlocked);
    }

    [Fact]
    public void Loading_keeps_at_most_three_slots_and_skips_items_that_are_no_timed_booster()
    {
        long later = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 600;
        // Five records for three slots: item 5 is no timed booster and leaves its slot empty, 607
        // runs, 0 is an empty slot, and the two 615 records lie past the limit and are dropped.
        DataContainer.ContainerFromJson<GlobalEffectsContainer>($$"""
            {"global_boosters":[{"item_type":5,"duration":{{later}}},{"item_type":607,"duration":{{later}}},{"item_type":0,"duration":0},
                                {"item_type":615,"duration":{{later}}},{"item_type":615,"duration":{{later}}}]}
            """).InitGlobalEffects(effects);
        effects.UpdateActiveGlobalEffects();
        Assert.Equal(3, Slots.Count);
        Assert.Equal([false, true, false], Slots.Select(s => s.IsActive));
        Assert.Equal(WarehouseItemType.Craft_CaffeineExtract, Slots[1].GetCurrentEquipment());
        // The remaining time is the saved end less the current time, so it is 600 seconds and not
        // the full 3600 of a fresh caffeine extract.
        Assert.Equal(600f, Slots[1].BoosterTimer!.TimeRemaining);
        // Item 615 is omega 3, so a surplus record that still took effect would show up here as a
        // happiness block.
        Assert.Equal((true, false), (effects.StaffEnergyLossBlocked, effects.PatientHappinessLossBlocked));
        var reports = game.Crash.Exceptions.Select(e => e.Reason).ToList();
        // The bad item gets one report and the two surplus records share another. The empty third
        // record is normal and gets none.
        Assert.Equal(2, reports.Count);
        Assert.Contains(reports, r => r.Contains("no timed booster"));
        Assert.Contains(reports, r => r.Contains("2 slots past the last of 3"));
    }
}
