namespace Wardex.Platform;

/// <summary>How a <see cref="GameHost"/> is set up.</summary>
public sealed class HostOptions
{
    /// <summary>Where preferences, logs and the device id are kept.</summary>
    public string DataDir { get; set; } = DataPaths.DefaultDataDir();

    /// <summary>Root folder of the game's content (text resources).</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public IClockSource Clock { get; set; } = new SystemClockSource();

    public double FixedDelta { get; set; } = 1 / 30.0;

    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public int TargetFps { get; set; } = 30;
}
