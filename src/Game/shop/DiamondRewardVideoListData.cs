/// <summary>The premium list's entry for the diamond reward-video card, which needs no data.</summary>
public sealed record DiamondRewardVideoListData;
