/// <summary>The crafting button: of the pharma factory when set to instant crafting, else of the booster lab.</summary>
public sealed class WorldCraftingButton : WorldUIButton
{
    /// <summary>Set in the scene: this button stands at the pharma factory.</summary>
    public bool Instant { get; set; }

    public override string GetButtonLabel() =>
        LocalizationManager.GetText(Instant ? LocalizationKeys.UiCraftingPharmaFactoryTitleText : LocalizationKeys.UiCraftingBoosterLabTitleText);
}
