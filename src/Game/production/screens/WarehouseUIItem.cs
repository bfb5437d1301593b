using Wardex.Platform;

/// <summary>
/// The cell of every screen that shows an item type with its name and icon; also a row of the recycling lists.
/// Every element reference may be missing and is then skipped.
/// </summary>
public class WarehouseUIItem : ListCellView
{
    public Image? Background { get; set; }
    public Image? ItemImage { get; set; }
    public Label? NameText { get; set; }

    public WarehouseItemType ItemType { get; protected set; } = WarehouseItemType.NONE;

    Action<WarehouseUIItem>? onClickAction;
    bool buttonHooked;

    // Copies of a template keep no listeners, so each cell hooks its own button when it starts.
    protected override void Start() => OnCreated();

    /// <summary>The cell's set-up once it exists: its own button, if any, runs <see cref="OnClick"/>.</summary>
    protected virtual void OnCreated()
    {
        if (buttonHooked)
            return;
        buttonHooked = true;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>Shows the item type.</summary>
    public void Init(WarehouseItemType itemType)
    {
        ItemType = itemType;
        Refresh();
    }

    public virtual void Refresh()
    {
        RefreshItemName();
        RefreshItemImage();
    }

    public virtual void RefreshItemName() =>
        PanelLayout.SetText(NameText, ItemType == WarehouseItemType.NONE ? "" : WarehouseItemDefinition.GetItemName(ItemType));

    public virtual void RefreshItemImage()
    {
        if (ItemImage == null)
            return;
        bool shown = ItemType != WarehouseItemType.NONE;
        if (shown)
            ItemImage.Sprite = WarehouseItemDefinition.GetItemSprite(ItemType);
        PanelLayout.Toggle(ItemImage, shown);
    }

    public virtual void OnClick()
    {
        if (CanClick())
            onClickAction?.Invoke(this);
    }

    public virtual bool CanClick() => true;

    /// <summary>Sets the click action; none keeps the one before.</summary>
    public void AddOnClickAction(Action<WarehouseUIItem>? action)
    {
        if (action != null)
            onClickAction = action;
    }
}
