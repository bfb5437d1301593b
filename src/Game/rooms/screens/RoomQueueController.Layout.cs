/*
 * Builds the queue card's nodes and hands the ones that change to the controller, which sits on
 * the holder and not on the card, so its fixed step can refill rows while the card is hidden.
 * Build makes the heading, the current patient's strip and the column, then QueueRow makes each
 * row and PatientDisplay its two patient views, one fixed and one for dragging. After that,
 * RefreshRoomQueue puts persons into the rows, and the shared DragDropGroup picks the row a drag
 * would land on. A row must be in both RoomQueueItems and the group to be filled and dropped on.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class RoomQueueController
{
    /// <summary>The card at the screen's right edge, hidden: the count, the patient being treated and the numbered rows of the queue.</summary>
    internal static void Build(RoomQueueController queue, SceneObject holder)
    {
        Image card = PanelLayout.Card(holder, RoomPanelsLayout.QueuePanelName, new Vector2(1, 0.5f), new Vector2(-RoomPanelsLayout.EdgeMargin, -40),
            RoomPanelsLayout.QueueCardSize);
        queue.Contents = card.Element;
        SceneObject c = card.SceneObject;
        // Hiding ends in OnHidden, which drops the bound room, so the fixed step leaves the rows
        // alone until Init binds a room again.
        PanelLayout.CloseButton(card, () => queue.ToggleVisibility(false));
        SceneObject heading = UIStack.Row(c, "Heading", new Vector2(20, 12), new Vector2(280, 36), 0).SceneObject;
        Label title = PanelLayout.Text(heading, "Title", Vector2.Zero, new Vector2(220, 36), 26, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueText);
        queue.RoomQueueCounter = PanelLayout.Text(heading, "RoomQueueCounter", Vector2.Zero, new Vector2(60, 36), 26, Alignment.MiddleRight, bold: true);

        // Portrait, time bar and diamond button share this group, so ClearCurrentPatient hides the
        // strip with one toggle when no slot holds a person.
        UIElement current = PanelLayout.Group(c, "CurrentPatientPortraitPanel", new Vector2(20, 56), new Vector2(320, 64));
        queue.CurrentPatientPortraitPanel = current;
        queue.CurrentPatientPortrait = PanelLayout.Picture(current.SceneObject, "CurrentPatientPortrait", Vector2.Zero, new Vector2(60, 60));
        queue.CurrentTreatmentTimer = PanelLayout.Bar(current.SceneObject, "CurrentTreatmentTimer", new Vector2(70, 14), new Vector2(140, 32));
        (queue.InstantTreatmentButton, queue.CurrentPatientInstantCostLabel) = PanelLayout.DiamondButton(current.SceneObject, "InstantTreatmentButton",
            new Vector2(220, 8), new Vector2(100, 46), queue.InstantTreatmentButtonClicked);

        // Each row takes 44 units, 40 of height and 4 of gap: six rows need 6 * 40 + 5 * 4 = 260
        // of the 264 given. The texts below start from the same product, at 398 and 430, so a
        // change of row height or gap must be made in all these places.
        UIElement rows = UIStack.Column(c, "QueueRows", new Vector2(20, 130), new Vector2(320, RoomPanelsLayout.QueueRows * 44), 4);
        var group = rows.SceneObject.AddComponent<DragDropGroup>();
        // Compared with a squared distance: 80 pixels gives 6400, so a pointer 90 pixels from the
        // nearest valid row's middle (8100) has no target and the drop moves nobody.
        group.MaxDropDistance = RoomPanelsLayout.QueueDropDistance;
        // The row count caps what is shown: with eight waiting, the first six get rows while the
        // counter still reads 8.
        for (int i = 0; i < RoomPanelsLayout.QueueRows; i++)
            queue.RoomQueueItems.Add(QueueRow(rows.SceneObject, i, queue, group));
        queue.QueueEmptyText = PanelLayout.Text(c, "QueueEmptyText", new Vector2(20, 130 + RoomPanelsLayout.QueueRows * 44 + 4), new Vector2(320, 30), 18, Alignment.MiddleCenter);
        queue.QueueEmptyText.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueEmptyInfo);
        Label hint = PanelLayout.Text(c, "DragInfo", new Vector2(20, 130 + RoomPanelsLayout.QueueRows * 44 + 36), new Vector2(320, 30), 15, Alignment.MiddleCenter);
        hint.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueDragInfo);
    }

    /// <summary>
    /// The visuals come first and the PersonQueueItem last, on the box itself, so the whole row is
    /// the drag handle. Children draw in the order they are made, which keeps the VIP tint beneath
    /// the marks, number and patient.
    /// </summary>
    static PersonQueueItem QueueRow(SceneObject parent, int index, RoomQueueController queue, DragDropGroup group)
    {
        Image box = UINodes.Box(parent, "QueueItem" + (index + 1), PanelLayout.CellColour, radius: 10, active: true);
        box.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(320, 40));
        Image vip = UINodes.Box(box.SceneObject, "VipPersonBg", Colour.FromBytes(120, 80, 160), radius: 10);
        vip.RaycastTarget = false;
        Image target = UINodes.Box(box.SceneObject, "ClosestDragTargetIndicator", new Colour(1, 0.85f, 0.3f, 0.35f), radius: 10);
        target.RaycastTarget = false;
        Image dragging = UINodes.Box(box.SceneObject, "DragIndicator", new Colour(1, 1, 1, 0.15f), radius: 10);
        dragging.RaycastTarget = false;
        dragging.SceneObject.SetActive(false);
        Label number = PanelLayout.Text(box.SceneObject, "ItemQueueIndex", new Vector2(12, 0), new Vector2(60, 40), 20, bold: true);
        number.Colour = new Colour(0.6f, 0.66f, 0.75f, 1);
        Image banner = UINodes.Box(box.SceneObject, "VipBannerImage", PanelLayout.BarColour, radius: 6);
        // Hung from the right edge, the banner covers 268 to 312 of the 320 width, clear of the
        // portrait and name, which end at 252.
        banner.Element.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(44, 22));
        banner.RaycastTarget = false;
        PanelLayout.Text(banner.SceneObject, "Text", Vector2.Zero, new Vector2(44, 22), 14, Alignment.MiddleCenter, bold: true).Text = "VIP";

        var row = box.SceneObject.AddComponent<PersonQueueItem>();
        row.ParentPanel = queue;
        row.VipPersonBg = vip;
        row.VipBannerImage = banner;
        row.DragIndicator = dragging;
        row.ClosestDragTargetIndicator = target;
        row.ItemQueueIndex = number;
        row.PatientDisplay = PatientDisplay(box.SceneObject, "PatientDisplay");
        row.DraggedPatientDisplay = PatientDisplay(box.SceneObject, "DraggedPatientDisplay");
        // The copy under the finger leaves its row for the rows' column while dragged, and keeps out of its layout.
        row.DraggedPatientDisplay.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Away from its row the copy has no box behind it, so it carries a background of its own
        // in the cell colour.
        Image copyBack = row.DraggedPatientDisplay.SceneObject.AddComponent<Image>();
        copyBack.Colour = PanelLayout.CellColour;
        copyBack.Type = ImageType.Sliced;
        copyBack.Border = Edges.All(10);
        copyBack.RaycastTarget = false;
        // The rows are made after the group woke, so each joins it here, in order.
        group.AddItem(row);
        PanelLayout.Toggle(row.DraggedPatientDisplay, false);
        PanelLayout.Toggle(target, false);
        PanelLayout.Toggle(vip, false);
        PanelLayout.Toggle(banner, false);
        // The label is assigned only after AddComponent, so a row that wakes there has none to
        // number; index 0 gives "01".
        number.Text = (index + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        return row;
    }

    static PatientRowDisplay PatientDisplay(SceneObject parent, string name)
    {
        UIElement element = UINodes.Element(parent, name);
        // Lets the pointer through to the row's box, and keeps the dragged copy from catching the
        // pointer it follows.
        element.BlocksRaycasts = false;
        var display = element.SceneObject.AddComponent<PatientRowDisplay>();
        (display.Portrait, display.NameText) = UIStack.IconRow(element.SceneObject, "Portrait", new Vector2(8, 0), new Vector2(244, 40), 36, 8,
            new TextLine("Name", 40, 19));
        // Starts hidden: the row's fixed step shows the resting view once a person is attached,
        // and OnBeginDrag shows the copy.
        element.SceneObject.SetActive(false);
        return display;
    }
}
