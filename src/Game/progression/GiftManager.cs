/// <summary>The gift boxes the player holds, by kind, and the count of happily cured patients towards the next gift.</summary>
public sealed class GiftManager
{
    public const int MaxStoredBoxesOfType = 100;

    static GiftManager? instance;

    public static GiftManager Instance => instance ??= new GiftManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<GiftBoxType, int> storedBoxes = new();

    GiftManager()
    {
        Init();
    }

    public int HappilyCuredPatients { get; set; }

    /// <summary>Every kind of box, none included, held 0 times.</summary>
    public void Init()
    {
        foreach (var type in EnumUtil.GetValues<GiftBoxType>())
            storedBoxes[type] = 0;
    }

    /// <summary>Every stored count back to 0.</summary>
    public void Clear()
    {
        foreach (var type in EnumUtil.GetValues<GiftBoxType>())
            storedBoxes[type] = 0;
    }

    public int GetGiftBoxCount(GiftBoxType type) => storedBoxes.GetValueOrDefault(type);

    /// <summary>One more box of a real kind, keeping the count of that kind within 0 to 100.</summary>
    public void AddGiftBox(GiftBoxType type)
    {
        if (type is not (GiftBoxType.Basic or GiftBoxType.Super or GiftBoxType.Epic))
            return;
        storedBoxes[type] = Math.Clamp(GetGiftBoxCount(type) + 1, 0, MaxStoredBoxesOfType);
    }

    public int GetTotalStoredBoxes()
    {
        int total = 0;
        foreach (var (type, count) in storedBoxes)
            if (type != GiftBoxType.NONE)
                total += count;
        return total;
    }

    /// <summary>Happy cures needed for a gift at the (zero-based) player level.</summary>
    public static int GetRequiredHappyPatientsForGift(int playerLevel)
    {
        int required = WardexSettings.HappilyCuredPatientsForGift;
        if (playerLevel > 7)
            required += (playerLevel - 7) * WardexSettings.HappilyCuredPatientsForGiftByLevelIncrease;
        return required;
    }

    /// <summary>
    /// A patient finished its cure: a regular patient cured successfully and happy enough counts towards the
    /// happy-patients gift. Nothing in another player's hospital.
    /// </summary>
    public void PatientCured(Patient patient)
    {
        if (GameStateManager.IsVisitingHospital || !patient.IsCured() || !patient.IsCuredSuccessfully || patient.IsIllnessSpecial)
            return;
        if (patient.Happiness >= WardexSettings.RequiredPatientHappinessForGift)
            HappilyCuredPatients++;
    }

    // ---- the boxes for sale ----

    public static readonly GiftBoxDefinition RedTicketDefinition = new(LocalizationKeys.GiftDefinitionRegularName, LocalizationKeys.GiftDefinitionRegularDesc, 1000, Currency.Regular);
    public static readonly GiftBoxDefinition GreenTicketDefinition = new(LocalizationKeys.GiftDefinitionSuperName, LocalizationKeys.GiftDefinitionSuperDesc, 20, Currency.Premium);
    public static readonly GiftBoxDefinition WhiteTicketDefinition = new(LocalizationKeys.GiftDefinitionEpicName, LocalizationKeys.GiftDefinitionEpicDesc, 50, Currency.Premium);

    public static readonly IReadOnlyDictionary<GiftBoxType, GiftBoxDefinition> GiftBoxDefinitions = new Dictionary<GiftBoxType, GiftBoxDefinition>
    {
        [GiftBoxType.Basic] = RedTicketDefinition,
        [GiftBoxType.Super] = GreenTicketDefinition,
        [GiftBoxType.Epic] = WhiteTicketDefinition,
    };

    /// <summary>The boxes the shop sells, in its order.</summary>
    public static readonly IReadOnlyList<GiftBoxType> PurchasableGifts = [GiftBoxType.Basic, GiftBoxType.Super, GiftBoxType.Epic];

    // The rows of the chance texts: label key and chance, as the box's draw lists them.
    static readonly (string Label, float Chance)[] basicChances =
    [
        (LocalizationKeys.RewardDiamondsName, 0.10f), (LocalizationKeys.UiRoomupgradeBlueprintsText, 0.15f),
        (LocalizationKeys.GiftDefinitionCuresName, 0.23f), (LocalizationKeys.RewardCoinsName, 0.44f),
        (LocalizationKeys.GiftDefinitionCommonGearName, 0.05f), (LocalizationKeys.GiftDefinitionRareGearName, 0.01f),
    ];
    static readonly (string Label, float Chance)[] superChances =
    [
        (LocalizationKeys.RewardDiamondsName, 0.25f), (LocalizationKeys.UiRoomupgradeBlueprintsText, 0.27f),
        (LocalizationKeys.GiftDefinitionCommonGearName, 0.05f), (LocalizationKeys.GiftDefinitionRareGearName, 0.33f),
    ];
    static readonly (string Label, float Chance)[] epicChances = [(LocalizationKeys.GiftDefinitionRareGearName, 1.0f)];
    static readonly (string Label, float Chance) basicCraftedChance = (LocalizationKeys.UiGlobalTimedBoostersTitle, 0.02f);
    static readonly (string Label, float Chance) superCraftedChance = (LocalizationKeys.UiGlobalTimedBoostersTitle, 0.10f);

    static GiftBoxDefinition? Definition(GiftBoxType type, string what)
    {
        if (GiftBoxDefinitions.TryGetValue(type, out var definition))
            return definition;
        Wardex.Platform.Log.Error("No gift box " + what + ": " + type);
        return null;
    }

    public static string GetGiftBoxName(GiftBoxType type) => Definition(type, "name")?.Name ?? "";

    public static string GetGiftBoxDescription(GiftBoxType type) => Definition(type, "description")?.Description ?? "";

    /// <summary>The basic box sells for 2000 coins, whatever its definition says; the others at their definition's price.</summary>
    public static int GetGiftBoxPrice(GiftBoxType type)
    {
        GiftBoxDefinition? definition = Definition(type, "price");
        if (definition == null)
            return -1;
        return definition == RedTicketDefinition ? 2000 : definition.Price;
    }

    public static Currency GetGiftBoxCurrency(GiftBoxType type) => Definition(type, "currency")?.Currency ?? Currency.Regular;

    public static int GetGiftBoxItemsCount(GiftBoxType type) => type == GiftBoxType.Super ? 4 : 3;

    public static ArtObject? GetGiftBoxSprite(GiftBoxType type) => type switch
    {
        GiftBoxType.Basic => ResourcesManager.Instance.CommonBoxSprite,
        GiftBoxType.Super => ResourcesManager.Instance.UncommonBoxSprite,
        _ => ResourcesManager.Instance.RareBoxSprite,
    };

    /// <summary>What a box may hold, highest chance first, each as "label NN%" on its own line.</summary>
    public static string GetGiftBoxChancesDesc(GiftBoxType type)
    {
        var rows = new List<(string Label, float Chance)>(type switch
        {
            GiftBoxType.Basic => basicChances,
            GiftBoxType.Super => superChances,
            _ => epicChances,
        });
        // Crafted boosters can only come once a recipe is known.
        if (type is GiftBoxType.Basic or GiftBoxType.Super && ResearchCraftManager.HasInstance && ResearchCraftManager.Instance.DiscoveredRecipes.Count > 0)
            rows.Add(type == GiftBoxType.Basic ? basicCraftedChance : superCraftedChance);
        rows.Sort(static (a, b) => b.Chance.CompareTo(a.Chance));
        var text = new System.Text.StringBuilder();
        foreach (var (label, chance) in rows)
            text.Append(LocalizationManager.GetText(label)).Append(' ').Append(chance.ToString("P0", System.Globalization.CultureInfo.InvariantCulture).Replace(" ", "", StringComparison.Ordinal)).Append('\n');
        return text.ToString();
    }

    internal static void ResetStatics() => instance = null;
}
