/// <summary>The city map panel as the HUD opens it: on the map, or straight on the leagues.</summary>
public interface ICityPanel : IScreenPanel
{
    /// <summary>Requests the city map, or closes it when it is open.</summary>
    void ShowCityButtonClicked();

    /// <summary>Requests the city map so that it opens on the leagues.</summary>
    void ShowLeaguesButtonClicked();
}
