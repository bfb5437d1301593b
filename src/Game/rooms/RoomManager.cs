using Wardex.Platform;

/// <summary>
/// The registry of the hospital's rooms (the open rooms, the construction sites and the rooms kept in store),
/// their factory, and the room economy's rules: whether a room may be bought, how long it takes to build or
/// upgrade, and what finishing either at once costs. The rooms move themselves between the lists as they are
/// built, opened and removed.
/// </summary>
public sealed class RoomManager
{
    static RoomManager? instance;

    public static RoomManager Instance => instance ??= new RoomManager();

    public static bool HasInstance => instance != null;

    readonly List<Room> placedRooms = new();
    readonly List<Room> constructionSites = new();

    RoomManager()
    {
        GridManager.ItemRegistry = PlacedItemRegistry.Instance;
    }

    /// <summary>The open rooms, in the order they opened. The live list.</summary>
    public IReadOnlyList<Room> PlacedRooms => placedRooms;

    /// <summary>The rooms on the grid not yet opened (being built, or built and waiting for the player), in the order they were placed.</summary>
    public IReadOnlyList<Room> ConstructionSites => constructionSites;

    /// <summary>The rooms taken off the grid and kept in store; a save writes these very records.</summary>
    public List<StoredRoomContainer> StoredRooms { get; } = new();

    // Lists

    /// <summary>A room has opened and joined the placed rooms; the achievements re-check their room goals here.</summary>
    public event Action<Room>? RoomOpened;

    internal void OnRoomOpened(Room room) => RoomOpened?.Invoke(room);

    /// <summary>The player got the experience for opening a newly built room (the amount); the star and fireworks play here.</summary>
    public Signal<(Room Room, int Experience)> PlacementExperienceGranted { get; } = new();

    /// <summary>A construction was finished at once for the diamonds given.</summary>
    public Signal<(Room Room, int Cost)> InstantConstructionBought { get; } = new();

    /// <summary>A staff slot's rest (or a handyman's restocking) was ended at once for at least one diamond: the slot and the diamonds paid.</summary>
    public Signal<(RoomStaffSlot Slot, int Cost)> InstantStaffRestBought { get; } = new();

    public void AddRoom(Room room)
    {
        if (!placedRooms.Contains(room))
        {
            placedRooms.Add(room);
            staffRoomsStale = true;
        }
        room.PersonQueue.EnsureCapacity(queueRoom);
    }

    // The open staff rooms, sorted out of the open rooms again after those changed: every staff member's rest
    // display looks for its member in them each step, and a large hospital has one or two among some sixty rooms.
    readonly List<Room> placedStaffRooms = new();
    bool staffRoomsStale = true;

    /// <summary>The open staff rooms, in the order of <see cref="PlacedRooms"/>.</summary>
    public IReadOnlyList<Room> PlacedStaffRooms
    {
        get
        {
            if (staffRoomsStale)
            {
                placedStaffRooms.Clear();
                for (int i = 0; i < placedRooms.Count; i++)
                    if (placedRooms[i].RoomType == RoomType.StaffRoom)
                        placedStaffRooms.Add(placedRooms[i]);
                staffRoomsStale = false;
            }
            return placedStaffRooms;
        }
    }

    // People every open room's queue has room for; raised by the patients' arrivals.
    const int FirstQueueRoom = 16;
    int queueRoom = FirstQueueRoom;

    /// <summary>
    /// Gives every open room's queue room for that many people (the patients in the hospital), doubling when it is
    /// short. When every room of a kind has a full queue a patient queues at one of them all the same, so in a
    /// crowded hospital most of the patients can stand in one room's queue: the room is made as they arrive, not in
    /// the step in which a queue first grows that long.
    /// </summary>
    public void KeepQueueRoomFor(int people)
    {
        if (people <= queueRoom)
            return;
        queueRoom = Math.Max(people, 2 * queueRoom);
        for (int i = 0; i < placedRooms.Count; i++)
            placedRooms[i].PersonQueue.EnsureCapacity(queueRoom);
    }

    public void RemoveRoom(Room room)
    {
        if (placedRooms.Remove(room))
            staffRoomsStale = true;
    }

    /// <summary>
    /// A treatment slot shows its countdown display from its first patient on; the display's copy (some 11 KB of
    /// scene objects) is made here, when a room opens or gains a slot, and sleeps in the pool until then, so a
    /// slot's first use in the running hospital makes nothing. As many copies sleep as the open rooms have slots
    /// without a display.
    /// </summary>
    public void KeepSlotDisplaysReady()
    {
        if (WardexSettings.IsTesting)
            return;
        int waiting = 0;
        for (int i = 0; i < placedRooms.Count; i++)
        {
            List<RoomTreatmentSlot> slots = placedRooms[i].TreatmentSlots;
            for (int j = 0; j < slots.Count; j++)
                if (slots[j].SlotDisplay == null)
                    waiting++;
        }
        PooledResourceManager.Instance.KeepTimeDisplaysSleeping(waiting);
    }

    public void AddConstructionSite(Room room)
    {
        if (!constructionSites.Contains(room))
            constructionSites.Add(room);
    }

    public void RemoveConstructionSite(Room room) => constructionSites.Remove(room);

    /// <summary>Open rooms of the kind; with activeOnly only those that work (staffed when they need staff).</summary>
    public int GetPlacedRoomsCount(RoomType roomType, bool activeOnly)
    {
        int count = 0;
        for (int i = 0; i < placedRooms.Count; i++)
            if (placedRooms[i].RoomType == roomType && (!activeOnly || placedRooms[i].IsRoomActive))
                count++;
        return count;
    }

    /// <summary>Open rooms whose gear slots are all filled.</summary>
    public int GetFullyEquippedRoomsCount()
    {
        int count = 0;
        for (int i = 0; i < placedRooms.Count; i++)
            if (placedRooms[i].IsFullyEquipped())
                count++;
        return count;
    }

    /// <summary>A new list of the open rooms of the kind, in list order.</summary>
    public List<Room> GetPlacedRoomsOfType(RoomType roomType) => OfType(placedRooms, roomType);

    public int GetConstructionSitesCount(RoomType roomType)
    {
        int count = 0;
        for (int i = 0; i < constructionSites.Count; i++)
            if (constructionSites[i].RoomType == roomType)
                count++;
        return count;
    }

    public List<Room> GetConstructionSitesOfType(RoomType roomType) => OfType(constructionSites, roomType);

    static List<Room> OfType(List<Room> rooms, RoomType roomType)
    {
        var found = new List<Room>();
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].RoomType == roomType)
                found.Add(rooms[i]);
        return found;
    }

    /// <summary>A new list of the open rooms whose centre cell lies in the block region, then (when asked) the construction sites there.</summary>
    public List<Room> GetPlacedRoomsInRegion(int regionId, bool includeConstructionSites)
    {
        var found = new List<Room>();
        AddInRegion(placedRooms, regionId, found);
        if (includeConstructionSites)
            AddInRegion(constructionSites, regionId, found);
        return found;
    }

    static void AddInRegion(List<Room> rooms, int regionId, List<Room> into)
    {
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].CenterCell is { } cell && cell.BlockRegion == regionId)
                into.Add(rooms[i]);
    }

    /// <summary>The open room with the id (or the first construction site with it, when they are included); none when there is none.</summary>
    public Room? GetRoomById(long id, bool includeConstructionSites)
    {
        for (int i = 0; i < placedRooms.Count; i++)
            if (placedRooms[i].ItemId == id)
                return placedRooms[i];
        if (includeConstructionSites)
            for (int i = 0; i < constructionSites.Count; i++)
                if (constructionSites[i].ItemId == id)
                    return constructionSites[i];
        return null;
    }

    /// <summary>The working open room of the kind with the highest level, the earlier on a tie; none when no room of the kind works.</summary>
    public Room? GetMaxLeveledRoom(RoomType roomType)
    {
        Room? best = null;
        for (int i = 0; i < placedRooms.Count; i++)
        {
            Room room = placedRooms[i];
            if (room.RoomType == roomType && room.IsRoomActive && (best == null || room.Level > best.Level))
                best = room;
        }
        return best;
    }

    // Storage

    /// <summary>
    /// Keeps a room of the kind and level with its equipment (which may be none) in store. A level beyond the
    /// kind's table (only a record from outside has one) is kept at the top level, with a report.
    /// </summary>
    public void StoreRoom(RoomType roomType, int level, IReadOnlyList<WarehouseItemType>? equipment)
    {
        int max = RoomDefinition.GetRoomMaxLevel(roomType);
        if (level > max)
        {
            RecordChecks.ReportMended("stored " + roomType, "level " + level + " is beyond the " + max + " levels of its kind, stored at level " + max);
            level = max;
        }
        StoredRooms.Add(new StoredRoomContainer(roomType, level, equipment));
    }

    public int GetStoredRoomsOfType(RoomType roomType)
    {
        int count = 0;
        for (int i = 0; i < StoredRooms.Count; i++)
            if (StoredRooms[i].RoomType == roomType)
                count++;
        return count;
    }

    public StoredRoomContainer? GetFirstStoredRoom(RoomType roomType)
    {
        for (int i = 0; i < StoredRooms.Count; i++)
            if (StoredRooms[i].RoomType == roomType)
                return StoredRooms[i];
        return null;
    }

    /// <summary>Takes the first stored room of the kind out of store; logs and changes nothing when there is none.</summary>
    public void RemoveStoredRoom(RoomType roomType)
    {
        StoredRoomContainer? stored = GetFirstStoredRoom(roomType);
        if (stored == null)
        {
            Log.Error("Error: tried to remove room type from storage when room doesn't exist! " + roomType);
            return;
        }
        StoredRooms.Remove(stored);
    }

    // Creation and removal

    /// <summary>A new room of the kind, initialised from its definition and with its views; not yet on the grid nor listed.</summary>
    public Room CreateNewRoom(RoomType roomType)
    {
        Room room = roomType == RoomType.HandymanCloset && RoomServices.HandymanClosetFactory is { } makeCloset
            ? makeCloset()
            : new Room();
        room.Init(roomType);
        AttachRoomControllers(room);
        return room;
    }

    /// <summary>Gives the room its scene view and world UI: null stand-ins in testing mode (or when the pool has no object), else a pooled room object's components.</summary>
    public void AttachRoomControllers(Room? room)
    {
        if (room == null)
            return;
        SceneObject? baseObject = WardexSettings.IsTesting ? null : PooledResourceManager.Instance.GetRoomBaseObject();
        if (baseObject == null)
        {
            if (!WardexSettings.IsTesting)
                Log.Error("No room base object for " + room.GetDebugDesc() + "; it is shown by no view");
            var dummy = new RoomControllerDummy();
            room.GridItemController = dummy;
            room.RoomController = dummy;
            var dummyUI = new RoomMarkersUIControllerDummy();
            room.GridItemUIController = dummyUI;
            room.RoomMarkersUIController = dummyUI;
            return;
        }
        RoomController view = baseObject.GetComponent<RoomController>() ?? baseObject.AddComponent<RoomController>();
        room.GridItemController = view;
        room.RoomController = view;
        RoomMarkersUIController ui = baseObject.GetComponent<RoomMarkersUIController>() ?? baseObject.AddComponent<RoomMarkersUIController>();
        room.GridItemUIController = ui;
        room.RoomMarkersUIController = ui;
    }

    /// <summary>
    /// Puts a saved open room back: made with its id, turned and put on the cell, fixed in place, given its level,
    /// and opened with its furniture.
    /// </summary>
    public Room CreateRoom(RoomType roomType, GridCell cell, ItemRotation rotation, long id, int level) =>
        OpenSavedRoom(NewSavedRoom(roomType, cell, rotation, id), level);

    /// <summary>Puts a saved construction site back: placed like a room, its construction started, then its timer set to the saved span (Unix seconds).</summary>
    public Room CreateConstructionSite(RoomType roomType, GridCell cell, ItemRotation rotation, long constructionStart, long constructionEnd, long id) =>
        StartSavedConstructionSite(NewSavedRoom(roomType, cell, rotation, id), constructionStart, constructionEnd);

    /// <summary>Sets a saved construction site down where it stands, starts its construction, then sets its timer to the saved span (Unix seconds).</summary>
    public Room StartSavedConstructionSite(Room room, long constructionStart, long constructionEnd)
    {
        room.FixPosition();
        room.InitConstruction();
        room.ConstructionTimer!.StartTime = RecordChecks.SavedTime(constructionStart, "construction_time_start");
        room.ConstructionTimer.EndTime = RecordChecks.SavedTime(constructionEnd, "construction_time_end");
        return room;
    }

    /// <summary>
    /// A saved room made with its id, turned and put on the cell, but not set down: nothing on the grid has
    /// changed yet, so its place can be tested before it is opened or its construction goes on.
    /// </summary>
    public Room NewSavedRoom(RoomType roomType, GridCell cell, ItemRotation rotation, long id)
    {
        Room room = CreateNewRoom(roomType);
        room.ItemId = id;
        room.CurrentItemRotation = rotation;
        room.SetItemPosition(cell);
        return room;
    }

    /// <summary>Sets a saved room down where it stands, gives it its level and opens it with its furniture.</summary>
    public Room OpenSavedRoom(Room room, int level)
    {
        room.FixPosition();
        room.Level = level;
        room.FinishRoomPlacement();
        return room;
    }

    /// <summary>
    /// Removes every open room and then every construction site, last to first (off the grid, view handed back,
    /// props, staff and people released), and empties the three lists.
    /// </summary>
    public void ClearRooms()
    {
        ClearList(placedRooms);
        ClearList(constructionSites);
        constructionSites.Clear();
        placedRooms.Clear();
        staffRoomsStale = true;
        StoredRooms.Clear();
        queueRoom = FirstQueueRoom;
    }

    static void ClearList(List<Room> rooms)
    {
        for (int i = rooms.Count - 1; i >= 0; i--)
        {
            if (i >= rooms.Count)
                continue;
            Room room = rooms[i];
            room.RemoveItem();
            room.GridItemController?.Destroy();
            room.ItemDeleted();
        }
    }

    /// <summary>Places the kind's furniture at the room's centre cell; stops at the first prop that cannot be placed, with an error.</summary>
    public void AutoPlaceProps(Room? room)
    {
        if (room == null)
            return;
        IReadOnlyList<PropType>? props = RoomDefinition.GetRoomProps(room.RoomType);
        if (props == null)
            return;
        for (int i = 0; i < props.Count; i++)
        {
            if (PlacePropInRoom(room, props[i], room.CenterCell, 0) == null)
            {
                Log.Error("Couldn't place prop in room " + room.RoomType + ".Failed to place prop #" + i + ", " + props[i]);
                return;
            }
        }
    }

    /// <summary>Makes a prop of the room at the cell, fixed there and not for use by persons; none without a room or a cell.</summary>
    public Prop? PlacePropInRoom(Room? room, PropType propType, GridCell? cell, int variation)
    {
        if (room == null || cell == null)
            return null;
        Prop prop = PropManager.Instance.CreateNewProp(propType, variation, room.Level);
        prop.OwningRoomId = room.ItemId;
        prop.DeveloperOnly = true;
        prop.SetItemPosition(cell);
        prop.FixPosition();
        prop.ClearOverlappedCells();
        prop.IsInteractable = false;
        room.RoomProps.Add(prop);
        prop.PropController?.InitRoomProp(room);
        return prop;
    }

    // Rules

    /// <summary>
    /// A stored room of the kind may always be placed again. Otherwise no other construction may be under way,
    /// the player must afford the price, and the kind's allowed count at the player's level must not be reached.
    /// </summary>
    public bool CanPurchaseRoom(RoomType roomType)
    {
        if (GetStoredRoomsOfType(roomType) > 0)
            return true;
        if (!IsConstructionAllowed())
            return false;
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        bool canPay = player.CanPay(RoomDefinition.GetRoomPrice(roomType), Currency.Regular);
        bool belowLimit = GetPlacedRoomsCount(roomType, false) + GetConstructionSitesCount(roomType)
            < RoomDefinition.GetAllowedRoomsForType(roomType, player.Level);
        return canPay & belowLimit;
    }

    /// <summary>With one construction at a time, any site still being built or not yet opened blocks a new one.</summary>
    public bool IsConstructionAllowed()
    {
        if (!WardexSettings.SingleConstructionSiteAllowed || constructionSites.Count == 0)
            return true;
        for (int i = 0; i < constructionSites.Count; i++)
        {
            if (!constructionSites[i].ArePropsPlaced)
                return false;
            if (constructionSites[i].IsUnderConstruction)
                return false;
        }
        return true;
    }

    /// <summary>Whole seconds to build the next room of the kind: the base time, and the factor's share of it again for every open room of the kind.</summary>
    public int GetRoomConstructionTime(RoomType roomType)
    {
        int built = GetPlacedRoomsCount(roomType, false);
        int baseTime = RoomDefinition.GetRoomInitialConstructionTime(roomType);
        return baseTime + (int)((float)(built * baseTime) * WardexSettings.ConstructionTimerFactor);
    }

    /// <summary>Diamonds to finish a construction with that many seconds left: free at the end and in the tutorial's step, then a line, then a curve; at least 1.</summary>
    public int GetRoomInstantConstructionCost(float remaining)
    {
        if (RoomServices.Tutorial?.ShouldInstantConstructionBeFree() ?? false)
            return 0;
        if (remaining <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        float cost = remaining <= 600
            ? WardexSettings.InstantConstructionCostPerSecond * remaining + 1.05f
            : WardexSettings.InstantConstructionCostAdd + WardexSettings.InstantConstructionCostMul * MathF.Pow(remaining / 60f, WardexSettings.InstantConstructionCostExp);
        return (int)MathF.Max(cost, 1f);
    }

    /// <summary>Seconds of a construction that the diamonds pay for, in whole tens below the full time.</summary>
    public int GetInstantConstructionTimeForDiamonds(float remaining, int diamonds) =>
        TimeForDiamonds(remaining, diamonds, GetRoomInstantConstructionCost(remaining));

    /// <summary>Diamonds to finish an upgrade with that many seconds left: free at the end, else a straight price per second, at least 1.</summary>
    public int GetRoomInstantUpgradeCost(float remaining)
    {
        if (remaining <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        return Math.Max(1, (int)(WardexSettings.InstantConstructionCostPerSecond * remaining));
    }

    public int GetInstantUpgradeTimeForDiamonds(float remaining, int diamonds) =>
        TimeForDiamonds(remaining, diamonds, GetRoomInstantUpgradeCost(remaining));

    static int TimeForDiamonds(float remaining, int diamonds, int cost)
    {
        if (diamonds == 0)
            return 0;
        if (remaining <= WardexSettings.InstantTimerCostFreeTime)
            return (int)remaining;
        float ratio = diamonds / (float)cost;
        if (ratio >= 1)
            return (int)remaining;
        int seconds = (int)(ratio * remaining);
        return seconds / 10 * 10;
    }

    /// <summary>Seconds an upgrade from the level takes: 1, 5, 60 and then 300 times the settings' upgrade time.</summary>
    public float GetRoomUpgradeTime(int roomLevel)
    {
        float time = WardexSettings.RoomUpgradeTime;
        return roomLevel switch
        {
            <= 0 => time,
            1 => 5 * time,
            2 => 60 * time,
            _ => 300 * time,
        };
    }

    // Statistics texts

    /// <summary>
    /// The room's statistics, one line each: treatment time, income per patient, stored money, and with a doctor
    /// the patients' health and happiness gains; a line that does not apply stays empty. The closet has its own.
    /// </summary>
    public static string GetRoomStatsText(Room? room)
    {
        if (room == null)
            return "";
        if (room.RoomType == RoomType.HandymanCloset)
            return GetClosetStatsString(room);
        string treatment = room.GetTotalTreatmentTime() > 0
            ? "Treatment time  " + Yellow(StringUtil.GetTimeString(room.BaseTreatmentTime, false)) + " "
                + GreenBonus("-", room.GetTreatmentTimeBonus(), StringUtil.GetTimeString(room.GetTreatmentTimeBonus(), false))
            : "";
        string income = room.BaseTreatmentIncome > 0
            ? "Income per patient  " + Yellow(Number(room.BaseTreatmentIncome) + " " + UIUtil.GetInlineIcon(IconType.Coin)) + " "
                + GreenBonus("+", room.GetEquipmentIncomeBonus(), Number(room.GetEquipmentIncomeBonus()))
            : "";
        string storage = "Max stored money " + Number(room.StoredMoney) + " / " + Number(room.MaxStoredMoney) + " " + UIUtil.GetInlineIcon(IconType.Coin);
        string health = "", happiness = "";
        if (room.CurrentDoctor is { } doctor)
        {
            int skill = RoomServices.Staff?.SkillCheck(doctor) ?? 0;
            int charisma = RoomServices.Staff?.CharismaCheck(doctor) ?? 0;
            health = "Patient health +" + Number(skill) + " " + UIUtil.GetInlineIcon(IconType.RedCross) + " "
                + GreenBonus("+", room.GetEquipmentHealthBonus(), Number(room.GetEquipmentHealthBonus()));
            happiness = "Patient happiness +" + Number(charisma) + " " + UIUtil.GetInlineIcon(IconType.HappyFace) + " "
                + GreenBonus("+", room.GetEquipmentHappinessBonus(), Number(room.GetEquipmentHappinessBonus()));
        }
        return treatment + "\n" + income + "\n" + storage + "\n" + health + "\n" + happiness;
    }

    /// <summary>The handyman closet's statistics: an empty line, then how long a handyman takes to resupply; empty for any other room.</summary>
    public static string GetClosetStatsString(Room? room)
    {
        if (room is not { RoomType: RoomType.HandymanCloset })
            return "";
        return "\n" + Yellow("Resupply time: " + StringUtil.GetTimeString(StaffManager.GetResupplyTime(), false));
    }

    static string Yellow(string text) => UIUtil.GetColoredText(Constants.HexColorYellow, text);

    // A bonus of at least 1 in green after its sign; nothing for a smaller one.
    static string GreenBonus(string sign, int bonus, string shown) =>
        bonus >= 1 ? UIUtil.GetColoredText(Constants.HexColorLightGreen, sign, shown) : "";

    static string Number(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void ResetStatics() => instance = null;
}
