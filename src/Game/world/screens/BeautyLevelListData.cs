/// <summary>An entry of the beauty levels list: the index of the level it shows.</summary>
public sealed class BeautyLevelListData
{
    public int LevelIndex { get; set; }
}
