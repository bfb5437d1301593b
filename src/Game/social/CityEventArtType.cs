/// <summary>The art families of city events.</summary>
public enum CityEventArtType
{
    None = 0,
    Accident = 1,
    Crowd = 2,
    Epidemic = 3,
}
