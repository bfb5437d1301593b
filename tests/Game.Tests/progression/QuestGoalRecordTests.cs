/// <summary>A quest goal's saved progress: [start, current value, target] under "g_values", put back by position.</summary>
[Collection("Game")]
public sealed class QuestGoalRecordTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The definition's own target of 6 is overwritten, so the three saved values can be chosen
    /// freely and told apart.
    /// </summary>
    static QuestGoal Goal(int start, int current, int target)
    {
        var goal = new SendItemPackageQuestGoal(new SendItemPackageGoalDefinition(WarehouseItemType.NONE, 6));
        goal.Start = start;
        goal.CurrentValue = current;
        goal.TargetGoal = target;
        return goal;
    }

    static (int, int, int) Values(QuestGoal goal) => (goal.Start, goal.CurrentValue, goal.TargetGoal);

    [Fact]
    public void A_goal_survives_its_record_as_start_current_and_target()
    {
        string json = new NewQuestGoalContainer(Goal(2, 5, 10)).ToJson();
        // The values have no names in the JSON, so their order is the format: changing it would
        // mix up existing records.
        Assert.Contains("\"g_values\":[2,5,10]", json);

        // Starts with three values that all differ from the record, so each one has to come from
        // the JSON.
        QuestGoal fresh = Goal(0, 0, 6);
        DataContainer.ContainerFromJson<NewQuestGoalContainer>(json).InitQuestGoal(fresh);
        Assert.Equal((2, 5, 10), Values(fresh));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"g_values":null}""")]
    [InlineData("""{"g_values":[2,5]}""")]
    public void A_record_without_three_values_leaves_the_goal(string json)
    {
        // With the key missing, null or too short nothing is restored. The two values in [2,5]
        // must not be applied in part.
        QuestGoal goal = Goal(1, 3, 6);
        DataContainer.ContainerFromJson<NewQuestGoalContainer>(json).InitQuestGoal(goal);
        // A missing goal is accepted without an exception.
        new NewQuestGoalContainer().InitQuestGoal(null);
        Assert.Equal((1, 3, 6), Values(goal));
    }

    [Fact]
    public void A_quest_of_three_goals_with_two_records_restores_the_first_two()
    {
        var definition = new SendItemPackageGoalDefinition(WarehouseItemType.NONE, 6);
        var quest = new Quest(new QuestDefinition([definition, definition, definition], "", ""));
        var record = new QuestContainer
        {
            NewGoalContainers = [new NewQuestGoalContainer(Goal(1, 2, 3)), new NewQuestGoalContainer(Goal(4, 5, 7))],
        };

        // Records are matched to goals by position, and the shorter list sets the limit.
        record.InitQuest(quest);

        Assert.Equal((1, 2, 3), Values(quest.QuestGoals![0]));
        Assert.Equal((4, 5, 7), Values(quest.QuestGoals[1]));
        // The third goal has no record and keeps the target from its definition.
        Assert.Equal(6, quest.QuestGoals[2].TargetGoal);
    }
}
