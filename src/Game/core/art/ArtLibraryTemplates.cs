using System.Runtime.CompilerServices;
using Wardex.Platform;

/// <summary>
/// The game's object templates, loaded through the art tree by resource path the way the tables ask
/// for them (<see cref="TemplateLibrary"/> builds them). Each art tree keeps its own built templates,
/// so a new content folder starts afresh. A load of a path that holds nothing writes one error line
/// naming the path and gives null.
/// </summary>
public static class ArtLibraryTemplates
{
    static readonly ConditionalWeakTable<ArtLibrary, TemplateCache> caches = new();

    /// <summary>The template at the path, or null. The template is never shown: copy it with <see cref="SceneObject.Instantiate"/>.</summary>
    public static SceneObject? LoadTemplate(this ArtLibrary art, string path)
    {
        SceneObject? template = FindTemplate(art, path);
        if (template == null)
            ArtLibrary.Missing(path);
        return template;
    }

    /// <summary>Whatever is at the path (a sheet, a sprite, a material or a template), or null.</summary>
    public static object? Load(this ArtLibrary art, string path)
    {
        object? found = art.FindArt(path) ?? FindTemplate(art, path);
        if (found == null)
            ArtLibrary.Missing(path);
        return found;
    }

    /// <summary>Every listed template directly inside a folder, in name order.</summary>
    public static SceneObject[] LoadAllTemplates(this ArtLibrary art, string path)
    {
        var found = new List<SceneObject>();
        foreach (string templatePath in TemplateLibrary.PathsUnder(path.TrimEnd('/')))
        {
            SceneObject? template = FindTemplate(art, templatePath);
            if (template != null)
                found.Add(template);
        }
        return found.ToArray();
    }

    static SceneObject? FindTemplate(ArtLibrary art, string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        TemplateCache cache = caches.GetOrCreateValue(art);
        if (cache.Templates.TryGetValue(path, out var template) && !template.IsDestroyed)
            return template;
        var build = TemplateLibrary.Find(path);
        if (build == null)
            return null;
        template = new SceneObject(TemplateLibrary.NameOf(path));
        template.SetParent(cache.Holder(), worldPositionStays: false);
        try
        {
            build(template, art);
        }
        catch (Exception e)
        {
            Log.Error("building the template '" + path + "' failed: " + e.Message);
            SceneObject.DestroyImmediate(template);
            return null;
        }
        cache.Templates[path] = template;
        return template;
    }

    sealed class TemplateCache
    {
        SceneObject? holder;

        public Dictionary<string, SceneObject> Templates { get; } = new(StringComparer.Ordinal);

        // Templates sit under one inactive holder, so neither they nor their components ever run; the
        // holder is kept across scene loads because the cache outlives every hospital.
        public SceneObject Holder()
        {
            if (holder != null && !holder.IsDestroyed)
                return holder;
            holder = SceneObject.Create("Art templates");
            holder.SetActive(false);
            if (GameHost.HasCurrent)
                GameHost.Current.Scenes.DontDestroyOnLoad(holder);
            return holder;
        }
    }
}
