/*
 * Keeps the table of paints as static rows and finds a row from its paint type. The constructor
 * stores a row's values; the paint type sits in the derived class and is written later, when
 * CreatePaintDefinitions puts the rows into one map per surface. The map properties and the lookup
 * methods go through Maps, which builds the maps on first use, so callers need no set-up call.
 * OuterPaintDefinition finds its art by that type, so a row read straight from its static field
 * carries its type only once the maps exist.
 */
using Wardex.Platform;

/// <summary>
/// One paint of the outer wall, the inner walls or the floor: its name, its price (in one currency plus
/// blueprints) and the names of its material and shop picture in the art resources.
/// </summary>
public abstract class PaintDefinition
{
    readonly string nameKey;

    /// <summary>
    /// Takes no paint type: the row gets it from its map key in Fill, so the key is the one place
    /// where the two are tied together.
    /// </summary>
    protected PaintDefinition(string nameKey, int price, Currency currency, int blueprintsPrice, string materialName, string spriteName, bool isExtraContent)
    {
        this.nameKey = nameKey;
        Price = price;
        Currency = currency;
        BlueprintsPrice = blueprintsPrice;
        MaterialName = materialName;
        SpriteName = spriteName;
        IsExtraContent = isExtraContent;
    }

    public string MaterialName { get; }
    public string SpriteName { get; }
    public int Price { get; }
    public Currency Currency { get; }
    /// <summary>
    /// Charged on top of Price, not instead of it: Outer_Pink costs 15000 Regular and 5 blueprints.
    /// Zero means the paint needs none.
    /// </summary>
    public int BlueprintsPrice { get; }

    /// <summary>Limited-time content: offered only while the server's timed content allows it, unless owned.</summary>
    public bool IsExtraContent { get; }

    public string NameKey => nameKey;

    /// <summary>
    /// Derived classes may override this and the next two methods, while the properties keep giving
    /// the row's stored values.
    /// </summary>
    public virtual int GetPrice() => Price;
    public virtual Currency GetCurrency() => Currency;
    public virtual int GetBlueprintsPrice() => BlueprintsPrice;
    /// <summary>
    /// The base class holds no paint type to look up by, so each derived class supplies its own
    /// art; callers must be ready for null.
    /// </summary>
    public abstract ArtObject? GetMaterial();
    public abstract ArtObject? GetSprite();

    /// <summary>
    /// Looks the text up anew on each call and keeps no copy; nameKey is a localization key, not
    /// text to show.
    /// </summary>
    public string GetName() => LocalizationManager.GetText(nameKey);

    // The rows, one per paint.
    public static readonly OuterPaintDefinition Outer_Basic = new("OUTER_BASIC", 0, Currency.Regular, 0, "outer_basic", "outer_basic_sprite", false);
    public static readonly OuterPaintDefinition Outer_Pink = new("OUTER_PINK", 15000, Currency.Regular, 5, "outer_pink", "outer_pink_sprite", false);
    public static readonly OuterPaintDefinition Outer_Blue = new("OUTER_BLUE", 30, Currency.Premium, 0, "outer_blue", "outer_blue_sprite", false);
    /// <summary>
    /// Picture names follow no fixed pattern (here outer_wall_green, above outer_blue_sprite), so
    /// they are written out in full and cannot be derived from the material name.
    /// </summary>
    public static readonly OuterPaintDefinition Outer_Green = new("OUTER_GREEN", 25, Currency.Premium, 0, "outer_green", "outer_wall_green", false);
    /// <summary>
    /// The last argument marks the row as extra content; in these tables the Halloween rows alone
    /// set it.
    /// </summary>
    public static readonly OuterPaintDefinition Outer_Halloween_1 = new("OUTER_HALLOWEEN_1", 40, Currency.Premium, 0, "outer_halloween_1", "outer_wall_h1", true);
    public static readonly OuterPaintDefinition Outer_Halloween_2 = new("OUTER_HALLOWEEN_2", 35, Currency.Premium, 0, "outer_halloween_2", "outer_wall_h2", true);

    public static readonly WallPaintDefinition Wall_Basic = new("WALL_BASIC", 200, Currency.Regular, 0, "wall_basic", "wall_basic_sprite", false);
    public static readonly WallPaintDefinition Wall_Pink = new("WALL_PINK", 35, Currency.Premium, 0, "wall_pink", "wall_pink_sprite", false);
    public static readonly WallPaintDefinition Wall_Light_Blue = new("WALL_LIGHT_BLUE", 30, Currency.Premium, 0, "wall_light_blue", "wall_light_blue_sprite", false);
    public static readonly WallPaintDefinition Wall_Yellow = new("WALL_YELLOW", 25, Currency.Premium, 0, "wall_yellow", "wall_yellow_sprite", false);
    public static readonly WallPaintDefinition Wall_Halloween_1 = new("WALL_HALLOWEEN_1", 40, Currency.Premium, 0, "wall_h1", "wall_halloween_1", true);
    public static readonly WallPaintDefinition Wall_Halloween_2 = new("WALL_HALLOWEEN_2", 35, Currency.Premium, 0, "wall_h2", "wall_halloween_2", true);

    public static readonly FloorPaintDefinition Floor_Basic = new("FLOOR_BASIC", 200, Currency.Regular, 0, "floor_basic", "floor_basic_sprite", false);
    /// <summary>
    /// A row with a blueprint price: 20000 Regular plus 10 blueprints. The Premium rows in these
    /// tables all ask for 0 blueprints.
    /// </summary>
    public static readonly FloorPaintDefinition Floor_Light_Blue = new("FLOOR_LIGHT_BLUE", 20000, Currency.Regular, 10, "floor_light_blue", "floor_light_blue_sprite", false);
    public static readonly FloorPaintDefinition Floor_Green = new("FLOOR_GREEN", 50, Currency.Premium, 0, "floor_green", "floor_green_sprite", false);
    public static readonly FloorPaintDefinition Floor_Pink = new("FLOOR_PINK", 45, Currency.Premium, 0, "floor_pink", "floor_pink_sprite", false);
    public static readonly FloorPaintDefinition Floor_Light_Pink = new("FLOOR_LIGHT_PINK", 20000, Currency.Regular, 10, "floor_light_pink", "floor_light_pink_sprite", false);
    public static readonly FloorPaintDefinition Floor_Purple = new("FLOOR_PURPLE", 50, Currency.Premium, 0, "floor_purple", "floor_purple_sprite", false);
    public static readonly FloorPaintDefinition Floor_Red = new("FLOOR_RED", 45, Currency.Premium, 0, "floor_red", "floor_red_sprite", false);
    public static readonly FloorPaintDefinition Floor_Yellow = new("FLOOR_YELLOW", 50, Currency.Premium, 0, "floor_yellow", "floor_yellow_sprite", false);
    public static readonly FloorPaintDefinition Floor_Halloween_1 = new("FLOOR_HALLOWEEN_1", 70, Currency.Premium, 0, "floor_halloween_001", "floor_halloween_01_sprite", true);
    public static readonly FloorPaintDefinition Floor_Halloween_2 = new("FLOOR_HALLOWEEN_2", 60, Currency.Premium, 0, "floor_halloween_002", "floor_halloween_02_sprite", true);

    /// <summary>
    /// Null until the first call of Maps or CreatePaintDefinitions, which fills all three together.
    /// </summary>
    static Dictionary<OuterWallPaintType, OuterPaintDefinition>? outerWallsPaintDefinitions;
    static Dictionary<InnerWallPaintType, WallPaintDefinition>? innerWallsPaintDefinitions;
    static Dictionary<FloorPaintType, FloorPaintDefinition>? floorPaintDefinitions;

    public static IReadOnlyDictionary<OuterWallPaintType, OuterPaintDefinition> OuterWallsPaintDefinitions => Maps().Outer;
    public static IReadOnlyDictionary<InnerWallPaintType, WallPaintDefinition> InnerWallsPaintDefinitions => Maps().Inner;
    public static IReadOnlyDictionary<FloorPaintType, FloorPaintDefinition> FloorPaintDefinitions => Maps().Floor;

    /// <summary>
    /// Gives null for a type without a row, such as None, instead of throwing as the dictionary's
    /// indexer would.
    /// </summary>
    public static OuterPaintDefinition? GetOuterWallDefinition(OuterWallPaintType paintType) =>
        Maps().Outer.TryGetValue(paintType, out var row) ? row : null;

    public static WallPaintDefinition? GetInnerWallDefinition(InnerWallPaintType paintType) =>
        Maps().Inner.TryGetValue(paintType, out var row) ? row : null;

    public static FloorPaintDefinition? GetFloorDefinition(FloorPaintType paintType) =>
        Maps().Floor.TryGetValue(paintType, out var row) ? row : null;

    /// <summary>
    /// The one way to the maps for the properties and lookups above, so none of them can meet a map
    /// that is still null.
    /// </summary>
    static (Dictionary<OuterWallPaintType, OuterPaintDefinition> Outer, Dictionary<InnerWallPaintType, WallPaintDefinition> Inner,
        Dictionary<FloorPaintType, FloorPaintDefinition> Floor) Maps()
    {
        // One missing map is enough to rebuild all three; once they exist, later calls hand out
        // the same dictionaries.
        if (outerWallsPaintDefinitions == null || innerWallsPaintDefinitions == null || floorPaintDefinitions == null)
            CreatePaintDefinitions();
        // The null-forgiving marks hold because CreatePaintDefinitions assigns each of the three
        // fields before it returns.
        return (outerWallsPaintDefinitions!, innerWallsPaintDefinitions!, floorPaintDefinitions!);
    }

    /// <summary>Builds the three maps from paint type to row; each row learns the type it is stored under.</summary>
    public static void CreatePaintDefinitions()
    {
        // A new outer paint needs an enum value, a static row and an entry here; without the entry
        // GetOuterWallDefinition returns null for it and its PaintType stays None. Calling the
        // method again makes new dictionaries around the same row objects.
        outerWallsPaintDefinitions = Fill(new Dictionary<OuterWallPaintType, OuterPaintDefinition>
        {
            [OuterWallPaintType.Basic] = Outer_Basic,
            [OuterWallPaintType.Pink] = Outer_Pink,
            [OuterWallPaintType.Blue] = Outer_Blue,
            [OuterWallPaintType.Green] = Outer_Green,
            [OuterWallPaintType.Halloween_1] = Outer_Halloween_1,
            [OuterWallPaintType.Halloween_2] = Outer_Halloween_2,
        }, static (row, type) => row.PaintType = type);
        // The lambda is repeated for each map because PaintType has a different enum type in each
        // derived class and is not declared on the base.
        innerWallsPaintDefinitions = Fill(new Dictionary<InnerWallPaintType, WallPaintDefinition>
        {
            [InnerWallPaintType.Basic] = Wall_Basic,
            [InnerWallPaintType.Pink] = Wall_Pink,
            [InnerWallPaintType.Light_Blue] = Wall_Light_Blue,
            [InnerWallPaintType.Yellow] = Wall_Yellow,
            [InnerWallPaintType.Halloween_1] = Wall_Halloween_1,
            [InnerWallPaintType.Halloween_2] = Wall_Halloween_2,
        }, static (row, type) => row.PaintType = type);
        floorPaintDefinitions = Fill(new Dictionary<FloorPaintType, FloorPaintDefinition>
        {
            [FloorPaintType.Basic] = Floor_Basic,
            [FloorPaintType.Light_Blue] = Floor_Light_Blue,
            [FloorPaintType.Green] = Floor_Green,
            [FloorPaintType.Pink] = Floor_Pink,
            [FloorPaintType.Light_Pink] = Floor_Light_Pink,
            [FloorPaintType.Purple] = Floor_Purple,
            [FloorPaintType.Red] = Floor_Red,
            [FloorPaintType.Yellow] = Floor_Yellow,
            [FloorPaintType.Halloween_1] = Floor_Halloween_1,
            [FloorPaintType.Halloween_2] = Floor_Halloween_2,
        }, static (row, type) => row.PaintType = type);
    }

    /// <summary>
    /// Writes each key into its row through setType, then returns the same dictionary so that the
    /// caller can build and assign it in one expression. For Outer_Pink, stored under Pink, the
    /// call sets PaintType to Pink.
    /// </summary>
    static Dictionary<TKey, TRow> Fill<TKey, TRow>(Dictionary<TKey, TRow> map, Action<TRow, TKey> setType) where TKey : notnull
    {
        // Changes only the row objects, not the dictionary, so the enumeration stays valid. A row
        // belongs under one key only: under two, it would keep whichever type was written last.
        foreach (var pair in map)
            setType(pair.Value, pair.Key);
        return map;
    }
}
