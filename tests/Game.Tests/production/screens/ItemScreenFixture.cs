using Wardex.Platform;

/// <summary>The hospital's interface in a headless scene, English texts, a fresh warehouse and player: the item screens' bench.</summary>
public abstract class ItemScreenTestBase : IDisposable
{
    protected readonly UiSceneFixture Ui = new(frameDelta: 0.25);

    protected ItemScreenTestBase()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        Warehouse.PlayerWarehouse = new Warehouse();
        PlayerProfile.CurrentPlayer.PremiumMoney = 100;
        PlayerProfile.CurrentPlayer.Money = 10000;
    }

    public virtual void Dispose() => Ui.Dispose();

    protected static Warehouse Stock => Warehouse.PlayerWarehouse;

    protected static bool Active(Component? part) => part != null && part.SceneObject.ActiveSelf;

    protected static bool Active(SceneObject? node) => node != null && node.ActiveSelf;

    /// <summary>Every empty storage slot takes one unit of a type of its own (staff gear and boosters, no room gear).</summary>
    protected static void FillStorage()
    {
        WarehouseItemType[] items = [.. WarehouseItemDefinition.StaffItems, .. WarehouseItemDefinition.DoctorItems, .. WarehouseItemDefinition.NurseItems,
            .. WarehouseItemDefinition.HandymanItems, .. WarehouseItemDefinition.PatientBoosters];
        for (int i = 0; i < items.Length && Stock.GetEmptyStorageSlots().Count > 0; i++)
            if (Stock.GetItemStocks(items[i]) == 0)
                Stock.AddItem(items[i], 1);
    }

    protected static string Text(string key) => LocalizationManager.GetText(key);
}
