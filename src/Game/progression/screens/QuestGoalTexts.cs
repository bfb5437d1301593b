/// <summary>
/// The title and progress text of a quest as the list shows them: the quest's name as the title, else its
/// first goal's own title, else its description; the first goal's progress string as the progress.
/// </summary>
public static class QuestGoalTexts
{
    public static string Title(Quest quest)
    {
        if (quest.Name.Length > 0)
            return quest.Name;
        if (quest.QuestGoals is { Count: > 0 } goals && goals[0].GetGoalTitle() is { Length: > 0 } title)
            return title;
        return quest.Description;
    }

    public static string Progress(Quest quest) =>
        quest.QuestGoals is { Count: > 0 } goals ? goals[0].GetGoalProgressString() : "";
}
