/// <summary>The warehouse's button.</summary>
public sealed class WorldWarehouseButton : WorldUIButton
{
    public override string GetButtonLabel() => LocalizationManager.GetText(LocalizationKeys.WarehouseUiTitle);

    /// <summary>Opens the panel, as the scene binds the button's click to.</summary>
    public void OnClick() => UIController.Instance?.OpenWorldFeature(WorldFeature.Warehouse);
}
