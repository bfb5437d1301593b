/*
 * Drives PlayGamesManager against a scripted games service that answers inside the call, so a
 * sign-in has finished by the time SignIn returns and no frame needs stepping. The constructor
 * puts the script into the host's services before a test body runs, and a test sets Succeeds
 * before it signs in. Results are read from the order of the delegates, the stored flag, the crash
 * breadcrumbs and the id returned for the server.
 */
using Wardex.Platform;

/// <summary>The games-service front: the order of a sign-in's completion, the stored flag and the id the server gets.</summary>
[Collection("Game")]
public sealed class PlayGamesManagerTests : IDisposable
{
    /// <summary>A games service whose sign-in answers at once with a chosen outcome.</summary>
    sealed class ScriptedGamesService : IGamesService
    {
        public bool Succeeds;
        public bool SignedIn;
        public int AchievementScreens;
        public void Activate(bool debugLog) { }
        public bool IsActivated => true;
        public bool IsAuthenticated => SignedIn;
        public string? PlayerId => SignedIn ? "g-player-7" : null;
        public void Authenticate(Action<bool> onDone)
        {
            // Set before the callback, so code that reads IsAuthenticated or PlayerId from inside
            // onDone already sees the new outcome.
            SignedIn = Succeeds;
            onDone(Succeeds);
        }
        public void SignOut() => SignedIn = false;
        public void ShowAchievementsUI() => AchievementScreens++;
        public void ReportAchievementProgress(string id, double percent, Action<bool> onDone) => onDone(SignedIn);
        public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> onDone) => onDone([]);
    }

    readonly GameTestHost host = new();
    readonly ScriptedGamesService games = new();

    public PlayGamesManagerTests() => host.Host.Services.Games = games;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "success,callback", "True")]
    [InlineData(false, "fail,callback", "False")]
    public void A_sign_in_logs_stores_the_flag_then_runs_its_outcome_and_the_callback(bool succeeds, string order, string logged)
    {
        games.Succeeds = succeeds;
        var ran = new List<string>();
        PlayGamesManager.SignIn(() => ran.Add("callback"), () => ran.Add("success"), () => ran.Add("fail"));

        Assert.Equal(order, string.Join(",", ran));
        Assert.Equal(succeeds, StoredPrefsManager.GetWasLoggedInToGoogle());
        // Both rows expect this same prefix, a failed sign-in included; only the suffix, a bool
        // printed as True or False, tells the outcome.
        string crumb = Assert.Single(host.Crash.Breadcrumbs, b => b.StartsWith("Google Login successful! ID: ", StringComparison.Ordinal));
        Assert.EndsWith(" success: " + logged, crumb);
        Assert.DoesNotContain("g-player-7", crumb);   // the id is logged as its hash
    }

    [Fact]
    public void A_failed_sign_in_with_only_a_callback_still_runs_it_and_clears_the_flag()
    {
        // Starts from true, so the false at the end shows that the flag was written and not just
        // left at its default.
        StoredPrefsManager.SetWasLoggedInToGoogle(true);
        int calls = 0;
        PlayGamesManager.SignIn(() => calls++, null, null);
        Assert.Equal(1, calls);
        Assert.False(StoredPrefsManager.GetWasLoggedInToGoogle());
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, true)]
    public void The_achievements_screen_opens_only_after_a_successful_sign_in(bool succeeds, int screens, bool flag)
    {
        games.Succeeds = succeeds;
        // No SignIn call comes first: the manager signs in by itself, and the stored flag changes
        // with the result.
        PlayGamesManager.ShowAchievementsUI();
        Assert.Equal(screens, games.AchievementScreens);
        Assert.Equal(flag, StoredPrefsManager.GetWasLoggedInToGoogle());
    }

    [Fact]
    public void The_server_gets_the_signed_in_id_none_when_signed_out_and_the_test_id_in_a_development_run()
    {
        Assert.Null(PlayGamesManager.GetGoogleID());
        games.Succeeds = true;
        PlayGamesManager.SignIn(null, null, null);
        Assert.Equal("g-player-7", PlayGamesManager.GetGoogleID());
        // The player is still signed in here, so getting "tester" back shows that the test id goes
        // before the real one.
        WardexSettings.SetDevelopmentRun(true);
        PlayGamesManager.TestId = "tester";
        Assert.Equal("tester", PlayGamesManager.GetGoogleID());
    }
}
