/*
 * Exercises the behaviour that grid items share, mostly through real props placed on the grid, and
 * through a bare item where only ids matter. Props are placed or created with helpers of the base
 * class, then moved, turned, queued at or emptied, and the tests read back the item, its cells and
 * the recording views. A relocation runs in a fixed sequence: begin it, move or turn the item,
 * then fix or cancel it. The id generator, the visiting flag and the player's money are shared
 * state, so tests set them or compare with a value read beforehand.
 */
using System.Numerics;

/// <summary>The shared rules of grid items: ids, queue, money, relocation and the nearest fitting cell.</summary>
[Collection("Game")]
public sealed class GridItemTests : PropTestBase
{
    /// <summary>A kind of item with no rules of its own, counting its id changes.</summary>
    sealed class PlainItem : GridItem
    {
        public int IdChanges;

        public override void ChangeItemId(long newId)
        {
            // Counts before passing the change on, so the tests can tell whether writing an id
            // went through this method.
            IdChanges++;
            base.ChangeItemId(newId);
        }
    }

    [Fact]
    public void Ids_are_given_on_first_read_in_read_order_and_a_loaded_id_is_never_handed_out_again()
    {
        GridItem.ItemIdGenerator.Reset(500);
        var first = new PlainItem();
        var second = new PlainItem();

        // The second item is read first and so gets 500. An id belongs to the first read, not to
        // construction, and reading it again uses up no number.
        Assert.Equal(500, second.ItemId);
        Assert.Equal(501, first.ItemId);
        Assert.Equal(501, first.ItemId);
        Assert.Equal(502, GridItem.ItemIdGenerator.Peek);

        var loaded = new PlainItem { ItemId = 900 };
        Assert.Equal(1, loaded.IdChanges);
        // Writing the id it already has is skipped, so the count stays at 1.
        loaded.ItemId = 900;
        Assert.Equal(1, loaded.IdChanges);
        // Loading 900 moved the generator past it. Without that, later items would count up from
        // 502 and in time repeat the loaded id.
        Assert.Equal(901, new PlainItem().ItemId);
    }

    [Fact]
    public void A_prop_restamps_its_cells_when_its_id_changes()
    {
        Prop plant = Place(PropType.Plant, 0, 2, 2, id: 40);

        plant.ItemId = 41;

        // The cell stores the prop's id, so it must be stamped anew; a cell left with 40 would
        // point to an id that no longer exists.
        Assert.Equal(41, Cell(2, 2).PropId);
        Assert.Same(plant, Cell(2, 2).PlacedProp);
    }

    /// <summary>
    /// The queue holds three people, so 3 is already past the last index and appends, as do 7 and
    /// -1. Position 1 puts the newcomer before B.
    /// </summary>
    public static TheoryData<int, string> EnqueuePositions => new()
    {
        { 7, "A B C P" },
        { 3, "A B C P" },
        { -1, "A B C P" },
        { 1, "A P B C" },
        { 0, "P A B C" },
    };

    [Theory]
    [MemberData(nameof(EnqueuePositions))]
    public void Enqueuing_appends_past_the_end_and_inserts_within(int position, string expected)
    {
        Prop machine = Queue("A", "B", "C");

        machine.EnqueuePerson(NewPatient("P"), position);

        Assert.Equal(expected, Names(machine));
    }

    [Fact]
    public void A_person_already_queued_is_not_queued_again_and_only_vending_machines_take_queuers()
    {
        Prop machine = Queue("A", "B");
        // A stays at the front: asking for position 2 neither duplicates nor moves someone who is
        // already queued.
        machine.EnqueuePerson(machine.PersonQueue[0], 2);
        Assert.Equal("A B", Names(machine));

        Prop bench = Place(PropType.WaitingBench, 0, 3, 3);
        bench.EnqueuePerson(NewPatient("X"), 0);
        Assert.Empty(bench.PersonQueue);
    }

    /// <summary>
    /// This is a move, not an exchange: taking A out leaves B C, and putting it at C's old index 2
    /// gives B C A, where an exchange would give C B A. If the target is not queued, nothing
    /// changes.
    /// </summary>
    [Theory]
    [InlineData("A", "C", "B C A")]
    [InlineData("C", "A", "C A B")]
    [InlineData("B", "B", "A B C")]
    [InlineData("A", "Z", "A B C")]
    public void Swapping_moves_the_first_to_the_place_of_the_second(string moved, string target, string expected)
    {
        Prop machine = Queue("A", "B", "C");
        // A name that is not in the queue, such as Z, yields a new patient, which gives the row
        // with an absent target.
        Person Find(string name) => machine.PersonQueue.Find(p => p.Name == name) ?? NewPatient(name);

        machine.SwapPeopleInQueue(Find(moved), Find(target));

        Assert.Equal(expected, Names(machine));
    }

    [Fact]
    public void Queue_positions_and_dequeuing()
    {
        Prop machine = Queue("A", "B");
        Person b = machine.PersonQueue[1];

        Assert.Equal(1, machine.GetPersonQueuePosition(b));
        Assert.Equal(-1, machine.GetPersonQueuePosition(NewPatient("Z")));
        Assert.True(machine.DequeuePerson(b));
        // A second removal finds nobody and answers false instead of failing.
        Assert.False(machine.DequeuePerson(b));
        Assert.Equal("A", Names(machine));
    }

    [Theory]
    [InlineData(500, 100)]
    [InlineData(-5, 0)]
    [InlineData(60, 60)]
    public void A_prop_keeps_its_coins_within_the_prop_maximum(int written, int stored)
    {
        Prop machine = Place(PropType.VendingMachine, 0, 2, 2);

        machine.StoredMoney = written;

        Assert.Equal(stored, machine.StoredMoney);
    }

    [Fact]
    public void Moving_to_the_same_cell_changes_nothing_unless_forced()
    {
        var (plant, view, _) = NewWithViews(PropType.Plant, 0);
        plant.MoveToCell(Cell(2, 2), true);
        // Forgets the paints of the first placement, so that only the later calls are counted.
        view.Paints.Clear();

        plant.MoveToCell(Cell(2, 2), false);
        Assert.Empty(view.Paints);

        plant.MoveToCell(Cell(2, 2), true);
        Assert.Equal([ItemPlacementState.ValidPlacement], view.Paints);

        // A null cell is ignored even when forced, and the item keeps its centre.
        plant.MoveToCell(null, true);
        Assert.Equal(Cell(2, 2), plant.CenterCell);
    }

    [Fact]
    public void An_item_that_fits_but_cuts_a_bench_off_is_an_invalid_placement()
    {
        // The bench at (1, 4) faces left: its users stand on (0, 4), which only (0, 3) leads to.
        Place(PropType.WaitingBench, 0, 1, 4);
        var (plant, view, _) = NewWithViews(PropType.Plant, 0);

        plant.MoveToCell(Cell(0, 3), true);

        Assert.False(plant.IsPositionValid());
        Assert.Equal(ItemPlacementState.InvalidPlacement, view.Paints[^1]);

        // This spot leaves (0, 3) open, so the bench can be reached again and the placement turns
        // valid.
        plant.MoveToCell(Cell(2, 3), false);
        Assert.True(plant.IsPositionValid());
    }

    [Fact]
    public void A_relocation_back_onto_its_cell_is_no_move_but_a_turn_is()
    {
        Prop bench = Place(PropType.WaitingBench, 0, 3, 3);

        bench.BeginRelocation();
        bench.MoveToCell(Cell(4, 3), false);
        bench.MoveToCell(Cell(3, 3), false);
        bench.FixPosition();
        // Only the end state counts: the bench went to (4, 3) and came back, so it has not moved.
        // A turn on the same cell does change the end state.
        Assert.False(bench.HasBeenMoved());

        bench.BeginRelocation();
        bench.RotateOnce();
        bench.FixPosition();
        Assert.True(bench.HasBeenMoved());
    }

    [Fact]
    public void Cancelling_a_move_puts_cell_rotation_and_shape_back()
    {
        Prop bench = Place(PropType.WaitingBench, 0, 3, 3);
        int beauty = Beauty;

        bench.BeginRelocation();
        Assert.True(bench.CanRevertRelocation());
        // Lifting the bench takes its 2 points of beauty out of the total at once; cancelling has
        // to give them back.
        Assert.Equal(beauty - 2, Beauty);
        bench.MoveToCell(Cell(5, 2), false);
        bench.RotateOnce();
        bench.CancelRelocation();

        Assert.Equal(Cell(3, 3), bench.CenterCell);
        Assert.Equal(ItemRotation.LEFT, bench.CurrentItemRotation);
        // The interaction cell is derived from centre and rotation: facing left from (3, 3) gives
        // (2, 3). It is right only if both were restored.
        Assert.Equal(Cell(2, 3), bench.CurrentInteractionCell);
        Assert.Same(bench, Cell(3, 3).PlacedProp);
        Assert.Null(Cell(5, 2).PlacedProp);
        Assert.False(bench.IsBeingRelocated);
        Assert.Equal(beauty, Beauty);
        Assert.False(bench.CanRevertRelocation());
    }

    [Fact]
    public void The_nearest_fitting_cell_keeps_the_first_of_two_equally_near_ones()
    {
        Prop plant = Props.CreateNewProp(PropType.Plant, 0, 0);
        // Halfway between (2, 2) and (3, 2): the block's order meets (2, 2) first.
        Vector3 between = (Cell(2, 2).Position + Cell(3, 2).Position) / 2;
        Assert.Equal(Cell(2, 2), plant.GetNearestValidCell(between));

        // Off every block, the whole grid is scanned.
        Vector3 far = Grid.GetGridCellPhysicalCoordinates(15, 2);
        // (6, 2) lies on the same row as the starting point, 9 columns away.
        Assert.Equal(Cell(6, 2), plant.GetNearestValidCell(far));
    }

    [Fact]
    public void Money_is_collected_only_from_a_full_prop_and_never_while_visiting()
    {
        Prop machine = Place(PropType.VendingMachine, 0, 2, 2);
        long coins = PlayerProfile.CurrentPlayer.Money;
        // 95 is just short of the maximum of 100, so nothing is paid out and the coins stay in the
        // machine.
        machine.StoredMoney = 95;
        Assert.Equal(0, machine.CollectMoney(true));

        machine.StoredMoney = 100;
        GameStateManager.IsVisitingHospital = true;
        // Even a full machine pays nothing during a visit, and it keeps its 100 coins for the
        // collection after the flag is cleared.
        Assert.Equal(0, machine.CollectMoney(true));
        Assert.Equal(100, machine.StoredMoney);

        GameStateManager.IsVisitingHospital = false;
        Assert.Equal(100, machine.CollectMoney(true));
        Assert.Equal(0, machine.StoredMoney);
        Assert.Equal(coins + 100, PlayerProfile.CurrentPlayer.Money);
    }

    [Fact]
    public void An_item_without_levels_cannot_be_upgraded_and_pays_nothing()
    {
        Prop plant = Place(PropType.Plant, 0, 2, 2);
        long coins = PlayerProfile.CurrentPlayer.Money;

        Assert.False(plant.Upgrade(true));
        Assert.Equal(0, plant.Level);
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
    }

    [Fact]
    public void Taps_select_through_the_layers_and_a_prop_never_stays_selected()
    {
        var (plant, view, ui) = NewWithViews(PropType.Plant, 0);
        plant.SetItemPosition(Cell(2, 2));
        plant.FixPosition();
        // The last recorded layer is the one in force; a fixed item can be clicked.
        Assert.Equal(LayerManager.GetClickableObjectsLayer(), view.Layers[^1]);

        plant.EnableDrag();
        Assert.Equal(LayerManager.GetDraggableObjectsLayer(), view.Layers[^1]);

        // The flag is set before dragging ends because that call chooses the layer: during a visit
        // the item becomes inactive instead of clickable.
        GameStateManager.IsVisitingHospital = true;
        plant.DisableDrag();
        Assert.Equal(LayerManager.GetInactiveObjectsLayer(), view.Layers[^1]);
        GameStateManager.IsVisitingHospital = false;

        // The false answer tells the caller that the prop does not stay selected.
        Assert.False(plant.DetailsSelected());
        plant.DetailsDeselected();
        Assert.False(ui.Range);
        Assert.Same(plant, plant.GetGridItem());
        Assert.Null(plant.GetPerson());
    }

    /// <summary>
    /// Places a vending machine, the kind of prop that takes queuers, and appends each name through
    /// position -1, so the queue follows the order of the arguments.
    /// </summary>
    Prop Queue(params string[] names)
    {
        Prop machine = Place(PropType.VendingMachine, 0, 2, 2);
        foreach (string name in names)
            machine.EnqueuePerson(NewPatient(name), -1);
        return machine;
    }

    /// <summary>
    /// Joins the names from front to back, letting a test compare the whole queue as one string.
    /// </summary>
    static string Names(GridItem item) => string.Join(" ", item.PersonQueue.Select(p => p.Name));
}
