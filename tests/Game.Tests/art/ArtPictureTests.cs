using System.Buffers.Binary;
using System.Reflection;
using System.Text.RegularExpressions;

/// <summary>
/// Lint of the shipped pictures: every art name the tables ask for shows a picture or a drawn look, every
/// picture file belongs to an art name, the emoji map and its pictures agree, and the licence travels along.
/// </summary>
[Collection("Game")]
public sealed partial class ArtPictureTests : IDisposable
{
    const int PictureSize = 128;

    readonly GameTestHost host = new();
    readonly ArtTestLog log = new();

    // The shop pack icons load only while no hospital is loading or saving.
    public ArtPictureTests() => GameStateManager.IsLoadingSavingHospital = false;

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    string ContentRoot => host.Host.Resources.ContentRoot;

    string ImageFolder => Path.Combine(ContentRoot, "art", "images");

    string MapFile => Path.Combine(Path.GetDirectoryName(ContentRoot)!, "tools", "emoji-map.tsv");

    [Fact]
    public void Every_name_the_tables_ask_for_shows_a_picture_or_a_drawn_look()
    {
        var art = ArtLibrary.Current;
        var failures = new List<string>();
        int names = 0, pictures = 0;
        foreach (ArtGroup group in ResourcesManager.Catalogue(art))
            foreach (ArtName name in group.Names)
            {
                names++;
                ArtObject? found = art.Find(name.Container, name.Name);
                if (found == null)
                    failures.Add(name + " is not in the art data");
                else if (found.ImagePath != null)
                {
                    pictures++;
                    if (!File.Exists(found.ImagePath))
                        failures.Add(name + " names a missing picture " + found.ImagePath);
                }
                else if (!found.IsDescribed)
                    failures.Add(name + " has neither a picture nor a look in the art data");
            }
        foreach (string look in art.LookNames)
            if (art.Find("", look) is not { } found || (found.ImagePath == null && !found.IsDescribed))
                failures.Add("the template picture " + look + " has no look");

        Assert.Empty(failures);
        Assert.Empty(log.Errors);
        Assert.True(names > 300, "the catalogue lists only " + names + " names");
        Assert.True(pictures > 250, "only " + pictures + " names have pictures");
    }

    [Fact]
    public void The_catalogue_holds_every_piece_of_art_the_cache_loads_once()
    {
        var catalogue = ResourcesManager.Catalogue(ArtLibrary.Current).SelectMany(g => g.Names).ToList();
        var listed = catalogue.Select(n => n.Name).ToHashSet();
        var cache = ResourcesManager.Instance;
        var loaded = new List<ArtObject?>();
        // Every single-sprite field (the materials are surfaces, not pictures).
        foreach (var property in typeof(ResourcesManager).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.PropertyType == typeof(ArtObject) && property.GetValue(cache) is not ArtObject { Kind: ArtKind.Material })
                loaded.Add((ArtObject?)property.GetValue(cache));
        loaded.AddRange(cache.WarehouseItemIcons!.Values);
        loaded.AddRange(cache.RoomIcons!.Values);
        loaded.AddRange(cache.PropIcons!.Values);
        loaded.AddRange(cache.SpecialSymptomIcons!.Values.SelectMany(s => s));
        foreach (PersonType staff in new[] { PersonType.Doctor, PersonType.Nurse, PersonType.Handyman })
            for (int i = 0; i < 12; i++)
                loaded.Add(cache.GetStaffPortrait(staff, PersonGender.Male, i));
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
            if (illness != IllnessType.None && (int)illness < 100)
                loaded.Add(cache.GetIllnessPortrait(illness));
        foreach (PatientSubClass subclass in EnumUtil.GetValues<PatientSubClass>())
            if (subclass != PatientSubClass.None)
                loaded.Add(cache.GetSubclassPortrait(subclass));
        foreach (CoinPackageType pack in EnumUtil.GetValues<CoinPackageType>())
            loaded.Add(cache.GetCoinPackageIcon(pack));
        foreach (DiamondPackageType pack in EnumUtil.GetValues<DiamondPackageType>())
            loaded.Add(cache.GetDiamondPackageIcon(pack));
        for (int league = 0; league < 8; league++)
            loaded.Add(cache.GetLeagueMedal(league));
        foreach (string beauty in ResourcesManager.Definitions.GetBeautyIconNames())
            loaded.Add(cache.GetBeautyLevelIcon(beauty));
        foreach (DetailedTutorialType topic in EnumUtil.GetValues<DetailedTutorialType>())
            loaded.Add(cache.GetDetailedTutorialIcon(topic));
        foreach (CityEventArtType type in new[] { CityEventArtType.Accident, CityEventArtType.Crowd, CityEventArtType.Epidemic })
            for (int i = 0; i < 8; i++)
                loaded.Add(cache.GetCityEventSplashImage(type, i));
        foreach (FloorPaintType paint in EnumUtil.GetValues<FloorPaintType>())
            if (paint != FloorPaintType.None)
                loaded.Add(cache.GetPaintSprite(paint));
        for (int i = 0; i < 6; i++)
            loaded.Add(cache.GetCellFilthSprite(i));

        Assert.All(loaded, Assert.NotNull);
        Assert.Empty(loaded.Select(a => a!.Name).Where(n => !listed.Contains(n)).Distinct());
        Assert.Empty(catalogue.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("nurse", "0_nurse_00")]
    [InlineData("female doctor", "0_nurse_00")]
    [InlineData("room", "gp_ui")]
    [InlineData("splash", "earthquake")]
    [InlineData("crafted cure", "Omega_3")]
    [InlineData("illness portrait", "Common Cold")]
    public void The_cache_hands_out_the_picture_of_the_name(string what, string picture)
    {
        var cache = ResourcesManager.Instance;
        ArtObject? art = what switch
        {
            "coin" => cache.CoinSprite,
            "nurse" => cache.GetStaffPortrait(PersonType.Nurse, PersonGender.Female, 0),
            "female doctor" => cache.GetStaffPortrait(PersonType.Doctor, PersonGender.Female, 0),
            "room" => cache.GetRoomIcon(RoomType.GP),
            "splash" => cache.GetCityEventSplashImage(CityEventArtType.Accident, 0),
            "crafted cure" => cache.WarehouseItemIcons![WarehouseItemType.Craft_Omega3],
            _ => cache.GetIllnessPortrait(IllnessType.CommonCold),
        };

        Assert.Equal(Path.Combine(ImageFolder, picture + ".png"), art?.ImagePath);
    }

    [Fact]
    public void Every_picture_file_belongs_to_a_sprite_of_the_art_data()
    {
        var art = ArtLibrary.Current;
        var orphans = new List<string>();
        foreach (string file in Directory.GetFiles(ImageFolder, "*.png", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(ImageFolder, file).Replace('\\', '/')[..^".png".Length];
            int slash = relative.LastIndexOf('/');
            // A picture directly in the folder stands in for a name; one in a subfolder for that path only.
            bool named = slash < 0
                ? art.SpriteNames.Contains(relative) && !art.MaterialNames.Contains(relative)
                : art.Find(relative[..slash], relative[(slash + 1)..]) != null;
            if (!named)
                orphans.Add(relative);
        }

        Assert.Empty(orphans);
    }

    [Fact]
    public void Every_row_of_the_emoji_map_names_an_art_name_once_and_has_its_picture()
    {
        var art = ArtLibrary.Current;
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int rows = 0;
        foreach (string line in File.ReadLines(MapFile))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            rows++;
            string[] fields = line.Split('\t');
            if (fields.Length != 5)
            {
                problems.Add("not five columns: " + line);
                continue;
            }
            var (name, emoji, badge, frame) = (fields[0], fields[1], fields[2], fields[3]);
            if (!seen.Add(name))
                problems.Add(name + " is mapped twice");
            if (!art.SpriteNames.Contains(name))
                problems.Add(name + " is no art name");
            if (!CodePoints().IsMatch(emoji) || (badge != "-" && !CodePoints().IsMatch(badge)))
                problems.Add(name + " has unreadable code points " + emoji + " / " + badge);
            if (!Frame().IsMatch(frame))
                problems.Add(name + " has an unknown frame " + frame);
            string picture = Path.Combine(ImageFolder, name + ".png");
            if (!File.Exists(picture))
            {
                problems.Add(name + " has no picture: run tools/make-emoji-art.sh");
                continue;
            }
            (int width, int height) = PngSize(File.ReadAllBytes(picture));
            int expectedWidth = frame.StartsWith("banner:", StringComparison.Ordinal) ? 2 * PictureSize : PictureSize;
            if ((width, height) != (expectedWidth, PictureSize))
                problems.Add(name + " is " + width + " x " + height + ", not " + expectedWidth + " x " + PictureSize);
        }

        Assert.Empty(problems);
        Assert.True(rows > 250, "the map has only " + rows + " rows");
    }

    [Fact]
    public void The_licence_and_the_attribution_lie_beside_the_pictures()
    {
        string licence = File.ReadAllText(Path.Combine(ImageFolder, "LICENSE-twemoji.txt"));
        string attribution = File.ReadAllText(Path.Combine(ImageFolder, "ATTRIBUTION.md"));

        Assert.Contains("Twemoji", licence);
        Assert.Contains("Attribution 4.0 International", licence);
        Assert.Contains("Section 3 – License Conditions", licence);
        Assert.Contains("Twemoji", attribution);
        Assert.Contains("CC BY 4.0", attribution);
        Assert.Contains("creativecommons.org/licenses/by/4.0", attribution);
    }

    static (int Width, int Height) PngSize(byte[] png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return (0, 0);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
    }

    [GeneratedRegex("^[0-9a-f]{2,6}(-[0-9a-f]{2,6})*$")]
    private static partial Regex CodePoints();

    [GeneratedRegex("^(-|disc:#[0-9A-Fa-f]{6}|banner:#[0-9A-Fa-f]{6})$")]
    private static partial Regex Frame();
}
