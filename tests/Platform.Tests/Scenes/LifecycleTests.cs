/*
 * Pins down when components get their lifecycle calls: waking, enabling, starting, the three frame
 * passes, disabling and destruction. Recorder components write "label:call" entries into the
 * shared journal, and their hooks let a test act in the middle of a pass. A typical test builds
 * objects, clears the journal, steps the headless host and compares the entries in exact order.
 * Changes made between frames take effect at once, while destruction asked for during a frame
 * waits for its end.
 */
namespace Wardex.Platform.Tests.Scenes;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because
/// Time.FixedDeltaTime is static.
/// </summary>
[Collection("Game")]
public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 1 / 64.0);
    readonly List<string> journal = new();

    /// <summary>
    /// Equal to the host's frame time, so each frame holds exactly one fixed step. A 64th is exact
    /// in binary, so no rounding builds up to add or drop a step.
    /// </summary>
    public LifecycleTests() => Time.FixedDeltaTime = 1 / 64f;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Calls_come_in_lifecycle_order()
    {
        var obj = SceneObject.Create("a");
        Recorder.AddTo(obj, journal, "a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, journal);

        host.Step();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, journal);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "a:FixedUpdate", "a:Update", "a:LateUpdate" }, journal);

        journal.Clear();
        // No frame is running, so the teardown happens inside this call and can be checked without
        // another step.
        SceneObject.Destroy(obj);
        Assert.Equal(new[] { "a:OnDisable", "a:OnDestroy" }, journal);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Component_added_during_a_frame_starts_the_next_frame()
    {
        var obj = SceneObject.Create("a");
        var first = Recorder.AddTo(obj, journal, "a");
        Recorder? added = null;
        first.OnUpdate = r =>
        {
            // The hook runs again in the second frame; without this guard it would add another
            // component and spoil the expected list.
            if (added != null)
                return;
            added = r.SceneObject.AddComponent<Recorder>();
            added.Journal = journal;
            added.Label = "b";
        };

        host.Step();
        Assert.DoesNotContain("b:Start", journal);
        Assert.DoesNotContain("b:Update", journal);
        Assert.DoesNotContain("b:LateUpdate", journal);

        journal.Clear();
        host.Step();
        // Start of the new component comes ahead of the whole fixed pass, even before the older
        // component's FixedUpdate.
        Assert.Equal(new[] { "b:Start", "a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate" }, journal);
    }

    [Fact]
    public void Disabled_component_wakes_but_starts_only_once_enabled()
    {
        var obj = SceneObject.Create("a");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        // Set while the object is still inactive, so the component is already disabled when
        // activation wakes it: Awake runs, OnEnable does not.
        r.Enabled = false;
        obj.SetActive(true);
        // Two frames go by to show that Start is held back for as long as the component is
        // disabled, not just for one frame.
        host.Step(2);
        Assert.Equal(new[] { "r:Awake" }, journal);
        Assert.False(r.IsActiveAndEnabled);

        r.Enabled = true;
        // OnEnable comes from the setter itself; Start has to wait for the next frame.
        Assert.Equal("r:OnEnable", journal[^1]);
        host.Step();
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:Start", "r:FixedUpdate", "r:Update", "r:LateUpdate" }, journal);

        journal.Clear();
        r.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "r:OnDisable" }, journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_restores_it()
    {
        var parent = SceneObject.Create("parent");
        var child = SceneObject.Create("child", parent);
        var hidden = SceneObject.Create("hidden", parent);
        Recorder.AddTo(parent, journal, "p");
        Recorder.AddTo(child, journal, "c");
        hidden.SetActive(false);
        var h = Recorder.AddTo(hidden, journal, "h");
        journal.Clear();

        parent.SetActive(false);
        // Parent first, unlike destruction, which goes children first. The hidden object was
        // inactive already and so reports nothing.
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        journal.Clear();
        host.Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "p:OnEnable", "c:OnEnable" }, journal);
        Assert.False(hidden.ActiveInHierarchy);
        // Reactivating the parent restores only what was active before. The hidden object's own
        // flag is still off, so its component has not even woken.
        Assert.False(h.IsAwake);
    }

    [Fact]
    public void Object_made_active_later_wakes_then()
    {
        var obj = SceneObject.Create("late");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        host.Step();
        Assert.Empty(journal);

        obj.SetActive(true);
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, journal);
    }

    /// <summary>
    /// Destroy called inside a frame only marks the object: the rest of the frame, LateUpdate
    /// included, still runs for parent and child. At the end every OnDisable comes before the first
    /// OnDestroy, and within both groups the child goes before the parent.
    /// </summary>
    [Fact]
    public void Destroy_during_a_frame_waits_for_the_frame_end_children_first()
    {
        var parent = SceneObject.Create("parent");
        var child = SceneObject.Create("child", parent);
        var p = Recorder.AddTo(parent, journal, "p");
        Recorder.AddTo(child, journal, "c");
        host.Step();
        journal.Clear();

        bool seenAfterDestroy = false;
        p.OnUpdate = r =>
        {
            SceneObject.Destroy(parent);
            // Evaluated right after the call, while the object must still be intact and its
            // component findable.
            seenAfterDestroy = !parent.IsDestroyed && parent.GetComponent<Recorder>() == r;
        };
        host.Step();

        Assert.True(seenAfterDestroy);
        Assert.Equal(
            new[] { "p:FixedUpdate", "c:FixedUpdate", "p:Update", "c:Update", "p:LateUpdate", "c:LateUpdate", "c:OnDisable", "p:OnDisable", "c:OnDestroy", "p:OnDestroy" },
            journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(host.Host.Scenes.Loose.Roots);
    }

    [Fact]
    public void Destroyed_component_stops_getting_calls_and_leaves_its_object()
    {
        var obj = SceneObject.Create("a");
        var r = Recorder.AddTo(obj, journal, "r");
        host.Step();
        journal.Clear();

        r.OnUpdate = self => SceneObject.Destroy(self);
        host.Step();
        // LateUpdate still arrives after the component destroyed itself in Update, because removal
        // waits for the frame end.
        Assert.Equal(new[] { "r:FixedUpdate", "r:Update", "r:LateUpdate", "r:OnDisable", "r:OnDestroy" }, journal);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(r.IsDestroyed);

        journal.Clear();
        host.Step();
        Assert.Empty(journal);
        // Destroying a component leaves the object that carried it alive.
        Assert.False(obj.IsDestroyed);
    }

    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void Exception_in_one_component_is_logged_and_the_others_still_run(string call)
    {
        using var log = new LogCapture();
        var recorders = new[] { "a", "b", "c", "d" }.Select(n => Recorder.AddTo(SceneObject.Create(n), journal, n)).ToArray();
        // The first and the third of four throw: each is reported, and every one after it is still called.
        foreach (Recorder thrower in new[] { recorders[0], recorders[2] })
        {
            // Recorder writes its journal entry before it runs the hook, so a throwing component
            // still shows up in the journal.
            Action<Recorder> boom = r => throw new InvalidOperationException("boom " + r.Label);
            switch (call)
            {
                case "FixedUpdate": thrower.OnFixed = boom; break;
                case "Update": thrower.OnUpdate = boom; break;
                default: thrower.OnLateUpdate = boom; break;
            }
        }
        // The journal of this frame is thrown away: the second frame has to prove that a component
        // which threw once is still called. The log is kept, so it covers both frames.
        host.Step();
        journal.Clear();
        host.Step();

        foreach (string name in new[] { "a", "b", "c", "d" })
            foreach (string each in new[] { "FixedUpdate", "Update", "LateUpdate" })
                Assert.Contains(name + ":" + each, journal);
        // One error per frame over two frames gives two for each thrower and four in all. The
        // message must name the call and the object.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("Recorder." + call + " on 'a'") && e.Contains("boom a")));
        Assert.Equal(2, log.Errors.Count(e => e.Contains("Recorder." + call + " on 'c'") && e.Contains("boom c")));
        Assert.Equal(4, log.Errors.Count(e => e.Contains("boom")));
    }

    [Fact]
    public void Focus_changes_reach_active_components_once_per_change()
    {
        Recorder.AddTo(SceneObject.Create("a"), journal, "a");
        var inactive = SceneObject.Create("b");
        Recorder.AddTo(inactive, journal, "b");
        inactive.SetActive(false);
        journal.Clear();

        host.Host.SetApplicationFocus(false);
        // Repeats the current state, so no component may hear of it.
        host.Host.SetApplicationFocus(false);
        host.Host.SetApplicationFocus(true);
        Assert.Equal(new[] { "a:Focus:False", "a:Focus:True" }, journal);
    }

    [Fact]
    public void Shutdown_quits_then_destroys_and_is_idempotent()
    {
        Recorder.AddTo(SceneObject.Create("a"), journal, "a");
        journal.Clear();
        host.Host.Shutdown();
        // The second call must add no entries to the journal.
        host.Host.Shutdown();
        Assert.Equal(new[] { "a:Quit", "a:OnDisable", "a:OnDestroy" }, journal);
        Assert.Throws<InvalidOperationException>(() => host.Host.RunFrame());
    }
}
