/*
 * Tests ResourcesManager, the cache that gives out portraits, materials, icons, paints, medals and
 * effects, over the shipped art and over content with gaps. The first read of
 * ResourcesManager.Instance runs the eager load, so definitions, replacement builders and the test
 * mode must be set before it, and a log has to be cleared after it when only lookup messages
 * matter. ResourcesManagerTests prepares host, log and definitions for each test.
 * ResourcesManagerGapTests lets each test make its own host, over a temporary folder where art is
 * to be missing.
 */
using System.Reflection;
using Wardex.Platform;

/// <summary>The art cache over the shipped art tree.</summary>
[Collection("Game")]
public sealed class ResourcesManagerTests : IDisposable
{
    readonly ArtHost host = new();
    readonly ArtTestLog log = new();
    readonly TestArtDefinitions definitions = new();

    public ResourcesManagerTests()
    {
        // Must precede the first use of Art, whose load reads the paint names, symptom counts and
        // medal names from here.
        ResourcesManager.Definitions = definitions;
        // While this flag is set the pack icons are withheld, so each test starts with it off.
        GameStateManager.IsLoadingSavingHospital = false;
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Reads the instance anew each time instead of keeping it in a field, so a test can still
    /// change settings before its first use.
    /// </summary>
    static ResourcesManager Art => ResourcesManager.Instance;

    [Fact]
    public void The_shipped_art_has_everything_the_tables_ask_for()
    {
        var art = Art;
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
            if (illness != IllnessType.None && (int)illness < 100)
            {
                // Portrait and material are checked apart, because they come from different art
                // and one can be missing alone.
                Assert.NotNull(art.GetIllnessPortrait(illness));
                Assert.NotNull(art.GetIllnessMaterial(illness));
            }
        foreach (PatientSubClass subclass in EnumUtil.GetValues<PatientSubClass>())
            if (subclass != PatientSubClass.None)
            {
                Assert.NotNull(art.GetSubclassPortrait(subclass));
                Assert.NotNull(art.GetSubclassMaterial(subclass));
            }
        // Only male staff are asked for; the rows for female staff are covered by the portrait and
        // material tests below.
        foreach (PersonType staff in new[] { PersonType.Doctor, PersonType.Nurse, PersonType.Handyman })
        {
            Assert.NotEmpty(art.GetStaffMaterials(staff, PersonGender.Male)!);
            for (int i = 0; i < 12; i++)
                Assert.NotNull(art.GetStaffPortrait(staff, PersonGender.Male, i));
        }
        // Reflection picks up the public properties of these three types, so one added later is
        // checked without a change here. The message names the property, as the loop would
        // otherwise hide which one failed.
        foreach (var property in typeof(ResourcesManager).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.PropertyType == typeof(ArtObject) || property.PropertyType == typeof(SceneObject)
                || property.PropertyType == typeof(ScenePoolObject))
                Assert.True(property.GetValue(art) != null, property.Name + " is missing");
        // Counts are pinned next to the null checks: an entry that was dropped from a table would
        // not show up as a null value.
        Assert.Equal(56, art.WarehouseItemIcons!.Count);
        Assert.All(art.WarehouseItemIcons.Values, Assert.NotNull);
        // One less than the enum has, since RoomType.None has no icon.
        Assert.Equal(EnumUtil.GetLength<RoomType>() - 1, art.RoomIcons!.Count);
        Assert.Equal(39, art.PropIcons!.Count);
        Assert.Equal(7, art.SpecialSymptomIcons!.Count);
        Assert.All(art.SpecialSymptomIcons.Values, sprites => Assert.All(sprites, Assert.NotNull));
        Assert.All(art.WorldVFXTemplates!.Values, Assert.NotNull);
        // The six paint tables hold different key types, so just their values are put together for
        // one check.
        foreach (var table in new IEnumerable<ArtObject?>[]
                 {
                     art.OuterWallPaintMaterials!.Values, art.OuterWallPaintSprites!.Values, art.InnerWallPaintMaterials!.Values,
                     art.InnerWallPaintSprites!.Values, art.FloorPaintMaterials!.Values, art.FloorPaintSprites!.Values,
                 })
            Assert.All(table, Assert.NotNull);
        foreach (CoinPackageType pack in EnumUtil.GetValues<CoinPackageType>())
            Assert.NotNull(art.GetCoinPackageIcon(pack));
        foreach (DiamondPackageType pack in EnumUtil.GetValues<DiamondPackageType>())
            Assert.NotNull(art.GetDiamondPackageIcon(pack));
        foreach (string medal in definitions.GetBeautyIconNames())
            Assert.NotNull(art.GetBeautyLevelIcon(medal));
        foreach (DetailedTutorialType topic in EnumUtil.GetValues<DetailedTutorialType>())
            if (topic != DetailedTutorialType.None)
                Assert.NotNull(art.GetDetailedTutorialPanel(topic));
        // None has no panel but does have an icon, which is why it is left out of the loop above
        // and checked here.
        Assert.NotNull(art.GetDetailedTutorialIcon(DetailedTutorialType.None));
        Assert.All(art.DetailedTutorialIcons!, Assert.NotNull);
        Assert.NotNull(art.GetLeagueMedal(0));
        foreach (CityEventArtType type in new[] { CityEventArtType.Accident, CityEventArtType.Crowd, CityEventArtType.Epidemic })
            for (int i = 0; i < 8; i++)
                Assert.NotNull(art.GetCityEventSplashImage(type, i));
        // The layout texts are the hospital's, not the art's, and the full layout loads only in the editor.
        Assert.DoesNotContain(log.Errors, e => !e.Contains("starting_layout"));
        Assert.Null(art.FullLayoutAsset);
    }

    [Theory]
    [InlineData(PersonType.Doctor, PersonGender.Male, 99, "portrait_49")]
    [InlineData(PersonType.Doctor, PersonGender.Male, -3, "portrait_00")]
    [InlineData(PersonType.Doctor, PersonGender.Female, 0, "0_nurse_00")]
    [InlineData(PersonType.Doctor, PersonGender.Female, 99, "1_doctor female_21")]
    [InlineData(PersonType.Nurse, PersonGender.Male, 4, "1_doctor female_02")]
    [InlineData(PersonType.Handyman, PersonGender.Female, 7, "handy portrait_41")]
    public void Staff_portraits_clamp_their_index_and_female_doctors_use_the_nurse_row(PersonType type, PersonGender gender, int index, string expected)
    {
        // An index outside the row takes its nearest end: 99 gives the last portrait,
        // "portrait_49", and -3 the first. Doctors and nurses of either gender share two rows, so
        // a female doctor at 0 gets a nurse picture.
        Assert.Equal(expected, Art.GetStaffPortrait(type, gender, index)!.Name);
    }

    [Fact]
    public void Staff_materials_follow_the_same_key_and_patients_have_none()
    {
        // Same instance, not just equal content: both pairs of type and gender lead to one key and
        // thus to one loaded array.
        Assert.Same(Art.GetStaffMaterials(PersonType.Nurse, PersonGender.Male), Art.GetStaffMaterials(PersonType.Doctor, PersonGender.Female));
        Assert.NotSame(Art.GetStaffMaterials(PersonType.Doctor, PersonGender.Male), Art.GetStaffMaterials(PersonType.Doctor, PersonGender.Female));
        // The reads above ran the load, and its messages would break the exact comparison below.
        log.Clear();

        Assert.Null(Art.GetStaffMaterials(PersonType.Patient, PersonGender.Male));
        Assert.Null(Art.GetStaffPortrait(PersonType.Patient, PersonGender.Female, 0));
        // Whole list in order, which shows that each failed lookup writes one error and nothing
        // more.
        Assert.Equal(["No materials loaded for person type Patient", "No portrait loaded for person type Patient"], log.Errors);
    }

    [Theory]
    [InlineData(CityEventArtType.Accident, 8, "earthquake")]
    [InlineData(CityEventArtType.Accident, 7, "toxic_waste_accident")]
    [InlineData(CityEventArtType.Crowd, 5, "black_friday")]
    [InlineData(CityEventArtType.Epidemic, 2, "seasonal_epidemic")]
    [InlineData(CityEventArtType.None, 0, null)]
    public void Splash_images_wrap_round_their_list(CityEventArtType type, int index, string? expected)
    {
        // An index past the end starts over instead of failing, so a running event number can be
        // passed as it is. None has no list and gives null.
        Assert.Equal(expected, Art.GetCityEventSplashImage(type, index)?.Name);
    }

    [Fact]
    public void League_medals_run_from_the_end_of_the_sheet()
    {
        var sheet = ArtLibrary.Current.LoadAtlas(ResourcesManager.LeagueMedalSheet)!.GetSprites();

        // Medal i is the sprite at length - 1 - i, so 0 is the last of the sheet. Out-of-range
        // numbers stop at the ends: 1000 gives the first sprite and -1 the last.
        Assert.Same(sheet[^1], Art.GetLeagueMedal(0));
        Assert.Same(sheet[^2], Art.GetLeagueMedal(1));
        Assert.Same(sheet[0], Art.GetLeagueMedal(1000));
        Assert.Same(sheet[^1], Art.GetLeagueMedal(-1));
    }

    [Fact]
    public void Room_and_prop_icons_share_the_sheets_by_name()
    {
        Assert.Equal("closet", Art.GetRoomIcon(RoomType.HandymanCloset)!.Name);
        Assert.Equal("gp_ui", Art.GetRoomIcon(RoomType.GP)!.Name);
        // The closet picture exists, as the room lookup above shows, but the prop table does not
        // offer it: each table takes its own names from the shared sheets.
        Assert.Null(Art.GetPropIcon("closet"));
        Assert.Equal("plant_00_ui", Art.GetPropIcon("plant_00_ui")!.Name);
        Assert.Null(Art.GetPropIcon(null));
        Assert.Null(Art.GetPropIcon("no_such_icon"));
        // Unknown and null prop names are quiet misses. The layout texts are left out of the check
        // because they do not belong to the art.
        Assert.DoesNotContain(log.Errors, e => !e.Contains("starting_layout"));

        Assert.Null(Art.GetRoomIcon(RoomType.None));
        // A missing room icon is logged, unlike a missing prop icon. The last line is read because
        // the load may have written others before it.
        Assert.Equal("No icon loaded for room typeNone", log.Errors[^1]);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    public void Filth_sprites_count_negative_as_zero_and_wrap(int index, int expected)
    {
        var sheet = ArtLibrary.Current.LoadAtlas(ResourcesManager.FilthAtlas)!.GetSprites();

        // The expected values in the rows rest on a sheet of six: 6 wraps to 0 and 7 to 1. A
        // negative index counts as 0 and does not wrap from the end.
        Assert.Equal(6, sheet.Length);
        Assert.Same(sheet[expected], Art.GetCellFilthSprite(index));
    }

    [Theory]
    [InlineData(SpecialSymptomGroup.Head, 7, "003_Dizziness")]
    [InlineData(SpecialSymptomGroup.Chest, 7, "008_Chest_Pain")]
    [InlineData(SpecialSymptomGroup.Throat, 0, "001_Cough")]
    [InlineData(SpecialSymptomGroup.None, 0, null)]
    public void Symptom_icons_wrap_within_their_group(SpecialSymptomGroup group, int index, string? expected)
    {
        // The index is taken modulo the size of the group: Head has 5 icons, so 7 becomes 2, the
        // third icon. Chest has 8, so 7 stays and gives the eighth.
        Assert.Equal(expected, Art.GetSpecialSymptomGroupSprite(group, index)?.Name);
    }

    [Fact]
    public void A_symptom_group_whose_count_differs_gets_no_icons()
    {
        // Has to happen before the first use of Art, since the count is compared during the load.
        definitions.SymptomCounts[SpecialSymptomGroup.Head] = 4;

        // The whole group is dropped on a mismatch, not just the surplus icon, while other groups
        // keep theirs.
        Assert.Null(Art.GetSpecialSymptomGroupSprite(SpecialSymptomGroup.Head, 0));
        Assert.NotNull(Art.GetSpecialSymptomGroupSprite(SpecialSymptomGroup.Lab, 0));
        Assert.Contains("Error loading special symptom group Head. Expected 4, got 5", log.Errors);
    }

    [Theory]
    [InlineData(WarehouseItemType.NONE, "items_unknown")]
    [InlineData(WarehouseItemType.Doctor_Headlamp, "headmirror")]
    [InlineData(WarehouseItemType.Misc_Blueprint, "blueprint")]
    [InlineData(WarehouseItemType.Craft_RehydrationElixir, "Rehydration_Elyxir")]
    [InlineData(WarehouseItemType.Craft_CalciumBlockers, "Calcium_Blockers")]
    public void Item_icons(WarehouseItemType item, string sprite)
    {
        // The rows include names that cannot be derived from the item, such as "headmirror" for
        // Doctor_Headlamp. NONE has a picture of its own, so an unknown item still shows
        // something.
        Assert.Equal(sprite, Art.WarehouseItemIcons![item]!.Name);
    }

    [Fact]
    public void Help_topics_have_panels_in_topic_order_and_clamped_icons()
    {
        // None takes the first icon by clamping, although it has no panel.
        Assert.Equal("inbox_tut_icon_001", Art.GetDetailedTutorialIcon(DetailedTutorialType.None)!.Name);
        Assert.Equal("inbox_tut_icon_009", Art.GetDetailedTutorialIcon(DetailedTutorialType.Research)!.Name);
        Assert.Equal("01_PatientBasics", Art.GetDetailedTutorialPanel(DetailedTutorialType.PatientBasics)!.Name);
        Assert.Equal("09_Research", Art.GetDetailedTutorialPanel(DetailedTutorialType.Research)!.Name);
        Assert.Null(Art.GetDetailedTutorialPanel(DetailedTutorialType.None));
        // Three panel lookups, one of them a miss, must not load the panels again.
        Assert.Equal(1, log.Count("Loaded 9 tutorial panels"));
    }

    [Fact]
    public void Patient_art_of_subclasses_and_illnesses()
    {
        Assert.Equal("Common Cold", Art.GetIllnessPortrait(IllnessType.CommonCold)!.Name);
        Assert.Equal("Flu", Art.GetSubclassPortrait(PatientSubClass.RegularMale)!.Name);
        Assert.Equal("Travik", Art.GetSubclassPortrait(PatientSubClass.VipMale)!.Name);
        // RegularMale uses the folder of Flu, so both lookups must end at the same cached
        // material.
        Assert.Same(Art.GetIllnessMaterial(IllnessType.Flu), Art.GetSubclassMaterial(PatientSubClass.RegularMale));
        // The path is compared because a name of "Material" would not tell one patient's folder
        // from another's.
        Assert.Equal("Prefabs/People/Patients/Sirelle/Material", Art.GetSubclassMaterial(PatientSubClass.VipFemale)!.Path);
        Assert.Null(Art.GetIllnessPortrait(IllnessType.Special_Flu));
        Assert.Null(Art.GetIllnessMaterial(IllnessType.Special_Typhus));
        log.Clear();

        Assert.Null(Art.GetSubclassPortrait(PatientSubClass.None));
        Assert.Null(Art.GetSubclassMaterial(PatientSubClass.None));
        // None means that there is no subclass, so it is answered with null and without a log line
        // of any level.
        Assert.Empty(log.All);
    }

    [Fact]
    public void Pack_icons_wait_until_no_hospital_is_loading()
    {
        GameStateManager.IsLoadingSavingHospital = true;
        Assert.Null(Art.GetCoinPackageIcon(CoinPackageType.CoinSmall));
        Assert.Null(Art.GetDiamondPackageIcon(DiamondPackageType.DiamondXXXL));

        // The same two lookups must now succeed, which shows that the null given during loading
        // was not remembered as a miss.
        GameStateManager.IsLoadingSavingHospital = false;
        Assert.Equal("gold_small", Art.GetCoinPackageIcon(CoinPackageType.CoinSmall)!.Name);
        Assert.Equal("diamond_bag_06", Art.GetDiamondPackageIcon(DiamondPackageType.DiamondXXXL)!.Name);
    }

    [Fact]
    public void Beauty_medals_are_found_by_icon_name()
    {
        Assert.Equal("Icons/medals/gold_star", Art.GetBeautyLevelIcon("gold_star")!.Path);
        Assert.Null(Art.GetBeautyLevelIcon("platinum_star"));
        Assert.Null(Art.GetBeautyLevelIcon(null));
        // Read after the two failed lookups, so it also shows that a miss adds no entry to the
        // table. Eleven is the number of names in the test definitions.
        Assert.Equal(11, Art.BeautyLevelIcons!.Count);
    }

    [Fact]
    public void Paint_lookups()
    {
        // The enum type of the argument selects the surface, so Basic can stand for a wall or a
        // floor without confusion.
        Assert.Equal("outer_basic", Art.GetPaintMaterial(OuterWallPaintType.Basic)!.Name);
        Assert.Equal(ArtKind.Material, Art.GetPaintMaterial(InnerWallPaintType.Halloween_1)!.Kind);
        Assert.Equal("floor_halloween_01_sprite", Art.GetPaintSprite(FloorPaintType.Halloween_1)!.Name);
        Assert.Equal("outer_wall_green", Art.GetPaintSprite(OuterWallPaintType.Green)!.Name);
        log.Clear();

        Assert.Null(Art.GetPaintMaterial(OuterWallPaintType.None));
        Assert.Null(Art.GetPaintSprite(FloorPaintType.None));
        // None is not in the paint tables, so the lookup itself reports it, once per call.
        Assert.Equal(["No material loaded for paint type None", "No sprite loaded for paint type None"], log.Errors);
    }

    [Fact]
    public void Paints_without_definitions_are_logged_and_left_empty()
    {
        // Replaces what the constructor set; this works because Art has not been read yet in this
        // test.
        ResourcesManager.Definitions = UnwiredArtDefinitions.Instance;

        Assert.Null(Art.GetPaintMaterial(InnerWallPaintType.Pink));
        Assert.Contains("Could not load material for wall Pink. File  not found.", log.Errors);
        Assert.Contains("Could not load sprite for floor Yellow", log.Errors);
        log.Clear();
        Assert.Null(Art.GetPaintMaterial(OuterWallPaintType.Blue));
        // The gap was reported during the load. A paint type that is known but has no art is then
        // answered with null and no further message.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_particle_that_fails_is_named_once_and_left_out()
    {
        // The builder adds a child but no pool component, which is what makes the particle fail.
        // It must be registered before the first use of Art.
        TemplateLibrary.Register("Particles/World/FireworksLarge", (root, _) => SceneObject.Create("not pooled", root));

        // The key stays in the table with a null value, so callers have to test the value and not
        // just the key.
        Assert.Null(Art.WorldVFXTemplates![WorldVFXType.FireworksLarge]);
        Assert.NotNull(Art.WorldVFXTemplates[WorldVFXType.PatientHeal]);
        Assert.Equal(1, log.Count("Failed to load particle for key FireworksLarge"));
        // This type has no key at all, in contrast to a particle that failed to load.
        Assert.False(Art.WorldVFXTemplates.ContainsKey(WorldVFXType.WorldMoneyStringUp));
    }

    [Fact]
    public void The_first_use_runs_the_eager_load_once_and_starts_the_pools()
    {
        var first = Art;

        Assert.Same(first, ResourcesManager.Instance);
        // Shows that reading Art alone started the pools; nothing in this test asked for them
        // before.
        Assert.NotNull(PoolNodes.Find(ScenePoolWrapper<ScenePoolObject>.DefaultPoolName));
        Assert.True(PooledResourceManager.Instance.IsInitialized);
        Assert.Equal(1, PooledResourceManager.Instance.RoomPool!.Count);
    }
}

/// <summary>The art cache in test mode and over incomplete art.</summary>
[Collection("Game")]
public sealed class ResourcesManagerGapTests : IDisposable
{
    readonly ArtContent content = new();
    /// <summary>
    /// Nullable because each test creates its host itself, after writing its content; it stays null
    /// if a test fails before that.
    /// </summary>
    ArtHost? host;

    public void Dispose()
    {
        // The host goes before the folder it reads from, as an open file could keep the folder
        // from being deleted.
        host?.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Test_mode_loads_nothing_but_the_families_asked_for()
    {
        host = new ArtHost();
        using var log = new ArtTestLog();
        // Set after the host exists and before the first read of Instance, which decides then
        // whether to load eagerly.
        WardexSettings.IsTesting = true;
        ResourcesManager.Definitions = new TestArtDefinitions();

        var art = ResourcesManager.Instance;

        Assert.Null(art.GetStaffPortrait(PersonType.Doctor, PersonGender.Male, 0));
        Assert.Null(art.GetSubclassPortrait(PatientSubClass.RegularMale));
        Assert.Null(art.GetIllnessPortrait(IllnessType.Flu));
        Assert.Null(art.CoinSprite);
        // Existing looks for the pool manager without making one, so the check does not create
        // what it wants to find absent.
        Assert.Null(PooledResourceManager.Existing);
        // Unlike the portraits, the medals are loaded when they are asked for, even in test mode.
        Assert.NotNull(art.GetLeagueMedal(0));
        // The order of these three checks matters. The sprite lookup does not load anything, so it
        // gives null; asking for a floor material loads the floor paints, sprites included, and
        // then the same sprite lookup succeeds.
        Assert.Null(art.GetPaintSprite(FloorPaintType.Basic));
        Assert.NotNull(art.GetPaintMaterial(FloorPaintType.Green));
        Assert.Equal("floor_basic_sprite", art.GetPaintSprite(FloorPaintType.Basic)!.Name);
    }

    /// <summary>
    /// A sheet with portraits for three regular illnesses and for Sirelle. Flu and Travik are
    /// absent on purpose, as the tests below ask for both.
    /// </summary>
    const string PortraitsWithoutFluOrTravik = """
    { "sheets": [ { "path": "sprite_atlases/patient_portraits", "family": "Portrait",
        "entries": [ "Common Cold", "SkinRash", "Anemia", "Sirelle" ] } ] }
    """;

    [Fact]
    public void Portrait_misses_are_remembered_instead_of_reloading()
    {
        content.WithData(("people", PortraitsWithoutFluOrTravik));
        host = new ArtHost(content.Root);
        using var log = new ArtTestLog();
        var art = ResourcesManager.Instance;
        // Drops the messages of the eager load, so the counts below cover the lookups alone.
        log.Clear();

        Assert.Equal("SkinRash", art.GetIllnessPortrait(IllnessType.SkinRash)!.Name);
        Assert.Null(art.GetIllnessPortrait(IllnessType.Special_Flu));
        // Flu is a regular illness whose portrait is missing. The special illness and None around
        // it have none by definition and must not set off another pass.
        Assert.Null(art.GetIllnessPortrait(IllnessType.Flu));
        Assert.Null(art.GetIllnessPortrait(IllnessType.Special_Flu));
        Assert.Null(art.GetIllnessPortrait(IllnessType.None));

        // The pass over the illnesses logs each missing one; a second pass would raise this count
        // to 2.
        Assert.Equal(1, log.Count("could not find art with name Flu for code Flu"));
        Assert.Equal(36, log.Errors.Count); // one pass over the 39 regular illnesses, three of which have portraits
    }

    [Fact]
    public void A_subclass_whose_art_is_missing_is_logged_once_and_stays_empty()
    {
        content.WithData(("people", PortraitsWithoutFluOrTravik));
        host = new ArtHost(content.Root);
        using var log = new ArtTestLog();
        var art = ResourcesManager.Instance;
        log.Clear();

        Assert.Null(art.GetSubclassPortrait(PatientSubClass.VipMale));
        Assert.Null(art.GetSubclassMaterial(PatientSubClass.VipMale));
        // The third request for the same subclass, after one for the portrait and one for the
        // material. Together they must log a single line, so the miss is remembered for both.
        Assert.Null(art.GetSubclassPortrait(PatientSubClass.VipMale));

        Assert.Equal(1, log.Count("Could not find portrait/mat Prefabs/People/Patients/Travik/Material / Travik"));
        // One missing subclass must not spoil the others: Sirelle is in the sheet and is still
        // found.
        Assert.NotNull(art.GetSubclassPortrait(PatientSubClass.VipFemale));
    }

    [Fact]
    public void Staff_without_art_are_reported_as_bad_loads()
    {
        content.WithData(("people", PortraitsWithoutFluOrTravik));
        host = new ArtHost(content.Root);
        using var log = new ArtTestLog();

        var art = ResourcesManager.Instance;

        // The count of 12 appears although the content lists no staff portraits and the lookup
        // below gives null, so it does not prove that portraits were loaded.
        Assert.Contains("BAD LOADING FOR Doctor!!! materials: 0, portrait count: 12", log.Errors);
        Assert.Null(art.GetStaffPortrait(PersonType.Doctor, PersonGender.Male, 0));
        Assert.Null(art.GetStaffMaterials(PersonType.Handyman, PersonGender.Male));
    }
}
