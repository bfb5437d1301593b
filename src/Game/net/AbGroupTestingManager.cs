using Wardex.Platform;

/// <summary>
/// The player's A/B test group, which the server assigns, and the settings of that group: the reward-video
/// values, a few named switches and the group's id. Asked for once per load of the player's own hospital.
/// </summary>
public static class AbGroupTestingManager
{
    public const string TutorialSkipEnabledKey = "tutorial_skip_enabled";
    public const string PlayerGroupEvent = "PlayerGroup";
    public const string GroupKey = "group";

    static string playerGroup = "";

    /// <summary>The id of the player's group; empty until the settings arrive.</summary>
    public static string PlayerGroup => playerGroup;

    /// <summary>The settings were asked for since start-up.</summary>
    public static bool SettingsRequested { get; private set; }

    /// <summary>
    /// The server's "tutorial_skip_enabled" switch, none until a group carried it. The tutorial reads it from here
    /// (its skip rules belong to the tutorial).
    /// </summary>
    public static bool? TutorialSkipEnabled { get; private set; }

    /// <summary>Asks the server for the player's group, unless playing locally or visiting.</summary>
    public static void RequestAbSettings()
    {
        if (GameStateManager.LocalPlay || GameStateManager.IsVisitingHospital)
            return;
        SettingsRequested = true;
        ServerCommunicator.Instance.RequestAbGroupTestInfo();
    }

    /// <summary>Applies a group's settings: the reward-video values, the switches, the id, and the analytics event.</summary>
    public static void InitAbTesting(GroupSettingsResponseData? data)
    {
        if (data == null)
            return;
        RewardVideoDefinition.Init(data.RewardVideoSettings);
        InitAbMiscSettings(data.MiscSettings);
        playerGroup = data.GroupId ?? "";
        Log.Info("A/B group: " + playerGroup);
        AnalyticsManager.SendEngineAnalytics(PlayerGroupEvent, new Dictionary<string, object> { [GroupKey] = playerGroup });
    }

    /// <summary>The named switches; a missing table or key changes nothing.</summary>
    public static void InitAbMiscSettings(IReadOnlyDictionary<string, bool>? miscSettings)
    {
        if (miscSettings == null || !miscSettings.TryGetValue(TutorialSkipEnabledKey, out bool skip))
            return;
        TutorialSkipEnabled = skip;
        // Without a tutorial front nothing shows the skip button yet; it reads the switch when it is made.
        if (TutorialManager.HasInstance)
            TutorialManager.Instance.TutorialSkipSwitched.Raise(skip);
    }

    internal static void ResetStatics()
    {
        SettingsRequested = false;
        playerGroup = "";
        TutorialSkipEnabled = null;
    }
}
