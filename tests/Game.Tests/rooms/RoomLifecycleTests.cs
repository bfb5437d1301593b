/// <summary>A room's road from construction site to open room: timers, opening by tap, experience, selection texts.</summary>
[Collection("Game")]
public sealed class RoomLifecycleTests : RoomTestBase
{
    /// <summary>
    /// The construction prop shows the room's size only through its model variation: 0 for the
    /// toilet, 1 for the GP and 2 for the X-ray. Each row therefore pins one size step, and the
    /// timer is compared with the definition to three decimals instead of with a fixed number.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Toilet, 0)]
    [InlineData(RoomType.GP, 1)]
    [InlineData(RoomType.XRay, 2)]
    public void A_construction_site_runs_its_timer_and_shows_a_site_of_the_room_s_size(RoomType type, int variation)
    {
        Room room = NewRoom(type);

        room.InitConstruction();

        Assert.True(room.IsUnderConstruction);
        Assert.False(room.IsRoomOpen);
        Assert.Equal([room], Rooms.ConstructionSites);
        Assert.Equal(RoomDefinition.GetRoomInitialConstructionTime(type), room.ConstructionTimer!.Duration, 3);
        Prop site = Assert.Single(room.RoomProps);
        Assert.Equal((PropType.ConstructionSite, variation), (site.PropType, site.ModelVariation));
    }

    [Fact]
    public void A_finished_site_waits_closed_until_the_player_taps_it_and_then_pays_the_experience_once()
    {
        Room gp = NewRoom(RoomType.GP);
        gp.InitConstruction();
        long experience = Player.Experience;

        // A first GP takes 300 seconds to build. The waits of 299 and then 2 seconds put one step
        // just before the end and the next steps just after it, at 301.
        Wait(299);
        gp.UpdateStep(0.25f);
        Assert.True(gp.IsUnderConstruction);

        Wait(2);
        gp.UpdateStep(0.25f);
        // The second step runs on a site that is already finished. It must change nothing: the
        // timer stays, and the room remains closed and listed as a site until the tap.
        gp.UpdateStep(0.25f);
        Assert.False(gp.IsUnderConstruction);
        Assert.False(gp.IsRoomOpen);
        Assert.True(gp.CanBeOpened());
        Assert.True(gp.ConstructionTimer!.HasFinished);
        Assert.Equal([gp], Rooms.ConstructionSites);

        Assert.True(gp.DetailsSelected());

        Assert.True(gp.IsRoomOpen);
        Assert.Null(gp.ConstructionTimer);
        Assert.Equal([gp], Rooms.PlacedRooms);
        Assert.Empty(Rooms.ConstructionSites);
        // Opening swaps the construction prop for the furniture, so a single prop of the room's
        // own kind shows that the site was cleared away too.
        Assert.Equal(PropType.GPCenterProp, Assert.Single(gp.RoomProps).PropType);
        Assert.Equal(experience + 300, Player.Experience);
        Assert.Contains("constructed GP", Tutorial.Told);

        // The same call now meets an open room, so it only selects it. The experience is compared
        // with the same total as before, which catches a reward paid on each tap.
        gp.DetailsSelected();
        Assert.Equal(experience + 300, Player.Experience);
        Assert.Contains("selected GP", Tutorial.Told);
    }

    /// <summary>
    /// The GP costs 1500 coins, so it gives 1500 / 5 = 300. By the same rule 160 experience stands
    /// for a price of 800.
    /// </summary>
    [Theory]
    [InlineData(RoomType.GP, 300)]
    [InlineData(RoomType.Reception, 100)]
    [InlineData(RoomType.HandymanCloset, 160)]
    [InlineData(RoomType.Laser, 400000)]
    public void Opening_gives_a_fifth_of_the_price_as_experience(RoomType type, int experience) =>
        Assert.Equal(experience, Rooms.CreateNewRoom(type).GetPlacementExpReward());

    [Fact]
    public void A_new_reception_opens_at_once_with_its_experience_and_a_stored_room_without()
    {
        long experience = Player.Experience;
        var opened = new List<Room>();
        // The handler is bound before either room opens, so the list also records the order of the
        // events.
        RoomManager.Instance.RoomOpened += opened.Add;

        Room reception = NewRoom(RoomType.Reception);
        reception.FinishConstruction();
        reception.OpenConstructedRoom(false);
        Assert.True(reception.IsRoomOpen);
        Assert.Equal(experience + 100, Player.Experience);

        Room stored = NewRoom(RoomType.GP);
        stored.FinishConstruction();
        // The argument true marks a room that comes from storage. It opens and raises RoomOpened
        // like a new one but pays no experience, so the total stays at the reception's 100.
        stored.OpenConstructedRoom(true);
        Assert.True(stored.IsRoomOpen);
        Assert.Equal(experience + 100, Player.Experience);
        Assert.Equal([reception, stored], opened);
    }

    [Fact]
    public void Finishing_a_construction_for_diamonds_pays_its_price_and_opens_the_room()
    {
        Room gp = NewRoom(RoomType.GP);
        gp.InitConstruction();
        int bought = -1;
        RoomManager.Instance.InstantConstructionBought.Bind(e => bought = e.Cost);
        var online = new List<string>();
        AnalyticsManager.OnlineEventSent += (name, values) => online.Add(name + " " + values[AnalyticsManager.DiamondCostKey]);
        var purchases = new List<PurchaseRecord>();
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(purchases);
        // Three diamonds are one short of the price of 4 (4.71 with the fraction dropped). The
        // refused call has to leave both the site and the balance as they were.
        Player.PremiumMoney = 3;

        Assert.Equal(4, gp.InstantConstructionCost);   // 300 s: 0.0122 × 300 + 1.05
        Assert.False(gp.FinishInstantConstruction());
        Assert.True(gp.IsUnderConstruction);
        Assert.Equal(3, Player.PremiumMoney);

        Player.PremiumMoney = 10;
        Assert.True(PurchaseRecord.OutsideTestMode(gp.FinishInstantConstruction));
        Assert.Equal((6L, 4, true), (Player.PremiumMoney, bought, gp.IsRoomOpen));
        // With the room open there is no construction left to finish, so the call returns false
        // and must not charge the 4 diamonds again.
        Assert.False(gp.FinishInstantConstruction());
        Assert.Equal(6, Player.PremiumMoney);
        Assert.Equal(["D_InstantRoomConstruction 4"], online);
        var purchase = Assert.Single(purchases);
        Assert.Equal(("Construction", "RoomConstructionInstant", "GP"), (purchase.Placement, purchase.Subcategory, purchase.Item));
        // The record holds the currency, the price and the balance after paying: 10 - 4 = 6.
        Assert.Equal(["Gems", "4", "6"], purchase.Costs);
    }

    [Fact]
    public void A_tapped_room_with_coins_waiting_pays_them_out_instead_of_being_selected()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        gp.StoredMoney = 45;
        long coins = Player.Money;

        Assert.True(gp.ShouldDisplayMoneyNotification());   // three treatments of 15
        // False means that the tap was used up by collecting the coins. The store is emptied into
        // the player's money, and selecting the room takes another tap.
        Assert.False(gp.DetailsSelected());
        Assert.Equal((0, coins + 45), (gp.StoredMoney, Player.Money));

        // One coin below the threshold of 45 the notification is off, and the same tap selects the
        // room.
        gp.StoredMoney = 44;
        Assert.False(gp.ShouldDisplayMoneyNotification());
        Assert.True(gp.DetailsSelected());
    }

    [Fact]
    public void Rooms_without_income_never_have_coins_to_collect()
    {
        var (toilet, _) = OpenRoom(RoomType.Toilet);
        toilet.StoredMoney = 100;

        Assert.False(toilet.CanCollectMoney());
        Assert.False(toilet.ShouldDisplayMoneyNotification());
    }

    [Fact]
    public void The_store_holds_the_league_s_share_more()
    {
        var (xray, _) = OpenRoom(RoomType.XRay);
        // The league is set after the room was opened, so the limit has to be worked out when it
        // is read: 400 × 1.1 = 440. The setter cuts a larger amount down to that limit.
        RoomServices.League = new FixedLeague(0.1f, 0);

        Assert.Equal(440, xray.MaxStoredMoney);
        xray.StoredMoney = 1000;
        Assert.Equal(440, xray.StoredMoney);
    }

    [Fact]
    public void The_short_description_tells_what_the_room_serves_and_whom_it_treats()
    {
        Room closet = Rooms.CreateNewRoom(RoomType.HandymanCloset);
        Assert.Equal("", closet.GetShortDescription());

        var (gp, _) = OpenRoom(RoomType.GP);
        Assert.Equal("ROOM_DESC_CANSERVICE_SINGULAR_TEXT\nROOM_DESC_TREATING_XPEOPLE_TEXT", gp.GetShortDescription());

        // A breakdown replaces both lines of the description, and the second line then depends on
        // whether FixingHandyman is set.
        gp.IsBrokenDown = true;
        Assert.Equal("ROOM_DESC_BROKEN_TEXT\nROOM_DESC_NOHANDY_TEXT", gp.GetShortDescription());
        gp.FixingHandyman = new Handyman();
        Assert.Equal("ROOM_DESC_BROKEN_TEXT\nROOM_DESC_HANDYSUMMONED_TEXT", gp.GetShortDescription());
    }

    [Fact]
    public void Descriptions_fill_in_the_count_and_the_name()
    {
        var (cafe, _) = OpenRoom(RoomType.Cafe);
        Patient ann = NewPatient("Ann");
        Patient bob = NewPatient("Bob");
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        string Described()
        {
            // In test mode the description returns text keys, so the flag is off just for this
            // call. The finally block turns it on again even if the call throws, because the
            // setting is static and shared with other tests.
            WardexSettings.IsTesting = false;
            try { return cafe.GetShortDescription(); }
            finally { WardexSettings.IsTesting = true; }
        }

        Assert.Equal("Serves 2 patients at a time\nTreating 0 patients", Described());
        cafe.TreatmentSlots[0].InitSlot(ann);
        cafe.TreatmentSlots[0].BeginTreatment();
        // Bob has a slot but his treatment has not begun, so he is not counted. Exactly one
        // treated patient is shown by name, while none or two are shown as a number.
        cafe.TreatmentSlots[1].InitSlot(bob);
        Assert.Equal("Serves 2 patients at a time\nTreating Ann", Described());
        cafe.TreatmentSlots[1].BeginTreatment();
        Assert.Equal("Serves 2 patients at a time\nTreating 2 patients", Described());
    }

    [Fact]
    public void Rooms_are_equal_by_id_and_centre_cell()
    {
        Room a = NewRoom(RoomType.GP);
        Room b = NewRoom(RoomType.GP);
        // Both rooms stand on the same centre cell, so copying the id is enough to make them
        // equal. Moving one of them afterwards breaks the equality although the ids still match.
        b.ItemId = a.ItemId;

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        b.SetItemPosition(Cell(5, 2));
        Assert.NotEqual(a, b);
        Assert.Equal("GP #" + a.ItemId, a.GetDebugDesc());
    }
}
