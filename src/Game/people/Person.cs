using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Base of patients and staff: identity, name, gender, happiness, where the person stands and walks, the room
/// or prop it is heading for, and its small state machine (idle, walking, using a prop, inside a room). It holds
/// no looks: the body belongs to its model. Two persons are equal when they have the same id.
/// </summary>
public abstract partial class Person : IInfoObject
{
    public enum PersonState
    {
        Idle = 0,
        Walking = 1,
        PropInteracting = 2,
        RoomInteracting = 3,
    }

    /// <summary>Source of person identifiers.</summary>
    public static readonly IdGenerator IdGenerator = new();

    /// <summary>Cells walked per second while elapsed time is simulated.</summary>
    static readonly float timeToWalkCell = WardexSettings.TimeToCrossSingleCell;

    long personId = -1;
    float happiness;
    IPersonModelController? modelController;
    IPersonUIController? uiController;
    Vector3 position;
    GridCell? currentCell;
    bool isStandingUp;
    bool isInteractingWithProp;
    string? shortName;

    public PersonGender Gender;

    /// <summary>The given name, a blank and the surname.</summary>
    public string Name = "";

    /// <summary>Given-name index, surname index, gender number; the name is made from it.</summary>
    public int[] Info = [0, 0, 0];

    /// <summary>The room slot the person holds or is heading for; set by the slot when the room calls the person in.</summary>
    public RoomTreatmentSlot? CurrentRoomSlot { get; set; }

    /// <summary>The person's id, handed out on first use.</summary>
    public long PersonId
    {
        get
        {
            if (personId == -1)
                AssignId();
            return personId;
        }
        set
        {
            personId = value;
            // A loaded id must not be handed out again to a person made later.
            IdGenerator.Observe(value);
        }
    }

    void AssignId() => personId = IdGenerator.NextId();

    public PersonState CurrentPersonState { get; set; } = PersonState.Idle;

    public void SetPersonState(PersonState state) => CurrentPersonState = state;

    public abstract PersonType PersonType { get; }

    public abstract float MaxHappiness { get; }

    /// <summary>Kept within the minimum person happiness and <see cref="MaxHappiness"/>.</summary>
    public float Happiness
    {
        get => happiness;
        set => happiness = Math.Clamp(value, WardexSettings.MinPersonHappiness, MaxHappiness);
    }

    /// <summary>The prop the person is walking to or using.</summary>
    public Prop? CurrentTargetProp { get; set; }

    /// <summary>The room the person is walking to, queuing for or inside.</summary>
    public Room? CurrentTargetRoom { get; set; }

    /// <summary>The body in the scene; setting it binds it to this person.</summary>
    public IPersonModelController? ModelController
    {
        get => modelController;
        set
        {
            modelController = value;
            value?.Init(this);
        }
    }

    /// <summary>The markers over the person's head; setting it binds it to this person.</summary>
    public IPersonUIController? PersonUIController
    {
        get => uiController;
        set
        {
            uiController = value;
            value?.Init(this);
        }
    }

    /// <summary>World position of the person's root; the body's root follows.</summary>
    public Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            modelController?.SetRootPosition(value);
        }
    }

    /// <summary>World units per second.</summary>
    public float MovementSpeed { get; set; } = WardexSettings.PersonMovementSpeed;

    /// <summary>The cell the person stands on; setting it puts the person on the cell.</summary>
    public GridCell? CurrentCell
    {
        get => currentCell;
        set
        {
            currentCell = value;
            if (value != null)
                Position = value.Position;
        }
    }

    /// <summary>True while the stand-up clip from a bench plays; never set while loading or simulating time.</summary>
    public bool IsStandingUp
    {
        get => isStandingUp;
        set => isStandingUp = !GameStateManager.IsLoadingSavingHospital && !GameStateManager.IsSimulatingTime && value;
    }

    public bool IsInteractingWithProp => isInteractingWithProp;

    /// <summary>Seconds of the step being run.</summary>
    public float UpdateDeltaTime { get; protected set; }

    public override bool Equals(object? obj) => obj is Person other ? other.PersonId == PersonId : ReferenceEquals(this, obj);

    public override int GetHashCode() => unchecked((int)PersonId);

    // The selection panels treat a person like a room or a prop.

    string IInfoObject.GetName() => GetName();

    string IInfoObject.GetShortName() => GetShortName();

    string IInfoObject.GetShortDescription() => GetShortDescription();

    string IInfoObject.GetLongDescription() => GetLongDescription();

    public string GetDebugDesc() => PersonType + ", " + GetName() + ", #" + PersonId;

    public Vector3 GetPosition() => position;

    bool IInfoObject.DetailsSelected() => DetailsSelected();

    public void DetailsDeselected() { }

    public GridItem? GetGridItem() => null;

    public Person GetPerson() => this;

    /// <summary>Returns the body to its pools, drops the markers and the selection of this person.</summary>
    public virtual void DeletePerson()
    {
        modelController?.Destroy();
        uiController?.Destroy();
        GiveUpPathQueue();
        if (GameController.Instance is { } game && ReferenceEquals(game.CurrentPerson, this))
            game.CurrentPerson = null;
    }

    /// <summary>One step of the person's life, of that many seconds.</summary>
    public virtual void UpdateStep(float deltaTime)
    {
        UpdateDeltaTime = deltaTime;
        PersonStateStep();
    }

    void PersonStateStep()
    {
        switch (CurrentPersonState)
        {
            case PersonState.Idle: IdleStep(); break;
            case PersonState.Walking: WalkingStep(); break;
            case PersonState.PropInteracting: PropInteractingStep(); break;
            case PersonState.RoomInteracting: RoomInteractingStep(); break;
        }
    }

    public virtual void IdleStep() { }

    /// <summary>The walk has reached its destination: the person goes on to the prop, else the room it was heading for.</summary>
    public virtual void ArrivedAtDestination()
    {
        SetDestination(null, true);
        if (CurrentTargetProp != null)
            ArrivedAtProp();
        else if (CurrentTargetRoom != null)
            ArrivedAtTreatmentRoom();
    }

    public abstract void EnterHospital(GridCell? entryCell);

    public virtual void LeftTheHospital() => DeletePerson();

    public abstract void ArrivedAtTreatmentRoom();

    /// <summary>The person has reached its place in the room: its slot's timer starts and it leaves the queue.</summary>
    public virtual void BeginRoomInteraction()
    {
        CurrentRoomSlot?.BeginTreatment();
        CurrentTargetRoom?.DequeuePerson(this);
        CurrentPersonState = PersonState.RoomInteracting;
        PositionModelForRoomInteraction();
    }

    public virtual void RoomInteractingStep() { }

    public virtual void FinishRoomInteraction()
    {
        CurrentPersonState = PersonState.Idle;
        modelController?.ResetModelPosition();
        CurrentTargetRoom?.DequeuePerson(this);
        CurrentRoomSlot?.ClearSlot();
        CurrentTargetRoom = null;
        CurrentRoomSlot = null;
    }

    public virtual void CurrentRoomStoppedWorking() { }

    public virtual void FinishedQueuingForRoom(Room? room) { }

    public abstract void CurrentRoomMoved();

    public abstract void CurrentRoomRemoved();

    /// <summary>Inside, the body follows the moved room to its new place; on the way, the walk is planned again.</summary>
    protected void FollowMovedRoom()
    {
        if (CurrentPersonState == PersonState.RoomInteracting)
            PositionModelForRoomInteraction();
        else if (CurrentTargetRoom?.RoomEntrance is { } entrance)
            SetDestination(entrance, true);
    }

    /// <summary>The person's kind in the player's language ("Patient", "Doctor").</summary>
    protected string PersonTypeText() => PersonManager.GetPersonTypeLocalizedString(PersonType, false, true) ?? "";

    /// <summary>Uses the prop unless it is being moved or another person has taken it meanwhile.</summary>
    public virtual void ArrivedAtProp()
    {
        Prop? prop = CurrentTargetProp;
        if (prop != null && !prop.IsBeingRelocated && ReferenceEquals(prop.InteractingPerson, this))
            BeginPropInteraction();
        else
            CurrentPersonState = PersonState.Idle;
    }

    public virtual void FinishedQueuingForProp(Prop? prop) { }

    public abstract void CurrentPropMoved();

    public abstract void CurrentPropRemoved();

    public virtual void PropInteractingStep() { }

    public virtual void BeginPropInteraction()
    {
        Prop? prop = CurrentTargetProp;
        if (prop == null)
            return;
        CurrentPersonState = PersonState.PropInteracting;
        prop.BeginPersonInteraction(this);
        isInteractingWithProp = true;
        // The body is seated by the model; the person's cell becomes the bench's.
        if (prop.IsBench)
            currentCell = prop.CenterCell;
    }

    public virtual void FinishPropInteraction()
    {
        Prop? prop = CurrentTargetProp;
        if (prop == null)
            return;
        if (!isInteractingWithProp)
        {
            CancelPropInteraction();
            return;
        }
        if (prop.IsBench)
        {
            currentCell = prop.CurrentInteractionCell;
            IsStandingUp = true;
        }
        CurrentPersonState = PersonState.Idle;
        InteractedWithProp(prop);
        prop.FinishPersonInteraction(this);
        isInteractingWithProp = false;
        CurrentTargetProp = null;
    }

    public virtual void CancelPropInteraction()
    {
        CurrentTargetProp?.FinishPersonInteraction(this);
        CurrentTargetProp = null;
        CurrentPersonState = PersonState.Idle;
    }

    public virtual void InteractedWithProp(Prop? prop) => prop?.PropUsed();

    public virtual string GetName() => Name;

    /// <summary>"A. Surname": the given name's initial, a full stop, a blank and the surname.</summary>
    public virtual string GetShortName()
    {
        if (shortName != null)
            return shortName;
        string[] parts = Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return shortName = "";
        shortName = parts.Length == 1 ? parts[0] : parts[0][0] + ". " + parts[1];
        return shortName;
    }

    public abstract string GetShortDescription();

    public abstract string GetLongDescription();

    public virtual int GetPortraitIndex() => 0;

    public virtual ArtObject? GetPortrait() => null;

    /// <summary>
    /// A tap on the person: while it works in a room that shows money, the tap collects the money instead and
    /// the person is not selected.
    /// </summary>
    public virtual bool DetailsSelected()
    {
        if (ShouldClaimFromCurrentRoom())
        {
            CurrentTargetRoom!.CollectMoney(true);
            return false;
        }
        AudioManager.Instance?.PlayRandomPersonSelectionSound(Gender, Position);
        TutorialActionManager.PersonSelected(this);
        return true;
    }

    public bool ShouldClaimFromCurrentRoom() =>
        CurrentTargetRoom != null && PersonType != PersonType.Handyman
        && CurrentPersonState == PersonState.RoomInteracting && CurrentTargetRoom.ShouldDisplayMoneyNotification();

    public bool IsSittingDown() => CurrentTargetProp is { IsBench: true } && isInteractingWithProp;

    /// <summary>Takes the prop as target and walks to where it is used.</summary>
    public void GoToProp(Prop? targetProp)
    {
        if (targetProp == null)
            return;
        CurrentTargetProp = targetProp;
        targetProp.PersonBegunWalkToInteract(this);
        SetDestination(targetProp.IsBin ? targetProp.GetBinInteractionCell() : targetProp.CurrentInteractionCell, true);
    }

    /// <summary>Moves the visible body to its place in the room; the root stays on the grid cell.</summary>
    public void PositionModelForRoomInteraction()
    {
        if (CurrentTargetRoom == null)
            return;
        Vector3 p = GetCurrentRoomInteractionPosition();
        if (p != Vector3.Zero)
            modelController?.SetModelPosition(p);
        modelController?.SetModelRotation(GetCurrentRoomInteractionRotation());
    }

    public Vector3 GetCurrentRoomInteractionPosition()
    {
        if (CurrentTargetRoom is not { } room)
            return Vector3.Zero;
        int i = GetIndexInRoomInteraction();
        return PersonType == PersonType.Patient ? room.GetPatientInteractionPosition(i) : room.GetStaffInteractionPosition(i);
    }

    public Quaternion GetCurrentRoomInteractionRotation()
    {
        if (CurrentTargetRoom is not { } room)
            return Quaternion.Identity;
        int i = GetIndexInRoomInteraction();
        return PersonType == PersonType.Patient ? room.GetPatientInteractionRotation(i) : room.GetStaffInteractionRotation(i);
    }

    /// <summary>The index of the person's place in the room: its slot's for patients, and for staff only in a staff room.</summary>
    public int GetIndexInRoomInteraction()
    {
        if (CurrentTargetRoom is not { } room)
            return 0;
        if (PersonType != PersonType.Patient && room.RoomType != RoomType.StaffRoom)
            return 0;
        return CurrentRoomSlot == null ? 0 : Math.Max(0, room.TreatmentSlots.IndexOf(CurrentRoomSlot));
    }

    internal static void ResetStatics()
    {
        IdGenerator.Clear();
        reportedNoPath.Clear();
        spareQueues.Clear();
    }
}
