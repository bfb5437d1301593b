using Wardex.Platform;

/// <summary>
/// A neighbour's hospital built to hurt the visitor: thousands of props on one cell are dropped before the visit
/// builds anything and reported once, and the entries the loading itself refuses are summarised in one report.
/// </summary>
[Collection("Game")]
public sealed class HostileNeighbourTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public HostileNeighbourTests()
    {
        RecordingCommMethod.Install();
        game.StartInHospital();
    }

    public void Dispose() => game.Dispose();

    /// <summary>The own hospital's record with <paramref name="extra"/> more props made from its first corridor prop.</summary>
    static HospitalContainer WithProps(int extra, Func<int, PropContainer, PropContainer> make)
    {
        var hospital = HospitalContainer.CompleteHospitalToContainer()!;
        var props = hospital.StaticItems!.Props!;
        var first = props[0]!;
        for (int i = 0; i < extra; i++)
            props.Add(make(i, first));
        return hospital;
    }

    List<(string Name, string Reason)> LoadingReportsOfVisit(HospitalContainer hospital)
    {
        int before = game.Crash.Exceptions.Count;
        NeighbourRequestManager.Instance.NeighbourDataArrived(hospital, "66");
        Assert.True(game.RunUntil(() => GameStateManager.IsVisitingHospital && GameStateManager.HospitalLoadedSuccessfully, 400), "the visit never loaded");
        return game.Crash.Exceptions.Skip(before).Where(e => e.Name == CrashManager.HospitalLoadingExc).Select(e => (e.Name, e.Reason)).ToList();
    }

    [Fact]
    public void Twenty_thousand_props_on_one_cell_are_dropped_before_the_visit_with_one_report()
    {
        int own = PropManager.Instance.GetCorridorProps().Count;
        var hostile = WithProps(20_000, (i, first) => new PropContainer { ItemId = 900_000 + i, Coords = [first.Coords![0], first.Coords[1], 0], Prp = [.. first.Prp!] });

        var reports = LoadingReportsOfVisit(hostile);
        var report = Assert.Single(reports);
        Assert.StartsWith("Skipped 20000 of " + (own + 20_000) + " props of a visited hospital: 20000 on a cell another prop takes", report.Reason, StringComparison.Ordinal);
        Assert.Equal(own, PropManager.Instance.GetCorridorProps().Count);
    }

    [Fact]
    public void Entries_the_loading_refuses_are_summarised_in_one_report()
    {
        var hostile = WithProps(40, (i, first) => new PropContainer { ItemId = 800_000 + i, Coords = [1 + i, 1, 0], Prp = [9999, 0, 0] });

        var reports = LoadingReportsOfVisit(hostile);
        var report = Assert.Single(reports);
        Assert.StartsWith("Loading a visited hospital: 40 reports; the first: Skipped prop 800000 of the saved hospital: unknown prop kind 9999", report.Reason, StringComparison.Ordinal);

        // Back home, a report stands on its own again.
        CrashManager.LogException(CrashManager.HospitalLoadingExc, "a single problem");
        Assert.Equal("a single problem", game.Crash.Exceptions[^1].Reason);
    }
}
