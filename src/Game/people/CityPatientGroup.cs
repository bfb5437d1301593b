/// <summary>A group of patients from the city with one of a city event's illnesses, fetched by an ambulance.</summary>
public sealed class CityPatientGroup
{
    public const int DefaultReturnTime = 20;
    public const int DefaultAmbulanceRecoverTime = 40;

    // The price's logarithm bases, as single-precision numbers so the price comes out as the players know it.
    const float IllnessPriceBase = 1.3f;
    const float LevelPriceBase = 1.2f;

    /// <summary>Patients of the group still to admit.</summary>
    public int GroupCount;

    /// <summary>Seconds the ambulance is away fetching the group.</summary>
    public int ReturnTime = DefaultReturnTime;

    /// <summary>Seconds the ambulance rests after unloading the group.</summary>
    public int AmbulanceRecoverTime = DefaultAmbulanceRecoverTime;

    /// <summary>The illnesses the group's patients are drawn from (the list itself is kept).</summary>
    public List<IllnessType> IllnessTypes;

    public CityPatientGroup(int groupCount, List<IllnessType> illnessTypes)
    {
        GroupCount = groupCount;
        IllnessTypes = illnessTypes;
    }

    /// <summary>
    /// The coins the player pays to fetch the group: ten times the sum of ⌊log₁.₃ illness⌋ over its illnesses
    /// and ⌊log₁.₂ shown level⌋. Only illnesses 1 and up count and the price is never below 0, since a
    /// logarithm of 0 or less has no value to pay.
    /// </summary>
    public int GetPrice()
    {
        int sum = 0;
        foreach (var illness in IllnessTypes)
            if ((int)illness >= 1)
                sum += (int)(float)(Math.Log((int)illness) / Math.Log(IllnessPriceBase));
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.GetUserDisplayLevel(PlayerProfile.CurrentPlayer.Level) : 1;
        if (level >= 1)
            sum += (int)(float)(Math.Log(level) / Math.Log(LevelPriceBase));
        return Math.Max(0, 10 * sum);
    }

    public override string ToString() => GroupCount + " x " + string.Join("/", IllnessTypes);
}
