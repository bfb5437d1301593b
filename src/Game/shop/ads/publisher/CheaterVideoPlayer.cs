using Wardex.Platform;

/// <summary>
/// Every 120 seconds of play asks the reward-video scheduler for an interstitial, for players the server has
/// flagged as cheaters only, and never during the guided tutorial.
/// </summary>
public sealed class CheaterVideoPlayer : Component
{
    public const float Interval = 120f;

    public float RvTimer { get; private set; }

    public int InterstitialsShown { get; private set; }

    protected override void Awake() => RvTimer = Interval;

    protected override void FixedUpdate() => UpdateStep(Time.FixedDeltaTime);

    public void UpdateStep(float seconds)
    {
        if (!GameLoopController.ShouldRunUpdate() || !PlayerProfile.HasCurrentPlayer || !PlayerProfile.CurrentPlayer.IsCheater
            || TutorialManager.Instance.IsGuidedTutorialActive)
            return;
        RvTimer -= seconds;
        if (RvTimer > 0)
            return;
        RvTimer = 0;
        if (!InboxVideoRules.IsInterstitialReady())
            return;
        RvTimer = Interval;
        InterstitialsShown++;
        InboxVideoRules.ShowInterstitial();
    }
}
