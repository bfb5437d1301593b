using Wardex.Platform;

/// <summary>
/// A row of tabs of which exactly one is selected. The tabs are those given in code, else the active ones on
/// the group's object and below it when the group starts, in hierarchy order; a click on tab i selects it, as does a call of
/// <see cref="TabButtonClicked"/>. Every enabling of the group returns it to its default tab. A group built in
/// code that must select its default at its first enabling is given its tabs before then.
/// </summary>
public class TabButtonGroupController : Component
{
    int currentTabButtonIndex;

    /// <summary>The tabs in order; the index is the tab's number.</summary>
    public TabButton[] TabButtons { get; set; } = [];

    public ArtObject? TabSelectedSprite { get; set; }

    public ArtObject? TabDeselectedSprite { get; set; }

    /// <summary>The tab selected whenever the group is enabled.</summary>
    public int DefaultSelectedTab { get; set; }

    /// <summary>The selected tab is drawn above its neighbours.</summary>
    public bool PositionSelectedTabOnTop { get; set; }

    public int CurrentTabButtonIndex => currentTabButtonIndex;

    protected override void Start()
    {
        // Tabs given in code are kept as given, so a tab hidden before the group starts keeps its number.
        if (TabButtons.Length == 0)
            TabButtons = GetComponentsInChildren<TabButton>().ToArray();
        for (int i = 0; i < TabButtons.Length; i++)
        {
            int index = i;
            TabButtons[i].AddOnClickAction(() => TabButtonClicked(index));
        }
    }

    protected override void OnEnable()
    {
        if (TabButtons.Length > 0 && DefaultSelectedTab >= 0 && DefaultSelectedTab < TabButtons.Length)
            SelectDefaultButton();
    }

    public void SelectDefaultButton()
    {
        for (int i = 0; i < TabButtons.Length; i++)
            TabButtons[i].Deselect();
        TabButtons[DefaultSelectedTab].Select();
        currentTabButtonIndex = DefaultSelectedTab;
    }

    /// <summary>Selects tab <paramref name="index"/>; nothing for an index out of range or the tab already selected.</summary>
    public void TabButtonClicked(int index)
    {
        if (index < 0 || index >= TabButtons.Length || index == currentTabButtonIndex)
            return;
        if (currentTabButtonIndex >= 0 && currentTabButtonIndex < TabButtons.Length)
            TabButtons[currentTabButtonIndex].Deselect();
        currentTabButtonIndex = index;
        TabButtons[index].Select();
        ReorderButtons();
    }

    /// <summary>Puts every tab back at its own place among its siblings, then the selected one last, so it is drawn on top.</summary>
    public void ReorderButtons()
    {
        if (!PositionSelectedTabOnTop)
            return;
        for (int i = 0; i < TabButtons.Length; i++)
            if (TabButtons[i] != null)
                TabButtons[i].SceneObject.SiblingIndex = i;
        TabButtons[currentTabButtonIndex].SceneObject.SetAsLastSibling();
    }

    public void Refresh()
    {
        for (int i = 0; i < TabButtons.Length; i++)
            TabButtons[i].Refresh();
    }

    /// <summary>Shows or hides a tab; a hidden tab keeps its number.</summary>
    public void ToggleTabButton(int index, bool flag)
    {
        if (index >= 0 && index < TabButtons.Length)
            TabButtons[index].SceneObject.SetActive(flag);
    }
}
