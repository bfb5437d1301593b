using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The research tree (17 entries, one research counting down, its info panel open) and the production shop's
/// six production cells (two orders counting down) open over the hospital's interface, one fixed step per
/// call. The countdowns make their texts once a shown second, so after warm-up a step should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ResearchScreenBenchmarks
{
    const string SceneName = "research bench";
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        host = new HeadlessHost(frameDelta: 1 / 64.0, utcStart: new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        GameApp.Configure(host.Host);
        Time.FixedDeltaTime = 1 / 64f;
        host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        host.Host.Scenes.Register(SceneName, scene => UIController.BuildHospitalInterface(scene));
        host.Host.Scenes.LoadScene(SceneName);
        GameStateManager.IsLoadingSavingHospital = false;
        LocalizationManager.LoadLanguage(LanguageType.English);
        host.Step();

        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Level = 15;
        player.Money = 50000;
        player.PremiumMoney = 120;
        Warehouse.PlayerWarehouse = new Warehouse();
        ResearchCraftManager research = ResearchCraftManager.Instance;
        research.Init();
        research.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 1);
        if (!research.TryToBeginResearch(ResearchCraftType.Research_VitaminComplex, false))
            throw new InvalidOperationException("the vitamin complex research was refused");
        research.ResearchSlot.InitTimer(TimeManager.Now.AddSeconds(3600));
        WarehouseProductionComponent production = Warehouse.PlayerWarehouse.Production;
        if (!production.TryToProduce(WarehouseItemType.Booster_Vitamins) || !production.TryToProduce(WarehouseItemType.Booster_BloodBag))
            throw new InvalidOperationException("the two orders were refused");

        WarehouseShopUIController.Instance!.ToggleVisibility(true);
        WarehouseShopUIController.Instance.ShowProduction();
        ResearchUIController screen = ResearchUIController.Instance!;
        screen.ToggleVisibility(true);
        screen.ResearchTreeItemClicked(ResearchCraftType.Research_VitaminComplex);
        // Past the first texts and tweens: four seconds of steps.
        host.Step(256);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>One headless frame: a fixed step of the tree, the info panel and the production cells, then update and layout.</summary>
    [Benchmark]
    public void Step() => host.Step();
}
