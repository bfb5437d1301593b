/*
 * Pins down the frame loop: how many fixed steps a frame runs, what the time values read in each
 * phase, and the order of phases. Small components record what they see in their callbacks while
 * the host is stepped by a known amount. Time and GameHost.Current are static, so each test makes
 * and disposes its own host, and the Game collection keeps these tests from overlapping others.
 * Frame and step lengths are mostly binary fractions, so sums are exact and can be compared
 * without a tolerance.
 */
namespace Wardex.Platform.Tests.Core;

[Collection("Game")]
public sealed class FrameLoopTests
{
    /// <summary>
    /// Fixed steps come from the time owed divided by the fixed delta. In the third row 0.25 /
    /// (1/16) = 4 steps, times 3 frames is 12. The fourth owes 16 a frame but runs 8, giving 16
    /// over two frames. The last cuts 0.5 to 0.25, so 4 steps a frame give 8.
    /// </summary>
    [Theory]
    [InlineData(1 / 64.0, 1 / 64f, 10, 10)]   // one step per frame
    [InlineData(1 / 64.0, 1 / 32f, 10, 5)]    // a step every other frame
    [InlineData(0.25, 1 / 16f, 3, 12)]        // four steps per frame
    [InlineData(0.25, 1 / 64f, 2, 16)]        // sixteen owed per frame, capped at eight
    [InlineData(0.5, 1 / 16f, 2, 8)]          // frame longer than the maximum delta: cut to 0.25
    public void Fixed_steps_follow_the_accumulator_with_its_caps(double frameDelta, float fixedDelta, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frameDelta);
        Time.FixedDeltaTime = fixedDelta;
        var counter = SceneObject.Create("c").AddComponent<StepCounter>();
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.FixedSteps);
        Assert.Equal(frames, counter.Updates);
    }

    [Fact]
    public void Time_scale_slows_game_time_and_fixed_steps_but_not_real_time()
    {
        using var host = new HeadlessHost(0.25);
        Time.FixedDeltaTime = 1 / 16f;
        Time.TimeScale = 0.5f;
        var counter = SceneObject.Create("c").AddComponent<StepCounter>();
        host.Step(4);

        Assert.Equal(1.0, Time.RealtimeSinceStartup);
        // Four frames of 0.25 s at half speed make 0.5 s of game time, which holds eight steps of
        // 1/16 s.
        Assert.Equal(0.5, Time.GameTime);
        Assert.Equal(0.125f, Time.DeltaTime);
        Assert.Equal(0.25f, Time.UnscaledDeltaTime);
        Assert.Equal(8, counter.FixedSteps);

        Time.TimeScale = 0;
        host.Step(4);
        Assert.Equal(0.5, Time.GameTime);
        Assert.Equal(8, counter.FixedSteps);
        // At scale zero game time and fixed steps stand still, but Update still runs each frame:
        // four calls before and four after.
        Assert.Equal(8, counter.Updates);
    }

    [Fact]
    public void Inside_a_fixed_step_delta_time_is_the_fixed_delta()
    {
        using var host = new HeadlessHost(0.25);
        Time.FixedDeltaTime = 1 / 8f;
        var counter = SceneObject.Create("c").AddComponent<StepCounter>();
        host.Step();
        // One 0.25 s frame holds two steps of 0.125 s. DeltaTime reads the fixed delta inside them
        // and the frame's delta again in Update.
        Assert.Equal(new[] { 0.125f, 0.125f }, counter.FixedDeltas);
        Assert.True(counter.WasInFixedStep);
        Assert.Equal(0.25f, counter.UpdateDelta);
        Assert.False(Time.InFixedStep);
    }

    [Fact]
    public void The_clock_is_read_once_per_frame_however_often_the_game_asks()
    {
        var clock = new CountingClock();
        // Declared before the host so that it is disposed after it; using variables are released
        // in reverse order.
        using var dir = new TempDir();
        using var host = new GameHost(new HostOptions { DataDir = dir.Path, ContentRoot = dir.Path, Clock = clock });
        SceneObject.Create("a").AddComponent<TimeReader>();
        SceneObject.Create("b").AddComponent<TimeReader>();
        // Reads made while the host was being set up do not count.
        clock.RealTimeReads = 0;

        for (int i = 0; i < 5; i++)
        {
            clock.Advance(1 / 64.0);
            host.RunFrame();
        }
        // Two readers ask ten times a frame, a hundred times in all, yet the clock is read once
        // for each of the five frames.
        Assert.Equal(5, clock.RealTimeReads);
    }

    [Fact]
    public void Real_time_keeps_double_precision_late_in_a_session()
    {
        using var host = new HeadlessHost(1 / 64.0);
        // Near ten million a float can tell apart whole seconds at best, so a frame of 1/64 s
        // would vanish if real time passed through one.
        host.Clock.RealTimeSeconds = 10_000_000;
        host.Step();
        // The first frame's delta includes the jump to ten million; the second has an ordinary
        // delta to check.
        host.Step();
        Assert.Equal(10_000_000 + 2 / 64.0, Time.RealtimeSinceStartup);
        Assert.Equal(1 / 64f, Time.UnscaledDeltaTime);
    }

    [Fact]
    public void Wall_clock_stays_fixed_during_a_frame()
    {
        using var host = new HeadlessHost(0.25);
        var reader = SceneObject.Create("a").AddComponent<TimeReader>();
        reader.Clock = host.Clock;
        // Step advances the clock before running the frame, so the reader should see the present
        // time plus one frame.
        DateTime before = host.Clock.UtcNow + TimeSpan.FromSeconds(0.25);
        host.Step();
        Assert.Equal(before, reader.UtcBefore);
        Assert.Equal(before, reader.UtcAfterClockMoved);
        // The reader moved the clock 60 s during Update. Once the frame is over, Time.UtcNow
        // agrees with the clock again.
        Assert.Equal(host.Clock.UtcNow, Time.UtcNow);
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        using var host = new HeadlessHost(0.25);
        // Equal to the frame's length, so each frame runs one fixed step.
        Time.FixedDeltaTime = 0.25f;
        var journal = new List<string>();
        var obj = SceneObject.Create("a");
        var r = Recorder.AddTo(obj, journal, "a");
        // Frames run before the journal is cleared get the start-up callbacks of both objects out
        // of the way.
        host.Step();
        journal.Clear();

        var doomed = SceneObject.Create("doomed");
        Recorder.AddTo(doomed, journal, "d");
        host.Step();
        journal.Clear();

        host.Host.MainThread.Post(() => journal.Add("queue"));
        // Destroy during Update takes effect at the end of the frame, so the doomed object still
        // gets its Update and LateUpdate.
        r.OnUpdate = _ => SceneObject.Destroy(doomed);
        r.StartRoutine(FrameRoutine(journal));
        journal.Clear();
        host.Step();

        Assert.Equal(new[]
        {
            "queue",
            "a:FixedUpdate", "d:FixedUpdate",
            "a:Update", "d:Update",
            "routine:after update",
            "a:LateUpdate", "d:LateUpdate",
            "routine:end of frame",
            "d:OnDisable", "d:OnDestroy",
        }, journal);
    }

    static IEnumerator<object?> FrameRoutine(List<string> journal)
    {
        // Resumes in the next frame, after the updates and before LateUpdate. The next yield
        // resumes after LateUpdate but before destroyed objects are removed.
        yield return null;
        journal.Add("routine:after update");
        yield return WaitForEndOfFrame.Instance;
        journal.Add("routine:end of frame");
    }

    [Fact]
    public void Quit_requests_and_static_resets()
    {
        int resets = 0;
        var host = new HeadlessHost();
        GameHost.RegisterStaticReset(() => resets++);
        Assert.False(host.Host.QuitRequested);
        host.Host.App.Quit();
        Assert.True(host.Host.QuitRequested);

        host.Dispose();
        Assert.Equal(1, resets);
        Assert.False(GameHost.HasCurrent);
        Assert.Throws<InvalidOperationException>(() => GameHost.Current);

        using var next = new HeadlessHost();
        // The using disposes it a second time, so Dispose must allow repeats. The count stays at 1
        // because a registered reset runs for one host and is then forgotten.
        next.Dispose();
        Assert.Equal(1, resets);
    }

    [Fact]
    public void Headless_host_deletes_its_data_dir_and_caps_run_until()
    {
        var host = new HeadlessHost(0.25);
        string dataDir = host.Host.DataDir;
        host.Host.Prefs.SetInt("x", 1);
        Assert.True(Directory.Exists(dataDir));
        Assert.Same(host.Host, GameHost.Current);

        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        Assert.Equal(5, Time.FrameCount);
        // The five capped frames reached 1.25 s, so three more reach 2.0.
        Assert.True(host.RunUntil(() => Time.GameTime >= 2.0));
        Assert.Equal(2.0, Time.GameTime);

        host.Dispose();
        Assert.False(Directory.Exists(dataDir));
    }

    sealed class StepCounter : Component
    {
        public int FixedSteps;
        public int Updates;
        public List<float> FixedDeltas = new();
        public bool WasInFixedStep;
        public float UpdateDelta;

        protected override void FixedUpdate()
        {
            FixedSteps++;
            FixedDeltas.Add(Time.DeltaTime);
            WasInFixedStep |= Time.InFixedStep;
        }

        protected override void Update()
        {
            Updates++;
            UpdateDelta = Time.DeltaTime;
        }
    }

    sealed class TimeReader : Component
    {
        /// <summary>
        /// Left null when just the readings matter; when set, Update moves this clock in mid-frame.
        /// </summary>
        public FakeClockSource? Clock;
        public DateTime UtcBefore;
        public DateTime UtcAfterClockMoved;

        protected override void Update()
        {
            double sum = 0;
            for (int i = 0; i < 10; i++)
                sum += Time.RealtimeSinceStartup + Time.DeltaTime + Time.GameTime;
            UtcBefore = Time.UtcNow;
            Clock?.Advance(60);
            UtcAfterClockMoved = Time.UtcNow;
            Assert.True(sum >= 0);
        }
    }
}
