/// <summary>The medical store and production panel as the HUD opens it.</summary>
public interface IWarehouseShopPanel : IScreenPanel
{
    /// <summary>Switches the panel to its production view.</summary>
    void ShowProduction();
}
