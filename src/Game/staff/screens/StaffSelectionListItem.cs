using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One candidate card of the room staff screen: portrait, name, room (or a "not assigned" mark), gear icons,
/// happiness and energy, and the attribute bars; while selected with the slot taken, the swap button.
/// </summary>
public sealed class StaffSelectionListItem : ListCellView
{
    public Image? Card { get; set; }
    public Image? Portrait { get; set; }
    public Label? Name { get; set; }
    public Label? RoomShortName { get; set; }
    public Image? UnassignedImage { get; set; }
    public StaffStatusPanel? StaffStatusPanel { get; set; }
    public StaffAttributesPanel? StaffAttributesPanel { get; set; }
    public Button? SwapButton { get; set; }
    public Image? SwapCard { get; set; }
    public Button? CardButton { get; set; }
    public List<EquipmentSlotUIItem> EquipmentSlots { get; set; } = new();

    /// <summary>The room staff screen the card reports to.</summary>
    public StaffSelectionUIController? Screen { get; set; }

    Staff? assignedStaff;
    bool isSelected;
    bool wired;

    public Staff? AssignedStaff => assignedStaff;
    public bool IsSelected => isSelected;

    // A card is a copy of its template and copies lose their listeners, so each card wires its own buttons.
    protected override void Awake()
    {
        base.Awake();
        if (wired)
            return;
        wired = true;
        PanelLayout.Toggle(SwapButton, false);
        SwapButton?.OnClick.AddListener(() => Screen?.AssignStaffButtonClicked());
        CardButton?.OnClick.AddListener(OnClick);
    }

    public void Init(Staff? staff)
    {
        if (staff != null)
            assignedStaff = staff;
        Refresh();
    }

    public void Refresh()
    {
        Staff? staff = assignedStaff;
        if (staff == null)
            return;
        if (Portrait != null)
            Portrait.Sprite = staff.GetPortrait();
        PanelLayout.SetText(Name, staff.GetName());
        PanelLayout.SetText(RoomShortName, staff.AssignedRoom is { } room ? RoomDefinition.GetRoomShortName(room.RoomType) : "");
        PanelLayout.Toggle(UnassignedImage, staff.AssignedRoom == null);
        StaffListSelectionPanel.BindGearCells(EquipmentSlots, staff);
        StaffStatusPanel?.Refresh(staff);
        StaffAttributesPanel?.Refresh(staff, isSelected);
        bool swap = ShowSwapButton();
        PanelLayout.Toggle(SwapButton, swap);
        PanelLayout.Toggle(SwapCard, swap);
    }

    /// <summary>Selected while the slot has a member: choosing this card would swap the two.</summary>
    public bool ShowSwapButton() => isSelected && Screen?.CurrentRoomStaff != null;

    public void Select() => SetSelected(true);

    public void Deselect() => SetSelected(false);

    void SetSelected(bool selected)
    {
        isSelected = selected;
        if (Card != null)
            Card.Colour = selected ? StaffListItem.SelectedColour : PanelLayout.CellColour;
        Refresh();
    }

    public void OnClick() => Screen?.SelectStaffListItem(DataIndex);

    protected override void FixedUpdate() => StaffStatusPanel?.Refresh(assignedStaff);

    public const float Height = 120;

    /// <summary>The card's template under <paramref name="holder"/>, sized for a list <paramref name="width"/> wide.</summary>
    public static StaffSelectionListItem Build(UIElement holder, StaffSelectionUIController screen, float width)
    {
        SceneObject o = holder.SceneObject;
        (var item, Image card, Button button) = StaffScreenPanels.CardTemplate<StaffSelectionListItem>(holder, "StaffSelectionCard", width, Height);
        item.Card = card;
        item.CardButton = button;
        item.Screen = screen;
        item.Portrait = PanelLayout.Picture(o, "Portrait", new Vector2(8, 10), new Vector2(100, 100));
        item.Name = PanelLayout.Text(o, "Name", new Vector2(116, 6), new Vector2(240, 34), 22, bold: true);
        item.RoomShortName = PanelLayout.Text(o, "RoomShortName", new Vector2(116, 40), new Vector2(240, 28), 18);
        Image unassigned = UINodes.Box(o, "UnassignedImage", DialogLayout.CancelColour, radius: 8);
        unassigned.Element.Place(Vector2.Zero, new Vector2(116, 42), new Vector2(240, 26));
        unassigned.RaycastTarget = false;
        Label mark = PanelLayout.Text(unassigned.SceneObject, "Text", new Vector2(6, 0), new Vector2(228, 26), 15, Alignment.MiddleCenter, bold: true);
        mark.Text = LocalizationManager.GetText(LocalizationKeys.StaffStatusNotAssignedText);
        item.UnassignedImage = unassigned;
        for (int i = 0; i < 2; i++)
            item.EquipmentSlots.Add(GearIcon(o, i));
        item.StaffStatusPanel = StaffStatusPanel.Build(o, new Vector2(210, 76), new Vector2(286, 76), new Vector2(74, 30));
        var bars = o.AddComponent<StaffAttributesPanel>();
        bars.StaffSkillBar = AttributeBar(o, "StaffSkillBar", 8, width);
        bars.StaffStaminaBar = AttributeBar(o, "StaffStaminaBar", 44, width);
        bars.StaffCharismaBar = AttributeBar(o, "StaffCharismaBar", 80, width);
        item.StaffAttributesPanel = bars;
        // The swap offer takes the line of the candidate's room, under the name, and leaves the stat bars in view.
        Image swapCard = UINodes.Box(o, "SwapCard", new Colour(0, 0, 0, 0.35f), radius: 10);
        swapCard.Element.Place(Vector2.Zero, new Vector2(112, 36), new Vector2(252, 38));
        swapCard.RaycastTarget = false;
        item.SwapCard = swapCard;
        (Button swap, Label caption) = PanelLayout.Button(o, "SwapButton", "", PanelLayout.ButtonColour, new Vector2(116, 38), new Vector2(244, 34), static () => { });
        caption.Text = LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonAssignText);
        item.SwapButton = swap;
        return item;
    }

    static LoaderBar AttributeBar(SceneObject parent, string name, float top, float width)
    {
        LoaderBar bar = PanelLayout.Bar(parent, name, new Vector2(444, top), new Vector2(width - 454, 30));
        bar.BarTitleText = PanelLayout.Text(parent, name + "Title", new Vector2(370, top), new Vector2(72, 30), 15);
        return bar;
    }

    // A gear slot as its item's icon only; the card is too small for names.
    static EquipmentSlotUIItem GearIcon(SceneObject parent, int index)
    {
        Image box = UINodes.Box(parent, "GearIcon" + (index + 1), PanelLayout.TrackColour, radius: 8);
        box.Element.Place(Vector2.Zero, new Vector2(116 + index * 46, 72), new Vector2(40, 40));
        box.RaycastTarget = false;
        var cell = box.SceneObject.AddComponent<EquipmentSlotUIItem>();
        cell.EquipmentIcon = PanelLayout.Picture(box.SceneObject, "EquipmentIcon", new Vector2(2, 2), new Vector2(36, 36));
        cell.EmptySlotMark = EquipmentSlotUIItem.BuildEmptyMark(box.SceneObject, new Vector2(4, 4), 32);
        return cell;
    }
}
