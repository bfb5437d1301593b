/*
 * Fills one offer of the daily store and handles its purchase. Init reads the item, price and
 * currency from the store by index and hands them to the subcards. A click asks the store to sell
 * that index; on success the panel's callback runs Init again, now with the offer sold. Init
 * therefore has to come before any click.
 */
using Wardex.Platform;

/// <summary>One daily offer: the subcard of its rarity, a buy button and the sold-out panel once bought.</summary>
public sealed class DailyStoreItemCard : Component
{
    public DailyStoreItemSubcard? CommonItem { get; set; }
    public DailyStoreItemSubcard? UncommonItem { get; set; }
    public DailyStoreItemSubcard? RareItem { get; set; }
    public SceneObject? SoldOutPanel { get; set; }
    public Button? PurchaseButton { get; set; }

    int storeIndex = -1;
    WarehouseItemType itemType = WarehouseItemType.NONE;
    Action<int>? onPurchaseAction;

    public int StoreIndex => storeIndex;
    public WarehouseItemType ItemType => itemType;

    protected override void Start() => PurchaseButton?.OnClick.AddListener(PurchaseButtonClicked);

    public void Init(int index, bool available)
    {
        WarehouseDailyStore store = WarehouseDailyStore.Instance;
        storeIndex = index;
        itemType = store.ItemsForSale[index];
        // A sold offer skips this choice, so the subcard already showing stays on under the
        // sold-out panel. For an open one the ranges don't overlap: rarity 0 or less is common, 1
        // uncommon, 2 or more rare.
        if (available)
        {
            int rarity = WarehouseItemDefinition.GetItemRarity(itemType);
            Toggle(CommonItem, rarity <= 0);
            Toggle(UncommonItem, rarity == 1);
            Toggle(RareItem, rarity >= 2);
        }
        int price = store.GetItemPrice(index);
        Currency currency = store.GetItemCurrency(index);
        foreach (DailyStoreItemSubcard? subcard in (ReadOnlySpan<DailyStoreItemSubcard?>)[CommonItem, UncommonItem, RareItem])
        {
            subcard?.Init(itemType);
            subcard?.SetPrice(price, currency);
        }
        // Equal flags mean the panel is in the wrong state, active while available or inactive
        // while sold, so SetActive runs only on a change.
        if (SoldOutPanel != null && SoldOutPanel.ActiveSelf == available)
            SoldOutPanel.SetActive(!available);
    }

    static void Toggle(DailyStoreItemSubcard? subcard, bool show) => PanelLayout.Toggle(subcard, show);

    public void AddOnPurchaseAction(Action<int>? action)
    {
        // A new action replaces the earlier one, so one listener is held at a time; null leaves it
        // in place.
        if (action != null)
            onPurchaseAction = action;
    }

    /// <summary>Buys the offer; a refusal tells short money (the missing-currency dialog) from a full warehouse.</summary>
    public void PurchaseButtonClicked()
    {
        WarehouseDailyStore store = WarehouseDailyStore.Instance;
        if (store.TryToPurchase(storeIndex))
        {
            onPurchaseAction?.Invoke(storeIndex);
            ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
            return;
        }
        // A sold or empty offer is refused without a message.
        if (store.IsPurchased(storeIndex) || itemType == WarehouseItemType.NONE)
            return;
        // With those ruled out, room for one more item points to money as the reason.
        if (Warehouse.PlayerWarehouse.CanAddItem(itemType, 1))
            GenericAdvisorDialog.ShowMissingCurrencyDialog(store.GetItemCurrency(storeIndex));
        else
            ItemScreens.ShowInfo(LocalizationKeys.ItemsPurchaseWarehousefullText);
    }
}
