/// <summary>Boosters given through the staff and patient booster slots: what they accept, what they change and what they use up.</summary>
[Collection("Game")]
public sealed class BoosterSlotTests : StaffTestBase
{
    /// <summary>
    /// The constructor installs this as the player's warehouse, so stock added here is what the
    /// slots draw on and take from.
    /// </summary>
    readonly Warehouse warehouse = new();
    /// <summary>
    /// Each equip notice of the quest manager lands here as its slot type. An empty list therefore
    /// shows that the quests were told of nothing.
    /// </summary>
    readonly List<EquipmentSlotType> equipped = new();

    public BoosterSlotTests()
    {
        Warehouse.PlayerWarehouse = warehouse;
        QuestManager.Instance.OnItemEquipped += equipped.Add;
    }

    /// <summary>
    /// At least one cure, so that EffectiveCures[0] exists, and fewer than nine, because NotACure
    /// needs a patient booster left over that does not work.
    /// </summary>
    static Illness IllnessWithCures() => IllnessDefinition.All.First(i => i.EffectiveCures.Count > 0 && i.EffectiveCures.Count < 9);

    /// <summary>
    /// First throws when each patient booster cures the illness, so the illness must come from
    /// IllnessWithCures.
    /// </summary>
    static WarehouseItemType NotACure(Illness illness) => WarehouseItemDefinition.PatientBoosters.First(b => !illness.IsCureEffective(b));

    /// <summary>
    /// The default 20 and 50 are the starting values the expected sums below are built on; change
    /// them together.
    /// </summary>
    static Patient Ill(Illness illness, float health = 20, float happiness = 50)
    {
        Patient patient = NewPatient("Pat", health, happiness);
        patient.IllnessType = illness.IllnessType;
        return patient;
    }

    [Fact]
    public void A_booster_that_does_not_cure_the_illness_leaves_patient_warehouse_and_quests_alone()
    {
        Illness illness = IllnessWithCures();
        WarehouseItemType item = NotACure(illness);
        warehouse.AddItem(item, 2);
        var slot = new PatientBoosterSlot();
        slot.Init(Ill(illness));

        // Two units are in stock and a patient is bound, so the illness is the ground for both
        // refusals.
        Assert.False(slot.CanEquip(item));
        Assert.False(slot.EquipItem(item));
        Assert.Equal((20f, 50f), (slot.GetPatient()!.Health, slot.GetPatient()!.Happiness));
        Assert.Equal(2, warehouse.GetItemStocks(item));
        Assert.Empty(equipped);
    }

    [Fact]
    public void An_effective_booster_raises_happiness_and_health_and_is_used_up()
    {
        Illness illness = IllnessWithCures();
        WarehouseItemType item = illness.EffectiveCures[0];
        warehouse.AddItem(item, 2);
        var slot = new PatientBoosterSlot();
        Patient patient = Ill(illness);
        slot.Init(patient);

        Assert.True(slot.EquipItem(item));

        // Health is compared with the plain sum, while happiness is held between its least value
        // and the patient's own maximum.
        Assert.Equal(20 + WarehouseItemDefinition.GetPatientHealthBonus(item), patient.Health);
        Assert.Equal(Math.Clamp(50 + WarehouseItemDefinition.GetPatientHappinessBonus(item), WardexSettings.MinPersonHappiness, patient.MaxHappiness), patient.Happiness);
        Assert.Equal(1, warehouse.GetItemStocks(item));
        Assert.Equal([EquipmentSlotType.PatientBooster], equipped);
        // The slot is empty again after a successful equip: a booster is spent at once, not worn
        // like gear.
        Assert.Equal((false, WarehouseItemType.NONE), (slot.HasEquipment(), slot.GetCurrentEquipment()));
    }

    [Fact]
    public void A_booster_with_a_negative_happiness_bonus_stops_at_the_least_happiness()
    {
        // Here the booster is fixed and the illness is searched to suit it, because the case
        // depends on the syringe's own bonus.
        Illness illness = IllnessDefinition.All.First(i => i.IsCureEffective(WarehouseItemType.Booster_Syringe));
        warehouse.AddItem(WarehouseItemType.Booster_Syringe, 1);
        var slot = new PatientBoosterSlot();
        // From 2 a small loss is enough to reach the floor, where the value must stop.
        Patient patient = Ill(illness, happiness: 2);
        slot.Init(patient);
        Assert.True(slot.EquipItem(WarehouseItemType.Booster_Syringe));
        Assert.Equal(WardexSettings.MinPersonHappiness, patient.Happiness);
    }

    public static TheoryData<string> Refusals => new() { "no one bound", "none in stock", "gear item" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_booster_changes_nothing(string why)
    {
        Illness illness = IllnessWithCures();
        // The shoes are in stock but of the wrong kind; in the other cases the item is a real
        // cure, so its kind is not what gets it refused.
        WarehouseItemType item = why == "gear item" ? WarehouseItemType.Staff_Shoes : illness.EffectiveCures[0];
        if (why != "none in stock")
            warehouse.AddItem(item, 1);
        var patientSlot = new PatientBoosterSlot();
        var staffSlot = new StaffBoosterSlot();
        Doctor doctor = Hire();
        // A low energy leaves room for a gain, so a booster that wrongly worked would show in the
        // check below.
        doctor.CurrentEnergy = 1;
        if (why != "no one bound")
        {
            patientSlot.Init(Ill(illness));
            staffSlot.Init(doctor);
        }

        Assert.False(patientSlot.EquipItem(item));
        Assert.False(staffSlot.EquipItem(why == "gear item" ? item : WarehouseItemType.Booster_HerbalTea));
        Assert.Equal(1f, doctor.CurrentEnergy);
        Assert.Empty(equipped);
        Assert.Equal(why == "none in stock" ? 0 : 1, warehouse.GetItemStocks(item));
        // CanBeUsed follows the binding, not the stock: it is true in both cases where Init ran,
        // even with an empty warehouse.
        Assert.Equal(why != "no one bound", patientSlot.CanBeUsed());
    }

    [Fact]
    public void A_handyman_gets_energy_and_supplies_by_the_same_amount_from_his_maximum_supplies()
    {
        HandymanCloset closet = Assert.IsType<HandymanCloset>(OpenUnstaffedRoom(RoomType.HandymanCloset));
        var handyman = (Handyman)new HandymanContainer { Name = "Bob Hand" }.CreateStaffFromContainer(false)!;
        handyman.AssignToRoom(closet, null);
        // Supplies start low so that the whole gain fits: 2 + 20 = 22, below his 25.
        handyman.Supplies = 2;
        handyman.Happiness = 50;
        warehouse.AddItem(WarehouseItemType.Booster_BloodBag, 1);
        var slot = new StaffBoosterSlot();
        slot.Init(handyman);

        Assert.True(slot.EquipItem(WarehouseItemType.Booster_BloodBag));

        // 0.8 of his 25 supplies: 20 more.
        Assert.Equal(22f, handyman.Supplies);
        // The test does not set his energy beforehand; it must end exactly at his total stamina,
        // so the gain may not carry it past.
        Assert.Equal(handyman.GetTotalPositiveStamina(), handyman.CurrentEnergy);
        Assert.Equal([EquipmentSlotType.StaffBooster], equipped);
    }

    [Fact]
    public void A_member_already_full_still_uses_the_booster_up()
    {
        Doctor doctor = Hire();
        // With energy and happiness both at their maximum the booster has nothing to add, yet it
        // is accepted, taken from stock and reported to the quests.
        doctor.CurrentEnergy = doctor.GetTotalPositiveStamina();
        doctor.Happiness = doctor.MaxHappiness;
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 1);
        var slot = new StaffBoosterSlot();
        slot.Init(doctor);

        Assert.True(slot.EquipItem(WarehouseItemType.Booster_HerbalTea));

        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea));
        Assert.Equal([EquipmentSlotType.StaffBooster], equipped);
        Assert.False(slot.HasEquipment());
    }

    [Fact]
    public void A_tired_doctor_gets_the_share_of_his_energy_and_of_the_greatest_happiness()
    {
        Doctor doctor = Hire();
        doctor.CurrentEnergy = 0;
        doctor.Happiness = 20;
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 1);
        var slot = new StaffBoosterSlot();
        slot.Init(doctor);
        Assert.True(slot.EquipItem(WarehouseItemType.Booster_Vitamins));
        // From 0 energy the result is the gain itself, 0.12 of his stamina. Happiness gains 10
        // points, from 20 to 30. Three decimals allow for float rounding.
        Assert.Equal(doctor.GetTotalPositiveStamina() * 0.12f, doctor.CurrentEnergy, 3);
        Assert.Equal(30f, doctor.Happiness, 3);
        Assert.Equal(EquipmentSlotType.StaffBooster, slot.GetSlotType());
        Assert.Equal(EquipmentSlotType.PatientBooster, new PatientBoosterSlot().GetSlotType());
    }
}
