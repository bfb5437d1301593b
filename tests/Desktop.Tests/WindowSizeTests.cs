using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

public sealed class WindowSizeTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("wardex-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(1920, 1080, null, 1920, 1080)]        // a full HD monitor: filled
    [InlineData(2560, 1440, null, 2560, 1440)]
    [InlineData(1920, 1200, null, 1920, 1080)]        // 16:10: as wide as the monitor
    [InlineData(1280, 1024, null, 1280, 720)]         // 5:4: as wide as the monitor
    [InlineData(3440, 1440, null, 2560, 1440)]        // ultra-wide: as tall as the monitor
    [InlineData(1366, 768, null, 1360, 765)]          // not a whole number of 16:9 steps: the largest below
    [InlineData(0, 0, null, 1280, 720)]               // no monitor to measure
    [InlineData(1920, 1080, "1600x900", 1600, 900)]   // the size saved last time
    [InlineData(1920, 1080, "1000x800", 1000, 800)]   // a saved size need not be 16:9: the player resized it
    [InlineData(1920, 1080, "3840x2160", 1920, 1080)] // saved on a bigger monitor: too big for this one
    [InlineData(1920, 1080, "200x100", 1920, 1080)]   // too small to hold the panels
    public void The_window_opens_at_the_saved_size_or_the_largest_16_9_that_fits(int monitorWidth, int monitorHeight, string? saved,
        int width, int height)
    {
        WindowSize? savedSize = saved != null && WindowSize.TryParse(saved, out WindowSize s) ? s : null;
        Assert.Equal(new WindowSize(width, height), WindowSize.Choose(monitorWidth, monitorHeight, savedSize));
    }

    [Fact]
    public void A_saved_size_is_read_back_and_no_temp_file_stays()
    {
        Assert.Null(WindowSize.Load(dataDir));
        new WindowSize(1600, 900).Save(dataDir);
        new WindowSize(1440, 810).Save(dataDir);
        Assert.Equal(new WindowSize(1440, 810), WindowSize.Load(dataDir));
        Assert.Equal([WindowSize.FileName], Directory.GetFiles(dataDir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("big")]
    [InlineData("1600x")]
    [InlineData("1600 x 900")]
    [InlineData("-1600x900")]
    [InlineData("0x900")]
    [InlineData("1600x900x2")]
    [InlineData("99999999999x900")]
    public void A_bad_saved_size_is_logged_and_the_window_fits_the_monitor(string text)
    {
        File.WriteAllText(Path.Combine(dataDir, WindowSize.FileName), text);
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += Sink;
        try
        {
            WindowSize? saved = WindowSize.Load(dataDir);
            Assert.Null(saved);
            Assert.Equal(new WindowSize(1920, 1080), WindowSize.Choose(1920, 1080, saved));
        }
        finally
        {
            Log.LineWritten -= Sink;
        }
        Assert.Contains(lines, l => l.Contains("is not a size", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("640x360", 640, 360)]
    public void Window_size_option_takes_a_size(string value, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), CommandLine.Parse(["--window-size", value]).WindowSize);

    [Theory]
    [InlineData("1920")]
    [InlineData("1920x")]
    [InlineData("320x200")]
    public void Window_size_option_refuses_what_is_not_a_usable_size(string value)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--window-size", value]));
        Assert.StartsWith("--window-size takes", e.Message);
    }
}

public sealed class WorldLabelScaleTests
{
    [Theory]
    [InlineData(0.35f, 40, 1.0f, 14)]   // near zoom on the reference screen: its world height
    [InlineData(0.35f, 10, 1.0f, 10)]   // far zoom: held at the smallest size
    [InlineData(0.35f, 200, 1.0f, 28)]  // very near: held at the largest size
    [InlineData(0.35f, 15, 1.5f, 15)]   // a 1.5 times bigger window: the smallest size is 15, not 10
    [InlineData(0.35f, 300, 1.5f, 42)]  // and the largest 42, not 28
    [InlineData(0.35f, 60, 1.5f, 21)]   // between: the camera's pixels already grew with the window
    public void A_world_label_keeps_its_size_beside_the_interface(float worldHeight, float pixelsPerUnit, float interfaceScale, float pixels)
    {
        var text = new TextVisual { WorldHeight = worldHeight, MinPixelHeight = 10, MaxPixelHeight = 28 };
        Assert.Equal(pixels, LabelDrawer.PixelHeight(text, pixelsPerUnit, interfaceScale));
    }
}
