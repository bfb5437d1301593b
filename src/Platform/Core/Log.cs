namespace Wardex.Platform;

/// <summary>
/// The game's one log. Lines go to the console (errors to stderr), to the log file of the
/// running host and to <see cref="LineWritten"/>. Safe to call from any thread.
/// </summary>
public static class Log
{
    // Lines are put together, written to the console and to the file under this lock, so two threads' lines never mix.
    static readonly object writeLock = new();

    // The line being written, its level's prefix and all, and its UTF-8 bytes for the file: kept from line to line,
    // so a line written in play (a video's start and end, a warning now and then) makes nothing. A line longer
    // than the longest kept is put together on its own.
    const int KeptLineLength = 4096;
    static char[] lineChars = new char[256];
    static byte[] lineBytes = new byte[1024];
    static readonly byte[] newLineBytes = System.Text.Encoding.UTF8.GetBytes(Environment.NewLine);

    // The log file, open for appending from its first line until the host sets another path or none.
    static FileStream? file;
    static string? logFilePath;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>The file lines are appended to; set by the host to "game.log" in its data dir.</summary>
    public static string? LogFilePath
    {
        get => logFilePath;
        internal set
        {
            lock (writeLock)
            {
                logFilePath = value;
                CloseFile();
            }
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    internal static void Exception(string context, Exception e) => Write(LogLevel.Error, context + ": " + e);

    internal static void ClearSubscribers() => LineWritten = null;

    static void Write(LogLevel level, string message)
    {
        lock (writeLock)
        {
            string prefix = Prefix(level);
            int length = prefix.Length + message.Length;
            ReadOnlySpan<char> line;
            if (length <= KeptLineLength)
            {
                if (lineChars.Length < length)
                    lineChars = new char[Math.Max(length, lineChars.Length * 2)];
                prefix.CopyTo(lineChars);
                message.CopyTo(lineChars.AsSpan(prefix.Length));
                line = lineChars.AsSpan(0, length);
            }
            else
            {
                line = prefix + message;
            }
            if (level == LogLevel.Error)
                Console.Error.WriteLine(line);
            else
                Console.Out.WriteLine(line);
            if (logFilePath != null)
                AppendToFile(logFilePath, line);
        }

        try
        {
            LineWritten?.Invoke(level, message);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("[Error] a log listener failed: " + e);
        }
    }

    // Called under the write lock. The file is opened at its first line (created if missing) and stays open;
    // each line goes to it whole, unbuffered, as soon as it is written.
    static void AppendToFile(string path, ReadOnlySpan<char> line)
    {
        try
        {
            file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            int count = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + newLineBytes.Length;
            if (count > lineBytes.Length && line.Length > KeptLineLength)
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(line.ToString() + Environment.NewLine));
                return;
            }
            if (count > lineBytes.Length)
                lineBytes = new byte[Math.Max(count, lineBytes.Length * 2)];
            int written = System.Text.Encoding.UTF8.GetBytes(line, lineBytes);
            newLineBytes.CopyTo(lineBytes.AsSpan(written));
            file.Write(lineBytes, 0, written + newLineBytes.Length);
        }
        catch (IOException e)
        {
            CloseFile();
            Console.Error.WriteLine("[Error] could not write log file " + path + ": " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            CloseFile();
            Console.Error.WriteLine("[Error] could not write log file " + path + ": " + e.Message);
        }
    }

    static void CloseFile()
    {
        FileStream? open = file;
        file = null;
        try
        {
            open?.Dispose();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("[Error] could not close log file: " + e.Message);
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
