using System.Globalization;

namespace Wardex.Platform;

/// <summary>A line log in the data dir used by the local service stand-ins.</summary>
internal sealed class ServiceLogFile
{
    readonly IClockSource? clock;
    readonly object gate = new();
    bool failed;

    public ServiceLogFile(string dataDir, string fileName, IClockSource? clock)
    {
        FilePath = Path.Combine(dataDir, fileName);
        this.clock = clock;
    }

    public string FilePath { get; }

    public void Write(string line)
    {
        DateTime now = clock?.UtcNow ?? DateTime.UtcNow;
        string text = now.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + " " + line.ReplaceLineEndings("\\n") + Environment.NewLine;
        lock (gate)
        {
            try
            {
                File.AppendAllText(FilePath, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failed)
                    Log.Warning("could not write " + FilePath + ": " + e.Message);
                failed = true;
            }
        }
    }
}
