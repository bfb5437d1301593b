/*
 * Lists the leagues in the order the caller passes them and draws each cell from the league at its
 * index.
 */
using Wardex.Platform;

/// <summary>The ladder: every league in ladder order, the player's marked.</summary>
public sealed class AllLeaguesListController : EnhancedListController
{

    public void RefreshList(IReadOnlyList<LeagueContainer>? leagues)
    {
        StartList();
        Data ??= new List<object>();
        Data.Clear();
        if (leagues == null)
            return;
        foreach (LeagueContainer league in leagues)
            Data.Add(league);
        ScrollView?.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        // A cell of another kind is left untouched; dataIndex must lie inside Data.
        if (cellView is LeagueListItem row && Data?[dataIndex] is LeagueContainer league)
            row.Refresh(league, dataIndex);
    }
}
