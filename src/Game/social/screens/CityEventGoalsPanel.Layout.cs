using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventGoalsPanel
{
    /// <summary>
    /// The window's default view, hidden: the event's header, then the goal rows (each leading to
    /// <paramref name="window"/>) or the registration in the same place, one of them shown.
    /// </summary>
    internal static CityEventGoalsPanel Build(SceneObject parent, CityEventPanel window)
    {
        UIElement view = PanelLayout.Group(parent, "CityEventGoalsPanel", Vector2.Zero, new Vector2(CityEventPanel.Width, CityEventPanel.ViewHeight));
        var goals = view.SceneObject.AddComponent<CityEventGoalsPanel>();
        goals.EventDetailsDisplay = CityEventCalendarItem.Build(view.SceneObject);

        UIElement list = UIStack.Column(view.SceneObject, "EventGoalsList", new Vector2(0, 118), new Vector2(CityEventPanel.Width, CityEventPanel.GoalRowCount * (CityEventGoalListItem.Height + 6)), 6);
        for (int i = 0; i < CityEventPanel.GoalRowCount; i++)
            CityEventGoalListItem.Build(list.SceneObject, "EventGoal" + i, CityEventPanel.Width).Window = window;
        goals.EventGoalsListParent = list.SceneObject;

        (goals.EventRegistrationPanel, goals.TopRewardDisplay) = CityEventRegistrationPanel.Build(view.SceneObject);
        goals.Pages = view.SceneObject.AddComponent<TabSwitcher>();
        goals.Pages.Add(list);
        goals.Pages.Add(goals.EventRegistrationPanel.GetComponent<UIElement>()!);
        return goals;
    }
}
