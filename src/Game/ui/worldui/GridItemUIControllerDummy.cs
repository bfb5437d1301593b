using System.Numerics;

/// <summary>The world markers of a grid item in test mode: none. Every operation does nothing.</summary>
public abstract class GridItemUIControllerDummy : IGridItemUIController
{
    public virtual void Init(GridItem? gridItem) { }

    public virtual void ToggleUnreachableImage(bool flag) { }

    public virtual void ToggleMoneyImage(bool flag) { }

    public virtual void ToggleRangeImage(bool flag) { }

    /// <summary>Coins collected in test mode fly from the origin: there is no marker.</summary>
    public virtual Vector3 GetClaimMoneyMarkerPosition() => Vector3.Zero;
}
