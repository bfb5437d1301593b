/*
 * Builds rows of tabs and checks which tab the group selects, how it draws them and which requests
 * it ignores. Row makes the panel, the tabs and then the group; Reenable switches the panel off
 * and on, which is what makes the group select its default tab; after that a test taps a tab or
 * calls the group directly. CountingTab records the calls that reach a tab, and the log list
 * collects the lines written during the test. Tests that need another tree build it themselves and
 * leave Row, Tab and Reenable alone.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Rows of tabs on the hospital interface, clicked through the pointer router.</summary>
[Collection("Game")]
public sealed class TabButtonGroupTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);
    readonly List<string> log = new();

    /// <summary>
    /// Field initializers run before this body, so lines written while the UI scene is set up are
    /// not in the log.
    /// </summary>
    public TabButtonGroupTests() => Log.LineWritten += OnLine;

    public void Dispose()
    {
        // The event is static: without this a finished test would stay referenced and go on
        // collecting lines. Unsubscribing first also keeps the scene's teardown out of the log.
        Log.LineWritten -= OnLine;
        ui.Dispose();
    }

    void OnLine(LogLevel level, string line) => log.Add(line);

    /// <summary>A toggle tab that counts what the group asks of it.</summary>
    sealed class CountingTab : TabButtonToggle
    {
        public int Selects, Deselects, Refreshes;

        public override void Select()
        {
            Selects++;
            base.Select();
        }

        public override void Deselect()
        {
            Deselects++;
            base.Deselect();
        }

        /// <summary>
        /// Counts without calling the base, unlike the two overrides above, which still do the real
        /// selecting.
        /// </summary>
        public override void Refresh() => Refreshes++;
    }

    /// <summary>
    /// Both stay null until Row has run, so Tab and Reenable may be used only after it.
    /// </summary>
    SceneObject panel = null!;
    SceneObject row = null!;

    /// <summary>A panel with a row of <paramref name="count"/> toggle tabs; the group is added last, as a layout would carry it.</summary>
    TabButtonGroupController Row(int count, int defaultTab = 1, bool onTop = false, int inactiveTab = -1)
    {
        panel = UINodes.Element(ui.Controller.SceneObject, "tab panel").SceneObject;
        row = UINodes.Element(panel, "row", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(count * 110, 60)).SceneObject;
        for (int i = 0; i < count; i++)
        {
            Image tab = UINodes.Box(row, "tab " + i, Colour.Grey);
            // Tabs 100 wide stand 110 apart, which leaves a gap of 10, so a tap on one cannot land
            // on its neighbour.
            tab.Element.Place(new Vector2(0, 0.5f), new Vector2(i * 110, 0), new Vector2(100, 60));
            tab.SceneObject.AddComponent<Button>();
            // The two state panels lie over the tab and must let the pointer through, or the tap
            // would hit them in place of the tab.
            UINodes.Box(tab.SceneObject, TabButtonToggle.SelectedPanelName, Colour.White).RaycastTarget = false;
            UINodes.Box(tab.SceneObject, TabButtonToggle.UnselectedPanelName, Colour.Black).RaycastTarget = false;
            tab.SceneObject.AddComponent<CountingTab>();
            // Switched off before the group is added, so the group does not find this tab when it
            // gathers its own.
            if (i == inactiveTab)
                tab.SceneObject.SetActive(false);
        }
        var group = row.AddComponent<TabButtonGroupController>();
        // Set after AddComponent, so whatever the group does on being added has not seen these
        // values. No tab is selected until Reenable.
        group.DefaultSelectedTab = defaultTab;
        group.PositionSelectedTabOnTop = onTop;
        ui.Step();
        return group;
    }

    /// <summary>
    /// Looks the tab up by name because its sibling index changes when the selected tab is drawn on
    /// top.
    /// </summary>
    CountingTab Tab(int i) => row.FindChild("tab " + i)!.GetComponent<CountingTab>()!;

    /// <summary>
    /// Both panels must agree: a tab with both on, or both off, counts as not lit.
    /// </summary>
    static bool Shows(TabButtonToggle tab) => tab.SelectedPanel!.ActiveSelf && !tab.UnselectedPanel!.ActiveSelf;

    void Reenable()
    {
        panel.SetActive(false);
        panel.SetActive(true);
        ui.Step();
    }

    [Fact]
    public void Re_enabling_the_panel_selects_the_default_tab_whatever_was_selected_before()
    {
        TabButtonGroupController group = Row(3, defaultTab: 1);
        Reenable();
        ui.Tap(Tab(2).Element());
        // Proves that the selection had left the default; otherwise the second Reenable would have
        // nothing to bring back.
        Assert.Equal(2, group.CurrentTabButtonIndex);

        Reenable();

        Assert.Equal(1, group.CurrentTabButtonIndex);
        Assert.True(Shows(Tab(1)));
        Assert.False(Shows(Tab(0)));
        Assert.False(Shows(Tab(2)));
    }

    [Fact]
    public void Clicking_the_tab_already_selected_does_nothing()
    {
        TabButtonGroupController group = Row(4, defaultTab: 1, onTop: true);
        Reenable();
        ui.Tap(Tab(2).Element());
        int selects = Tab(2).Selects, deselects = Tab(2).Deselects;
        // Puts the row out of order on purpose, from 0, 1, 3, 2 to 1, 3, 2, 0. If the second click
        // sorted the row again, tab 0 would go back to the front and the check for index 3 would
        // fail.
        row.FindChild("tab 0")!.SiblingIndex = 3;

        ui.Tap(Tab(2).Element());

        Assert.Equal(selects, Tab(2).Selects);
        Assert.Equal(deselects, Tab(2).Deselects);
        Assert.Equal(3, row.FindChild("tab 0")!.SiblingIndex);
        Assert.Equal(2, group.CurrentTabButtonIndex);
    }

    [Fact]
    public void A_click_moves_the_selection_and_the_selected_tab_is_drawn_on_top_of_the_rest_in_order()
    {
        TabButtonGroupController group = Row(4, defaultTab: 0, onTop: true);
        Reenable();

        ui.Tap(Tab(2).Element());

        Assert.True(Shows(Tab(2)));
        Assert.False(Shows(Tab(0)));
        Assert.Equal(["tab 0", "tab 1", "tab 3", "tab 2"], Enumerable.Range(0, 4).Select(i => row.GetChild(i).Name).ToArray());
        group.TabButtonClicked(1);
        // The rest is put back in number order on each change: from 0, 1, 3, 2, merely moving tab
        // 1 to the end would give 0, 3, 2, 1.
        Assert.Equal(["tab 0", "tab 2", "tab 3", "tab 1"], Enumerable.Range(0, 4).Select(i => row.GetChild(i).Name).ToArray());
    }

    [Fact]
    public void A_row_built_inside_a_hidden_screen_lights_its_default_tab_when_the_screen_first_shows()
    {
        SceneObject screen = UINodes.Element(ui.Controller.SceneObject, "hidden screen").SceneObject;
        screen.SetActive(false);
        TabButtonGroupController group = TabRowLayout.Build(screen, "tabs", Vector2.Zero, Vector2.Zero, 600,
            [("KEY_A", "TabA"), ("KEY_B", "TabB")], _ => { });
        // Both calls come while the screen is still hidden, so the group is switched on itself but
        // not yet active in the tree.
        group.SceneObject.SetActive(true);
        group.SelectDefaultButton();

        screen.SetActive(true);
        ui.Step();
        // A click on the current tab does nothing, so if tab 0 is already current this call cannot
        // light it; it must have been lit when the screen showed.
        group.TabButtonClicked(0);

        Assert.Equal(0, group.CurrentTabButtonIndex);
        Assert.True(Shows((TabButtonToggle)group.TabButtons[0]));
        Assert.False(Shows((TabButtonToggle)group.TabButtons[1]));
    }

    [Fact]
    public void A_group_never_enabled_with_its_tabs_ignores_a_click_of_tab_zero()
    {
        TabButtonGroupController group = Row(3, defaultTab: 2);
        // Row without Reenable leaves all tabs unselected, yet the group acts as if tab 0 were
        // current: a click on 0 is dropped and a click on 1 goes through.
        Assert.Equal(0, Tab(0).Selects + Tab(1).Selects + Tab(2).Selects);

        group.TabButtonClicked(0);

        Assert.Equal(0, Tab(0).Selects);
        group.TabButtonClicked(1);
        Assert.Equal(1, Tab(1).Selects);
    }

    /// <summary>
    /// The nearest indices outside the valid 0 to 2 of a three-tab row; neither call may throw or
    /// move the selection from the default 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Indices_out_of_range_are_ignored(int index)
    {
        TabButtonGroupController group = Row(3);
        Reenable();

        group.TabButtonClicked(index);
        group.ToggleTabButton(index, false);

        Assert.Equal(1, group.CurrentTabButtonIndex);
    }

    [Fact]
    public void A_tab_inactive_when_the_group_starts_is_not_part_of_it_and_a_hidden_tab_keeps_its_number()
    {
        TabButtonGroupController group = Row(4, inactiveTab: 1);

        Assert.Equal(3, group.TabButtons.Length);
        // The group holds tabs 0, 2 and 3, so its index 1 is the object named "tab 2".
        Assert.Same(Tab(2), group.TabButtons[1]);
        group.ToggleTabButton(0, false);
        Assert.False(Tab(0).SceneObject.ActiveSelf);
        // Hiding tab 0 does not renumber the others: index 1 still reaches "tab 2", and Refresh
        // still reaches "tab 3".
        group.TabButtonClicked(1);
        Assert.Equal(1, Tab(2).Selects);
        group.Refresh();
        Assert.Equal(1, Tab(3).Refreshes);
    }

    [Fact]
    public void An_image_tab_swaps_its_picture_between_the_group_s_two_sprites()
    {
        SceneObject strip = UINodes.Element(ui.Controller.SceneObject, "strip").SceneObject;
        var group = strip.AddComponent<TabButtonGroupController>();
        group.TabSelectedSprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        group.TabDeselectedSprite = ArtLibrary.Current.Describe("exclamation", ArtFamily.Icon);
        var tabs = new TabButtonImageSwap[2];
        for (int i = 0; i < 2; i++)
        {
            Image picture = UINodes.Box(strip, "tab " + i, Colour.White);
            picture.SceneObject.AddComponent<Button>();
            tabs[i] = picture.SceneObject.AddComponent<TabButtonImageSwap>();
        }
        // The group was added before there were any tabs, so they are handed to it here, ahead of
        // the off and on that selects the default.
        group.TabButtons = tabs;
        group.DefaultSelectedTab = 1;
        strip.SetActive(false);
        strip.SetActive(true);

        // No frame is stepped before this check, so the pictures have to be swapped during the
        // enabling itself.
        Assert.Same(group.TabSelectedSprite, tabs[1].Image!.Sprite);
        Assert.Same(group.TabDeselectedSprite, tabs[0].Image!.Sprite);
    }

    [Fact]
    public void Tabs_without_their_panels_group_or_picture_say_so_and_change_no_look()
    {
        SceneObject loose = UINodes.Element(ui.Controller.SceneObject, "loose").SceneObject;
        var toggle = SceneObject.Create("bare toggle", loose).AddComponent<TabButtonToggle>();
        // Neither object has what its tab needs, so Select has to write a line for each missing
        // thing and return without throwing.
        SceneObject.Create("bare swap", loose).AddComponent<TabButtonImageSwap>().Select();
        toggle.Select();

        // Contains on a list looks for an equal entry, so these texts must match the logged lines
        // in full, object name included; their order is free.
        Assert.Contains("There is no child tab button of object bare toggle with name 'selected'", log);
        Assert.Contains("There is no child tab button of object bare toggle with name 'unselected'", log);
        Assert.Contains("bare swap - TabButtonImageSwap should be child of TabButtonGroupController", log);
        Assert.Contains("bare swap - TabButtonImageSwap should have image", log);
    }
}

static class TabTestExtensions
{
    public static UIElement Element(this TabButton tab) => tab.SceneObject.GetComponent<UIElement>()!;
}
