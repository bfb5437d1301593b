using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A claim icon that flies over the HUD from a screen point into a HUD element, carrying a share of a reward.
/// It drifts to the right and towards its target's height while a pull bends its path into the target; when
/// it gets there the HUD counter counts up by its share (or the store button plays its animation).
/// Positions are screen pixels, y growing downwards.
/// </summary>
public sealed class RewardClaimParticle : ScenePoolObject
{
    /// <summary>The animation each kind of icon plays while it flies.</summary>
    public static readonly IReadOnlyDictionary<ClaimVFXType, string> ClaimParticleAnimNames = new Dictionary<ClaimVFXType, string>
    {
        [ClaimVFXType.Coin] = "coin_fly_anim",
        [ClaimVFXType.Heart] = "heart_fly_anim",
        [ClaimVFXType.Diamond] = "diamond_fly_anim",
        [ClaimVFXType.Star] = "star_fly_anim",
        [ClaimVFXType.RoomStorage] = "box_fly",
    };

    const float StartScale = 1.25f;

    ClaimVFXType claimType;
    Vector2 position;
    Vector2 target;
    Vector2 coinSpeed;
    float gravityIntensity = 700;
    float targetTreshold = 40;
    float delayStart;
    bool movingDownward;
    int amount;
    IconAnimationPlayer? animator;
    bool animatorLooked;
    bool initialized;

    public ClaimVFXType ClaimType => claimType;

    /// <summary>Its share of the claimed amount.</summary>
    public int Amount => amount;

    /// <summary>Where it is on the screen, in pixels.</summary>
    public Vector2 ScreenPosition => position;

    public Vector2 Target => target;

    /// <summary>Flying (or waiting to start): it has not landed yet.</summary>
    public bool IsFlying => initialized;

    /// <summary>Seconds left before it starts to move.</summary>
    public float DelayStart => delayStart;

    /// <summary>Taken from the pool: a short random wait before it moves, and a place under the HUD's particle node.</summary>
    public override void OnAwake()
    {
        base.OnAwake();
        VFXManager? vfx = VFXManager.Instance;
        delayStart = 0.05f + (float)(vfx?.Random ?? ListExtensions.Rng).NextDouble() * 0.3f;
        if (!animatorLooked)
        {
            animatorLooked = true;
            animator = GetComponentInChildren<IconAnimationPlayer>(includeInactive: true);
        }
        UIElement? parent = vfx?.ClaimParticlesParent;
        if (parent != null && !parent.IsDestroyed && SceneObject.Parent != parent.SceneObject)
            SceneObject.SetParent(parent.SceneObject, worldPositionStays: false);
        UIElement element = Element;
        element.SetAnchor(Vector2.Zero);
        element.Pivot = new Vector2(0.5f, 0.5f);
        element.Scale = new Vector2(StartScale);
    }

    public override void OnSleep()
    {
        initialized = false;
        base.OnSleep();
    }

    UIElement Element => GetComponent<UIElement>() ?? SceneObject.AddComponent<UIElement>();

    public void Init(ClaimVFXType type, Vector2 screenPos, Vector2 targetPos, int share)
    {
        claimType = type;
        amount = share;
        position = screenPos;
        target = targetPos;
        Place();
        SetParticleSpeed();
        SceneObject.SetActive(true);
        if (animator != null && ClaimParticleAnimNames.TryGetValue(type, out string? anim))
            animator.Play(anim);
        initialized = true;
    }

    /// <summary>A fresh pull, and a first drift to the right and towards the target's height (up when level with it).</summary>
    public void SetParticleSpeed()
    {
        gravityIntensity = 1000 + (float)(VFXManager.Instance?.Random ?? ListExtensions.Rng).NextDouble() * 200;
        movingDownward = target.Y > position.Y;
        coinSpeed = movingDownward ? new Vector2(35, 35) : new Vector2(35, -35);
    }

    protected override void Update()
    {
        if (!initialized)
            return;
        float dt = Time.UnscaledDeltaTime;
        if (delayStart > 0)
        {
            delayStart -= dt;
            return;
        }
        position += coinSpeed * dt;
        Vector2 toTarget = target - position;
        float distance = toTarget.Length();
        if (distance > 0)
            coinSpeed += gravityIntensity * (toTarget / distance) * dt;
        bool passed = movingDownward ? position.Y > target.Y : position.Y < target.Y;
        if (distance < targetTreshold || passed)
        {
            PlayOnParticleHitAnim();
            ReturnToPool();
            initialized = false;
            return;
        }
        Place();
    }

    void Place()
    {
        UIElement element = Element;
        UIElement? parent = element.Parent;
        element.AnchoredPosition = parent != null ? parent.ScreenToLocal(position) : position;
    }

    /// <summary>The landing: its share reaches its counter, with the counter's gain effect.</summary>
    public void PlayOnParticleHitAnim() => LandOnHud(claimType, amount);

    /// <summary>What a landing particle does to the HUD: its share shows on its counter, whose icon pulses.</summary>
    public static void LandOnHud(ClaimVFXType type, long amount)
    {
        MainUIController.Instance?.ClaimParticleLanded(type, amount);
        PulseHud(type);
    }

    /// <summary>The gain effect of a kind's counter (the store button's for stored rooms).</summary>
    public static void PulseHud(ClaimVFXType type)
    {
        MainUIController? hud = MainUIController.Instance;
        if (hud == null)
            return;
        switch (type)
        {
            case ClaimVFXType.Coin: hud.ShowMoneyGainIconAnim(); break;
            case ClaimVFXType.Heart: hud.ShowRepGainIconAnim(); break;
            case ClaimVFXType.Diamond: hud.ShowPremiumMoneyGainIconAnim(); break;
            case ClaimVFXType.Star: hud.ShowExpGainIconAnim(); break;
            case ClaimVFXType.RoomStorage: hud.ShowMainStoreButtonAnimation(); break;
        }
    }

    /// <summary>Back to the pool at once, without landing (an animation's end can call it).</summary>
    public void FinishClaim()
    {
        ReturnToPool();
        initialized = false;
    }
}
