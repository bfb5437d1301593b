using Wardex.Platform;

/// <summary>The advisor's general list: each kind of thought that some patient has now, once, in the thought manager's order.</summary>
public sealed class AdvisorListControllerGeneralAlerts : AdvisorListController
{
    protected override void FillData(List<object> data)
    {
        if (!PatientThoughtManager.HasInstance)
            return;
        PatientThoughtManager thoughts = PatientThoughtManager.Instance;
        foreach (ThoughtType type in thoughts.AllThoughts.Keys)
            if (thoughts.GetPatientAlertThoughtsCount(type) >= 1)
                data.Add(new PatientThoughtListData(type));
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is PatientThoughtListItem row && Data?[dataIndex] is PatientThoughtListData entry)
            row.Init(entry.ThoughtType);
    }
}
