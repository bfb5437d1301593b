/// <summary>The list entry of the weekly subscription.</summary>
public sealed record PremiumSubListData(SubscriptionPackageType PremiumSubPackageType);
