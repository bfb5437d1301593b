/// <summary>How the paint shop's world button reaches the paint shop: made the first time it is opened, and opened through its opening call.</summary>
public sealed class PaintShopPanelEntry : IScreenPanel
{
    public static readonly PaintShopPanelEntry Default = new();

    public void ToggleVisibility(bool visible)
    {
        if (visible)
            PaintShopUIPanel.Instance?.OpenPaintShop();
        else if (PaintShopUIPanel.DoesInstanceExist())
            PaintShopUIPanel.Instance?.ToggleVisibility(false);
    }
}
