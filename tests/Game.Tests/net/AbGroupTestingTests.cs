/// <summary>The A/B group settings: asked for only online at home, applied only from a successful answer.</summary>
[Collection("Game")]
public sealed class AbGroupTestingTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    /// <summary>
    /// Records the requests, so a test can read what was sent and of which type.
    /// </summary>
    readonly RecordingCommMethod server;
    readonly List<(ServerMessageType Type, string Why)> skipped = new();

    public AbGroupTestingTests()
    {
        // The game host already exists at this point, because field initializers run before the
        // constructor body.
        server = RecordingCommMethod.Install();
        ServerResponseHandler.SkipTrace = (type, why) => skipped.Add((type, why));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The diamond reward of 3 differs from the 2 that holds when no answer was applied, so a test
    /// can see whether these settings were taken over.
    /// </summary>
    const string Settings = "{\"group_id\":\"rv_generous\",\"reward_video_settings\":{\"rv_diamond_reward\":3,"
        + "\"reward_videos_number\":{\"DiamondReward\":6},\"claim_all_rv_enabled\":true},\"misc_settings\":{\"tutorial_skip_enabled\":true}}";

    /// <summary>
    /// Wraps the data in the server's envelope and hands it straight to the response handler, so a
    /// test needs no request before its answer.
    /// </summary>
    static void Answer(bool success, string? data) =>
        ServerResponseHandler.Instance.HandleResponse(ServerResponseMessage.GetResponse(LoginScene.Envelope(ServerMessageType.Ab_Group_Settings, success, data)));

    [Theory, InlineData(true, false), InlineData(false, true)]
    public void No_request_in_local_play_or_while_visiting(bool local, bool visiting)
    {
        GameStateManager.LocalPlay = local;
        GameStateManager.IsVisitingHospital = visiting;
        AbGroupTestingManager.RequestAbSettings();
        Assert.Empty(server.Sent);
        Assert.Equal("", AbGroupTestingManager.PlayerGroup);

        // With both flags cleared the same call sends exactly one request, which shows that the
        // flag set above was what held it back.
        GameStateManager.LocalPlay = false;
        GameStateManager.IsVisitingHospital = false;
        AbGroupTestingManager.RequestAbSettings();
        Assert.Equal([nameof(ServerMessageType.Ab_Group_Settings)], server.Types);
    }

    [Fact]
    public void A_successful_answer_sets_the_group_the_video_values_and_the_skip_switch()
    {
        Answer(true, Settings);
        Assert.Equal("rv_generous", AbGroupTestingManager.PlayerGroup);
        Assert.Equal(3, RewardVideoDefinition.RVDiamondRewardVideo);
        Assert.Equal(6, RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.DiamondReward));
        Assert.True(RewardVideoDefinition.ClaimAllRVEnabled);
        Assert.True(AbGroupTestingManager.TutorialSkipEnabled);
    }

    [Fact]
    public void A_failed_answer_is_skipped_even_when_it_carries_settings()
    {
        // The data is the same as in the successful case, so the success flag alone decides.
        // Group, reward and switch keep their starting values "", 2 and null, and the skip is
        // traced with its reason.
        Answer(false, Settings);
        Assert.Equal("", AbGroupTestingManager.PlayerGroup);
        Assert.Equal(2, RewardVideoDefinition.RVDiamondRewardVideo);
        Assert.Null(AbGroupTestingManager.TutorialSkipEnabled);
        Assert.Contains((ServerMessageType.Ab_Group_Settings, "the server reports a failure"), skipped);
    }

    [Fact]
    public void An_answer_without_the_skip_switch_leaves_it_as_it_was()
    {
        Answer(true, Settings);
        // This answer has misc_settings without tutorial_skip_enabled and has no
        // reward_video_settings at all. The group changes to "control", while the switch stays
        // true and the reward stays 3 from the first answer.
        Answer(true, "{\"group_id\":\"control\",\"misc_settings\":{\"other\":false}}");
        Assert.Equal("control", AbGroupTestingManager.PlayerGroup);
        Assert.True(AbGroupTestingManager.TutorialSkipEnabled);
        Assert.Equal(3, RewardVideoDefinition.RVDiamondRewardVideo);
    }
}
