using System.Globalization;
using Newtonsoft.Json;

/// <summary>
/// The saved form of one quest: its chain and place in the chain ("q_def"), and the progress of its goals when
/// that is not worked out from the hospital itself.
/// </summary>
public sealed class QuestContainer : DataContainer
{
    /// <summary>The chain (a number, or a name in any letter case) and the index in the chain.</summary>
    [JsonProperty("q_def")]
    public List<object?>? ChainDef;

    [JsonProperty("goals", NullValueHandling = NullValueHandling.Ignore)]
    public List<NewQuestGoalContainer?>? NewGoalContainers;

    public QuestContainer() { }

    public QuestContainer(QuestChainType chain, int index)
    {
        ChainDef = [(long)chain, (long)index];
    }

    /// <summary>The record of a quest; with <paramref name="saveExtra"/> its goals' progress too.</summary>
    public QuestContainer(Quest? quest, bool saveExtra)
    {
        if (quest == null)
            return;
        ChainDef = [(long)quest.ChainType, (long)quest.ChainIndex];
        if (!saveExtra)
            return;
        NewGoalContainers = new();
        if (quest.QuestGoals != null)
            foreach (var goal in quest.QuestGoals)
                NewGoalContainers.Add(new NewQuestGoalContainer(goal));
    }

    /// <summary>
    /// The record filled again as a new record of the quest would be, into its own lists and goal records; for a
    /// save that keeps its records from one save to the next. The chain and index stay in the boxes they were
    /// kept in while they do not change.
    /// </summary>
    public QuestContainer Refill(Quest quest, bool saveExtra)
    {
        var chainDef = ChainDef = RecordLists.Emptied(ChainDef);
        chainDef.Add(Boxed(keptChain, (long)quest.ChainType, out keptChain));
        chainDef.Add(Boxed(keptIndex, (long)quest.ChainIndex, out keptIndex));
        if (!saveExtra)
        {
            NewGoalContainers = null;
            return this;
        }
        var goals = NewGoalContainers = RecordLists.Emptied(keptGoals);
        keptGoals = goals;
        if (quest.QuestGoals != null)
            for (int i = 0; i < quest.QuestGoals.Count; i++)
            {
                var goal = quest.QuestGoals[i];
                if (i < keptGoalRecords.Count)
                {
                    goals.Add(keptGoalRecords[i].Refill(goal));
                }
                else
                {
                    var record = new NewQuestGoalContainer(goal);
                    keptGoalRecords.Add(record);
                    goals.Add(record);
                }
            }
        return this;
    }

    // The boxes and lists of a record kept from one save to the next (the text reads the boxes, so a box is
    // never changed, only replaced).
    [JsonIgnore]
    object? keptChain;

    [JsonIgnore]
    object? keptIndex;

    [JsonIgnore]
    List<NewQuestGoalContainer?>? keptGoals;

    [JsonIgnore]
    readonly List<NewQuestGoalContainer> keptGoalRecords = new();

    static object Boxed(object? box, long value, out object? kept)
    {
        kept = box is long held && held == value ? box : value;
        return kept!;
    }

    /// <summary>
    /// The quest the record names, with its goals' saved progress; none when the record names no quest of this
    /// build. A chain that does not parse or an index outside the chain is reported as a loading problem.
    /// </summary>
    public Quest? CreateQuestFromContainer()
    {
        if (!TryGetChainDef(out var chainType, out int index, out var problem))
        {
            if (problem != null)
                RecordChecks.ReportSkipped("quest", problem);
            return null;
        }
        if (QuestChain.GetQuestChain(chainType) is not { } chain)
            return null;
        if (chain.GetQuestDefinition(index) is not { } definition)
        {
            RecordChecks.ReportSkipped("quest", "quest index " + index + " lies outside the chain " + chainType + " of " + chain.GetLength() + " quests");
            return null;
        }
        var quest = new Quest(definition);
        InitQuest(quest);
        return quest;
    }

    /// <summary>
    /// Starts the restored quest and writes back the saved goal progress. Goals without a record at their
    /// position keep the values their start gave them.
    /// </summary>
    public void InitQuest(Quest quest)
    {
        quest.Init();
        if (QuestChainCategory.IsDaily(quest.ChainType))
            quest.InitForDaily();
        if (NewGoalContainers == null || quest.QuestGoals == null)
            return;
        for (int i = 0; i < NewGoalContainers.Count && i < quest.QuestGoals.Count; i++)
            NewGoalContainers[i]?.InitQuestGoal(quest.QuestGoals[i]);
    }

    /// <summary>
    /// The chain and index the record names; false when "q_def" is missing or short, or names no chain of this
    /// build (a chain that does not parse also gives the reason in <paramref name="problem"/>).
    /// </summary>
    public bool TryGetChainDef(out QuestChainType chain, out int index, out string? problem)
    {
        chain = QuestChainType.None;
        index = 0;
        problem = null;
        if (ChainDef == null || ChainDef.Count < 2)
            return false;
        string chainText = Convert.ToString(ChainDef[0], CultureInfo.InvariantCulture) ?? "";
        if (long.TryParse(chainText, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number))
        {
            if (number < int.MinValue || number > int.MaxValue || !EnumUtil.IsDefined<QuestChainType>((int)number))
                return false;
            chain = (QuestChainType)(int)number;
        }
        else
        {
            try
            {
                chain = EnumUtil.ParseEnum<QuestChainType>(chainText);
            }
            catch (ArgumentException)
            {
                problem = "quest chain \"" + chainText + "\" does not exist";
                return false;
            }
        }
        if (chain == QuestChainType.None)
            return false;
        string indexText = Convert.ToString(ChainDef[1], CultureInfo.InvariantCulture) ?? "";
        if (!int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out index))
            index = 0;
        if (index < 0)
        {
            problem = "quest index " + index + " of " + chain + " lies outside the chain";
            return false;
        }
        return true;
    }
}
