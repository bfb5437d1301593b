using Wardex.Platform;

/// <summary>A list cell with an illness's name and picture; the city events' illness rows add their value to it.</summary>
public class IllnessListItem : ListCellView
{
    public Label? IllnessNameText { get; set; }

    public Image? IllnessImage { get; set; }

    public IllnessListData? Data { get; protected set; }

    public virtual void Refresh(IllnessListData? data)
    {
        Data = data;
        if (data == null)
            return;
        if (IllnessNameText != null && IllnessManager.GetIllnessByType(data.IllnessType) is { } illness)
            PanelLayout.SetText(IllnessNameText, illness.Name);
        if (IllnessImage != null)
            IllnessImage.Sprite = ResourcesManager.Instance.GetIllnessPortrait(data.IllnessType);
    }

    public void ToggleVisibility(bool visible) => SceneObject.SetActive(visible);
}
