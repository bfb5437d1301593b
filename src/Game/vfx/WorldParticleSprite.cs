using System.Numerics;
using Wardex.Platform;

/// <summary>A picture that rises from a point of the world (what a production slot made) and stays for a moment.</summary>
public sealed class WorldParticleSprite : WorldParticle
{
    /// <summary>The picture's scale per unit of the requested scale.</summary>
    public const float PictureScale = 20;

    static readonly Vector3 RiseTo = new(0.3f, 0.3f, 0.3f);

    float gravityIntensity = 10;
    float targetTreshold = 0.05f;
    Vector3 particleSpeed;
    Vector3 target;
    ArtView? picture;
    bool pictureLooked;

    public override float LifeTime => 0.8f;

    /// <summary>The picture element, found on the first wake-up.</summary>
    public ArtView? Picture => picture;

    public override void OnAwake()
    {
        base.OnAwake();
        if (pictureLooked)
            return;
        pictureLooked = true;
        picture = GetComponentInChildren<ArtView>(includeInactive: true);
    }

    public void Init(WorldVFXType vfxType, Vector3 worldPos, ArtObject? sprite, float scale)
    {
        Init(vfxType, worldPos);
        target = worldPos + RiseTo;
        if (picture != null)
        {
            picture.Art = sprite;
            picture.SceneObject.LocalScale = new Vector3(PictureScale * scale);
        }
        particleSpeed = Vector3.Zero;
        endedEffect = false;
    }

    protected override void Step(float dt)
    {
        base.Step(dt);
        Rise(ref particleSpeed, target, gravityIntensity, targetTreshold, dt);
    }
}
