/// <summary>The video button of a production slot: as the crafting one, its label ending in the play-video icon.</summary>
public sealed class ProductionSlotVideoActionButton : CraftingSlotVideoActionButton
{
    public override string GetButtonLabelText() => "-" + DurationText() + " " + UIUtil.GetInlineIcon(IconType.PlayVideo);
}
