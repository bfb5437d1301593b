using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The vehicles standing at the ambulance bay and the helicopter pad on the grass outside the building, with
/// covered ones for the slots not owned, and the ground they keep free of trees.
/// </summary>
public static class VehicleBays
{
    /// <summary>
    /// Grid places on the grass outside the building, by the vehicles' signposts, where the first ambulance and
    /// the first helicopter stand; the next ones line up beside them.
    /// </summary>
    public static readonly Vector2 AmbulanceBayCell = new(-3, 12), HelicopterPadCell = new(-9.5f, 17);

    static readonly Vector2 AmbulanceStep = new(0, -1.6f), HelicopterStep = new(0, 3.2f);

    // Which way the models face, in degrees about the vertical from +z: the ambulances stand side by side, nose
    // out to the grass, and drive off that way.
    const float AmbulanceHeading = 270, HelicopterHeading = 180;
    static readonly Vector3 AmbulanceAway = new(-6, 0, 0);
    const float PadRadius = 1.4f;

    /// <summary>
    /// Whether a corner point of the grid lies on the vehicles' ground, where no tree may stand: the ambulance
    /// bays with the way the ambulances drive off, and the helicopter pads, with a tree's crown round them.
    /// </summary>
    public static bool IsVehicleGround(Vector2 gridCorner)
    {
        const float crown = 1.1f;
        // Grid corners lie half a cell below and left of the cell centres the vehicles stand on.
        Vector2 at = gridCorner - new Vector2(0.5f);
        int slots = SpecialPatientGenerator.MaxAmbulanceSlots;
        Vector2 lastBay = AmbulanceBayCell + (slots - 1) * AmbulanceStep;
        float minZ = MathF.Min(AmbulanceBayCell.Y, lastBay.Y) - 0.8f - crown, maxZ = MathF.Max(AmbulanceBayCell.Y, lastBay.Y) + 0.8f + crown;
        if (at.Y >= minZ && at.Y <= maxZ && at.X >= AmbulanceBayCell.X + AmbulanceAway.X - 1.4f - crown && at.X <= AmbulanceBayCell.X + 1.4f + crown)
            return true;
        for (int i = 0; i < slots; i++)
            if (Vector2.Distance(at, HelicopterPadCell + i * HelicopterStep) <= PadRadius + crown)
                return true;
        return false;
    }

    /// <summary>The vehicles at the bays and pads, a covered one beside each for the slots not owned, each row driving its vehicle.</summary>
    public static void Build(Scene scene, AmbulancePanelController ambulance, AmbulancePanelController helicopter)
    {
        SceneObject parent = scene.CreateObject("Vehicles");
        int slots = SpecialPatientGenerator.MaxAmbulanceSlots;
        ambulance.Ambulances = new SceneObject?[slots];
        ambulance.CoveredAmbulances = new SceneObject?[slots];
        helicopter.Ambulances = new SceneObject?[slots];
        helicopter.CoveredAmbulances = new SceneObject?[slots];
        for (int i = 0; i < slots; i++)
        {
            Vector3 bay = CellPosition(AmbulanceBayCell + i * AmbulanceStep);
            ambulance.Ambulances[i] = Ambulance(parent, i, bay);
            VehicleModels.AmbulanceBay(parent, bay, AmbulanceHeading);
            ambulance.CoveredAmbulances[i] = Covered(parent, "Covered ambulance " + i, bay, AmbulanceHeading, VehicleModels.CoveredAmbulance);
            Vector3 pad = CellPosition(HelicopterPadCell + i * HelicopterStep);
            helicopter.Ambulances[i] = Helicopter(parent, i, pad);
            VehicleModels.HelicopterPad(parent, pad, PadRadius);
            helicopter.CoveredAmbulances[i] = Covered(parent, "Covered helicopter " + i, pad, HelicopterHeading, VehicleModels.CoveredHelicopter);
        }
        BindVehicles(ambulance);
        BindVehicles(helicopter);
    }

    // Row i drives vehicle i.
    static void BindVehicles(AmbulancePanelController panel)
    {
        for (int i = 0; i < panel.AmbulanceSlots.Count && i < panel.Ambulances.Length; i++)
            panel.AmbulanceSlots[i].VehicleAnimation = panel.Ambulances[i]?.GetComponent<VehicleAnimation>();
    }

    static Vector3 CellPosition(Vector2 cell) => WardexSettings.GridBottomLeft
        + new Vector3(cell.X * WardexSettings.PhysicalCellWidth, 0, cell.Y * WardexSettings.PhysicalCellHeight);

    static SceneObject Ambulance(SceneObject parent, int index, Vector3 at)
    {
        var root = SceneObject.Create("Ambulance " + index, parent);
        root.Position = at;
        var body = SceneObject.Create("Body", root);
        var model = SceneObject.Create("Model", body);
        VehicleModels.Lamps lamps = VehicleModels.Ambulance(model);
        // It stands nose out, the way it drives off.
        var heading = SceneObject.Create("Heading", root);
        heading.LocalEulerAngles = new Vector3(0, AmbulanceHeading, 0);
        var animation = root.AddComponent<AmbulanceAnimation>();
        animation.Body = body;
        animation.AmbulanceRotation = heading;
        animation.UseModel(model);
        animation.AwayOffset = AmbulanceAway;
        animation.AmbulanceLeftLight = lamps.Left;
        animation.AmbulanceRightLight = lamps.Right;
        root.SetActive(false);
        return root;
    }

    static SceneObject Helicopter(SceneObject parent, int index, Vector3 at)
    {
        var root = SceneObject.Create("Helicopter " + index, parent);
        root.Position = at;
        var body = SceneObject.Create("Body", root);
        var model = SceneObject.Create("Model", body);
        model.LocalEulerAngles = new Vector3(0, HelicopterHeading, 0);
        (SpinningPart rotor, SpinningPart tail) = VehicleModels.Helicopter(model);
        var animation = root.AddComponent<HelicopterAnimation>();
        animation.Body = body;
        animation.AwayOffset = new Vector3(0, 8, 0);
        animation.ChildAnimators.Add(rotor);
        animation.ChildAnimators.Add(tail);
        // Parked, its rotors stand still.
        animation.ToggleChildAnimations(false);
        root.SetActive(false);
        return root;
    }

    static SceneObject Covered(SceneObject parent, string name, Vector3 at, float heading, Action<SceneObject> build)
    {
        var root = SceneObject.Create(name, parent);
        root.Position = at;
        var model = SceneObject.Create("Model", root);
        model.LocalEulerAngles = new Vector3(0, heading, 0);
        build(model);
        root.SetActive(false);
        return root;
    }
}
