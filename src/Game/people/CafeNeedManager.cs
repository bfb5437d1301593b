/// <summary>The café need: any café room, however far, and a visit or a complaint.</summary>
public sealed class CafeNeedManager : PatientNeedManager
{
    public sealed class CafeNeedLevel(CafeNeedQuality quality, string nameKey) : PatientNeedLevel<CafeNeedQuality>(quality, nameKey);

    static CafeNeedManager? instance;

    public static CafeNeedManager Instance => instance ??= new CafeNeedManager();

    public static readonly IReadOnlyList<PatientNeedLevel> CafeNeedLevels =
    [
        new CafeNeedLevel(CafeNeedQuality.None, NoneLevelKey),
        new CafeNeedLevel(CafeNeedQuality.Cafe, "UI_PLAYERREP_NEEDS_CAFE_TEXT"),
    ];

    public override PatientNeedType ManagedNeed => PatientNeedType.Cafe;

    public override IReadOnlyList<PatientNeedLevel> GetDefinedNeedLevels() => CafeNeedLevels;

    /// <summary>Queues the patient at the end of the best café's queue; false when there is none or it refuses.</summary>
    public static bool PatientSeeksCafe(Patient? patient) => SeekRoom(patient, RoomType.Cafe);

    /// <summary>The patient used a café (or found none, <see cref="CafeNeedQuality.None"/>); a visit always counts, whatever the need's earlier state.</summary>
    public static void PatientUsedCafe(Patient? patient, CafeNeedQuality quality)
    {
        if (patient == null)
            return;
        Instance.PatientMetNeed(patient, patient.GetExpectedNeedQuality(PatientNeedType.Cafe), (int)quality);
    }

    protected override ThoughtType MetNeedThought => ThoughtType.Cafe;

    protected override ThoughtType FailedNeedThought => ThoughtType.NoCafe;

    internal static void ResetStatics() => instance = null;
}
