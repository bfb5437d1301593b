using Newtonsoft.Json;

/// <summary>Base of every record of a thing placed on the grid or walking on it: rooms, props and persons.</summary>
public abstract class HospitalItemContainer : DataContainer
{
    /// <summary>The id of a record whose "id" is no whole number (true, 1.5, a text); the load gives it a fresh one.</summary>
    public const long UnreadableId = long.MinValue;

    [JsonProperty("id")]
    [JsonConverter(typeof(SavedIdConverter))]
    public long ItemId;

    /// <summary>
    /// What is wrong with a record read from a save, or none when it can be applied. Called after the after-load
    /// hook, so older key forms have already been turned into the current ones.
    /// </summary>
    public virtual string? GetLoadProblem() => null;

    /// <summary>
    /// Brings what a usable record holds out of its bounds back within them (a number to its range, an unknown
    /// gear entry dropped), reporting each change under the record's name. Called once, after the checks passed.
    /// </summary>
    public virtual void HoldToBounds(string what) { }

    /// <summary>The record of a person: a patient, a doctor or nurse, or a handyman; none for no person.</summary>
    public static PersonContainer? PersonToContainer(Person? person) => person switch
    {
        null => null,
        Patient patient => new PatientContainer(patient),
        Doctor doctor => new DoctorContainer(doctor),
        _ => new HandymanContainer(person as Handyman),
    };
}
