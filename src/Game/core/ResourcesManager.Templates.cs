/*
 * Fills the part of the cache that holds scene templates, placement and paint materials, filth
 * sprites, particles and layout texts. LoadAssets runs the Load methods in a fixed order; each
 * reads from the shared art library by path and keeps the result in a property or table that stays
 * null, or empty for the filth sprites, until then. In test mode LoadAssets returns before these
 * steps, so nothing here is filled eagerly. A missing asset becomes null instead of stopping the
 * load, and only the particle table and the paints log it, so callers must accept null. Paint
 * materials can also trigger their own load on first lookup, while paint sprites only read what is
 * already there.
 */
using Wardex.Platform;

// The template, particle, material, layout and paint steps of the eager load, and their lookups.
// Templates whose root carries a pooled component (filth marks, thought bubbles, particles) are kept
// as that root component: the part of the game that owns the component's behaviour derives it from
// ScenePoolObject and registers its own builder for the path (TemplateLibrary.Register).
public sealed partial class ResourcesManager
{
    public const string FilthAtlas = "Icons/dirt_atlas";
    public const string StartingLayoutName = "starting_layout";
    public const string FullLayoutName = "full_layout";
    public const string GrayscaleMaterialPath = "Materials/Grayscale";
    /// <summary>
    /// The paint folders end in a slash because the material or sprite name from the definitions is
    /// appended to them directly.
    /// </summary>
    public const string OuterPaintFolder = "Paint/Outer/";
    public const string InnerPaintFolder = "Paint/Wall/";
    public const string FloorPaintFolder = "Paint/Floor/";
    public const string ClaimParticlePath = "Particles/Claim/ClaimFlyParticle";
    public const string WorldTextParticlePath = "Particles/World/TextParticlesUp";

    /// <summary>
    /// LoadParticles turns each row into one entry of WorldVFXTemplates. An effect type without a
    /// row gets no key there and no error in the log, and if a type were listed twice the later row
    /// would win.
    /// </summary>
    static readonly (WorldVFXType Type, string Path)[] worldParticlePaths =
    [
        (WorldVFXType.PatientHeal, "Particles/World/HealMobile"),
        (WorldVFXType.SmokePoof, "Particles/World/Poof_01"),
        (WorldVFXType.StarPoof, "Particles/World/StarPoof_01"),
        (WorldVFXType.StarBurstGreen, "Particles/World/StarBlastGreen_Mobile"),
        (WorldVFXType.StarBlueBlast, "Particles/World/StarPoof_Blue"),
        (WorldVFXType.DeathSmokePoof, "Particles/World/Patient_death"),
        (WorldVFXType.PatientBoosterPositive, "Particles/World/PatientBoosterPositive"),
        (WorldVFXType.PatientBoosterNegative, "Particles/World/PatientBoosterNegative"),
        (WorldVFXType.WorldSpriteUp, "Particles/World/SpriteParticlesUp"),
        (WorldVFXType.FireworksLarge, "Particles/World/FireworksLarge"),
    ];

    /// <summary>The template path of each regular world effect.</summary>
    public static IReadOnlyList<(WorldVFXType Type, string Path)> WorldParticlePaths => worldParticlePaths;

    /// <summary>
    /// Starts as an empty array, not null, so GetCellFilthSprite can test the length alone before
    /// the load and after a failed atlas load.
    /// </summary>
    ArtObject?[] cellFilthSprites = [];

    // Step 2
    public SceneObject? BlockObjectTemplate { get; private set; }
    /// <summary>
    /// Null both when the template is missing and when its root carries no ScenePoolObject.
    /// </summary>
    public ScenePoolObject? CellFilthTemplate { get; private set; }

    // Step 4
    public ArtObject? ValidPlacementMaterial { get; private set; }
    public ArtObject? InvalidPlacementMaterial { get; private set; }
    public ArtObject? InfoPlacementMaterial { get; private set; }
    public SceneObject? HorizontalMovementBarTemplate { get; private set; }
    public SceneObject? FingerHeldBarTemplate { get; private set; }
    public ScenePoolObject? ThoughtBubbleTemplate { get; private set; }

    // Step 5
    public SceneObject? SimpleDisplayCardTemplate { get; private set; }
    public SceneObject? PatientNeedCard { get; private set; }
    public SceneObject? ManualCureDecisionButtonTemplate { get; private set; }
    public SceneObject? HiringListItemTemplate { get; private set; }
    public SceneObject? PatientLibraryListItemTemplate { get; private set; }
    public SceneObject? StreakRewardCardTemplate { get; private set; }
    public SceneObject? ProducableWhItemTemplate { get; private set; }
    public SceneObject? StoredWhItemTemplate { get; private set; }
    public SceneObject? OverflowWhItemTemplate { get; private set; }
    public SceneObject? DiscoveredRecipeWhItemTemplate { get; private set; }
    public SceneObject? WarehouseProductionSlotTemplate { get; private set; }

    // Step 8: hospital save records in their JSON text
    public string? StartingLayoutAsset { get; private set; }
    /// <summary>
    /// Filled only when WardexSettings.IsDebug is on; otherwise it stays null after the load.
    /// </summary>
    public string? FullLayoutAsset { get; private set; }

    // Step 9
    public Dictionary<WorldVFXType, ScenePoolObject?>? WorldVFXTemplates { get; private set; }
    /// <summary>
    /// This template and the claim particle are kept outside WorldVFXTemplates because they have no
    /// WorldVFXType row of their own in the path table.
    /// </summary>
    public ScenePoolObject? WorldTextUpParticleTemplate { get; private set; }
    public ScenePoolObject? ClaimParticleTemplate { get; private set; }

    // Step 10
    public ArtObject? GrayscaleMat { get; private set; }

    // Step 11
    public Dictionary<OuterWallPaintType, ArtObject?>? OuterWallPaintMaterials { get; private set; }
    /// <summary>
    /// The six paint tables share three states: a null table means the paints are not loaded yet,
    /// an absent key means the type was skipped (None), and a null value means the load was tried
    /// and failed.
    /// </summary>
    public Dictionary<OuterWallPaintType, ArtObject?>? OuterWallPaintSprites { get; private set; }
    public Dictionary<InnerWallPaintType, ArtObject?>? InnerWallPaintMaterials { get; private set; }
    public Dictionary<InnerWallPaintType, ArtObject?>? InnerWallPaintSprites { get; private set; }
    public Dictionary<FloorPaintType, ArtObject?>? FloorPaintMaterials { get; private set; }
    public Dictionary<FloorPaintType, ArtObject?>? FloorPaintSprites { get; private set; }

    void LoadGridTemplates()
    {
        BlockObjectTemplate = PlainTemplate("Prefabs/Grid/Block");
        CellFilthTemplate = PooledTemplate("Prefabs/Grid/CellFilth");
        SpriteAtlas? filth = art.LoadAtlas(FilthAtlas);
        // Without the atlas the sprite array stays empty; the two templates above are already set
        // and remain usable.
        if (filth == null)
            return;
        // The array is sized from the atlas first because GetSprites fills an array the caller
        // supplies.
        cellFilthSprites = new ArtObject?[filth.SpriteCount];
        filth.GetSprites(cellFilthSprites);
    }

    /// <summary>A filth sprite: a negative index counts as 0, an index beyond the sprites wraps round; null without sprites.</summary>
    public ArtObject? GetCellFilthSprite(int index)
    {
        // This guard must come before the wrap: Wrapped takes the index modulo the count, and a
        // count of 0 would throw a divide-by-zero exception.
        if (cellFilthSprites.Length == 0)
            return null;
        // With 4 sprites, index 6 gives 6 % 4 = 2 and index -3 is raised to 0. Without Math.Max,
        // Wrapped would turn -3 into 1 instead, counting from the end.
        return cellFilthSprites[Wrapped(Math.Max(index, 0), cellFilthSprites.Length)];
    }

    /// <summary>
    /// A path that fails here leaves its property null without a log line.
    /// </summary>
    void LoadWorldUITemplates()
    {
        ValidPlacementMaterial = Material("Materials/floor/valid_placement");
        InvalidPlacementMaterial = Material("Materials/floor/invalid_placement");
        InfoPlacementMaterial = Material("Materials/floor/info_placement");
        HorizontalMovementBarTemplate = PlainTemplate("Prefabs/World/HorizontalMovementBar");
        FingerHeldBarTemplate = PlainTemplate("Prefabs/World/FingerDownBar");
        ThoughtBubbleTemplate = PooledTemplate("Prefabs/World/ThoughtBubble");
    }

    void LoadScreenUITemplates()
    {
        SimpleDisplayCardTemplate = PlainTemplate("Prefabs/UI/Hospital/leveup_unlocked_item_card");
        PatientNeedCard = PlainTemplate("Prefabs/UI/People/patient_need_card");
        ManualCureDecisionButtonTemplate = PlainTemplate("Prefabs/UI/Manual cure/manual_cure_decision_card");
        HiringListItemTemplate = PlainTemplate("Prefabs/UI/People/Staff/hiring_list_item");
        PatientLibraryListItemTemplate = PlainTemplate("Prefabs/UI/People/patient_card_list_item");
        StreakRewardCardTemplate = PlainTemplate("Prefabs/UI/Hospital/streak_reward_card_item");
        LoadWhItemTemplates();
    }

    void LoadWhItemTemplates()
    {
        const string folder = "Prefabs/UI/Warehouse/items/";
        ProducableWhItemTemplate = PlainTemplate(folder + "producable_wh_item");
        StoredWhItemTemplate = PlainTemplate(folder + "wh_stored_item");
        OverflowWhItemTemplate = PlainTemplate(folder + "wh_overflow_item");
        DiscoveredRecipeWhItemTemplate = PlainTemplate(folder + "small_crafting_item");
        WarehouseProductionSlotTemplate = PlainTemplate(folder + "medical_store_production_slot");
    }

    void LoadLayoutAssets()
    {
        StartingLayoutAsset = art.LoadText(StartingLayoutName);
        // The full layout is read in debug mode only, so a normal run never asks the library for
        // it.
        if (WardexSettings.IsDebug)
            FullLayoutAsset = art.LoadText(FullLayoutName);
    }

    void LoadParticles()
    {
        WorldVFXTemplates = new Dictionary<WorldVFXType, ScenePoolObject?>();
        // The key is stored even when the template is null, so finding a type in the table does
        // not prove that it has a usable template.
        foreach (var (type, path) in worldParticlePaths)
            WorldVFXTemplates[type] = PooledTemplate(path);
        foreach (var pair in WorldVFXTemplates)
            if (pair.Value == null)
                Log.Error("Failed to load particle for key " + pair.Key);
        // These two are loaded after the check above, so a failure here is not logged.
        WorldTextUpParticleTemplate = PooledTemplate(WorldTextParticlePath);
        ClaimParticleTemplate = PooledTemplate(ClaimParticlePath);
    }

    void LoadMaterials()
    {
        GrayscaleMat = art.LoadMaterial(GrayscaleMaterialPath);
    }

    /// <summary>
    /// Creates all six tables before it loads any paint, so once one of them is non-null the others
    /// are too; the lazy lookups rely on this when they test a single table. Names are read from
    /// Definitions during this call, and assigning Definitions later does not reload the paints, so
    /// the definitions have to be set before the first load.
    /// </summary>
    void LoadPaintResources()
    {
        OuterWallPaintMaterials = new Dictionary<OuterWallPaintType, ArtObject?>();
        OuterWallPaintSprites = new Dictionary<OuterWallPaintType, ArtObject?>();
        InnerWallPaintMaterials = new Dictionary<InnerWallPaintType, ArtObject?>();
        InnerWallPaintSprites = new Dictionary<InnerWallPaintType, ArtObject?>();
        FloorPaintMaterials = new Dictionary<FloorPaintType, ArtObject?>();
        FloorPaintSprites = new Dictionary<FloorPaintType, ArtObject?>();

        foreach (OuterWallPaintType type in EnumUtil.GetValues<OuterWallPaintType>())
        {
            if (type == OuterWallPaintType.None)
                continue;
            // For a type without definitions the path is null, the load helpers answer null
            // without asking the library, and the type is logged twice, once for its material and
            // once for its sprite.
            bool defined = Definitions.TryGetPaintNames(type, out string materialName, out string spriteName);
            ArtObject? material = LoadPaintMaterial(defined ? OuterPaintFolder + materialName : null);
            if (material == null)
                Log.Error("Could not load material for outer wall " + type);
            // A failed load is stored as null so that later lookups find the key and return null
            // without logging again. The sprite is still tried when the material is missing.
            OuterWallPaintMaterials[type] = material;
            ArtObject? sprite = LoadPaintSprite(defined ? OuterPaintFolder + spriteName : null);
            if (sprite == null)
                Log.Error("Could not load sprite for outer wall " + type);
            OuterWallPaintSprites[type] = sprite;
        }
        // Wall paints follow the same steps from their own folder; their error text also names the
        // file.
        foreach (InnerWallPaintType type in EnumUtil.GetValues<InnerWallPaintType>())
        {
            if (type == InnerWallPaintType.None)
                continue;
            bool defined = Definitions.TryGetPaintNames(type, out string materialName, out string spriteName);
            ArtObject? material = LoadPaintMaterial(defined ? InnerPaintFolder + materialName : null);
            if (material == null)
                Log.Error("Could not load material for wall " + type + ". File " + materialName + " not found.");
            InnerWallPaintMaterials[type] = material;
            ArtObject? sprite = LoadPaintSprite(defined ? InnerPaintFolder + spriteName : null);
            if (sprite == null)
                Log.Error("Could not load sprite for wall " + type + ". File " + spriteName + " not found.");
            InnerWallPaintSprites[type] = sprite;
        }
        foreach (FloorPaintType type in EnumUtil.GetValues<FloorPaintType>())
        {
            // None gets no key, so asking for its material or sprite later ends in the error
            // branch of PaintEntry.
            if (type == FloorPaintType.None)
                continue;
            bool defined = Definitions.TryGetPaintNames(type, out string materialName, out string spriteName);
            ArtObject? material = LoadPaintMaterial(defined ? FloorPaintFolder + materialName : null);
            if (material == null)
                Log.Error("Could not load material for floor " + type);
            FloorPaintMaterials[type] = material;
            ArtObject? sprite = LoadPaintSprite(defined ? FloorPaintFolder + spriteName : null);
            if (sprite == null)
                Log.Error("Could not load sprite for floor " + type);
            FloorPaintSprites[type] = sprite;
        }
    }

    /// <summary>The material at the path; null for no path or when what is there is not a material.</summary>
    public ArtObject? LoadPaintMaterial(string? folderPath)
    {
        if (string.IsNullOrEmpty(folderPath))
            return null;
        return art.Load(folderPath) is ArtObject { Kind: ArtKind.Material } material ? material : null;
    }

    /// <summary>
    /// Null or empty paths give null; otherwise the library's answer is passed on without the kind
    /// check that LoadPaintMaterial makes.
    /// </summary>
    public ArtObject? LoadPaintSprite(string? folderPath)
    {
        if (string.IsNullOrEmpty(folderPath))
            return null;
        return art.LoadSprite(folderPath);
    }

    /// <summary>The material of a paint; the first lookup before the paints are loaded loads them all.</summary>
    public ArtObject? GetPaintMaterial(OuterWallPaintType paintType)
    {
        // This test still matters after LoadAssets, because in test mode the eager load leaves the
        // table null and the first lookup here loads the paints.
        if (OuterWallPaintMaterials == null)
            LoadPaintResources();
        return PaintEntry(OuterWallPaintMaterials!, paintType, "No material loaded for paint type ");
    }

    public ArtObject? GetPaintMaterial(InnerWallPaintType paintType)
    {
        // The load fills the outer and floor tables as well, so a lookup of one surface prepares
        // all three, sprites included.
        if (InnerWallPaintMaterials == null)
            LoadPaintResources();
        return PaintEntry(InnerWallPaintMaterials!, paintType, "No material loaded for paint type ");
    }

    public ArtObject? GetPaintMaterial(FloorPaintType paintType)
    {
        if (FloorPaintMaterials == null)
            LoadPaintResources();
        return PaintEntry(FloorPaintMaterials!, paintType, "No material loaded for paint type ");
    }

    /// <summary>The shop picture of a paint; never loads.</summary>
    public ArtObject? GetPaintSprite(FloorPaintType paintType) => PaintEntry(FloorPaintSprites, paintType, "No sprite loaded for paint type ");

    /// <summary>
    /// Before the paints are loaded the table is null, which PaintEntry treats like an absent key:
    /// it logs and gives null.
    /// </summary>
    public ArtObject? GetPaintSprite(InnerWallPaintType paintType) => PaintEntry(InnerWallPaintSprites, paintType, "No sprite loaded for paint type ");

    public ArtObject? GetPaintSprite(OuterWallPaintType paintType) => PaintEntry(OuterWallPaintSprites, paintType, "No sprite loaded for paint type ");

    /// <summary>
    /// Shared lookup for the three paint enums. It logs only when the table or the key is absent,
    /// for example "No material loaded for paint type None"; a stored null comes back silently
    /// because the load already reported it.
    /// </summary>
    static ArtObject? PaintEntry<TPaint>(Dictionary<TPaint, ArtObject?>? table, TPaint paintType, string missing) where TPaint : struct, Enum
    {
        if (table != null && table.TryGetValue(paintType, out var entry))
            return entry;
        Log.Error(missing + paintType);
        return null;
    }

    /// <summary>
    /// Checks the kind as well as the type, because sprites are ArtObjects too and a plain cast
    /// would let one through as a material.
    /// </summary>
    ArtObject? Material(string path) => art.Load(path) is ArtObject { Kind: ArtKind.Material } material ? material : null;

    /// <summary>
    /// The cast gives null when the path holds something other than a scene object.
    /// </summary>
    SceneObject? PlainTemplate(string path) => art.Load(path) as SceneObject;

    /// <summary>
    /// Returns the component on the template, not the template itself, so a template without a
    /// ScenePoolObject looks the same to callers as a missing one.
    /// </summary>
    ScenePoolObject? PooledTemplate(string path) => art.LoadTemplate(path)?.GetComponent<ScenePoolObject>();
}
