using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The full hospital (every region open, about 60 rooms and 300 props, 40 staff, 150 patients): one fixed step
/// of 1/30 s of the whole game, and one local autosave as the loop makes it. Targets: the step allocates nothing
/// in steady state; the autosave costs the main thread under 2 ms and 200 KB (the write to disk goes on behind).
/// The allocation column counts every thread's bytes; the main thread's own share of an autosave is printed at
/// the end of the run.
/// </summary>
[MemoryDiagnoser]
public class FullHospitalBenchmarks
{
    HeadlessHost host = null!;
    long saves;
    long mainThreadBytes;
    long settledSaves;
    long settledBytes;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.Start(host);
        Time.FixedDeltaTime = 1 / 30f;
        Console.WriteLine($"// full hospital: {RoomManager.Instance.PlacedRooms.Count} rooms, {PropManager.Instance.PlacedProps.Count} props, "
            + $"{StaffManager.Instance.StaffMembers.Values.Sum(list => list.Count)} staff, {PersonManager.Instance.PatientCount} patients");
    }

    [IterationSetup(Target = nameof(FixedStep))]
    public void KeepFull() => FullHospital.TopUp();

    [GlobalCleanup]
    public void Cleanup()
    {
        if (saves > 0)
            Console.WriteLine($"// main thread: {mainThreadBytes / saves / 1024.0:F1} KB allocated a local autosave over {saves} saves");
        if (settledSaves > 0)
            Console.WriteLine($"// main thread: {settledBytes / settledSaves / 1024.0:F1} KB allocated a local autosave after the last one landed, over {settledSaves} saves");
        host.Dispose();
        GameStatics.Reset();
    }

    const int StepsPerIteration = 30;

    /// <summary>A second of the game's frames, each one fixed step; the figures are per step.</summary>
    [Benchmark(OperationsPerInvoke = StepsPerIteration)]
    public void FixedStep() => host.Step(StepsPerIteration);

    /// <summary>The autosave's first part: the records built from the live hospital.</summary>
    [Benchmark]
    public object? SaveRecords() => HospitalContainer.CompleteHospitalToContainer();

    /// <summary>The autosave's second part: the hospital record's text.</summary>
    [Benchmark]
    public int HospitalText() => HospitalContainer.CompleteHospitalToContainer()!.ToJson(text).Length;

    readonly System.Text.StringBuilder text = new();

    /// <summary>A local autosave made while the one before is still being written (saves back to back).</summary>
    [Benchmark]
    public void LocalAutosave()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameLoopController.Instance!.AutoSaveGame(true, false);
        mainThreadBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        saves++;
    }

    /// <summary>
    /// A local autosave and its write to the file, waited for: the allocation column holds the background writer's
    /// bytes too (its text and the file's bytes), which the main thread's figures above leave out.
    /// </summary>
    [Benchmark]
    public void LocalAutosaveWritten()
    {
        GameLoopController.Instance!.AutoSaveGame(true, false);
        host.Host.Prefs.WaitForBackgroundSave();
    }

    [IterationSetup(Target = nameof(LocalAutosaveAfterTheLast))]
    public void LetTheLastSaveLand() => host.Host.Prefs.WaitForBackgroundSave();

    /// <summary>A local autosave as the loop makes them, 30 s apart: the one before has reached the file.</summary>
    [Benchmark]
    public void LocalAutosaveAfterTheLast()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameLoopController.Instance!.AutoSaveGame(true, false);
        settledBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        settledSaves++;
    }
}
