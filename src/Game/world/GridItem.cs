using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Base of the rooms and props placed on the grid: the centre cell and world position, a 64-bit id, the
/// facing, the covered cells with the result of the last placement test, the relocation state, a level, the
/// queue of persons waiting for the item and the coins it has earned. It also fixes how the build mode places,
/// drags, turns, moves back and removes an item; which cells an item covers and accepts belongs to its kind.
/// </summary>
public abstract class GridItem : IGridFloorItem, IInfoObject
{
    /// <summary>Source of grid-item identifiers; it never hands out an id twice, nor one a save has used.</summary>
    public static readonly IdGenerator ItemIdGenerator = new();

    /// <summary>The unit grid step of each facing.</summary>
    public static readonly IReadOnlyDictionary<ItemRotation, Vector2> RotationDirectionVectors = new Dictionary<ItemRotation, Vector2>
    {
        [ItemRotation.UP] = new Vector2(0, 1),
        [ItemRotation.RIGHT] = new Vector2(1, 0),
        [ItemRotation.DOWN] = new Vector2(0, -1),
        [ItemRotation.LEFT] = new Vector2(-1, 0),
    };

    /// <summary>Who is told when an item moves people about; none until the people subsystem sets itself.</summary>
    public static IGridItemPeople? People { get; set; }

    long itemId = -1;
    int storedMoney;
    int level;
    Vector3 position;
    List<GridCell>? overlappingCells = new();
    bool positionValid;
    GridCell? oldItemCell;
    ItemRotation oldItemRotation;

    /// <summary>The cell under the item's centre; none until the item is first put on a cell.</summary>
    public GridCell? CenterCell { get; set; }

    /// <summary>The scene view; attached by the registries when the item is made.</summary>
    public IGridItemController? GridItemController { get; set; }

    /// <summary>The world-space markers; attached with the view.</summary>
    public IGridItemUIController? GridItemUIController { get; set; }

    /// <summary>World position; the view follows every change.</summary>
    public Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            GridItemController?.UpdateModelPosition(value);
        }
    }

    /// <summary>The item's id, taken from <see cref="ItemIdGenerator"/> on the first read; -1 inside means not yet given.</summary>
    public long ItemId
    {
        get
        {
            if (itemId == -1)
                AssignId();
            return itemId;
        }
        set
        {
            if (value != itemId)
                ChangeItemId(value);
            ItemIdGenerator.Observe(value);
        }
    }

    /// <summary>Seconds of the item's last step.</summary>
    public float UpdateDeltaTime { get; protected set; }

    /// <summary>The facing; <see cref="ItemRotation.LEFT"/> for a new item.</summary>
    public ItemRotation CurrentItemRotation { get; set; } = ItemRotation.LEFT;

    /// <summary>The cells the item covers, in the order its shape gave them.</summary>
    public IReadOnlyList<GridCell> OverlappingCells
    {
        get
        {
            if (overlappingCells == null)
                OverlapCells();
            return overlappingCells ?? (IReadOnlyList<GridCell>)[];
        }
    }

    /// <summary>The covered cells for the kinds of item to fill and empty.</summary>
    protected List<GridCell>? CoveredCells => overlappingCells;

    /// <summary>The centre cell when the current relocation began.</summary>
    public GridCell? OldItemCell => oldItemCell;

    /// <summary>The facing when the current relocation began.</summary>
    protected ItemRotation OldItemRotation => oldItemRotation;

    /// <summary>The item is being placed or moved.</summary>
    public bool IsBeingRelocated { get; private set; }

    public int Level
    {
        get => level;
        set => SetLevel(value);
    }

    /// <summary>Persons waiting for the item, head first.</summary>
    public List<Person> PersonQueue { get; } = new();

    /// <summary>Coins earned and not yet collected; kept within 0 and <see cref="GetMaxStoredMoney"/>.</summary>
    public int StoredMoney
    {
        get => storedMoney;
        set
        {
            int stored = Math.Clamp(value, 0, Math.Max(0, GetMaxStoredMoney()));
            if (stored == storedMoney)
                return;
            storedMoney = stored;
            StoredMoneyChanged();
        }
    }

    /// <summary>The coins stored went up or down.</summary>
    protected virtual void StoredMoneyChanged() { }

    /// <summary>The item's unreachable sign is showing.</summary>
    public bool IsMarkedUnreachable { get; private set; }

    /// <summary>The result of the last placement test.</summary>
    public bool IsPositionValid() => positionValid;

    /// <summary>Lets the kinds of item refuse a placement for reasons of their own after the base test.</summary>
    protected void SetPositionValid(bool valid) => positionValid = valid;

    public override string ToString() => GetDebugDesc();

    // Ids

    /// <summary>Takes the generator's next id.</summary>
    public void AssignId() => itemId = ItemIdGenerator.NextId();

    /// <summary>An id was given or read already; asking for <see cref="ItemId"/> then hands out no new one.</summary>
    protected bool HasItemId => itemId != -1;

    /// <summary>Stores a new id; rooms and props also write it into the cells they cover.</summary>
    public virtual void ChangeItemId(long newId) => itemId = newId;

    // Steps and relocation flag

    public virtual void UpdateStep(float deltaTime) => UpdateDeltaTime = deltaTime;

    public virtual void SetIsBeingRelocated(bool relocated) => IsBeingRelocated = relocated;

    // Placement on cells

    /// <summary>Puts the item on the cell and works out what it covers; nothing for no cell.</summary>
    public virtual void SetItemPosition(GridCell? cell)
    {
        if (cell == null)
            return;
        Position = cell.Position;
        CenterCell = cell;
        OverlapCells();
    }

    public virtual void PaintItem(ItemPlacementState state) => GridItemController?.PaintGridItem(state);

    /// <summary>The cells the item would cover with its centre on the cell in its current facing, leaving out positions off the grid.</summary>
    public virtual List<GridCell> GetShapeOverlap(GridCell? centerCell) => new();

    /// <summary>Finds the centre cell (snapping the position when there is none), the covered cells and whether they accept the item.</summary>
    public virtual void OverlapCells()
    {
        CenterCell ??= GridManager.Instance.SnapToGrid(position);
        overlappingCells = GetShapeOverlap(CenterCell);
        List<GridCell>? invalid = GetInvalidOverlappingCells();
        positionValid = CanFitOntoCell(CenterCell) && invalid != null && invalid.Count == 0;
    }

    /// <summary>A new list of the covered cells that do not accept the item; none before any cells were worked out.</summary>
    public List<GridCell>? GetInvalidOverlappingCells()
    {
        if (overlappingCells == null)
            return null;
        var invalid = new List<GridCell>();
        for (int i = 0; i < overlappingCells.Count; i++)
            if (!IsGridCellValid(overlappingCells[i]))
                invalid.Add(overlappingCells[i]);
        return invalid;
    }

    /// <summary>
    /// Moves the item onto the cell (again only when forced), checks that the hospital stays walkable with it
    /// there and colours the footprint.
    /// </summary>
    public void MoveToCell(GridCell? cell, bool forcePositionChange)
    {
        if (cell == null)
            return;
        if (!forcePositionChange && cell.Equals(CenterCell))
            return;
        SetItemPosition(cell);
        GridManager grid = GridManager.Instance;
        grid.CheckMapValidity(this);
        positionValid = positionValid && grid.IsMapValid;
        PaintItem(positionValid ? ItemPlacementState.ValidPlacement : ItemPlacementState.InvalidPlacement);
    }

    /// <summary>The item stays where it is: no longer moved, clickable again, and persons step off it.</summary>
    public virtual void FixPosition()
    {
        PaintItem(ItemPlacementState.Free);
        SetIsBeingRelocated(false);
        DisableDrag();
        ScatterPeople();
        SetLayer(ClickableLayer, false);
    }

    /// <summary>Remembers where the item stood and picks it up.</summary>
    public virtual void BeginRelocation()
    {
        oldItemCell = CenterCell;
        oldItemRotation = CurrentItemRotation;
        SetIsBeingRelocated(true);
        EnableDrag();
        GridItemUIController?.ToggleRangeImage(true);
    }

    /// <summary>Puts the item back where and as it stood when the relocation began.</summary>
    public virtual void CancelRelocation()
    {
        CurrentItemRotation = oldItemRotation;
        SetIsBeingRelocated(false);
        MoveToCell(oldItemCell, true);
        FixPosition();
        GridManager.Instance.CheckMapValidity(this);
    }

    /// <summary>The last relocation ended on another cell or in another facing.</summary>
    public bool HasBeenMoved()
    {
        if (oldItemCell == null || CenterCell == null)
            return false;
        return !CenterCell.Equals(oldItemCell) || CurrentItemRotation != oldItemRotation;
    }

    // The rules every kind of item gives; a kind without rules of its own covers nothing and fits nowhere.

    /// <summary>Whether the whole footprint lies on usable grid with its centre on the cell; false for no cell.</summary>
    public virtual bool CanFitOntoCell(GridCell? cell) => false;

    /// <summary>Whether one covered cell accepts the item.</summary>
    public virtual bool IsGridCellValid(GridCell? cell) => false;

    /// <summary>Whether the player may pick the item up.</summary>
    public virtual bool CanBeMoved() => false;

    /// <summary>True while an item that stood somewhere is being moved; false for a new item being placed.</summary>
    public virtual bool CanRevertRelocation() => false;

    /// <summary>Takes the item off its cells.</summary>
    public virtual void RemoveItem()
    {
        PaintItem(ItemPlacementState.Free);
        ClearOverlappedCells();
    }

    /// <summary>Releases the covered cells that carry this item and empties the covered list.</summary>
    public virtual void ClearOverlappedCells() => overlappingCells?.Clear();

    /// <summary>Tells the persons bound to the item that it moved.</summary>
    public virtual void ItemMoved() { }

    /// <summary>Tells the persons bound to the item that it is gone.</summary>
    public virtual void ItemDeleted() { }

    /// <summary>The cell next to the centre cell in the facing's direction; none off the grid.</summary>
    public virtual GridCell? GetGridCellInDirectionForRotation(ItemRotation rotation)
    {
        if (CenterCell == null)
            return null;
        Vector2 step = RotationDirectionVectors[rotation];
        return GridManager.Instance.GetGridCell(CenterCell.GridX + (int)step.X, CenterCell.GridY + (int)step.Y);
    }

    public void MarkAsUnreachable(bool reachable)
    {
        IsMarkedUnreachable = !reachable;
        GridItemUIController?.ToggleUnreachableImage(!reachable);
    }

    /// <summary>Every patient, then every staff member, steps off the item.</summary>
    public void ScatterPeople() => People?.ScatterFromItem(this);

    /// <summary>The cell nearest to the world point on which the whole item fits: within the point's block, else on the whole grid.</summary>
    public GridCell? GetNearestValidCell(Vector3 point)
    {
        GridCell? best = null;
        float bestDistance = float.MaxValue;
        GridBlock? block = BlockManager.Instance.SnapToBlock(point, false);
        if (block != null)
        {
            List<GridCell> cells = block.Cells;
            for (int i = 0; i < cells.Count; i++)
                Consider(cells[i], point, ref best, ref bestDistance);
            if (best != null)
                return best;
        }
        GridManager grid = GridManager.Instance;
        int width = grid.TotalGridWidth, height = grid.TotalGridHeight;
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (grid.GetGridCell(x, y) is { } cell)
                    Consider(cell, point, ref best, ref bestDistance);
        return best;
    }

    void Consider(GridCell cell, Vector3 point, ref GridCell? best, ref float bestDistance)
    {
        float distance = Vector3.DistanceSquared(cell.Position, point);
        if (distance < bestDistance && CanFitOntoCell(cell))
        {
            best = cell;
            bestDistance = distance;
        }
    }

    // Levels

    /// <summary>One level up, paying the upgrade's coins when asked; false and nothing changed when it cannot.</summary>
    public virtual bool Upgrade(bool payCosts)
    {
        if (!CanBeUpgraded())
            return false;
        if (payCosts && !PlayerProfile.CurrentPlayer.Pay(GetUpgradeCost(), Currency.Regular))
            return false;
        UpgradeItemOneLevel();
        return true;
    }

    public virtual void UpgradeItemOneLevel() => SetLevel(level + 1);

    public virtual void SetLevel(int newLevel) => level = newLevel;

    public virtual bool CanBeUpgraded() => !IsMaxLevel();

    public virtual bool IsMaxLevel() => true;

    public virtual int GetUpgradeCost() => int.MaxValue;

    // Queue

    /// <summary>
    /// Puts the person into the queue at the position: a negative position or one past the end appends; nothing
    /// when the item does not take the person. (Rooms keep their own queue for now, so the public name is the kinds'.)
    /// </summary>
    protected virtual void AddToQueue(Person? person, int position)
    {
        if (person == null || !CanEnqueuePerson(person))
            return;
        if (position < 0 || position >= PersonQueue.Count)
            PersonQueue.Add(person);
        else
            PersonQueue.Insert(position, person);
    }

    /// <summary>Takes the person's first place out of the queue; whether it had one.</summary>
    public bool DequeuePerson(Person? person) => person != null && PersonQueue.Remove(person);

    public virtual bool CanEnqueuePerson(Person? person) => person != null && !PersonQueue.Contains(person);

    public virtual bool HasQueueRoom() => true;

    public virtual bool ShouldHandleQueue() => !IsBeingRelocated && PersonQueue.Count > 0;

    /// <summary>The person's place in the queue; -1 when it has none.</summary>
    public int GetPersonQueuePosition(Person? person) => person == null ? -1 : PersonQueue.IndexOf(person);

    /// <summary>
    /// Moves the first person to the place the second holds. The first leaves the queue before it is put back,
    /// so moving back lands just behind the second, moving forward just ahead of it.
    /// </summary>
    public void SwapPeopleInQueue(Person? p1, Person? p2)
    {
        int index = GetPersonQueuePosition(p2);
        if (index == -1)
            return;
        index = Math.Clamp(index, 0, WardexSettings.RoomQueueLimit);
        DequeuePerson(p1);
        AddToQueue(p1, index);
    }

    // Money

    public virtual bool CanCollectMoney() => !GameStateManager.IsVisitingHospital && storedMoney > 0;

    public virtual bool ShouldDisplayMoneyNotification() => CanCollectMoney();

    /// <summary>
    /// The most coins the item holds. The kinds of item set their own limit; until rooms state theirs, a kind
    /// without one keeps what it earns.
    /// </summary>
    public virtual int GetMaxStoredMoney() => int.MaxValue;

    /// <summary>Pays the stored coins to the player and empties the store; the amount, or 0 when nothing can be collected.</summary>
    public virtual int CollectMoney(bool createParticles)
    {
        if (!CanCollectMoney())
            return 0;
        int amount = storedMoney;
        PlayerProfile.CurrentPlayer.ReceiveMoney(amount);
        StoredMoney = 0;
        if (createParticles)
            AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.CoinJingle, -1, Vector3.Zero);
        return amount;
    }

    // Layers and selection

    /// <summary>The collider's layer; always the inactive one while another hospital is shown.</summary>
    public virtual void SetLayer(int layer, bool force)
    {
        if (GameStateManager.IsVisitingHospital)
            layer = InactiveLayer;
        GridItemController?.SetColliderLayer(layer);
    }

    public void EnableDrag() => SetLayer(DraggableLayer, false);

    public void DisableDrag() => SetLayer(ClickableLayer, false);

    // Layer numbers come from the running host; without one there is no scene and no collider to put on them.
    protected static int ClickableLayer => GameHost.HasCurrent ? LayerManager.GetClickableObjectsLayer() : -1;

    protected static int DraggableLayer => GameHost.HasCurrent ? LayerManager.GetDraggableObjectsLayer() : -1;

    protected static int InactiveLayer => GameHost.HasCurrent ? LayerManager.GetInactiveObjectsLayer() : -1;

    // What a tap shows

    public virtual string GetName() => "";

    public string GetShortName() => GetName();

    public virtual string GetShortDescription() => "";

    public virtual string GetLongDescription() => "";

    public virtual string GetDebugDesc() => string.Create(CultureInfo.InvariantCulture, $"{GetType().Name} #{ItemId}");

    public Vector3 GetPosition() => position;

    /// <summary>Picked for details: draggable, highlighted, range shown; stays selected.</summary>
    public virtual bool DetailsSelected()
    {
        EnableDrag();
        GridItemController?.HighlightObjectSelection();
        GridItemUIController?.ToggleRangeImage(true);
        return true;
    }

    public virtual void DetailsDeselected()
    {
        GridItemUIController?.ToggleRangeImage(false);
        DisableDrag();
    }

    public GridItem? GetGridItem() => this;

    public Person? GetPerson() => null;

    internal static void ResetStatics()
    {
        ItemIdGenerator.Clear();
        People = null;
    }
}
