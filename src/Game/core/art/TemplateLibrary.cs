using Wardex.Platform;

/// <summary>
/// The object templates of the art tree, built in code: one builder per resource path, plus builders
/// for whole folders (every prop model under "Props/"). A part of the game that owns a template's
/// behaviour registers its own builder for the path before the art is first loaded; the built-in
/// builders give every template the named sub-elements and pool component the game looks up.
/// </summary>
public static class TemplateLibrary
{
    /// <summary>Fills <paramref name="root"/> (already named after the path's last segment) with the template's tree.</summary>
    public delegate void Builder(SceneObject root, ArtLibrary art);

    static readonly Dictionary<string, Builder> builtIn = ArtTemplates.CreateBuilders();
    static readonly Dictionary<string, Builder> registered = new(StringComparer.Ordinal);
    static bool resetRegistered;

    /// <summary>Registers the template of a path, replacing the built-in one.</summary>
    public static void Register(string path, Builder build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        registered[path] = build;
        if (!resetRegistered)
        {
            resetRegistered = true;
            GameHost.RegisterStaticReset(ResetStatics);
        }
    }

    /// <summary>The builder of the template at the path, or null when the art tree has none.</summary>
    public static Builder? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (registered.TryGetValue(path, out var build) || builtIn.TryGetValue(path, out build))
            return build;
        return ArtTemplates.FolderBuilder(path);
    }

    /// <summary>The paths of the listed templates directly inside a folder, sorted by name.</summary>
    public static List<string> PathsUnder(string folder)
    {
        var paths = new List<string>();
        string prefix = folder.EndsWith('/') ? folder : folder + "/";
        void Collect(IEnumerable<string> keys)
        {
            foreach (string path in keys)
                if (path.Length > prefix.Length && path.StartsWith(prefix, StringComparison.Ordinal)
                    && path.IndexOf('/', prefix.Length) < 0 && !paths.Contains(path))
                    paths.Add(path);
        }
        Collect(registered.Keys);
        Collect(builtIn.Keys);
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>The last segment of a path: the name of its template's root.</summary>
    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    internal static void ResetStatics()
    {
        registered.Clear();
        resetRegistered = false;
    }
}
