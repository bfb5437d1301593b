namespace Wardex.Platform;

/// <summary>
/// Read-only access to the content folder by relative path with forward slashes, with or
/// without an extension ("texts/english" finds texts/english.txt, .json, .csv or .xml).
/// Paths with "..", rooted paths and backslashes are refused and never read.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] extensions = { ".txt", ".json", ".csv", ".xml" };

    readonly string root;
    readonly string rootWithSeparator;

    public ResourceStore(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        root = Path.GetFullPath(contentRoot);
        rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
    }

    public string ContentRoot => root;

    /// <summary>The text of the resource, or null (logged) when it is missing or the path is refused.</summary>
    public string? LoadText(string path)
    {
        string? file = ResolveForLoad(path);
        if (file == null)
            return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("resource '" + path + "' could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>The bytes of the resource, or null (logged) when it is missing or the path is refused.</summary>
    public byte[]? LoadBytes(string path)
    {
        string? file = ResolveForLoad(path);
        if (file == null)
            return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("resource '" + path + "' could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Whether the resource exists; a refused path is logged and gives false.</summary>
    public bool Exists(string path) => ResolvePath(path) != null;

    /// <summary>Absolute path of the resource file, or null; a refused path is logged.</summary>
    public string? ResolvePath(string path)
    {
        string? refusal = Refusal(path);
        if (refusal != null)
        {
            Log.Error("resource path '" + path + "' refused: " + refusal);
            return null;
        }
        return Find(path);
    }

    /// <summary>Absolute path of a folder of the content, or null; a refused path is logged.</summary>
    public string? ResolveFolder(string path)
    {
        string? refusal = Refusal(path);
        if (refusal != null)
        {
            Log.Error("resource path '" + path + "' refused: " + refusal);
            return null;
        }
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) && Directory.Exists(full) ? full : null;
    }

    string? ResolveForLoad(string path)
    {
        string? refusal = Refusal(path);
        if (refusal != null)
        {
            Log.Error("resource path '" + path + "' refused: " + refusal);
            return null;
        }
        string? file = Find(path);
        if (file == null)
            Log.Error("resource not found: '" + path + "' (in " + root + ")");
        return file;
    }

    static string? Refusal(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "empty";
        if (path.Contains(".."))
            return "contains \"..\"";
        if (path.Contains('\\'))
            return "contains a backslash (use '/')";
        if (path.Contains('\0'))
            return "contains a null character";
        if (path[0] == '/' || Path.IsPathRooted(path))
            return "is rooted";
        return null;
    }

    string? Find(string path)
    {
        string exact = Path.GetFullPath(Path.Combine(root, path));
        if (!exact.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            return null;
        if (File.Exists(exact))
            return exact;
        foreach (string extension in extensions)
        {
            string candidate = exact + extension;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
