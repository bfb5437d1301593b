using Wardex.Platform;

/// <summary>The scene names and the switches between them.</summary>
public static class SceneController
{
    public const string StartSceneName = "startscene";
    public const string LoginSceneName = "loginscene";
    public const string GameSceneName = "gridscene ui_2019";

    /// <summary>Ordinary switch to the login scene; it also ends any visit and forgets the hospital record
    /// the last hospital was built from, so the login chooses afresh.</summary>
    public static void LoadLogin()
    {
        GameHost.Current.Scenes.LoadScene(LoginSceneName);
        GameStateManager.IsVisitingHospital = false;
        Hospital.RememberHospitalContainer(null);
    }

    /// <summary>Starts loading the hospital scene in the background.</summary>
    public static AsyncOperation LoadHospitalSceneFromLogin() => GameHost.Current.Scenes.LoadSceneAsync(GameSceneName);

    public static bool IsCurrentSceneGame() => GameHost.Current.Scenes.ActiveSceneName == GameSceneName;

    /// <summary>Restarts the identifier generators before a hospital is built.</summary>
    public static void ResetIdGenerators()
    {
        GridCell.IdGenerator = 1;
        GridItem.ItemIdGenerator.Reset(LocalClockSeconds());
        Person.IdGenerator.Reset(LocalClockSeconds());
    }

    // The seeds come from the device's local wall clock as it reads, not converted to UTC.
    static long LocalClockSeconds() => (Time.LocalNow.Ticks - TimeManager.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
}
