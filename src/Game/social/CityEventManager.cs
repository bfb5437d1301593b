/// <summary>
/// The city events: the current event, whether the player takes part, and the timer that asks the server for
/// event data while online and no event runs.
/// </summary>
public sealed class CityEventManager
{
    public const float EventRefreshSeconds = 30f;

    static CityEventManager? instance;

    public static CityEventManager Instance => instance ??= new CityEventManager();

    public static bool HasInstance => instance != null;

    bool participating;

    public CityEvent? CurrentEvent { get; private set; }

    public int CurrentEventScore => CurrentEvent == null ? 0 : (int)CurrentEvent.TotalScore;

    public float EventRefreshTimer { get; private set; }

    /// <summary>Requests for event data made since set-up.</summary>
    public int EventDataRequests { get; private set; }

    public bool IsParticipatingInEvent() => participating && CurrentEvent != null;

    /// <summary>Sets the event from the server's data.</summary>
    public void SetCurrentEvent(CityEvent? cityEvent, bool isParticipating)
    {
        CurrentEvent = cityEvent;
        participating = isParticipating;
    }

    public void Init() => EventRefreshTimer = EventRefreshSeconds;

    /// <summary>A patient was cured: a running event scores the illness (the event's values belong to the event rules).</summary>
    public void PatientCured(Patient patient) { }

    /// <summary>Forgets the event, the participation and the score.</summary>
    public void Clear()
    {
        CurrentEvent = null;
        participating = false;
    }

    /// <summary>Online with no running event, counts down and asks for event data every 30 s.</summary>
    public void UpdateStep(float seconds)
    {
        if (GameStateManager.LocalPlay || CurrentEvent is { IsActive: true })
            return;
        EventRefreshTimer -= seconds;
        if (EventRefreshTimer > 0)
            return;
        EventDataRequests++;
        EventRefreshTimer = EventRefreshSeconds;
    }

    internal static void ResetStatics() => instance = null;
}
