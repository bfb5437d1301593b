using Wardex.Platform;

/// <summary>
/// The patients held up until the player helps: a missing room, a special patient waiting for its diagnosis, a
/// dialog. The manager keeps them in the order they were blocked, lets each go once its blocker allows, and
/// decides when a cured patient stops with a dialog (not too many at once, and spaced out in time).
/// </summary>
public sealed class PatientBlockerManager
{
    static PatientBlockerManager? instance;

    public static PatientBlockerManager Instance
    {
        get => instance ??= new PatientBlockerManager();
        set => instance = value;
    }

    public static bool HasInstance => instance != null;

    /// <summary>
    /// Whether the game has a patient dialog panel the player can answer with. Until one registers, no patient is
    /// stopped with a dialog: it could never be let go and would stand in the hospital for good.
    /// </summary>
    public static bool DialogsCanBeAnswered { get; set; }

    /// <summary>The kinds the advisor lists as regular blocks.</summary>
    public static readonly IReadOnlyList<BlockerType> RegularBlockerTypes = [BlockerType.SpecificRoom];

    /// <summary>The kinds that wait for the player's answer.</summary>
    public static readonly IReadOnlyList<BlockerType> DialogBlockerTypes = [BlockerType.RandomItemDialog, BlockerType.TutorialDialog];

    readonly List<Patient> blockedPatients = new();

    public PatientBlockerManager() => Init();

    /// <summary>
    /// The player confirmed sending a dialog's patient home, with the answer: only then does the patient's dialog
    /// panel show the answer's result, so a cancelled question leaves the dialog as it was.
    /// </summary>
    public Signal<(Patient Patient, DialogOption Answer)> SentHomeAfterConfirm { get; } = new();

    /// <summary>
    /// The player paid diamonds for a dialog's missing items and the cures were given, with the answer: the
    /// patient's dialog panel shows its result then, as it does for an answer chosen on the panel.
    /// </summary>
    public Signal<(Patient Patient, DialogOption Answer)> CuresGivenAfterOffer { get; } = new();

    /// <summary>The blocked patients in the order they were blocked, each once.</summary>
    public IReadOnlyList<Patient> BlockedPatients => blockedPatients;

    public int BlockedPatientCount => blockedPatients.Count;

    public void Init() => blockedPatients.Clear();

    /// <summary>The fewest places the list keeps free for patients stopped after an autosave.</summary>
    public const int SpareBlockedPlaces = 8;

    /// <summary>
    /// Gives the list of stopped patients room ahead (a quarter more than it holds, at least
    /// <see cref="SpareBlockedPlaces"/> more), at a moment that makes records anyway: a patient stopped in a
    /// step of play after it then grows no list.
    /// </summary>
    public void KeepRoomAhead() => blockedPatients.EnsureCapacity(blockedPatients.Count + Math.Max(SpareBlockedPlaces, blockedPatients.Count / 4));

    /// <summary>
    /// The patient takes the blocker (none is kept as none), is blocked and joins the list. A patient already
    /// listed keeps its place with the new blocker: listing it twice would count it twice against the caps.
    /// </summary>
    public void BlockPatient(Patient? patient, PatientBlocker? blocker)
    {
        if (patient == null)
            return;
        patient.CurrentBlocker = blocker;
        patient.CurrentPatientState = Patient.PatientState.Blocked;
        if (!blockedPatients.Contains(patient))
            blockedPatients.Add(patient);
    }

    public void BlockPatientSpecificRoom(Patient? patient, RoomType roomType) => BlockPatient(patient, new PatientSpecificRoomBlocker(roomType));

    public void BlockPatientSpecial(Patient? patient) => BlockPatient(patient, new PatientSpecialIllnessBlocker());

    /// <summary>Blocks the patient with the shared dialog of the type; a type without one is logged and changes nothing.</summary>
    public void BlockPatientDialog(Patient? patient, BlockerType type)
    {
        if (patient == null)
            return;
        var dialog = PatientDialogBlocker.GetDialogForType(type);
        if (dialog == null)
        {
            Log.Error("Cannot block patient with type " + type + ": dialog not defined!");
            return;
        }
        BlockPatient(patient, dialog);
    }

    /// <summary>Blocks the patient with a blocker of a saved kind; a missing room is not known, so that kind does nothing.</summary>
    public void BlockPatientFromBlockerType(Patient? patient, BlockerType type)
    {
        switch (type)
        {
            case BlockerType.SpecificRoom:
                return;
            case BlockerType.SpecialIllness:
                BlockPatientSpecial(patient);
                return;
            default:
                BlockPatientDialog(patient, type);
                return;
        }
    }

    /// <summary>Blocks the patient with its own dialog, the same one every time for the same patient.</summary>
    public void BlockPatientWithRandomDialog(Patient? patient)
    {
        if (patient == null)
            return;
        BlockPatient(patient, PatientDialogBlocker.TakeDialogFor(patient));
    }

    /// <summary>A diagnosed special patient waits for its final dialog; nothing for other patients.</summary>
    public void BlockPatientWithRandomManualCureDialog(Patient? patient)
    {
        if (patient?.Illness is { IllnessClass: IllnessClass.Special })
            BlockPatientWithRandomDialog(patient);
    }

    /// <summary>
    /// Whether a cured patient should stop with a dialog now: never when visiting, below the first dialog level
    /// or early in the tutorial; always for a VIP; otherwise while fewer dialogs than the level allows are open
    /// and the pause since the last one is over.
    /// </summary>
    public bool ShouldBlockPatientWithDialog(Patient? patient)
    {
        if (!DialogsCanBeAnswered || patient == null || GameStateManager.IsVisitingHospital || patient.Illness == null || !patient.IsCured())
            return false;
        int level = PlayerProfile.CurrentPlayer.Level;
        if (level < WardexSettings.RequiredLevelForFirstDialogPatient || !TutorialActionManager.ArePatientDialogsEnabled())
            return false;
        if (patient.PatientClass == PatientClass.Vip)
            return true;
        int open = 0;
        for (int i = 0; i < blockedPatients.Count; i++)
            if (blockedPatients[i]?.CurrentBlocker is PatientDialogBlocker)
                open++;
        var limits = WardexSettings.MaxNumberOfDialogsPerLevel;
        if (open >= limits[Math.Clamp(level, 0, limits.Count - 1)])
            return false;
        return PatientGenerator.Instance.NextDialogTime is { HasFinished: true };
    }

    /// <summary>Stops the patient with its dialog when one is due, and spaces out the next; whether it stopped.</summary>
    public bool CheckBlockPatient(Patient? patient)
    {
        if (patient == null || !ShouldBlockPatientWithDialog(patient))
            return false;
        BlockPatientWithRandomDialog(patient);
        RestartNextDialogTime();
        return true;
    }

    /// <summary>The next non-VIP dialog waits the full pause from now.</summary>
    public static void RestartNextDialogTime() => PatientGenerator.Instance.RestartNextDialogTime();

    /// <summary>Drops the patient from the list once it is no longer blocked or can be let go now.</summary>
    public void TryToUnblockPatient(Patient? patient)
    {
        if (patient == null)
            return;
        if (patient.CurrentPatientState != Patient.PatientState.Blocked || patient.TryToUnblock())
            blockedPatients.Remove(patient);
    }

    /// <summary>Takes the patient off the list, whatever its state (its dialog was answered).</summary>
    public void RemoveBlockedPatient(Patient? patient)
    {
        if (patient != null)
            blockedPatients.Remove(patient);
    }

    /// <summary>
    /// Lets go every listed patient whose blocker is gone or allows it; a patient that has left the hospital
    /// is dropped, so it neither holds a place under the caps nor is stepped after it is gone. The list is
    /// walked by index with its count read again, as releases shorten it.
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

    /// <summary>How many listed patients have a blocker of one of the kinds.</summary>
    public int GetBlockerTypePatientCount(IReadOnlyList<BlockerType>? types)
    {
        if (types == null)
            return 0;
        int count = 0;
        for (int i = 0; i < blockedPatients.Count; i++)
            if (blockedPatients[i]?.CurrentBlocker is { } blocker && Contains(types, blocker.GetBlockerType()))
                count++;
        return count;
    }

    public int GetRegularBlockedPatientsCount() => GetBlockerTypePatientCount(RegularBlockerTypes);

    public int GetDialogBlockedPatientsCount() => GetBlockerTypePatientCount(DialogBlockerTypes);

    /// <summary>A new list of the listed patients with a blocker of one of the kinds, in list order; none without kinds.</summary>
    public List<Patient>? GetBlockedPatientsWithBlockerType(IReadOnlyList<BlockerType>? types)
    {
        if (types == null)
            return null;
        var found = new List<Patient>();
        AddBlockedPatientsWithBlockerType(types, found);
        return found;
    }

    /// <summary>Adds the blocked patients whose blocker is one of the types to the list, in the order they were blocked.</summary>
    public void AddBlockedPatientsWithBlockerType(IReadOnlyList<BlockerType> types, List<Patient> into)
    {
        for (int i = 0; i < blockedPatients.Count; i++)
            if (blockedPatients[i]?.CurrentBlocker is { } blocker && Contains(types, blocker.GetBlockerType()))
                into.Add(blockedPatients[i]);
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

    internal static void ResetStatics()
    {
        instance = null;
        DialogsCanBeAnswered = false;
    }
}
