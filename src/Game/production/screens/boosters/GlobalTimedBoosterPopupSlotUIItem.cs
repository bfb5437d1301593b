/// <summary>A running timed booster in the HUD's boosters pop-up: the slot cell's look plus the booster's effects.</summary>
public sealed class GlobalTimedBoosterPopupSlotUIItem : GlobalTimedBoosterSlotUIItem
{
    public GlobalTimedBoosterEffectsPanel? BoosterEffects { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        if (BoosterSlot != null)
            BoosterEffects?.ShowBoosterEffects(BoosterSlot.GetCurrentEquipment());
    }
}
