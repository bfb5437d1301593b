using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Turns its object about its own upright axis at a steady rate on each fixed step, so it turns with the game's
/// time (paused with the game, faster when time runs faster) and never with the wall clock. A rotor blade or a
/// wheel; disabled, it stands where it stopped.
/// </summary>
public sealed class SpinningPart : Component
{
    /// <summary>Degrees a second of game time; negative turns the other way.</summary>
    public float DegreesPerSecond { get; set; } = 360;

    /// <summary>The turn so far, in degrees from 0 to 360.</summary>
    public float Angle { get; private set; }

    // The part's turn as built: the spin is made about the part's own upright axis, before that turn.
    Quaternion restingTurn;
    bool rested;

    protected override void FixedUpdate()
    {
        if (!rested)
        {
            restingTurn = SceneObject.LocalRotation;
            rested = true;
        }
        Angle = (Angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        if (Angle < 0)
            Angle += 360f;
        Quaternion spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angle * MathF.PI / 180f);
        SceneObject.LocalRotation = Quaternion.Concatenate(spin, restingTurn);
    }
}
