/*
 * Covers signals, which carry an event and store no value: who hears a raise, what happens when a
 * listener throws, and the ways a binding ends. A binding can follow its owner's enabled state, be
 * ended through its handle, or be tied to a component's destruction with DisposeOnDestroy. The
 * host is kept alive because the owners live in its scene.
 */
namespace Wardex.Platform.Tests.Bindables;

[Collection("Game")]
public sealed class SignalTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Listeners_are_told_each_raise_until_their_owner_goes_or_their_handle_is_disposed()
    {
        var arrived = new Signal<string>();
        var panel = Owner.Make("panel");
        var marker = Owner.Make("marker");
        var seen = new List<string>();
        arrived.Bind(panel, v => seen.Add("panel " + v));
        arrived.Bind(marker, v => seen.Add("marker " + v));
        IDisposable loose = arrived.Bind(v => seen.Add("loose " + v));
        arrived.Raise("a");
        panel.Enabled = false;
        SceneObject.Destroy(marker.SceneObject);
        arrived.Raise("b");
        loose.Dispose();
        arrived.Raise("c");
        // The first raise reaches all three in binding order, the second finds the panel disabled
        // and the marker destroyed, and the third finds the last handle disposed.
        Assert.Equal(["panel a", "marker a", "loose a", "loose b"], seen);
        Assert.Equal(0, arrived.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_hear_a_plain_signal()
    {
        var refreshed = new Signal();
        var lines = new List<string>();
        // The log event is static, so the handler must come off in the finally block or it would
        // go on recording during later tests.
        Log.LineWritten += Record;
        try
        {
            int told = 0;
            // Bound before the counting listener, so an exception that stopped the raise would
            // leave told at 0.
            refreshed.Bind(() => throw new InvalidOperationException("broken panel"));
            refreshed.Bind(() => told++);
            refreshed.Raise();
            Assert.Equal(1, told);
            Assert.Contains(lines, l => l.Contains("broken panel", StringComparison.Ordinal));

            // An owner that is not enabled is not bound at all, and letting everyone go leaves no listener.
            var hidden = Owner.Make("hidden");
            hidden.Enabled = false;
            refreshed.Bind(hidden, () => told++);
            refreshed.UnbindAll();
            refreshed.Raise();
            Assert.Equal(1, told);
            Assert.Equal(0, refreshed.ListenerCount);
        }
        finally
        {
            Log.LineWritten -= Record;
        }

        void Record(LogLevel level, string line) => lines.Add(line);
    }

    [Fact]
    public void A_binding_disposed_on_destroy_outlives_a_disable_and_goes_even_with_a_component_that_never_woke()
    {
        var changed = new Signal();
        int told = 0;
        var shownOnce = Owner.Make("shown once");
        // Bound without an owner, so disabling the component does not end it. The handle is
        // disposed when the component is destroyed.
        shownOnce.DisposeOnDestroy(changed.Bind(() => told++));
        SceneObject hidden = SceneObject.Create("never shown");
        // Inactive before the component is added, so the component does not wake. Its destruction
        // must still dispose the handle.
        hidden.SetActive(false);
        var neverWoke = hidden.AddComponent<Owner>();
        neverWoke.DisposeOnDestroy(changed.Bind(() => told++));

        shownOnce.SceneObject.SetActive(false);
        changed.Raise();
        Assert.Equal(2, told);

        SceneObject.Destroy(shownOnce.SceneObject);
        SceneObject.Destroy(hidden);
        changed.Raise();
        Assert.Equal(2, told);
        Assert.Equal(0, changed.ListenerCount);
    }
}
