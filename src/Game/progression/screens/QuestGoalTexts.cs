/// <summary>
/// The title and progress text of a quest as the list shows them, from what the quest and its first goal
/// expose: the quest's name as the title (its description when it has no name, the first goal's kind in
/// words when it has neither), the first goal's progress string as the progress.
/// </summary>
public static class QuestGoalTexts
{
    public static string Title(Quest quest)
    {
        if (quest.Name.Length > 0)
            return quest.Name;
        if (quest.Description.Length > 0)
            return quest.Description;
        return quest.QuestGoals is { Count: > 0 } goals ? Words(goals[0].GoalType.ToString()) : "";
    }

    // "ReplaceDoctor" reads "Replace doctor".
    static string Words(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 8);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
                text.Append(' ').Append(char.ToLowerInvariant(name[i]));
            else
                text.Append(name[i]);
        }
        return text.ToString();
    }

    public static string Progress(Quest quest) =>
        quest.QuestGoals is { Count: > 0 } goals ? goals[0].GetGoalProgressString() : "";
}
