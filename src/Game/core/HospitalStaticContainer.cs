using Newtonsoft.Json;

/// <summary>
/// The placed things of a saved hospital: the open grid blocks, the rooms and construction sites, the rooms in
/// store, the props standing in corridors and the filthy floor cells.
/// </summary>
public sealed class HospitalStaticContainer
{
    /// <summary>Ids of the open (bought) blocks, in the block manager's order.</summary>
    [JsonProperty("blocks")]
    public List<int>? UnlockedBlocks;


    /// <summary>The open rooms, then the construction sites.</summary>
    [JsonProperty("rooms")]
    public List<RoomContainer?>? Rooms;

    /// <summary>The props that stand in corridors.</summary>
    [JsonProperty("props")]
    public List<PropContainer?>? Props;

    [JsonProperty("stored_rooms")]
    public List<StoredRoomContainer?>? StoredRooms;

    /// <summary>Columns of the filthy cells; element i with element i of <see cref="FilthyCellsY"/> names one cell.</summary>
    [JsonProperty("filthy_cells_x")]
    public List<int>? FilthyCellsX;

    [JsonProperty("filthy_cells_y")]
    public List<int>? FilthyCellsY;

    // Every room and prop record this record has held, in the order they were filled: a record filled again
    // takes them back (a room or prop that went since leaves its record here for one that comes later).
    [JsonIgnore]
    readonly List<RoomContainer> keptRooms = new();

    [JsonIgnore]
    readonly List<PropContainer> keptProps = new();

    public static HospitalStaticContainer GetHospitalStaticContainer() => GetHospitalStaticContainer(null);

    /// <summary>
    /// The record, <paramref name="earlier"/> itself filled again when given (a record of an earlier save that
    /// nothing reads any more): its lists and its room and prop records are filled in place.
    /// </summary>
    public static HospitalStaticContainer GetHospitalStaticContainer(HospitalStaticContainer? earlier)
    {
        var record = earlier ?? new HospitalStaticContainer();
        record.SaveRooms();
        record.SaveProps();
        record.SaveGrid();
        return record;
    }

    void SaveRooms()
    {
        var rooms = RoomManager.Instance;
        var records = Rooms = RecordLists.Emptied(Rooms);
        records.EnsureCapacity(rooms.PlacedRooms.Count + rooms.ConstructionSites.Count);
        for (int i = 0; i < rooms.PlacedRooms.Count; i++)
            records.Add(Prepared(RoomRecord(records.Count, rooms.PlacedRooms[i])));
        for (int i = 0; i < rooms.ConstructionSites.Count; i++)
            records.Add(Prepared(RoomRecord(records.Count, rooms.ConstructionSites[i])));
        // The store's own records are written, so what their hook changes is changed in the store too.
        StoredRooms = RecordLists.Emptied(StoredRooms);
        foreach (var stored in rooms.StoredRooms)
        {
            stored.PrepareContainerForSave();
            StoredRooms.Add(stored);
        }
    }

    RoomContainer RoomRecord(int index, Room room)
    {
        if (index < keptRooms.Count)
            return keptRooms[index].Refill(room);
        var record = new RoomContainer(room);
        keptRooms.Add(record);
        return record;
    }

    void SaveProps()
    {
        var props = PropManager.Instance.GetCorridorProps();
        var records = Props = RecordLists.Emptied(Props);
        records.EnsureCapacity(props.Count);
        for (int i = 0; i < props.Count; i++)
        {
            PropContainer record;
            if (i < keptProps.Count)
            {
                record = keptProps[i].Refill(props[i]);
            }
            else
            {
                record = new PropContainer(props[i]);
                keptProps.Add(record);
            }
            records.Add(Prepared(record));
        }
    }

    void SaveGrid()
    {
        UnlockedBlocks = RecordLists.Emptied(UnlockedBlocks);
        if (BlockManager.HasInstance)
            foreach (var block in BlockManager.Instance.GridBlocks)
                if (block.IsOpen)
                    UnlockedBlocks.Add(block.BlockId);
        FilthyCellsX = RecordLists.Emptied(FilthyCellsX);
        FilthyCellsY = RecordLists.Emptied(FilthyCellsY);
        foreach (var cells in FilthManager.FilthyCells.Values)
            foreach (var cell in cells)
            {
                FilthyCellsX.Add(cell.GridX);
                FilthyCellsY.Add(cell.GridY);
            }
    }

    static T Prepared<T>(T record) where T : DataContainer
    {
        record.PrepareContainerForSave();
        return record;
    }

    public void LoadHospitalStatic()
    {
        ReserveSavedIds();
        LoadGrid();
        LoadRooms();
        // The rooms' checks looked only at their own exits: the reachable cells as they stand with every room in.
        if (GridManager.HasInstance)
            GridManager.Instance.FindAllReachableCells();
        LoadProps();
    }

    // The props a room puts up take ids as the room opens; the generator first hears of every saved id, so those
    // never take the id of a room or prop listed later.
    void ReserveSavedIds()
    {
        if (Rooms != null)
            foreach (var record in Rooms)
                if (record != null && RecordChecks.IsUsableId(record.ItemId))
                    GridItem.ItemIdGenerator.Observe(record.ItemId);
        if (Props != null)
            foreach (var record in Props)
                if (record != null && RecordChecks.IsUsableId(record.ItemId))
                    GridItem.ItemIdGenerator.Observe(record.ItemId);
    }

    /// <summary>
    /// Opens the saved blocks, soils the saved filthy cells and lays the corridors. An unknown block is reported
    /// (what stood on it is then reported as standing on a block not bought); unknown cells are passed over.
    /// </summary>
    public void LoadGrid()
    {
        if (UnlockedBlocks != null)
            foreach (int id in UnlockedBlocks)
            {
                if (BlockManager.Instance.GetBlockById(id) is { } block)
                    block.IsOpen = true;
                else
                    RecordChecks.ReportSkipped("block " + id, "this grid has no block with that id");
            }
        if (FilthyCellsX != null && FilthyCellsY != null && GridManager.HasInstance)
        {
            int count = Math.Min(FilthyCellsX.Count, FilthyCellsY.Count);
            for (int i = 0; i < count; i++)
            {
                if (GridManager.Instance.GetGridCell(FilthyCellsX[i], FilthyCellsY[i]) is not { } cell)
                    continue;
                FilthManager.CellBecameFilthy(cell);
                cell.Filth = WardexSettings.MaxCellFilth;
            }
        }
        if (GridManager.HasInstance)
            GridManager.Instance.UpdateBlockCorridors();
    }

    /// <summary>Puts the saved rooms back, then the stored rooms into the store; a record that cannot be used is reported and skipped.</summary>
    public void LoadRooms()
    {
        if (Rooms != null)
        {
            foreach (var record in Rooms)
            {
                if (record == null || !RecordChecks.Admit(record, "room " + record.ItemId))
                    continue;
                RecordChecks.CheckGridItemId(record, "room " + record.ItemId);
                if (record.CreateRoomFromContainer() is not { } room)
                    continue;
                RecordChecks.GridItemIdTaken(room.ItemId);
                foreach (var prop in room.RoomProps)
                    RecordChecks.GridItemIdTaken(prop.ItemId);
            }
        }
        if (StoredRooms == null)
            return;
        foreach (var stored in StoredRooms)
        {
            if (stored == null)
                continue;
            if (stored.GetLoadProblem() is { } problem)
            {
                RecordChecks.ReportSkipped("stored room", problem);
                continue;
            }
            stored.StoredEquipment = EquipmentContainer.KnownOnly(stored.StoredEquipment, "stored " + stored.RoomType);
            RoomManager.Instance.StoreRoom(stored.RoomType, stored.Level, stored.GetStoredEquipmentItems());
        }
    }

    public void LoadProps()
    {
        if (Props == null)
            return;
        foreach (var record in Props)
        {
            if (record == null || !RecordChecks.Admit(record, "prop " + record.ItemId))
                continue;
            RecordChecks.CheckGridItemId(record, "prop " + record.ItemId);
            if (record.CreatePropFromContainer() is { } prop)
                RecordChecks.GridItemIdTaken(prop.ItemId);
        }
    }

    /// <summary>
    /// The rooms the record holds: room records (open and building) plus stored rooms. A record without one of
    /// the two lists still counts the other.
    /// </summary>
    public int CountRooms() => CountPresent(Rooms) + CountPresent(StoredRooms);

    static int CountPresent<T>(List<T?>? records) where T : class
    {
        if (records == null)
            return 0;
        int count = 0;
        foreach (var record in records)
            if (record != null)
                count++;
        return count;
    }
}
