/*
 * Feeds the info tab: the base's ReloadData clears Data and calls FillData, then each cell is
 * bound to its alert by index.
 */
using Wardex.Platform;

/// <summary>The advisor's info list: the hospital alerts, in the order they were raised.</summary>
public sealed class AdvisorListControllerInfoAlerts : AdvisorListController
{
    protected override void FillData(List<object> data)
    {
        // Reading Instance would create the manager; without one the list just stays empty.
        if (!HospitalAlertManager.HasInstance)
            return;
        IReadOnlyList<HospitalAlert> alerts = HospitalAlertManager.Instance.Alerts;
        for (int i = 0; i < alerts.Count; i++)
            data.Add(alerts[i]);
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is HospitalAlertListItem row && Data?[dataIndex] is HospitalAlert alert)
            row.Init(alert);
    }
}
