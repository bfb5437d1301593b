/*
 * Tests the queue panel on a GP room and, apart from any scene, the search for a drop target. The
 * constructor queues A, B and C, puts A in treatment and opens the panel, so each panel test
 * starts from rows holding B and C and four empty ones. Drags are made with pointer input, with a
 * frame stepped after each change so that the panel handles it before the next. The tests of
 * DragDropGroup give it stub rows at chosen points and read the closest row and the marks it
 * leaves.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The queue panel: the patient in treatment, the waiting rows, and reordering the queue by dragging a row onto another.</summary>
[Collection("Game")]
public sealed class RoomQueuePanelTests : RoomPanelTestBase
{
    readonly Room gp;
    readonly Patient a = NewPatient("A"), b = NewPatient("B"), c = NewPatient("C");

    public RoomQueuePanelTests()
    {
        gp = OpenRoom(RoomType.GP).Room;
        // The queue order A, B, C is what the expected rows and the reordering results are worked
        // out from.
        foreach (Patient p in new[] { a, b, c })
            gp.EnqueuePerson(p, -1);
        RoomTreatmentSlot slot = gp.TreatmentSlots[0];
        // The link is set on both sides, slot to patient and patient to slot. A also stays in
        // PersonQueue, which is why the counter reads 3 while two rows are filled.
        slot.InitSlot(a);
        a.CurrentRoomSlot = slot;
        // DragRow uses row positions as pointer positions, so the screen size is fixed before the
        // panel is shown.
        Host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        Show(gp);
        Queue.ToggleVisibility(true);
        Host.Step(4);
    }

    /// <summary>
    /// An empty row gives null, so the list shows both the order and the number of free rows.
    /// </summary>
    List<Person?> Rows() => Queue.RoomQueueItems.Select(r => r.AttachedPerson).ToList();

    [Fact]
    public void The_rows_show_the_waiting_persons_after_the_one_in_treatment_and_the_counter_counts_the_whole_queue()
    {
        Assert.Equal("3", Queue.RoomQueueCounter!.Text);
        Assert.Equal(new Person?[] { b, c, null, null, null, null }, Rows());
        Assert.Same(a, Queue.CurrentPatient);
        Assert.True(Active(Queue.CurrentPatientPortraitPanel));
        Assert.True(Active(Queue.InstantTreatmentButton));
        Assert.False(Active(Queue.QueueEmptyText));
        // Index 2 is the first empty row. It shows its place counted from 1 in two digits, "03",
        // while a row with a person hides its number.
        PersonQueueItem empty = Queue.RoomQueueItems[2];
        Assert.True(Active(empty.ItemQueueIndex));
        Assert.Equal("03", empty.ItemQueueIndex!.Text);
        Assert.False(Active(Queue.RoomQueueItems[0].ItemQueueIndex));
        Assert.False(Active(Queue.RoomQueueItems[0].VipPersonBg));
    }

    [Fact]
    public void A_vip_row_shows_its_background_and_banner()
    {
        // The class changes after the panel is open, so the one step has to carry it into the row.
        b.PatientClass = PatientClass.Vip;
        Host.Step();
        Assert.True(Active(Queue.RoomQueueItems[0].VipPersonBg));
        Assert.True(Active(Queue.RoomQueueItems[0].VipBannerImage));
        Assert.False(Active(Queue.RoomQueueItems[1].VipBannerImage));
    }

    // Presses on the first row, drags through the router to the second row's middle, and lets go.
    void DragRow(int from, int to)
    {
        // Both positions are read before the press, so a row that moves with the pointer can't
        // shift the path.
        Vector2 start = Queue.RoomQueueItems[from].GetPosition();
        Vector2 end = Queue.RoomQueueItems[to].GetPosition();
        InputState input = Host.Host.Input;
        input.SetPointer(start, true);
        Host.Step();
        // The pointer moves in sixths of the way, from 1/6 to exactly the end, with a frame for
        // each, so the drag is seen as movement and not as one jump.
        for (int i = 1; i <= 6; i++)
        {
            input.SetPointer(Vector2.Lerp(start, end, i / 6f), true);
            Host.Step();
        }
        // Released where the last move ended, after that position has had its own frame as the
        // drop target.
        input.SetPointer(end, false);
        Host.Step();
    }

    /// <summary>
    /// Both directions end in the same order. A holds queue index 0, so rows 0 and 1 stand for
    /// indices 1 and 2, and moving C to 1 or B to 2 gives A, C, B either way.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]   // C onto B
    [InlineData(0, 1)]   // B onto C
    public void Dragging_a_row_onto_another_moves_its_person_to_that_place(int from, int to)
    {
        DragRow(from, to);
        Assert.Equal(new Person[] { a, c, b }, gp.PersonQueue);
        Assert.Equal(new Person?[] { c, b, null, null, null, null }, Rows());
        // A finished drag must leave nothing behind: no closest row, and the dragged display
        // hidden and back under its own row.
        Assert.Null(Queue.RoomQueueItems[0].Group!.ClosestDropItem);
        Assert.False(Active(Queue.RoomQueueItems[from].DraggedPatientDisplay));
        Assert.Same(Queue.RoomQueueItems[from].SceneObject, Queue.RoomQueueItems[from].DraggedPatientDisplay!.SceneObject.Parent);
    }

    [Fact]
    public void Dragging_an_empty_row_or_dropping_out_of_range_changes_nothing()
    {
        // Only rows 0 and 1 hold persons, so row 3 has nobody to move.
        DragRow(3, 0);
        DragRow(0, 5);   // the empty last row is no target, and the rows with persons lie out of range
        Assert.Equal(new Person[] { a, b, c }, gp.PersonQueue);
    }

    [Fact]
    public void An_empty_queue_shows_the_empty_text_and_only_row_numbers()
    {
        // Undoes the constructor's setup in full. Slot and patient are unlinked as well as the
        // queue emptied, since A is shown as the current patient through that link.
        foreach (Patient p in new[] { a, b, c })
            gp.DequeuePerson(p);
        gp.TreatmentSlots[0].ClearSlot();
        a.CurrentRoomSlot = null;
        Host.Step();
        Assert.Equal("0", Queue.RoomQueueCounter!.Text);
        Assert.True(Active(Queue.QueueEmptyText));
        Assert.All(Queue.RoomQueueItems, r => Assert.True(Active(r.ItemQueueIndex)));
        Assert.Null(Queue.CurrentPatient);
        Assert.False(Active(Queue.InstantTreatmentButton));
    }

    [Fact]
    public void Hiding_the_panel_forgets_the_room()
    {
        Queue.ToggleVisibility(false);
        Assert.Null(Queue.Room);
        Assert.Null(Queue.CurrentPatient);
    }
}

/// <summary>The drop target of a drag: the nearest valid row by squared distance, within the bound.</summary>
public sealed class DragDropGroupTests
{
    /// <summary>
    /// A stub row with a fixed position and validity. Marked keeps the last value the group passed,
    /// so a test can see a mark being taken away as well as set.
    /// </summary>
    sealed class Row(Vector2 at, bool valid = true) : IDragDropGroupItem
    {
        public bool Marked;
        public void SetDragDropGroup(DragDropGroup group) { }
        public Vector2 GetPosition() => at;
        public bool IsValidDragDropTarget() => valid;
        public void RefreshAsClosestTarget(bool isClosest) => Marked = isClosest;
    }

    /// <summary>
    /// Rows are added in the order given, which decides ties, and returned so that a test can name
    /// them by index.
    /// </summary>
    static (DragDropGroup Group, Row[] Rows) Group(float maxDistance, params Row[] rows)
    {
        var group = new DragDropGroup { MaxDropDistance = maxDistance };
        foreach (Row row in rows)
            group.AddItem(row);
        return (group, rows);
    }

    /// <summary>
    /// The middle case is the limit itself: 3 units give a square of 9, and a bound of 9 still
    /// accepts it.
    /// </summary>
    [Theory]
    [InlineData(4f, 3f, false)]    // 3 units away: 9 is past the squared bound of 4
    [InlineData(9f, 3f, true)]
    [InlineData(10f, 3f, true)]
    public void The_bound_applies_to_the_squared_distance(float bound, float distance, bool found)
    {
        var (group, rows) = Group(bound, new Row(new Vector2(distance, 0)));
        group.UpdateClosestDropItem(Vector2.Zero);
        Assert.Equal(found ? rows[0] : null, group.ClosestDropItem);
        Assert.Equal(found, rows[0].Marked);
    }

    [Fact]
    public void Of_equally_near_rows_the_first_wins_and_the_dragged_and_invalid_rows_are_skipped()
    {
        // From the origin the squared distances are 1 (invalid), 4, 4 and 0 (the dragged row). The
        // two at 4 tie, and the one added first wins.
        var (group, rows) = Group(100, new Row(new Vector2(0, 1), valid: false), new Row(new Vector2(0, 2)), new Row(new Vector2(2, 0)), new Row(Vector2.Zero));
        group.CurrentDragItem = rows[3];
        group.UpdateClosestDropItem(Vector2.Zero);
        Assert.Same(rows[1], group.ClosestDropItem);

        // Now the third row is at 0 and the second at 8, both within the bound of 100. The target
        // moves, and the old row must lose its mark.
        group.UpdateClosestDropItem(new Vector2(2, 0));
        Assert.Same(rows[2], group.ClosestDropItem);
        Assert.False(rows[1].Marked);
        Assert.True(rows[2].Marked);

        group.EndDrag();
        Assert.Null(group.ClosestDropItem);
        Assert.Null(group.CurrentDragItem);
        Assert.All(rows, r => Assert.False(r.Marked));
    }
}
