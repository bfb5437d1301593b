/// <summary>One part of a VIP's reward ladder and the score at which it is earned.</summary>
public sealed class PatientVipRewardItem
{
    public PatientVipRewardItem(RewardItem reward, float score)
    {
        Reward = reward;
        Score = score;
    }

    public RewardItem Reward { get; }

    public float Score { get; }
}
