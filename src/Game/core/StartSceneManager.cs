using Wardex.Platform;

/// <summary>The start scene's only job: set up the crash-report context and move on to the login scene.</summary>
public sealed class StartSceneManager : Component
{
    protected override void Start()
    {
        PlayGamesManager.StartPlayGameService();
        CrashManager.LogBreadcrumb("StartSceneManager Start");
        InitCrashHandling();
        CrashManager.LogBreadcrumb("Requesting IDFA");
        AppUtil.RequestIDFA();
        StoredPrefsManager.SetLastGameStartVersion(AppUtil.GetAppBundleCode());
        CrashManager.LogBreadcrumb("StartSceneManager done, loading login scene....");
        SceneController.LoadLogin();
    }

    public static void InitCrashHandling()
    {
        CrashManager.ClearReportKeys();
        CrashManager.SetDefaultDeviceId(ServerSettings.GetDeviceId());
        CrashManager.SetReportKey("is_returning", StoredPrefsManager.GetSavedPlayerChecksum() != null ? "True" : "False");
    }

    /// <summary>For a control of the start scene; nothing calls it in code.</summary>
    public void LoadLogin() => SceneController.LoadLogin();
}
