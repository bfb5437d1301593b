using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The city's leaderboard: the neighbours and the player by reputation, in the panel's fixed rows; rows left over
/// are hidden. On the city map it opens and closes from its own button, so it covers the map only when asked for,
/// and leads on to the global leaderboard.
/// </summary>
public sealed class LocalLeaderboardPanel : Component, ICityLeaderboard
{
    public const string PanelElementName = "LocalLeaderboardPanel";
    public const string ToggleButtonName = "LocalLeaderboardButton";
    public const string GlobalButtonName = "LocalLeaderboardGlobalButton";

    /// <summary>The own hospital and one row for each neighbour place of the map.</summary>
    public const int RowCount = 5;

    readonly List<PlayerContainer> players = new();

    public List<PlayerLeaderboardListItem> LeaderboardItems { get; } = new();

    /// <summary>The stand-alone global leaderboard the panel's button opens.</summary>
    public LeaderboardPanel? GlobalLeaderboardPanel { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The map's button: opens the panel, filled afresh, or closes it.</summary>
    public void ToggleButtonClicked()
    {
        bool open = !IsShown;
        if (open)
            Refresh();
        ToggleVisibility(open);
    }

    public void GlobalButtonClicked() => GlobalLeaderboardPanel?.ShowGlobalLeaderboard();

    public void Refresh()
    {
        players.Clear();
        players.AddRange(NeighbourRequestManager.Instance.CityNeighbours);
        if (PlayerContainer.PlayerToContainer(false) is { } own)
            players.Add(own);
        RefreshList(players);
    }

    public void RefreshList(List<PlayerContainer> list)
    {
        list.Sort(static (a, b) => b.Reputation.CompareTo(a.Reputation));
        string? ownFriendlyId = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.FriendlyId : null;
        for (int i = 0; i < LeaderboardItems.Count; i++)
        {
            PlayerLeaderboardListItem row = LeaderboardItems[i];
            bool used = i < list.Count;
            if (used)
            {
                PlayerContainer player = list[i];
                bool own = ownFriendlyId != null && player.FriendlyId == ownFriendlyId;
                row.RefreshListItem(i, player.Id, player.PlayerName, player.Reputation, player.Level, -1, own);
                row.SetBgHighlight(0, own);
            }
            if (row.SceneObject.ActiveSelf != used)
                row.SceneObject.SetActive(used);
        }
    }

    public void ToggleVisibility(bool visible)
    {
        if (SceneObject.ActiveSelf != visible)
            SceneObject.SetActive(visible);
    }

    static readonly Vector2 ButtonSize = new(240, 64);
    const float RowWidth = 500;
    const float RowStep = PlayerLeaderboardListItem.CompactHeight + 6;

    /// <summary>
    /// The button at the top of the map, beside its close button, and the panel below it, hidden, with its title,
    /// rows and the global leaderboard's button (that leaderboard is built under <paramref name="uiRoot"/>).
    /// </summary>
    public static LocalLeaderboardPanel Build(SceneObject mapPanel, SceneObject uiRoot)
    {
        (Button toggle, Label caption) = PanelLayout.Button(mapPanel, ToggleButtonName, "", PanelLayout.DiamondButtonColour, Vector2.Zero, ButtonSize, static () => { });
        toggle.Element.Place(new Vector2(0.5f, 0), new Vector2(52 + ButtonSize.X / 2, 96), ButtonSize);
        caption.FontSize = 22;
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityLocalLeaderboardTitleText;

        Vector2 size = new(RowWidth + 24, 56 + RowCount * RowStep + 70);
        Image card = UINodes.Box(mapPanel, PanelElementName, PanelLayout.CardColour, radius: 16);
        card.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 172), size);
        var panel = card.SceneObject.AddComponent<LocalLeaderboardPanel>();
        toggle.OnClick.AddListener(panel.ToggleButtonClicked);
        Label title = PanelLayout.Text(card.SceneObject, "LocalLeaderboardTitle", new Vector2(16, 8), new Vector2(RowWidth, 44), 26, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityLocalLeaderboardTitleText;
        for (int i = 0; i < RowCount; i++)
        {
            PlayerLeaderboardListItem row = PlayerLeaderboardListItem.BuildCompactRow(card.SceneObject, "LocalLeaderboardRow" + i, RowWidth);
            row.Element.Place(Vector2.Zero, new Vector2(12, 56 + i * RowStep), new Vector2(RowWidth, PlayerLeaderboardListItem.CompactHeight));
            row.SceneObject.SetActive(false);
            panel.LeaderboardItems.Add(row);
        }
        (_, Label global) = PanelLayout.Button(card.SceneObject, GlobalButtonName, "", PanelLayout.NeutralButtonColour,
            new Vector2((size.X - 280) / 2, size.Y - 64), new Vector2(280, 52), panel.GlobalButtonClicked);
        global.FontSize = 22;
        global.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityGlobalLeaderboardText;

        panel.GlobalLeaderboardPanel = LeaderboardPanel.BuildPanel(uiRoot);
        card.SceneObject.SetActive(false);
        return panel;
    }
}
