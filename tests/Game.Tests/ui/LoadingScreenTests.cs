/*
 * Runs the game from its start through the login scene into the hospital and checks what the
 * loading screen shows on the way, then the state the hospital opens in. The first test samples
 * the screen while RunUntil polls for the end of loading, and judges the collected samples
 * afterwards. The last test skips the start-up and refreshes a bare screen component with most of
 * its parts unset.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class LoadingScreenTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    /// <summary>
    /// Sets the fixed time step to the same 0.25 s as the frame time given to the test host.
    /// </summary>
    public LoadingScreenTests() => Time.FixedDeltaTime = 0.25f;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again at each use and null while no such screen is in the scene, so callers must
    /// allow for its absence.
    /// </summary>
    static LoadingScreenUIController? Screen => UISingletonManager.FindInScene<LoadingScreenUIController>(out _);

    [Fact]
    public void The_loading_screen_shows_each_phase_with_a_tip_and_goes_once_the_hospital_is_loaded()
    {
        var seen = new List<(string Scene, int Phase, string Text, float Fill)>();
        string? tip = null;
        GameApp.Start(game.Host);
        // The condition doubles as the recorder: each poll notes what is visible before it answers
        // whether loading is done. Running out of the 400 limit fails the assertion.
        Assert.True(game.RunUntil(() =>
        {
            LoadingScreenUIController? screen = Screen;
            if (screen != null && screen.LoadingScreen!.IsShown)
            {
                seen.Add((game.Host.Scenes.ActiveSceneName, GameStateManager.CurrentLoadingPhase, screen.LoadingScreenText!.Text,
                    screen.LoadingBar!.BarFillImage!.FillAmount));
                // Tips are taken only in the game scene, and the last one seen is kept.
                if (SceneController.IsCurrentSceneGame())
                    tip = screen.LoadingTipsText!.Text;
            }
            return GameStateManager.HospitalLoadedSuccessfully;
        }, 400));

        Assert.Contains(seen, s => s.Scene == SceneController.LoginSceneName);
        // Each phase's name in turn, from the login to the last phase; the bar fills a fifth per phase.
        var texts = new List<string>();
        // Collapses runs of the same text, so "A A B B" becomes "A B" however many frames a phase
        // lasts.
        foreach (var s in seen)
            if (texts.Count == 0 || texts[^1] != s.Text)
                texts.Add(s.Text);
        // Order and number both count here: a skipped, repeated or swapped phase name fails. Empty
        // texts are left out of the comparison.
        Assert.Equal(LocalizationKeys.LoadingPhasesKeys.Select(LocalizationManager.GetText), texts.Where(t => t.Length > 0));
        // Expects fills of 0, 0.2, 0.4, 0.6 and 0.8, with a small tolerance for float rounding.
        for (int phase = 0; phase < 5; phase++)
            Assert.Contains(seen, s => s.Scene == SceneController.GameSceneName && Math.Abs(s.Fill - phase / 5f) < 1e-4);
        Assert.Contains(tip, LocalizationKeys.LoadingTipsKeys.Select(LocalizationManager.GetText));

        LoadingScreenUIController done = Screen!;
        Assert.False(done.LoadingScreen!.IsShown);
        // Four frames make one second. The screen counts as not shown at once, but its object is
        // required to be inactive only after this wait.
        game.Step(4);
        Assert.False(done.LoadingScreen.SceneObject.ActiveSelf);
        Assert.Equal("Almost ready...", done.LoadingScreenText!.Text);
        Assert.Equal(UIUtil.EscapeRichText(PlayerProfile.CurrentPlayer.FriendlyId), done.PlayerIdText!.Text);
        Assert.Equal(AppUtil.GetGameVersionCode(), done.SceneObject.FindDeep("GameVersionLabel")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_hospital_opens_in_the_idle_state_with_its_interface()
    {
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));
        UIController controller = UIController.Instance!;
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);
        Assert.False(controller.GeneralInfoMessage!.SceneObject.ActiveSelf);
        Assert.False(controller.ReturnToHospitalButton!.SceneObject.ActiveSelf);
        Assert.Equal("Return home", controller.ReturnToHospitalButtonText!.Text);
        // Gives the camera 20 frames, or five seconds, before its zoom is compared with the
        // initial setting.
        game.Step(20);
        Assert.Equal(WardexSettings.InitialCameraZoom, CameraManager.Instance!.Zoom, 3);
    }

    [Fact]
    public void Without_a_bar_or_labels_the_other_parts_still_refresh()
    {
        // Only the id label is set, so RefreshUI must pass over the missing bar and texts and
        // still reach the label.
        var screen = SceneObject.Create("screen").AddComponent<LoadingScreenUIController>();
        screen.PlayerIdText = SceneObject.Create("id").AddComponent<Label>();
        GameStateManager.CurrentLoadingPhase = 3;
        screen.RefreshUI();
        Assert.Equal("", screen.PlayerIdText.Text);
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 0, 0, 0, 0, "", "", null, "device", false, false) { FriendlyId = "<b>AB12</b>" };
        screen.RefreshUI();
        // The expected text goes through the same escaping function, so this proves that the id is
        // escaped, not how.
        Assert.Equal(UIUtil.EscapeRichText("<b>AB12</b>"), screen.PlayerIdText.Text);
    }
}
