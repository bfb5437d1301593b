/*
 * Checks the money side of a room: paying for upgrades, the level rows, the store limit,
 * breakdowns and income per treatment. Tests open a GP through OpenRoom, drive its own methods and
 * mostly compare the result with the RoomDefinition rows. The constructor makes the player rich
 * enough for a first upgrade, and a test that needs a poorer one overrides that. League and beauty
 * rules are static hooks, so Dispose clears them before the base class cleans up.
 */
using Wardex.Platform;

/// <summary>Room levels, condition and income: what the player pays, what each level row changes, breakdowns.</summary>
[Collection("Game")]
public sealed class RoomEconomyTests : RoomTestBase
{
    public RoomEconomyTests()
    {
        Player.Level = 10;
        Player.Money = 100000;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 20);
    }

    public override void Dispose()
    {
        // Both hooks are static and outlive this object; left set, they would change the store or
        // the income that later tests read.
        RoomServices.League = null;
        AestheticsNeedManager.ReputationExpectsBeauty = null;
        base.Dispose();
    }

    [Fact]
    public void An_upgrade_takes_coins_and_blueprints_runs_its_timer_and_applies_one_row()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        var row = RoomDefinition.GetNextRoomLevel(RoomType.GP, 0)!;
        Assert.True(gp.CanBeUpgraded());

        Assert.True(gp.Upgrade(true));
        Assert.Equal(100000 - row.UpgradeCost, Player.Money);
        Assert.Equal(20 - row.BlueprintCost, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.True(gp.IsBeingUpgraded);
        Assert.Equal(RoomManager.Instance.GetRoomUpgradeTime(0), gp.UpgradeTimer!.Duration, 3);
        // A second call while the timer runs is refused.
        Assert.False(gp.Upgrade(true));

        // This wait ends one second short of the timer and the next passes it by one, so the level
        // must change between the two. UpdateStep is called by hand after each wait to let the
        // room look at its timer.
        Wait(RoomManager.Instance.GetRoomUpgradeTime(0) - 1);
        gp.UpdateStep(0.25f);
        Assert.True(gp.IsBeingUpgraded);
        Wait(2);
        gp.UpdateStep(0.25f);
        Assert.False(gp.IsBeingUpgraded);
        Assert.Equal(1, gp.Level);
        // TimeReduction is added, so a row that shortens the treatment holds a negative number:
        // the first GP row turns 25 s into 25 + (-2) = 23 s.
        Assert.Equal(RoomDefinition.GetRoomTreatmentSpeed(RoomType.GP) + row.TimeReduction, gp.BaseTreatmentTime);
        Assert.Equal(RoomDefinition.GetRoomMaxStoredMoney(RoomType.GP) + row.StorageIncrease, gp.MaxStoredMoney);
        Assert.Equal(gp.GetUpgradeExpReward(row), (int)(row.UpgradeCost * WardexSettings.RoomUpgradeExpReward));
    }

    [Theory]
    [InlineData(3, 20, 100000)]   // player level too low for the first row
    [InlineData(10, 0, 100000)]   // no blueprints
    [InlineData(10, 20, 10)]      // too few coins
    public void An_upgrade_that_is_not_allowed_or_not_affordable_takes_nothing(int playerLevel, int blueprints, long coins)
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Player.Level = playerLevel;
        Player.Money = coins;
        // Takes out the constructor's 20 blueprints first, so that the stock is exactly the case's
        // number.
        Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, 20);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, blueprints);

        Assert.False(gp.Upgrade(true));
        Assert.False(gp.IsBeingUpgraded);
        // Both stocks are checked because a shortage of one must not cost the other: the last case
        // has its blueprints but only 10 coins.
        Assert.Equal(coins, Player.Money);
        Assert.Equal(blueprints, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
    }

    [Fact]
    public void At_the_top_level_the_cost_is_out_of_reach_and_one_more_level_only_warns()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        int max = RoomDefinition.GetRoomMaxLevel(RoomType.GP);
        // FinishUpgrade is called directly, with no Upgrade or timer before it, and moves the room
        // up one level per pass.
        for (int i = 0; i < max; i++)
            gp.FinishUpgrade();
        Assert.True(gp.IsMaxLevel());
        // With no next row the cost is int.MaxValue, far above the player's 100000 coins.
        Assert.Equal(int.MaxValue, gp.GetUpgradeCost());
        Assert.False(gp.CanAffordUpgrade());
        int income = gp.BaseTreatmentIncome;

        gp.UpgradeItemOneLevel();
        Assert.Equal(max, gp.Level);
        Assert.Equal(income, gp.BaseTreatmentIncome);
        Assert.True(WasLogged(LogLevel.Warning, "Couldn't find next level for room GP at level " + max));
    }

    [Fact]
    public void The_league_bonus_is_added_on_top_of_the_store_and_never_baked_into_it()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        // Set after the room was opened, so the bonus has to be worked out when MaxStoredMoney is
        // read.
        RoomServices.League = new FixedLeague(0.1f, 0);
        int baseStore = RoomDefinition.GetRoomMaxStoredMoney(RoomType.GP);
        Assert.Equal(baseStore + baseStore / 10, gp.MaxStoredMoney);

        var row = RoomDefinition.GetNextRoomLevel(RoomType.GP, 0)!;
        gp.FinishUpgrade();
        // The first row takes the store from 100 to 150, and 10% on top gives 165. Had the earlier
        // bonus been baked in, it would be 110 + 50 = 160 and then 176.
        int grown = baseStore + row.StorageIncrease;
        Assert.Equal(grown + (int)MathF.Floor(grown * 0.1f), gp.MaxStoredMoney);
    }

    [Fact]
    public void A_room_set_down_at_a_level_gets_its_rows_again_once_however_often_it_is_placed()
    {
        var (upgraded, _) = OpenRoom(RoomType.GP);
        upgraded.FinishUpgrade();
        upgraded.FinishUpgrade();
        upgraded.FinishUpgrade();

        // A GP starts at 15 coins, 25 s and a store of 100; its first three rows add 0/5/5 coins, 50/0/50 of
        // store and take 2/2/0 s off, so at level 3 it earns 25 coins in 21 s and stores 200.
        var level3 = (Income: 25, Time: 21f, Store: 200);
        Assert.Equal(level3, (upgraded.BaseTreatmentIncome, upgraded.BaseTreatmentTime, upgraded.MaxStoredMoney));

        var loaded = Rooms.CreateRoom(RoomType.GP, Cell(3, 2), ItemRotation.UP, 77, 3);
        Assert.Equal(level3, (loaded.BaseTreatmentIncome, loaded.BaseTreatmentTime, loaded.MaxStoredMoney));
        // Placing the room must not apply the rows a second time, which would give 35 coins, 17 s
        // and a store of 300.
        loaded.FinishRoomPlacement();
        Assert.Equal(level3, (loaded.BaseTreatmentIncome, loaded.BaseTreatmentTime, loaded.MaxStoredMoney));
    }

    [Fact]
    public void A_broken_down_room_stays_broken_until_it_is_fixed()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        gp.RoomCondition = 0;
        Assert.True(gp.IsBrokenDown);
        // Setting zero again must not toggle the breakdown off, and -5 below is held at 0.
        gp.RoomCondition = 0;
        Assert.True(gp.IsBrokenDown);
        gp.RoomCondition = -5;
        Assert.True(gp.IsBrokenDown);
        Assert.Equal(0, gp.RoomCondition);

        gp.RoomFixed();
        Assert.False(gp.IsBrokenDown);
        Assert.Equal(WardexSettings.MaxRoomCondition, gp.RoomCondition);
        gp.RoomCondition = 500;
        Assert.Equal(WardexSettings.MaxRoomCondition, gp.RoomCondition);
    }

    [Fact]
    public void The_beauty_level_raises_the_income_per_treatment_cut_to_whole_coins()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        int income = RoomDefinition.GetRoomTreatmentCost(RoomType.GP);
        Assert.Equal(income, gp.GetTotalIncomePerTreatment());

        AestheticsNeedManager.ReputationExpectsBeauty = _ => true;
        Player.Reputation = 300;
        int expected = AestheticsNeedManager.Instance.GetExpectedBaselineBeautyValue();
        // Three times the expected beauty lifts the hospital to a quality level that carries an
        // income bonus.
        AestheticsNeedManager.Instance.HospitalBeautyValue = expected * 3;
        var level = AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevel()!;
        Assert.Equal((int)(income + income * level.TreatmentIncomeBonus), gp.GetTotalIncomePerTreatment());
        // Guards against a bonus lost in the cut to whole coins: 5% on 15 coins would be 15.75,
        // cut back to 15.
        Assert.True(gp.GetTotalIncomePerTreatment() > income);
    }
}
