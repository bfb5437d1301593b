using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// Claim particles in the running game. A claim of 1,000 coins: 22 to 25 particles taken from the pool, flown
/// into the HUD's coin counter frame by frame and landed; what it allocates comes from the counter counting
/// its number as the shares land, no particle object is made after warm-up. A game frame with 25 icons in
/// flight against the same frame with none: target, the flight adds no allocation.
/// </summary>
[MemoryDiagnoser]
public class EffectsBenchmarks
{
    const int Flying = 25;

    HeadlessHost host = null!;
    VFXManager vfx = null!;
    readonly RewardClaimParticle[] inFlight = new RewardClaimParticle[Flying];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 64.0);
        host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 4000))
            throw new InvalidOperationException("the hospital did not load");
        vfx = VFXManager.Instance ?? throw new InvalidOperationException("no effects manager");
        vfx.Random = new Random(1);
        for (int i = 0; i < 20; i++)
            ClaimAndLand();
        // Taken from the pool but not started, they stand still until a benchmark sets them flying.
        for (int i = 0; i < Flying; i++)
            inFlight[i] = vfx.ClaimParticlePool!.GetObjectFromPool()!;
        for (int i = 0; i < 200; i++)
            host.Step();
    }

    /// <summary>One game frame with the icons kept in mid-flight (each is set back to its start first).</summary>
    [Benchmark]
    public void FrameWithIconsInFlight()
    {
        for (int i = 0; i < Flying; i++)
            inFlight[i].Init(ClaimVFXType.Coin, new Vector2(200 + i * 30, 600), new Vector2(1200, 30), 1);
        host.Step();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutIcons() => host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public int ClaimAndLand()
    {
        vfx.CreateClaimParticles(new Vector3(640, 400, 0), ClaimVFXType.Coin, 1000, worldPos: false);
        int frames = 0;
        IReadOnlyList<RewardClaimParticle> copies = vfx.ClaimParticlePool!.Copies;
        while (frames < 400 && AnyFlying(copies))
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    static bool AnyFlying(IReadOnlyList<RewardClaimParticle> copies)
    {
        for (int i = 0; i < copies.Count; i++)
            if (copies[i].IsFlying)
                return true;
        return false;
    }
}
