using System.Numerics;
using Wardex.Platform;

/// <summary>The last row of the room staff screen's list: a card that leads to the hiring screen for the slot.</summary>
public sealed class HireStaffListItem : ListCellView
{
    public Button? HireButton { get; set; }
    public StaffSelectionUIController? Screen { get; set; }

    bool wired;

    // Copies of the template lose their listeners, so each card wires its own button.
    protected override void Awake()
    {
        base.Awake();
        if (wired)
            return;
        wired = true;
        HireButton?.OnClick.AddListener(() => Screen?.GoToHiringListButtonClicked());
    }

    public static HireStaffListItem Build(UIElement holder, StaffSelectionUIController screen, float width)
    {
        SceneObject o = holder.SceneObject;
        holder.SetSize(width, StaffSelectionListItem.Height);
        var item = o.AddComponent<HireStaffListItem>();
        item.CellIdentifier = nameof(HireStaffListItem);
        item.Screen = screen;
        (Button button, Label caption) = PanelLayout.Button(o, "HireStaffButton", "", PanelLayout.ButtonColour,
            new Vector2(0, 0), new Vector2(width, StaffSelectionListItem.Height), static () => { });
        caption.Text = "+  " + LocalizationManager.GetText(LocalizationKeys.RoomStaffGoHireMoreStaff);
        item.HireButton = button;
        return item;
    }
}
