/// <summary>The toilet need: any toilet room, however far, and a visit or a complaint.</summary>
public sealed class ToiletNeedManager : PatientNeedManager
{
    public sealed class ToiletNeedLevel(ToiletNeedQuality quality, string nameKey) : PatientNeedLevel<ToiletNeedQuality>(quality, nameKey);

    static ToiletNeedManager? instance;

    public static ToiletNeedManager Instance => instance ??= new ToiletNeedManager();

    public static readonly IReadOnlyList<PatientNeedLevel> ToiletNeedLevels =
    [
        new ToiletNeedLevel(ToiletNeedQuality.None, NoneLevelKey),
        new ToiletNeedLevel(ToiletNeedQuality.Toilet, "UI_PLAYERREP_NEEDS_TOILETS_TEXT"),
    ];

    public override PatientNeedType ManagedNeed => PatientNeedType.Toilet;

    public override IReadOnlyList<PatientNeedLevel> GetDefinedNeedLevels() => ToiletNeedLevels;

    /// <summary>Queues the patient at the end of the best toilet's queue; false when there is none or it refuses.</summary>
    public static bool PatientSeeksToilet(Patient? patient) => SeekRoom(patient, RoomType.Toilet);

    /// <summary>
    /// The patient used a toilet (or found none, <see cref="ToiletNeedQuality.None"/>). A visit always counts,
    /// whatever the need's earlier state: it is marked met first and then judged.
    /// </summary>
    public static void PatientUsedToilet(Patient? patient, ToiletNeedQuality quality)
    {
        if (patient == null)
            return;
        patient.SateNeed(PatientNeedType.Toilet, true);
        Instance.PatientMetNeed(patient, patient.GetExpectedNeedQuality(PatientNeedType.Toilet), (int)quality);
    }

    protected override ThoughtType MetNeedThought => ThoughtType.Toilet;

    protected override ThoughtType FailedNeedThought => ThoughtType.NoToilet;

    internal static void ResetStatics() => instance = null;
}
