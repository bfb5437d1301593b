using Wardex.Platform;

/// <summary>
/// The patients held up until the player helps: a missing room, a special patient waiting for its diagnosis, a
/// dialog. The manager keeps them in the order they were blocked and lets each go once its blocker allows.
/// Which patient a dialog is due for belongs to the dialog rules; until they exist no dialog is ever due.
/// </summary>
public sealed class PatientBlockerManager
{
    static PatientBlockerManager? instance;

    public static PatientBlockerManager Instance => instance ??= new PatientBlockerManager();

    public static bool HasInstance => instance != null;

    readonly List<Patient> blockedPatients = new();

    /// <summary>The blocked patients in the order they were blocked; a patient blocked twice is listed twice.</summary>
    public IReadOnlyList<Patient> BlockedPatients => blockedPatients;

    public int BlockedPatientCount => blockedPatients.Count;

    public void Init() => blockedPatients.Clear();

    /// <summary>The patient takes the blocker (none is kept as none), is blocked and joins the list.</summary>
    public void BlockPatient(Patient? patient, PatientBlocker? blocker)
    {
        if (patient == null)
            return;
        patient.CurrentBlocker = blocker;
        patient.CurrentPatientState = Patient.PatientState.Blocked;
        blockedPatients.Add(patient);
    }

    public void BlockPatientSpecificRoom(Patient? patient, RoomType roomType) => BlockPatient(patient, new PatientSpecificRoomBlocker(roomType));

    public void BlockPatientSpecial(Patient? patient) => BlockPatient(patient, new PatientSpecialIllnessBlocker());

    /// <summary>Restores a blocker of a saved kind: a special patient's, or a dialog that waits for the player's answer.</summary>
    public void BlockPatientFromBlockerType(Patient? patient, BlockerType type)
    {
        switch (type)
        {
            case BlockerType.SpecificRoom:
                return;
            case BlockerType.SpecialIllness:
                BlockPatientSpecial(patient);
                return;
            case BlockerType.RandomItemDialog or BlockerType.TutorialDialog:
                BlockPatient(patient, new PatientDialogBlocker(type));
                return;
            default:
                Log.Error("Cannot block patient with type " + type + ": dialog not defined!");
                return;
        }
    }

    /// <summary>A diagnosed special patient waits for its final dialog; nothing for other patients.</summary>
    public void BlockPatientWithRandomManualCureDialog(Patient? patient)
    {
        if (patient?.Illness is { IllnessClass: IllnessClass.Special })
            BlockPatient(patient, new PatientDialogBlocker(BlockerType.RandomItemDialog));
    }

    /// <summary>Blocks the patient with a dialog when one is due; no dialog is defined yet, so never.</summary>
    public bool CheckBlockPatient(Patient? patient) => false;

    /// <summary>Drops the patient's first entry once it is no longer blocked or can be let go now.</summary>
    public void TryToUnblockPatient(Patient? patient)
    {
        if (patient == null)
            return;
        if (patient.CurrentPatientState != Patient.PatientState.Blocked || patient.TryToUnblock())
            blockedPatients.Remove(patient);
    }

    /// <summary>
    /// Lets go every listed patient whose blocker is gone or allows it; a patient that has left the hospital
    /// is dropped. The list is walked by index with its count read again, as releases shorten it.
    /// </summary>
    public void UpdateStep(float seconds)
    {
        for (int i = 0; i < blockedPatients.Count; i++)
        {
            Patient patient = blockedPatients[i];
            if (!PersonManager.Instance.IsInHospital(patient))
            {
                blockedPatients.RemoveAt(i);
                i--;
                continue;
            }
            if (patient.CurrentBlocker == null || patient.CurrentBlocker.CanUnblock(patient))
                TryToUnblockPatient(patient);
        }
    }

    public int GetBlockerTypePatientCount(IReadOnlyList<BlockerType>? types)
    {
        if (types == null)
            return 0;
        int count = 0;
        for (int i = 0; i < blockedPatients.Count; i++)
            if (blockedPatients[i].CurrentBlocker is { } blocker && Contains(types, blocker.GetBlockerType()))
                count++;
        return count;
    }

    static bool Contains(IReadOnlyList<BlockerType> types, BlockerType type)
    {
        for (int i = 0; i < types.Count; i++)
            if (types[i] == type)
                return true;
        return false;
    }

    /// <summary>Empties the list; the patients keep their blockers and states.</summary>
    public void ClearBlockers() => blockedPatients.Clear();

    internal static void ResetStatics() => instance = null;
}
