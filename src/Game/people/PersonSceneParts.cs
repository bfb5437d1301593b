using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Completes a pooled person object with what its body needs in the scene and the art does not carry: the clip
/// animator with the persons' clips, a tap collider on the clickable layer, the figure on the body, the discs
/// under patients and the ring shown while the person is selected. Made once per pooled object.
/// </summary>
public static class PersonSceneParts
{
    public const string SelectionRingName = "selection_ring";

    static readonly Rgba VipDisc = new(236, 190, 60);
    static readonly Rgba RegularDisc = new(110, 190, 120);
    static readonly Rgba Ring = new(255, 255, 255);

    public static void Ensure(SceneObject root, SceneObject? body, bool patient)
    {
        if (root.GetComponentInChildren<ClipAnimator>(true) == null)
            PersonClips.AddTo(root.AddComponent<ClipAnimator>(), patient);
        if (root.GetComponentInChildren<Collider>(true) == null)
        {
            // Body-sized, in the base's units (the base is scaled by 2.4).
            var collider = SceneObject.Create("Collider", root).AddComponent<BoxCollider>();
            collider.Size = new Vector3(0.22f, 0.42f, 0.22f);
            collider.Center = new Vector3(0, 0.21f, 0);
        }
        if (body != null && body.GetComponent<PersonFigure>() == null)
            body.AddComponent<PersonFigure>();
        // The discs go with the body, so they stay under a patient seated on a bench or in a room.
        if (patient && body != null)
        {
            Disc(body, PatientModelController.VipBaseName, VipDisc, 0.2f);
            Disc(body, PatientModelController.RegularBaseName, RegularDisc, 0.16f);
        }
        if (root.FindChild(SelectionRingName) == null)
        {
            var ring = VisualParts.Cylinder(root, SelectionRingName, 0.24f, -1, 0.006f, new Vector3(0, 0.004f, 0), Ring, sides: 20);
            ring.Material = MaterialKind.Unlit;
            ring.SceneObject.SetActive(false);
        }
    }

    static void Disc(SceneObject root, string name, Rgba colour, float radius)
    {
        if (root.FindDeep(name) != null)
            return;
        var disc = VisualParts.Cylinder(root, name, radius, -1, 0.012f, Vector3.Zero, colour, sides: 20);
        disc.Material = MaterialKind.Unlit;
    }
}
