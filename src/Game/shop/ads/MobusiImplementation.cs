using Wardex.Platform;

/// <summary>
/// The reward-video scheduler: counts the videos waiting per kind, adds a batch of one each every 5 hours of the
/// game clock, answers whether a kind may be offered now, and hands a play request with its completion to the
/// ad bridge. One scene object kept across scene loads, made before the first save is read (the save's
/// preference record restores and stores the counts through it); a second copy destroys itself.
/// </summary>
public sealed class MobusiImplementation : Component, IRewardVideoSchedule
{
    public const string ObjectName = "MobusiImplementation";

    // Every kind in declaration order: the order a fill and a batch walk.
    static readonly RewardVideoType[] AllTypes = Enum.GetValues<RewardVideoType>();

    static MobusiImplementation? instance;

    Dictionary<RewardVideoType, int>? availableRvs;
    bool isRVLoaded;

    /// <summary>The live scheduler, or none before its scene object woke.</summary>
    public static MobusiImplementation? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Told after each batch while the hospital scene is the current one (the inbox shows the new offers).</summary>
    public Signal NewVideosGenerated { get; } = new();

    /// <summary>Told after each watched video offer of the inbox kinds (diamonds, blueprint, claim-all, medicine).</summary>
    public Signal VideoOfferWatched { get; } = new();

    /// <summary>Videos waiting per kind, none until the first load or <see cref="Init"/>; writing none stores a new empty table.</summary>
    public Dictionary<RewardVideoType, int>? AvailableRvs
    {
        get => availableRvs;
        set => availableRvs = value ?? new Dictionary<RewardVideoType, int>();
    }

    /// <summary>When the next batch comes, on the game clock; the earliest date at first, so the first step adds one.</summary>
    public DateTime NextRvTime { get; set; } = DateTime.MinValue;

    /// <summary>The ad service has a reward video loaded.</summary>
    public bool IsRVLoaded => isRVLoaded;

    /// <summary>The scheduler on an object of its own that outlives scene loads.</summary>
    public static MobusiImplementation Create()
    {
        var obj = SceneObject.Create(ObjectName);
        GameHost.Current.Scenes.DontDestroyOnLoad(obj);
        return obj.AddComponent<MobusiImplementation>();
    }

    /// <summary>
    /// Whether the guided tutorial is running, the one question the reward videos ask of it: while it runs no
    /// video is offered and every video button is hidden.
    /// </summary>
    public static bool IsTutorialRunning() => TutorialManager.Instance.IsGuidedTutorialActive;

    protected override void Awake()
    {
        if (Instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        StoredPrefsContainer.RewardVideos = this;
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        if (StoredPrefsContainer.RewardVideos == this)
            StoredPrefsContainer.RewardVideos = null;
    }

    /// <summary>The ad bridge reports a loaded video.</summary>
    public void VideoLoaded() => isRVLoaded = true;

    // The 5-hour clock runs with the hospital: not in the login scene, and not while a hospital loads or catches up
    // (the time simulation steps it itself).
    protected override void FixedUpdate()
    {
        if (GameLoopController.Instance is { IsLoading: false } && GameLoopController.ShouldRunUpdate())
            UpdateStep();
    }

    public int GetAvailableRv(RewardVideoType type) => availableRvs != null && availableRvs.TryGetValue(type, out int n) ? n : 0;

    /// <summary>
    /// Whether a video of the kind may be offered now: never for None or during the tutorial; a limited kind needs
    /// a waiting video; then the ad service must have one loaded (a development run skips that last check).
    /// </summary>
    public bool IsRewardVideoReady(RewardVideoType type)
    {
        if (type == RewardVideoType.None || IsTutorialRunning())
            return false;
        if (RewardVideoDefinition.GetMaxRVsOfType(type) >= 1 && GetAvailableRv(type) < 1)
            return false;
        return WardexSettings.IsDebug || isRVLoaded;
    }

    /// <summary>Whether a video of no particular kind (the HUD's free coins) can be played now.</summary>
    public bool IsVideoReady() => !IsTutorialRunning() && (WardexSettings.IsDebug || isRVLoaded);

    public bool IsInterstitialReady() => !IsTutorialRunning();

    /// <summary>Fills a missing table with each kind's maximum; a table that exists, even an empty one, stays.</summary>
    public void Init()
    {
        if (availableRvs != null)
            return;
        availableRvs = new Dictionary<RewardVideoType, int>();
        foreach (RewardVideoType type in AllTypes)
            availableRvs[type] = RewardVideoDefinition.GetMaxRVsOfType(type);
    }

    internal void IncrementAvailableRv(RewardVideoType type)
    {
        if (availableRvs == null)
            return;
        int max = RewardVideoDefinition.GetMaxRVsOfType(type);
        if (!availableRvs.TryGetValue(type, out int count))
            availableRvs[type] = 1;
        else if (max >= 0)
            availableRvs[type] = Math.Clamp(count + 1, 0, max);
        else
            availableRvs[type] = 1;
    }

    /// <summary>
    /// A batch when one is due. The next is counted from now, not from when it was due, so one absence adds at
    /// most one batch however many steps the catching up takes.
    /// </summary>
    public void UpdateStep()
    {
        if (TimeManager.Now <= NextRvTime)
            return;
        GenerateNewVideos();
        NextRvTime = TimeManager.Now.AddSeconds(RewardVideoDefinition.RVIncrementInterval);
    }

    /// <summary>One more video of every kind (up to the maxima) and one new medicine offer.</summary>
    public void GenerateNewVideos()
    {
        foreach (RewardVideoType type in AllTypes)
            IncrementAvailableRv(type);
        RewardVideoMedicineOffer.GenerateNewOffer();
        if (!WardexSettings.IsTesting && SceneController.IsCurrentSceneGame())
            NewVideosGenerated.Raise();
    }

    /// <summary>
    /// Plays a reward video of the kind; once it has been watched to the end, one waiting video of the kind is
    /// used up and <paramref name="onComplete"/> runs. Closed early, nothing happens.
    /// </summary>
    public void RequestRewardVideo(RewardVideoType type, Action? onComplete)
    {
        isRVLoaded = false;
        TavrinSdk.PlayVideo(() =>
        {
            Log.Debug("Will not show reward video in editor, executing callback method...");
            UseVideo(type);
            onComplete?.Invoke();
        });
    }

    // Watching takes one waiting video of a limited kind; the batches refill it.
    void UseVideo(RewardVideoType type)
    {
        if (availableRvs != null && availableRvs.TryGetValue(type, out int count) && count > 0)
            availableRvs[type] = count - 1;
    }

    /// <summary>Interstitials go through the ad bridge's own <see cref="TavrinSdk.ShowInterstitial"/>.</summary>
    public void ShowInterstitial() { }

    internal static void ResetStatics() => instance = null;
}
