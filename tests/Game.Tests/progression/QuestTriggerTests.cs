/// <summary>Which chains the triggers start, in what order, and when they stay quiet.</summary>
[Collection("Game")]
public sealed class QuestTriggerTests : IDisposable
{
    readonly GameTestHost host = new();

    static QuestManager Quests => QuestManager.Instance;

    public QuestTriggerTests()
    {
        // Level 3 lies below the levels 7 and 12 used by the tests, so no level trigger is due
        // until a test raises it.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Dr Quill", 0, 0, 0, 0, "1", "1", null, "d", false, false) { Level = 3 };
        host.Headless.Host.Scenes.Register(SceneController.GameSceneName, _ => { });
        host.Headless.Host.Scenes.LoadScene(SceneController.GameSceneName);
        // The scene has to be current before triggers may run, so a step follows the load request.
        // The loading flag is cleared last, because triggers stay quiet while it is set.
        host.Step();
        GameStateManager.IsLoadingSavingHospital = false;
    }

    public void Dispose() => host.Dispose();

    List<QuestChainType> Started(int from) => Quests.ActiveQuests.Skip(from).Select(q => q.ChainType).ToList();

    /// <summary>
    /// Adds the quest first, so that it is active when claimed. The claim also starts the next
    /// quest of its chain, which is why callers filter out or expect another GeneralMain entry.
    /// </summary>
    void Claim(QuestChainType chain, int index)
    {
        var quest = QuestManager.NewQuest(chain, index)!;
        Quests.AddActiveQuest(quest, true);
        Quests.QuestCompleted(quest);
    }

    [Fact]
    public void Finishing_the_receptions_quest_starts_three_chains_in_order_and_a_later_level_adds_none()
    {
        Claim(QuestChainType.GeneralMain, 6);
        int before = Quests.ActiveQuests.Count(q => q.ChainType != QuestChainType.GeneralMain);
        Assert.Equal([QuestChainType.TutorialAmbulance, QuestChainType.GeneralProduceCures, QuestChainType.GeneralTreatPatients],
            Quests.ActiveQuests.Where(q => q.ChainType != QuestChainType.GeneralMain).Select(q => q.ChainType));
        PlayerProfile.CurrentPlayer.PlayerLeveledUp(6, 7);
        Assert.Equal(before, Quests.ActiveQuests.Count(q => q.ChainType != QuestChainType.GeneralMain));
    }

    [Fact]
    public void Reaching_level_seven_first_starts_the_ambulance_tutorial_at_the_level_up()
    {
        // The level is set by hand before the call, so the check it prompts already sees level 7.
        PlayerProfile.CurrentPlayer.Level = 7;
        PlayerProfile.CurrentPlayer.PlayerLeveledUp(6, 7);
        Assert.Equal([QuestChainType.TutorialAmbulance], Started(0));
        Claim(QuestChainType.GeneralMain, 6);
        // The ambulance tutorial is already active and is not added twice. The next main quest
        // comes ahead of the two chains started by the trigger.
        Assert.Equal([QuestChainType.TutorialAmbulance, QuestChainType.GeneralMain, QuestChainType.GeneralProduceCures, QuestChainType.GeneralTreatPatients], Started(0));
    }

    [Fact]
    public void The_research_tutorial_starts_at_level_twelve_and_its_claim_starts_the_recipes_chain()
    {
        PlayerProfile.CurrentPlayer.Level = 12;
        PlayerProfile.CurrentPlayer.PlayerLeveledUp(11, 12);
        // Jumping straight to 12 also catches up on the level 7 trigger, and the lower one comes
        // first.
        Assert.Equal([QuestChainType.TutorialAmbulance, QuestChainType.TutorialResearch], Started(0));
        // Meets the tutorial's goal, so the quest can be claimed; that claim, not the level,
        // starts the recipes chain.
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
        var research = Quests.ActiveQuests.Single(q => q.ChainType == QuestChainType.TutorialResearch);
        Assert.True(research.CanComplete());
        Quests.QuestCompleted(research);
        Assert.Contains(QuestChainType.GeneralResearchRecipes, Started(0));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Nothing_starts_while_loading_or_saving_or_outside_the_game_scene(bool loading, bool inGame)
    {
        // Level 20 is past both thresholds, so only the loading flag or the scene can be what
        // keeps the lists empty.
        PlayerProfile.CurrentPlayer.Level = 20;
        GameStateManager.IsLoadingSavingHospital = loading;
        if (!inGame)
        {
            host.Headless.Host.Scenes.Register("other", _ => { });
            host.Headless.Host.Scenes.LoadScene("other");
            host.Step();
        }
        QuestTrigger.CheckQuestTriggers();
        Assert.Empty(Quests.ActiveQuests);
        // The triggers must not be marked either, or they would be lost once play resumes.
        Assert.Empty(Quests.CompletedQuestTriggers);
    }

    [Fact]
    public void A_chain_already_active_is_only_marked()
    {
        // The chain is added by hand while the level is still 3, so its trigger has not run yet.
        // At level 7 the check must record the trigger without adding a second copy of the quest.
        Quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.TutorialAmbulance, 0), true);
        PlayerProfile.CurrentPlayer.Level = 7;
        QuestTrigger.CheckQuestTriggers();
        Assert.Single(Quests.ActiveQuests);
        Assert.Contains(QuestChainType.TutorialAmbulance, Quests.CompletedQuestTriggers);
    }
}
