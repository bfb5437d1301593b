/*
 * Exercises a person's behaviour: identity, walking, elevators, doors, planning, and visits to
 * props and rooms. Many tests build a person on a hand-made path with Walker and push it on with
 * UpdateStep, which works in two ways. A live step moves the position by speed and takes at most
 * one ordinary cell, while a simulated step jumps over as many whole cells as the time allows. The
 * mode flags and the id generator are static, so the constructor sets them before each test; a
 * test that needs simulation switches it on itself.
 */
using System.Numerics;
using Wardex.Platform;

[Collection("Game")]
public sealed class PersonTests : RoomTestBase
{
    public PersonTests()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        GameStateManager.IsSimulatingTime = false;
        Person.IdGenerator.Reset(1);
    }

    // A person standing on the first cell with the rest of the cells as its path, walking to the last.
    static BarePerson Walker(params GridCell[] cells)
    {
        var person = new BarePerson { ModelController = new PersonModelControllerDummy() };
        person.CurrentCell = cells[0];
        person.CurrentPath = new Queue<GridCell>(cells.Skip(1));
        // Passing false keeps the path set above; true would plan a new one and replace it. As no
        // plan is made, the walking state has to be set by hand afterwards.
        person.SetDestination(cells[^1], false);
        person.CurrentPersonState = Person.PersonState.Walking;
        return person;
    }

    /// <summary>
    /// Both ends are included: Row(0, 0, 2) gives three cells, of which a walker stands on the
    /// first and has two left to walk.
    /// </summary>
    static GridCell[] Row(int y, int from, int to) => Enumerable.Range(from, to - from + 1).Select(x => Cell(x, y)).ToArray();

    // The yard's cells in a snake from (0, 0): along the bottom row, then back along the next; as many as asked.
    static GridCell[] Snake(int count) =>
        Enumerable.Range(0, count).Select(i => i < 7 ? Cell(i, 0) : Cell(13 - i, 1)).ToArray();

    [Fact]
    public void A_newcomers_first_plans_fill_the_queue_it_was_made_with()
    {
        // Somebody else plans a path before the measuring starts, so that what is allocated once
        // for the first plan falls outside the counted stretch.
        var earlier = new BarePerson { ModelController = new PersonModelControllerDummy(), CurrentCell = Cell(0, 0) };
        earlier.SetDestination(Cell(6, 1), true);
        var newcomer = new BarePerson { ModelController = new PersonModelControllerDummy(), CurrentCell = Cell(6, 0) };

        // The counter covers this thread alone, so work on other threads does not disturb it. Zero
        // bytes over two plans means that the second refilled the queue of the first, which the
        // checks on the same queue and its new last cell confirm.
        long before = GC.GetAllocatedBytesForCurrentThread();
        newcomer.SetDestination(Cell(0, 1), true);
        Queue<GridCell>? first = newcomer.CurrentPath;
        newcomer.SetDestination(Cell(3, 0), true);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Same(first, newcomer.CurrentPath);
        Assert.Equal(Cell(3, 0), newcomer.CurrentPath!.Last());
        Assert.Equal(Person.PersonState.Walking, newcomer.CurrentPersonState);
    }

    [Fact]
    public void Ids_are_handed_out_once_in_turn_and_loaded_ids_move_the_generator_on()
    {
        var a = new BarePerson();
        var b = new BarePerson();
        long first = a.PersonId;
        Assert.Equal(first, a.PersonId);
        Assert.Equal(first + 1, b.PersonId);

        // Giving a person a stored id pushes the generator past it. Without that, a newcomer could
        // later receive 57 as well and be equal to the loaded person.
        var loaded = new BarePerson { PersonId = 57 };
        Assert.Equal(57, loaded.PersonId);
        Assert.True(new BarePerson().PersonId > 57);
    }

    /// <summary>
    /// Equality rests on the id alone, so two objects with id 9 count as one person in sets and
    /// list searches. The hash codes have to agree for that to work.
    /// </summary>
    [Fact]
    public void Persons_with_one_id_are_equal_and_a_non_person_compares_by_reference()
    {
        var a = new BarePerson { PersonId = 9 };
        var b = new BarePerson { PersonId = 9 };
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals("9"));
    }

    /// <summary>
    /// Values are clamped to 0 through 100 by the setter: 150 is stored as 100 and -5 as 0.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(-5f, 0f)]
    [InlineData(42.5f, 42.5f)]
    public void Happiness_is_kept_in_range(float set, float stored)
    {
        var person = new BarePerson { Happiness = set };
        Assert.Equal(stored, person.Happiness);
    }

    /// <summary>
    /// Either mode alone is enough to make the setter drop the value, without an error.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Standing_up_is_never_stored_while_loading_or_simulating(bool loading, bool simulating, bool stored)
    {
        GameStateManager.IsLoadingSavingHospital = loading;
        GameStateManager.IsSimulatingTime = simulating;
        var person = new BarePerson { IsStandingUp = true };
        Assert.Equal(stored, person.IsStandingUp);
    }

    [Theory]
    [InlineData("丹 布朗", "丹. 布朗")]
    [InlineData("Anna Lee", "A. Lee")]
    public void Short_name_is_initial_and_surname(string name, string shortName) =>
        Assert.Equal(shortName, new BarePerson { Name = name }.GetShortName());

    /// <summary>
    /// Time turns into cells rounded down. Three seconds give 5 cells and not 6, so the pace is
    /// just under two cells a second; one second gives 1 and half a second gives none. In the last
    /// case the path ends first, so the walk stops after 2.
    /// </summary>
    [Theory]
    [InlineData(3f, 10, 5)]
    [InlineData(1f, 10, 1)]
    [InlineData(0.5f, 10, 0)]
    [InlineData(3f, 2, 2)]
    public void Simulated_walk_takes_whole_cells(float seconds, int cellsLeft, int walked)
    {
        // One cell more than are left to walk, because Walker puts the person on the first. That
        // also makes row[walked] the cell where the walk must end.
        GridCell[] row = Snake(cellsLeft + 1);
        BarePerson person = Walker(row);
        GameStateManager.IsSimulatingTime = true;
        person.UpdateStep(seconds);
        Assert.Equal(cellsLeft - walked, person.CurrentPath!.Count);
        Assert.Same(row[walked], person.CurrentCell);
        Assert.Equal(row[walked].Position, person.Position);
    }

    [Fact]
    public void Live_walk_moves_by_speed_without_overshooting_and_reaches_cells_near_them()
    {
        BarePerson person = Walker(Row(0, 0, 2));
        Vector3 start = person.Position;
        person.UpdateStep(0.25f);
        // A quarter of a second is too short to come near the next cell, so the position moves
        // while the current cell stays the same.
        Assert.Equal(0.25f * WardexSettings.PersonMovementSpeed, Vector3.Distance(start, person.Position), 4);
        Assert.Same(Cell(0, 0), person.CurrentCell);

        person.UpdateStep(1f);   // would pass the cell: stops on it and takes it
        Assert.Equal(Cell(1, 0).Position, person.Position);
        Assert.Same(Cell(1, 0), person.CurrentCell);
        // The path began with two cells and lost one. The time left over from the long step is not
        // spent on the second.
        Assert.Single(person.CurrentPath!);
    }

    [Fact]
    public void Arrival_is_noticed_on_the_step_after_the_last_cell()
    {
        BarePerson person = Walker(Cell(0, 0), Cell(1, 0));
        person.UpdateStep(1f);
        // The step has used up the path, but the person still counts as walking. The next step
        // finds the path empty, and only then sets the state to idle and clears the destination.
        Assert.Equal(Person.PersonState.Walking, person.CurrentPersonState);
        person.UpdateStep(0.25f);
        Assert.Equal(Person.PersonState.Idle, person.CurrentPersonState);
        Assert.Null(person.CurrentDestination);
    }

    [Fact]
    public void Live_elevator_puts_the_person_on_the_far_end_in_one_step()
    {
        GridCell lift = Cell(1, 0), far = Cell(1, 3);
        lift.ElevatorNeighbour = far;
        far.ElevatorNeighbour = lift;
        BarePerson person = Walker(Cell(1, 1), lift, far, Cell(2, 3));
        // In a plain live walk this quarter second does not even reach the next cell. Here both
        // the lift and its far end leave the path at once, so of three cells only the last
        // remains.
        person.UpdateStep(0.25f);
        Assert.Equal(far.Position, person.Position);
        Assert.Single(person.CurrentPath!);
    }

    [Theory]
    [InlineData(true, 0)]    // the cell after the far end goes too
    [InlineData(false, 0)]   // the far end was the last cell
    public void Simulated_walk_ending_on_an_elevator_takes_it(bool cellBehind, int left)
    {
        GridCell lift = Cell(2, 0), far = Cell(2, 3);
        lift.ElevatorNeighbour = far;
        var cells = new List<GridCell> { Cell(0, 0), Cell(1, 0), lift, far };
        if (cellBehind)
            cells.Add(Cell(3, 3));
        BarePerson person = Walker(cells.ToArray());
        GameStateManager.IsSimulatingTime = true;
        person.UpdateStep(1.25f);   // two cells: ends on the lift
        // The person stands on the far end in both cases, even when the cell behind it has been
        // taken off the path as well.
        Assert.Same(far, person.CurrentCell);
        Assert.Equal(left, person.CurrentPath!.Count);
    }

    [Fact]
    public void Door_opens_exactly_when_a_room_boundary_is_next()
    {
        (Room room, _) = OpenRoom(RoomType.GP);
        var doors = new CountingDoors();
        // Replaces the room's controller before the walk, so that the count starts at zero and
        // holds only what the walker causes.
        room.RoomController = doors;
        GridCell entrance = room.RoomEntrance!;
        GridCell outside = Grid.GetNearestReachableCell(entrance)!;
        Assert.False(outside.IsRoomOwned);
        // Walking outside → outside → (door) into the room.
        GridCell start = Cell(outside.GridX == 0 ? 1 : outside.GridX - 1, outside.GridY);
        BarePerson person = Walker(start, outside, entrance);
        // Two seconds would cover more than one cell, but a live step stops at the first. On
        // reaching the outside cell the person sees a room cell next and opens the door; the
        // second step then enters without opening it again.
        person.UpdateStep(2f);
        Assert.Same(outside, person.CurrentCell);
        Assert.Equal(1, doors.Opened);
        person.UpdateStep(2f);
        Assert.Same(entrance, person.CurrentCell);
        Assert.Equal(1, doors.Opened);
    }

    [Fact]
    public void A_prop_on_the_next_cell_makes_a_person_without_target_room_step_aside()
    {
        BarePerson person = Walker(Row(0, 0, 3));
        // The prop lands after the path was laid, so the path now leads through a blocked cell.
        // The short step below could not reach a new cell by walking, so the changed cell shows
        // that the person was moved aside.
        Cell(1, 0).PlacedProp = new Prop();
        Assert.True(person.ShouldRemakePath());
        person.UpdateStep(0.25f);
        Assert.NotSame(Cell(0, 0), person.CurrentCell);
        Assert.True(person.CurrentCell!.IsCurrentlyReachable);
    }

    [Fact]
    public void A_moved_room_scatters_those_inside_except_the_one_treated_there()
    {
        (Room room, _) = OpenRoom(RoomType.GP);
        GridCell inside = room.CenterCell!;
        var visitor = new BarePerson { CurrentCell = inside };
        // Being in the room is not enough to stay: this person has the room as target and is in
        // the middle of the interaction. The visitor on the same cell has neither and is moved
        // out, which the return value true reports.
        var treated = new BarePerson { CurrentCell = inside, CurrentTargetRoom = room, CurrentPersonState = Person.PersonState.RoomInteracting };
        Assert.True(visitor.ScatterFromItem(room));
        Assert.False(visitor.CurrentCell!.IsRoomOwned);
        Assert.False(treated.ScatterFromItem(room));
        Assert.Same(inside, treated.CurrentCell);
    }

    [Fact]
    public void A_failed_plan_is_reported_and_logged_once_per_destination()
    {
        var person = new BarePerson { CurrentCell = Cell(0, 0) };
        GridCell nowhere = Cell(4, 3);
        nowhere.IsWalkForbidden = true;   // nobody may step there: no path
        person.CurrentDestination = nowhere;
        // Assigning a destination plans a path at once. The repeated assignment fails the same way
        // but must not add a second report or log line, and the unreachable destination is kept.
        person.CurrentDestination = nowhere;
        Assert.Equal(Person.PersonState.Idle, person.CurrentPersonState);
        Assert.Same(nowhere, person.CurrentDestination);
        Assert.Single(Host.Crash.Exceptions, e => e.Name == "No path found, remain motionless");
        Assert.Single(Logged, l => l.Level == LogLevel.Debug && l.Text.StartsWith("No path found, remain motionless"));
    }

    [Fact]
    public void Arrival_with_prop_and_room_goes_to_the_prop()
    {
        var prop = new Prop();
        (Room room, _) = OpenRoom(RoomType.GP);
        // With both targets set the prop wins, so the room's arrival handler must not be called.
        var person = new BarePerson { CurrentTargetProp = prop, CurrentTargetRoom = room };
        person.ArrivedAtDestination();
        Assert.Equal(0, person.ArrivedAtRoomCalls);
        Assert.Equal(Person.PersonState.Idle, person.CurrentPersonState);   // the prop never took this person
    }

    [Fact]
    public void Finishing_a_prop_use_never_begun_cancels_it()
    {
        var prop = new Prop();
        // The state is set directly, without the call that begins a prop use. Finishing must still
        // let go of the prop and leave the person idle, or the person would be stuck in the
        // interaction.
        var person = new BarePerson { CurrentTargetProp = prop, CurrentPersonState = Person.PersonState.PropInteracting };
        person.FinishPropInteraction();
        Assert.Null(person.CurrentTargetProp);
        Assert.Equal(Person.PersonState.Idle, person.CurrentPersonState);
    }

    [Theory]
    [InlineData(PersonType.Doctor, false)]
    [InlineData(PersonType.Handyman, true)]
    public void A_tap_on_staff_in_a_room_with_money_collects_it_unless_handyman(PersonType type, bool selected)
    {
        (Room room, _) = OpenRoom(RoomType.GP);
        room.StoredMoney = 50;
        // Makes sure that 50 is enough to show the notification; otherwise its absence after the
        // tap would prove nothing.
        Assert.True(room.ShouldDisplayMoneyNotification());
        var person = new BarePerson(type) { CurrentTargetRoom = room, CurrentPersonState = Person.PersonState.RoomInteracting };
        // One flag serves both checks. A tap on the doctor collects the money, so nobody is
        // selected and the notification goes; a tap on the handyman selects him and leaves the
        // money in the room.
        Assert.Equal(selected, person.DetailsSelected());
        Assert.Equal(selected, room.ShouldDisplayMoneyNotification());
    }

    [Fact]
    public void Beginning_a_room_visit_starts_the_slot_leaves_the_queue_and_finishing_frees_both()
    {
        (Room room, _) = OpenRoom(RoomType.GP);
        var person = new BarePerson { CurrentTargetRoom = room, ModelController = new PersonModelControllerDummy() };
        room.PersonQueue.Add(person);
        RoomTreatmentSlot slot = room.TreatmentSlots[0];
        // The slot is prepared for the person first and becomes active only when the interaction
        // begins. Beginning also takes the person out of the queue, which is why the person was
        // added to it above.
        slot.InitSlot(person);
        person.CurrentRoomSlot = slot;
        person.BeginRoomInteraction();
        Assert.True(slot.IsActive);
        Assert.Empty(room.PersonQueue);
        Assert.Equal(Person.PersonState.RoomInteracting, person.CurrentPersonState);

        person.FinishRoomInteraction();
        Assert.True(slot.IsAvailable);
        Assert.Null(person.CurrentTargetRoom);
        Assert.Null(person.CurrentRoomSlot);
        Assert.Equal(Person.PersonState.Idle, person.CurrentPersonState);
    }

    /// <summary>
    /// The person holds the second slot in all three cases, so 1 means that the slot's index was
    /// used. A doctor in a GP room gets 0 in spite of the slot.
    /// </summary>
    [Theory]
    [InlineData(PersonType.Patient, RoomType.GP, 1)]
    [InlineData(PersonType.Doctor, RoomType.GP, 0)]
    [InlineData(PersonType.Doctor, RoomType.StaffRoom, 1)]
    public void Place_index_in_a_room_is_the_slots_for_patients_and_for_staff_only_in_a_staff_room(PersonType type, RoomType roomType, int index)
    {
        Room room = NewRoom(roomType);
        // A new room may come with fewer than two slots, and the test needs one at index 1.
        while (room.TreatmentSlots.Count < 2)
            room.TreatmentSlots.Add(new RoomTreatmentSlot(room));
        var person = new BarePerson(type) { CurrentTargetRoom = room, CurrentRoomSlot = room.TreatmentSlots[1] };
        Assert.Equal(index, person.GetIndexInRoomInteraction());
    }

    [Fact]
    public void The_people_seams_forward_to_the_person()
    {
        // Fills the static hooks through which grid items and rooms reach people. The calls below
        // go through those hooks, so it must come first.
        PeopleServices.Install();
        Assert.Same(PeopleServices.Instance, GridItem.People);
        (Room room, _) = OpenRoom(RoomType.GP);
        var patient = new Patient { CurrentCell = room.CenterCell, ModelController = new PersonModelControllerDummy() };
        // The scatter call names only the room and finds its people through the manager, so an
        // unregistered patient would stay where they are.
        PersonManager.Instance.AddPatient(patient);
        GridItem.People!.ScatterFromItem(room);
        Assert.False(patient.CurrentCell!.IsRoomOwned);

        RoomServices.People!.SetCurrentRoomSlot(patient, room.TreatmentSlots[0]);
        Assert.Same(room.TreatmentSlots[0], patient.CurrentRoomSlot);
        patient.CurrentTargetRoom = room;
        // Being treated records the room type as visited and clears the target room, so the
        // instant treatment below is asked for a patient without a room and returns false.
        RoomServices.People.TreatedAtRoom(patient, RoomType.GP);
        Assert.Contains(RoomType.GP, patient.VisitedRooms);
        Assert.Null(patient.CurrentTargetRoom);
        Assert.False(RoomServices.People.InstantTreatPerson(patient));
        Assert.Equal(6, RoomServices.People.GetInstantTreatmentCost(100f));
    }

    /// <summary>
    /// Counts door animations and ignores the other callbacks, so a room can run with it without
    /// models.
    /// </summary>
    sealed class CountingDoors : IRoomController
    {
        public int Opened;

        public void Init(GridItem? gridItem) { }

        public void RoomUpgraded() { }

        public void AnimateRoomDoors() => Opened++;

        public void RotatePropModels() { }

        public void SetRoomDoor(WallCorner? door) { }
    }
}
