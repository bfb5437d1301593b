namespace Wardex.Platform.Tests.Scenes;

[Collection("Game")]
public sealed class ComponentStartAllocationTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 1 / 64.0);

    public ComponentStartAllocationTests() => Time.FixedDeltaTime = 1 / 64f;

    public void Dispose() => host.Dispose();

    // One body of code for every kind (shared by reference-type arguments), so only the kind is new to the runner.
    sealed class Ticking<TKind> : Component where TKind : class
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    sealed class WarmKind;

    sealed class FirstSeenKind;

    [Fact]
    public void The_first_start_of_a_kind_of_component_makes_nothing_and_its_frame_calls_come()
    {
        // A kind already seen starts once, so the frame's own path and the shared body are warm.
        SceneObject.Create("warm").AddComponent<Ticking<WarmKind>>();
        host.Step(3);

        // Made (and woken) between frames, as a pool makes an object: the start comes in the next frame.
        var first = SceneObject.Create("first").AddComponent<Ticking<FirstSeenKind>>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(1, first.Updates);
        host.Step();
        Assert.Equal(2, first.Updates);
    }
}
