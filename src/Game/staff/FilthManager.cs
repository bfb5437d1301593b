using Wardex.Platform;

/// <summary>
/// The hospital's filth, grouped by block region: the filthy floor cells, the bins that want emptying and the
/// bins a handyman has already claimed, and the pause a region takes after a patient made filth there. It
/// decides whether a patient's step makes filth and how much, soils the floor around a death, and hands out
/// the markers that show a filthy cell. The cells and bins report their own changes here.
/// </summary>
public static class FilthManager
{
    // Markers made up front, so the first filthy cells need no new scene objects.
    const int InitialMarkerCount = 20;

    static readonly Dictionary<int, HashSet<GridCell>> filthyCells = new();
    static readonly Dictionary<int, HashSet<Prop>> filthyBins = new();
    static readonly Dictionary<int, HashSet<Prop>> cleaningBins = new();
    static readonly Dictionary<int, TimeObject> filthTimers = new();
    static readonly List<GridCell> clearCells = new();
    static readonly List<Prop> clearBins = new();
    static readonly List<GridCell?> deathNeighbours = new(9);
    static int filthUnlockLevel = -1;
    static Random? random;

    /// <summary>The draws of walk and death filth; tests set a seeded source.</summary>
    public static Random RandomSource
    {
        get => random ?? ListExtensions.Rng;
        set => random = value;
    }

    /// <summary>The filthy cells of each block region.</summary>
    public static IReadOnlyDictionary<int, HashSet<GridCell>> FilthyCells => filthyCells;

    /// <summary>The bins of each region that are at least half full and not yet claimed by a handyman.</summary>
    public static IReadOnlyDictionary<int, HashSet<Prop>> FilthyBins => filthyBins;

    /// <summary>The bins of each region a handyman is on his way to empty.</summary>
    public static IReadOnlyDictionary<int, HashSet<Prop>> CleaningBins => cleaningBins;

    /// <summary>Per region, the pause after a patient made filth there.</summary>
    public static IReadOnlyDictionary<int, TimeObject> FilthTimers => filthTimers;

    /// <summary>
    /// One empty set of cells and of bins per block region and a finished pause each; the markers' pool (not in
    /// test mode); the player level from which patients soil the floor. The cells and bins report here from now on.
    /// </summary>
    public static void Init()
    {
        filthyCells.Clear();
        filthyBins.Clear();
        cleaningBins.Clear();
        filthTimers.Clear();
        int regions = BlockManager.GridRegionsCount;
        for (int region = 0; region < regions; region++)
        {
            filthyCells.Add(region, new HashSet<GridCell>());
            filthyBins.Add(region, new HashSet<Prop>(PropComparer.Instance));
            cleaningBins.Add(region, new HashSet<Prop>(PropComparer.Instance));
            filthTimers.Add(region, new TimeObject(TimeManager.Now, TimeManager.Now));
        }
        if (!WardexSettings.IsTesting)
            PooledResourceManager.Instance.PrepareFilthMarkers(InitialMarkerCount);
        filthUnlockLevel = RoomDefinition.GetRoomUnlockLevel(RoomType.HandymanCloset);
        GridCell.FilthHandler = CellReports.Instance;
        Prop.BinFilthHandler = CellReports.Instance;
    }

    /// <summary>
    /// Cleans every listed cell and bin and forgets the regions, so reports are ignored until the next
    /// <see cref="Init"/>; the markers go back to nothing. The regions' pauses are left as they are.
    /// </summary>
    public static void Clear()
    {
        foreach (var cells in filthyCells.Values)
        {
            clearCells.Clear();
            clearCells.AddRange(cells);
            // From the last to the first: each cell leaves its set as it is cleaned.
            for (int i = clearCells.Count - 1; i >= 0; i--)
                clearCells[i].Filth = WardexSettings.MinCellFilth;
        }
        filthyCells.Clear();
        ClearBins(filthyBins);
        ClearBins(cleaningBins);
        clearCells.Clear();
        if (!WardexSettings.IsTesting)
            PooledResourceManager.Existing?.ClearFilthMarkers();
    }

    static void ClearBins(Dictionary<int, HashSet<Prop>> bins)
    {
        foreach (var set in bins.Values)
        {
            clearBins.Clear();
            clearBins.AddRange(set);
            for (int i = clearBins.Count - 1; i >= 0; i--)
                clearBins[i].StoredFilth = 0;
        }
        bins.Clear();
        clearBins.Clear();
    }

    // Spare markers kept asleep after an autosave while the hospital makes no walk filth yet (a death still soils a
    // few cells): at least this many, or a quarter of those in use.
    const int MinSpareMarkers = 10, SpareMarkersPerInUse = 4;

    // Per region, the most cells that can be filthy at once (counted at the last top-up).
    static int[] regionFilthRoom = [];

    /// <summary>
    /// Tops the markers' pool up ahead of the next filth, at each autosave (the one at the end of loading too: a
    /// moment that makes its records anyway). Once patients soil the floor, the pool holds a marker for every cell
    /// that can be filthy at once: each cell of an open block that can get filthy, up to its region's cap. A new
    /// high of filthy cells then always takes a sleeping marker instead of making one (some 1.1 KB of scene objects)
    /// in the step that soils the floor, however fast the filth spreads and with the autosave held off too; the
    /// count changes only when the player builds or opens land, and the next autosave follows it. Before that, a
    /// few spares. The regions' sets of filthy cells and the filth parent get room for as many. Nothing in test mode.
    /// </summary>
    public static void KeepSpareMarkers()
    {
        if (WardexSettings.IsTesting)
            return;
        PooledResourceManager pools = PooledResourceManager.Instance;
        pools.PrepareFilthMarkers(InitialMarkerCount);
        int inUse = pools.FilthMarkersInUse;
        int spare = Math.Max(MinSpareMarkers, inUse / SpareMarkersPerInUse);
        int room = IsCellFilthEnabled() ? CountFilthRoom() : 0;
        spare = Math.Max(spare, room - inUse);
        pools.KeepFilthMarkersSleeping(spare);
        // A woken marker goes under the scene's filth parent.
        GameController.Instance?.FilthParent?.KeepRoomForChildren(inUse + spare);
        // A new high would grow a region's set in the step: room for its count, or for the spares without one.
        foreach ((int region, HashSet<GridCell> cells) in filthyCells)
            cells.EnsureCapacity(room > 0 ? RegionRoom(region) : cells.Count + spare);
    }

    /// <summary>
    /// Gives each region's sets of filthy bins and of bins being emptied room for every placed bin, at a moment
    /// that makes records anyway (each autosave, the one that ends loading too): a region's first bin to fill up
    /// or be emptied then makes nothing in the step (an empty set gets its first room at its first bin).
    /// </summary>
    public static void KeepRoomForBins()
    {
        if (!PropManager.HasInstance)
            return;
        int bins = 0;
        IReadOnlyList<Prop> placed = PropManager.Instance.PlacedProps;
        for (int i = 0; i < placed.Count; i++)
            if (placed[i].IsBin)
                bins++;
        if (bins == 0)
            return;
        foreach (HashSet<Prop> set in filthyBins.Values)
            set.EnsureCapacity(bins);
        foreach (HashSet<Prop> set in cleaningBins.Values)
            set.EnsureCapacity(bins);
    }

    static int RegionRoom(int region) => region >= 0 && region < regionFilthRoom.Length ? regionFilthRoom[region] : 0;

    // Counts, per region, the cells of open blocks that can get filthy, each region up to its cap; the sum.
    static int CountFilthRoom()
    {
        int regions = BlockManager.GridRegionsCount;
        if (regionFilthRoom.Length != regions)
            regionFilthRoom = new int[regions];
        Array.Clear(regionFilthRoom);
        GridCell?[,]? grid = GridManager.HasInstance ? GridManager.Instance.Cells : null;
        if (grid == null)
            return 0;
        for (int x = 0; x < grid.GetLength(0); x++)
        {
            for (int y = 0; y < grid.GetLength(1); y++)
            {
                if (grid[x, y] is { IsOpen: true, CanGetFilthy: true } cell && cell.BlockRegion is var region
                    && region >= 0 && region < regions)
                    regionFilthRoom[region]++;
            }
        }
        int cap = GetMaxFilthyCellsPerRegion(PlayerProfile.CurrentPlayer.Level), sum = 0;
        for (int region = 0; region < regions; region++)
        {
            regionFilthRoom[region] = Math.Min(regionFilthRoom[region], cap);
            sum += regionFilthRoom[region];
        }
        return sum;
    }

    /// <summary>A free marker for a filthy cell; none in test mode.</summary>
    public static GridCellFilth? GetFilthFromPool() =>
        WardexSettings.IsTesting ? null : PooledResourceManager.Instance.GetFilthMarker();

    // Cells

    /// <summary>Adds the cell to its region's set; nothing for no cell or a region not in the tables.</summary>
    public static void CellBecameFilthy(GridCell? cell)
    {
        if (cell != null && filthyCells.TryGetValue(cell.BlockRegion, out var cells))
            cells.Add(cell);
    }

    public static void CellCleaned(GridCell? cell)
    {
        if (cell != null && filthyCells.TryGetValue(cell.BlockRegion, out var cells))
            cells.Remove(cell);
    }

    public static int FilthyCellCount
    {
        get
        {
            int count = 0;
            foreach (var cells in filthyCells.Values)
                count += cells.Count;
            return count;
        }
    }

    public static int GetFilthyCellsCountInRegion(int regionId) => filthyCells.TryGetValue(regionId, out var cells) ? cells.Count : 0;

    public static int GetFilthyBinsCountInRegion(int regionId) => filthyBins.TryGetValue(regionId, out var bins) ? bins.Count : 0;

    // Bins

    static int BinRegion(Prop bin) => bin.CenterCell?.BlockRegion ?? -1;

    /// <summary>A bin reached half its capacity: listed as filthy unless it is already listed or claimed.</summary>
    public static void BinBecameFilthy(Prop? bin)
    {
        if (bin?.CenterCell == null)
            return;
        int region = BinRegion(bin);
        if (!filthyBins.TryGetValue(region, out var filthy) || !cleaningBins.TryGetValue(region, out var cleaning))
            return;
        if (filthy.Contains(bin) || cleaning.Contains(bin))
            return;
        filthy.Add(bin);
    }

    /// <summary>A handyman claims a filthy bin: true when it was listed filthy and unclaimed, and is now his.</summary>
    public static bool BinIsBeingCleaned(Prop? bin)
    {
        if (bin?.CenterCell == null)
            return false;
        int region = BinRegion(bin);
        if (!filthyBins.TryGetValue(region, out var filthy) || !cleaningBins.TryGetValue(region, out var cleaning))
            return false;
        if (!filthy.Contains(bin) || cleaning.Contains(bin))
            return false;
        filthy.Remove(bin);
        cleaning.Add(bin);
        return true;
    }

    /// <summary>The bin was emptied or deleted: its claim ends.</summary>
    public static void BinCleaned(Prop? bin)
    {
        if (bin?.CenterCell == null)
            return;
        if (cleaningBins.TryGetValue(BinRegion(bin), out var cleaning))
            cleaning.Remove(bin);
    }

    /// <summary>A claimed bin moved (from <paramref name="oldBlockRegion"/>) or its emptying was called off: filthy and unclaimed again.</summary>
    public static void InteractingBinMovedOrActionCancelled(int oldBlockRegion, Prop? bin)
    {
        if (bin?.CenterCell == null)
            return;
        int region = BinRegion(bin);
        if (!filthyBins.TryGetValue(region, out var filthy) || !cleaningBins.TryGetValue(region, out var cleaning)
            || !filthyBins.TryGetValue(oldBlockRegion, out var oldFilthy) || !cleaningBins.TryGetValue(oldBlockRegion, out var oldCleaning))
            return;
        if (region != oldBlockRegion)
        {
            oldFilthy.Remove(bin);
            oldCleaning.Remove(bin);
        }
        if (filthy.Contains(bin))
            return;
        cleaning.Remove(bin);
        filthy.Add(bin);
    }

    /// <summary>The region's unclaimed bin that can be emptied with the most filth; of equal ones the first met.</summary>
    public static Prop? GetFilthiestBinInRegion(int regionId)
    {
        if (!filthyBins.TryGetValue(regionId, out var bins))
            return null;
        Prop? best = null;
        int most = -1;
        foreach (Prop bin in bins)
        {
            if (!bin.CanBeEmptied())
                continue;
            if (bin.StoredFilth > most)
            {
                most = bin.StoredFilth;
                best = bin;
            }
        }
        return best;
    }

    public static TimeObject? GetFilthTimerForRegion(int regionId) => filthTimers.TryGetValue(regionId, out var timer) ? timer : null;

    // Walk filth

    public static int GetCellFilthPlayerUnlockLevel() => filthUnlockLevel;

    /// <summary>Cap on filthy cells per region: 1000 up to level 4, rising evenly to 1500 at level 18.</summary>
    public static int GetMaxFilthyCellsPerRegion(int playerLevel)
    {
        int low = WardexSettings.LowMaxNumOfFilthyCellsPerRegion;
        int high = WardexSettings.HighMaxNumOfFilthyCellsPerRegion;
        int lowLevel = WardexSettings.LowPlayerLevelForFilth;
        int highLevel = WardexSettings.HighPlayerLevelForFilth;
        if (playerLevel < lowLevel)
            return low;
        if (playerLevel > highLevel)
            return high;
        return (int)(low + (high - low) * (float)(playerLevel - lowLevel) / (highLevel - lowLevel));
    }

    /// <summary>
    /// A patient stepped onto the cell: when it may soil it, the filth goes into a bin in range that has room,
    /// else onto the floor. True when filth was made.
    /// </summary>
    public static bool PatientWalkedOverCell(Patient? patient, GridCell? cell)
    {
        if (patient == null || cell == null || !CanPatientMakeCellFilthy(patient, cell))
            return false;
        if (!cell.AddFilthToBin(GetWalkFilthAmount(cell)))
            AddWalkFilth(cell);
        return true;
    }

    /// <summary>The walk-filth test, in order: filth on and a cell that takes it, not protected, an admitted patient not leaving, the draw, the region's room.</summary>
    public static bool CanPatientMakeCellFilthy(Patient? patient, GridCell? cell)
    {
        if (patient == null || cell == null || !IsCellFilthEnabled() || !cell.CanGetFilthy)
            return false;
        if (Time.GameTime < cell.FilthProtectedTime)
            return false;
        if (!patient.HasBeenAdmitted() || patient.CurrentPatientState == Patient.PatientState.Leaving)
            return false;
        if (RandomSource.NextSingle() > GetWalkFilthChance(cell))
            return false;
        return CanCreateFilthyCellInRegion(cell.BlockRegion);
    }

    static float FilthShare(GridCell cell) => 1 - (float)cell.FilthModifier / WardexSettings.MaxCellFilthModifier;

    /// <summary>The chance a step soils the cell: 0.05, lowered by the cell's filth modifier to no less than a quarter of it.</summary>
    public static float GetWalkFilthChance(GridCell? cell)
    {
        if (cell == null || !cell.CanGetFilthy)
            return 0;
        float c = WardexSettings.PatientWalkFilthChance;
        return MathF.Max(c * FilthShare(cell), c * 0.25f);
    }

    /// <summary>The filth a soiling step makes: 25, lowered by the cell's filth modifier to no less than half.</summary>
    public static int GetWalkFilthAmount(GridCell? cell)
    {
        if (cell == null || !cell.CanGetFilthy)
            return 0;
        int amount = WardexSettings.PatientWalkFilthAmount;
        int a = (int)(amount * FilthShare(cell));
        return (int)MathF.Max(a, amount * 0.5f);
    }

    public static void AddWalkFilth(GridCell? cell)
    {
        if (cell == null)
            return;
        cell.Filth += GetWalkFilthAmount(cell);
        InitFilthTimerForRegion(cell.BlockRegion);
    }

    public static void InitFilthTimerForRegion(int regionId)
    {
        DateTime now = TimeManager.Now;
        DateTime end = TimeManager.GetFutureDateTime(WardexSettings.FilthCreationInterval);
        if (filthTimers.TryGetValue(regionId, out var timer))
            timer.InitTimer(now, end);
        else
            filthTimers[regionId] = new TimeObject(now, end);
    }

    /// <summary>Filth is on once the third guided tutorial is past and the player has the closet's unlock level.</summary>
    public static bool IsCellFilthEnabled() =>
        TutorialActionManager.IsCellFilthEnabled() && PlayerProfile.CurrentPlayer.Level >= filthUnlockLevel;

    public static bool CanCreateFilthyCellInRegion(int regionId)
    {
        if (GetFilthyCellsCountInRegion(regionId) >= GetMaxFilthyCellsPerRegion(PlayerProfile.CurrentPlayer.Level))
            return false;
        return !filthTimers.TryGetValue(regionId, out var timer) || timer.HasFinished;
    }

    /// <summary>A patient died on the cell: up to three of its eight neighbours, chosen at random among those that can get filthy, are soiled fully.</summary>
    public static void CreateDeathFilth(GridCell? centerCell)
    {
        if (centerCell == null)
            return;
        deathNeighbours.Clear();
        var neighbours = centerCell.GetCellNeighbours(true);
        for (int i = 0; i < neighbours.Count; i++)
            deathNeighbours.Add(neighbours[i]);
        deathNeighbours.Shuffle(RandomSource);
        int soiled = 0;
        for (int i = 0; i < deathNeighbours.Count && soiled < WardexSettings.PatientDeathFilthyCells; i++)
        {
            if (deathNeighbours[i] is not { CanGetFilthy: true } cell)
                continue;
            cell.Filth = WardexSettings.MaxCellFilth;
            soiled++;
        }
        deathNeighbours.Clear();
    }

    // The cells' and bins' reports come here; the markers come from the pool, which hands out nothing in test mode.
    sealed class CellReports : IGridCellFilthHandler, IBinFilthHandler
    {
        public static readonly CellReports Instance = new();

        public void CellBecameFilthy(GridCell cell) => FilthManager.CellBecameFilthy(cell);

        public void CellCleaned(GridCell cell) => FilthManager.CellCleaned(cell);

        public IGridCellFilthMarker? GetFilthFromPool() => FilthManager.GetFilthFromPool();

        public void BinBecameFilthy(Prop bin) => FilthManager.BinBecameFilthy(bin);

        public void BinCleaned(Prop bin) => FilthManager.BinCleaned(bin);

        public void InteractingBinMovedOrActionCancelled(int oldBlockRegion, Prop bin) =>
            FilthManager.InteractingBinMovedOrActionCancelled(oldBlockRegion, bin);
    }

    internal static void ResetStatics()
    {
        filthyCells.Clear();
        filthyBins.Clear();
        cleaningBins.Clear();
        filthTimers.Clear();
        filthUnlockLevel = -1;
        random = null;
        regionFilthRoom = [];
        if (GridCell.FilthHandler == CellReports.Instance)
            GridCell.FilthHandler = null;
        if (Prop.BinFilthHandler == CellReports.Instance)
            Prop.BinFilthHandler = null;
    }
}
