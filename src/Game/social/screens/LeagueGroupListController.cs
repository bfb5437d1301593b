using Wardex.Platform;

/// <summary>
/// The league group: the members by score, best first, with a divider under the promotion zone and one over the
/// relegation zone. Rows are the members with a null at each divider.
/// </summary>
public sealed class LeagueGroupListController : EnhancedListController
{
    public ListCellView? PromotionCellPrefab { get; set; }
    public ListCellView? RelegationCellPrefab { get; set; }

    int promotionIndex = -1;
    int relegationIndex = -1;

    public int PromotionIndex => promotionIndex;
    public int RelegationIndex => relegationIndex;


    /// <summary>
    /// Rebuilds the rows from the group; an empty group keeps the rows shown before. The relegation divider stands
    /// so that exactly the relegated members are below it, counting the promotion divider only when there is one.
    /// </summary>
    public void RefreshData(List<LeaderboardPlayerContainer>? players)
    {
        if (players == null || players.Count == 0)
            return;
        StartList();
        players.Sort(static (a, b) => (b?.Score ?? long.MinValue).CompareTo(a?.Score ?? long.MinValue));
        string? ownId = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Id : null;
        var rows = new List<object>(players.Count + 2);
        int n = 0;
        foreach (LeaderboardPlayerContainer? member in players)
        {
            if (member == null)
                continue;
            member.IsOwnPlayer = ownId != null && member.PlayerId == ownId;
            member.Rank = n++;
            rows.Add(member);
        }
        League? league = LeagueManager.Instance.CurrentLeague;
        int promoted = league?.PromotedPlayers ?? 0;
        int relegated = league?.RelegatedPlayers ?? 0;
        promotionIndex = -1;
        relegationIndex = -1;
        if (promoted != 0)
        {
            promotionIndex = Math.Clamp(promoted, 0, rows.Count);
            rows.Insert(promotionIndex, null!);
        }
        if (relegated != 0)
        {
            relegationIndex = Math.Clamp(n - relegated + (promotionIndex >= 0 ? 1 : 0), 0, rows.Count);
            rows.Insert(relegationIndex, null!);
            if (promotionIndex >= relegationIndex)
                promotionIndex++;
        }
        Data = rows;
        ScrollView?.ReloadData();
    }

    public override ListCellView GetCellView(ListView view, int dataIndex, int cellIndex)
    {
        ListCellView? template = dataIndex == promotionIndex ? PromotionCellPrefab
            : dataIndex == relegationIndex ? RelegationCellPrefab
            : CellTemplate;
        if (template == null)
            throw new InvalidOperationException("Cell template not set for list controller " + SceneObject.Name);
        ListCellView cell = view.GetCellView(template);
        RefreshCellViewData(cell, dataIndex, cellIndex);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    public override float GetCellViewSize(ListView view, int dataIndex) =>
        dataIndex == promotionIndex || dataIndex == relegationIndex ? RelegationPromotionListItem.Height : CellSize;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is RelegationPromotionListItem divider)
            divider.Refresh(dataIndex == promotionIndex);
        else if (cellView is LeaguePlayerListItem row && Data?[dataIndex] is LeaderboardPlayerContainer member)
            row.Refresh(member, member.Rank);
    }
}
