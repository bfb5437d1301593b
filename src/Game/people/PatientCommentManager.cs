/// <summary>
/// What patients say, one comment each until the player reads it in the patient panel: now and then a remark
/// about their cold or flu, now and then a random remark, and at once a complaint when they have certain
/// thoughts, which replaces whatever they were about to say.
/// </summary>
public sealed class PatientCommentManager
{
    static PatientCommentManager? instance;

    public static PatientCommentManager Instance => instance ??= new PatientCommentManager();

    public static bool HasInstance => instance != null;

    static readonly IReadOnlyList<string> randomCommentsList = Keys("PATIENT_COMMENT_RANDOM_", 10);

    static readonly Dictionary<IllnessType, IReadOnlyList<string>> illnessCommentsDict = new(IllnessTypeComparer.Instance)
    {
        [IllnessType.CommonCold] = Keys("PATIENT_COMMENT_COMMONCOLD_", 3),
        [IllnessType.Flu] = Keys("PATIENT_COMMENT_FLU_", 3),
    };

    static readonly Dictionary<ThoughtType, IReadOnlyList<string>> thoughtCommentsDict = new(PatientThoughtComparer.Instance)
    {
        [ThoughtType.NoBench] = Keys("PATIENT_COMMENT_NOBENCH_", 4),
        [ThoughtType.FilthyFloor] = Keys("PATIENT_COMMENT_FILTHYFLOOR_", 4),
        [ThoughtType.NoDrink] = Keys("PATIENT_COMMENT_NODRINK_", 4),
        [ThoughtType.NoToilet] = Keys("PATIENT_COMMENT_NOTOILET_", 3),
        [ThoughtType.NoCafe] = Keys("PATIENT_COMMENT_NOCAFE_", 3),
        [ThoughtType.LongQueue] = Keys("PATIENT_COMMENT_LONGQUEUE_", 2),
    };

    // Patients who may be given an illness or random comment; reused for each choice.
    readonly List<Patient> candidates = new();
    float nextIllnessCommentTimer;
    float nextRandomCommentTimer;

    /// <summary>The comment waiting in each patient, already in the player's language, by person id.</summary>
    public Dictionary<long, string> PatientComments { get; } = new();

    // How many patients' comments the table has room for. It is kept at least as large as the hospital's
    // crowd (doubling as patients come), so a burst of comments — many patients walking over filth at once —
    // never grows it in a step.
    int commentRoom;

    public float IllnessCommentTimer => nextIllnessCommentTimer;

    public float RandomCommentTimer => nextRandomCommentTimer;

    /// <summary>Every text key a comment can come from.</summary>
    public static IEnumerable<string> AllCommentKeys
    {
        get
        {
            foreach (string key in randomCommentsList)
                yield return key;
            foreach (var keys in illnessCommentsDict.Values)
                foreach (string key in keys)
                    yield return key;
            foreach (var keys in thoughtCommentsDict.Values)
                foreach (string key in keys)
                    yield return key;
        }
    }

    // The keys prefix01 .. prefixNN.
    static IReadOnlyList<string> Keys(string prefix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++)
            keys[i] = prefix + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }

    /// <summary>No comments in the new hospital; the timers run on from where they were.</summary>
    public void Init() => PatientComments.Clear();

    /// <summary>Gives the table room for a comment from each of that many patients, doubling when it is short.</summary>
    public void KeepRoomFor(int patients)
    {
        if (patients <= commentRoom)
            return;
        commentRoom = Math.Max(patients, 2 * commentRoom);
        PatientComments.EnsureCapacity(commentRoom);
    }

    /// <summary>Each timer that runs out starts over (the overshoot is dropped) and makes its kind of comment.</summary>
    public void UpdateStep(float deltaTime)
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        nextIllnessCommentTimer -= deltaTime;
        nextRandomCommentTimer -= deltaTime;
        if (nextIllnessCommentTimer < 0)
        {
            nextIllnessCommentTimer = WardexSettings.IllnessCommentInterval;
            CreateIllnessComment();
        }
        if (nextRandomCommentTimer < 0)
        {
            nextRandomCommentTimer = WardexSettings.RandomCommentInterval;
            CreateRandomComment();
        }
    }

    /// <summary>A waiting or queued patient remarks on its illness, when its illness has remarks.</summary>
    public void CreateIllnessComment()
    {
        List<Patient>? possible = GetPossibleCommentPatients();
        if (possible == null || possible.Count == 0)
            return;
        Patient patient = possible.Choose()!;
        if (illnessCommentsDict.TryGetValue(patient.IllnessType, out IReadOnlyList<string>? keys))
            AddPatientComment(patient, RandomText(keys));
    }

    public void CreateRandomComment()
    {
        List<Patient>? possible = GetPossibleCommentPatients();
        if (possible == null || possible.Count == 0)
            return;
        AddPatientComment(possible.Choose()!, RandomText(randomCommentsList));
    }

    /// <summary>Queued patients without a comment and every waiting patient, in the registry's order; none in an empty hospital.</summary>
    public List<Patient>? GetPossibleCommentPatients()
    {
        IReadOnlyList<Patient> patients = PersonManager.Instance.PatientsInHospital;
        if (patients.Count == 0)
            return null;
        candidates.Clear();
        for (int i = 0; i < patients.Count; i++)
        {
            Patient patient = patients[i];
            if (patient.CurrentPatientState == Patient.PatientState.Waiting
                || (patient.CurrentPatientState == Patient.PatientState.Queued && !PatientHasComment(patient)))
                candidates.Add(patient);
        }
        return candidates;
    }

    /// <summary>A complaint the thought calls for replaces the patient's waiting comment; other thoughts say nothing.</summary>
    public void SetPatientThoughtComment(Patient? patient, ThoughtType thought)
    {
        if (patient == null || !thoughtCommentsDict.TryGetValue(thought, out IReadOnlyList<string>? keys))
            return;
        string text = RandomText(keys);
        RemovePatientComment(patient);
        AddPatientComment(patient, text);
    }

    /// <summary>Gives the patient the comment unless it still has one to say.</summary>
    public void AddPatientComment(Patient? patient, string? comment)
    {
        if (patient == null || string.IsNullOrEmpty(comment) || PatientHasComment(patient))
            return;
        PatientComments[patient.PersonId] = comment;
        patient.PersonUIController?.ShowCommentBubble();
    }

    /// <summary>The comment is said (or the patient gone).</summary>
    public void RemovePatientComment(Patient? patient)
    {
        if (patient != null)
            PatientComments.Remove(patient.PersonId);
    }

    public bool PatientHasComment(Patient? patient) => patient != null && PatientComments.ContainsKey(patient.PersonId);

    public string GetPatientComment(Patient? patient) =>
        patient != null && PatientComments.TryGetValue(patient.PersonId, out string? comment) ? comment : "";

    static string RandomText(IReadOnlyList<string> keys) => LocalizationManager.GetText(keys[ListExtensions.Rng.Next(keys.Count)]);

    internal static void ResetStatics() => instance = null;
}
