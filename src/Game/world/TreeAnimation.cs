using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A decorative tree that sways now and then and hops when tapped. A swing sequence runs one to three swings
/// of its crown (drawn on the first swing of a sequence, kept when a hop cuts a sequence short); each swing's
/// end counts one off. The motion itself is played here, frame by frame, on the crown object; each swing and
/// each hop shakes leaves loose when the tree has them.
/// </summary>
public sealed class TreeAnimation : Component, IEnvironmentInteract
{
    public const string CrownObjectName = "Crown";
    public const float SwingSeconds = 0.9f;
    public const float JumpSeconds = 0.45f;
    const float SwingDegrees = 9f;
    const float JumpHeight = 0.35f;

    SceneObject? crown;
    Vector3 restPosition;
    float swingTime;
    float jumpTime = -1;

    /// <summary>Swings still to do in the current sequence.</summary>
    public int SwingCount { get; private set; }

    public bool IsSwinging { get; private set; }

    public bool IsJumping => jumpTime >= 0;

    /// <summary>The tree's falling leaves; a tree may have none.</summary>
    public LeafParticles? LeafParticles { get; set; }

    /// <summary>Source of the swing counts; the shared one unless a test sets its own.</summary>
    public Random? Random;

    protected override void Awake()
    {
        crown = SceneObject.FindChild(CrownObjectName);
        restPosition = SceneObject.LocalPosition;
    }

    public void Tap() => Jump();

    public void Jump()
    {
        IsSwinging = false;
        swingTime = 0;
        ResetCrown();
        restPosition = jumpTime >= 0 ? restPosition : SceneObject.LocalPosition;
        jumpTime = 0;
        ResumeFrameCalls();
        LeafParticles?.Play();
    }

    /// <summary>Starts a sequence of swings; nothing while one runs.</summary>
    public void Swing()
    {
        if (IsSwinging)
            return;
        if (SwingCount <= 0)
            SwingCount = (Random ?? ListExtensions.Rng).Next(1, 4);
        IsSwinging = true;
        swingTime = 0;
        ResumeFrameCalls();
        LeafParticles?.Play();
    }

    /// <summary>One swing has ended: the sequence goes on with the next, or the tree comes to rest.</summary>
    public void FinishSwing()
    {
        SwingCount--;
        if (SwingCount <= 0)
        {
            IsSwinging = false;
            ResetCrown();
        }
        else
        {
            LeafParticles?.Play();
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsSwinging)
        {
            swingTime += dt;
            if (swingTime >= SwingSeconds)
            {
                swingTime -= SwingSeconds;
                FinishSwing();
            }
            if (IsSwinging && crown != null)
            {
                // A sway to one side and back, about the line the camera looks along the ground.
                float angle = SwingDegrees * MathF.Sin(2 * MathF.PI * swingTime / SwingSeconds);
                crown.LocalEulerAngles = new Vector3(angle, 0, -angle);
            }
        }
        if (jumpTime >= 0)
        {
            jumpTime += dt;
            float t = Math.Min(jumpTime / JumpSeconds, 1f);
            SceneObject.LocalPosition = restPosition + new Vector3(0, JumpHeight * MathF.Sin(MathF.PI * t), 0);
            if (t >= 1)
            {
                SceneObject.LocalPosition = restPosition;
                jumpTime = -1;
            }
        }
        // A tree at rest has nothing to play until it swings or hops again.
        if (!IsSwinging && jumpTime < 0)
            PauseFrameCalls();
    }

    void ResetCrown()
    {
        if (crown != null)
            crown.LocalRotation = Quaternion.Identity;
    }
}
