/// <summary>The weekly diamond subscription as the store sells it; what it pays is the subscription's own definition.</summary>
public sealed class PremiumShopSubscriptionPackage : PremiumPackage
{
    public PremiumShopSubscriptionPackage(string iapId, string iapName, string price, PremiumSubType premiumSubType)
        : base(iapId, iapName, price) => PremiumSubType = premiumSubType;

    public PremiumSubType PremiumSubType { get; }

    public SubscriptionPackageType PackageType { get; internal set; }
}
