/*
 * Maps a tween's time progress to its value progress with one closed formula per curve, keeping no
 * state. Back and elastic curves leave 0..1 on the way, so callers must accept such values.
 */
namespace Wardex.Platform;

public static class Easing
{
    /// <summary>
    /// Sets how far the back curves swing out: at t = 0.5 BackIn gives about -0.088 and BackOut
    /// about 1.088.
    /// </summary>
    const float Back = 1.70158f;

    /// <summary>The eased value of <paramref name="t"/> (clamped to 0..1); 0 and 1 map to themselves.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        switch (ease)
        {
            case Ease.QuadIn: return t * t;
            case Ease.QuadOut: return t * (2 - t);
            case Ease.QuadInOut: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.CubicIn: return t * t * t;
            case Ease.CubicOut:
            {
                float u = 1 - t;
                return 1 - u * u * u;
            }
            case Ease.CubicInOut: return t < 0.5f ? 4 * t * t * t : 1 - 4 * (1 - t) * (1 - t) * (1 - t);
            case Ease.SmoothStep: return t * t * (3 - 2 * t);
            case Ease.BackIn: return t * t * ((Back + 1) * t - Back);
            case Ease.BackOut:
            {
                float u = t - 1;
                return u * u * ((Back + 1) * u + Back) + 1;
            }
            case Ease.ElasticOut:
                // The formula at t = 1 gives about 1.0005, so the ends are returned exactly.
                if (t == 0 || t == 1)
                    return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            default: return t;
        }
    }
}
