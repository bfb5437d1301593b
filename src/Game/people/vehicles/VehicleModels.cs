using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The ambulance and the helicopter as the world's solids, front along +z, standing on y = 0: an ambulance with
/// its box body, cab, windows, wheels, red stripe and crosses and a light bar whose two lamps flash on a trip; a
/// helicopter with its cabin, glass, tail boom and fin, skids and a main and tail rotor that turn while it flies.
/// The covered ones standing in for slots not owned are the same shapes under a tarp, with nothing lit or turning.
/// </summary>
public static class VehicleModels
{
    public const string LeftLampName = "LampLeft";
    public const string RightLampName = "LampRight";
    public const string RotorName = "Rotor";
    public const string TailRotorName = "TailRotor";

    /// <summary>Degrees a second the main rotor turns in flight; the tail rotor turns faster.</summary>
    public const float RotorDegreesPerSecond = 420;

    static readonly Rgba White = new(242, 242, 238);
    static readonly Rgba Red = new(214, 44, 46);
    static readonly Rgba Glass = new(58, 84, 110);
    static readonly Rgba Canopy = new(120, 170, 205);
    static readonly Rgba Tyre = new(34, 34, 38);
    static readonly Rgba Hub = new(176, 178, 184);
    static readonly Rgba Trim = new(70, 72, 78);
    static readonly Rgba LampRedLit = new(255, 70, 60);
    static readonly Rgba LampBlueLit = new(80, 160, 255);
    static readonly Rgba LampRedDim = new(120, 40, 40);
    static readonly Rgba LampBlueDim = new(40, 60, 120);
    static readonly Rgba Headlamp = new(255, 244, 200);
    static readonly Rgba HelicopterBody = new(38, 92, 160);
    static readonly Rgba Blade = new(44, 46, 52);
    static readonly Rgba Tarp = new(118, 128, 106);
    static readonly Rgba TarpDark = new(92, 100, 84);

    /// <summary>The lamps of an ambulance's light bar, shown while it is on a trip.</summary>
    public readonly record struct Lamps(SceneObject Left, SceneObject Right);

    /// <summary>An ambulance about 2.2 long and 1.1 high under <paramref name="model"/>; its two flashing lamps, hidden.</summary>
    public static Lamps Ambulance(SceneObject model)
    {
        Wheels(model, 0.2f, 0.14f, 0.44f, [-0.66f, 0.68f], Tyre, Hub);
        // The patients' box behind, the lower cab and bonnet in front.
        Box(model, "BodyBox", new Vector3(1.0f, 0.95f, 1.45f), new Vector3(0, 0.18f, -0.3f), White);
        Box(model, "Cab", new Vector3(0.96f, 0.72f, 0.46f), new Vector3(0, 0.18f, 0.64f), White);
        Box(model, "Bonnet", new Vector3(0.96f, 0.42f, 0.22f), new Vector3(0, 0.18f, 0.98f), White);
        Box(model, "FrontBumper", new Vector3(1.0f, 0.12f, 0.06f), new Vector3(0, 0.16f, 1.1f), Trim);
        Box(model, "RearBumper", new Vector3(1.0f, 0.12f, 0.06f), new Vector3(0, 0.16f, -1.05f), Trim);
        Box(model, "Windscreen", new Vector3(0.82f, 0.3f, 0.02f), new Vector3(0, 0.55f, 0.875f), Glass);
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            Box(model, "CabWindow" + s, new Vector3(0.02f, 0.28f, 0.32f), new Vector3(side * 0.485f, 0.56f, 0.64f), Glass);
            Box(model, "SideWindow" + s, new Vector3(0.02f, 0.2f, 0.3f), new Vector3(side * 0.505f, 0.78f, 0.1f), Glass);
            Box(model, "Headlamp" + s, new Vector3(0.18f, 0.08f, 0.02f), new Vector3(side * 0.33f, 0.44f, 1.095f), Headlamp, unlit: true);
            Cross(model, "SideCross" + s, new Vector3(side * 0.505f, 0.84f, -0.45f), 0.32f, 0.1f, Vector3.UnitX);
        }
        Box(model, "RearWindows", new Vector3(0.6f, 0.22f, 0.02f), new Vector3(0, 0.76f, -1.035f), Glass);
        Box(model, "Stripe", new Vector3(1.02f, 0.12f, 1.47f), new Vector3(0, 0.48f, -0.3f), Red);
        Box(model, "CabStripe", new Vector3(0.98f, 0.12f, 0.48f), new Vector3(0, 0.48f, 0.64f), Red);
        Cross(model, "RoofCross", new Vector3(0, 1.13f, -0.35f), 0.56f, 0.17f, Vector3.UnitY);

        // The light bar on the cab roof: its lenses always, the lamps over them while on a trip.
        float roof = 0.9f;
        Box(model, "LightBar", new Vector3(0.74f, 0.05f, 0.18f), new Vector3(0, roof, 0.64f), Trim);
        Box(model, "LensLeft", new Vector3(0.3f, 0.09f, 0.14f), new Vector3(-0.18f, roof + 0.05f, 0.64f), LampBlueDim);
        Box(model, "LensRight", new Vector3(0.3f, 0.09f, 0.14f), new Vector3(0.18f, roof + 0.05f, 0.64f), LampRedDim);
        SceneObject left = Lamp(model, LeftLampName, new Vector3(-0.18f, roof + 0.05f, 0.64f), LampBlueLit, LampBlueDim, opposite: false);
        SceneObject right = Lamp(model, RightLampName, new Vector3(0.18f, roof + 0.05f, 0.64f), LampRedLit, LampRedDim, opposite: true);
        return new Lamps(left, right);
    }

    /// <summary>An ambulance's shape under a tarp: the body and cab as one cover, the wheels below it.</summary>
    public static void CoveredAmbulance(SceneObject model)
    {
        Wheels(model, 0.2f, 0.14f, 0.44f, [-0.66f, 0.68f], Tyre, TarpDark);
        Box(model, "TarpBody", new Vector3(1.06f, 1.0f, 1.5f), new Vector3(0, 0.16f, -0.3f), Tarp);
        Box(model, "TarpCab", new Vector3(1.04f, 0.78f, 0.72f), new Vector3(0, 0.16f, 0.76f), Tarp);
        Box(model, "TarpRope", new Vector3(1.08f, 0.05f, 0.06f), new Vector3(0, 0.7f, -0.3f), TarpDark);
    }

    /// <summary>A helicopter about 4.4 long with the rotor, 1.4 high, under <paramref name="model"/>; its two rotors, standing still.</summary>
    public static (SpinningPart Rotor, SpinningPart TailRotor) Helicopter(SceneObject model)
    {
        Skids(model, Trim);
        Ball(model, "Cabin", new Vector3(0, 0.72f, 0), new Vector3(1.1f, 0.9f, 1.6f), HelicopterBody);
        Ball(model, "Canopy", new Vector3(0, 0.82f, 0.36f), new Vector3(0.86f, 0.66f, 0.9f), Canopy);
        // A white band round the cabin's widest part.
        SceneObject band = SceneObject.Create("Band", model);
        band.LocalPosition = new Vector3(0, 0.64f, 0);
        band.LocalScale = new Vector3(1.12f, 1, 1.62f);
        VisualParts.Cylinder(band, "BandRing", 0.5f, -1, 0.12f, Vector3.Zero, White, sides: 20);
        for (int side = -1; side <= 1; side += 2)
            Cross(model, side < 0 ? "SideCrossL" : "SideCrossR", new Vector3(side * 0.53f, 0.78f, -0.22f), 0.3f, 0.09f, Vector3.UnitX);
        var boom = VisualParts.Cylinder(model, "TailBoom", 0.15f, 0.07f, 1.75f, Vector3.Zero, HelicopterBody, sides: 10);
        boom.SceneObject.LocalPosition = new Vector3(0, 0.86f, -0.55f);
        boom.SceneObject.LocalEulerAngles = new Vector3(-90, 0, 0);
        Box(model, "TailFin", new Vector3(0.05f, 0.5f, 0.32f), new Vector3(0, 0.8f, -2.2f), HelicopterBody);
        Box(model, "Stabiliser", new Vector3(0.64f, 0.04f, 0.16f), new Vector3(0, 0.86f, -1.95f), White);
        VisualParts.Cylinder(model, "Mast", 0.06f, -1, 0.2f, new Vector3(0, 1.12f, 0), Trim, sides: 8);

        SceneObject rotor = SceneObject.Create(RotorName, model);
        rotor.LocalPosition = new Vector3(0, 1.32f, 0);
        VisualParts.Cylinder(rotor, "Hub", 0.11f, 0.08f, 0.07f, Vector3.Zero, Trim, sides: 10);
        Box(rotor, "BladeA", new Vector3(3.2f, 0.03f, 0.16f), new Vector3(0, 0.02f, 0), Blade);
        Box(rotor, "BladeB", new Vector3(0.16f, 0.03f, 3.2f), new Vector3(0, 0.02f, 0), Blade);
        var spin = rotor.AddComponent<SpinningPart>();
        spin.DegreesPerSecond = RotorDegreesPerSecond;

        // The tail rotor turns about the x axis: its upright axis laid sideways.
        SceneObject tail = SceneObject.Create(TailRotorName, model);
        tail.LocalPosition = new Vector3(0.04f, 1.12f, -2.22f);
        tail.LocalEulerAngles = new Vector3(0, 0, -90);
        Box(tail, "TailBlade", new Vector3(0.6f, 0.02f, 0.07f), Vector3.Zero, Blade);
        var tailSpin = tail.AddComponent<SpinningPart>();
        tailSpin.DegreesPerSecond = RotorDegreesPerSecond * 2;
        return (spin, tailSpin);
    }

    /// <summary>A helicopter's shape under a tarp, its blades tied along the boom.</summary>
    public static void CoveredHelicopter(SceneObject model)
    {
        Skids(model, TarpDark);
        Ball(model, "TarpCabin", new Vector3(0, 0.72f, 0), new Vector3(1.16f, 0.96f, 1.66f), Tarp);
        var boom = VisualParts.Cylinder(model, "TarpBoom", 0.17f, 0.09f, 1.75f, Vector3.Zero, Tarp, sides: 10);
        boom.SceneObject.LocalPosition = new Vector3(0, 0.86f, -0.55f);
        boom.SceneObject.LocalEulerAngles = new Vector3(-90, 0, 0);
        Box(model, "TiedBlades", new Vector3(0.16f, 0.04f, 3.0f), new Vector3(0, 1.2f, -0.7f), TarpDark);
    }

    /// <summary>A round pad under a helicopter: a dark disc in a white ring with a white H.</summary>
    public static void HelicopterPad(SceneObject parent, Vector3 at, float radius)
    {
        SceneObject pad = SceneObject.Create("HelicopterPad", parent);
        pad.Position = at;
        VisualParts.Cylinder(pad, "Ring", radius, -1, 0.012f, Vector3.Zero, White, sides: 32);
        VisualParts.Cylinder(pad, "Disc", radius - 0.12f, -1, 0.016f, Vector3.Zero, new Rgba(72, 76, 82), sides: 32);
        Box(pad, "H-Left", new Vector3(0.14f, 0.01f, 1.0f), new Vector3(-0.34f, 0.016f, 0), White);
        Box(pad, "H-Right", new Vector3(0.14f, 0.01f, 1.0f), new Vector3(0.34f, 0.016f, 0), White);
        Box(pad, "H-Bar", new Vector3(0.6f, 0.01f, 0.14f), new Vector3(0, 0.016f, 0), White);
    }

    /// <summary>A parking bay of asphalt with painted lines at an ambulance's place, its length along the heading in degrees.</summary>
    public static void AmbulanceBay(SceneObject parent, Vector3 at, float heading)
    {
        SceneObject bay = SceneObject.Create("AmbulanceBay", parent);
        bay.Position = at;
        bay.LocalEulerAngles = new Vector3(0, heading, 0);
        Box(bay, "Ground", new Vector3(1.6f, 0.01f, 2.8f), Vector3.Zero, new Rgba(92, 96, 102));
        Box(bay, "LineLeft", new Vector3(0.06f, 0.01f, 2.8f), new Vector3(-0.76f, 0.01f, 0), White);
        Box(bay, "LineRight", new Vector3(0.06f, 0.01f, 2.8f), new Vector3(0.76f, 0.01f, 0), White);
    }

    static void Wheels(SceneObject model, float radius, float width, float x, float[] axles, Rgba tyre, Rgba hub)
    {
        foreach (float z in axles)
            for (int side = -1; side <= 1; side += 2)
            {
                string name = "Wheel" + (side < 0 ? "L" : "R") + (z > 0 ? "Front" : "Back");
                // A cylinder laid on its side, its lid outwards: the one on the left turned the other way.
                var wheel = VisualParts.Cylinder(model, name, radius, -1, width, Vector3.Zero, tyre, sides: 14);
                wheel.SceneObject.LocalPosition = new Vector3(side * (x - 0.04f), radius, z);
                wheel.SceneObject.LocalEulerAngles = new Vector3(0, 0, side < 0 ? 90 : -90);
                VisualParts.Cylinder(wheel.SceneObject, "Hub", radius * 0.5f, -1, width + 0.01f, Vector3.Zero, hub, sides: 10);
            }
    }

    static void Skids(SceneObject model, Rgba colour)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            Box(model, "Skid" + s, new Vector3(0.07f, 0.06f, 1.9f), new Vector3(side * 0.56f, 0, 0.05f), colour);
            Box(model, "StrutFront" + s, new Vector3(0.05f, 0.34f, 0.05f), new Vector3(side * 0.5f, 0.05f, 0.45f), colour);
            Box(model, "StrutBack" + s, new Vector3(0.05f, 0.34f, 0.05f), new Vector3(side * 0.5f, 0.05f, -0.4f), colour);
        }
    }

    static SceneObject Lamp(SceneObject model, string name, Vector3 bottomCentre, Rgba lit, Rgba dim, bool opposite)
    {
        BoxVisual lamp = Box(model, name, new Vector3(0.31f, 0.1f, 0.15f), bottomCentre, lit, unlit: true);
        var blink = lamp.SceneObject.AddComponent<BlinkingLight>();
        blink.Lamp = lamp;
        blink.LitColour = lit;
        blink.DimColour = dim;
        blink.OppositePhase = opposite;
        lamp.SceneObject.SetActive(false);
        return lamp.SceneObject;
    }

    // A red cross of two bars on a face whose outward normal is the axis given (x for a side, y for a roof).
    static void Cross(SceneObject model, string name, Vector3 centre, float length, float thickness, Vector3 normal)
    {
        const float depth = 0.02f;
        bool roof = normal.Y != 0;
        Vector3 bar = roof ? new Vector3(length, depth, thickness) : new Vector3(depth, thickness, length);
        Vector3 post = roof ? new Vector3(thickness, depth, length) : new Vector3(depth, length, thickness);
        Box(model, name + "Bar", bar, centre - new Vector3(0, bar.Y / 2, 0), Red);
        Box(model, name + "Post", post, centre - new Vector3(0, post.Y / 2, 0), Red);
    }

    static void Ball(SceneObject model, string name, Vector3 centre, Vector3 size, Rgba colour)
    {
        SceneObject node = SceneObject.Create(name, model);
        node.LocalPosition = centre;
        node.LocalScale = size;
        var ball = node.AddComponent<SphereVisual>();
        ball.Radius = 0.5f;
        ball.Rings = 8;
        ball.Colour = colour;
    }

    static BoxVisual Box(SceneObject parent, string name, Vector3 size, Vector3 bottomCentre, Rgba colour, bool unlit = false)
    {
        BoxVisual box = VisualParts.Box(parent, name, size, bottomCentre, colour);
        if (unlit)
            box.Material = MaterialKind.Unlit;
        return box;
    }
}
