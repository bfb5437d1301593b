/// <summary>The pictures that carry lettering of their own and so come in one version per language.</summary>
public enum LocalizedArtCode
{
    None = 0,
    LevelUp = 1,
    GreatJob = 2,
    QuestComplete = 3,
}
