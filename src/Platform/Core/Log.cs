namespace Wardex.Platform;

/// <summary>
/// The game's one log. Lines go to the console (errors to stderr), to the log file of the
/// running host and to <see cref="LineWritten"/>. Safe to call from any thread.
/// </summary>
public static class Log
{
    static readonly object fileLock = new();

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>The file lines are appended to; set by the host to "game.log" in its data dir.</summary>
    public static string? LogFilePath { get; internal set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    internal static void Exception(string context, Exception e) => Write(LogLevel.Error, context + ": " + e);

    internal static void ClearSubscribers() => LineWritten = null;

    static void Write(LogLevel level, string message)
    {
        string line = Prefix(level) + message;
        if (level == LogLevel.Error)
            Console.Error.WriteLine(line);
        else
            Console.Out.WriteLine(line);

        string? path = LogFilePath;
        if (path != null)
            AppendToFile(path, line);

        try
        {
            LineWritten?.Invoke(level, message);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("[Error] a log listener failed: " + e);
        }
    }

    static void AppendToFile(string path, string line)
    {
        lock (fileLock)
        {
            try
            {
                File.AppendAllText(path, line + Environment.NewLine);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine("[Error] could not write log file " + path + ": " + e.Message);
            }
            catch (UnauthorizedAccessException e)
            {
                Console.Error.WriteLine("[Error] could not write log file " + path + ": " + e.Message);
            }
        }
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[Warning] ",
        LogLevel.Error => "[Error] ",
        LogLevel.Debug => "[Debug] ",
        _ => "[Info] ",
    };
}
