/*
 * Fills the resource cache's icons from the UI icon atlas and the two room sheets, and answers
 * lookups by room, prop and symptom. Static tables pair each atlas sprite name with the property
 * or map key it fills, and the load methods walk them; the art catalogue reads the same tables, so
 * a row serves both. Room and prop icons work the other way round: the sheets are walked and each
 * sprite's name decides where it goes. Maps are created at the start of their load step, before
 * the helpers that write into them. A missing atlas leaves null icons instead of stopping the
 * load.
 */
using Wardex.Platform;

// The icon steps of the eager load: the single sprites of the UI icon atlas, the item and gift-box
// icons, the special-symptom icons, and the room and prop icons of the two room sheets.
public sealed partial class ResourcesManager
{
    /// <summary>
    /// Both sheets are read in this order by LoadRoomIcons and by the catalogue, which use these
    /// constants so that they see the same sprites.
    /// </summary>
    public const string RoomIconSheet = "Icons/UI_Atlas/rooms_ui";
    /// <summary>
    /// Read second, so if both sheets hold a sprite of the same name, the one from this sheet is
    /// kept.
    /// </summary>
    public const string RoomIconSheet2 = "Icons/UI_Atlas/rooms_ui_001";

    /// <summary>
    /// This and the properties down to ThoughtRedBgSprite are filled through satisfactionIcons.
    /// Each is null before the load, and stays null when there is no atlas.
    /// </summary>
    public ArtObject? BenchSprite { get; private set; }
    public ArtObject? DrinksMachineSprite { get; private set; }
    public ArtObject? SnacksMachineSprite { get; private set; }
    public ArtObject? CoffeeMachineSprite { get; private set; }
    public ArtObject? CafeSprite { get; private set; }
    public ArtObject? ToiletSprite { get; private set; }
    public ArtObject? LongQueueSprite { get; private set; }
    public ArtObject? DirtSprite { get; private set; }
    public ArtObject? PlantSprite { get; private set; }
    public ArtObject? SadFaceSprite { get; private set; }
    public ArtObject? HappyFaceSprite { get; private set; }
    /// <summary>
    /// The need icons come from the "req_" sprites and are separate pictures from the ones above:
    /// this is "req_cafe", while CafeSprite is "satisfaction_cafe_outline".
    /// </summary>
    public ArtObject? CafeNeedSprite { get; private set; }
    public ArtObject? ToiletNeedSprite { get; private set; }
    /// <summary>
    /// Filled from "req_vending"; the snacks and coffee machines have no need icon of their own in
    /// the table.
    /// </summary>
    public ArtObject? DrinksNeedSprite { get; private set; }
    public ArtObject? SeatingNeedSprite { get; private set; }
    public ArtObject? AestheticsNeedSprite { get; private set; }
    public ArtObject? CheckmarkSprite { get; private set; }
    public ArtObject? ExclamationMarkSprite { get; private set; }
    /// <summary>
    /// The four patient icons have sprite names unlike their property names: "Cured", "Angry",
    /// "Not-cured" and "Critical-2", in this order. Search the table, not the property name, when
    /// looking for the picture.
    /// </summary>
    public ArtObject? PatientHappySprite { get; private set; }
    public ArtObject? PatientAngrySprite { get; private set; }
    public ArtObject? PatientSadAngrySprite { get; private set; }
    public ArtObject? PatientDyingSprite { get; private set; }
    public ArtObject? ThoughtBlueBgSprite { get; private set; }
    public ArtObject? ThoughtRedBgSprite { get; private set; }
    /// <summary>
    /// This and the properties down to BinEmptyingSprite are filled by LoadMiscIcons, from
    /// rewardIcons and slotIcons.
    /// </summary>
    public ArtObject? CoinSprite { get; private set; }
    public ArtObject? DiamondSprite { get; private set; }
    public ArtObject? ExpStarSprite { get; private set; }
    public ArtObject? HeartSprite { get; private set; }
    public ArtObject? RedCrossSprite { get; private set; }
    public ArtObject? ToolsSprite { get; private set; }
    public ArtObject? MagnifyingGlassSprite { get; private set; }
    public ArtObject? CoffeeCupSprite { get; private set; }
    public ArtObject? CapsuleSprite { get; private set; }
    public ArtObject? ReceptionClipboardSprite { get; private set; }
    public ArtObject? ToiletPaperSprite { get; private set; }
    public ArtObject? BinEmptyingSprite { get; private set; }
    /// <summary>
    /// The three boxes are filled by LoadItemIcons together with the warehouse items, not by
    /// LoadMiscIcons.
    /// </summary>
    public ArtObject? CommonBoxSprite { get; private set; }
    public ArtObject? UncommonBoxSprite { get; private set; }
    public ArtObject? RareBoxSprite { get; private set; }

    /// <summary>The icon of every warehouse item type, <see cref="WarehouseItemType.NONE"/> included; null until the eager load.</summary>
    public Dictionary<WarehouseItemType, ArtObject?>? WarehouseItemIcons { get; private set; }

    /// <summary>The icons of each symptom group, in the group's symptom order; null until the eager load.</summary>
    public Dictionary<SpecialSymptomGroup, ArtObject?[]>? SpecialSymptomIcons { get; private set; }

    /// <summary>
    /// Holds only rooms whose sprite was found on a sheet, so a missing icon is a missing key and
    /// not a null value, unlike in WarehouseItemIcons. GetRoomIcon handles both that and the map
    /// being null before the load.
    /// </summary>
    public Dictionary<RoomType, ArtObject>? RoomIcons { get; private set; }

    /// <summary>
    /// Keyed by exact sprite name. It takes every sheet sprite that roomIconNames does not list, so
    /// a room sprite with an unlisted name ends up here.
    /// </summary>
    public Dictionary<string, ArtObject>? PropIcons { get; private set; }

    /// <summary>
    /// The catalogue sorts these rows into its groups by the item's enum number: below 100
    /// boosters, 100 to 299 staff gear, 300 to 499 room gear, 500 to 599 with the currencies. A row
    /// numbered outside 0 to 599 is loaded but left out of those groups. Within a group the order
    /// of this table is kept.
    /// </summary>
    static readonly (WarehouseItemType Item, string Sprite)[] fixedItemSprites =
    [
        (WarehouseItemType.NONE, "items_unknown"),
        (WarehouseItemType.Booster_Antibiotics, "antibiotics"),
        (WarehouseItemType.Booster_Vitamins, "vitamins"),
        (WarehouseItemType.Booster_Syringe, "syringe"),
        (WarehouseItemType.Booster_Bandages, "bandages"),
        (WarehouseItemType.Booster_Painkillers, "painkiller"),
        (WarehouseItemType.Booster_BloodBag, "bloodbag"),
        (WarehouseItemType.Booster_Infusion, "infusion"),
        (WarehouseItemType.Booster_Antidepressants, "antidepressant"),
        (WarehouseItemType.Booster_HerbalTea, "herbal_tea"),
        (WarehouseItemType.Staff_Shoes, "shoes"),
        (WarehouseItemType.Staff_Glasses, "glasses"),
        (WarehouseItemType.Staff_Watch, "watch"),
        (WarehouseItemType.Staff_Tablet, "tablet"),
        (WarehouseItemType.Staff_NameTag, "nametag"),
        (WarehouseItemType.Staff_PortalGun, "portalgun"),
        (WarehouseItemType.Doctor_Headlamp, "headmirror"),
        (WarehouseItemType.Doctor_Stethoscope, "stethoscope"),
        (WarehouseItemType.Doctor_Thermometer, "thermometer"),
        (WarehouseItemType.Nurse_Syringe, "syringe_kit"),
        (WarehouseItemType.Nurse_Needle, "needle"),
        (WarehouseItemType.Nurse_Plaster, "plaster"),
        (WarehouseItemType.Handy_Broom, "broom"),
        (WarehouseItemType.Handy_Screwdriver, "screwdriver"),
        (WarehouseItemType.Handy_WD40, "wd40"),
        (WarehouseItemType.Handy_Flask, "flask"),
        (WarehouseItemType.Room_AntibacterialSoap, "soap"),
        (WarehouseItemType.Room_AirFreshener, "airpurifier"),
        (WarehouseItemType.Room_SteriliserLamp, "steriliser"),
        (WarehouseItemType.Room_SoundSystem, "sound"),
        (WarehouseItemType.Room_Aquarium, "aquarium"),
        (WarehouseItemType.Room_FlowerPot, "flower"),
        (WarehouseItemType.Room_DiplomaDisplay, "diploma"),
        (WarehouseItemType.Room_Bioresonator, "bioresonator"),
        (WarehouseItemType.Room_Clock, "clock"),
        (WarehouseItemType.Room_AlarmClock, "alarm"),
        (WarehouseItemType.Room_CuckooClock, "cuckoo"),
        (WarehouseItemType.Room_TimeDevice, "timemachine"),
        (WarehouseItemType.Misc_Blueprint, "blueprint"),
    ];

    // Walked in this order: sprite name to the crafted item it shows.
    static readonly (string Sprite, WarehouseItemType Item)[] craftingItemSprites =
    [
        ("Boster_Tea", WarehouseItemType.Craft_BoosterTea),
        ("Corticosteroids", WarehouseItemType.Craft_Corticosteroids),
        ("Vitamin_Complex", WarehouseItemType.Craft_VitaminComplex),
        ("Advanced_Antibiotics", WarehouseItemType.Craft_AdvancedAntibiotics),
        ("Anaesthetic", WarehouseItemType.Craft_Anaesthetic),
        ("Immuno_Booster", WarehouseItemType.Craft_Immunobooster),
        ("Coffeine_Extract", WarehouseItemType.Craft_CaffeineExtract),
        ("Rem_Booster", WarehouseItemType.Craft_REMBooster),
        ("Beta_Blocker", WarehouseItemType.Craft_BetaBlocker),
        ("Diazepam", WarehouseItemType.Craft_Diazepam),
        ("Reinvigorating_Elixir", WarehouseItemType.Craft_ReinvigoratingElixir),
        ("Rehydration_Elyxir", WarehouseItemType.Craft_RehydrationElixir),
        ("Neurostimmulatn", WarehouseItemType.Craft_Neurostimulant),
        ("Aminoacid_Booster", WarehouseItemType.Craft_AminoAcids),
        ("Omega_3", WarehouseItemType.Craft_Omega3),
        ("Super_Antibiotics", WarehouseItemType.Craft_SuperAntibiotics),
        ("Calcium_Blockers", WarehouseItemType.Craft_CalciumBlockers),
    ];

    // The groups in load order, each with its icon names in the group's symptom order.
    static readonly (SpecialSymptomGroup Group, string[] Sprites)[] symptomSprites =
    [
        (SpecialSymptomGroup.Head, ["001_Runny_Nose", "002_Headache", "003_Dizziness", "004_Panic", "005_Confusion"]),
        (SpecialSymptomGroup.General, ["001_Vomiting", "002_Muscle_Pain", "003_Skin_Rash", "004_Nausea", "005_Fatigue", "006_Restlessnes"]),
        (SpecialSymptomGroup.Chest, ["001_Shortness_of_Breath", "002_Difficulty_Breathing", "003_Wheezing", "004_Rapid_Heartbeat", "005_Chest_Thightness", "006_Irregular_Heartbeat", "007_Chest_Cloud", "008_Chest_Pain"]),
        (SpecialSymptomGroup.Abdomen, ["001_Abdomen_Cloud", "002_Abdominal_Pain", "003_Diahrea", "004_Loss_of_Apetite"]),
        (SpecialSymptomGroup.Lab, ["001_Virus", "002_Bacteria", "003_Iron_Deficiency", "004_Parasite", "005_Fungal_Infection", "006_High_Blood_Pressure"]),
        (SpecialSymptomGroup.Throat, ["001_Cough", "002_Swollen_Glands", "003_Sore_Throat", "004_Difficulty_Swallowing", "005_Hoaresness", "006_Throat_cloud"]),
        (SpecialSymptomGroup.Temperature, ["001_Fever", "002_Chills", "003_Sweating", "004_Febrile_Seizure", "005_Hypothermia"]),
    ];

    // Thought, need and patient-status icons of the UI icon atlas, each with the field it fills.
    static readonly (string Sprite, Action<ResourcesManager, ArtObject?> Set)[] satisfactionIcons =
    [
        ("satisfaction_chair_outline", (r, s) => r.BenchSprite = s),
        ("satisfaction_drink_outline", (r, s) => r.DrinksMachineSprite = s),
        ("satisfaction_snacks_outline", (r, s) => r.SnacksMachineSprite = s),
        ("satisfaction_coffee_outline", (r, s) => r.CoffeeMachineSprite = s),
        ("satisfaction_cafe_outline", (r, s) => r.CafeSprite = s),
        ("satisfaction_toilet_outline", (r, s) => r.ToiletSprite = s),
        ("satisfaction_long_queue", (r, s) => r.LongQueueSprite = s),
        ("satisfaction_dirt_outline", (r, s) => r.DirtSprite = s),
        ("satisfaction_plant_outline", (r, s) => r.PlantSprite = s),
        ("sad_face", (r, s) => r.SadFaceSprite = s),
        ("happy_face", (r, s) => r.HappyFaceSprite = s),
        ("req_cafe", (r, s) => r.CafeNeedSprite = s),
        ("req_toilet", (r, s) => r.ToiletNeedSprite = s),
        ("req_vending", (r, s) => r.DrinksNeedSprite = s),
        ("req_seating", (r, s) => r.SeatingNeedSprite = s),
        ("req_beauty", (r, s) => r.AestheticsNeedSprite = s),
        ("checkmark", (r, s) => r.CheckmarkSprite = s),
        ("exclamation", (r, s) => r.ExclamationMarkSprite = s),
        ("Cured", (r, s) => r.PatientHappySprite = s),
        ("Angry", (r, s) => r.PatientAngrySprite = s),
        ("Not-cured", (r, s) => r.PatientSadAngrySprite = s),
        ("Critical-2", (r, s) => r.PatientDyingSprite = s),
        ("thought_bg_blue", (r, s) => r.ThoughtBlueBgSprite = s),
        ("thought_bg_red", (r, s) => r.ThoughtRedBgSprite = s),
    ];

    // Currency and reward icons.
    static readonly (string Sprite, Action<ResourcesManager, ArtObject?> Set)[] rewardIcons =
    [
        ("coin", (r, s) => r.CoinSprite = s),
        ("diamond", (r, s) => r.DiamondSprite = s),
        ("exp_star", (r, s) => r.ExpStarSprite = s),
        ("heart", (r, s) => r.HeartSprite = s),
        ("red_cross", (r, s) => r.RedCrossSprite = s),
    ];

    // Room slot icons and the bin's emptying mark.
    static readonly (string Sprite, Action<ResourcesManager, ArtObject?> Set)[] slotIcons =
    [
        ("tools", (r, s) => r.ToolsSprite = s),
        ("mag_glass", (r, s) => r.MagnifyingGlassSprite = s),
        ("coffee_cup", (r, s) => r.CoffeeCupSprite = s),
        ("capsule", (r, s) => r.CapsuleSprite = s),
        ("clipboard_reception", (r, s) => r.ReceptionClipboardSprite = s),
        ("toilet_paper", (r, s) => r.ToiletPaperSprite = s),
        ("trash_bag", (r, s) => r.BinEmptyingSprite = s),
    ];

    // The gift boxes: common, uncommon, rare.
    static readonly (string Sprite, Action<ResourcesManager, ArtObject?> Set)[] giftBoxIcons =
    [
        ("00_regular_box", (r, s) => r.CommonBoxSprite = s),
        ("01_super_box", (r, s) => r.UncommonBoxSprite = s),
        ("02_epic_box", (r, s) => r.RareBoxSprite = s),
    ];

    /// <summary>
    /// Decides whether a sheet sprite is a room or a prop, for the load and the catalogue alike.
    /// Names match exactly and do not all end in "_ui": HandymanCloset is "closet". A new room
    /// needs a row here, or its icon is filed as a prop and GetRoomIcon finds nothing.
    /// </summary>
    static readonly Dictionary<string, RoomType> roomIconNames = new(StringComparer.Ordinal)
    {
        ["gp_ui"] = RoomType.GP,
        ["orl_ui"] = RoomType.ORL,
        ["pha_ui"] = RoomType.Pharmacy,
        ["mri_ui"] = RoomType.MRI,
        ["lab_ui"] = RoomType.Lab,
        ["plm_ui"] = RoomType.Pulmo,
        ["xry_ui"] = RoomType.XRay,
        ["wc_ui"] = RoomType.Toilet,
        ["closet"] = RoomType.HandymanCloset,
        ["srr_ui"] = RoomType.StaffRoom,
        ["cfe_ui"] = RoomType.Cafe,
        ["or_ui"] = RoomType.OperatingRoom,
        ["inf_ui"] = RoomType.TreatmentRoom,
        ["crd_ui"] = RoomType.Cardiologist,
        ["wrd_ui"] = RoomType.Ward,
        ["psy_ui"] = RoomType.Psychologist,
        ["gst_ui"] = RoomType.Gastro,
        ["reception_ui"] = RoomType.Reception,
        ["uts_ui"] = RoomType.Ultrasound,
        ["oph_ui"] = RoomType.Ophtamology,
        ["dmt_ui"] = RoomType.Dermatology,
        ["cts_ui"] = RoomType.CT,
        ["lsr_ui"] = RoomType.Laser,
    };

    /// <summary>
    /// Needs no map prepared first, as each row sets a property directly.
    /// </summary>
    void LoadSatisfactionIcons(SpriteAtlas? icons) => SetIcons(icons, satisfactionIcons);

    /// <summary>
    /// Two tables in one step; they fill different properties, so their order does not matter. They
    /// stay separate because the catalogue shows them under different titles.
    /// </summary>
    void LoadMiscIcons(SpriteAtlas? icons)
    {
        SetIcons(icons, rewardIcons);
        SetIcons(icons, slotIcons);
    }

    /// <summary>
    /// The tables are static and cannot hold an instance, so each setter takes the cache as an
    /// argument and is given this one here.
    /// </summary>
    void SetIcons(SpriteAtlas? icons, (string Sprite, Action<ResourcesManager, ArtObject?> Set)[] table)
    {
        // With no atlas each setter still runs and gets null, so a property filled earlier is
        // cleared and does not keep an old sprite.
        foreach (var (sprite, set) in table)
            set(this, icons?.GetSprite(sprite));
    }

    /// <summary>
    /// Fills one map from two tables, the fixed items and then the crafted ones, with the gift
    /// boxes set in between.
    /// </summary>
    void LoadItemIcons(SpriteAtlas? icons)
    {
        // A fresh map on each run, so nothing from an earlier load remains. It has to exist before
        // LoadCraftingItemAtlas, which writes into it without a null check.
        WarehouseItemIcons = new Dictionary<WarehouseItemType, ArtObject?>();
        // The key is written even when there is no atlas, so a listed item without a picture is
        // found with a null value, not reported as an unknown key.
        foreach (var (item, sprite) in fixedItemSprites)
            WarehouseItemIcons[item] = icons?.GetSprite(sprite);
        SetIcons(icons, giftBoxIcons);
        LoadCraftingItemAtlas(icons);
    }

    /// <summary>
    /// Call only after LoadItemIcons has created the map; otherwise the first write throws a
    /// NullReferenceException.
    /// </summary>
    void LoadCraftingItemAtlas(SpriteAtlas? icons)
    {
        // The table has the sprite first and the item second, the reverse of fixedItemSprites. No
        // item is in both tables, so nothing written earlier is replaced.
        foreach (var (sprite, item) in craftingItemSprites)
            WarehouseItemIcons![item] = icons?.GetSprite(sprite);
    }

    /// <summary>
    /// Loads each group on its own: one that fails its check is logged and skipped, and the rest
    /// still load.
    /// </summary>
    void LoadSpecialSymptomIcons(SpriteAtlas? icons)
    {
        // Has to come before the loop, because LoadSpecialSymptomFolder adds its arrays to this
        // map.
        SpecialSymptomIcons = new Dictionary<SpecialSymptomGroup, ArtObject?[]>();
        foreach (var (group, names) in symptomSprites)
            LoadSpecialSymptomFolder(icons, group, names);
    }

    /// <summary>
    /// Stores a group's icons so that position i in the array is symptom i of the group, which is
    /// what GetSpecialSymptomGroupSprite relies on.
    /// </summary>
    void LoadSpecialSymptomFolder(SpriteAtlas? icons, SpecialSymptomGroup group, string[] names)
    {
        // The count comes from the definitions and the names from the table here, so a symptom
        // added in one place only shows up as a mismatch.
        int count = Definitions.GetNumberOfSymptomsInGroup(group);
        // With unequal counts the positions could no longer be trusted to match the symptoms, so
        // the whole group is left out. If the definitions gave 6 for Head, whose table has 5
        // names, the log would say expected 6, got 5, and lookups in Head would return null.
        if (count != names.Length)
        {
            Log.Error("Error loading special symptom group " + group + ". Expected " + count + ", got " + names.Length);
            return;
        }
        // An empty group gets no entry, so the lookup returns null for it just as for a group that
        // failed.
        if (count == 0)
            return;
        var sprites = new ArtObject?[count];
        // The counts are equal by now, so i is a valid index for both the names and the sprites.
        for (int i = 0; i < count; i++)
        {
            // A sprite that is not found is logged but keeps its place as null. Closing the gap
            // would move the later icons onto the wrong symptoms.
            sprites[i] = icons?.GetSprite(names[i]);
            if (sprites[i] == null)
                Log.Error("Could not find sprite " + names[i]);
        }
        SpecialSymptomIcons![group] = sprites;
    }

    /// <summary>
    /// Takes no atlas, unlike the other steps: it reads the sheets directly from the art library.
    /// </summary>
    void LoadRoomIcons()
    {
        // Both maps are replaced together, so rooms and props always come from the same run.
        RoomIcons = new Dictionary<RoomType, ArtObject>();
        PropIcons = new Dictionary<string, ArtObject>(StringComparer.Ordinal);
        // The second sheet is walked last and overwrites any room or prop that the first one also
        // had.
        foreach (string sheet in new[] { RoomIconSheet, RoomIconSheet2 })
        {
            foreach (ArtObject sprite in art.LoadAllSprites(sheet))
            {
                // The name alone decides: "gp_ui" is stored under RoomType.GP, and a name without
                // a row goes to PropIcons under its own name.
                if (roomIconNames.TryGetValue(sprite.Name, out RoomType roomType))
                    RoomIcons[roomType] = sprite;
                else
                    PropIcons[sprite.Name] = sprite;
            }
        }
    }

    /// <summary>
    /// Logs when it finds nothing, unlike GetPropIcon, so asking for a room that has no icon writes
    /// an error on each call.
    /// </summary>
    public ArtObject? GetRoomIcon(RoomType roomType)
    {
        if (RoomIcons != null && RoomIcons.TryGetValue(roomType, out var icon))
            return icon;
        // Reached in two cases: the icons are not loaded yet, or the sheets had no sprite for this
        // room.
        Log.Error("No icon loaded for room type" + roomType);
        return null;
    }

    /// <summary>The prop icon of that name; null (not logged) for a null name or one without a sprite.</summary>
    public ArtObject? GetPropIcon(string? iconName) =>
        iconName != null && PropIcons != null && PropIcons.TryGetValue(iconName, out var icon) ? icon : null;

    /// <summary>The icon of a symptom by its position in its group, wrapped round the group's icons.</summary>
    public ArtObject? GetSpecialSymptomGroupSprite(SpecialSymptomGroup group, int index)
    {
        // The length test matters because an index cannot be wrapped round zero icons. Unloaded
        // icons and groups that failed or were skipped at load give null here without a log line.
        if (SpecialSymptomIcons == null || !SpecialSymptomIcons.TryGetValue(group, out var sprites) || sprites.Length == 0)
            return null;
        // Can still be null for a valid position, when that symptom's sprite was not found during
        // the load.
        return sprites[Wrapped(index, sprites.Length)];
    }
}
