/*
 * Builds one goal row in code. Build lays out the fixed-height row, stores its elements in the
 * properties that Refresh later fills, and wires both buttons to the row's own click handlers.
 * Goal texts and pictures stay unset until Refresh runs, and Window is left for the caller to
 * assign.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventGoalListItem
{
    /// <summary>
    /// The goals panel also sizes its list from this, adding a gap of 6 per row: 4 * (84 + 6) =
    /// 360.
    /// </summary>
    public const float Height = 84;

    public static CityEventGoalListItem Build(SceneObject parent, string name, float width)
    {
        UIElement holder = UINodes.Element(parent, name);
        holder.SetSize(width, Height);
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        back.RaycastTarget = false;
        // Added before the buttons are built, because their click handlers are methods of this
        // instance.
        var row = o.AddComponent<CityEventGoalListItem>();
        row.GoalPatientImage = PanelLayout.Picture(o, "GoalPatientImage", new Vector2(10, 6), new Vector2(72, 72));
        row.GoalItemImage = PanelLayout.Picture(o, "GoalItemImage", new Vector2(14, 10), new Vector2(64, 64));
        row.GoalName = PanelLayout.Text(o, "GoalName", new Vector2(94, 6), new Vector2(300, 34), 22, bold: true);
        row.GoalValue = PanelLayout.Text(o, "GoalValue", new Vector2(94, 40), new Vector2(200, 40), 16);
        row.GoalValue.Wrap = true;
        Label title = PanelLayout.Text(o, "GoalProgressTitle", new Vector2(410, 4), new Vector2(300, 30), 18);
        row.GoalProgressBar = PanelLayout.Bar(o, "GoalProgressBar", new Vector2(410, 38), new Vector2(260, 30));
        row.GoalProgressBar.BarTitleText = title;
        // Placed from the right edge: at width 940 it starts at 700, past the bar's end at 670.
        // Its button lands at 700 + 30 = 730, the same spot as the go-to button.
        UIElement give = PanelLayout.Group(o, "GiveItemGoalPanel", new Vector2(width - 240, 0), new Vector2(230, Height));
        row.GiveItemGoalPanel = give.SceneObject;
        row.ItemStoredLabel = PanelLayout.Text(give.SceneObject, "ItemStoredLabel", new Vector2(0, 4), new Vector2(220, 26), 16, Alignment.MiddleCenter);
        (row.GiveItemButton, Label giveCaption) = PanelLayout.Button(give.SceneObject, "GiveItemButton", "", PanelLayout.ButtonColour,
            new Vector2(30, 32), new Vector2(160, 44), row.OnGiveItemButtonClick);
        giveCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimgiveitemsText;
        (row.GoToButton, row.GoToButtonLabel) = PanelLayout.Button(o, "GoToButton", "", PanelLayout.DiamondButtonColour,
            new Vector2(width - 210, 32), new Vector2(160, 44), row.OnGoToButtonClick);
        return row;
    }
}
