using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The scene view of a prop: the pooled model under the view's "Model" object with one display per facing, the
/// markers where patients and staff stand, a bin's fill models, and the turning of a room's centre prop.
/// </summary>
public class PropController : GridItemController, IPropController
{
    public const string EmptyBinModelName = "empty";
    public const string MediumBinModelName = "mid";
    public const string FullBinModelName = "full";
    public const string PatientHelpersObjName = "PatientHelpers";
    public const string StaffHelpersObjName = "StaffHelpers";

    static readonly string[] binModelNames = [EmptyBinModelName, MediumBinModelName, FullBinModelName];

    Prop? prop;
    Room? owningRoom;

    /// <summary>One display per facing (indexed like <see cref="ItemRotation"/>), the marker containers left out.</summary>
    public List<SceneObject> ModelDisplay { get; private set; } = new();

    public List<SceneObject> PatientHelpers { get; private set; } = new();

    public List<SceneObject> StaffHelpers { get; private set; } = new();

    /// <summary>A bin's "empty", "mid" and "full" models that exist, in this order.</summary>
    public List<SceneObject> BinStateModels { get; private set; } = new();

    /// <summary>The prop shown; none when the view was given something that is not a prop.</summary>
    public Prop? Prop => prop;

    public Room? OwningRoom => owningRoom;

    public override void Init(GridItem? gridItem)
    {
        prop = gridItem as Prop;
        owningRoom = null;
        base.Init(gridItem);
        ResumeFrameCalls();
    }

    /// <summary>
    /// Steps the prop once a frame while that can change something; a prop nobody queues for or uses and not
    /// being moved leaves the frame calls until the prop tells it work has arrived (<see cref="StepWorkArrived"/>)
    /// or the view is given another prop. A bin also shows its fill and reach, so it leaves them only once it
    /// shows them as they are, with the loop running, and the cells' changes wake it (<see cref="SleepingBinViews"/>).
    /// </summary>
    public override void UpdateStep(float deltaTime)
    {
        base.UpdateStep(deltaTime);
        if (IsReturned || prop == null)
        {
            PauseFrameCalls();
            return;
        }
        if (prop.IsBeingRelocated || prop.PersonQueue.Count > 0 || prop.InteractingPerson != null)
            return;
        if (!prop.IsBin)
            PauseFrameCalls();
        else if (GameLoopController.ShouldRunUpdate() && prop.ShowsBinAsItIs)
        {
            PauseFrameCalls();
            if (!listedAsleep)
            {
                listedAsleep = true;
                SleepingBinViews.Add(this);
            }
        }
    }

    // Listed among the sleeping bins until they are all woken (the bin's own wakes leave it listed).
    bool listedAsleep;

    internal void WakeFromList()
    {
        listedAsleep = false;
        ResumeFrameCalls();
    }

    public void StepWorkArrived() => ResumeFrameCalls();

    public override void InitItemModel()
    {
        if (prop != null)
        {
            Vector2 collider = PropDefinition.GetPropColliderSize(prop.PropType);
            SetColliderSize(new Vector3(collider.X, 0.65f, collider.Y));
            InitPropModel();
        }
        base.InitItemModel();
    }

    void InitPropModel()
    {
        SceneObject? modelObject = ModelObject;
        if (prop != null && modelObject != null)
        {
            DestroyModel();
            modelObject = ModelObject;
            SceneObject? look = PropDefinition.GetPropModel(prop.PropType, prop.Level, prop.ModelVariation);
            if (modelObject != null && look != null)
            {
                look.SetParent(modelObject, worldPositionStays: false);
                look.LocalPosition = Vector3.Zero;
            }
        }

        ModelDisplay = new List<SceneObject>();
        PatientHelpers = new List<SceneObject>();
        StaffHelpers = new List<SceneObject>();
        BinStateModels = new List<SceneObject>();
        if (modelObject == null || modelObject.ChildCount == 0)
            return;

        SceneObject shown = modelObject.GetChild(0);
        for (int i = 0; i < shown.ChildCount; i++)
        {
            SceneObject child = shown.GetChild(i);
            if (child.Name != PatientHelpersObjName && child.Name != StaffHelpersObjName)
                ModelDisplay.Add(child);
        }

        SceneObject helperRoot = modelObject.ChildCount > 1 ? modelObject.GetChild(1) : modelObject;
        AddChildren(helperRoot.FindDeep(PatientHelpersObjName), PatientHelpers);
        AddChildren(helperRoot.FindDeep(StaffHelpersObjName), StaffHelpers);

        if (prop != null && prop.IsBin)
        {
            foreach (string name in binModelNames)
                if (modelObject.FindDeep(name) is { } binModel)
                    BinStateModels.Add(binModel);
            // New fill models show what their template shows until the bin shows its fill on them.
            prop.ShowBinAgain();
        }
        SetModelRotation();
        DressModel();
    }

    /// <summary>Gives the model's displays their solids in the prop's colour; a room's props show the room's colour and short name.</summary>
    void DressModel()
    {
        if (prop == null)
            return;
        string label = owningRoom != null ? RoomDefinition.GetRoomShortName(owningRoom.RoomType) : "";
        PropLook.Dress(this, LookColour(), label);
        // Parts made just now take the order of the prop's cell too.
        UpdateModelRenderer();
    }

    // A model whose look the art data leaves out has a colour made from its name alone; the shop icon of the
    // prop's look is then the better guide (the data gives the icons of a kind of prop kindred colours).
    Rgba LookColour()
    {
        if (owningRoom != null)
            return RoomLook.Colour(owningRoom.RoomType);
        ArtObject? icon = prop == null ? null : PropDefinition.GetPropIcon(prop.PropType, prop.ModelVariation);
        ArtObject? shown = ModelObject?.GetComponentInChildren<ArtView>()?.Art;
        if (shown != null && (shown.IsDescribed || icon == null))
            return WorldPalette.FromArt(shown.Colour);
        return icon != null ? WorldPalette.FromArt(icon.Colour) : new Rgba(180, 180, 180);
    }

    static void AddChildren(SceneObject? container, List<SceneObject> into)
    {
        if (container == null)
            return;
        for (int i = 0; i < container.ChildCount; i++)
            into.Add(container.GetChild(i));
    }

    public override void UpdateModelPosition(Vector3 position)
    {
        base.UpdateModelPosition(position);
        UpdateModelRenderer();
    }

    public override bool ShouldDisplayInteractionMesh() => prop != null && prop.IsInteractable && prop.CurrentInteractionCell != null;

    public override void UpdateInteractionMeshPosition()
    {
        if (InteractionMesh != null)
        {
            if (prop != null && prop.IsInteractable && prop.CurrentInteractionCell is { } cell)
                InteractionMesh.Position = cell.Position;
            else
                InteractionMesh.SetActive(false);
        }
        base.UpdateInteractionMeshPosition();
    }

    public override bool ShouldShowMovementArrows() => base.ShouldShowMovementArrows() && prop != null && prop.IsRotatable;

    // The prop-view operations

    /// <summary>Binds the view to its room: one frame later it goes under the room's object, on the inactive layer.</summary>
    public void InitRoomProp(Room? room)
    {
        owningRoom = room;
        DressModel();
        StartRoutine(RoomPropStart(room));
    }

    IEnumerator RoomPropStart(Room? room)
    {
        if (room == null)
            yield break;
        yield return WaitForEndOfFrame.Instance;
        if (room.GridItemController?.GetGameObject() is { } roomObject)
            SceneObject.SetParent(roomObject, worldPositionStays: true);
        if (GameHost.HasCurrent)
            SetColliderLayer(LayerManager.GetInactiveObjectsLayer());
        SetModelRotation();
    }

    public void PropUpgraded() => InitPropModel();

    /// <summary>A corridor prop shows the display of its facing; a room's prop shows them all.</summary>
    public virtual void SetModelRotation()
    {
        if (prop == null)
            return;
        if (prop.IsRoomOwned)
        {
            for (int i = 0; i < ModelDisplay.Count; i++)
                ModelDisplay[i].SetActive(true);
            return;
        }
        ToggleModelBasedOnRotation();
    }

    protected void ToggleModelBasedOnRotation()
    {
        if (prop == null)
            return;
        int index = (int)prop.CurrentItemRotation;
        if (index < 0 || index >= ModelDisplay.Count)
            return;
        for (int i = 0; i < ModelDisplay.Count; i++)
            ModelDisplay[i].SetActive(i == index);
    }

    public virtual void RotateRoomPropModel(ItemRotation rotation)
    {
        SceneObject? modelObject = ModelObject;
        if (modelObject == null)
        {
            Log.Error("No room prop model to rotate, cannot rotate!");
            return;
        }
        bool upright = rotation is ItemRotation.UP or ItemRotation.DOWN;
        float angle = upright ? 0 : -90;
        float mirror = upright ? 1 : -1;
        modelObject.LocalEulerAngles = new Vector3(0, angle, 0);
        modelObject.LocalScale = new Vector3(1, 1, mirror);
        if (modelObject.ChildCount > 0)
        {
            SceneObject first = modelObject.GetChild(0);
            first.LocalScale = Vector3.One;
            first.LocalEulerAngles = new Vector3(0, angle, 0);
        }
        PropLook.FaceRoomDoor(this);
    }

    public SceneObject? GetPatientHelper(int index) =>
        index >= 0 && index < PatientHelpers.Count ? PatientHelpers[index] : ModelObject;

    public virtual SceneObject? GetStaffHelper(int index) =>
        index >= 0 && index < StaffHelpers.Count ? StaffHelpers[index] : null;

    /// <summary>The empty bin stays shown; the fill of the state shows on top of it.</summary>
    public void UpdateBinState(int binState)
    {
        for (int i = 0; i < BinStateModels.Count; i++)
        {
            bool show = i == binState || i == 0;
            if (BinStateModels[i].ActiveSelf != show)
                BinStateModels[i].SetActive(show);
        }
    }

    public Vector3 GetInteractionDirection()
    {
        if (prop == null)
            return Vector3.Zero;
        bool bench = prop.PropType == PropType.WaitingBench;
        float angle = prop.CurrentItemRotation switch
        {
            ItemRotation.UP => bench ? 0 : 180,
            ItemRotation.RIGHT => bench ? 90 : -90,
            ItemRotation.DOWN => bench ? 180 : 0,
            ItemRotation.LEFT => bench ? -90 : 90,
            _ => 0,
        };
        return new Vector3(0, angle, 0);
    }

    /// <summary>The drawing order of a cell: further back and further up the grid draws first.</summary>
    public static int GetLayerOrder(GridCell? cell) => cell == null ? 0 : -cell.GridX - 500 * cell.GridY;

    /// <summary>The drawing order the window should use for this prop's sprites.</summary>
    public int SortingOrder { get; private set; }

    /// <summary>
    /// Orders the prop's drawing by its cell: a room's prop or a bin as one group (every part, shown or not),
    /// any other prop on its shown parts only, so hidden displays keep theirs.
    /// </summary>
    public void UpdateModelRenderer()
    {
        if (prop == null)
            return;
        bool grouped = prop.IsRoomOwned || prop.IsBin;
        GridCell? cell = grouped ? owningRoom?.CenterCell ?? prop.CenterCell : prop.CenterCell;
        if (!grouped && cell == null)
            return;
        SortingOrder = GetLayerOrder(cell);
        if (ModelObject is { } model)
            VisualParts.SetSortingOrder(model, SortingOrder, activeOnly: !grouped);
    }
}
