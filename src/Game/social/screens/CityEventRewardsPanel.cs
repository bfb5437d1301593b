/*
 * Refreshes the title in the current localization and passes the call on to the list controller,
 * which fills its own rows.
 */
using Wardex.Platform;

/// <summary>The view of the event's ranking rewards.</summary>
public sealed partial class CityEventRewardsPanel : Component
{
    public Label? PanelTitle { get; set; }

    public CityEventRewardsListController? RewardsList { get; set; }

    public void Refresh()
    {
        PanelLayout.SetText(PanelTitle, LocalizationManager.GetText(LocalizationKeys.UiEventsRewardsTitleText));
        RewardsList?.Refresh();
    }
}
