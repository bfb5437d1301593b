using Wardex.Platform;

/// <summary>
/// The advisor's patients: special patients, then VIPs, then those held for a missing room, then those waiting
/// on a dialog (special and VIP patients are already listed). Each patient is listed once, even a special or
/// VIP patient who is also held for a room.
/// </summary>
public sealed class AdvisorListControllerPatientAlerts : AdvisorListController
{
    // One list kept for the blocked patients: the drawer fills itself again every second.
    readonly List<Patient> blocked = new();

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
        blocked.Clear();
        blockers.AddBlockedPatientsWithBlockerType(PatientBlockerManager.RegularBlockerTypes, blocked);
        for (int i = 0; i < blocked.Count; i++)
            AddOnce(data, blocked[i]);
        blocked.Clear();
        blockers.AddBlockedPatientsWithBlockerType(PatientBlockerManager.DialogBlockerTypes, blocked);
        for (int i = 0; i < blocked.Count; i++)
            if (blocked[i].PatientClass is not (PatientClass.Vip or PatientClass.Special))
                AddOnce(data, blocked[i]);
        blocked.Clear();
    }

    /// <summary>Room for as many patients in the list and in the blocked patients' list.</summary>
    public override void KeepRoomFor(int count)
    {
        base.KeepRoomFor(count);
        blocked.EnsureCapacity(count);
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
