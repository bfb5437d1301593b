/*
 * Feeds the quest screen's scrolling list: Load replaces the quests and reloads the view, and
 * RefreshCellViewData binds a cell to the quest at its index.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The scrolling list of the quest screen: one cell per quest, rebuilt on every refresh.</summary>
public sealed class QuestListController : EnhancedListController
{
    bool started;

    public QuestUIController? Screen { get; set; }

    protected override void StartList()
    {
        // Load also calls StartList, so the base setup must run just once.
        if (started)
            return;
        started = true;
        base.StartList();
    }

    public void Load(IReadOnlyList<Quest> quests)
    {
        StartList();
        if (Data == null || ScrollView == null)
            return;
        Data.Clear();
        foreach (Quest quest in quests)
            Data.Add(quest);
        ScrollView.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is QuestListItem cell && Data?[dataIndex] is Quest quest)
        {
            // Set before the quest, so the cell's buttons have a screen to report to.
            cell.Screen = Screen;
            cell.Refresh(quest);
        }
    }
}
