/// <summary>A new prop in hand. Setting it down pays its price in its currency and earns the placement experience.</summary>
public sealed class PropPlacementMode : BuildMode
{
    public override GameState State => GameState.PropPlacement;

    public override bool ForRooms => false;

    public override bool IsNewItem => true;

    public override bool Place(GridItem item)
    {
        if (item is not Prop prop)
            return false;
        int price = PropDefinition.GetPropPrice(prop.PropType, prop.ModelVariation);
        Currency currency = PropDefinition.GetPropCurrency(prop.PropType, prop.ModelVariation);
        if (!Pay(price, currency))
            return false;
        prop.FixPosition();
        prop.FinishPropPlacement();
        QuestManager.Instance.PropPlaced(prop);
        SendPurchase(EventDefinitions.SubCatPropPurchase, prop.PropType.ToString(), EventDefinitions.GetCurrencyParams(price, currency));
        return true;
    }
}
