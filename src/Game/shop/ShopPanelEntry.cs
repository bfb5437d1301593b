/// <summary>
/// How the HUD and the missing-currency notice reach the shop: the shop panel is made the first time it is
/// asked for, and the HUD's store button opens it on its room list.
/// </summary>
public sealed class ShopPanelEntry : IShopPanel
{
    public static readonly ShopPanelEntry Default = new();

    public void ToggleVisibility(bool visible)
    {
        if (visible)
            ShopUIController.Instance?.OpenShopButtonClicked();
        else if (ShopUIController.DoesInstanceExist())
            ShopUIController.Instance?.ToggleVisibility(false);
    }

    public void BuyCoinsButtonClicked() => ShopUIController.Instance?.BuyCoinsButtonClicked();

    public void BuyDiamondsButtonClicked() => ShopUIController.Instance?.BuyDiamondsButtonClicked();
}
