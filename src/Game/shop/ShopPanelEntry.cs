/// <summary>
/// How the HUD and the missing-currency notice reach the shop: the shop panel is made the first time it is
/// asked for, and shown and hidden as its slot does (a button opens it on its room list).
/// </summary>
public sealed class ShopPanelEntry : IShopPanel
{
    public static readonly ShopPanelEntry Default = new();

    readonly UISingletonSlot<ShopUIController> slot = new();

    public void ToggleVisibility(bool visible) => slot.ToggleVisibility(visible);

    public void BuyCoinsButtonClicked() => ShopUIController.Instance?.BuyCoinsButtonClicked();

    public void BuyDiamondsButtonClicked() => ShopUIController.Instance?.BuyDiamondsButtonClicked();
}
