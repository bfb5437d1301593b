/// <summary>
/// The checks a record read from a save passes before it touches the live hospital. A save may come from the
/// server or from another player's hospital, so nothing in it is trusted: an entry that fails is reported
/// under "HospitalLoading" and skipped, and the rest of the hospital still loads.
/// </summary>
public static class RecordChecks
{
    public const string Category = "HospitalLoading";

    public static void ReportSkipped(string what, string problem) =>
        CrashManager.LogException(Category, "Skipped " + what + " of the saved hospital: " + problem);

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
        // A room's door must be reachable now, with everything loaded before it standing.
        if (item is Room)
            grid.FindAllReachableCells();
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
        if (cell.IsRoomOwned)
            return "belongs to room " + cell.OwningRoomId;
        if (!cell.IsPropFree)
            return "holds prop " + cell.PropId;
        return "keeps a room's door clear";
    }

    static string At(GridCell? cell) => cell == null ? "(none)" : "(" + cell.GridX + ", " + cell.GridY + ")";
}
