using Wardex.Platform;

/// <summary>
/// The two outside channels of the hub: the engine's analytics service, which on the desktop is the local
/// analytics log, and the install-attribution entry, which has no service here. Listeners (tests, tools) hear
/// each event as it leaves.
/// </summary>
public static partial class AnalyticsManager
{
    /// <summary>Raised for each gated event that passed its gate, with its name and values.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>>? OnlineEventSent;

    /// <summary>Raised for each event sent straight to the engine's analytics service.</summary>
    public static event Action<string>? EngineEventSent;

    /// <summary>Raised for each call of the attribution entry, with its text values.</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? AttributionEventSent;

    /// <summary>
    /// The gated send of every diamond sink and booster use. A "dcost" below 1 is no spending and a "dcost" that
    /// is not a 32-bit whole number cannot be one: either drops the event. Inside a development run nothing is sent.
    /// </summary>
    public static void SendOnlineAnalytics(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        if (eventData.TryGetValue(DiamondCostKey, out object? cost) && (cost is not int diamonds || diamonds < 1))
            return;
        if (WardexSettings.IsDebug)
            return;
        OnlineEventSent?.Invoke(eventName, eventData);
        ToEngineService(eventName, eventData);
    }

    /// <summary>Straight to the engine's analytics service, with no gate (the store purchase, the tutorials, the A/B group).</summary>
    public static void SendEngineAnalytics(string eventName, IReadOnlyDictionary<string, object>? eventData = null)
    {
        EngineEventSent?.Invoke(eventName);
        ToEngineService(eventName, eventData);
    }

    /// <summary>The install-attribution entry. No attribution service is connected here, so nothing is sent.</summary>
    public static void SendAttributionAnalytics(string eventName, IReadOnlyDictionary<string, string>? richEventData)
    {
        richEventData ??= new Dictionary<string, string>();
        AttributionEventSent?.Invoke(eventName, richEventData);
    }

    // The one place an event reaches the engine's service: the analytics log of the running host.
    static void ToEngineService(string eventName, IReadOnlyDictionary<string, object>? eventData)
    {
        if (WardexSettings.IsTesting || !GameHost.HasCurrent)
            return;
        Dictionary<string, object?>? values = null;
        if (eventData != null)
        {
            values = new Dictionary<string, object?>(eventData.Count, StringComparer.Ordinal);
            foreach (KeyValuePair<string, object> pair in eventData)
                values[pair.Key] = pair.Value;
        }
        GameHost.Current.Services.Analytics.LogEvent(eventName, values);
    }

    static void ResetChannels()
    {
        OnlineEventSent = null;
        EngineEventSent = null;
        AttributionEventSent = null;
    }
}
