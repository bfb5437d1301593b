/// <summary>The medical store's button: the warehouse shop, where production runs.</summary>
public sealed class WorldMedicalStoreButton : WorldUIButton
{
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.UiMedicalStoreTitle);
}
