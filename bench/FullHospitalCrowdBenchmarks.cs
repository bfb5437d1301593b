using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The fixed step of 1/30 s of the full hospital with its usual 150 patients and crowded with 400, side by side:
/// what each patient more costs a step. Target: under 0.5 ms a step at 400 patients, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class FullHospitalCrowdBenchmarks
{
    HeadlessHost host = null!;

    [Params(150, 400)]
    public int Patients { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        // The newcomers walk in and find their first rooms before the steps are timed.
        FullHospital.StartCrowded(host, Patients);
        Console.WriteLine($"// full hospital: {PersonManager.Instance.PatientCount} patients, "
            + $"{StaffManager.Instance.StaffMembers.Values.Sum(list => list.Count)} staff");
    }

    [IterationSetup]
    public void KeepCrowded() => FullHospital.TopUp(Patients);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    const int StepsPerIteration = 30;

    /// <summary>A second of the game's frames, each one fixed step; the figures are per step.</summary>
    [Benchmark(OperationsPerInvoke = StepsPerIteration)]
    public void FixedStep() => host.Step(StepsPerIteration);
}
