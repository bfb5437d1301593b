using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The gift boxes the player holds, by kind, up to 100 of each; boxes that rewards hand out beyond that wait
/// in a pending count and move in as openings make room, so none is lost. Openings draw their rewards into
/// reusable packages and use up a box only when the player confirms them. The manager also counts the
/// happily cured patients towards the next happy-patients gift, a Basic box.
/// </summary>
public sealed class GiftManager
{
    public const int MaxStoredBoxesOfType = 100;

    static GiftManager? instance;

    public static GiftManager Instance => instance ??= new GiftManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<GiftBoxType, int> storedGifts = new();
    readonly Dictionary<GiftBoxType, int> pendingGifts = new();
    readonly List<RewardItemWithQuality> basicRewards = new();
    readonly List<RewardItemWithQuality> superRewards = new();
    readonly List<RewardItemWithQuality> epicRewards = new();

    GiftManager()
    {
        Init();
    }

    public int HappilyCuredPatients { get; set; }

    /// <summary>The sum of the stored boxes of every kind, pending ones not counted.</summary>
    public int StoredGiftBoxes { get; private set; }

    /// <summary>Whether the cure that reaches the happy-patients requirement claims the gift at once.</summary>
    public bool AutoClaimHappyPatientsGift { get; set; } = WardexSettings.AutoClaimCuredPatientsGift;

    /// <summary>Every kind of box, none included, held 0 times, none pending, and the packages of the three openings.</summary>
    public void Init()
    {
        ClearCounts();
        MakePackages(basicRewards, GetGiftBoxItemsCount(GiftBoxType.Basic));
        MakePackages(superRewards, GetGiftBoxItemsCount(GiftBoxType.Super));
        MakePackages(epicRewards, GetGiftBoxItemsCount(GiftBoxType.Epic));
    }

    static void MakePackages(List<RewardItemWithQuality> packages, int count)
    {
        packages.Clear();
        for (int i = 0; i < count; i++)
            packages.Add(new RewardItemWithQuality(null));
    }

    /// <summary>Every stored and pending count back to 0; the happy-patients counter keeps its value.</summary>
    public void Clear() => ClearCounts();

    void ClearCounts()
    {
        foreach (var type in EnumUtil.GetValues<GiftBoxType>())
        {
            storedGifts[type] = 0;
            pendingGifts[type] = 0;
        }
        StoredGiftBoxes = 0;
    }

    static bool IsBoxKind(GiftBoxType type) => type is GiftBoxType.Basic or GiftBoxType.Super or GiftBoxType.Epic;

    public int GetGiftBoxCount(GiftBoxType type) => storedGifts.GetValueOrDefault(type);

    /// <summary>Boxes of the kind handed out while the store of that kind was full.</summary>
    public int GetPendingGiftBoxCount(GiftBoxType type) => pendingGifts.GetValueOrDefault(type);

    public int GetTotalStoredBoxes() => StoredGiftBoxes;

    /// <summary>Whether one more box of the kind fits in the store; the shop sells none when it does not.</summary>
    public bool CanStoreGiftBox(GiftBoxType type) => IsBoxKind(type) && GetGiftBoxCount(type) < MaxStoredBoxesOfType;

    /// <summary>
    /// One more box of a real kind. At 100 of the kind it is held as pending rather than dropped: the rewards
    /// that hand boxes out (quests, the streak, level-ups, sales, support gifts) have been earned already.
    /// </summary>
    public void AddGiftBox(GiftBoxType type)
    {
        if (!IsBoxKind(type))
            return;
        if (GetGiftBoxCount(type) < MaxStoredBoxesOfType)
        {
            storedGifts[type] = GetGiftBoxCount(type) + 1;
            CountStoredTickets();
        }
        else
        {
            pendingGifts[type] = GetPendingGiftBoxCount(type) + 1;
            Log.Info("Gift box store of " + type + " is full: the box waits until one is opened");
        }
    }

    /// <summary>A box read from a save: the store of the kind keeps at most 100, and a record from outside gets no more.</summary>
    public void RestoreGiftBox(GiftBoxType type)
    {
        if (!IsBoxKind(type))
            return;
        storedGifts[type] = Math.Clamp(GetGiftBoxCount(type) + 1, 0, MaxStoredBoxesOfType);
        CountStoredTickets();
    }

    /// <summary>Saved pending boxes of the kind; a count from outside is held to the most a store can take.</summary>
    public void RestorePendingGiftBoxes(GiftBoxType type, int count)
    {
        if (!IsBoxKind(type) || count <= 0)
            return;
        pendingGifts[type] = Math.Clamp(GetPendingGiftBoxCount(type) + count, 0, MaxStoredBoxesOfType);
        MovePendingIn(type);
    }

    /// <summary>One box of the kind fewer; a pending box of the kind takes the freed place.</summary>
    public void RemoveGiftBox(GiftBoxType type)
    {
        if (!IsBoxKind(type))
            return;
        storedGifts[type] = Math.Clamp(GetGiftBoxCount(type) - 1, 0, MaxStoredBoxesOfType);
        MovePendingIn(type);
        CountStoredTickets();
    }

    void MovePendingIn(GiftBoxType type)
    {
        int room = MaxStoredBoxesOfType - GetGiftBoxCount(type);
        int moved = Math.Min(room, GetPendingGiftBoxCount(type));
        if (moved <= 0)
            return;
        storedGifts[type] = GetGiftBoxCount(type) + moved;
        pendingGifts[type] = GetPendingGiftBoxCount(type) - moved;
        CountStoredTickets();
    }

    public void CountStoredTickets()
    {
        int total = 0;
        foreach (var count in storedGifts.Values)
            total += count;
        StoredGiftBoxes = total;
    }

    // ---- openings ----

    /// <summary>
    /// Draws an opening of the kind into its packages (3, 4 for Super) and returns them. A Basic box gives at
    /// most one gear item. No count changes: the box is used up only when the player confirms.
    /// </summary>
    public List<RewardItemWithQuality> GetGiftBoxRewards(GiftBoxType type)
    {
        List<RewardItemWithQuality> packages = type switch
        {
            GiftBoxType.Epic => epicRewards,
            GiftBoxType.Super => superRewards,
            _ => basicRewards,
        };
        bool allowGear = true;
        foreach (var package in packages)
        {
            InitGiftPackage(package, type, allowGear);
            if (type == GiftBoxType.Basic && package.Rewards.ItemRewardType != WarehouseItemType.NONE)
                allowGear = allowGear && !WarehouseItemDefinition.IsItemEquippable(package.Rewards.ItemRewardType);
        }
        return packages;
    }

    /// <summary>Empties the package and draws one reward of the box kind into it.</summary>
    public void InitGiftPackage(RewardItemWithQuality? package, GiftBoxType packageType, bool allowGear)
    {
        if (package == null)
            return;
        package.ClearRewards();
        GiftRewardDefinition.GenerateGiftBoxReward(package, packageType, allowGear);
    }

    /// <summary>The player confirmed an opening: one box of the kind is used up and the opened-box achievement advances.</summary>
    public void GiftBoxRewardsReceived(GiftBoxType box)
    {
        RemoveGiftBox(box);
        AchievementsManager.Instance.AddProgress(AchievementType.OpenBox, 1);
    }

    /// <summary>
    /// Grants a confirmed opening: every package, then the box used up. Without a stored box of the kind
    /// nothing is granted, so an opening cannot be claimed twice or without a box.
    /// </summary>
    public bool ClaimGiftBoxRewards(GiftBoxType box, IReadOnlyList<RewardItemWithQuality>? packages)
    {
        if (packages == null || GetGiftBoxCount(box) < 1)
            return false;
        foreach (var package in packages)
            package.OpenPackage();
        GiftBoxRewardsReceived(box);
        return true;
    }

    // ---- the happy-patients gift ----

    /// <summary>
    /// A patient left after visiting every room of its illness: a successfully cured, regular one at least 65
    /// happy counts towards the gift (never past the requirement), which is claimed at once when auto-claim is on.
    /// Nothing counts in another player's hospital.
    /// </summary>
    public void PatientCured(Patient? patient)
    {
        if (GameStateManager.IsVisitingHospital || patient == null || !patient.IsCured() || !patient.IsCuredSuccessfully
            || patient.IsIllnessSpecial || patient.Happiness < WardexSettings.RequiredPatientHappinessForGift)
            return;
        if (HappilyCuredPatients < GetRequiredHappyPatientsForGift(PlayerProfile.CurrentPlayer.Level))
            HappilyCuredPatients++;
        if (AutoClaimHappyPatientsGift && CanClaimHappyPatientsGift())
            ClaimHappyPatientsGift();
        MainUIController.Instance?.UpdateGiftProgressBar();
    }

    public bool CanClaimHappyPatientsGift() => HappilyCuredPatients >= GetRequiredHappyPatientsForGift(PlayerProfile.CurrentPlayer.Level);

    /// <summary>With enough happy cures: one Basic box and the count starts again.</summary>
    public void ClaimHappyPatientsGift()
    {
        if (!CanClaimHappyPatientsGift())
            return;
        AddGiftBox(GiftBoxType.Basic);
        HappilyCuredPatients = 0;
        MainUIController.Instance?.UpdateGiftProgressBar();
    }

    /// <summary>Happy cures needed for a gift at the (zero-based) player level.</summary>
    public static int GetRequiredHappyPatientsForGift(int playerLevel)
    {
        int required = WardexSettings.HappilyCuredPatientsForGift;
        if (playerLevel > 7)
            required += (playerLevel - 7) * WardexSettings.HappilyCuredPatientsForGiftByLevelIncrease;
        return required;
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

    static GiftBoxDefinition? Definition(GiftBoxType type, string what)
    {
        if (GiftBoxDefinitions.TryGetValue(type, out var definition))
            return definition;
        Log.Error("No gift box " + what + ": " + type);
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

    /// <summary>What a box may hold, as its draw would list the rows now (gear allowed in a Basic box).</summary>
    public static string GetGiftBoxChancesDesc(GiftBoxType type) => type switch
    {
        GiftBoxType.Basic => FormGiftBoxChancesString(GiftRewardDefinition.GetBasicGiftBoxRewards(true)),
        GiftBoxType.Super => FormGiftBoxChancesString(GiftRewardDefinition.GetSuperGiftBoxRewards()),
        _ => FormGiftBoxChancesString(GiftRewardDefinition.GetEpicGiftBoxRewards()),
    };

    // Whole percentages written the same on every device: "33%".
    static readonly NumberFormatInfo percentFormat = PercentWithoutSpace();

    static NumberFormatInfo PercentWithoutSpace()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.PercentPositivePattern = 1;
        return NumberFormatInfo.ReadOnly(format);
    }

    /// <summary>Each row as "label NN%" on its own line, highest chance first (rows of equal chance in list order); empty for none.</summary>
    public static string FormGiftBoxChancesString(IReadOnlyList<GiftRewardDefinition.RandomGiftReward>? rewards)
    {
        if (rewards == null)
            return "";
        var text = new System.Text.StringBuilder();
        foreach (var row in rewards.OrderByDescending(static r => r.GiftChance))
            text.Append(row.GetRewardName()).Append(' ').Append(row.GiftChance.ToString("P0", percentFormat)).Append('\n');
        return text.ToString();
    }

    internal static void ResetStatics() => instance = null;
}
