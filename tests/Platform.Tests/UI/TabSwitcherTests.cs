/*
 * Drives a tab switcher through synthetic taps and direct calls, then checks which page is active,
 * which button is lit and whether the tab's callback ran. xUnit runs the constructor anew for each
 * case, so no selection carries over from one test to the next. Shown reads the pages' own active
 * flags in index order, which lets one array comparison prove that the other pages are hidden.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class TabSwitcherTests : IDisposable
{
    static readonly Colour Lit = Colour.Green, Unlit = Colour.Grey;

    readonly UiFixture ui = new();
    readonly TabSwitcher tabs;
    readonly Button[] buttons = new Button[2];
    readonly UIElement[] pages = new UIElement[3];
    readonly List<int> taps = new();

    public TabSwitcherTests()
    {
        tabs = ui.Add("tabs", null, Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).SceneObject.AddComponent<TabSwitcher>();
        tabs.SelectedColour = Lit;
        tabs.UnselectedColour = Unlit;
        for (int i = 0; i < 3; i++)
        {
            // The third page gets a null button below, so it can be opened only through Select.
            pages[i] = ui.Add("page" + i, tabs.Element, Vector2.Zero, new Vector2(0, 100), new Vector2(1280, 600));
            // Each callback needs its own copy of the index. A captured loop variable is shared,
            // and every tap would record 3.
            int tab = i;
            if (i < 2)
                buttons[i] = ui.AddButton("tab" + i, tabs.Element, new Vector2(200 * i, 0), new Vector2(180, 60), () => { });
            tabs.Add(pages[i], i < 2 ? buttons[i] : null, () => taps.Add(tab));
        }
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    bool[] Shown() => pages.Select(p => p.SceneObject.ActiveSelf).ToArray();

    [Fact]
    public void Pages_start_hidden_and_a_tap_on_a_tab_shows_its_page_alone_lit_and_runs_its_step()
    {
        Assert.Equal([false, false, false], Shown());
        Assert.Equal(-1, tabs.Current);

        ui.Tap(buttons[1].Element.ScreenRect.Center);
        Assert.Equal([false, true, false], Shown());
        Assert.Equal(1, tabs.Current);
        Assert.Equal([1], taps);
        Assert.Equal(Lit, buttons[1].GetComponent<Image>()!.Colour);
        Assert.Equal(Unlit, buttons[0].GetComponent<Image>()!.Colour);

        ui.Tap(buttons[0].Element.ScreenRect.Center);
        Assert.Equal([true, false, false], Shown());
        Assert.Equal([1, 0], taps);
        Assert.Equal(Lit, buttons[0].GetComponent<Image>()!.Colour);
        Assert.Equal(Unlit, buttons[1].GetComponent<Image>()!.Colour);
    }

    /// <summary>
    /// Select clamps its target to the valid indices 0 to 2, so 7 opens page 2 and -3 opens page 0.
    /// The empty tap list shows that the callback belongs to taps alone.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void Selecting_from_code_shows_exactly_one_page_held_to_the_pages_there_are_without_the_tap_step(int target, int shown)
    {
        tabs.Select(target);
        Assert.Equal(shown, tabs.Current);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), Shown());
        Assert.Empty(taps);
    }

    [Fact]
    public void Clearing_hides_every_page_and_unlights_every_tab_until_the_next_tap()
    {
        ui.Tap(buttons[0].Element.ScreenRect.Center);
        tabs.Clear();
        Assert.Equal([false, false, false], Shown());
        Assert.Equal(-1, tabs.Current);
        // Clearing returns to the state with Current at -1, where no button may keep the lit
        // colour.
        Assert.All(buttons, b => Assert.Equal(Unlit, b.GetComponent<Image>()!.Colour));

        ui.Tap(buttons[1].Element.ScreenRect.Center);
        Assert.Equal([false, true, false], Shown());
    }
}
