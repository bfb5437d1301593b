using System.Diagnostics;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// Times the full hospital's frame as the window's game phase sees it, crowded with a given number of patients:
/// each step of 1/30 s is followed by the window's read of every listed node (its world matrix and world stamp), so
/// what a step marks moved is read again before the next, as in the window. Rounds of 900 steps; the step's clock
/// time and the read's are timed apart, the main thread's CPU time over both, each round printed and the medians at
/// the end.
/// </summary>
public static class CrowdWindowSteps
{
    const int StepsPerRound = 900;

    public static int Run(int patients, int rounds)
    {
        using var host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.StartCrowded(host, patients);
        var steps = new List<double>();
        var reads = new List<double>();
        float sum = 0;
        for (int round = 0; round < rounds; round++)
        {
            FullHospital.TopUp(patients);
            long stepTicks = 0, readTicks = 0;
            double cpuStart = FreshLoad.MainThreadCpuMs();
            for (int i = 0; i < StepsPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step();
                long stepped = Stopwatch.GetTimestamp();
                sum += ReadEveryNode(host.Host.Render.Visuals);
                stepTicks += stepped - start;
                readTicks += Stopwatch.GetTimestamp() - stepped;
            }
            double cpuMs = (FreshLoad.MainThreadCpuMs() - cpuStart) / StepsPerRound;
            double stepMs = stepTicks * 1000.0 / Stopwatch.Frequency / StepsPerRound;
            double readMs = readTicks * 1000.0 / Stopwatch.Frequency / StepsPerRound;
            steps.Add(stepMs);
            reads.Add(readMs);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round + 1}: step {stepMs:F3} ms, read {readMs:F3} ms, cpu of both {cpuMs:F3} ms ({PersonManager.Instance.PatientCount} patients at its end)"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {rounds} rounds at {patients} patients: step {Median(steps):F3} ms, read {Median(reads):F3} ms ({sum % 1:F1})"));
        host.Host.Shutdown();
        return 0;
    }

    // What the window's walk asks of every listed node each frame, whatever it then draws.
    static float ReadEveryNode(IReadOnlyList<Visual> visuals)
    {
        float sum = 0;
        for (int i = 0; i < visuals.Count; i++)
            sum += visuals[i].GetWorldMatrix().M41 + visuals[i].SceneObject.WorldTransformChangedAt % 2;
        return sum;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
