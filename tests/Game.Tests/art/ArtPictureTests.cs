/*
 * Checks the shipped content as the game sees it, through the art library and the resource cache
 * that a headless game host sets up. The paths to pictures, texts and maps are derived from that
 * host's content root, with the maps in a tools folder beside it. The walks over names, files and
 * map rows collect their problems in a list and assert at the end that it is empty, so one run
 * reports them together. PngSize reads just the header of a picture, while PngProblem builds on it
 * to check the whole file.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Text.RegularExpressions;
using Wardex.Platform;

/// <summary>
/// Lint of the shipped pictures: every art name the game can show has a picture that reads whole, every
/// picture file belongs to an art name, the emoji and icon maps and their pictures agree, and the licences
/// and credits travel along.
/// </summary>
[Collection("Game")]
public sealed partial class ArtPictureTests : IDisposable
{
    /// <summary>
    /// Pixels. Pictures in the two maps must be 128 x 128, except those with a banner frame, which
    /// are 256 x 128.
    /// </summary>
    const int PictureSize = 128;

    /// <summary>
    /// Must exist before a test touches ArtLibrary.Current or ResourcesManager.Instance, as making
    /// it configures the game; disposing it resets the game's statics.
    /// </summary>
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

    /// <summary>
    /// GetDirectoryName steps up to the parent only while the content root has no trailing
    /// separator; with one it would merely strip the separator and the path would point inside the
    /// content.
    /// </summary>
    string MapFile => Path.Combine(Path.GetDirectoryName(ContentRoot)!, "tools", "emoji-map.tsv");

    [Fact]
    public void Every_art_name_the_game_can_show_has_a_picture_that_decodes()
    {
        var art = ArtLibrary.Current;
        var failures = new List<string>();
        int names = 0;
        foreach (ArtGroup group in ResourcesManager.ShownArt(art))
            foreach (ArtName name in group.Names)
            {
                names++;
                // Find returns null for an unknown name without logging, so the miss has to be
                // recorded here.
                ArtObject? found = art.Find(name.Container, name.Name);
                if (found == null)
                    failures.Add(name + " is not in the art data");
                else if (found.ImagePath == null)
                    failures.Add(group.Title + ": " + name.Name + " has no picture under art/images");
                else if (PngProblem(found.ImagePath) is { } problem)
                    failures.Add(name.Name + ": " + Path.GetFileName(found.ImagePath) + " " + problem);
            }

        Assert.Empty(failures);
        Assert.Empty(log.Errors);
        // An empty list of shown art would pass both checks above, so a minimum count guards
        // against a walk that visits nothing.
        Assert.True(names > 400, "the game shows only " + names + " art names");
    }

    [Fact]
    public void Every_inline_icon_of_the_texts_is_a_picture_of_the_icon_atlas()
    {
        // Gathered from two places: the tags the code builds for each icon type and the tags
        // written in the English texts. The set keeps a name used in both once.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (IconType type in EnumUtil.GetValues<IconType>())
            if (InlineSprite().Match(UIUtil.GetInlineIcon(type)) is { Success: true } tag)
                names.Add(tag.Groups[1].Value);
        foreach (Match tag in InlineSprite().Matches(File.ReadAllText(Path.Combine(ContentRoot, "Localization", "english_csv"))))
            names.Add(tag.Groups[1].Value);
        SpriteAtlas? atlas = ArtLibrary.Current.LoadAtlas(ResourcesManager.UiIconAtlas);

        Assert.NotNull(atlas);
        // A known name proves that the pattern still matches the tags; with no names at all the
        // next check would pass.
        Assert.Contains("play", names);
        // The null test covers both a name missing from the atlas and a sprite that has no
        // picture.
        Assert.DoesNotContain(names, name => atlas.GetSprite(name)?.ImagePath == null);
    }

    [Fact]
    public void A_picture_file_taken_away_leaves_its_name_without_a_picture()
    {
        // The random part of the name keeps runs at the same time out of each other's folder.
        string copy = Path.Combine(Path.GetTempPath(), "wardex-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyFolder(ContentRoot, copy);
            File.Delete(Path.Combine(copy, "art", "images", "hud_gift.png"));
            // The first four bytes of a PNG signature and no more: the file exists, so the library
            // still hands out its path, but PngProblem must refuse it.
            File.WriteAllBytes(Path.Combine(copy, "art", "images", "hud_staff.png"), [0x89, (byte)'P', (byte)'N', (byte)'G']);
            // A library of its own over the copy, made after the files were changed, so
            // ArtLibrary.Current keeps serving the shipped content.
            var art = new ArtLibrary(new Wardex.Platform.ResourceStore(copy));
            ArtObject? gift = art.Find("Icons/hud", "hud_gift");
            ArtObject? staff = art.Find("Icons/hud", "hud_staff");

            Assert.NotNull(gift);
            Assert.Null(gift.ImagePath);
            Assert.NotNull(staff?.ImagePath);
            Assert.NotNull(PngProblem(staff.ImagePath));
            // The counter-check: the untouched original passes, so the problem found above comes
            // from the damage.
            Assert.Null(PngProblem(Path.Combine(ImageFolder, "hud_staff.png")));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void The_catalogue_holds_every_piece_of_art_the_cache_loads_once()
    {
        // Made a list because it is walked twice, once for the names and once for the duplicates.
        var catalogue = ResourcesManager.Catalogue(ArtLibrary.Current).SelectMany(g => g.Names).ToList();
        var listed = catalogue.Select(n => n.Name).ToHashSet();
        var cache = ResourcesManager.Instance;
        // Nulls are let in on purpose. A property that gives null does not match the material
        // pattern below, so it is added and fails the null check at the end.
        var loaded = new List<ArtObject?>();
        // Every single-sprite field (the materials are surfaces, not pictures).
        foreach (var property in typeof(ResourcesManager).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.PropertyType == typeof(ArtObject) && property.GetValue(cache) is not ArtObject { Kind: ArtKind.Material })
                loaded.Add((ArtObject?)property.GetValue(cache));
        loaded.AddRange(cache.WarehouseItemIcons!.Values);
        loaded.AddRange(cache.RoomIcons!.Values);
        loaded.AddRange(cache.PropIcons!.Values);
        loaded.AddRange(cache.SpecialSymptomIcons!.Values.SelectMany(s => s));
        // Twelve portrait numbers for each staff type, asked for the male gender only.
        foreach (PersonType staff in new[] { PersonType.Doctor, PersonType.Nurse, PersonType.Handyman })
            for (int i = 0; i < 12; i++)
                loaded.Add(cache.GetStaffPortrait(staff, PersonGender.Male, i));
        // Illness values of 100 and above are left out, as is None.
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
        // Three kinds of event with eight image numbers each, 24 requests in all.
        foreach (CityEventArtType type in new[] { CityEventArtType.Accident, CityEventArtType.Crowd, CityEventArtType.Epidemic })
            for (int i = 0; i < 8; i++)
                loaded.Add(cache.GetCityEventSplashImage(type, i));
        foreach (FloorPaintType paint in EnumUtil.GetValues<FloorPaintType>())
            if (paint != FloorPaintType.None)
                loaded.Add(cache.GetPaintSprite(paint));
        for (int i = 0; i < 6; i++)
            loaded.Add(cache.GetCellFilthSprite(i));

        // Has to come before the next check, which reads the name of each piece and would throw on
        // a null.
        Assert.All(loaded, Assert.NotNull);
        // Compares bare names, so a piece counts as listed whichever container the catalogue gives
        // for it.
        Assert.Empty(loaded.Select(a => a!.Name).Where(n => !listed.Contains(n)).Distinct());
        // Groups by the whole entry, container included, not by the bare name.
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
        // The last arm serves "illness portrait" and also catches a misspelt word, which would
        // then be compared with the Common Cold picture.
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

        // The expected files lie directly in the image folder. A missing piece of art gives null
        // here and fails the comparison instead of throwing.
        Assert.Equal(Path.Combine(ImageFolder, picture + ".png"), art?.ImagePath);
    }

    [Fact]
    public void Every_picture_file_belongs_to_a_sprite_of_the_art_data()
    {
        var art = ArtLibrary.Current;
        var orphans = new List<string>();
        foreach (string file in Directory.GetFiles(ImageFolder, "*.png", SearchOption.AllDirectories))
        {
            // Turns the file into an art path with forward slashes and no extension, so
            // Icons\hud\gift.png becomes Icons/hud/gift on any platform.
            string relative = Path.GetRelativePath(ImageFolder, file).Replace('\\', '/')[..^".png".Length];
            // Is -1 for a file directly in the folder, which must then be the name of a sprite and
            // not also of a material. Otherwise it splits the path for Find: Icons/hud/gift gives
            // the container Icons/hud and the name gift.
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
            // Blank lines and lines starting with # are not rows and do not count towards the
            // minimum below.
            if (line.Length == 0 || line[0] == '#')
                continue;
            rows++;
            string[] fields = line.Split('\t');
            // A row with the wrong number of columns is skipped after it is reported, because the
            // fields read next might not exist. The fifth column is counted but not checked.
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
            // A badge may be a lone hyphen, meaning none; the emoji itself must always be given.
            if (!CodePoints().IsMatch(emoji) || (badge != "-" && !CodePoints().IsMatch(badge)))
                problems.Add(name + " has unreadable code points " + emoji + " / " + badge);
            if (!Frame().IsMatch(frame))
                problems.Add(name + " has an unknown frame " + frame);
            string picture = Path.Combine(ImageFolder, name + ".png");
            // Without a file there is no size to read, so the row ends here.
            if (!File.Exists(picture))
            {
                problems.Add(name + " has no picture: run tools/make-emoji-art.sh");
                continue;
            }
            (int width, int height) = PngSize(File.ReadAllBytes(picture));
            // A banner frame doubles the width, to 256, and leaves the height at 128.
            int expectedWidth = frame.StartsWith("banner:", StringComparison.Ordinal) ? 2 * PictureSize : PictureSize;
            // A file that is not a PNG has the size 0 x 0 and is reported here as well.
            if ((width, height) != (expectedWidth, PictureSize))
                problems.Add(name + " is " + width + " x " + height + ", not " + expectedWidth + " x " + PictureSize);
        }

        Assert.Empty(problems);
        // Keeps an emptied or cut-off map from passing with no problems found.
        Assert.True(rows > 250, "the map has only " + rows + " rows");
    }

    [Fact]
    public void Every_row_of_the_icon_map_names_an_art_name_once_and_has_its_picture()
    {
        var art = ArtLibrary.Current;
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int rows = 0;
        foreach (string line in File.ReadLines(Path.Combine(Path.GetDirectoryName(ContentRoot)!, "tools", "icon-map.tsv")))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            rows++;
            string[] fields = line.Split('\t');
            // The length is tested first, so the third field is read only when the row has four.
            if (fields.Length != 4 || !IconFrame().IsMatch(fields[2]))
            {
                problems.Add("not a row of name, icon, frame and comment: " + line);
                continue;
            }
            // Add runs for unknown names too, so a name counts as seen from its first row on and a
            // repeat is caught in either case.
            if (!seen.Add(fields[0]) || !art.SpriteNames.Contains(fields[0]))
                problems.Add(fields[0] + " is mapped twice or is no art name");
            string picture = Path.Combine(ImageFolder, fields[0] + ".png");
            // The file is read only if it exists. A missing picture, a file that is no PNG and a
            // wrong size all give the same message.
            if (!File.Exists(picture) || PngSize(File.ReadAllBytes(picture)) != (PictureSize, PictureSize))
                problems.Add(fields[0] + " has no " + PictureSize + " px picture: run tools/make-icon-art.sh");
        }

        Assert.Empty(problems);
        Assert.True(rows >= 16, "the icon map has only " + rows + " rows");
    }

    /// <summary>
    /// Phrases are matched exactly, case included, in files that must lie in the image folder
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("LICENSE-twemoji.txt", new[] { "Twemoji", "Attribution 4.0 International", "Section 3 – License Conditions" })]
    [InlineData("ATTRIBUTION.md", new[] { "Twemoji", "CC BY 4.0", "creativecommons.org/licenses/by/4.0" })]
    [InlineData("LICENSE-tabler-icons.txt", new[] { "@tabler/icons", "MIT License", "Paweł Kuna", "THE SOFTWARE IS PROVIDED \"AS IS\"" })]
    [InlineData("ATTRIBUTION-icons.md", new[] { "Tabler Icons", "MIT licence", "tools/make-drawn-art.py", "DejaVu Sans Bold" })]
    public void The_licences_and_the_credits_lie_beside_the_pictures(string file, string[] phrases)
    {
        string text = File.ReadAllText(Path.Combine(ImageFolder, file));

        Assert.All(phrases, phrase => Assert.Contains(phrase, text));
    }

    [Fact]
    public void The_settings_credits_name_every_picture_set()
    {
        string table = File.ReadAllText(Path.Combine(ContentRoot, "Localization", "english_csv"));
        // The closing quote is part of the prefix, so a longer key that begins with this one does
        // not match. Single throws unless exactly one line has the key, and the whole text must
        // stand on that line.
        string credits = table.Split('\n').Single(line => line.StartsWith("\"" + LocalizationKeys.SettingsUiCreditsText + "\"", StringComparison.Ordinal));

        Assert.Contains("Twemoji", credits);
        Assert.Contains("Tabler Icons", credits);
    }

    // What is wrong with a PNG file, or null when it reads whole: the signature, the header, each chunk's
    // checksum, and the image data inflating to exactly the rows its header promises.
    static string? PngProblem(string path)
    {
        byte[] png = File.ReadAllBytes(path);
        (int width, int height) = PngSize(png);
        // PngSize gives 0 x 0 for anything that is no PNG, and a size too big for an int turns
        // negative in its cast; both end here.
        if (width <= 0 || height <= 0)
            return "is no PNG";
        // Offsets into the header chunk, whose data starts at byte 16: width and height take eight
        // bytes, then come the bit depth, the colour type and, at 28, the interlace method.
        byte bitDepth = png[24], colourType = png[25], interlace = png[28];
        // Samples per pixel: grey 1, RGB 3, palette index 1, grey with alpha 2, RGBA 4. Zero marks
        // a type that PNG does not define.
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        // Interlaced images are refused because the byte count further down holds only for rows
        // stored in a single pass.
        if (channels == 0 || interlace != 0)
            return "has an unexpected colour type " + colourType + " or interlacing";
        using var data = new MemoryStream();
        // Chunks start right after the eight signature bytes.
        int at = 8;
        bool ended = false;
        while (!ended)
        {
            // A chunk takes twelve bytes besides its data: length, type and checksum, four each. A
            // file without an IEND chunk runs out of bytes and ends here.
            if (at + 12 > png.Length)
                return "ends inside a chunk";
            // The length is unsigned in the file, so a value beyond the int range shows up as
            // negative.
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length)
                return "has a chunk longer than the file";
            // The checksum covers the type and the data but not the length, so the slice starts
            // four bytes into the chunk.
            ReadOnlySpan<byte> typeAndData = png.AsSpan(at + 4, 4 + length);
            if (Crc32(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)))
                return "has a damaged " + System.Text.Encoding.ASCII.GetString(typeAndData[..4]) + " chunk";
            // The image data may be split over several IDAT chunks that form one compressed
            // stream, so they are joined before inflating.
            if (typeAndData[..4].SequenceEqual("IDAT"u8))
                data.Write(typeAndData[4..]);
            ended = typeAndData[..4].SequenceEqual("IEND"u8);
            at += 12 + length;
        }
        // A byte count, despite the name: each row has one filter byte and its pixel bits rounded
        // up to whole bytes. A 128 x 128 RGBA picture with 8 bits a sample has 1 + 512 bytes a
        // row, 65,664 in all. The long arithmetic keeps big sizes from overflowing.
        long rows = (long)height * (1 + ((long)width * channels * bitDepth + 7) / 8);
        // Writing left the position at the end, where the inflater would find nothing to read.
        data.Position = 0;
        using var inflate = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionMode.Decompress);
        long read = 0;
        var buffer = new byte[65536];
        try
        {
            // Read may return less than the buffer holds, so the counts are summed until it gives
            // 0 at the end of the stream.
            for (int n; (n = inflate.Read(buffer)) > 0;)
                read += n;
        }
        catch (InvalidDataException)
        {
            return "has image data that does not inflate";
        }
        return read == rows ? null : "inflates to " + read + " bytes, not " + rows;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table. It starts with all bits set
    /// and is inverted at the end, so an empty input gives 0.
    /// </summary>
    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // One turn for each bit of the byte, lowest first; the polynomial is mixed in when the
            // bit shifted out is 1.
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create the folder it writes to.
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        // Needed when the source has no subfolders; if the target already exists the call does
        // nothing.
        Directory.CreateDirectory(to);
        // Files below a folder named Audio are left out, though the folder itself is still made.
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (!file.Contains(Path.DirectorySeparatorChar + "Audio" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>
    /// Width and height from the header, or 0 x 0 when the bytes do not begin like a PNG.
    /// </summary>
    static (int Width, int Height) PngSize(byte[] png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        // Width and height end at byte 24, so a shorter file is refused before anything is sliced.
        // The type of the first chunk stands at byte 12, after the signature and the chunk length.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return (0, 0);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
    }

    /// <summary>
    /// Groups of two to six lower-case hex digits joined by hyphens, such as 1f468-200d-2695.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{2,6}(-[0-9a-f]{2,6})*$")]
    private static partial Regex CodePoints();

    /// <summary>
    /// Accepts a backslash and any number of quotes before the name, so it matches a plain tag as
    /// well as one whose quotes are escaped or doubled in the text table. The first group is the
    /// bare name.
    /// </summary>
    [GeneratedRegex("<sprite name=\\\\?\"*([A-Za-z0-9_]+)")]
    private static partial Regex InlineSprite();

    /// <summary>
    /// Each of the three frames needs a colour, as in disc:#1A2B3C.
    /// </summary>
    [GeneratedRegex("^(button|disc|plain):#[0-9A-Fa-f]{6}$")]
    private static partial Regex IconFrame();

    /// <summary>
    /// A hyphen and grey stand alone, while disc and banner must carry a six-digit colour.
    /// </summary>
    [GeneratedRegex("^(-|grey|disc:#[0-9A-Fa-f]{6}|banner:#[0-9A-Fa-f]{6})$")]
    private static partial Regex Frame();
}
