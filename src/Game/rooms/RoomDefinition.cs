using Wardex.Platform;

/// <summary>
/// One row of the fixed catalogue of room kinds: texts, price, construction and treatment times, income, money
/// store, the furniture placed in every new room of the kind, how many rooms the player may own by player level,
/// staffing, size and the upgrade rows. The table is built once and never changed; everything asks it through
/// the static lookups, which answer a neutral value for a kind without a row.
/// </summary>
public sealed class RoomDefinition
{
    /// <summary>One upgrade step of a room kind: row k takes a room from level k to level k + 1.</summary>
    public sealed class RoomLevelDefinition
    {
        /// <summary>The id the next row takes.</summary>
        public static int IdGen { get; private set; } = 1;

        public RoomLevelDefinition(int upgradeCost, int blueprintCost, int levelAfterConstruction, int allowedPatients,
            int incomeBonus, int storageIncrease, int rangeIncrease, int timeReduction)
        {
            Id = IdGen++;
            UpgradeCost = upgradeCost;
            BlueprintCost = blueprintCost;
            LevelAfterConstruction = levelAfterConstruction;
            AllowedPatients = allowedPatients;
            IncomeBonus = incomeBonus;
            StorageIncrease = storageIncrease;
            RangeIncrease = rangeIncrease;
            TimeReduction = timeReduction;
        }

        public int Id { get; }

        /// <summary>Coins paid for the upgrade.</summary>
        public int UpgradeCost { get; }

        /// <summary>Blueprint items needed.</summary>
        public int BlueprintCost { get; }

        /// <summary>Treatment slots after the upgrade.</summary>
        public int AllowedPatients { get; }

        /// <summary>Player levels above the kind's unlock level from which this upgrade can be started.</summary>
        public int LevelAfterConstruction { get; }

        /// <summary>Seconds added to the room's base treatment time; negative makes it faster.</summary>
        public int TimeReduction { get; }

        /// <summary>Coins added to the room's income per treatment.</summary>
        public int IncomeBonus { get; }

        /// <summary>Coins added to the room's money store.</summary>
        public int StorageIncrease { get; }

        /// <summary>Cells added to a handyman closet's range.</summary>
        public int RangeIncrease { get; }

        /// <summary>The player level needed before this upgrade can be started on a room of the kind.</summary>
        public int GetRequiredLevel(RoomType roomType) => GetRoomUnlockLevel(roomType) + LevelAfterConstruction;
    }

    public RoomDefinition(string name, string shortName, string description, int price, int initialConstructionTime,
        int treatmentCost, int treatmentTimeInSeconds, int maxStoredMoney, IReadOnlyList<PropType> props,
        IReadOnlyDictionary<int, int> allowedRoomsPerLevel, bool requiresDoctor, bool doctorIsNurse,
        IReadOnlyList<RoomLevelDefinition> roomLevels, int allowedPeople, int size)
    {
        Name = name;
        ShortName = shortName;
        Description = description;
        Price = price;
        InitialConstructionTime = initialConstructionTime;
        TreatmentCost = treatmentCost;
        TreatmentTimeInSeconds = treatmentTimeInSeconds;
        MaxStoredMoney = maxStoredMoney;
        Props = props;
        AllowedRoomsPerLevel = allowedRoomsPerLevel;
        RequiresDoctor = requiresDoctor;
        DoctorIsNurse = doctorIsNurse;
        RoomLevels = roomLevels;
        AllowedPeople = allowedPeople;
        Size = size;
    }

    /// <summary>Localization key of the full name.</summary>
    public string Name { get; }

    /// <summary>Localization key of the short name used on room tags and in staff lists.</summary>
    public string ShortName { get; }

    public string Description { get; }

    /// <summary>Construction price in coins.</summary>
    public int Price { get; }

    /// <summary>Seconds the first room of the kind takes to build.</summary>
    public int InitialConstructionTime { get; }

    /// <summary>Coins earned per treatment.</summary>
    public int TreatmentCost { get; }

    public int TreatmentTimeInSeconds { get; }

    /// <summary>The most coins a room of the kind holds before the player collects them.</summary>
    public int MaxStoredMoney { get; }

    /// <summary>The furniture placed in every new room of the kind.</summary>
    public IReadOnlyList<PropType> Props { get; }

    /// <summary>From which player level on how many rooms of the kind may exist.</summary>
    public IReadOnlyDictionary<int, int> AllowedRoomsPerLevel { get; }

    public bool RequiresDoctor { get; }

    /// <summary>The staff member the room needs is a nurse.</summary>
    public bool DoctorIsNurse { get; }

    public IReadOnlyList<RoomLevelDefinition> RoomLevels { get; }

    /// <summary>People served at once: the number of treatment slots.</summary>
    public int AllowedPeople { get; }

    /// <summary>Side of the square room in cells.</summary>
    public int Size { get; }

    // Kinds by use

    public static readonly IReadOnlySet<RoomType> DiagnosisRooms = new HashSet<RoomType>(new RoomTypeComparer())
    {
        RoomType.GP, RoomType.MRI, RoomType.Pulmo, RoomType.XRay, RoomType.Cardiologist, RoomType.Psychologist,
        RoomType.ORL, RoomType.Gastro, RoomType.Lab, RoomType.Ophtamology, RoomType.CT,
    };

    public static readonly IReadOnlySet<RoomType> UtilityRooms = new HashSet<RoomType>(new RoomTypeComparer())
    {
        RoomType.Cafe, RoomType.Toilet, RoomType.HandymanCloset, RoomType.StaffRoom,
    };

    public static readonly IReadOnlySet<RoomType> TreatmentRooms = new HashSet<RoomType>(new RoomTypeComparer())
    {
        RoomType.Pharmacy, RoomType.Ward, RoomType.TreatmentRoom, RoomType.OperatingRoom, RoomType.Ultrasound,
        RoomType.Laser, RoomType.Dermatology,
    };

    public static readonly IReadOnlySet<RoomType> PatientNeedsRooms = new HashSet<RoomType>(new RoomTypeComparer())
    {
        RoomType.Cafe, RoomType.Toilet,
    };

    public static readonly IReadOnlySet<RoomType> UnupgradeableRooms = new HashSet<RoomType>(new RoomTypeComparer())
    {
        RoomType.Cafe, RoomType.Toilet, RoomType.StaffRoom, RoomType.Reception, RoomType.HandymanCloset,
    };

    // Upgrade rows, built before the rooms so their ids run in this order. Each row: coins, blueprints,
    // player levels after the unlock level, income bonus, storage increase, seconds of treatment time.

    public static readonly IReadOnlyList<RoomLevelDefinition> GpPharmaLevels =
        Levels((700, 4, 0, 50, -2), (3000, 8, 5, 0, -2), (9000, 12, 5, 50, 0), (27000, 17, 6, 60, -2));

    public static readonly IReadOnlyList<RoomLevelDefinition> LabLevels =
        Levels((900, 4, 0, 60, -3), (3500, 8, 6, 0, -3), (10000, 12, 6, 60, 0), (30000, 17, 7, 70, -4));

    public static readonly IReadOnlyList<RoomLevelDefinition> TreatmentEntLevels =
        Levels((1500, 2, 0, 90, -5), (6000, 5, 10, 0, -5), (18000, 8, 10, 90, 0), (45000, 12, 12, 120, -5));

    public static readonly IReadOnlyList<RoomLevelDefinition> XrayPulmoLevels =
        Levels((3000, 2, 0, 120, -4), (11000, 5, 12, 0, -4), (35000, 8, 12, 120, 0), (90000, 12, 15, 150, -5));

    public static readonly IReadOnlyList<RoomLevelDefinition> WardCardioLevels =
        Levels((6000, 2, 0, 150, -5), (23000, 5, 15, 0, -5), (70000, 8, 15, 150, 0), (180000, 12, 18, 180, -5));

    public static readonly IReadOnlyList<RoomLevelDefinition> GastroORPsyLevels =
        Levels((18000, 2, 0, 280, -6), (60000, 5, 30, 0, -6), (150000, 8, 30, 280, 0), (350000, 12, 40, 400, -6));

    public static readonly IReadOnlyList<RoomLevelDefinition> UltraMriOphtaLevels =
        Levels((60000, 3, 0, 400, -8), (120000, 5, 50, 0, -8), (250000, 7, 50, 400, 0), (600000, 9, 65, 500, -8));

    public static readonly IReadOnlyList<RoomLevelDefinition> DermaCTLevels =
        Levels((100000, 2, 0, 600, -8), (200000, 4, 70, 0, -8), (400000, 6, 70, 600, 0), (1000000, 8, 90, 800, -8));

    public static readonly IReadOnlyList<RoomLevelDefinition> LaserLevels =
        Levels((150000, 2, 0, 700, -9), (300000, 2, 90, 0, -9), (600000, 2, 90, 800, 0), (1500000, 2, 120, 900, -9));

    /// <summary>The closet has no upgrades.</summary>
    public static readonly IReadOnlyList<RoomLevelDefinition> HandymanClosetLevelHolders = new List<RoomLevelDefinition>();

    // The rows, in the order the table builds them.

    public static readonly RoomDefinition GPDefinition = Row("GP", 1500, 300, 15, 25, 100,
        PropType.GPCenterProp, [(0, 1), (3, 2), (9, 3)], true, false, GpPharmaLevels, 1, 5);

    public static readonly RoomDefinition PharmacyDefinition = Row("PHARMACY", 2000, 420, 20, 30, 100,
        PropType.PharmacyCenterProp, [(0, 1), (4, 2), (8, 3)], true, true, GpPharmaLevels, 1, 5);

    public static readonly RoomDefinition LabDefinition = Row("LAB", 1800, 300, 30, 40, 100,
        PropType.LabCenterProp, [(2, 1), (7, 2), (14, 3)], true, false, LabLevels, 1, 5);

    public static readonly RoomDefinition TreatmentRoomDefinition = Row("TREATMENT", 3500, 900, 35, 50, 200,
        PropType.InfirmaryCenterProp, [(6, 1), (11, 2)], true, true, TreatmentEntLevels, 1, 5);

    public static readonly RoomDefinition ORLDefinition = Row("ENT", 5000, 1500, 40, 50, 200,
        PropType.ORLCenterProp, [(7, 1)], true, false, TreatmentEntLevels, 1, 5);

    public static readonly RoomDefinition XRayDefinition = Row("XRAY", 15000, 2700, 45, 45, 400,
        PropType.XRayCenterProp, [(9, 1), (15, 2)], true, false, XrayPulmoLevels, 1, 7);

    public static readonly RoomDefinition PulmoDefinition = Row("PULMO", 22000, 3600, 50, 45, 350,
        PropType.PulmoCenterProp, [(11, 1)], true, false, XrayPulmoLevels, 1, 5);

    public static readonly RoomDefinition WardDefinition = Row("WARD", 30000, 7200, 50, 45, 600,
        PropType.WardCenterProp, [(13, 1), (20, 2)], true, true, WardCardioLevels, 1, 5);

    public static readonly RoomDefinition CardiologistDefinition = Row("CARDIO", 55000, 10800, 60, 55, 600,
        PropType.CardioCenterProp, [(14, 1)], true, false, WardCardioLevels, 1, 5);

    public static readonly RoomDefinition PsychiatristDefinition = Row("PSY", 90000, 14400, 90, 55, 900,
        PropType.PsychiatristCenterProp, [(16, 1)], true, false, GastroORPsyLevels, 1, 5);

    public static readonly RoomDefinition OperatingRoomDefinition = Row("OPERATING", 200000, 21600, 75, 55, 1000,
        PropType.ORCenterProp, [(18, 1)], true, false, GastroORPsyLevels, 1, 7);

    public static readonly RoomDefinition GastroDefinition = Row("GASTRO", 270000, 28800, 120, 55, 1200,
        PropType.GastrologistCenterProp, [(19, 1)], true, false, GastroORPsyLevels, 1, 5);

    public static readonly RoomDefinition MRIDefinition = Row("MRI", 450000, 57600, 300, 80, 1800,
        PropType.MRICenterProp, [(23, 1)], true, false, UltraMriOphtaLevels, 1, 7);

    public static readonly RoomDefinition UltrasoundDefinition = Row("ULTRASOUND", 350000, 50400, 150, 80, 1500,
        PropType.UltrasoundCenterProp, [(21, 1)], true, true, UltraMriOphtaLevels, 1, 5);

    public static readonly RoomDefinition OphtamologyDefinition = Row("OPHTAMOLOGY", 600000, 86400, 300, 80, 2500,
        PropType.OphtamologyCenterProp, [(26, 1)], true, false, UltraMriOphtaLevels, 1, 5);

    public static readonly RoomDefinition DermatologyDefinition = Row("DERMATOLOGY", 780000, 129600, 350, 80, 2000,
        PropType.DermatologyCenterProp, [(29, 1)], true, false, DermaCTLevels, 1, 5);

    public static readonly RoomDefinition CTDefinition = Row("CTSCAN", 1000000, 172800, 350, 80, 3000,
        PropType.CTCenterProp, [(32, 1)], true, true, DermaCTLevels, 1, 7);

    public static readonly RoomDefinition LaserDefinition = Row("LASER", 2000000, 259200, 500, 90, 5000,
        PropType.LaserCenterProp, [(35, 1)], true, false, LaserLevels, 1, 7);

    public static readonly RoomDefinition ToiletDefinition = Row("TOILET", 1500, 180, 0, 15, 100,
        PropType.ToiletCenterProp, [(3, 1), (8, 2), (12, 3), (17, 4), (21, 5), (31, 6), (36, 7)], false, false, GpPharmaLevels, 1, 3);

    public static readonly RoomDefinition HandymanClosetDefinition = Row("HANDYCLOSET", 800, 120, 0, 0, 100,
        PropType.HandyCenterProp, [(0, 2), (5, 3), (9, 4), (11, 5), (14, 6), (16, 7), (20, 8), (22, 9), (34, 10), (38, 11)],
        false, false, HandymanClosetLevelHolders, 0, 3);

    public static readonly RoomDefinition StaffRoomDefinition = Row("STAFFROOM", 3000, 450, 0, WardexSettings.StaffRoomRestTime, 100,
        PropType.StaffRoomCenterProp, [(3, 1), (10, 2)], false, false, GpPharmaLevels, 2, 5);

    public static readonly RoomDefinition CafeDefinition = Row("CAFE", 10000, 5400, 10, 20, 100,
        PropType.CafeCenterProp, [(10, 1), (17, 2)], false, false, GpPharmaLevels, 2, 7);

    public static readonly RoomDefinition ReceptionDefinition = Row("RECEPTION", 500, 0, 0, 10, 100,
        PropType.LobbyDesk, [(0, 2), (4, 3), (8, 4)], true, true, new List<RoomLevelDefinition>(), 1, 3);

    static Dictionary<RoomType, RoomDefinition>? roomDefinitions;

    /// <summary>The rows by kind; absent until the first lookup builds it.</summary>
    public static IReadOnlyDictionary<RoomType, RoomDefinition>? RoomDefinitions => roomDefinitions;

    static List<RoomLevelDefinition> Levels(params (int Cost, int After, int Income, int Storage, int Time)[] rows)
    {
        var levels = new List<RoomLevelDefinition>(rows.Length);
        int blueprints = 1;
        foreach (var row in rows)
        {
            levels.Add(new RoomLevelDefinition(row.Cost, blueprints, row.After, 1, row.Income, row.Storage, 0, row.Time));
            blueprints *= 2;
        }
        return levels;
    }

    static RoomDefinition Row(string keyStem, int price, int constructionTime, int treatmentCost, int treatmentTime,
        int maxStoredMoney, PropType prop, (int Level, int Count)[] allowed, bool requiresDoctor, bool doctorIsNurse,
        IReadOnlyList<RoomLevelDefinition> levels, int allowedPeople, int size)
    {
        var allowedPerLevel = new Dictionary<int, int>();
        foreach (var (level, count) in allowed)
            allowedPerLevel.Add(level, count);
        string key = "ROOM_DEF_" + keyStem;
        return new RoomDefinition(key + "_NAME", key + "_SHORTNAME", key + "_DESCRIPTION", price, constructionTime,
            treatmentCost, treatmentTime, maxStoredMoney, new List<PropType> { prop }, allowedPerLevel, requiresDoctor,
            doctorIsNurse, levels, allowedPeople, size);
    }

    /// <summary>Builds the registry of rows by kind, replacing any earlier one.</summary>
    public static void InitRoomInventory()
    {
        roomDefinitions = new Dictionary<RoomType, RoomDefinition>(new RoomTypeComparer())
        {
            [RoomType.GP] = GPDefinition,
            [RoomType.Pharmacy] = PharmacyDefinition,
            [RoomType.Lab] = LabDefinition,
            [RoomType.TreatmentRoom] = TreatmentRoomDefinition,
            [RoomType.ORL] = ORLDefinition,
            [RoomType.XRay] = XRayDefinition,
            [RoomType.Pulmo] = PulmoDefinition,
            [RoomType.Ward] = WardDefinition,
            [RoomType.Cardiologist] = CardiologistDefinition,
            [RoomType.Psychologist] = PsychiatristDefinition,
            [RoomType.OperatingRoom] = OperatingRoomDefinition,
            [RoomType.Gastro] = GastroDefinition,
            [RoomType.MRI] = MRIDefinition,
            [RoomType.Ultrasound] = UltrasoundDefinition,
            [RoomType.Ophtamology] = OphtamologyDefinition,
            [RoomType.Dermatology] = DermatologyDefinition,
            [RoomType.CT] = CTDefinition,
            [RoomType.Laser] = LaserDefinition,
            [RoomType.Toilet] = ToiletDefinition,
            [RoomType.HandymanCloset] = HandymanClosetDefinition,
            [RoomType.StaffRoom] = StaffRoomDefinition,
            [RoomType.Cafe] = CafeDefinition,
            [RoomType.Reception] = ReceptionDefinition,
        };
    }

    // Lookups

    public static RoomDefinition? GetRoomDefinition(RoomType roomType)
    {
        if (roomDefinitions == null)
            InitRoomInventory();
        return roomDefinitions!.TryGetValue(roomType, out var definition) ? definition : null;
    }

    public static string GetRoomName(RoomType roomType) =>
        GetRoomDefinition(roomType) is { } d ? LocalizationManager.GetText(d.Name) : "";

    public static string GetRoomShortName(RoomType roomType) =>
        GetRoomDefinition(roomType) is { } d ? LocalizationManager.GetText(d.ShortName) : "";

    public static string GetRoomDescription(RoomType roomType) =>
        GetRoomDefinition(roomType) is { } d ? LocalizationManager.GetText(d.Description) : "";

    /// <summary>The kind's icon from the art cache; none for <see cref="RoomType.None"/>, which is not looked up.</summary>
    public static ArtObject? GetRoomIcon(RoomType roomType) =>
        roomType == RoomType.None ? null : ResourcesManager.Instance.GetRoomIcon(roomType);

    public static int GetRoomPrice(RoomType roomType) => GetRoomDefinition(roomType)?.Price ?? 0;

    /// <summary>Side of the kind's square in cells; 5 for a kind without a row.</summary>
    public static int GetRoomSize(RoomType roomType) => GetRoomDefinition(roomType)?.Size ?? 5;

    public static int GetRoomInitialConstructionTime(RoomType roomType) => GetRoomDefinition(roomType)?.InitialConstructionTime ?? 0;

    public static int GetRoomTreatmentCost(RoomType roomType) => GetRoomDefinition(roomType)?.TreatmentCost ?? 0;

    public static int GetRoomMaxStoredMoney(RoomType roomType) => GetRoomDefinition(roomType)?.MaxStoredMoney ?? 0;

    public static int GetRoomTreatmentSpeed(RoomType roomType) => GetRoomDefinition(roomType)?.TreatmentTimeInSeconds ?? 0;

    public static int GetRoomAllowedPeople(RoomType roomType) => GetRoomDefinition(roomType)?.AllowedPeople ?? 0;

    public static bool GetDoesRoomRequireDoctor(RoomType roomType) => GetRoomDefinition(roomType)?.RequiresDoctor ?? false;

    public static bool GetIsRoomDoctorNurse(RoomType roomType) => GetRoomDefinition(roomType)?.DoctorIsNurse ?? false;

    public static IReadOnlyList<PropType>? GetRoomProps(RoomType roomType) => GetRoomDefinition(roomType)?.Props;

    public static IReadOnlyDictionary<int, int>? GetRoomAllowedCountsPerLevel(RoomType roomType) =>
        GetRoomDefinition(roomType)?.AllowedRoomsPerLevel;

    public static IReadOnlyList<RoomLevelDefinition>? GetRoomLevels(RoomType roomType) => GetRoomDefinition(roomType)?.RoomLevels;

    /// <summary>The number of upgrade rows: the highest level a room of the kind reaches.</summary>
    public static int GetRoomMaxLevel(RoomType roomType) => GetRoomLevels(roomType)?.Count ?? 0;

    /// <summary>The row that upgrades a room of the kind from the level; none past the last row.</summary>
    public static RoomLevelDefinition? GetNextRoomLevel(RoomType roomType, int level)
    {
        IReadOnlyList<RoomLevelDefinition>? levels = GetRoomLevels(roomType);
        if (levels == null || levels.Count == 0 || level < 0 || level >= levels.Count)
            return null;
        return levels[level];
    }

    /// <summary>The count stored for exactly that player level; 0 when the level has no entry.</summary>
    public static int AllowedRoomsForLevel(RoomType roomType, int playerLevel) =>
        GetRoomAllowedCountsPerLevel(roomType) is { } counts && counts.TryGetValue(playerLevel, out int count) ? count : 0;

    /// <summary>How many rooms of the kind the player may own at the player level: the nearest entry at or below it.</summary>
    public static int GetAllowedRoomsForType(RoomType roomType, int playerLevel)
    {
        IReadOnlyDictionary<int, int>? counts = GetRoomAllowedCountsPerLevel(roomType);
        if (counts == null)
            return 0;
        for (int level = playerLevel; level >= 0; level--)
            if (counts.TryGetValue(level, out int count))
                return count;
        return 0;
    }

    /// <summary>The first player level with a positive count; 0 when there is none within the level table.</summary>
    public static int GetRoomUnlockLevel(RoomType roomType)
    {
        IReadOnlyDictionary<int, int>? counts = GetRoomAllowedCountsPerLevel(roomType);
        if (counts == null)
            return 0;
        int last = WardexSettings.PlayerLevels.Count;
        for (int level = 0; level <= last; level++)
            if (counts.TryGetValue(level, out int count) && count > 0)
                return level;
        return 0;
    }

    /// <summary>
    /// The kinds of which the player may own more at the level than one level below, in kind order; none for a
    /// level below 1.
    /// </summary>
    public static List<RoomType>? GetRoomsWhichUnlockAtLevel(int playerLevel)
    {
        if (roomDefinitions == null)
            InitRoomInventory();
        if (playerLevel < 1)
            return null;
        var unlocked = new List<RoomType>();
        foreach (RoomType roomType in EnumUtil.GetValues<RoomType>())
        {
            IReadOnlyDictionary<int, int>? counts = GetRoomAllowedCountsPerLevel(roomType);
            if (counts == null || counts.Count == 0 || !counts.TryGetValue(playerLevel, out int count))
                continue;
            if (counts.TryGetValue(playerLevel - 1, out int before) && before >= count)
                continue;
            unlocked.Add(roomType);
        }
        return unlocked;
    }

    public static bool IsRoomDiagnosisRoom(RoomType roomType) => DiagnosisRooms.Contains(roomType);

    public static bool IsRoomTreatmentRoom(RoomType roomType) => TreatmentRooms.Contains(roomType);

    public static bool IsRoomUtilityRoom(RoomType roomType) => UtilityRooms.Contains(roomType);

    public static bool IsRoomPatientNeedsRelated(RoomType roomType) => PatientNeedsRooms.Contains(roomType);

    public static bool IsRoomUnupgradeable(RoomType roomType) => UnupgradeableRooms.Contains(roomType);

    public static bool IsRoomReception(RoomType roomType) => roomType == RoomType.Reception;

    internal static void ResetStatics() => roomDefinitions = null;
}
