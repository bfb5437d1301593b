/// <summary>What a prop asks of its world-space markers beyond those of every grid item.</summary>
public interface IPropUIController
{
    void Init(GridItem? gridItem);

    void UpdateBinReachability(bool unreachable);

    /// <summary>Someone has begun to use the prop: markers that show a use follow it again.</summary>
    void StepWorkArrived();

    /// <summary>The prop's stored coins changed: a coin marker asleep while it could not show looks again.</summary>
    void CoinsChanged();
}
