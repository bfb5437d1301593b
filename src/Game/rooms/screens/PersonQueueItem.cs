using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One numbered row of the queue panel: the waiting person at that place, or the row's number when nobody
/// waits there. The player drags a row onto another row to move its person to that place; a copy of the row
/// follows the finger, drawn above every row, and the row it would land on is marked.
/// </summary>
public sealed class PersonQueueItem : Component, IDragDropGroupItem, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Person? attachedPerson;
    DragDropGroup? dragDropGroup;

    public PatientRowDisplay? PatientDisplay { get; set; }
    public PatientRowDisplay? DraggedPatientDisplay { get; set; }
    public Image? VipPersonBg { get; set; }
    public Image? VipBannerImage { get; set; }
    public Image? DragIndicator { get; set; }
    public Image? ClosestDragTargetIndicator { get; set; }
    public Label? ItemQueueIndex { get; set; }
    public RoomQueueController? ParentPanel { get; set; }

    public Person? AttachedPerson => attachedPerson;

    public DragDropGroup? Group => dragDropGroup;

    protected override void Awake()
    {
        ParentPanel ??= FindParentPanel();
        PanelLayout.SetText(ItemQueueIndex, (SceneObject.SiblingIndex + 1).ToString("D2", CultureInfo.InvariantCulture));
        PanelLayout.Toggle(DraggedPatientDisplay, false);
        PanelLayout.Toggle(ClosestDragTargetIndicator, false);
    }

    RoomQueueController? FindParentPanel()
    {
        for (SceneObject? node = SceneObject.Parent; node != null; node = node.Parent)
            if (node.GetComponent<RoomQueueController>() is { } panel)
                return panel;
        return null;
    }

    /// <summary>Shows a person in the row, or clears it (none).</summary>
    public void Init(Person? person)
    {
        attachedPerson = person;
        bool vip = person is Patient { PatientClass: PatientClass.Vip };
        PanelLayout.Toggle(VipPersonBg, vip);
        PanelLayout.Toggle(VipBannerImage, vip);
        PanelLayout.Toggle(ItemQueueIndex, person == null);
        if (person is Patient patient)
        {
            PatientDisplay?.Init(patient);
            DraggedPatientDisplay?.Init(patient);
        }
    }

    public bool IsDisplayingPerson(Person? person) => person != null && attachedPerson == person;

    protected override void FixedUpdate()
    {
        bool shown = attachedPerson != null;
        PanelLayout.Toggle(PatientDisplay, shown);
        if (shown && attachedPerson is Patient patient)
            PatientDisplay?.Init(patient);
    }

    // ---- the group's view of the row ----

    public void SetDragDropGroup(DragDropGroup group) => dragDropGroup = group;

    /// <summary>The middle of the row on the screen.</summary>
    public Vector2 GetPosition() => GetComponent<UIElement>() is { } element ? element.ScreenRect.Center : Vector2.Zero;

    public bool IsValidDragDropTarget() => attachedPerson != null;

    public void RefreshAsClosestTarget(bool isClosest) => PanelLayout.Toggle(ClosestDragTargetIndicator, isClosest);

    // ---- dragging ----

    public void OnBeginDrag(PointerEventData e)
    {
        if (attachedPerson == null)
            return;
        PanelLayout.Toggle(DragIndicator, true);
        if (DraggedPatientDisplay != null && SceneObject.Parent != null)
        {
            DraggedPatientDisplay.SceneObject.SetActive(true);
            DraggedPatientDisplay.SceneObject.SetParent(SceneObject.Parent, worldPositionStays: false);
            DraggedPatientDisplay.SceneObject.SetAsLastSibling();
            FollowPointer(e.Position);
        }
        if (dragDropGroup != null)
            dragDropGroup.CurrentDragItem = this;
    }

    public void OnDrag(PointerEventData e)
    {
        if (attachedPerson == null)
            return;
        FollowPointer(e.Position);
        dragDropGroup?.UpdateClosestDropItem(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (attachedPerson != null && dragDropGroup?.ClosestDropItem is PersonQueueItem target)
            MovePersonInQueue(target.attachedPerson);
        dragDropGroup?.EndDrag();
        PanelLayout.Toggle(DragIndicator, false);
        if (DraggedPatientDisplay != null)
        {
            DraggedPatientDisplay.SceneObject.SetActive(false);
            DraggedPatientDisplay.SceneObject.SetParent(SceneObject, worldPositionStays: false);
            DraggedPatientDisplay.GetComponent<UIElement>()?.Stretch();
        }
    }

    // The copy's middle at the pointer, in the frame of the rows' parent.
    void FollowPointer(Vector2 screen)
    {
        UIElement? copy = DraggedPatientDisplay?.GetComponent<UIElement>();
        UIElement? parent = copy?.Parent;
        UIElement? row = GetComponent<UIElement>();
        if (copy == null || parent == null || row == null)
            return;
        Vector2 scale = parent.ScreenScale;
        if (scale.X <= 0 || scale.Y <= 0)
            return;
        Vector2 local = (screen - parent.ScreenRect.Position) / scale;
        Vector2 size = row.LocalRect.Size;
        copy.Place(Vector2.Zero, local - size / 2, size);
    }

    /// <summary>Moves the row's person to the place the other person holds in the current room's queue, and refreshes the panel.</summary>
    public void MovePersonInQueue(Person? other)
    {
        Room? room = GameController.Instance?.CurrentRoom;
        if (room == null || attachedPerson == null)
            return;
        room.SwapPeopleInQueue(attachedPerson, other);
        ParentPanel?.RefreshRoomQueue();
    }
}
