/*
 * Shows one leaderboard player in a list cell. Build creates the background and labels once, and
 * Refresh fills them from a player. A cell can be refreshed again for another player, since
 * Refresh rewrites the four texts and the background colour.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>One ranked player of the event's leaderboard: rank, name, level and score, the own row marked.</summary>
public sealed class CityEventLeaderboardRow : ListCellView
{
    static readonly Colour OwnRowColour = Colour.FromBytes(58, 92, 50);

    public Image? Back { get; set; }
    public Label? RankLabel { get; set; }
    public Label? NameLabel { get; set; }
    public Label? LevelLabel { get; set; }
    public Label? ScoreLabel { get; set; }

    /// <summary>
    /// The player last given to Refresh, null before the first call.
    /// </summary>
    public LeaderboardPlayerContainer? Player { get; private set; }

    public void Refresh(LeaderboardPlayerContainer player)
    {
        Player = player;
        // Ranks count from 0 in the data, so rank 0 is shown as 1.
        PanelLayout.SetText(RankLabel, (player.Rank + 1).ToString(CultureInfo.InvariantCulture));
        // Other players' names are shown as typed: no markup of theirs takes effect.
        PanelLayout.SetText(NameLabel, UIUtil.EscapeRichText(player.Name));
        PanelLayout.SetText(LevelLabel, PlayerProfile.GetUserDisplayLevel(player.Level).ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(ScoreLabel, player.Score.ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Trophy));
        // Sets the colour in both cases, otherwise a cell that once showed the own row would keep
        // its marking for the next player.
        if (Back != null)
            Back.Colour = player.IsOwnPlayer ? OwnRowColour : PanelLayout.CellColour;
    }

    public const float Height = 52;

    public static CityEventLeaderboardRow Build(UIElement holder, float width)
    {
        SceneObject o = holder.SceneObject;
        holder.SetSize(width, Height);
        var cell = o.AddComponent<CityEventLeaderboardRow>();
        cell.Back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 10);
        cell.Back.RaycastTarget = false;
        cell.RankLabel = PanelLayout.Text(o, "RankLabel", new Vector2(12, 6), new Vector2(60, 40), 22, Alignment.MiddleCenter, bold: true);
        // The name takes the width the fixed columns leave. At width 900 it is 500 wide and ends
        // at 584, before the level at 600 and the score at 690.
        cell.NameLabel = PanelLayout.Text(o, "NameLabel", new Vector2(84, 6), new Vector2(width - 400, 40), 22);
        cell.LevelLabel = PanelLayout.Text(o, "LevelLabel", new Vector2(width - 300, 6), new Vector2(80, 40), 20, Alignment.MiddleCenter);
        cell.ScoreLabel = PanelLayout.Text(o, "ScoreLabel", new Vector2(width - 210, 6), new Vector2(190, 40), 22, Alignment.MiddleRight, bold: true);
        return cell;
    }
}
