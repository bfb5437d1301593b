using Wardex.Platform;

/// <summary>
/// An instant booster of the mass-cure panel's list: its stock in red at 0 with the picture greyed, and a
/// selected look. It can be chosen without stock, to see what it does and where to get one.
/// </summary>
public sealed class GlobalBoosterUIItem : EquipmentUIItem
{
    public SceneObject? Selected { get; set; }
    public SceneObject? Unselected { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Selected ??= Child("selected");
        Unselected ??= Child("unselected");
    }

    SceneObject? Child(string name)
    {
        SceneObject? child = SceneObject.FindChild(name);
        if (child == null)
            Log.Error("There is no child of object " + SceneObject.Name + " with name '" + name + "'");
        return child;
    }

    public override void RefreshSelected(bool selected)
    {
        if (Selected != null && Selected.ActiveSelf != selected)
            Selected.SetActive(selected);
        if (Unselected != null && Unselected.ActiveSelf == selected)
            Unselected.SetActive(!selected);
    }

    public override void UpdateStoredText(int stocked)
    {
        PanelLayout.SetText(StoredText, UIUtil.GetColoredText(stocked < 1 ? Constants.HexColorRed : Constants.HexColorWhite, ItemScreens.Number(stocked)));
        if (ItemImage != null)
            ItemImage.Grey = stocked < 1;
    }

    public override bool CanClick() => true;
}
