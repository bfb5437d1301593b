using Wardex.Platform;

/// <summary>
/// Opens the league rewards that wait, one after another, over the rankings panel: the gift's rewards and a
/// confirm button that claims it and shows the next, or closes when none is left.
/// </summary>
public sealed partial class LeagueRewardOpeningPanel : Component
{
    public RewardsPanel? RewardsPanel { get; set; }

    SupportGiftContainer? currentGift;

    public SupportGiftContainer? CurrentGift => currentGift;

    public bool IsShown => SceneObject.ActiveSelf;

    public static bool ShouldShow() => SupportGiftsManager.Instance.GetNextLeagueGift() != null;

    public void Refresh()
    {
        currentGift = SupportGiftsManager.Instance.GetNextLeagueGift();
        if (currentGift != null)
            RewardsPanel?.RefreshRewardDisplay(SupportGiftsManager.RewardsOf(currentGift));
    }

    public void OnConfirmButtonClick()
    {
        if (currentGift != null)
            SupportGiftsManager.Instance.ClaimSupportGift(currentGift);
        if (ShouldShow())
            Refresh();
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Shows the next waiting reward over the rankings; the confirm button closes it once none is left.</summary>
    public void Open()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        Refresh();
    }
}
