using System.Diagnostics;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// Times the load of a saved hospital in fresh processes, the way a player meets it when the game starts: each run
/// is a new process that starts the game headless on a copy of the data folder (no folder: a new player's starting
/// hospital) and steps it until the hospital is loaded. Printed per run: the loading sequence's work (from its first
/// phase until the hospital is loaded) and the whole start (from the game's set-up). The clock starts at the save's
/// own time, so no offline catch-up is timed with the load. Also printed: the CPU time the main thread spent on the
/// load (where the kernel tells it), which a busy machine swells far less than the time on the clock.
/// </summary>
public static class FreshLoad
{
    /// <summary>Runs <paramref name="runs"/> fresh processes on the data folder and prints each one's figures and the median.</summary>
    public static int TimeRuns(string? dataDir, int runs)
    {
        var loads = new List<double>();
        var starts = new List<double>();
        var cpus = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            if (!Environment.ProcessPath!.EndsWith("Benchmarks", StringComparison.Ordinal))
                start.ArgumentList.Add(typeof(FreshLoad).Assembly.Location);
            start.ArgumentList.Add("--time-load-once");
            start.ArgumentList.Add(dataDir ?? "-");
            using Process child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            string? line = output.Split('\n').FirstOrDefault(l => l.StartsWith("load ", StringComparison.Ordinal));
            if (child.ExitCode != 0 || line == null)
            {
                Console.Error.Write(output);
                return 1;
            }
            Console.WriteLine(line.Trim());
            string[] parts = line.Split(' ');
            loads.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            starts.Add(double.Parse(parts[4], CultureInfo.InvariantCulture));
            if (parts.Length > 7 && parts[6] == "cpu")
                cpus.Add(double.Parse(parts[7], CultureInfo.InvariantCulture));
        }
        string cpuText = cpus.Count == runs
            ? string.Create(CultureInfo.InvariantCulture, $", main thread's CPU on the load {Median(cpus):F0} ms (min {cpus.Min():F0} ms)")
            : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {runs} fresh processes: load {Median(loads):F0} ms, start {Median(starts):F0} ms (min {loads.Min():F0} / {starts.Min():F0} ms)")
            + cpuText);
        return 0;
    }

    /// <summary>One load in this process; prints "load N ms, start N ms".</summary>
    public static int TimeOnce(string dataDirOrDash)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wardex-fresh-load-" + Guid.NewGuid().ToString("N"));
        DateTime clock = new(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        if (dataDirOrDash != "-")
        {
            CopyFolder(dataDirOrDash, folder);
            clock = File.GetLastWriteTimeUtc(Path.Combine(dataDirOrDash, "prefs.json"));
        }
        try
        {
            long setUp = Stopwatch.GetTimestamp();
            long phaseOne = 0;
            double cpuAtPhaseOne = 0;
            long jitMethodsAtPhaseOne = 0;
            TimeSpan jitTimeAtPhaseOne = default;
            var phases = new List<(int Phase, long At)>();
            GameLoopController.LoadingPhaseTrace = phase =>
            {
                if (phase == 1 && phaseOne == 0)
                {
                    phaseOne = Stopwatch.GetTimestamp();
                    cpuAtPhaseOne = MainThreadCpuMs();
                    jitMethodsAtPhaseOne = System.Runtime.JitInfo.GetCompiledMethodCount();
                    jitTimeAtPhaseOne = System.Runtime.JitInfo.GetCompilationTime();
                }
                phases.Add((phase, Stopwatch.GetTimestamp()));
            };
            using var host = new HeadlessHost(frameDelta: 1 / 30.0, utcStart: clock, dataDir: folder);
            GameApp.Configure(host.Host);
            GameApp.Start(host.Host);
            if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
            {
                Console.Error.WriteLine("the hospital did not load");
                return 1;
            }
            long done = Stopwatch.GetTimestamp();
            double cpu = MainThreadCpuMs() - cpuAtPhaseOne;
            string cpuText = cpu >= 0 ? string.Create(CultureInfo.InvariantCulture, $", cpu {cpu:F1} ms") : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"load {Stopwatch.GetElapsedTime(phaseOne, done).TotalMilliseconds:F1} ms, start {Stopwatch.GetElapsedTime(setUp, done).TotalMilliseconds:F1} ms{cpuText}"
                + $" ({RoomManager.Instance.PlacedRooms.Count} rooms, {PropManager.Instance.PlacedProps.Count} props, {PersonManager.Instance.PatientCount} patients)"));
            Console.WriteLine("phases (ms from the first): " + string.Join(", ", phases.Select(p =>
                p.Phase + " " + Stopwatch.GetElapsedTime(phaseOne, p.At).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)))
                + string.Create(CultureInfo.InvariantCulture, $"; {System.Runtime.JitInfo.GetCompiledMethodCount() - jitMethodsAtPhaseOne} methods compiled during the load in {(System.Runtime.JitInfo.GetCompilationTime() - jitTimeAtPhaseOne).TotalMilliseconds:F0} ms")
                + string.Create(CultureInfo.InvariantCulture, $"; {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)} collections, {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused, {GC.GetTotalAllocatedBytes() >> 20} MB allocated"));
            host.Host.Shutdown();
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds the full hospital in this process, steps it a minute, then catches up thirty days away once, the way the
    /// fresh job of <see cref="FullHospitalCatchUpBenchmarks"/> does; prints "catch-up N ms, cpu N ms" (for a profiler
    /// run of one fresh catch-up).
    /// </summary>
    public static int CatchUpOnce()
    {
        using var host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.Start(host);
        TimeAway.Leave(30 * 24 * 3600f);
        double cpu = MainThreadCpuMs();
        long jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount();
        TimeSpan jitTime = System.Runtime.JitInfo.GetCompilationTime();
        int collections = GC.CollectionCount(0);
        TimeSpan paused = GC.GetTotalPauseDuration();
        long start = Stopwatch.GetTimestamp();
        HospitalTimeSimulator.SimulateHospital();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        cpu = MainThreadCpuMs() - cpu;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"catch-up {ms:F1} ms, cpu {cpu:F1} ms ({PersonManager.Instance.PatientCount} patients after)")
            + string.Create(CultureInfo.InvariantCulture, $"; {System.Runtime.JitInfo.GetCompiledMethodCount() - jitMethods} methods compiled meanwhile in {(System.Runtime.JitInfo.GetCompilationTime() - jitTime).TotalMilliseconds:F0} ms")
            + string.Create(CultureInfo.InvariantCulture, $"; {GC.CollectionCount(0) - collections} collections, {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms paused"));
        host.Host.Shutdown();
        return 0;
    }

    /// <summary>The CPU time this thread has run, in ms (from the kernel's schedstat); -1 where it is not told.</summary>
    internal static double MainThreadCpuMs()
    {
        try
        {
            string text = File.ReadAllText("/proc/thread-self/schedstat");
            return long.Parse(text.AsSpan(0, text.IndexOf(' ')), CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            return -1e9;
        }
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
