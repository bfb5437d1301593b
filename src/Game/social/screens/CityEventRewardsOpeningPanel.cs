using System.Globalization;
using Wardex.Platform;

/// <summary>The reward of a finished event, waiting as an event gift: shown one at a time and claimed with the confirm button.</summary>
public sealed partial class CityEventRewardsOpeningPanel : Component
{
    public CityEventRankingRewardListItem? RewardsPanel { get; set; }
    public Label? PanelSubtitleText { get; set; }

    SupportGiftContainer? currentGift;

    public SupportGiftContainer? CurrentGift => currentGift;

    public static bool ShouldShow() => SupportGiftsManager.Instance.GetNextEventGift() != null;

    public void Refresh()
    {
        currentGift = SupportGiftsManager.Instance.GetNextEventGift();
        if (currentGift == null)
            return;
        RewardsPanel?.RefreshRewardsDisplay(currentGift);
        PanelLayout.SetText(PanelSubtitleText, string.Format(CultureInfo.InvariantCulture,
            LocalizationManager.GetText(LocalizationKeys.UiEventRewardsSubtitleText), RichText.StripTags(currentGift.EventName)));
    }

    public void OnConfirmButtonClick()
    {
        SupportGiftsManager.Instance.ClaimSupportGift(currentGift);
        if (ShouldShow())
            Refresh();
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Shows the next waiting reward over the window; the confirm button closes it once none is left.</summary>
    public void Open()
    {
        SceneObject.SetActive(true);
        Refresh();
    }
}
