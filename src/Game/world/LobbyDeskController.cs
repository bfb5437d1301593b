using System.Numerics;
using Wardex.Platform;

/// <summary>The view of the lobby desk: its patient markers turn with the desk, and it has one staff marker per facing.</summary>
public sealed class LobbyDeskController : PropController
{
    /// <summary>Shows the display of the desk's facing and turns the patient markers' container to match.</summary>
    public override void SetModelRotation()
    {
        ToggleModelBasedOnRotation();
        if (Prop == null || PatientHelpers.Count == 0 || PatientHelpers[0].Parent is not { } markers)
            return;
        ItemRotation rotation = Prop.CurrentItemRotation;
        float angle = rotation switch
        {
            ItemRotation.UP => 90,
            ItemRotation.RIGHT => 180,
            ItemRotation.DOWN => -90,
            _ => 0,
        };
        markers.LocalEulerAngles = new Vector3(0, angle, 0);
        markers.LocalScale = rotation is ItemRotation.RIGHT or ItemRotation.LEFT ? new Vector3(1, 1, -1) : Vector3.One;
    }

    /// <summary>The desk turns itself to the room's facing.</summary>
    public override void RotateRoomPropModel(ItemRotation rotation) => Prop?.SetRotation(rotation);

    /// <summary>The staff marker of the desk's facing, whatever the index.</summary>
    public override SceneObject? GetStaffHelper(int index)
    {
        if (Prop == null)
            return null;
        int facing = (int)Prop.CurrentItemRotation;
        if (facing >= 0 && facing < StaffHelpers.Count)
            return StaffHelpers[facing];
        Log.Error("Lobby desk does not have staff helper #" + facing);
        return null;
    }
}
