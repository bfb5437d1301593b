/// <summary>A weekly subscription: when it runs, when its last daily bonus was given and how many remain.</summary>
public sealed class PremiumSubscription
{
    public DateTime SubStartDate;
    public DateTime SubEndDate;
    public DateTime LastBonusDate;
    public int BonusesRemaining;
    public PremiumSubType SubscriptionType;
}
