/*
 * Covers how SceneManager switches scenes. The constructor registers two scenes, each a name with
 * a callback that fills it with one recorded root object, and collects the names reported by
 * SceneLoaded. LoadScene acts at once between frames but waits for the frame end when called
 * during one; LoadSceneAsync completes through an AsyncOperation at the end of a later step. The
 * tests also cover kept objects, unknown names and merged requests.
 */
namespace Wardex.Platform.Tests.Scenes;

[Collection("Game")]
public sealed class SceneLoadingTests : IDisposable
{
    readonly HeadlessHost host = new(0.25);
    readonly SceneManager scenes;
    readonly List<string> journal = new();
    readonly List<string> loaded = new();

    public SceneLoadingTests()
    {
        scenes = host.Host.Scenes;
        scenes.Register("login", s => Recorder.AddTo(s.CreateObject("login-root"), journal, "login"));
        scenes.Register("game", s => Recorder.AddTo(s.CreateObject("game-root"), journal, "game"));
        scenes.SceneLoaded += s => loaded.Add(s.Name);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Load_between_frames_happens_at_once()
    {
        Assert.Null(scenes.ActiveScene);
        // With no scene loaded the name is an empty string, not null.
        Assert.Equal("", scenes.ActiveSceneName);

        scenes.LoadScene("login");
        Assert.Equal("login", scenes.ActiveSceneName);
        Assert.Equal(new[] { "login" }, loaded);
        // Start is absent because it belongs to the next frame.
        Assert.Equal(new[] { "login:Awake", "login:OnEnable" }, journal);
        Assert.Equal("login-root", scenes.ActiveScene!.Roots.Single().Name);
    }

    [Fact]
    public void Load_during_a_frame_applies_at_its_end_and_tears_down_the_old_scene()
    {
        scenes.LoadScene("login");
        var keeper = SceneObject.Create("keeper");
        var kept = Recorder.AddTo(keeper, journal, "kept");
        scenes.DontDestroyOnLoad(keeper);
        var loginRecorder = scenes.ActiveScene!.Roots[0].GetComponent<Recorder>()!;
        host.Step();
        journal.Clear();

        string? nameInLateUpdate = null;
        loginRecorder.OnUpdate = _ => scenes.LoadScene("game");
        // LateUpdate runs after the request made in Update, so it shows that the old scene stays
        // active until the frame is over.
        loginRecorder.OnLateUpdate = _ => nameInLateUpdate = scenes.ActiveSceneName;
        host.Step();

        Assert.Equal("login", nameInLateUpdate);
        Assert.Equal("game", scenes.ActiveSceneName);
        Assert.Equal(new[] { "login", "game" }, loaded);
        Assert.Contains("login:OnDestroy", journal);
        Assert.True(journal.IndexOf("login:OnDisable") < journal.IndexOf("login:OnDestroy"));
        // The old scene is torn down completely before the new one is built, so the two recorders
        // are never awake together.
        Assert.True(journal.IndexOf("login:OnDestroy") < journal.IndexOf("game:Awake"));
        Assert.DoesNotContain("kept:OnDisable", journal);
        Assert.False(keeper.IsDestroyed);

        journal.Clear();
        host.Step();
        Assert.Contains("kept:Update", journal);
        Assert.Contains("game:Start", journal);
        var gameRoot = scenes.ActiveScene!.Roots[0];
        Assert.Same(gameRoot.GetComponent<Recorder>(), scenes.FindFirstComponent<Recorder>());
        gameRoot.SetActive(false);
        // The search prefers the active scene. With its root inactive that recorder is skipped,
        // and the kept object's recorder is found instead.
        Assert.Same(kept, scenes.FindFirstComponent<Recorder>());
    }

    [Fact]
    public void Background_load_is_done_a_frame_later_once_the_scene_is_active()
    {
        scenes.LoadScene("login");
        var loginRecorder = scenes.ActiveScene!.Roots[0].GetComponent<Recorder>()!;
        AsyncOperation? op = null;
        bool doneInSameFrame = true;
        loginRecorder.OnUpdate = _ =>
        {
            // The login scene lives on into the second frame, where this hook runs again; without
            // the guard it would ask for a second load.
            if (op != null)
                return;
            op = scenes.LoadSceneAsync("game");
            doneInSameFrame = op.IsDone;
        };
        int completions = 0;

        host.Step();
        Assert.NotNull(op);
        // Attached after the first frame, which is early enough because the operation finishes
        // only at the end of the second.
        op!.Completed += _ => completions++;
        Assert.False(doneInSameFrame);
        Assert.False(op.IsDone);
        Assert.Equal("login", scenes.ActiveSceneName);
        Assert.True(op.Progress < 1);

        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("game", scenes.ActiveSceneName);
        Assert.Equal(1, completions);

        host.Step();
        // A further frame must not raise Completed again.
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Asked for between frames, the load needs one step; asked for inside a frame, as in the test
    /// above, it needs that frame and the next.
    /// </summary>
    [Fact]
    public void Background_load_requested_between_frames_completes_after_the_next_frame()
    {
        var op = scenes.LoadSceneAsync("game");
        Assert.False(op.IsDone);
        Assert.Equal("", scenes.ActiveSceneName);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("game", scenes.ActiveSceneName);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_nothing_changes()
    {
        using var log = new LogCapture();
        scenes.LoadScene("login");
        scenes.LoadScene("nowhere");
        var op = scenes.LoadSceneAsync("nowhere");
        host.Step(3);
        Assert.Equal("login", scenes.ActiveSceneName);
        // An operation for an unknown name is returned but stays unfinished, so code waiting on it
        // would not go on.
        Assert.False(op.IsDone);
        // One error from LoadScene and one from LoadSceneAsync.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("'nowhere'")));
    }

    /// <summary>
    /// Objects made while no scene is active do not outlive the first load unless they are kept
    /// explicitly.
    /// </summary>
    [Fact]
    public void Objects_made_before_the_first_load_go_with_it()
    {
        var early = SceneObject.Create("early");
        Recorder.AddTo(early, journal, "early");
        scenes.LoadScene("login");
        Assert.True(early.IsDestroyed);
        Assert.Contains("early:OnDestroy", journal);
    }

    [Fact]
    public void Only_root_objects_can_be_kept()
    {
        using var log = new LogCapture();
        scenes.LoadScene("login");
        var root = SceneObject.Create("root");
        var child = SceneObject.Create("child", root);
        scenes.DontDestroyOnLoad(child);
        // Keeping a child only logs a warning; the child then goes down with its root at the next
        // load.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        scenes.LoadScene("game");
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Loads_of_one_scene_asked_for_in_one_frame_are_merged()
    {
        scenes.LoadScene("game");
        Time.FixedDeltaTime = 0.05f;    // five fixed steps in each quarter-second frame
        var root = scenes.ActiveScene!.Roots.Single();
        Recorder.AddTo(root, journal, "asker").OnFixed = _ => scenes.LoadScene("login");
        AsyncOperation? background = null;
        // GetComponent returns the recorder added by the scene's callback, not the "asker" added
        // above, so the two hooks sit on different components.
        root.GetComponent<Recorder>()!.OnUpdate = _ => background ??= scenes.LoadSceneAsync("login");
        loaded.Clear();

        host.Step();
        Assert.Equal(new[] { "login" }, loaded);
        // A background load asked for in Update would normally finish a frame later. Here the
        // plain load of the same scene completes it at the end of this frame.
        Assert.True(background!.IsDone);
    }
}
