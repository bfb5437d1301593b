using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// The record of a staff member, and the form in which a hiring candidate exists before he is hired. The saved
/// form keeps the attributes in "stats" and the state in "status"; the separate working copies are what the
/// live code reads and are cleared before saving (saves of earlier builds hold only them).
/// </summary>
public abstract partial class StaffContainer : PersonContainer
{
    [JsonProperty("skill", NullValueHandling = NullValueHandling.Ignore)]
    int? skill;

    [JsonProperty("charisma", NullValueHandling = NullValueHandling.Ignore)]
    int? charisma;

    [JsonProperty("stamina", NullValueHandling = NullValueHandling.Ignore)]
    int? stamina;

    [JsonProperty("model_variation", NullValueHandling = NullValueHandling.Ignore)]
    int? modelVariation;

    [JsonProperty("is_active", NullValueHandling = NullValueHandling.Ignore)]
    public bool? IsActive;

    [JsonProperty("energy", NullValueHandling = NullValueHandling.Ignore)]
    int? currentEnergy;

    /// <summary>Skill, charisma, stamina without the base bonus.</summary>
    [JsonProperty("stats")]
    public int[]? Stats;

    /// <summary>Model variation, 1 when assigned to a room else 0, energy.</summary>
    [JsonProperty("status")]
    public int[]? Status;

    [JsonProperty("assigned_room_id", NullValueHandling = NullValueHandling.Ignore)]
    public long? AssignedRoomId;

    /// <summary>Unix seconds at which the rest ends; 0 without a rest.</summary>
    [JsonProperty("rest_end_time", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long RestEndTime;

    [JsonProperty("equipment", NullValueHandling = NullValueHandling.Ignore)]
    public List<EquipmentContainer?>? Equipment;

    // Also the constructor a record is read with, so it draws nothing from the shared random source: reading a
    // save must leave the game's random sequence as it was. A candidate's look is rolled where it is made.
    protected StaffContainer()
    {
        // A candidate has no id yet: the member hired from it is given a fresh one, so that two hires are two persons.
        ItemId = -1;
        Happiness = (int)WardexSettings.MaxStaffHappiness;
    }

    protected StaffContainer(Staff? staff) : base(staff)
    {
        if (staff == null)
            return;
        Stats = [staff.Skill, staff.Charisma, staff.Stamina - WardexSettings.BaseStaminaBonus];
        Status = [staff.ModelVariation, staff.AssignedRoom != null ? 1 : 0, (int)staff.CurrentEnergy];
        AssignedRoomId = staff.AssignedRoom?.ItemId;
        RestEndTime = staff.RestTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(staff.RestTimer.EndTime);
        Equipment = EquipmentContainer.FromSlots(staff.EquipmentSlots);
    }

    /// <summary>
    /// The staff part of the record filled again from the member as the constructor fills it, into the record's
    /// own arrays and gear records; for a save that keeps its records from one save to the next.
    /// </summary>
    protected void RefillStaff(Staff staff)
    {
        RefillPerson(staff);
        skill = null;
        charisma = null;
        stamina = null;
        modelVariation = null;
        IsActive = null;
        currentEnergy = null;
        Stats = RecordLists.Filled(Stats, staff.Skill, staff.Charisma, staff.Stamina - WardexSettings.BaseStaminaBonus);
        Status = RecordLists.Filled(Status, staff.ModelVariation, staff.AssignedRoom != null ? 1 : 0, (int)staff.CurrentEnergy);
        AssignedRoomId = staff.AssignedRoom?.ItemId;
        RestEndTime = staff.RestTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(staff.RestTimer.EndTime);
        Equipment = EquipmentContainer.RefilledFromSlots(Equipment, staff.EquipmentSlots);
    }

    [JsonIgnore]
    public abstract PersonType PersonType { get; }

    [JsonIgnore]
    public int Skill { get => skill ?? 0; set => skill = value; }

    [JsonIgnore]
    public int Charisma { get => charisma ?? 0; set => charisma = value; }

    /// <summary>The stamina as hired, without the base bonus.</summary>
    [JsonIgnore]
    public int StoredStamina { get => stamina ?? 0; set => stamina = value; }

    /// <summary>The stamina with the base bonus every member has, as the member shows it.</summary>
    [JsonIgnore]
    public int Stamina => StoredStamina + WardexSettings.BaseStaminaBonus;

    [JsonIgnore]
    public int ModelVariation { get => modelVariation ?? 0; set => modelVariation = value; }

    [JsonIgnore]
    public int CurrentEnergy { get => currentEnergy ?? 0; set => currentEnergy = value; }

    public override void PrepareContainerForSave()
    {
        base.PrepareContainerForSave();
        skill = null;
        charisma = null;
        stamina = null;
        modelVariation = null;
        IsActive = null;
        currentEnergy = null;
    }

    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (Stats == null)
            Stats = [skill ?? 0, charisma ?? 0, stamina ?? 0];
        else if (Stats.Length >= 3)
        {
            skill = Stats[0];
            charisma = Stats[1];
            stamina = Stats[2];
        }
        if (Status == null)
            Status = [modelVariation ?? 0, IsActive == true ? 1 : 0, currentEnergy ?? 0];
        else if (Status.Length >= 3)
        {
            modelVariation = Status[0];
            IsActive = Status[1] != 0;
            currentEnergy = Status[2];
        }
    }

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        if (Stats == null || Stats.Length < 3)
            return "\"stats\" must hold skill, charisma and stamina";
        if (Status == null || Status.Length < 3)
            return "\"status\" must hold model variation, assignment and energy";
        return null;
    }

    protected override float MaxHappiness => WardexSettings.MaxStaffHappiness;

    /// <summary>The highest model variation the kind wears; a member has four looks unless his kind has more.</summary>
    [JsonIgnore]
    public virtual int MaxModelVariation => 3;

    /// <summary>
    /// Unknown gear entries are dropped one by one; the attributes are held to the bounds the member keeps them
    /// in, the model variation to the kind's looks, and the energy to what the strongest member could hold.
    /// </summary>
    public override void HoldToBounds(string what)
    {
        base.HoldToBounds(what);
        Equipment = EquipmentContainer.KnownOnly(Equipment, what);
        int min = WardexSettings.MinStaffAttribute, max = WardexSettings.MaxStaffAttribute;
        skill = Stats![0] = RecordChecks.Held(what, "skill", Stats[0], min, max);
        charisma = Stats[1] = RecordChecks.Held(what, "charisma", Stats[1], min, max);
        stamina = Stats[2] = RecordChecks.Held(what, "stamina", Stats[2], min, max);
        modelVariation = Status![0] = RecordChecks.Held(what, "model variation", Status[0], 0, MaxModelVariation);
        currentEnergy = Status[2] = RecordChecks.Held(what, "energy", Status[2], 0, MostEnergy());
    }

    // The most stamina any member can have, with the gear's bonus and the league's. The member's own ceiling is
    // lower and is applied when he is made; records the game writes itself (the starting layout among them) may
    // hold more energy than that ceiling, and are not reported for it.
    int MostEnergy()
    {
        int total = WardexSettings.MaxStaffAttribute + WardexSettings.BaseStaminaBonus;
        foreach (var item in GetEquipmentItems())
            total += Math.Max(0, WarehouseItemDefinition.GetItemStaminaBonus(item));
        return total + Math.Max(0, Staff.GetLeaguesStaminaBonus(total));
    }

    /// <summary>
    /// Copies the record onto a freshly made staff member: the person's part, the gear slots with their saved
    /// items, then the attributes, and last the energy (its ceiling counts the gear).
    /// </summary>
    public override void InitPerson(Person? person)
    {
        base.InitPerson(person);
        if (person is not Staff staff)
            return;
        InitStaffEquipment(staff);
        staff.Charisma = Charisma;
        staff.Skill = Skill;
        staff.StoredStamina = StoredStamina;
        staff.ModelVariation = ModelVariation;
        staff.CurrentEnergy = CurrentEnergy;
        staff.ModelController?.ReplaceModelMaterial();
    }

    /// <summary>Makes the member's gear slots of his kind and puts the saved items back into them.</summary>
    public abstract void InitStaffEquipment(Staff staff);

    /// <summary>Gear slots of the kind, made empty and then given their kind, filled from the record.</summary>
    protected void InitStaffEquipment(Staff staff, EquipmentSlotType slotType)
    {
        staff.EquipmentSlots = new List<IEquipmentSlot>(WardexSettings.StaffEquipmentSlots);
        for (int i = 0; i < WardexSettings.StaffEquipmentSlots; i++)
        {
            var slot = new EquipmentSlot();
            slot.Init(slotType);
            staff.EquipmentSlots.Add(slot);
        }
        if (Equipment != null)
            staff.AddEquipment(GetEquipmentItems());
    }

    public virtual int GetPortraitIndex() => 0;

    public ArtObject? GetPortrait() => PersonManager.GetStaffPortrait(PersonType, Gender, GetPortraitIndex());

    public virtual string GetName() => Name ?? "";

    public List<WarehouseItemType> GetEquipmentItems() => EquipmentContainer.ItemTypes(Equipment);

    /// <summary>Hires the member the record describes; a saved member also takes up its saved work again.</summary>
    public abstract Staff? CreateStaffFromContainer(bool loadedFromServer);
}
