using Newtonsoft.Json;

/// <summary>The saved VIP data of a VIP patient.</summary>
public sealed class PatientVipDataContainer
{
    [JsonProperty("cells")]
    public int CellsCrossed;

    [JsonProperty("total_beauty")]
    public int TotalBeauty;

    [JsonProperty("filthy_cells")]
    public int FilthyCellsCrossed;

    [JsonProperty("beauty_bonus")]
    public float BeautyBonus;

    [JsonProperty("is_tutorial_vip")]
    public bool IsTutorialVip;

    public PatientVipDataContainer() { }

    public PatientVipDataContainer(PatientVipData data)
    {
        CellsCrossed = data.CellsCrossed;
        TotalBeauty = data.TotalBeauty;
        FilthyCellsCrossed = data.FilthyCellsCrossed;
        BeautyBonus = data.BeautyBonus;
        IsTutorialVip = data.IsTutorialVip;
    }

    public PatientVipData ToVipData() => new()
    {
        CellsCrossed = CellsCrossed,
        TotalBeauty = TotalBeauty,
        FilthyCellsCrossed = FilthyCellsCrossed,
        BeautyBonus = BeautyBonus,
        IsTutorialVip = IsTutorialVip,
    };
}
