using System.Numerics;
using Wardex.Platform;

public sealed partial class LocalLeaderboardPanel
{
    static readonly Vector2 ButtonSize = new(240, 64);
    const float RowWidth = 500;
    const float RowSpacing = 6;
    const float RowStep = PlayerLeaderboardListItem.CompactHeight + RowSpacing;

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
        // The rows in use are the first ones, so they stand one under another from the top.
        UIElement rows = UIStack.Column(card.SceneObject, "LocalLeaderboardRows", new Vector2(12, 56), new Vector2(RowWidth, RowCount * RowStep), RowSpacing);
        for (int i = 0; i < RowCount; i++)
        {
            PlayerLeaderboardListItem row = PlayerLeaderboardListItem.BuildCompactRow(rows.SceneObject, "LocalLeaderboardRow" + i, RowWidth);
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
