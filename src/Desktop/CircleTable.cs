using System.Numerics;

namespace Wardex.Desktop;

/// <summary>
/// The unit directions of a circle cut into a number of sides from a starting turn, in the x-z plane: its
/// corners and the middles of its sides (the sides' outward normals). Made once for each cut and kept, so
/// the round solids drawn every frame take their corners from it instead of working out sines and cosines.
/// </summary>
internal sealed class CircleTable
{
    // Tables without a starting turn by number of sides; those with one by both.
    static readonly CircleTable?[] unturned = new CircleTable?[64];
    static readonly Dictionary<(int Sides, float Start), CircleTable> turned = new();
    const int MaxTurned = 256;

    CircleTable(int sides, float startDegrees)
    {
        float start = startDegrees * MathF.PI / 180f;
        float halfStep = MathF.PI / sides;
        Corners = new Vector3[sides];
        Middles = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float angle = start + i * 2 * MathF.PI / sides;
            Corners[i] = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            Middles[i] = new Vector3(MathF.Cos(angle + halfStep), 0, MathF.Sin(angle + halfStep));
        }
    }

    /// <summary>Corner i at the angle start + i × 360° / sides, growing from +x towards +z.</summary>
    public Vector3[] Corners { get; }

    /// <summary>The direction through the middle of the side from corner i to corner i + 1.</summary>
    public Vector3[] Middles { get; }

    public static CircleTable Of(int sides, float startDegrees)
    {
        if (startDegrees == 0 && sides < unturned.Length)
            return unturned[sides] ??= new CircleTable(sides, 0);
        if (!turned.TryGetValue((sides, startDegrees), out CircleTable? table))
        {
            // A turn that keeps changing would fill the cache without end: start it again past a bound.
            if (turned.Count >= MaxTurned)
                turned.Clear();
            turned[(sides, startDegrees)] = table = new CircleTable(sides, startDegrees);
        }
        return table;
    }
}
