using System.Text;

namespace Wardex.Platform;

/// <summary>Writes a file so that readers see either the old or the new content, never a part.</summary>
internal static class AtomicFile
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes a temp file in the same folder, flushes it to disk, then moves it over the target. With
    /// <paramref name="userOnly"/> the file is made readable and writable by the user alone (on systems with
    /// Unix file modes) from the moment it exists.
    /// </summary>
    public static void WriteAllText(string path, string text, bool userOnly = false) => WriteAllBytes(path, utf8.GetBytes(text), userOnly);

    /// <summary>The same for bytes already encoded (UTF-8 text made into a reused buffer).</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool userOnly = false)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(directory);
        string temp = Path.Combine(directory, Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
                Options = FileOptions.WriteThrough,
            };
            if (userOnly && !OperatingSystem.IsWindows())
                options.UnixCreateMode = PrivateFiles.UserOnlyFile;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not remove temp file " + path + ": " + e.Message);
        }
    }
}
