using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A placed prop: a plant, statue, bench, vending machine or bin in a corridor, the lobby desk or centre prop of a
/// room, or a room's construction site. While it stands it adds its beauty to the hospital and its walk modifiers
/// to the cells around it (a bin also registers with those cells); persons reserve, walk to and use the props that
/// are used; a bin holds the filth of the cells in range; a vending machine holds the coins its users pay.
/// </summary>
public sealed class Prop : GridItem, IGridFloorProp
{
    /// <summary>Who is told about bins to empty; none until the filth manager sets itself.</summary>
    public static IBinFilthHandler? BinFilthHandler { get; set; }

    string propName = "";
    string description = "";
    bool isWalkable;
    bool isInteractable;
    bool developerOnly;
    bool shouldRemoveCellModifiers;
    IPropUIController? propUIController;
    IPropController? propController;
    List<Vector2> shape = PropDefinition.DefaultPropShape;
    Vector2 interactionOffset;
    GridCell? currentInteractionCell;
    List<Vector2>? oldShape;
    Vector2 oldInteractionOffset;
    int storedFilth;
    TimeObject? personInteractionTimer;
    // The timer of the last use, set again for the next one.
    TimeObject? spareInteractionTimer;
    bool freeToInteract = true;
    bool hasUnreachableThought;

    public PropType PropType { get; private set; }

    /// <summary>Index of the prop's look in its type's list.</summary>
    public int ModelVariation { get; private set; }

    /// <summary>Persons may walk over the prop's cells.</summary>
    public bool IsWalkable => isWalkable;

    /// <summary>Persons use the prop; a room turns this off for its own props.</summary>
    public bool IsInteractable
    {
        get => isInteractable;
        set => isInteractable = value;
    }

    /// <summary>The prop belongs to a room: it cannot be moved, accepts any cell and stays on the inactive layer.</summary>
    public bool DeveloperOnly
    {
        get => developerOnly;
        set
        {
            developerOnly = value;
            if (value)
                SetLayer(InactiveLayer, false);
        }
    }

    /// <summary>The room the prop belongs to; -1 for a prop in a corridor.</summary>
    public long OwningRoomId { get; set; } = -1;

    public int UseCost { get; private set; }

    public int HappinessWalkModifier { get; private set; }

    public int HealthLossWalkModifier { get; private set; }

    public int GlobalBeauty { get; private set; }

    public int FilthWalkModifier { get; private set; }

    public int FilthCapacity { get; private set; }

    /// <summary>The prop's beauty and cell modifiers are applied now.</summary>
    public bool AreEffectsApplied => shouldRemoveCellModifiers;

    /// <summary>The world UI; setting it binds it to the prop.</summary>
    public IPropUIController? PropUIController
    {
        get => propUIController;
        set
        {
            propUIController = value;
            value?.Init(this);
            ShowBinAgain();
        }
    }

    // A coin marker that cannot show until coins come may sleep: it looks again when they come.
    protected override void StoredMoneyChanged() => propUIController?.CoinsChanged();

    /// <summary>The view; setting it binds it to the prop.</summary>
    public IPropController? PropController
    {
        get => propController;
        set
        {
            propController = value;
            value?.Init(this);
            ShowBinAgain();
        }
    }

    /// <summary>The covered cells relative to the centre cell, in the current facing.</summary>
    public IReadOnlyList<Vector2> Shape => shape;

    /// <summary>Offset from the centre cell to the cell a user stands on, in the current facing.</summary>
    public Vector2 InteractionOffset => interactionOffset;

    /// <summary>The person who reserved or uses the prop.</summary>
    public Person? InteractingPerson
    {
        get => interactingPerson;
        private set
        {
            interactingPerson = value;
            if (value != null)
            {
                BecomeStepCandidate();
                propController?.StepWorkArrived();
                propUIController?.StepWorkArrived();
            }
        }
    }

    Person? interactingPerson;

    /// <summary>Nobody has reserved the prop.</summary>
    public bool FreeToInteract => freeToInteract;

    public bool IsRoomOwned => OwningRoomId != -1;

    public bool IsBench => PropType == PropType.WaitingBench;

    public bool IsVendingMachine => PropType == PropType.VendingMachine;

    public bool IsQueueable => PropType == PropType.VendingMachine;

    public bool IsBin => PropType == PropType.Bin;

    public bool IsRotatable => PropDefinition.GetIsPropRotatable(PropType);

    /// <summary>Fills the prop from the catalogue: the type's footprint and use, the look's values.</summary>
    public void Init(PropType propType, int modelVariation)
    {
        PropType = propType;
        propName = PropDefinition.GetPropName(propType, modelVariation);
        description = PropDefinition.GetPropDescription(propType, modelVariation);
        shape = PropDefinition.GetPropShape(propType);
        interactionOffset = PropDefinition.GetPropInteractionPosition(propType);
        isWalkable = PropDefinition.GetIsPropWalkable(propType);
        isInteractable = PropDefinition.GetIsPropInteractable(propType);
        freeToInteract = true;
        StoredMoney = 0;
        UseCost = PropDefinition.GetPropUseCost(propType, modelVariation);
        HappinessWalkModifier = PropDefinition.GetPropHappinessWalkModifier(propType, modelVariation);
        HealthLossWalkModifier = PropDefinition.GetPropHealthLossWalkModifier(propType, modelVariation);
        GlobalBeauty = PropDefinition.GetPropGlobalBeautyValue(propType, modelVariation);
        FilthWalkModifier = PropDefinition.GetPropFilthWalkModifier(propType, modelVariation);
        FilthCapacity = PropDefinition.GetPropFilthCapacity(propType, modelVariation);
        storedFilth = 0;
        ShowBinAgain();
        shouldRemoveCellModifiers = false;
        SetLevel(0);
        ModelVariation = modelVariation;
    }

    // Identity

    public override bool Equals(object? obj) =>
        obj is Prop other && other.ItemId == ItemId && Equals(other.CenterCell, CenterCell);

    public override int GetHashCode() => unchecked((int)ItemId * 31 + (CenterCell?.CellId ?? 0) + 16337);

    public override string ToString() => GetDebugDesc();

    public override void ChangeItemId(long newId)
    {
        base.ChangeItemId(newId);
        List<GridCell>? covered = CoveredCells;
        if (covered == null)
            return;
        for (int i = 0; i < covered.Count; i++)
            covered[i].PropId = newId;
    }

    // Steps

    /// <summary>
    /// Whether a step can change anything: someone queues for or uses the prop, or it is a bin whose fill, reach
    /// or the way the interface shows it changed since its last step (a bin's step only shows those). The
    /// catch-up steps only such props, thousands of times over.
    /// </summary>
    public bool HasStepWork => PersonQueue.Count > 0 || InteractingPerson != null || (IsBin && BinChangedSinceShown());

    /// <summary>A bin, or a prop someone has queued for or used: the only props whose step may have work (see <see cref="PropManager.StepCandidates"/>).</summary>
    public bool IsStepCandidate => IsBin || becameStepCandidate;

    bool becameStepCandidate;

    void BecomeStepCandidate()
    {
        if (IsStepCandidate)
            return;
        becameStepCandidate = true;
        PropManager.Instance.StepCandidateAdded(this);
    }

    protected override void AddToQueue(Person? person, int position)
    {
        base.AddToQueue(person, position);
        if (PersonQueue.Count > 0)
        {
            BecomeStepCandidate();
            propController?.StepWorkArrived();
        }
    }

    public override void SetIsBeingRelocated(bool relocated)
    {
        base.SetIsBeingRelocated(relocated);
        propController?.StepWorkArrived();
    }

    // What the bin's last step read: what it showed is kept until one of these changes.
    int shownBinState = -1;
    int shownReachability;
    int shownWalkVersion;
    bool shownRelocated;
    UIDisplayMode shownDisplayMode;

    /// <summary>A bin's last step showed its fill and reach as they still are.</summary>
    internal bool ShowsBinAsItIs => !BinChangedSinceShown();

    bool BinChangedSinceShown() =>
        shownBinState != GetBinState() || shownReachability != GridCell.ReachabilityVersion || shownWalkVersion != GridCell.WalkVersion
        || shownRelocated != IsBeingRelocated || shownDisplayMode != UIStateManager.DisplayMode;

    /// <summary>
    /// What the bin shows is out of date whatever it read (a view bound to it, or its models made again), so its next
    /// step shows its fill and reach again.
    /// </summary>
    public void ShowBinAgain()
    {
        shownBinState = -1;
        propController?.StepWorkArrived();
    }

    public override void UpdateStep(float deltaTime)
    {
        base.UpdateStep(deltaTime);
        if (ShouldHandleQueue())
            HandleQueue();
        CheckPersonInteraction();
        // A bin shows its fill and reach again only when something they are read from changed since it last did.
        if (IsBin && BinChangedSinceShown())
            UpdateBinState();
    }

    void HandleQueue()
    {
        Person first = PersonQueue[0];
        if (ReferenceEquals(first.CurrentTargetProp, this))
        {
            People?.FinishedQueuingForProp(first, this);
            return;
        }
        Log.Warning(first.Name + " target prop is not " + GetDebugDesc() + ", but is still in queue for that prop! will remove them from queue");
        DequeuePerson(first);
    }

    // Footprint

    public override List<GridCell> GetShapeOverlap(GridCell? centerCell)
    {
        var cells = new List<GridCell>(shape.Count);
        if (centerCell == null)
            return cells;
        GridManager grid = GridManager.Instance;
        for (int i = 0; i < shape.Count; i++)
        {
            GridCell? cell = grid.GetGridCell(centerCell.GridX + (int)shape[i].X, centerCell.GridY + (int)shape[i].Y);
            if (cell != null)
                cells.Add(cell);
        }
        return cells;
    }

    public override void OverlapCells()
    {
        base.OverlapCells();
        UpdateInteractionCell();
        if (IsPositionValid() && isInteractable && !IsBin)
            SetPositionValid(CurrentInteractionCell != null);
    }

    public override bool IsGridCellValid(GridCell? cell)
    {
        if (cell == null)
            return false;
        if (developerOnly)
            return true;
        return cell.IsPropAvailable && cell.OwningRoomId == OwningRoomId;
    }

    public override bool CanFitOntoCell(GridCell? cell)
    {
        if (cell == null)
            return false;
        List<GridCell> cells = GetShapeOverlap(cell);
        if (cells.Count != shape.Count)
            return false;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].IsOutside)
                return false;
        return true;
    }

    public override bool CanBeMoved() => !developerOnly && !IsRoomOwned;

    public override bool CanRevertRelocation() => oldShape != null;

    public bool CanBeRemoved() => !IsRoomOwned;

    // Standing, moving, removal

    /// <summary>Claims the covered cells, applies the effects once and registers the prop, then the base step.</summary>
    public override void FixPosition()
    {
        if (CoveredCells == null)
            OverlapCells();
        UpdateCellModifiers(false);
        List<GridCell>? covered = CoveredCells;
        if (covered != null)
        {
            long id = ItemId;
            for (int i = 0; i < covered.Count; i++)
            {
                covered[i].PropId = id;
                covered[i].PlacedProp = this;
            }
        }
        propController?.UpdateModelRenderer();
        PropManager.Instance.AddProp(this);
        base.FixPosition();
    }

    public override void BeginRelocation()
    {
        base.BeginRelocation();
        oldInteractionOffset = interactionOffset;
        oldShape = new List<Vector2>(shape);
        RemoveItem();
        OverlapCells();
        PaintItem(ItemPlacementState.ValidPlacement);
    }

    public override void CancelRelocation()
    {
        if (oldShape != null)
            shape = oldShape;
        interactionOffset = oldInteractionOffset;
        base.CancelRelocation();
        propController?.SetModelRotation();
        oldShape = null;
    }

    /// <summary>Off the grid: cells freed, interaction cell forgotten, effects removed, unregistered.</summary>
    public override void RemoveItem()
    {
        base.RemoveItem();
        currentInteractionCell = null;
        UpdateCellModifiers(true);
        PropManager.Instance.RemoveProp(this);
        // A bin taken off the grid is stepped no more: its thought would outlive it.
        RemoveUnreachableThought();
    }

    /// <summary>Frees the covered cells that carry this prop's id (another prop may stand there since), then empties the list.</summary>
    public override void ClearOverlappedCells()
    {
        List<GridCell>? covered = CoveredCells;
        if (covered == null)
            return;
        long id = ItemId;
        for (int i = 0; i < covered.Count; i++)
            if (covered[i].PropId == id)
                covered[i].FreeFromProp();
        covered.Clear();
    }

    public override void ItemMoved()
    {
        if (!HasBeenMoved())
            return;
        if (InteractingPerson != null)
            People?.CurrentPropMoved(InteractingPerson);
        for (int i = 0; i < PersonQueue.Count; i++)
            People?.CurrentPropMoved(PersonQueue[i]);
    }

    public override void ItemDeleted()
    {
        if (InteractingPerson != null)
            People?.CurrentPropRemoved(InteractingPerson);
        for (int i = 0; i < PersonQueue.Count; i++)
            People?.CurrentPropRemoved(PersonQueue[i]);
        PersonQueue.Clear();
    }

    public override void SetLevel(int newLevel)
    {
        base.SetLevel(newLevel);
        propController?.PropUpgraded();
    }

    // Effects on the hospital and the cells

    /// <summary>Applies (removed false) or removes the beauty and the cell modifiers; each at most once per application.</summary>
    static readonly List<GridCell> cellsInRange = new(512);

    public void UpdateCellModifiers(bool removed)
    {
        if (removed != shouldRemoveCellModifiers)
            return;
        shouldRemoveCellModifiers = !removed;
        int sign = removed ? -1 : 1;
        // Through the beauty manager, so the HUD counts along with every prop set down or taken away.
        AestheticsNeedManager.Instance.UpdateHospitalBeauty(sign * GlobalBeauty);
        if (HappinessWalkModifier == 0 && HealthLossWalkModifier == 0 && FilthWalkModifier == 0)
            return;
        // One list for every prop (all of this runs on the main thread): a load sets down hundreds of props.
        List<GridCell> cells = cellsInRange;
        GridManager.Instance.GetCellsInRange(CenterCell, PropDefinition.GetPropBeautyRange(PropType, ModelVariation), cells);
        for (int i = 0; i < cells.Count; i++)
        {
            GridCell cell = cells[i];
            cell.ChangeHappinessModifier(sign * HappinessWalkModifier);
            cell.ChangeHealthLossModifier(sign * HealthLossWalkModifier);
            cell.IncreaseFilthModifier(sign * FilthWalkModifier);
            if (IsBin)
            {
                if (removed)
                    cell.RemoveBinInRange(this);
                else
                    cell.AddBinInRange(this);
            }
        }
        cells.Clear();
    }

    // Interaction cell

    /// <summary>Where a user stands: the cell at the centre plus the turned offset; none for bins, props nobody uses, or off the grid.</summary>
    public GridCell? CurrentInteractionCell
    {
        get
        {
            if (IsBin || !isInteractable)
                return null;
            return currentInteractionCell ??= ComputeInteractionCell();
        }
    }

    public void UpdateInteractionCell() => currentInteractionCell = IsBin || !isInteractable ? null : ComputeInteractionCell();

    GridCell? ComputeInteractionCell()
    {
        GridCell? center = CenterCell;
        if (center == null)
            return null;
        return GridManager.Instance.GetGridCell(center.GridX + (int)interactionOffset.X, center.GridY + (int)interactionOffset.Y);
    }

    /// <summary>Where a handyman stands to empty the bin: the first existing, reachable neighbour of the centre cell.</summary>
    public GridCell? GetBinInteractionCell()
    {
        GridCell? center = CenterCell;
        if (center == null)
            return null;
        IReadOnlyList<GridCell?> around = center.GetCellNeighbours(false);
        for (int i = 0; i < around.Count; i++)
            if (around[i] is { IsCurrentlyReachable: true } cell)
                return cell;
        return null;
    }

    // Turning

    /// <summary>Turns the shape, the interaction offset and the collider by that many quarter turns.</summary>
    public void RotateItem(int times)
    {
        if (times < 1)
            return;
        for (int turn = 0; turn < times; turn++)
        {
            GridItemController?.RotateCollider(new Vector3(0, 90, 0));
            var turned = new List<Vector2>(shape.Count);
            for (int i = 0; i < shape.Count; i++)
                turned.Add(QuarterTurn(shape[i]));
            shape = turned;
            interactionOffset = QuarterTurn(interactionOffset);
        }
        propController?.SetModelRotation();
    }

    // (x, y) becomes (y, -x); the offsets are whole numbers, so no rounding creeps in.
    static Vector2 QuarterTurn(Vector2 offset) => new(offset.Y, offset.X == 0 ? 0 : -offset.X);

    /// <summary>One step on during placement: next facing, turned, footprint and colouring worked out again on the same cell.</summary>
    public void RotateOnce()
    {
        PaintItem(ItemPlacementState.Free);
        CurrentItemRotation = EnumUtil.Next(CurrentItemRotation);
        RotateItem(1);
        MoveToCell(CenterCell, true);
    }

    /// <summary>Turns to the facing by as many quarter turns as lie between (in the order up, right, down, left).</summary>
    public void SetRotation(ItemRotation target)
    {
        int turns = (((int)target - (int)CurrentItemRotation) % 4 + 4) % 4;
        if (turns == 0)
            return;
        CurrentItemRotation = target;
        RotateItem(turns);
    }

    // Use by persons

    /// <summary>The person is on its way to use the prop: reserved for it.</summary>
    public void PersonBegunWalkToInteract(Person person)
    {
        freeToInteract = false;
        InteractingPerson = person;
        WakeBinView();
    }

    // A sleeping bin's view steps again while a handyman is on the way or at it.
    void WakeBinView()
    {
        if (IsBin)
            propController?.StepWorkArrived();
    }

    /// <summary>The person arrived: it leaves the queue and, except on a bench, the use timer runs.</summary>
    public void BeginPersonInteraction(Person person)
    {
        freeToInteract = false;
        InteractingPerson = person;
        WakeBinView();
        DequeuePerson(person);
        if (IsBench)
            return;
        DateTime now = TimeManager.Now;
        DateTime end = TimeManager.GetFutureDateTime(PropDefinition.GetPropInteractionTime(PropType));
        personInteractionTimer ??= spareInteractionTimer ?? new TimeObject(now, end);
        spareInteractionTimer = personInteractionTimer;
        personInteractionTimer.InitTimer(now, end);
    }

    /// <summary>The person's use has ended: free again, when it was that person's.</summary>
    public void FinishPersonInteraction(Person? person)
    {
        if (person == null || !person.Equals(InteractingPerson))
            return;
        freeToInteract = true;
        InteractingPerson = null;
        personInteractionTimer = null;
    }

    /// <summary>The effect of one finished use: a bin is emptied, a prop with a use cost earns it.</summary>
    public void PropUsed()
    {
        if (IsBin)
            EmptyBin();
        if (UseCost > 0)
            StoredMoney += UseCost;
    }

    /// <summary>Frees a reservation its person has left; tells the person when its use has run its time.</summary>
    public void CheckPersonInteraction()
    {
        Person? person = InteractingPerson;
        if (person != null && !ReferenceEquals(person.CurrentTargetProp, this))
        {
            Log.Error(person.Name + " is not interacting with prop " + GetDebugDesc() + ", but prop is still taken! Will free prop...");
            if (IsBin)
                BinFilthHandler?.InteractingBinMovedOrActionCancelled(CenterCell?.BlockRegion ?? -1, this);
            freeToInteract = true;
            InteractingPerson = null;
            return;
        }
        if (person != null && personInteractionTimer != null && personInteractionTimer.HasFinished)
            People?.FinishPropInteraction(person);
    }

    /// <summary>A use timer runs, has not finished, and someone uses the prop.</summary>
    public bool CleaningTimerActive() => personInteractionTimer != null && !personInteractionTimer.HasFinished && InteractingPerson != null;

    /// <summary>Elapsed share of the use timer, 0 to 1; 0 without a timer.</summary>
    public float TimerElapsedRatio() => personInteractionTimer == null ? 0 : Math.Clamp(personInteractionTimer.TimeElapsedRatio, 0f, 1f);

    // Queue (vending machines only)

    /// <summary>Puts the person into the queue at the position; a negative one or one past the end appends.</summary>
    public void EnqueuePerson(Person? person, int position) => AddToQueue(person, position);

    public override bool CanEnqueuePerson(Person? person) => IsQueueable && base.CanEnqueuePerson(person);

    public override bool ShouldHandleQueue() => base.ShouldHandleQueue() && freeToInteract;

    // Bins

    /// <summary>Filth in a bin, kept within 0 and the capacity; at least half full the bin reports itself on every write.</summary>
    public int StoredFilth
    {
        get => storedFilth;
        set
        {
            int before = storedFilth;
            storedFilth = Math.Clamp(value, 0, Math.Max(0, FilthCapacity));
            if (storedFilth != before)
                propController?.StepWorkArrived();
            if (storedFilth >= 1 && FilthCapacity >= 1 && storedFilth >= FilthCapacity / 2)
                BinFilthHandler?.BinBecameFilthy(this);
        }
    }

    public int EmptySpace => FilthCapacity - storedFilth;

    public bool ShouldBeEmptied() => storedFilth >= 1 && FilthCapacity > 0 && storedFilth >= FilthCapacity / 2;

    public bool CanBeEmptied() => ShouldBeEmptied() && GetBinInteractionCell() != null;

    public bool IsFull() => storedFilth >= FilthCapacity;

    /// <summary>0 below half, 1 from half, 2 full.</summary>
    public int GetBinState()
    {
        if (storedFilth < 1 || FilthCapacity < 1 || storedFilth < FilthCapacity / 2)
            return 0;
        return storedFilth < FilthCapacity ? 1 : 2;
    }

    public float DisplayNotificationFilthAmount() => FilthCapacity == 0 ? 0 : (float)storedFilth / FilthCapacity;

    public void EmptyBin()
    {
        StoredFilth = 0;
        BinFilthHandler?.BinCleaned(this);
    }

    /// <summary>Shows the fill, marks the bin unreachable when no handyman can stand next to it, and keeps its thought in step.</summary>
    public void UpdateBinState()
    {
        int state = GetBinState();
        bool reachable = GetBinInteractionCell() != null;
        shownBinState = state;
        shownReachability = GridCell.ReachabilityVersion;
        shownWalkVersion = GridCell.WalkVersion;
        shownRelocated = IsBeingRelocated;
        shownDisplayMode = UIStateManager.DisplayMode;
        propController?.UpdateBinState(state);
        propUIController?.UpdateBinReachability(!reachable && !IsBeingRelocated);
        if (reachable || IsBeingRelocated)
            RemoveUnreachableThought();
        else
            AddUnreachableThought();
    }

    void AddUnreachableThought()
    {
        if (hasUnreachableThought)
            return;
        hasUnreachableThought = true;
        PatientThoughtManager.Instance.AddThought(CenterCell, ThoughtType.BinUnreachable, this);
    }

    void RemoveUnreachableThought()
    {
        if (!hasUnreachableThought)
            return;
        hasUnreachableThought = false;
        if (PatientThoughtManager.HasInstance)
            PatientThoughtManager.Instance.RemoveThoughtsOfType(ThoughtType.BinUnreachable, null, this);
    }

    // Money, experience, refund

    public override bool CanCollectMoney() => !GameStateManager.IsVisitingHospital && StoredMoney >= WardexSettings.PropMoneyDisplayThreshold;

    public override int GetMaxStoredMoney() => WardexSettings.MaxPropMoney;

    /// <summary>Coins from a prop count towards the vending-machine achievement before they are paid out.</summary>
    public override int CollectMoney(bool createParticles)
    {
        if (CanCollectMoney())
            AchievementsManager.Instance.AddProgress(AchievementType.VendingMachineCoins, StoredMoney);
        return base.CollectMoney(createParticles);
    }

    public int GetPlacementExpReward()
    {
        PropDefinition.PropVariationDefinition? variation = PropDefinition.GetPropVariation(PropType, ModelVariation);
        if (variation == null)
            return 0;
        float reward = variation.Currency == Currency.Premium ? WardexSettings.PremiumPropExpReward : WardexSettings.RegularPropExpReward;
        return (int)(variation.Price * reward);
    }

    /// <summary>The player has bought and placed the prop: it earns the placement experience.</summary>
    public void FinishPropPlacement() => PlayerProfile.CurrentPlayer.ReceiveExp(GetPlacementExpReward());

    public int GetRefundAmount() => (int)(PropDefinition.GetPropPrice(PropType, ModelVariation) * WardexSettings.PropRefundFactor);

    /// <summary>Pays the refund of a deleted prop in the currency of its price.</summary>
    public void Refund()
    {
        int amount = GetRefundAmount();
        if (PropDefinition.GetPropCurrency(PropType, ModelVariation) == Currency.Premium)
            PlayerProfile.CurrentPlayer.ReceivePremiumMoney(amount);
        else
            PlayerProfile.CurrentPlayer.ReceiveMoney(amount);
    }

    // Layers and selection

    /// <summary>A room's prop keeps to the inactive layer unless forced; while visiting every prop does.</summary>
    public override void SetLayer(int layer, bool force)
    {
        int inactive = InactiveLayer;
        if (developerOnly && layer != inactive && !force)
            return;
        if (GameStateManager.IsVisitingHospital)
            layer = inactive;
        GridItemController?.SetColliderLayer(layer);
    }

    public override string GetName() => propName;

    public override string GetShortDescription() =>
        InteractingPerson == null
            ? ""
            : string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText("PROP_MISC_CURRENTPATIENT_TEXT"), InteractingPerson.Name);

    public override string GetLongDescription() => description;

    public override string GetDebugDesc() => PropType + " #" + ItemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>A prop never stays selected: a fixed one is just not dragged, a movable one hands out its coins when it can.</summary>
    public override bool DetailsSelected()
    {
        if (!CanBeMoved())
            DisableDrag();
        else if (CanCollectMoney())
            CollectMoney(true);
        return false;
    }

    internal static new void ResetStatics() => BinFilthHandler = null;
}
