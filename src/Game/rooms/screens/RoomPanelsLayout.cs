using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the room panel, its queue panel and the upgrade panel under the hospital interface, in code: one
/// always-active holder carries the three controllers (so the queue keeps refreshing while a room is bound),
/// and the cards and masks under it are what shows and hides. The interface controller gets the panels.
/// </summary>
public static class RoomPanelsLayout
{
    public const string HolderName = "RoomPanels";
    public const string RoomPanelName = "RoomUIPanel";
    public const string RoomMaskName = "RoomUIMask";
    public const string QueuePanelName = "RoomQueuePanel";

    /// <summary>Rows of the queue panel.</summary>
    public const int QueueRows = 6;

    /// <summary>Bound on the squared distance, in screen pixels squared, within which a dragged row finds a row to land on.</summary>
    public const float QueueDropDistance = 80 * 80;

    internal static readonly Vector2 RoomCardSize = new(760, 340);
    internal static readonly Vector2 QueueCardSize = new(360, 510);

    /// <summary>Between a card and the screen's edge.</summary>
    internal const float EdgeMargin = 16;

    /// <summary>Between the room card and the queue card beside it: the room card's close cross stands 36 past its right edge.
    /// At 1280 wide this puts the room card's left edge just clear of the HUD's build button.</summary>
    internal const float CardGap = 38;
    internal const float RowHeight = 34;

    public static RoomUIController Build(UIController ui)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, HolderName);
        var room = holder.SceneObject.AddComponent<RoomUIController>();
        var queue = holder.SceneObject.AddComponent<RoomQueueController>();
        var upgrade = holder.SceneObject.AddComponent<RoomUpgradeUIController>();
        RoomUIController.Build(room, holder.SceneObject);
        RoomQueueController.Build(queue, holder.SceneObject);
        RoomUpgradeUIController.Build(upgrade, holder.SceneObject);
        room.QueueController = queue;
        queue.RoomPanel = room;
        ui.RoomPanel = room;
        ui.RoomUpgradePanel = upgrade;
        ui.RegisterPanel(room, hideForIdle: true);
        ui.RegisterPanel(queue, hideForIdle: true);
        ui.RegisterPanel(upgrade, hideForIdle: true);
        return room;
    }

    // The captions in one column and the values in another beside it, a row each; the values named for their controller fields.
    internal static Label[] StatRows(SceneObject parent, (string Key, string Name)[] rows, Vector2 at, float captionWidth, float valueWidth)
    {
        float height = rows.Length * RowHeight;
        SceneObject captions = UIStack.Column(parent, rows[0].Name + "Captions", at, new Vector2(captionWidth, height), 0).SceneObject;
        SceneObject valueColumn = UIStack.Column(parent, rows[0].Name + "Values", at + new Vector2(captionWidth + 5, 0), new Vector2(valueWidth, height), 0).SceneObject;
        var values = new Label[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            Label caption = PanelLayout.Text(captions, rows[i].Name + "Caption", Vector2.Zero, new Vector2(captionWidth, RowHeight), 20);
            caption.Text = LocalizationManager.GetText(rows[i].Key);
            caption.Colour = new Colour(0.75f, 0.8f, 0.88f, 1);
            values[i] = PanelLayout.Text(valueColumn, rows[i].Name, Vector2.Zero, new Vector2(valueWidth, RowHeight), 21, bold: true);
        }
        return values;
    }
}
