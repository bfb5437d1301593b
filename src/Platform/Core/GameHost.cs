namespace Wardex.Platform;

/// <summary>
/// The running game: owns the scenes, the frame loop and the device facilities.
/// The most recently created host is <see cref="Current"/> until it is disposed.
/// </summary>
public class GameHost : IDisposable
{
    static GameHost? current;
    static readonly List<Action> staticResets = new();
    static readonly object resetLock = new();

    readonly int maxFixedSteps;
    bool shutDown;
    bool disposed;
    bool hasFocus = true;

    public GameHost(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrWhiteSpace(options.DataDir))
            throw new ArgumentException("a data dir is required", nameof(options));
        if (options.MaxFixedStepsPerFrame < 1)
            throw new ArgumentOutOfRangeException(nameof(options), options.MaxFixedStepsPerFrame, "at least one fixed step per frame");

        DataDir = Path.GetFullPath(options.DataDir);
        ContentRoot = Path.GetFullPath(string.IsNullOrWhiteSpace(options.ContentRoot) ? "content" : options.ContentRoot);
        PrivateFiles.CreateFolder(DataDir);
        Clock = options.Clock ?? new SystemClockSource();
        maxFixedSteps = options.MaxFixedStepsPerFrame;
        TargetFps = options.TargetFps;
        FrameClock = new FrameClock(Clock, options.FixedDelta);

        Log.LogFilePath = Path.Combine(DataDir, "game.log");
        MainThread = new MainThreadQueue();
        Input = new InputState();
        Layers = new LayerTable();
        Prefs = new PreferencesStore(Path.Combine(DataDir, PreferencesStore.FileName), Clock);
        Resources = new ResourceStore(ContentRoot);
        App = new AppInfo(DataDir, RequestQuit);
        Services = new Services(DataDir, MainThread, Clock);
        Audio = new AudioSystem(Resources, () => FrameClock.RealTime, DataDir);
        Runner = new ComponentRunner();
        Routines = new RoutineRunner(FrameClock);
        Tasks = new TaskScheduler(FrameClock);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner();
        UI = new UISystem(Input, () => FrameClock.RealTime);
        Render = new RenderWorld();
        Physics = new PhysicsWorld();

        current = this;
    }

    /// <summary>The running host; throws when there is none.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("no GameHost is running");

    public static bool HasCurrent => current != null;

    public IClockSource Clock { get; }
    public SceneManager Scenes { get; }
    public PreferencesStore Prefs { get; }
    public ResourceStore Resources { get; }
    public AppInfo App { get; }
    public InputState Input { get; }
    public MainThreadQueue MainThread { get; }
    public LayerTable Layers { get; }
    public Services Services { get; }

    /// <summary>Sound requests of the audio sources, for the window's audio device.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The interface: canvases, elements by name, pointer routing, layout.</summary>
    public UISystem UI { get; }

    /// <summary>The game's floor grid as the screen shows it, when the game has one up.</summary>
    public IGridLocator? GridLocator { get; set; }

    /// <summary>The visual nodes and cameras active in a scene, for the window to draw.</summary>
    public RenderWorld Render { get; }

    /// <summary>The colliders active in a scene, for ray casts.</summary>
    public PhysicsWorld Physics { get; }
    public string DataDir { get; }
    public string ContentRoot { get; }

    /// <summary>Frame rate the window should aim for; the headless host ignores it.</summary>
    public int TargetFps { get; set; }

    public bool QuitRequested { get; private set; }

    internal FrameClock FrameClock { get; }
    internal ComponentRunner Runner { get; }
    internal RoutineRunner Routines { get; }
    internal TaskScheduler Tasks { get; }
    internal TweenRunner Tweens { get; }
    internal bool InFrame => FrameClock.InFrame;
    internal List<SceneObject> DestroyQueue { get; } = new();
    internal List<Component> ComponentDestroyQueue { get; } = new();

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Gives the host's lists of components and of listed visuals room ahead (a quarter more than they hold), for a
    /// moment that makes records anyway, such as a save: components made, started or shown in the frames after it
    /// then grow no list there.
    /// </summary>
    public void KeepRoomAhead()
    {
        Runner.KeepRoomAhead();
        Render.KeepRoomAhead();
    }

    /// <summary>Runs one frame. The clock is read once, at the start.</summary>
    public void RunFrame()
    {
        if (shutDown)
            throw new InvalidOperationException("the host has shut down");
        if (FrameClock.InFrame)
            throw new InvalidOperationException("RunFrame called from inside a frame");

        FrameClock.InFrame = true;
        try
        {
            FrameClock.BeginFrame();
            MainThread.Drain();
            Input.BeginFrame();
            Runner.StartPending();
            // The interface takes the pointer first; components see what it left (UI.IsOverUi).
            UI.Dispatch();

            int steps = FrameClock.TakeFixedSteps(maxFixedSteps);
            FrameClock.InFixedStep = true;
            for (int i = 0; i < steps; i++)
                Runner.FixedUpdate();
            FrameClock.InFixedStep = false;

            Runner.Update();
            Tweens.Step((float)FrameClock.Delta, (float)FrameClock.UnscaledDelta);
            Tasks.Run();
            Services.Ads.Advance(FrameClock.UnscaledDelta);
            Routines.ResumeAfterUpdate();
            Runner.LateUpdate();
            Routines.ResumeAtEndOfFrame();

            ApplyDestroys();
            Scenes.ApplyPendingLoads();
            ApplyDestroys();
            UI.FrameLayout();

            Runner.Compact();
            Routines.Compact();
            Tasks.Compact();
            Tweens.Compact();
            Input.EndFrame();
        }
        finally
        {
            FrameClock.InFixedStep = false;
            FrameClock.InFrame = false;
        }
    }

    /// <summary>Whether the window has focus. In the background game time and fixed steps stand still.</summary>
    public bool HasFocus => hasFocus;

    /// <summary>
    /// Tells every active component about a focus change; repeated values are ignored. The game is paused from the
    /// moment focus goes until it comes back, so the time away is only ever played by whoever catches up on it
    /// when focus returns, never by frames that happen to run in the background.
    /// </summary>
    public void SetApplicationFocus(bool focused)
    {
        if (focused == hasFocus || shutDown)
            return;
        hasFocus = focused;
        if (focused)
            FrameClock.Paused = false;
        Component[] all = Runner.SnapshotLive();
        for (int i = 0; i < all.Length; i++)
            if (all[i].IsActiveAndEnabled)
                all[i].CallApplicationFocus(focused);
        if (!focused)
            FrameClock.Paused = true;
    }

    /// <summary>Quits the game: OnApplicationQuit, scenes torn down, preferences saved, statics reset. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (shutDown)
            return;
        shutDown = true;

        Component[] all = Runner.SnapshotLive();
        for (int i = 0; i < all.Length; i++)
            if (all[i].IsActiveAndEnabled)
                all[i].CallApplicationQuit();

        Scenes.DestroyAll();
        try
        {
            Prefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("preferences were not saved at shutdown: " + e.Message);
        }
        RunStaticResets();
        Services.CloseLogFiles();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Shutdown();
        if (current == this)
        {
            current = null;
            Log.LogFilePath = null;
            Log.ClearSubscribers();
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Registers an action that clears a piece of static state; run once when a host shuts down.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (resetLock)
            staticResets.Add(reset);
    }

    static void RunStaticResets()
    {
        Action[] resets;
        lock (resetLock)
        {
            resets = staticResets.ToArray();
            staticResets.Clear();
        }
        foreach (Action reset in resets)
        {
            try
            {
                reset();
            }
            catch (Exception e)
            {
                Log.Exception("static reset failed", e);
            }
        }
    }

    internal void ApplyDestroys()
    {
        // Destroys requested by OnDestroy handlers join the same pass.
        for (int i = 0; i < ComponentDestroyQueue.Count; i++)
            ComponentDestroyQueue[i].DestroyNow();
        ComponentDestroyQueue.Clear();
        for (int i = 0; i < DestroyQueue.Count; i++)
        {
            SceneObject.DestroyNow(DestroyQueue[i]);
            for (int j = 0; j < ComponentDestroyQueue.Count; j++)
                ComponentDestroyQueue[j].DestroyNow();
            ComponentDestroyQueue.Clear();
        }
        DestroyQueue.Clear();
    }
}
