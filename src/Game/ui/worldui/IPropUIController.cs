/// <summary>What a prop asks of its world-space markers beyond those of every grid item.</summary>
public interface IPropUIController
{
    void Init(GridItem? gridItem);

    void UpdateBinReachability(bool unreachable);
}
