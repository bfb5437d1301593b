/*
 * Exercises the art library on a small content root of its own, from reading the data to handing
 * out sprites, atlases and materials. The constructor writes the art data and then makes a host
 * over that root, and the tests ask ArtLibrary.Current for art and compare what comes back. An
 * error log runs alongside, because the library answers a miss with null or an empty list and the
 * log tells a reported miss from a silent one. Tests that need other data dispose the shared host
 * before they make another over a different root.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class ArtLibraryTests : IDisposable
{
    /// <summary>
    /// The names are out of alphabetical order on purpose of the order checks: a sheet keeps zeta
    /// first, while the coats must come back sorted. coin has its look in the shared looks, alpha
    /// has its own without a colour, and zeta and mid have none. gold_star is both a sprite and a
    /// material under one path, so a lookup must choose by kind.
    /// </summary>
    const string Icons = """
    {
      "looks": { "coin": { "shape": "Circle", "colour": "#F6C343", "label": "$" } },
      "sheets": [
        { "path": "Icons/test_sheet", "family": "ItemTile", "entries": [
          "zeta", { "name": "alpha", "shape": "Star", "label": "A" }, "coin", "mid" ] }
      ],
      "sprites": [ { "path": "Icons/medals", "family": "Medal", "entries": [ "gold_star", "bad_medal" ] } ],
      "materials": [
        { "path": "Prefabs/Staff/Materials", "entries": [ "coat_b", "coat_a", { "name": "coat_c", "colour": "#112233" } ] },
        { "path": "Icons/medals", "entries": [ "gold_star" ] }
      ]
    }
    """;

    readonly ArtContent content = new();
    readonly ArtHost host;
    readonly ArtTestLog log = new();

    public ArtLibraryTests()
    {
        // The data has to lie in the root before the host that reads from it is made.
        content.WithData(("icons", Icons));
        host = new ArtHost(content.Root);
    }

    /// <summary>
    /// Tests that swap hosts have already disposed this one, so disposing the host a second time
    /// must do no harm.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_sheet_keeps_its_order_and_gives_sprites_by_name()
    {
        var atlas = ArtLibrary.Current.LoadAtlas("Icons/test_sheet")!;

        Assert.Equal(["zeta", "alpha", "coin", "mid"], atlas.GetSprites().Select(s => s.Name));
        Assert.Equal(4, atlas.SpriteCount);
        // Position 1 is the second entry of the sheet, and the lookup by name hands out that same
        // object, not an equal copy.
        Assert.Same(atlas.GetSprites()[1], atlas.GetSprite("alpha"));
        Assert.Null(atlas.GetSprite("beta"));
        Assert.Equal(["zeta", "alpha", "coin", "mid"], ArtLibrary.Current.LoadAllSprites("Icons/test_sheet").Select(s => s.Name));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Looks_come_from_the_entry_then_the_shared_looks_then_the_name()
    {
        var atlas = ArtLibrary.Current.LoadAtlas("Icons/test_sheet")!;
        ArtObject alpha = atlas.GetSprite("alpha")!, coin = atlas.GetSprite("coin")!, zeta = atlas.GetSprite("zeta")!;

        Assert.Equal((ArtShape.Star, "A", ArtFamily.ItemTile, true), (alpha.Shape, alpha.Label, alpha.Family, alpha.IsDescribed));
        // The entry of alpha gives a shape and a label but no colour, so that one part is derived
        // from the name while the others stay as described.
        Assert.Equal(ArtFallback.ColourFor("alpha"), alpha.Colour);
        Assert.Equal((ArtShape.Circle, "$", new ArtColour(0xF6, 0xC3, 0x43)), (coin.Shape, coin.Label, coin.Colour));
        // Nothing describes zeta, so its shape and label are fallbacks and IsDescribed is false.
        Assert.Equal((ArtShape.RoundedSquare, ArtFallback.LabelFor("zeta"), false), (zeta.Shape, zeta.Label, zeta.IsDescribed));
        Assert.Equal(("Icons/test_sheet/zeta", ArtKind.Sprite), (zeta.Path, zeta.Kind));
        // A bare name takes the same look wherever the data describes it, else a derived one.
        Assert.Equal("$", ArtLibrary.Current.Describe("coin", ArtFamily.Icon).Label);
        Assert.Equal(ArtShape.Face, ArtLibrary.Current.Describe("somebody", ArtFamily.Portrait).Shape);
    }

    [Fact]
    public void Sprites_and_materials_load_by_path_and_folders_come_in_name_order()
    {
        var library = ArtLibrary.Current;

        ArtObject medal = library.LoadSprite("Icons/medals/gold_star")!;
        Assert.Equal((ArtKind.Sprite, ArtFamily.Medal, ArtShape.Medal), (medal.Kind, medal.Family, medal.Shape));
        // The path is the one just loaded as a sprite; the method called decides which of the two
        // kinds comes back.
        Assert.Equal(ArtKind.Material, library.LoadMaterial("Icons/medals/gold_star")!.Kind);
        Assert.Same(medal, library.LoadSprite("Icons/medals/gold_star"));
        // The data lists coat_b before coat_a, so this fails if a folder keeps the order of the
        // data as a sheet does.
        Assert.Equal(["coat_a", "coat_b", "coat_c"], library.LoadAllMaterials("Prefabs/Staff/Materials").Select(m => m.Name));
        Assert.Equal(new ArtColour(0x11, 0x22, 0x33), library.LoadMaterial("Prefabs/Staff/Materials/coat_c")!.Colour);
        Assert.Equal(ArtFamily.Material, library.LoadMaterial("Prefabs/Staff/Materials/coat_a")!.Family);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Find_gives_entries_of_sheets_folders_and_shared_looks_and_misses_without_a_log()
    {
        var library = ArtLibrary.Current;

        Assert.Equal("Icons/test_sheet/alpha", library.Find("Icons/test_sheet", "alpha")!.Path);
        ArtObject medal = library.Find("Icons/medals", "gold_star")!;
        Assert.Equal((ArtFamily.Medal, ArtKind.Sprite, "Icons/medals/gold_star"), (medal.Family, medal.Kind, medal.Path));
        // An empty container means the shared looks.
        Assert.Equal("$", library.Find("", "coin")!.Label);
        Assert.Null(library.Find("Icons/test_sheet", "beta"));
        Assert.Null(library.Find("Icons/medals", "silver_star"));
        Assert.Null(library.Find("", "somebody"));
        Assert.Null(library.Find("", "coat_c")); // described in a material folder, not a shared look
        Assert.Null(library.Find("Icons/nowhere", "alpha"));
        // A material folder's entries are no sprites.
        Assert.Null(library.Find("Prefabs/Staff/Materials", "coat_a"));
        // Find is the quiet lookup: the misses above leave no error, unlike those of the Load
        // methods.
        Assert.Empty(log.Errors);
        // coin stands in both the sheet and the shared looks but is listed once. gold_star is in
        // this list and in the material list, as it is declared as both.
        Assert.Equal(["alpha", "bad_medal", "coin", "gold_star", "mid", "zeta"], library.SpriteNames.Order(StringComparer.Ordinal));
        Assert.Equal(["coat_a", "coat_b", "coat_c", "gold_star"], library.MaterialNames.Order(StringComparer.Ordinal));
        Assert.Equal(["coin"], library.LookNames);
    }

    [Theory]
    [InlineData("Icons/medals/silver_star")]
    [InlineData("Icons/absent")]
    [InlineData("Prefabs/Nothing/Here")]
    public void A_path_holding_nothing_gives_null_and_one_error_naming_it(string path)
    {
        var library = ArtLibrary.Current;

        Assert.Null(library.Load(path));
        Assert.Null(library.LoadSprite(path));
        Assert.Null(library.LoadAtlas(path));
        Assert.Null(library.LoadTemplate(path));

        // Four loads, one error each: a miss is logged again for each call, even when the path is
        // the same.
        Assert.Equal(4, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Contains("'" + path + "'", e));
    }

    [Fact]
    public void A_material_is_not_found_as_a_sprite_and_unknown_folders_give_empty_lists()
    {
        var library = ArtLibrary.Current;

        Assert.Null(library.LoadSprite("Prefabs/Staff/Materials/coat_a"));
        Assert.Empty(library.LoadAllMaterials("Prefabs/Nurse/Materials"));
        Assert.Empty(library.LoadAllSprites("Icons/leagues/medals_atlas"));
        // One error for each of the three calls: an empty list is reported as a miss just as null
        // is.
        Assert.Equal(3, log.Errors.Count);
    }

    [Fact]
    public void An_image_file_stands_in_for_the_drawn_look_by_path_before_name()
    {
        // Two bytes are enough, since the library only hands out the path here and does not decode
        // the picture. mid gets a file under its full path and one under its bare name, to show
        // that the full path wins.
        content.WriteBytes("art/images/coin.png", [0x89, 0x50]);
        content.WriteBytes("art/images/Icons/test_sheet/mid.png", [0x89, 0x50]);
        content.WriteBytes("art/images/mid.png", [0x89, 0x50]);

        var atlas = ArtLibrary.Current.LoadAtlas("Icons/test_sheet")!;

        Assert.Equal(Path.Combine(content.Root, "art", "images", "coin.png"), atlas.GetSprite("coin")!.ImagePath);
        Assert.Equal(Path.Combine(content.Root, "art", "images", "Icons", "test_sheet", "mid.png"), atlas.GetSprite("mid")!.ImagePath);
        Assert.Null(atlas.GetSprite("zeta")!.ImagePath);
    }

    [Fact]
    public void Bad_data_is_logged_and_skipped_while_the_rest_loads()
    {
        using var other = new ArtContent();
        // The first document is cut off in the middle. The second parses, but holds an unknown
        // shape, an unreadable colour, an entry that is a number and a sheet without a path.
        other.WithData(
            ("broken", "{ \"sheets\": [ "),
            ("odd", """{ "sheets": [ { "path": "Icons/odd", "entries": [ { "name": "x", "shape": "Blobby", "colour": "pink" }, 7 ] }, { "entries": [] } ] }"""));
        // The shared host goes first, so that ArtLibrary.Current below belongs to the new one.
        host.Dispose();
        using var otherHost = new ArtHost(other.Root);
        using var lines = new ArtTestLog();

        var atlas = ArtLibrary.Current.LoadAtlas("Icons/odd")!;

        ArtObject x = atlas.GetSprite("x")!;
        Assert.Equal((ArtShape.Circle, ArtFallback.ColourFor("x")), (x.Shape, x.Colour));
        // The entry 7 has no name and is dropped, while x stays with fallbacks for its two bad
        // values.
        Assert.Equal(1, atlas.SpriteCount);
        Assert.Contains(lines.Errors, e => e.Contains("'art/broken' is malformed"));
        Assert.Contains(lines.Errors, e => e.Contains("unknown shape 'Blobby'"));
        Assert.Contains(lines.Errors, e => e.Contains("unreadable colour 'pink'"));
        Assert.Contains(lines.Errors, e => e.Contains("has no name"));
        Assert.Contains(lines.Errors, e => e.Contains("has no \"path\""));
    }

    [Fact]
    public void Without_art_data_every_load_misses()
    {
        // No WithData call, so this root has no art data at all.
        using var empty = new ArtContent();
        host.Dispose();
        using var emptyHost = new ArtHost(empty.Root);
        using var lines = new ArtTestLog();

        Assert.Null(ArtLibrary.Current.LoadAtlas("Icons/icons_ui"));
        Assert.Contains(lines.Errors, e => e.Contains("art/index"));
    }
}
