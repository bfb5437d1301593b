using Wardex.Platform;

/// <summary>A tab that shows its look by swapping its picture between its group's selected and unselected sprites.</summary>
public class TabButtonImageSwap : TabButton
{
    public TabButtonGroupController? TabButtonGroupController { get; private set; }

    public Image? Image { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        TabButtonGroupController = FindGroup();
        if (TabButtonGroupController == null)
            Log.Error(SceneObject.Name + " - TabButtonImageSwap should be child of TabButtonGroupController");
        Image = GetComponentInChildren<Image>(includeInactive: true);
        if (Image == null)
            Log.Error(SceneObject.Name + " - TabButtonImageSwap should have image");
    }

    // The nearest group on the tab's own object or above, whether or not it is active yet.
    TabButtonGroupController? FindGroup()
    {
        for (SceneObject? o = SceneObject; o != null; o = o.Parent)
            if (o.GetComponent<TabButtonGroupController>() is { } group)
                return group;
        return null;
    }

    public override void Select() => Show(TabButtonGroupController?.TabSelectedSprite);

    public override void Deselect() => Show(TabButtonGroupController?.TabDeselectedSprite);

    void Show(ArtObject? sprite)
    {
        if (sprite != null && Image != null)
            Image.Sprite = sprite;
    }
}
