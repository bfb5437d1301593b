namespace Wardex.Platform;

/// <summary>No ads on the desktop: nothing is ever ready and showing does nothing.</summary>
public sealed class LocalAdBridge : IAdBridge
{
    public bool AdsEnabled { get; set; }

    public bool IsRewardVideoReady() => false;

    public bool IsInterstitialReady() => false;

    /// <summary>Logs and returns; the callback is not called because no video was shown.</summary>
    public void ShowRewardVideo(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Log.Info("ads: no reward video on this platform");
    }

    public void ShowInterstitial() => Log.Info("ads: no interstitial on this platform");
}
