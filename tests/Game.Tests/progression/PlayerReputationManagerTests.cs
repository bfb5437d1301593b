/*
 * Checks how a reputation number maps to one of eleven levels, which needs patients expect at each
 * level, and what happens when the player's reputation changes. The level tests call
 * PlayerReputationManager directly, while the change tests go through
 * PlayerProfile.ReceiveReputation. Reaching a new level gives a gift box and calls a popup, so the
 * constructor puts a recording popup into a UIController and initialises GiftManager before each
 * test. Dispose takes down the host that all of this runs on.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class PlayerReputationManagerTests : IDisposable
{
    readonly GameTestHost game = new();
    readonly RecordingPopup popup = new();

    public PlayerReputationManagerTests()
    {
        // The hospital's interface holds the popup the manager shows.
        SceneObject.Create("UIController").AddComponent<UIController>().Screens.ReputationLevelUp = popup;
        WardexSettings.IsTesting = false;
        // Boxes for new levels land in the shared GiftManager, and the tests count them there.
        GiftManager.Instance.Init();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Numbers start at 1. A level that is not in the list would give 0, which matches no expected
    /// value.
    /// </summary>
    static int LevelNumber(PlayerReputationLevel level) => PlayerReputationManager.DefinedReputationLevels.ToList().IndexOf(level) + 1;

    /// <summary>
    /// A threshold belongs to its own level: 4 is still level 1 and 5 is level 2. A negative value
    /// falls back to level 1, and at the top the next level is the level itself.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 2)]
    [InlineData(0, 1, 2)]
    [InlineData(4, 1, 2)]
    [InlineData(5, 2, 3)]
    [InlineData(19, 2, 3)]
    [InlineData(20, 3, 4)]
    [InlineData(700, 7, 8)]
    [InlineData(49999, 10, 11)]
    [InlineData(50000, 11, 11)]
    [InlineData(999999, 11, 11)]
    public void Reputation_reaches_the_level_of_the_highest_threshold_at_or_below_it(long reputation, int level, int next)
    {
        Assert.Equal(level, LevelNumber(PlayerReputationManager.GetPlayerReputationLevel(reputation)));
        Assert.Equal(next, LevelNumber(PlayerReputationManager.GetPlayerNextReputationLevel(reputation)));
    }

    [Fact]
    public void Levels_are_named_by_their_keys_from_stranger_to_legendary()
    {
        var levels = PlayerReputationManager.DefinedReputationLevels;
        Assert.Equal(11, levels.Count);
        Assert.Equal("REPUTATION_LEVEL_STRANGER_NAME", levels[0].NameKey);
        Assert.Equal("REPUTATION_LEVEL_LOCALCELEBRITY_NAME", levels[6].NameKey);
        Assert.Equal("REPUTATION_LEVEL_LEGENDARY_NAME", levels[10].NameKey);
        // Other tests build on these thresholds, such as 20 for level 3 and 700 for level 7.
        Assert.Equal([0, 5, 20, 60, 150, 300, 700, 1500, 5000, 15000, 50000], levels.Select(l => l.RequiredReputation));
    }

    // Queue, drinks, toilet, cafe, aesthetics expected at each level once expectations are carried upwards.
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(2, 1, 0, 0, 0)]
    [InlineData(3, 1, 0, 1, 0)]
    [InlineData(4, 1, 1, 1, 0)]
    [InlineData(6, 1, 1, 1, 0)]
    [InlineData(7, 1, 1, 1, 1)]
    [InlineData(11, 1, 1, 1, 1)]
    public void A_need_once_expected_stays_expected_and_looks_never_are(int level, int queue, int drinks, int toilet, int cafe)
    {
        // The level numbers in the rows start at 1, the list at 0.
        var reached = PlayerReputationManager.DefinedReputationLevels[level - 1];
        // The queue is expected from level 2, the toilet from 3, drinks from 4 and the cafe from
        // 7. Rows 6 and 11 show that nothing is lost later, and the fixed last 0 is for
        // aesthetics.
        Assert.Equal((queue, drinks, toilet, cafe, 0),
            (reached.GetExpectedNeedQuality(PatientNeedType.Queue), reached.GetExpectedNeedQuality(PatientNeedType.Drinks),
             reached.GetExpectedNeedQuality(PatientNeedType.Toilet), reached.GetExpectedNeedQuality(PatientNeedType.Cafe),
             reached.GetExpectedNeedQuality(PatientNeedType.Aesthetics)));
    }

    /// <summary>
    /// A need outside the known ones must answer 0 instead of throwing.
    /// </summary>
    [Fact]
    public void An_unknown_need_is_expected_at_no_quality() =>
        Assert.Equal(0, PlayerReputationManager.Level7.GetExpectedNeedQuality((PatientNeedType)9));

    /// <summary>
    /// 22 belongs to the level that starts at 20, so -2 ends on the threshold and is allowed, while
    /// -3 would end at 19 and is refused. 60000 - 10001 = 49999 falls just under the top threshold.
    /// A gain of 0 is refused as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 1, true)]
    [InlineData(22, -2, true)]
    [InlineData(22, -3, false)]
    [InlineData(4, -4, true)]
    [InlineData(60000, -10001, false)]
    [InlineData(60000, 5, true)]
    public void A_loss_may_not_go_below_the_reached_levels_threshold(long current, long gain, bool allowed) =>
        Assert.Equal(allowed, PlayerReputationManager.CanGainReputation(current, gain));

    [Fact]
    public void A_refused_loss_through_the_profile_leaves_the_reputation_whole()
    {
        var player = PlayerProfile.CurrentPlayer;
        player.Reputation = 22;
        // The loss is refused as a whole and not cut down to the 2 points that would still fit.
        player.ReceiveReputation(-3);
        Assert.Equal(22, player.Reputation);
        player.ReceiveReputation(-2);
        Assert.Equal(20, player.Reputation);
    }

    [Fact]
    public void A_gain_over_several_levels_shows_one_popup_for_the_last_and_gives_one_box()
    {
        var player = PlayerProfile.CurrentPlayer;
        player.Reputation = 4;

        // 4 + 696 = 700 is exactly the threshold of level 7, so levels 2 to 6 are passed in a
        // single gain.
        player.ReceiveReputation(696);

        var (level, expectations) = Assert.Single(popup.Shown);
        Assert.Same(PlayerReputationManager.Level7, level);
        // The popup gets the needs expected since the starting level, not only the cafe that level
        // 7 adds. Aesthetics is left out because no quality is expected of it.
        Assert.Equal(new Dictionary<PatientNeedType, int>
        {
            [PatientNeedType.Drinks] = 1, [PatientNeedType.Toilet] = 1, [PatientNeedType.Queue] = 1, [PatientNeedType.Cafe] = 1,
        }, expectations);
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic));
        // The total shows that no box of another kind was given for the levels passed on the way.
        Assert.Equal(1, GiftManager.Instance.GetTotalStoredBoxes());
    }

    [Fact]
    public void A_gain_within_a_level_shows_nothing_but_is_booked_by_the_time_simulation()
    {
        var player = PlayerProfile.CurrentPlayer;
        // Setting the property directly gives no box and shows no popup, although 6 lies in level
        // 2; only ReceiveReputation reacts to a new level.
        player.Reputation = 6;
        GameStateManager.IsSimulatingTime = true;

        // 6 + 13 = 19 stays one short of the next threshold at 20.
        player.ReceiveReputation(13);

        Assert.Empty(popup.Shown);
        Assert.Equal(0, GiftManager.Instance.GetTotalStoredBoxes());
        Assert.Equal(13, HospitalTimeSimulator.ReputationGained);
    }

    [Fact]
    public void During_a_guided_tutorial_a_new_level_gives_its_box_without_the_popup()
    {
        TutorialManager.Instance.StartTutorial(0, 0);
        // A gain of 5 reaches level 2 for a player who starts at 0. The tutorial holds back only
        // the popup, not the box.
        PlayerProfile.CurrentPlayer.ReceiveReputation(5);
        Assert.Empty(popup.Shown);
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic));
    }

    sealed class RecordingPopup : IReputationLevelUpPopup
    {
        /// <summary>
        /// Keeps each call in order, so Assert.Single can prove that the popup was shown exactly
        /// once. The dictionary is stored as handed over, not copied.
        /// </summary>
        public readonly List<(PlayerReputationLevel, IReadOnlyDictionary<PatientNeedType, int>)> Shown = new();

        public void Refresh(PlayerReputationLevel newLevel, IReadOnlyDictionary<PatientNeedType, int> newExpectations) =>
            Shown.Add((newLevel, newExpectations));
    }
}
