/// <summary>The world markers of a prop in test mode: none.</summary>
public sealed class PropUIControllerDummy : GridItemUIControllerDummy, IPropUIController
{
    public void UpdateBinReachability(bool unreachable) { }

    public void StepWorkArrived() { }

    public void CoinsChanged() { }
}
