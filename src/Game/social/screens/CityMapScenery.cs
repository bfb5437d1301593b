using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The town under the city map's hospitals: asphalt roads with pavements and a centre line, and between them
/// blocks that are paved lots round the hospitals, parks of trees, or rows of small houses. Laid out once, the
/// same every time, in map pixels from the map's centre (y down); none of it takes a press.
/// </summary>
public static class CityMapScenery
{
    /// <summary>The roads' middles across the map (x) and along it (y), in pixels from the map's centre.</summary>
    public static readonly float[] RoadColumns = [-720, -220, 220, 720];
    public static readonly float[] RoadRows = [-620, -340, 390];

    const float RoadWidth = 40, PavementWidth = 9, BlockMargin = 8;

    static readonly Colour Pavement = Colour.FromBytes(196, 194, 184);
    static readonly Colour Asphalt = Colour.FromBytes(88, 92, 98);
    static readonly Colour CentreLine = Colour.FromBytes(236, 214, 120);
    /// <summary>The map's ground between the roads, under the hospitals and houses; parks are a darker green.</summary>
    public static readonly Colour Lawn = Colour.FromBytes(140, 190, 112);
    static readonly Colour Park = Colour.FromBytes(112, 168, 94);
    static readonly Colour Path = Colour.FromBytes(222, 206, 164);
    static readonly Colour TreeDark = Colour.FromBytes(58, 112, 60);
    static readonly Colour TreeLight = Colour.FromBytes(86, 146, 76);
    static readonly Colour TreeShadow = new(0, 0, 0, 0.18f);
    static readonly Colour[] HouseWalls = [Colour.FromBytes(238, 226, 204), Colour.FromBytes(220, 228, 236), Colour.FromBytes(240, 214, 196)];
    static readonly Colour[] HouseRoofs = [Colour.FromBytes(168, 84, 64), Colour.FromBytes(92, 104, 124), Colour.FromBytes(136, 100, 64)];

    /// <summary>What stands on a block of the town.</summary>
    public enum BlockKind { Lot, Park, Houses }

    /// <summary>
    /// Lays out the town under <paramref name="map"/>. Blocks that hold a hospital's grounds (its building and
    /// card, in map pixels) are lawns with trees round those grounds; the others are parks or houses in turn.
    /// </summary>
    public static void Build(SceneObject map, Vector2 mapSize, IReadOnlyList<Rect> hospitalGrounds)
    {
        SceneObject blocks = UINodes.Element(map, "Blocks").SceneObject;
        var xs = Spans(RoadColumns, mapSize.X);
        var ys = Spans(RoadRows, mapSize.Y);
        int index = 0;
        foreach ((float top, float bottom) in ys)
            foreach ((float left, float right) in xs)
            {
                var rect = new Rect(left, top, right - left, bottom - top);
                List<Rect> grounds = hospitalGrounds.Where(g => rect.Contains(g.Center)).ToList();
                BlockKind kind = grounds.Count > 0 ? BlockKind.Lot : index % 3 == 1 ? BlockKind.Houses : BlockKind.Park;
                Block(blocks, rect, kind, index++, grounds);
            }
        SceneObject roads = UINodes.Element(map, "Roads").SceneObject;
        // Pavements first, then the asphalt over them, so crossings are clear.
        foreach (float y in RoadRows)
            Strip(roads, "Pavement", Pavement, new Vector2(0, y), new Vector2(mapSize.X, RoadWidth + 2 * PavementWidth));
        foreach (float x in RoadColumns)
            Strip(roads, "Pavement", Pavement, new Vector2(x, 0), new Vector2(RoadWidth + 2 * PavementWidth, mapSize.Y));
        foreach (float y in RoadRows)
            Strip(roads, "Road", Asphalt, new Vector2(0, y), new Vector2(mapSize.X, RoadWidth));
        foreach (float x in RoadColumns)
            Strip(roads, "Road", Asphalt, new Vector2(x, 0), new Vector2(RoadWidth, mapSize.Y));
        foreach (float y in RoadRows)
            Strip(roads, "CentreLine", CentreLine, new Vector2(0, y), new Vector2(mapSize.X, 3));
        foreach (float x in RoadColumns)
            Strip(roads, "CentreLine", CentreLine, new Vector2(x, 0), new Vector2(3, mapSize.Y));
    }

    // The stretches between the roads across one side of the map, each inside its pavements and a margin.
    static List<(float From, float To)> Spans(float[] roads, float length)
    {
        float inset = RoadWidth / 2 + PavementWidth + BlockMargin;
        var spans = new List<(float, float)>();
        float from = -length / 2;
        foreach (float road in roads)
        {
            spans.Add((from, road - inset));
            from = road + inset;
        }
        spans.Add((from, length / 2));
        return spans;
    }

    static void Block(SceneObject parent, Rect rect, BlockKind kind, int index, List<Rect> grounds)
    {
        switch (kind)
        {
            case BlockKind.Lot:
                // The map's own ground is the lawn; the hospitals bring their own forecourts, so a neighbour's place
                // not taken stays a lawn.
                Trees(parent, rect, index, grounds);
                break;
            case BlockKind.Park:
                Box(parent, "Park", Park, rect, 14);
                Box(parent, "ParkPath", Path, new Rect(rect.X + 12, rect.Center.Y - 6, rect.Width - 24, 12), 6);
                Trees(parent, rect, index, []);
                break;
            default:
                Houses(parent, rect, index);
                break;
        }
    }

    // Trees on a loose grid inside the block, nudged by the block's number so that parks differ, clear of the
    // grounds given.
    static void Trees(SceneObject parent, Rect rect, int index, List<Rect> clear)
    {
        const float spacing = 74;
        int n = 0;
        for (float y = rect.Y + 36; y <= rect.Bottom - 30; y += spacing)
            for (float x = rect.X + 36; x <= rect.Right - 30; x += spacing)
            {
                n++;
                if ((n + index) % 4 == 0 || (clear.Count == 0 && MathF.Abs(y - rect.Center.Y) < 24))
                    continue;
                float r = 18 + (n * 7 + index * 3) % 10;
                float jitter = ((n * 13 + index * 5) % 17) - 8;
                var at = new Vector2(x + jitter, y - jitter / 2);
                var crown = new Rect(at.X - r, at.Y - r, 2 * r + 6, 2 * r + 6);
                if (clear.Any(g => g.Overlaps(crown)))
                    continue;
                Box(parent, "TreeShadow", TreeShadow, crown with { X = crown.X + 6, Y = crown.Y + 6, Width = 2 * r, Height = 2 * r }, r);
                Box(parent, "Tree", (n + index) % 3 == 0 ? TreeLight : TreeDark, new Rect(at.X - r, at.Y - r, 2 * r, 2 * r), r);
            }
    }

    // Small houses in a row along the block's top and bottom, each a wall and a roof.
    static void Houses(SceneObject parent, Rect rect, int index)
    {
        const float width = 64, height = 50, gap = 22;
        int n = 0;
        for (float y = rect.Y + 16; y + height <= rect.Bottom - 12; y += height + 40)
            for (float x = rect.X + 16; x + width <= rect.Right - 12; x += width + gap)
            {
                int look = (n++ + index) % HouseWalls.Length;
                Box(parent, "HouseShadow", TreeShadow, new Rect(x + 6, y + 6, width, height), 4);
                Box(parent, "House", HouseWalls[look], new Rect(x, y + height * 0.4f, width, height * 0.6f), 3);
                Box(parent, "HouseRoof", HouseRoofs[(look + index) % HouseRoofs.Length], new Rect(x - 4, y, width + 8, height * 0.46f), 5);
                Box(parent, "HouseDoor", Colour.FromBytes(96, 74, 60), new Rect(x + width / 2 - 6, y + height - 16, 12, 16), 2);
            }
    }

    static Rect Inset(Rect rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - 2 * by, rect.Height - 2 * by);

    static void Strip(SceneObject parent, string name, Colour colour, Vector2 centre, Vector2 size)
    {
        Image strip = UINodes.Box(parent, name, colour);
        strip.Element.Place(new Vector2(0.5f, 0.5f), centre, size);
        strip.RaycastTarget = false;
    }

    // A rectangle in pixels from the map's centre: placed by its middle from the map's middle.
    static void Box(SceneObject parent, string name, Colour colour, Rect rect, float radius)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        Image box = UINodes.Box(parent, name, colour, radius);
        box.Element.Place(new Vector2(0.5f, 0.5f), rect.Center, rect.Size);
        box.RaycastTarget = false;
    }
}
