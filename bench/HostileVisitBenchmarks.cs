using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wardex.Platform;

/// <summary>
/// A visit to a neighbour's hospital built to hurt the visitor: the starting hospital with 20,000 more props, all
/// on the cell of its first bench. One visit: the answer's hospital text read, the hospital handed to the visit,
/// and the headless frames until the visited hospital has loaded (the loading phases' pauses are game time, so
/// frames of 0.25 s pass them quickly). Target: under 1 s of main-thread time; before the props were trimmed
/// first, each was built, refused and reported on its own, some 14 s.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 5, warmupCount: 1, invocationCount: 1)]
public class HostileVisitBenchmarks
{
    HeadlessHost host = null!;
    string hostileText = "";

    [GlobalSetup]
    public void Setup()
    {
        host = LoadedHospital.Start();
        var hospital = HospitalContainer.CompleteHospitalToContainer()!;
        var props = hospital.StaticItems!.Props!;
        var first = props[0]!;
        for (int i = 0; i < 20_000; i++)
            props.Add(new PropContainer { ItemId = 900_000 + i, Coords = [first.Coords![0], first.Coords[1], 0], Prp = [.. first.Prp!] });
        hostileText = hospital.ToJson();
        Console.WriteLine($"hostile hospital: {props.Count} props, {hostileText.Length / 1024} KB");
    }

    [IterationSetup]
    public void BackHome()
    {
        if (!GameStateManager.IsVisitingHospital)
            return;
        GameLoopController.Instance!.ReturnToOwnHospital();
        if (!host.RunUntil(() => !GameStateManager.IsVisitingHospital && GameStateManager.HospitalLoadedSuccessfully, 400))
            throw new InvalidOperationException("the way home never loaded");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void VisitHostileHospital()
    {
        var hospital = HospitalContainer.LoadHospitalDataFromString(hostileText);
        NeighbourRequestManager.Instance.NeighbourDataArrived(hospital, "66");
        if (!host.RunUntil(() => GameStateManager.IsVisitingHospital && GameStateManager.HospitalLoadedSuccessfully, 400))
            throw new InvalidOperationException("the visit never loaded");
    }
}
