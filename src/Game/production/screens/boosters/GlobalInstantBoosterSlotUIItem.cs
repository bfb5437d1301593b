using System.Globalization;
using System.Text;
using Wardex.Platform;

/// <summary>
/// The chosen instant booster of the mass-cure panel: its icon, name, description and target illnesses, and
/// one of three buttons: boost (the warehouse holds one), produce (discovered, none held) or research (not
/// discovered). Boosting uses it on every targeted patient and keeps it chosen for another use.
/// </summary>
public sealed class GlobalInstantBoosterSlotUIItem : EquipmentSlotUIItem
{
    public SceneObject? NoItemPanel { get; set; }
    public Button? ActivateBoostButton { get; set; }
    public Button? ProduceBoostButton { get; set; }
    public Button? ResearchBoostButton { get; set; }
    public Button? BoostDescButton { get; set; }
    public Label? EquipmentDesc { get; set; }
    public Label? TargetIllnessesList { get; set; }

    /// <summary>The panel above the cell, told after a use.</summary>
    public GlobalInstantBoostUIPanel? Panel { get; set; }

    public GlobalInstantBoosterSlot? BoosterSlot { get; private set; }

    WarehouseItemType BoosterItem => BoosterSlot?.GetCurrentEquipment() ?? WarehouseItemType.NONE;

    public void Wire() => BoostDescButton?.OnClick.AddListener(DescButtonClicked);

    public override void Init(IEquipmentSlot? slot)
    {
        base.Init(slot);
        BoosterSlot = slot as GlobalInstantBoosterSlot;
    }

    public override void Refresh()
    {
        base.Refresh();
        WarehouseItemType item = BoosterItem;
        if (NoItemPanel != null && NoItemPanel.ActiveSelf != (item == WarehouseItemType.NONE))
            NoItemPanel.SetActive(item == WarehouseItemType.NONE);
        ResearchCraftType recipe = CraftingDefinition.GetItemCraftingRecipe(item);
        bool discovered = recipe != ResearchCraftType.None && ResearchCraftManager.Instance.IsRecipeDiscovered(recipe);
        bool held = item != WarehouseItemType.NONE && ItemScreens.Stock(item) >= 1;
        ToggleResearchButton(item != WarehouseItemType.NONE && !discovered);
        ToggleBoostButton(held);
        ToggleProduceButton(discovered && !held);
        if (GlobalBoosterDefinition.GetInstantBoosterIllnesses(item) is { } illnesses)
        {
            var text = new StringBuilder();
            for (int i = 0; i < illnesses.Count; i++)
                text.Append(IllnessManager.GetIllnessByType(illnesses[i])?.Name ?? illnesses[i].ToString()).Append('\n');
            PanelLayout.SetText(TargetIllnessesList, text.ToString());
        }
        PanelLayout.SetText(EquipmentDesc, item == WarehouseItemType.NONE ? "" : WarehouseItemDefinition.GetItemDescription(item));
    }

    /// <summary>Uses the chosen booster on its patients; the same booster stays chosen.</summary>
    public void ActivateBoostButtonClicked()
    {
        WarehouseItemType item = BoosterItem;
        if (item == WarehouseItemType.NONE || BoosterSlot == null)
            return;
        bool used = BoosterSlot.ActivateBooster();
        BoosterSlot.EquipItem(item);
        if (used)
        {
            Panel?.BoosterUsed(item);
            ItemScreens.PlaySound(AudioManager.SoundFXType.PatientHealed);
        }
        Refresh();
    }

    public void ProduceBoosterButtonClicked()
    {
        if (WarehouseShopUIController.Instance is { } shop)
        {
            shop.ToggleVisibility(true);
            shop.ShowPharmaFactory();
        }
    }

    public void ResearchButtonClicked()
    {
        PatientOverviewUIController.HideMassCure();
        ResearchUIController.Instance?.ToggleVisibility(true);
    }

    public void DescButtonClicked()
    {
        WarehouseItemType item = BoosterItem;
        if (item != WarehouseItemType.NONE && BoostDescButton != null)
            UIPopup.Instance?.ShowPopup(BoostDescButton.Element, WarehouseItemDefinition.GetItemDescription(item), PopupDirection.Down, 360);
    }

    public void ToggleBoostButton(bool flag) => PanelLayout.Toggle(ActivateBoostButton, flag);

    public void ToggleResearchButton(bool flag) => PanelLayout.Toggle(ResearchBoostButton, flag);

    public void ToggleProduceButton(bool flag) => PanelLayout.Toggle(ProduceBoostButton, flag);

    /// <summary>Instant points as the player reads them: at most one decimal digit, a blank, a percent sign ("+20 %").</summary>
    public static string FormatPoints(float points) => "+" + points.ToString("#.#", CultureInfo.InvariantCulture) + " %";
}
