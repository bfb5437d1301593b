/*
 * Checks the room registry through the Rooms manager that the base class supplies, from pure price
 * and time formulas to rooms that are created, opened, stored and cleared. CreateNewRoom only
 * builds a room; it enters the registry when its construction starts or it opens, and the lists,
 * counts and purchase rule are read from there. The tests therefore set up state in that order:
 * NewRoom and InitConstruction for a site, OpenRoom for a working room, StoreRoom for the
 * warehouse. Player level, money and the tutorial stub are shared state that a test sets before it
 * asks the manager.
 */
using Wardex.Platform;

/// <summary>The room registry: making rooms, its lists and counts, the purchase rule and the time and price formulas.</summary>
[Collection("Game")]
public sealed class RoomManagerTests : RoomTestBase
{
    // Formulas

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(10f, 0)]
    [InlineData(10.5f, 1)]
    [InlineData(11f, 1)]
    [InlineData(100f, 2)]
    [InlineData(600f, 8)]
    [InlineData(601f, 8)]
    [InlineData(3600f, 28)]
    [InlineData(86400f, 202)]
    [InlineData(259200f, 392)]
    public void Instant_construction_prices(float remaining, int diamonds) =>
        Assert.Equal(diamonds, Rooms.GetRoomInstantConstructionCost(remaining));

    /// <summary>
    /// During the free tutorial step the price of an hour drops from 28 diamonds to 0. The reverse
    /// formula must agree with that, so a single diamond covers the full 3600 seconds.
    /// </summary>
    [Fact]
    public void The_tutorial_step_makes_instant_construction_free()
    {
        Tutorial.FreeConstruction = true;

        Assert.Equal(0, Rooms.GetRoomInstantConstructionCost(3600));
        Assert.Equal(3600, Rooms.GetInstantConstructionTimeForDiamonds(3600, 1));
    }

    /// <summary>
    /// Up to 10 seconds are free, and above that the price is at least 1. Longer times cost 0.0122
    /// diamonds a second with the fraction dropped: 7200 × 0.0122 = 87.84 gives 87. Unlike a
    /// construction, an upgrade has no fixed part, so 600 seconds cost 7 here and 8 there.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(11f, 1)]
    [InlineData(600f, 7)]
    [InlineData(7200f, 87)]
    [InlineData(36000f, 439)]
    public void Instant_upgrade_prices(float remaining, int diamonds) =>
        Assert.Equal(diamonds, Rooms.GetRoomInstantUpgradeCost(remaining));

    /// <summary>
    /// This is the reverse of the price formula, limited to the time that is left. The full price
    /// of 8 diamonds for 600 seconds buys all 600, and 50 diamonds buy no more. Zero diamonds buy
    /// nothing, even for 7 seconds, which would cost nothing to finish.
    /// </summary>
    [Theory]
    [InlineData(3600f, 0, 0)]
    [InlineData(7f, 0, 0)]
    [InlineData(7f, 1, 7)]
    [InlineData(3600f, 5, 640)]
    [InlineData(600f, 3, 220)]
    [InlineData(600f, 8, 600)]
    [InlineData(600f, 50, 600)]
    public void Seconds_of_construction_bought_with_diamonds(float remaining, int diamonds, int seconds) =>
        Assert.Equal(seconds, Rooms.GetInstantConstructionTimeForDiamonds(remaining, diamonds));

    /// <summary>
    /// Ten diamonds at 0.0122 a second buy about 819.7 seconds, which comes out as 820. Paying the
    /// full price of 87 must clear all 7200 seconds, although 87 / 0.0122 is only about 7131. A
    /// remainder of 9.5 seconds is returned as 9 whole seconds.
    /// </summary>
    [Theory]
    [InlineData(7200f, 10, 820)]
    [InlineData(7200f, 87, 7200)]
    [InlineData(9.5f, 1, 9)]
    public void Seconds_of_upgrade_bought_with_diamonds(float remaining, int diamonds, int seconds) =>
        Assert.Equal(seconds, Rooms.GetInstantUpgradeTimeForDiamonds(remaining, diamonds));

    /// <summary>
    /// Levels outside the table take the nearest end: -1 counts as level 0, and 7 counts as level
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 120f)]
    [InlineData(0, 120f)]
    [InlineData(1, 600f)]
    [InlineData(2, 7200f)]
    [InlineData(3, 36000f)]
    [InlineData(7, 36000f)]
    public void Upgrade_times_by_level(int level, float seconds) => Assert.Equal(seconds, Rooms.GetRoomUpgradeTime(level));

    /// <summary>
    /// Each open room of the kind adds twice the base time. For the GP that is 300, then 300 + 600
    /// = 900, then 1500.
    /// </summary>
    [Fact]
    public void Each_open_room_of_the_kind_lengthens_the_next_construction_and_sites_do_not()
    {
        Assert.Equal(300, Rooms.GetRoomConstructionTime(RoomType.GP));
        NewRoom(RoomType.GP).InitConstruction();
        // The site started above is not open yet, so the time for the next GP is unchanged.
        Assert.Equal(300, Rooms.GetRoomConstructionTime(RoomType.GP));

        OpenRoom(RoomType.GP);
        Assert.Equal(900, Rooms.GetRoomConstructionTime(RoomType.GP));
        OpenRoom(RoomType.GP);
        Assert.Equal(1500, Rooms.GetRoomConstructionTime(RoomType.GP));

        OpenRoom(RoomType.Laser);
        // One open laser room already triples the base of 259200 seconds. The two open GPs play no
        // part, since the count is kept per kind.
        Assert.Equal(3 * 259200, Rooms.GetRoomConstructionTime(RoomType.Laser));
        Assert.Equal(0, Rooms.GetRoomConstructionTime(RoomType.Reception));
    }

    // Making rooms

    public static TheoryData<RoomType> AllKinds()
    {
        var kinds = new TheoryData<RoomType>();
        // The kinds come from the enum itself, so a newly added room type is tested without a
        // change here. None is skipped because the test needs a definition row for each kind.
        foreach (RoomType type in EnumUtil.GetValues<RoomType>())
            if (type != RoomType.None)
                kinds.Add(type);
        return kinds;
    }

    [Theory, MemberData(nameof(AllKinds))]
    public void A_new_room_takes_its_values_from_its_row(RoomType type)
    {
        // The null check is suppressed, so a kind without a row fails at the first use of row
        // below.
        RoomDefinition row = RoomDefinition.GetRoomDefinition(type)!;

        Room room = Rooms.CreateNewRoom(type);

        Assert.Equal(type, room.RoomType);
        Assert.False(room.IsRoomOpen);
        // The row has one size for both sides, which is why it is compared with the width and the
        // height: a room is square.
        Assert.Equal((row.TreatmentCost, (float)row.TreatmentTimeInSeconds, row.AllowedPeople, row.MaxStoredMoney, row.Size, row.Size),
            (room.BaseTreatmentIncome, room.BaseTreatmentTime, room.AllowedPeople, room.MaxStoredMoney, room.CellWidth, room.CellHeight));
        Assert.Equal(row.AllowedPeople, room.TreatmentSlots.Count);
        // Rooms compare equal by id and centre cell, so only a reference check proves that a slot
        // belongs to this very room.
        Assert.All(room.TreatmentSlots, s => Assert.True(s.IsAvailable && ReferenceEquals(s.Room, room)));
        // The condition covers both halves of the "or": a room has one staff slot if it needs a
        // doctor or if it is the handyman closet, and otherwise none.
        Assert.Equal(row.RequiresDoctor || type == RoomType.HandymanCloset ? 1 : 0, room.StaffSlots.Count);
        Assert.Equal((row.RequiresDoctor, row.DoctorIsNurse), (room.RequiresDoctor, room.DoctorIsNurse));
        Assert.Equal((0, WardexSettings.MaxRoomCondition), (room.StoredMoney, room.RoomCondition));
        Assert.Equal(row.Name, room.GetName());
        Assert.IsType<RoomControllerDummy>(room.GridItemController);
        Assert.Same(room.GridItemController, room.RoomController);
        Assert.IsType<RoomMarkersUIControllerDummy>(room.RoomMarkersUIController);
        Assert.Same(room.GridItemUIController, room.RoomMarkersUIController);
        // Creating a room does not register it. That happens when it opens or its construction
        // starts.
        Assert.Empty(Rooms.PlacedRooms);
        Assert.Empty(Rooms.ConstructionSites);
    }

    /// <summary>
    /// Adds nothing to Room; its type alone shows whether the factory was used.
    /// </summary>
    sealed class Closet : Room { }

    [Fact]
    public void The_handyman_closet_is_made_by_its_own_kind_when_one_is_given()
    {
        // IsType accepts only the exact type, so this would fail for a subclass. Without a factory
        // the closet is a plain Room.
        Assert.IsType<Room>(Rooms.CreateNewRoom(RoomType.HandymanCloset));

        RoomServices.HandymanClosetFactory = () => new Closet();

        Assert.IsType<Closet>(Rooms.CreateNewRoom(RoomType.HandymanCloset));
        Assert.IsType<Room>(Rooms.CreateNewRoom(RoomType.GP));
        // The factory returns a bare object, so the room type must have been filled in by
        // CreateNewRoom.
        Assert.Equal(RoomType.HandymanCloset, Rooms.CreateNewRoom(RoomType.HandymanCloset).RoomType);
    }

    [Fact]
    public void A_room_gets_its_furniture_as_props_of_the_room()
    {
        Room room = NewRoom(RoomType.GP);

        room.PlaceProps();

        Prop prop = Assert.Single(room.RoomProps);
        Assert.Equal((PropType.GPCenterProp, room.ItemId, true, false), (prop.PropType, prop.OwningRoomId, prop.DeveloperOnly, prop.IsInteractable));
        Assert.Same(Cell(3, 2), prop.CenterCell);
        Assert.Contains(prop, PropManager.Instance.PlacedProps);
        // The prop is in the common list of placed props but must stay out of the corridor list,
        // because it belongs to a room.
        Assert.DoesNotContain(prop, PropManager.Instance.GetCorridorProps());
        // Without a cell there is nowhere to put the prop, and the result is null instead of an
        // exception.
        Assert.Null(Rooms.PlacePropInRoom(room, PropType.Plant, null, 0));
    }

    [Fact]
    public void A_room_without_a_centre_cell_reports_the_prop_it_could_not_place()
    {
        // Taken straight from the manager, the room has no cell yet. AutoPlaceProps then logs an
        // error naming the room and the prop, and goes on without throwing.
        Room room = Rooms.CreateNewRoom(RoomType.Toilet);

        Rooms.AutoPlaceProps(room);

        Assert.Empty(room.RoomProps);
        Assert.True(WasLogged(LogLevel.Error, "Couldn't place prop in room Toilet.Failed to place prop #0, ToiletCenterProp"));
    }

    [Fact]
    public void A_saved_room_and_site_are_put_back_open_and_building()
    {
        Room gp = Rooms.CreateRoom(RoomType.GP, Cell(3, 2), ItemRotation.UP, 77, 0);
        // The site began 100 seconds ago and lasts 500. Both moments must come back as saved, so a
        // restored construction does not start over.
        long start = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) - 100;
        Room lab = Rooms.CreateConstructionSite(RoomType.Lab, Cell(5, 2), ItemRotation.DOWN, start, start + 500, 78);

        Assert.Equal((77L, ItemRotation.UP, true, 1), (gp.ItemId, gp.CurrentItemRotation, gp.IsRoomOpen, gp.RoomProps.Count));
        Assert.Equal([gp], Rooms.PlacedRooms);
        Assert.Equal([lab], Rooms.ConstructionSites);
        Assert.True(lab.IsUnderConstruction);
        Assert.Equal((start, start + 500), (TimeManager.DateTimeToUnixTimeStamp(lab.ConstructionTimer!.StartTime), TimeManager.DateTimeToUnixTimeStamp(lab.ConstructionTimer.EndTime)));
        Assert.Equal(PropType.ConstructionSite, Assert.Single(lab.RoomProps).PropType);
    }

    // Lists and lookups

    [Fact]
    public void Rooms_are_listed_once_and_counted_by_kind()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        // Adding a listed room again is ignored, and the same holds for the site further down.
        Rooms.AddRoom(gp);
        var (unstaffed, doctor) = OpenRoom(RoomType.GP);
        // Without its doctor the room is still placed but not working. The count is therefore 2
        // with false as the second argument and 1 with true.
        unstaffed.StaffRemoved(doctor);
        Room site = NewRoom(RoomType.GP);
        site.InitConstruction();
        Rooms.AddConstructionSite(site);

        Assert.Equal([gp, unstaffed], Rooms.PlacedRooms);
        Assert.Equal(2, Rooms.GetPlacedRoomsCount(RoomType.GP, false));
        Assert.Equal(1, Rooms.GetPlacedRoomsCount(RoomType.GP, true));
        Assert.Equal(1, Rooms.GetConstructionSitesCount(RoomType.GP));
        Assert.Equal([site], Rooms.GetConstructionSitesOfType(RoomType.GP));
        Assert.Equal([gp, unstaffed], Rooms.GetPlacedRoomsOfType(RoomType.GP));
        Assert.Empty(Rooms.GetPlacedRoomsOfType(RoomType.Lab));
        Assert.Equal([gp, unstaffed], Rooms.GetPlacedRoomsInRegion(0, false));
        // Sites are included only on request and follow the open rooms in the result.
        Assert.Equal([gp, unstaffed, site], Rooms.GetPlacedRoomsInRegion(0, true));
        Assert.Empty(Rooms.GetPlacedRoomsInRegion(1, true));
    }

    [Fact]
    public void The_staff_rooms_follow_the_open_rooms_as_they_come_and_go()
    {
        Assert.Empty(Rooms.PlacedStaffRooms);
        var (first, _) = OpenRoom(RoomType.StaffRoom);
        OpenRoom(RoomType.GP);
        Assert.Equal([first], Rooms.PlacedStaffRooms);

        var (second, _) = OpenRoom(RoomType.StaffRoom);
        Rooms.AddRoom(second);
        Assert.Equal([first, second], Rooms.PlacedStaffRooms);
        Rooms.RemoveRoom(first);
        // Removing a room that is already gone has no effect.
        Rooms.RemoveRoom(first);
        Assert.Equal([second], Rooms.PlacedStaffRooms);
        // A room that comes back goes to the end, so the list keeps the order of adding and not
        // that of first opening.
        Rooms.AddRoom(first);
        Assert.Equal([second, first], Rooms.PlacedStaffRooms);

        Rooms.ClearRooms();
        Assert.Empty(Rooms.PlacedStaffRooms);
    }

    [Fact]
    public void An_open_room_wins_over_a_site_with_the_same_id_and_sites_are_found_only_when_asked()
    {
        Room site = NewRoom(RoomType.Lab);
        site.ItemId = 40;
        site.InitConstruction();

        Assert.Null(Rooms.GetRoomById(40, false));
        Assert.Same(site, Rooms.GetRoomById(40, true));

        var (open, _) = OpenRoom(RoomType.GP);
        // The id is changed after the room was listed, so the lookup has to compare current ids.
        // Now that both have id 40, the open room is returned even with sites included.
        open.ItemId = 40;
        Assert.Same(open, Rooms.GetRoomById(40, true));
    }

    [Fact]
    public void The_highest_working_room_of_a_kind_is_the_earlier_on_a_tie()
    {
        var (first, _) = OpenRoom(RoomType.GP);
        var (second, _) = OpenRoom(RoomType.GP);
        var (higher, doctor) = OpenRoom(RoomType.GP);
        first.Level = 2;
        second.Level = 2;
        higher.Level = 3;
        // The level 3 room loses its doctor and drops out of the comparison. The two level 2 rooms
        // are left, and the one listed first wins.
        higher.StaffRemoved(doctor);

        Assert.Same(first, Rooms.GetMaxLeveledRoom(RoomType.GP));
        first.StaffRemoved(first.CurrentDoctor);
        second.StaffRemoved(second.CurrentDoctor);
        Assert.Null(Rooms.GetMaxLeveledRoom(RoomType.GP));
        Assert.Null(Rooms.GetMaxLeveledRoom(RoomType.Lab));
    }

    [Fact]
    public void Stored_rooms_are_kept_and_taken_back_first_of_a_kind()
    {
        Rooms.StoreRoom(RoomType.XRay, 2, [WarehouseItemType.Room_Clock]);
        // Null equipment is accepted and is read back as an empty list.
        Rooms.StoreRoom(RoomType.Toilet, 1, null);
        Rooms.StoreRoom(RoomType.XRay, 0, []);

        Assert.Equal(2, Rooms.GetStoredRoomsOfType(RoomType.XRay));
        Assert.Equal(2, Rooms.GetFirstStoredRoom(RoomType.XRay)!.Level);
        Assert.Empty(Rooms.GetFirstStoredRoom(RoomType.Toilet)!.GetStoredEquipmentItems());
        // Removes the first X-ray stored, the one at level 2, so the next lookup finds the one at
        // level 0.
        Rooms.RemoveStoredRoom(RoomType.XRay);
        Assert.Equal(0, Rooms.GetFirstStoredRoom(RoomType.XRay)!.Level);

        // No cafe is stored, so the call logs an error and leaves the two remaining rooms alone.
        Rooms.RemoveStoredRoom(RoomType.Cafe);
        Assert.Equal(2, Rooms.StoredRooms.Count);
        Assert.True(WasLogged(LogLevel.Error, "Error: tried to remove room type from storage when room doesn't exist! Cafe"));
    }

    [Fact]
    public void Clearing_removes_rooms_sites_and_stored_rooms_with_their_props()
    {
        // Clearing an empty registry has to work as well.
        Rooms.ClearRooms();
        Assert.Empty(Rooms.PlacedRooms);

        var (gp, _) = OpenRoom(RoomType.GP);
        Room site = NewRoom(RoomType.Lab);
        site.InitConstruction();
        Rooms.StoreRoom(RoomType.Cafe, 1, null);
        // Clearing empties RoomProps, so the prop is picked up beforehand to check that the prop
        // manager has let go of it too.
        Prop furniture = gp.RoomProps[0];

        Rooms.ClearRooms();

        Assert.Empty(Rooms.PlacedRooms);
        Assert.Empty(Rooms.ConstructionSites);
        Assert.Empty(Rooms.StoredRooms);
        Assert.Equal(0, Rooms.GetStoredRoomsOfType(RoomType.Cafe));
        Assert.False(gp.IsRoomOpen);
        Assert.Empty(gp.RoomProps);
        Assert.Empty(site.RoomProps);
        Assert.DoesNotContain(furniture, PropManager.Instance.PlacedProps);
    }

    // Purchase rule

    [Fact]
    public void A_stored_room_can_always_be_placed_again()
    {
        // No money, level 0, a GP already open and a construction under way would each speak
        // against a purchase. The stored GP overrides them, but only for its own kind, as the
        // pharmacy shows.
        Player.Money = 0;
        Player.Level = 0;
        OpenRoom(RoomType.GP);
        NewRoom(RoomType.Lab).InitConstruction();
        Rooms.StoreRoom(RoomType.GP, 1, null);

        Assert.True(Rooms.CanPurchaseRoom(RoomType.GP));
        Assert.False(Rooms.CanPurchaseRoom(RoomType.Pharmacy));
    }

    [Fact]
    public void One_construction_at_a_time_until_the_site_is_opened()
    {
        // Money and level are set high, so that the running construction is the only thing left to
        // refuse a room.
        Player.Money = 1_000_000;
        Player.Level = 20;
        Room site = NewRoom(RoomType.Lab);
        site.InitConstruction();

        Assert.False(Rooms.IsConstructionAllowed());
        Assert.False(Rooms.CanPurchaseRoom(RoomType.GP));
        Assert.False(Rooms.CanPurchaseRoom(RoomType.Toilet));

        // A finished site still blocks others while it waits for the tap; only
        // ConstructedRoomSelected, which opens it, frees the way.
        site.FinishConstruction();
        Assert.False(Rooms.CanPurchaseRoom(RoomType.GP));

        site.ConstructedRoomSelected();
        Assert.True(Rooms.IsConstructionAllowed());
        Assert.True(Rooms.CanPurchaseRoom(RoomType.GP));
    }

    [Theory]
    [InlineData(2, 1500, false)]
    [InlineData(3, 1500, true)]
    [InlineData(3, 1499, false)]
    [InlineData(9, 1500, true)]
    public void The_allowed_count_and_the_price_decide(int playerLevel, long coins, bool allowed)
    {
        // With one GP standing, a second needs player level 3 and the price of 1500 coins. Having
        // exactly 1500 is enough, while 1499 coins or level 2 is not.
        OpenRoom(RoomType.GP);
        Player.Level = playerLevel;
        Player.Money = coins;

        Assert.Equal(allowed, Rooms.CanPurchaseRoom(RoomType.GP));
    }
}
