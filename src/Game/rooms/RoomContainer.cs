using Newtonsoft.Json;

/// <summary>
/// The record of a room on the grid, open or under construction. A current save packs kind, level and stored
/// money into "rum"; the separate keys are read from saves of earlier builds.
/// </summary>
public sealed class RoomContainer : GridItemContainer
{
    public const string PlacementCategory = "RoomPlacement";

    [JsonProperty("room_type", NullValueHandling = NullValueHandling.Ignore)]
    public int? RoomType;

    [JsonProperty("level", NullValueHandling = NullValueHandling.Ignore)]
    public int? Level;

    [JsonProperty("stored_money", NullValueHandling = NullValueHandling.Ignore)]
    public int? StoredMoney;

    /// <summary>Room kind, level, stored money.</summary>
    [JsonProperty("rum")]
    public int[]? RoomData;

    [JsonProperty("construction_time_end", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long ConstructionEndTime;

    [JsonProperty("construction_time_start", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long ConstructionStartTime;

    [JsonProperty("upgrade_time_end", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long UpgradeEndTime;

    [JsonProperty("permanent_equipment", NullValueHandling = NullValueHandling.Ignore)]
    public List<EquipmentContainer?>? PermanentEquipment;

    /// <summary>Kept in memory only: a room read back starts at the full condition.</summary>
    [JsonIgnore]
    public int RoomCondition = WardexSettings.MaxRoomCondition;

    [JsonProperty("FixingHandymanId", NullValueHandling = NullValueHandling.Ignore)]
    public long? FixingHandymanId;

    public RoomContainer() { }

    public RoomContainer(Room room) : base(room)
    {
        ItemId = room.ItemId;
        RoomData = [(int)room.RoomType, room.Level, room.StoredMoney];
        if (room.ConstructionTimer is { } construction)
        {
            ConstructionStartTime = TimeManager.DateTimeToUnixTimeStamp(construction.StartTime);
            ConstructionEndTime = TimeManager.DateTimeToUnixTimeStamp(construction.EndTime);
        }
        if (room.UpgradeTimer is { } upgrade)
            UpgradeEndTime = TimeManager.DateTimeToUnixTimeStamp(upgrade.EndTime);
        RoomCondition = room.RoomCondition;
        FixingHandymanId = room.FixingHandyman?.PersonId;
        PermanentEquipment = EquipmentContainer.FromSlots(room.PermanentEquipment);
    }

    /// <summary>
    /// The record filled again from the room, into its own arrays and gear records, as a new record of it would
    /// be; for a save that keeps its records from one save to the next. Nothing may still read the earlier values.
    /// </summary>
    public RoomContainer Refill(Room room)
    {
        RefillPlace(room);
        ItemId = room.ItemId;
        RoomType = null;
        Level = null;
        StoredMoney = null;
        if (RoomData is { Length: 3 } data)
        {
            data[0] = (int)room.RoomType;
            data[1] = room.Level;
            data[2] = room.StoredMoney;
        }
        else
        {
            RoomData = [(int)room.RoomType, room.Level, room.StoredMoney];
        }
        ConstructionStartTime = 0;
        ConstructionEndTime = 0;
        if (room.ConstructionTimer is { } construction)
        {
            ConstructionStartTime = TimeManager.DateTimeToUnixTimeStamp(construction.StartTime);
            ConstructionEndTime = TimeManager.DateTimeToUnixTimeStamp(construction.EndTime);
        }
        UpgradeEndTime = room.UpgradeTimer is { } upgrade ? TimeManager.DateTimeToUnixTimeStamp(upgrade.EndTime) : 0;
        RoomCondition = room.RoomCondition;
        FixingHandymanId = room.FixingHandyman?.PersonId;
        PermanentEquipment = EquipmentContainer.RefilledFromSlots(PermanentEquipment, room.PermanentEquipment);
        return this;
    }

    public override void PrepareContainerForSave()
    {
        base.PrepareContainerForSave();
        RoomType = null;
        Level = null;
        StoredMoney = null;
    }

    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (RoomData == null)
        {
            RoomData = [RoomType ?? 0, Level ?? 0, StoredMoney ?? 0];
        }
        else if (RoomData.Length >= 3)
        {
            RoomType = RoomData[0];
            Level = RoomData[1];
            StoredMoney = RoomData[2];
        }
    }

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        if (RoomData == null || RoomData.Length < 3)
            return "\"rum\" must hold room kind, level and stored money";
        if (RoomData[0] == (int)global::RoomType.None || !EnumUtil.IsDefined<RoomType>(RoomData[0]))
            return "unknown room kind " + RoomData[0];
        if (RoomData[1] < 0)
            return "negative room level " + RoomData[1];
        return null;
    }

    public override void HoldToBounds(string what)
    {
        base.HoldToBounds(what);
        PermanentEquipment = EquipmentContainer.KnownOnly(PermanentEquipment, what);
    }

    [JsonIgnore]
    public RoomType Kind => (RoomType)(RoomType ?? 0);

    public List<WarehouseItemType> GetPermanentEquipmentItems() => EquipmentContainer.ItemTypes(PermanentEquipment);

    /// <summary>
    /// Puts the room back on the grid; none (with a report) when its cell or the room cannot be made, or when the
    /// room may not stand there as the build mode would place it (a "HospitalLoading" report).
    /// </summary>
    public Room? CreateRoomFromContainer()
    {
        UpdateLoadedContainer();
        int x = GridX ?? 0, y = GridY ?? 0;
        var cell = GridManager.HasInstance ? GridManager.Instance.GetGridCell(x, y) : null;
        if (cell == null)
        {
            LogRoomPlacementException("Couldn't create room: couldn't find cell " + x + ", " + y);
            return null;
        }
        var rooms = RoomManager.Instance;
        Room candidate = rooms.NewSavedRoom(Kind, cell, ItemRotation, ItemId);
        if (!RecordChecks.MayStand(candidate, "room " + ItemId))
            return null;
        int level = ClampedLevel();
        var room = ConstructionStartTime <= 0
            ? rooms.OpenSavedRoom(candidate, level)
            : rooms.StartSavedConstructionSite(candidate, ConstructionStartTime, ConstructionEndTime);
        if (room == null)
        {
            LogRoomPlacementException("Error creating room from container! RoomType: " + RoomType + ", position:" + GridX + "," + GridY);
            return null;
        }
        // The upgrade runs on from the moment of loading to its saved end, towards the row after the saved level.
        if (UpgradeEndTime > 0 && RoomDefinition.GetNextRoomLevel(Kind, room.Level) is { } next)
        {
            room.StartUpgrade(next);
            room.UpgradeTimer!.EndTime = RecordChecks.SavedTime(UpgradeEndTime, "upgrade_time_end");
        }
        room.RoomCondition = RoomCondition;
        if (FixingHandymanId is { } handymanId)
            room.FixingHandyman = StaffManager.HasInstance ? StaffManager.Instance.FindHandyman(handymanId) : null;
        room.StoredMoney = StoredMoney ?? 0;
        if (PermanentEquipment != null)
            room.AddEquipment(GetPermanentEquipmentItems());
        return room;
    }

    /// <summary>The saved level, brought back to the kind's top level (with a report) when a record claims more.</summary>
    int ClampedLevel()
    {
        int level = Level ?? 0;
        int max = RoomDefinition.GetRoomMaxLevel(Kind);
        if (level <= max)
            return level;
        RecordChecks.ReportMended("room " + ItemId, "level " + level + " is beyond the " + max + " levels of " + Kind + ", loaded at level " + max);
        Level = max;
        if (RoomData is { Length: >= 3 })
            RoomData[1] = max;
        return max;
    }

    /// <summary>Reports a saved room that could not be made; it counts as a part of the hospital that did not load.</summary>
    public static void LogRoomPlacementException(string reason)
    {
        RecordChecks.NoteLost();
        CrashManager.LogException(PlacementCategory, reason);
    }
}
