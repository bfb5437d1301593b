using Wardex.Platform;

/// <summary>
/// The one owner of the fingers on the hospital view (in the window, the left mouse button is the finger). A tap
/// selects what is under it, or goes back to the idle state; a finger held still on a room or prop picks it up,
/// the hold bar filling over it meanwhile; a finger put down on the item in hand drags it from cell to cell; any
/// other drag moves the camera through <see cref="CameraDragInput"/>. Fingers the interface took never reach
/// the world. While another hospital is visited only the camera moves.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>Screen pixels a finger may travel and still count as held.</summary>
    public const float HeldMovementLimit = 50f;

    static InputManager? instance;

    readonly FingerGestures gestures = new();
    CameraDragInput? cameraInput;
    CameraManager? cameraManager;
    Finger? draggingFinger;
    bool isFingerDown;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static InputManager? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<InputManager>() : null;
            return instance;
        }
    }

    /// <summary>The gestures of the fingers, with their tap and hold times.</summary>
    public FingerGestures Gestures => gestures;

    /// <summary>Seconds a finger stays down before it counts as held; the hold bar is full then.</summary>
    public float HoldTime => gestures.HoldTime;

    /// <summary>What the dragging finger moves.</summary>
    public DragMode CurrentInputMode { get; private set; }

    /// <summary>The cell under the last tap; none when the tap was off the floor.</summary>
    public GridCell? SelectedCell { get; set; }

    /// <summary>The room or prop being placed or moved; none otherwise.</summary>
    public static GridItem? CurrentGridItem => GameController.Instance?.ItemInHand;

    protected override void Start()
    {
        cameraManager = GetComponent<CameraManager>() ?? CameraManager.Instance;
        cameraInput = GetComponent<CameraDragInput>() ?? cameraManager?.GetComponent<CameraDragInput>();
    }

    protected override void OnEnable() => UpdateAllowedInput();

    protected override void OnDisable()
    {
        ClearAllowedInput();
        gestures.Reset();
        draggingFinger = null;
        isFingerDown = false;
        CurrentInputMode = DragMode.None;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>Listens to every finger gesture in the own hospital; while visiting, only to fingers going down and up (the camera's).</summary>
    public void UpdateAllowedInput()
    {
        ClearAllowedInput();
        gestures.FingerDown += OnFingerDown;
        gestures.FingerUp += OnFingerUp;
        if (GameStateManager.IsVisitingHospital)
            return;
        gestures.FingerTap += OnFingerTap;
        gestures.FingerHeld += FingerHeldDown;
        gestures.FingerSet += FingerSet;
    }

    public void ClearAllowedInput() => gestures.ClearHandlers();

    protected override void Update()
    {
        if (!GameHost.HasCurrent)
            return;
        GameHost host = GameHost.Current;
        gestures.Update(host.Input, host.UI.IsOverUi, Time.UnscaledDeltaTime);
    }

    // After every other per-frame step, as the finger events have all come in.
    protected override void LateUpdate()
    {
        if (draggingFinger == null)
            return;
        if (CurrentInputMode == DragMode.GridItemDrag)
            MoveSelectedGridItem();
        else if (CurrentInputMode == DragMode.Camera)
            cameraInput?.FingerMoved(draggingFinger.ScreenPosition, draggingFinger.ScreenDelta);
    }

    // ---- finger handlers ----

    public void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverGui)
        {
            CurrentInputMode = DragMode.None;
            isFingerDown = false;
            return;
        }
        CurrentInputMode = DragMode.Camera;
        GridItem? inHand = CurrentGridItem;
        if (gestures.Fingers.Count == 1 && !GameStateManager.IsVisitingHospital && inHand != null
            && RaycastFinger(finger, DraggableMask) is { } hit && hit.GetComponentInParent<GridItemController>()?.GridItem == inHand)
            CurrentInputMode = DragMode.GridItemDrag;
        draggingFinger = finger;
        isFingerDown = true;
        if (CurrentInputMode == DragMode.Camera && cameraInput != null)
            cameraInput.FingerDown(finger.ScreenPosition);
        else
            cameraManager?.StopCameraGlide();
    }

    /// <summary>
    /// The dragging finger lifted: the camera glides on, or the item in hand takes the finger's last cell. A drag
    /// ends wherever it lifts, over the interface too (the movement bar follows the item and may lie under it).
    /// </summary>
    public void OnFingerUp(Finger finger)
    {
        if (!ReferenceEquals(finger, draggingFinger))
            return;
        if (CurrentInputMode == DragMode.Camera)
            cameraInput?.FingerUp(finger.ScreenDelta);
        else if (CurrentInputMode == DragMode.GridItemDrag)
            MoveSelectedGridItem();
        draggingFinger = null;
        CurrentInputMode = DragMode.None;
        UIController.Instance?.UpdateFingerHoldBar(null, 0);
    }

    public void OnFingerTap(Finger finger)
    {
        if (finger.StartedOverGui || finger.IsOverGui || !isFingerDown || gestures.Fingers.Count > 1 || GameStateManager.IsVisitingHospital)
            return;
        SelectedCell = GetGridCellUnderFinger(finger);
        GameController? build = GameController.Instance;
        if (RaycastFinger(finger, ClickableMask) is { } hit)
        {
            if (TryToSelectItem(InfoObjectOf(hit)))
                UIController.Instance?.UpdateUIState();
            hit.GetComponentInParent<IEnvironmentInteract>()?.Tap();
        }
        else if (build != null && !build.IsPlacingOrMovingItem())
        {
            build.RevertToIdle();
            UIController.Instance?.UpdateUIState();
        }
        isFingerDown = false;
    }

    /// <summary>Every frame a finger is down: the hold bar fills over the movable item under a finger that keeps still.</summary>
    public void FingerSet(Finger finger)
    {
        if (!isFingerDown || finger.IsOverGui || gestures.Fingers.Count != 1 || CurrentGridItem != null)
            return;
        UIController? ui = UIController.Instance;
        if (finger.TotalMovement >= HeldMovementLimit)
        {
            ui?.UpdateFingerHoldBar(null, 0);
            return;
        }
        GridItem? item = GetGridItemControllerFromHitObject(RaycastFinger(finger, ClickableMask));
        if (item != null && item.CanBeMoved())
            ui?.UpdateFingerHoldBar(item.GridItemController?.GetGameObject(), finger.Age);
        else
            ui?.UpdateFingerHoldBar(null, 0);
    }

    /// <summary>
    /// A finger held still for the hold time on a room or prop selects it and picks it up when it can be moved;
    /// a room that cannot be moved (a building site) has the camera glide over it instead.
    /// </summary>
    public void FingerHeldDown(Finger finger)
    {
        if (finger.IsOverGui || CurrentInputMode == DragMode.GridItemDrag || gestures.Fingers.Count > 1 || CurrentGridItem != null
            || finger.TotalMovement >= HeldMovementLimit)
            return;
        GameController? build = GameController.Instance;
        GridItem? item = GetGridItemControllerFromHitObject(RaycastFinger(finger, ClickableMask | DraggableMask));
        if (item != null && build != null)
        {
            bool movable = build.CanBeginRelocatingItem(item);
            bool selected = TryToSelectItem(item);
            // The hold used the finger up: it no longer pans the camera, nor glides it when it lifts.
            cameraInput?.Release();
            if (movable && selected)
            {
                build.BeginRelocatingItem(item);
                CurrentInputMode = DragMode.GridItemDrag;
            }
            else if (selected && WardexSettings.CenterCameraOverRooms && build.CurrentRoom is { } room && !room.ShouldDisplayMoneyNotification())
            {
                cameraManager?.AnimateCameraOverTarget(room.Position, false);
            }
            UIController.Instance?.UpdateFingerHoldBar(null, 0);
        }
        UIController.Instance?.UpdateUIState();
    }

    // ---- the world under a finger ----

    /// <summary>Moves the item in hand to the cell under the dragging finger, or the nearest cell where it fits, with its movement bar.</summary>
    public void MoveSelectedGridItem()
    {
        GameController? build = GameController.Instance;
        GridItem? item = CurrentGridItem;
        if (build == null || item == null || draggingFinger == null)
            return;
        GridCell? cell = GetGridCellUnderFinger(draggingFinger);
        if (cell == null)
            return;
        if (!build.CanItemFitOntoCell(item, cell))
            cell = item.GetNearestValidCell(cell.Position);
        GridCell? before = item.CenterCell;
        build.MoveGridItemToCell(item, cell, false);
        if (!ReferenceEquals(before, item.CenterCell))
            UIController.Instance?.UpdateMovementBarPosition(item.GridItemController?.GetGameObject());
    }

    /// <summary>The floor cell under the finger: the nearest cell of the open block its ray meets; none off the floor.</summary>
    public GridCell? GetGridCellUnderFinger(Finger finger)
    {
        if (!Raycast(finger, GridMask, out RaycastHit hit))
            return null;
        GridBlock? block = hit.SceneObject.GetComponentInParent<GridBlockObject>()?.Block;
        return block?.SnapToGrid(hit.Point);
    }

    /// <summary>The object of the nearest collider on the layers of the mask that the finger's ray meets; none when it meets none.</summary>
    public SceneObject? RaycastFinger(Finger finger, int layerMask) => Raycast(finger, layerMask, out RaycastHit hit) ? hit.SceneObject : null;

    bool Raycast(Finger finger, int layerMask, out RaycastHit hit)
    {
        hit = default;
        Camera? camera = cameraManager?.MainCamera ?? Camera.Main;
        return camera != null && GameHost.HasCurrent
            && GameHost.Current.Physics.Raycast(finger.GetRay(camera), out hit, float.PositiveInfinity, layerMask);
    }

    /// <summary>
    /// The room or prop a hit object shows; for a seated patient's model, the bench the patient sits on. None
    /// for anything else.
    /// </summary>
    public static GridItem? GetGridItemControllerFromHitObject(SceneObject? hitObject)
    {
        if (hitObject == null)
            return null;
        if (hitObject.GetComponentInParent<GridItemController>() is { GridItem: { } item })
            return item;
        if (hitObject.GetComponentInParent<IInfoObject>()?.GetPerson() is Patient patient && patient.IsSittingDown())
            return patient.CurrentTargetProp;
        return null;
    }

    /// <summary>What a tap on the object would select: its view's item, person or block.</summary>
    static IInfoObject? InfoObjectOf(SceneObject hitObject) =>
        hitObject.GetComponentInParent<IInfoObject>() ?? hitObject.GetComponentInParent<GridBlockObject>()?.Block;

    /// <summary>Hands the thing to the build mode to select, when the tutorial allows; whether it was handed over.</summary>
    public static bool TryToSelectItem(IInfoObject? infoObject)
    {
        GameController? build = GameController.Instance;
        if (infoObject == null || build == null || !TutorialActionManager.CanSelectItem(infoObject))
            return false;
        build.DetailsTapped(infoObject);
        return true;
    }

    static int GridMask => PhysicsWorld.LayerMask(LayerManager.GetGridObjectsLayer());

    static int ClickableMask => PhysicsWorld.LayerMask(LayerManager.GetClickableObjectsLayer());

    static int DraggableMask => PhysicsWorld.LayerMask(LayerManager.GetDraggableObjectsLayer());
}
