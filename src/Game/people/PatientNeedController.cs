using Wardex.Platform;

/// <summary>
/// One patient's needs: for each need what the patient expects (fixed by the player's reputation when the
/// patient is made), its meter and whether it is sated, successfully or not. A need the reputation does not
/// expect starts sated and stays out of the patient's way; a sated need never changes its meter again.
/// </summary>
public sealed class PatientNeedController
{
    public static readonly int NeedCount = EnumUtil.GetLength<PatientNeedType>();

    /// <summary>One need of one patient.</summary>
    public sealed class PatientNeedHolder
    {
        float needMeter;
        // 0 not sated, 1 sated successfully, -1 sated but failed.
        int satiationStatus;

        public PatientNeedHolder(int expectedQuality, float minMeter, float maxMeter, float initialMeter)
        {
            ExpectedQuality = expectedQuality;
            MinMeter = minMeter;
            MaxMeter = maxMeter;
            NeedMeter = initialMeter;
        }

        public int ExpectedQuality { get; set; }

        public float MinMeter { get; }

        public float MaxMeter { get; }

        /// <summary>Kept within <see cref="MinMeter"/> and <see cref="MaxMeter"/>.</summary>
        public float NeedMeter
        {
            get => needMeter;
            set => needMeter = Math.Clamp(value, MinMeter, MaxMeter);
        }

        public int SatiationStatus => satiationStatus;

        public bool ShouldCheckNeed() => satiationStatus == 0;

        public void SateNeed(bool successful) => satiationStatus = successful ? 1 : -1;

        public void UnsateNeed() => satiationStatus = 0;

        public bool IsSatedSuccessfully() => satiationStatus == 1;
    }

    /// <summary>Equality of need kinds by their number, without boxing.</summary>
    public sealed class PatientNeedTypeComparer : IEqualityComparer<PatientNeedType>
    {
        public static readonly PatientNeedTypeComparer Instance = new();

        public bool Equals(PatientNeedType x, PatientNeedType y) => x == y;

        public int GetHashCode(PatientNeedType obj) => (int)obj;
    }

    // The needs that move with the diagnosis treatments, in the order they are lowered.
    static readonly PatientNeedType[] timeNeeds = [PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Cafe];

    public PatientNeedController(Patient? patient)
    {
        AutoHandledNeeds = [PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Cafe];
        Patient = patient;
        Init();
    }

    public Patient? Patient { get; }

    /// <summary>The needs the patient sees to by itself between treatments, in the order last shuffled.</summary>
    public List<PatientNeedType> AutoHandledNeeds { get; }

    public Dictionary<PatientNeedType, PatientNeedHolder> PatientNeeds { get; private set; } = new(PatientNeedTypeComparer.Instance);

    /// <summary>A holder for each need, with the expectations of the player's reputation now.</summary>
    public void Init()
    {
        if (Patient == null)
            return;
        PatientNeeds = new(PatientNeedTypeComparer.Instance);
        Dictionary<PatientNeedType, PatientNeedManager.PatientNeedLevel?> levels = GetNeedLevelsForPatient();
        if (levels.Count == 0)
        {
            Log.Error("Couldn't initialize need levels for patient " + Patient);
            return;
        }
        foreach (var (type, level) in levels)
        {
            if (PatientNeedManager.GetNeedManagerForNeed(type)?.CreateNeedHolderForPatient(level, Patient) is { } holder)
                PatientNeeds[type] = holder;
        }
    }

    /// <summary>The level the player's reputation expects of every need, in need order; none where no level fits.</summary>
    public static Dictionary<PatientNeedType, PatientNeedManager.PatientNeedLevel?> GetNeedLevelsForPatient()
    {
        var levels = new Dictionary<PatientNeedType, PatientNeedManager.PatientNeedLevel?>(PatientNeedTypeComparer.Instance);
        foreach (var type in EnumUtil.GetValues<PatientNeedType>())
            levels[type] = PatientNeedManager.GetNeedManagerForNeed(type)?.GetCurrentNeedLevel();
        return levels;
    }

    public PatientNeedHolder? GetNeedHolder(PatientNeedType need) => PatientNeeds.GetValueOrDefault(need);

    public float GetNeedValue(PatientNeedType need)
    {
        if (GetNeedHolder(need) is { } holder)
            return holder.NeedMeter;
        Log.Error("Couldn't get need value for " + need + "! Not found in the dictionary!");
        return 0;
    }

    /// <summary>The meter, 0 without a holder; quiet, for the save record.</summary>
    public float NeedValue(PatientNeedType need) => GetNeedHolder(need)?.NeedMeter ?? 0;

    /// <summary>Sets the meter of a need not yet sated; a need the patient does not have is left alone.</summary>
    public void SetNeedValue(PatientNeedType need, float value)
    {
        if (GetNeedHolder(need) is { } holder && holder.ShouldCheckNeed())
            holder.NeedMeter = value;
    }

    /// <summary>Due: not sated and the meter run down to its bottom.</summary>
    public bool ShouldHandleNeed(PatientNeedType need) =>
        Holder(need, "handle") is { } holder && holder.ShouldCheckNeed() && holder.NeedMeter <= holder.MinMeter;

    public bool IsNeedSated(PatientNeedType need) => Holder(need, "handle") is { } holder && !holder.ShouldCheckNeed();

    public bool IsNeedSatedSuccessfully(PatientNeedType need) => Holder(need, "handle")?.IsSatedSuccessfully() ?? false;

    public int GetExpectedNeedQuality(PatientNeedType need) => Holder(need, "handle")?.ExpectedQuality ?? 0;

    public void SateNeed(PatientNeedType need, bool success) => Holder(need, "sate")?.SateNeed(success);

    /// <summary>Makes a sated need count again; only the developer keys do this.</summary>
    public void UnsateNeed(PatientNeedType need) => Holder(need, "unsate")?.UnsateNeed();

    /// <summary>After a diagnosis treatment drinks, toilet and café come one treatment closer (whole steps, not below the bottom).</summary>
    public void UpdateTimeNeeds()
    {
        foreach (var need in timeNeeds)
            SetNeedValue(need, (int)GetNeedValue(need) - 1);
    }

    PatientNeedHolder? Holder(PatientNeedType need, string action)
    {
        if (GetNeedHolder(need) is { } holder)
            return holder;
        Log.Error("Couldn't " + action + " need " + need + "! Not found in the dictionary!");
        return null;
    }
}
