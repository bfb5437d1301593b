/// <summary>Support gifts: what a gift shows, what claiming gives and tells the server, and which gift waits where.</summary>
[Collection("Game")]
public sealed class SupportGiftsTests : IDisposable
{
    readonly GameTestHost game = new();
    readonly RecordingCommMethod server;

    public SupportGiftsTests()
    {
        server = RecordingCommMethod.Install();
        // The 100 coins and 10 diamonds given here are the starting sums behind the totals in the
        // tests below.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Dr Quill", 100, 0, 10, 0, "1", "1", null, "device", false, false);
        GameStateManager.LocalPlay = false;
    }

    public void Dispose() => game.Dispose();

    static SupportGiftContainer Gift(string json) => RecordJson.Read<SupportGiftContainer>(json);

    /// <summary>
    /// Keeps the order of sending, which the loading test relies on.
    /// </summary>
    List<string?> ClaimsSent() => server.Sent.Where(r => r.MessageType == ServerMessageType.Claim_Gift).Select(r => r.Data).ToList();

    [Fact]
    public void The_contents_show_in_their_order_with_boxes_counted_per_kind()
    {
        // Amounts come as money, exp, premium money and reputation, then the warehouse items in
        // JSON order, then the boxes. An item with amount 0 still takes a place. In gift_boxes
        // each number is a kind, not a count: 0, 1, 0 means two Basic and one Super.
        var gift = Gift("{\"money\":5,\"premium_money\":3,\"exp\":40,\"reputation\":2,\"warehouse_items\":{\"8\":2,\"1\":0},\"gift_boxes\":[0,1,0]}");
        Assert.Equal(["5", "40", "3", "2", "2", "0", "2", "1"], gift.GetDisplayAmounts());
        var art = ResourcesManager.Instance;
        var sprites = gift.GetDisplaySprites();
        Assert.Equal(8, sprites.Count);
        Assert.Equal([art.CoinSprite, art.ExpStarSprite, art.DiamondSprite, art.HeartSprite], sprites.Take(4));
        // Four currency sprites and two warehouse items come first, so the boxes start at index 6.
        Assert.Equal([GiftManager.GetGiftBoxSprite(GiftBoxType.Basic), GiftManager.GetGiftBoxSprite(GiftBoxType.Super)], sprites.Skip(6));
        Assert.Equal([(GiftBoxType.Basic, 2), (GiftBoxType.Super, 1)], gift.CountBoxes());
    }

    [Fact]
    public void An_empty_gift_shows_nothing_and_claiming_only_marks_it_and_tells_the_server()
    {
        var gift = Gift("{\"id\":12}");
        // A missing event_id reads as -1, which marks the gift as belonging to no event.
        Assert.Equal(-1, gift.EventId);
        Assert.Empty(gift.GetDisplayAmounts());
        Assert.Empty(gift.GetDisplaySprites());
        SupportGiftsManager.Instance.ClaimSupportGift(gift);
        Assert.True(gift.IsClaimed);
        Assert.Equal((100, 10), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.Equal(["{\"id\":12}"], ClaimsSent());
        // Neither a gift already claimed nor null may send a second claim, so the count stays at
        // one.
        SupportGiftsManager.Instance.ClaimSupportGift(gift);
        SupportGiftsManager.Instance.ClaimSupportGift(null);
        Assert.Single(ClaimsSent());
    }

    [Fact]
    public void Loading_grants_the_plain_gifts_last_first_and_leaves_event_and_league_gifts_waiting()
    {
        SupportGiftsManager.Instance.AddSupportGifts([
            Gift("{\"id\":1,\"money\":50}"),
            Gift("{\"id\":2,\"money\":7,\"event_id\":4,\"event_name\":\"Flu week\"}"),
            Gift("{\"id\":3,\"premium_money\":2,\"gift_boxes\":[2],\"is_league\":true}"),
            Gift("{\"id\":4,\"premium_money\":5,\"gift_boxes\":[1,1]}"),
        ]);
        SupportGiftsManager.Instance.ClaimSupportGifts();
        // Only gifts 1 and 4 count: 100 + 50 coins and 10 + 5 diamonds. The 7 coins of the event
        // gift and the 2 diamonds of the league gift stay out until those are claimed.
        Assert.Equal((150, 15), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.Equal(2, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super));
        // The list is worked from its end, so the claim for 4 goes out before the one for 1.
        // Claimed gifts leave the list, and the waiting ones keep their order.
        Assert.Equal(["{\"id\":4}", "{\"id\":1}"], ClaimsSent());
        Assert.Equal([2, 3], SupportGiftsManager.Instance.SupportGifts!.Select(g => g.Id));
        Assert.Equal(2, SupportGiftsManager.Instance.GetNextEventGift()!.Id);
        Assert.Equal(3, SupportGiftsManager.Instance.GetNextLeagueGift()!.Id);
    }

    [Fact]
    public void A_gift_that_would_take_is_held_to_giving_nothing_of_that_and_reported_once()
    {
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        SupportGiftsManager.Instance.AddSupportGifts([
            Gift("{\"id\":8,\"money\":-500,\"premium_money\":4,\"warehouse_items\":{\"300\":-100,\"301\":2,\"9999\":5},\"gift_boxes\":[77,0]}"),
            Gift("{\"id\":8,\"money\":-500}"),
        ]);
        SupportGiftsManager.Instance.ClaimSupportGifts();

        // Bad parts are dropped one by one while the good parts of the same gift are granted: 10 +
        // 4 diamonds, two of item 301 and one Basic box. The coins stay at 100 instead of falling
        // by 500.
        Assert.Equal((100, 14), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.Equal((0, 2), (warehouse.GetItemStocks(WarehouseItemType.Room_AntibacterialSoap), warehouse.GetItemStocks(WarehouseItemType.Room_AirFreshener)));
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic));
        // Four values of the first gift are bad: the negative money, the negative stock of 300,
        // the unknown item 9999 and the unknown box 77. The second gift repeats id 8 and adds no
        // report.
        Assert.Equal(4, game.Crash.Exceptions.Count(e => e.Reason.StartsWith("Server sent bad data - support gift 8 ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_gift_both_of_an_event_and_a_league_waits_in_both_until_claimed_in_one()
    {
        var both = Gift("{\"id\":8,\"exp\":10,\"event_id\":2,\"is_league\":true}");
        SupportGiftsManager.Instance.AddSupportGift(both);
        // Both lookups return the same object, not a copy each, so claiming it through the league
        // side also ends its wait on the event side.
        Assert.Same(both, SupportGiftsManager.Instance.GetNextEventGift());
        Assert.Same(both, SupportGiftsManager.Instance.GetNextLeagueGift());
        SupportGiftsManager.Instance.ClaimSupportGift(SupportGiftsManager.Instance.GetNextLeagueGift());
        Assert.Null(SupportGiftsManager.Instance.GetNextEventGift());
        Assert.Null(SupportGiftsManager.Instance.GetNextLeagueGift());
    }

    [Fact]
    public void A_gift_that_comes_again_with_a_later_login_is_granted_once()
    {
        string login = "[{\"id\":5,\"money\":30}]";
        // Reading the text again makes a new object that is not marked as claimed, so the repeat
        // has to be recognised by its id. The total is 100 + 30, not 160, and no second claim is
        // sent.
        SupportGiftsManager.Instance.AddSupportGifts(RecordJson.Read<List<SupportGiftContainer>>(login));
        SupportGiftsManager.Instance.ClaimSupportGifts();
        // The claim was lost on the way: the next login of this run brings the gift again.
        SupportGiftsManager.Instance.AddSupportGifts(RecordJson.Read<List<SupportGiftContainer>>(login));
        SupportGiftsManager.Instance.ClaimSupportGifts();
        Assert.Equal(130, PlayerProfile.CurrentPlayer.Money);
        Assert.Single(ClaimsSent());
    }

    [Fact]
    public void Nothing_is_told_to_the_server_in_local_play()
    {
        // Overrides the constructor's online setting before the claim. The gift holds reputation,
        // so the silence is not due to an empty gift.
        GameStateManager.LocalPlay = true;
        SupportGiftsManager.Instance.ClaimSupportGift(Gift("{\"id\":6,\"reputation\":3}"));
        Assert.Empty(ClaimsSent());
    }
}
