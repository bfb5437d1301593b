/*
 * Plays the shop as a player would: tests click named buttons or tap cards, step the scene some
 * frames so that lists, dialogs and visibility catch up, then read the result from the interface,
 * the player's profile and the recorded analytics events. OpenShop, TapMoreGiftBoxes and
 * TapMoreDiamonds are the three ways in. ShownCards finds the cards on display from left to right
 * and TapCard taps the first that matches. Tests that need a certain level or purse set up the
 * player before the shop opens. xUnit makes a new instance per test, so the scene and the event
 * lists start afresh each time.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The shop on the starting hospital (reception, GP and pharmacy open), opened and used with the mouse through
/// the real interface router: its lists, the room cards' refusals and purchase, and the premium cards.
/// </summary>
[Collection("Game")]
public sealed class ShopPanelTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    /// <summary>
    /// The constructor's handlers fill these three lists, so they hold only what was sent after the
    /// scene was built.
    /// </summary>
    readonly List<PurchaseRecord> balanceChanges = new();
    readonly List<(string Name, IReadOnlyDictionary<string, object> Values)> onlineEvents = new();
    readonly List<string> engineEvents = new();

    public ShopPanelTests()
    {
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(balanceChanges);
        AnalyticsManager.OnlineEventSent += (name, values) => onlineEvents.Add((name, values));
        AnalyticsManager.EngineEventSent += engineEvents.Add;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up on each use and not kept in a field, and it relies on the scene having created the
    /// shop.
    /// </summary>
    static ShopUIController Shop => ShopUIController.Instance!;

    static string InfoText => UIController.Instance!.GeneralInfoText!.Text;

    ShopUIController OpenShop()
    {
        scene.Click("MainStoreButton");
        scene.Step(16);
        return Shop;
    }

    // The gift box screen's "get more" on a kind of box the player has none of: the shop on its gift boxes.
    void TapMoreGiftBoxes()
    {
        // Goes through the gift box screen, so unlike OpenShop it never touches the store button.
        // That difference decides whether the side buttons are hidden.
        scene.Click("GiftBoxButton");
        scene.Step(16);
        scene.Click("BuyMoreButton" + GiftBoxType.Epic);
        scene.Step(16);
    }

    // The notice of diamonds too short, and its "get more": the shop on its diamond offers.
    void TapMoreDiamonds()
    {
        // The notice is raised directly, which spares the test a purchase that fails for want of
        // diamonds.
        GenericAdvisorDialog.ShowMissingCurrencyDialog(Currency.Premium);
        scene.Step(16);
        scene.Click("ActionButton");
        scene.Step(16);
    }

    // The card of the list now showing the room, tapped in the middle.
    void TapCard<T>(Func<T, bool> which) where T : ShopCard
    {
        // Frames pass first, so that a list just opened or switched has its cards in place; First
        // throws if none of them matches.
        scene.Step(16);
        T card = ShownCards<T>().First(which);
        // The tap goes to a screen position, so pending layout must be settled before the card's
        // rectangle is read, or the tap could land where the card used to be.
        scene.Game.Host.UI.LayoutIfDirty();
        scene.Tap(card.Element.ScreenRect.Center);
    }

    // Room cards are named after their room kind.
    IEnumerable<T> ShownCards<T>() where T : ShopCard =>
        (typeof(T) == typeof(ShopCardRoom) ? Enum.GetValues<RoomType>().Select(ShopCardRoom.CardName) : [typeof(T).Name])
        .SelectMany(name => scene.Game.Host.UI.FindAll(name)).Select(e => e.SceneObject.GetComponent<T>()!)
        .Where(c => c.IsActiveAndEnabled && c.Element.IsShown).OrderBy(c => c.Element.ScreenRect.X);

    void ClickText(string text)
    {
        scene.Step(16);
        UIElement element = scene.Game.Host.UI.FindShownByText(text) ?? throw new InvalidOperationException("no shown text " + text);
        scene.Tap(element.ScreenRect.Center);
    }

    [Fact]
    public void The_store_button_opens_the_diagnosis_rooms_in_unlock_order_with_the_reception()
    {
        ShopUIController shop = OpenShop();

        Assert.True(shop.IsShown);
        Assert.True(UIUtil.IsUiElementShown("shop_cards_room"));
        Assert.False(UIUtil.IsUiElementShown(UIController.MainRightButtons));
        List<RoomType> rooms = shop.RoomList!.VisibleRooms.Select(r => r.RoomType).ToList();
        Assert.Contains(RoomType.Reception, rooms);
        Assert.All(rooms, r => Assert.True(RoomDefinition.IsRoomDiagnosisRoom(r) || r == RoomType.Reception));
        // The expected order is worked out from the same rooms, so this checks the order alone.
        // Rooms with the same unlock level follow their enum value.
        var expected = rooms.OrderBy(RoomDefinition.GetRoomUnlockLevel).ThenBy(r => (int)r).ToList();
        Assert.Equal(expected, rooms);

        // The starting hospital already has its GP room, and one is all that is allowed at this
        // point, hence a count of 1 / 1 and a grey picture.
        ShopCardRoom gp = ShownCards<ShopCardRoom>().Single(c => c.RoomType == RoomType.GP);
        Assert.Equal("1 / 1", gp.PlacedRoomCountText!.Text);
        Assert.True(gp.CardImage!.Grey);   // at its allowed count
        ShopCardRoom lab = ShownCards<ShopCardRoom>().Single(c => c.RoomType == RoomType.Lab);
        Assert.True(lab.LockedPanel!.ActiveSelf);
        // A locked card shows its unlock level in place of the placed count, so the two panels are
        // never expected together.
        Assert.False(lab.PlacedRoomCountPanel!.ActiveSelf);
        Assert.Equal("Reach level 3 to unlock.", lab.LockedText!.Text);
    }

    /// <summary>
    /// Picks the obstacle the test sets up. AllowedCount and Level need no preparation, as the
    /// starting hospital at level 0 already refuses those rooms.
    /// </summary>
    public enum Refusal { AllowedCount, Level, NoCoins, UnderConstruction }

    [Theory]
    [InlineData(Refusal.AllowedCount, RoomType.GP, "You can only have 1 of these rooms.")]
    [InlineData(Refusal.Level, RoomType.Lab, "Reach level 3 to unlock.")]
    [InlineData(Refusal.UnderConstruction, RoomType.Reception, "Another room is still being built. Wait until it is finished.")]
    [InlineData(Refusal.NoCoins, RoomType.Reception, null)]
    public void A_room_card_that_cannot_buy_says_why_and_takes_nothing(Refusal refusal, RoomType room, string? message)
    {
        // Only the NoCoins case is poor. The others get 5000 coins, so that a lack of money cannot
        // be what refuses them.
        PlayerProfile player = HospitalSceneFixture.Player(level: 0, coins: refusal == Refusal.NoCoins ? 100 : 5000);
        if (refusal == Refusal.UnderConstruction)
        {
            // Buying takes the closet in hand, and it has to be moved to a cell and placed before
            // it counts as a room being built, which then blocks the next purchase.
            HospitalSceneFixture.Build.BuyNewRoom(RoomType.HandymanCloset);
            HospitalSceneFixture.Build.MoveGridItemToCell(HospitalSceneFixture.Build.CurrentRoom!, HospitalSceneFixture.Cell(7, 29), false);
            HospitalSceneFixture.Build.TryToPlaceCurrentItem();
        }
        // Read after the closet was paid for, so that its price is not mistaken for a charge by
        // the refused card.
        long coins = player.Money;
        OpenShop();

        TapCard<ShopCardRoom>(c => c.RoomType == room);

        // Idle means that no room was taken in hand, so the refusal stopped the purchase before
        // placement began.
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.Equal(coins, player.Money);
        if (message != null)
            Assert.Equal(message, InfoText);
        else
            Assert.True(GenericAdvisorDialog.Instance!.IsVisible);   // the coins are short: the get-more notice
    }

    [Fact]
    public void A_closet_bought_from_its_card_is_taken_in_hand_and_the_shop_closes_keeping_the_side_buttons_away()
    {
        HospitalSceneFixture.Player(level: 0, coins: 5000);
        OpenShop();
        scene.Click("ShopTabUtility");

        TapCard<ShopCardRoom>(c => c.RoomType == RoomType.HandymanCloset);
        scene.Step(16);

        // Buying leads straight into placement: the closet becomes the current room and the shop
        // closes by itself.
        Assert.Equal(GameState.RoomPlacement, HospitalSceneFixture.State);
        Assert.Equal(RoomType.HandymanCloset, HospitalSceneFixture.Build.CurrentRoom!.RoomType);
        Assert.False(Shop.IsShown);
        Assert.False(UIUtil.IsUiElementShown("shop_cards_room"));
        // Closing the shop with its cross brings the side buttons back, but here they must stay
        // away, because the player is still placing the room.
        Assert.False(UIUtil.IsUiElementShown(UIController.MainRightButtons));
        Assert.False(UIUtil.IsUiElementShown(UIController.MainLeftButtons));
    }

    [Fact]
    public void A_stored_room_is_offered_for_free_with_its_count()
    {
        // Stored before the shop opens, so that the list takes the stored closet into account when
        // it is first shown.
        RoomManager.Instance.StoreRoom(RoomType.HandymanCloset, 1, null);
        OpenShop();
        scene.Click("ShopTabUtility");
        scene.Step(16);

        ShopCardRoom closet = ShownCards<ShopCardRoom>().Single(c => c.RoomType == RoomType.HandymanCloset);
        // The price label carries the stored count in place of a price, so the coin picture is
        // hidden, and the build time reads as zero.
        Assert.Equal("In storage: 1", closet.CardPriceText!.Text);
        Assert.False(closet.PriceCoinImage!.ActiveSelf);
        Assert.Equal(StringUtil.GetTimeString(0, false), closet.RoomBuildTimeText!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_store_mode_shows_its_one_list_and_the_back_button_only_over_the_prop_cards(int mode)
    {
        ShopUIController shop = OpenShop();
        shop.ChangeStoreMode(mode);
        scene.Step(16);

        // The mode is the index of the list to show, so exactly one may be visible. With -1 no
        // index matches and all of them must be hidden.
        for (int i = 0; i < ShopUIController.ShopCardLists.Length; i++)
            Assert.Equal(i == mode, UIUtil.IsUiElementShown(ShopUIController.ShopCardLists[i]));
        Assert.Equal(mode == 1, shop.BackButton!.ActiveSelf);

        // Hiding the shop must hide its lists too, whichever mode was left open.
        shop.ToggleVisibility(false);
        scene.Step(16);
        Assert.All(ShopUIController.ShopCardLists, l => Assert.False(UIUtil.IsUiElementShown(l)));
    }

    [Fact]
    public void The_prop_categories_lead_to_one_kind_of_props_and_back()
    {
        OpenShop();
        scene.Click("ShopTabProps");
        scene.Click("ShopCategoryChairs");
        scene.Step(16);

        Assert.True(UIUtil.IsUiElementShown("shop_cards_prop"));
        // Assert.All also passes on an empty list, which is why the next check asks for at least
        // one card on display.
        Assert.All(Shop.PropList!.VisibleProps, p => Assert.Equal(PropType.WaitingBench, p.PropType));
        Assert.NotEmpty(ShownCards<ShopCardProp>());
        // Back leads from the prop cards to the categories and does not close the shop.
        scene.Click("ShopBackButton");
        scene.Step(16);
        Assert.True(UIUtil.IsUiElementShown(ShopUIController.ShopCardsPropSubmenu));
    }

    [Fact]
    public void The_premium_list_holds_the_diamond_video_the_subscription_two_coin_packages_then_three_gift_boxes()
    {
        ShopUIController shop = OpenShop();
        scene.Click("ShopTabPremium");

        // The expected entries are new objects, so this relies on the list data comparing by
        // value. It fixes the number of entries as well as their order.
        Assert.Equal(
            [new DiamondRewardVideoListData(), new PremiumSubListData(SubscriptionPackageType.WeeklyDiamonds), new CoinPackageListData(CoinPackageType.CoinSmall), new CoinPackageListData(CoinPackageType.CoinMedium),
             new GiftBoxListData(GiftBoxType.Basic), new GiftBoxListData(GiftBoxType.Super), new GiftBoxListData(GiftBoxType.Epic)],
            shop.PremiumList!.Data!);
    }

    [Fact]
    public void More_gift_boxes_open_the_premium_list_and_leave_the_side_buttons()
    {
        scene.Step(16);
        TapMoreGiftBoxes();

        Assert.True(UIUtil.IsUiElementShown("shop_cards_premium"));
        // Opened from the gift box screen, the shop leaves the side buttons in place; opening it
        // again from the diamond notice puts them away.
        Assert.True(UIUtil.IsUiElementShown(UIController.MainRightButtons));
        TapMoreDiamonds();
        Assert.False(UIUtil.IsUiElementShown(UIController.MainRightButtons));
    }

    /// <summary>
    /// The ways into the shop that the test below compares. They differ in whether the side buttons
    /// make way.
    /// </summary>
    public enum Opening
    {
        StoreButton,
        GiftBoxes,
        /// <summary>
        /// The second opening comes while the shop is still open from the first, so the buttons are
        /// put away halfway through one visit.
        /// </summary>
        GiftBoxesThenDiamonds,
    }

    // The side buttons make way for as long as an opening put them away, and the shop's cross brings them back.
    [Theory]
    [InlineData(Opening.StoreButton, false)]
    [InlineData(Opening.GiftBoxes, true)]
    [InlineData(Opening.GiftBoxesThenDiamonds, false)]
    public void The_shop_s_cross_brings_back_the_side_buttons_whichever_way_it_opened(Opening opening, bool shownWhileOpen)
    {
        scene.Step(16);
        if (opening is Opening.StoreButton)
            OpenShop();
        // Separate conditions and not an else chain, because GiftBoxesThenDiamonds has to run this
        // step and the next one.
        if (opening is Opening.GiftBoxes or Opening.GiftBoxesThenDiamonds)
            TapMoreGiftBoxes();
        if (opening is Opening.GiftBoxesThenDiamonds)
            TapMoreDiamonds();
        scene.Step(16);
        Assert.Equal(shownWhileOpen, UIUtil.IsUiElementShown(UIController.MainRightButtons));

        // One click on the cross must be enough, even after two openings in a row and even if the
        // buttons were never hidden.
        scene.Click("ShopCloseButton");
        scene.Step(16);
        Assert.False(Shop.IsShown);
        Assert.True(UIUtil.IsUiElementShown(UIController.MainRightButtons));
        Assert.True(UIUtil.IsUiElementShown(UIController.MainLeftButtons));
    }

    [Fact]
    public void The_medium_coin_package_turns_20_diamonds_into_4000_coins_after_its_confirmation()
    {
        PlayerProfile player = HospitalSceneFixture.Player(level: 0, coins: 100);
        // 25 diamonds less the 20 of the package leave 5, and 100 coins plus 4000 make 4100.
        player.PremiumMoney = 25;
        OpenShop();
        scene.Click("ShopTabPremium");

        TapCard<ShopCardMoneyPackage>(c => c.PackageType == CoinPackageType.CoinMedium);
        scene.Step(16);
        Assert.Equal(25, player.PremiumMoney);   // nothing before the confirmation
        scene.Click("ConfirmButton");

        Assert.Equal(5, player.PremiumMoney);
        Assert.Equal(4100, player.Money);
        // Single fails on a second event of this name as well as on none, so it also catches a
        // purchase reported twice.
        var coinsBought = Assert.Single(onlineEvents, e => e.Name == "D_CoinsPurchased");
        Assert.Equal(20, coinsBought.Values["dcost"]);
        Assert.Contains(balanceChanges, p => (p.Placement, p.Subcategory, p.Item) == ("Shop", "MoneyPackagePurchase", "CoinMedium"));
    }

    [Theory]
    [InlineData(GiftBoxType.Super, 20, "Buy 1 Super Gift Box for 20")]
    [InlineData(GiftBoxType.Epic, 49, null)]
    public void A_gift_box_is_confirmed_and_paid_or_refused_for_want_of_money(GiftBoxType box, int diamonds, string? dialogStart)
    {
        PlayerProfile player = HospitalSceneFixture.Player(level: 0, coins: 100);
        // 20 diamonds pay for the super box exactly, leaving 0, while 49 are too few for the epic
        // one.
        player.PremiumMoney = diamonds;
        OpenShop();
        scene.Click("ShopTabPremium");
        // The gift boxes stand at the end of the list, past the diamond video, as far as the player scrolls.
        Shop.PremiumList!.ReloadData(1);

        TapCard<ShopCardGiftBox>(c => c.GiftBoxType == box);
        scene.Step(16);

        if (dialogStart == null)
        {
            Assert.Equal("You don't have enough coins.", InfoText);
            // Existence is asked first, since the dialog may not have been created yet and the
            // instance would then be null.
            Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
            return;
        }
        // Markup is stripped before comparing, and only the start of the text is checked, so
        // whatever follows the price is left open.
        Assert.StartsWith(dialogStart, RichText.StripTags(GenericOptionDialog.Instance!.InfoText!.Text));
        scene.Click("ConfirmButton");
        Assert.Equal(0, player.PremiumMoney);
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(box));
        // The whole list is compared, so the purchase must send this one engine event and no
        // other.
        Assert.Equal(["Gift_1_Purchased"], engineEvents);
    }

    [Fact]
    public void A_full_store_of_gift_boxes_refuses_the_purchase_before_anything_is_charged()
    {
        PlayerProfile player = HospitalSceneFixture.Player(level: 0, coins: 100);
        // More than the 20 diamonds a super box costs, so only the full store can be the reason
        // for the refusal.
        player.PremiumMoney = 50;
        // Fills the store to its limit of 100, the count checked at the end.
        for (int i = 0; i < GiftManager.MaxStoredBoxesOfType; i++)
            GiftManager.Instance.AddGiftBox(GiftBoxType.Super);
        OpenShop();
        scene.Click("ShopTabPremium");
        scene.Step(16);
        Shop.PremiumList!.ReloadData(1);

        TapCard<ShopCardGiftBox>(c => c.GiftBoxType == GiftBoxType.Super);
        scene.Step(16);

        Assert.Equal("Your gift box store is full. Open a box to make room!", InfoText);
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
        Assert.Equal(50, player.PremiumMoney);
        // The pending count is checked too: a box over the limit must not end up waiting there
        // after a refusal.
        Assert.Equal((100, 0), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super), GiftManager.Instance.GetPendingGiftBoxCount(GiftBoxType.Super)));
    }

    [Fact]
    public void A_completed_store_purchase_is_saved_at_once()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        long diamonds = player.PremiumMoney;
        // The simulated store answers with success, so the purchase goes through without a real
        // payment.
        scene.Game.Host.Services.Store.Outcome = StoreOutcome.Complete;

        StorePurchaseHandler.StartStorePurchase(PremiumPackageDefinitions.MediumDiamondPackage);
        scene.Step(2);

        Assert.Equal(diamonds + 300, player.PremiumMoney);
        // Reads the player back from the stored text and not from memory. The test asks for no
        // save itself, so the diamonds can be there only if the purchase wrote them.
        PlayerContainer saved = Newtonsoft.Json.JsonConvert.DeserializeObject<PlayerContainer>(StoredPrefsManager.GetValueOrNull(StoredPrefsManager.SavedPlayerKey)!)!;
        Assert.Equal(diamonds + 300, saved.PremiumMoney);
    }

    [Fact]
    public void A_room_cards_information_button_shows_the_rooms_description_above_it()
    {
        OpenShop();
        ShopCardRoom gp = ShownCards<ShopCardRoom>().Single(c => c.RoomType == RoomType.GP);
        // The button is tapped by its screen position, so the layout has to be up to date first.
        scene.Game.Host.UI.LayoutIfDirty();
        scene.Tap(gp.InfoButton!.Element.ScreenRect.Center);
        scene.Step(32);

        UIPopup popup = UIPopup.Instance!;
        Assert.Equal(RoomDefinition.GetRoomDescription(RoomType.GP), popup.PopupText!.Text);
        Assert.True(popup.Popup!.IsShown);
        // Screen Y grows downwards, so a popup above the button has its bottom edge at or before
        // the button's top; one unit is allowed for rounding.
        Assert.True(popup.Popup.ScreenRect.Bottom <= gp.InfoButton.Element.ScreenRect.Y + 1, "the popup opens upwards");
        Assert.True(popup.Popup.Size.X > 200, "the popup is " + popup.Popup.Size);
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);   // the information button buys nothing
    }

    [Fact]
    public void The_diamond_video_card_counts_the_waiting_videos_and_a_watched_one_pays_the_diamond_reward()
    {
        OpenShop();
        scene.Click("ShopTabPremium");
        scene.Step(16);
        ShopCardDiamondRewardVideo card = ShownCards<ShopCardDiamondRewardVideo>().Single();
        Assert.Equal("+2 " + UIUtil.GetInlineIcon(IconType.Diamond), card.CardNameText!.Text);
        Assert.Equal("Watch a video " + UIUtil.GetInlineIcon(IconType.PlayVideo), card.WatchNowLabel!.Text);
        Assert.Equal(("4/4", false, true), (card.RvAvailableLabel!.Text, card.NextRvTimerLabel!.SceneObject.ActiveSelf, card.IsShownAvailable));
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        // A video of zero length ends within the frames stepped after the tap, so the test need
        // not wait for it.
        scene.Game.Host.Services.Ads.VideoSeconds = 0;

        // The list holds a single card of this type, so any match will do.
        TapCard<ShopCardDiamondRewardVideo>(_ => true);
        scene.Step(16);
        Assert.Equal(diamonds + RewardVideoDefinition.RVDiamondRewardVideo, PlayerProfile.CurrentPlayer.PremiumMoney);
        // One of four videos is used: the card counts 3/4 and starts to show the time until the
        // next, which was hidden while all four were waiting.
        Assert.Equal(("3/4", true), (card.RvAvailableLabel.Text, card.NextRvTimerLabel.SceneObject.ActiveSelf));
        Assert.StartsWith("Next video in ", card.NextRvTimerLabel.Text);

        // The count is set behind the card's back. Two frames later the open card must have
        // noticed by itself, without the list being reloaded.
        MobusiImplementation.Instance!.AvailableRvs![RewardVideoType.DiamondReward] = 0;
        scene.Step(2);
        Assert.False(card.IsShownAvailable);
        Assert.False(card.CardButton!.Interactable);
        Assert.True(card.CardImage!.Grey);
    }

    [Fact]
    public void The_huds_video_pays_what_the_counter_shows_and_then_offers_another_video_for_the_amount_it_names()
    {
        scene.Game.Host.Services.Ads.VideoSeconds = 0;
        MobusiImplementation.Instance!.AvailableRvs![RewardVideoType.DiamondReward] = 1;
        scene.Step(16);
        // Read before the click, so the reward of 10 is measured from here and the HUD's counter
        // can be checked against the new total.
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        MainUIController hud = MainUIController.Instance!;

        scene.Click("DiamondRVButton");
        scene.Step(16);
        Assert.Equal(diamonds + 10, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(PlayerProfile.CurrentPlayer.PremiumMoney, hud.CurrentShownPremiumMoney);

        // What shows next is an offer for a second video, titled as one, and it pays the amount it names.
        var more = (_WatchGetMore)hud.WatchGetMore!;
        Assert.True(more.SceneObject.ActiveInHierarchy);
        Assert.Equal("Watch a video " + UIUtil.GetInlineIcon(IconType.PlayVideo), more.OfferTitleText!.Text);
        // The amount is taken from the label, so the check follows whatever the offer promises and
        // does not fix a number of its own.
        int offered = int.Parse(more.AmountText!.Text.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);
        // Read again after the first reward, or its 10 diamonds would be counted into the second
        // payment.
        long before = PlayerProfile.CurrentPlayer.PremiumMoney;
        scene.Click(PublisherPopupsLayout.GetMoreName);
        scene.Step(16);
        Assert.Equal(before + offered, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.False(more.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_subscription_card_shows_its_terms_and_opens_its_dialog_until_one_runs()
    {
        OpenShop();
        scene.Click("ShopTabPremium");
        scene.Step(16);
        ShopCardPremiumSub card = ShownCards<ShopCardPremiumSub>().Single();
        // Taken from the package definition, so a change of price does not break the check of the
        // card's text.
        string price = PremiumPackageDefinitions.GetPremiumSubPackage(SubscriptionPackageType.WeeklyDiamonds)!.Price;
        Assert.Equal(("Weekly Membership", "80 every day", price + " / week"), (card.CardNameText!.Text, card.DailyBonusLabel!.Text, card.WeeklyCostLabel!.Text));
        Assert.Equal((true, false), (card.UnsubscribedPanel!.ActiveSelf, card.SubscribedPanel!.ActiveSelf));
        // The dialog exists while hidden, so it can be fetched before the tap and watched through
        // opening and closing.
        PremiumSubPurchaseDialog dialog = PremiumSubPurchaseDialog.Instance!;
        Assert.False(dialog.IsVisible);

        TapCard<ShopCardPremiumSub>(_ => true);
        scene.Step(16);
        Assert.True(dialog.IsVisible);
        Assert.Equal(SubscriptionPackageType.WeeklyDiamonds, dialog.PackageType);
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        // Set before the subscribe button is clicked, because the simulated store's outcome
        // decides whether the subscription starts.
        scene.Game.Host.Services.Store.Outcome = StoreOutcome.Complete;
        scene.Click("SubscribeButton");
        scene.Step(16);
        Assert.True(PremiumSubManager.IsPremiumSubActive());
        // The first daily bonus comes at once with the subscription: the same 80 that the card
        // names for every day.
        Assert.Equal(diamonds + 80, PlayerProfile.CurrentPlayer.PremiumMoney);

        // Subscribed: the card says so and a tap opens nothing.
        Shop.RefreshPremiumShop(0);
        scene.Step(16);
        // The card fetched at the start is read again, so this relies on the refresh updating it
        // in place.
        Assert.Equal((false, true), (card.UnsubscribedPanel.ActiveSelf, card.SubscribedPanel.ActiveSelf));
        TapCard<ShopCardPremiumSub>(_ => true);
        scene.Step(16);
        // Covers two things: the dialog closed after the subscription, and the tap on the
        // subscribed card did not open it again.
        Assert.False(dialog.IsVisible);
    }
}
