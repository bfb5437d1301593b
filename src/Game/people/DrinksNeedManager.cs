/// <summary>The drinks need: a vending machine within reach of the patient, and a drink or a complaint.</summary>
public sealed class DrinksNeedManager : PatientNeedManager
{
    public sealed class DrinksNeedLevel(DrinksNeedQuality quality, string nameKey) : PatientNeedLevel<DrinksNeedQuality>(quality, nameKey);

    static DrinksNeedManager? instance;

    public static DrinksNeedManager Instance => instance ??= new DrinksNeedManager();

    public static readonly IReadOnlyList<PatientNeedLevel> DrinksNeedLevels =
    [
        new DrinksNeedLevel(DrinksNeedQuality.None, NoneLevelKey),
        new DrinksNeedLevel(DrinksNeedQuality.Drinks, "UI_PLAYERREP_NEEDS_DRINKS_TEXT"),
    ];

    public override PatientNeedType ManagedNeed => PatientNeedType.Drinks;

    public override IReadOnlyList<PatientNeedLevel> GetDefinedNeedLevels() => DrinksNeedLevels;

    /// <summary>Sends the patient into the queue of the nearest vending machine within its reach; false when there is none.</summary>
    public static bool PatientSeeksDrinks(Patient? patient)
    {
        if (patient?.GetNeedHolder(PatientNeedType.Drinks) == null)
            return false;
        Prop? machine = PatientManager.FindQueueableProp(patient, PropType.VendingMachine, patient.MaxNeedPropSeekDistance);
        return machine != null && patient.EnqueueForProp(machine);
    }

    /// <summary>The patient drank (or found nothing, <see cref="DrinksNeedQuality.None"/>); a need already sated stays as it is.</summary>
    public static void PatientHadDrinks(Patient? patient, DrinksNeedQuality quality)
    {
        if (patient == null || patient.IsNeedSated(PatientNeedType.Drinks))
            return;
        Instance.PatientMetNeed(patient, patient.GetExpectedNeedQuality(PatientNeedType.Drinks), (int)quality);
    }

    protected override ThoughtType MetNeedThought => ThoughtType.Drink;

    protected override ThoughtType FailedNeedThought => ThoughtType.NoDrink;

    internal static void ResetStatics() => instance = null;
}
