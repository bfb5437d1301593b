using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The weekly subscription in the premium list: its daily diamonds and weekly price while not subscribed, a
/// "subscribed" panel while one runs. A tap opens the subscription's terms dialog; the card itself buys nothing.
/// </summary>
public sealed class ShopCardPremiumSub : ShopCard
{
    SubscriptionPackageType packageType;

    public SceneObject? UnsubscribedPanel { get; set; }
    public SceneObject? SubscribedPanel { get; set; }
    public Label? DailyBonusLabel { get; set; }
    public Label? WeeklyCostLabel { get; set; }

    public SubscriptionPackageType PackageType => packageType;

    public void Refresh(PremiumSubListData listData)
    {
        ArgumentNullException.ThrowIfNull(listData);
        Refresh();
        if (PremiumPackageDefinitions.GetPremiumSubPackage(listData.PremiumSubPackageType) is not { } package)
            return;
        packageType = listData.PremiumSubPackageType;
        bool active = PremiumSubManager.IsPremiumSubActive();
        SubscribedPanel?.SetActive(active);
        UnsubscribedPanel?.SetActive(!active);
        int daily = PremiumSubDefinition.GetPremiumSubDefinition(package.PremiumSubType)?.DailyDiamonds ?? 0;
        if (DailyBonusLabel != null)
            DailyBonusLabel.Text = daily.ToString(CultureInfo.InvariantCulture) + " " + LocalizationManager.GetText(LocalizationKeys.PremiumSubDailyText);
        if (WeeklyCostLabel != null)
            WeeklyCostLabel.Text = package.Price + " / " + LocalizationManager.GetText(LocalizationKeys.PremiumSubWeekText);
    }

    /// <summary>Opens the terms dialog, unless the connection is lost or a subscription already runs.</summary>
    public override void Clicked()
    {
        if (GameLoopController.Instance?.CheckConnectionLoss() == true || PremiumSubManager.IsPremiumSubActive())
            return;
        PremiumSubPurchaseDialog.Instance?.Refresh(packageType);
    }

    public override bool TryToPurchase() => false;

    public override string GetName() => LocalizationManager.GetText(LocalizationKeys.PremiumSubName);

    public override long GetPrice() => 0;

    // The weekly price is the store's text, shown on its own row.
    public override void RefreshCardPrice() { }

    public override ArtObject? GetSprite() => PremiumShopManager.GetDiamondPackageSprite(DiamondPackageType.DiamondXL);
}
