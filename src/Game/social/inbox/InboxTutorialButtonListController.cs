/// <summary>The help tab's list of topics: every topic the player has unlocked, in topic order.</summary>
public sealed class InboxTutorialButtonListController : SelectableListController
{
    public void RefreshList()
    {
        RefreshData();
        ReloadKeepingScroll();
    }

    public void RefreshData()
    {
        List<object> rows = Rows();
        rows.Clear();
        foreach (DetailedTutorialType type in EnumUtil.GetValues<DetailedTutorialType>())
            if (type != DetailedTutorialType.None && DetailedTutorial.IsTutorialUnlocked(type))
                rows.Add(new InboxTutorialTabButtonData(rows.Count, type));
    }

    public InboxTutorialTabButtonData? GetRow(int index) => Row<InboxTutorialTabButtonData>(index);
}
