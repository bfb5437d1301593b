/*
 * Holds a fixed table of part lists by prop kind, which PropLook reads through PartsOf to build a
 * look once, and later to recolour it and find the height for its label. The helpers above the
 * table return the parts of one piece of furniture, which the rows spread in among their own. A
 * part given a palette colour keeps it, while one given no colour, or only a shade number, follows
 * the prop's colour. Static fields initialise in the order they are written, so the palette must
 * stay above the table. PartsOf hands out the stored array itself, so callers must only read it.
 */
using System.Numerics;
using Wardex.Platform;
using static PropLookPart;

/// <summary>
/// What each kind of prop is made of, as small compositions of solids in the prop's own space (x across, y up,
/// z towards its front). A room's furniture fills the room's floor and keeps its tall pieces at its back (−z) and
/// its right (+x), which stand against the room's far walls (see <see cref="PropLook.FurnitureAxes"/>). A building
/// site is made by its own builder, being as wide as its room.
/// </summary>
public static class PropLookDefinition
{
    /// <summary>
    /// The palette is shared across rooms, so changing one entry recolours unrelated pieces: this
    /// one paints cabinet doors, the fridge, scanner tables and the eye chart. It also keeps a
    /// piece out of recolouring, because PropLook.Recolour repaints only parts whose paint is Body.
    /// To make a piece follow its room instead, leave its colour out of the row.
    /// </summary>
    static readonly Rgba White = new(238, 240, 236);
    /// <summary>
    /// Used for the mattress in Bed. The bed is stacked by hand: the frame is 0.32 high, the
    /// mattress starts at 0.32 and is 0.1 thick, and the pillow therefore starts at 0.42. Changing
    /// one height means moving the pieces above it too.
    /// </summary>
    static readonly Rgba Linen = new(248, 248, 244);
    /// <summary>
    /// Bed puts its pillow 0.25 in from the head end: for a bed at z = −0.3 with the default length
    /// 1.9, that is −0.3 − 0.95 + 0.25 = −1.0. The same colour also serves the mirror, the drip
    /// bag, the light box and the ventilator hose.
    /// </summary>
    static readonly Rgba Pillow = new(206, 222, 240);
    static readonly Rgba Steel = new(150, 158, 168);
    /// <summary>
    /// Also paints the bore of a scanner's Ring, which is a solid disc and not a hole. The bore
    /// shows only because it is longer than the discs around it: for a depth of 0.12 the band is
    /// 0.16 long and the bore 0.20, so it stands out 0.02 beyond the band at each end.
    /// </summary>
    static readonly Rgba Dark = new(62, 68, 80);
    /// <summary>
    /// The usual trace colour for Monitor, though some rooms pass Green or Red instead. The
    /// monitor's casing is 0.3 deep, so its front is at z + 0.15; the screen is 0.02 thick and
    /// centred at z + 0.16, which sets its back against that front and leaves its whole thickness
    /// visible.
    /// </summary>
    static readonly Rgba Screen = new(112, 196, 232);
    static readonly Rgba Wood = new(176, 128, 84);
    static readonly Rgba WoodDark = new(122, 86, 58);
    static readonly Rgba Red = new(206, 72, 64);
    static readonly Rgba Green = new(86, 168, 96);
    /// <summary>
    /// The row of paint cans in this colour is sunk slightly into its shelves, which leaves no gap
    /// behind it: the shelves' front is at −1 + 0.2 = −0.8, and the cans, 0.1 deep and centred at
    /// −0.76, begin at −0.81. The pharmacy's bottles are set into their shelves by the same 0.01.
    /// </summary>
    static readonly Rgba Blue = new(80, 128, 206);
    static readonly Rgba Gold = new(226, 184, 72);
    /// <summary>
    /// The colour alone does not make a part shine: PropLook.BuildPart gives the unlit material
    /// only to parts whose paint is Glow. The vending machine's header and front are made with
    /// Glow, while the lampshade has this colour as a plain Cylinder.
    /// </summary>
    static readonly Rgba Warm = new(252, 244, 204);
    /// <summary>
    /// Only the pot has this colour, so a plant's variations show in its foliage and crown alone.
    /// The pot is 0.26 high and the soil runs from 0.25 to 0.27, so it shows just above the rim;
    /// its radius of 0.19 keeps it inside the rim's 0.2. The foliage starts where the soil ends, at
    /// 0.27.
    /// </summary>
    static readonly Rgba Terracotta = new(178, 102, 70);
    static readonly Rgba Soil = new(92, 66, 44);
    /// <summary>
    /// The statue's plinth keeps this colour whatever the figure's is. Its cap uses
    /// Stone.Shade(0.3f), a finished colour worked out once when the table is built; a bare 0.3f
    /// there would instead shade the prop's own colour at each recolouring. The pieces stack from
    /// the floor: plinth to 0.3, cap to 0.35, legs to 0.63, with the figure starting at 0.61 so
    /// that it overlaps the legs and leaves no gap.
    /// </summary>
    static readonly Rgba Stone = new(200, 196, 188);

    /// <summary>
    /// Sizes and places both go through this. For a box or an upright cylinder the y of a place is
    /// its underside, so a piece on the floor has 0; for a lying cylinder or a picture it is the
    /// middle. PropLook.TopOf relies on this to set the label's height: the CT gantry's band is 2.1
    /// + 0.08 = 2.18 across with its middle at 1.15, so its top is 1.15 + 1.09 = 2.24.
    /// </summary>
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // Pieces several rooms share.

    // A bed with its head to the back (−z).
    static PropLookPart[] Bed(string name, float x, float z, float length = 1.9f, float width = 0.9f) =>
    [
        Box(name, V(width, 0.32f, length), V(x, 0, z), Steel),
        Box(name + " mattress", V(width - 0.06f, 0.1f, length - 0.06f), V(x, 0.32f, z), Linen),
        Box(name + " pillow", V(width - 0.3f, 0.08f, 0.3f), V(x, 0.42f, z - length / 2 + 0.25f), Pillow),
    ];

    // A chair facing +z (facing −z when turned): seat, stem and back.
    static PropLookPart[] Chair(string name, float x, float z, bool facingBack = false)
    {
        // Only the back changes sides, since the seat and the stem look the same from front and
        // rear, so the chair needs no turn. The seat is 0.45 deep, so 0.2 puts the back at its
        // edge. In the GP's room the desk is at z = −0.5: the doctor's chair at −1.3 has its back
        // at −1.5 and looks towards +z, while the patient's at 0.4, with facingBack set, has its
        // back at 0.6 and looks towards −z, so both face the desk.
        float back = facingBack ? 0.2f : -0.2f;
        return
        [
            Box(name, V(0.45f, 0.07f, 0.45f), V(x, 0.3f, z), 0.1f),
            Cylinder(name + " stem", 0.05f, 0.3f, 0.05f, V(x, 0, z), Dark, sides: 6),
            Box(name + " back", V(0.45f, 0.42f, 0.07f), V(x, 0.37f, z + back), -0.1f),
        ];
    }

    // A desk, bench or counter in the room's colour under a top a little wider.
    static PropLookPart[] Counter(string name, float x, float z, float width, float depth, float height, Rgba top) =>
    [
        Box(name, V(width - 0.1f, height, depth - 0.1f), V(x, 0, z)),
        Box(name + " top", V(width, 0.06f, depth), V(x, height, z), top),
    ];

    /// <summary>
    /// Counter adds a top 0.06 thick above the height it is given, so the surface is at 0.42 + 0.06
    /// = 0.48, and whatever stands on it must be placed by hand: the GP's screen is at 0.5. The
    /// other counters work alike, which gives 0.61 for the pharmacy's till and 0.96 for the café's
    /// coffee machine. The body follows the room's colour, while the top stays Wood. Width and
    /// depth must be over 0.1, because the body is made that much smaller than its top.
    /// </summary>
    static PropLookPart[] Desk(string name, float x, float z, float width, float depth) => Counter(name, x, z, width, depth, 0.42f, Wood);

    // A screen on a cart, its face towards +z.
    static PropLookPart[] Monitor(string name, float x, float z, Rgba trace) =>
    [
        Box(name + " cart", V(0.6f, 0.8f, 0.45f), V(x, 0, z), Steel),
        Box(name, V(0.6f, 0.45f, 0.3f), V(x, 0.8f, z), Dark),
        Glow(name + " screen", V(0.48f, 0.32f, 0.02f), V(x, 0.86f, z + 0.16f), trace),
    ];

    /// <summary>
    /// The width must be over 0.1 and the height over 0.12, or the doors would have no size. The
    /// doors are centred on the cabinet's front face, 0.21 ahead of its middle, so half of their
    /// 0.02 thickness stands out and the two faces do not coincide. Some rows depend on these
    /// numbers: the infirmary's red cross at z = −1.47 lies right on the doors of a cabinet at
    /// −1.7, whose front is at −1.48, and the dermatology jars stand at y = 1, the default height.
    /// </summary>
    static PropLookPart[] Cabinet(string name, float x, float z, float width = 0.9f, float height = 1f) =>
    [
        Box(name, V(width, height, 0.42f), V(x, 0, z), Steel),
        Box(name + " doors", V(width - 0.1f, height - 0.12f, 0.02f), V(x, 0.06f, z + 0.21f), White),
    ];

    // A scanner's ring with its dark bore, its face towards +z.
    static PropLookPart[] Ring(string name, float y, float z, float outer, float bore, float depth) =>
    [
        Lying(name, depth, outer, V(0, y, z), White, turn: 90, sides: 20),
        Lying(name + " band", depth + 0.04f, outer + 0.08f, V(0, y, z), 0.1f, turn: 90, sides: 20),
        Lying(name + " bore", depth + 0.08f, bore, V(0, y, z), Dark, turn: 90, sides: 16),
    ];

    /// <summary>
    /// A part's name is its key within a row: PropLook.Recolour looks up the made solid by that
    /// name, so names must not repeat there. This is why the helpers put the piece's name before
    /// each part's, as in "Bed left pillow" and "Bed right pillow" in the ward. "Label" and "Room
    /// sign" are also taken, by PropLook's own children. A kind entered twice would not throw; the
    /// later row would replace the earlier. A kind without a row, such as ConstructionSite, gets an
    /// empty list, and its label height then comes from TopOf's minimum of 0.8.
    /// </summary>
    static readonly Dictionary<PropType, PropLookPart[]> rows = new()
    {
        [PropType.Plant] =
        [
            Cylinder("Pot", 0.16f, 0.26f, 0.2f, V(0, 0, 0), Terracotta, sides: 10),
            Cylinder("Soil", 0.19f, 0.02f, 0.19f, V(0, 0.25f, 0), Soil, sides: 10),
            Cylinder("Foliage", 0.26f, 0.26f, 0.21f, V(0, 0.27f, 0), sides: 8),
            Cylinder("Crown", 0.21f, 0.3f, 0.03f, V(0, 0.53f, 0), 0.12f, sides: 8),
        ],
        [PropType.VendingMachine] =
        [
            Box("Cabinet", V(0.72f, 1.1f, 0.62f), V(0, 0, 0)),
            Glow("Header", V(0.74f, 0.12f, 0.64f), V(0, 0.94f, 0), Warm),
            Glow("Lit front", V(0.46f, 0.66f, 0.03f), V(-0.08f, 0.34f, 0.31f), Warm),
            Picture("Picture", 0.36f, V(-0.08f, 0.67f, 0.33f)),
            Box("Buttons", V(0.12f, 0.32f, 0.03f), V(0.25f, 0.5f, 0.31f), Dark),
            Box("Tray", V(0.42f, 0.12f, 0.03f), V(-0.08f, 0.12f, 0.31f), Dark),
        ],
        [PropType.WaitingBench] =
        [
            Box("Seat", V(0.86f, 0.07f, 0.38f), V(0, 0.2f, 0.02f)),
            Box("Back", V(0.86f, 0.32f, 0.07f), V(0, 0.27f, -0.17f), 0.25f),
            Box("Leg left", V(0.06f, 0.2f, 0.34f), V(-0.37f, 0, 0.02f), Dark),
            Box("Leg right", V(0.06f, 0.2f, 0.34f), V(0.37f, 0, 0.02f), Dark),
        ],
        [PropType.Statue] =
        [
            Box("Plinth", V(0.52f, 0.3f, 0.52f), V(0, 0, 0), Stone),
            Box("Plinth cap", V(0.58f, 0.05f, 0.58f), V(0, 0.3f, 0), Stone.Shade(0.3f)),
            Cylinder("Leg left", 0.05f, 0.28f, 0.055f, V(-0.06f, 0.35f, 0), -0.1f, sides: 6),
            Cylinder("Leg right", 0.05f, 0.28f, 0.055f, V(0.06f, 0.35f, 0), -0.1f, sides: 6),
            Cylinder("Figure", 0.1f, 0.27f, 0.13f, V(0, 0.61f, 0), sides: 8),
            Cylinder("Head", 0.06f, 0.07f, 0.085f, V(0, 0.9f, 0), sides: 10),
            Cylinder("Crown", 0.085f, 0.07f, 0.045f, V(0, 0.97f, 0), sides: 10),
            Box("Arm raised", V(0.055f, 0.3f, 0.055f), V(0.16f, 0.78f, 0), -0.05f),
            Box("Arm", V(0.055f, 0.26f, 0.055f), V(-0.15f, 0.58f, 0), -0.05f),
        ],
        [PropType.LobbyDesk] =
        [
            Box("Desk", V(1.4f, 0.45f, 0.8f), V(0, 0, -0.1f)),
            Box("Counter", V(1.5f, 0.22f, 0.25f), V(0, 0.45f, 0.28f), 0.35f),
            Glow("Screen", V(0.4f, 0.26f, 0.03f), V(0.3f, 0.47f, -0.25f), Screen),
            Cylinder("Bell", 0.06f, 0.06f, 0.02f, V(-0.45f, 0.67f, 0.28f), Gold, sides: 8),
        ],
        [PropType.Bin] =
        [
            Cylinder("Can", 0.19f, 0.4f, 0.22f, V(0, 0, 0), sides: 12),
            Cylinder("Lid", 0.24f, 0.06f, 0.22f, V(0, 0.4f, 0), -0.25f, sides: 12),
            Cylinder("Lid knob", 0.05f, 0.04f, 0.05f, V(0, 0.46f, 0), Dark, sides: 6),
        ],

        // Rooms five cells wide unless said: the floor inside the walls runs from about −2.3 to 2.3.
        [PropType.GPCenterProp] =
        [
            .. Desk("Desk", 0, -0.5f, 1.6f, 0.7f),
            Glow("Screen", V(0.5f, 0.32f, 0.03f), V(0.35f, 0.5f, -0.7f), Screen),
            .. Chair("Doctor's chair", 0, -1.3f),
            .. Chair("Patient's chair", 0, 0.4f, facingBack: true),
            Box("Couch", V(0.7f, 0.45f, 1.7f), V(1.6f, 0, -0.6f), White),
            Box("Couch pillow", V(0.5f, 0.08f, 0.3f), V(1.6f, 0.45f, -1.25f), Pillow),
            .. Cabinet("Cabinet", -1.5f, -1.8f),
        ],
        [PropType.ORLCenterProp] =
        [
            Cylinder("Chair stem", 0.18f, 0.38f, 0.12f, V(0, 0, 0), Dark, sides: 8),
            Box("Exam chair", V(0.62f, 0.1f, 0.7f), V(0, 0.38f, 0.05f)),
            Box("Chair back", V(0.62f, 0.62f, 0.1f), V(0, 0.45f, -0.33f)),
            Box("Headrest", V(0.3f, 0.16f, 0.1f), V(0, 1.07f, -0.33f), -0.2f),
            Cylinder("Lamp pole", 0.04f, 1.55f, 0.04f, V(0.9f, 0, -0.7f), Steel, sides: 6),
            Box("Lamp arm", V(0.5f, 0.05f, 0.05f), V(0.65f, 1.5f, -0.7f), Steel),
            Glow("Lamp", V(0.26f, 0.1f, 0.26f), V(0.4f, 1.4f, -0.55f), Warm),
            Box("Instrument cart", V(0.6f, 0.72f, 0.42f), V(-1.2f, 0, -1.2f), Steel),
            Box("Instrument tray", V(0.62f, 0.04f, 0.44f), V(-1.2f, 0.72f, -1.2f), White),
            .. Cabinet("Cabinet", 0, -1.9f, 1.2f),
        ],
        [PropType.PharmacyCenterProp] =
        [
            .. Counter("Counter", 0, 0.6f, 3.1f, 0.65f, 0.55f, Wood),
            Box("Till", V(0.35f, 0.22f, 0.3f), V(-0.9f, 0.61f, 0.6f), Dark),
            Box("Pill boxes", V(0.5f, 0.18f, 0.3f), V(0.8f, 0.61f, 0.6f), White),
            Box("Shelves", V(3.2f, 1.45f, 0.4f), V(0, 0, -1.9f), WoodDark),
            Box("Bottles low", V(2.9f, 0.24f, 0.1f), V(0, 0.3f, -1.66f), Red),
            Box("Bottles middle", V(2.9f, 0.24f, 0.1f), V(0, 0.7f, -1.66f), Green),
            Box("Bottles high", V(2.9f, 0.24f, 0.1f), V(0, 1.1f, -1.66f), Blue),
        ],
        // Seven cells wide: the floor runs from about −3.3 to 3.3.
        [PropType.MRICenterProp] =
        [
            Box("Scanner", V(2.4f, 2.1f, 1.2f), V(0, 0, -1.5f), White),
            .. Ring("Ring", 1.05f, -0.85f, 1.9f, 1.05f, 0.12f),
            Box("Table", V(0.75f, 0.18f, 2.6f), V(0, 0.5f, 0.5f), White),
            Box("Table base", V(0.5f, 0.5f, 1.6f), V(0, 0, 0.8f), Steel),
            .. Monitor("Console", 2.3f, 1.6f, Screen),
        ],
        [PropType.PulmoCenterProp] =
        [
            .. Bed("Bed", 0.3f, -0.3f),
            Box("Ventilator", V(0.6f, 1f, 0.5f), V(-0.8f, 0, -1.7f), Steel),
            Glow("Ventilator screen", V(0.42f, 0.3f, 0.02f), V(-0.8f, 0.6f, -1.44f), Screen),
            Lying("Ventilator hose", 0.8f, 0.06f, V(-0.2f, 0.7f, -1.5f), Pillow, sides: 6),
            Cylinder("Oxygen tank", 0.16f, 1.05f, 0.16f, V(1.5f, 0, -1.7f), Green, sides: 10),
            Cylinder("Tank valve", 0.06f, 0.12f, 0.04f, V(1.5f, 1.05f, -1.7f), Steel, sides: 6),
        ],
        [PropType.LabCenterProp] =
        [
            .. Counter("Lab bench", 0, -1.3f, 3.1f, 0.9f, 0.5f, White),
            Box("Microscope base", V(0.3f, 0.05f, 0.3f), V(-0.8f, 0.56f, -1.3f), Dark),
            Cylinder("Microscope", 0.07f, 0.4f, 0.05f, V(-0.8f, 0.61f, -1.35f), Dark, sides: 6),
            Box("Tube rack", V(0.6f, 0.08f, 0.2f), V(0.6f, 0.56f, -1.3f), Wood),
            Cylinder("Test tube red", 0.05f, 0.26f, 0.05f, V(0.4f, 0.56f, -1.3f), Red, sides: 6),
            Cylinder("Test tube green", 0.05f, 0.26f, 0.05f, V(0.6f, 0.56f, -1.3f), Green, sides: 6),
            Cylinder("Test tube blue", 0.05f, 0.26f, 0.05f, V(0.8f, 0.56f, -1.3f), Blue, sides: 6),
            Box("Fridge", V(0.8f, 1.5f, 0.7f), V(1.7f, 0, 0.6f), White),
            Box("Fridge handle", V(0.05f, 0.5f, 0.05f), V(1.45f, 0.8f, 0.97f), Steel),
            Cylinder("Stool", 0.2f, 0.45f, 0.2f, V(-0.3f, 0, -0.5f), Dark, sides: 8),
        ],
        // Seven cells wide.
        [PropType.XRayCenterProp] =
        [
            Box("Table", V(0.9f, 0.6f, 2.4f), V(0, 0, 0.2f), White),
            Box("Table edge", V(0.95f, 0.06f, 2.45f), V(0, 0.6f, 0.2f), 0.2f),
            Cylinder("Tube stand", 0.08f, 2f, 0.08f, V(1.1f, 0, -0.4f), Steel, sides: 8),
            Box("Tube arm", V(1.2f, 0.1f, 0.12f), V(0.5f, 1.85f, -0.4f), Steel),
            Box("X-ray head", V(0.5f, 0.35f, 0.5f), V(0, 1.5f, -0.4f)),
            Box("Lead screen", V(1.4f, 1.6f, 0.1f), V(2.2f, 0, -1.6f), Dark),
            Glow("Light box", V(1.2f, 0.8f, 0.04f), V(0, 1f, -3.2f), Pillow),
        ],
        [PropType.InfirmaryCenterProp] =
        [
            .. Bed("Bed", 0, -0.3f),
            Cylinder("Drip stand", 0.03f, 1.6f, 0.03f, V(0.8f, 0, -0.9f), Steel, sides: 6),
            Box("Drip bag", V(0.22f, 0.3f, 0.08f), V(0.8f, 1.25f, -0.9f), Pillow),
            .. Cabinet("Cabinet", -1.5f, -1.7f),
            Box("Red cross", V(0.3f, 0.3f, 0.02f), V(-1.5f, 0.55f, -1.47f), Red),
        ],
        [PropType.CardioCenterProp] =
        [
            .. Bed("Bed", -0.6f, -0.3f),
            .. Monitor("Heart monitor", -0.6f, -1.75f, Green),
            Box("Treadmill", V(0.7f, 0.15f, 1.5f), V(1.5f, 0, 0.2f), Dark),
            Box("Treadmill rail", V(0.7f, 0.9f, 0.08f), V(1.5f, 0, -0.55f), Steel),
            Box("Treadmill panel", V(0.6f, 0.2f, 0.12f), V(1.5f, 0.9f, -0.53f)),
        ],
        // Three cells wide: the floor runs from about −1.3 to 1.3.
        [PropType.HandyCenterProp] =
        [
            Box("Shelves", V(1.8f, 1.3f, 0.4f), V(0, 0, -1f), WoodDark),
            Box("Paint cans", V(1.6f, 0.22f, 0.1f), V(0, 0.5f, -0.76f), Blue),
            Box("Toolbox", V(0.5f, 0.25f, 0.3f), V(-0.5f, 0, 0.2f), Red),
            Box("Toolbox handle", V(0.3f, 0.06f, 0.05f), V(-0.5f, 0.25f, 0.2f), Dark),
            Cylinder("Bucket", 0.18f, 0.3f, 0.22f, V(0.55f, 0, 0.3f), sides: 10),
            Cylinder("Mop", 0.025f, 1.2f, 0.025f, V(0.72f, 0, 0.42f), Wood, sides: 5),
        ],
        [PropType.StaffRoomCenterProp] =
        [
            Box("Sofa", V(2f, 0.35f, 0.8f), V(0, 0, -1.4f)),
            Box("Sofa back", V(2f, 0.75f, 0.25f), V(0, 0, -1.82f), -0.2f),
            Box("Sofa arm left", V(0.2f, 0.55f, 0.8f), V(-1.1f, 0, -1.4f), -0.2f),
            Box("Sofa arm right", V(0.2f, 0.55f, 0.8f), V(1.1f, 0, -1.4f), -0.2f),
            Box("Coffee table", V(1.2f, 0.35f, 0.6f), V(0, 0, -0.3f), Wood),
            Box("Kitchen counter", V(0.6f, 0.85f, 1.4f), V(1.8f, 0, 0.6f), White),
            Box("Coffee machine", V(0.4f, 0.45f, 0.36f), V(1.8f, 0.85f, 0.4f), Dark),
            Cylinder("Mug", 0.06f, 0.1f, 0.06f, V(0.2f, 0.35f, -0.3f), Red, sides: 6),
        ],
        // Three cells wide.
        [PropType.ToiletCenterProp] =
        [
            Box("Cubicle wall", V(0.06f, 1f, 1.2f), V(0.05f, 0, -0.8f)),
            Box("Cistern", V(0.45f, 0.5f, 0.2f), V(-0.55f, 0, -1.18f), White),
            Cylinder("Bowl", 0.2f, 0.36f, 0.24f, V(-0.55f, 0, -0.75f), White, sides: 12),
            Cylinder("Toilet seat", 0.25f, 0.04f, 0.25f, V(-0.55f, 0.36f, -0.75f), 0.2f, sides: 12),
            Cylinder("Sink stand", 0.08f, 0.7f, 0.08f, V(0.65f, 0, -1.05f), White, sides: 8),
            Cylinder("Sink", 0.2f, 0.12f, 0.25f, V(0.65f, 0.7f, -1.05f), White, sides: 12),
            Glow("Mirror", V(0.5f, 0.45f, 0.03f), V(0.65f, 1f, -1.32f), Pillow),
        ],
        // Seven cells wide.
        [PropType.ORCenterProp] =
        [
            Cylinder("Table base", 0.22f, 0.65f, 0.16f, V(0, 0, 0), Steel, sides: 8),
            Box("Operating table", V(0.85f, 0.12f, 2.1f), V(0, 0.65f, 0), 0.45f),
            Box("Table pillow", V(0.55f, 0.08f, 0.3f), V(0, 0.77f, -0.8f), Pillow),
            Cylinder("Lamp pole", 0.05f, 2.3f, 0.05f, V(1.4f, 0, -1.2f), Steel, sides: 6),
            Box("Lamp arm", V(1.4f, 0.07f, 0.07f), V(0.7f, 2.2f, -1.2f), Steel),
            Cylinder("Lamp", 0.45f, 0.18f, 0.25f, V(0, 1.95f, -1.2f), Warm, sides: 12),
            .. Monitor("Anaesthesia", -1.4f, -1.7f, Green),
            Box("Instrument table", V(0.6f, 0.85f, 0.4f), V(1.3f, 0, 1f), Steel),
            Box("Instruments", V(0.5f, 0.04f, 0.3f), V(1.3f, 0.85f, 1f), White),
        ],
        [PropType.WardCenterProp] =
        [
            .. Bed("Bed left", -1.15f, -0.6f),
            .. Bed("Bed right", 1.15f, -0.6f),
            Box("Curtain", V(0.05f, 1.3f, 1.8f), V(0, 0, -0.6f)),
            Box("Bedside table", V(0.4f, 0.5f, 0.4f), V(-1.15f, 0, 0.7f), Wood),
        ],
        [PropType.PsychiatristCenterProp] =
        [
            Box("Rug", V(2.8f, 0.02f, 2.3f), V(0, 0, -0.5f), 0.4f),
            Box("Couch", V(0.8f, 0.4f, 1.9f), V(-0.8f, 0, -0.4f), -0.15f),
            Box("Couch head", V(0.8f, 0.75f, 0.3f), V(-0.8f, 0, -1.3f), -0.3f),
            Box("Armchair", V(0.7f, 0.4f, 0.7f), V(0.9f, 0, -1.1f), WoodDark),
            Box("Armchair back", V(0.7f, 0.85f, 0.2f), V(0.9f, 0, -1.5f), WoodDark),
            Cylinder("Floor lamp", 0.03f, 1.4f, 0.03f, V(1.7f, 0, -1.8f), Dark, sides: 6),
            Cylinder("Lampshade", 0.22f, 0.3f, 0.14f, V(1.7f, 1.35f, -1.8f), Warm, sides: 10),
        ],
        // Seven cells wide.
        [PropType.CafeCenterProp] =
        [
            .. Counter("Counter", 0, -2.3f, 3.3f, 0.8f, 0.9f, Wood),
            Box("Coffee machine", V(0.6f, 0.5f, 0.45f), V(-0.9f, 0.96f, -2.4f), Dark),
            Cylinder("Cake stand", 0.25f, 0.3f, 0.25f, V(0.7f, 0.96f, -2.3f), Pillow, sides: 12),
            Cylinder("Table left leg", 0.06f, 0.7f, 0.06f, V(-1.3f, 0, 0.5f), Steel, sides: 6),
            Cylinder("Table left", 0.45f, 0.05f, 0.45f, V(-1.3f, 0.7f, 0.5f), White, sides: 14),
            Cylinder("Table right leg", 0.06f, 0.7f, 0.06f, V(1.3f, 0, 0.5f), Steel, sides: 6),
            Cylinder("Table right", 0.45f, 0.05f, 0.45f, V(1.3f, 0.7f, 0.5f), White, sides: 14),
            Cylinder("Stool left", 0.18f, 0.45f, 0.18f, V(-1.3f, 0, 1.3f), 0.1f, sides: 8),
            Cylinder("Stool right", 0.18f, 0.45f, 0.18f, V(1.3f, 0, 1.3f), 0.1f, sides: 8),
        ],
        [PropType.GastrologistCenterProp] =
        [
            .. Bed("Bed", 0.4f, -0.2f),
            Box("Scope tower", V(0.6f, 1.4f, 0.5f), V(1.4f, 0, -1.2f), Dark),
            Glow("Scope screen", V(0.5f, 0.38f, 0.02f), V(1.4f, 1f, -0.94f), Screen),
            Lying("Scope cable", 0.6f, 0.05f, V(0.9f, 0.8f, -0.95f), Dark, sides: 5),
            .. Cabinet("Cabinet", -1.5f, -1.8f),
        ],
        [PropType.UltrasoundCenterProp] =
        [
            .. Bed("Bed", -0.3f, -0.2f),
            Box("Scanner cart", V(0.6f, 0.9f, 0.5f), V(1.2f, 0, -0.8f), White),
            Box("Scanner", V(0.62f, 0.45f, 0.12f), V(1.2f, 0.95f, -0.95f)),
            Glow("Scanner screen", V(0.5f, 0.34f, 0.02f), V(1.2f, 1f, -0.88f), Screen),
            Cylinder("Probe", 0.04f, 0.16f, 0.03f, V(1f, 0.9f, -0.65f), Dark, sides: 6),
        ],
        [PropType.OphtamologyCenterProp] =
        [
            Glow("Eye chart", V(1f, 1.3f, 0.05f), V(0, 0.3f, -2.1f), White),
            Box("Chart line large", V(0.6f, 0.18f, 0.02f), V(0, 1.25f, -2.07f), Dark),
            Box("Chart line middle", V(0.45f, 0.12f, 0.02f), V(0, 0.95f, -2.07f), Dark),
            Box("Chart line small", V(0.3f, 0.08f, 0.02f), V(0, 0.7f, -2.07f), Dark),
            .. Chair("Exam chair", 0, 0.6f, facingBack: true),
            Cylinder("Phoropter arm", 0.04f, 1.05f, 0.04f, V(0.5f, 0, 0.2f), Steel, sides: 6),
            Box("Phoropter", V(0.5f, 0.22f, 0.14f), V(0.15f, 0.9f, 0.2f), Dark),
        ],
        [PropType.DermatologyCenterProp] =
        [
            Box("Treatment chair", V(0.7f, 0.45f, 1.2f), V(0, 0, -0.2f)),
            Box("Chair back", V(0.7f, 0.75f, 0.2f), V(0, 0, -0.9f), -0.15f),
            Cylinder("Lamp pole", 0.035f, 1.3f, 0.035f, V(0.9f, 0, -0.7f), Steel, sides: 6),
            Box("Lamp arm", V(0.45f, 0.05f, 0.05f), V(0.68f, 1.28f, -0.6f), Steel),
            Cylinder("Magnifier", 0.2f, 0.06f, 0.2f, V(0.45f, 1.25f, -0.5f), Warm, sides: 12),
            .. Cabinet("Cabinet", -1.5f, -1.7f),
            Cylinder("Cream jar", 0.08f, 0.12f, 0.08f, V(-1.7f, 1f, -1.7f), Gold, sides: 8),
            Cylinder("Lotion", 0.06f, 0.2f, 0.04f, V(-1.35f, 1f, -1.7f), Pillow, sides: 8),
        ],
        // Seven cells wide.
        [PropType.CTCenterProp] =
        [
            Box("Gantry base", V(1.8f, 0.55f, 0.8f), V(0, 0, -1.2f)),
            .. Ring("Gantry", 1.15f, -1.2f, 2.1f, 0.85f, 0.8f),
            Box("Table", V(0.6f, 0.16f, 2.7f), V(0, 0.5f, 0.3f), White),
            Box("Table base", V(0.45f, 0.5f, 1.4f), V(0, 0, 0.9f), Steel),
            .. Monitor("Console", 2.4f, 1.8f, Screen),
        ],
        // Seven cells wide.
        [PropType.LaserCenterProp] =
        [
            Box("Table", V(0.8f, 0.65f, 2.2f), V(0, 0, 0.2f), White),
            Box("Table pad", V(0.7f, 0.06f, 2f), V(0, 0.65f, 0.2f), 0.2f),
            Box("Laser column", V(0.6f, 1.8f, 0.6f), V(1.6f, 0, -1f), Dark),
            Box("Laser arm", V(1.5f, 0.12f, 0.12f), V(0.85f, 1.65f, -1f), Steel),
            Cylinder("Laser head", 0.12f, 0.3f, 0.06f, V(0.15f, 1.3f, -1f), Steel, sides: 8),
            Glow("Laser beam", V(0.03f, 0.5f, 0.03f), V(0.15f, 0.8f, -1f), Red),
            .. Monitor("Console", -2.2f, -1.8f, Red),
        ],
    };

    /// <summary>The parts of the kind's look; empty for a building site, whose look follows its room's size.</summary>
    public static IReadOnlyList<PropLookPart> PartsOf(PropType propType) => rows.TryGetValue(propType, out PropLookPart[]? parts) ? parts : [];
}
