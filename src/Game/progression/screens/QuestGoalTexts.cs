/// <summary>
/// The title and progress text of a quest as the list shows them, from what the quest and its first goal
/// expose: the quest's name as the title (its description when it has no name), the first goal's progress
/// string as the progress.
/// </summary>
public static class QuestGoalTexts
{
    public static string Title(Quest quest) => quest.Name.Length > 0 ? quest.Name : quest.Description;

    public static string Progress(Quest quest) =>
        quest.QuestGoals is { Count: > 0 } goals ? goals[0].GetGoalProgressString() : "";
}
