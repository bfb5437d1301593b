using Wardex.Platform;

/// <summary>
/// The advisor's patients: special patients, then VIPs, then those held for a missing room, then those waiting
/// on a dialog (special and VIP patients are already listed). Each patient is listed once, even a special or
/// VIP patient who is also held for a room.
/// </summary>
public sealed class AdvisorListControllerPatientAlerts : AdvisorListController
{
    /// <summary>The row of special and VIP patients, when the list has one; they get the plain row otherwise.</summary>
    public SpecialPatientListItem? SpecialCellTemplate { get; set; }

    protected override ListCellView? GetCellTemplate(int dataIndex) =>
        SpecialCellTemplate != null && Data?[dataIndex] is Patient { PatientClass: PatientClass.Special or PatientClass.Vip }
            ? SpecialCellTemplate : CellTemplate;

    protected override void FillData(List<object> data)
    {
        if (PersonManager.HasInstance)
        {
            PersonManager people = PersonManager.Instance;
            for (int i = 0; i < people.SpecialPatientCount; i++)
                AddOnce(data, people.SpecialPatients[i]);
            for (int i = 0; i < people.VipPatientCount; i++)
                AddOnce(data, people.VipPatients[i]);
        }
        if (!PatientBlockerManager.HasInstance)
            return;
        PatientBlockerManager blockers = PatientBlockerManager.Instance;
        List<Patient>? held = blockers.GetBlockedPatientsWithBlockerType(PatientBlockerManager.RegularBlockerTypes);
        if (held != null)
            for (int i = 0; i < held.Count; i++)
                AddOnce(data, held[i]);
        List<Patient>? asking = blockers.GetBlockedPatientsWithBlockerType(PatientBlockerManager.DialogBlockerTypes);
        if (asking != null)
            for (int i = 0; i < asking.Count; i++)
                if (asking[i].PatientClass is not (PatientClass.Vip or PatientClass.Special))
                    AddOnce(data, asking[i]);
    }

    static void AddOnce(List<object> data, Patient? patient)
    {
        if (patient != null && !data.Contains(patient))
            data.Add(patient);
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is PatientListItem row && Data?[dataIndex] is Patient patient)
            row.Init(patient);
    }
}
