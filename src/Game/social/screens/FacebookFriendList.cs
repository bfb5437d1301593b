using Wardex.Platform;

/// <summary>
/// The friends ranking as a list: the friends who have a score from the game server, in the order the ranking
/// sorted them, ranked from 1. Friends still without a score are left out. With no social network connected the
/// list stays empty until friends are set; the rankings panel's friends tab hosts it.
/// </summary>
public sealed class FacebookFriendList : EnhancedListController
{
    /// <summary>Signs in for the friends and, once signed in, fetches them; with no social network connected neither completes.</summary>
    public void Refresh() => FacebookManager.Instance.LoginForExtraPermissions(signedIn =>
    {
        if (signedIn)
            FacebookManager.GetFacebookFriends(FacebookFriendsArrived);
    });

    /// <summary>The friends arrived: the rows are rebuilt (the tab holding the list shows it).</summary>
    public void FacebookFriendsArrived() => RefreshFriendList();

    public void RefreshFriendList()
    {
        var friends = FacebookManager.Instance.Friends;
        if (friends == null)
            return;
        StartList();
        if (Data == null)
            return;
        Data.Clear();
        foreach (var friend in friends)
        {
            if (friend == null || friend.Score < 0)
                continue;
            friend.Rank = Data.Count + 1;
            Data.Add(friend);
        }
        ScrollView?.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is FacebookUserItem row && Data != null && dataIndex >= 0 && dataIndex < Data.Count && Data[dataIndex] is FacebookFriendData friend)
            row.Refresh(friend);
    }
}
