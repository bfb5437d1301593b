/*
 * Sells coins for diamonds. Refresh stores the row's package type, and name, price, picture and
 * coin amount are all looked up from it on demand. A tap reaches TryToPurchase through the
 * inherited Clicked; it only checks the balance and opens the confirm dialog, whose callback
 * PlayerConfirmedPurchase takes the diamonds and pays out the coins.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>Coins for diamonds, after a confirmation.</summary>
public sealed class ShopCardMoneyPackage : ShopCard
{
    public CoinPackageType PackageType { get; set; }
    public Label? PackageMoneyValue { get; set; }

    PremiumShopCoinPackage? Package => PremiumPackageDefinitions.GetCoinPackage(PackageType);

    static int PlayerLevel => PlayerProfile.CurrentPlayer.Level;

    public void Refresh(CoinPackageListData? listData)
    {
        if (listData == null)
            return;
        // Set before Refresh, because the inherited drawing reads name, price and picture through
        // this type.
        PackageType = listData.PackageType;
        Refresh();
        if (PackageMoneyValue != null)
            PackageMoneyValue.Text = Coins(Package).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Worked out anew on each call from the player's current level and the package's diamond
    /// price; an unknown package gives 0.
    /// </summary>
    static int Coins(PremiumShopCoinPackage? package) => package == null ? 0 : PremiumShopManager.GetCoinValue(PlayerLevel, package.Price);

    public override bool TryToPurchase()
    {
        PremiumShopCoinPackage? package = Package;
        if (package == null)
            return false;
        if (!PlayerProfile.CurrentPlayer.CanPay(package.Price, Currency.Premium))
        {
            ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText));
            return false;
        }
        ShowPurchaseDialog(Coins(package).ToString(CultureInfo.InvariantCulture), UIUtil.GetInlineIcon(IconType.Coin), package.Price, Currency.Premium, PlayerConfirmedPurchase);
        // True means the dialog opened, not that anything was bought; Clicked plays its blip on
        // it.
        return true;
    }

    public void PlayerConfirmedPurchase()
    {
        PremiumShopCoinPackage? package = Package;
        if (package == null)
            return;
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // Pay decides again, since the balance may have dropped while the dialog was open; on
        // false no coins are given.
        if (!player.Pay(package.Price, Currency.Premium))
        {
            ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText));
            return;
        }
        int coins = Coins(package);
        player.ReceiveMoney(coins);
        AnalyticsManager.SendOnlineAnalytics("D_CoinsPurchased", AnalyticsManager.DiamondCostDictionary(package.Price));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryShop,
            EventDefinitions.SubCatMoneyPackagePurchase, PackageType.ToString(), EventDefinitions.GetCurrencyParams(package.Price, Currency.Premium)));
        PlaySound(AudioManager.SoundFXType.CoinJingle);
    }

    public override string GetName() => Package?.Name ?? "";

    public override long GetPrice() => Package?.Price ?? 0;

    public override Currency GetCurrency() => Currency.Premium;

    public override ArtObject? GetSprite() => PremiumShopManager.GetCoinPackageSprite(PackageType);
}
