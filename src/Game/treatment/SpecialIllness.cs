/// <summary>
/// An illness the player diagnoses by hand: known by its four symptoms, with no route to walk. Once the right
/// diagnosis is made, the treatment room must exist before the illness can be chosen.
/// </summary>
public sealed class SpecialIllness : Illness
{
    public SpecialIllness(string nameKey, IllnessType illnessType, IReadOnlyList<SpecialSymptomType>? specialSymptoms, RoomType treatmentRoom)
        : base(nameKey, "", illnessType, 0, 0, 0, 0, null, null, IllnessClass.Special)
    {
        var sorted = specialSymptoms == null ? new List<SpecialSymptomType>() : new List<SpecialSymptomType>(specialSymptoms);
        // Sorted once here, so the symptom at an index is the same wherever it is asked for.
        sorted.Sort();
        SpecialSymptoms = sorted;
        TreatmentRoom = treatmentRoom;
    }

    /// <summary>The illness's symptoms, ascending by number.</summary>
    public IReadOnlyList<SpecialSymptomType> SpecialSymptoms { get; }

    /// <summary>The room that must exist before this illness can be the diagnosis; none when no room is needed.</summary>
    public RoomType TreatmentRoom { get; }

    public override RoomType TreatmentRoomType => TreatmentRoom;
}
