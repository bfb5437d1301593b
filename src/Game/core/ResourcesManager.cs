using Wardex.Platform;

/// <summary>
/// The one cache of the game's art, loaded by path from the art tree: people art, icons, templates,
/// particles, materials, the layout texts and paints. The first use loads the eager families all at
/// once; shop pack icons, beauty medals, league medals, help panels and icons, splash images and
/// patient art load family by family on first request. Nothing loaded is ever freed, and no lookup
/// throws: a missing entry gives null.
/// </summary>
public sealed partial class ResourcesManager
{
    public const string StaffPortraitAtlas = "sprite_atlases/staff_portraits";
    public const string PatientPortraitAtlas = "sprite_atlases/patient_portraits";
    public const string PatientArtFolder = "Prefabs/People/Patients/";
    public const string IllnessArtFolder = "Prefabs/People/Patients/Illnesses/";
    public const string UiIconAtlas = "Icons/icons_ui";
    public const string BeautyMedalFolder = "Icons/medals/";
    public const string LeagueMedalSheet = "Icons/leagues/medals_atlas";
    public const string HelpPanelFolder = "Prefabs/UI/Inbox/Tutorials";
    public const string HelpIconAtlas = "Icons/tutorial_images";
    public const string EventSplashAtlas = "Icons/events_images";

    static readonly string[] doctorPortraitNames =
    [
        "portrait_00", "portrait_01", "portrait_02", "portrait_23", "portrait_24", "portrait_25",
        "portrait_36", "portrait_37", "portrait_38", "portrait_40", "portrait_41", "portrait_49",
    ];

    static readonly string[] nursePortraitNames =
    [
        "0_nurse_00", "0_nurse_10", "0_nurse_30", "0_nurse_40", "1_doctor female_02",
        "1_doctor female_03", "1_doctor female_10", "1_doctor female_11", "1_doctor female_20", "1_doctor female_21",
    ];

    static readonly string[] handymanPortraitNames =
    [
        "handy brown 0", "handy brown 1", "handy ginger 0", "handy ginger 1",
        "portrait_30", "portrait_31", "handy portrait_40", "handy portrait_41",
    ];

    static readonly (CoinPackageType Pack, string Sprite)[] coinPackSprites =
    [
        (CoinPackageType.CoinSmall, "gold_small"),
        (CoinPackageType.CoinMedium, "gold_mid"),
    ];

    static readonly (DiamondPackageType Pack, string Sprite)[] diamondPackSprites =
    [
        (DiamondPackageType.DiamondSmall, "diamond_bag_01"),
        (DiamondPackageType.DiamondMedium, "diamond_bag_02"),
        (DiamondPackageType.DiamondLarge, "diamond_bag_03"),
        (DiamondPackageType.DiamondVeryLarge, "diamond_bag_04"),
        (DiamondPackageType.DiamondXL, "diamond_bag_05"),
        (DiamondPackageType.DiamondXXXL, "diamond_bag_06"),
    ];

    static readonly string[] accidentSplashNames =
    [
        "earthquake", "floods", "heavy_fog", "plane_crash", "ship_crash", "tornado_and_hail",
        "highway_accident", "toxic_waste_accident",
    ];

    static readonly string[] crowdSplashNames = ["soccer_match", "black_friday", "music_festival", "cake_festival"];

    static readonly string[] epidemicSplashNames = ["freezing_weather", "seasonal_allergies", "seasonal_epidemic"];

    static ResourcesManager? instance;
    static IArtDefinitions definitions = UnwiredArtDefinitions.Instance;
    static bool resetRegistered;

    readonly ArtLibrary art;
    bool assetsLoaded;
    bool illnessPortraitsLoaded;

    Dictionary<PatientSubClass, ArtObject?>? patientMaterials;
    Dictionary<PatientSubClass, ArtObject?>? patientPortraits;
    Dictionary<IllnessType, ArtObject?>? patientMaterialsByIllness;
    Dictionary<IllnessType, ArtObject>? patientPortraitsByIllness;
    Dictionary<PersonType, ArtObject[]>? staffMaterials;
    Dictionary<PersonType, ArtObject?[]>? staffPortraits;
    Dictionary<CoinPackageType, ArtObject?>? coinPackageIcons;
    Dictionary<DiamondPackageType, ArtObject?>? diamondPackageIcons;

    /// <summary>Beauty medal icons by icon name; null until first asked for.</summary>
    public Dictionary<string, ArtObject?>? BeautyLevelIcons { get; private set; }

    /// <summary>League medals by league index; null until first asked for.</summary>
    public List<ArtObject>? LeagueMedals { get; private set; }

    /// <summary>Help-topic panel templates by topic; null until first asked for.</summary>
    public Dictionary<DetailedTutorialType, SceneObject>? DetailedTutorialPanels { get; private set; }

    /// <summary>Help-topic icons by topic minus one; null until first asked for.</summary>
    public List<ArtObject?>? DetailedTutorialIcons { get; private set; }

    /// <summary>City-event splash images by art type, indexed by the event's art index; null until first asked for.</summary>
    public Dictionary<CityEventArtType, List<ArtObject?>>? CityEventSplashImages { get; private set; }

    ResourcesManager(ArtLibrary art)
    {
        this.art = art;
    }

    /// <summary>The one cache; the first call makes it, publishes it and then runs the eager load.</summary>
    public static ResourcesManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new ResourcesManager(ArtLibrary.Current);
                RegisterReset();
                instance.LoadAssets();
            }
            return instance;
        }
    }

    /// <summary>What the cache asks of the paint, prop, beauty and symptom definitions.</summary>
    public static IArtDefinitions Definitions
    {
        get => definitions;
        set
        {
            definitions = value ?? UnwiredArtDefinitions.Instance;
            RegisterReset();
        }
    }

    static void RegisterReset()
    {
        if (resetRegistered)
            return;
        resetRegistered = true;
        GameHost.RegisterStaticReset(ResetStatics);
    }

    /// <summary>The eager load; runs once. In test mode nothing is loaded and the pools are not started.</summary>
    public void LoadAssets()
    {
        if (assetsLoaded)
            return;
        assetsLoaded = true;
        if (WardexSettings.IsTesting)
            return;
        LoadGridTemplates();
        LoadPeopleResources();
        LoadWorldUITemplates();
        LoadScreenUITemplates();
        SpriteAtlas? icons = art.LoadAtlas(UiIconAtlas);
        LoadSatisfactionIcons(icons);
        LoadMiscIcons(icons);
        LoadItemIcons(icons);
        LoadSpecialSymptomIcons(icons);
        LoadRoomIcons();
        LoadLayoutAssets();
        LoadParticles();
        LoadMaterials();
        LoadPaintResources();
        PooledResourceManager.Instance.InitResources();
    }

    /// <summary>Empties the scene-object pools; the cached art stays.</summary>
    public void Clear() => PooledResourceManager.Instance.Clear();

    // ---- people art ----

    void LoadPeopleResources()
    {
        patientMaterials = new Dictionary<PatientSubClass, ArtObject?>();
        patientPortraits = new Dictionary<PatientSubClass, ArtObject?>();
        patientMaterialsByIllness = new Dictionary<IllnessType, ArtObject?>();
        patientPortraitsByIllness = new Dictionary<IllnessType, ArtObject>();
        staffMaterials = new Dictionary<PersonType, ArtObject[]>();
        staffPortraits = new Dictionary<PersonType, ArtObject?[]>();
        SpriteAtlas? portraits = art.LoadAtlas(StaffPortraitAtlas);
        LoadStaffFolder(PersonType.Doctor, "Prefabs/People/Staff/Doctor", portraits, doctorPortraitNames);
        LoadStaffFolder(PersonType.Nurse, "Prefabs/People/Staff/Nurse", portraits, nursePortraitNames);
        LoadStaffFolder(PersonType.Handyman, "Prefabs/People/Staff/Handyman", portraits, handymanPortraitNames);
    }

    void LoadStaffFolder(PersonType personType, string? folderPath, SpriteAtlas? portraitsAtlas, string[] spriteNames)
    {
        if (string.IsNullOrEmpty(folderPath))
        {
            Log.Error("Cannot load null staff folder!");
            return;
        }
        if (personType == PersonType.Patient)
        {
            Log.Error("Cannot load staff folder for person type patient!");
            return;
        }
        ArtObject[] materials = art.LoadAllMaterials(folderPath + "/Materials");
        staffMaterials![personType] = materials;
        var sprites = new ArtObject?[spriteNames.Length];
        for (int i = 0; i < spriteNames.Length; i++)
            sprites[i] = portraitsAtlas?.GetSprite(spriteNames[i]);
        staffPortraits![personType] = sprites;
        if (materials.Length == 0 || sprites.Length == 0)
            Log.Error("BAD LOADING FOR " + personType + "!!! materials: " + materials.Length + ", portrait count: " + sprites.Length);
    }

    void LoadPatientSubclassResources(PatientSubClass subclass)
    {
        if (subclass == PatientSubClass.None)
            return;
        string? folder = ResourceOptions.GetPatientResourcesFolderName(subclass);
        if (string.IsNullOrEmpty(folder))
        {
            Log.Error("Cannot load folder for subclass : " + subclass);
            return;
        }
        string? spriteName = ResourceOptions.GetPatientSpriteName(subclass);
        if (string.IsNullOrEmpty(spriteName))
            Log.Error("Cannot load portrait for subclass : " + subclass);
        SpriteAtlas? atlas = art.LoadAtlas(PatientPortraitAtlas);
        if (atlas == null)
            Log.Error("Cannot load sprite atlas: " + PatientPortraitAtlas);
        string materialPath = PatientArtFolder + folder + "/Material";
        ArtObject? material = art.LoadMaterial(materialPath);
        ArtObject? portrait = atlas?.GetSprite(spriteName);
        patientMaterials![subclass] = material;
        patientPortraits![subclass] = portrait;
        if (material == null || portrait == null)
            Log.Error("Could not find portrait/mat " + materialPath + " / " + spriteName);
    }

    public ArtObject? GetSubclassPortrait(PatientSubClass subclass)
    {
        if (patientPortraits == null)
            return null;
        if (!patientPortraits.ContainsKey(subclass))
            LoadPatientSubclassResources(subclass);
        return patientPortraits.TryGetValue(subclass, out var portrait) ? portrait : null;
    }

    public ArtObject? GetSubclassMaterial(PatientSubClass subclass)
    {
        if (patientMaterials == null)
            return null;
        if (!patientMaterials.ContainsKey(subclass))
            LoadPatientSubclassResources(subclass);
        return patientMaterials.TryGetValue(subclass, out var material) ? material : null;
    }

    void LoadPatientPortraits()
    {
        illnessPortraitsLoaded = true;
        SpriteAtlas? atlas = art.LoadAtlas(PatientPortraitAtlas);
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
        {
            if (illness == IllnessType.None || IsIllnessTypeSpecial(illness))
                continue;
            string? name = ResourceOptions.GetIllnessResourcesFolderName(illness);
            ArtObject? sprite = atlas?.GetSprite(name);
            if (sprite != null)
                patientPortraitsByIllness![illness] = sprite;
            else
                Log.Error("could not find art with name " + name + " for code " + illness);
        }
    }

    /// <summary>
    /// The portrait of an illness. The first miss loads the portraits of every regular illness; the
    /// atlas does not change afterwards, so later misses (special illnesses always miss) answer at once.
    /// </summary>
    public ArtObject? GetIllnessPortrait(IllnessType illness)
    {
        if (patientPortraitsByIllness == null)
            return null;
        if (patientPortraitsByIllness.TryGetValue(illness, out var portrait))
            return portrait;
        if (illnessPortraitsLoaded)
            return null;
        LoadPatientPortraits();
        return patientPortraitsByIllness.TryGetValue(illness, out portrait) ? portrait : null;
    }

    void LoadIllnessMaterial(IllnessType illness)
    {
        if (illness == IllnessType.None || IsIllnessTypeSpecial(illness))
            return;
        string path = IllnessArtFolder + ResourceOptions.GetIllnessResourcesFolderName(illness) + "/Material";
        ArtObject? material = art.LoadMaterial(path);
        patientMaterialsByIllness![illness] = material;
        if (material == null)
            Log.Error("Could not find mat " + path + " for illness " + illness);
    }

    public ArtObject? GetIllnessMaterial(IllnessType illness)
    {
        if (patientMaterialsByIllness == null)
            return null;
        if (!patientMaterialsByIllness.ContainsKey(illness))
            LoadIllnessMaterial(illness);
        return patientMaterialsByIllness.TryGetValue(illness, out var material) ? material : null;
    }

    // A female doctor wears the nurses' art.
    static PersonType StaffArtKey(PersonType personType, PersonGender gender) =>
        personType == PersonType.Doctor && gender == PersonGender.Female ? PersonType.Nurse : personType;

    /// <summary>The staff kind's materials; the caller picks one by its own index modulo the length. Null (logged) when none are loaded.</summary>
    public ArtObject[]? GetStaffMaterials(PersonType personType, PersonGender gender)
    {
        PersonType key = StaffArtKey(personType, gender);
        if (staffMaterials == null || !staffMaterials.TryGetValue(key, out var materials) || materials.Length == 0)
        {
            Log.Error("No materials loaded for person type " + key);
            return null;
        }
        return materials;
    }

    /// <summary>The staff kind's portrait at the index clamped to the portraits; null (logged) when none are loaded.</summary>
    public ArtObject? GetStaffPortrait(PersonType personType, PersonGender gender, int portraitIndex)
    {
        PersonType key = StaffArtKey(personType, gender);
        if (staffPortraits == null || !staffPortraits.TryGetValue(key, out var portraits))
        {
            Log.Error("No portrait loaded for person type " + key);
            return null;
        }
        return Clamped(portraits, portraitIndex);
    }

    // ---- families loaded on first request ----

    void LoadPremiumPackageIcons()
    {
        if (GameStateManager.IsLoadingSavingHospital)
            return;
        coinPackageIcons = new Dictionary<CoinPackageType, ArtObject?>();
        diamondPackageIcons = new Dictionary<DiamondPackageType, ArtObject?>();
        SpriteAtlas? icons = art.LoadAtlas(UiIconAtlas);
        foreach (var (pack, sprite) in coinPackSprites)
            coinPackageIcons[pack] = icons?.GetSprite(sprite);
        foreach (var (pack, sprite) in diamondPackSprites)
            diamondPackageIcons[pack] = icons?.GetSprite(sprite);
    }

    public ArtObject? GetCoinPackageIcon(CoinPackageType packageType)
    {
        if (coinPackageIcons == null)
            LoadPremiumPackageIcons();
        return coinPackageIcons != null && coinPackageIcons.TryGetValue(packageType, out var icon) ? icon : null;
    }

    public ArtObject? GetDiamondPackageIcon(DiamondPackageType packageType)
    {
        if (diamondPackageIcons == null)
            LoadPremiumPackageIcons();
        return diamondPackageIcons != null && diamondPackageIcons.TryGetValue(packageType, out var icon) ? icon : null;
    }

    void LoadBeautyIcons()
    {
        BeautyLevelIcons = new Dictionary<string, ArtObject?>(StringComparer.Ordinal);
        foreach (string iconName in Definitions.GetBeautyIconNames())
            if (!string.IsNullOrEmpty(iconName))
                BeautyLevelIcons[iconName] = art.LoadSprite(BeautyMedalFolder + iconName);
    }

    public ArtObject? GetBeautyLevelIcon(string? iconName)
    {
        if (BeautyLevelIcons == null)
            LoadBeautyIcons();
        return iconName != null && BeautyLevelIcons!.TryGetValue(iconName, out var icon) ? icon : null;
    }

    void LoadLeagueMedals()
    {
        var medals = new List<ArtObject>(art.LoadAllSprites(LeagueMedalSheet));
        medals.Reverse();
        LeagueMedals = medals;
    }

    /// <summary>The medal of a league index, clamped to the medals; the last sprite of the sheet is league 0's.</summary>
    public ArtObject? GetLeagueMedal(int leagueId)
    {
        if (LeagueMedals == null)
            LoadLeagueMedals();
        return Clamped(LeagueMedals!, leagueId);
    }

    void LoadDetailedTutorialPanels()
    {
        DetailedTutorialPanels = new Dictionary<DetailedTutorialType, SceneObject>();
        SceneObject[] panels = art.LoadAllTemplates(HelpPanelFolder);
        Log.Info("Loaded " + panels.Length + " tutorial panels");
        for (int i = 0; i < panels.Length; i++)
            DetailedTutorialPanels[(DetailedTutorialType)(i + 1)] = panels[i];
    }

    /// <summary>The help panel template of a topic; the inbox makes its own copy of it.</summary>
    public SceneObject? GetDetailedTutorialPanel(DetailedTutorialType tutType)
    {
        if (DetailedTutorialPanels == null)
            LoadDetailedTutorialPanels();
        return DetailedTutorialPanels!.TryGetValue(tutType, out var panel) ? panel : null;
    }

    void LoadDetailedTutorialIcons()
    {
        SpriteAtlas? atlas = art.LoadAtlas(HelpIconAtlas);
        DetailedTutorialIcons = new List<ArtObject?>();
        int topics = EnumUtil.GetLength<DetailedTutorialType>();
        for (int k = 1; k <= topics - 1; k++)
            DetailedTutorialIcons.Add(atlas?.GetSprite(HelpIconName(k)));
    }

    /// <summary>The icon name of the k-th help topic (from 1): "inbox_tut_icon_" and k in at least three digits.</summary>
    static string HelpIconName(int k) => "inbox_tut_icon_" + k.ToString("D3");

    public ArtObject? GetDetailedTutorialIcon(DetailedTutorialType tutType)
    {
        if (DetailedTutorialIcons == null)
            LoadDetailedTutorialIcons();
        return Clamped(DetailedTutorialIcons!, (int)tutType - 1);
    }

    void LoadEventSplashImages()
    {
        CityEventSplashImages = new Dictionary<CityEventArtType, List<ArtObject?>>();
        SpriteAtlas? atlas = art.LoadAtlas(EventSplashAtlas);
        List<ArtObject?> Sprites(string[] names)
        {
            var list = new List<ArtObject?>(names.Length);
            foreach (string name in names)
                list.Add(atlas?.GetSprite(name));
            return list;
        }
        CityEventSplashImages[CityEventArtType.Crowd] = Sprites(crowdSplashNames);
        CityEventSplashImages[CityEventArtType.Epidemic] = Sprites(epidemicSplashNames);
        CityEventSplashImages[CityEventArtType.Accident] = Sprites(accidentSplashNames);
        foreach (var pair in CityEventSplashImages)
            foreach (ArtObject? sprite in pair.Value)
                if (sprite == null)
                    Log.Error("Found null event art type for key " + pair.Key);
    }

    /// <summary>The splash image of an event's art index, wrapped round the type's list; null for a type without images.</summary>
    public ArtObject? GetCityEventSplashImage(CityEventArtType artType, int index)
    {
        if (CityEventSplashImages == null)
            LoadEventSplashImages();
        if (!CityEventSplashImages!.TryGetValue(artType, out var images) || images.Count == 0)
            return null;
        return images[Wrapped(index, images.Count)];
    }

    // ---- index rules ----

    /// <summary>Below 0 the first element, beyond the end the last; null for an empty list.</summary>
    internal static TItem? Clamped<TItem>(IReadOnlyList<TItem?> items, int index) where TItem : class =>
        items.Count == 0 ? null : items[Math.Clamp(index, 0, items.Count - 1)];

    /// <summary>The index taken modulo the count (the callers never pass a negative index; one would wrap from the end).</summary>
    internal static int Wrapped(int index, int count)
    {
        int wrapped = index % count;
        return wrapped < 0 ? wrapped + count : wrapped;
    }

    static bool IsIllnessTypeSpecial(IllnessType type) => (int)type > 99;

    internal static void ResetStatics()
    {
        instance = null;
        definitions = UnwiredArtDefinitions.Instance;
        resetRegistered = false;
    }
}
