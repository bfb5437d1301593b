/// <summary>The offer of a second reward video after a watched one: shown with its coin or its diamond picture, or hidden.</summary>
public interface IRewardVideoOffer
{
    void TransformState(bool show, bool isDiamond);
}
