/*
 * Checks how progress turns into unlocked achievement levels and which of them reach the games
 * service. The constructor puts a recording service into the host, so a test can drive
 * AchievementsManager and then compare the reported ids in order. Progress comes either from
 * AddProgress or from the player statistics; CheckUnlock turns it into unlocked levels, and
 * SyncAchievements later catches up on what the service has not heard. The recorder answers inside
 * the call, so no test has to wait.
 */
using Wardex.Platform;

/// <summary>Achievement levels, unlocking, the games-service reports and the sync after a load.</summary>
[Collection("Game")]
public sealed class AchievementsTests : IDisposable
{
    /// <summary>A signed-in games service that answers at once and remembers what it was told.</summary>
    sealed class RecordingGamesService : IGamesService
    {
        /// <summary>
        /// Ids are kept in the order they were reported and repeats are kept too, so a level
        /// reported twice shows up.
        /// </summary>
        public readonly List<string> Reported = new();
        public List<GamesServiceAchievement> Listed = new();
        public bool SignedIn = true;

        public void Activate(bool debugLog) { }
        public bool IsActivated => true;
        public bool IsAuthenticated => SignedIn;
        public string? PlayerId => SignedIn ? "p1" : null;
        public void Authenticate(Action<bool> onDone) => onDone(SignedIn);
        public void SignOut() => SignedIn = false;
        public void ShowAchievementsUI() { }

        public void ReportAchievementProgress(string id, double percent, Action<bool> onDone)
        {
            // A report of partial progress fails at the moment it is made: only completed levels
            // may be sent.
            Assert.Equal(100.0, percent);
            Reported.Add(id);
            onDone(true);
        }

        public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> onDone) => onDone(Listed);
    }

    /// <summary>
    /// Field initialisers run in textual order, so the host exists before
    /// AchievementsManager.Instance is read below.
    /// </summary>
    readonly GameTestHost host = new();
    readonly RecordingGamesService games = new();
    readonly AchievementsManager achievements = AchievementsManager.Instance;

    public AchievementsTests()
    {
        // The recorder is in place before the managers are initialised, so no report can go to
        // another service.
        host.Headless.Host.Services.Games = games;
        PlayerStatsManager.Init();
        achievements.Init();
    }

    public void Dispose()
    {
        // The flag is static and outlives the test; left at true it would stop progress from
        // counting in the tests that follow.
        GameStateManager.IsVisitingHospital = false;
        host.Dispose();
    }

    /// <summary>
    /// The level is an index from 0, so Id(type, 1) is the second level's identifier.
    /// </summary>
    static string Id(AchievementType type, int level) => AchievementDefinition.GetDefinition(type)!.Levels[level].Id;

    [Fact]
    public void The_content_names_every_level_once()
    {
        var ids = AchievementDefinition.All.Values.SelectMany(d => d.Levels).Select(l => l.Id).ToList();
        // The total is fixed on purpose of the check: adding or removing a level in the content
        // means changing this number too.
        Assert.Equal(44, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal("ACHIEVEMENT_PLACE_BENCHES", AchievementDefinition.GetDefinition(AchievementType.PlaceBenches)!.LocalizationName);
        Assert.Equal((AchievementType.OpenBox, 2), AchievementDefinition.GetAchievementTypeAndIndex(Id(AchievementType.OpenBox, 2)));
        // An unknown identifier gives index -1 and no exception, which matters to a sync that
        // meets an id from the service it does not know.
        Assert.Equal(-1, AchievementDefinition.GetAchievementTypeAndIndex("no.such.id").Index);
    }

    [Fact]
    public void A_repeated_identifier_fails_start_up()
    {
        var ids = new Dictionary<(AchievementType, int), string>();
        foreach (var definition in AchievementDefinition.All.Values)
            for (int i = 0; i < definition.Levels.Count; i++)
                ids[(definition.Type, i)] = definition.Levels[i].Id;
        // All real identifiers are copied first and a single one is repeated, so the repeat is the
        // only reason left for Load to fail.
        ids[(AchievementType.OpenBox, 1)] = ids[(AchievementType.OpenBox, 0)];
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => AchievementDefinition.Load(ids));
            Assert.Contains("more than one level", error.Message);
        }
        finally
        {
            // Load works on static data, so it is reset even when an assertion fails, before other
            // tests read the definitions.
            AchievementDefinition.ResetStatics();
        }
    }

    [Fact]
    public void Claiming_unlocks_every_reached_level_at_once_and_the_target_moves_on()
    {
        Assert.Equal(50, achievements.GetCurrentTarget(AchievementType.CurePatients));
        // 600 cures pass the first target of 50 and the second, but not the third of 5000, so one
        // check unlocks two levels and the index stops at 1.
        PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured = 600;
        achievements.CheckUnlock(AchievementType.CurePatients);
        var state = achievements.GetState(AchievementType.CurePatients)!;
        Assert.Equal(1, state.LastUnlockIndex);
        Assert.Equal([true, true, false, false], state.AchievementsUnlocked);
        Assert.Equal([Id(AchievementType.CurePatients, 0), Id(AchievementType.CurePatients, 1)], games.Reported);
        Assert.Equal(5000, achievements.GetCurrentTarget(AchievementType.CurePatients));

        // Checking again with the same count must not report the two levels a second time.
        achievements.CheckUnlock(AchievementType.CurePatients);
        Assert.Equal(2, games.Reported.Count);
        // With the last level unlocked there is no further target, so the last one, 50000, stays.
        // The quest goal uses it too and cannot be completed with 600.
        state.Unlock(3);
        Assert.Equal(50000, achievements.GetCurrentTarget(AchievementType.CurePatients));
        var goal = new GoogleAchievementQuestGoal(new GoogleAchievementGoalDefinition(AchievementType.CurePatients));
        Assert.Equal((50000, false), (goal.TargetGoal, goal.CanComplete()));
    }

    [Fact]
    public void Nothing_counts_or_unlocks_in_another_hospital()
    {
        GameStateManager.IsVisitingHospital = true;
        achievements.AddProgress(AchievementType.OpenBox, 1);
        achievements.AddProgress(AchievementType.OpenBox, 30);
        achievements.CheckUnlock(AchievementType.OpenBox);
        // Neither call counted, although 30 would have been enough for the first level, which 20
        // reaches below. An index of -1 means that no level is unlocked.
        Assert.Equal((0, -1), (achievements.GetProgress(AchievementType.OpenBox), achievements.GetState(AchievementType.OpenBox)!.LastUnlockIndex));
        GameStateManager.IsVisitingHospital = false;
        achievements.AddProgress(AchievementType.OpenBox, 20);
        var goal = new GoogleAchievementQuestGoal(new GoogleAchievementGoalDefinition(AchievementType.OpenBox));
        Assert.True(goal.CanComplete());
        // Completing the quest is what unlocks and reports the level here; CheckUnlock is not
        // called again.
        goal.QuestCompleted();
        Assert.Equal([Id(AchievementType.OpenBox, 0)], games.Reported);
    }

    [Fact]
    public void Signed_out_levels_unlock_here_and_the_sync_reports_what_the_service_lacks()
    {
        games.SignedIn = false;
        achievements.AddProgress(AchievementType.HireStaff, 60);
        achievements.CheckUnlock(AchievementType.HireStaff);
        Assert.Empty(games.Reported);
        achievements.SyncAchievements();
        Assert.Empty(games.Reported);

        games.SignedIn = true;
        // One entry for each case: level 0 is already unlocked at the service, level 1 is unlocked
        // only here, level 2 is not reached with 60, and the last id is unknown. Only level 1 is
        // left to report.
        games.Listed = [new(Id(AchievementType.HireStaff, 0), true), new(Id(AchievementType.HireStaff, 1), false),
            new(Id(AchievementType.HireStaff, 2), false), new("no.such.id", false)];
        achievements.SyncAchievements();
        Assert.Equal([Id(AchievementType.HireStaff, 1)], games.Reported);
    }

    [Fact]
    public void A_saved_state_of_another_length_is_fitted_and_live_counts_are_recomputed()
    {
        // Six saved flags are cut to the two levels that exist and the index drops from 5 to 1.
        // The saved 999 is ignored, because benches are counted live and none stand here.
        var record = new AchievementStateContainer { CurrentAmount = 999, AchievementsUnlocked = [true, true, true, true, true, true], LastUnlockIndex = 5 };
        var benches = record.ToState(AchievementType.PlaceBenches);
        Assert.Equal((2, 1, 0), (benches.AchievementsUnlocked.Length, benches.LastUnlockIndex, benches.GetCurrentAmount()));
        // The other direction: one flag grows to four, and the saved 7 is kept because opened
        // boxes cannot be recounted.
        var boxes = new AchievementStateContainer { CurrentAmount = 7, AchievementsUnlocked = [true] }.ToState(AchievementType.OpenBox);
        Assert.Equal((4, 0, 7), (boxes.AchievementsUnlocked.Length, boxes.LastUnlockIndex, boxes.GetCurrentAmount()));
    }
}
