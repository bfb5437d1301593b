/// <summary>The paint shop's button.</summary>
public sealed class WorldPaintShopButton : WorldUIButton
{
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.PaintShopTitle);
}
