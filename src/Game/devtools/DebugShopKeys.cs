using Wardex.Platform;

/// <summary>
/// Developer key control+0 (in a development run only): opens the weekly subscription's purchase dialog, which the shop
/// lists no card for while no store is connected. Its subscribe button then grants the subscription at once.
/// </summary>
public sealed class DebugShopKeys : Component
{
    public const DeviceKey SubscriptionDialogKey = DeviceKey.Digit0;

    protected override void Update()
    {
        if (DebugBuildKeys.DeveloperChordPressed(SubscriptionDialogKey) && !PremiumSubManager.IsPremiumSubActive())
            PremiumSubPurchaseDialog.Instance?.Refresh(SubscriptionPackageType.WeeklyDiamonds);
    }
}
