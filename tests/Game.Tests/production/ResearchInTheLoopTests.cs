using Wardex.Platform;

/// <summary>Research and timed boosters in a running game: the loop's fixed step ends them on the step their time is up.</summary>
[Collection("Game")]
public sealed class ResearchInTheLoopTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public ResearchInTheLoopTests()
    {
        RecordingCommMethod.Install();
        game.StartInHospital();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_research_started_in_the_game_finishes_on_the_fixed_step_its_time_is_up()
    {
        var player = PlayerProfile.CurrentPlayer;
        player.Level = 12;
        player.Money = 1000;
        var crafting = ResearchCraftManager.Instance;
        var shown = new List<ResearchCraftType>();
        crafting.ResearchFinishedOnScreen += shown.Add;
        Assert.True(crafting.TryToBeginResearch(ResearchCraftType.Research_BoosterTea, priceCheck: true));
        game.Step(479);   // 119.75 s
        Assert.True(crafting.IsResearchUnderway());
        game.Step(1);
        Assert.False(crafting.IsResearchUnderway());
        Assert.True(crafting.IsRecipeDiscovered(ResearchCraftType.Research_BoosterTea));
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Craft_BoosterTea));
        Assert.Equal([ResearchCraftType.Research_BoosterTea], shown);   // the interface is up: the research screen is told
    }

    [Fact]
    public void A_running_caffeine_extract_is_ended_by_the_loop_and_the_rooms_read_the_hospitals_effects()
    {
        var effects = HospitalGlobalEffects.Instance;
        Assert.Same(effects, RoomServices.GlobalBoosts);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Craft_CaffeineExtract, 1);
        var slot = effects.TimedBoosterSlots.BoosterSlots[0];
        slot.EquipItem(WarehouseItemType.Craft_CaffeineExtract);
        Assert.True(slot.ActivateItem());
        // Most of the hour passes at once; the last quarter seconds run through the loop.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(slot.BoosterTimer!.EndTime) - 0.5);
        game.Step(1);
        Assert.True(effects.StaffEnergyLossBlocked);
        game.Step(1);
        game.Step(1);
        Assert.False(effects.StaffEnergyLossBlocked);
        Assert.False(slot.HasEquipment());
    }
}
