/// <summary>Quests kept as their records: how a saved chain and index read, and the daily set.</summary>
[Collection("Game")]
public sealed class QuestRecordTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A chain may be a number or a name in any case, and an index may be a number or digits in
    /// text. An index that is no number, such as "first", reads as 0.
    /// </summary>
    [Theory]
    [InlineData("""["GeneralMain","3"]""", QuestChainType.GeneralMain, 3)]
    [InlineData("""[201,3]""", QuestChainType.GeneralMain, 3)]
    [InlineData("""["dailygiveitems",2]""", QuestChainType.DailyGiveItems, 2)]
    [InlineData("""[101,"first"]""", QuestChainType.DailyCurePatients, 0)]
    public void A_saved_chain_reads_from_a_name_or_a_number(string chainDef, QuestChainType chain, int index)
    {
        var quest = DataContainer.ContainerFromJson<QuestContainer>("{\"q_def\":" + chainDef + "}");
        Assert.True(quest.TryGetChainDef(out var readChain, out int readIndex, out _));
        Assert.Equal((chain, index), (readChain, readIndex));
    }

    /// <summary>
    /// A missing index or an unknown number is dropped silently; only an unknown name also gives a
    /// problem text to report.
    /// </summary>
    [Theory]
    [InlineData("""[201]""", false)]
    [InlineData("""[0,1]""", false)]
    [InlineData("""[999,1]""", false)]
    [InlineData("""["Nonsense",1]""", true)]
    public void A_saved_chain_that_names_nothing_is_dropped(string chainDef, bool reported)
    {
        var quest = DataContainer.ContainerFromJson<QuestContainer>("{\"q_def\":" + chainDef + "}");
        Assert.False(quest.TryGetChainDef(out _, out _, out var problem));
        Assert.Equal(reported, problem != null);
    }

    /// <summary>
    /// One minute before eight the timer ends the same day. At eight sharp it ends the next day, so
    /// a new timer never starts already run out.
    /// </summary>
    [Theory]
    [InlineData(7, 59, 0)]
    [InlineData(8, 0, 1)]
    public void The_daily_set_renews_at_eight_on_the_game_clock(int hour, int minute, int days)
    {
        var now = new DateTime(2026, 3, 1, hour, minute, 0, DateTimeKind.Utc);
        // The clock is set first because the timer works out its end time from it.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(now));
        QuestManager.Instance.InitDailyQuestTimer();
        Assert.Equal(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc).AddDays(days), QuestManager.Instance.DailyQuestTimer!.EndTime);
    }

    [Fact]
    public void A_run_out_daily_timer_replaces_the_daily_quests_on_the_next_step()
    {
        GameStateManager.ResetGameFlags();
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        var quests = QuestManager.Instance;
        // Sets up one quest that must stay, one claimed daily that must go, and a raised challenge
        // flag, so the step has something to keep and something to clear.
        quests.AddActiveQuest(QuestManager.NewQuest(QuestChainType.GeneralMain, 0), true);
        quests.MarkQuestCompleted(QuestManager.NewQuest(QuestChainType.DailyIncreaseRep, 1)!);
        quests.DailyChallengeClaimed = true;
        // One second in the past makes the timer count as finished at the next UpdateStep.
        quests.SetDailyQuestTimer(TimeManager.Now.AddSeconds(-1));

        quests.UpdateStep();

        // The main quest is kept and nine dailies are added: 1 + 9 = 10.
        Assert.Equal(10, quests.ActiveQuests.Count);
        // The same chain and index moves from completed back to active, so the player can earn it
        // again.
        Assert.True(quests.IsQuestActive(QuestChainType.DailyIncreaseRep, 1));
        Assert.False(quests.IsQuestCompleted(QuestChainType.DailyIncreaseRep, 1));
        Assert.False(quests.DailyChallengeClaimed);
        Assert.False(quests.DailyQuestTimer!.HasFinished);
    }
}
