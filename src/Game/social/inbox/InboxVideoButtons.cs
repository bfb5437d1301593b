using System.Numerics;
using Wardex.Platform;

/// <summary>The reward-video button of each inbox offer, built into the slot its view leaves for it.</summary>
public static class InboxVideoButtons
{
    public static readonly Vector2 ButtonSize = new(340, 64);

    /// <summary>The slot at the parent's top left, with the video button of the kind.</summary>
    public static RewardVideoActionButton Build(SceneObject parent, string name, Vector2 position, RewardVideoType type) => type switch
    {
        RewardVideoType.DiamondReward => RewardVideoButtons.Build<DiamondRewardVideoActionButton>(parent, name, position, ButtonSize),
        RewardVideoType.BlueprintReward => RewardVideoButtons.Build<BlueprintRewardVideoActionButton>(parent, name, position, ButtonSize),
        RewardVideoType.ClaimAll => RewardVideoButtons.Build<ClaimAllVideoActionButton>(parent, name, position, ButtonSize),
        RewardVideoType.MedicineOffer => RewardVideoButtons.Build<MedicineOfferVideoActionButton>(parent, name, position, ButtonSize),
        _ => throw new ArgumentException("the inbox offers no video of kind " + type, nameof(type)),
    };
}
