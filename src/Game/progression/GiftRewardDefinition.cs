/// <summary>
/// The chance tables of the gift boxes and the draws that write one reward into a package. A row's chance is
/// its share of a uniform draw; a draw above the sum of a box's rows gives the Basic coin reward, whatever
/// the box. Gear comes from the warehouse's gear classes, cures from what the player level can produce and
/// crafted remedies from the discovered recipes.
/// </summary>
public static class GiftRewardDefinition
{
    /// <summary>One row of a chance table: its chance, what it writes into a package, its label and the package's quality.</summary>
    public sealed class RandomGiftReward
    {
        readonly string localizationKey;

        public RandomGiftReward(float giftChance, Action<RewardItemWithQuality, Random> giftAction, string localizationKey, RewardItemQuality giftQuality)
        {
            GiftChance = giftChance;
            GiftAction = giftAction;
            this.localizationKey = localizationKey;
            GiftQuality = giftQuality;
        }

        public float GiftChance { get; }

        public Action<RewardItemWithQuality, Random> GiftAction { get; }

        public RewardItemQuality GiftQuality { get; }

        public string LocalizationKey => localizationKey;

        public string GetRewardName() => LocalizationManager.GetText(localizationKey);
    }

    /// <summary>The source of the box draws; the shared source while unset. Tests put a seeded or scripted one here.</summary>
    public static Random? RandomSource { get; set; }

    static Random Source => RandomSource ?? ListExtensions.Rng;

    static int PlayerLevel => PlayerProfile.CurrentPlayer.Level;

    public static readonly RandomGiftReward BasicDiamondReward = new(0.10f, static (p, r) => p.Rewards.PremiumMoneyReward = r.Next(1, 3),
        LocalizationKeys.RewardDiamondsName, RewardItemQuality.Regular);
    public static readonly RandomGiftReward BasicBlueprintReward = new(0.15f, static (p, _) => SetItem(p, WarehouseItemType.Misc_Blueprint, 1),
        LocalizationKeys.UiRoomupgradeBlueprintsText, RewardItemQuality.Regular);
    public static readonly RandomGiftReward BasicCureReward = new(0.23f, static (p, r) => SetCure(p, r),
        LocalizationKeys.GiftDefinitionCuresName, RewardItemQuality.Regular);
    public static readonly RandomGiftReward BasicMoneyReward = new(0.44f, static (p, r) => p.Rewards.MoneyReward = GetBasicCoinReward(PlayerLevel, r.Next(18, 24)),
        LocalizationKeys.RewardCoinsName, RewardItemQuality.Regular);
    public static readonly RandomGiftReward BasicCommonGearReward = new(0.05f, static (p, r) => SetItem(p, WarehouseItemDefinition.GetRandomGearReward(0, r), 1),
        LocalizationKeys.GiftDefinitionCommonGearName, RewardItemQuality.Rare);
    public static readonly RandomGiftReward BasicUncommonGearReward = new(0.01f, static (p, r) => SetItem(p, WarehouseItemDefinition.GetRandomGearReward(1, r), 1),
        LocalizationKeys.GiftDefinitionRareGearName, RewardItemQuality.Rare);
    public static readonly RandomGiftReward BasicCraftableCureReward = new(0.02f, static (p, r) => SetItem(p, GetRandomCraftableItemReward(r), 1),
        LocalizationKeys.UiGlobalTimedBoostersTitle, RewardItemQuality.Rare);
    public static readonly RandomGiftReward SuperDiamondReward = new(0.25f, static (p, r) => p.Rewards.PremiumMoneyReward = r.Next(5, 8),
        LocalizationKeys.RewardDiamondsName, RewardItemQuality.Regular);
    public static readonly RandomGiftReward SuperBlueprintReward = new(0.27f, static (p, r) => SetItem(p, WarehouseItemType.Misc_Blueprint, r.Next(3, 6)),
        LocalizationKeys.UiRoomupgradeBlueprintsText, RewardItemQuality.Regular);
    public static readonly RandomGiftReward SuperCraftableCureReward = new(0.10f, static (p, r) => SetItem(p, GetRandomCraftableItemReward(r), 1),
        LocalizationKeys.UiGlobalTimedBoostersTitle, RewardItemQuality.Rare);
    public static readonly RandomGiftReward SuperUncommonGearReward = new(0.33f, static (p, r) => SetItem(p, WarehouseItemDefinition.GetRandomGearReward(1, r), 1),
        LocalizationKeys.GiftDefinitionRareGearName, RewardItemQuality.Rare);
    public static readonly RandomGiftReward SuperRareGearReward = new(0.05f, static (p, r) => SetItem(p, WarehouseItemDefinition.GetRandomGearReward(2, r), 1),
        LocalizationKeys.GiftDefinitionCommonGearName, RewardItemQuality.Rare);
    public static readonly RandomGiftReward EpicRareGearReward = new(1.0f, static (p, r) => SetItem(p, WarehouseItemDefinition.GetRandomGearReward(2, r), 1),
        LocalizationKeys.GiftDefinitionRareGearName, RewardItemQuality.Rare);

    static readonly RandomGiftReward[] basicGiftBoxRewards = [BasicDiamondReward, BasicBlueprintReward, BasicCureReward, BasicMoneyReward];
    static readonly RandomGiftReward[] superGiftBoxRewards = [SuperDiamondReward, SuperBlueprintReward, SuperRareGearReward, SuperUncommonGearReward];
    static readonly List<RandomGiftReward> epicGiftBoxRewards = [EpicRareGearReward];

    // A row that makes nothing (a crafted remedy before any recipe) leaves the package empty.
    static void SetItem(RewardItemWithQuality package, WarehouseItemType item, int count)
    {
        if (item == WarehouseItemType.NONE)
            return;
        package.Rewards.ItemRewardType = item;
        package.Rewards.ItemCount = count;
    }

    static void SetCure(RewardItemWithQuality package, Random rnd)
    {
        WarehouseItemType cure = GetRandomMedicalCureItemType(rnd);
        SetItem(package, cure, GetRandomMedicalCureItemCount(cure));
    }

    /// <summary>The coins of a Basic box at the (zero-based) level for a draw of 18 to 23: a multiple of 5 that grows with the level.</summary>
    public static int GetBasicCoinReward(int playerLevel, int draw) =>
        draw * ((int)Math.Pow(Math.Max(0, playerLevel), 1.3) + 5) / 5 * 5;

    /// <summary>Fills the package with one draw from the rows of the box kind; any other kind leaves it empty.</summary>
    public static void GenerateGiftBoxReward(RewardItemWithQuality package, GiftBoxType packageType, bool allowGear)
    {
        switch (packageType)
        {
            case GiftBoxType.Basic:
                GenerateRewardsFromList(GetBasicGiftBoxRewards(allowGear), package);
                break;
            case GiftBoxType.Super:
                GenerateRewardsFromList(GetSuperGiftBoxRewards(), package);
                break;
            case GiftBoxType.Epic:
                GenerateRewardsFromList(GetEpicGiftBoxRewards(), package);
                break;
        }
    }

    /// <summary>The Basic rows, the two gear rows when gear is allowed, and the crafted row once a recipe is discovered.</summary>
    public static List<RandomGiftReward> GetBasicGiftBoxRewards(bool allowGear)
    {
        var rows = new List<RandomGiftReward>(basicGiftBoxRewards);
        if (allowGear)
        {
            rows.Add(BasicCommonGearReward);
            rows.Add(BasicUncommonGearReward);
        }
        if (CanAddCraftableBooster())
            rows.Add(BasicCraftableCureReward);
        return rows;
    }

    /// <summary>The Super rows and, once a recipe is discovered, the crafted row.</summary>
    public static List<RandomGiftReward> GetSuperGiftBoxRewards()
    {
        var rows = new List<RandomGiftReward>(superGiftBoxRewards);
        if (CanAddCraftableBooster())
            rows.Add(SuperCraftableCureReward);
        return rows;
    }

    public static IReadOnlyList<RandomGiftReward> GetEpicGiftBoxRewards() => epicGiftBoxRewards;

    /// <summary>A uniform draw picks the first row whose running chance reaches it; above them all, Basic coins.</summary>
    public static void GenerateRewardsFromList(IReadOnlyList<RandomGiftReward> rewards, RewardItemWithQuality package)
    {
        Random rnd = Source;
        float draw = rnd.NextSingle();
        float sum = 0;
        foreach (var row in rewards)
        {
            sum += row.GiftChance;
            if (draw <= sum)
            {
                Apply(row, package, rnd);
                return;
            }
        }
        Apply(BasicMoneyReward, package, rnd);
    }

    static void Apply(RandomGiftReward row, RewardItemWithQuality package, Random rnd)
    {
        row.GiftAction(package, rnd);
        package.Quality = row.GiftQuality;
    }

    /// <summary>A producible cure that the player level can already make, or none.</summary>
    public static WarehouseItemType GetRandomMedicalCureItemType() => GetRandomMedicalCureItemType(Source);

    static WarehouseItemType GetRandomMedicalCureItemType(Random rnd)
    {
        var candidates = new List<WarehouseItemType>();
        int level = PlayerLevel;
        foreach (var item in WarehouseItemDefinition.ProducableItems)
            if (WarehouseItemDefinition.GetItemProductionLevel(item) <= level)
                candidates.Add(item);
        return candidates.Choose(rnd);
    }

    /// <summary>How many of the cure a box gives at the player's level: more the further the level is past the cure's.</summary>
    public static int GetRandomMedicalCureItemCount(WarehouseItemType rewardType) =>
        GetMedicalCureItemCount(PlayerLevel, WarehouseItemDefinition.GetItemProductionLevel(rewardType));

    /// <summary>The count of a cure of the production level at the (zero-based) player level; levels past 15 give no more.</summary>
    public static int GetMedicalCureItemCount(int playerLevel, int productionLevel)
    {
        int level = Math.Min(playerLevel, 15);
        return productionLevel > 5 ? (level - productionLevel + 2) / 4 + 1 : (level - productionLevel + 1) / 3 + 1;
    }

    /// <summary>The remedy of one of the discovered recipes, or none before any.</summary>
    public static WarehouseItemType GetRandomCraftableItemReward() => GetRandomCraftableItemReward(Source);

    static WarehouseItemType GetRandomCraftableItemReward(Random rnd)
    {
        if (!CanAddCraftableBooster())
            return WarehouseItemType.NONE;
        var results = new List<WarehouseItemType>();
        foreach (var recipe in ResearchCraftManager.Instance.DiscoveredRecipes.Keys)
            if (CraftingDefinition.GetCraftRecipeDefinition(recipe) is { } definition)
                results.Add(definition.Result);
        return results.Choose(rnd);
    }

    /// <summary>Crafted remedies can come out of a box once a recipe is discovered.</summary>
    public static bool CanAddCraftableBooster() =>
        ResearchCraftManager.HasInstance && ResearchCraftManager.Instance.DiscoveredRecipes.Count > 0;

    internal static void ResetStatics() => RandomSource = null;
}
