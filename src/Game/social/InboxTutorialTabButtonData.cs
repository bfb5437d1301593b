/// <summary>One row of the help topic list: the topic and the row's position.</summary>
public sealed class InboxTutorialTabButtonData
{
    public InboxTutorialTabButtonData(int dataIndex, DetailedTutorialType tutorialType)
    {
        DataIndex = dataIndex;
        TutorialType = tutorialType;
    }

    public DetailedTutorialType TutorialType { get; }

    public int DataIndex { get; }
}
