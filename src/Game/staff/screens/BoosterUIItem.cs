/// <summary>A booster of the equipment list: with none in stock, a tap leads to the production shop instead.</summary>
public sealed class BoosterUIItem : EquipmentUIItem
{
    public override void OnClick()
    {
        if (ItemScreens.Stock(ItemType) == 0)
            FeaturePanels.ShowProduction();
        base.OnClick();
    }
}
