using Wardex.Platform;

/// <summary>The ad bridge and the reward-video scheduler with every kind's videos waiting and the next batch an hour off.</summary>
public static class RewardVideoFixture
{
    public static MobusiImplementation Start(GameHost host, double videoSeconds = 0)
    {
        host.Services.Ads.VideoSeconds = videoSeconds;
        TavrinSdk.Create();
        MobusiImplementation videos = MobusiImplementation.Create();
        videos.Init();
        videos.NextRvTime = TimeManager.Now.AddSeconds(3600);
        return videos;
    }
}
