using System.Globalization;
using Wardex.Platform;

/// <summary>
/// An illness row with what curing it scores in the running event ("+10"): the illness's portrait and name and
/// the event value. Stands alone until the game's shared illness row exists.
/// </summary>
public sealed class CityEventIllnessListItem : ListCellView
{
    public Image? IllnessImage { get; set; }
    public Label? IllnessNameLabel { get; set; }
    public Label? IllnessValueLabel { get; set; }

    public IllnessType Illness { get; private set; }

    public void Refresh(IllnessType illness)
    {
        Illness = illness;
        PanelLayout.SetText(IllnessNameLabel, IllnessManager.GetIllnessByType(illness)?.Name ?? "");
        if (IllnessImage != null)
            IllnessImage.Sprite = ResourcesManager.Instance.GetIllnessPortrait(illness);
        int value = CityEventManager.Instance.CurrentEvent?.GetIllnessValue(illness) ?? 0;
        PanelLayout.SetText(IllnessValueLabel, "+" + value.ToString(CultureInfo.InvariantCulture));
    }
}
