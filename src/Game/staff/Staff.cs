using Wardex.Platform;

/// <summary>
/// A hired staff member: the three attributes with what gear, unhappiness and the league make of them, the
/// energy that work uses up, the rest cycle (in a staff room or on a walk), the player's rest and back-to-work
/// orders, wandering while idle, the room worked in and the gear slots. The work itself belongs to the kinds
/// of staff, which add their state machines on the hooks here.
/// </summary>
public abstract class Staff : Person
{
    // Staff stroll to any open block, over routes longer than most patients walk.
    protected Staff() => KeepPathRoomForGrid();

    static Random? random;

    /// <summary>The draws of the staff rules (a tired doctor's lost happiness); tests set a seeded source.</summary>
    public static Random RandomSource
    {
        get => random ?? ListExtensions.Rng;
        set => random = value;
    }

    public int ModelVariation;

    /// <summary>The room whose staff slot the member fills; none while unassigned ("inactive").</summary>
    public Room? AssignedRoom;

    /// <summary>Seconds left until the next wandering step.</summary>
    public float WanderingTimer;

    int skill = WardexSettings.MinStaffAttribute;
    int charisma = WardexSettings.MinStaffAttribute;
    int stamina = WardexSettings.MinStaffAttribute;
    float currentEnergy;

    /// <summary>The gear slots, made when the member is built from its record.</summary>
    public List<IEquipmentSlot> EquipmentSlots = new();

    /// <summary>Energy ran out; the room sends the member to rest when it can.</summary>
    public bool ShouldRest;

    /// <summary>On the way to a rest, resting, or (handymen) refilling supplies.</summary>
    public bool IsResting;

    /// <summary>The timer of a walking rest; none otherwise.</summary>
    public TimeObject? WalkingRestTimer;
    // Made with the staff member: the first rest on a walk begins in a step of play.
    readonly TimeObject spareRestTimer = new(default, default);

    // Attributes

    public int Skill
    {
        get => skill;
        set => skill = ClampAttribute(value);
    }

    public int Charisma
    {
        get => charisma;
        set => charisma = ClampAttribute(value);
    }

    /// <summary>The stored stamina and the base bonus every member has; the setter takes the value without the bonus.</summary>
    public int Stamina
    {
        get => stamina + WardexSettings.BaseStaminaBonus;
        set => stamina = ClampAttribute(value);
    }

    /// <summary>The stamina as hired, without the base bonus.</summary>
    public int StoredStamina
    {
        get => stamina;
        set => stamina = ClampAttribute(value);
    }

    /// <summary>Energy left, between 0 and the total stamina.</summary>
    public float CurrentEnergy
    {
        get => currentEnergy;
        set => currentEnergy = Math.Clamp(value, 0, Math.Max(0, GetTotalPositiveStamina()));
    }

    static int ClampAttribute(int value) => Math.Clamp(value, WardexSettings.MinStaffAttribute, WardexSettings.MaxStaffAttribute);

    public int GetEquipmentSkillBonus() => SumEquipment(WarehouseItemDefinition.GetItemSkillBonus);

    public int GetEquipmentCharismaBonus() => SumEquipment(WarehouseItemDefinition.GetItemCharismaBonus);

    public int GetEquipmentStaminaBonus() => SumEquipment(WarehouseItemDefinition.GetItemStaminaBonus);

    int SumEquipment(Func<WarehouseItemType, int> bonus) => EquipmentContainer.SumBonus(EquipmentSlots, bonus, usableOnly: false);

    /// <summary>The share of skill and charisma an unhappy member loses: none at the threshold, half at no happiness.</summary>
    public float GetAttributeHappinessModifier()
    {
        float threshold = WardexSettings.UnhappyStaffThreshold;
        if (Happiness >= threshold)
            return 0;
        return WardexSettings.MaxUnhappyStaffAttributeLoss * (1 - Happiness / threshold);
    }

    public int GetTotalPositiveSkill() => skill + GetEquipmentSkillBonus();

    public int GetSkillPenalty() => (int)(GetAttributeHappinessModifier() * GetTotalPositiveSkill());

    public int GetTotalSkill() => GetTotalPositiveSkill() - GetSkillPenalty();

    public int GetTotalPositiveCharisma() => charisma + GetEquipmentCharismaBonus();

    public int GetCharismaPenalty() => (int)(GetAttributeHappinessModifier() * GetTotalPositiveCharisma());

    public int GetTotalCharisma() => GetTotalPositiveCharisma() - GetCharismaPenalty();

    /// <summary>The league's share of the stamina, rounded down.</summary>
    public static int GetLeaguesStaminaBonus(int totalStamina) =>
        (int)MathF.Floor(totalStamina * (LeagueManager.HasInstance ? LeagueManager.Instance.GetLeagueStaffStaminaBonus() : 0));

    public int GetTotalPositiveStamina()
    {
        int s = Stamina + GetEquipmentStaminaBonus();
        return s + GetLeaguesStaminaBonus(s);
    }

    /// <summary>Unhappiness never lowers stamina.</summary>
    public int GetStaminaPenalty() => 0;

    public int GetTotalStamina() => GetTotalPositiveStamina();

    public override float MaxHappiness => WardexSettings.MaxStaffHappiness;

    public bool IsUnhappy => Happiness < WardexSettings.UnhappyStaffThreshold;

    /// <summary>The current target room is a staff room.</summary>
    public bool IsInRestRoom() => CurrentTargetRoom is { RoomType: RoomType.StaffRoom };

    /// <summary>The staff-room slot's timer while resting there, else the walking rest's.</summary>
    public TimeObject? RestTimer => IsInRestRoom() && CurrentRoomSlot != null ? CurrentRoomSlot.SlotTimer : WalkingRestTimer;

    // Person

    public override string GetLongDescription() => GetShortDescription();

    /// <summary>Off the registry first, then the person's own removal.</summary>
    public override void DeletePerson()
    {
        if (StaffManager.HasInstance)
            StaffManager.Instance.RemoveStaffMember(this);
        base.DeletePerson();
    }

    /// <summary>A hired member starts where his record placed him; the entry cell is not used.</summary>
    public override void EnterHospital(GridCell? entryCell) => BecomeInactive();

    public override ArtObject? GetPortrait() => PersonManager.GetStaffPortrait(PersonType, Gender, GetPortraitIndex());

    // Room traffic

    /// <summary>
    /// Firing: out of the room with the gear returned; the kind then walks him out. Gear a full warehouse cannot
    /// take back goes to its overflow, where the warehouse-full alert asks the player to settle it: he never
    /// walks out with it.
    /// </summary>
    public virtual void LeaveRoomAndHospital()
    {
        RemoveFromRoom(true);
        FinishRoomInteraction();
        for (int i = 0; i < EquipmentSlots.Count; i++)
        {
            IEquipmentSlot? slot = EquipmentSlots[i];
            if (slot == null || !slot.HasEquipment() || slot.UnequipItem())
                continue;
            Warehouse.PlayerWarehouse.AddItem(slot.GetCurrentEquipment(), 1);
            slot.DeleteItem();
        }
    }

    /// <summary>
    /// Puts the member into a staff slot of the room (the preferred one when it fits). A room that refuses him
    /// leaves him unassigned: keeping the refused room would have him walk to and count for a room he is not in.
    /// </summary>
    public virtual void AssignToRoom(Room? room, RoomStaffSlot? preferredSlot)
    {
        if (room == null)
            return;
        AssignedRoom = room;
        if (!room.StaffAssigned(this, preferredSlot))
        {
            Log.Error("Couldn't assign staff " + GetName() + " to staff slot at room " + room.GetDebugDesc());
            AssignedRoom = null;
            return;
        }
        if (IsResting)
            RestComplete(false);
    }

    /// <summary>Inside his moved room again: on the cell (when there is one), standing, with the body at its place.</summary>
    protected void StandInRoom(GridCell? cell)
    {
        if (cell != null)
            CurrentCell = cell;
        SetDestination(null, false);
        PositionModelForRoomInteraction();
        CurrentPersonState = PersonState.RoomInteracting;
    }

    /// <summary>Takes the member out of his room, and with <paramref name="unequip"/> his gear back to the warehouse.</summary>
    public virtual void RemoveFromRoom(bool unequip)
    {
        if (unequip)
            UnequipAll();
        FinishRoomInteraction();
        if (AssignedRoom == null)
            return;
        AssignedRoom.StaffRemoved(this);
        AssignedRoom = null;
        if (IsResting)
            RestComplete(false);
    }

    void UnequipAll()
    {
        for (int i = 0; i < EquipmentSlots.Count; i++)
            EquipmentSlots[i]?.UnequipItem();
    }

    public abstract bool IsFired();

    public virtual void BecomeInactive() => WanderingTimer = 0;

    public abstract void CheckHappinessLoss();

    // Energy and rest

    /// <summary>Work tires unless a global booster blocks staff energy loss.</summary>
    public virtual bool CanGetTired() => !(HospitalGlobalEffects.HasInstance && HospitalGlobalEffects.Instance.StaffEnergyLossBlocked);

    /// <summary>Changes the energy (negative for work); at 0 the member should rest, unless he already does.</summary>
    public virtual void EnergyGained(int amount)
    {
        if (!CanGetTired())
        {
            CurrentEnergy = GetTotalPositiveStamina();
            ShouldRest = false;
            return;
        }
        CurrentEnergy = currentEnergy + amount;
        if (IsResting)
            return;
        ShouldRest = currentEnergy <= 0;
    }

    public virtual bool CanRest() => !IsResting;

    /// <summary>To the nearest staff room that takes him, else a rest on a walk.</summary>
    public virtual void GoToRest()
    {
        FinishRoomInteraction();
        Room? staffRoom = FindNearestStaffRoom();
        if (staffRoom == null)
        {
            BeginWanderingRest();
            return;
        }
        CurrentDestination = staffRoom.RoomExit;
        CurrentTargetRoom = staffRoom;
        staffRoom.EnqueuePerson(this, -1);
        StartedGoingToStaffRoom();
        IsResting = true;
    }

    Room? FindNearestStaffRoom()
    {
        if (!RoomManager.HasInstance)
            return null;
        Room? best = null;
        int bestDistance = 100000;
        var rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
        {
            Room room = rooms[i];
            if (room.RoomType != RoomType.StaffRoom || !room.CanEnqueuePerson(this))
                continue;
            int distance = CurrentCell != null && room.CenterCell != null ? CurrentCell.GridDistance(room.CenterCell) : bestDistance - 1;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = room;
            }
        }
        return best;
    }

    /// <summary>A rest on a walk: the longer the more tired he is.</summary>
    public virtual void BeginWanderingRest()
    {
        if (NewRandomDestination() is { } cell)
        {
            CurrentDestination = cell;
            CurrentTargetRoom = null;
            // The timer of the last rest on a walk is set again for this one.
            DateTime now = TimeManager.Now, end = TimeManager.GetFutureDateTime(GetRestTime(currentEnergy));
            spareRestTimer.InitTimer(now, end);
            WalkingRestTimer = spareRestTimer;
            IsResting = true;
        }
        StartedWalkingRest();
    }

    /// <summary>Seconds of a walking rest at that energy: 180 when exhausted, down to 30 when nearly rested.</summary>
    public float GetRestTime(float energy)
    {
        int total = GetTotalPositiveStamina();
        if (energy <= 0 || total == 0)
            return WardexSettings.MaxStaffWanderingRestTime;
        return WardexSettings.MinStaffWanderingRestTime
            + (1 - energy / total) * (WardexSettings.MaxStaffWanderingRestTime - WardexSettings.MinStaffWanderingRestTime);
    }

    /// <summary>The player's rest order; nothing when already resting or fully rested.</summary>
    public virtual void ForceRest()
    {
        if (IsResting || currentEnergy == GetTotalPositiveStamina())
            return;
        GoToRest();
    }

    /// <summary>The player's back-to-work order: the rest ends at once, at the cost of happiness for the energy missing.</summary>
    public virtual void ForceBackToWork()
    {
        if (!CanForceBackToWork())
            return;
        int loss = GetHappinessLossFromForceBackToWork();
        FinishRoomInteraction();
        RestComplete(false);
        Happiness -= loss;
    }

    public virtual bool CanForceBackToWork() => IsResting && currentEnergy != 0;

    public virtual int GetHappinessLossFromForceBackToWork() =>
        (GetTotalPositiveStamina() - (int)currentEnergy) * WardexSettings.ForceWorkHappinessLossPerEnergy;

    public abstract void StartedWalkingRest();

    public abstract void StartedGoingToStaffRoom();

    /// <summary>The rest is over: back to the assigned room, or inactive without one; a full rest refills the energy.</summary>
    public virtual void RestComplete(bool fullyRested)
    {
        FinishRoomInteraction();
        if (AssignedRoom != null)
        {
            CurrentTargetRoom = AssignedRoom;
            CurrentDestination = AssignedRoom.RoomExit;
        }
        else
        {
            BecomeInactive();
        }
        if (fullyRested)
            CurrentEnergy = GetTotalPositiveStamina();
        IsResting = false;
        ShouldRest = false;
        CurrentRoomSlot = null;
        WalkingRestTimer = null;
    }

    // Wandering

    /// <summary>One wandering step: a new stroll every few seconds.</summary>
    public void WanderingUpdateStep()
    {
        WanderingTimer -= UpdateDeltaTime;
        if (!ShouldWander())
            return;
        WanderingTimer = GetWanderingInterval();
        WanderToNewCell();
    }

    public virtual bool ShouldWander() => WanderingTimer <= 0;

    public virtual float GetWanderingInterval() => WardexSettings.StaffMemberWanderingInterval;

    /// <summary>A stroll to a random cell, only when a path leads there; the path found is the one walked.</summary>
    public virtual void WanderToNewCell()
    {
        GridCell? cell = NewRandomDestination();
        if (cell == null || PathTo(cell) is not { } path)
            return;
        SetDestination(cell, false);
        CurrentPath = path;
        CurrentPersonState = PersonState.Walking;
    }

    /// <summary>A random wandering cell of the block of his room, or of a random open block while unassigned.</summary>
    public virtual GridCell? NewRandomDestination()
    {
        if (!BlockManager.HasInstance)
            return null;
        int blockId;
        if (AssignedRoom?.CenterCell is { } centre && BlockManager.Instance.GetBlockById(centre.BlockId) is { } block)
        {
            blockId = block.BlockId;
        }
        else
        {
            var opened = BlockManager.Instance.GetOpenedBlocks();
            if (opened.Count == 0)
            {
                Log.Error("No open block for staff member to wander to!");
                return null;
            }
            blockId = opened[RandomSource.Next(0, opened.Count)].BlockId;
        }
        return PathManager.Instance.GetWanderingDestinationCell(blockId);
    }

    // Gear

    /// <summary>
    /// Puts saved gear back into the slots in order, as many as there are slots. The items were the member's
    /// all along, so the warehouse is not asked for them and no quest counts them; an item the slot cannot
    /// take is reported and left out.
    /// </summary>
    public void AddEquipment(IReadOnlyList<WarehouseItemType>? items)
    {
        if (items == null)
            return;
        for (int i = 0; i < EquipmentSlots.Count && i < items.Count; i++)
        {
            if (items[i] == WarehouseItemType.NONE || EquipmentSlots[i] is not EquipmentSlot slot)
                continue;
            if (!slot.RestoreItem(items[i]))
                RecordChecks.ReportSkipped("equipment " + (int)items[i] + " of " + GetDebugDesc(), "it does not fit this staff member");
        }
        for (int i = EquipmentSlots.Count; i < items.Count; i++)
            if (items[i] != WarehouseItemType.NONE)
                RecordChecks.ReportSkipped("equipment " + (int)items[i] + " of " + GetDebugDesc(), "every gear slot is filled already");
    }

    /// <summary>Every gear slot holds an item; a member without gear slots is not counted as equipped.</summary>
    public bool IsFullyEquipped()
    {
        if (EquipmentSlots.Count == 0)
            return false;
        for (int i = 0; i < EquipmentSlots.Count; i++)
            if (EquipmentSlots[i] == null || !EquipmentSlots[i].HasEquipment())
                return false;
        return true;
    }

    /// <summary>The items of the gear slots in order, NONE for an empty one.</summary>
    public List<WarehouseItemType> GetEquipmentItems() => EquipmentContainer.SlotItems(EquipmentSlots);

    internal static new void ResetStatics() => random = null;
}
