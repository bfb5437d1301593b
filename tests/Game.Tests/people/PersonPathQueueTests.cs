/// <summary>
/// A person's path queue on a tall floor (blocks 120 cells high, a grid of 45 × 135): a staff member's or a
/// patient's queue has room for a walk across the grid from the start, so a long walk does not grow it; the queues of people
/// who leave wait for the next people.
/// </summary>
[Collection("Game")]
public sealed class PersonPathQueueTests : PathTestBase
{
    public PersonPathQueueTests()
    {
        // The base's short floor gives way to the tall one.
        GridManager.ResetStatics();
        BlockManager.ResetStatics();
        GridCell.ResetStatics();
        GridDefinition.ResetStatics();
        CreateGrid(Floor(120), openRegionZero: false);
        Blocks.ToggleRegionOpen(0, true);
        Blocks.ToggleRegionOpen(1, true);
        Paths.Init();
    }

    // Up the left edge and along the top row: 149 cells, more than the 128 a new queue holds.
    static List<GridCell> LongRoute()
    {
        var cells = new List<GridCell>();
        for (int y = 0; y < 120; y++)
            cells.Add(Cell(0, y));
        for (int x = 1; x < 30; x++)
            cells.Add(Cell(x, 119));
        return cells;
    }

    public static TheoryData<string> Walkers => ["handyman", "patient"];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_new_persons_first_long_walk_fills_its_queue_without_growing_it(string kind)
    {
        List<GridCell> route = LongRoute();
        GridCell from = route[0], to = route[^1];
        Paths.SavePath(from, to, route);
        // The path service's own list handed out grows to the route once, for whoever asks first.
        Paths.GetPath(from, to, PersonType.Handyman, PathfinderStrategy.AStar);
        Person walker = kind == "patient" ? new Patient { CurrentCell = from } : new Handyman { CurrentCell = from };

        long before = GC.GetAllocatedBytesForCurrentThread();
        Queue<GridCell>? path = walker.PathTo(to);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(route, path);
    }

    [Fact]
    public void Many_people_leaving_at_once_hand_their_queues_on_without_growing_the_spares()
    {
        // More than a crowd's usual departures between two arrivals, fewer than the spares kept.
        var leaving = new List<BarePerson>();
        for (int i = 0; i < 200; i++)
            leaving.Add(new BarePerson { CurrentCell = Cell(0, 0) });
        var queues = new HashSet<Queue<GridCell>?>(leaving.Select(p => p.PathTo(Cell(0, 1))), ReferenceEqualityComparer.Instance);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (BarePerson person in leaving)
            person.DeletePerson();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        var next = new BarePerson { CurrentCell = Cell(0, 0) };
        Assert.Contains(next.PathTo(Cell(0, 1)), queues);
    }
}
