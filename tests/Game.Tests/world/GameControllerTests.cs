/*
 * Drives GameController through whole building sequences on the starting hospital and checks what
 * each leaves behind. A sequence begins with BuyNewRoom, BuyNewProp or BeginRelocatingItem, which
 * puts an item in hand and changes the game state. It may be moved and rotated, and is then
 * confirmed, cancelled or deleted, which returns the state to Idle unless a follow-up prop comes
 * into hand. The tests compare coins, grid cells, the room and prop managers, and the balance
 * changes recorded from analytics. HospitalSceneFixture supplies the scene, the player and the
 * shared lookups.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The build mode on the starting hospital (reception, GP and pharmacy open; benches at (13, 27) and (15, 27)
/// facing up; plants at (12, 23) and (20, 23)), through its operations as the shop, the movement bar and the
/// fingers call them: buying and paying, the follow-up prop, giving up, storing, selling, and turning blocked
/// corridor props.
/// </summary>
[Collection("Game")]
public sealed class GameControllerTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    /// <summary>
    /// Collects the balance changes reported during a test. The scene field is initialised before
    /// the constructor subscribes, so nothing reported while building the scene gets in.
    /// </summary>
    readonly List<PurchaseRecord> balanceChanges = new();

    public GameControllerTests() => AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(balanceChanges);

    public void Dispose() => scene.Dispose();

    static GameController Build => HospitalSceneFixture.Build;

    static GameState State => HospitalSceneFixture.State;

    static GridCell Cell(int x, int y) => HospitalSceneFixture.Cell(x, y);

    static RoomManager Rooms => RoomManager.Instance;

    /// <summary>
    /// Single makes the test fail if the hospital has no placed room of this type or more than one.
    /// </summary>
    static Room RoomOf(RoomType type) => Rooms.PlacedRooms.Single(r => r.RoomType == type);

    List<PurchaseRecord> Purchases(string subcategory) => balanceChanges.Where(p => p.Subcategory == subcategory).ToList();

    // A new closet in hand at (7, 29), where it may stand.
    static Room ClosetInHand()
    {
        // Needs a player whose level allows a closet and no room in hand, since BuyNewRoom refuses
        // otherwise. The closet is not paid for yet when this returns.
        Assert.True(Build.BuyNewRoom(RoomType.HandymanCloset));
        Room closet = Build.CurrentRoom!;
        Build.MoveGridItemToCell(closet, Cell(7, 29), false);
        Assert.True(Build.CanPlaceCurrentItem());
        return closet;
    }

    [Fact]
    public void A_bought_room_is_paid_on_confirming_and_starts_as_the_one_construction_site()
    {
        PlayerProfile player = HospitalSceneFixture.Player(level: 0, coins: 5000);

        Assert.False(Build.BuyNewRoom(RoomType.GP));    // the one GP the level allows stands already
        Assert.Equal(GameState.Idle, State);
        Room closet = ClosetInHand();
        Assert.Equal(GameState.RoomPlacement, State);
        Assert.Equal(ItemRotation.UP, closet.CurrentItemRotation);
        Assert.False(Build.BuyNewRoom(RoomType.HandymanCloset)); // not while a room is in hand
        // Taking a room in hand costs nothing; the price is charged when the placement is
        // confirmed.
        Assert.Equal(5000, player.Money);

        Build.TryToPlaceCurrentItem();

        Assert.Equal(GameState.Idle, State);
        Assert.Equal(5000 - RoomDefinition.GetRoomPrice(RoomType.HandymanCloset), player.Money);
        Assert.True(closet.IsUnderConstruction);
        Assert.Same(closet, Rooms.ConstructionSites.Single());
        PurchaseRecord purchase = Assert.Single(Purchases(EventDefinitions.SubCatRoomPurchase));
        Assert.Equal(EventDefinitions.CategoryConstruction, purchase.Placement);
        Assert.Equal("HandymanCloset", purchase.Item);
        // The costs list the currency, the amount and the balance left: 800 spent of 5000 leaves
        // 4200.
        Assert.Equal([EventDefinitions.MoneyResourceName, "800", player.Money.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            purchase.Costs);
        // The level allows two closets, but one construction at a time.
        Assert.False(Build.BuyNewRoom(RoomType.HandymanCloset));
    }

    [Fact]
    public void A_stored_room_is_placed_again_without_coins_built_at_once_with_its_level_and_equipment()
    {
        PlayerProfile player = HospitalSceneFixture.Player(level: 0, coins: 0);
        // With no coins, and with the one GP that level 0 allows already standing, only the stored
        // room can make the purchase below succeed.
        Rooms.StoreRoom(RoomType.GP, 1, [WarehouseItemType.Room_Aquarium]);

        Assert.True(Build.BuyNewRoom(RoomType.GP));
        Room gp = Build.CurrentRoom!;
        Assert.Equal(1, gp.Level);
        // The room has two equipment slots; the one that storage did not fill reads NONE.
        Assert.Equal([WarehouseItemType.Room_Aquarium, WarehouseItemType.NONE], gp.GetPermanentEquipmentItems());
        Build.MoveGridItemToCell(gp, Cell(18, 30), false);
        Assert.True(Build.CanPlaceCurrentItem());
        Build.TryToPlaceCurrentItem();

        Assert.Equal(GameState.Idle, State);
        Assert.True(gp.IsRoomOpen);
        Assert.Contains(gp, Rooms.PlacedRooms);
        // A stored room opens at once and skips the construction list, unlike a newly bought one.
        Assert.Empty(Rooms.ConstructionSites);
        Assert.Equal(0, Rooms.GetStoredRoomsOfType(RoomType.GP));
        Assert.Equal(0, player.Money);
        Assert.Empty(Purchases(EventDefinitions.SubCatRoomPurchase));
    }

    [Theory]
    [InlineData(PropType.Plant, 0, 16, 25)]        // a plant faces left: the next one goes one cell up
    [InlineData(PropType.WaitingBench, 1, 17, 24)] // a bench turned once faces up: the next one goes one cell right
    public void A_placed_new_prop_is_paid_and_the_next_of_its_look_is_at_once_in_hand_beside_it(PropType type, int turns, int nextX, int nextY)
    {
        int price = PropDefinition.GetPropPrice(type, 0);
        // Coins for exactly two: the first placement leaves one price, which brings the next prop
        // into hand, and the second leaves 0, which ends the series.
        PlayerProfile player = HospitalSceneFixture.Player(level: 3, coins: 2 * price);
        Assert.True(Build.BuyNewProp(type, 0));
        Prop first = Build.CurrentProp!;
        for (int i = 0; i < turns; i++)
            Build.Rotate();
        Build.MoveGridItemToCell(first, Cell(16, 24), false);

        Build.TryToPlaceCurrentItem();

        Assert.Same(first, Cell(16, 24).PlacedProp);
        Assert.Equal(price, player.Money);
        PurchaseRecord purchase = Assert.Single(Purchases(EventDefinitions.SubCatPropPurchase));
        Assert.Equal(type.ToString(), purchase.Item);
        // The amount and the remaining balance are the same number here, as two prices less one
        // leave one.
        Assert.Equal([EventDefinitions.MoneyResourceName, price.ToString(System.Globalization.CultureInfo.InvariantCulture), price.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            purchase.Costs);
        Assert.Equal(GameState.PropPlacement, State);
        Prop next = Build.CurrentProp!;
        Assert.NotSame(first, next);
        // The follow-up prop is beside (16, 24): at (16, 25) for the plant and (17, 24) for the
        // bench. It also keeps the first one's facing.
        Assert.Equal((nextX, nextY), (next.CenterCell!.GridX, next.CenterCell.GridY));
        Assert.Equal(first.CurrentItemRotation, next.CurrentItemRotation);

        // The last one the player can pay for leaves nothing in hand.
        Build.TryToPlaceCurrentItem();
        Assert.Equal(GameState.Idle, State);
        Assert.Null(Build.CurrentProp);
        Assert.Equal(0, player.Money);
    }

    /// <summary>
    /// The ways a new item can leave the hand without being bought. Confirming on a forbidden cell
    /// counts as one, since it drops the item too.
    /// </summary>
    public enum GiveUp { RevertToIdle, Cancel, Delete, ConfirmWhereItMayNotStand }

    [Theory]
    [InlineData(GiveUp.RevertToIdle, false)]
    [InlineData(GiveUp.Cancel, false)]
    [InlineData(GiveUp.Delete, false)]
    [InlineData(GiveUp.ConfirmWhereItMayNotStand, false)]
    [InlineData(GiveUp.Cancel, true)]
    [InlineData(GiveUp.Delete, true)]
    public void A_new_item_given_up_is_deleted_unpaid_with_its_view(GiveUp how, bool room)
    {
        PlayerProfile player = HospitalSceneFixture.Player(level: 3, coins: 5000);
        GridItem item;
        if (room)
        {
            // The closet is in a spot where it may stand, so its cases show that cancelling and
            // deleting never place or charge for it.
            item = ClosetInHand();
        }
        else
        {
            Assert.True(Build.BuyNewProp(PropType.Plant, 0));
            item = Build.CurrentProp!;
            // On the reception's cell it may not stand.
            Build.MoveGridItemToCell(item, Cell(10, 25), false);
        }
        // The view is fetched while the item is still in hand, so that its return can be checked
        // afterwards.
        var view = (GridItemController)item.GridItemController!;

        switch (how)
        {
            case GiveUp.RevertToIdle: Build.RevertToIdle(); break;
            case GiveUp.Cancel: Build.CancelCurrentItemMovement(); break;
            case GiveUp.Delete: Build.DeleteCurrentItem(); break;
            case GiveUp.ConfirmWhereItMayNotStand: Build.TryToPlaceCurrentItem(); break;
        }

        Assert.Equal(GameState.Idle, State);
        Assert.Null(Build.ItemInHand);
        Assert.True(view.IsReturned);
        Assert.Equal(5000, player.Money);
        // Placed props and construction sites are where a confirmed new item would turn up, so
        // both are searched.
        Assert.DoesNotContain(item, PropManager.Instance.PlacedProps.Cast<GridItem>().Concat(Rooms.ConstructionSites));
        Assert.Empty(balanceChanges);
    }

    [Fact]
    public void A_room_deleted_while_moved_goes_into_storage_with_its_level_and_equipment()
    {
        Room gp = RoomOf(RoomType.GP);
        gp.Level = 1;
        gp.AddEquipment([WarehouseItemType.Room_Clock, WarehouseItemType.Room_Aquarium]);
        Build.BeginRelocatingItem(gp);
        Assert.Equal(GameState.RoomMovement, State);

        // The same call has different results: a new item is thrown away, a room being moved is
        // stored, and a prop being moved is sold.
        Build.DeleteCurrentItem();

        Assert.Equal(GameState.Idle, State);
        Assert.DoesNotContain(gp, Rooms.PlacedRooms);
        // The cell the room stood on has to be released, or it would still count as owned.
        Assert.False(Cell(11, 18).IsRoomOwned);
        StoredRoomContainer stored = Assert.Single(Rooms.StoredRooms);
        Assert.Equal((RoomType.GP, 1), (stored.RoomType, stored.Level));
        Assert.Equal([WarehouseItemType.Room_Clock, WarehouseItemType.Room_Aquarium], stored.GetStoredEquipmentItems());
    }

    [Fact]
    public void A_prop_deleted_while_moved_is_sold_back_for_its_refund()
    {
        Prop bench = HospitalSceneFixture.PropAt(13, 27);
        long coins = PlayerProfile.CurrentPlayer.Money;
        Build.BeginRelocatingItem(bench);

        scene.Click(ItemMovementBar.SellButtonName);

        Assert.Equal(GameState.Idle, State);
        Assert.Equal(coins + bench.GetRefundAmount(), PlayerProfile.CurrentPlayer.Money);
        // The refund is half the price in whole coins, so an odd price is rounded down.
        Assert.Equal(PropDefinition.GetPropPrice(PropType.WaitingBench, 0) / 2, bench.GetRefundAmount());
        Assert.DoesNotContain(bench, PropManager.Instance.PlacedProps);
        Assert.Null(Cell(13, 27).PlacedProp);
    }

    [Fact]
    public void Deleting_with_a_room_only_shown_in_details_changes_nothing()
    {
        Room gp = RoomOf(RoomType.GP);
        // Opening the details sets CurrentRoom without starting a move. Deleting therefore has to
        // go by the state, not just by whether there is a current room.
        Build.DetailsTapped(gp);
        Assert.Equal(GameState.RoomDetails, State);

        Build.DeleteCurrentItem();

        Assert.Equal(GameState.RoomDetails, State);
        Assert.Same(gp, Build.CurrentRoom);
        Assert.Contains(gp, Rooms.PlacedRooms);
        Assert.Empty(Rooms.StoredRooms);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelling_a_move_puts_the_item_back_on_its_cell_in_its_former_facing(bool room)
    {
        GridItem item = room ? RoomOf(RoomType.Reception) : HospitalSceneFixture.PropAt(15, 27);
        GridCell home = item.CenterCell!;
        ItemRotation facing = item.CurrentItemRotation;
        Build.BeginRelocatingItem(item);
        Build.Rotate();
        Build.MoveGridItemToCell(item, Cell(9, 28), false);
        // Makes sure the rotation took effect; otherwise the check for the former facing would
        // prove nothing.
        Assert.NotEqual(facing, item.CurrentItemRotation);

        scene.Click(ItemMovementBar.CancelButtonName);

        Assert.Equal(GameState.Idle, State);
        Assert.Same(home, item.CenterCell);
        Assert.Equal(facing, item.CurrentItemRotation);
        // A room is found on its cell by its id, a prop by the object itself.
        Assert.True(room ? home.OwningRoomId == item.ItemId : ReferenceEquals(home.PlacedProp, item));
    }

    public enum GridChange { Move, Cancel, Store, Sell }

    [Theory]
    [InlineData(GridChange.Move)]
    [InlineData(GridChange.Cancel)]
    [InlineData(GridChange.Store)]
    [InlineData(GridChange.Sell)]
    public void Every_move_cancel_store_and_sale_makes_the_paths_be_found_again(GridChange change)
    {
        PathManager paths = PathManager.Instance;
        GridCell from = Cell(14, 30), to = Cell(16, 30);
        // Saves a path by hand as a probe. It runs along row 30, away from the item's own cell, so
        // its loss shows that saved paths go even when they do not cross that cell.
        paths.SavePath(from, to, [from, Cell(15, 30), to]);
        GridItem item = change == GridChange.Store ? RoomOf(RoomType.Reception) : HospitalSceneFixture.PropAt(13, 27);
        Build.BeginRelocatingItem(item);
        // Picking the item up keeps the saved path; it is finishing the move that drops it.
        Assert.True(paths.SavedPathExists(from, to));

        switch (change)
        {
            case GridChange.Move:
                Build.MoveGridItemToCell(item, Cell(13, 24), false);
                Build.TryToPlaceCurrentItem();
                break;
            case GridChange.Cancel: Build.CancelCurrentItemMovement(); break;
            // Storing and selling are one call, and the item decides between them: the reception
            // goes into storage, the bench is sold.
            case GridChange.Store or GridChange.Sell: Build.DeleteCurrentItem(); break;
        }

        Assert.Equal(GameState.Idle, State);
        Assert.False(paths.SavedPathExists(from, to));
    }

    /// <summary>
    /// The plants are given as a flat list of x and y pairs. The bench at (13, 27) faces up and is
    /// used from (13, 28). The first case blocks that cell alone, the second all four cells around
    /// the bench.
    /// </summary>
    [Theory]
    [InlineData(new[] { 13, 28 }, true)]                           // its use cell taken: turned to one that can be reached
    [InlineData(new[] { 13, 28, 12, 27, 14, 27, 13, 26 }, false)]  // walled in: four turns bring it back as it was
    public void A_corridor_prop_whose_use_cell_got_blocked_is_turned_when_a_placement_begins(int[] plants, bool fixable)
    {
        Prop bench = HospitalSceneFixture.PropAt(13, 27);
        Assert.Equal((ItemRotation.UP, 13, 28), (bench.CurrentItemRotation, bench.CurrentInteractionCell!.GridX, bench.CurrentInteractionCell.GridY));
        for (int i = 0; i < plants.Length; i += 2)
            PropManager.Instance.CreateProp(PropType.Plant, Cell(plants[i], plants[i + 1]), ItemRotation.UP, 0, GridItem.ItemIdGenerator.NextId());
        // Reachability is a stored flag on the cells, so it has to be worked out again after the
        // plants are set and before the bench is checked.
        GridManager.Instance.FindAllReachableCells();
        Assert.False(bench.CurrentInteractionCell.IsCurrentlyReachable);
        HospitalSceneFixture.Player(level: 3, coins: 5000);

        // The repair happens as a side effect of starting this purchase; the new plant itself does
        // not matter here.
        Assert.True(Build.BuyNewProp(PropType.Plant, 0));

        // A repair is reported through the crash recorder under its own category, so the list is
        // filtered by that name. The unfixable case must report nothing.
        List<string> reports = scene.Game.Crash.Exceptions.Where(e => e.Name == GameController.BlockedPropCategory).Select(e => e.Reason).ToList();
        if (fixable)
        {
            Assert.NotEqual(ItemRotation.UP, bench.CurrentItemRotation);
            Assert.True(bench.CurrentInteractionCell!.IsCurrentlyReachable);
            Assert.Equal(["Fixed 1 blocked prop(s)!"], reports);
        }
        else
        {
            Assert.Equal(ItemRotation.UP, bench.CurrentItemRotation);
            Assert.Empty(reports);
        }
        Assert.Same(bench, Cell(13, 27).PlacedProp);
        // Turning the bench must not leave it marked as being moved, and it has to be on its old
        // cell again.
        Assert.False(bench.IsBeingRelocated);
    }

    [Theory]
    [InlineData(DeviceKey.F10, true, GameState.RoomPlacement)]  // a handyman closet: the level allows two
    [InlineData(DeviceKey.F1, true, GameState.Idle)]            // a GP: the one allowed stands already
    [InlineData(DeviceKey.F10, false, GameState.Idle)]          // a player's game never answers developer keys
    public void A_developer_key_starts_placing_a_room_when_the_player_may_have_one(DeviceKey key, bool developmentRun, GameState expected)
    {
        WardexSettings.SetDevelopmentRun(developmentRun);
        // The key is held for one frame and released for the next, so it counts as a single press.
        scene.Input.SetKey(key, true);
        scene.Step();
        scene.Input.SetKey(key, false);
        scene.Step();

        Assert.Equal(expected, State);
        // With nothing in hand CurrentRoom is null, which is read as None so that the idle cases
        // fit the same comparison.
        Assert.Equal(expected == GameState.RoomPlacement ? RoomType.HandymanCloset : RoomType.None, Build.CurrentRoom?.RoomType ?? RoomType.None);
    }

    [Fact]
    public void Loading_makes_the_scene_parents_once()
    {
        string[] names = ["Grid", "Walls", "Rooms", "Props", "Patients", "Staff", "Thought bubbles", "Filth"];
        // In the same order as the names, since the loop compares them by index.
        SceneObject?[] parents = [Build.GridParent, Build.WallParent, Build.RoomParent, Build.PropParent, Build.PatientParent,
            Build.StaffParent, Build.ThoughtBubblesParent, Build.FilthParent];
        IReadOnlyList<SceneObject> roots = scene.Game.Host.Scenes.ActiveScene!.Roots;

        for (int i = 0; i < names.Length; i++)
        {
            Assert.Equal(names[i], parents[i]!.Name);
            Assert.Same(parents[i], Assert.Single(roots, r => r.Name == names[i]));
        }
        // Calling it again keeps the existing parent and adds no second root of that name.
        Build.CreateGameObjectParents();
        Assert.Same(parents[0], Build.GridParent);
        Assert.Single(scene.Game.Host.Scenes.ActiveScene!.Roots, r => r.Name == "Grid");
    }
}
