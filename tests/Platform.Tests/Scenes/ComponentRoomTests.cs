/*
 * Measures the bytes allocated in the one frame where many sleeping components start together,
 * after KeepRoomAhead has made room for them. Waking them happens before the measurement, so only
 * the start and the frame calls count.
 */
namespace Wardex.Platform.Tests.Scenes;

/// <summary>The host's lists of components given room ahead, so components woken later start without growing them.</summary>
[Collection("Game")]
public sealed class ComponentRoomTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 1 / 64.0);

    /// <summary>
    /// Fixed step and frame have the same length, and 1/64 is exact in binary, so each frame holds
    /// one fixed step without rounding drift.
    /// </summary>
    public ComponentRoomTests() => Time.FixedDeltaTime = 1 / 64f;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Overrides all three frame calls so that it needs a place in the list of each.
    /// </summary>
    sealed class Ticker : Component
    {
        public int Ticks;

        protected override void FixedUpdate() => Ticks++;

        protected override void Update() { }

        protected override void LateUpdate() { }
    }

    static List<Ticker> Make(int count, bool active)
    {
        var made = new List<Ticker>(count);
        for (int i = 0; i < count; i++)
        {
            var obj = SceneObject.Create("ticker");
            // Set before the component is added, so an inactive ticker is not woken until the test
            // activates its object.
            obj.SetActive(active);
            made.Add(obj.AddComponent<Ticker>());
        }
        return made;
    }

    [Fact]
    public void Components_first_woken_after_room_was_kept_start_and_step_without_growing_a_list()
    {
        // 256 started fill the frame calls' lists to their room; a quarter more sleep.
        Make(256, active: true);
        List<Ticker> sleeping = Make(64, active: false);
        host.Step();
        host.Step();

        GameHost.Current.KeepRoomAhead();
        foreach (Ticker ticker in sleeping)
            ticker.SceneObject.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // One tick each shows they started and took their fixed step within the measured frame.
        Assert.All(sleeping, ticker => Assert.Equal(1, ticker.Ticks));
    }
}
