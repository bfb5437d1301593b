/// <summary>The store-sold subscriptions of the premium shop.</summary>
public enum SubscriptionPackageType
{
    WeeklyDiamonds = 1,
}
