using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The game's side of the crash reporter: breadcrumbs, context keys, the report's user and non-fatal reports.
/// Until the server's player id is known the user is the device id, and only as its hash: the device id is the
/// player's credential.
/// </summary>
public static class CrashManager
{
    public const string AppExc = "Application";
    public const string NetworkExc = "Network";
    public const string HospitalLoadingExc = "HospitalLoading";
    public const string HospitalSavingExc = "HospitalSaving";
    public const string InvalidPurchaseExc = "InvalidPurchase";
    public const string BadAnimationStateExc = "BadAnimationState";
    public const string StaffRestExc = "StaffRest";
    public const string BlockedPropExc = "BlockedProp";
    public const string FirstTutorialExc = "FirstTutorial";
    public const string SecondTutorialExc = "SecondTutorial";
    public const string HandymanTutorialExc = "HandymanTutorial";
    public const string GiveCuresTutorialExc = "GiveCuresTutorialExc";
    public const string VipTutorialExc = "VipTutorial";
    public const string ManualCureTutorialExc = "ManualCuretutorial";
    public const string PublishFbScoreExc = "PublishFbScore";

    /// <summary>Keys of the login phase, cleared at every start.</summary>
    public static readonly IReadOnlyList<string> LoginPhaseKeys =
        ["server_socket_open", "hospital_retrieved", "game_scene_loading", "login_scene_time_spent", "server_comm_method"];

    static bool playerIdSet;

    // While a summary is open, reports of its category are counted instead of recorded one by one.
    static string? summaryCategory;
    static string? summaryLabel;
    static string? summaryFirst;
    static int summaryCount;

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

    /// <summary>Names the device as the report's user until a server player id is known; the device id goes as its hash.</summary>
    public static void SetDefaultDeviceId(string deviceId)
    {
        if (playerIdSet) return;
        SetReportUserId(ServerSettings.HashDeviceId(deviceId));
    }

    /// <summary>The server's player id names the report's user for the rest of the run.</summary>
    public static void SetPlayerId(string playerId)
    {
        playerIdSet = true;
        SetReportUserId(playerId);
    }

    public static void SetReportUserId(string playerId)
    {
        if (WardexSettings.IsTesting) return;
        Reporter.SetUserId(playerId);
    }

    /// <summary>
    /// From now until <see cref="EndSummary"/>, the reports of the category are counted and the first one kept,
    /// and one report then stands for them all: loading another player's hospital may skip thousands of entries,
    /// and one report (and one log line) each would cost more than the loading itself.
    /// </summary>
    public static void BeginSummary(string category, string label)
    {
        EndSummary();
        summaryCategory = category;
        summaryLabel = label;
        summaryFirst = null;
        summaryCount = 0;
    }

    /// <summary>Closes the open summary: one report of its count and its first reason, when anything was reported.</summary>
    public static void EndSummary()
    {
        if (summaryCategory is not { } category)
            return;
        int count = summaryCount;
        string? first = summaryFirst;
        string label = summaryLabel ?? category;
        summaryCategory = null;
        summaryLabel = null;
        summaryFirst = null;
        summaryCount = 0;
        if (count == 1)
            LogException(category, first!);
        else if (count > 1)
            LogException(category, label + ": " + count.ToString(CultureInfo.InvariantCulture) + " reports; the first: " + first);
    }

    /// <summary>Records a non-fatal failure under a category; never throws for the caller.</summary>
    public static void LogException(string excName, string reason)
    {
        if (summaryCategory == excName)
        {
            summaryCount++;
            summaryFirst ??= reason;
            return;
        }
        try
        {
            SetReportContextKeys();
            Reporter.RecordException(excName, reason, Environment.StackTrace);
        }
        catch (Exception e)
        {
            Log.Error("Crash report failed: " + e.Message);
        }
        Log.Warning(excName + ": " + reason);
    }

    /// <summary>The player's standing when a player exists, and always whether analytics started.</summary>
    public static void SetReportContextKeys()
    {
        if (PlayerProfile.HasCurrentPlayer)
        {
            var player = PlayerProfile.CurrentPlayer;
            var culture = CultureInfo.InvariantCulture;
            Reporter.SetCustomKey("user_level", player.Level.ToString(culture));
            Reporter.SetCustomKey("experience", player.Experience.ToString(culture));
            Reporter.SetCustomKey("reputation", player.Reputation.ToString(culture));
            Reporter.SetCustomKey("money", player.Money.ToString(culture));
            Reporter.SetCustomKey("premium_money", player.PremiumMoney.ToString(culture));
        }
        Reporter.SetCustomKey("qfa_initialized", StoredPrefsManager.IsQFALoadingSuccessful() ? "True" : "False");
    }

    internal static void ResetStatics()
    {
        playerIdSet = false;
        summaryCategory = null;
        summaryLabel = null;
        summaryFirst = null;
        summaryCount = 0;
    }
}
