using System.Numerics;

/// <summary>The world-space markers of a grid item: unreachable, coins, range.</summary>
public interface IGridItemUIController
{
    void Init(GridItem? gridItem);

    void ToggleUnreachableImage(bool flag);

    void ToggleMoneyImage(bool flag);

    void ToggleRangeImage(bool flag);

    /// <summary>World position of the coin marker.</summary>
    Vector3 GetClaimMoneyMarkerPosition();
}
