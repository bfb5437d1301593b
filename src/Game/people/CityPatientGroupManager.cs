/// <summary>
/// Groups of patients from the city that an ambulance fetches while the player takes part in a running city
/// event: four places on the city map, filled one group every ten seconds. Waiting groups are not saved.
/// </summary>
public sealed class CityPatientGroupManager
{
    static CityPatientGroupManager? instance;

    public static CityPatientGroupManager Instance => instance ??= new CityPatientGroupManager();

    public static bool HasInstance => instance != null;

    readonly CityPatientGroup?[] patientGroups = new CityPatientGroup?[WardexSettings.CityGroupsCount];

    /// <summary>The group places; an empty place holds none.</summary>
    public IReadOnlyList<CityPatientGroup?> PatientGroups => patientGroups;

    /// <summary>Ends when the next group may appear.</summary>
    public TimeObject? GroupGenerationTimer { get; private set; }

    /// <summary>Raised when a group appears or is taken off the map.</summary>
    public event Action? GroupsChanged;

    /// <summary>Four empty places and a new group timer.</summary>
    public void Init()
    {
        Array.Clear(patientGroups);
        GroupGenerationTimer = null;
        InitNewPatientGroupTimer();
    }

    public void InitNewPatientGroupTimer()
    {
        var end = TimeManager.GetFutureDateTime(WardexSettings.GroupGenerationInterval);
        if (GroupGenerationTimer == null)
            GroupGenerationTimer = new TimeObject(TimeManager.Now, end);
        else
            GroupGenerationTimer.InitTimer(TimeManager.Now, end);
    }

    /// <summary>A running event the player takes part in, and the group timer has run out.</summary>
    public bool ShouldGenerateNewPatientGroup()
    {
        return CityEventManager.Instance.CurrentEvent is { EventTimer.HasFinished: false } && CityEventManager.Instance.IsParticipatingInEvent
            && GroupGenerationTimer is { HasFinished: true };
    }

    public void UpdateStep()
    {
        if (ShouldGenerateNewPatientGroup())
            GenerateNewPatientGroup();
    }

    /// <summary>A new group into a free place (lost when every place is taken); the next one waits ten seconds.</summary>
    public void GenerateNewPatientGroup()
    {
        AddPatientGroup(CreateRandomPatientGroup());
        InitNewPatientGroupTimer();
    }

    /// <summary>
    /// Three to five patients with one of the event's target illnesses. None when the event names no usable
    /// illness: such a group's patients would have nothing to be treated for.
    /// </summary>
    public static CityPatientGroup? CreateRandomPatientGroup()
    {
        var illnesses = new List<IllnessType>();
        if (CityEventManager.Instance.CurrentEvent is { } current)
        {
            var targets = new List<IllnessType>();
            foreach (var goal in current.Goals)
                if (IsGroupIllness(goal.TargetIllness))
                    targets.Add(goal.TargetIllness);
            targets.Shuffle();
            if (targets.Count > 0)
                illnesses.Add(targets[ListExtensions.Rng.Next(0, targets.Count)]);
        }
        int size = ListExtensions.Rng.Next(WardexSettings.MinPatienGroupCount, WardexSettings.MaxPatientGroupCount);
        if (illnesses.Count == 0)
            return null;
        return new CityPatientGroup(size, illnesses);
    }

    /// <summary>
    /// Only the regular illnesses (1 to 39) the server may name for an event goal: anything else would make
    /// patients nobody can treat, or a price from the logarithm of nothing.
    /// </summary>
    public static bool IsGroupIllness(IllnessType illness) =>
        (int)illness >= 1 && !IllnessManager.IsIllnessTypeSpecial(illness) && EnumUtil.IsDefined<IllnessType>((int)illness);

    /// <summary>Into the first empty place; with all four taken the group is dropped.</summary>
    public void AddPatientGroup(CityPatientGroup? group)
    {
        if (group == null)
            return;
        int place = Array.IndexOf(patientGroups, null);
        if (place < 0)
            return;
        patientGroups[place] = group;
        GroupsChanged?.Invoke();
    }

    /// <summary>The group at a place, or none for an empty place or one outside 0..3; taken off the map when asked.</summary>
    public CityPatientGroup? GetPatientGroup(int index, bool removeGroup)
    {
        if (index < 0 || index >= patientGroups.Length)
            return null;
        var group = patientGroups[index];
        if (removeGroup && group != null)
        {
            patientGroups[index] = null;
            GroupsChanged?.Invoke();
        }
        return group;
    }

    internal static void ResetStatics() => instance = null;
}
