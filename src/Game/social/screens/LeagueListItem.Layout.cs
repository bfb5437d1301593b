/*
 * Builds one row of the league ladder and fills in the component's references, so that Refresh has
 * something to write to. The right-hand parts are placed back from the given width, the left-hand
 * ones at fixed offsets. Texts and medals stay empty here, except the own-league plate, whose
 * caption a TextLocalizer supplies.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class LeagueListItem
{
    public static LeagueListItem Build(SceneObject parent, float width)
    {
        Image background = UINodes.Box(parent, "LeagueRow", PanelLayout.CellColour, radius: 12);
        background.Element.SetSize(width, Height);
        var row = background.SceneObject.AddComponent<LeagueListItem>();
        row.CellIdentifier = "LeagueRow";
        // The large faint medal spans width - 110 to width - 22, just right of the bonus column,
        // which ends at width - 120.
        row.BackgroundLeagueSprite = PanelLayout.Picture(background.SceneObject, "BackgroundLeagueSprite", new Vector2(width - 110, 4), new Vector2(88, 88));
        row.BackgroundLeagueSprite.Colour = new Colour(1, 1, 1, 0.15f);
        row.LeagueSprite = PanelLayout.Picture(background.SceneObject, "LeagueSprite", new Vector2(12, 12), new Vector2(72, 72));
        // The league's name and, under it on the own league's row, the plate saying so.
        SceneObject names = UIStack.Column(background.SceneObject, "LeagueNameColumn", new Vector2(100, 6), new Vector2(300, 80), 8).SceneObject;
        row.LeagueName = PanelLayout.Text(names, "LeagueName", Vector2.Zero, new Vector2(300, 40), 26, bold: true);
        // Built inactive, so the plate shows only once Refresh finds the row's index equal to the
        // current league's.
        Image title = UINodes.Box(names, "PlayerCurrentLeagueTitlePanel", PanelLayout.BarColour, radius: 8, active: false);
        title.Element.SetSize(200, 32);
        title.RaycastTarget = false;
        Label your = UINodes.Text(title.SceneObject, "Text", "", 18, Alignment.MiddleCenter, Colour.FromBytes(44, 52, 64));
        your.Bold = true;
        your.Element.Stretch(4, 0, 4, 0);
        your.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiLeaguesYourLeagueText;
        row.PlayerCurrentLeagueTitlePanel = title.SceneObject;
        // The bonuses one under another, each on its own line whether or not the league gives the ones above it.
        SceneObject bonuses = UIStack.Column(background.SceneObject, "LeagueBonuses", new Vector2(width - 480, 4), new Vector2(360, 4 * BonusLineHeight), 0).SceneObject;
        // The order of these calls is the order of the lines from top to bottom, since the column
        // does the placing.
        row.MoneyStorageBonus = BonusLine(bonuses, "MoneyStorageBonus");
        row.PatientHappinessBonus = BonusLine(bonuses, "PatientHappinessBonus");
        row.StaffEnergyBonus = BonusLine(bonuses, "StaffEnergyBonus");
        row.LoginRewardLevel = BonusLine(bonuses, "LoginRewardLevel");
        return row;
    }

    /// <summary>
    /// Four lines make 88, which from the column's top at 4 end at 92, inside the row's Height of
    /// 96; a fifth line would not fit.
    /// </summary>
    const float BonusLineHeight = 22;

    /// <summary>
    /// Refresh hides the line of a bonus the league lacks, and KeepPlace is there so the lines
    /// below don't move up.
    /// </summary>
    static Label BonusLine(SceneObject column, string name) =>
        UIStack.KeepPlace(PanelLayout.Text(column, name, Vector2.Zero, new Vector2(360, BonusLineHeight), 17));
}
