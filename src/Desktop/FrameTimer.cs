using System.Diagnostics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Paces the window's frames to the target rate and measures the work of each one (input, the game's frame,
/// drawing and the buffer swap), so that a run can report what a frame costs apart from the time it waits.
/// </summary>
internal sealed class FrameTimer
{
    const int Kept = 8192;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly float[] work = new float[Kept];
    readonly float[,] phases = new float[Kept, PhaseNames.Length];
    // The still areas' builds and the corners they uploaded, counted since the window opened, at each frame's end.
    readonly long[] builds = new long[Kept], corners = new long[Kept], drawn = new long[Kept];
    double phaseStart;
    readonly double targetSeconds;
    double frameStart;
    long frames;

    public FrameTimer(int targetFps)
    {
        targetSeconds = targetFps > 0 ? 1.0 / targetFps : 0;
    }

    /// <summary>The parts the report splits a frame's work into, in the order the window does them.</summary>
    public static readonly string[] PhaseNames = ["input and game", "world", "interface", "swap"];

    public void BeginFrame()
    {
        frameStart = clock.Elapsed.TotalSeconds;
        phaseStart = frameStart;
        for (int i = 0; i < PhaseNames.Length; i++)
            phases[frames % Kept, i] = 0;
    }

    /// <summary>Ends one part of the frame's work (an index into <see cref="PhaseNames"/>); the next starts now.</summary>
    public void EndPhase(int phase)
    {
        double now = clock.Elapsed.TotalSeconds;
        phases[frames % Kept, phase] += (float)(now - phaseStart);
        phaseStart = now;
    }

    /// <summary>Notes the still areas' builds, uploaded corners and drawn corners counted so far, before the frame ends.</summary>
    public void NoteBuilds(long builtSoFar, long cornersSoFar, long drawnSoFar)
    {
        builds[frames % Kept] = builtSoFar;
        corners[frames % Kept] = cornersSoFar;
        drawn[frames % Kept] = drawnSoFar;
    }

    /// <summary>Records the frame's work, then waits out the rest of its share of a second.</summary>
    public void EndFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        work[frames % Kept] = (float)(now - frameStart);
        frames++;
        double wait = frameStart + targetSeconds - now;
        if (wait > 0.002)
            Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        while (clock.Elapsed.TotalSeconds < frameStart + targetSeconds)
            Thread.SpinWait(64);
    }

    /// <summary>Mean, 95th percentile and worst frame work, in milliseconds, leaving out the first frames (loading).</summary>
    public string Report(int skip)
    {
        int count = (int)Math.Min(frames, Kept) - skip;
        if (count <= 0)
            return "Frame work: too few frames to report";
        var times = new float[count];
        long first = frames - count;
        for (int i = 0; i < count; i++)
            times[i] = work[(first + i) % Kept] * 1000f;
        Array.Sort(times);
        double mean = times.Average();
        var parts = new string[PhaseNames.Length];
        for (int p = 0; p < PhaseNames.Length; p++)
        {
            double sum = 0;
            for (int i = 0; i < count; i++)
                sum += phases[(first + i) % Kept, p];
            parts[p] = $"{PhaseNames[p]} {sum * 1000 / count:0.0}";
        }
        // The counts at the frame before the first reported one, so that the builds of that frame count.
        long before = first - 1;
        long built = builds[(first + count - 1) % Kept] - (before >= 0 ? builds[before % Kept] : 0);
        long uploaded = corners[(first + count - 1) % Kept] - (before >= 0 ? corners[before % Kept] : 0);
        long drawnCorners = drawn[(first + count - 1) % Kept] - (before >= 0 ? drawn[before % Kept] : 0);
        return $"Frame work: mean {mean:0.0} ms ({1000 / mean:0} fps), 95th percentile {times[(int)(count * 0.95f)]:0.0} ms, worst {times[^1]:0.0} ms over the last {count} frames (mean ms: {string.Join(", ", parts)}); still areas built {built} times, {uploaded} corners uploaded, {drawnCorners / count} corners drawn a frame";
    }
}
