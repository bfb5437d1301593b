using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The client's view of city events, fed by the server and kept for the whole run: the current event, whether
/// the player takes part and may register, the entry fee, the player's score, the ranking rewards, the event
/// leaderboard and the calendar. Cures and hand-ins score while the player takes part and the event runs (never
/// in a visited hospital); while no event runs it asks the server for event data every 30 s. The state is the
/// player's: visits and the return keep it, and only the closing of the hospital scene lets it go. It is made on
/// first use (the login's event data comes before the hospital starts) and dropped with the hospital scene, so the
/// next scene's screens bind to a fresh manager and never hear the one before. Main thread only. The window
/// listens to <see cref="LeaderboardChanged"/> and <see cref="EventStateChanged"/>; the manager knows no panel.
/// </summary>
public sealed class CityEventManager
{
    public const float EventRefreshSeconds = 30f;
    public const int DefaultEntryFee = 1000;

    static CityEventManager? instance;

    CityEventManager() { }

    /// <summary>The manager of this run's hospital session, made on first use.</summary>
    public static CityEventManager Instance => instance ??= new CityEventManager();

    /// <summary>
    /// The hospital scene closes: its manager is cleared and let go with its listeners. The next one starts as a
    /// cleared one (no event, the fee back at 1000) until the next login answer fills it.
    /// </summary>
    public static void DropInstance()
    {
        instance?.Clear();
        instance = new CityEventManager();
        instance.Clear();
    }

    float eventRefreshTimer;

    // The fee taken when the registration went out, given back when the server refuses it or never answers.
    int pendingRegistrationFee;
    bool registrationPending;
    DateTime registrationSentAt;

    /// <summary>Seconds a registration waits for its answer before it is given up: the request layer's time-out.</summary>
    public const double RegistrationTimeOutSeconds = NeighbourRequestManager.RequestTimeOutSeconds;

    public CityEvent? CurrentEvent { get; set; }

    /// <summary>The reward of each rank band, keyed by the band's first rank (0 is the winner's).</summary>
    public Dictionary<int, SupportGiftContainer>? Rewards { get; set; }

    public int CurrentEventScore { get; set; }

    public bool IsParticipatingInEvent { get; set; }

    public bool CanRegisterForEvent { get; set; }

    public int EntryFee { get; private set; }

    public GetLeaderboardResponseData? CurrentEventLeaderboard { get; private set; }

    public GetEventCalendarResponseData? EventCalendar { get; private set; }

    public float EventRefreshTimer => eventRefreshTimer;

    /// <summary>A registration was sent and its answer has not come yet.</summary>
    public bool IsRegistrationPending => registrationPending;

    /// <summary>Raised with each leaderboard that arrives (none included).</summary>
    public Signal<GetLeaderboardResponseData?> LeaderboardChanged { get; } = new();

    /// <summary>Raised after a registration answer and after fresh event data: the window refreshes.</summary>
    public Signal EventStateChanged { get; } = new();

    // --- Life cycle ---

    public void Init()
    {
        if (GameStateManager.LocalPlay && WardexSettings.IsDebug)
        {
            CreateDummyEvents();
            CreateDummyRewards();
            IsParticipatingInEvent = false;
            CanRegisterForEvent = true;
            EntryFee = DefaultEntryFee;
            CurrentEventScore = 0;
        }
        eventRefreshTimer = EventRefreshSeconds;
    }

    public void Clear()
    {
        EventCalendar = null;
        CurrentEventLeaderboard = null;
        CurrentEvent = null;
        Rewards = null;
        CurrentEventScore = 0;
        IsParticipatingInEvent = false;
        CanRegisterForEvent = false;
        EntryFee = DefaultEntryFee;
        pendingRegistrationFee = 0;
        registrationPending = false;
        registrationSentAt = default;
    }

    /// <summary>Takes the server's event data (the login's or a refresh's); none does nothing.</summary>
    public void InitFromServer(GetCurrentEventResponseData? eventData)
    {
        if (eventData == null)
            return;
        eventData.HoldToRange();
        if (eventData.ActiveEvent != null)
            CurrentEvent = eventData.ActiveEvent.CreateEvent();
        IsParticipatingInEvent = eventData.IsParticipatingInEvent;
        CanRegisterForEvent = eventData.CanRegisterForEvent;
        // A negative fee would pay the player for registering.
        if (eventData.EntryFee < 0)
        {
            Log.Warning("Refused a city-event entry fee of " + eventData.EntryFee.ToString(CultureInfo.InvariantCulture) + " coins");
            CrashManager.LogException(CrashManager.NetworkExc, "Server sent bad data - a negative city-event entry fee");
        }
        else
        {
            EntryFee = eventData.EntryFee;
        }
        CurrentEventScore = eventData.ActiveEventScore;
        if (eventData.GoalScores != null && CurrentEvent != null)
        {
            var goals = CurrentEvent.Goals;
            for (int i = 0; i < goals.Count; i++)
                goals[i].TimesScored = i < eventData.GoalScores.Length ? eventData.GoalScores[i] : 0;
        }
        if (eventData.RankingRewards != null)
            Rewards = eventData.RankingRewards;
        if (eventData.GoalTiers != null && CurrentEvent != null)
            CurrentEvent.GoalTiers = eventData.GoalTiers;
    }

    /// <summary>Online, while no event runs, asks for event data every 30 s of steps.</summary>
    public void UpdateStep(float deltaTime)
    {
        CheckRegistrationTimeOut();
        if (GameStateManager.LocalPlay || CurrentEvent is { EventTimer.HasFinished: false })
            return;
        eventRefreshTimer -= deltaTime;
        if (eventRefreshTimer > 0)
            return;
        ServerCommunicator.Instance.RequestCurrentEventData();
        eventRefreshTimer = EventRefreshSeconds;
    }

    // --- Scoring ---

    /// <summary>Registered, the event known and running, and the player in the own hospital (a visited one's cures are not the player's).</summary>
    public bool ShouldRespondToPlayerActions() =>
        IsParticipatingInEvent && CurrentEvent is { EventTimer.HasFinished: false } && !GameStateManager.IsVisitingHospital;

    /// <summary>A patient left cured: the action's value, then every goal on the illness.</summary>
    public void PatientCured(Patient? patient)
    {
        if (patient == null || !ShouldRespondToPlayerActions())
            return;
        var illness = patient.IllnessType;
        CurrentEventScore += CurrentEvent!.GetIllnessValue(illness);
        CurrentEvent.PlayerCuredIllness(illness);
    }

    /// <summary>The player handed in an item; the caller checks and takes the item.</summary>
    public void ItemGiven(WarehouseItemType itemType)
    {
        if (CurrentEvent == null || !ShouldRespondToPlayerActions())
            return;
        CurrentEventScore += CurrentEvent.GetItemValue(itemType);
        CurrentEvent.PlayerGaveItem(itemType);
    }

    // --- Leaderboard ---

    /// <summary>The cached leaderboard at once; in local play none (the list shows its sample rows); else the server's.</summary>
    public void RequestLeaderboard()
    {
        if (CurrentEventLeaderboard != null)
            LeaderboardDataArrived(CurrentEventLeaderboard);
        else if (GameStateManager.LocalPlay)
            LeaderboardDataArrived(null);
        else
            ServerCommunicator.Instance.RequestGetEventLeaderboard();
    }

    public void LeaderboardDataArrived(GetLeaderboardResponseData? data)
    {
        CurrentEventLeaderboard = data;
        LeaderboardChanged.Raise(data);
    }

    // --- Registration ---

    /// <summary>
    /// Registers the player for the current event. The fee is taken now, when the request goes out, and given
    /// back if the server refuses: were it taken only on the answer, coins spent in between would leave the
    /// player registered for free. False (nothing sent) while a registration is under way or when the player
    /// cannot pay.
    /// </summary>
    public bool RequestRegisterAsParticipant()
    {
        if (registrationPending || !PlayerProfile.HasCurrentPlayer)
            return false;
        int fee = EntryFee;
        if (!PlayerProfile.CurrentPlayer.Pay(fee, Currency.Regular))
            return false;
        pendingRegistrationFee = fee;
        registrationPending = true;
        registrationSentAt = TimeManager.Now;
        if (!GameStateManager.LocalPlay)
        {
            ServerCommunicator.Instance.RequestRegisterEventParticipant();
            return true;
        }
        bool alreadyRegistered = IsParticipatingInEvent;
        IsParticipatingInEvent = true;
        EventRegistrationResponseArrived(!alreadyRegistered, new RegisterEventParticipantResponseData { IsAlreadyRegistered = alreadyRegistered });
        return true;
    }

    /// <summary>
    /// The server's answer: on success the player takes part and keeps the fee paid; on a refusal the fee comes back.
    /// A refusal as already registered counts as success when the client did not know it took part.
    /// </summary>
    public void EventRegistrationResponseArrived(bool success, RegisterEventParticipantResponseData? responseData)
    {
        bool wasPending = registrationPending;
        int fee = pendingRegistrationFee;
        pendingRegistrationFee = 0;
        registrationPending = false;
        // A refusal because the server already counts the player in, while the client does not (the answer to an
        // earlier registration was lost and given up), means the player takes part: the fee of this one stays paid.
        if (!success && responseData?.IsAlreadyRegistered == true && !IsParticipatingInEvent && wasPending && !GameStateManager.LocalPlay)
        {
            Log.Info("The server already counts this player in the city event; taking part");
            success = true;
        }
        // An acceptance after the time-out gave the fee back: the fee is taken now (the payment's own dialog shows when it is short).
        if (success && !wasPending && !IsParticipatingInEvent && !GameStateManager.LocalPlay && PlayerProfile.HasCurrentPlayer
            && PlayerProfile.CurrentPlayer.Pay(EntryFee, Currency.Regular))
        {
            fee = EntryFee;
        }
        if (success)
        {
            Log.Info("Registered for city event " + (CurrentEvent?.Id ?? -1).ToString(CultureInfo.InvariantCulture) + ", entry fee of "
                + fee.ToString(CultureInfo.InvariantCulture) + " coins paid");
            IsParticipatingInEvent = true;
            LeaderboardDataArrived(responseData?.Leaderboard);
        }
        else if (fee > 0 && PlayerProfile.HasCurrentPlayer)
        {
            PlayerProfile.CurrentPlayer.ReceiveMoney(fee);
        }
        EventStateChanged.Raise();
    }

    /// <summary>
    /// Gives up a registration unanswered for <see cref="RegistrationTimeOutSeconds"/> of game time: the fee comes
    /// back, the player is told, and the start button may be pressed again. True when it gave one up.
    /// </summary>
    public bool CheckRegistrationTimeOut()
    {
        if (!registrationPending || TimeManager.Now < registrationSentAt.AddSeconds(RegistrationTimeOutSeconds))
            return false;
        int fee = pendingRegistrationFee;
        pendingRegistrationFee = 0;
        registrationPending = false;
        Log.Warning("A city-event registration got no answer in " + RegistrationTimeOutSeconds.ToString(CultureInfo.InvariantCulture)
            + " s; given up and the fee of " + fee.ToString(CultureInfo.InvariantCulture) + " coins given back");
        if (fee > 0 && PlayerProfile.HasCurrentPlayer)
        {
            PlayerProfile.CurrentPlayer.ReceiveMoney(fee);
        }
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.InfomessagesErrorEventRegistrationText));
        EventStateChanged.Raise();
        return true;
    }

    /// <summary>Every answer to an event-data request, whatever its success.</summary>
    public void CurrentEventDataRefreshed(GetCurrentEventResponseData? data)
    {
        InitFromServer(data);
        // While no event runs the calendar counts as asked for and empty.
        EventCalendar = CurrentEvent is { IsActive: true } ? null : new GetEventCalendarResponseData();
        EventStateChanged.Raise();
    }

    public void EventCalendarDataArrived(GetEventCalendarResponseData? data) => EventCalendar = data;

    public bool ShouldRequestCalendar() => EventCalendar == null;

    // --- The development run's sample events ---

    /// <summary>A weekday event with four goals and the weekend's event, whichever runs today current, and two coming events.</summary>
    void CreateDummyEvents()
    {
        var random = ListExtensions.Rng;
        DateTime today = TimeManager.Today;
        int dayOfWeek = (int)today.DayOfWeek;
        DateTime monday = today.AddDays(1 - dayOfWeek);
        DateTime saturday = monday.AddDays(5);
        DateTime sunday = monday.AddDays(6);

        var weekday = new CityEvent("Spring flu wave", "", 0, new TimeObject(monday, saturday), CityEventArtType.Accident);
        weekday.Goals.Add(new CityEventGoal(IllnessType.CommonCold, WarehouseItemType.NONE, 2));
        weekday.Goals.Add(new CityEventGoal(IllnessType.None, WarehouseItemType.Booster_Antidepressants, 5));
        weekday.Goals.Add(new CityEventGoal(IllnessType.Thrombus, WarehouseItemType.NONE, 10));
        weekday.Goals.Add(new CityEventGoal(IllnessType.Paranoia, WarehouseItemType.NONE, 10));
        foreach (var goal in weekday.Goals)
            goal.TimesScored = random.Next(5, 10);
        weekday.GoalTiers = [new(15, 5), new(25, 10), new(50, 20), new(120, 30)];

        var weekend = new CityEvent("Weekend event", "Weekend event running from saturday to sunday", 0,
            new TimeObject(saturday, sunday.AddHours(12)), CityEventArtType.Epidemic);

        if (dayOfWeek is >= 1 and <= 5)
        {
            CurrentEvent = weekday;
        }
        else
        {
            CurrentEvent = weekend;
            weekday.EventTimer!.InitTimer(monday.AddDays(7), saturday.AddDays(7));
        }

        DateTime now = TimeManager.Now;
        var calendar = new GetEventCalendarResponseData { Events = new List<CityEventContainer>() };
        for (int i = 1; i <= 2; i++)
        {
            var details = new CityEventDetailsContainer { EventArtType = (CityEventArtType)random.Next(1, 4) };
            calendar.Events.Add(new CityEventContainer("Upcoming event #1", "Upcoming event #1 description goes here", random.Next(1, 50),
                now.AddDays(7 * i), now.AddDays(7 * (i + 1)), details));
        }
        EventCalendar = calendar;
    }

    void CreateDummyRewards() => Rewards = new Dictionary<int, SupportGiftContainer>
    {
        [0] = new() { Exp = 1500, PremiumMoney = 100, Reputation = 50, GiftBoxes = [GiftBoxType.Epic] },
        [5] = new() { Exp = 500, Money = 1000, Reputation = 15, GiftBoxes = [GiftBoxType.Basic, GiftBoxType.Super] },
        [15] = new() { Money = 500, Reputation = 20, GiftBoxes = [GiftBoxType.Basic, GiftBoxType.Basic] },
        [25] = new() { Money = 150, Reputation = 5 },
    };

    internal static void ResetStatics() => instance = null;
}
