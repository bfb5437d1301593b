/// <summary>
/// The checks a record read from a save passes before it touches the live hospital. A save may come from the
/// server or from another player's hospital, so nothing in it is trusted: an entry that fails is reported
/// under "HospitalLoading" and skipped, and the rest of the hospital still loads.
/// </summary>
public static class RecordChecks
{
    public const string Category = "HospitalLoading";

    /// <summary>
    /// How many parts of the record being loaded were skipped or mended since <see cref="BeginLoad"/>. Above 0
    /// the hospital holds less than its saved text, and the text is kept aside before the next save replaces it.
    /// </summary>
    public static int Changes { get; private set; }

    // The ids taken so far by the load: grid items (rooms, props, the props inside rooms) and persons.
    static readonly HashSet<long> gridItemIds = new();
    static readonly HashSet<long> personIds = new();

    /// <summary>A new record is about to be loaded: nothing skipped yet, no id taken.</summary>
    public static void BeginLoad()
    {
        Changes = 0;
        gridItemIds.Clear();
        personIds.Clear();
    }

    internal static void ResetStatics() => BeginLoad();

    public static void ReportSkipped(string what, string problem)
    {
        Changes++;
        CrashManager.LogException(Category, "Skipped " + what + " of the saved hospital: " + problem);
    }

    /// <summary>Counts a record that did not load although its own report went elsewhere (a room that could not be made).</summary>
    public static void NoteLost() => Changes++;

    /// <summary>A part of a record that was loaded changed, not as saved: a number held to its bounds, a fresh id.</summary>
    public static void ReportMended(string what, string change)
    {
        Changes++;
        CrashManager.LogException(Category, "Mended " + what + " of the saved hospital: " + change);
    }

    /// <summary>The saved number held to its bounds; a number outside them is reported with the value taken.</summary>
    public static int Held(string what, string name, int value, int min, int max)
    {
        if (value >= min && value <= max)
            return value;
        int held = Math.Clamp(value, min, max);
        ReportMended(what, name + " " + value + " is outside " + min + ".." + max + ", taken as " + held);
        return held;
    }

    /// <summary>
    /// Runs the record's after-load hook and its checks. A record that cannot be used is reported and skipped
    /// (false); one that can has what is out of bounds in it mended, each mend reported once (true).
    /// </summary>
    public static bool Admit(HospitalItemContainer record, string what)
    {
        if (LoadedProblem(record) is { } problem)
        {
            ReportSkipped(what, problem);
            return false;
        }
        record.HoldToBounds(what);
        return true;
    }

    /// <summary>
    /// The record's id, or a fresh one (reported) when the id is not a whole number or a grid item loaded before
    /// has it. The record takes the id it is given; once the item stands, <see cref="GridItemIdTaken"/> marks it.
    /// </summary>
    public static long CheckGridItemId(HospitalItemContainer record, string what) =>
        CheckId(record, what, gridItemIds, GridItem.ItemIdGenerator);

    /// <summary>As <see cref="CheckGridItemId"/>, among the persons (staff and patients) loaded before.</summary>
    public static long CheckPersonId(HospitalItemContainer record, string what) =>
        CheckId(record, what, personIds, Person.IdGenerator);

    /// <summary>Marks the id of a grid item that now stands (a room, a prop, a prop a room put up itself) as taken.</summary>
    public static void GridItemIdTaken(long id) => gridItemIds.Add(id);

    /// <summary>Marks the id of a person that is now in the hospital as taken.</summary>
    public static void PersonIdTaken(long id) => personIds.Add(id);

    /// <summary>
    /// Whether a saved id can be kept: above 0 (0 and -1 mean none), and far enough below the largest number that
    /// the id generator, which hands out the next one above every id it has seen, cannot run over.
    /// </summary>
    public static bool IsUsableId(long id) => id > 0 && id <= MaxSavedId;

    /// <summary>The largest saved id kept (2^53, a number every JSON reader takes exactly).</summary>
    public const long MaxSavedId = 1L << 53;

    static long CheckId(HospitalItemContainer record, string what, HashSet<long> taken, IdGenerator generator)
    {
        long saved = record.ItemId;
        bool readable = IsUsableId(saved);
        if (readable && !taken.Contains(saved))
            return saved;
        // The generator has seen every id loaded so far, so what it hands out is free.
        long fresh = generator.NextId();
        while (taken.Contains(fresh))
            fresh = generator.NextId();
        record.ItemId = fresh;
        ReportMended(what, (readable ? "its id " + saved + " is taken by one loaded before it, which keeps it"
                : saved == HospitalItemContainer.UnreadableId ? "its id is not a whole number" : "its id " + saved + " is outside 1.." + MaxSavedId)
            + "; given the fresh id " + fresh);
        return fresh;
    }

    /// <summary>Runs the record's after-load hook, then says what is wrong with it, or none.</summary>
    public static string? LoadedProblem(HospitalItemContainer record)
    {
        record.UpdateLoadedContainer();
        return record.GetLoadProblem();
    }

    /// <summary>What is wrong with a patient record that is kept as it is (a passenger or an offer); the record itself is not touched.</summary>
    public static string? PatientProblem(PatientContainer record) =>
        LoadedProblem(DataContainer.ContainerFromJson<PatientContainer>(record.ToJson()));

    /// <summary>
    /// A saved Unix time as a date. A value the calendar cannot hold (past the year 9999, say a time written in
    /// milliseconds, or not a number) is reported and taken as now, so its timer is simply due; before, the
    /// conversion threw and every start of the game stopped at the same place.
    /// </summary>
    public static DateTime SavedTime(double unixSeconds, string key)
    {
        if (TimeManager.IsRepresentableUnixTime(unixSeconds))
            return TimeManager.UnixTimeStampToDateTime(unixSeconds);
        Changes++;
        CrashManager.LogException(Category, "The saved time \"" + key + "\" (" + unixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ") is outside the calendar; taken as now");
        return TimeManager.Now;
    }

    public static bool IsDefined<T>(int value) where T : struct, Enum => EnumUtil.IsDefined<T>(value);

    /// <summary>Items that are none or unknown to this build are not stored.</summary>
    public static bool IsStorableItem(WarehouseItemType itemType) =>
        itemType != WarehouseItemType.NONE && IsDefined<WarehouseItemType>((int)itemType);

    /// <summary>
    /// Whether a saved room or prop, made and put on its saved cell but not yet set down, may stand there. When
    /// it may not, it is reported and skipped and its view is handed back; nothing on the grid was changed.
    /// </summary>
    public static bool MayStand(GridItem item, string what)
    {
        if (PlacementProblem(item) is not { } problem)
            return true;
        item.GridItemController?.Destroy();
        ReportSkipped(what, problem);
        return false;
    }

    /// <summary>
    /// What keeps the item from standing where it is, tested as the build mode tests a placement among what has
    /// been loaded so far: its cells, its door or the cell its users stand on, then that the hospital stays
    /// walkable with it there. None when it may stand.
    /// </summary>
    public static string? PlacementProblem(GridItem item)
    {
        if (!GridManager.HasInstance)
            return "there is no grid";
        GridManager grid = GridManager.Instance;
        // A room's door must be reachable now, with everything loaded before it standing: its exit alone is looked
        // for from the entrance (the whole hospital is walked again once the rooms stand).
        if (item is Room room)
            grid.RefreshCellReachability(room.DesiredExit);
        item.OverlapCells();
        if (!item.IsPositionValid())
            return FitProblem(item);
        grid.CheckMapValidity(item);
        bool valid = grid.IsMapValid;
        int cutOff = grid.CurrentlyUnreachableItems?.Count ?? 0;
        // The signs the check put on the items it found cut off come down again: this item is not placed.
        grid.CheckMapValidity(null);
        return valid ? null : "it would cut " + cutOff + " room(s) or prop(s) off from the corridors";
    }

    static string FitProblem(GridItem item)
    {
        List<GridCell>? invalid = item.GetInvalidOverlappingCells();
        if (invalid is { Count: > 0 })
            return "cell " + At(invalid[0]) + " " + CellFault(invalid[0]);
        if (!item.CanFitOntoCell(item.CenterCell) || item is Room room && room.OverlappingCells.Count != room.CellWidth * room.CellHeight)
            return "it does not lie wholly on cells of the hospital at " + At(item.CenterCell);
        return item is Room ? "its door or the cells beside it are not free" : "the cell its users stand on is not on the grid";
    }

    static string CellFault(GridCell cell)
    {
        if (cell.Equals(GridManager.Instance.HospitalEntrance))
            return "is the hospital entrance";
        if (cell.IsCorridor || cell.IsLobby)
            return "is a corridor";
        if (!cell.IsOpen)
            return "lies in a block not bought";
        if (cell.IsOutside)
            return "is outside the hospital";
        // Of two records on the same cells the one listed first stands; the report names it.
        if (cell.IsRoomOwned)
            return "belongs to room " + cell.OwningRoomId + ", listed before it and kept";
        if (!cell.IsPropFree)
            return "holds prop " + cell.PropId + ", listed before it and kept";
        return "keeps a room's door clear";
    }

    static string At(GridCell? cell) => cell == null ? "(none)" : "(" + cell.GridX + ", " + cell.GridY + ")";
}
