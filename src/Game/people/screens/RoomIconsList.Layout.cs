/*
 * Builds the row of room icons for a patient's treatment path. Build makes a fixed number of cells
 * through Icon and stores them in row order in the list component. Each cell gets its button, two
 * alternative backgrounds, a picture with a name, a checkmark and an arrow, wired to its item
 * component. Cells, checkmarks, arrows and the success backgrounds start hidden.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class RoomIconsList
{
    const float IconWidth = 70, IconSpacing = 8, IconHeight = 84;
    static readonly Colour SuccessColour = Colour.FromBytes(76, 175, 80);

    /// <summary>The row of room icons at <paramref name="position"/> from the card's top left, every icon hidden until drawn.</summary>
    public static RoomIconsList Build(SceneObject card, Vector2 position)
    {
        UIElement row = UIStack.Row(card, "VisitedRoomsList", position,
            new Vector2(PatientPanelsLayout.RoomIcons * (IconWidth + IconSpacing), IconHeight), IconSpacing);
        var list = row.SceneObject.AddComponent<RoomIconsList>();
        var items = new RoomIconsListItem[PatientPanelsLayout.RoomIcons];
        for (int i = 0; i < items.Length; i++)
            items[i] = Icon(row.SceneObject, i);
        list.ListItems = items;
        return list;
    }

    static RoomIconsListItem Icon(SceneObject row, int index)
    {
        UIElement cell = PanelLayout.Group(row, "RoomIcon" + (index + 1), Vector2.Zero, new Vector2(IconWidth, IconHeight));
        SceneObject o = cell.SceneObject;
        var item = o.AddComponent<RoomIconsListItem>();
        // The item component has to exist before this, as the tap is bound to that very instance.
        o.AddComponent<Button>().OnClick.AddListener(item.Clicked);
        item.RegularBgImage = UINodes.Box(o, "RegularBg", PanelLayout.CellColour, radius: 12);
        item.SuccessBgImage = UINodes.Box(o, "SuccessBg", SuccessColour, radius: 12, active: false);
        item.RegularBgImage.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(IconWidth, 62));
        item.SuccessBgImage.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(IconWidth, 62));
        item.RegularBgImage.RaycastTarget = item.SuccessBgImage.RaycastTarget = false;
        // Only the picture and the name go under the grayout group; the backgrounds, checkmark and
        // arrow are its siblings, so greying the group does not reach them through it.
        UIElement greyed = PanelLayout.Group(o, "GrayoutPanel", Vector2.Zero, new Vector2(IconWidth, IconHeight));
        item.RoomIcon = PanelLayout.Picture(greyed.SceneObject, "RoomIcon", new Vector2(11, 6), new Vector2(48, 48));
        // The name starts where the 62 high background ends and fills the cell's height (62 + 22 =
        // 84). It is 78 wide from -4, reaching 4 into the gap on either side.
        item.RoomShortName = PanelLayout.Text(greyed.SceneObject, "RoomShortName", new Vector2(-4, 62), new Vector2(IconWidth + IconSpacing, 22), 15, Alignment.MiddleCenter);
        item.GrayoutPanel = greyed.SceneObject.AddComponent<GrayoutPanel>();
        item.CheckmarkIcon = PanelLayout.Picture(o, "CheckmarkIcon", new Vector2(46, -8), new Vector2(30, 30));
        item.CheckmarkIcon.Sprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        item.CheckmarkIcon.SceneObject.SetActive(false);
        Image arrow = UINodes.Box(o, "ArrowIndicator", PatientPanelsLayout.HappinessColour, radius: 4, active: false);
        // Centred above the cell: 15 + 40 + 15 = 70, the icon width.
        arrow.Element.Place(Vector2.Zero, new Vector2(15, -12), new Vector2(40, 8));
        arrow.RaycastTarget = false;
        item.ArrowIndicator = arrow.SceneObject;
        o.SetActive(false);
        return item;
    }
}
