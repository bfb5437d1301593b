using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The scene view of a room on its pooled base object: what every grid item's view does (following the room,
/// footprint colours, facing arrows, stepping the room each frame), sized to the room. It turns the room's
/// furniture with the room, shows the door frame panel on the sides that face the camera, slides the door's
/// glass when someone passes and marks the planned door cell while the room is placed or moved. Its model is
/// the room's floor in the room's colour with a line round its edge and the door panel.
/// </summary>
public class RoomController : GridItemController, IRoomController
{
    public const string FlippedTextObjectName = "flipped_text";
    public const string DoorGlassObjectName = "door_glass";
    public const string RoomModelObjectName = "RoomModel";

    /// <summary>How far the glass slides open, in the door's own space.</summary>
    public static readonly Vector3 DoorOpenPosition = new(1, 0, 0);

    public const float DoorOpenSeconds = 0.25f;
    public const float DoorStayOpenSeconds = 0.5f;
    public const float DoorCloseSeconds = 0.5f;
    public const float PropHandlingDelay = 0.01f;

    const float FloorLift = 0.006f;
    const float OutlineLift = 0.012f;

    static readonly Dictionary<int, string> doorPanelNames = new();

    Room? room;
    ItemRotation? panelPlacedFor;
    SceneObject? doorObject;
    Routine? doorSlideRoutine;
    DoorSlide? doorSlide;
    SceneObject? doorWallPanel;
    SceneObject? flippedText;
    SceneObject? roomModel;
    ItemRotation? handLookFor;

    /// <summary>The room shown; none when the view was given something that is not a room.</summary>
    public Room? Room => room;

    /// <summary>The door piece the wall builder made for the room; none before walls are built.</summary>
    public WallCorner? RoomDoor { get; private set; }

    /// <summary>The sliding glass of the room's door; none until the wall builder hands a door over.</summary>
    public SceneObject? DoorObject => doorObject;

    public override void Init(GridItem? gridItem)
    {
        room = gridItem as Room;
        base.Init(gridItem);
    }

    public override void InitItemModel()
    {
        if (room != null)
        {
            SetColliderSize(new Vector3(room.CellWidth, 1, room.CellHeight));
            BuildRoomModel(room);
            // A view bound again may still show the last room's look in hand.
            handLookFor = null;
            if (roomModel != null)
                RoomHandLook.Hide(roomModel);
        }
        base.InitItemModel();
    }

    public override void DestroyModel()
    {
        base.DestroyModel();
        doorWallPanel = null;
        flippedText = null;
    }

    public override int GetItemCellSize() => room?.CellWidth ?? 1;

    public override void UpdateStep(float deltaTime)
    {
        base.UpdateStep(deltaTime);
        if (!IsReturned)
            room?.RoomMarkersUIController?.Follow();
        if (ShouldHideWallPanel())
            ToggleRoomWallPanel();
        UpdateHandLook();
    }

    // While the room is in hand it has no walls or furniture of its own yet (or they are taken down), so its
    // model shows them; the look is fitted again only when the room turns.
    void UpdateHandLook()
    {
        if (roomModel == null || roomModel.IsDestroyed)
            return;
        if (room == null || !room.IsBeingRelocated)
        {
            if (handLookFor != null)
                RoomHandLook.Hide(roomModel);
            handLookFor = null;
            return;
        }
        if (handLookFor == room.CurrentItemRotation)
            return;
        RoomHandLook.Show(roomModel, room);
        handLookFor = room.CurrentItemRotation;
    }

    /// <summary>The door panel follows the room's facing, except while it is moved, built, or when it is the reception.</summary>
    public bool ShouldHideWallPanel() =>
        GameLoopController.ShouldRunUpdate() && room != null && !room.IsBeingRelocated && !room.IsUnderConstruction && room.RoomType != RoomType.Reception;

    /// <summary>The panel shows on the sides that face the camera: a room facing down or left.</summary>
    public bool GetDoorWallPanelVisibility() => room != null && room.CurrentItemRotation is ItemRotation.DOWN or ItemRotation.LEFT;

    public void ToggleRoomWallPanel()
    {
        if (room == null || DoorWallPanel is not { } panel)
            return;
        bool wanted = GetDoorWallPanelVisibility();
        if (panel.ActiveSelf != wanted)
            panel.SetActive(wanted);
        if (wanted && panelPlacedFor != room.CurrentItemRotation)
        {
            PlaceDoorPanel(panel, room);
            panelPlacedFor = room.CurrentItemRotation;
        }
    }

    /// <summary>The model's "door_NxN" child (N the room's width), cached while it lives.</summary>
    public SceneObject? DoorWallPanel
    {
        get
        {
            if (doorWallPanel != null && !doorWallPanel.IsDestroyed)
                return doorWallPanel;
            if (room == null || ModelObject is not { } model)
                return null;
            doorWallPanel = model.FindDeep(DoorPanelName(room.CellWidth));
            return doorWallPanel;
        }
    }

    /// <summary>The model's mirrored text, cached while it lives.</summary>
    public SceneObject? FlippedText
    {
        get
        {
            if (flippedText != null && !flippedText.IsDestroyed)
                return flippedText;
            flippedText = ModelObject?.FindDeep(FlippedTextObjectName);
            return flippedText;
        }
    }

    /// <summary>"door_NxN" for a room N cells wide; made once per width, as the panel is looked up every frame it is missing.</summary>
    public static string DoorPanelName(int cellWidth)
    {
        if (!doorPanelNames.TryGetValue(cellWidth, out string? name))
        {
            name = "door_" + cellWidth + "x" + cellWidth;
            doorPanelNames[cellWidth] = name;
        }
        return name;
    }

    // Level and furniture

    public void RoomUpgraded() => ScheduleDelayed(PropHandlingDelay, DelayedPropHandling);

    void DelayedPropHandling()
    {
        if (room != null)
            RotatePropModels();
    }

    public void RotatePropModels()
    {
        if (room == null)
            return;
        if (room.RoomEntrance == null)
        {
            Log.Error("Cannot rotate props in this.room " + GetDebugDesc() + " because the this.room entrance is null!");
            return;
        }
        for (int i = 0; i < room.RoomProps.Count; i++)
            room.RoomProps[i]?.PropController?.RotateRoomPropModel(room.CurrentItemRotation);
        if (IsActiveAndEnabled)
            StartRoutine(DelayedTextFlip(room.CurrentItemRotation is ItemRotation.RIGHT or ItemRotation.LEFT, PropHandlingDelay));
    }

    /// <summary>
    /// The wall builder's door for the room; none when its walls came down or it has no door, and then the glass
    /// is forgotten too, as its object may go on to serve another room's door.
    /// </summary>
    public void SetRoomDoor(WallCorner? door)
    {
        RoomDoor = door;
        if (door == null)
            doorObject = null;
    }

    IEnumerator DelayedTextFlip(bool active, float delay)
    {
        yield return new WaitForSeconds(delay);
        ToggleFlippedText(active);
    }

    public void ToggleFlippedText(bool active) => FlippedText?.SetActive(active);

    // The door

    /// <summary>The door's view hands over its sliding glass once it has built the door.</summary>
    public void SetDoorGlass(SceneObject? door)
    {
        if (door?.FindDeep(DoorGlassObjectName) is { } glass)
            doorObject = glass;
    }

    public void AnimateRoomDoors()
    {
        if (doorObject == null)
            return;
        AnimateSlidingDoor();
        // Quieter the further the door is from the middle of the view, and the further the camera is out.
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.DoorSlide, -1, doorObject.Position);
    }

    /// <summary>Slides the glass open from wherever it is now, holds it open, then shuts it.</summary>
    public void AnimateSlidingDoor()
    {
        if (doorObject == null || !IsActiveAndEnabled)
            return;
        if (doorSlideRoutine != null)
            StopRoutine(doorSlideRoutine);
        // The door's one slide and routine serve every opening; the one before is stopped first.
        doorSlide ??= new DoorSlide();
        doorSlideRoutine = RestartRoutine(doorSlideRoutine, doorSlide.Begin(doorObject, doorObject.LocalPosition));
    }

    static readonly WaitForSeconds doorStayOpen = new(DoorStayOpenSeconds);

    /// <summary>
    /// Slides the glass from where it is to open, holds it open and slides it shut, a frame at a time; begun again,
    /// it serves the next opening without making anything. It ends when the glass is gone.
    /// </summary>
    sealed class DoorSlide : IEnumerator
    {
        SceneObject? glass;
        Vector3 start;
        float elapsed;
        int phase;

        public object? Current { get; private set; }

        public DoorSlide Begin(SceneObject door, Vector3 from)
        {
            glass = door;
            start = from;
            elapsed = 0;
            phase = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            Current = null;
            switch (phase)
            {
                case 0:
                    phase = 1;
                    return Opening();
                case 1:
                    elapsed += Time.DeltaTime;
                    return Opening();
                case 2:
                    elapsed = 0;
                    phase = 3;
                    return Closing();
                case 3:
                    elapsed += Time.DeltaTime;
                    return Closing();
                default:
                    return End();
            }
        }

        bool Opening()
        {
            if (glass == null || glass.IsDestroyed)
                return End();
            if (elapsed <= DoorOpenSeconds)
            {
                glass.LocalPosition = Vector3.Lerp(start, DoorOpenPosition, elapsed / DoorOpenSeconds);
                return true;
            }
            glass.LocalPosition = DoorOpenPosition;
            phase = 2;
            Current = doorStayOpen;
            return true;
        }

        bool Closing()
        {
            if (elapsed > DoorCloseSeconds || glass == null || glass.IsDestroyed)
                return End();
            glass.LocalPosition = Vector3.Lerp(DoorOpenPosition, Vector3.Zero, elapsed / DoorCloseSeconds);
            return true;
        }

        bool End()
        {
            phase = 4;
            glass = null;
            Current = null;
            return false;
        }

        public void Reset() => phase = 0;
    }

    // The marker of the planned door cell

    public override bool ShouldDisplayInteractionMesh() => room != null && room.DesiredExit != null;

    public override void UpdateInteractionMeshPosition()
    {
        if (room?.DesiredExit is { } exit && InteractionMesh != null)
        {
            InteractionMesh.Position = exit.Position;
            InteractionMesh.LocalScale = room.CurrentItemRotation is ItemRotation.RIGHT or ItemRotation.LEFT
                ? new Vector3(0.1f, 0, 0.3f)
                : new Vector3(0.3f, 0, 0.1f);
        }
        base.UpdateInteractionMeshPosition();
    }

    public override void UpdateModelPosition(Vector3 position)
    {
        base.UpdateModelPosition(position);
        if (room == null)
            return;
        for (int i = 0; i < room.RoomProps.Count; i++)
            room.RoomProps[i]?.PropController?.UpdateModelRenderer();
    }

    // The model: the room's floor, a line round it and the door frame, made once per base object and sized to each room.

    void BuildRoomModel(Room shown)
    {
        if (ModelObject is not { } modelParent)
            return;
        SceneObject model = modelParent.FindChild(RoomModelObjectName) ?? SceneObject.Create(RoomModelObjectName, modelParent);
        roomModel = model;
        Rgba colour = RoomLook.Colour(shown.RoomType);
        var size = new Vector2(shown.CellWidth * GridManager.PhysicalCellWidth, shown.CellHeight * GridManager.PhysicalCellHeight);

        PlaneVisual floor = model.FindChild("Floor")?.GetComponent<PlaneVisual>() ?? VisualParts.Plane(model, "Floor", size, FloorLift, colour);
        floor.Size = size;
        floor.Colour = colour.Shade(0.62f);

        LineVisual outline = model.FindChild("Outline")?.GetComponent<LineVisual>() ?? SceneObject.Create("Outline", model).AddComponent<LineVisual>();
        outline.Closed = true;
        outline.Colour = colour.Shade(-0.35f);
        Vector2 half = size / 2;
        outline.SetPoints(
        [
            new Vector3(-half.X, OutlineLift, -half.Y), new Vector3(-half.X, OutlineLift, half.Y),
            new Vector3(half.X, OutlineLift, half.Y), new Vector3(half.X, OutlineLift, -half.Y),
        ]);

        // One door panel per room width the base object has served; only this width's is shown.
        for (int i = 0; i < model.ChildCount; i++)
            if (model.GetChild(i).Name.StartsWith("door_", StringComparison.Ordinal))
                model.GetChild(i).SetActive(false);
        string panelName = DoorPanelName(shown.CellWidth);
        if (model.FindChild(panelName) == null)
            BuildDoorPanel(SceneObject.Create(panelName, model));
        doorWallPanel = null;
        // The panel starts hidden and the room's steps show it once the room stands open: a building site, the
        // reception (open to the lobby) and a room being moved keep it as it is.
        if (DoorWallPanel is { } panel)
        {
            PlaceDoorPanel(panel, shown);
            panelPlacedFor = shown.CurrentItemRotation;
            panel.SetActive(false);
        }
    }

    // A door frame: two posts and a lintel, across the door's edge of the node's space (the edge at +z).
    static void BuildDoorPanel(SceneObject panel)
    {
        var frame = new Rgba(70, 78, 92);
        VisualParts.Box(panel, "PostLeft", new Vector3(0.12f, 0.62f, 0.12f), new Vector3(-0.55f, 0, 0), frame);
        VisualParts.Box(panel, "PostRight", new Vector3(0.12f, 0.62f, 0.12f), new Vector3(0.55f, 0, 0), frame);
        VisualParts.Box(panel, "Lintel", new Vector3(1.22f, 0.14f, 0.14f), new Vector3(0, 0.62f, 0), frame);
    }

    // The panel stands on the middle of the edge the room faces, turned to run along it.
    static void PlaceDoorPanel(SceneObject panel, Room shown)
    {
        Vector2 facing = GridItem.RotationDirectionVectors[shown.CurrentItemRotation];
        var reach = new Vector2(shown.CellWidth * GridManager.PhysicalCellWidth, shown.CellHeight * GridManager.PhysicalCellHeight) / 2;
        panel.LocalPosition = new Vector3(facing.X * reach.X, 0, facing.Y * reach.Y);
        panel.LocalEulerAngles = new Vector3(0, 90 * (int)shown.CurrentItemRotation, 0);
    }
}
