/// <summary>A placed corridor prop picked up. It is set down where it is; removed, it is sold back for its refund.</summary>
public sealed class PropMovementMode : BuildMode
{
    public override GameState State => GameState.PropMovement;

    public override bool ForRooms => false;

    public override bool IsNewItem => false;

    public override bool Place(GridItem item)
    {
        item.FixPosition();
        return true;
    }

    public override bool Delete(GameController controller, GridItem item)
    {
        if (item is not Prop prop || !prop.CanBeRemoved())
            return false;
        prop.Refund();
        PlaySound(AudioManager.SoundFXType.CoinCheckout);
        Currency currency = PropDefinition.GetPropCurrency(prop.PropType, prop.ModelVariation);
        controller.DeleteItem(prop);
        return true;
    }
}
