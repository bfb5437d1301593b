using System.Numerics;

/// <summary>The null world UI of a prop (testing mode): no markers.</summary>
public sealed class PropUIControllerDummy : IGridItemUIController, IPropUIController
{
    public void Init(GridItem? gridItem) { }

    public void ToggleUnreachableImage(bool flag) { }

    public void ToggleMoneyImage(bool flag) { }

    public void ToggleRangeImage(bool flag) { }

    public Vector3 GetClaimMoneyMarkerPosition() => Vector3.Zero;

    public void UpdateBinReachability(bool unreachable) { }
}
