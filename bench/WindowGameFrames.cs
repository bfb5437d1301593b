using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Wardex.Platform;

/// <summary>
/// Times the game's share of a window frame (what the window's "input and game" column holds, less the drawing) on a
/// saved hospital, played the way the window's timing scripts play it: a 1280 × 720 screen, the pointer resting on its
/// middle from the first frame, the game on the script's random sequence and on a clock that moves one frame a frame
/// from the save's logout time; at the far zoom the wheel turns 30 notches out at frame 150. Between frames the caches
/// are emptied as the window's drawing empties them. After 200 frames (as the window's report leaves out), rounds of
/// 300 frames are timed (the game's frames alone), each round printed and the median at the end: two rounds are the
/// frames the window's report covers.
/// </summary>
public static class WindowGameFrames
{
    const int FramesPerRound = 300;
    const int Warmup = 200;

    public static int Run(string dataDir, bool far, int rounds)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wardex-window-frames-" + Guid.NewGuid().ToString("N"));
        DateTime clock = new(2026, 1, 7, 10, 0, 0, DateTimeKind.Utc);
        Directory.CreateDirectory(folder);
        if (dataDir != "-")
        {
            foreach (string file in Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(folder, Path.GetRelativePath(dataDir, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
            clock = DateTimeOffset.FromUnixTimeSeconds(long.Parse(prefs.RootElement.GetProperty("strings").GetProperty("logout_timestamp").GetString()!,
                CultureInfo.InvariantCulture)).UtcDateTime;
        }
        try
        {
            ListExtensions.SeedSharedSource(1);
            using var host = new HeadlessHost(frameDelta: 1 / 30.0, utcStart: clock, dataDir: folder);
            GameApp.Configure(host.Host);
            var input = host.Host.Input;
            input.SetScreenSize(new Vector2(1280, 720));
            GameApp.Start(host.Host);
            var frames = new Frames(host, far);
            while (frames.Count < Warmup)
                frames.Next();
            var times = new List<double>();
            for (int round = 0; round < rounds; round++)
            {
                long ticks = frames.Ticks;
                frames.Timed(FramesPerRound);
                double ms = (frames.Ticks - ticks) * 1000.0 / Stopwatch.Frequency / FramesPerRound;
                times.Add(ms);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round + 1}: frame {ms:F3} ms ({PersonManager.Instance.PatientCount} patients)"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"median of {rounds} rounds of {FramesPerRound} frames ({(far ? "far" : "near")}): frame {Median(times):F3} ms (min {times.Min():F3} ms)"));
            host.Host.Shutdown();
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The script's input for a frame, then the frame. Timed frames run through their own method, so that a profile
    // can tell them from the load's.
    sealed class Frames(HeadlessHost host, bool far)
    {
        // Between two frames the window draws, which leaves little of the game's memory in the caches (the
        // rasteriser goes through tens of megabytes a frame): as much memory as the processor's last cache holds is
        // written between frames here, outside the timing, so that the game finds its memory where the window's does.
        readonly byte[] drawing = new byte[32 << 20];

        public int Count { get; private set; }

        /// <summary>Clock ticks spent in the frames themselves.</summary>
        public long Ticks { get; private set; }

        public void Next()
        {
            host.Host.Input.SetPointer(new Vector2(640, 360), false);
            if (far && Count == 150)
                host.Host.Input.AddPinch(-30);
            long start = Stopwatch.GetTimestamp();
            host.Step();
            Ticks += Stopwatch.GetTimestamp() - start;
            Count++;
            for (int i = 0; i < drawing.Length; i += 64)
                drawing[i]++;
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        public void Timed(int count)
        {
            for (int i = 0; i < count; i++)
                Next();
        }
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
