using Newtonsoft.Json;

/// <summary>A group of patients from the city: how many are still to come and their illnesses.</summary>
public sealed class CityPatientGroupContainer : DataContainer
{
    [JsonProperty("group_count")]
    public int GroupCount;

    [JsonProperty("group_illnesses")]
    public List<IllnessType>? IllnessTypes;

    public CityPatientGroupContainer() { }

    public CityPatientGroupContainer(CityPatientGroup group)
    {
        GroupCount = group.GroupCount;
        IllnessTypes = new List<IllnessType>(group.IllnessTypes);
    }

    /// <summary>
    /// Writes the stored count and illnesses into the group, or into a new one (20 s trip, 40 s rest). Illness
    /// numbers this build does not know, or none, are dropped: their patients could not be made. A group is
    /// drawn with fewer than <see cref="WardexSettings.MaxPatientGroupCount"/> patients and only loses them as
    /// they are admitted, so a count beyond that is held to the largest group, with a report.
    /// </summary>
    public CityPatientGroup InitPatientGroup(CityPatientGroup? group)
    {
        var illnesses = new List<IllnessType>();
        if (IllnessTypes != null)
            foreach (var illness in IllnessTypes)
                if (CityPatientGroupManager.IsGroupIllness(illness))
                    illnesses.Add(illness);
        int count = illnesses.Count == 0 ? 0
            : RecordChecks.Held("city patient group", "group_count", GroupCount, 0, WardexSettings.MaxPatientGroupCount - 1);
        if (group == null)
            return new CityPatientGroup(count, illnesses);
        group.GroupCount = count;
        group.IllnessTypes = illnesses;
        return group;
    }
}
