/// <summary>What a prop asks of its world-space markers beyond those of every grid item.</summary>
public interface IPropUIController
{
    void Init(GridItem? gridItem);

    void UpdateBinReachability(bool unreachable);

    /// <summary>Someone has begun to use the prop: markers that show a use follow it again.</summary>
    void StepWorkArrived();
}
