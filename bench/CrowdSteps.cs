using System.Diagnostics;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// Times the full hospital's fixed step crowded with a given number of patients in this process, outside
/// BenchmarkDotNet: rounds of 900 steps (30 s of play), the hospital topped up before each round, the clock's and the
/// main thread's CPU time and the bytes allocated per step printed for each round and their medians at the end. A profiler attached to
/// this run sees only the steps once the crowd stands.
/// </summary>
public static class CrowdSteps
{
    const int StepsPerRound = 900;

    public static int Run(int patients, int rounds)
    {
        using var host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.StartCrowded(host, patients);
        var wall = new List<double>();
        var cpu = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            FullHospital.TopUp(patients);
            int before = PersonManager.Instance.PatientCount;
            double cpuStart = FreshLoad.MainThreadCpuMs();
            long bytesStart = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step(StepsPerRound);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / StepsPerRound;
            double cpuMs = (FreshLoad.MainThreadCpuMs() - cpuStart) / StepsPerRound;
            long bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesStart) / StepsPerRound;
            wall.Add(ms);
            cpu.Add(cpuMs);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round + 1}: {ms:F3} ms a step, cpu {cpuMs:F3} ms, {bytes} B ({before} patients at its start, {PersonManager.Instance.PatientCount} at its end)"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {rounds} rounds at {patients} patients: {Median(wall):F3} ms a step, cpu {Median(cpu):F3} ms"));
        host.Host.Shutdown();
        return 0;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
