/*
 * Shows one quest in a row and passes its taps on to the quest screen. Build creates the row's
 * elements once, and Refresh binds a quest to them, which can happen again with another quest, so
 * each state must be set both ways. The button handlers act on the quest of the last Refresh.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>One quest in the quest list: title, rewards, and its claim button, progress text or completed label.</summary>
public sealed class QuestListItem : ListCellView
{
    public RewardsPanel? Rewards { get; set; }
    public SceneObject? CompleteQuestButton { get; set; }
    public Label? QuestCompletedLabel { get; set; }
    public Label? QuestGoalTitle { get; set; }
    public Label? QuestGoalProgress { get; set; }
    public SceneObject? InfoButton { get; set; }
    public Quest? Quest { get; private set; }

    /// <summary>The screen that a claim and the info button report to.</summary>
    public QuestUIController? Screen { get; set; }

    public void Refresh(Quest quest)
    {
        // Kept for the claim and info handlers, which take no argument.
        Quest = quest;
        Rewards?.RefreshRewardDisplay(quest.Rewards);
        PanelLayout.SetText(QuestGoalTitle, QuestGoalTexts.Title(quest));
        QuestChainCategoryType category = QuestChainCategory.GetQuestChainCategory(quest.ChainType);
        // Daily quests and achievements get no info button, nor does a quest whose description
        // text is empty.
        InfoButton?.SetActive(category != QuestChainCategoryType.Daily && category != QuestChainCategoryType.Achievements
            && LocalizationManager.GetText(quest.DescKey).Length > 0);
        bool completed = QuestManager.Instance.IsQuestCompleted(quest);
        bool claimable = quest.CanComplete();
        // Exactly one of the three is active: a completed quest shows the label, even if
        // CanComplete is also true; otherwise a claimable one shows the button, and the rest show
        // their progress.
        CompleteQuestButton?.SetActive(claimable && !completed);
        QuestGoalProgress?.SceneObject.SetActive(!completed && !claimable);
        QuestCompletedLabel?.SceneObject.SetActive(completed);
        // A completed quest's progress label is hidden, so its old text can stay.
        if (!completed)
            PanelLayout.SetText(QuestGoalProgress, QuestGoalTexts.Progress(quest));
    }

    public void CompleteQuestButtonClicked()
    {
        // The button's state dates from the last Refresh, so the quest is asked again before it is
        // completed.
        if (Quest == null || !Quest.CanComplete())
            return;
        // Completing grants the reward and starts its claim particles, which count it up on the HUD.
        Quest.CompleteQuest();
        // Comes after the completion because the screen rebuilds its list and tab alerts from the
        // quests' new state.
        Screen?.QuestCompleted();
    }

    public void InfoButtonClicked()
    {
        if (Quest != null)
            Screen?.OnQuestInfoButtonClick(Quest);
    }

    /// <summary>
    /// Also the row height given to the list, cast to int there, so keep it a whole number.
    /// </summary>
    public const float Height = 96;

    public static QuestListItem Build(UIElement holder, float width)
    {
        SceneObject o = holder.SceneObject;
        holder.SetSize(width, Height);
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        back.RaycastTarget = false;
        var cell = o.AddComponent<QuestListItem>();
        // The goal over its rewards at the left; at the right the info button and, beside it, whichever of the
        // progress, the claim button and "completed" applies, centred on the row.
        SceneObject goal = UIStack.Column(o, "QuestGoal", new Vector2(16, 8), new Vector2(width - 330, 80), 4).SceneObject;
        // With the quest screen's width of 928 the goal column is 598 wide and ends at 614, clear
        // of the status row that starts at 638.
        cell.QuestGoalTitle = PanelLayout.Text(goal, "QuestGoalTitle", Vector2.Zero, new Vector2(width - 330, 34), 22, bold: true);
        cell.Rewards = RewardsPanel.Build(goal, "QuestRewards", Vector2.Zero, 3);
        // The width of 270 is the info button's 44, the spacing of 16 and the state column's 210.
        SceneObject status = UIStack.Row(o, "QuestStatus", new Vector2(width - 290, 20), new Vector2(270, 56), 16, Alignment.MiddleLeft).SceneObject;
        (Button info, _) = PanelLayout.Button(status, "QuestInfoButton", "i", PanelLayout.DiamondButtonColour, Vector2.Zero, new Vector2(44, 44), cell.InfoButtonClicked);
        UIStack.KeepPlace(info);
        // Progress, completed label and claim button share this column; as Refresh leaves one
        // active, its height of 56 only has to fit the tallest, the button.
        UIElement state = UIStack.Column(status, "QuestState", Vector2.Zero, new Vector2(210, 56), 0);
        state.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = Alignment.MiddleCenter;
        cell.QuestGoalProgress = PanelLayout.Text(state.SceneObject, "QuestGoalProgress", Vector2.Zero, new Vector2(210, 40), 24, Alignment.MiddleCenter, bold: true);
        cell.QuestCompletedLabel = PanelLayout.Text(state.SceneObject, "QuestCompletedLabel", Vector2.Zero, new Vector2(210, 40), 22, Alignment.MiddleCenter, bold: true);
        cell.QuestCompletedLabel.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsCompletedText;
        (Button claim, Label caption) = PanelLayout.Button(state.SceneObject, "ClaimQuestButton", "", PanelLayout.ButtonColour, Vector2.Zero, new Vector2(210, 56), cell.CompleteQuestButtonClicked);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimrewardsText;
        cell.CompleteQuestButton = claim.SceneObject;
        cell.InfoButton = info.SceneObject;
        return cell;
    }
}
