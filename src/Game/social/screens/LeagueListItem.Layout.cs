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
        row.BackgroundLeagueSprite = PanelLayout.Picture(background.SceneObject, "BackgroundLeagueSprite", new Vector2(width - 110, 4), new Vector2(88, 88));
        row.BackgroundLeagueSprite.Colour = new Colour(1, 1, 1, 0.15f);
        row.LeagueSprite = PanelLayout.Picture(background.SceneObject, "LeagueSprite", new Vector2(12, 12), new Vector2(72, 72));
        row.LeagueName = PanelLayout.Text(background.SceneObject, "LeagueName", new Vector2(100, 6), new Vector2(300, 40), 26, bold: true);
        Image title = UINodes.Box(background.SceneObject, "PlayerCurrentLeagueTitlePanel", PanelLayout.BarColour, radius: 8, active: false);
        title.Element.Place(Vector2.Zero, new Vector2(100, 54), new Vector2(200, 32));
        title.RaycastTarget = false;
        Label your = UINodes.Text(title.SceneObject, "Text", "", 18, Alignment.MiddleCenter, Colour.FromBytes(44, 52, 64));
        your.Bold = true;
        your.Element.Stretch(4, 0, 4, 0);
        your.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiLeaguesYourLeagueText;
        row.PlayerCurrentLeagueTitlePanel = title.SceneObject;
        float column = width - 480;
        row.MoneyStorageBonus = PanelLayout.Text(background.SceneObject, "MoneyStorageBonus", new Vector2(column, 4), new Vector2(360, 22), 17);
        row.PatientHappinessBonus = PanelLayout.Text(background.SceneObject, "PatientHappinessBonus", new Vector2(column, 26), new Vector2(360, 22), 17);
        row.StaffEnergyBonus = PanelLayout.Text(background.SceneObject, "StaffEnergyBonus", new Vector2(column, 48), new Vector2(360, 22), 17);
        row.LoginRewardLevel = PanelLayout.Text(background.SceneObject, "LoginRewardLevel", new Vector2(column, 70), new Vector2(360, 22), 17);
        return row;
    }
}
