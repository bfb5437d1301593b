using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The build and selection mode: what the player has in hand (a room, prop, person or block shown in details, or
/// a room or prop being placed or moved) and every change of the interaction state that selecting and building
/// make, each followed by a refresh of the screen for the new state. While an item is in hand the mode of the
/// state (<see cref="BuildMode"/>) says how it is set down, given up and removed; every change to the grid is
/// reported to the path service. It also turns corridor props whose use cell got blocked, and makes the scene
/// parents the other parts of the hospital put their objects under.
/// </summary>
public sealed class GameController : Component
{
    public const string GridParentName = "Grid";
    public const string WallParentName = "Walls";
    public const string RoomParentName = "Rooms";
    public const string PropParentName = "Props";
    public const string PatientParentName = "Patients";
    public const string StaffParentName = "Staff";
    public const string ThoughtBubblesParentName = "Thought bubbles";
    public const string FilthParentName = "Filth";

    /// <summary>The crash report category and message when corridor props had to be turned.</summary>
    public const string BlockedPropCategory = "BlockedProp";
    public const string BlockedPropMessage = "Fixed {0} blocked prop(s)!";

    /// <summary>Quarter turns tried on a blocked prop: after four it faces as it did.</summary>
    public const int MaxBlockedPropTurns = 4;

    static GameController? instance;

    readonly List<int> turnedRegions = new();

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static GameController? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<GameController>() : null;
            return instance;
        }
    }

    /// <summary>The room shown in details, being placed or being moved; none otherwise.</summary>
    public Room? CurrentRoom { get; set; }

    /// <summary>The prop being placed or moved (props never stay in details); none otherwise.</summary>
    public Prop? CurrentProp { get; set; }

    /// <summary>The person shown in details.</summary>
    public Person? CurrentPerson { get; set; }

    // The body whose ring shows the selected person.
    PersonModelController? ringShownOn;

    // The patient markers that show the selected person's marker.
    PatientUIController? markerShownOn;

    // The selection marker over a patient follows the selection at each fixed step, where the markers' own
    // panels change.
    protected override void FixedUpdate()
    {
        if (ReferenceEquals(Instance, this))
            markerShownOn = PatientUIController.FollowSelection(markerShownOn, CurrentPerson);
    }

    protected override void LateUpdate()
    {
        if (ReferenceEquals(Instance, this))
            ringShownOn = PersonModelController.FollowSelection(ringShownOn, CurrentPerson);
    }

    /// <summary>The block shown in details.</summary>
    public GridBlock? CurrentBlock { get; set; }

    public SceneObject? GridParent { get; private set; }
    public SceneObject? WallParent { get; private set; }
    public SceneObject? RoomParent { get; private set; }
    public SceneObject? PropParent { get; private set; }
    public SceneObject? PatientParent { get; private set; }
    public SceneObject? StaffParent { get; private set; }
    public SceneObject? ThoughtBubblesParent { get; private set; }
    public SceneObject? FilthParent { get; private set; }

    /// <summary>The mode of the current state while an item is in hand; none otherwise.</summary>
    public BuildMode? Hand => BuildMode.For(State);

    /// <summary>The room or prop in hand; none outside placing and moving.</summary>
    public GridItem? ItemInHand => Hand?.ItemIn(this);

    /// <summary>Placing or moving a room or prop.</summary>
    public bool IsPlacingOrMovingItem() => Hand != null;

    static GameState State => GameStateManager.Instance.CurrentGameState;

    static void SetState(GameState state) => GameStateManager.Instance.CurrentGameState = state;

    static void RefreshUI() => UIController.Instance?.UpdateUIState();

    static bool IsDetailsState(GameState state) =>
        state is GameState.RoomDetails or GameState.PropDetails or GameState.PersonDetails or GameState.BlockDetails;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;

    // ---- selection ----

    /// <summary>A tap on something that can be shown: in the idle or a details state it is selected instead of what was.</summary>
    public void DetailsTapped(IInfoObject? attachedObject)
    {
        if (attachedObject == null || (State != GameState.Idle && !IsDetailsState(State)))
            return;
        DeselectCurrentItem();
        if (attachedObject.GetGridItem() is { } item)
            SelectGridItem(item);
        else if (attachedObject.GetPerson() is { } person)
            SelectPerson(person);
        else if (attachedObject is GridBlock block)
            SelectBlock(block);
    }

    /// <summary>
    /// Shows a room or prop in details; one that refuses (a room paying out its coins, or any prop, which hands out
    /// its coins instead) leaves the idle state behind. Nothing while an item is in hand.
    /// </summary>
    public void SelectGridItem(GridItem? item)
    {
        if (item is Room room && Hand == null)
        {
            DropDetails();
            CurrentRoom = room;
            ShowDetails(GameState.RoomDetails, room);
        }
        else if (item is Prop prop && Hand == null)
        {
            DropDetails();
            CurrentProp = prop;
            ShowDetails(GameState.PropDetails, prop);
        }
    }

    public void SelectPerson(Person? person)
    {
        if (person == null || Hand != null)
            return;
        DropDetails();
        CurrentPerson = person;
        SetState(GameState.PersonDetails);
        StayOrLeave(person.DetailsSelected());
    }

    public void SelectBlock(GridBlock? block)
    {
        if (block == null || Hand != null)
            return;
        DropDetails();
        CurrentBlock = block;
        ShowDetails(GameState.BlockDetails, block);
    }

    // The state comes first: what the thing does on being selected may depend on it.
    void ShowDetails(GameState state, IInfoObject shown)
    {
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.MenuButtonClickSoft, -1, System.Numerics.Vector3.Zero);
        SetState(state);
        StayOrLeave(shown.DetailsSelected());
    }

    void StayOrLeave(bool staysSelected)
    {
        if (staysSelected)
            RefreshUI();
        else
            RevertToIdle();
    }

    /// <summary>
    /// Everything shown in details is deselected and forgotten (room, prop, person, block, in that order) and the
    /// screen refreshed; the state stays. An item in hand is not touched: it is given up only by the build mode.
    /// </summary>
    public void DeselectCurrentItem()
    {
        if (Hand != null)
            return;
        DropDetails();
        RefreshUI();
    }

    void DropDetails()
    {
        if (CurrentRoom != null)
        {
            CurrentRoom.DetailsDeselected();
            CurrentRoom = null;
        }
        if (CurrentProp != null)
        {
            CurrentProp.DetailsDeselected();
            CurrentProp = null;
        }
        if (CurrentPerson != null)
        {
            CurrentPerson.DetailsDeselected();
            CurrentPerson = null;
        }
        if (CurrentBlock != null)
        {
            CurrentBlock.DetailsDeselected();
            CurrentBlock = null;
        }
    }

    /// <summary>
    /// Back to the idle state: details are closed; a new item in hand is deleted unpaid and a moved one goes back,
    /// unless the tutorial keeps it in hand (then nothing changes).
    /// </summary>
    public void RevertToIdle()
    {
        if (IsDetailsState(State) || Hand == null)
        {
            DropDetails();
            SetState(GameState.Idle);
            RefreshUI();
            return;
        }
        CancelCurrentItemMovement();
    }

    // ---- buying and placing ----

    /// <summary>
    /// Starts placing a new room of the kind, from the idle state, when the player may have one more: a stored
    /// room of the kind, or the coins, a free construction site and fewer rooms of the kind than the level
    /// allows. Nothing is paid yet; a stored room brings its level and equipment. Returns whether placing began.
    /// </summary>
    public bool BuyNewRoom(RoomType roomType)
    {
        // While visiting the state stays idle whatever is asked, so nothing may be taken in hand.
        if (State != GameState.Idle || GameStateManager.IsVisitingHospital)
            return false;
        RoomManager rooms = RoomManager.Instance;
        if (!rooms.CanPurchaseRoom(roomType))
            return false;
        Room room = rooms.CreateNewRoom(roomType);
        room.SetRoomRotation(ItemRotation.UP);
        if (rooms.GetFirstStoredRoom(roomType) is { } stored)
        {
            room.Level = stored.Level;
            room.AddEquipment(stored.GetStoredEquipmentItems());
        }
        DropDetails();
        CurrentRoom = room;
        SetState(GameState.RoomPlacement);
        BeginPlacingItem(room);
        RefreshUI();
        TutorialActionManager.RoomPlacementStarted(room);
        return true;
    }

    /// <summary>Starts placing a new prop of the type and look, from the idle state, when the player may buy it. Returns whether placing began.</summary>
    public bool BuyNewProp(PropType propType, int modelVariation)
    {
        if (State != GameState.Idle || GameStateManager.IsVisitingHospital || !PropManager.Instance.CanPurchaseProp(propType, modelVariation))
            return false;
        Prop prop = PropManager.Instance.CreateNewProp(propType, modelVariation, 0);
        DropDetails();
        CurrentProp = prop;
        SetState(GameState.PropPlacement);
        BeginPlacingItem(prop);
        RefreshUI();
        TutorialActionManager.PropPlacementStarted(prop);
        return true;
    }

    /// <summary>Puts a new item on the floor in the middle of the view, picked up and coloured for its place, with the camera gliding over it.</summary>
    public void BeginPlacingItem(GridItem? item)
    {
        if (item == null)
            return;
        FixBlockedItems();
        GridCell? cell = GetNearestInitialCellForItem(item);
        item.SetIsBeingRelocated(true);
        item.EnableDrag();
        item.MoveToCell(cell, true);
        PersonManager.Instance.TogglePatientsUI(false);
        item.GridItemUIController?.ToggleRangeImage(true);
        if (item.CenterCell != null)
            CameraManager.Instance?.AnimateCameraOverTarget(item.CenterCell.Position, false);
    }

    /// <summary>
    /// Where a new item first stands: a room on the nearest cell where it fits to the middle of the view; a prop
    /// on a reachable cell next to the floor there (it may not fit yet, and then shows so until dragged).
    /// </summary>
    public GridCell? GetNearestInitialCellForItem(GridItem? item)
    {
        if (item == null)
            return null;
        Vector3 point = CenterViewPortRaycastPoint;
        if (item is Room)
            return item.GetNearestValidCell(point);
        GridManager grid = GridManager.Instance;
        return grid.GetNearestReachableCell(grid.SnapToGrid(point)) ?? item.GetNearestValidCell(point);
    }

    /// <summary>The floor point in the middle of the view: on a block's floor, else on the ground plane, else the origin.</summary>
    public Vector3 CenterViewPortRaycastPoint
    {
        get
        {
            Camera? camera = CameraManager.Instance?.MainCamera ?? Camera.Main;
            if (camera == null || !GameHost.HasCurrent)
                return Vector3.Zero;
            Ray ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
            PhysicsWorld physics = GameHost.Current.Physics;
            if (physics.Raycast(ray, out RaycastHit hit, layerMask: PhysicsWorld.LayerMask(LayerManager.GetGridObjectsLayer())))
                return hit.Point;
            if (physics.Raycast(ray, out hit, layerMask: PhysicsWorld.LayerMask(LayerManager.GetRaycastPlaneObjectsLayer())))
                return hit.Point;
            return Vector3.Zero;
        }
    }

    /// <summary>The item in hand stands where it may, and the hospital stays walkable with it there.</summary>
    public bool CanPlaceCurrentItem() => ItemInHand is { } item && item.IsPositionValid() && GridManager.Instance.IsMapValid;

    /// <summary>
    /// Confirms the item in hand: placed (and paid for, when new) where it stands, or, where it may not stand,
    /// given up as <see cref="RevertToIdle"/> does. After a new prop the next one of the same look is at once in
    /// hand beside it, as long as the player can buy it.
    /// </summary>
    public void TryToPlaceCurrentItem()
    {
        BuildMode? hand = Hand;
        GridItem? item = hand?.ItemIn(this);
        if (hand == null || item == null)
            return;
        Prop? newProp = hand.IsNewItem ? item as Prop : null;
        GridCell? cell = item.CenterCell;
        ItemRotation rotation = item.CurrentItemRotation;
        if (!CanPlaceCurrentItem())
        {
            RevertToIdle();
            return;
        }
        if (!Place())
            return;
        if (newProp != null && BuyNewProp(newProp.PropType, newProp.ModelVariation))
            PlaceCurrentPropNextToPreviousOne(cell, rotation);
    }

    /// <summary>Sets the item in hand down where it stands when it may stand there (paying for a new one). Returns whether it did; otherwise it stays in hand.</summary>
    public bool Place()
    {
        BuildMode? hand = Hand;
        GridItem? item = hand?.ItemIn(this);
        if (hand == null || item == null || !CanPlaceCurrentItem() || !hand.Place(item))
            return false;
        AudioManager.Instance?.PlaySoundFX(item is Room ? AudioManager.SoundFXType.RoomPlacement : AudioManager.SoundFXType.MenuButtonClickSoft,
            -1, System.Numerics.Vector3.Zero);
        FinishItemPlacementMode();
        // With the reachable cells found again, a new bench, vending machine, toilet or café clears what it answers.
        PatientThoughtManager.Instance.GridItemPlaced(item);
        if (item is Room placedRoom && hand.IsNewItem)
            TutorialActionManager.RoomPlaced(placedRoom);
        return true;
    }

    /// <summary>
    /// The follow-up prop takes the facing of the one just placed and goes one cell to its right (facing up or
    /// down) or above it (facing right or left); it stays where it first stood when it does not fit there.
    /// </summary>
    public void PlaceCurrentPropNextToPreviousOne(GridCell? previousCell, ItemRotation previousRotation)
    {
        Prop? prop = CurrentProp;
        if (previousCell == null || prop == null || State != GameState.PropPlacement)
            return;
        prop.SetRotation(previousRotation);
        bool sideways = previousRotation is ItemRotation.UP or ItemRotation.DOWN;
        GridCell? target = GridManager.Instance.GetGridCell(previousCell.GridX + (sideways ? 1 : 0), previousCell.GridY + (sideways ? 0 : 1))
            ?? GetNearestInitialCellForItem(prop);
        if (CanItemFitOntoCell(prop, target))
            prop.MoveToCell(target, true);
        else
            prop.MoveToCell(prop.CenterCell, true); // coloured again for the new facing
        if (target != null)
            CameraManager.Instance?.AnimateCameraOverTarget(target.Position, false);
        UIController.Instance?.UpdateMovementBarPosition(prop.GridItemController?.GetGameObject());
    }

    /// <summary>
    /// The item in hand has been set down or put back: back to the idle state, the reachable cells found again,
    /// the item deselected and its people told, and the regions of its new and former cells reported to the
    /// path service (the whole grid when there was no item).
    /// </summary>
    public void FinishItemPlacementMode()
    {
        SetState(GameState.Idle);
        GridManager grid = GridManager.Instance;
        grid.FindAllReachableCells();
        grid.MarkCurrentlyUnreachableItems(grid.CurrentlyUnreachableItems, false);
        PersonManager.Instance.TogglePatientsUI(true);
        int newRegion = -1, oldRegion = -1;
        if (CurrentRoom is { } room)
        {
            room.DetailsDeselected();
            room.ItemMoved();
            newRegion = RegionOf(room.CenterCell);
            oldRegion = RegionOf(room.OldItemCell);
            CurrentRoom = null;
        }
        if (CurrentProp is { } prop)
        {
            prop.DetailsDeselected();
            prop.ItemMoved();
            newRegion = RegionOf(prop.CenterCell);
            oldRegion = RegionOf(prop.OldItemCell);
            CurrentProp = null;
        }
        ReportGridChange(newRegion, oldRegion);
        RefreshUI();
    }

    static int RegionOf(GridCell? cell) => cell?.BlockRegion ?? -1;

    static void ReportGridChange(int region, int otherRegion)
    {
        PathManager paths = PathManager.Instance;
        paths.GridStateChanged(region);
        if (otherRegion != -1 && otherRegion != region)
            paths.GridStateChanged(otherRegion);
    }

    // ---- moving, turning, removing ----

    public bool CanBeginRelocatingItem(GridItem? item) => item != null && item.CanBeMoved();

    /// <summary>
    /// Picks a placed room or prop up to move it: it leaves its cells (a room its walls), the movement bar shows
    /// over it, the reachable cells are found without it and corridor props it freed or blocked are turned.
    /// Nothing for an item that cannot be moved, or while another item is in hand.
    /// </summary>
    public void BeginRelocatingItem(GridItem? item)
    {
        if (!CanBeginRelocatingItem(item) || Hand != null || GameStateManager.IsVisitingHospital)
            return;
        if (item is Room room)
        {
            DropDetails();
            CurrentRoom = room;
            SetState(GameState.RoomMovement);
        }
        else if (item is Prop prop)
        {
            DropDetails();
            CurrentProp = prop;
            SetState(GameState.PropMovement);
        }
        else
        {
            return;
        }
        if (item!.CenterCell is { } from)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Moving {0} from ({1}, {2})", item.GetDebugDesc(), from.GridX, from.GridY));
        item.BeginRelocation();
        UIController.Instance?.UpdateMovementBarPosition(item.GridItemController?.GetGameObject());
        PersonManager.Instance.TogglePatientsUI(false);
        GridManager.Instance.FindAllReachableCells();
        FixBlockedItems();
        RefreshUI();
    }

    /// <summary>Whether the item may stand on the cell; a room is tested only while a room is in hand, a prop only while a prop is.</summary>
    public bool CanItemFitOntoCell(GridItem? item, GridCell? cell)
    {
        if (item == null || cell == null)
            return false;
        BuildMode? hand = Hand;
        if ((item is Room or Prop) && (hand == null || !hand.Holds(item)))
            return false;
        return item.CanFitOntoCell(cell);
    }

    /// <summary>Moves the item onto the cell when it fits there (again onto its own cell only when forced).</summary>
    public void MoveGridItemToCell(GridItem? item, GridCell? targetCell, bool forcePositionChange)
    {
        if (item != null && targetCell != null && CanItemFitOntoCell(item, targetCell))
            item.MoveToCell(targetCell, forcePositionChange);
    }

    /// <summary>Turns the item in hand a quarter (a prop that does not turn stays).</summary>
    public void Rotate()
    {
        BuildMode? hand = Hand;
        if (hand?.ItemIn(this) is { } item)
            hand.Rotate(item);
    }

    /// <summary>
    /// Gives the item in hand up: a moved one goes back where and as it stood, a new one is deleted unpaid. The
    /// tutorial may keep it in hand, and then nothing changes.
    /// </summary>
    public void CancelCurrentItemMovement()
    {
        BuildMode? hand = Hand;
        GridItem? item = hand?.ItemIn(this);
        if (hand == null || item == null || !hand.Cancel(this, item))
            return;
        if (hand.IsNewItem)
            FinishRemoval();
        else
            FinishItemPlacementMode();
    }

    /// <summary>
    /// Removes the item in hand from the hospital: a moved room goes into storage with its level and equipment, a
    /// moved prop is sold back for its refund, a new item is deleted unpaid. When that is refused (the tutorial,
    /// or rooms may not be deleted) nothing changes, the state included.
    /// </summary>
    public void DeleteCurrentItem()
    {
        BuildMode? hand = Hand;
        GridItem? item = hand?.ItemIn(this);
        if (hand == null || item == null || !hand.Delete(this, item))
            return;
        FinishRemoval();
    }

    // The item in hand is gone: nothing is in hand, and the hospital is walked again without it.
    void FinishRemoval()
    {
        CurrentRoom = null;
        CurrentProp = null;
        SetState(GameState.Idle);
        GridManager.Instance.FindAllReachableCells();
        // Nothing is in hand any more, so the patients' markers come back as after a placement.
        PersonManager.Instance.TogglePatientsUI(true);
        RefreshUI();
    }

    /// <summary>
    /// Takes an item out of the hospital for good: off its cells, its people told, its view handed back; the map
    /// counts as valid again and the path service forgets every path.
    /// </summary>
    public void DeleteItem(GridItem? item)
    {
        if (item == null)
            return;
        item.RemoveItem();
        item.ItemDeleted();
        item.GridItemController?.Destroy();
        GridManager.Instance.CheckMapValidity(null);
        PathManager.Instance.GridStateChanged(-1);
    }

    /// <summary>
    /// Turns every corridor prop whose use cell can no longer be reached (a room or prop now stands in its way),
    /// a quarter at a time, up to <see cref="MaxBlockedPropTurns"/> times, until its use cell can be reached; one
    /// still blocked after that faces as it did. The props fixed are reported, and the path service forgets the
    /// paths of the regions of the props turned.
    /// </summary>
    public void FixBlockedItems()
    {
        IReadOnlyList<Prop> props = PropManager.Instance.GetCorridorProps();
        int fixedProps = 0;
        turnedRegions.Clear();
        for (int i = 0; i < props.Count; i++)
        {
            Prop prop = props[i];
            if (prop == null || !prop.IsRotatable || !prop.IsInteractable || prop.IsBin || ReferenceEquals(prop, CurrentProp)
                || prop.IsBeingRelocated || CanBeUsed(prop))
                continue;
            for (int turn = 0; turn < MaxBlockedPropTurns && !CanBeUsed(prop); turn++)
                TurnInPlace(prop);
            prop.ItemMoved();
            prop.FixPosition();
            if (CanBeUsed(prop))
                fixedProps++;
            int region = RegionOf(prop.CenterCell);
            if (!turnedRegions.Contains(region))
                turnedRegions.Add(region);
        }
        for (int i = 0; i < turnedRegions.Count; i++)
            PathManager.Instance.GridStateChanged(turnedRegions[i]);
        if (fixedProps > 0)
            CrashManager.LogException(BlockedPropCategory, string.Format(CultureInfo.InvariantCulture, BlockedPropMessage, fixedProps));
    }

    static bool CanBeUsed(Prop prop) => prop.CurrentInteractionCell is { IsCurrentlyReachable: true };

    // A quarter turn on the prop's own cells: they are let go and claimed again when the prop is fixed.
    static void TurnInPlace(Prop prop)
    {
        prop.ClearOverlappedCells();
        prop.SetRotation(EnumUtil.Next(prop.CurrentItemRotation));
        prop.OverlapCells();
    }

    // ---- scene ----

    /// <summary>Finds the scene's parent objects by name, making each one that is missing.</summary>
    public void CreateGameObjectParents()
    {
        GridParent = FindOrCreateRoot(GridParentName);
        WallParent = FindOrCreateRoot(WallParentName);
        RoomParent = FindOrCreateRoot(RoomParentName);
        PropParent = FindOrCreateRoot(PropParentName);
        PatientParent = FindOrCreateRoot(PatientParentName);
        StaffParent = FindOrCreateRoot(StaffParentName);
        ThoughtBubblesParent = FindOrCreateRoot(ThoughtBubblesParentName);
        FilthParent = FindOrCreateRoot(FilthParentName);
    }

    static SceneObject FindOrCreateRoot(string name)
    {
        Scene? scene = GameHost.HasCurrent ? GameHost.Current.Scenes.ActiveScene : null;
        if (scene != null)
        {
            IReadOnlyList<SceneObject> roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
                if (roots[i].Name == name && !roots[i].IsDestroyed)
                    return roots[i];
        }
        return SceneObject.Create(name);
    }
}
