using Wardex.Platform;

/// <summary>The game's side of the crash reporter: breadcrumbs, context keys and non-fatal reports.</summary>
public static class CrashManager
{
    /// <summary>Keys of the login phase, cleared at every start.</summary>
    public static readonly IReadOnlyList<string> LoginPhaseKeys =
        ["game_scene_loading", "hospital_retrieved", "server_socket_open", "login_scene_time_spent", "server_comm_method"];

    static bool playerIdSet;

    static ICrashReporter Reporter => GameHost.Current.Services.Crash;

    public static void ClearReportKeys()
    {
        foreach (var key in LoginPhaseKeys)
            Reporter.RemoveCustomKey(key);
    }

    public static void LogBreadcrumb(string message)
    {
        if (WardexSettings.IsTesting) return;
        Reporter.LogBreadcrumb(message);
    }

    public static void SetReportKey(string key, string value) => Reporter.SetCustomKey(key, value);

    /// <summary>Uses the device id as the report's user id until a server player id is known.</summary>
    public static void SetDefaultDeviceId(string deviceId)
    {
        if (playerIdSet) return;
        Reporter.SetUserId(deviceId);
    }

    public static void SetPlayerId(string playerId)
    {
        playerIdSet = true;
        if (WardexSettings.IsTesting) return;
        Reporter.SetUserId(playerId);
    }

    /// <summary>Records a non-fatal failure under a category; never throws for the caller.</summary>
    public static void LogException(string category, string reason)
    {
        try
        {
            SetPlayerContextKeys();
            Reporter.RecordException(category, reason, Environment.StackTrace);
        }
        catch (Exception e)
        {
            Log.Error("Crash report failed: " + e.Message);
        }
        Log.Warning(category + ": " + reason);
    }

    // The player's standing at the moment of a report; nothing when no player exists yet.
    static void SetPlayerContextKeys()
    {
        if (!PlayerProfile.HasCurrentPlayer) return;
        var player = PlayerProfile.CurrentPlayer;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        Reporter.SetCustomKey("player_level", player.Level.ToString(culture));
        Reporter.SetCustomKey("player_experience", player.Experience.ToString(culture));
        Reporter.SetCustomKey("player_reputation", player.Reputation.ToString(culture));
        Reporter.SetCustomKey("player_coins", player.Money.ToString(culture));
        Reporter.SetCustomKey("player_diamonds", player.PremiumMoney.ToString(culture));
    }

    internal static void ResetStatics()
    {
        playerIdSet = false;
    }
}
