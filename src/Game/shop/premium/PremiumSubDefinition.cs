/// <summary>The terms of a kind of subscription: how many diamonds a day, for how many days.</summary>
public sealed class PremiumSubDefinition
{
    public static readonly IReadOnlyDictionary<PremiumSubType, PremiumSubDefinition> DefinedSubscriptions = Build();

    public required string NameKey { get; init; }
    public required int DailyDiamonds { get; init; }
    public required int DurationDays { get; init; }
    public PremiumSubType SubscriptionType { get; private set; }

    public string Name => LocalizationManager.GetText(NameKey);

    public static PremiumSubDefinition? GetPremiumSubDefinition(PremiumSubType type) =>
        DefinedSubscriptions.TryGetValue(type, out var definition) ? definition : null;

    /// <summary>A subscription starting now; its last bonus lies a day back, so the first is due at once.</summary>
    public PremiumSubscription CreateSubscription()
    {
        DateTime now = TimeManager.Now;
        return new PremiumSubscription
        {
            SubStartDate = now,
            SubEndDate = now.AddDays(DurationDays),
            LastBonusDate = now.AddDays(-1),
            BonusesRemaining = DurationDays,
            SubscriptionType = SubscriptionType,
        };
    }

    static Dictionary<PremiumSubType, PremiumSubDefinition> Build()
    {
        var table = new Dictionary<PremiumSubType, PremiumSubDefinition>
        {
            [PremiumSubType.WeeklyDiamonds] = new() { DurationDays = 7, DailyDiamonds = 80, NameKey = LocalizationKeys.PremiumsaleMoreText },
        };
        foreach (var (type, definition) in table)
            definition.SubscriptionType = type;
        return table;
    }
}
