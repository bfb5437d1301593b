/*
 * Builds the leaderboard view of the event window and keeps its list in LeaderboardList, through
 * which new data and score changes reach the rows.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventLeaderboardPanel
{
    /// <summary>The leaderboard view, hidden: its title and the ranked players' list.</summary>
    internal static CityEventLeaderboardPanel Build(SceneObject parent)
    {
        UIElement view = PanelLayout.Group(parent, "CityEventLeaderboardPanel", Vector2.Zero, new Vector2(CityEventPanel.Width, CityEventPanel.ViewHeight));
        var board = view.SceneObject.AddComponent<CityEventLeaderboardPanel>();
        CityEventPanel.Localized(view.SceneObject, "LeaderboardTitle", LocalizationKeys.UiEventsLeaderboardTitleText, new Vector2(10, 0), new Vector2(600, 40), 28, bold: true);
        // The row type must stay PlayerLeaderboardListItem: the list's RefreshCellViewData fills
        // no other cell type, so different rows would stay blank.
        board.LeaderboardList = EnhancedListController.Feed<CityEventLeaderboardList>(CityEventPanel.ListFrame(view.SceneObject, "LeaderboardList"),
            (int)PlayerLeaderboardListItem.Height,
            template => PlayerLeaderboardListItem.BuildRow<PlayerLeaderboardListItem>(template.SceneObject, "EventLeaderboardRow", CityEventPanel.Width - 12));
        // The window starts on the goals view, and its tab switcher shows this one when selected.
        view.SceneObject.SetActive(false);
        return board;
    }
}
