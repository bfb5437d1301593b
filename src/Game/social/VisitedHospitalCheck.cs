using System.Globalization;

/// <summary>
/// A neighbour's hospital is another player's upload, so it is trimmed before a visit builds it: a prop on a
/// cell that an earlier prop already takes can never stand there, and no hospital holds more props than its grid
/// has cells. Building and refusing each such prop one by one would hold the visitor's game for seconds; they
/// are dropped first, and reported once, summarised.
/// </summary>
public static class VisitedHospitalCheck
{
    /// <summary>Drops the props that cannot stand; how many it dropped. <paramref name="maxProps"/> 0 or less sets no bound.</summary>
    public static int TrimProps(HospitalContainer? hospital, int maxProps)
    {
        var items = hospital?.StaticItems;
        var props = items?.Props;
        if (props == null)
            return 0;
        var taken = new HashSet<(int X, int Y)>();
        var kept = new List<PropContainer?>(Math.Min(props.Count, maxProps > 0 ? maxProps : props.Count));
        int shared = 0, beyond = 0;
        foreach (var record in props)
        {
            if (record == null)
                continue;
            if (maxProps > 0 && kept.Count >= maxProps)
            {
                beyond++;
                continue;
            }
            if (!taken.Add(CellOf(record)))
            {
                shared++;
                continue;
            }
            kept.Add(record);
        }
        if (shared + beyond == 0)
            return 0;
        items!.Props = kept;
        var culture = CultureInfo.InvariantCulture;
        CrashManager.LogException(CrashManager.HospitalLoadingExc, "Skipped " + (shared + beyond).ToString(culture) + " of "
            + props.Count.ToString(culture) + " props of a visited hospital: " + shared.ToString(culture) + " on a cell another prop takes, "
            + beyond.ToString(culture) + " beyond the grid's " + maxProps.ToString(culture) + " cells");
        return shared + beyond;
    }

    /// <summary>The most props the current grid could hold: one a cell; 0 (no bound) without a grid.</summary>
    public static int GridCellCount() =>
        GridManager.HasInstance ? GridManager.Instance.TotalGridWidth * GridManager.Instance.TotalGridHeight : 0;

    // The cell a record names, in the packed form of a current save or the separate keys of an older one.
    static (int X, int Y) CellOf(PropContainer record) =>
        record.Coords is { Length: >= 2 } coords ? (coords[0], coords[1]) : (record.GridX ?? 0, record.GridY ?? 0);
}
