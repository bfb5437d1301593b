namespace Wardex.Platform;

/// <summary>
/// The pages of a screen of which exactly one shows, each with its tab button if it has one: a tap on a tab
/// shows its page alone, lights the tab and runs what the owner does for it; <see cref="Select"/> does the same
/// from code without the owner's step. Pages are numbered in the order they are added.
/// </summary>
public sealed class TabSwitcher : UIBehaviour
{
    readonly List<UIElement> pages = new();
    readonly List<Image?> tabs = new();

    public Colour SelectedColour { get; set; } = Colour.White;

    public Colour UnselectedColour { get; set; } = Colour.Grey;

    /// <summary>The page on show; -1 before any is selected.</summary>
    public int Current { get; private set; } = -1;

    public IReadOnlyList<UIElement> Pages => pages;

    /// <summary>
    /// Adds a page, hidden until it is selected, with its tab (whose own image is lit while the page shows);
    /// a tap on the tab selects the page, then runs <paramref name="onTap"/>. Returns the page's number.
    /// </summary>
    public int Add(UIElement page, Button? tab = null, Action? onTap = null)
    {
        int index = pages.Count;
        pages.Add(page);
        Image? look = tab?.GetComponent<Image>();
        tabs.Add(look);
        if (look != null)
            look.Colour = UnselectedColour;
        if (page.SceneObject.ActiveSelf)
            page.SceneObject.SetActive(false);
        tab?.OnClick.AddListener(() =>
        {
            Select(index);
            onTap?.Invoke();
        });
        return index;
    }

    /// <summary>Shows page <paramref name="index"/> alone (held to the pages there are) and lights its tab.</summary>
    public void Select(int index)
    {
        if (pages.Count == 0)
            return;
        Current = Math.Clamp(index, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
        {
            bool shown = i == Current;
            if (pages[i].SceneObject.ActiveSelf != shown)
                pages[i].SceneObject.SetActive(shown);
            if (tabs[i] is { } look)
                look.Colour = shown ? SelectedColour : UnselectedColour;
        }
    }

    /// <summary>Hides every page and unlights every tab: nothing is on show until the next selection.</summary>
    public void Clear()
    {
        Current = -1;
        for (int i = 0; i < pages.Count; i++)
        {
            if (pages[i].SceneObject.ActiveSelf)
                pages[i].SceneObject.SetActive(false);
            if (tabs[i] is { } look)
                look.Colour = UnselectedColour;
        }
    }

    /// <summary>Whether page <paramref name="index"/> is the one on show.</summary>
    public bool IsShowing(int index) => index == Current;
}
