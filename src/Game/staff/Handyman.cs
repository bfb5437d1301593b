using Wardex.Platform;

/// <summary>
/// The staff member who keeps the hospital clean and working. Assigned to a handyman closet he patrols its
/// cells: he cleans the filthy floor cells he steps on or seeks out, empties the filthiest bin of his region,
/// walks back to refill his supplies when they run out, and repairs the rooms the staff registry sends him to.
/// </summary>
public sealed class Handyman : Staff
{
    public enum HandymanState
    {
        Inactive = 0,
        Resupplying = 1,
        Wandering = 2,
        ReturningToCloset = 3,
        WalkingToFix = 4,
        Fixing = 5,
        RestingByWalking = 6,
        GoingToStaffRoom = 7,
        RestingInStaffRoom = 8,
        CleaningCell = 9,
        Leaving = 10,
    }

    // The step to the next path cell: tight on the way to a bin so he stands where he empties it, loose on patrol.
    const float PropShouldMoveDistance = 0.02f;
    const float PatrolShouldMoveDistance = 0.5f;

    // Stroll cells are this far from where he stands, exclusive on both ends.
    const int MinStrollDistance = 2;

    // Reused by the nearby-filth search, which runs at every patrol decision.
    static readonly List<GridCell> nearbyCells = new();

    float supplies;

    public HandymanState CurrentHandymanState;

    /// <summary>The timer of the running resupply, repair or cell cleaning.</summary>
    public TimeObject? HandymanTimer;

    public override PersonType PersonType => PersonType.Handyman;

    /// <summary>Supplies carried, between 0 and <see cref="GetMaxSupplies"/>.</summary>
    public float Supplies
    {
        get => supplies;
        set => supplies = Math.Clamp(value, 0, GetMaxSupplies());
    }

    public int GetMaxSupplies() => StaffManager.GetMaxSupplies(GetTotalStamina());

    HandymanCloset? Closet => AssignedRoom as HandymanCloset;

    bool IsSimulating => GameStateManager.IsSimulatingTime;

    /// <summary>The block region of his closet; −1 without one.</summary>
    public int BlockRegion => AssignedRoom?.CenterCell?.BlockRegion ?? -1;

    static GridCell? Entrance => Hospital.HasInstance ? Hospital.Instance.HospitalEntrance : null;

    void SetTimer(float seconds)
    {
        DateTime now = TimeManager.Now;
        DateTime end = TimeManager.GetFutureDateTime(seconds);
        if (HandymanTimer == null)
            HandymanTimer = new TimeObject(now, end);
        else
            HandymanTimer.InitTimer(now, end);
    }

    bool TimerFinished => HandymanTimer == null || HandymanTimer.HasFinished;

    /// <summary>Back on patrol: he stands, and chooses his next target at once.</summary>
    public void BeginWandering()
    {
        CurrentPersonState = PersonState.Idle;
        CurrentHandymanState = HandymanState.Wandering;
        WanderingTimer = GetWanderingInterval();
    }

    // Texts

    public override string GetShortDescription()
    {
        Room? room = CurrentTargetRoom;
        return CurrentHandymanState switch
        {
            HandymanState.Inactive => UIUtil.GetColoredText(Constants.HexColorRed, LocalizationManager.GetText("STAFF_STATUS_HANDY_NOTASSIGNED_TEXT")),
            HandymanState.Resupplying => LocalizationManager.GetText("STAFF_STATUS_HANDY_RESUPPLYING_TEXT"),
            HandymanState.Wandering => LocalizationManager.GetText(CurrentTargetProp is { IsBin: true }
                ? "STAFF_STATUS_HANDY_EMPTYTRASH_TEXT" : "STAFF_STATUS_HANDY_WANDERCLEAN_TEXT"),
            HandymanState.ReturningToCloset => LocalizationManager.GetText("STAFF_STATUS_HANDY_RETURNINGRESUP_TEXT"),
            HandymanState.WalkingToFix => room != null
                ? StaffText.Format("STAFF_STATUS_HANDY_GOINGTOFIX_TEXT", RoomDefinition.GetRoomName(room.RoomType))
                : LocalizationManager.GetText("STAFF_STATUS_HANDY_GOINGFIXROOM_TEXT"),
            HandymanState.Fixing => room != null
                ? StaffText.Format("STAFF_STATUS_HANDY_FIXING_TEXT", RoomDefinition.GetRoomName(room.RoomType))
                : LocalizationManager.GetText("STAFF_STATUS_HANDY_FIXINGROOM_TEXT"),
            HandymanState.RestingByWalking => LocalizationManager.GetText("STAFF_STATUS_RESTING_WALKING_TEXT"),
            HandymanState.GoingToStaffRoom => LocalizationManager.GetText("STAFF_STATUS_GOING_STAFF_TEXT"),
            HandymanState.RestingInStaffRoom => LocalizationManager.GetText("STAFF_STATUS_RESTING_STAFF_TEXT"),
            HandymanState.CleaningCell => LocalizationManager.GetText("STAFF_STATUS_HANDY_CLEANINGFLOORS_TEXT"),
            _ => LocalizationManager.GetText("STAFF_STATUS_WORKING_TEXT"),
        };
    }

    public override int GetPortraitIndex() => HandymanContainer.GetPortraitIndex(Gender, ModelVariation, Name);

    // Each frame

    public override void IdleStep()
    {
        base.IdleStep();
        if (CurrentHandymanState == HandymanState.CleaningCell && TimerFinished)
            FinishCleaningCell(CurrentCell);
        switch (CurrentHandymanState)
        {
            case HandymanState.Inactive:
                WanderingUpdateStep();
                break;
            case HandymanState.Wandering:
                if (!IsSimulating)
                    WanderingTimer = 0;
                WanderingUpdateStep();
                break;
        }
    }

    public override void WalkingStep()
    {
        base.WalkingStep();
        if (CurrentHandymanState == HandymanState.RestingByWalking && WalkingRestTimer is { HasFinished: true })
            RestComplete(true);
    }

    public override void RoomInteractingStep()
    {
        base.RoomInteractingStep();
        if (CurrentHandymanState == HandymanState.Resupplying && TimerFinished)
        {
            Supplies = GetMaxSupplies();
            IsResting = false;
            FinishRoomInteraction();
            BeginWandering();
        }
        else if (CurrentHandymanState == HandymanState.Fixing && TimerFinished)
        {
            CurrentTargetRoom?.RoomFixed();
            FinishRoomInteraction();
            BeginWandering();
        }
    }

    public override bool ShouldMove()
    {
        if (CurrentHandymanState != HandymanState.Wandering)
            return base.ShouldMove();
        if (CurrentPath is not { Count: > 0 } path)
            return false;
        float limit = CurrentTargetProp != null ? PropShouldMoveDistance : PatrolShouldMoveDistance;
        return GetShouldMoveDistance(path.Peek()) < limit;
    }

    // Patrol

    /// <summary>5 s between strolls while unassigned; on patrol at once, or every 17.5 s while the time away is simulated.</summary>
    public override float GetWanderingInterval()
    {
        if (CurrentHandymanState == HandymanState.Inactive)
            return WardexSettings.StaffMemberWanderingInterval;
        return IsSimulating ? WardexSettings.StaffMemberWanderingInterval * WardexSettings.HandymanTimeSimulationWanderingMod : 0;
    }

    public override bool ShouldWander() => CurrentTargetProp == null && WanderingTimer <= 0;

    /// <summary>The filthiest bin of his region when he can claim it, else a filthy cell or a stroll.</summary>
    public override void WanderToNewCell()
    {
        Prop? bin = FindBinToClean();
        if (bin != null && FilthManager.BinIsBeingCleaned(bin))
        {
            GoToProp(bin);
            return;
        }
        base.WanderToNewCell();
    }

    public Prop? FindBinToClean()
    {
        Prop? bin = FilthManager.GetFilthiestBinInRegion(BlockRegion);
        return bin != null && bin.CanBeEmptied() ? bin : null;
    }

    /// <summary>
    /// Unassigned: a stroll like other staff. On patrol: a filthy cell nearby, else the first filthy cell of
    /// his range nobody else takes, else (simulating) where he stands, else a stroll cell 3 or 4 cells away, else
    /// his closet's door.
    /// </summary>
    public override GridCell? NewRandomDestination()
    {
        HandymanCloset? closet = Closet;
        if (closet == null || CurrentHandymanState == HandymanState.Inactive)
            return base.NewRandomDestination();
        if (GetNearbyFilthyCell() is { } nearby)
            return nearby;
        List<GridCell> range = closet.CellsInRange;
        for (int i = 0; i < range.Count; i++)
            if (IsCellReallyFilthyAndUnclaimed(range[i]))
                return range[i];
        if (IsSimulating)
            return CurrentCell;
        return StrollCell(closet);
    }

    GridCell? StrollCell(HandymanCloset closet)
    {
        List<GridCell> cells = closet.GetWanderingCells();
        if (cells.Count == 0)
            return null;
        // Counted first and then picked, so the choice needs no list of its own.
        int count = 0;
        for (int i = 0; i < cells.Count; i++)
            if (IsStrollDistance(cells[i]))
                count++;
        if (count == 0)
            return closet.RoomExit;
        int pick = RandomSource.Next(0, count);
        for (int i = 0; i < cells.Count; i++)
            if (IsStrollDistance(cells[i]) && pick-- == 0)
                return cells[i];
        return closet.RoomExit;
    }

    bool IsStrollDistance(GridCell cell)
    {
        if (CurrentCell == null)
            return false;
        int d = CurrentCell.GridDistance(cell);
        return d > MinStrollDistance && d < WardexSettings.HandymanWanderingRange;
    }

    /// <summary>The first cell within five steps, of his range, that is really filthy and unclaimed; none while simulating.</summary>
    public GridCell? GetNearbyFilthyCell()
    {
        if (IsSimulating || Closet is not { } closet || CurrentCell is not { } here)
            return null;
        AStarPathfinder.ReachableNeighbourhood(here, WardexSettings.HandymanWanderingRange, nearbyCells);
        GridCell? found = null;
        for (int i = 0; i < nearbyCells.Count; i++)
        {
            GridCell cell = nearbyCells[i];
            if (ReferenceEquals(cell, here) || !IsCellReallyFilthyAndUnclaimed(cell) || !closet.IsCellInRange(cell))
                continue;
            found = cell;
            break;
        }
        nearbyCells.Clear();
        return found;
    }

    /// <summary>
    /// At least medium filth on a reachable, open, walkable floor cell of no room; and, unless the time away is
    /// simulated, no active handyman (this one too) cleaning it or heading for it.
    /// </summary>
    public bool IsCellReallyFilthyAndUnclaimed(GridCell? cell)
    {
        if (cell == null || !cell.IsReallyFilthy || !cell.IsCurrentlyReachable || cell.IsRoomOwned || !cell.IsOpen
            || !AStarPathfinder.IsCellWalkable(cell))
            return false;
        if (IsSimulating || !StaffManager.HasInstance || StaffManager.Instance.GetStaffMembersOfType(PersonType.Handyman) is not { } handymen)
            return true;
        for (int i = 0; i < handymen.Count; i++)
        {
            if (handymen[i] is not Handyman other || other.AssignedRoom == null)
                continue;
            if (other.CurrentHandymanState == HandymanState.CleaningCell && ReferenceEquals(other.CurrentCell, cell))
                return false;
            if (other.CurrentHandymanState == HandymanState.Wandering && ReferenceEquals(other.CurrentDestination, cell))
                return false;
        }
        return true;
    }

    // Cleaning

    /// <summary>On patrol he stops on a filthy cell to clean it, unless he is on his way to a bin. His steps clean nothing by themselves.</summary>
    public override void CellWalkedOver(GridCell? cell)
    {
        if (cell == null || CurrentTargetProp != null)
            return;
        if (CurrentHandymanState is HandymanState.CleaningCell or HandymanState.Wandering && cell.Filth >= WardexSettings.MediumCellFilth)
            BeginCleaningCell(cell);
    }

    public void BeginCleaningCell(GridCell? cell)
    {
        if (cell == null)
        {
            SetTimer(0);
            return;
        }
        SetTimer(StaffManager.GetCleaningTime(GetTotalSkill(), cell.Filth));
        CurrentHandymanState = HandymanState.CleaningCell;
        SetDestination(null, true);
    }

    public void FinishCleaningCell(GridCell? cell)
    {
        cell?.WalkedOver(PersonType.Handyman);
        DecreaseSupplies(1);
    }

    /// <summary>Uses up supplies; with none left he goes to refill, else he patrols on.</summary>
    public void DecreaseSupplies(int amount)
    {
        Supplies -= amount;
        if (Supplies > 0)
        {
            BeginWandering();
            return;
        }
        ReturnToCloset();
        // Without a closet there is nowhere to refill: he stops working rather than finish the same job again.
        if (AssignedRoom == null)
            BecomeInactive();
    }

    // Bins

    public override void InteractedWithProp(Prop? prop)
    {
        base.InteractedWithProp(prop);
        if (CurrentTargetProp is { IsBin: true })
            DecreaseSupplies(WardexSettings.HandyBinSuppliesCost);
    }

    /// <summary>His bin was moved: on his way he follows it in his region; otherwise he hands it back.</summary>
    public override void CurrentPropMoved()
    {
        Prop? bin = CurrentTargetProp;
        if (bin == null)
            return;
        if (!IsInteractingWithProp && bin.CenterCell?.BlockRegion == BlockRegion && bin.GetBinInteractionCell() is { } cell)
        {
            CurrentDestination = cell;
            return;
        }
        FilthManager.InteractingBinMovedOrActionCancelled(BlockRegion, bin);
        CancelPropInteraction();
    }

    public override void CurrentPropRemoved()
    {
        FilthManager.BinCleaned(CurrentTargetProp);
        CancelPropInteraction();
    }

    public override void CancelPropInteraction()
    {
        base.CancelPropInteraction();
        CurrentPersonState = PersonState.Walking;
        CurrentHandymanState = HandymanState.Wandering;
    }

    // A bin he claimed goes back to the filthy ones, so another handyman can take it, and he lets go of it.
    void ReleaseClaimedBin()
    {
        if (CurrentTargetProp is not { IsBin: true } bin)
            return;
        FilthManager.InteractingBinMovedOrActionCancelled(bin.CenterCell?.BlockRegion ?? -1, bin);
        base.CancelPropInteraction();
    }

    // The closet

    /// <summary>Walks back to his closet to refill; nothing without one.</summary>
    public void ReturnToCloset()
    {
        Room? closet = AssignedRoom;
        if (closet == null)
            return;
        CurrentHandymanState = HandymanState.ReturningToCloset;
        CurrentTargetRoom = closet;
        CurrentDestination = closet.RoomExit;
    }

    public override void ArrivedAtTreatmentRoom()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        if (CurrentCell != null && CurrentCell.OwningRoomId == room.ItemId)
        {
            BeginRoomInteraction();
            return;
        }
        if (ReferenceEquals(room, AssignedRoom))
        {
            if (!room.IsBeingRelocated)
                CurrentDestination = room.RoomEntrance;
            return;
        }
        if (CurrentHandymanState == HandymanState.GoingToStaffRoom)
            CurrentDestination = room.DoctorTargetCell;
        else if (CurrentHandymanState == HandymanState.WalkingToFix)
            CurrentDestination = room.RoomEntrance;
    }

    public override void BeginRoomInteraction()
    {
        switch (CurrentHandymanState)
        {
            case HandymanState.Wandering:
            case HandymanState.ReturningToCloset:
                BeginResupply();
                break;
            case HandymanState.WalkingToFix:
                BeginFixingRoom(CurrentTargetRoom);
                break;
        }
        base.BeginRoomInteraction();
    }

    public void BeginResupply()
    {
        CurrentHandymanState = HandymanState.Resupplying;
        SetTimer(WardexSettings.HandymanResupplyTime);
        IsResting = true;
    }

    /// <summary>A full refill, or the share of it the time spent so far has given (truncated).</summary>
    public void ResupplyAtCloset(bool fullResupply)
    {
        if (fullResupply)
        {
            Supplies = GetMaxSupplies();
        }
        else
        {
            float share = 1;
            if (HandymanTimer != null && HandymanTimer.Duration > 0)
                share = 1 - HandymanTimer.TimeRemaining / HandymanTimer.Duration;
            Supplies = (int)(supplies + share * GetMaxSupplies());
        }
        IsResting = false;
    }

    // Repairs

    /// <summary>Sent by the registry to repair the room: he drops his round and walks to its door.</summary>
    public void GoToFixRoom(Room? room)
    {
        if (room == null)
            return;
        ReleaseClaimedBin();
        if (CurrentPersonState == PersonState.RoomInteracting)
        {
            // Called out of his closet halfway through a refill: he keeps what he has.
            base.FinishRoomInteraction();
            IsResting = false;
        }
        CurrentTargetRoom = room;
        CurrentHandymanState = HandymanState.WalkingToFix;
        CurrentDestination = room.RoomExit;
    }

    public void BeginFixingRoom(Room? room)
    {
        CurrentHandymanState = HandymanState.Fixing;
        SetTimer(StaffManager.GetFixingTime(GetTotalSkill(), 0));
    }

    public override void FinishRoomInteraction()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        if (CurrentHandymanState is HandymanState.WalkingToFix or HandymanState.Fixing && ReferenceEquals(room.FixingHandyman, this))
            room.FixingHandyman = null;
        base.FinishRoomInteraction();
    }

    public override void CurrentRoomMoved()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        switch (CurrentHandymanState)
        {
            case HandymanState.ReturningToCloset:
            case HandymanState.WalkingToFix:
            case HandymanState.GoingToStaffRoom:
                CurrentDestination = room.RoomExit;
                break;
            case HandymanState.Resupplying:
            case HandymanState.Fixing:
                StandInRoom(room.RoomEntrance);
                break;
            case HandymanState.RestingInStaffRoom:
                StandInRoom(room.DoctorTargetCell);
                break;
        }
    }

    /// <summary>A room he was sent to is gone: back to his closet; a staff room he rests in is gone: he seeks his rest again.</summary>
    public override void CurrentRoomRemoved()
    {
        Room? room = CurrentTargetRoom;
        if (room == null || ReferenceEquals(room, AssignedRoom))
            return;
        SetDestination(null, true);
        CurrentTargetRoom = null;
        switch (CurrentHandymanState)
        {
            case HandymanState.WalkingToFix:
            case HandymanState.Fixing:
                ModelController?.ResetModelPosition();
                if (AssignedRoom == null)
                    BecomeInactive();
                else
                    ReturnToCloset();
                break;
            case HandymanState.GoingToStaffRoom:
            case HandymanState.RestingInStaffRoom:
                GoToRest();
                break;
        }
    }

    public override void RemakePath()
    {
        base.RemakePath();
        switch (CurrentHandymanState)
        {
            case HandymanState.Inactive:
            case HandymanState.Wandering:
                if (CurrentTargetProp is { IsBin: true } bin)
                {
                    if (bin.GetBinInteractionCell() is { } cell)
                    {
                        CurrentDestination = cell;
                        return;
                    }
                    FilthManager.InteractingBinMovedOrActionCancelled(BlockRegion, bin);
                    CancelPropInteraction();
                }
                WanderToNewCell();
                break;
            case HandymanState.ReturningToCloset:
            case HandymanState.WalkingToFix:
            case HandymanState.GoingToStaffRoom:
                CurrentDestination = CurrentDestination;
                break;
            case HandymanState.RestingByWalking:
                if (NewRandomDestination() is { } stroll)
                    CurrentDestination = stroll;
                break;
            case HandymanState.Leaving:
                CurrentDestination = Entrance;
                break;
        }
    }

    // Assignment, rest and firing

    /// <summary>Only a handyman closet takes him; he starts his round with full supplies.</summary>
    public override void AssignToRoom(Room? room, RoomStaffSlot? preferredSlot)
    {
        if (room is not HandymanCloset)
            return;
        base.AssignToRoom(room, preferredSlot);
        if (AssignedRoom == null)
            return;
        Supplies = GetMaxSupplies();
        IsResting = false;
        BeginWandering();
    }

    /// <summary>Handymen tire only where the settings say so.</summary>
    public override bool CanGetTired() => WardexSettings.HandymenGetTired && base.CanGetTired();

    public override bool CanRest() =>
        !IsResting && CurrentHandymanState is HandymanState.Resupplying or HandymanState.Wandering or HandymanState.ReturningToCloset;

    /// <summary>The player's rest order: he drops what he does and, as handymen do not tire, goes to refill.</summary>
    public override void ForceRest()
    {
        if (IsResting)
            return;
        FinishRoomInteraction();
        // A bin he is only walking to is handed back; one he is emptying is finished.
        if (!IsInteractingWithProp)
            ReleaseClaimedBin();
        FinishPropInteraction();
        if (CanGetTired())
            GoToRest();
        else
            ReturnToCloset();
    }

    public override bool CanForceBackToWork() => IsResting && supplies > 0;

    /// <summary>Back to work before the refill ends: what the time so far gave, at a point of happiness per supply missing.</summary>
    public override void ForceBackToWork()
    {
        if (!CanForceBackToWork())
            return;
        ResupplyAtCloset(false);
        FinishRoomInteraction();
        BeginWandering();
        Happiness -= GetHappinessLossFromForceBackToWork();
    }

    public override int GetHappinessLossFromForceBackToWork() =>
        (GetMaxSupplies() - (int)supplies) * WardexSettings.ForceWorkHappinessLossPerEnergy;

    public override void RestComplete(bool fullyRested)
    {
        CurrentHandymanState = HandymanState.ReturningToCloset;
        base.RestComplete(fullyRested);
    }

    public override void StartedWalkingRest() => CurrentHandymanState = HandymanState.RestingByWalking;

    public override void StartedGoingToStaffRoom() => CurrentHandymanState = HandymanState.GoingToStaffRoom;

    /// <summary>Fired: out of his closet and off his job, then out through the entrance.</summary>
    public override void LeaveRoomAndHospital()
    {
        ReleaseClaimedBin();
        base.LeaveRoomAndHospital();
        FinishPropInteraction();
        CurrentTargetRoom = null;
        CurrentHandymanState = HandymanState.Leaving;
        CurrentDestination = Entrance;
    }

    /// <summary>
    /// A fired handyman leaves once he is at the entrance; on a walking rest he strolls on. Only a fired one
    /// leaves: an unassigned handyman whose stroll ends on the entrance cell stays.
    /// </summary>
    public override void ArrivedAtDestination()
    {
        base.ArrivedAtDestination();
        if (CurrentHandymanState == HandymanState.Leaving)
        {
            if (AssignedRoom != null || ReferenceEquals(CurrentCell, Entrance))
                LeftTheHospital();
            return;
        }
        if (AssignedRoom != null && CurrentHandymanState == HandymanState.RestingByWalking && NewRandomDestination() is { } cell)
            CurrentDestination = cell;
    }

    public override bool IsFired() => CurrentHandymanState == HandymanState.Leaving;

    /// <summary>A point of happiness; the work of handymen never asks for it.</summary>
    public override void CheckHappinessLoss() => Happiness -= 1;

    public override void BecomeInactive()
    {
        ReleaseClaimedBin();
        base.BecomeInactive();
        CurrentHandymanState = HandymanState.Inactive;
    }
}
