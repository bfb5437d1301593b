using System.Globalization;

namespace Wardex.Desktop;

/// <summary>
/// The window's size in pixels: where it opens (the size it had when it last closed, or else the largest 16:9
/// size the monitor holds) and the small file in the data folder that remembers it, written whole or not at all.
/// </summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The size a script run and a window without a monitor to measure use.</summary>
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Smaller than this a saved size is taken for a mistake: the panels no longer fit.</summary>
    public static readonly WindowSize Smallest = new(640, 360);

    /// <summary>The file beside the preferences that remembers the size.</summary>
    public const string FileName = "window_size";

    public override string ToString() => Width.ToString(CultureInfo.InvariantCulture) + "x" + Height.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads "WIDTHxHEIGHT", like 1920x1080; false for anything else or a side under one pixel.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        string[] parts = (text ?? "").Trim().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < 1 || height < 1)
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>The largest 16:9 size that fits a monitor of this size (the default one when the monitor is unknown).</summary>
    public static WindowSize LargestFitting(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth < 16 || monitorHeight < 9)
            return Default;
        // Whole steps of 16 by 9 keep the proportion exact.
        int steps = Math.Min(monitorWidth / 16, monitorHeight / 9);
        return new WindowSize(steps * 16, steps * 9);
    }

    /// <summary>Where a window opens on a monitor of this size: the saved size when there is one that fits, else
    /// the largest 16:9 size that does.</summary>
    public static WindowSize Choose(int monitorWidth, int monitorHeight, WindowSize? saved)
    {
        WindowSize largest = LargestFitting(monitorWidth, monitorHeight);
        if (saved is { } s && s.Width >= Smallest.Width && s.Height >= Smallest.Height
            && (monitorWidth <= 0 || s.Width <= monitorWidth) && (monitorHeight <= 0 || s.Height <= monitorHeight))
            return s;
        return largest;
    }

    /// <summary>The size saved in the data folder, or null when there is none or it cannot be read (that is logged).</summary>
    public static WindowSize? Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            string text = File.ReadAllText(path);
            if (TryParse(text, out WindowSize size))
                return size;
            Platform.Log.Warning("The saved window size \"" + text.Trim() + "\" is not a size: the window opens at the monitor's size");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Warning("Could not read the saved window size: " + e.Message);
        }
        return null;
    }

    /// <summary>Remembers this size in the data folder: a whole new file moved over the old, so a crash leaves one or the other.</summary>
    public void Save(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            File.WriteAllText(temp, ToString() + "\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Warning("Could not save the window size: " + e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The stray temp file is harmless: the saved size is the old one.
            }
        }
    }
}

/// <summary>How the window picks its size: one fixed size (a script run, or a size named on the command line), or
/// the size remembered in a data folder, fitted to the monitor, resizable and remembered again when it closes.</summary>
public sealed record WindowPlacement(WindowSize? FixedSize, string? RememberIn)
{
    public static WindowPlacement Fixed(WindowSize size) => new(size, null);

    public static WindowPlacement Remembered(string dataDir) => new(null, dataDir);
}
