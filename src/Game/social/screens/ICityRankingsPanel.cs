/// <summary>The rankings panel as the city map uses it: its league buttons follow the map, and it may open on the own league group.</summary>
public interface ICityRankingsPanel : IScreenPanel
{
    void RefreshLeagueButtons();

    void ShowLeagueGroup();
}
