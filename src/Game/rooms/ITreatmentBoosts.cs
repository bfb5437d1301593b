/// <summary>
/// The hospital-wide boosters' share of every treatment. The global effects hand themselves to
/// <see cref="RoomServices.GlobalBoosts"/>; until they do, nothing is added.
/// </summary>
public interface ITreatmentBoosts
{
    /// <summary>Fraction added to a treatment's health effect.</summary>
    float PatientHealthBoost { get; }

    /// <summary>Fraction added to a treatment's happiness effect.</summary>
    float PatientHappinessBoost { get; }
}
