using Wardex.Platform;

/// <summary>The advisor's general list: each kind of thought that some patient has now, once, in the thought manager's order.</summary>
public sealed class AdvisorListControllerGeneralAlerts : AdvisorListController
{
    // One entry per kind, kept: the list is filled again every second while the advisor counts.
    readonly Dictionary<ThoughtType, PatientThoughtListData> entries = new();

    protected override void FillData(List<object> data)
    {
        if (!PatientThoughtManager.HasInstance)
            return;
        PatientThoughtManager thoughts = PatientThoughtManager.Instance;
        foreach (ThoughtType type in thoughts.ThoughtTypes)
        {
            if (thoughts.GetPatientAlertThoughtsCount(type) < 1)
                continue;
            if (!entries.TryGetValue(type, out PatientThoughtListData? entry))
                entries[type] = entry = new PatientThoughtListData(type);
            data.Add(entry);
        }
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is PatientThoughtListItem row && Data?[dataIndex] is PatientThoughtListData entry)
            row.Init(entry.ThoughtType);
    }
}
