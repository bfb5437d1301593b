using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The slide that takes a label clear of the interface, on crowded screens: the search looks for its second steps
/// only among the obstacles within reach, and finds what a search over every obstacle finds.
/// </summary>
public sealed class WorldLabelShiftTests
{
    static readonly Vector2 Screen = new(1280, 720);

    // Screens of many panels, bars and markers, some crowding the label, some far off, some just beyond the reach.
    [Theory]
    [InlineData(1, 140f)]
    [InlineData(2, 140f)]
    [InlineData(3, 60f)]
    [InlineData(4, 100f)]
    public void A_label_slides_as_a_search_over_every_obstacle_would_have_it(int seed, float reach)
    {
        var random = new Random(seed);
        int shifted = 0, none = 0;
        for (int round = 0; round < 400; round++)
        {
            var at = new Rect(Next(random, 100, 1100), Next(random, 60, 640), Next(random, 40, 160), Next(random, 16, 40));
            var obstacles = new List<Rect>();
            int count = random.Next(2, 40);
            for (int i = 0; i < count; i++)
            {
                float w = Next(random, 10, 400), h = Next(random, 10, 200);
                Vector2 centre = random.Next(3) switch
                {
                    // Over or beside the label.
                    0 => new Vector2(at.X + Next(random, -100, at.Width + 100), at.Y + Next(random, -60, at.Height + 60)),
                    // Its edge just beyond the reach to the right.
                    1 => new Vector2(at.Right + reach + Next(random, 0, 2) + w / 2, at.Y + Next(random, -100, 100)),
                    _ => new Vector2(Next(random, 0, Screen.X), Next(random, 0, Screen.Y)),
                };
                obstacles.Add(new Rect(MathF.Round(centre.X - w / 2), MathF.Round(centre.Y - h / 2), MathF.Round(w), MathF.Round(h)));
            }
            Vector2? expected = EveryObstacle(at, obstacles, reach);
            Assert.Equal(expected, WorldLabelClearance.BestShift(at, obstacles, Screen, reach));
            if (expected is { } s && s != Vector2.Zero)
                shifted++;
            else if (expected == null)
                none++;
        }
        // The layouts are crowded enough to slide labels, and to leave some with nowhere to go.
        Assert.True(shifted > 50 && none > 10, $"{shifted} shifted, {none} with none");
    }

    static float Next(Random random, float from, float to) => MathF.Round(from + (float)random.NextDouble() * (to - from));

    // The search over every obstacle: no shift, every shift beside one obstacle, and from there beside every other
    // obstacle the rectangle then meets; the shortest within the reach that leaves it clear and whole on the screen.
    static Vector2? EveryObstacle(Rect at, List<Rect> obstacles, float reach)
    {
        bool Clear(Rect r) => !obstacles.Any(o => o.Overlaps(r)) && r.X >= 0 && r.Y >= 0 && r.Right <= Screen.X && r.Bottom <= Screen.Y;
        Rect Moved(Rect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);
        Vector2[] Beside(Rect r, Rect o) =>
            [new(o.X - r.Right, 0), new(o.Right - r.X, 0), new(0, o.Y - r.Bottom), new(0, o.Bottom - r.Y)];
        if (!obstacles.Any(o => o.Overlaps(at)))
            return Clear(at) ? Vector2.Zero : null;
        Vector2? best = null;
        float bestLength = float.MaxValue;
        void Try(Vector2 shift)
        {
            float length = shift.Length();
            if (length <= reach && length < bestLength && Clear(Moved(at, shift)))
                (best, bestLength) = (shift, length);
        }
        for (int i = 0; i < obstacles.Count; i++)
        {
            Rect o = obstacles[i];
            bool near = o.X < at.Right + reach && o.Right > at.X - reach && o.Y < at.Bottom + reach && o.Bottom > at.Y - reach;
            if (!near)
                continue;
            foreach (Vector2 a in Beside(at, o))
            {
                Try(a);
                Rect moved = Moved(at, a);
                for (int j = 0; j < obstacles.Count; j++)
                    if (j != i && moved.Overlaps(obstacles[j]))
                        foreach (Vector2 b in Beside(moved, obstacles[j]))
                            Try(a + b);
            }
        }
        return best;
    }
}
