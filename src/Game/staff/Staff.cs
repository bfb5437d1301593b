/// <summary>
/// A hired staff member: the three attributes, energy, the room worked in, the rest timer and the gear worn.
/// The work itself belongs to the kinds of staff.
/// </summary>
public abstract class Staff : Person
{
    int skill = WardexSettings.MinStaffAttribute;
    int charisma = WardexSettings.MinStaffAttribute;
    int storedStamina = WardexSettings.MinStaffAttribute;

    public int Skill
    {
        get => skill;
        set => skill = ClampAttribute(value);
    }

    public int Charisma
    {
        get => charisma;
        set => charisma = ClampAttribute(value);
    }

    /// <summary>The stamina as hired, without the base bonus every member has.</summary>
    public int StoredStamina
    {
        get => storedStamina;
        set => storedStamina = ClampAttribute(value);
    }

    public int Stamina => storedStamina + WardexSettings.BaseStaminaBonus;

    public int ModelVariation;

    public float CurrentEnergy;

    /// <summary>The room whose staff slot the member works in; none when unassigned.</summary>
    public Room? AssignedRoom;

    public TimeObject? RestTimer;

    /// <summary>The items in the member's filled gear slots, in slot order.</summary>
    public readonly List<WarehouseItemType> Equipment = new();

    public bool IsResting => RestTimer != null && !RestTimer.HasFinished;

    public bool IsUnhappy => Happiness < WardexSettings.UnhappyStaffThreshold;

    public override float MaxHappiness => WardexSettings.MaxStaffHappiness;

    public override void EnterHospital(GridCell? entryCell) => CurrentCell = entryCell;

    public override void ArrivedAtTreatmentRoom() => BeginRoomInteraction();

    public override void CurrentRoomMoved() => FollowMovedRoom();

    public override void CurrentRoomRemoved() => FinishRoomInteraction();

    public override void CurrentPropMoved() => CancelPropInteraction();

    public override void CurrentPropRemoved() => CancelPropInteraction();

    public override string GetShortDescription() => PersonTypeText();

    public override string GetLongDescription() => GetShortDescription();

    static int ClampAttribute(int value) => Math.Clamp(value, WardexSettings.MinStaffAttribute, WardexSettings.MaxStaffAttribute);
}
