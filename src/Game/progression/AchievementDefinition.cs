using Wardex.Platform;

/// <summary>One level of an achievement: its games-service identifier and the amount that unlocks it.</summary>
public sealed record AchievementLevel(string Id, int TargetAmount);

/// <summary>
/// An achievement's levels and text. The games-service identifiers are read from content, one line per level
/// ("Type index id"); levels are looked up by identifier, so every identifier must be unique.
/// </summary>
public sealed class AchievementDefinition
{
    public const string IdsResource = "achievement_ids";

    static readonly (AchievementType Type, string Key, int[] Targets)[] Table =
    [
        (AchievementType.CurePatients, "ACHIEVEMENTS_CURE_PATIENTS", [50, 500, 5000, 50000]),
        (AchievementType.CureSpecialRequestPatients, "ACHIEVEMENTS_CURE_SPECIAL_PATIENTS", [20, 200, 1000, 10000]),
        (AchievementType.CureVipPatients, "ACHIEVEMENTS_CURE_VIP_PATIENTS", [10, 300, 2000, 5000]),
        (AchievementType.DiagnosePatients, "ACHIEVEMENTS_DIAGNOSE_PATIENTS", [20, 100, 500, 5000]),
        (AchievementType.BuildGPs, "ACHIEVEMENTS_BUILD_3_GPS", [3]),
        (AchievementType.BuildLabs, "ACHIEVEMENTS_BUILD_3_LABS", [3]),
        (AchievementType.PlaceBenches, "ACHIEVEMENT_PLACE_BENCHES", [20, 100]),
        (AchievementType.VendingMachineCoins, "ACHIEVEMENTS_VENDING_MACHINE_COINS", [200, 20000, 200000, 2000000]),
        (AchievementType.ExpandHospital, "ACHIEVEMENTS_EXPAND_HOSPITAL", [1, 2, 3, 4]),
        (AchievementType.OpenBox, "ACHIEVEMENTS_OPEN_BOX", [20, 100, 500, 2000]),
        (AchievementType.HireStaff, "ACHIEVEMENTS_HIRE_STAFF", [10, 50, 200, 1000]),
        (AchievementType.EquipRooms, "ACHIEVEMENTS_EQUIP_ROOMS", [1, 5, 15, 30]),
        (AchievementType.EquipStaff, "ACHIEVEMENTS_EQUIP_STAFF", [1, 5, 15, 30]),
    ];

    static Dictionary<AchievementType, AchievementDefinition>? definitions;
    static Dictionary<string, (AchievementType Type, int Index)>? byId;

    AchievementDefinition(AchievementType type, string localizationName, List<AchievementLevel> levels)
    {
        Type = type;
        LocalizationName = localizationName;
        Levels = levels;
    }

    public AchievementType Type { get; }

    public string LocalizationName { get; }

    public IReadOnlyList<AchievementLevel> Levels { get; }

    public static IReadOnlyDictionary<AchievementType, AchievementDefinition> All
    {
        get
        {
            if (definitions == null)
                Load(ReadIds());
            return definitions!;
        }
    }

    public static AchievementDefinition? GetDefinition(AchievementType type) => All.GetValueOrDefault(type);

    /// <summary>How many levels the achievement has; needs no identifiers, so the quest tables can ask before content is read.</summary>
    public static int GetLevelCount(AchievementType type)
    {
        foreach (var row in Table)
            if (row.Type == type)
                return row.Targets.Length;
        return 0;
    }

    /// <summary>The achievement and level an identifier belongs to; index -1 for an identifier no level has.</summary>
    public static (AchievementType Type, int Index) GetAchievementTypeAndIndex(string? id)
    {
        _ = All;
        return id != null && byId!.TryGetValue(id, out var found) ? found : (AchievementType.None, -1);
    }

    // "Type index id" per line; # starts a comment.
    static Dictionary<(AchievementType, int), string> ReadIds()
    {
        var ids = new Dictionary<(AchievementType, int), string>();
        string? text = GameHost.HasCurrent ? GameHost.Current.Resources.LoadText(IdsResource) : null;
        if (text == null)
        {
            Log.Error("Achievement identifiers missing: " + IdsResource);
            return ids;
        }
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || !Enum.TryParse(parts[0], out AchievementType type) || !int.TryParse(parts[1], out int index))
            {
                Log.Error("Skipping unreadable achievement identifier line: " + line);
                continue;
            }
            ids[(type, index)] = parts[2];
        }
        return ids;
    }

    /// <summary>Builds the table from the identifiers; a level without identifier, or a repeated one, fails start-up.</summary>
    internal static void Load(IReadOnlyDictionary<(AchievementType, int), string> ids)
    {
        var table = new Dictionary<AchievementType, AchievementDefinition>();
        var lookup = new Dictionary<string, (AchievementType, int)>();
        foreach (var (type, key, targets) in Table)
        {
            var levels = new List<AchievementLevel>();
            for (int i = 0; i < targets.Length; i++)
            {
                if (!ids.TryGetValue((type, i), out var id))
                    throw new InvalidOperationException("No games-service identifier for achievement " + type + " level " + i);
                if (!lookup.TryAdd(id, (type, i)))
                    throw new InvalidOperationException("Achievement identifier " + id + " is used by more than one level");
                levels.Add(new AchievementLevel(id, targets[i]));
            }
            table.Add(type, new AchievementDefinition(type, key, levels));
        }
        definitions = table;
        byId = lookup;
    }

    internal static void ResetStatics()
    {
        definitions = null;
        byId = null;
    }
}
