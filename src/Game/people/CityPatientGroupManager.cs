/// <summary>
/// Groups of patients from the city that an ambulance fetches while the player takes part in a city event:
/// four places on the city map and the timer of the next group.
/// </summary>
public sealed class CityPatientGroupManager
{
    static CityPatientGroupManager? instance;

    public static CityPatientGroupManager Instance => instance ??= new CityPatientGroupManager();

    public static bool HasInstance => instance != null;

    readonly CityPatientGroupContainer?[] patientGroups = new CityPatientGroupContainer?[WardexSettings.CityGroupsCount];

    /// <summary>The group places; an empty place holds none.</summary>
    public IReadOnlyList<CityPatientGroupContainer?> PatientGroups => patientGroups;

    public TimeObject? GroupGenerationTimer { get; private set; }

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
        var events = CityEventManager.Instance;
        return events.CurrentEvent is { IsActive: true } && events.IsParticipatingInEvent()
            && GroupGenerationTimer is { HasFinished: true };
    }

    public void UpdateStep()
    {
        if (!ShouldGenerateNewPatientGroup())
            return;
        // A group made while every place is taken is lost.
        if (CreateRandomPatientGroup() is { } group)
        {
            int place = Array.IndexOf(patientGroups, null);
            if (place >= 0)
                patientGroups[place] = group;
        }
        InitNewPatientGroupTimer();
    }

    /// <summary>Three to five patients with one of the event's target illnesses; none when the event names none.</summary>
    public static CityPatientGroupContainer? CreateRandomPatientGroup()
    {
        var illnesses = CityEventManager.Instance.CurrentEvent?.TargetIllnesses;
        if (illnesses == null || illnesses.Count == 0)
            return null;
        var illness = illnesses[ListExtensions.Rng.Next(illnesses.Count)];
        return new CityPatientGroupContainer
        {
            GroupCount = ListExtensions.Rng.Next(WardexSettings.MinPatienGroupCount, WardexSettings.MaxPatientGroupCount),
            IllnessTypes = [illness],
        };
    }

    internal static void ResetStatics() => instance = null;
}
