using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The solid shapes a prop model's displays show, in the colour of the prop's art: a potted plant, a bin
/// with its fill heaped on the lid, a vending machine with its lit front, a bench with its back rest, a
/// statue on its plinth, the reception desk, a room's furniture with the room's short name over it, and a
/// building site the size of its room. A display for a facing shows that facing (the machine's front, the
/// bench's back, the desk's counter). The parts are made once per model copy, under a "Look" child of each
/// display, and only recoloured afterwards: a pooled model keeps its parts between props.
/// </summary>
public static class PropLook
{
    public const string LookObjectName = "Look";
    public const string LabelObjectName = "Label";

    const float Inset = 0.14f;
    const float Footprint = 1f - 2 * Inset;

    /// <summary>Builds or recolours the parts of every display of the view's model.</summary>
    public static void Dress(PropController view, Rgba colour, string label)
    {
        if (view.Prop is not { } prop)
            return;
        List<SceneObject> displays = view.ModelDisplay;
        for (int i = 0; i < displays.Count; i++)
        {
            SceneObject display = displays[i];
            SceneObject? look = display.FindChild(LookObjectName);
            if (look == null)
            {
                look = SceneObject.Create(LookObjectName, display);
                Build(look, prop, FacingOf(i, displays.Count));
            }
            Recolour(look, colour);
            SetLabel(look, label);
        }
        DressBinFill(view);
    }

    // A prop with one display per facing shows facing i in display i; a single display shows the prop as it stands.
    static ItemRotation? FacingOf(int display, int displays) =>
        displays == ArtTemplates.PropModelRotations ? (ItemRotation)display : null;

    static void Build(SceneObject look, Prop prop, ItemRotation? facing)
    {
        Vector2 forward = facing is { } f ? GridItem.RotationDirectionVectors[f] : new Vector2(0, 1);
        var front = new Vector3(forward.X, 0, forward.Y);
        switch (prop.PropType)
        {
            case PropType.Plant:
                VisualParts.Cylinder(look, "Pot", 0.2f, 0.24f, 0.26f, Vector3.Zero, PotColour, sides: 10);
                VisualParts.Cylinder(look, "Leaves", 0.32f, 0.16f, 0.5f, new Vector3(0, 0.24f, 0), Rgba.White, sides: 9);
                break;
            case PropType.Bin:
                VisualParts.Cylinder(look, "Can", 0.22f, 0.25f, 0.42f, Vector3.Zero, Rgba.White, sides: 12);
                break;
            case PropType.VendingMachine:
                VisualParts.Box(look, "Cabinet", new Vector3(Footprint, 0.95f, Footprint), Vector3.Zero, Rgba.White);
                VisualParts.Box(look, "Front", Across(front, Footprint * 0.8f, 0.04f) + new Vector3(0, 0.55f, 0),
                    front * (Footprint / 2 + 0.02f) + new Vector3(0, 0.28f, 0), Rgba.White);
                break;
            case PropType.WaitingBench:
                VisualParts.Box(look, "Seat", Across(front, Footprint, Footprint * 0.6f) + new Vector3(0, 0.22f, 0), Vector3.Zero, Rgba.White);
                VisualParts.Box(look, "Back", Across(front, Footprint, 0.1f) + new Vector3(0, 0.3f, 0),
                    -front * (Footprint * 0.3f - 0.05f) + new Vector3(0, 0.22f, 0), Rgba.White);
                break;
            case PropType.Statue:
                VisualParts.Box(look, "Plinth", new Vector3(0.6f, 0.22f, 0.6f), Vector3.Zero, Rgba.White);
                VisualParts.Cylinder(look, "Figure", 0.16f, 0.1f, 0.62f, new Vector3(0, 0.22f, 0), Rgba.White, sides: 8);
                break;
            case PropType.LobbyDesk:
                VisualParts.Box(look, "Desk", new Vector3(1.3f, 0.42f, 1.3f), Vector3.Zero, Rgba.White);
                VisualParts.Box(look, "Counter", Across(front, 1.3f, 0.22f) + new Vector3(0, 0.14f, 0),
                    front * (1.3f / 2 - 0.11f) + new Vector3(0, 0.42f, 0), Rgba.White);
                break;
            case PropType.ConstructionSite:
                BuildSite(look, SiteWidth(prop.ModelVariation));
                break;
            default:
                // A room's furniture stands in the middle of its room, wider than one cell.
                VisualParts.Box(look, "Furniture", new Vector3(1.5f, 0.45f, 1.5f), Vector3.Zero, Rgba.White);
                VisualParts.Box(look, "Top", new Vector3(1.1f, 0.08f, 1.1f), new Vector3(0, 0.45f, 0), Rgba.White);
                break;
        }
    }

    // A box as wide as given across the facing and as deep as given along it.
    static Vector3 Across(Vector3 front, float width, float depth) =>
        MathF.Abs(front.X) > 0 ? new Vector3(depth, 0, width) : new Vector3(width, 0, depth);

    /// <summary>The cells a building site covers on a side: its look for rooms 3, 5 and 7 cells wide.</summary>
    public static int SiteWidth(int variation) => 3 + 2 * Math.Clamp(variation, 0, 2);

    static void BuildSite(SceneObject look, int width)
    {
        float w = width - 0.3f;
        VisualParts.Plane(look, "Ground", new Vector2(w, w), 0.012f, WorldPalette.ConstructionGround).Material = MaterialKind.Unlit;
        VisualParts.Box(look, "Crates", new Vector3(0.8f, 0.5f, 0.6f), new Vector3(-w * 0.25f, 0, -w * 0.2f), Rgba.White);
        VisualParts.Box(look, "Bricks", new Vector3(0.6f, 0.35f, 0.9f), new Vector3(w * 0.22f, 0, -w * 0.28f), WorldPalette.HoardingStripe);
        VisualParts.Box(look, "Mast", new Vector3(0.18f, 2.2f, 0.18f), new Vector3(w * 0.3f, 0, w * 0.3f), WorldPalette.HoardingPanel);
        VisualParts.Box(look, "Jib", new Vector3(1.9f, 0.14f, 0.14f), new Vector3(w * 0.3f - 0.7f, 2.2f, w * 0.3f), WorldPalette.HoardingPanel);
        Hoarding.Fence(look, new Vector2(-w / 2, -w / 2), new Vector2(w / 2, w / 2), 0.35f);
    }

    // How a part is coloured from the prop's colour: shaded by the amount given (NaN: the part keeps the colour
    // it was made with); a part not listed takes the prop's colour as it is.
    static readonly Dictionary<string, float> partShades = new(StringComparer.Ordinal)
    {
        ["Front"] = 0.35f, ["Top"] = 0.35f, ["Counter"] = 0.35f, ["Back"] = 0.35f, ["Figure"] = -0.15f,
        ["Pot"] = float.NaN, ["Ground"] = float.NaN, ["Bricks"] = float.NaN, ["Mast"] = float.NaN, ["Jib"] = float.NaN,
        [LabelObjectName] = float.NaN,
    };

    static readonly Rgba PotColour = new(176, 104, 72);

    static void Recolour(SceneObject look, Rgba colour)
    {
        for (int i = 0; i < look.ChildCount; i++)
        {
            SceneObject part = look.GetChild(i);
            if (part.GetComponent<Visual>() is not { } visual || part.Name.StartsWith(Hoarding.PartPrefix, StringComparison.Ordinal))
                continue;
            if (!partShades.TryGetValue(part.Name, out float shade))
                visual.Colour = colour;
            else if (!float.IsNaN(shade))
                visual.Colour = colour.Shade(shade);
        }
    }

    static void SetLabel(SceneObject look, string label)
    {
        SceneObject? node = look.FindChild(LabelObjectName);
        if (label.Length == 0)
        {
            node?.SetActive(false);
            return;
        }
        TextVisual text = node?.GetComponent<TextVisual>() ?? VisualParts.Label(look, LabelObjectName, new Vector3(0, 1.1f, 0), label);
        text.Text = label;
        text.SceneObject.SetActive(true);
    }

    // The fill models of a bin heap up on its lid: a low heap half full, a high one when full.
    static void DressBinFill(PropController view)
    {
        List<SceneObject> fills = view.BinStateModels;
        for (int level = 1; level < fills.Count; level++)
        {
            SceneObject fill = fills[level];
            if (fill.FindChild(LookObjectName) != null)
                continue;
            var look = SceneObject.Create(LookObjectName, fill);
            float height = 0.06f * level;
            VisualParts.Cylinder(look, "Heap", 0.2f, 0.08f, height, new Vector3(0, 0.42f, 0), new Rgba(122, 90, 58), sides: 8);
        }
    }
}
