/*
 * Feeds the ranking-reward list: Refresh turns the event manager's rewards into rows and reloads
 * the scroll view, and RefreshCellViewData writes the row at a data index into its cell.
 */
using Wardex.Platform;

/// <summary>The ranking-reward bands of the event, built once for the window's lifetime.</summary>
public sealed class CityEventRewardsListController : EnhancedListController
{
    public void Refresh()
    {
        StartList();
        if (Data == null)
            return;
        // Rows are added only while the list is empty, so refreshing again doesn't double them.
        if (Data.Count == 0)
            foreach (var row in CityEventRankingRewardData.FromRewards(CityEventManager.Instance.Rewards))
                Data.Add(row);
        ScrollView?.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is CityEventRankingRewardListItem cell && Data![dataIndex] is CityEventRankingRewardData row)
            cell.Refresh(row);
    }
}
