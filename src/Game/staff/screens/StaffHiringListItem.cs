/*
 * Draws one hiring candidate as a card and turns a tap into a selection on the hiring screen.
 * Build leaves the card inactive; the screen fills it through Init, activates it, and reuses it
 * for other candidates later. Select highlights this card and then reports to the screen, which
 * deselects the previous card and opens the details.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>One candidate card of the hiring screen: portrait, name with the title, and the attribute bars.</summary>
public sealed class StaffHiringListItem : Component
{
    public Image? Card { get; set; }
    public Image? Portrait { get; set; }
    public Label? Name { get; set; }
    public StaffAttributesPanel? StaffAttributesPanel { get; set; }
    public StaffHiringUIController? HiringScreen { get; set; }

    public StaffContainer? AssignedContainer { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>
    /// A null candidate is ignored, so the card keeps the one it had.
    /// </summary>
    public void Init(StaffContainer? container)
    {
        if (container == null)
            return;
        AssignedContainer = container;
        Refresh();
    }

    public void Refresh()
    {
        if (AssignedContainer == null)
            return;
        if (Portrait != null)
            Portrait.Sprite = AssignedContainer.GetPortrait();
        PanelLayout.SetText(Name, AssignedContainer.GetName());
        StaffAttributesPanel?.Refresh(AssignedContainer);
    }

    public void Select()
    {
        // The highlight comes first and survives the report, because SelectStaff deselects only a
        // different card.
        SetSelected(true);
        if (AssignedContainer != null)
            HiringScreen?.SelectStaff(AssignedContainer, this);
    }

    /// <summary>
    /// Changes this card alone; the screen's record of the selected card is the caller's to update.
    /// </summary>
    public void Deselect() => SetSelected(false);

    void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (Card != null)
            Card.Colour = selected ? StaffListItem.SelectedColour : PanelLayout.CellColour;
        Refresh();
    }

    public static StaffHiringListItem Build(SceneObject parent, StaffHiringUIController screen, int index, Vector2 position, Vector2 size)
    {
        // Names count from 1, so index 0 gives StaffHiringListItem1.
        Image card = UINodes.Box(parent, "StaffHiringListItem" + (index + 1), PanelLayout.CellColour, radius: 12);
        card.Element.Place(Vector2.Zero, position, size);
        var item = card.SceneObject.AddComponent<StaffHiringListItem>();
        item.Card = card;
        item.HiringScreen = screen;
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(item.Select);
        // Centres the 96 wide portrait: on a 150 wide card it starts at 27.
        item.Portrait = PanelLayout.Picture(card.SceneObject, "Portrait", new Vector2((size.X - 96) / 2, 10), new Vector2(96, 96));
        // The name fills 110 to 166, exactly where the bars begin, so changing its height means
        // moving them.
        item.Name = PanelLayout.Text(card.SceneObject, "Name", new Vector2(6, 110), new Vector2(size.X - 12, 56), 18, Alignment.MiddleCenter, bold: true);
        item.Name.Wrap = true;
        // The bars' numbers are the card's point: a bar tall enough for them to read at a glance.
        item.StaffAttributesPanel = StaffHireSelectionPanel.Bars(card.SceneObject, new Vector2(8, 166), size.X - 16, 19, 28, 52);
        card.SceneObject.SetActive(false);
        return item;
    }
}
