/// <summary>
/// The badge of the button that opens the drawer of the warehouse and productions: lit while either of them
/// waits for the player, so collecting the cures does not darken it while the warehouse is still full.
/// </summary>
public sealed class UIAlertMainButtonsList : UIAlertIcon
{
    public override bool ShouldShow()
    {
        RefreshMainUIAlert();
        return HospitalAlertManager.Instance.ShouldShowMainUIAlert;
    }

    /// <summary>The shared flag follows both sources, not whichever of their badges changed last.</summary>
    public static void RefreshMainUIAlert() =>
        HospitalAlertManager.Instance.ShouldShowMainUIAlert = UIAlertCureProduction.AnyCureReady() || UIAlertWarehouseFull.IsWarehouseFull();
}
