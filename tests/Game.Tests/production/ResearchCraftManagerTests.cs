[Collection("Game")]
public sealed class ResearchCraftManagerTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_finished_research_discovers_the_recipe_with_one_remedy_then_raises_its_level()
    {
        GameStateManager.ResetGameFlags();
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        var crafting = ResearchCraftManager.Instance;
        crafting.StartResearch(ResearchCraftType.Research_REMBoost, TimeManager.Now.AddSeconds(10));
        crafting.UpdateStep();
        Assert.True(crafting.IsResearchUnderway());

        crafting.StartResearch(ResearchCraftType.Research_REMBoost, TimeManager.Now.AddSeconds(-1));
        crafting.UpdateStep();
        Assert.Equal(0, crafting.DiscoveredRecipes[ResearchCraftType.Research_REMBoost]);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Craft_REMBooster));
        Assert.False(crafting.IsResearchUnderway());

        crafting.StartResearch(ResearchCraftType.Research_REMBoost, TimeManager.Now.AddSeconds(-1));
        crafting.UpdateStep();
        Assert.Equal(1, crafting.DiscoveredRecipes[ResearchCraftType.Research_REMBoost]);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Craft_REMBooster));
    }
}
