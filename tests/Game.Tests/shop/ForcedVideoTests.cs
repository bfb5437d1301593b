using Wardex.Platform;

/// <summary>The publisher's forced video in the whole game, coming due while the player watches a reward video.</summary>
[Collection("Game")]
public sealed class ForcedVideoTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_forced_video_due_during_a_reward_video_waits_for_its_end_and_the_reward_still_comes()
    {
        AdSimulator device = scene.Game.Host.Services.Ads;
        AdsPopup forced = scene.Game.Host.Scenes.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<AdsPopup>(includeInactive: true)).Single();
        // Due two seconds from now, inside the five seconds of the reward video the player starts.
        forced.PopupTime = forced.Timer + 2f;
        long coins = PlayerProfile.CurrentPlayer.Money;
        int shown = device.ShownCount;

        scene.Click("CoinRVButton");
        Assert.Equal(AdKind.RewardVideo, device.Showing);
        Assert.True(scene.Game.RunUntil(() => device.Showing != AdKind.RewardVideo, 64 * 10), "the reward video never ended");

        Assert.Equal(0, forced.VideosRequested);
        // Its end reaches the game on the next frame: the reward, and then the forced video, which pays nothing.
        scene.Step();
        Assert.Equal(coins + 2000, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal((1, AdKind.RewardVideo, shown + 2), (forced.VideosRequested, device.Showing, device.ShownCount));
        Assert.True(scene.Game.RunUntil(() => device.Showing == AdKind.None, 64 * 10));
        Assert.Equal(coins + 2000, PlayerProfile.CurrentPlayer.Money);
    }
}
