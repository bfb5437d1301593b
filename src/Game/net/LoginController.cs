using System.Collections;
using Wardex.Platform;

/// <summary>
/// The login scene's flow. There is no game server yet, so every login is local play: the flags are reset,
/// the clock is anchored at the device's UTC time and the hospital scene is loaded in the background.
/// </summary>
public sealed class LoginController : Component
{
    /// <summary>What the login screen shows under the game's name.</summary>
    public string StatusText { get; private set; } = "";

    /// <summary>The background load of the hospital scene, once started.</summary>
    public AsyncOperation? HospitalLoad { get; private set; }

    protected override void Start()
    {
        GameStateManager.ResetGameFlags();
        StatusText = "Starting local play";
        GameStateManager.LocalPlay = true;
        TimeManager.Init(0);
        StartRoutine(LoadHospitalScene());
    }

    IEnumerator LoadHospitalScene()
    {
        StatusText = "Loading hospital";
        CrashManager.SetReportKey("game_scene_loading", "True");
        CrashManager.LogBreadcrumb("Hospital (game scene) loading routine started....");
        HospitalLoad = SceneController.LoadHospitalSceneFromLogin();
        while (!HospitalLoad.IsDone)
            yield return new WaitForSeconds(1f);
    }
}
