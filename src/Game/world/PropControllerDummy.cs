using System.Numerics;
using Wardex.Platform;

/// <summary>The null view of a prop (testing mode): nothing is shown, no markers exist.</summary>
public sealed class PropControllerDummy : GridItemControllerDummy, IPropController
{
    public void InitRoomProp(Room? room) { }

    public void PropUpgraded() { }

    public void SetModelRotation() { }

    public void RotateRoomPropModel(ItemRotation rotation) { }

    public SceneObject? GetPatientHelper(int index) => null;

    public SceneObject? GetStaffHelper(int index) => null;

    public void UpdateBinState(int binState) { }

    public Vector3 GetInteractionDirection() => Vector3.Zero;

    public void UpdateModelRenderer() { }
}
