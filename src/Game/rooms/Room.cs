/// <summary>
/// A room on the grid, open or under construction: its kind, its timers, its condition, the handyman fixing it,
/// its permanent equipment and the queue of people waiting for it. Treatment, staffing and the footprint
/// belong to the room's own rules; this holds the state they work on and that the save keeps.
/// </summary>
public sealed class Room : GridItem, IGridFloorRoom
{
    int roomCondition = WardexSettings.MaxRoomCondition;

    public Room(RoomType roomType)
    {
        RoomType = roomType;
    }

    public RoomType RoomType { get; }

    /// <summary>Runs from the start to the end of the construction; none once the room has opened.</summary>
    public TimeObject? ConstructionTimer { get; set; }

    public bool IsUnderConstruction => ConstructionTimer != null;

    public TimeObject? UpgradeTimer { get; set; }

    public bool IsBeingUpgraded => UpgradeTimer != null;

    public int RoomCondition
    {
        get => roomCondition;
        set => roomCondition = Math.Clamp(value, 0, WardexSettings.MaxRoomCondition);
    }

    public Handyman? FixingHandyman { get; set; }

    /// <summary>The items in the filled permanent equipment slots, in slot order.</summary>
    public List<WarehouseItemType> PermanentEquipment { get; } = new();

    /// <summary>The people waiting for the room, head first.</summary>
    public List<Person> PeopleInQueue { get; } = new();

    /// <summary>The cell just outside the door; the footprint rules place it.</summary>
    public GridCell? RoomExit { get; set; }

    public GridCell? DesiredExit => RoomExit;

    /// <summary>Puts a person into the queue at the position (clamped to the queue), unless it is there already.</summary>
    public void EnqueuePerson(Person person, int position)
    {
        if (PeopleInQueue.Contains(person))
            return;
        PeopleInQueue.Insert(Math.Clamp(position, 0, PeopleInQueue.Count), person);
    }

    public void AddEquipment(IReadOnlyList<WarehouseItemType> items)
    {
        for (int i = 0; i < items.Count; i++)
            PermanentEquipment.Add(items[i]);
    }
}
