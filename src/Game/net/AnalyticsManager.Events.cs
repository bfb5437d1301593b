using Wardex.Platform;

/// <summary>
/// The two outgoing analytics channels as the game sees them: custom online events with a parameter table, and
/// the maker's balance-change events. The transports hook in on the events below; with none attached a call
/// costs nothing, so game code calls these unconditionally.
/// </summary>
public sealed partial class AnalyticsManager
{
    public const string DiamondCostKey = "dcost";
    public const string UnlockedSlotIndexKey = "unlocked_slot_index";
    public const string ItemInstantFinishedKey = "item_instant_finished";
    public const string GlobalBoosterNameKey = "global_booster_name";

    /// <summary>Raised for each online event that is sent, with its name and parameters.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>>? OnlineEventSent;

    /// <summary>Raised for each balance-change event while the maker's channel is enabled.</summary>
    public static event Action<IReadOnlyDictionary<string, object>>? BalanceChangeSent;

    /// <summary>Whether the maker's channel takes events; on unless the login turns it off.</summary>
    public static bool IsQuillfenChannelEnabled { get; set; } = true;

    /// <summary>Sends a custom event; a diamond spending whose "dcost" is below 1 is free and not sent.</summary>
    public static void SendOnlineAnalytics(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        // A "dcost" that is not a whole 32-bit number is as good as free: the event is dropped.
        if (parameters.TryGetValue(DiamondCostKey, out var cost) && (cost is not int diamonds || diamonds < 1))
            return;
        if (WardexSettings.IsDebug)
            return;
        OnlineEventSent?.Invoke(eventName, parameters);
    }

    /// <summary>Hands purchase parameters to the maker's channel while it is enabled.</summary>
    public static void SendQuillfenBalanceChangeEvent(IReadOnlyDictionary<string, object> parameters)
    {
        if (IsQuillfenChannelEnabled)
            BalanceChangeSent?.Invoke(parameters);
    }

    public static Dictionary<string, object> DiamondCostDictionary(int price) => new() { [DiamondCostKey] = price };

    /// <summary>Raised for each watched reward video: the ad placement, its sub-type, the reward's label and quantity.</summary>
    public static event Action<string, string, string, string>? RewardVideoEventSent;

    /// <summary>Reports a watched reward video to the maker's channel while it is enabled.</summary>
    public static void SendQuillfenRVEvent(string adPlacement, string adSubType, string rewardLabel, string rewardQuantity)
    {
        if (IsQuillfenChannelEnabled)
            RewardVideoEventSent?.Invoke(adPlacement, adSubType, rewardLabel, rewardQuantity);
    }

    public static Dictionary<string, object> DiamondCostAndSlotIndexDictionary(int price, int slotIndex) =>
        new() { [DiamondCostKey] = price, [UnlockedSlotIndexKey] = slotIndex };

    public static Dictionary<string, object> DiamondCostAndItemNameDictionary(int price, string itemName) =>
        new() { [DiamondCostKey] = price, [ItemInstantFinishedKey] = itemName };

    public static Dictionary<string, object> CreateGlobalBoosterUsedDictionary(string boosterName) =>
        new() { [GlobalBoosterNameKey] = boosterName };

    /// <summary>Raised for each event sent straight to the engine's analytics service.</summary>
    public static event Action<string>? EngineEventSent;

    /// <summary>Raised for each event of the attribution channel, with its text values.</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? AttributionEventSent;

    /// <summary>An event without values, straight to the engine's analytics service (not gated like the online events).</summary>
    public static void SendEngineAnalytics(string eventName)
    {
        EngineEventSent?.Invoke(eventName);
        if (!WardexSettings.IsTesting && GameHost.HasCurrent)
            GameHost.Current.Services.Analytics.LogEvent(eventName);
    }

    /// <summary>An event of the install-attribution channel; there is no attribution service here, so it goes to the analytics log with its values.</summary>
    public static void SendAttributionAnalytics(string eventName, IReadOnlyDictionary<string, string>? values)
    {
        values ??= new Dictionary<string, string>();
        AttributionEventSent?.Invoke(eventName, values);
        if (WardexSettings.IsTesting || !GameHost.HasCurrent)
            return;
        var parameters = new Dictionary<string, object?>();
        foreach (var (key, value) in values)
            parameters[key] = value;
        GameHost.Current.Services.Analytics.LogEvent(eventName, parameters);
    }

    /// <summary>The engine event of a gift box bought in the shop, by the box type's number.</summary>
    public static string GetGiftBoxPurchasedEvent(GiftBoxType type) => "Gift_" + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Purchased";

    public static string GetTutorialStartedEvent(int tutorialId) => "Tutorial" + tutorialId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Started";

    public static string GetTutorialFinishedEvent(int tutorialId) => "Tutorial" + tutorialId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Finished";

    /// <summary>Raised for each tutorial step the maker's channel takes: action, label and the tutorial's values.</summary>
    public static event Action<string, string, IReadOnlyDictionary<string, string>>? TutorialEventSent;

    static readonly Dictionary<string, string> tutorialEventArgs = new();

    /// <summary>Tutorial steps are reported until the player's first hospital reset, never after.</summary>
    public static bool ShouldLogTutorialEvent() =>
        ShouldSendQuillfenEvent() && (Instance.LifetimeStats == null || Instance.LifetimeStats.HospitalResetCount == 0);

    public static void SendQuillfenTutorialEvent(string action, string label, string tutorialId)
    {
        if (!ShouldLogTutorialEvent())
            return;
        tutorialEventArgs.Clear();
        tutorialEventArgs["tutorial"] = tutorialId;
        tutorialEventArgs["frame_rate"] = Instance.GetLastFps().ToString(System.Globalization.CultureInfo.InvariantCulture);
        TutorialEventSent?.Invoke(action, label, tutorialEventArgs);
    }

    /// <summary>The maker's channel takes events unless testing, inside the development editor, or turned off at login.</summary>
    public static bool ShouldSendQuillfenEvent() => IsQuillfenChannelEnabled && !WardexSettings.IsTesting && !WardexSettings.IsDebug;

    static void ResetChannels()
    {
        TutorialEventSent = null;
        tutorialEventArgs.Clear();
        EngineEventSent = null;
        AttributionEventSent = null;
        OnlineEventSent = null;
        BalanceChangeSent = null;
        RewardVideoEventSent = null;
        PlayerLevelUpSent = null;
        IsQuillfenChannelEnabled = true;
    }
}
