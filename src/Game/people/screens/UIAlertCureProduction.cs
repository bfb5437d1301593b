/// <summary>The badge of the productions: lit while a made item waits to be collected.</summary>
public sealed class UIAlertCureProduction : UIAlertIcon
{
    public override bool ShouldShow() => AnyCureReady();

    public override void ToggleDisplay(bool flag)
    {
        base.ToggleDisplay(flag);
        UIAlertMainButtonsList.RefreshMainUIAlert();
    }

    /// <summary>The warehouse's production, the instant or the timed boosters' has a slot ready; a missing one is not ready.</summary>
    public static bool AnyCureReady()
    {
        if (Warehouse.HasPlayerWarehouse && Warehouse.PlayerWarehouse.Production is { } production && production.IsAnySlotReadyToClaim())
            return true;
        if (!ResearchCraftManager.HasInstance)
            return false;
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        return (manager.InstantProduction?.IsAnySlotReadyToClaim() ?? false) || (manager.TimedProduction?.IsAnySlotReadyToClaim() ?? false);
    }
}
