using System.Globalization;

namespace Wardex.Desktop;

/// <summary>The options the desktop executable understands.</summary>
public sealed class CommandLine
{
    /// <summary>Quit cleanly after this many frames (0: run until the window closes).</summary>
    public int Frames { get; private init; }

    /// <summary>Save the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>Where saves, preferences and logs live.</summary>
    public string? DataDir { get; private init; }

    /// <summary>An input script to replay as the mouse and keyboard, as given on the command line.</summary>
    public string? ScriptPath { get; private init; }

    /// <summary>Show a sheet of the game's generated art instead of starting the game.</summary>
    public bool ContactSheet { get; private init; }

    /// <summary>The game server's address (http://host:port); none plays without a server unless one is stored.</summary>
    public string? ServerAddress { get; private init; }

    /// <summary>A development run: the developer features are on. Only this option turns them on.</summary>
    public bool DevelopmentRun { get; private init; }

    /// <summary>Where a script run's wall clock starts (UTC); none starts it at the real time.</summary>
    public DateTime? ClockStart { get; private init; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        int frames = 0;
        string? screenshot = null, dataDir = null, script = null, server = null;
        bool contactSheet = false, dev = false;
        DateTime? clock = null;
        for (int i = 0; i < args.Count; i++)
        {
            string Value()
            {
                if (i + 1 >= args.Count) throw new ArgumentException(args[i] + " needs a value");
                return args[++i];
            }
            switch (args[i])
            {
                case "--frames":
                    if (!int.TryParse(Value(), out frames) || frames < 0)
                        throw new ArgumentException("--frames takes a whole number of frames");
                    break;
                case "--screenshot": screenshot = Path.GetFullPath(Value()); break;
                case "--data-dir": dataDir = Path.GetFullPath(Value()); break;
                case "--script": script = Value(); break;
                case "--contact-sheet": contactSheet = true; break;
                case "--server":
                    server = Value();
                    if (!ServerSettings.TryParseAddress(server, out _))
                        throw new ArgumentException("--server takes the server's address, like http://127.0.0.1:8002");
                    break;
                case "--dev": dev = true; break;
                case "--clock": clock = ParseClock(Value()); break;
                case "--help" or "-h":
                    throw new ArgumentException("");
                default:
                    throw new ArgumentException("unknown option " + args[i]);
            }
        }
        if (clock != null && script == null)
            throw new ArgumentException("--clock sets the clock of a script run: it needs --script");
        return new CommandLine { Frames = frames, ScreenshotPath = screenshot, ScriptPath = script, DataDir = dataDir, ContactSheet = contactSheet,
            ServerAddress = server, DevelopmentRun = dev, ClockStart = clock };
    }

    // A Unix time in seconds, or a UTC date and time such as 2026-01-07T10:00:00Z.
    static DateTime ParseClock(string text)
    {
        const string usage = "--clock takes a Unix time in seconds or a UTC time like 2026-01-07T10:00:00Z";
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds))
        {
            if (seconds > 253_402_300_799) throw new ArgumentException(usage);
            return DateTime.UnixEpoch.AddSeconds(seconds);
        }
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTime utc)
            && text.Contains('T', StringComparison.Ordinal))
            return DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        throw new ArgumentException(usage);
    }

    public const string Usage = "usage: Wardex [--frames N] [--screenshot FILE.png] [--data-dir DIR] [--script FILE] [--contact-sheet] [--server URL] [--dev] [--clock TIME]";
}
