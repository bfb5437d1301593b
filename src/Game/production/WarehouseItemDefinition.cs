/// <summary>
/// What one storable item is: its text keys, price and currency, how many fit in a storage slot, how long it
/// takes to make, from which player level it can be made, and the bonuses it gives a patient, a staff member
/// or a room. One shared instance per item type; nothing here is saved. The rows are fixed except the
/// production levels of the producible boosters (set once by <see cref="Init"/>) and the prices of the crafted
/// remedies (written by the recipe table when it is built).
/// </summary>
public sealed partial class WarehouseItemDefinition
{
    /// <summary>
    /// Key of the row in the table built by Init. Two rows with the same type make that build
    /// throw, so each type has one row.
    /// </summary>
    public WarehouseItemType ItemType { get; init; }

    /// <summary>
    /// Key handed to LocalizationManager.GetText, never shown text itself. It starts empty, is
    /// filled through KeyStem or the long constructor, and can be replaced later through Name.
    /// </summary>
    public string nameKey = "";

    public string descKey = "";

    /// <summary>
    /// Amount in the row's Currency. It is fractional because the blueprint costs 2.5, so callers
    /// multiply by the count first and truncate last. The setter is internal because the recipe
    /// table writes the crafted prices after the rows exist; until then those rows read 0.
    /// </summary>
    public float Price { get; internal set; }

    /// <summary>
    /// Which balance Price is taken from. Prices of two rows compare only when this matches: 12
    /// premium and 1800 regular are different scales.
    /// </summary>
    public Currency Currency { get; init; }

    /// <summary>
    /// Units per storage slot: 10 for boosters and gear, 25 for blueprints, 1 for crafted remedies.
    /// Ask through GetItemMaxStack, which ignores this value when slot capacity is unlimited.
    /// </summary>
    public int MaxStack { get; init; }

    /// <summary>
    /// Sort key for the producible items, so changing it on a booster can also move that booster's
    /// unlock level. Rows that leave it out, such as gear and the blueprint, have 0.
    /// </summary>
    public float ProductionTime { get; init; }

    /// <summary>
    /// Left at 0 by the rows and written by Init for the producible boosters. Gear and crafted
    /// remedies keep 0, so a level check such as GetLevelUnlockedItems lets them through at any
    /// player level from 0 up.
    /// </summary>
    public int ProductionLevel { get; private set; }

    /// <summary>
    /// A row that leaves a bonus out has 0, meaning no effect. The static lookups answer -1 when
    /// the type has no row at all, so 0 and -1 mean different things to a caller.
    /// </summary>
    public int StaffSkillBonus { get; init; }

    public int StaffStaminaBonus { get; init; }

    public int StaffCharismaBonus { get; init; }

    public int RoomHealthBonus { get; init; }

    public int RoomHappinessBonus { get; init; }

    public int RoomIncomeBonus { get; init; }

    public int RoomTimeBonus { get; init; }

    /// <summary>
    /// Points, not a share. GetPatientEffectiveHealthBonus divides them by the maximum patient
    /// health and answers 0 for anything below 1.
    /// </summary>
    public int PatientHealthBonus { get; init; }

    /// <summary>
    /// Points, and may be negative: Booster_Syringe has -5. GetPatientHappinessBonus returns that
    /// loss as it is, while GetPatientEffectiveHappinessBonus turns it into 0.
    /// </summary>
    public int PatientHappinessBonus { get; init; }

    /// <summary>
    /// Share of the staff member's own maximum energy, not points: 0.12 with a maximum of 100
    /// restores 12. GetStaffEnergyBonus does the multiplication.
    /// </summary>
    public float StaffEnergyBonus { get; init; }

    /// <summary>
    /// Share of WardexSettings.MaxStaffHappiness, which is the same for the whole staff, so
    /// GetStaffHappinessBonus needs no maximum from its caller.
    /// </summary>
    public float StaffHappinessBonus { get; init; }

    /// <summary>
    /// Lets the rows below use object initializers and name just the values they need; every number
    /// left out stays 0.
    /// </summary>
    WarehouseItemDefinition() { }

    /// <summary>
    /// Takes both text keys in full instead of a stem, and accepts a production level, which the
    /// initializer rows leave to Init. An instance built here is not entered in the table, so the
    /// static lookups do not find it.
    /// </summary>
    public WarehouseItemDefinition(WarehouseItemType itemType, string nameKey, string descKey, float price, Currency currency,
        int maxStack, float productionTime, int productionLevel, int staffSkillBonus, int staffStaminaBonus, int staffCharismaBonus,
        int roomHealthBonus, int roomHappinessBonus, int roomIncomeBonus, int roomTimeBonus, int patientHealthBonus,
        int patientHappinessBonus, float staffEnergyBonus, float staffHappinessBonus)
    {
        ItemType = itemType;
        this.nameKey = nameKey;
        this.descKey = descKey;
        Price = price;
        Currency = currency;
        MaxStack = maxStack;
        ProductionTime = productionTime;
        ProductionLevel = productionLevel;
        StaffSkillBonus = staffSkillBonus;
        StaffStaminaBonus = staffStaminaBonus;
        StaffCharismaBonus = staffCharismaBonus;
        RoomHealthBonus = roomHealthBonus;
        RoomHappinessBonus = roomHappinessBonus;
        RoomIncomeBonus = roomIncomeBonus;
        RoomTimeBonus = roomTimeBonus;
        PatientHealthBonus = patientHealthBonus;
        PatientHappinessBonus = patientHappinessBonus;
        StaffEnergyBonus = staffEnergyBonus;
        StaffHappinessBonus = staffHappinessBonus;
    }

    /// <summary>The row's text keys: the stem followed by "_NAME" and "_DESC".</summary>
    string KeyStem
    {
        // Write-only and usable only during construction. WAREHOUSE_DEF_STAFF_SHOES becomes
        // WAREHOUSE_DEF_STAFF_SHOES_NAME and WAREHOUSE_DEF_STAFF_SHOES_DESC, so both texts must
        // exist under exactly these endings.
        init
        {
            // Runs after the field initializers, so it replaces the empty default keys.
            nameKey = value + "_NAME";
            descKey = value + "_DESC";
        }
    }

    /// <summary>The localized name; assigning sets the name key.</summary>
    public string Name
    {
        // Looked up on each read and not cached here. Reading does not give back what was
        // assigned: after setting a key, the getter returns the text found under that key.
        get => LocalizationManager.GetText(nameKey);
        set => nameKey = value;
    }

    /// <summary>The localized description; assigning sets the description key.</summary>
    public string Description
    {
        // Same lookup as GetDescription; the getter returns text while the setter takes a key.
        get => LocalizationManager.GetText(descKey);
        set => descKey = value;
    }

    /// <summary>
    /// The form GetItemDescription uses; it reads the current descKey, so a key assigned through
    /// Description takes effect at once.
    /// </summary>
    public string GetDescription() => LocalizationManager.GetText(descKey);

    // ---- the rows ----

    public static readonly WarehouseItemDefinition NONE = new() { ItemType = WarehouseItemType.NONE, KeyStem = "WAREHOUSE_DEF_UNKNOWN", Price = 0, Currency = Currency.Regular, MaxStack = 10 };

    /// <summary>
    /// Boosters: all nine are producible and give patients health. No production level is written
    /// here, because Init derives it from the order of the production times. Rows must stay above
    /// allRows: static fields are initialized in text order, and a row declared below that array
    /// would be stored in it as null.
    /// </summary>
    public static readonly WarehouseItemDefinition Booster_Antibiotics = new() { ItemType = WarehouseItemType.Booster_Antibiotics, KeyStem = "WAREHOUSE_DEF_BOOSTER_ANTIBIOTICS", Price = 90, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 600, PatientHealthBonus = 24 };
    /// <summary>
    /// A booster with a staff energy or happiness share also belongs in StaffBoosters, as this one
    /// does. The share alone does not make IsItemStaffBoost true, since that test reads the list.
    /// </summary>
    public static readonly WarehouseItemDefinition Booster_Vitamins = new() { ItemType = WarehouseItemType.Booster_Vitamins, KeyStem = "WAREHOUSE_DEF_BOOSTER_VITAMINS", Price = 30, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 60, PatientHealthBonus = 10, PatientHappinessBonus = 2, StaffEnergyBonus = 0.12f, StaffHappinessBonus = 0.1f };
    /// <summary>
    /// The one row with a negative bonus: 40 health at the cost of 5 happiness.
    /// </summary>
    public static readonly WarehouseItemDefinition Booster_Syringe = new() { ItemType = WarehouseItemType.Booster_Syringe, KeyStem = "WAREHOUSE_DEF_BOOSTER_SYRINGE", Price = 180, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 1800, PatientHealthBonus = 40, PatientHappinessBonus = -5 };
    public static readonly WarehouseItemDefinition Booster_Bandages = new() { ItemType = WarehouseItemType.Booster_Bandages, KeyStem = "WAREHOUSE_DEF_BOOSTER_BANDAGES", Price = 35, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 120, PatientHealthBonus = 15 };
    public static readonly WarehouseItemDefinition Booster_Painkillers = new() { ItemType = WarehouseItemType.Booster_Painkillers, KeyStem = "WAREHOUSE_DEF_BOOSTER_PAINKILLERS", Price = 50, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 300, PatientHealthBonus = 20, PatientHappinessBonus = 10, StaffEnergyBonus = 0.15f };
    /// <summary>
    /// The stem ends in BLOODBAGS while the type is Booster_BloodBag. Stems are written out by hand
    /// and cannot be derived from the type names.
    /// </summary>
    public static readonly WarehouseItemDefinition Booster_BloodBag = new() { ItemType = WarehouseItemType.Booster_BloodBag, KeyStem = "WAREHOUSE_DEF_BOOSTER_BLOODBAGS", Price = 250, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 3600, PatientHealthBonus = 50, PatientHappinessBonus = 10, StaffEnergyBonus = 0.8f };
    public static readonly WarehouseItemDefinition Booster_Infusion = new() { ItemType = WarehouseItemType.Booster_Infusion, KeyStem = "WAREHOUSE_DEF_BOOSTER_INFUSION", Price = 150, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 1200, PatientHealthBonus = 30, PatientHappinessBonus = 10, StaffEnergyBonus = 0.45f };
    public static readonly WarehouseItemDefinition Booster_Antidepressants = new() { ItemType = WarehouseItemType.Booster_Antidepressants, KeyStem = "WAREHOUSE_DEF_BOOSTER_ANTIDEPRESSANTS", Price = 120, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 900, PatientHealthBonus = 30, PatientHappinessBonus = 30, StaffHappinessBonus = 0.4f };
    public static readonly WarehouseItemDefinition Booster_HerbalTea = new() { ItemType = WarehouseItemType.Booster_HerbalTea, KeyStem = "WAREHOUSE_DEF_BOOSTER_HERBALTEA", Price = 20, Currency = Currency.Regular, MaxStack = 10, ProductionTime = 30, PatientHealthBonus = 8, PatientHappinessBonus = 4, StaffEnergyBonus = 0.1f, StaffHappinessBonus = 0.12f };

    /// <summary>
    /// Common staff gear, which doctors, nurses and handymen can all wear. Gear has no production
    /// time and is not in the producible list, so the random item selection never asks for it.
    /// </summary>
    public static readonly WarehouseItemDefinition Staff_Shoes = new() { ItemType = WarehouseItemType.Staff_Shoes, KeyStem = "WAREHOUSE_DEF_STAFF_SHOES", Price = 900, Currency = Currency.Regular, MaxStack = 10, StaffStaminaBonus = 3 };
    public static readonly WarehouseItemDefinition Staff_Glasses = new() { ItemType = WarehouseItemType.Staff_Glasses, KeyStem = "WAREHOUSE_DEF_STAFF_GLASSES", Price = 1400, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 1, StaffCharismaBonus = 2 };
    public static readonly WarehouseItemDefinition Staff_Watch = new() { ItemType = WarehouseItemType.Staff_Watch, KeyStem = "WAREHOUSE_DEF_STAFF_WATCH", Price = 1000, Currency = Currency.Regular, MaxStack = 10, StaffStaminaBonus = 2, StaffCharismaBonus = 1 };
    /// <summary>
    /// A premium price, so 12 here is not cheaper than the 900 of the shoes.
    /// </summary>
    public static readonly WarehouseItemDefinition Staff_Tablet = new() { ItemType = WarehouseItemType.Staff_Tablet, KeyStem = "WAREHOUSE_DEF_STAFF_TABLET", Price = 12, Currency = Currency.Premium, MaxStack = 10, StaffSkillBonus = 3, StaffStaminaBonus = 2 };
    public static readonly WarehouseItemDefinition Staff_NameTag = new() { ItemType = WarehouseItemType.Staff_NameTag, KeyStem = "WAREHOUSE_DEF_STAFF_NAMETAG", Price = 1600, Currency = Currency.Regular, MaxStack = 10, StaffCharismaBonus = 4 };
    public static readonly WarehouseItemDefinition Staff_PortalGun = new() { ItemType = WarehouseItemType.Staff_PortalGun, KeyStem = "WAREHOUSE_DEF_STAFF_PORTALGUN", Price = 25, Currency = Currency.Premium, MaxStack = 10, StaffSkillBonus = 6, StaffStaminaBonus = 4 };

    /// <summary>
    /// Gear for doctors alone. What ties it to them is its place in DoctorItems, not the type's
    /// prefix, so a new row needs an entry there as well.
    /// </summary>
    public static readonly WarehouseItemDefinition Doctor_Headlamp = new() { ItemType = WarehouseItemType.Doctor_Headlamp, KeyStem = "WAREHOUSE_DEF_DOCTOR_HEADLAMP", Price = 1500, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 2, StaffStaminaBonus = 1 };
    public static readonly WarehouseItemDefinition Doctor_Stethoscope = new() { ItemType = WarehouseItemType.Doctor_Stethoscope, KeyStem = "WAREHOUSE_DEF_DOCTOR_STETHOSCOPE", Price = 12, Currency = Currency.Premium, MaxStack = 10, StaffSkillBonus = 4 };
    public static readonly WarehouseItemDefinition Doctor_Thermometer = new() { ItemType = WarehouseItemType.Doctor_Thermometer, KeyStem = "WAREHOUSE_DEF_DOCTOR_THERMOMETER", Price = 1800, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 3 };

    /// <summary>
    /// Gear for nurses alone, tied to them through NurseItems.
    /// </summary>
    public static readonly WarehouseItemDefinition Nurse_Syringe = new() { ItemType = WarehouseItemType.Nurse_Syringe, KeyStem = "WAREHOUSE_DEF_NURSE_SYRINGE", Price = 1800, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 3 };
    public static readonly WarehouseItemDefinition Nurse_Needle = new() { ItemType = WarehouseItemType.Nurse_Needle, KeyStem = "WAREHOUSE_DEF_NURSE_NEEDLE", Price = 1200, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 2 };
    public static readonly WarehouseItemDefinition Nurse_Plaster = new() { ItemType = WarehouseItemType.Nurse_Plaster, KeyStem = "WAREHOUSE_DEF_NURSE_PLASTER", Price = 12, Currency = Currency.Premium, MaxStack = 10, StaffSkillBonus = 4 };

    /// <summary>
    /// Gear for handymen alone, tied to them through HandymanItems.
    /// </summary>
    public static readonly WarehouseItemDefinition Handy_Broom = new() { ItemType = WarehouseItemType.Handy_Broom, KeyStem = "WAREHOUSE_DEF_HANDY_BROOM", Price = 1200, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 2 };
    public static readonly WarehouseItemDefinition Handy_Screwdriver = new() { ItemType = WarehouseItemType.Handy_Screwdriver, KeyStem = "WAREHOUSE_DEF_HANDY_SCREWDRIVER", Price = 1800, Currency = Currency.Regular, MaxStack = 10, StaffSkillBonus = 3 };
    public static readonly WarehouseItemDefinition Handy_WD40 = new() { ItemType = WarehouseItemType.Handy_WD40, KeyStem = "WAREHOUSE_DEF_HANDY_WD40", Price = 12, Currency = Currency.Premium, MaxStack = 10, StaffSkillBonus = 4 };
    public static readonly WarehouseItemDefinition Handy_Flask = new() { ItemType = WarehouseItemType.Handy_Flask, KeyStem = "WAREHOUSE_DEF_HANDY_FLASK", Price = 6, Currency = Currency.Premium, MaxStack = 10, StaffStaminaBonus = 4 };

    /// <summary>
    /// Room gear: each row raises one thing, either health, happiness, income or time, and leaves
    /// the staff and patient bonuses at 0.
    /// </summary>
    public static readonly WarehouseItemDefinition Room_AntibacterialSoap = new() { ItemType = WarehouseItemType.Room_AntibacterialSoap, KeyStem = "WAREHOUSE_DEF_ROOM_ANTIBACTERIAL", Price = 2200, Currency = Currency.Regular, MaxStack = 10, RoomHealthBonus = 4 };
    public static readonly WarehouseItemDefinition Room_AirFreshener = new() { ItemType = WarehouseItemType.Room_AirFreshener, KeyStem = "WAREHOUSE_DEF_ROOM_AIRFRESHENER", Price = 1100, Currency = Currency.Regular, MaxStack = 10, RoomHealthBonus = 2 };
    public static readonly WarehouseItemDefinition Room_SteriliserLamp = new() { ItemType = WarehouseItemType.Room_SteriliserLamp, KeyStem = "WAREHOUSE_DEF_ROOM_STERILISERLAMP", Price = 20, Currency = Currency.Premium, MaxStack = 10, RoomHealthBonus = 6 };
    public static readonly WarehouseItemDefinition Room_SoundSystem = new() { ItemType = WarehouseItemType.Room_SoundSystem, KeyStem = "WAREHOUSE_DEF_ROOM_SOUNDSYSTEM", Price = 18, Currency = Currency.Premium, MaxStack = 10, RoomHappinessBonus = 6 };
    public static readonly WarehouseItemDefinition Room_Aquarium = new() { ItemType = WarehouseItemType.Room_Aquarium, KeyStem = "WAREHOUSE_DEF_ROOM_AQUARIUM", Price = 900, Currency = Currency.Regular, MaxStack = 10, RoomHappinessBonus = 2 };
    public static readonly WarehouseItemDefinition Room_FlowerPot = new() { ItemType = WarehouseItemType.Room_FlowerPot, KeyStem = "WAREHOUSE_DEF_ROOM_FLOWERPOT", Price = 1800, Currency = Currency.Regular, MaxStack = 10, RoomHappinessBonus = 4 };
    public static readonly WarehouseItemDefinition Room_DiplomaDisplay = new() { ItemType = WarehouseItemType.Room_DiplomaDisplay, KeyStem = "WAREHOUSE_DEF_ROOM_DIPLOMADISPLAY", Price = 2000, Currency = Currency.Regular, MaxStack = 10, RoomIncomeBonus = 10 };
    /// <summary>
    /// Another stem that differs from its type name; renaming it to match would look for texts
    /// under other keys.
    /// </summary>
    public static readonly WarehouseItemDefinition Room_Bioresonator = new() { ItemType = WarehouseItemType.Room_Bioresonator, KeyStem = "WAREHOUSE_DEF_ROOM_QUANTUMBIO", Price = 40, Currency = Currency.Premium, MaxStack = 10, RoomIncomeBonus = 25 };
    public static readonly WarehouseItemDefinition Room_Clock = new() { ItemType = WarehouseItemType.Room_Clock, KeyStem = "WAREHOUSE_DEF_ROOM_CLOCK", Price = 10, Currency = Currency.Premium, MaxStack = 10, RoomTimeBonus = 2 };
    public static readonly WarehouseItemDefinition Room_AlarmClock = new() { ItemType = WarehouseItemType.Room_AlarmClock, KeyStem = "WAREHOUSE_DEF_ROOM_ALARMCLOCK", Price = 20, Currency = Currency.Premium, MaxStack = 10, RoomTimeBonus = 4 };
    public static readonly WarehouseItemDefinition Room_CuckooClock = new() { ItemType = WarehouseItemType.Room_CuckooClock, KeyStem = "WAREHOUSE_DEF_ROOM_CUCKOO", Price = 30, Currency = Currency.Premium, MaxStack = 10, RoomTimeBonus = 6 };
    public static readonly WarehouseItemDefinition Room_TimeDevice = new() { ItemType = WarehouseItemType.Room_TimeDevice, KeyStem = "WAREHOUSE_DEF_ROOM_TIMEDEVICE", Price = 40, Currency = Currency.Premium, MaxStack = 10, RoomTimeBonus = 8 };

    /// <summary>
    /// The fractional price counts in full before truncation: a pack of 5 costs 12.5, which the
    /// daily store charges as 12. The bigger stack of 25 is for this type alone.
    /// </summary>
    public static readonly WarehouseItemDefinition Blueprint = new() { ItemType = WarehouseItemType.Misc_Blueprint, KeyStem = "WAREHOUSE_DEF_MISC_BLUEPRINT", Price = 2.5f, Currency = Currency.Premium, MaxStack = 25 };

    // Crafted remedies: one unit per slot; the price is the value of the recipe's ingredients, written when the
    // recipe table is built.
    public static readonly WarehouseItemDefinition GingerTeaDef = new() { ItemType = WarehouseItemType.Craft_BoosterTea, KeyStem = "WAREHOUSE_DEF_CRAFTING_GINGERTEA", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 300 };
    /// <summary>
    /// Like the other crafted rows it sets no price and no bonuses. Being outside producableItems,
    /// these types get no unlock level from Init and are not drawn by GetRandomStoreItemsSelection.
    /// </summary>
    public static readonly WarehouseItemDefinition Corticosteroids = new() { ItemType = WarehouseItemType.Craft_Corticosteroids, KeyStem = "WAREHOUSE_DEF_CRAFTING_CORTICOSTEROIDS", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 420 };
    public static readonly WarehouseItemDefinition VitaminComplexDef = new() { ItemType = WarehouseItemType.Craft_VitaminComplex, KeyStem = "WAREHOUSE_DEF_CRAFTING_VITAMINCOMPLEX", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 360 };
    public static readonly WarehouseItemDefinition AdvancedAntibioticsDef = new() { ItemType = WarehouseItemType.Craft_AdvancedAntibiotics, KeyStem = "WAREHOUSE_DEF_CRAFTING_ADVANCEDANTIBIOTICS", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 600 };
    public static readonly WarehouseItemDefinition AnaestheticDef = new() { ItemType = WarehouseItemType.Craft_Anaesthetic, KeyStem = "WAREHOUSE_DEF_CRAFTING_ANAESTHETIC", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 720 };
    public static readonly WarehouseItemDefinition ImmunoboosterDef = new() { ItemType = WarehouseItemType.Craft_Immunobooster, KeyStem = "WAREHOUSE_DEF_CRAFTING_IMMUNOBOOST", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 1200 };
    public static readonly WarehouseItemDefinition CaffeineExtractDef = new() { ItemType = WarehouseItemType.Craft_CaffeineExtract, KeyStem = "WAREHOUSE_DEF_CRAFTING_CAFFEINEEXTRACT", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 1500 };
    public static readonly WarehouseItemDefinition RemBoosterDef = new() { ItemType = WarehouseItemType.Craft_REMBooster, KeyStem = "WAREHOUSE_DEF_CRAFTING_REMBOOSTER", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 1200 };
    public static readonly WarehouseItemDefinition BetaBlockerDef = new() { ItemType = WarehouseItemType.Craft_BetaBlocker, KeyStem = "WAREHOUSE_DEF_CRAFTING_BETABLOCKER", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 1200 };
    public static readonly WarehouseItemDefinition DiazepamDef = new() { ItemType = WarehouseItemType.Craft_Diazepam, KeyStem = "WAREHOUSE_DEF_CRAFTING_DIAZEPAM", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 1800 };
    public static readonly WarehouseItemDefinition ReinvigoratingDef = new() { ItemType = WarehouseItemType.Craft_ReinvigoratingElixir, KeyStem = "WAREHOUSE_DEF_CRAFTING_REINVIGORATING", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 3600 };
    public static readonly WarehouseItemDefinition RehdyrationDef = new() { ItemType = WarehouseItemType.Craft_RehydrationElixir, KeyStem = "WAREHOUSE_DEF_CRAFTING_REHYDRATION", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 5400 };
    public static readonly WarehouseItemDefinition NeuralBoosterDef = new() { ItemType = WarehouseItemType.Craft_Neurostimulant, KeyStem = "WAREHOUSE_DEF_CRAFTING_NEURALBOOSTER", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 2700 };
    public static readonly WarehouseItemDefinition AminoacidDef = new() { ItemType = WarehouseItemType.Craft_AminoAcids, KeyStem = "WAREHOUSE_DEF_CRAFTING_AMINOACID", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 7200 };
    public static readonly WarehouseItemDefinition Omega3Def = new() { ItemType = WarehouseItemType.Craft_Omega3, KeyStem = "WAREHOUSE_DEF_CRAFTING_OMEGA3", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 7200 };
    public static readonly WarehouseItemDefinition SuperAntibiotics = new() { ItemType = WarehouseItemType.Craft_SuperAntibiotics, KeyStem = "WAREHOUSE_DEF_CRAFTING_SUPERANTIBIOTICS", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 7200 };
    public static readonly WarehouseItemDefinition CalciumBlockersDef = new() { ItemType = WarehouseItemType.Craft_CalciumBlockers, KeyStem = "WAREHOUSE_DEF_CRAFTING_CALCIUMBLOCKERS", Currency = Currency.Regular, MaxStack = 1, ProductionTime = 10800 };

    // Every row, in the order of the item numbers.
    static readonly WarehouseItemDefinition[] allRows =
    [
        NONE,
        Booster_Antibiotics, Booster_Vitamins, Booster_Syringe, Booster_Bandages, Booster_Painkillers, Booster_BloodBag,
        Booster_Infusion, Booster_Antidepressants, Booster_HerbalTea,
        Staff_Shoes, Staff_Glasses, Staff_Watch, Staff_Tablet, Staff_NameTag, Staff_PortalGun,
        Doctor_Headlamp, Doctor_Stethoscope, Doctor_Thermometer,
        Nurse_Syringe, Nurse_Needle, Nurse_Plaster,
        Handy_Broom, Handy_Screwdriver, Handy_WD40, Handy_Flask,
        Room_AntibacterialSoap, Room_AirFreshener, Room_SteriliserLamp, Room_SoundSystem, Room_Aquarium, Room_FlowerPot,
        Room_DiplomaDisplay, Room_Bioresonator, Room_Clock, Room_AlarmClock, Room_CuckooClock, Room_TimeDevice,
        Blueprint,
        GingerTeaDef, Corticosteroids, VitaminComplexDef, AdvancedAntibioticsDef, AnaestheticDef, ImmunoboosterDef,
        CaffeineExtractDef, RemBoosterDef, BetaBlockerDef, DiazepamDef, ReinvigoratingDef, RehdyrationDef, NeuralBoosterDef,
        AminoacidDef, Omega3Def, SuperAntibiotics, CalciumBlockersDef,
    ];

    // ---- the derived lists ----

    static readonly List<WarehouseItemType> producableItems =
    [
        WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Bandages, WarehouseItemType.Booster_Painkillers,
        WarehouseItemType.Booster_Antibiotics, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Infusion,
        WarehouseItemType.Booster_Syringe, WarehouseItemType.Booster_Antidepressants, WarehouseItemType.Booster_BloodBag,
    ];

    /// <summary>The items the regular production makes, by production time once <see cref="Init"/> has run.</summary>
    public static IReadOnlyList<WarehouseItemType> ProducableItems => producableItems;

    /// <summary>
    /// Init appends this list to the gear of all three staff types. An item here therefore counts
    /// as nurse, doctor and handyman gear too, which is why GetItemTypeDescKey tests this list
    /// before those three.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> StaffItems =
    [
        WarehouseItemType.Staff_Glasses, WarehouseItemType.Staff_NameTag, WarehouseItemType.Staff_PortalGun,
        WarehouseItemType.Staff_Shoes, WarehouseItemType.Staff_Tablet, WarehouseItemType.Staff_Watch,
    ];

    /// <summary>
    /// Doctor gear without the common staff gear. GetPersonEquippableItems gives the joined list, 3
    /// + 6 = 9 types.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> DoctorItems =
        [WarehouseItemType.Doctor_Stethoscope, WarehouseItemType.Doctor_Thermometer, WarehouseItemType.Doctor_Headlamp];

    /// <summary>
    /// Nurse gear without the common staff gear; joined by Init it makes 9 types.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> NurseItems =
        [WarehouseItemType.Nurse_Needle, WarehouseItemType.Nurse_Plaster, WarehouseItemType.Nurse_Syringe];

    /// <summary>
    /// Handyman gear without the common staff gear; joined by Init it makes 10 types.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> HandymanItems =
        [WarehouseItemType.Handy_Broom, WarehouseItemType.Handy_Flask, WarehouseItemType.Handy_Screwdriver, WarehouseItemType.Handy_WD40];

    /// <summary>
    /// Decides what IsItemRoomEquippable accepts. A room bonus in a row has no say in that, so new
    /// room gear must be added here too.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> RoomEquippableItems =
    [
        WarehouseItemType.Room_AntibacterialSoap, WarehouseItemType.Room_AirFreshener, WarehouseItemType.Room_Aquarium,
        WarehouseItemType.Room_SteriliserLamp, WarehouseItemType.Room_DiplomaDisplay, WarehouseItemType.Room_FlowerPot,
        WarehouseItemType.Room_SoundSystem, WarehouseItemType.Room_Bioresonator, WarehouseItemType.Room_Clock,
        WarehouseItemType.Room_AlarmClock, WarehouseItemType.Room_CuckooClock, WarehouseItemType.Room_TimeDevice,
    ];

    /// <summary>
    /// The same nine types as producableItems, in a list of its own: that one is sorted in place by
    /// Init, while this order stays as written.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> PatientBoosters =
    [
        WarehouseItemType.Booster_Antibiotics, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Syringe,
        WarehouseItemType.Booster_Bandages, WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_BloodBag,
        WarehouseItemType.Booster_Antidepressants, WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_HerbalTea,
    ];

    /// <summary>
    /// The six boosters whose rows carry a staff energy or happiness share. Antibiotics, the
    /// syringe and bandages have neither and are left out.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> StaffBoosters =
    [
        WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Painkillers,
        WarehouseItemType.Booster_Antidepressants, WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_BloodBag,
    ];

    /// <summary>
    /// Pool for quality 0 in GetRandomGearReward, each entry equally likely, so 1 in 9. The three
    /// pools together hold each of the 28 gear types once; a new gear type missing from all of them
    /// could not be drawn and would count as common.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> CommonGear =
    [
        WarehouseItemType.Staff_Shoes, WarehouseItemType.Staff_Glasses, WarehouseItemType.Staff_Watch,
        WarehouseItemType.Staff_NameTag, WarehouseItemType.Nurse_Syringe, WarehouseItemType.Handy_Broom,
        WarehouseItemType.Room_AirFreshener, WarehouseItemType.Room_Aquarium, WarehouseItemType.Room_Clock,
    ];

    /// <summary>
    /// Pool for quality 1, with 11 types. GetItemRarity looks here before RareGear, so a type
    /// entered in both would be reported as uncommon.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> UncommonGear =
    [
        WarehouseItemType.Nurse_Needle, WarehouseItemType.Handy_Flask, WarehouseItemType.Handy_Screwdriver,
        WarehouseItemType.Room_DiplomaDisplay, WarehouseItemType.Room_FlowerPot, WarehouseItemType.Room_AlarmClock,
        WarehouseItemType.Room_AntibacterialSoap, WarehouseItemType.Doctor_Headlamp, WarehouseItemType.Doctor_Stethoscope,
        WarehouseItemType.Doctor_Thermometer, WarehouseItemType.Staff_Tablet,
    ];

    /// <summary>
    /// Pool for quality 2, with 8 types. Listing a type twice in a pool would double its chance of
    /// being drawn.
    /// </summary>
    public static readonly IReadOnlyList<WarehouseItemType> RareGear =
    [
        WarehouseItemType.Room_Bioresonator, WarehouseItemType.Room_TimeDevice, WarehouseItemType.Room_CuckooClock,
        WarehouseItemType.Room_SoundSystem, WarehouseItemType.Room_SteriliserLamp, WarehouseItemType.Staff_PortalGun,
        WarehouseItemType.Nurse_Plaster, WarehouseItemType.Handy_WD40,
    ];

    /// <summary>
    /// Filled from allRows by Init. The read-only view below exposes this same dictionary, not a
    /// copy.
    /// </summary>
    static readonly Dictionary<WarehouseItemType, WarehouseItemDefinition> warehouseItemDefinitions = new(WarehouseItemComparer.Instance);

    /// <summary>
    /// Holds four person types. GetPersonEquippableItems answers an empty list for any other, so
    /// callers need no null check.
    /// </summary>
    static readonly Dictionary<PersonType, IReadOnlyList<WarehouseItemType>> warehouseItemsByPerson = new();

    /// <summary>
    /// Guards Init against a second run, and against being entered again while it is still sorting.
    /// </summary>
    static bool initialized;

    /// <summary>Every row keyed by its type; filled by <see cref="Init"/>.</summary>
    public static IReadOnlyDictionary<WarehouseItemType, WarehouseItemDefinition> WarehouseItemDefinitions => warehouseItemDefinitions;

    /// <summary>What each kind of person can be given or wear: patients their boosters, staff their own gear then the common staff gear.</summary>
    public static IReadOnlyDictionary<PersonType, IReadOnlyList<WarehouseItemType>> WarehouseItemsByPerson => warehouseItemsByPerson;

    /// <summary>
    /// Runs after all the static fields above have their values and before the first use of a
    /// static member or instance from outside, so the first lookup already finds a full table.
    /// </summary>
    static WarehouseItemDefinition() => Init();

    /// <summary>
    /// Builds the table and the per-person lists once, orders the producible items by production time and
    /// unlocks them three at a time: levels 0, 1, 2, then 5, 6, 7, then 10, 11, 12.
    /// </summary>
    public static void Init()
    {
        // A repeated call must stop here: adding the rows again would throw on the first duplicate
        // key.
        if (initialized)
            return;
        // Add, unlike the indexer, throws on a repeated type, so a copied row whose type was not
        // changed fails at start-up instead of silently replacing another.
        foreach (var row in allRows)
            warehouseItemDefinitions.Add(row.ItemType, row);
        // Must be set after the rows are in and before the sort. The comparer asks
        // GetItemProductionTime, which calls Init while this is false; that nested run would add
        // the rows again and throw.
        initialized = true;
        // A copy, so the patient entry and PatientBoosters are separate lists with the same order.
        warehouseItemsByPerson[PersonType.Patient] = new List<WarehouseItemType>(PatientBoosters);
        // Own gear first, then the common gear; callers that walk the list get that order.
        warehouseItemsByPerson[PersonType.Doctor] = [.. DoctorItems, .. StaffItems];
        warehouseItemsByPerson[PersonType.Nurse] = [.. NurseItems, .. StaffItems];
        warehouseItemsByPerson[PersonType.Handyman] = [.. HandymanItems, .. StaffItems];
        // Must come before the levels are dealt out, since they follow the position. The result is
        // herbal tea 30, vitamins 60, bandages 120, painkillers 300, antibiotics 600,
        // antidepressants 900, infusion 1200, syringe 1800, blood bag 3600. The times all differ,
        // which matters because List.Sort does not keep the order of equal items. Seeded
        // selections index this order, so a changed time can change what a stored seed gives.
        producableItems.Sort(ProducableItemsComparer.Instance);
        // Integer division picks the group of three and the remainder the place in it. Antibiotics
        // at index 4 get 4 / 3 * 5 + 4 % 3 = 6; the blood bag at index 8 gets 2 * 5 + 2 = 12. A
        // producible type without a row would throw here.
        for (int i = 0; i < producableItems.Count; i++)
            warehouseItemDefinitions[producableItems[i]].ProductionLevel = i / 3 * 5 + i % 3;
    }

    /// <summary>Orders item types by production time, shortest first.</summary>
    public sealed class ProducableItemsComparer : IComparer<WarehouseItemType>
    {
        /// <summary>
        /// The comparer holds no state, so one instance serves every sort.
        /// </summary>
        public static readonly ProducableItemsComparer Instance = new();

        /// <summary>
        /// Reads the times through the item table, so the rows must be loaded first. A type without
        /// a row counts as -1, logs an error and sorts ahead of all real items.
        /// </summary>
        public int Compare(WarehouseItemType x, WarehouseItemType y) =>
            GetItemProductionTime(x).CompareTo(GetItemProductionTime(y));
    }
}
