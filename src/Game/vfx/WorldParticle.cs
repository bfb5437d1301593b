using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A short effect at a point of the hospital world; its look is its object template. It lives for its
/// lifetime once its effect has ended (at once for a plain effect) and then goes back to its pool.
/// </summary>
public class WorldParticle : ScenePoolObject
{
    public WorldVFXType ParticleType;

    /// <summary>Seconds left to live once the effect has ended.</summary>
    protected float timeTillDeath;

    /// <summary>The moving phase is over and the lifetime counts down.</summary>
    protected bool endedEffect;

    /// <summary>10 s for the large fireworks, 2 s for every other effect.</summary>
    public virtual float LifeTime => ParticleType == WorldVFXType.FireworksLarge ? 10 : 2;

    public bool HasEndedEffect => endedEffect;

    public float TimeTillDeath => timeTillDeath;

    public void Init(WorldVFXType type, Vector3 worldPos)
    {
        ParticleType = type;
        SceneObject.Position = worldPos;
        endedEffect = true;
        timeTillDeath = LifeTime;
        SceneObject.SetActive(true);
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the effect: the lifetime's countdown once the effect has ended.</summary>
    protected virtual void Step(float dt)
    {
        if (!endedEffect)
            return;
        if (timeTillDeath > 0)
            timeTillDeath -= dt;
        else
            FinishClaim();
    }

    /// <summary>Back to the pool through the effects manager (straight back when the scene has none).</summary>
    public virtual void FinishClaim()
    {
        if (VFXManager.Instance is { } vfx)
            vfx.WorldParticleFinished(this);
        else
            ReturnToPool();
    }

    /// <summary>
    /// One frame of a rise towards a point above: the object moves, the pull towards the target bends its
    /// velocity, and once it is close enough or higher than the target it stops there and its lifetime begins.
    /// </summary>
    protected void Rise(ref Vector3 velocity, Vector3 target, float gravity, float threshold, float dt)
    {
        if (endedEffect)
            return;
        Vector3 position = SceneObject.Position + velocity * dt;
        SceneObject.Position = position;
        Vector3 toTarget = target - position;
        float distance = toTarget.Length();
        if (distance > 0)
            velocity += gravity * (toTarget / distance) * dt;
        if (distance < threshold || position.Y > target.Y)
            endedEffect = true;
    }
}
