using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One slot (room gear, staff gear, a booster slot) as a cell: the held item's icon and name, a selection ring.
/// A first tap selects the cell, a second takes its item out; a refusal becomes a short message.
/// </summary>
public class EquipmentSlotUIItem : Component
{
    public const string SelectionRingName = "selection_ring";

    static EquipmentSlotUIItem? selectedSlot;

    public Image? EquipmentIcon { get; set; }
    public Label? EquipmentName { get; set; }
    public Image? SelectionRing { get; set; }

    /// <summary>Shown in the icon's place while the slot holds nothing: an open slot waiting for gear.</summary>
    public SceneObject? EmptySlotMark { get; set; }

    static readonly Colour EmptyRing = new(0.45f, 0.58f, 0.75f, 0.55f);
    static readonly Colour EmptyInside = new(0.1f, 0.14f, 0.21f, 1);
    static readonly Colour EmptyPlus = new(0.75f, 0.84f, 0.95f, 0.9f);

    public IEquipmentSlot? Slot { get; private set; }

    Action<EquipmentSlotUIItem>? onClickAction;
    Action<EquipmentSlotUIItem>? onEquipItemAction;

    /// <summary>The one selected slot cell of the interface; setting it moves the ring.</summary>
    public static EquipmentSlotUIItem? SelectedSlot
    {
        get => selectedSlot is { IsDestroyed: false } ? selectedSlot : null;
        set
        {
            if (selectedSlot is { IsDestroyed: false })
                PanelLayout.Toggle(selectedSlot.SelectionRing, false);
            selectedSlot = value;
            if (value != null)
                PanelLayout.Toggle(value.SelectionRing, true);
        }
    }

    protected override void Awake()
    {
        SelectionRing ??= SceneObject.FindDeep(SelectionRingName)?.GetComponent<Image>();
        PanelLayout.Toggle(SelectionRing, false);
    }

    public virtual void Init(IEquipmentSlot? slot) => Slot = slot;

    public virtual void Refresh()
    {
        if (Slot == null)
            return;
        UpdateEquipmentIcon();
        UpdateEquipmentName();
    }

    public virtual void UpdateEquipmentIcon()
    {
        if (EquipmentIcon == null || Slot == null)
            return;
        bool held = Slot.HasEquipment();
        if (held)
            EquipmentIcon.Sprite = WarehouseItemDefinition.GetItemSprite(Slot.GetCurrentEquipment());
        PanelLayout.Toggle(EquipmentIcon, held);
        if (EmptySlotMark != null && EmptySlotMark.ActiveSelf == held)
            EmptySlotMark.SetActive(!held);
    }

    /// <summary>The picture of an empty slot at the parent's top left: a rounded frame with a plus in it.</summary>
    public static SceneObject BuildEmptyMark(SceneObject parent, Vector2 position, float side)
    {
        Image ring = UINodes.Box(parent, "EmptySlotMark", EmptyRing, radius: side * 0.22f);
        ring.Element.Place(Vector2.Zero, position, new Vector2(side, side));
        ring.RaycastTarget = false;
        Image inside = UINodes.Box(ring.SceneObject, "Inside", EmptyInside, radius: side * 0.18f);
        inside.Element.Stretch(2, 2, 2, 2);
        inside.RaycastTarget = false;
        float bar = MathF.Max(2, MathF.Round(side * 0.1f)), arm = MathF.Round(side * 0.5f);
        foreach ((string name, Vector2 size) in new[] { ("PlusAcross", new Vector2(arm, bar)), ("PlusDown", new Vector2(bar, arm)) })
        {
            Image line = UINodes.Box(ring.SceneObject, name, EmptyPlus, radius: bar / 2);
            line.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            line.RaycastTarget = false;
        }
        return ring.SceneObject;
    }

    void UpdateEquipmentName()
    {
        if (Slot == null)
            return;
        PanelLayout.SetText(EquipmentName, Slot.HasEquipment()
            ? WarehouseItemDefinition.GetItemName(Slot.GetCurrentEquipment())
            : LocalizationManager.GetText(EmptySlotKey(Slot.GetSlotType())));
    }

    public static string EmptySlotKey(EquipmentSlotType slotType) => slotType switch
    {
        EquipmentSlotType.Doctor or EquipmentSlotType.Nurse or EquipmentSlotType.Handyman => LocalizationKeys.EquipmentDescriptionText,
        EquipmentSlotType.RoomPermanent => LocalizationKeys.EquipmentRoomequipmentText,
        _ => LocalizationKeys.EquipmentRoomboosterText,
    };

    /// <summary>The cell's button: selects the cell, or takes the item out when it is already selected.</summary>
    public virtual void OnButtonClick()
    {
        if (SelectedSlot != this)
            SelectedSlot = this;
        else
            UnequipItem();
        onClickAction?.Invoke(this);
    }

    public virtual void EquipItem(WarehouseItemType itemType)
    {
        if (Slot == null)
            return;
        if (Slot.EquipItem(itemType))
        {
            onEquipItemAction?.Invoke(this);
            Refresh();
            return;
        }
        ItemScreens.ShowInfo(Slot.CanEquip(itemType) ? LocalizationKeys.EquipmentCannotunequipText : LocalizationKeys.EquipmentWrongtypeText);
    }

    public virtual void UnequipItem()
    {
        if (Slot == null)
            return;
        if (Slot.UnequipItem())
        {
            onEquipItemAction?.Invoke(this);
            Refresh();
            return;
        }
        ItemScreens.ShowInfo(LocalizationKeys.EquipmentCannotunequipText);
    }

    public void AddOnClickAction(Action<EquipmentSlotUIItem>? action) => onClickAction = action;

    public void AddOnEquipItemAction(Action<EquipmentSlotUIItem>? action) => onEquipItemAction = action;

    public WarehouseItemType GetCurrentEquipment() => Slot?.GetCurrentEquipment() ?? WarehouseItemType.NONE;

    public bool HasEquipment() => Slot?.HasEquipment() ?? false;

    internal static void ResetStatics() => selectedSlot = null;
}
