/*
 * Supplies the shared fixtures of the art tests: a log recorder, a temporary content folder, a
 * headless host and a fixed set of art definitions. A test over its own content fills an
 * ArtContent first, passes its Root to an ArtHost, and disposes the host before the folder.
 * ArtTestLog hears lines from its construction until its disposal, so it has to exist before the
 * step whose messages matter. TestArtDefinitions stands on its own and answers from in-memory
 * tables, two of which a test may change.
 */
using Wardex.Platform;

/// <summary>Collects the log lines written while alive (tests of the "Game" collection only).</summary>
public sealed class ArtTestLog : IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    /// <summary>
    /// Log.LineWritten is a static event, so a recorder that is not disposed stays referenced and
    /// goes on collecting lines from later tests.
    /// </summary>
    public ArtTestLog() => Log.LineWritten += OnLine;

    /// <summary>
    /// Builds a new list at each call, in the order the lines were written; a list taken earlier
    /// does not grow with later errors.
    /// </summary>
    public List<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public List<string> All => lines.Select(l => l.Message).ToList();

    /// <summary>
    /// Matches the whole message, at any log level, so a test can prove that something was logged
    /// exactly once.
    /// </summary>
    public int Count(string message) => lines.Count(l => l.Message == message);

    public void Clear() => lines.Clear();

    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(LogLevel level, string message)
    {
        lock (lines)
            lines.Add((level, message));
    }
}

/// <summary>A content folder of its own for one test: art data written into a temporary directory.</summary>
public sealed class ArtContent : IDisposable
{
    public ArtContent()
    {
        // The GUID gives each instance its own folder, so test runs side by side cannot mix their
        // files.
        Root = Path.Combine(Path.GetTempPath(), "wardex-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes the index listing the given data files, then each file ("name" -> JSON text).</summary>
    public ArtContent WithData(params (string Name, string Json)[] files)
    {
        // Index entries carry the "art/" prefix but no extension: the name "people" is listed as
        // "art/people" and its text is written to art/people.json. Calling this again replaces the
        // index, so pass the complete set of files in one call.
        Write("art/index.json", "{ \"files\": [" + string.Join(", ", files.Select(f => "\"art/" + f.Name + "\"")) + "] }");
        foreach (var (name, json) in files)
            Write("art/" + name + ".json", json);
        return this;
    }

    public void Write(string relativePath, string text)
    {
        string path = Path.Combine(Root, relativePath);
        // The file write does not create folders, and paths such as "art/index.json" lie below the
        // root.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void WriteBytes(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        // A file still held open raises an IOException, which is ignored so that a leftover
        // temporary folder does not fail a test that passed. Other exception types still come
        // through.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A headless host over a content folder of the test's choosing; disposing it clears every game static.</summary>
public sealed class ArtHost : IDisposable
{
    public readonly HeadlessHost Headless;

    public ArtHost(string? contentRoot = null)
    {
        // The clock starts at a fixed UTC moment, so results do not depend on the day or time zone
        // of the run.
        Headless = new HeadlessHost(0.25, contentRoot, new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    }

    public GameHost Host => Headless.Host;

    /// <summary>
    /// The cast throws if the host was set up with another crash service.
    /// </summary>
    public LocalCrashReporter Crash => (LocalCrashReporter)Host.Services.Crash;

    public void Dispose()
    {
        // The host goes first, while the statics it may use are still in place; the reset then
        // leaves a clean start for the next test.
        Headless.Dispose();
        GameStatics.Reset();
    }
}

/// <summary>The paint, beauty, prop and symptom definitions the art tables are checked against.</summary>
public sealed class TestArtDefinitions : IArtDefinitions
{
    /// <summary>
    /// Each entry holds the material name and then the sprite name. The two do not follow one
    /// pattern (Green pairs "outer_green" with "outer_wall_green"), so neither can be derived from
    /// the other. None has no entry, which makes its lookup fail.
    /// </summary>
    static readonly Dictionary<OuterWallPaintType, (string, string)> outer = new()
    {
        [OuterWallPaintType.Basic] = ("outer_basic", "outer_basic_sprite"),
        [OuterWallPaintType.Pink] = ("outer_pink", "outer_pink_sprite"),
        [OuterWallPaintType.Blue] = ("outer_blue", "outer_blue_sprite"),
        [OuterWallPaintType.Green] = ("outer_green", "outer_wall_green"),
        [OuterWallPaintType.Halloween_1] = ("outer_halloween_1", "outer_wall_h1"),
        [OuterWallPaintType.Halloween_2] = ("outer_halloween_2", "outer_wall_h2"),
    };

    static readonly Dictionary<InnerWallPaintType, (string, string)> inner = new()
    {
        [InnerWallPaintType.Basic] = ("wall_basic", "wall_basic_sprite"),
        [InnerWallPaintType.Pink] = ("wall_pink", "wall_pink_sprite"),
        [InnerWallPaintType.Light_Blue] = ("wall_light_blue", "wall_light_blue_sprite"),
        [InnerWallPaintType.Yellow] = ("wall_yellow", "wall_yellow_sprite"),
        [InnerWallPaintType.Halloween_1] = ("wall_h1", "wall_halloween_1"),
        [InnerWallPaintType.Halloween_2] = ("wall_h2", "wall_halloween_2"),
    };

    static readonly Dictionary<FloorPaintType, (string, string)> floor = new()
    {
        [FloorPaintType.Basic] = ("floor_basic", "floor_basic_sprite"),
        [FloorPaintType.Light_Blue] = ("floor_light_blue", "floor_light_blue_sprite"),
        [FloorPaintType.Green] = ("floor_green", "floor_green_sprite"),
        [FloorPaintType.Pink] = ("floor_pink", "floor_pink_sprite"),
        [FloorPaintType.Light_Pink] = ("floor_light_pink", "floor_light_pink_sprite"),
        [FloorPaintType.Purple] = ("floor_purple", "floor_purple_sprite"),
        [FloorPaintType.Red] = ("floor_red", "floor_red_sprite"),
        [FloorPaintType.Yellow] = ("floor_yellow", "floor_yellow_sprite"),
        [FloorPaintType.Halloween_1] = ("floor_halloween_001", "floor_halloween_01_sprite"),
        [FloorPaintType.Halloween_2] = ("floor_halloween_002", "floor_halloween_02_sprite"),
    };

    /// <summary>
    /// Belongs to the instance, so a test can change one count to force a mismatch with the art
    /// without affecting other tests.
    /// </summary>
    public Dictionary<SpecialSymptomGroup, int> SymptomCounts { get; } = new()
    {
        [SpecialSymptomGroup.Head] = 5, [SpecialSymptomGroup.Lab] = 6, [SpecialSymptomGroup.Chest] = 8,
        [SpecialSymptomGroup.General] = 6, [SpecialSymptomGroup.Abdomen] = 4, [SpecialSymptomGroup.Temperature] = 5,
        [SpecialSymptomGroup.Throat] = 6,
    };

    /// <summary>Model names per prop type; every other type has a single look "Props/Test/" + type.</summary>
    public Dictionary<PropType, string[]> PropModels { get; } = new()
    {
        [PropType.Bin] = ["Props/Bins/small_bin", "Props/Bins/medium_bin"],
        [PropType.ConstructionSite] = ["Props/ConstructionSite_3", "Props/ConstructionSite_5", "Props/ConstructionSite_7"],
    };

    public IReadOnlyList<string> GetBeautyIconNames() =>
        ["bad_medal", "bad_circle", "bronze_circle", "bronze_medal", "bronze_star", "silver_circle", "silver_medal",
         "silver_star", "gold_circle", "gold_medal", "gold_star"];

    public bool TryGetPaintNames(OuterWallPaintType paintType, out string materialName, out string spriteName) => Find(outer, paintType, out materialName, out spriteName);

    public bool TryGetPaintNames(InnerWallPaintType paintType, out string materialName, out string spriteName) => Find(inner, paintType, out materialName, out spriteName);

    public bool TryGetPaintNames(FloorPaintType paintType, out string materialName, out string spriteName) => Find(floor, paintType, out materialName, out spriteName);

    /// <summary>
    /// A type without an entry counts as one look, in step with the single name GetPropModelName
    /// makes up for it.
    /// </summary>
    public int GetPropVariationsCount(PropType propType) => PropModels.TryGetValue(propType, out var models) ? models.Length : 1;

    public string? GetPropModelName(PropType propType, int variation)
    {
        if (!PropModels.TryGetValue(propType, out var models))
            return "Props/Test/" + propType;
        // An out-of-range variation takes the nearest look: with three models, 5 gives index 2 and
        // -1 gives index 0. The empty list is handled first because Math.Clamp throws when its
        // maximum, here -1, is below its minimum.
        return models.Length == 0 ? null : models[Math.Clamp(variation, 0, models.Length - 1)];
    }

    public int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group) => SymptomCounts.TryGetValue(group, out int count) ? count : 0;

    static bool Find<T>(Dictionary<T, (string, string)> table, T type, out string materialName, out string spriteName) where T : notnull
    {
        // On a miss both names come back as empty strings and not null, so callers must go by the
        // returned bool.
        bool found = table.TryGetValue(type, out var names);
        (materialName, spriteName) = found ? names : ("", "");
        return found;
    }
}
