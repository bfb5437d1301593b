using Wardex.Platform;

/// <summary>The advisor's general list: each kind of thought that some patient has now, once, in the thought manager's order.</summary>
public sealed class AdvisorListControllerGeneralAlerts : AdvisorListController
{
    // One entry per kind, made with the list: it is filled again every second while the advisor counts, and a
    // kind's first complaint then makes nothing.
    readonly Dictionary<ThoughtType, PatientThoughtListData> entries = MakeEntries();

    static Dictionary<ThoughtType, PatientThoughtListData> MakeEntries()
    {
        ThoughtType[] kinds = Enum.GetValues<ThoughtType>();
        var made = new Dictionary<ThoughtType, PatientThoughtListData>(kinds.Length);
        foreach (ThoughtType kind in kinds)
            made[kind] = new PatientThoughtListData(kind);
        return made;
    }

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
