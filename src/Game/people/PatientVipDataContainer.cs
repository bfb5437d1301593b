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

    /// <summary>A record of its own with the same values.</summary>
    public PatientVipDataContainer Copy() => (PatientVipDataContainer)MemberwiseClone();

    /// <summary>The same values in <paramref name="into"/> (a record nothing else reads), or in a copy when there is none.</summary>
    public PatientVipDataContainer CopyInto(PatientVipDataContainer? into)
    {
        if (into == null)
            return Copy();
        into.CellsCrossed = CellsCrossed;
        into.TotalBeauty = TotalBeauty;
        into.FilthyCellsCrossed = FilthyCellsCrossed;
        into.BeautyBonus = BeautyBonus;
        into.IsTutorialVip = IsTutorialVip;
        return into;
    }

    public PatientVipDataContainer(PatientVipData data)
    {
        CellsCrossed = data.CellsCrossed;
        TotalBeauty = data.TotalBeauty;
        FilthyCellsCrossed = data.FilthyCellsCrossed;
        BeautyBonus = data.BeautyBonus;
        IsTutorialVip = data.IsTutorialVip;
    }

    /// <summary>Copies the saved values back into the VIP data; the reward ladder is built again from them.</summary>
    public void InitVipData(PatientVipData? data)
    {
        if (data == null)
            return;
        data.CellsCrossed = CellsCrossed;
        data.TotalBeauty = TotalBeauty;
        data.FilthyCellsCrossed = FilthyCellsCrossed;
        data.BeautyBonus = BeautyBonus;
        data.IsTutorialVip = IsTutorialVip;
        data.GenerateRewards();
    }
}
