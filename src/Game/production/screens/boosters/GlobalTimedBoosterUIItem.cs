using Wardex.Platform;

/// <summary>
/// A timed booster of the global effects screen's list: locked until its recipe is discovered (then it cannot
/// be picked), else its stock, duration at its research level, effects and description, and the apply button
/// while the warehouse holds one or the craft button when it holds none.
/// </summary>
public sealed class GlobalTimedBoosterUIItem : EquipmentUIItem
{
    public GlobalTimedBoosterEffectsPanel? BoosterEffects { get; set; }
    public Button? ActivateBoostButton { get; set; }
    public Button? CraftBoostButton { get; set; }
    public Label? DurationText { get; set; }
    public SceneObject? LockedPanel { get; set; }
    public SceneObject? UnlockedPanel { get; set; }

    public bool ItemDiscovered { get; private set; }

    public override void Refresh()
    {
        base.Refresh();
        if (ItemType == WarehouseItemType.NONE)
            return;
        ResearchCraftType recipe = CraftingDefinition.GetItemCraftingRecipe(ItemType);
        ItemDiscovered = recipe != ResearchCraftType.None && ResearchCraftManager.Instance.IsRecipeDiscovered(recipe);
        if (LockedPanel != null && LockedPanel.ActiveSelf == ItemDiscovered)
            LockedPanel.SetActive(!ItemDiscovered);
        if (UnlockedPanel != null && UnlockedPanel.ActiveSelf != ItemDiscovered)
            UnlockedPanel.SetActive(ItemDiscovered);
        RefreshBottomText(WarehouseItemDefinition.GetItemDescription(ItemType));
        int level = ResearchCraftManager.Instance.GetBoosterLevel(ItemType);
        PanelLayout.SetText(DurationText, StringUtil.GetTimeString(GlobalBoosterDefinition.GetTimedBoosterDuration(ItemType, level), false));
        bool held = ItemScreens.Stock(ItemType) >= 1;
        PanelLayout.Toggle(ActivateBoostButton, held);
        PanelLayout.Toggle(CraftBoostButton, !held);
        BoosterEffects?.ShowBoosterEffects(ItemType);
    }

    public override bool CanClick() => ItemDiscovered;

    public override void UpdateStoredText(int stocked) => PanelLayout.SetText(StoredText, ItemScreens.Number(stocked));

    public void OnApplyButtonClick()
    {
        GlobalEffectsUIController.Instance?.TryToApplyBooster(ItemType);
        Refresh();
    }

    public void OnProduceButtonClick()
    {
        if (WarehouseShopUIController.Instance is { } shop)
        {
            shop.ToggleVisibility(true);
            shop.ShowBoosterLab();
        }
    }

    public void GoToResearchButtonClick() => ResearchUIController.Instance?.ToggleVisibility(true);
}
