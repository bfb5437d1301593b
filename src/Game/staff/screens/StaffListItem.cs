using System.Numerics;
using Wardex.Platform;

/// <summary>One row of the staff overview: portrait, name, room and the attribute bars of one staff member.</summary>
public sealed class StaffListItem : Component
{
    public static readonly Colour SelectedColour = Colour.FromBytes(60, 110, 170);

    public Image? Card { get; set; }
    public Image? Portrait { get; set; }
    public Label? Name { get; set; }
    public Label? RoomShortName { get; set; }
    public StaffStatusPanel? StaffStatusPanel { get; set; }

    public Staff? Staff { get; private set; }
    public int Row { get; set; }
    public bool IsSelected { get; private set; }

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

    public static StaffListItem Build(SceneObject parent, StaffPanelController overview, int index, Vector2 position, Vector2 size)
    {
        Image card = UINodes.Box(parent, "StaffListItem" + (index + 1), PanelLayout.CellColour, radius: 12);
        card.Element.Place(Vector2.Zero, position, size);
        var item = card.SceneObject.AddComponent<StaffListItem>();
        item.Card = card;
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(() => overview.StaffListItemClicked(item.Row));
        item.Portrait = PanelLayout.Picture(card.SceneObject, "Portrait", new Vector2(6, 4), new Vector2(size.Y - 8, size.Y - 8));
        item.Name = PanelLayout.Text(card.SceneObject, "Name", new Vector2(size.Y + 6, 4), new Vector2(250, 32), 22, bold: true);
        item.RoomShortName = PanelLayout.Text(card.SceneObject, "RoomShortName", new Vector2(size.Y + 6, 36), new Vector2(250, 30), 18);
        var status = card.SceneObject.AddComponent<StaffStatusPanel>();
        status.StaffHappinessBar = PanelLayout.Bar(card.SceneObject, "StaffHappinessBar", new Vector2(340, 8), new Vector2(200, 24));
        status.StaffEnergyBar = PanelLayout.Bar(card.SceneObject, "StaffEnergyBar", new Vector2(340, 40), new Vector2(200, 24));
        item.StaffStatusPanel = status;
        card.SceneObject.SetActive(false);
        return item;
    }
}
