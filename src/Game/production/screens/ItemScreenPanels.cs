/// <summary>
/// Plugs the item screens into the HUD's buttons and the world buttons: the warehouse, the production shop and
/// the equipment list, each made on first use.
/// </summary>
public static class ItemScreenPanels
{
    public static void Register(UIController ui)
    {
        var warehouse = new UISingletonSlot<WarehouseUIController>();
        FeaturePanels.Warehouse = warehouse;
        ui.SetWorldFeaturePanel(WorldFeature.Warehouse, warehouse);
    }
}
