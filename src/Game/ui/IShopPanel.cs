/// <summary>The premium shop as the missing-currency notice opens it.</summary>
public interface IShopPanel : IScreenPanel
{
    /// <summary>Opens the shop on its coin offers.</summary>
    void BuyCoinsButtonClicked();

    /// <summary>Opens the shop on its diamond offers.</summary>
    void BuyDiamondsButtonClicked();
}
