using Newtonsoft.Json;

/// <summary>A group of patients from the city: how many and their illnesses.</summary>
public sealed class CityPatientGroupContainer : DataContainer
{
    [JsonProperty("group_count")]
    public int GroupCount;

    [JsonProperty("group_illnesses")]
    public List<IllnessType>? IllnessTypes;
}
