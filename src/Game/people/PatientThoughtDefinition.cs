using Wardex.Platform;

/// <summary>
/// What a kind of thought does to the patient who has it: its happiness change (before the class factor),
/// whether it is a pleasant one, and the texts of the patient and the advisor. One row per defined kind.
/// </summary>
public sealed class PatientThoughtDefinition
{
    public required ThoughtType ThoughtType { get; init; }

    public bool IsPositive { get; init; }

    /// <summary>Signed happiness the thought brings (a complaint takes it away).</summary>
    public float HappinessModifier { get; init; }

    /// <summary>The text key of what the patient says; empty for none.</summary>
    public string PatientKey { get; init; } = "";

    /// <summary>The text key of the advisor's line; empty for none.</summary>
    public string AdvisorKey { get; init; } = "";

    public string PatientString => PatientKey.Length == 0 ? "" : LocalizationManager.GetText(PatientKey);

    public string AdvisorString => AdvisorKey.Length == 0 ? "" : LocalizationManager.GetText(AdvisorKey);

    public ArtObject? GetThoughtSprite() => PatientThoughtManager.GetSpriteForThought(ThoughtType);

    static readonly Dictionary<ThoughtType, PatientThoughtDefinition> table = Build();

    public static IReadOnlyCollection<PatientThoughtDefinition> All => table.Values;

    /// <summary>The definition of the kind; none for <see cref="ThoughtType.None"/>, a nice prop or an unknown value.</summary>
    public static PatientThoughtDefinition? Get(ThoughtType type) => table.GetValueOrDefault(type);

    // The patient's and the advisor's keys follow the kind's name unless a row gives its own.
    static PatientThoughtDefinition Row(ThoughtType type, bool positive, float modifier, string? patientKey = null, string? advisorKey = null)
    {
        string name = type.ToString().ToUpperInvariant();
        return new PatientThoughtDefinition
        {
            ThoughtType = type,
            IsPositive = positive,
            HappinessModifier = modifier,
            PatientKey = patientKey ?? "THOUGHT_PATIENT_" + name + "_TEXT",
            AdvisorKey = advisorKey ?? "THOUGHT_ADVISOR_" + name + "_TEXT",
        };
    }

    static Dictionary<ThoughtType, PatientThoughtDefinition> Build()
    {
        float worst = -WardexSettings.MaxPatientHappiness;
        PatientThoughtDefinition[] rows =
        [
            Row(ThoughtType.NoBench, false, WardexSettings.HappinessPenaltyStandingWait),
            Row(ThoughtType.NoDrink, false, WardexSettings.HappinessPenaltyThirst),
            Row(ThoughtType.KindPlayer, true, 0),
            Row(ThoughtType.LongQueue, false, WardexSettings.HappinessPenaltyLongQueue),
            Row(ThoughtType.Drink, true, 0),
            Row(ThoughtType.NoToilet, false, WardexSettings.HappinessPenaltyNoToilet),
            Row(ThoughtType.Toilet, true, 0),
            Row(ThoughtType.NiceDoctor, true, WardexSettings.HappinessBonusNiceDoctor),
            Row(ThoughtType.UnkindDoctor, false, WardexSettings.HappinessPenaltyUnkindDoctor),
            Row(ThoughtType.WrongSpecialIllness, false, worst),
            Row(ThoughtType.FilthyFloor, false, WardexSettings.HappinessPenaltyFilthyFloor),
            Row(ThoughtType.BeautifulHospital, true, 0),
            Row(ThoughtType.BadSeating, false, WardexSettings.HappinessPenaltyStandingWait),
            Row(ThoughtType.BadDoctor, false, WardexSettings.HappinessPenaltyBadDoctor),
            Row(ThoughtType.LongQueueForFood, false, WardexSettings.HappinessPenaltyThirst),
            Row(ThoughtType.LongQueueForToilet, false, WardexSettings.HappinessPenaltyNoToilet),
            Row(ThoughtType.LongQueueForMedical, false, worst),
            Row(ThoughtType.Coffee, true, 5),
            Row(ThoughtType.NoCoffee, false, WardexSettings.HappinessPenaltyThirst),
            Row(ThoughtType.Snacks, true, 5),
            Row(ThoughtType.NoSnacks, false, WardexSettings.HappinessPenaltyThirst),
            Row(ThoughtType.Cafe, true, 5),
            Row(ThoughtType.NoCafe, false, WardexSettings.HappinessPenaltyThirst),
            Row(ThoughtType.UglyHospital, false, -10),
            Row(ThoughtType.GoingToToilet, true, 0, advisorKey: ""),
            Row(ThoughtType.GoingToDrinks, true, 0, "THOUGHT_PATIENT_GOINGTOVENDING_TEXT", ""),
            Row(ThoughtType.GoingToCoffee, true, 0, "THOUGHT_PATIENT_GOINGTOVENDING_TEXT", ""),
            Row(ThoughtType.GoingToSnacks, true, 0, "THOUGHT_PATIENT_GOINGTOVENDING_TEXT", ""),
            Row(ThoughtType.GoingToCafe, true, 0, advisorKey: ""),
            Row(ThoughtType.BinUnreachable, false, 0, patientKey: ""),
        ];
        var map = new Dictionary<ThoughtType, PatientThoughtDefinition>();
        foreach (var row in rows)
            map.Add(row.ThoughtType, row);
        return map;
    }
}
