/*
 * Builds the leaderboard panel's scene tree and returns its component with labels, lists and tabs
 * wired. Tab row, lists and switcher come from MultiplayerRankingsUIPanel's builders. Both pages
 * fill the same rectangle of the card, and the switcher ties each to its tab button and to the
 * panel method that loads it. The tree stays inactive until ShowGlobalLeaderboard shows it.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class LeaderboardPanel
{
    static readonly Vector2 PanelSize = new(1000, 620);
    const float ListWidth = 940;

    /// <summary>The dimmed screen holding the card, hidden: the title, the two tabs and the two lists.</summary>
    public static LeaderboardPanel BuildPanel(SceneObject parent)
    {
        (LeaderboardPanel panel, Image card) = BuildShell(parent, MaskElementName, PanelElementName, PanelSize, "LeaderboardCloseButton", tapCloses: true);
        panel.Contents!.GetComponent<Image>()!.Colour = MultiplayerRankingsUIPanel.MaskColour;
        panel.PanelTitle = PanelLayout.Text(card.SceneObject, "LeaderboardTitle", new Vector2(30, 14), new Vector2(500, 48), 34, bold: true);

        // The rankings panel's tabs and lists, two of them here.
        UIElement tabs = MultiplayerRankingsUIPanel.TabRow(card, "LeaderboardTabs", new Vector2(30, 76), 2);
        Button global = MultiplayerRankingsUIPanel.RowTab(tabs, "LeaderboardGlobalTab", LocalizationKeys.UiCityGlobalLeaderboardTabText);
        panel.GlobalLeaderboardTabTitle = global.SceneObject.GetComponentInChildren<Label>();
        Button friends = MultiplayerRankingsUIPanel.RowTab(tabs, "LeaderboardFriendsTab", LocalizationKeys.UiCityFbFriendsText);

        Vector2 at = new(30, 140);
        // The height is what the card has left under the tabs, less a margin of 30: 620 - 140 - 30
        // = 450.
        Vector2 size = new(ListWidth, PanelSize.Y - at.Y - 30);
        UIElement globalHolder = PanelLayout.Group(card.SceneObject, "LeaderboardGlobalPanel", at, size);
        panel.GlobalLeaderboard = MultiplayerRankingsUIPanel.GlobalList(globalHolder, "LeaderboardGlobalList");
        UIElement friendsHolder = PanelLayout.Group(card.SceneObject, "LeaderboardFriendsPanel", at, size);
        panel.FacebookLeaderboard = MultiplayerRankingsUIPanel.FriendList(friendsHolder, "LeaderboardFriendList");
        panel.Tabs = MultiplayerRankingsUIPanel.Switcher(card.SceneObject);
        // The pages are added in the order of GlobalTab (0) and FriendsTab (1), the numbers the
        // panel passes to Select; swapping them would light the wrong tab.
        panel.Tabs.Add(globalHolder, global, panel.ShowGlobalLeaderboard);
        panel.Tabs.Add(friendsHolder, friends, panel.ShowFacebookLeaderboard);
        panel.Contents.SceneObject.SetActive(false);
        return panel;
    }
}
