using System.Numerics;
using Wardex.Platform;

// The room as a thing on the grid: the square of cells it covers, where it may stand, its door cell inside and
// the exit cell outside it, the cells it claims and releases, and how it is set down, moved, put back and removed.
public partial class Room
{
    GridCell? roomEntrance;
    GridCell? roomExit;
    GridCell? desiredExit;
    GridCell? oldRoomEntrance;
    readonly List<GridCell> markedFlanks = new(2);
    DateTime relocationStartTime;

    // Door cells

    /// <summary>The inner door cell of the room's current position and facing: the middle of the edge it faces; none without a centre cell.</summary>
    public GridCell? DesiredEntrance => CenterCell == null ? null : GetGridCellInDirectionForRotation(CurrentItemRotation);

    /// <summary>The cell one step out of <see cref="DesiredEntrance"/>; none when there is no such cell. Remembered as the last desired exit.</summary>
    public GridCell? DesiredExit
    {
        get
        {
            GridCell? entrance = DesiredEntrance;
            if (entrance == null)
            {
                desiredExit = null;
                return null;
            }
            Vector2 step = RotationDirectionVectors[CurrentItemRotation];
            desiredExit = GridManager.Instance.GetGridCell(entrance.GridX + (int)step.X, entrance.GridY + (int)step.Y);
            return desiredExit;
        }
    }

    /// <summary>The inner door cell of the standing room; setting it moves the cells' entrance mark.</summary>
    public GridCell? RoomEntrance
    {
        get => roomEntrance;
        set
        {
            if (roomEntrance != null)
                roomEntrance.IsRoomEntrance = false;
            roomEntrance = value;
            if (value != null)
                value.IsRoomEntrance = true;
        }
    }

    /// <summary>
    /// The cell just outside the door of the standing room. Setting it moves the room from the old exit's list
    /// of exiting rooms to the new one's, takes the room's wide-exit marks off the cells it marked and puts them
    /// on the cells flanking the new exit.
    /// </summary>
    public GridCell? RoomExit
    {
        get => roomExit;
        set
        {
            List<GridCell> flanks = WideExit();
            if (roomExit != null)
                roomExit.RemoveRoomExit(ItemId);
            // The marks taken off are those this room put on, wherever it stands now.
            for (int i = 0; i < markedFlanks.Count; i++)
                markedFlanks[i].RemoveRoomWideExit();
            markedFlanks.Clear();
            roomExit = value;
            if (value == null)
                return;
            value.AddRoomExit(ItemId);
            for (int i = 0; i < flanks.Count; i++)
                flanks[i].AddRoomWideExit();
            markedFlanks.AddRange(flanks);
        }
    }

    /// <summary>Where a patient walks to reach the room: its door cell.</summary>
    public GridCell? PatientTargetCell => roomEntrance;

    /// <summary>Where the room's doctor walks to reach it: its door cell.</summary>
    public GridCell? DoctorTargetCell => roomEntrance;

    /// <summary>
    /// The two cells either side of the exit, kept clear so the door can be approached: left then right of an
    /// exit on the top or bottom edge, upper then lower of one on the side edges; those off the grid left out.
    /// Taken at the desired exit, else at the room's exit; empty without either.
    /// </summary>
    public List<GridCell> WideExit()
    {
        var cells = new List<GridCell>(2);
        GridCell? exit = DesiredExit ?? roomExit;
        if (exit == null)
            return cells;
        GridManager grid = GridManager.Instance;
        GridCell? first, second;
        if (CurrentItemRotation == ItemRotation.UP || CurrentItemRotation == ItemRotation.DOWN)
        {
            first = grid.GetGridCell(exit.GridX - 1, exit.GridY);
            second = grid.GetGridCell(exit.GridX + 1, exit.GridY);
        }
        else
        {
            first = grid.GetGridCell(exit.GridX, exit.GridY + 1);
            second = grid.GetGridCell(exit.GridX, exit.GridY - 1);
        }
        if (first != null)
            cells.Add(first);
        if (second != null)
            cells.Add(second);
        return cells;
    }

    /// <summary>An exit must be a free, walkable, inside cell that persons can reach now.</summary>
    public bool IsCellValidForExit(GridCell? cell) =>
        cell != null && cell.IsPropFree && !cell.IsWalkForbidden && !cell.IsOutside && cell.IsCurrentlyReachable;

    /// <summary>A cell flanking the exit must be inside, walkable and no room's.</summary>
    public bool IsCellValidForWideExit(GridCell? cell) =>
        cell != null && !cell.IsRoomOwned && !cell.IsWalkForbidden && !cell.IsOutside;

    /// <summary>
    /// Makes the inner cell the door when exactly one of its direct neighbours lies outside the room: that
    /// neighbour becomes the exit. A door cell with no or several outside neighbours gets neither.
    /// </summary>
    public void MarkDoorPassageCells(GridCell? innerDoorCell)
    {
        if (innerDoorCell == null)
            return;
        List<GridCell>? outer = innerDoorCell.GetOuterHospitalCellNeighbours();
        if (outer == null || outer.Count != 1)
            return;
        RoomExit = outer[0];
        RoomEntrance = innerDoorCell;
    }

    /// <summary>Persons walk through the room only by its door: every covered cell is forbidden, then the door cell opened again.</summary>
    public void UpdateWalkableCells()
    {
        if (roomEntrance == null)
        {
            Log.Error("Cannot update walkable cells for room " + GetDebugDesc() + ": room entrance is null!");
            return;
        }
        IReadOnlyList<GridCell> covered = OverlappingCells;
        for (int i = 0; i < covered.Count; i++)
            covered[i].IsWalkForbidden = true;
        roomEntrance.IsWalkForbidden = false;
    }

    /// <summary>
    /// Rebuilds the walls of the rooms and construction sites of this room's region (of every one when it has
    /// no cell), this room among them unless it was removed: a removed room's walls are taken down, and the rooms
    /// touching it are rebuilt too, whatever their region, so their sides facing the freed cells get walls again.
    /// </summary>
    public void UpdateWalls(bool roomRemoved)
    {
        RoomWallManager walls = RoomWallManager.Instance;
        RoomManager registry = RoomManager.Instance;
        List<Room> rooms;
        if (CenterCell != null)
        {
            rooms = registry.GetPlacedRoomsInRegion(CenterCell.BlockRegion, true);
        }
        else
        {
            rooms = new List<Room>(registry.PlacedRooms);
            rooms.AddRange(registry.ConstructionSites);
        }
        if (roomRemoved)
        {
            walls.DestroyRoomWalls(this);
            rooms.Remove(this);
            AddTouchingRooms(rooms);
        }
        else if (!rooms.Contains(this))
        {
            rooms.Add(this);
        }
        walls.RebuildRoomWalls(rooms);
    }

    // The registered rooms owning a cell of the ring just outside this room's square.
    void AddTouchingRooms(List<Room> rooms)
    {
        if (CenterCell == null)
            return;
        GridManager grid = GridManager.Instance;
        RoomManager registry = RoomManager.Instance;
        int hw = CellWidth / 2, hh = CellHeight / 2;
        int x0 = CenterCell.GridX - hw - 1, x1 = CenterCell.GridX + hw + 1;
        int y0 = CenterCell.GridY - hh - 1, y1 = CenterCell.GridY + hh + 1;
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (x != x0 && x != x1 && y != y0 && y != y1)
                    continue;
                if (grid.GetGridCell(x, y) is not { IsRoomOwned: true } cell || cell.OwningRoomId == ItemId)
                    continue;
                if (registry.GetRoomById(cell.OwningRoomId, true) is { } neighbour && !rooms.Contains(neighbour))
                    rooms.Add(neighbour);
            }
        }
    }

    /// <summary>The middle cell of the edge the facing points to; none without a centre cell or off the grid.</summary>
    public override GridCell? GetGridCellInDirectionForRotation(ItemRotation rotation)
    {
        if (CenterCell == null)
            return null;
        Vector2 step = RotationDirectionVectors[rotation];
        return GridManager.Instance.GetGridCell(
            CenterCell.GridX + (int)step.X * (CellWidth / 2),
            CenterCell.GridY + (int)step.Y * (CellHeight / 2));
    }

    // Footprint

    /// <summary>The square's cells, column by column from its top-left cell downwards; cells off the grid left out, none when the top-left cell is off it.</summary>
    public override List<GridCell> GetShapeOverlap(GridCell? centerCell)
    {
        var cells = new List<GridCell>(CellWidth * CellHeight);
        if (centerCell == null)
            return cells;
        GridManager grid = GridManager.Instance;
        GridCell? topLeft = grid.GetGridCell(centerCell.GridX - centerToTopCellX, centerCell.GridY + centerToTopCellY);
        if (topLeft == null)
            return cells;
        for (int i = 0; i < CellWidth; i++)
        {
            for (int j = 0; j < CellHeight; j++)
            {
                GridCell? cell = grid.GetGridCell(topLeft.GridX + i, topLeft.GridY - j);
                if (cell != null)
                    cells.Add(cell);
            }
        }
        return cells;
    }

    /// <summary>The four corners of the square lie on the grid and inside the hospital.</summary>
    public override bool CanFitOntoCell(GridCell? cell)
    {
        if (cell == null)
            return false;
        int dx = centerToTopCellX, dy = centerToTopCellY;
        return IsInsideCell(cell.GridX - dx, cell.GridY + dy) && IsInsideCell(cell.GridX - dx, cell.GridY - dy)
            && IsInsideCell(cell.GridX + dx, cell.GridY - dy) && IsInsideCell(cell.GridX + dx, cell.GridY + dy);
    }

    static bool IsInsideCell(int x, int y) => GridManager.Instance.GetGridCell(x, y) is { IsOutside: false };

    public override bool IsGridCellValid(GridCell? cell) => cell != null && cell.IsRoomAvailable;

    /// <summary>The square's test (every cell of it there), then the door's: the exit must take a door and both cells flanking it must stay clear.</summary>
    public override void OverlapCells()
    {
        base.OverlapCells();
        if (!IsPositionValid())
            return;
        // The corners alone would not show a hole in the middle of the square.
        if (OverlappingCells.Count != CellWidth * CellHeight || !IsCellValidForExit(DesiredExit))
        {
            SetPositionValid(false);
            return;
        }
        List<GridCell> flanks = WideExit();
        SetPositionValid(flanks.Count >= 2 && IsCellValidForWideExit(flanks[0]) && IsCellValidForWideExit(flanks[1]));
    }

    // Setting down

    /// <summary>
    /// Claims the covered cells (the four corners marked), marks the door and exit of the position, then the
    /// base step; the walls are rebuilt and the room's markers deselected.
    /// </summary>
    public override void FixPosition()
    {
        if (CoveredCells == null)
            OverlapCells();
        List<GridCell>? covered = CoveredCells;
        if (covered != null && CenterCell != null)
        {
            long id = ItemId;
            int cx = CenterCell.GridX, cy = CenterCell.GridY;
            for (int i = 0; i < covered.Count; i++)
            {
                GridCell cell = covered[i];
                cell.OwningRoomId = id;
                cell.IsRoomCorner = Math.Abs(cx - cell.GridX) == CellWidth / 2 && Math.Abs(cy - cell.GridY) == CellHeight / 2;
            }
        }
        if (DesiredEntrance is { } entrance)
            MarkDoorPassageCells(entrance);
        base.FixPosition();
        UpdateWalls(false);
        RoomMarkersUIController?.RoomDeselected();
    }

    // Moving

    public override bool CanBeMoved() => !IsUnderConstruction && IsRoomOpen;

    /// <summary>The room stood somewhere before the move now under way.</summary>
    public override bool CanRevertRelocation() => oldRoomEntrance != null;

    /// <summary>
    /// Picking the room up starts the move's clock; setting it down again pushes the slots' timers back by the
    /// time it was held, so treatments keep the time they had left. Only the end of a move counts: setting the
    /// flag off twice, or on a room never picked up, delays nothing.
    /// </summary>
    public override void SetIsBeingRelocated(bool relocated)
    {
        bool wasRelocated = IsBeingRelocated;
        base.SetIsBeingRelocated(relocated);
        if (relocated)
        {
            if (!wasRelocated)
                relocationStartTime = TimeManager.Now;
        }
        else if (wasRelocated)
        {
            DelaySlotsEndTime((float)(TimeManager.Now - relocationStartTime).TotalSeconds);
        }
    }

    /// <summary>Every treatment slot's timer ends that many seconds later.</summary>
    public void DelaySlotsEndTime(float seconds)
    {
        for (int i = 0; i < TreatmentSlots.Count; i++)
            TreatmentSlots[i].IncreaseSlotTime(seconds);
    }

    /// <summary>Picks the room up: its door remembered, its cells released and unlisted, its footprint previewed where it stands.</summary>
    public override void BeginRelocation()
    {
        base.BeginRelocation();
        oldRoomEntrance = roomEntrance;
        RemoveItem();
        OverlapCells();
        PaintItem(ItemPlacementState.ValidPlacement);
        RoomMarkersUIController?.RoomDeselected();
    }

    /// <summary>Puts the room back where and as it stood, with its old door, open again and keeping its level.</summary>
    public override void CancelRelocation()
    {
        RemoveItem();
        base.CancelRelocation();
        MarkDoorPassageCells(oldRoomEntrance);
        FinishRoomPlacement();
        oldRoomEntrance = null;
    }

    /// <summary>Turns the room a quarter on the same centre cell; its footprint and validity are worked out again.</summary>
    public void RotateRoomOnce()
    {
        PaintItem(ItemPlacementState.Free);
        CurrentItemRotation = EnumUtil.Next(CurrentItemRotation);
        MoveToCell(CenterCell, true);
    }

    /// <summary>Only stores the facing; the footprint follows at the next placement.</summary>
    public void SetRoomRotation(ItemRotation rotation) => CurrentItemRotation = rotation;

    // Removing

    /// <summary>
    /// Off the grid: cells released, door and exit unmarked, furniture hidden, walls taken down (the
    /// neighbours' rebuilt), and no longer listed among the placed rooms or the construction sites.
    /// </summary>
    public override void RemoveItem()
    {
        base.RemoveItem();
        RoomExit = null;
        RoomEntrance = null;
        ToggleProps(false);
        UpdateWalls(true);
        RoomManager.Instance.RemoveRoom(this);
        RoomManager.Instance.RemoveConstructionSite(this);
    }

    /// <summary>Frees the covered cells this room still owns and makes them walkable, then empties the list.</summary>
    public override void ClearOverlappedCells()
    {
        List<GridCell>? covered = CoveredCells;
        if (covered == null)
            return;
        long id = ItemId;
        for (int i = 0; i < covered.Count; i++)
        {
            GridCell cell = covered[i];
            if (cell.OwningRoomId != id)
                continue;
            cell.FreeFromRoomOwnership();
            cell.IsWalkForbidden = false;
        }
        covered.Clear();
    }

    /// <summary>The exit's list, the covered cells and the walls follow the room to its new id.</summary>
    public override void ChangeItemId(long newId)
    {
        // A room with an exit has read its id already, so asking for it here hands out no new one.
        if (roomExit != null)
        {
            roomExit.RemoveRoomExit(ItemId);
            roomExit.AddRoomExit(newId);
        }
        List<GridCell>? covered = CoveredCells;
        if (covered != null)
            for (int i = 0; i < covered.Count; i++)
                covered[i].OwningRoomId = newId;
        if (HasItemId && RoomWallManager.HasInstance)
            RoomWallManager.Instance.UpdateRoomId(ItemId, newId);
        base.ChangeItemId(newId);
    }

    // Doors

    /// <summary>Someone passes the door: the view slides it open and shut.</summary>
    public void AnimateSlidingDoor() => RoomController?.AnimateRoomDoors();

    /// <summary>Hands the door piece the wall builder made to the view; none once the walls are down.</summary>
    public void SetDoor(WallCorner? door) => RoomController?.SetRoomDoor(door);
}
