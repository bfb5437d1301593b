using System.Numerics;
using Wardex.Platform;

/// <summary>A row of tab buttons, each with its selected and unselected look, under one tab group; the row is built hidden.</summary>
public static class TabRowLayout
{
    public static readonly Colour TabColour = Colour.FromBytes(76, 120, 168);
    public static readonly Colour TabSelectedColour = Colour.FromBytes(255, 184, 28);
    public static readonly Vector2 TabSize = new(184, 58);

    /// <summary>The row's element at the parent's anchor point; a click on tab i calls <paramref name="onTab"/> with i.</summary>
    public static TabButtonGroupController Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, float width,
        IReadOnlyList<(string TextKey, string Name)> tabs, Action<int> onTab)
    {
        UIElement row = UINodes.Element(parent, name, anchor, position, new Vector2(width, TabSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        var group = row.SceneObject.AddComponent<TabButtonGroupController>();
        var tabButtons = new TabButton[tabs.Count];
        for (int i = 0; i < tabs.Count; i++)
        {
            int tab = i;
            Button button = UINodes.Button(row.SceneObject, tabs[i].Name, LocalizationManager.GetText(tabs[i].TextKey), TabColour, () => onTab(tab));
            button.Element.SetSize(TabSize.X, TabSize.Y);
            Image selected = UINodes.Box(button.SceneObject, TabButtonToggle.SelectedPanelName, TabSelectedColour, radius: 10);
            selected.RaycastTarget = false;
            Image unselected = UINodes.Box(button.SceneObject, TabButtonToggle.UnselectedPanelName, TabColour, radius: 10);
            unselected.RaycastTarget = false;
            button.SceneObject.FindChild("Text")!.SetAsLastSibling();
            // The tab is given its looks at once: a row built inside a hidden screen has its default selected
            // before the tab first wakes, and a tab that had to search for its looks then would stay unlit.
            selected.SceneObject.SetActive(false);
            var toggle = button.SceneObject.AddComponent<TabButtonToggle>();
            toggle.SelectedPanel = selected.SceneObject;
            toggle.UnselectedPanel = unselected.SceneObject;
            tabButtons[i] = toggle;
        }
        group.TabButtons = tabButtons;
        row.SceneObject.SetActive(false);
        return group;
    }
}
