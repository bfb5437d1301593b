using System.Globalization;
using System.Text;

namespace Wardex.Platform;

/// <summary>
/// A line log in the data dir used by the local service stand-ins. The file is opened at the first line and kept
/// open, each line flushed as it is written, until the game quits; a line after that opens it for that line alone.
/// </summary>
internal sealed class ServiceLogFile
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // What ReplaceLineEndings takes for a line ending.
    static readonly System.Buffers.SearchValues<char> lineEndings = System.Buffers.SearchValues.Create("\r\n\f\u0085\u2028\u2029");

    readonly IClockSource? clock;
    readonly object gate = new();
    StreamWriter? writer;
    bool closed;
    bool failed;

    public ServiceLogFile(string dataDir, string fileName, IClockSource? clock)
    {
        FilePath = Path.Combine(dataDir, fileName);
        this.clock = clock;
    }

    public string FilePath { get; }

    public void Write(string line) => Write(line.AsSpan());

    /// <summary>The line, with its line endings written as "\n" so it stays one line of the file.</summary>
    public void Write(ReadOnlySpan<char> line)
    {
        DateTime now = clock?.UtcNow ?? DateTime.UtcNow;
        lock (gate)
        {
            try
            {
                StreamWriter w = writer ??= Open();
                Span<char> stamp = stackalloc char[24];
                now.TryFormat(stamp, out int length, "yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
                w.Write(stamp[..length]);
                w.Write(' ');
                if (line.IndexOfAny(lineEndings) < 0)
                    w.WriteLine(line);
                else
                    w.WriteLine(line.ToString().ReplaceLineEndings("\\n"));
                w.Flush();
                if (closed)
                    Drop();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The next line tries the file again.
                Drop();
                if (!failed)
                    Log.Warning("could not write " + FilePath + ": " + e.Message);
                failed = true;
            }
        }
    }

    /// <summary>Closes the file at quit; lines written after it still reach the file.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            Drop();
        }
    }

    StreamWriter Open() =>
        new(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete), utf8);

    void Drop()
    {
        StreamWriter? w = writer;
        writer = null;
        try
        {
            w?.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is lost with the handle; the next line opens the file again.
        }
    }
}
