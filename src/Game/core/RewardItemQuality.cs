/// <summary>How good a gift package is.</summary>
public enum RewardItemQuality
{
    Regular = 0,
    Rare = 1,
}
