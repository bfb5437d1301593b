using Wardex.Platform;

/// <summary>The reward videos: how many of each kind are available, and when the next one comes.</summary>
public sealed class MobusiImplementation : Component, IRewardVideoSchedule
{
    static MobusiImplementation? instance;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static MobusiImplementation? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<MobusiImplementation>() : null;
            return instance;
        }
    }

    Dictionary<RewardVideoType, int> availableRvs = new();

    /// <summary>Videos available per kind; writing none stores a new empty map.</summary>
    public Dictionary<RewardVideoType, int>? AvailableRvs
    {
        get => availableRvs;
        set => availableRvs = value ?? new Dictionary<RewardVideoType, int>();
    }

    public DateTime NextRvTime { get; set; }

    public int GetAvailableRv(RewardVideoType type) => availableRvs.GetValueOrDefault(type);

    public bool IsInitialised { get; private set; }

    public void Init() => IsInitialised = true;

    /// <summary>New videos come with the video rules; a step only checks they are set up.</summary>
    public void UpdateStep()
    {
        if (!IsInitialised)
            Init();
    }

    protected override void Awake() => StoredPrefsContainer.RewardVideos = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (StoredPrefsContainer.RewardVideos == this) StoredPrefsContainer.RewardVideos = null;
    }

    internal static void ResetStatics() => instance = null;
}
