/// <summary>The treatments of the manual cure.</summary>
public static class TreatmentManager
{
    public static bool IsInitialised { get; private set; }

    public static void Init() => IsInitialised = true;

    /// <summary>Whether the number is a treatment of this build (<see cref="TreatmentType.None"/> counts).</summary>
    public static bool IsTreatmentCodeValid(int code) => EnumUtil.IsDefined<TreatmentType>(code);

    /// <summary>A special patient came out of a treatment room: the treatment is recorded (what it reveals belongs to the symptom rules).</summary>
    public static void ApplyTreatmentToPatient(TreatmentType treatment, Patient? patient)
    {
        if (patient == null || treatment == TreatmentType.None)
            return;
        (patient.TreatmentsReceived ??= new()).Add(treatment);
    }

    internal static void ResetStatics() => IsInitialised = false;
}
