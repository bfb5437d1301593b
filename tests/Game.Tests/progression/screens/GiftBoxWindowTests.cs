/*
 * Follows a gift box through GiftBoxUIController: a click on a box type draws the rewards,
 * UpdateAnimation brings their cards in, and the confirm grants them and takes one box from
 * GiftManager. The tests pass time to UpdateAnimation by hand, so they can stop just before or
 * after a moment that matters. The constructor replaces the player's warehouse and initialises
 * GiftManager before the panels are registered, so stocks and box counts start from a known state.
 * The last tests check the card texts and the events of the box animation alone.
 */
using Wardex.Platform;

/// <summary>The gift box window: rows, an opening's cards, the confirm's timing, and what a confirm grants.</summary>
[Collection("Game")]
public sealed class GiftBoxWindowTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);

    public GiftBoxWindowTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        Warehouse.PlayerWarehouse = new Warehouse();
        GiftManager.Instance.Init();
        ProgressionScreenPanels.Register(ui.Controller);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Shows the panel through the screen registry, as the game's own callers reach it, and returns
    /// the controller instance that the tests then drive.
    /// </summary>
    static GiftBoxUIController Open()
    {
        UIController.Instance!.Screens.GiftBox!.ToggleVisibility(true);
        return GiftBoxUIController.Instance!;
    }

    /// <summary>
    /// Cards are reused objects that get switched on and off, so the active ones are counted rather
    /// than the length of the list.
    /// </summary>
    static int ActiveCards(GiftBoxUIController window) => window.RewardItems.Count(c => c.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(GiftBoxType.Basic, 3)]
    [InlineData(GiftBoxType.Super, 4)]
    [InlineData(GiftBoxType.Epic, 3)]
    public void An_opening_shows_a_card_per_reward_and_the_confirm_only_after_the_last_card_is_in(GiftBoxType type, int cards)
    {
        GiftManager.Instance.AddGiftBox(type);
        GiftBoxUIController window = Open();
        window.GiftBoxClicked(type);
        Assert.Equal(type, window.CurrentGiftBox);
        // The first card starts at zero and each later one an interval after it, so three cards
        // need two intervals plus the time the last one takes to appear.
        float lastCardIn = (cards - 1) * GiftBoxUIController.CardInterval + GiftBoxUIController.CardAppearSeconds;
        window.UpdateAnimation(lastCardIn - 0.125f);
        Assert.Equal(cards, ActiveCards(window));
        Assert.False(window.IsConfirmShown);
        // Clicked an eighth of a second too early, the confirm must do nothing: the box is still
        // counted afterwards.
        window.ConfirmRewardsButtonClicked();
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(type));
        window.UpdateAnimation(0.125f);
        Assert.True(window.IsConfirmShown);
    }

    [Fact]
    public void Confirming_grants_every_card_once_and_uses_up_one_box_and_a_row_at_zero_offers_more()
    {
        GiftManager.Instance.AddGiftBox(GiftBoxType.Super);
        GiftManager.Instance.AddGiftBox(GiftBoxType.Super);
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        GiftBoxUIController window = Open();
        window.GiftBoxClicked(GiftBoxType.Super);
        List<RewardItemWithQuality> drawn = window.DrawnRewards!;
        // The expected totals are worked out before the confirm changes the player, and summed as
        // long to match the balances.
        long money = player.Money + drawn.Sum(p => (long)p.Rewards.MoneyReward);
        long diamonds = player.PremiumMoney + drawn.Sum(p => (long)p.Rewards.PremiumMoneyReward);
        // Two cards may hold the same item, so counts are added up per item type before they are
        // compared with the warehouse stock.
        var items = drawn.Where(p => p.Rewards.ItemRewardType != WarehouseItemType.NONE)
            .GroupBy(p => p.Rewards.ItemRewardType).ToDictionary(g => g.Key, g => g.Sum(p => p.Rewards.ItemCount));
        window.UpdateAnimation(10);
        window.ConfirmRewardsButtonClicked();
        // The second click must find nothing left to grant. With two boxes added, a double grant
        // would show in the balances and a double use would leave 0 boxes instead of 1.
        window.ConfirmRewardsButtonClicked();

        Assert.Equal((money, diamonds), (player.Money, player.PremiumMoney));
        foreach ((WarehouseItemType item, int count) in items)
            Assert.Equal(count, Warehouse.PlayerWarehouse.GetItemStocks(item));
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super));
        Assert.All(window.RewardItems, card => Assert.Null(card.Package));

        GiftBoxListItem epic = window.TicketRows.Single(r => r.Ticket == GiftBoxType.Epic);
        GiftBoxListItem super = window.TicketRows.Single(r => r.Ticket == GiftBoxType.Super);
        // No Epic box was added, so its row swaps the open button for the one offering more, while
        // Super still has one box left and keeps its open button.
        Assert.Equal((false, true, "You own: 0"), (epic.ButtonOpen!.ActiveSelf, epic.ButtonMore!.ActiveSelf, epic.TicketCountText!.Text));
        Assert.Equal((true, false), (super.ButtonOpen!.ActiveSelf, super.ButtonMore!.ActiveSelf));
        // Opening from a row with a count of zero must not draw any rewards.
        epic.OnClickOpen();
        Assert.Null(window.DrawnRewards);
    }

    [Fact]
    public void Closing_before_the_confirm_grants_nothing_and_keeps_the_box()
    {
        GiftManager.Instance.AddGiftBox(GiftBoxType.Basic);
        long money = PlayerProfile.CurrentPlayer.Money;
        GiftBoxUIController window = Open();
        window.GiftBoxClicked(GiftBoxType.Basic);
        window.UpdateAnimation(10);
        // The animation has run to its end, so only the missing confirm keeps the rewards back; a
        // confirm on the closed window must not grant them late.
        window.ToggleVisibility(false);
        window.ConfirmRewardsButtonClicked();
        Assert.Equal((1, money), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic), PlayerProfile.CurrentPlayer.Money));
    }

    /// <summary>
    /// Money shows as a bare number and an item count with an x in front, while a box leaves both
    /// texts empty.
    /// </summary>
    public static TheoryData<RewardItem, string, string> CardTexts => new()
    {
        { RewardItem.CreateEmpty().WithMoney(250), "Coins", "250" },
        { RewardItem.CreateEmpty().WithItem(WarehouseItemType.Misc_Blueprint, 3), "Blueprint", "x3" },
        { RewardItem.CreateEmpty().WithBox(GiftBoxType.Super), "", "" },
    };

    [Theory, MemberData(nameof(CardTexts))]
    public void A_card_names_its_reward_by_the_first_kind_it_holds(RewardItem reward, string name, string count)
    {
        Assert.Equal((name, count), GiftRewardDisplayItem.ContentTexts(reward));
    }

    [Fact]
    public void The_box_of_an_opening_reports_its_start_and_its_opening_once_and_closes_away()
    {
        GiftManager.Instance.AddGiftBox(GiftBoxType.Epic);
        GiftBoxUIController window = Open();
        var events = new List<string>();
        window.BoxAnimation!.OnGiftStart += () => events.Add("start");
        window.BoxAnimation.OnGiftOpened += () => events.Add("opened");
        window.GiftBoxClicked(GiftBoxType.Epic);
        Assert.Equal(["start"], events);
        Assert.True(window.BoxAnimation.GiftBox!.SceneObject.ActiveSelf);
        // The opening is reported within three steps of 0.25, at 0.75 in all; the fourth step ends
        // the animation at 1.0, and a fifth must not raise either event again.
        for (int i = 0; i < 3; i++)
            window.BoxAnimation.UpdateAnimation(0.25f);
        Assert.Equal(["start", "opened"], events);
        window.BoxAnimation.UpdateAnimation(0.25f);
        Assert.False(window.BoxAnimation.IsPlaying);
        window.BoxAnimation.UpdateAnimation(0.25f);
        Assert.Equal(["start", "opened"], events);
    }
}

/// <summary>
/// Each helper sets its fields and returns the reward, so a test case can be written as one
/// expression starting from CreateEmpty.
/// </summary>
static class RewardItemTestExtensions
{
    public static RewardItem WithMoney(this RewardItem r, int coins) { r.MoneyReward = coins; return r; }

    public static RewardItem WithItem(this RewardItem r, WarehouseItemType item, int count) { r.ItemRewardType = item; r.ItemCount = count; return r; }

    /// <summary>
    /// The count is set along with the type, so that the reward describes one whole box.
    /// </summary>
    public static RewardItem WithBox(this RewardItem r, GiftBoxType box) { r.GiftBoxRewardType = box; r.GiftBoxRewardCount = 1; return r; }
}
