/*
 * Lets a caller check ad readiness, show ads and switch them.
 */
namespace Wardex.Platform;

public interface IAdBridge
{
    bool IsRewardVideoReady();
    bool IsInterstitialReady();
    void ShowRewardVideo(Action<bool> onDone);
    void ShowInterstitial();
    bool AdsEnabled { get; set; }
}
