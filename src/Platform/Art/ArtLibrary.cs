using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Wardex.Platform;

/// <summary>
/// The game's art tree: loads art by resource path the way the tables ask for it. Sheets (atlases)
/// and folders of sprites and materials, with the look of their entries, are described by the JSON
/// files listed in "art/index" under the content folder; object templates are the game's and are
/// built in code by it. A look the data leaves out is derived from the name
/// (<see cref="ArtFallback"/>), and an image "art/images/PATH.png" or "art/images/NAME.png" under the
/// content folder is drawn instead of the look when it exists.
/// A load of a path that holds nothing writes one error line naming the path and gives null;
/// nothing here throws.
/// </summary>
public sealed class ArtLibrary
{
    public const string IndexResource = "art/index";
    public const string ImageFolder = "art/images/";

    static ArtLibrary? current;

    readonly ResourceStore? store;
    readonly Dictionary<string, SheetEntry> sheets = new(StringComparer.Ordinal);
    readonly Dictionary<string, FolderEntry> spriteFolders = new(StringComparer.Ordinal);
    readonly Dictionary<string, FolderEntry> materialFolders = new(StringComparer.Ordinal);
    readonly Dictionary<string, Look> looks = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteAtlas> loadedSheets = new(StringComparer.Ordinal);
    readonly Dictionary<string, ArtObject> loadedArt = new(StringComparer.Ordinal);
    readonly Dictionary<(string, ArtFamily), ArtObject> described = new();
    readonly HashSet<string> spriteNames = new(StringComparer.Ordinal);
    readonly HashSet<string> materialNames = new(StringComparer.Ordinal);
    readonly List<string> lookNames = new();
    readonly HashSet<string> sharedLookNames = new(StringComparer.Ordinal);

    /// <summary>Reads the art data through <paramref name="store"/>; with no store the tree is empty.</summary>
    public ArtLibrary(ResourceStore? store)
    {
        this.store = store;
        if (store != null)
            ReadIndex();
    }

    /// <summary>The art tree of the current host's content folder (an empty tree without a host).</summary>
    public static ArtLibrary Current
    {
        get
        {
            ResourceStore? hostStore = GameHost.HasCurrent ? GameHost.Current.Resources : null;
            if (current == null || !ReferenceEquals(current.store, hostStore))
            {
                current = new ArtLibrary(hostStore);
                if (hostStore != null)
                    GameHost.RegisterStaticReset(ResetStatics);
            }
            return current;
        }
    }

    /// <summary>The paths of every described sheet, in the order the data lists them.</summary>
    public IReadOnlyCollection<string> SheetPaths => sheets.Keys;

    /// <summary>The paths of every described folder of sprites, in the order the data lists them.</summary>
    public IReadOnlyCollection<string> SpriteFolderPaths => spriteFolders.Keys;

    /// <summary>Every name the data gives a sprite: entries of sheets and sprite folders, and the shared looks.</summary>
    public IReadOnlySet<string> SpriteNames => spriteNames;

    /// <summary>Every name of an entry of a material folder.</summary>
    public IReadOnlySet<string> MaterialNames => materialNames;

    /// <summary>The names of the shared looks ("looks" tables), which pictures inside templates take; in data order.</summary>
    public IReadOnlyList<string> LookNames => lookNames;

    /// <summary>
    /// The sprite of that name in a sheet or sprite folder, or the look of a shared-look name when
    /// <paramref name="container"/> is empty; null (not logged) when the data holds no such entry.
    /// </summary>
    public ArtObject? Find(string container, string name)
    {
        if (container.Length == 0)
            return sharedLookNames.Contains(name) ? Describe(name, ArtFamily.Icon) : null;
        if (sheets.ContainsKey(Trim(container)))
            return FindSheet(container)!.GetSprite(name);
        return LoadArt(Trim(container) + "/" + name, ArtKind.Sprite, logMissing: false);
    }

    public SpriteAtlas? LoadAtlas(string path)
    {
        SpriteAtlas? atlas = FindSheet(path);
        if (atlas == null)
            Missing(path);
        return atlas;
    }

    public ArtObject? LoadSprite(string path) => LoadArt(path, ArtKind.Sprite, logMissing: true);

    public ArtObject? LoadMaterial(string path) => LoadArt(path, ArtKind.Material, logMissing: true);

    /// <summary>The sheet, sprite or material at the path, or null (not logged).</summary>
    public object? FindArt(string path) =>
        (object?)FindSheet(path)
            ?? (object?)LoadArt(path, ArtKind.Sprite, logMissing: false)
            ?? LoadArt(path, ArtKind.Material, logMissing: false);

    /// <summary>Every sprite of a sheet in sheet order, or of a sprite folder in name order; empty (logged) when the path holds none.</summary>
    public ArtObject[] LoadAllSprites(string path)
    {
        SpriteAtlas? atlas = FindSheet(path);
        if (atlas != null)
            return atlas.GetSprites();
        if (spriteFolders.TryGetValue(Trim(path), out var folder))
            return LoadFolder(folder, ArtKind.Sprite);
        Missing(path);
        return [];
    }

    /// <summary>Every material of a folder in name order; empty (logged) when there is no such folder.</summary>
    public ArtObject[] LoadAllMaterials(string path)
    {
        if (materialFolders.TryGetValue(Trim(path), out var folder))
            return LoadFolder(folder, ArtKind.Material);
        Missing(path);
        return [];
    }

    /// <summary>A text resource of the content folder, or null (logged by the store).</summary>
    public string? LoadText(string path)
    {
        if (store == null)
        {
            Missing(path);
            return null;
        }
        return store.LoadText(path);
    }

    /// <summary>
    /// The look of a bare name: the look the data gives the name anywhere, else the derived one.
    /// Used for the pictures inside templates and by anything that draws a name without loading it.
    /// </summary>
    public ArtObject Describe(string name, ArtFamily family)
    {
        if (described.TryGetValue((name, family), out var art))
            return art;
        art = Make(name, "", ArtKind.Sprite, default, new Look { Family = family });
        described[(name, family)] = art;
        return art;
    }

    SpriteAtlas? FindSheet(string path)
    {
        path = Trim(path);
        if (loadedSheets.TryGetValue(path, out var atlas))
            return atlas;
        if (!sheets.TryGetValue(path, out var sheet))
            return null;
        var sprites = new List<ArtObject>(sheet.Entries.Count);
        foreach (var entry in sheet.Entries)
            sprites.Add(Make(entry.Name, path + "/" + entry.Name, ArtKind.Sprite, entry.Look, sheet.Defaults));
        atlas = new SpriteAtlas(path, sprites);
        loadedSheets[path] = atlas;
        return atlas;
    }

    ArtObject? LoadArt(string path, ArtKind kind, bool logMissing)
    {
        if (string.IsNullOrEmpty(path))
        {
            if (logMissing)
                Missing(path);
            return null;
        }
        string key = (kind == ArtKind.Sprite ? "s:" : "m:") + path;
        if (loadedArt.TryGetValue(key, out var art))
            return art;
        int slash = path.LastIndexOf('/');
        string folderPath = slash < 0 ? "" : path[..slash];
        string name = path[(slash + 1)..];
        var folders = kind == ArtKind.Sprite ? spriteFolders : materialFolders;
        // A sprite of a sheet is named by the sheet's path and its own name, as the sheet names its sprites.
        if (kind == ArtKind.Sprite && FindSheet(folderPath)?.GetSprite(name) is { } sheetSprite)
        {
            loadedArt[key] = sheetSprite;
            return sheetSprite;
        }
        if (!folders.TryGetValue(folderPath, out var folder) || !folder.TryGetEntry(name, out var entry))
        {
            if (logMissing)
                Missing(path);
            return null;
        }
        art = Make(name, path, kind, entry.Look, folder.Defaults);
        loadedArt[key] = art;
        return art;
    }

    ArtObject[] LoadFolder(FolderEntry folder, ArtKind kind)
    {
        var names = new List<string>(folder.Entries.Count);
        foreach (var entry in folder.Entries)
            names.Add(entry.Name);
        names.Sort(StringComparer.Ordinal);
        var result = new ArtObject[names.Count];
        for (int i = 0; i < names.Count; i++)
            result[i] = LoadArt(folder.Path + "/" + names[i], kind, logMissing: true)!;
        return result;
    }

    ArtObject Make(string name, string path, ArtKind kind, Look own, Look defaults)
    {
        looks.TryGetValue(name, out Look shared);
        ArtFamily family = own.Family ?? shared.Family ?? defaults.Family ?? (kind == ArtKind.Material ? ArtFamily.Material : ArtFamily.Icon);
        ArtShape shape = own.Shape ?? shared.Shape ?? defaults.Shape ?? ArtFallback.ShapeFor(family);
        ArtColour colour = own.Colour ?? shared.Colour ?? ArtFallback.ColourFor(name);
        string label = own.Label ?? shared.Label ?? ArtFallback.LabelFor(name);
        bool isDescribed = own.IsSet || shared.IsSet;
        return new ArtObject(name, path, kind, family, shape, colour, label, FindImage(path, name), isDescribed);
    }

    string? FindImage(string path, string name)
    {
        if (store == null)
            return null;
        foreach (string candidate in new[] { path, name })
        {
            if (candidate.Length == 0 || candidate.Contains("..") || candidate.Contains('\\') || candidate[0] == '/')
                continue;
            string resource = ImageFolder + candidate + ".png";
            if (store.Exists(resource))
                return store.ResolvePath(resource);
        }
        return null;
    }

    static string Trim(string path) => path.EndsWith('/') ? path.TrimEnd('/') : path;

    /// <summary>Writes the one error line of a load that found nothing at the path.</summary>
    public static void Missing(string path) => Log.Error("art not found: '" + path + "'");

    // ---- reading the data ----

    void ReadIndex()
    {
        JObject? index = ReadJson(IndexResource);
        if (index == null)
            return;
        if (index["files"] is not JArray files)
        {
            Log.Error("art data '" + IndexResource + "' lists no \"files\"");
            return;
        }
        foreach (JToken file in files)
        {
            if (file.Type != JTokenType.String)
            {
                Log.Error("art data '" + IndexResource + "': a file entry is not a text");
                continue;
            }
            ReadFile((string)file!);
        }
    }

    void ReadFile(string resource)
    {
        JObject? data = ReadJson(resource);
        if (data == null)
            return;
        if (data["looks"] is JObject lookTable)
            foreach (var pair in lookTable)
                if (pair.Value is JObject lookData)
                {
                    looks[pair.Key] = ReadLook(lookData, resource, pair.Key);
                    spriteNames.Add(pair.Key);
                    if (sharedLookNames.Add(pair.Key))
                        lookNames.Add(pair.Key);
                }
        if (data["sheets"] is JArray sheetList)
            foreach (JToken sheet in sheetList)
                ReadContainer(sheet, resource, isSheet: true, ArtKind.Sprite);
        if (data["sprites"] is JArray spriteList)
            foreach (JToken folder in spriteList)
                ReadContainer(folder, resource, isSheet: false, ArtKind.Sprite);
        if (data["materials"] is JArray materialList)
            foreach (JToken folder in materialList)
                ReadContainer(folder, resource, isSheet: false, ArtKind.Material);
    }

    void ReadContainer(JToken token, string resource, bool isSheet, ArtKind kind)
    {
        if (token is not JObject container || container["path"]?.Type != JTokenType.String)
        {
            Log.Error("art data '" + resource + "': an entry has no \"path\"");
            return;
        }
        string path = Trim((string)container["path"]!);
        var defaults = ReadLook(container, resource, path);
        var entries = new List<Entry>();
        if (container["entries"] is JArray list)
        {
            foreach (JToken item in list)
            {
                if (item.Type == JTokenType.String)
                    entries.Add(new Entry((string)item!, default));
                else if (item is JObject described && described["name"]?.Type == JTokenType.String)
                {
                    string name = (string)described["name"]!;
                    Look look = ReadLook(described, resource, name);
                    entries.Add(new Entry(name, look));
                    if (look.IsSet)
                        looks.TryAdd(name, look);
                }
                else
                    Log.Error("art data '" + resource + "': an entry of '" + path + "' has no name");
            }
        }
        foreach (var entry in entries)
            (kind == ArtKind.Material ? materialNames : spriteNames).Add(entry.Name);
        if (isSheet)
        {
            if (sheets.ContainsKey(path))
                Log.Warning("art data '" + resource + "' describes the sheet '" + path + "' again; the later one is used");
            sheets[path] = new SheetEntry(entries, defaults);
            loadedSheets.Remove(path);
            return;
        }
        var folders = kind == ArtKind.Sprite ? spriteFolders : materialFolders;
        if (!folders.TryGetValue(path, out var folder))
            folders[path] = folder = new FolderEntry(path, defaults);
        foreach (var entry in entries)
            folder.Add(entry);
    }

    static Look ReadLook(JObject data, string resource, string what)
    {
        var look = new Look();
        if (data["family"] is JToken family)
        {
            if (family.Type == JTokenType.String && Enum.TryParse((string)family!, ignoreCase: false, out ArtFamily parsed) && Enum.IsDefined(parsed))
                look.Family = parsed;
            else
                Log.Error("art data '" + resource + "': unknown family '" + family + "' for '" + what + "'");
        }
        if (data["shape"] is JToken shape)
        {
            if (shape.Type == JTokenType.String && Enum.TryParse((string)shape!, ignoreCase: false, out ArtShape parsed) && Enum.IsDefined(parsed))
                look.Shape = parsed;
            else
                Log.Error("art data '" + resource + "': unknown shape '" + shape + "' for '" + what + "'");
        }
        if (data["colour"] is JToken colour)
        {
            if (colour.Type == JTokenType.String && ArtColour.TryParse((string)colour!, out var parsed))
                look.Colour = parsed;
            else
                Log.Error("art data '" + resource + "': unreadable colour '" + colour + "' for '" + what + "'");
        }
        if (data["label"] is JToken label)
        {
            if (label.Type == JTokenType.String)
                look.Label = (string)label!;
            else
                Log.Error("art data '" + resource + "': the label of '" + what + "' is not a text");
        }
        return look;
    }

    JObject? ReadJson(string resource)
    {
        string? text = store!.LoadText(resource);
        if (text == null)
            return null;
        try
        {
            var token = JToken.Parse(text);
            if (token is JObject obj)
                return obj;
            Log.Error("art data '" + resource + "' is not a JSON object");
        }
        catch (JsonException e)
        {
            Log.Error("art data '" + resource + "' is malformed: " + e.Message);
        }
        return null;
    }

    internal static void ResetStatics() => current = null;

    struct Look
    {
        public ArtFamily? Family;
        public ArtShape? Shape;
        public ArtColour? Colour;
        public string? Label;

        public readonly bool IsSet => Shape != null || Colour != null || Label != null;
    }

    readonly record struct Entry(string Name, Look Look);

    sealed record SheetEntry(List<Entry> Entries, Look Defaults);

    sealed class FolderEntry(string path, Look defaults)
    {
        readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

        public string Path { get; } = path;

        public Look Defaults { get; } = defaults;

        public List<Entry> Entries { get; } = new();

        public void Add(Entry entry)
        {
            if (byName.TryGetValue(entry.Name, out int index))
                Entries[index] = entry;
            else
            {
                byName[entry.Name] = Entries.Count;
                Entries.Add(entry);
            }
        }

        public bool TryGetEntry(string name, out Entry entry)
        {
            if (byName.TryGetValue(name, out int index))
            {
                entry = Entries[index];
                return true;
            }
            entry = default;
            return false;
        }
    }
}
