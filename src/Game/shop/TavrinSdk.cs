using Wardex.Platform;

/// <summary>The game's side of the publisher's ad bridge.</summary>
public sealed class TavrinSdk
{
    static TavrinSdk? instance;
    public static TavrinSdk Instance => instance ??= new TavrinSdk();

    static IAdBridge Bridge => GameHost.Current.Services.Ads;

    /// <summary>Shows an interstitial when the bridge has one; returns at once.</summary>
    public void ShowInterstitial()
    {
        if (Bridge.AdsEnabled && Bridge.IsInterstitialReady())
            Bridge.ShowInterstitial();
    }

    /// <summary>Plays a reward video; the callback runs only once a video was watched to the end.</summary>
    public static void PlayVideo(Action callback)
    {
        if (!Bridge.AdsEnabled || !Bridge.IsRewardVideoReady()) return;
        Bridge.ShowRewardVideo(watched =>
        {
            if (watched) callback();
        });
    }

    internal static void ResetStatics() => instance = null;
}
