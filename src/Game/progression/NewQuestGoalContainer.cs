using Newtonsoft.Json;

/// <summary>The saved progress of one quest goal: [start, current value, target].</summary>
public sealed class NewQuestGoalContainer : DataContainer
{
    [JsonProperty("g_values")]
    public int[]? GoalData;

    public NewQuestGoalContainer() { }

    public NewQuestGoalContainer(QuestGoal goal)
    {
        GoalData = [goal.Start, goal.CurrentValue, goal.TargetGoal];
    }

    /// <summary>The record filled again from the goal, into its own array.</summary>
    public NewQuestGoalContainer Refill(QuestGoal goal)
    {
        if (GoalData is { Length: 3 } data)
        {
            data[0] = goal.Start;
            data[1] = goal.CurrentValue;
            data[2] = goal.TargetGoal;
        }
        else
        {
            GoalData = [goal.Start, goal.CurrentValue, goal.TargetGoal];
        }
        return this;
    }

    /// <summary>
    /// Writes the three values back; a record with fewer than three leaves the goal as it is. Progress is counted
    /// up from 0, so a negative one is taken as 0, with a report; counting on past the target is kept, as a goal
    /// reached but not yet handed in goes on counting.
    /// </summary>
    public void InitQuestGoal(QuestGoal? goal)
    {
        if (goal == null || GoalData == null || GoalData.Length <= 2)
            return;
        goal.Start = GoalData[0];
        goal.CurrentValue = GoalData[1] = RecordChecks.Held("quest goal", "progress", GoalData[1], 0, int.MaxValue);
        goal.TargetGoal = GoalData[2];
    }
}
