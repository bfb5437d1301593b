/*
 * Checks that observable values and lists tell their listeners what changed, and that listeners go
 * away with their owner or their handle. Each test makes a bindable, records its callbacks,
 * changes it and compares the record. Owners are scene components, so a headless host must be
 * alive throughout.
 */
namespace Wardex.Platform.Tests.Bindables;

[Collection("Game")]
public sealed class BindableTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Listeners_hear_changes_with_the_old_and_new_value_and_can_run_at_once()
    {
        var coins = new Bindable<long>(100);
        var seen = new List<(long, long)>();
        // Running at once reports the current value as both old and new, hence (100, 100). Setting
        // 150 a second time adds nothing, because the value does not change.
        coins.BindValueChanged(e => seen.Add((e.OldValue, e.NewValue)), runOnceImmediately: true);
        coins.Value = 150;
        coins.Value = 150;
        coins.Value = 90;
        Assert.Equal([(100, 100), (100, 150), (150, 90)], seen);
    }

    [Fact]
    public void A_binding_ends_when_its_owner_is_disabled_or_destroyed()
    {
        var coins = new Bindable<int>();
        var hud = Owner.Make("hud");
        var marker = Owner.Make("marker");
        int hudCalls = 0, markerCalls = 0;
        coins.BindValueChanged(hud, _ => hudCalls++);
        coins.BindValueChanged(marker, _ => markerCalls++);
        coins.Value = 1;
        hud.Enabled = false;
        // No frame runs before the next change, so the binding has to end without waiting for
        // end-of-frame destruction.
        SceneObject.Destroy(marker.SceneObject);
        coins.Value = 2;
        Assert.Equal((1, 1), (hudCalls, markerCalls));
        Assert.Equal(0, coins.ListenerCount);

        // Disposing the handle unbinds too; a listener that unbinds itself mid-change does not upset the others.
        int a = 0, b = 0;
        // Declared before the lambda so that the lambda can capture it. It is assigned by the time
        // the callback runs, because this binding does not run at once.
        IDisposable? self = null;
        self = coins.BindValueChanged(_ =>
        {
            a++;
            self!.Dispose();
        });
        coins.BindValueChanged(_ => b++);
        coins.Value = 3;
        coins.Value = 4;
        // The value 3 reaches both listeners and the first unbinds itself; the value 4 reaches
        // just the second.
        Assert.Equal((1, 2), (a, b));
    }
}

[Collection("Game")]
public sealed class BindableListTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_change_is_told_with_its_index_and_an_owner_going_away_unbinds()
    {
        var rooms = new BindableList<string>();
        var seen = new List<string>();
        var panel = Owner.Make("panel");
        // A missing item or old item adds no text, so a reset reads as index -1 followed by
        // blanks. Running at once is told as a reset too.
        rooms.BindCollectionChanged(panel, c => seen.Add(c.Kind + " " + c.Index + " " + c.Item + " " + c.OldItem), runOnceImmediately: true);
        rooms.Add("GP");
        rooms.Insert(0, "Lab");
        // Inserting Lab at 0 pushed GP to index 1, so this replaces GP.
        rooms[1] = "X-ray";
        rooms.Remove("Lab");
        rooms.Reset(["A", "B"]);
        Assert.Equal(["Reset -1  ", "Added 0 GP ", "Added 0 Lab ", "Replaced 1 X-ray GP", "Removed 0 Lab ", "Reset -1  "], seen);
        Assert.Equal(["A", "B"], rooms);

        SceneObject.Destroy(panel.SceneObject);
        rooms.Add("C");
        Assert.Equal(6, seen.Count);
        Assert.Equal(0, rooms.ListenerCount);
    }
}
