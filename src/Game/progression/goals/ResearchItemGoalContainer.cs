/*
 * Carries a research goal to and from JSON: one constructor copies a live goal's values, and
 * CreateGoal makes an empty goal that InitGoal fills.
 */
using Newtonsoft.Json;

/// <summary>The record of a research goal, with its recipe.</summary>
public sealed class ResearchItemGoalContainer : QuestGoalContainer
{
    public ResearchItemGoalContainer() { }

    public ResearchItemGoalContainer(ResearchItemQuestGoal goal)
        : base(goal)
    {
        ResearchType = goal.ResearchType;
    }

    [JsonProperty("research_type")]
    public ResearchCraftType ResearchType;

    public override QuestGoal CreateGoal() => Filled(new ResearchItemQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        // Fails for null as well, so only a research goal is given the recipe.
        if (goal is ResearchItemQuestGoal own)
        {
            own.ResearchType = ResearchType;
        }
    }
}
