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

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        int frames = 0;
        string? screenshot = null, dataDir = null, script = null, server = null;
        bool contactSheet = false, dev = false;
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
                case "--help" or "-h":
                    throw new ArgumentException("");
                default:
                    throw new ArgumentException("unknown option " + args[i]);
            }
        }
        return new CommandLine { Frames = frames, ScreenshotPath = screenshot, ScriptPath = script, DataDir = dataDir, ContactSheet = contactSheet,
            ServerAddress = server, DevelopmentRun = dev };
    }

    public const string Usage = "usage: Wardex [--frames N] [--screenshot FILE.png] [--data-dir DIR] [--script FILE] [--contact-sheet] [--server URL] [--dev]";
}
