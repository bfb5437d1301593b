/// <summary>
/// Plugs the item screens into the HUD's buttons and the world buttons: the warehouse, the production shop and
/// the equipment list, each made on first use.
/// </summary>
public static class ItemScreenPanels
{
    public static void Register(UIController ui)
    {
        var warehouse = new UISingletonSlot<WarehouseUIController>();
        ui.Screens.Warehouse = warehouse;
        ui.SetWorldFeaturePanel(WorldFeature.Warehouse, warehouse);
        var shop = new ShopSlot();
        ui.Screens.WarehouseShop = shop;
        ui.SetWorldFeaturePanel(WorldFeature.MedicalStore, shop);
        ui.SetWorldFeaturePanel(WorldFeature.Research, new UISingletonSlot<ResearchUIController>());
        ui.SetWorldFeaturePanel(WorldFeature.PharmaFactory, new CraftingSlot(instant: true));
        ui.SetWorldFeaturePanel(WorldFeature.BoosterLab, new CraftingSlot(instant: false));
        ui.SetWorldFeaturePanel(WorldFeature.TimedBoosters, new UISingletonSlot<GlobalEffectsUIController>());
        ui.SetWorldFeaturePanel(WorldFeature.PatientOverview, new UISingletonSlot<PatientOverviewUIController>());
    }

    // The shop made on first use; the world button opens it on its production view, as the HUD's button does.
    sealed class ShopSlot : IWarehouseShopPanel
    {
        public void ToggleVisibility(bool visible)
        {
            if (visible)
            {
                WarehouseShopUIController.Instance?.ToggleVisibility(true);
                WarehouseShopUIController.Instance?.ShowProduction();
            }
            else if (WarehouseShopUIController.DoesInstanceExist())
                WarehouseShopUIController.Instance?.ToggleVisibility(false);
        }

        public void ShowProduction() => WarehouseShopUIController.Instance?.ShowProduction();
    }

    // The crafting screen: the production shop opened on the pharma factory's or the booster lab's tab.
    sealed class CraftingSlot(bool instant) : IScreenPanel
    {
        public void ToggleVisibility(bool visible)
        {
            if (!visible)
            {
                if (WarehouseShopUIController.DoesInstanceExist())
                    WarehouseShopUIController.Instance?.ToggleVisibility(false);
                return;
            }
            if (WarehouseShopUIController.Instance is not { } shop)
                return;
            shop.ToggleVisibility(true);
            if (instant)
                shop.ShowPharmaFactory();
            else
                shop.ShowBoosterLab();
        }
    }
}
