using Newtonsoft.Json.Linq;

/// <summary>
/// Saved rooms and props come back only where the build mode would have placed them. A hospital the game saved
/// itself loads unchanged; a record from outside that overlaps, stands on missing, closed, corridor or room
/// cells, blocks its own door or cuts the hospital off is skipped with a report, and the rest loads.
/// </summary>
[Collection("Game")]
public sealed class PlacedRecordCheckTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    string StartingLayoutText() => host.Game.Host.Resources.LoadText(Hospital.StartingLayoutResource)
        ?? throw new InvalidOperationException("no starting layout");

    static void Load(string text) =>
        (HospitalContainer.LoadHospitalDataFromString(text) ?? throw new InvalidOperationException("the record does not read")).InitHospital(Hospital.Instance);

    static string SaveText() => HospitalContainer.CompleteHospitalToContainer()!.ToJson();

    static IEnumerable<Room> AllRooms => RoomManager.Instance.PlacedRooms.Concat(RoomManager.Instance.ConstructionSites);

    /// <summary>Every room and corridor prop stands where the build mode accepts it, on cells of its own, and persons can reach it.</summary>
    static void AssertEverythingStandsAndCanBeReached()
    {
        foreach (var room in AllRooms)
        {
            Assert.True(room.IsPositionValid(), room.GetDebugDesc());
            Assert.Equal(room.CellWidth * room.CellHeight, room.OverlappingCells.Count);
            Assert.All(room.OverlappingCells, c => Assert.Equal(room.ItemId, c.OwningRoomId));
            Assert.True(room.RoomExit is { IsCurrentlyReachable: true, IsPropFree: true }, room.GetDebugDesc() + " door cannot be reached");
        }
        var props = PropManager.Instance.GetCorridorProps();
        foreach (var prop in props)
        {
            Assert.True(prop.IsPositionValid(), prop.GetDebugDesc());
            Assert.All(prop.OverlappingCells, c => Assert.Same(prop, c.PlacedProp));
            Assert.All(prop.OverlappingCells, c => Assert.False(c.IsRoomOwned || c.IsCorridor || c.IsOutside));
            if (prop.CurrentInteractionCell is { } use)
                Assert.True(use.IsCurrentlyReachable, prop.GetDebugDesc() + " cannot be used");
        }
        var grid = GridManager.Instance;
        foreach (var block in BlockManager.Instance.GetOpenedBlocks())
            Assert.Empty(grid.GetUnreachableItems(null, block));
        Assert.Equal(PropManager.Instance.PlacedProps.Sum(p => p.GlobalBeauty), AestheticsNeedManager.Instance.HospitalBeautyValue);
    }

    [Theory]
    [InlineData("starting")]
    [InlineData("large")]
    public void A_hospital_the_game_saved_loads_unchanged_and_saves_the_same_text(string hospital)
    {
        if (hospital == "starting")
        {
            Load(StartingLayoutText());
        }
        else
        {
            var (rooms, props) = LargeHospital.Fill(60, 300, [PropType.Plant, PropType.Bin, PropType.WaitingBench, PropType.VendingMachine, PropType.Statue]);
            Assert.Equal((60, 300), (rooms, props));
            Assert.Equal(6, RoomManager.Instance.ConstructionSites.Count);
        }
        string saved = SaveText();

        host.NewHospital();
        Load(saved);

        Assert.Empty(host.Reports);
        Assert.Equal(saved, SaveText());
        AssertEverythingStandsAndCanBeReached();
    }

    // A toilet (kind 8, 3 × 3) and props (plant 1, bench 3, statue 4) to add to the starting hospital, whose
    // block 8 spans x 5..22, y 14..35. It holds the reception (room 1, 9..11 × 24..26, door up onto (10, 27)),
    // the GP (room 2, 9..13 × 16..20), benches 101 at (13, 27) and 102 at (15, 27) used from the cell above, and
    // plants 103..105. Its corridors enter at (5, 24..25) from the entrance (1, 25), which only corridors surround.
    static string Toilet(long id, int x, int y, int rotation) => $"{{\"rum\":[8,0,0],\"coords\":[{x},{y},{rotation}],\"id\":{id}}}";

    static string Prop(long id, int kind, int x, int y) => $"{{\"prp\":[{kind},0,0,0],\"coords\":[{x},{y},0],\"id\":{id}}}";

    public static TheoryData<string, string[], string[], long[], string> OutsideRecords => new()
    {
        // case, extra rooms, extra props, the extra ids that load, what the report of each skipped one says
        { "two rooms on the same cells", [Toilet(900, 8, 31, 0), Toilet(901, 9, 31, 0)], [], [900], "cell (8, 32) belongs to room 900" },
        { "a room over a placed room", [Toilet(902, 13, 18, 0)], [], [], "belongs to room 2" },
        { "a room in a block not bought", [Toilet(903, 25, 5, 0)], [], [], "lies in a block not bought" },
        { "a room over missing cells", [Toilet(904, 5, 30, 0)], [], [], "does not lie wholly on cells of the hospital" },
        { "a room across a corridor", [Toilet(905, 6, 25, 0)], [], [], "cell (5, 25) is a corridor" },
        { "a room whose door opens into another room", [Toilet(906, 7, 18, 1)], [], [], "its door or the cells beside it are not free" },
        { "a prop on a corridor", [], [Prop(910, 1, 5, 24)], [], "is a corridor" },
        { "a prop on the entrance", [], [Prop(911, 1, 1, 25)], [], "is the hospital entrance" },
        { "three plants around the entrance", [], [Prop(912, 1, 2, 25), Prop(913, 1, 1, 26), Prop(914, 1, 1, 24)], [], "is a corridor" },
        { "two statues on one cell", [], [Prop(915, 4, 8, 30), Prop(916, 4, 8, 30)], [915], "holds prop 915" },
        { "a statue on a bench", [], [Prop(917, 4, 13, 27)], [], "holds prop 101" },
        { "a prop in a room", [], [Prop(918, 1, 11, 18)], [], "belongs to room 2" },
        { "a prop in a block not bought", [], [Prop(919, 1, 25, 5)], [], "lies in a block not bought" },
        { "plants closing the reception's door", [], [Prop(920, 1, 9, 27), Prop(921, 1, 11, 27), Prop(922, 1, 10, 28)], [920, 921], "it would cut 1 room(s) or prop(s) off" },
        { "plants closing a bench in", [], [Prop(923, 1, 12, 28), Prop(924, 1, 14, 28), Prop(925, 1, 13, 29)], [923, 924], "it would cut 1 room(s) or prop(s) off" },
    };

    [Theory]
    [MemberData(nameof(OutsideRecords))]
    public void A_record_that_may_not_stand_where_it_says_is_skipped_with_a_report_and_the_rest_loads(
        string name, string[] rooms, string[] props, long[] loaded, string fault)
    {
        var layout = JObject.Parse(StartingLayoutText());
        var statics = (JObject)layout["static_items"]!;
        foreach (string room in rooms)
            ((JArray)statics["rooms"]!).Add(JToken.Parse(room));
        foreach (string prop in props)
            ((JArray)statics["props"]!).Add(JToken.Parse(prop));

        Load(layout.ToString());

        var extraIds = rooms.Concat(props).Select(r => JObject.Parse(r)["id"]!.Value<long>()).ToList();
        Assert.Equal(new long[] { 1, 2, 3 }.Concat(loaded.Where(id => id < 910)), AllRooms.Select(r => r.ItemId));
        Assert.Equal(new long[] { 101, 102, 103, 104, 105 }.Concat(loaded.Where(id => id >= 910)), PropManager.Instance.GetCorridorProps().Select(p => p.ItemId));
        var skipped = extraIds.Except(loaded).ToList();
        Assert.Equal(skipped.Count, host.Reports.Count);
        Assert.Equal(skipped.Count, host.LoadingReports.Count);
        foreach (long id in skipped)
        {
            string kind = id < 910 ? "room" : "prop";
            string report = Assert.Single(host.LoadingReports, r => r.StartsWith("Skipped " + kind + " " + id + " "));
            Assert.True(report.Contains(fault, StringComparison.Ordinal), name + " gave: " + report);
        }
        AssertEverythingStandsAndCanBeReached();
    }
}
