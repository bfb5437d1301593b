/*
 * Serves prop data from static tables through type-and-variation lookups. Static fields are built
 * in textual order: first the looks, then the definitions that list them; the static constructor
 * then fills the dictionary and computes two maxima. Most getters go through GetDefinition, which
 * throws for an unknown type, and then GetPropVariation, which clamps the index, before reading
 * one field. The two unlock-level searches read the dictionary directly and log an unknown type
 * instead of throwing. After start-up the code here writes only the icon that each look caches.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The fixed catalogue of props: one definition per <see cref="PropType"/> (names, footprint, use, turning) with
/// its ordered looks (<see cref="PropVariationDefinition"/>: price, unlock level, beauty, effects on the cells
/// around it, bin capacity, use cost). A look is addressed by its index in its type's list; saves store that
/// index, so the order of every list is part of the save format. Built once before its first use, never changed.
/// </summary>
public sealed class PropDefinition
{
    /// <summary>One concrete look of a prop type, as the shop offers it.</summary>
    public sealed class PropVariationDefinition
    {
        /// <summary>
        /// Null until the first successful load through Icon; afterwards the look keeps the same
        /// object for as long as it lives, so later requests do not go to the resource manager.
        /// </summary>
        ArtObject? icon;

        /// <summary>
        /// A localisation key for looks made by Buyable, plain words for those made by Fixed.
        /// GetPropName passes both through LocalizationManager. Names are not unique, so a look
        /// must be identified by type and index, never by this text.
        /// </summary>
        public readonly string Name;
        public readonly string PluralName;
        public readonly string Description;

        /// <summary>Resource path of the model: "Props/" followed by the model name given to the constructor.</summary>
        public readonly string ModelName;

        /// <summary>
        /// Passed unchanged to ResourcesManager.GetPropIcon; unlike ModelName it gets no folder
        /// prefix here.
        /// </summary>
        public readonly string IconName;
        /// <summary>
        /// An amount that means nothing without Currency: the table holds 12 in premium currency
        /// next to 2850 in regular currency, so prices of different looks cannot be compared or
        /// summed directly.
        /// </summary>
        public readonly int Price;
        public readonly Currency Currency;
        /// <summary>
        /// Set only for vending machines (3 to 9) and waiting benches (1 to 8); other looks keep 0.
        /// </summary>
        public readonly int HappinessOnUse;
        /// <summary>
        /// Set only for statues. The static constructor takes the maximum over all looks, so
        /// raising a value above 30 also raises MaxHappinessWalkModifier.
        /// </summary>
        public readonly int HappinessWalkModifier;
        /// <summary>
        /// Set for plants and for some statues. The largest value, 29 on the doctor statue, becomes
        /// MaxHealthLossWalkModifier.
        /// </summary>
        public readonly int HealthLossWalkModifier;
        public readonly int GlobalBeauty;
        /// <summary>
        /// Set only for the bins, 20 for both; the two bins differ in capacity, range, price and
        /// unlock level instead.
        /// </summary>
        public readonly int FilthWalkModifier;
        public readonly int FilthCapacity;

        /// <summary>Radius in cells of the walk modifiers (cells strictly closer than this to the centre cell).</summary>
        public readonly int BeautyRange;

        /// <summary>
        /// Compared in two ways: equality finds what a level newly unlocks, less-or-equal finds
        /// what a level has available. Looks made by Fixed carry 0, so the second test accepts them
        /// from level 0 on; keeping them out of the shop is the job of PurchasableProps.
        /// </summary>
        public readonly int LevelUnlocked;
        /// <summary>
        /// Set only for vending machines: 10, 20 and 35. It is separate from Price, which belongs
        /// to buying the machine.
        /// </summary>
        public readonly int UseCost;

        /// <summary>Seasonal content, offered only while the server's timed content makes it available.</summary>
        public readonly bool IsExtraContent;

        /// <summary>
        /// Nine of the parameters are plain integers, so swapping two of them still compiles.
        /// Buyable and Fixed are the two callers here and pass them by position; a change of order
        /// must be made in both at once.
        /// </summary>
        public PropVariationDefinition(string name, string pluralName, string modelName, string iconName, string description,
            int price, int levelUnlocked, Currency currency, int happinessOnUse, int happinessWalkModifier,
            int healthLossWalkModifier, int globalBeauty, int filthWalkModifier, int filthCapacity, int beautyRange,
            int useCost, bool isExtraContent)
        {
            Name = name;
            PluralName = pluralName;
            // Callers leave the folder out: "Plants/Plant_1" is stored as "Props/Plants/Plant_1".
            // A name that already had the prefix would get it twice.
            ModelName = ModelFolder + modelName;
            IconName = iconName;
            Description = description;
            Price = price;
            LevelUnlocked = levelUnlocked;
            Currency = currency;
            HappinessOnUse = happinessOnUse;
            HappinessWalkModifier = happinessWalkModifier;
            HealthLossWalkModifier = healthLossWalkModifier;
            GlobalBeauty = globalBeauty;
            FilthWalkModifier = filthWalkModifier;
            FilthCapacity = filthCapacity;
            BeautyRange = beautyRange;
            UseCost = useCost;
            IsExtraContent = isExtraContent;
        }

        /// <summary>The shop icon, loaded on first request; none when it cannot be loaded (the next request tries again).</summary>
        public ArtObject? Icon => icon ??= ResourcesManager.Instance.GetPropIcon(IconName);
    }

    /// <summary>
    /// A compile-time constant, so the looks can use it while the static fields are still being
    /// initialised, wherever it is declared.
    /// </summary>
    public const string ModelFolder = "Props/";

    /// <summary>
    /// These three numbers are indices into the list of VendingMachineDefinition and must match its
    /// order: 0 drinks, 1 coffee, 2 snacks. Reordering that list without changing them would make
    /// them name the wrong machine.
    /// </summary>
    public const int VendingMachineDrinks = 0;
    public const int VendingMachineCoffee = 1;
    public const int VendingMachineSnacks = 2;

    /// <summary>
    /// The name of the type as a whole, which GetPropName returns when the variation is negative.
    /// The desk, the room centre props and the construction sites have none.
    /// </summary>
    public readonly string GenericName;
    public readonly string GenericPluralName;
    /// <summary>
    /// True for the room centre props only; plants, bins, machines, benches, statues, the desk and
    /// construction sites are not walkable.
    /// </summary>
    public readonly bool IsWalkable;
    /// <summary>
    /// True for bins, vending machines and benches. InteractionOffset and InteractionTime hold
    /// values for the other types too, so test this flag before giving them a meaning.
    /// </summary>
    public readonly bool IsInteractable;

    /// <summary>Seconds a use lasts; 0 means the use has no timer.</summary>
    public readonly float InteractionTime;

    /// <summary>
    /// True for vending machines, benches, the desk, room centre props and construction sites;
    /// false for plants, bins and statues.
    /// </summary>
    public readonly bool IsRotatable;

    /// <summary>The cells covered, as offsets from the centre cell. Shared: props that turn make their own copy.</summary>
    public readonly List<Vector2> Shape;

    /// <summary>Offset from the centre cell to the cell where a user stands, before any turn.</summary>
    public readonly Vector2 InteractionOffset;

    /// <summary>Size of the touch collider of the prop's view, in cells.</summary>
    public readonly Vector2 ColliderSize;

    /// <summary>
    /// The list given to the constructor, not a copy. The readonly keyword fixes the reference but
    /// not the contents, so a caller that adds or removes entries changes the catalogue for
    /// everyone.
    /// </summary>
    public readonly List<PropVariationDefinition> Variations;

    /// <summary>
    /// Takes null or zero as a request for the default of the shape and of the two vectors, which
    /// lets most of the table rows below leave those values unspecified.
    /// </summary>
    public PropDefinition(List<PropVariationDefinition> variations, string genericName, string genericPluralName,
        List<Vector2>? shape, bool isWalkable, bool isInteractable, float interactionTime, bool isRotatable,
        Vector2 interactionOffset, Vector2 colliderSize)
    {
        Variations = variations;
        GenericName = genericName;
        GenericPluralName = genericPluralName;
        // Definitions without a shape share the one DefaultPropShape list, so changing it through
        // one type would change it for all of them. That field must also stay declared above the
        // definitions: static fields are initialised in textual order, and a later declaration
        // would leave Shape null here.
        Shape = shape ?? DefaultPropShape;
        IsWalkable = isWalkable;
        IsInteractable = isInteractable;
        InteractionTime = interactionTime;
        IsRotatable = isRotatable;
        // Zero stands for "not given" and becomes (1, 1), so an offset that is really zero cannot
        // be expressed. Benches and vending machines pass (-1, 0), which is kept as it is.
        InteractionOffset = interactionOffset == Vector2.Zero ? Vector2.One : interactionOffset;
        // The same rule as for the offset. Every definition in the catalogue passes zero, so every
        // collider is currently one cell by one cell.
        ColliderSize = colliderSize == Vector2.Zero ? Vector2.One : colliderSize;
    }

    /// <summary>A prop covers its centre cell only.</summary>
    public static readonly List<Vector2> DefaultPropShape = [Vector2.Zero];

    // A buyable look: the plural and description keys follow from the name key ("_NAME" -> "_PLURAL", "_DESC").
    static PropVariationDefinition Buyable(string nameKey, string model, string icon, int price, Currency currency, int level,
        int happinessOnUse = 0, int happinessWalk = 0, int healthLossWalk = 0, int beauty = 0, int filthWalk = 0,
        int filthCapacity = 0, int range = 0, int useCost = 0, bool extra = false)
    {
        // Cuts the suffix so that the sibling keys can be built: "PROP_DEF_BIN_SMALL_NAME" gives
        // the stem "PROP_DEF_BIN_SMALL", then "PROP_DEF_BIN_SMALL_PLURAL" and
        // "PROP_DEF_BIN_SMALL_DESC". A key without the suffix is used whole as the stem. Each new
        // name key therefore needs those two siblings among the texts.
        string stem = nameKey.EndsWith("_NAME", StringComparison.Ordinal) ? nameKey[..^"_NAME".Length] : nameKey;
        // The optional numbers go on by position, in the constructor's order; the table rows name
        // them instead, which is why a row shows only the effects it has.
        return new PropVariationDefinition(nameKey, stem + "_PLURAL", model, icon, stem + "_DESC", price, level, currency,
            happinessOnUse, happinessWalk, healthLossWalk, beauty, filthWalk, filthCapacity, range, useCost, extra);
    }

    // A look that is never bought: only a name and a model (room centre props, the lobby desk, construction sites).
    static PropVariationDefinition Fixed(string name, string model, string plural = "", string description = "", int price = 0) =>
        new(name, plural, model, "", description, price, 0, Currency.Regular, 0, 0, 0, 0, 0, 0, 0, 0, false);

    /// <summary>
    /// For types with exactly one look: not interactable, no timer, rotatable. The null shape and
    /// the zero vectors become the centre cell and (1, 1) in the constructor. Every variation index
    /// clamps to 0 for such a type.
    /// </summary>
    static PropDefinition Single(PropVariationDefinition variation, bool walkable) =>
        new([variation], "", "", null, walkable, false, 0, true, Vector2.Zero, Vector2.Zero);

    const Currency Coins = Currency.Regular;
    const Currency Diamonds = Currency.Premium;

    // Plants: health-loss walk modifier, beauty and range.
    public static readonly PropVariationDefinition PlantVariation_Basic = Buyable("PROP_DEF_PLANT_POTTED_NAME", "Plants/Plant_1", "plant_00_ui", 200, Coins, 1, healthLossWalk: 3, beauty: 4, range: 4);
    /// <summary>
    /// Like all looks here, this must be declared above the definition that lists it. A look
    /// declared further down would still be null when the list is built, and the loop in the static
    /// constructor would then fail on it.
    /// </summary>
    public static readonly PropVariationDefinition PlantVariation_Large = Buyable("PROP_DEF_PLANT_LARGE_POTTED_NAME", "Plants/Plant_Large_1", "plant_01_ui", 500, Coins, 2, healthLossWalk: 6, beauty: 8, range: 5);
    public static readonly PropVariationDefinition PlantVariation_WhiteBush = Buyable("PROP_DEF_PLANT_WHITE_BUSH_NAME", "Plants/Plant_Bush_White_1", "plant_06_ui", 1400, Coins, 3, healthLossWalk: 12, beauty: 18, range: 5);
    /// <summary>
    /// Unlocks at level 6, as PlantVariation_Cactus does. The search for an exact level returns the
    /// first match in the list, so for level 6 it reports this look, index 3, and not the cactus at
    /// index 5.
    /// </summary>
    public static readonly PropVariationDefinition PlantVariation_Bamboo = Buyable("PROP_DEF_PLANT_BAMBOO_NAME", "Plants/Plant_Bamboo_1", "plant_04_ui", 800, Coins, 6, healthLossWalk: 5, beauty: 12, range: 8);
    public static readonly PropVariationDefinition PlantVariation_SmallCactus = Buyable("PROP_DEF_PLANT_CACTUS_SMALL_NAME", "Plants/Plant_Cactus_2", "plant_03_ui", 1200, Coins, 5, healthLossWalk: 9, beauty: 16, range: 6);
    public static readonly PropVariationDefinition PlantVariation_Cactus = Buyable("PROP_DEF_PLANT_CACTUS_NAME", "Plants/Plant_Cactus_1", "plant_02_ui", 1800, Coins, 6, healthLossWalk: 10, beauty: 22, range: 7);
    public static readonly PropVariationDefinition PlantVariation_RedBush = Buyable("PROP_DEF_PLANT_RED_BUSH_NAME", "Plants/Plant_Bush_Red_1", "plant_05_ui", 2500, Coins, 7, healthLossWalk: 18, beauty: 30, range: 5);
    /// <summary>
    /// Reuses the name key of PlantVariation_RedBush, so both show the same name, plural and
    /// description and differ in model, icon and numbers. Editing that text changes both looks.
    /// </summary>
    public static readonly PropVariationDefinition PlantVariation_Pot1 = Buyable("PROP_DEF_PLANT_RED_BUSH_NAME", "Plants/Plant_Pottery_1", "pottery_003_ui", 2850, Coins, 25, healthLossWalk: 20, beauty: 22, range: 5);
    /// <summary>
    /// Shares its three text keys with PlantVariation_WhiteBush in the same way.
    /// </summary>
    public static readonly PropVariationDefinition PlantVariation_Pot2 = Buyable("PROP_DEF_PLANT_WHITE_BUSH_NAME", "Plants/Plant_Pottery_2", "pottery_006_ui", 12, Diamonds, 28, healthLossWalk: 23, beauty: 40, range: 6);
    public static readonly PropVariationDefinition PlantVariation_Pot3 = Buyable("PROP_DEF_PLANT_YELLOW_LILY_NAME", "Plants/Plant_Pottery_3", "pottery_002_ui", 3500, Coins, 30, healthLossWalk: 20, beauty: 40, range: 6);
    public static readonly PropVariationDefinition PlantVariation_Pot4 = Buyable("PROP_DEF_PLANT_POTTED_DAISIES_NAME", "Plants/Plant_Pottery_4", "pottery_005_ui", 2250, Coins, 27, healthLossWalk: 18, beauty: 30, range: 7);
    public static readonly PropVariationDefinition PlantVariation_Pot5 = Buyable("PROP_DEF_PLANT_YELLOW_BAMBOO_NAME", "Plants/Plant_Pottery_5", "pottery_007_ui", 12, Diamonds, 29, healthLossWalk: 23, beauty: 45, range: 6);
    public static readonly PropVariationDefinition PlantVariation_Pot6 = Buyable("PROP_DEF_PLANT_SMALL_POTTED_DAISIES_NAME", "Plants/Plant_Pottery_6", "pottery_004_ui", 1900, Coins, 22, healthLossWalk: 11, beauty: 32, range: 5);
    /// <summary>
    /// Unlocks at level 7 like PlantVariation_RedBush, which stands earlier in the list and is not
    /// seasonal. That is why plants are still reported for level 7 when extra content is excluded.
    /// </summary>
    public static readonly PropVariationDefinition PlantVariation_Pumpkin = Buyable("PROP_DEF_PLANT_PUMPKIN_NAME", "Plants/Plant_Pumpkin", "pumpkin_inside_ui", 3500, Coins, 7, healthLossWalk: 20, beauty: 40, range: 4, extra: true);

    // Bins: beauty, filth walk modifier, capacity and range.
    public static readonly PropVariationDefinition BinVariation_Small = Buyable("PROP_DEF_BIN_SMALL_NAME", "Bins/small_bin", "small_trash_can_ui", 800, Coins, 5, beauty: 4, filthWalk: 20, filthCapacity: 75, range: 5);
    /// <summary>
    /// With range 6, a cell at distance 5 from the bin is affected and one at distance 6 is not,
    /// since the distance must be strictly smaller.
    /// </summary>
    public static readonly PropVariationDefinition BinVariation_Medium = Buyable("PROP_DEF_BIN_MEDIUM_NAME", "Bins/medium_bin", "medium_trash_can_ui", 1750, Coins, 10, beauty: 4, filthWalk: 20, filthCapacity: 95, range: 6);

    // Vending machines: happiness on use, beauty and use cost.
    public static readonly PropVariationDefinition VendingMachine_Drinks = Buyable("PROP_DEF_DRINKS_MACHINE_NAME", "DrinkMachine_1", "drinks_machine_front_00_ui", 800, Coins, 4, happinessOnUse: 3, beauty: 8, useCost: 10);
    public static readonly PropVariationDefinition VendingMachine_Coffee = Buyable("PROP_DEF_COFFEE_MACHINE_NAME", "CoffeeMachine_1", "coffe_machine_front_00_ui", 2000, Coins, 6, happinessOnUse: 6, beauty: 17, useCost: 20);
    public static readonly PropVariationDefinition VendingMachine_Snacks = Buyable("PROP_DEF_SNACKS_MACHINE_NAME", "SnacksMachine_1", "snacks_machine_front_00_ui", 3500, Coins, 12, happinessOnUse: 9, beauty: 28, useCost: 35);

    // Waiting benches: happiness on use and beauty.
    public static readonly PropVariationDefinition BenchDefinition1 = Buyable("PROP_DEF_BASIC_BENCH_NAME", "Benches/WaitingBench_1", "stool_02_blue_ui", 200, Coins, 1, happinessOnUse: 1, beauty: 2);
    public static readonly PropVariationDefinition BenchDefinition2 = Buyable("PROP_DEF_GREEN_BENCH_NAME", "Benches/WaitingBench_2", "stool_02_green_ui", 450, Coins, 2, happinessOnUse: 2, beauty: 4);
    public static readonly PropVariationDefinition BenchDefinition3 = Buyable("PROP_DEF_BASIC_YELLOW_NAME", "Benches/WaitingBench_3", "stool_01_ui", 2, Diamonds, 4, happinessOnUse: 3, beauty: 7);
    public static readonly PropVariationDefinition BenchDefinition4 = Buyable("PROP_DEF_RED_BENCH_NAME", "Benches/WaitingBench_4", "stool_03_ui", 3, Diamonds, 5, happinessOnUse: 3, beauty: 10);
    /// <summary>
    /// The fancy benches are not a type of their own: they continue the WaitingBench list at index
    /// 4, after the four plain ones.
    /// </summary>
    public static readonly PropVariationDefinition FancyBenchDefinition1 = Buyable("PROP_DEF_RECLINER_BENCH_NAME", "Benches/FancyWaitingBench_1", "chair_fancy_00_front_ui", 4, Diamonds, 7, happinessOnUse: 4, beauty: 12);
    public static readonly PropVariationDefinition FancyBenchDefinition2 = Buyable("PROP_DEF_FOLDING_BENCH_NAME", "Benches/FancyWaitingBench_2", "chair_00_front_ui", 1200, Coins, 9, happinessOnUse: 5, beauty: 9);
    public static readonly PropVariationDefinition FancyBenchDefinition3 = Buyable("PROP_DEF_WOODEN_BENCH_NAME", "Benches/FancyWaitingBench_3", "chair_fancy_01_front_ui", 1800, Coins, 13, happinessOnUse: 5, beauty: 12);
    public static readonly PropVariationDefinition FancyBenchDefinition4 = Buyable("PROP_DEF_SOFA_BENCH_NAME", "Benches/FancyWaitingBench_4", "chair_fancy_02_front_ui", 5, Diamonds, 19, happinessOnUse: 8, beauty: 15);

    // Statues: happiness and health-loss walk modifiers, beauty and range.
    public static readonly PropVariationDefinition StatueVariationGreenCurve = Buyable("PROP_DEF_STATUE_GREEN_CURVE_NAME", "Statues/Statue_Green_Curve", "statue_004_ui", 2150, Coins, 10, happinessWalk: 17, healthLossWalk: 0, beauty: 25, range: 4);
    public static readonly PropVariationDefinition BasicStatueVariation = Buyable("PROP_DEF_STATUE_NAME", "Statues/Statue_Basic", "statue_00_ui", 2500, Coins, 13, happinessWalk: 14, healthLossWalk: 0, beauty: 30, range: 6);
    public static readonly PropVariationDefinition StatueVariationFractal = Buyable("PROP_DEF_STATUE_FRACTAL_NAME", "Statues/Statue_Modern_Fractal", "statue_007_ui", 10, Diamonds, 15, happinessWalk: 14, healthLossWalk: 10, beauty: 40, range: 7);
    public static readonly PropVariationDefinition StatueVariationGrayMetal = Buyable("PROP_DEF_STATUE_GRAY_METAL_NAME", "Statues/Statue_Modern_Gray_Metal", "statue_modern_007_ui", 6000, Coins, 17, happinessWalk: 17, healthLossWalk: 0, beauty: 45, range: 8);
    public static readonly PropVariationDefinition StatueVariationRings = Buyable("PROP_DEF_STATUE_RINGS_NAME", "Statues/Statue_Rings", "statue_005_ui", 14, Diamonds, 19, happinessWalk: 20, healthLossWalk: 14, beauty: 50, range: 6);
    public static readonly PropVariationDefinition StatueVariationCoral = Buyable("PROP_DEF_STATUE_CORAL_NAME", "Statues/Statue_Coral", "modern_statue_004", 7000, Coins, 27, happinessWalk: 19, healthLossWalk: 0, beauty: 50, range: 7);
    /// <summary>
    /// Supplies both maxima that the static constructor computes, 30 for happiness and 29 for
    /// health loss. Lowering the health-loss value here would lower that maximum for the whole
    /// catalogue.
    /// </summary>
    public static readonly PropVariationDefinition StatueVariationDoctor = Buyable("PROP_DEF_STATUE_DOCTOR_NAME", "Statues/Statue_Doctor", "dr_sculpture_ui", 50, Diamonds, 26, happinessWalk: 30, healthLossWalk: 29, beauty: 120, range: 9);
    public static readonly PropVariationDefinition StatueVariationModernCircles = Buyable("PROP_DEF_STATUE_MODERN_CIRCLES_NAME", "Statues/Statue_modern_circles", "modern_sculpture_006_ui", 6500, Coins, 21, happinessWalk: 22, healthLossWalk: 0, beauty: 48, range: 6);
    public static readonly PropVariationDefinition StatueVariationPearl = Buyable("PROP_DEF_STATUE_PEARL_NAME", "Statues/Statue_Pearl", "modern_sculpture_007_ui", 10, Diamonds, 24, happinessWalk: 25, healthLossWalk: 9, beauty: 40, range: 7);
    /// <summary>
    /// The first of three seasonal statues that unlock at level 9. No other statue unlocks at that
    /// level, so excluding extra content drops statues from the level 9 result altogether.
    /// </summary>
    public static readonly PropVariationDefinition StatueVariationCauldron = Buyable("PROP_DEF_STATUE_CAULDRON_NAME", "Statues/Statue_Cauldron", "cauldron_ui", 25, Diamonds, 9, happinessWalk: 24, healthLossWalk: 18, beauty: 80, range: 7, extra: true);
    public static readonly PropVariationDefinition StatueVariationDracula = Buyable("PROP_DEF_STATUE_DRACULA_NAME", "Statues/Statue_Doctor_halloween", "dr_acula_ui", 50, Diamonds, 9, happinessWalk: 30, healthLossWalk: 28, beauty: 120, range: 9, extra: true);
    public static readonly PropVariationDefinition StatueVariationPumpkinhead = Buyable("PROP_DEF_STATUE_PUMPKINHEAD_NAME", "Statues/Statue_Doctor_halloween_pumpkin", "dr_pumpkin_ui", 25, Diamonds, 9, happinessWalk: 20, healthLossWalk: 14, beauty: 60, range: 7, extra: true);

    // The lobby desk: its texts are plain words, looked up like keys.
    public static readonly PropVariationDefinition LobbyDeskVariation = Fixed("Lobby desk", "LobbyDesk_1", "Lobby desks", "Used to admit patients to the hospital.");

    // The centre props of the rooms.
    public static readonly PropVariationDefinition GPCenterPropVariation = Fixed("Gp prop", "Rooms/GP/GPCenterProp_1");
    /// <summary>
    /// Many of the centre props share one name text, so the name cannot tell rooms apart; the
    /// PropType key and the model path do.
    /// </summary>
    public static readonly PropVariationDefinition ORLCenterPropVariation = Fixed("ENT prop", "Rooms/ORL/004 ORL L1");
    public static readonly PropVariationDefinition PharmacyCenterPropVariation = Fixed("ENT prop", "Rooms/Pharma/PHARMA L1");
    public static readonly PropVariationDefinition MRICenterPropVariation = Fixed("ENT prop", "Rooms/MRI/012 MRI L1");
    public static readonly PropVariationDefinition ORCenterPropVariation = Fixed("ENT prop", "Rooms/OR/011 OPERATION L1");
    public static readonly PropVariationDefinition PulmoCenterPropVariation = Fixed("ENT prop", "Rooms/PLM/005 PLM L1");
    public static readonly PropVariationDefinition LabCenterPropVariation = Fixed("ENT prop", "Rooms/Lab/003 LAB L1");
    public static readonly PropVariationDefinition XRayCenterPropVariation = Fixed("ENT prop", "Rooms/XRay/006 XRAY L1");
    public static readonly PropVariationDefinition InfirmaryCenterPropVariation = Fixed("ENT prop", "Rooms/Infirmary/INF L1");
    public static readonly PropVariationDefinition CardioCenterPropVariation = Fixed("ENT prop", "Rooms/Cardio/008 CARDIO L1");
    public static readonly PropVariationDefinition HandyCenterPropVariation = Fixed("ENT prop", "Rooms/Handyman/017 HANDY L1");
    public static readonly PropVariationDefinition StaffRoomCenterPropVariation = Fixed("ENT prop", "Rooms/Staff/015 STAFF L1");
    public static readonly PropVariationDefinition PsychologistCenterPropVariation = Fixed("ENT prop", "Rooms/Psy/009 PSY L1");
    public static readonly PropVariationDefinition WardCenterPropVariation = Fixed("ENT prop", "Rooms/Ward/010 WARD L1");
    public static readonly PropVariationDefinition GastrologistCenterPropVariation = Fixed("ENT prop", "Rooms/Gastro/016 GASTRO L1");
    public static readonly PropVariationDefinition UltrasoundCenterPropVariation = Fixed("Ultrasound prop", "Rooms/Ultrasound/ULTRA L1");
    public static readonly PropVariationDefinition DermatologyCenterPropVariation = Fixed("Dermatology prop", "Rooms/Dermatology/DERMA L1");
    public static readonly PropVariationDefinition OphtamologyCenterPropVariation = Fixed("Ophtamology prop", "Rooms/Ophtamology/OPHTA L1");
    public static readonly PropVariationDefinition LaserCenterPropVariation = Fixed("Laser prop", "Rooms/Laser/LASER L1");
    public static readonly PropVariationDefinition CTCenterPropVariation = Fixed("CT prop", "Rooms/CT/CT L1");
    public static readonly PropVariationDefinition CafeCenterPropVariation = Fixed("ENT prop", "Rooms/Cafe/013 CAFFE L1");
    public static readonly PropVariationDefinition ToiletCenterPropVariation = Fixed("ENT prop", "Rooms/Toilet/014 TOILET L1");

    // The construction sites: 3, 5 and other cell widths.
    public static readonly PropVariationDefinition ConstructionSite_3 = Fixed("Small construction site", "ConstructionSite_3", price: -1);
    /// <summary>
    /// The number in the field name is not the variation index: this look is index 1 in
    /// ConstructionSiteDefinition, after the site of width 3 at index 0.
    /// </summary>
    public static readonly PropVariationDefinition ConstructionSite_5 = Fixed("Medium construction site", "ConstructionSite_5", price: -1);
    public static readonly PropVariationDefinition ConstructionSite_7 = Fixed("Large construction site", "ConstructionSite_7", price: -1);

    /// <summary>
    /// Add new plants at the end. Inserting one before index 3 would turn each saved bamboo into
    /// whatever then stands at 3. The order also decides which look wins when several unlock at the
    /// same level.
    /// </summary>
    public static readonly PropDefinition PlantDefinition = new(
        [PlantVariation_Basic, PlantVariation_Large, PlantVariation_WhiteBush, PlantVariation_Bamboo, PlantVariation_SmallCactus,
         PlantVariation_Cactus, PlantVariation_RedBush, PlantVariation_Pot1, PlantVariation_Pot2, PlantVariation_Pot3,
         PlantVariation_Pot4, PlantVariation_Pot5, PlantVariation_Pot6, PlantVariation_Pumpkin],
        "PROP_DEF_GENERIC_PLANT_NAME", "PROP_DEF_GENERIC_PLANT_PLURAL_NAME", null, false, false, 0, false, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Interactable with a use of 20 seconds, but not rotatable. The zero offset becomes (1, 1) in
    /// the constructor.
    /// </summary>
    public static readonly PropDefinition BinDefinition = new(
        [BinVariation_Small, BinVariation_Medium],
        "PROP_DEF_GENERIC_BIN_NAME", "PROP_DEF_GENERIC_BIN_PLURAL_NAME", null, false, true, 20, false, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The order must agree with the VendingMachine constants above as well as with saves. A use
    /// lasts 2 seconds, and the user stands one cell away at (-1, 0) before any turn.
    /// </summary>
    public static readonly PropDefinition VendingMachineDefinition = new(
        [VendingMachine_Drinks, VendingMachine_Coffee, VendingMachine_Snacks],
        "PROP_DEF_GENERIC_VENDING_NAME", "PROP_DEF_GENERIC_VENDING_PLURAL_NAME", null, false, true, 2, true, new Vector2(-1, 0), Vector2.Zero);

    /// <summary>
    /// Interactable with an interaction time of 0, so sitting down starts no timer. The user's cell
    /// is (-1, 0) from the bench before any turn.
    /// </summary>
    public static readonly PropDefinition WaitingBenchDefinition = new(
        [BenchDefinition1, BenchDefinition2, BenchDefinition3, BenchDefinition4, FancyBenchDefinition1, FancyBenchDefinition2,
         FancyBenchDefinition3, FancyBenchDefinition4],
        "PROP_DEF_GENERIC_BENCH_NAME", "PROP_DEF_GENERIC_BENCH_PLURAL_NAME", null, false, true, 0, true, new Vector2(-1, 0), Vector2.Zero);

    /// <summary>
    /// Index 0 is the green curve statue and not BasicStatueVariation, so a negative index, which
    /// the effect and price getters clamp to 0, yields the green curve.
    /// </summary>
    public static readonly PropDefinition StatueDefinition = new(
        [StatueVariationGreenCurve, BasicStatueVariation, StatueVariationFractal, StatueVariationGrayMetal, StatueVariationRings,
         StatueVariationCoral, StatueVariationDoctor, StatueVariationModernCircles, StatueVariationPearl, StatueVariationCauldron,
         StatueVariationDracula, StatueVariationPumpkinhead],
        "PROP_DEF_GENERIC_STATUE_NAME", "PROP_DEF_GENERIC_STATUE_PLURAL_NAME", null, false, false, 0, false, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The only definition made by Single that is not walkable.
    /// </summary>
    public static readonly PropDefinition LobbyDeskDefinition = Single(LobbyDeskVariation, walkable: false);

    /// <summary>
    /// The centre props have one look each, so a room's level cannot be read from this list;
    /// GetPropModel takes the level separately and hands it to the model pool.
    /// </summary>
    public static readonly PropDefinition GPCenterPropDefinition = Single(GPCenterPropVariation, walkable: true);
    public static readonly PropDefinition ORLCenterPropDefinition = Single(ORLCenterPropVariation, walkable: true);
    public static readonly PropDefinition PharmacyCenterPropDefinition = Single(PharmacyCenterPropVariation, walkable: true);
    public static readonly PropDefinition MRICenterPropDefinition = Single(MRICenterPropVariation, walkable: true);
    public static readonly PropDefinition ORCenterPropDefinition = Single(ORCenterPropVariation, walkable: true);
    public static readonly PropDefinition PulmoCenterPropDefinition = Single(PulmoCenterPropVariation, walkable: true);
    public static readonly PropDefinition LabCenterPropDefinition = Single(LabCenterPropVariation, walkable: true);
    public static readonly PropDefinition XRayCenterPropDefinition = Single(XRayCenterPropVariation, walkable: true);
    public static readonly PropDefinition InfirmaryCenterPropDefinition = Single(InfirmaryCenterPropVariation, walkable: true);
    public static readonly PropDefinition CardioCenterPropDefinition = Single(CardioCenterPropVariation, walkable: true);
    public static readonly PropDefinition HandyCenterPropDefinition = Single(HandyCenterPropVariation, walkable: true);
    public static readonly PropDefinition StaffRoomCenterPropDefinition = Single(StaffRoomCenterPropVariation, walkable: true);
    public static readonly PropDefinition PsychologistCenterPropDefinition = Single(PsychologistCenterPropVariation, walkable: true);
    public static readonly PropDefinition WardCenterPropDefinition = Single(WardCenterPropVariation, walkable: true);
    public static readonly PropDefinition GastrologistCenterPropDefinition = Single(GastrologistCenterPropVariation, walkable: true);
    public static readonly PropDefinition UltrasoundCenterPropDefinition = Single(UltrasoundCenterPropVariation, walkable: true);
    public static readonly PropDefinition DermatologyCenterPropDefinition = Single(DermatologyCenterPropVariation, walkable: true);
    public static readonly PropDefinition OphtamologyCenterPropDefinition = Single(OphtamologyCenterPropVariation, walkable: true);
    public static readonly PropDefinition LaserCenterPropDefinition = Single(LaserCenterPropVariation, walkable: true);
    public static readonly PropDefinition CTCenterPropDefinition = Single(CTCenterPropVariation, walkable: true);
    public static readonly PropDefinition CafePropDefinition = Single(CafeCenterPropVariation, walkable: true);
    public static readonly PropDefinition ToiletCenterPropDefinition = Single(ToiletCenterPropVariation, walkable: true);

    /// <summary>
    /// Built without Single because it has three looks. It is not walkable, and it covers only the
    /// centre cell in Shape whatever the width of the site.
    /// </summary>
    public static readonly PropDefinition ConstructionSiteDefinition = new(
        [ConstructionSite_3, ConstructionSite_5, ConstructionSite_7], "", "", null, false, false, 0, true, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Limits GetPropsWhichUnlockAtLevel. A new buyable type needs an entry here besides its
    /// definition, or it will never be reported as unlocked.
    /// </summary>
    public static readonly HashSet<PropType> PurchasableProps = new(PropTypeComparer.Instance)
        { PropType.WaitingBench, PropType.Bin, PropType.Plant, PropType.VendingMachine, PropType.Statue };

    /// <summary>
    /// Read through IsPropTypeBench, so a second bench type would only need to be added to this
    /// set.
    /// </summary>
    public static readonly HashSet<PropType> BenchTypes = new(PropTypeComparer.Instance) { PropType.WaitingBench };

    public static readonly HashSet<PropType> VendingMachineTypes = new(PropTypeComparer.Instance) { PropType.VendingMachine };

    /// <summary>The catalogue: one entry for every <see cref="PropType"/> member.</summary>
    public static readonly Dictionary<PropType, PropDefinition> PropDefinitions = new(PropTypeComparer.Instance);

    /// <summary>The largest happiness walk modifier of every look of every type.</summary>
    public static readonly int MaxHappinessWalkModifier;

    /// <summary>The largest health-loss walk modifier of every look of every type.</summary>
    public static readonly int MaxHealthLossWalkModifier;

    /// <summary>
    /// Runs after all static field initialisers and before the first use of a static member, so
    /// callers find the dictionary and both maxima ready. An exception in here would make every
    /// later access to the class fail with a TypeInitializationException.
    /// </summary>
    static PropDefinition()
    {
        // Must come before the loop: with an empty dictionary both maxima would stay 0.
        InitPropInventory();
        // Starting from 0 means that the maxima can never be negative, even if each look had a
        // negative modifier.
        int happiness = 0, healthLoss = 0;
        foreach (PropDefinition definition in PropDefinitions.Values)
        {
            // Seasonal looks count as well, whether or not they are on offer, so the maxima do not
            // change with the season. With the present table they come to 30 and 29.
            foreach (PropVariationDefinition variation in definition.Variations)
            {
                happiness = Math.Max(happiness, variation.HappinessWalkModifier);
                healthLoss = Math.Max(healthLoss, variation.HealthLossWalkModifier);
            }
        }
        MaxHappinessWalkModifier = happiness;
        MaxHealthLossWalkModifier = healthLoss;
    }

    /// <summary>Fills the catalogue from the type statics, once.</summary>
    public static void InitPropInventory()
    {
        // The static constructor has already filled the dictionary before outside code can enter
        // this method, so an outside call returns here and changes nothing.
        if (PropDefinitions.Count > 0)
            return;
        // Each PropType member needs a line below. Without one, GetDefinition throws for it and
        // the unlock searches log an error. The order of the lines has no effect, since entries
        // are found by key and the maxima do not depend on order.
        PropDefinitions[PropType.Plant] = PlantDefinition;
        PropDefinitions[PropType.VendingMachine] = VendingMachineDefinition;
        PropDefinitions[PropType.WaitingBench] = WaitingBenchDefinition;
        PropDefinitions[PropType.Statue] = StatueDefinition;
        PropDefinitions[PropType.LobbyDesk] = LobbyDeskDefinition;
        PropDefinitions[PropType.Bin] = BinDefinition;
        PropDefinitions[PropType.GPCenterProp] = GPCenterPropDefinition;
        PropDefinitions[PropType.ORLCenterProp] = ORLCenterPropDefinition;
        PropDefinitions[PropType.PharmacyCenterProp] = PharmacyCenterPropDefinition;
        PropDefinitions[PropType.MRICenterProp] = MRICenterPropDefinition;
        PropDefinitions[PropType.PulmoCenterProp] = PulmoCenterPropDefinition;
        PropDefinitions[PropType.LabCenterProp] = LabCenterPropDefinition;
        PropDefinitions[PropType.XRayCenterProp] = XRayCenterPropDefinition;
        PropDefinitions[PropType.InfirmaryCenterProp] = InfirmaryCenterPropDefinition;
        PropDefinitions[PropType.CardioCenterProp] = CardioCenterPropDefinition;
        PropDefinitions[PropType.HandyCenterProp] = HandyCenterPropDefinition;
        PropDefinitions[PropType.StaffRoomCenterProp] = StaffRoomCenterPropDefinition;
        PropDefinitions[PropType.ToiletCenterProp] = ToiletCenterPropDefinition;
        PropDefinitions[PropType.ORCenterProp] = ORCenterPropDefinition;
        PropDefinitions[PropType.WardCenterProp] = WardCenterPropDefinition;
        // The enum member says psychiatrist while the definition says psychologist; both mean the
        // same entry, so search for both names when changing it.
        PropDefinitions[PropType.PsychiatristCenterProp] = PsychologistCenterPropDefinition;
        PropDefinitions[PropType.CafeCenterProp] = CafePropDefinition;
        PropDefinitions[PropType.GastrologistCenterProp] = GastrologistCenterPropDefinition;
        PropDefinitions[PropType.UltrasoundCenterProp] = UltrasoundCenterPropDefinition;
        PropDefinitions[PropType.OphtamologyCenterProp] = OphtamologyCenterPropDefinition;
        PropDefinitions[PropType.DermatologyCenterProp] = DermatologyCenterPropDefinition;
        PropDefinitions[PropType.CTCenterProp] = CTCenterPropDefinition;
        PropDefinitions[PropType.LaserCenterProp] = LaserCenterPropDefinition;
        PropDefinitions[PropType.ConstructionSite] = ConstructionSiteDefinition;
    }

    // Lookups. A type that is no member has no entry: a programming error, so the plain lookups throw.

    /// <summary>The definition of the type.</summary>
    /// <exception cref="KeyNotFoundException">The value is no <see cref="PropType"/> member.</exception>
    public static PropDefinition GetDefinition(PropType propType) =>
        PropDefinitions.TryGetValue(propType, out PropDefinition? definition)
            ? definition
            : throw new KeyNotFoundException("No definition for " + propType);

    /// <summary>Whether the value has a definition (a save may carry any number).</summary>
    public static bool HasDefinition(PropType propType) => PropDefinitions.ContainsKey(propType);

    /// <summary>The look at the variation forced into the type's list; none only for a type without looks.</summary>
    public static PropVariationDefinition? GetPropVariation(PropType propType, int variation)
    {
        // Throws for a value without a definition, so a type read from a save should be checked
        // with HasDefinition first.
        List<PropVariationDefinition> variations = GetDefinition(propType).Variations;
        // This check must come before the clamp: with no looks the upper bound would be -1, below
        // the lower bound 0, and Math.Clamp throws for that.
        if (variations.Count == 0)
            return null;
        // A stale or damaged index still yields a look. Of the 14 plants, index 20 gives 13 (the
        // pumpkin) and -3 gives 0 (the basic plant). Callers cannot tell from the result that the
        // index was out of range.
        return variations[Math.Clamp(variation, 0, variations.Count - 1)];
    }

    /// <summary>
    /// Valid indices run from 0 to this count minus 1. The lookups clamp others silently, so a
    /// caller that needs strict checking must compare with this itself.
    /// </summary>
    public static int GetPropVariationsCount(PropType propType) => GetDefinition(propType).Variations.Count;

    /// <summary>
    /// A negative variation asks for the name of the type instead of a look; an index past the end
    /// gives the name of the last look. The text is looked up at each call and not cached here.
    /// </summary>
    public static string GetPropName(PropType propType, int variation) =>
        variation < 0
            ? LocalizationManager.GetText(GetDefinition(propType).GenericName)
            : LocalizationManager.GetText(GetPropVariation(propType, variation)?.Name ?? "");

    /// <summary>
    /// Follows the same rule as GetPropName: negative gives the generic plural, too large gives the
    /// last look's plural.
    /// </summary>
    public static string GetPropPluralName(PropType propType, int variation) =>
        variation < 0
            ? LocalizationManager.GetText(GetDefinition(propType).GenericPluralName)
            : LocalizationManager.GetText(GetPropVariation(propType, variation)?.PluralName ?? "");

    public static string GetPropGenericName(PropType propType) => LocalizationManager.GetText(GetDefinition(propType).GenericName);

    public static string GetPropGenericPluralName(PropType propType) => LocalizationManager.GetText(GetDefinition(propType).GenericPluralName);

    /// <summary>
    /// Has no generic form, unlike the names: a negative variation is clamped and gives the
    /// description of look 0.
    /// </summary>
    public static string GetPropDescription(PropType propType, int variation) =>
        LocalizationManager.GetText(GetPropVariation(propType, variation)?.Description ?? "");

    /// <summary>
    /// The full path including the "Props/" folder, for the clamped look. It is independent of
    /// GetPropModel, which asks the pool by type and index.
    /// </summary>
    public static string GetPropModelName(PropType propType, int variation) => GetPropVariation(propType, variation)?.ModelName ?? "";

    /// <summary>A model from the prop model pool of the type, at the index max(level, variation) (the pool clamps it).</summary>
    public static SceneObject? GetPropModel(PropType propType, int level, int variation)
    {
        // Called only for its exception: an unknown type stops here with a clear message before
        // the pool is asked. The result is not needed.
        GetDefinition(propType);
        // Level and variation share one index into the pool, and the larger wins: level 0 with
        // variation 4 asks for 4, level 2 with variation 0 asks for 2. They are not added, so a
        // prop with both above 0 shows only the larger.
        return PooledResourceManager.Instance.GetPropModel(propType, Math.Max(level, variation));
    }

    /// <summary>
    /// The first call for a look may load the icon, which makes it dearer than the other getters.
    /// Null means that loading failed, and calling again retries.
    /// </summary>
    public static ArtObject? GetPropIcon(PropType propType, int variation) => GetPropVariation(propType, variation)?.Icon;

    /// <summary>
    /// The fallback 0, here and in the getters below, applies only to a type with an empty list,
    /// which the catalogue does not contain. An out-of-range index gives the price of the nearest
    /// look instead, and an unknown type throws.
    /// </summary>
    public static int GetPropPrice(PropType propType, int variation) => GetPropVariation(propType, variation)?.Price ?? 0;

    /// <summary>
    /// Fetch this with the same type and variation as the price, since looks of one type are sold
    /// in different currencies.
    /// </summary>
    public static Currency GetPropCurrency(PropType propType, int variation) => GetPropVariation(propType, variation)?.Currency ?? Currency.Regular;

    public static int GetPropUseCost(PropType propType, int variation) => GetPropVariation(propType, variation)?.UseCost ?? 0;

    public static int GetPropHappinessOnUseValue(PropType propType, int variation) => GetPropVariation(propType, variation)?.HappinessOnUse ?? 0;

    public static int GetPropHappinessWalkModifier(PropType propType, int variation) => GetPropVariation(propType, variation)?.HappinessWalkModifier ?? 0;

    public static int GetPropHealthLossWalkModifier(PropType propType, int variation) => GetPropVariation(propType, variation)?.HealthLossWalkModifier ?? 0;

    public static int GetPropGlobalBeautyValue(PropType propType, int variation) => GetPropVariation(propType, variation)?.GlobalBeauty ?? 0;

    public static int GetPropFilthWalkModifier(PropType propType, int variation) => GetPropVariation(propType, variation)?.FilthWalkModifier ?? 0;

    public static int GetPropFilthCapacity(PropType propType, int variation) => GetPropVariation(propType, variation)?.FilthCapacity ?? 0;

    /// <summary>
    /// The radius for the walk modifiers only; the global beauty value does not depend on it. It is
    /// 0 for benches and vending machines, and no cell is strictly closer than 0.
    /// </summary>
    public static int GetPropBeautyRange(PropType propType, int variation) => GetPropVariation(propType, variation)?.BeautyRange ?? 0;

    /// <summary>
    /// Gives 0 for props that are not for sale, such as the desk, so a result of 0 does not mean
    /// that the shop offers the prop from the start.
    /// </summary>
    public static int GetPropUnlockLevel(PropType propType, int variation) => GetPropVariation(propType, variation)?.LevelUnlocked ?? 0;

    public static bool GetIsPropExtraContent(PropType propType, int variation) => GetPropVariation(propType, variation)?.IsExtraContent ?? false;

    /// <summary>The type's shared shape list; never change it.</summary>
    public static List<Vector2> GetPropShape(PropType propType) => GetDefinition(propType).Shape;

    /// <summary>
    /// The offset for an unturned prop, the same for all looks of the type; a caller must apply the
    /// prop's rotation itself. Types that cannot be used return (1, 1), so the value does not show
    /// whether a prop is interactable.
    /// </summary>
    public static Vector2 GetPropInteractionPosition(PropType propType) => GetDefinition(propType).InteractionOffset;

    public static Vector2 GetPropColliderSize(PropType propType) => GetDefinition(propType).ColliderSize;

    public static bool GetIsPropWalkable(PropType propType) => GetDefinition(propType).IsWalkable;

    public static bool GetIsPropInteractable(PropType propType) => GetDefinition(propType).IsInteractable;

    /// <summary>
    /// In seconds: 20 for bins, 2 for vending machines. The 0 of benches and the 0 of plants look
    /// alike, so ask GetIsPropInteractable to tell an untimed use from no use.
    /// </summary>
    public static float GetPropInteractionTime(PropType propType) => GetDefinition(propType).InteractionTime;

    public static bool GetIsPropRotatable(PropType propType) => GetDefinition(propType).IsRotatable;

    /// <summary>
    /// The buyable types with a look that unlocks at exactly that level, in ascending type value; only the first
    /// such look of a type decides whether extra content keeps the type out. No list below level 1.
    /// </summary>
    public static List<PropType>? GetPropsWhichUnlockAtLevel(int playerLevel, bool includeExtraContent)
    {
        // Null and an empty list are different answers: level 0 gives null, while level 8, at
        // which nothing unlocks, gives an empty list. Callers must handle both.
        if (playerLevel < 1)
            return null;
        var types = new List<PropType>();
        IReadOnlyList<PropType> members = EnumUtil.GetValues<PropType>();
        for (int i = 0; i < members.Count; i++)
        {
            PropType type = members[i];
            // Skips desks, centre props and construction sites before their levels are looked at;
            // they are not sold.
            if (!PurchasableProps.Contains(type))
                continue;
            // Yields a single index per type, so a type appears at most once in the result even if
            // several of its looks unlock at this level.
            int variation = GetPropVariationWhichUnlocksAtLevel(type, playerLevel);
            // For level 9 the bench at index 5 is ordinary and the first statue found, at index 9,
            // is seasonal: without extra content the result holds only WaitingBench, with it also
            // Statue. A later ordinary look would not rescue a type whose first match is seasonal.
            if (variation >= 0 && (includeExtraContent || !GetIsPropExtraContent(type, variation)))
                types.Add(type);
        }
        return types;
    }

    /// <summary>The first look whose unlock level is exactly the level; -1 when none (or, logged, for a type without definition).</summary>
    public static int GetPropVariationWhichUnlocksAtLevel(PropType propType, int playerLevel)
    {
        // Reads the dictionary directly instead of through GetDefinition, so an unknown type is
        // logged and answered with -1 and does not interrupt the caller.
        if (!PropDefinitions.TryGetValue(propType, out PropDefinition? definition))
        {
            Log.Error("No definition for " + propType);
            return -1;
        }
        // The whole list has to be scanned in order because it is not sorted by level: plant
        // levels begin 1, 2, 3, 6, 5, 6.
        for (int i = 0; i < definition.Variations.Count; i++)
            if (definition.Variations[i].LevelUnlocked == playerLevel)
                return i;
        // Must not be passed on to the getters as an index: they would clamp -1 to look 0, or
        // return the generic name. Test for a negative result first, as GetPropsWhichUnlockAtLevel
        // does.
        return -1;
    }

    /// <summary>The looks, in list order, that a player of that level may buy; empty (logged) for a type without definition.</summary>
    public static List<int> GetUnlockedPropVariations(PropType propType, int playerLevel)
    {
        // A new list for each call, so the caller may change it freely. It is never null, unlike
        // the result of GetPropsWhichUnlockAtLevel.
        var unlocked = new List<int>();
        if (!PropDefinitions.TryGetValue(propType, out PropDefinition? definition))
        {
            Log.Error("No definition for " + propType);
            return unlocked;
        }
        // Collects indices, not looks, and they may have gaps: plants at level 5 give 0, 1, 2 and
        // 4, because index 3 needs level 6. Level is the only test, so seasonal looks are
        // included; statues at level 9 give 9, 10 and 11, all seasonal.
        for (int i = 0; i < definition.Variations.Count; i++)
            if (definition.Variations[i].LevelUnlocked <= playerLevel)
                unlocked.Add(i);
        return unlocked;
    }

    /// <summary>
    /// A plain set test that does not touch the catalogue, so a value without a definition gives
    /// false and no exception.
    /// </summary>
    public static bool IsPropTypeBench(PropType propType) => BenchTypes.Contains(propType);

    public static bool IsPropTypeVendingMachine(PropType propType) => VendingMachineTypes.Contains(propType);
}
