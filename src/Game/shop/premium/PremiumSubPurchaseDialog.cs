using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The weekly subscription's terms before the purchase: the price, the daily diamonds, the subscribe button
/// and the link to the terms of use. A development run grants the subscription at once; otherwise the store
/// takes the purchase.
/// </summary>
public sealed partial class PremiumSubPurchaseDialog : UISingleton<PremiumSubPurchaseDialog>, IUISingletonBuilder<PremiumSubPurchaseDialog>
{
    SubscriptionPackageType packageType;

    public Label? SubDescText { get; set; }
    public Label? ConfirmButtonText { get; set; }
    public Label? DailyBonusText { get; set; }

    public SubscriptionPackageType PackageType => packageType;

    public override void Init() => SceneObject.SetActive(false);

    protected override ModalTurn? StackTurn => ModalTurn.Now;

    protected override bool IsDialog => true;

    public void Refresh(SubscriptionPackageType type)
    {
        packageType = type;
        PremiumShopSubscriptionPackage? package = PremiumPackageDefinitions.GetPremiumSubPackage(type);
        string price = package?.Price ?? "";
        int daily = package != null ? PremiumSubDefinition.GetPremiumSubDefinition(package.PremiumSubType)?.DailyDiamonds ?? 0 : 0;
        if (SubDescText != null)
            SubDescText.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.PremiumSubPurchaseInfoText), price, daily);
        if (ConfirmButtonText != null)
            ConfirmButtonText.Text = LocalizationManager.GetText(LocalizationKeys.PremiumSubSubscribeButton) + "\n" + price + " / "
                + LocalizationManager.GetText(LocalizationKeys.PremiumSubWeekText);
        if (DailyBonusText != null)
            DailyBonusText.Text = daily.ToString(CultureInfo.InvariantCulture);
        ToggleVisibility(true);
        SceneObject.SetAsLastSibling();
    }

    public void OnShow() { }

    public void OnHide() { }

    public void OnConfirmPurchaseButtonClicked()
    {
        if (PremiumPackageDefinitions.GetPremiumSubPackage(packageType) is not { } package)
            return;
        ToggleVisibility(false);
        // The grant without the store is a developer's tool: a player's game always goes through the store.
        if (WardexSettings.IsDebug)
            PremiumShopManager.PlayerPurchasedPremiumPackage(new IapProduct(package.IapID, package.IapName, 0, null));
        else
            StorePurchaseHandler.StartStorePurchase(package);
    }

    /// <summary>Opens the subscription's terms of use when the game has an address for them; none is set by default.</summary>
    public void OnTermsButtonClicked()
    {
        string? url = WardexSettings.SubscriptionTermsUrl;
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("No terms-of-use page is set for the subscription");
            return;
        }
        GameHost.Current.App.OpenUrl(url);
    }
}
