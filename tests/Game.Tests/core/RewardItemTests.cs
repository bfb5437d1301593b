/*
 * Checks how a RewardItem is granted, added, shown as text, stored as a record and emptied inside
 * a gift package. Each test builds a bundle, usually through the Bundle helper, and reads the
 * effect from the shared player, GiftManager and Warehouse or from the returned text. Those
 * targets are static, so the constructor resets them before it installs its own player, and
 * Dispose resets them again. The amounts granted are measured against that player's opening
 * balances.
 */
using Wardex.Platform;

/// <summary>Reward bundles: what counts, granting in order, adding, the three text forms, the record form and gift packages.</summary>
[Collection("Game")]
public sealed class RewardItemTests : IDisposable
{
    readonly HeadlessHost headless = new();
    /// <summary>
    /// Opens with 1000 coins, 10 diamonds and no experience or reputation; the expected totals
    /// below build on these.
    /// </summary>
    readonly PlayerProfile player = new("Ann", 1000, 0, 10, 0, "", "", null, "device", false, false);

    public RewardItemTests()
    {
        // The reset comes first, so the player and the flag set after it stay in force.
        GameStatics.Reset();
        PlayerProfile.CurrentPlayer = player;
        GameStateManager.IsLoadingSavingHospital = false; // the warehouse reports its changes
    }

    public void Dispose()
    {
        headless.Dispose();
        GameStatics.Reset();
    }

    /// <summary>
    /// Parts that are not named stay at zero or NONE, which grants nothing, so a test names only
    /// what it is about.
    /// </summary>
    static RewardItem Bundle(int exp = 0, int coins = 0, int diamonds = 0, int rep = 0, GiftBoxType box = GiftBoxType.NONE, int boxes = 0,
        WarehouseItemType item = WarehouseItemType.NONE, int items = 0) => new(exp, coins, diamonds, rep, box, boxes, item, items);

    [Fact]
    public void The_empty_bundle_grants_shows_and_lists_nothing()
    {
        RewardItem empty = RewardItem.CreateEmpty();
        empty.GrantRewards();

        Assert.Equal((1000L, 10L, 0L, 0), (player.Money, player.PremiumMoney, player.Experience, player.Reputation));
        Assert.Equal(0, GiftManager.Instance.GetTotalStoredBoxes());
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetStoredItemsCount());
        Assert.Empty(empty.ToStringDict());
        Assert.Equal("", empty.ToString());
        // Four empty pieces still leave three separators, and a null separator becomes two spaces:
        // 3 x 2 = 6.
        Assert.Equal("      ", empty.GetRichRewardsString(null));
    }

    [Fact]
    public void Granting_gives_experience_coins_diamonds_reputation_boxes_and_items_in_that_order()
    {
        // Each watcher notes what has already been paid at the moment it fires, which turns the
        // order of granting into text that can be compared.
        var seen = new List<string>();
        player.BindableLevel.BindValueChanged(_ => seen.Add($"level: coins {player.Money}, diamonds {player.PremiumMoney}"));
        player.BindableReputation.BindValueChanged(_ => seen.Add($"reputation: diamonds {player.PremiumMoney}, boxes {GiftManager.Instance.GetTotalStoredBoxes()}"));
        Warehouse.PlayerWarehouse.onWarehouseChange += () => seen.Add($"items: boxes {GiftManager.Instance.GetTotalStoredBoxes()}");

        // The experience equals the first level threshold, so the level changes and its watcher
        // fires.
        Bundle(exp: (int)WardexSettings.PlayerLevels[0], coins: 100, diamonds: 5, rep: 3, box: GiftBoxType.Basic, boxes: 2,
            item: WarehouseItemType.Booster_Antibiotics, items: 4).GrantRewards();

        // The level changes while coins and diamonds are still 1000 and 10, so experience goes
        // first. Reputation sees 15 diamonds but no box yet, and the items see both boxes.
        Assert.Equal(["level: coins 1000, diamonds 10", "reputation: diamonds 15, boxes 0", "items: boxes 2"], seen);
        Assert.Equal((1100L, 15L, 3, 1), (player.Money, player.PremiumMoney, player.Reputation, player.Level));
        Assert.Equal(4, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Antibiotics));
    }

    /// <summary>
    /// A real kind and a count above zero are both needed: NONE with 3 boxes and Epic with 0 boxes
    /// each store nothing.
    /// </summary>
    [Theory]
    [InlineData(GiftBoxType.Super, 3, 3)]
    [InlineData(GiftBoxType.NONE, 3, 0)]
    [InlineData(GiftBoxType.Epic, 0, 0)]
    public void Gift_boxes_are_added_one_by_one_and_only_of_a_real_kind(GiftBoxType kind, int count, int stored)
    {
        Bundle(box: kind, boxes: count).GrantRewards();
        Assert.Equal(stored, GiftManager.Instance.GetTotalStoredBoxes());
        Assert.Equal(kind == GiftBoxType.NONE ? 0 : stored, GiftManager.Instance.GetGiftBoxCount(kind));
    }

    /// <summary>
    /// Five items raise one change, not five, because the whole count is stored at once. With NONE
    /// the same count raises no change.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.NONE, 0, 0)]
    [InlineData(WarehouseItemType.Booster_Vitamins, 5, 1)]
    public void Items_go_into_the_warehouse_in_one_call_and_only_of_a_real_kind(WarehouseItemType kind, int stock, int changes)
    {
        int changed = 0;
        Warehouse.PlayerWarehouse.onWarehouseChange += () => changed++;
        Bundle(item: kind, items: 5).GrantRewards();
        Assert.Equal(changes, changed);
        Assert.Equal(stock, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins));
    }

    [Fact]
    public void A_negative_amount_is_neither_granted_nor_shown_nor_listed()
    {
        // The coins stay at 1000 instead of falling to 990, and the five experience points beside
        // them still count.
        RewardItem bundle = Bundle(coins: -10, exp: 5);
        bundle.GrantRewards();
        Assert.Equal(1000, player.Money);
        Assert.Equal(["Exp"], bundle.ToStringDict().Keys);
        Assert.Equal("5XP ", bundle.ToString());
        // Experience is the first piece of the rich line, so all three separators, six spaces,
        // follow it.
        Assert.Equal("5" + UIUtil.GetInlineIcon(IconType.Star) + "      ", bundle.GetRichRewardsString(null));
    }

    [Fact]
    public void Adding_sums_the_amounts_and_takes_the_other_bundles_boxes_and_items_as_they_are()
    {
        // The amounts add up, 100 + 50 = 150, but the box kind and count are overwritten even when
        // the added bundle has none. The box is lost here, so the result depends on which bundle
        // is added to which.
        RewardItem withBox = Bundle(coins: 100, box: GiftBoxType.Basic, boxes: 1);
        withBox.AddRewards(Bundle(coins: 50));
        Assert.Equal((150, GiftBoxType.NONE, 0), (withBox.MoneyReward, withBox.GiftBoxRewardType, withBox.GiftBoxRewardCount));

        // The other way round the box and the items arrive, since the added bundle is the one that
        // carries them.
        RewardItem noBox = Bundle(coins: 50);
        noBox.AddRewards(Bundle(coins: 100, box: GiftBoxType.Basic, boxes: 1, item: WarehouseItemType.Misc_Blueprint, items: 2));
        Assert.Equal((150, GiftBoxType.Basic, 1), (noBox.MoneyReward, noBox.GiftBoxRewardType, noBox.GiftBoxRewardCount));
        Assert.Equal((WarehouseItemType.Misc_Blueprint, 2), (noBox.ItemRewardType, noBox.ItemCount));

        // Null is accepted and leaves the bundle as it was.
        noBox.AddRewards(null);
        Assert.Equal(150, noBox.MoneyReward);
    }

    [Fact]
    public void The_text_forms_list_the_parts_that_count_in_their_orders()
    {
        // Both forms put coins before experience, although granting and the rich line begin with
        // experience. In ToString a space follows every part, the last one included.
        RewardItem bundle = Bundle(exp: 20, coins: 100, diamonds: 5, rep: 3, box: GiftBoxType.Epic, boxes: 1);
        Assert.Equal("100$ 20XP 5\\/ 3REP 1boxEpic ", bundle.ToString());
        Assert.Equal(["Coins", "Exp", "Gems", "Reputation", "GiftBox_Epic"], bundle.ToStringDict().Keys);
        Assert.Equal(["100", "20", "5", "3", "1"], bundle.ToStringDict().Values);

        RewardItem items = Bundle(item: WarehouseItemType.Booster_Antibiotics, items: 7);
        Assert.Equal("7Booster_Antibiotics ", items.ToString());
        // The key joins a fixed prefix with the name of the item kind; the value is the count as
        // text.
        Assert.Equal("7", items.ToStringDict()["WHItem_Booster_Antibiotics"]);
    }

    [Theory]
    [InlineData("/", "/40{coin}//")]
    [InlineData("", "  40{coin}    ")]
    public void The_rich_line_keeps_three_separators_between_four_pieces(string separator, string expected)
    {
        // Coins are the second piece, so one separator stands before them and two after. An empty
        // separator also becomes two spaces, which gives two before and four after. The icon text
        // comes from a call and cannot stand in an attribute, hence the placeholder.
        Assert.Equal(expected.Replace("{coin}", UIUtil.GetInlineIcon(IconType.Coin)), Bundle(coins: 40).GetRichRewardsString(separator));
    }

    [Fact]
    public void The_record_form_gives_back_the_bundle_with_none_for_a_kind_without_value()
    {
        // Goes from bundle to record and back. No box was set, so NONE and 0 must return beside
        // the amounts that were.
        RewardItem back = new RewardItemContainer(Bundle(exp: 1, coins: 2, diamonds: 3, rep: 4, item: WarehouseItemType.Booster_Syringe, items: 6)).GetRewardItem();
        Assert.Equal((1, 2, 3, 4), (back.ExpReward, back.MoneyReward, back.PremiumMoneyReward, back.ReputationReward));
        Assert.Equal((GiftBoxType.NONE, 0, WarehouseItemType.Booster_Syringe, 6), (back.GiftBoxRewardType, back.GiftBoxRewardCount, back.ItemRewardType, back.ItemCount));

        var empty = new RewardItemContainer();
        // The record holds null for a kind without value, and GetRewardItem turns that into NONE,
        // so users of the bundle need no null check on the kind.
        Assert.Null(empty.GiftBoxRewardType);
        Assert.Equal("", empty.GetRewardItem().ToString());
        Assert.Equal(GiftBoxType.NONE, empty.GetRewardItem().GiftBoxRewardType);
        // A null bundle gives a record without kinds instead of an exception.
        Assert.Null(new RewardItemContainer(null).ItemRewardType);
    }

    [Fact]
    public void Emptying_a_package_keeps_its_gift_boxes_and_always_resets_the_quality()
    {
        var package = new RewardItemWithQuality(Bundle(coins: 200, box: GiftBoxType.Basic, boxes: 2, item: WarehouseItemType.Booster_Syringe, items: 1))
        {
            Quality = RewardItemQuality.Rare,
        };
        // Taken before the clearing, to show that the bundle is emptied in place: whoever already
        // holds it sees the coins and items drop to 0 while the two boxes stay.
        RewardItem contents = package.Rewards;
        package.ClearRewards();
        Assert.Same(contents, package.Rewards);
        Assert.Equal((0, GiftBoxType.Basic, 2, 0), (contents.MoneyReward, contents.GiftBoxRewardType, contents.GiftBoxRewardCount, contents.ItemCount));
        Assert.Equal(RewardItemQuality.Regular, package.Quality);
        // A package made from null holds an empty bundle, so Rewards can be used at once.
        Assert.Equal("", new RewardItemWithQuality(null).Rewards.ToString());
    }
}
