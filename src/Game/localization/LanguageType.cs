/// <summary>The game's languages; 0 means none has been chosen yet.</summary>
public enum LanguageType
{
    English = 1,
    French = 2,
    German = 3,
    Italian = 4,
    Spanish = 5,
    Russian = 6,
    ChineseSimplified = 7,
    Japanese = 8,
    Korean = 9,
    Portuguese = 10,
    Indonesian = 11,
}
