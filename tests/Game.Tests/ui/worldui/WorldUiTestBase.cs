using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A running hospital-like scene for the world markers (testing mode off): the build mode, the hospital's
/// interface, the hospital camera over the yard map (7 × 5 open cells, corridor along y = 0), a host stepping
/// 1/64 s a frame with fixed steps of the same length, the clock set and the loop's gate open. Taps go through
/// the host's input, so the real pointer router hit-tests the world canvases where the camera shows them.
/// </summary>
public abstract class WorldUiTestBase : GridTestBase
{
    protected const double FrameDelta = 1 / 64.0;
    const string SceneName = "world ui test";

    protected readonly GameTestHost Host = new(frameDelta: FrameDelta);

    /// <summary>Every line the game logged since the fixture started.</summary>
    protected readonly List<string> LogLines = new();

    protected WorldUiTestBase() : base(testingMode: false)
    {
        Log.LineWritten += OnLine;
        Time.FixedDeltaTime = (float)FrameDelta;
        ResourcesManager.Definitions = new PropArtDefinitions();
        LocalizationManager.LoadLanguage(LanguageType.English);
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        Host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        Host.Host.Scenes.Register(SceneName, BuildScene);
        Host.Host.Scenes.LoadScene(SceneName);
        CreateGrid(GridFixtures.Yard());
        Grid.UpdateBlockCorridors();
        Grid.FindAllReachableCells();
        GameStateManager.IsLoadingSavingHospital = false;
        Camera.AnimateCameraOverTarget(Cell(3, 2).Position, true);
        Ui.LoadingScreenUIController!.LoadingScreen!.Hide(instant: true);
        Host.Step();
    }

    /// <summary>A panel that records each show and hide asked of it.</summary>
    protected sealed class RecordingPanel : IScreenPanel
    {
        public readonly List<bool> Calls = new();

        public void ToggleVisibility(bool visible) => Calls.Add(visible);
    }

    protected UIController Ui { get; private set; } = null!;

    protected GameController BuildMode { get; private set; } = null!;

    protected CameraManager Camera { get; private set; } = null!;

    void BuildScene(Scene scene)
    {
        Camera = GameApp.CreateHospitalCamera();
        BuildMode = scene.CreateObject("GameController").AddComponent<GameController>();
        Ui = UIController.BuildHospitalInterface(scene);
    }

    void OnLine(LogLevel level, string line) => LogLines.Add(line);

    protected int LogCount(string text) => LogLines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Where the camera shows a world point.</summary>
    protected Vector2 OnScreen(Vector3 world)
    {
        Assert.True(Camera.TryWorldToScreen(world, out Vector2 point), world + " is off the screen");
        return point;
    }

    public override void Dispose()
    {
        Log.LineWritten -= OnLine;
        Host.Dispose();
        base.Dispose();
    }

    protected void Step(int frames = 1) => Host.Step(frames);

    protected void RunFor(double seconds) => Host.Headless.RunFor(seconds);

    /// <summary>Presses and releases the pointer over the centre of the element where it is laid out now.</summary>
    protected void Tap(UIElement element)
    {
        Host.Host.UI.LayoutIfDirty();
        Vector2 at = element.ScreenRect.Center;
        Host.Host.Input.SetPointer(at, true);
        Step();
        Host.Host.Input.SetPointer(at, false);
        Step();
    }

    /// <summary>The element of a marker's button, found by name below the object.</summary>
    protected static UIElement ButtonElement(SceneObject marker) =>
        marker.GetComponentInChildren<Button>(includeInactive: true)!.Element;

    protected static Room PlaceRoom(RoomType type = RoomType.GP)
    {
        Room room = RoomManager.Instance.CreateNewRoom(type);
        room.SetItemPosition(Cell(3, 2));
        room.FixPosition();
        return room;
    }

    protected static Room OpenRoom(RoomType type = RoomType.GP)
    {
        Room room = PlaceRoom(type);
        room.FinishConstruction();
        room.OpenConstructedRoom(true);
        return room;
    }

    protected static SceneObject ViewOf(GridItem item) => item.GridItemController!.GetGameObject()!;
}
