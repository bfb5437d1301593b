using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The queue panel of the room panel: the patient being treated (portrait, time bar, the diamond price of
/// finishing now) and the waiting persons in queue order, one per numbered row, which the player reorders by
/// dragging. While a room is bound the rows are refilled every fixed step, shown or not.
/// </summary>
public sealed partial class RoomQueueController : HospitalScreen
{
    Room? room;
    Patient? currentPatient;

    public Label? RoomQueueCounter { get; set; }
    public Label? QueueEmptyText { get; set; }
    public UIElement? CurrentPatientPortraitPanel { get; set; }
    public Image? CurrentPatientPortrait { get; set; }
    public LoaderBar? CurrentTreatmentTimer { get; set; }
    public Label? CurrentPatientInstantCostLabel { get; set; }
    public Button? InstantTreatmentButton { get; set; }

    /// <summary>The rows, in display order.</summary>
    public List<PersonQueueItem> RoomQueueItems { get; } = new();

    public Room? Room => room;

    public Patient? CurrentPatient => currentPatient;

    public void Init(Room? boundRoom) => room = boundRoom;

    /// <summary>The room panel this one opens from, whose card makes way for it.</summary>
    public RoomUIController? RoomPanel { get; set; }

    // The room panel under it keeps the side buttons away and gives them back.
    protected override bool HidesHudButtons => false;

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate() || room == null)
            return;
        PanelLayout.SetText(RoomQueueCounter, room.PersonQueue.Count.ToString(CultureInfo.InvariantCulture));
        RefreshRoomQueue();
        PanelLayout.Toggle(QueueEmptyText, room.PersonQueue.Count == 0);
    }

    public void RefreshRoomQueue()
    {
        for (int i = 0; i < RoomQueueItems.Count; i++)
            RoomQueueItems[i]?.Init(null);
        if (room == null || room.TreatmentSlots.Count == 0)
        {
            ClearCurrentPatient();
            return;
        }
        RoomTreatmentSlot? held = null;
        for (int i = 0; i < room.TreatmentSlots.Count && held == null; i++)
            if (room.TreatmentSlots[i].CurrentPerson != null)
                held = room.TreatmentSlots[i];
        if (held == null)
            ClearCurrentPatient();
        else if (held.CurrentPerson is Patient patient)
        {
            currentPatient = patient;
            ShowCurrentPatient(patient, held);
        }
        else
            currentPatient = null;

        int row = 0;
        List<Person> queue = room.PersonQueue;
        for (int i = 0; i < queue.Count && row < RoomQueueItems.Count; i++)
        {
            if (queue[i].CurrentRoomSlot != null)
                continue;
            PersonQueueItem? item = RoomQueueItems[row++];
            item?.Init(queue[i]);
        }
    }

    void ShowCurrentPatient(Patient patient, RoomTreatmentSlot slot)
    {
        float remaining = slot.SlotTimer?.TimeRemaining ?? 0;
        float total = patient.CurrentTargetRoom?.GetTotalTreatmentTime() ?? 0;
        if (slot.IsActive)
        {
            CurrentTreatmentTimer?.ChangeText(StringUtil.GetTimeString(remaining, true));
            CurrentTreatmentTimer?.ChangeBarFill(total > 0 ? 1 - remaining / total : 1);
        }
        else
        {
            remaining = total;
            CurrentTreatmentTimer?.ChangeText(StringUtil.GetTimeString(total, false));
            CurrentTreatmentTimer?.ChangeBarFill(0);
        }
        PanelLayout.SetText(CurrentPatientInstantCostLabel,
            StringUtil.GetPremiumCostString(PersonManager.GetInstantTreatmentCost(remaining), true, false));
        PanelLayout.Toggle(CurrentPatientPortraitPanel, true);
        if (CurrentPatientPortrait != null)
            CurrentPatientPortrait.Sprite = PersonManager.GetPatientPortrait(patient.PatientSubClass, patient.IllnessType);
        PanelLayout.Toggle(InstantTreatmentButton, room?.CanTreatmentBeInstant() ?? false);
    }

    void ClearCurrentPatient()
    {
        currentPatient = null;
        PanelLayout.Toggle(InstantTreatmentButton, false);
        PanelLayout.Toggle(CurrentPatientPortraitPanel, false);
    }

    /// <summary>Finishes the current patient's treatment for diamonds.</summary>
    public void InstantTreatmentButtonClicked()
    {
        if (currentPatient != null && (RoomServices.People?.InstantTreatPerson(currentPatient) ?? false))
            RefreshRoomQueue();
    }

    protected override void OnShown(bool wasShown)
    {
        RefreshRoomQueue();
        RoomPanel?.MakeWayForQueue(true);
        UIController.Instance?.ToggleMainLeftRightButtons(false);
    }

    /// <summary>Hidden: forgets the room; the panel shows nothing until the room panel binds one again.</summary>
    protected override void OnHidden(bool wasShown)
    {
        room = null;
        currentPatient = null;
        RoomPanel?.MakeWayForQueue(false);
    }
}
