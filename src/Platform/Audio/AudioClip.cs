namespace Wardex.Platform;

/// <summary>
/// A sound read from the content folder: where it lives and how long it plays. The samples stay in the file;
/// only the window's audio device opens them, so clips cost nothing in a run without sound.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float lengthSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (!(lengthSeconds >= 0) || float.IsInfinity(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "a clip's length is a finite number of seconds");
        Name = name;
        FilePath = filePath;
        Length = lengthSeconds;
    }

    /// <summary>The resource path it was loaded by, without the extension.</summary>
    public string Name { get; }

    /// <summary>The absolute path of the sound file.</summary>
    public string FilePath { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; }

    /// <summary>
    /// The playing time of a PCM WAV file from its header, or none (with the reason) when the bytes are not one:
    /// a RIFF/WAVE file with a "fmt " chunk before its "data" chunk.
    /// </summary>
    public static float? ReadWavLength(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            problem = "not a RIFF/WAVE file";
            return null;
        }
        int byteRate = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            uint size = BitConverter.ToUInt32(bytes.Slice(at + 4, 4));
            int body = at + 8;
            if (Tag(bytes, at, "fmt "))
            {
                if (size < 16 || body + 16 > bytes.Length)
                    break;
                byteRate = BitConverter.ToInt32(bytes.Slice(body + 8, 4));
            }
            else if (Tag(bytes, at, "data"))
            {
                if (byteRate <= 0)
                {
                    problem = "its data comes before a usable format chunk";
                    return null;
                }
                // A header written before the recording ended may claim more than the file holds.
                long available = Math.Min(size, (long)bytes.Length - body);
                return (float)(available / (double)byteRate);
            }
            long next = body + (long)size + (size & 1);   // chunks are padded to an even length
            if (next > bytes.Length)
                break;
            at = (int)next;
        }
        problem = byteRate <= 0 ? "no format chunk" : "no data chunk";
        return null;
    }

    static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag)
    {
        for (int i = 0; i < 4; i++)
            if (bytes[at + i] != tag[i])
                return false;
        return true;
    }
}
