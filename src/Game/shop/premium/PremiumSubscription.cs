/// <summary>A weekly subscription: when it runs, when its last daily bonus was given and how many remain.</summary>
public sealed class PremiumSubscription
{
    public DateTime SubStartDate;
    public DateTime SubEndDate;
    public DateTime LastBonusDate;
    public int BonusesRemaining;
    public PremiumSubType SubscriptionType;

    /// <summary>One bonus per whole day since the last one, at most the bonuses left; none when the clock went back.</summary>
    public int GetBonusesToApply(DateTime now)
    {
        if (BonusesRemaining <= 0 || now < LastBonusDate)
            return 0;
        double days = Math.Floor((now - LastBonusDate).TotalDays);
        return (int)Math.Min(days, BonusesRemaining);
    }

    /// <summary>Pays min(<paramref name="count"/>, bonuses left) daily bonuses.</summary>
    public void ApplyBonuses(int count)
    {
        for (int i = 0; i < count && BonusesRemaining > 0; i++)
        {
            ApplySubscriptionBonus();
            BonusesRemaining--;
        }
    }

    public void ApplySubscriptionBonus()
    {
        if (PremiumSubDefinition.GetPremiumSubDefinition(SubscriptionType) is not { } definition)
            return;
        PlayerProfile.CurrentPlayer.ReceivePremiumMoney(definition.DailyDiamonds);
    }

    /// <summary>Ended: strictly after the end instant (the end itself still belongs to the subscription).</summary>
    public bool HasExpired(DateTime now) => now > SubEndDate;
}
