/// <summary>The warehouse button's badge: lit while items wait in overflow.</summary>
public sealed class UIAlertWarehouseFull : UIAlertIcon
{
    public override bool ShouldShow() => IsWarehouseFull();

    public override void ToggleDisplay(bool flag)
    {
        base.ToggleDisplay(flag);
        UIAlertMainButtonsList.RefreshMainUIAlert();
    }

    public static bool IsWarehouseFull() => Warehouse.HasPlayerWarehouse && Warehouse.PlayerWarehouse.ShouldShowOverflowDialog();
}
