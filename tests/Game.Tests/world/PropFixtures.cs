/*
 * Sets up the world that prop tests run in and records what props say to their surroundings. The
 * base class fixes the clock, builds the yard grid, then hangs its recorders on the static hooks
 * GridItem.People and Prop.BinFilthHandler, so a test acts on props and afterwards reads the Told
 * lists. Place puts a prop straight on a cell, while NewWithViews returns an unplaced one whose
 * view and UI calls can be checked. Wait rounds up to whole frames, so 1.1 seconds runs 5 frames
 * of 0.25.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A running host (clock, layers) over the yard map (7 × 5 open cells, corridor along y = 0, entrance (0, 0)),
/// in testing mode, with the people and bin listeners recorded.
/// </summary>
public abstract class PropTestBase : GridTestBase
{
    /// <summary>
    /// Field initialisers run before the base constructor in C#, so the host already exists when
    /// GridTestBase sets itself up.
    /// </summary>
    protected readonly GameTestHost Host = new();
    protected readonly RecordingPeople People = new();
    protected readonly RecordingBins Bins = new();

    protected PropTestBase()
    {
        // A fixed noon in UTC keeps time-based results the same on any machine and in any time
        // zone.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        CreateGrid(GridFixtures.Yard());
        // Works on Grid, so it has to follow CreateGrid, as does the search for reachable cells
        // after it.
        Grid.UpdateBlockCorridors();
        Grid.FindAllReachableCells();
        // This hook and the bin handler below are static, so each test's constructor points them
        // at its own fresh recorders; otherwise calls would land in an earlier test's lists.
        GridItem.People = People;
        Prop.BinFilthHandler = Bins;
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the host lives for
    /// one test only.
    /// </summary>
    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    protected static PropManager Props => PropManager.Instance;

    /// <summary>
    /// Read afresh on each use, so the same expression can be asserted before and after a change.
    /// </summary>
    protected static int Beauty => AestheticsNeedManager.Instance.HospitalBeautyValue;

    /// <summary>A saved-style placement: made, put on the cell, turned and fixed in place.</summary>
    protected static Prop Place(PropType type, int variation, int x, int y, ItemRotation rotation = ItemRotation.LEFT, long id = 0) =>
        Props.CreateProp(type, Cell(x, y), rotation, variation, id == 0 ? GridItem.ItemIdGenerator.Peek : id);

    /// <summary>A new prop with recording views, not yet on the grid.</summary>
    protected static (Prop Prop, RecordingView View, RecordingUI UI) NewWithViews(PropType type, int variation)
    {
        // The last argument is the level, here 0. The prop is not registered until a test sets its
        // position and fixes it.
        Prop prop = Props.CreateNewProp(type, variation, 0);
        var view = new RecordingView();
        var ui = new RecordingUI();
        // One view object fills both the grid item and the prop role, so calls through either
        // interface end up in the same lists and counters. The UI below is shared in the same way.
        prop.GridItemController = view;
        prop.PropController = view;
        prop.GridItemUIController = ui;
        prop.PropUIController = ui;
        return (prop, view, ui);
    }

    protected static Patient NewPatient(string name) => new() { Name = name };

    /// <summary>Moves the game clock on by whole frames of a quarter second.</summary>
    protected void Wait(double seconds) => Host.Step((int)Math.Ceiling(seconds / 0.25));
}

/// <summary>What the props told the people, in order.</summary>
public sealed class RecordingPeople : IGridItemPeople
{
    /// <summary>
    /// Entries keep call order and repeats, so a test can check the sequence as well as the
    /// presence of a message.
    /// </summary>
    public List<string> Told { get; } = new();

    public void ScatterFromItem(GridItem item) => Told.Add("scatter " + item.GetDebugDesc());

    public void FinishedQueuingForProp(Person person, Prop prop) => Told.Add("queued " + person.Name);

    public void FinishPropInteraction(Person person) => Told.Add("finish " + person.Name);

    public void CurrentPropMoved(Person person) => Told.Add("moved " + person.Name);

    public void CurrentPropRemoved(Person person) => Told.Add("removed " + person.Name);
}

/// <summary>What the bins told the filth manager, in order.</summary>
public sealed class RecordingBins : IBinFilthHandler
{
    public List<string> Told { get; } = new();

    /// <summary>
    /// The filth is written into the text at the time of the call, so later changes to the bin do
    /// not alter the entry.
    /// </summary>
    public void BinBecameFilthy(Prop bin) => Told.Add("filthy " + bin.StoredFilth);

    public void BinCleaned(Prop bin) => Told.Add("cleaned");

    public void InteractingBinMovedOrActionCancelled(int oldBlockRegion, Prop bin) => Told.Add("cancelled " + oldBlockRegion);
}

/// <summary>A prop view that remembers what it was asked.</summary>
public sealed class RecordingView : IGridItemController, IPropController
{
    public GridItem? Item { get; private set; }
    public List<ItemPlacementState> Paints { get; } = new();
    public List<int> Layers { get; } = new();
    /// <summary>
    /// Grows by one for each update, even when the state repeats; the newest state is
    /// BinStates[^1].
    /// </summary>
    public List<int> BinStates { get; } = new();
    /// <summary>
    /// This and the other int properties count calls and drop the arguments, so they tell how often
    /// something was asked, not with what.
    /// </summary>
    public int ColliderTurns { get; private set; }
    public int ModelRotations { get; private set; }
    public int Destroys { get; private set; }
    public int Upgrades { get; private set; }
    public int Renders { get; private set; }
    public Vector3 ModelPosition { get; private set; }

    public void Init(GridItem? gridItem) => Item = gridItem;
    public void Destroy() => Destroys++;
    /// <summary>
    /// There is no scene object behind this view, so code under test gets null here and from the
    /// two helper lookups.
    /// </summary>
    public SceneObject? GetGameObject() => null;
    public void UpdateModelPosition(Vector3 position) => ModelPosition = position;
    public void PaintGridItem(ItemPlacementState state) => Paints.Add(state);
    public void RotateCollider(Vector3 rotation) => ColliderTurns++;
    public void SetColliderLayer(int layer) => Layers.Add(layer);
    public void HighlightObjectSelection() { }
    public void InitRoomProp(Room? room) { }
    public void PropUpgraded() => Upgrades++;
    public void SetModelRotation() => ModelRotations++;
    public void RotateRoomPropModel(ItemRotation rotation) { }
    public SceneObject? GetPatientHelper(int index) => null;
    public SceneObject? GetStaffHelper(int index) => null;
    public void UpdateBinState(int binState) => BinStates.Add(binState);
    public Vector3 GetInteractionDirection() => Vector3.Zero;
    public void UpdateModelRenderer() => Renders++;
}

/// <summary>A prop's world UI that remembers its markers.</summary>
public sealed class RecordingUI : IGridItemUIController, IPropUIController
{
    /// <summary>
    /// Holds only the last flag passed and starts false, so false alone does not tell "switched
    /// off" from "never called"; switch it on first, then off. The other flags here work alike.
    /// </summary>
    public bool Unreachable { get; private set; }
    public bool Money { get; private set; }
    public bool Range { get; private set; }
    public bool BinUnreachable { get; private set; }

    public void Init(GridItem? gridItem) { }
    public void ToggleUnreachableImage(bool flag) => Unreachable = flag;
    public void ToggleMoneyImage(bool flag) => Money = flag;
    public void ToggleRangeImage(bool flag) => Range = flag;
    public Vector3 GetClaimMoneyMarkerPosition() => Vector3.Zero;
    public void UpdateBinReachability(bool unreachable) => BinUnreachable = unreachable;
    public void StepWorkArrived() { }
    public void CoinsChanged() { }
}
