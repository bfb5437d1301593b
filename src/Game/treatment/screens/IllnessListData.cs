/// <summary>One illness as a row of an illness list.</summary>
public sealed class IllnessListData
{
    public IllnessListData(IllnessType illnessType) => IllnessType = illnessType;

    public IllnessType IllnessType { get; }

    /// <summary>Only an illness the player has met is listed.</summary>
    public bool IsVisible() => IllnessManager.IsIllnessDiscovered(IllnessType);
}
