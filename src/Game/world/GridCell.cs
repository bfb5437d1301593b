using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A floor cell of the hospital grid: its flags, the room and prop standing on it, its filth with the marker
/// that shows it, the bins that can swallow filth made on it, the walk modifiers of the props in range and a
/// cache of its neighbours. Equal to another cell with the same id.
/// </summary>
public class GridCell
{
    /// <summary>Source of cell identifiers; restarts at 1 with every hospital.</summary>
    public static int IdGenerator = 1;

    /// <summary>Who is told about filthy and cleaned cells; none until the filth manager sets itself up.</summary>
    public static IGridCellFilthHandler? FilthHandler { get; set; }

    const int ElevationNotComputed = -1000;

    int elevation = ElevationNotComputed;
    long propId = -1;
    int filth;
    List<long>? roomsExiting;
    List<IGridFloorProp>? binsInRange;
    int wideExitRooms;
    int happinessModifier;
    int healthLossModifier;
    int filthModifier;
    List<GridCell?>? neighbours;
    List<GridCell?>? diagonalNeighbours;
    IGridFloorProp? placedProp;
    GridCell? elevatorNeighbour;
    long owningRoomId = -1;
    int gridX;
    int gridY;
    bool isWalkForbidden;
    bool isRoomEntrance;

    /// <summary>
    /// Goes up whenever anything the crossing rule reads changes on any cell (its position, room, entrance and
    /// forbidden marks, prop, elevation or elevator link) and when a cell is set up, so the path search knows
    /// when what it keeps of the walking rules is out of date.
    /// </summary>
    internal static int WalkVersion { get; private set; } = 1;

    static void WalkChanged()
    {
        if (++WalkVersion <= 0)
            WalkVersion = 1;
        SleepingBinViews.WakeAll();
    }

    /// <summary>The cached neighbours without diagonals, none until first asked for (the path search's way in).</summary>
    internal List<GridCell?>? StraightNeighbours => neighbours;

    /// <summary>The cell can be used: its block is open, or it is a pathway cell made outside every block.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The prop standing on the cell.</summary>
    public IGridFloorProp? PlacedProp
    {
        get => placedProp;
        set
        {
            if (!ReferenceEquals(placedProp, value))
                WalkChanged();
            placedProp = value;
        }
    }

    public int CellId { get; private set; } = -1;

    /// <summary>World position of the cell's centre.</summary>
    public Vector3 Position { get; set; }

    public int GridX
    {
        get => gridX;
        set
        {
            if (gridX != value)
                WalkChanged();
            gridX = value;
        }
    }

    public int GridY
    {
        get => gridY;
        set
        {
            if (gridY != value)
                WalkChanged();
            gridY = value;
        }
    }

    /// <summary>A person can walk here from the hospital entrance, as of the last reachability fill.</summary>
    public bool IsCurrentlyReachable
    {
        get => isCurrentlyReachable;
        set
        {
            if (isCurrentlyReachable == value)
                return;
            isCurrentlyReachable = value;
            if (++ReachabilityVersion <= 0)
                ReachabilityVersion = 1;
            SleepingBinViews.WakeAll();
        }
    }

    bool isCurrentlyReachable;

    /// <summary>Goes up whenever any cell's reachability mark changes, so what was read of the marks can be kept until then.</summary>
    internal static int ReachabilityVersion { get; private set; } = 1;

    public bool IsCorridor { get; set; }

    public bool IsOutside { get; set; }

    public bool IsLobby { get; set; }

    /// <summary>Persons may not walk here.</summary>
    public bool IsWalkForbidden
    {
        get => isWalkForbidden;
        set
        {
            if (isWalkForbidden != value)
                WalkChanged();
            isWalkForbidden = value;
        }
    }

    /// <summary>Covered by the item being placed, while the map-validity check runs.</summary>
    public bool IsBeingOverlapped { get; set; }

    /// <summary>The cell joined to this one by an elevator.</summary>
    public GridCell? ElevatorNeighbour
    {
        get => elevatorNeighbour;
        set
        {
            if (!ReferenceEquals(elevatorNeighbour, value))
            {
                WalkChanged();
                if (value != null && GridManager.HasInstance)
                    GridManager.Instance.NoteOneWayStep();
            }
            elevatorNeighbour = value;
        }
    }

    /// <summary>Id of the room owning the cell; -1 when free.</summary>
    public long OwningRoomId
    {
        get => owningRoomId;
        set
        {
            if (owningRoomId != value)
                WalkChanged();
            owningRoomId = value;
        }
    }

    public bool IsRoomCorner { get; set; }

    /// <summary>The block the cell belongs to; none for pathway cells outside every block.</summary>
    public GridBlock? OwningBlock { get; set; }

    /// <summary>
    /// The cell flanks the exit of at least one room and must stay clear for its door. Rooms may share a flank,
    /// so each room adds and removes its own mark; the cell is free again only when the last one goes.
    /// </summary>
    public bool IsRoomWideExit => wideExitRooms > 0;

    public bool IsRoomEntrance
    {
        get => isRoomEntrance;
        set
        {
            if (isRoomEntrance != value)
                WalkChanged();
            isRoomEntrance = value;
        }
    }

    /// <summary>The marker showing the cell's filth.</summary>
    public IGridCellFilthMarker? FilthObject { get; set; }

    /// <summary>Game time (seconds) until which walking patients cannot soil the cell.</summary>
    public float FilthProtectedTime { get; set; }

    // Identity and set-up

    public void Init(Vector3 cellPos, int x, int y, GridBlock? block)
    {
        WalkChanged();
        OwningBlock = block;
        Position = cellPos;
        GridX = x;
        GridY = y;
        IsCurrentlyReachable = false;
        AssignCellID();
    }

    public void AssignCellID()
    {
        CellId = IdGenerator;
        IdGenerator++;
    }

    public override bool Equals(object? obj) => obj is GridCell other && other.CellId == CellId;

    public override int GetHashCode() => CellId;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"GridCell #{CellId} ({GridX},{GridY})");

    // Derived reads

    public bool IsRoomOwned => OwningRoomId != -1;

    public bool IsPropFree => PlacedProp == null;

    public bool IsRoomExit => roomsExiting != null && roomsExiting.Count > 0;

    public bool IsElevator => ElevatorNeighbour != null;

    public int BlockId => OwningBlock?.BlockId ?? -1;

    public int BlockRegion => OwningBlock?.BlockRegion ?? -1;

    /// <summary>Rooms whose exit is this cell; none until the first exit is added.</summary>
    public IReadOnlyList<long>? RoomsExiting => roomsExiting;

    /// <summary>
    /// The cell's height level, computed once: the lobby's elevation for a lobby cell, else the block's, else 0.
    /// </summary>
    public int Elevation
    {
        get
        {
            if (elevation != ElevationNotComputed)
                return elevation;
            if (IsLobby)
                elevation = (int)WardexSettings.LobbyBlockElevation;
            else
                elevation = OwningBlock?.Elevation ?? 0;
            return elevation;
        }
        set
        {
            if (elevation != value)
                WalkChanged();
            elevation = value;
        }
    }

    // Room marks

    public void FreeFromRoomOwnership()
    {
        OwningRoomId = -1;
        IsRoomCorner = false;
        IsRoomEntrance = false;
    }

    public void AddRoomExit(long roomId)
    {
        roomsExiting ??= new List<long>(2);
        if (!roomsExiting.Contains(roomId))
            roomsExiting.Add(roomId);
    }

    public void RemoveRoomExit(long roomId) => roomsExiting?.Remove(roomId);

    /// <summary>One more room keeps the cell beside its exit clear.</summary>
    public void AddRoomWideExit() => wideExitRooms++;

    /// <summary>One room fewer keeps the cell clear; a removal without a mark changes nothing.</summary>
    public void RemoveRoomWideExit()
    {
        if (wideExitRooms > 0)
            wideExitRooms--;
    }

    // Prop occupancy

    /// <summary>Id of the prop on the cell (-1: none); writing it also looks the prop up among the placed props.</summary>
    public long PropId
    {
        get => propId;
        set
        {
            propId = value;
            PlacedProp = GridManager.ItemRegistry.GetPropById(value);
        }
    }

    public void FreeFromProp()
    {
        PropId = -1;
        PlacedProp = null;
    }

    // Placement tests

    /// <summary>A room may cover the cell.</summary>
    public bool IsRoomAvailable => !IsRoomOwned && IsPropFree && !IsRoomExit && !IsRoomWideExit && !IsCorridor
        && IsOpen && !IsLobby && !IsOutside;

    /// <summary>A prop may stand on the cell; inside rooms too.</summary>
    public bool IsPropAvailable => IsPropFree && !IsRoomExit && !IsRoomEntrance && !IsCorridor
        && IsOpen && !IsLobby && !IsOutside;

    // Filth

    /// <summary>The dirt on the cell, kept within the settings' bounds; every write updates the reports and the marker.</summary>
    public int Filth
    {
        get => filth;
        set
        {
            filth = Math.Clamp(value, WardexSettings.MinCellFilth, WardexSettings.MaxCellFilth);
            UpdateFilth();
        }
    }

    public bool IsReallyFilthy => Filth >= WardexSettings.MediumCellFilth;

    public bool CanGetFilthy => !IsRoomOwned && !IsCorridor && !IsOutside && !IsLobby && IsPropFree;

    void UpdateFilth()
    {
        if (filth >= WardexSettings.MediumCellFilth)
        {
            FilthHandler?.CellBecameFilthy(this);
            CreateFilthGraphic();
            FilthObject?.SetFilth(filth);
        }
        else if (filth == WardexSettings.MinCellFilth)
        {
            FilthHandler?.CellCleaned(this);
            DestroyFilthGraphic();
            if (PatientThoughtManager.HasInstance)
                PatientThoughtManager.Instance.CellCleaned(this);
        }
        // In between, nothing: a marker already shown keeps its last size.
    }

    void CreateFilthGraphic()
    {
        if (FilthObject != null || WardexSettings.IsTesting)
            return;
        IGridCellFilthMarker? marker = FilthHandler?.GetFilthFromPool();
        if (marker == null)
            return;
        FilthObject = marker;
        marker.Init(this);
    }

    void DestroyFilthGraphic()
    {
        if (FilthObject == null || WardexSettings.IsTesting)
            return;
        FilthObject.ReturnToPool();
        FilthObject = null;
    }

    /// <summary>A handyman stepping on the cell cleans it and protects it from patients' filth for a while.</summary>
    public void WalkedOver(PersonType personType)
    {
        if (personType != PersonType.Handyman)
            return;
        Filth = WardexSettings.MinCellFilth;
        FilthProtectedTime = (float)Time.GameTime + WardexSettings.CellFilthProtectionTime;
    }

    public void AddBinInRange(IGridFloorProp bin)
    {
        binsInRange ??= new List<IGridFloorProp>();
        if (!binsInRange.Contains(bin))
            binsInRange.Add(bin);
    }

    public void RemoveBinInRange(IGridFloorProp bin)
    {
        binsInRange?.Remove(bin);
    }

    /// <summary>Puts filth made on the cell into the emptiest bin in range; false when no bin has room.</summary>
    public bool AddFilthToBin(int amount)
    {
        // Most cells have no bin in range: they get no list of bins either.
        if (binsInRange == null)
            return false;
        IGridFloorProp? best = null;
        int bestSpace = -1;
        for (int i = 0; i < binsInRange.Count; i++)
        {
            int space = binsInRange[i].EmptySpace;
            if (space > bestSpace)
            {
                bestSpace = space;
                best = binsInRange[i];
            }
        }
        if (best == null || bestSpace < 1)
            return false;
        best.StoredFilth += amount;
        return true;
    }

    // Walk modifiers: raw sums of the props in range, clamped on read.

    public int HappinessModifier =>
        Math.Clamp(happinessModifier, WardexSettings.MinCellHappinessModifier, WardexSettings.MaxCellHappinessModifier);

    public int HealthLossModifier =>
        Math.Clamp(healthLossModifier, WardexSettings.MinCellHealthLossReductionModifier, WardexSettings.MaxCellHealthLossReductionModifier);

    public int FilthModifier =>
        Math.Clamp(filthModifier, WardexSettings.MinCellFilthModifier, WardexSettings.MaxCellFilthModifier);

    public void SetHappinessModifier(int newValue) => happinessModifier = newValue;

    public void ChangeHappinessModifier(int delta) => happinessModifier += delta;

    public void SetHealthLossModifier(int newValue) => healthLossModifier = newValue;

    public void ChangeHealthLossModifier(int delta) => healthLossModifier += delta;

    public void SetFilthModifier(int newValue) => filthModifier = newValue;

    public void IncreaseFilthModifier(int increaseValue) => filthModifier += increaseValue;

    // Neighbours and distances

    /// <summary>
    /// The neighbours up, right, down, left (then the four diagonals when asked), an empty entry for each
    /// missing cell, then the elevator link if any. Computed once per kind and kept.
    /// </summary>
    public IReadOnlyList<GridCell?> GetCellNeighbours(bool diagonal)
    {
        List<GridCell?>? cached = diagonal ? diagonalNeighbours : neighbours;
        if (cached != null)
            return cached;
        GridManager grid = GridManager.Instance;
        cached = grid.GetCellNeighbours(this, diagonal);
        if (ElevatorNeighbour != null)
        {
            cached.Add(ElevatorNeighbour);
            grid.NoteOneWayStep();
        }
        if (diagonal)
            diagonalNeighbours = cached;
        else
            neighbours = cached;
        return cached;
    }

    /// <summary>For a room cell, its direct neighbours that are free or belong to another room; none for a free cell.</summary>
    public List<GridCell>? GetOuterHospitalCellNeighbours()
    {
        if (!IsRoomOwned)
            return null;
        IReadOnlyList<GridCell?> all = GetCellNeighbours(false);
        var outer = new List<GridCell>();
        for (int i = 0; i < all.Count; i++)
        {
            GridCell? cell = all[i];
            if (cell != null && cell.OwningRoomId != OwningRoomId)
                outer.Add(cell);
        }
        return outer;
    }

    public int GridDistance(GridCell? other) => GridManager.Instance.GridDistance(this, other);

    public float EuclideanDistance(GridCell? other) => GridManager.Instance.EuclideanDistance(this, other);

    /// <summary>Back to a fresh process: ids from 1, no filth listener (host teardown).</summary>
    internal static void ResetStatics()
    {
        IdGenerator = 1;
        FilthHandler = null;
    }
}
