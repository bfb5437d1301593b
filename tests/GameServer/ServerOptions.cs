using System.Globalization;

namespace Wardex.GameServer;

/// <summary>The server's command line: --port N (0 picks a free one), --port-file FILE, --db FILE, --control.</summary>
public sealed class ServerOptions
{
    public int Port { get; init; }

    /// <summary>Where the chosen port is written once the server listens.</summary>
    public string? PortFile { get; init; }

    /// <summary>The SQLite database; saves survive a restart on the same file. None keeps everything in memory.</summary>
    public string? DbPath { get; init; }

    /// <summary>
    /// Opens the /control endpoints for tests (the requests received, faults, gifts, feedback, the city event).
    /// Off by default: without it they do not exist (404).
    /// </summary>
    public bool EnableControl { get; init; }

    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        int port = 0;
        string? portFile = null, db = null;
        bool control = false;
        for (int i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--port":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535)
                        throw new ArgumentException("--port takes a port number from 0 to 65535");
                    break;
                case "--port-file": portFile = Value(); break;
                case "--db": db = Value(); break;
                case "--control": control = true; break;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }
        return new ServerOptions { Port = port, PortFile = portFile, DbPath = db, EnableControl = control };
    }

    public const string Usage = "usage: Wardex.GameServer [--port N] [--port-file FILE] [--db FILE] [--control]";
}
