using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Starts every short visual effect of the hospital scene: claim particles that fly from a point of the screen
/// into their HUD counter (which counts up as each lands), world particles at a point of the hospital, and
/// floating numbers that rise from the world. It decides whether an effect may play, takes the objects from
/// its pools, splits the amount and places them; the particles move and go back to their pools by themselves.
/// </summary>
public sealed class VFXManager : Component
{
    /// <summary>Copies each world pool starts with.</summary>
    public const int InitialWorldParticles = 3;

    /// <summary>The farthest a claim particle starts from the claimed point, left and up, in screen pixels.</summary>
    public const float ClaimSpread = 50;

    const int initialClaimParticles = 30;
    const int initialTextUpParticles = 4;

    /// <summary>The world effects that have a pool of their own, in the order their pools are made.</summary>
    public static readonly IReadOnlyList<WorldVFXType> RegularWorldParticles =
    [
        WorldVFXType.StarBlueBlast, WorldVFXType.StarBurstGreen, WorldVFXType.PatientHeal, WorldVFXType.SmokePoof,
        WorldVFXType.DeathSmokePoof, WorldVFXType.PatientBoosterNegative, WorldVFXType.PatientBoosterPositive,
        WorldVFXType.StarPoof, WorldVFXType.WorldSpriteUp, WorldVFXType.FireworksLarge,
    ];

    // One shared hook of each kind for every pool, so making a pool allocates no delegates.
    static readonly Action<RewardClaimParticle> onClaimParticleAwakeAction = p => p.OnAwake();
    static readonly Action<RewardClaimParticle> onClaimParticleSleepAction = p => p.OnSleep();
    static readonly Action<WorldParticleText> onWorldTextAwakeAction = p => p.OnAwake();
    static readonly Action<WorldParticleText> onWorldTextSleepAction = p => p.OnSleep();
    static readonly Action<WorldParticle> onWorldParticleAwakeAction = p => p.OnAwake();
    static readonly Action<WorldParticle> onWorldParticleSleepAction = p => p.OnSleep();

    static VFXManager? instance;

    readonly Dictionary<ClaimVFXType, UIElement?> claimTargets = new();
    readonly Dictionary<WorldVFXType, ScenePoolWrapper<WorldParticle>> worldParticlesPools = new();
    ScenePoolWrapper<RewardClaimParticle>? claimParticlePool;
    ScenePoolWrapper<WorldParticleText>? worldTextParticlePool;
    Random? random;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static VFXManager? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<VFXManager>() : null;
            return instance;
        }
    }

    // The HUD elements the claim particles fly to, by kind, and the HUD node they fly under.
    public UIElement? GoldClaimParticlesTarget { get; set; }
    public UIElement? HeartClaimParticlesTarget { get; set; }
    public UIElement? DiamondClaimParticlesTarget { get; set; }
    public UIElement? StarClaimParticlesTarget { get; set; }
    public UIElement? RoomStorageClaimParticlesTarget { get; set; }
    public UIElement? ClaimParticlesParent { get; set; }

    /// <summary>The camera world points are projected through; none uses the interface's world camera.</summary>
    public IWorldToScreen? WorldCamera { get; set; }

    /// <summary>The source of the particles' counts, spreads and delays; the game's shared source unless one is given.</summary>
    public Random Random
    {
        get => random ?? ListExtensions.Rng;
        set => random = value;
    }

    public bool IsInitialised => claimParticlePool != null;

    /// <summary>The claim particles' pool, once made.</summary>
    public ScenePoolWrapper<RewardClaimParticle>? ClaimParticlePool => claimParticlePool;

    /// <summary>The floating texts' pool, once made.</summary>
    public ScenePoolWrapper<WorldParticleText>? WorldTextParticlePool => worldTextParticlePool;

    /// <summary>The pool of a regular world effect, or none.</summary>
    public ScenePoolWrapper<WorldParticle>? GetWorldParticlePool(WorldVFXType type) => worldParticlesPools.GetValueOrDefault(type);

    IWorldToScreen? Camera => WorldCamera ?? (GameHost.HasCurrent ? GameHost.Current.UI.WorldCamera : null);

    /// <summary>The middle of the screen in pixels, at depth 0.5: where effects without a place of their own start.</summary>
    public static Vector3 GetScreenCenter()
    {
        Vector2 size = GameHost.HasCurrent ? GameHost.Current.UI.ScreenSize : new Vector2(1280, 720);
        return new Vector3(size.X / 2, size.Y / 2, 0.5f);
    }

    /// <summary>Makes the claim, text and world pools from their templates (nothing in test mode); a second call starts afresh.</summary>
    public void Init()
    {
        if (WardexSettings.IsTesting)
            return;
        if (IsInitialised)
            Clear();
        claimTargets[ClaimVFXType.Coin] = GoldClaimParticlesTarget;
        claimTargets[ClaimVFXType.Heart] = HeartClaimParticlesTarget;
        claimTargets[ClaimVFXType.Diamond] = DiamondClaimParticlesTarget;
        claimTargets[ClaimVFXType.Star] = StarClaimParticlesTarget;
        claimTargets[ClaimVFXType.RoomStorage] = RoomStorageClaimParticlesTarget;

        ResourcesManager resources = ResourcesManager.Instance;
        claimParticlePool = new ScenePoolWrapper<RewardClaimParticle>(Template<RewardClaimParticle>(resources.ClaimParticleTemplate, "claim particle"),
            initialClaimParticles, onClaimParticleSleepAction, onClaimParticleAwakeAction, null);
        worldTextParticlePool = new ScenePoolWrapper<WorldParticleText>(Template<WorldParticleText>(resources.WorldTextUpParticleTemplate, "floating text"),
            initialTextUpParticles, onWorldTextSleepAction, onWorldTextAwakeAction, null);
        IReadOnlyList<WorldParticleText> texts = worldTextParticlePool.Copies;
        for (int i = 0; i < texts.Count; i++)
            texts[i].KeepTextRoom();
        for (int i = 0; i < RegularWorldParticles.Count; i++)
        {
            WorldVFXType type = RegularWorldParticles[i];
            ScenePoolObject? found = null;
            resources.WorldVFXTemplates?.TryGetValue(type, out found);
            WorldParticle? template = Template<WorldParticle>(found, type.ToString());
            if (template != null)
                worldParticlesPools[type] = new ScenePoolWrapper<WorldParticle>(template, InitialWorldParticles,
                    onWorldParticleSleepAction, onWorldParticleAwakeAction, null);
        }
    }

    static T? Template<T>(ScenePoolObject? template, string what) where T : ScenePoolObject
    {
        if (template == null)
            return null;
        if (template is T typed)
            return typed;
        Log.Error("The " + what + " template carries no " + typeof(T).Name + "; that effect will not play");
        return null;
    }

    /// <summary>Takes every effect back and empties the pools (nothing in test mode); the next <see cref="Init"/> makes them again.</summary>
    public void Clear()
    {
        if (WardexSettings.IsTesting)
            return;
        StopAllRoutines();
        claimParticlePool?.ClearPool();
        worldTextParticlePool?.ClearPool();
        foreach (ScenePoolWrapper<WorldParticle> pool in worldParticlesPools.Values)
            pool.ClearPool();
        worldParticlesPools.Clear();
        claimParticlePool = null;
        worldTextParticlePool = null;
        MainUIController.Instance?.ClaimParticlesCleared();
    }

    /// <summary>Effects play only outside test mode, while the loop runs (not loading or simulating) and in the own hospital.</summary>
    public static bool ShouldCreateParticles() =>
        !WardexSettings.IsTesting && GameLoopController.ShouldRunUpdate() && !GameStateManager.IsVisitingHospital;

    /// <summary>
    /// Whether a world point is near enough the view for a floating text: its viewport point (0 to 1 across the
    /// screen) lies within 0.5 squared of the middle, a circle that holds the whole screen. Depth is not tested.
    /// </summary>
    public bool ShouldCreateParticlesAtPosition(Vector3 worldPos)
    {
        IWorldToScreen? camera = Camera;
        if (camera == null || !camera.TryWorldToScreen(worldPos, out Vector2 screen) || !GameHost.HasCurrent)
            return false;
        Vector2 size = GameHost.Current.UI.ScreenSize;
        float x = screen.X / size.X - 0.5f;
        float y = screen.Y / size.Y - 0.5f;
        return x * x + y * y <= 0.5f;
    }

    /// <summary>Plays a regular world effect at a world position.</summary>
    public void CreateWorldParticles(Vector3 startPosition, WorldVFXType vfxType)
    {
        if (!ShouldCreateParticles())
            return;
        WorldParticlePool(vfxType)?.GetObjectFromPool()?.Init(vfxType, startPosition);
    }

    /// <summary>A picture (a piece of art) that rises from a world position.</summary>
    public void CreateWorldSpriteUpParticle(Vector3 position, ArtObject? sprite, float scale = 1)
    {
        if (!ShouldCreateParticles())
            return;
        if (WorldParticlePool(WorldVFXType.WorldSpriteUp)?.GetObjectFromPool() is { } particle)
        {
            if (particle is WorldParticleSprite rising)
                rising.Init(WorldVFXType.WorldSpriteUp, position, sprite, scale);
            else
                particle.ReturnToPool();
        }
    }

    ScenePoolWrapper<WorldParticle>? WorldParticlePool(WorldVFXType type)
    {
        if (worldParticlesPools.TryGetValue(type, out ScenePoolWrapper<WorldParticle>? pool))
            return pool;
        Log.Error("No world particle loaded for type " + type + ". Check if particle is added to RegularWorldParticles list in VFXManager!");
        return null;
    }

    /// <summary>A world particle that has lived its time goes back to its pool.</summary>
    public void WorldParticleFinished(WorldParticle? particle) => particle?.ReturnToPool();

    /// <summary>
    /// Flies an amount already paid into the HUD element of its kind as a few particles whose shares add up to the
    /// amount exactly; the counter holds each share back until its particle lands. <paramref name="worldPos"/> says
    /// the start is a world position (projected through the world camera) rather than screen pixels. Whatever
    /// cannot fly (no camera to place it, no anchor to aim at, a pool that yields nothing) shows on the counter at
    /// once, with its icon's pulse, so a claimed amount is never kept from the counters.
    /// </summary>
    public void CreateClaimParticles(Vector3 startPosition, ClaimVFXType vfxType, int amount, bool worldPos = true)
    {
        if (!ShouldCreateParticles() || amount <= 0)
            return;
        Vector2 start = new(startPosition.X, startPosition.Y);
        if (worldPos)
        {
            IWorldToScreen? camera = Camera;
            if (camera == null || !camera.TryWorldToScreen(startPosition, out start))
            {
                RewardClaimParticle.PulseHud(vfxType);
                return;
            }
        }
        UIElement? anchor = claimTargets.GetValueOrDefault(vfxType);
        if (anchor == null || anchor.IsDestroyed)
        {
            RewardClaimParticle.PulseHud(vfxType);
            return;
        }
        Vector2 target = anchor.ScreenRect.Center;

        int count = GetRandomParticlesCount(amount);
        if (count <= 0)
            return;
        int share = amount / count;
        Random rng = Random;
        MainUIController? hud = MainUIController.Instance;
        for (int i = 1; i <= count; i++)
        {
            var offset = new Vector2(((float)rng.NextDouble() - 1) * ClaimSpread, ((float)rng.NextDouble() - 1) * ClaimSpread);
            RewardClaimParticle? particle = claimParticlePool?.GetObjectFromPool();
            if (particle == null)
            {
                // What has not flown yet was never held back: it shows at once.
                RewardClaimParticle.PulseHud(vfxType);
                return;
            }
            int particleShare = i == count ? share + amount % count : share;
            particle.Init(vfxType, start + offset, target, particleShare);
            hud?.ClaimParticleLaunched(vfxType, particleShare);
        }
    }

    /// <summary>
    /// How many particles show an amount: one per unit below 10, 10 to 19 up to 49, 22 to 25 from 50 on, never
    /// more than the amount (0 or less gives none).
    /// </summary>
    public int GetRandomParticlesCount(int amount)
    {
        if (amount < 10)
            return amount;
        int count = amount < 50 ? Random.Next(10, 20) : Random.Next(22, 26);
        return Math.Min(count, amount);
    }

    /// <summary>
    /// A floating number at a world point, after <paramref name="delay"/> seconds. Whether it may play is decided
    /// now, once; the amount is rounded to the nearest whole number, halves to the even one.
    /// </summary>
    public void CreateWorldTextParticles(Vector3 worldPos, WorldVFXType vfxType, float amount, float delay = 0,
        float textScale = WorldParticleText.DefaultScale, float lifetime = WorldParticleText.DefaultLifetime)
    {
        if (!ShouldCreateParticles() || !ShouldCreateParticlesAtPosition(worldPos))
            return;
        // Without a delay the number shows at once: no routine to wait in (a walking patient cheered by the decor
        // shows one every few steps).
        if (delay <= 0)
        {
            worldTextParticlePool?.GetObjectFromPool()?.Init(vfxType, RoundHalfToEven(amount), worldPos, textScale, lifetime);
            return;
        }
        StartRoutine(TextAtPosition(worldPos, vfxType, RoundHalfToEven(amount), delay, textScale, lifetime));
    }

    /// <summary>
    /// A floating number over an object (a person, room or prop) where it stands once the delay has passed; it is
    /// dropped when by then effects are refused, the object has gone or moved off the view.
    /// </summary>
    public void CreateWorldTextParticlesAtObject(IInfoObject? infoObj, WorldVFXType vfxType, float amount, float delay = 0,
        float textScale = WorldParticleText.DefaultScale, float lifetime = WorldParticleText.DefaultLifetime)
    {
        if (infoObj == null || !ShouldCreateParticles() || !ShouldCreateParticlesAtPosition(infoObj.GetPosition()))
            return;
        StartRoutine(TextAtObject(infoObj, vfxType, RoundHalfToEven(amount), delay, textScale, lifetime));
    }

    public static int RoundHalfToEven(float amount) => (int)MathF.Round(amount, MidpointRounding.ToEven);

    IEnumerator TextAtPosition(Vector3 worldPos, WorldVFXType vfxType, int amount, float delay, float textScale, float lifetime)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
        worldTextParticlePool?.GetObjectFromPool()?.Init(vfxType, amount, worldPos, textScale, lifetime);
    }

    IEnumerator TextAtObject(IInfoObject infoObj, WorldVFXType vfxType, int amount, float delay, float textScale, float lifetime)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
        if (!ShouldCreateParticles() || IsGone(infoObj))
            yield break;
        Vector3 at = infoObj.GetPosition();
        if (!ShouldCreateParticlesAtPosition(at))
            yield break;
        worldTextParticlePool?.GetObjectFromPool()?.Init(vfxType, amount, at + new Vector3(0, 0.5f, 0), textScale, lifetime);
    }

    static bool IsGone(IInfoObject infoObj) => infoObj is Component { IsDestroyed: true };

    // A newly built room opens: its experience flies from the room into the HUD, with its number and fireworks.
    void OnPlacementExperienceGranted((Room Room, int Experience) granted)
    {
        (Room room, int experience) = granted;
        Vector3 at = room.Position;
        CreateClaimParticles(at, ClaimVFXType.Star, experience);
        CreateWorldTextParticles(at, WorldVFXType.WorldExpStringUp, experience);
        CreateWorldParticles(at + new Vector3(0, -4, 0), WorldVFXType.FireworksLarge);
    }

    protected override void OnEnable() => RoomManager.Instance.PlacementExperienceGranted.Bind(this, OnPlacementExperienceGranted);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
