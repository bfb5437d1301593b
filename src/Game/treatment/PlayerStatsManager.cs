using Wardex.Platform;

/// <summary>
/// The own hospital's cure statistics: the player's lifetime totals and the counts per illness, and the
/// overall cure rate drawn from them, which sets how fast patients lose health and happiness.
/// </summary>
public static class PlayerStatsManager
{
    static PlayerStats? currentPlayerStats;
    static Dictionary<IllnessType, IllnessStats>? illnessStats;
    // Patients in the hospital not cured yet, by illness number (the numbers are small): counted into a kept array
    // rather than a map, since the count runs whenever a patient's timer restarts.
    static int[] presentNotCured = new int[256];

    /// <summary>True between the hospital's set-up and its clearing; the statistics list shows counts only then.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>Zero counters for the player and for every illness type (none and the special ones included).</summary>
    public static void Init()
    {
        currentPlayerStats = new PlayerStats();
        var map = new Dictionary<IllnessType, IllnessStats>(EnumUtil.GetLength<IllnessType>(), IllnessTypeComparer.Instance);
        foreach (var type in EnumUtil.GetValues<IllnessType>())
            map.Add(type, new IllnessStats(type));
        illnessStats = map;
        Initialized = true;
    }

    /// <summary>Fresh zeros for whatever hospital comes next.</summary>
    public static void Clear()
    {
        Init();
        Initialized = false;
    }

    /// <summary>The player's counters, made empty on first use.</summary>
    public static PlayerStats GetCurrentPlayerStats() => currentPlayerStats ??= new PlayerStats();

    /// <summary>The counters of the illness; none (logged) before the statistics are set up.</summary>
    public static IllnessStats? GetIllnessStats(IllnessType type)
    {
        if (illnessStats != null && illnessStats.TryGetValue(type, out var stats))
            return stats;
        Log.Error("No illness stats kept for " + type);
        return null;
    }

    /// <summary>Every illness's counters, ascending by type number; none before the statistics are set up.</summary>
    public static IReadOnlyDictionary<IllnessType, IllnessStats>? GetAllStats() => illnessStats;

    // Counting

    /// <summary>A walk-in patient was let into the hospital.</summary>
    public static void PatientAdmitted(Patient? patient)
    {
        if (StatsOf(patient) is { } stats)
            stats.PatientsAdmitted++;
    }

    /// <summary>A patient finished; only a success counts, for the player and for the illness.</summary>
    public static void PatientCured(Patient? patient, bool success)
    {
        if (patient == null || !success)
            return;
        GetCurrentPlayerStats().PatientCured(patient);
        if (StatsOf(patient) is { } stats)
            stats.PatientsCured++;
    }

    public static void PatientDied(Patient? patient)
    {
        if (StatsOf(patient) is { } stats)
            stats.PatientsDied++;
    }

    // The counters of the patient's illness; none for no patient, no illness or an illness without counters.
    static IllnessStats? StatsOf(Patient? patient)
    {
        if (patient?.Illness == null)
            return null;
        return GetIllnessStats(patient.IllnessType);
    }

    // Cure rate

    /// <summary>
    /// Cured over decided patients of the discovered illnesses, within 0..1. Until a patient has been decided
    /// and one has been cured, the rate is 1, so a new hospital starts at the easy end.
    /// </summary>
    public static float GetOverallCureRate()
    {
        if (holdingCureRate)
        {
            if (float.IsNaN(heldCureRate))
                heldCureRate = CountOverallCureRate();
            return heldCureRate;
        }
        return CountOverallCureRate();
    }

    // While time away is caught up, every patient of a pass restarts its timers at once: the rate is counted
    // at its first use in the pass and held to the pass's end, instead of a walk over every patient for each.
    static bool holdingCureRate;
    static float heldCureRate = float.NaN;

    /// <summary>Runs one pass of the time simulation's patients with the overall cure rate counted once for all of them.</summary>
    public static void WithHeldCureRate<T>(T state, Action<T> pass)
    {
        holdingCureRate = true;
        heldCureRate = float.NaN;
        try
        {
            pass(state);
        }
        finally
        {
            holdingCureRate = false;
            heldCureRate = float.NaN;
        }
    }

    static float CountOverallCureRate()
    {
        if (illnessStats == null)
            return 1;
        // One walk over the patients for every illness at once: the rate is asked whenever a patient's timer
        // restarts, so a walk per illness would grow with patients times illnesses.
        int[] present = presentNotCured;
        Array.Clear(present);
        if (PersonManager.HasInstance)
        {
            ReadOnlySpan<Patient> patients = PersonManager.Instance.PatientsInHospitalNow;
            for (int i = 0; i < patients.Length; i++)
            {
                Patient patient = patients[i];
                if (patient.Illness is { } illness && patient.VisitedRooms.Contains(illness.TreatmentRoomType))
                    continue;
                int type = (int)patient.IllnessType;
                if (type < 0)
                    continue;
                if (type >= present.Length)
                    Array.Resize(ref presentNotCured, Math.Max(type + 1, present.Length * 2));
                present = presentNotCured;
                present[type]++;
            }
        }
        int cured = 0, decided = 0;
        foreach (var stats in illnessStats.Values)
        {
            // An illness nobody was admitted with or cured of adds nothing to either sum: most of them in a
            // young hospital, so their discovery is not looked up.
            if ((stats.PatientsCured == 0 && stats.PatientsAdmitted <= 0) || !IllnessManager.IsIllnessDiscovered(stats.IllnessType))
                continue;
            cured += stats.PatientsCured;
            int type = (int)stats.IllnessType;
            int inside = (uint)type < (uint)present.Length ? present[type] : 0;
            decided += Math.Max(0, stats.PatientsAdmitted - inside);
        }
        if (decided < 1 || cured < 1)
            return 1;
        return Math.Clamp(cured / (float)decided, 0f, 1f);
    }

    /// <summary>
    /// The interval of a new health-loss timer: a poor cure rate gives patients more time. Some bounds are
    /// compared against the rate widened to double, so a rate of exactly 0.65 in single precision lies below
    /// 0.65.
    /// </summary>
    public static float CalculatePatientHealthLossInterval(float interval)
    {
        float rate = GetOverallCureRate();
        double wide = rate;
        if (wide < 0.4)
            return interval * 1.8f;
        if (wide < 0.55)
            return interval * 1.4f;
        if (wide < 0.65)
            return interval * 1.2f;
        if (rate < 0.75f)
            return interval * 1.05f;
        return interval;
    }

    /// <summary>
    /// The interval of a new happiness-loss timer: the old lose happiness more slowly, and a good cure rate
    /// makes every patient lose it much more often.
    /// </summary>
    public static float CalculatePatientHappinessLossInterval(PatientSubClass subClass)
    {
        float interval = WardexSettings.HappinessLossBaseInterval;
        if (subClass == PatientSubClass.OldFemale)
            interval *= 1.5f;
        else if (subClass == PatientSubClass.OldMale)
            interval *= 1.3f;
        float rate = GetOverallCureRate();
        double wide = rate;
        if (rate < 0.5f)
            return interval;
        if (wide < 0.65)
            return interval / 3f;
        if (rate < 0.75f)
            return interval * 0.125f;
        if (wide < 0.85)
            return interval / 12f;
        return interval * 0.0625f;
    }

    internal static void ResetStatics()
    {
        currentPlayerStats = null;
        illnessStats = null;
        Initialized = false;
        holdingCureRate = false;
        heldCureRate = float.NaN;
    }
}
