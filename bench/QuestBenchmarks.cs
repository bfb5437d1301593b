using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The quest book's poll: whether each of 40 active quests can be claimed, asked of the largest hospital the
/// bench grid holds (every block open, up to 150 rooms and 2000 props; the setup prints what fitted). The
/// quest screen asks this every 2 seconds even while closed, so a sweep should stay well under half a millisecond.
/// </summary>
[MemoryDiagnoser]
public class QuestBenchmarks
{
    HeadlessHost host = null!;
    readonly List<Quest> quests = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 0.25);
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 4000))
            throw new InvalidOperationException("the hospital did not load");
        LargeHospital.Fill(150, 2000, LargeHospital.MixedProps);
        var manager = QuestManager.Instance;
        // The starting book (tutorial, main, achievements, daily) topped up with quests of the side chains.
        foreach (var chain in new[] { QuestChainType.GeneralProps, QuestChainType.GeneralTreatPatients, QuestChainType.GeneralResearchRecipes, QuestChainType.GeneralProduceCures })
            for (int i = 0; manager.ActiveQuests.Count < 40 && i < 5; i++)
                manager.AddActiveQuest(QuestManager.NewQuest(chain, i), true);
        quests.AddRange(manager.ActiveQuests);
        Console.WriteLine($"{quests.Count} quests over {RoomManager.Instance.PlacedRooms.Count} rooms, {PropManager.Instance.PlacedProps.Count} props, {BlockManager.Instance.GetOpenedBlocks().Count} open blocks");
    }

    [Benchmark]
    public int CanCompleteSweep()
    {
        int completable = 0;
        foreach (var quest in quests)
            if (quest.CanComplete())
                completable++;
        return completable;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }
}
