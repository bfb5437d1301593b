using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The scene tree's transforms as a walker and the window use them: 400 walkers under a people holder four levels
/// deep each placed in world space once (as a person's walk does every step), and the stamp and world matrix of a
/// solid six levels deep read for 2,000 solids that stand still (as the window's still-solids check and draw walk
/// do every frame), then the same after their common parent moved.
/// </summary>
[MemoryDiagnoser]
public class TransformBenchmarks
{
    const int Walkers = 400;
    const int Solids = 2000;

    HeadlessHost host = null!;
    SceneObject holder = null!;
    readonly SceneObject[] walkers = new SceneObject[Walkers];
    readonly SceneObject[] solids = new SceneObject[Solids];
    SceneObject solidsTop = null!;
    float offset;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        holder = Chain("people", 4, null);
        holder.Parent!.LocalEulerAngles = new Vector3(0, 30, 0);
        for (int i = 0; i < Walkers; i++)
            walkers[i] = SceneObject.Create("walker", holder);
        solidsTop = SceneObject.Create("rooms");
        for (int i = 0; i < Solids; i++)
        {
            SceneObject solid = Chain("room", 6, solidsTop);
            solid.LocalPosition = new Vector3(i % 40, 0, i / 40);
            solids[i] = solid;
        }
    }

    static SceneObject Chain(string name, int depth, SceneObject? top)
    {
        SceneObject at = top ?? SceneObject.Create(name);
        for (int level = top == null ? 1 : 0; level < depth; level++)
        {
            at = SceneObject.Create(name + level, at);
            at.LocalPosition = new Vector3(level, 0, 1);
        }
        return at;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void WalkersPlacedInWorld()
    {
        offset = offset > 1 ? 0 : offset + 0.01f;
        for (int i = 0; i < Walkers; i++)
            walkers[i].Position = new Vector3(i * 0.1f + offset, 0, offset);
    }

    [Benchmark]
    public long StillSolidsRead()
    {
        long sum = 0;
        for (int i = 0; i < Solids; i++)
            sum += solids[i].WorldTransformChangedAt + (long)solids[i].WorldMatrix.M41;
        return sum;
    }

    [Benchmark]
    public long SolidsReadAfterTheirParentMoved()
    {
        solidsTop.LocalPosition = solidsTop.LocalPosition == Vector3.Zero ? Vector3.UnitX : Vector3.Zero;
        return StillSolidsRead();
    }
}
