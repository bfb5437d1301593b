using System.Numerics;
using Wardex.Platform;

/// <summary>One card of the staff overview's list: portrait, name, room and the happiness and energy of one staff member.</summary>
public sealed class StaffListItem : ListCellView
{
    public static readonly Colour SelectedColour = Colour.FromBytes(60, 110, 170);

    public Image? Card { get; set; }
    public Button? CardButton { get; set; }
    public Image? Portrait { get; set; }
    public Label? Name { get; set; }
    public Label? RoomShortName { get; set; }
    public StaffStatusPanel? StaffStatusPanel { get; set; }

    /// <summary>The overview a tap on the card selects its row in.</summary>
    public StaffPanelController? Overview { get; set; }

    public Staff? Staff { get; private set; }
    public bool IsSelected { get; private set; }

    bool wired;

    // A card is a copy of its template and copies lose their listeners, so each card wires its own button.
    protected override void Awake()
    {
        base.Awake();
        if (wired)
            return;
        wired = true;
        CardButton?.OnClick.AddListener(() => Overview?.StaffListItemClicked(DataIndex));
    }

    public void Init(Staff? staff, bool selected)
    {
        if (staff == null)
            return;
        Staff = staff;
        IsSelected = selected;
        if (Card != null)
            Card.Colour = selected ? SelectedColour : PanelLayout.CellColour;
        if (Portrait != null)
            Portrait.Sprite = staff.GetPortrait();
        PanelLayout.SetText(Name, staff.GetName());
        PanelLayout.SetText(RoomShortName, staff.AssignedRoom is { } room ? RoomDefinition.GetRoomShortName(room.RoomType) : "");
        StaffStatusPanel?.Refresh(staff);
    }

    protected override void FixedUpdate() => StaffStatusPanel?.Refresh(Staff);

    public const float Height = 72;

    /// <summary>The card's template under <paramref name="holder"/>, sized for a list <paramref name="width"/> wide.</summary>
    public static StaffListItem Build(UIElement holder, StaffPanelController overview, float width)
    {
        SceneObject o = holder.SceneObject;
        (var item, Image card, Button button) = StaffScreenPanels.CardTemplate<StaffListItem>(holder, "StaffListCard", width, Height);
        item.Card = card;
        item.CardButton = button;
        item.Overview = overview;
        item.Portrait = PanelLayout.Picture(o, "Portrait", new Vector2(6, 4), new Vector2(Height - 8, Height - 8));
        item.Name = PanelLayout.Text(o, "Name", new Vector2(Height + 6, 4), new Vector2(250, 32), 22, bold: true);
        item.RoomShortName = PanelLayout.Text(o, "RoomShortName", new Vector2(Height + 6, 36), new Vector2(250, 30), 18);
        item.StaffStatusPanel = StaffStatusPanel.Build(o, new Vector2(width - 220, 6), new Vector2(width - 220, 38), new Vector2(200, 28));
        return item;
    }
}
