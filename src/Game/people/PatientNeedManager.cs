/// <summary>
/// Where the patient's errands meet the hospital's drinks, toilets, cafés, queues and looks: finding a vending
/// machine, toilet or café, and what a served or failed need does to the patient. The need rules fill this in;
/// until they do, no errand is found, no need is expected and nothing is served, so patients go straight on
/// to treatment.
/// </summary>
public static class PatientNeedManager
{
    /// <summary>Whether the reputation expects the need at the patient's expected quality.</summary>
    public static bool IsNeedExpected(PatientNeedType need, int expectedQuality) => false;

    /// <summary>Sends the patient to a vending machine; false when none is found.</summary>
    public static bool PatientSeeksDrinks(Patient patient) => false;

    /// <summary>The patient had a drink of the quality (0 for none: the need failed).</summary>
    public static void PatientHadDrinks(Patient patient, int quality) { }

    public static bool PatientSeeksToilet(Patient patient) => false;

    public static void PatientUsedToilet(Patient patient, int quality) { }

    public static bool PatientSeeksCafe(Patient patient) => false;

    public static void PatientUsedCafe(Patient patient, int quality) { }

    /// <summary>The patient waited in the room's queue, seated on the bench or standing (no bench).</summary>
    public static void PatientWaitedInQueue(Patient patient, Room? room, Prop? bench) { }

    /// <summary>The bench kinds that satisfy the expected quality of the queue need; while no seat quality is asked, any bench.</summary>
    public static IReadOnlyCollection<PropType>? GetNeedQualityBenches(int quality) => PropDefinition.BenchTypes;

    /// <summary>The patient crossed the cell: filthy floors and decor act on it here.</summary>
    public static void PatientWalkedOverCell(Patient patient, GridCell cell) { }
}
