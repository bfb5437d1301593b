/*
 * Builds the league group's row on the shared player row, adding near its right end the gift box
 * picture that RefreshLeagueStanding sets or hides.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class LeaguePlayerListItem
{
    public static LeaguePlayerListItem Build(SceneObject parent, float width)
    {
        LeaguePlayerListItem row = BuildRow<LeaguePlayerListItem>(parent, "LeaguePlayerRow", width);
        row.LeagueStandingRewardImage = PanelLayout.Picture(row.SceneObject, "LeagueStandingReward", new Vector2(width - 166, 6), new Vector2(40, 40));
        return row;
    }
}
