using System.Numerics;
using Wardex.Platform;

// Where a waiting patient goes, how it uses benches and vending machines, its needs as errands and its thoughts.
public sealed partial class Patient
{
    const float WaitInsideRadius = 15f;
    const float WaitInsideRadiusWhileSimulating = 5f;
    static readonly Vector3 HappinessTextOffset = new(0, 1, 0);

    // Reused for each search of waiting cells, so a waiting patient allocates nothing per decision.
    static readonly List<GridCell> candidateCells = new();
    static readonly GridCell?[] sideNeighbours = new GridCell?[4];

    /// <summary>
    /// Queued for a medical room, with no prop in view and not in a wheelchair: such a patient sits down on a
    /// bench near the room when one is free.
    /// </summary>
    public bool ShouldSitDownForCurrentQueue =>
        CurrentPatientState == PatientState.Queued && CurrentTargetProp == null && CurrentTargetRoom is { } room
        && !RoomDefinition.IsRoomPatientNeedsRelated(room.RoomType) && PatientSubClass != PatientSubClass.OldMale;

    // Waiting spots

    /// <summary>A blocked or held patient takes the nearest free bench (not from a wheelchair), else a free cell nearby.</summary>
    public void WaitInsideHospital()
    {
        if (PatientSubClass != PatientSubClass.OldMale && PatientManager.FindFreeBench(this) is { } bench)
        {
            GoToProp(bench);
            return;
        }
        if (CurrentCell == null || !GridManager.HasInstance)
            return;
        float radius = GameStateManager.IsSimulatingTime ? WaitInsideRadiusWhileSimulating : WaitInsideRadius;
        List<GridCell> cells = GridManager.Instance.GetCellsInRange(CurrentCell, radius);
        candidateCells.Clear();
        for (int i = 0; i < cells.Count; i++)
        {
            GridCell cell = cells[i];
            if (cell.IsCurrentlyReachable && !cell.IsRoomOwned && !cell.IsRoomExit && !cell.IsElevator && !cell.IsOutside && !cell.IsLobby)
                candidateCells.Add(cell);
        }
        if (candidateCells.Count > 0)
            SetDestination(candidateCells[ListExtensions.Rng.Next(candidateCells.Count)], true);
    }

    /// <summary>A queued patient sits on a bench near its room when it may, else stands somewhere around the room.</summary>
    public void WaitNearCurrentRoom()
    {
        if (CurrentTargetRoom is not { } room)
            return;
        if (ShouldSitDownForCurrentQueue && LookForBenchNearCurrentRoom() is { } bench)
        {
            GoToProp(bench);
            return;
        }
        List<GridCell>? neighbourhood = PathManager.Instance.GetRoomReachableNeighbourhood(room);
        if (neighbourhood == null || neighbourhood.Count == 0)
        {
            Log.Warning("No reachable neighbourhood near room " + room.GetDebugDesc());
            return;
        }
        // Standing where the hospital's walkways reach, only cells they reach too lead anywhere: the room's
        // neighbourhood may hold corners a prop has closed off from this side.
        if (CurrentCell is not { IsCurrentlyReachable: true })
        {
            SetDestination(neighbourhood[ListExtensions.Rng.Next(neighbourhood.Count)], true);
            return;
        }
        candidateCells.Clear();
        for (int i = 0; i < neighbourhood.Count; i++)
            if (neighbourhood[i].IsCurrentlyReachable)
                candidateCells.Add(neighbourhood[i]);
        if (candidateCells.Count > 0)
            SetDestination(candidateCells[ListExtensions.Rng.Next(candidateCells.Count)], true);
    }

    /// <summary>The first free bench near the target room of a kind the patient's queue need accepts.</summary>
    public Prop? LookForBenchNearCurrentRoom()
    {
        if (CurrentTargetRoom is not { } room)
            return null;
        IReadOnlyCollection<PropType> accepted = QueueNeedManager.Instance.GetNeedQualityBenches(GetExpectedNeedQuality(PatientNeedType.Queue));
        List<IGridFloorProp>? benches = PathManager.Instance.GetBenchesNearRoom(room);
        if (benches == null)
            return null;
        for (int i = 0; i < benches.Count; i++)
            if (benches[i] is Prop { FreeToInteract: true } bench && accepted.Contains(bench.PropType))
                return bench;
        return null;
    }

    /// <summary>After a treatment: the reception's door itself, else a free side of the door, so the next patient can pass.</summary>
    public void WaitNearRoomExit(Room? room)
    {
        if (room?.RoomExit is not { } exit)
            return;
        if (room.RoomType == RoomType.Reception)
        {
            SetDestination(exit, true);
            return;
        }
        candidateCells.Clear();
        IReadOnlyList<GridCell?> neighbours = exit.GetCellNeighbours(false);
        for (int i = 0; i < neighbours.Count; i++)
            if (neighbours[i] is { IsCurrentlyReachable: true, IsRoomOwned: false } cell)
                candidateCells.Add(cell);
        SetDestination(candidateCells.Count > 0 ? candidateCells[ListExtensions.Rng.Next(candidateCells.Count)] : exit, true);
    }

    /// <summary>Queued at a vending machine: stands at a cell near it, off its own spot.</summary>
    public void WaitNearCurrentProp()
    {
        if (CurrentTargetProp is not { } prop)
            return;
        GridCell? spot = prop.CurrentInteractionCell;
        List<GridCell>? reachable = AStarPathfinder.ReachableNeighbourhood(spot, WardexSettings.PatientPropWaitDistance);
        if (reachable == null)
            return;
        candidateCells.Clear();
        for (int i = 0; i < reachable.Count; i++)
            if (!reachable[i].IsRoomOwned && !ReferenceEquals(reachable[i], spot))
                candidateCells.Add(reachable[i]);
        if (candidateCells.Count > 0)
            SetDestination(candidateCells[ListExtensions.Rng.Next(candidateCells.Count)], true);
    }

    /// <summary>A standing queued patient shifts a little every few seconds, or sits down when a bench near the room frees up.</summary>
    public void WanderDuringQueue()
    {
        if (CurrentCell == null || CurrentTargetRoom == null || IsSittingDown() || CurrentPersonState != PersonState.Idle)
            return;
        queuedWanderingTimer -= UpdateDeltaTime;
        if (queuedWanderingTimer > 0)
            return;
        if (GameStateManager.IsSimulatingTime)
        {
            // No more shuffling about while the time away is caught up: it would only cost steps.
            queuedWanderingTimer = float.MaxValue;
            return;
        }
        if (LookForBenchNearCurrentRoom() is { } bench)
        {
            GoToProp(bench);
        }
        else
        {
            IReadOnlyList<GridCell?> neighbours = CurrentCell.GetCellNeighbours(false);
            int count = Math.Min(neighbours.Count, sideNeighbours.Length);
            for (int i = 0; i < count; i++)
                sideNeighbours[i] = neighbours[i];
            Shuffle(sideNeighbours, count);
            for (int i = 0; i < count; i++)
            {
                if (sideNeighbours[i] is { IsCurrentlyReachable: true, IsRoomOwned: false } next)
                {
                    SetDestination(next, true);
                    // The timer starts again when the patient reaches its new spot.
                    return;
                }
            }
        }
        queuedWanderingTimer = WardexSettings.PatientQueueWanderingInterval;
    }

    static void Shuffle(GridCell?[] cells, int count)
    {
        for (int n = count; n > 1; n--)
        {
            int k = ListExtensions.Rng.Next(n);
            (cells[n - 1], cells[k]) = (cells[k], cells[n - 1]);
        }
    }

    // The person's hooks

    public override bool ScatterFromItem(GridItem? gridItem)
    {
        bool moved = base.ScatterFromItem(gridItem);
        if (!moved)
            return false;
        if (CurrentPatientState == PatientState.Queued)
        {
            if (CurrentTargetProp != null)
                WaitNearCurrentProp();
            else if (CurrentTargetRoom != null)
                WaitNearCurrentRoom();
        }
        else if (CurrentPatientState == PatientState.Blocked)
        {
            WaitInsideHospital();
        }
        return true;
    }

    /// <summary>After the person's own repair: back to its prop (or near it), else to a free spot when blocked or the goal is taken, else the same goal again.</summary>
    public override void RemakePath()
    {
        base.RemakePath();
        if (CurrentTargetProp is { } prop)
        {
            if (ReferenceEquals(prop.InteractingPerson, this))
                GoToProp(prop);
            else
                WaitNearCurrentProp();
            return;
        }
        GridCell? destination = CurrentDestination;
        if (CurrentPatientState == PatientState.Blocked || destination == null || destination.IsRoomOwned || !destination.IsPropFree)
            WaitInsideHospital();
        else
            SetDestination(destination, true);
    }

    /// <summary>The floor learns of the step; looks and filth act on the patient, and a VIP counts the cell.</summary>
    public override void CellWalkedOver(GridCell? cell)
    {
        base.CellWalkedOver(cell);
        if (cell == null)
            return;
        AestheticsNeedManager.PatientWalkedOverCell(this, cell);
        CellMadeFilthy = FilthManager.PatientWalkedOverCell(this, cell) ? cell : null;
        VipData?.CellWalkedOver(cell);
    }

    // Props

    /// <summary>Joins a vending machine's queue and waits near it.</summary>
    public bool EnqueueForProp(Prop? prop)
    {
        if (prop == null)
            return false;
        FinishPropInteraction();
        CurrentTargetProp = prop;
        CurrentPatientState = PatientState.Queued;
        prop.EnqueuePerson(this, -1);
        WaitNearCurrentProp();
        return true;
    }

    public override void FinishedQueuingForProp(Prop? prop) => GoToProp(prop);

    /// <summary>Seated or using the prop; a queued patient's wait counts for the queue need, and the first bench of a queue cheers it up.</summary>
    public override void BeginPropInteraction()
    {
        base.BeginPropInteraction();
        Prop? prop = CurrentTargetProp;
        if (CurrentTargetRoom is { } room && CurrentPatientState == PatientState.Queued)
            QueueNeedManager.PatientWaitedInQueue(this, room, prop);
        if (prop is { IsBench: true } && !hasSatDownInCurrentQueue)
        {
            GainPropHappiness(prop);
            hasSatDownInCurrentQueue = true;
        }
    }

    public void GainPropHappiness(Prop? prop)
    {
        if (prop == null)
            return;
        int amount = PropDefinition.GetPropHappinessOnUseValue(prop.PropType, prop.ModelVariation);
        Happiness += amount;
        VFXManager.Instance?.CreateWorldTextParticles(Position + HappinessTextOffset, WorldVFXType.WorldHappinessUp, amount, 0, 1, 0.5f);
    }

    /// <summary>Leaves the prop's queue and the prop; standing up from a bench keeps the patient queued, any other prop ends its errand.</summary>
    public override void FinishPropInteraction()
    {
        Prop? prop = CurrentTargetProp;
        if (prop == null)
        {
            base.FinishPropInteraction();
            return;
        }
        prop.DequeuePerson(this);
        bool wasBench = prop.IsBench;
        base.FinishPropInteraction();
        if (!wasBench)
            CurrentPatientState = PatientState.Waiting;
    }

    public override void CancelPropInteraction()
    {
        base.CancelPropInteraction();
        if (CurrentPatientState == PatientState.Queued && CurrentTargetRoom != null)
            WaitNearCurrentRoom();
    }

    /// <summary>One use of the prop; a vending machine's drink also serves the drinks need.</summary>
    public override void InteractedWithProp(Prop? prop)
    {
        if (prop == null)
            return;
        base.InteractedWithProp(prop);
        if (prop.IsVendingMachine)
        {
            GainPropHappiness(prop);
            DrinksNeedManager.PatientHadDrinks(this, DrinksNeedQuality.Drinks);
        }
    }

    public override void CurrentPropMoved()
    {
        if (CurrentTargetProp is not { } prop)
            return;
        if (!ReferenceEquals(prop.InteractingPerson, this))
        {
            WaitNearCurrentProp();
            return;
        }
        if (IsInteractingWithProp)
        {
            GridCell? kept = CurrentCell;
            bool bench = prop.IsBench;
            FinishPropInteraction();
            if (!bench)
                return;
            CurrentCell = kept;
            ModelController?.ResetModelPosition();
        }
        GoToProp(prop);
    }

    public override void CurrentPropRemoved()
    {
        FinishPropInteraction();
        if (CurrentTargetRoom != null && CurrentPatientState == PatientState.Queued)
            WaitNearCurrentRoom();
        else
            CurrentPatientState = PatientState.Waiting;
    }

    // Needs

    public PatientNeedController.PatientNeedHolder? GetNeedHolder(PatientNeedType need) => NeedController.GetNeedHolder(need);

    public bool ShouldHandleNeed(PatientNeedType need) => NeedController.ShouldHandleNeed(need);

    public bool IsNeedSated(PatientNeedType need) => NeedController.IsNeedSated(need);

    public bool IsNeedSatedSuccessfully(PatientNeedType need) => NeedController.IsNeedSatedSuccessfully(need);

    public float GetNeedValue(PatientNeedType need) => NeedController.GetNeedValue(need);

    public int GetExpectedNeedQuality(PatientNeedType need) => NeedController.GetExpectedNeedQuality(need);

    public void SetNeedValue(PatientNeedType need, float value) => NeedController.SetNeedValue(need, value);

    public void UpdateNeed(PatientNeedType need, float delta) => SetNeedValue(need, GetNeedValue(need) + delta);

    public void SateNeed(PatientNeedType need, bool success) => NeedController.SateNeed(need, success);

    public void UnsateNeed(PatientNeedType need) => NeedController.UnsateNeed(need);

    public bool IsNeedExpected(PatientNeedType need) => PatientNeedManager.GetNeedManagerForNeed(need)?.IsNeedExpected(GetExpectedNeedQuality(need)) ?? false;

    public void InitNeeds() => NeedController = new PatientNeedController(this);

    public void UpdatePatientNeeds() => NeedController.UpdateTimeNeeds();

    public bool IsHealthHighEnoughForNeeds() => Health >= WardexSettings.MinPatientHealthToCheckNeeds;

    /// <summary>Sends the patient on one errand its needs call for, in a random order; false when none calls.</summary>
    public bool HandleAutoNeeds()
    {
        if (!shouldCheckFullAutoNeeds)
            return false;
        if (IsIllnessSpecial && !TutorialActionManager.ShouldSpecialPatientHandleNeeds(this))
            return false;
        if (!IsHealthHighEnoughForNeeds())
            return false;
        List<PatientNeedType> needs = NeedController.AutoHandledNeeds;
        if (needs.Count == 0)
            return false;
        needs.Shuffle();
        for (int i = 0; i < needs.Count; i++)
            if (ShouldHandleNeed(needs[i]))
                return HandleAutoNeed(needs[i]);
        return false;
    }

    /// <summary>Looks for the need's machine or room; found, the patient goes and thinks of it; not found, an expected need fails.</summary>
    public bool HandleAutoNeed(PatientNeedType need)
    {
        if (!ShouldHandleNeed(need))
            return false;
        switch (need)
        {
            case PatientNeedType.Drinks:
                return Errand(need, DrinksNeedManager.PatientSeeksDrinks(this), VendingThought(), static p => DrinksNeedManager.PatientHadDrinks(p, DrinksNeedQuality.None));
            case PatientNeedType.Toilet:
                return Errand(need, ToiletNeedManager.PatientSeeksToilet(this), ThoughtType.GoingToToilet, static p => ToiletNeedManager.PatientUsedToilet(p, ToiletNeedQuality.None));
            case PatientNeedType.Cafe:
                return Errand(need, CafeNeedManager.PatientSeeksCafe(this), ThoughtType.GoingToCafe, static p => CafeNeedManager.PatientUsedCafe(p, CafeNeedQuality.None));
            default:
                return false;
        }
    }

    bool Errand(PatientNeedType need, bool found, ThoughtType goingThought, Action<Patient> failed)
    {
        if (found)
        {
            if (goingThought != ThoughtType.None)
                AddPatientThought(goingThought);
            return true;
        }
        // Nothing found: an expected need fails.
        if (IsNeedExpected(need))
            failed(this);
        return false;
    }

    // What the patient thinks on its way to the vending machine it has been sent to, by the machine's model.
    ThoughtType VendingThought() => CurrentTargetProp?.ModelVariation switch
    {
        0 => ThoughtType.GoingToDrinks,
        1 => ThoughtType.GoingToCoffee,
        2 => ThoughtType.GoingToSnacks,
        _ => ThoughtType.None,
    };

    // Thoughts

    /// <summary>
    /// A new thought (the same one only once): it is remembered, moves the patient's happiness, shows in a
    /// bubble, rises as a number when pleasant and may make the patient comment.
    /// </summary>
    public void AddPatientThought(ThoughtType thoughtType)
    {
        if (!WardexSettings.MultipleSameThoughtsAllowed && PatientThoughts.Contains(thoughtType))
            return;
        if (PatientThoughtManager.GetPatientThought(thoughtType) is not { } definition)
            return;
        PatientThoughts.Add(thoughtType);
        Happiness += PatientManager.GetPatientHappinessLoss(definition.HappinessModifier, PatientClass);
        PersonUIController?.ShowThoughtBubble(definition.IsPositive, PatientThoughtManager.GetSpriteForThought(thoughtType));
        if (definition.HappinessModifier > 0)
            VFXManager.Instance?.CreateWorldTextParticles(Position + HappinessTextOffset, WorldVFXType.WorldHappinessUp, definition.HappinessModifier, 0, 1, 0.5f);
        PatientCommentManager.Instance.SetPatientThoughtComment(this, thoughtType);
    }
}
