using System.Numerics;
using Wardex.Platform;

// How a person gets a path, walks it cell by cell, takes elevators, opens doors it passes, steps aside when
// something is placed on it, and walks whole cells while elapsed time is simulated.
public abstract partial class Person
{
    const float CellReachedSquaredDistance = 0.1f;
    const string NoPathMessage = "No path found, remain motionless";

    // (person id, destination cell id) pairs already reported: a person stuck on one plan is reported once, not every step.
    static readonly HashSet<(long, int)> reportedNoPath = new();

    Queue<GridCell>? currentPath;
    const int SpareQueuesKept = 256;
    // Most routes of a large hospital are shorter; a new queue holds them without growing.
    const int FirstQueueCapacity = 128;
    // With room for every queue it keeps, so many people leaving at once hand theirs on without growing it.
    static readonly Stack<Queue<GridCell>> spareQueues = new(SpareQueuesKept);
    // The queue plans are put in, taken when the person is made (a deleted person's, or a new one), kept from plan
    // to plan, and handed on to a later person when this one is deleted.
    Queue<GridCell>? pathQueue = TakePathQueue();
    GridCell? currentDestination;

    /// <summary>The cells still to walk, the next first; none without a plan.</summary>
    public Queue<GridCell>? CurrentPath
    {
        get => currentPath;
        set => currentPath = value;
    }

    /// <summary>The cell the person walks to; setting it plans the walk.</summary>
    public GridCell? CurrentDestination
    {
        get => currentDestination;
        set => SetDestination(value, true);
    }

    public void SetDestination(GridCell? cell, bool calculatePath)
    {
        currentDestination = cell;
        if (!calculatePath)
            return;
        if (cell == null)
        {
            currentPath?.Clear();
            CurrentPersonState = PersonState.Idle;
            return;
        }
        currentPath = PathTo(cell);
        if (currentPath == null)
        {
            ReportNoPath(cell);
            CurrentPersonState = PersonState.Idle;
            return;
        }
        if (!IsStandingUp && currentPath.Count > 0)
            modelController?.RotateModelTowards(currentPath.Peek().Position);
        CurrentPersonState = PersonState.Walking;
    }

    // Reported and described once per (person, destination); a person that keeps trying the same plan adds nothing more.
    void ReportNoPath(GridCell destination)
    {
        if (!reportedNoPath.Add((PersonId, destination.CellId)))
            return;
        CrashManager.LogException(NoPathMessage, "PathTo returned null");
        Log.Debug(NoPathMessage + ": " + GetDebugDesc() + " to " + destination);
    }

    /// <summary>
    /// The cells from the current cell to the destination, in the person's own path queue (refilled, so a new
    /// plan makes no new queue); none when no path leads there.
    /// </summary>
    public Queue<GridCell>? PathTo(GridCell? destination)
    {
        if (destination == null)
            return null;
        List<GridCell>? cells = PathManager.Instance.GetPath(currentCell, destination, PersonType, PathfinderStrategy.Auto);
        if (cells == null)
            return null;
        Queue<GridCell> queue = pathQueue ??= TakePathQueue();
        queue.Clear();
        for (int i = 0; i < cells.Count; i++)
            queue.Enqueue(cells[i]);
        return queue;
    }

    public virtual void WalkingStep()
    {
        if (ShouldStandstill())
            return;
        if (HasArrivedAtDestination())
        {
            ArrivedAtDestination();
            return;
        }
        if (currentPath == null)
        {
            CurrentPersonState = PersonState.Idle;
            return;
        }
        if (GameStateManager.IsSimulatingTime)
        {
            SimulatePath(UpdateDeltaTime);
            return;
        }
        if (currentPath.Count == 0)
            return;
        if (ShouldRemakePath())
        {
            RemakePath();
            return;
        }
        GridCell next = currentPath.Peek();
        Vector3 jump = Vector3.Zero;
        if (next.IsElevator && currentPath.Count >= 2 && next.ElevatorNeighbour is { } other && currentPath.Contains(other))
        {
            jump = other.Position;
            currentPath.Dequeue();
            currentPath.Dequeue();
        }
        Vector3 newPosition;
        if (jump.LengthSquared() < 1e-10f)
        {
            float step = UpdateDeltaTime * MovementSpeed * (modelController?.GetMovementSpeedModifier() ?? 1f);
            newPosition = MoveTowards(position, next.Position, step);
        }
        else
        {
            newPosition = jump;
        }
        Position = newPosition;
        if (ShouldMove())
        {
            currentCell = next;
            currentPath.Dequeue();
            CellWalkedOver(currentCell);
            CurrentlyMovingThroughRoom()?.RoomController?.AnimateRoomDoors();
        }
        if (currentPath.Count > 0)
            modelController?.RotateModelTowards(currentPath.Peek().Position);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length <= maxDistance || length == 0)
            return to;
        return from + d / length * maxDistance;
    }

    public virtual bool ShouldMove() =>
        currentPath is { Count: > 0 } && GetShouldMoveDistance(currentPath.Peek()) < CellReachedSquaredDistance;

    public float GetShouldMoveDistance(GridCell? nextCell) =>
        nextCell == null ? 1000f : Vector3.DistanceSquared(position, nextCell.Position);

    public bool HasArrivedAtDestination() =>
        currentDestination == null || (currentPath is { Count: 0 } && ReferenceEquals(currentCell, currentDestination));

    /// <summary>Whether the person must not move this step: a tutorial holds patients, or a stand-up clip plays.</summary>
    public bool ShouldStandstill()
    {
        if (PersonType == PersonType.Patient && !TutorialActionManager.CanPatientsMove())
            return true;
        if (!isStandingUp)
            return false;
        if (GameStateManager.IsLoadingSavingHospital || GameStateManager.IsSimulatingTime)
        {
            isStandingUp = false;
            return false;
        }
        return true;
    }

    /// <summary>Whole cells walked in one simulated step, with no animation; an elevator at the end is taken.</summary>
    public void SimulatePath(float time)
    {
        if (currentPath == null || currentPath.Count == 0)
            return;
        int n = Math.Min((int)(timeToWalkCell * time), currentPath.Count);
        if (n < 1)
            return;
        GridCell? last = null;
        for (int i = 0; i < n && currentPath.Count > 0; i++)
        {
            last = currentPath.Dequeue();
            CellWalkedOver(last);
        }
        if (last == null)
            return;
        if (last.ElevatorNeighbour is { } other && currentPath.Contains(other))
        {
            CurrentCell = other;
            currentPath.Dequeue();
            if (currentPath.Count > 0)
                currentPath.Dequeue();
            return;
        }
        CurrentCell = last;
    }

    /// <summary>Whether the next cell has become unusable: a prop stands on it, or it now leads through another room.</summary>
    public virtual bool ShouldRemakePath()
    {
        if (currentPath == null || currentPath.Count == 0 || currentDestination == null)
            return false;
        GridCell head = currentPath.Peek();
        if (!head.IsRoomOwned)
            return !head.IsPropFree;
        if (CurrentTargetRoom == null)
        {
            Room? room = RoomManager.Instance.GetRoomById(head.OwningRoomId, true);
            if (room != null)
                return !ReferenceEquals(head, room.RoomEntrance);
            return CurrentTargetProp != null;
        }
        return head.OwningRoomId != CurrentTargetRoom.ItemId;
    }

    public virtual void RemakePath() => ScatterToNearestCell();

    /// <summary>Steps the person at once onto the nearest reachable cell, else onto the hospital entrance.</summary>
    public void ScatterToNearestCell()
    {
        GridCell? cell = GridManager.Instance.GetNearestReachableCell(currentCell) ?? GridManager.Instance.HospitalEntrance;
        if (cell == null)
            return;
        CurrentCell = cell;
    }

    /// <summary>Whether an item being placed or moved stands where the person is.</summary>
    public bool ShouldScatter(GridItem? item)
    {
        if (item == null || currentCell == null)
            return false;
        if (item is Room room)
        {
            if (!currentCell.IsRoomOwned || currentCell.OwningRoomId != room.ItemId)
                return false;
            return !(CurrentPersonState == PersonState.RoomInteracting && ReferenceEquals(CurrentTargetRoom, room));
        }
        if (item is Prop prop)
        {
            if (ReferenceEquals(CurrentTargetProp, prop) && prop.IsBench && isInteractingWithProp)
                return false;
            return ReferenceEquals(currentCell.PlacedProp, prop);
        }
        return false;
    }

    public virtual bool ScatterFromItem(GridItem? gridItem)
    {
        if (gridItem == null || !ShouldScatter(gridItem))
            return false;
        ScatterToNearestCell();
        return true;
    }

    /// <summary>The floor learns who walked over it; a handyman's steps clean it.</summary>
    public virtual void CellWalkedOver(GridCell? cell) => cell?.WalkedOver(PersonType);

    /// <summary>The room whose boundary the next step crosses (entered or left); none when no boundary is crossed.</summary>
    public Room? CurrentlyMovingThroughRoom()
    {
        if (currentPath == null || currentPath.Count == 0)
            return null;
        GridCell head = currentPath.Peek();
        long current = currentCell?.OwningRoomId ?? -1;
        if (head.OwningRoomId == current)
            return null;
        long id = head.OwningRoomId != -1 ? head.OwningRoomId : current;
        return RoomManager.Instance.GetRoomById(id, false);
    }

    /// <summary>
    /// Gives the path queue room for a walk across the whole grid (its width and height), for people who walk
    /// anywhere in the hospital (staff on a stroll, patients from the road to any room), so a long walk does not
    /// grow it during play.
    /// </summary>
    protected void KeepPathRoomForGrid()
    {
        if (pathQueue == null || !GridManager.HasInstance)
            return;
        GridManager grid = GridManager.Instance;
        pathQueue.EnsureCapacity(grid.TotalGridWidth + grid.TotalGridHeight);
    }

    static Queue<GridCell> TakePathQueue() => spareQueues.Count > 0 ? spareQueues.Pop() : new Queue<GridCell>(FirstQueueCapacity);

    // A deleted person's path queue, emptied, waits for the next person.
    void GiveUpPathQueue()
    {
        if (pathQueue == null)
            return;
        if (ReferenceEquals(currentPath, pathQueue))
            currentPath = null;
        pathQueue.Clear();
        if (spareQueues.Count < SpareQueuesKept)
            spareQueues.Push(pathQueue);
        pathQueue = null;
    }
}
