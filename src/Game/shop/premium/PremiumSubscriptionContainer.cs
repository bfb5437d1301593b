/*
 * Carries a subscription to and from its saved form: one constructor copies a live subscription's
 * fields, and CreateSubscription copies them back into a new object. The JSON names are the stored
 * format, so renaming one loses that value from existing saves. GetLoadProblem only reports, with
 * a text for a bad value or null for none.
 */
using Newtonsoft.Json;

/// <summary>The saved weekly subscription.</summary>
public sealed class PremiumSubscriptionContainer : DataContainer
{
    [JsonProperty("start_date")]
    public DateTime SubStartDate;

    [JsonProperty("end_date")]
    public DateTime SubEndDate;

    [JsonProperty("last_bonus_date")]
    public DateTime LastBonusDate;

    [JsonProperty("bonuses_remaining")]
    public int BonusesRemaining;

    [JsonProperty("subscription_type")]
    public PremiumSubType SubscriptionType;

    /// <summary>
    /// Json.NET loads through this constructor and then sets the fields.
    /// </summary>
    public PremiumSubscriptionContainer() { }

    public PremiumSubscriptionContainer(PremiumSubscription subscription)
    {
        SubStartDate = subscription.SubStartDate;
        SubEndDate = subscription.SubEndDate;
        LastBonusDate = subscription.LastBonusDate;
        BonusesRemaining = subscription.BonusesRemaining;
        SubscriptionType = subscription.SubscriptionType;
    }

    /// <summary>A new subscription with the saved values.</summary>
    public PremiumSubscription CreateSubscription() => new()
    {
        SubStartDate = SubStartDate,
        SubEndDate = SubEndDate,
        LastBonusDate = LastBonusDate,
        BonusesRemaining = BonusesRemaining,
        SubscriptionType = SubscriptionType,
    };

    public string? GetLoadProblem()
    {
        // None is a defined enum member, so it needs its own test; a saved 2 fails the second.
        if (SubscriptionType == PremiumSubType.None || !EnumUtil.IsDefined<PremiumSubType>((int)SubscriptionType))
            return "unknown subscription " + (int)SubscriptionType;
        // Zero is valid: the first of seven bonuses is due at the start, so the last can be paid a
        // day before the end.
        if (BonusesRemaining < 0)
            return "negative bonuses remaining";
        return null;
    }
}
