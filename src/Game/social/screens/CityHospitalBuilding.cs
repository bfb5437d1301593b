using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A hospital on the city map as a small building seen from the front on its paved forecourt: a shadow, a wall of
/// windows a floor above the other, a door under an awning, a flat roof with its edge. Its look comes from the player it stands for:
/// more floors at higher levels, and wall, roof and lit windows picked from the player's id, so a neighbour looks
/// the same every time. The own hospital wears the red cross sign on its roof.
/// </summary>
public sealed class CityHospitalBuilding : Component
{
    public const string LookName = "Look";
    public const int MinFloors = 2;
    public const int MaxFloors = 4;

    static readonly Colour[] WallColours =
    [
        Colour.FromBytes(226, 214, 196), Colour.FromBytes(214, 226, 232), Colour.FromBytes(236, 222, 200), Colour.FromBytes(222, 232, 214),
        Colour.FromBytes(232, 212, 208), Colour.FromBytes(210, 214, 226),
    ];

    static readonly Colour[] RoofColours =
    [
        Colour.FromBytes(176, 98, 74), Colour.FromBytes(96, 110, 126), Colour.FromBytes(72, 128, 96), Colour.FromBytes(150, 112, 70),
        Colour.FromBytes(120, 86, 130), Colour.FromBytes(188, 140, 60),
    ];

    static readonly Colour OwnWalls = Colour.FromBytes(244, 242, 236);
    static readonly Colour OwnRoof = Colour.FromBytes(41, 128, 185);
    static readonly Colour Cross = Colour.FromBytes(229, 57, 53);
    static readonly Colour Glass = Colour.FromBytes(132, 178, 210);
    static readonly Colour LitGlass = Colour.FromBytes(255, 224, 140);
    static readonly Colour Door = Colour.FromBytes(70, 82, 96);
    static readonly Colour Shadow = new(0, 0, 0, 0.22f);
    static readonly Colour Forecourt = Colour.FromBytes(214, 208, 192);
    static readonly Colour RoofUnit = Colour.FromBytes(150, 154, 160);
    static readonly Colour Darker = new(0.72f, 0.72f, 0.72f);

    public bool IsOwnHospital { get; set; }

    /// <summary>Floors of the building shown now.</summary>
    public int Floors { get; private set; }

    public Colour WallColour { get; private set; }

    public Colour RoofColour { get; private set; }

    /// <summary>Shows the building of a player's hospital; none shows a plain one of the fewest floors.</summary>
    public void ShowFor(PlayerContainer? player)
    {
        int level = PlayerProfile.GetPlayerLevelForExp(player?.Experience ?? 0);
        uint seed = Seed(player?.Id ?? player?.PlayerName ?? "");
        Floors = Math.Clamp(MinFloors + level / 10, MinFloors, MaxFloors);
        WallColour = IsOwnHospital ? OwnWalls : WallColours[seed % WallColours.Length];
        RoofColour = IsOwnHospital ? OwnRoof : RoofColours[(seed / 7) % RoofColours.Length];
        SceneObject? old = SceneObject.FindChild(LookName);
        if (old != null)
            SceneObject.DestroyImmediate(old);
        Build(seed);
    }

    /// <summary>A stable number from a text (the same in every run, unlike the runtime's string hash).</summary>
    internal static uint Seed(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return hash;
    }

    void Build(uint seed)
    {
        Vector2 size = SceneObject.GetComponent<UIElement>()!.SizeDelta;
        float w = size.X, h = size.Y;
        UIElement look = UINodes.Element(SceneObject, LookName);
        SceneObject o = look.SceneObject;
        float roofH = h * 0.2f, floorH = (h - roofH) / MaxFloors;
        float bodyTop = h - Floors * floorH;
        // Narrower for some neighbours, always standing on the same ground line in the middle.
        float width = IsOwnHospital ? w : w * (0.84f + 0.16f * ((seed >> 5) % 4) / 3f);
        float left = (w - width) / 2;

        Box(o, "Forecourt", Forecourt, left - 22, bodyTop - roofH - 16, width + 44, h - bodyTop + roofH + 34, 12);
        Box(o, "Shadow", Shadow, left + 10, bodyTop - roofH + 10, width, h - bodyTop + roofH, 6);
        Box(o, "Walls", WallColour, left, bodyTop, width, h - bodyTop, 4);
        int columns = width >= 240 ? 6 : width >= 190 ? 5 : 4;
        float cell = width / columns;
        for (int floor = 0; floor < Floors; floor++)
        {
            float top = h - (floor + 1) * floorH;
            for (int c = 0; c < columns; c++)
            {
                // The ground floor's middle is the door.
                bool door = floor == 0 && (c == columns / 2 || (columns % 2 == 0 && c == columns / 2 - 1));
                if (door)
                    continue;
                bool lit = ((seed >> ((floor * columns + c) % 29)) & 3) == 0;
                Box(o, "Window", lit ? LitGlass : Glass, left + c * cell + cell * 0.2f, top + floorH * 0.2f, cell * 0.6f, floorH * 0.56f, 2);
            }
        }
        float doorWidth = columns % 2 == 0 ? cell * 1.2f : cell * 0.7f;
        Box(o, "Door", Door, left + width / 2 - doorWidth / 2, h - floorH * 0.8f, doorWidth, floorH * 0.8f, 2);
        Box(o, "Awning", RoofColour, left + width / 2 - doorWidth / 2 - 8, h - floorH * 0.8f - 8, doorWidth + 16, 10, 3);

        Box(o, "Roof", RoofColour, left - 8, bodyTop - roofH, width + 16, roofH, 6);
        Box(o, "RoofEdge", RoofColour * Darker, left - 8, bodyTop - 6, width + 16, 6, 2);
        if (IsOwnHospital)
        {
            // The sign stands on the roof, its foot on the roof's edge.
            float sign = roofH * 1.25f, signY = bodyTop - roofH * 0.55f;
            Box(o, "CrossSign", Colour.White, left + width / 2 - sign / 2, signY - sign / 2, sign, sign, sign / 2);
            CrossMark(o, "RoofCross", left + width / 2, signY, sign * 0.68f);
        }
        else
            Box(o, "RoofUnit", RoofUnit, left + width * (0.15f + 0.5f * ((seed >> 9) % 3) / 2f), bodyTop - roofH * 0.8f, width * 0.18f, roofH * 0.5f, 3);
    }

    static void CrossMark(SceneObject parent, string name, float centreX, float centreY, float length)
    {
        float thick = length * 0.32f;
        Box(parent, name + "Bar", Cross, centreX - length / 2, centreY - thick / 2, length, thick, 0);
        Box(parent, name + "Post", Cross, centreX - thick / 2, centreY - length / 2, thick, length, 0);
    }

    // A box placed from the building's top left, in pixels; the building takes no presses, the map's drags go through.
    static void Box(SceneObject parent, string name, Colour colour, float x, float y, float width, float height, float radius)
    {
        Image box = UINodes.Box(parent, name, colour, radius);
        box.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        box.RaycastTarget = false;
    }
}
