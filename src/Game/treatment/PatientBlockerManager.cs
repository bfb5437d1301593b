/// <summary>
/// The patients held up until the player helps (a missing room, items asked for). Which blocker lets a patient
/// go belongs to the blocker rules; this keeps the list and releases the patients that are no longer blocked.
/// </summary>
public sealed class PatientBlockerManager
{
    static PatientBlockerManager? instance;

    public static PatientBlockerManager Instance => instance ??= new PatientBlockerManager();

    public static bool HasInstance => instance != null;

    readonly List<Patient> blockedPatients = new();

    public IReadOnlyList<Patient> BlockedPatients => blockedPatients;

    public void BlockPatient(Patient patient, int blockerType)
    {
        patient.CurrentBlockerType = blockerType;
        patient.CurrentPatientState = Patient.PatientState.Blocked;
        if (!blockedPatients.Contains(patient))
            blockedPatients.Add(patient);
    }

    /// <summary>Drops the patients whose blocker is gone or who have left the hospital.</summary>
    public void UpdateStep(float seconds)
    {
        for (int i = blockedPatients.Count - 1; i >= 0; i--)
        {
            var patient = blockedPatients[i];
            if (patient.CurrentBlockerType == 0 || !PersonManager.Instance.IsInHospital(patient))
                blockedPatients.RemoveAt(i);
        }
    }

    public void ClearBlockers() => blockedPatients.Clear();

    internal static void ResetStatics() => instance = null;
}
