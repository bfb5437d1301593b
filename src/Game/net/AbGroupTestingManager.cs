using Wardex.Platform;

/// <summary>The player's A/B test group, which the server assigns.</summary>
public static class AbGroupTestingManager
{
    /// <summary>The settings were asked for since start-up.</summary>
    public static bool SettingsRequested { get; private set; }

    /// <summary>Asks the server for the player's group, unless playing locally or visiting.</summary>
    public static void RequestAbSettings()
    {
        if (GameStateManager.LocalPlay || GameStateManager.IsVisitingHospital)
            return;
        SettingsRequested = true;
        Log.Info("Requesting A/B group settings");
    }

    internal static void ResetStatics() => SettingsRequested = false;
}
