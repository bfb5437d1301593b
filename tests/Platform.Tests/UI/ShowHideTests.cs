/*
 * Checks showing and hiding of elements, by name through the UI or on the element itself, and the
 * lookups that find elements by name or label text. A hide counts from the call on: the element is
 * no longer shown and takes no hits, though its object stays active until the animation ends. At
 * the end it is switched off and put back to its resting alpha, scale and position, ready for the
 * next show. Several tests also measure allocations, so they warm up first and keep their own
 * lists out of the measured part.
 */
namespace Wardex.Platform.Tests.UI;

// Animations last 0.25 s; frames are 1/64 s, so 16 frames run one through.
[Collection("Game")]
public sealed class ShowHideTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Panels all share one rectangle, from 100 to 300, so a point such as (150, 150) tests every
    /// one of them at once.
    /// </summary>
    Image Panel(string name, ShowAnimation animation)
    {
        Image image = ui.AddImage(name, null, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        image.Element.ShowAnimation = animation;
        return image;
    }

    [Fact]
    public void Hide_by_name_fades_every_element_of_that_name_and_switches_them_off()
    {
        Image a = Panel("popup_info", ShowAnimation.Fade);
        Image b = Panel("popup_info", ShowAnimation.Scale);
        Image other = Panel("other", ShowAnimation.Fade);
        ui.Step();

        ui.UI.Hide("popup_info");
        Assert.False(ui.UI.IsShown("popup_info"));
        // The expression is null when nothing or the other panel is hit, so it fails only if a
        // popup that is being hidden still takes hits.
        Assert.Null(ui.UI.Raycast(new Vector2(150, 150)) is { } hit && hit != other.Element ? hit : null);
        Assert.Same(other.Element, ui.UI.Raycast(new Vector2(150, 150)));
        // Eight frames are 0.125 s, half the animation: the looks are in between and the objects
        // still active. Nine more make 17, one past the end.
        ui.Step(8);
        Assert.InRange(a.Element.Alpha, 0.01f, 0.99f);
        Assert.True(b.Element.Scale.X < 1);
        Assert.True(a.SceneObject.ActiveSelf);
        ui.Step(9);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(other.SceneObject.ActiveSelf);
        // Switched off in its resting look, ready to be shown.
        Assert.Equal(1, a.Element.Alpha);
        Assert.Equal(Vector2.One, b.Element.Scale);

        ui.UI.Show("popup_info");
        Assert.True(ui.UI.IsShown("popup_info"));
        Assert.True(a.SceneObject.ActiveSelf);
        // Show switches the object on and sets the first look at once, so no frame can draw the
        // popup at full strength before it fades in.
        Assert.Equal(0, a.Element.Alpha);
        ui.Step(17);
        Assert.Equal(1, a.Element.Alpha);
        Assert.Equal(Vector2.One, b.Element.Scale);
    }

    // Each frame's look of the element through a show, 20 frames, then a hide, 20 frames.
    List<(bool Active, float Alpha, Vector2 Scale, Vector2 Position)> ShowAndHide(UIElement e)
    {
        var looks = new List<(bool, float, Vector2, Vector2)>(40);
        e.Show();
        for (int i = 0; i < 20; i++)
        {
            ui.Step();
            looks.Add((e.SceneObject.ActiveSelf, e.Alpha, e.Scale, e.AnchoredPosition));
        }
        e.Hide();
        for (int i = 0; i < 20; i++)
        {
            ui.Step();
            looks.Add((e.SceneObject.ActiveSelf, e.Alpha, e.Scale, e.AnchoredPosition));
        }
        return looks;
    }

    [Theory]
    [InlineData(ShowAnimation.Fade)]
    [InlineData(ShowAnimation.Scale)]
    [InlineData(ShowAnimation.SlideLeft)]
    public void A_popup_shown_and_hidden_again_looks_the_same_each_time_and_makes_nothing_after_the_first(ShowAnimation animation)
    {
        UIElement popup = Panel("gift_popup", animation).Element;
        popup.Hide(instant: true);
        ui.Step();
        // The first round may create what the animation needs; only later rounds have to be free
        // of allocations.
        var first = ShowAndHide(popup);
        var looks = new List<(bool Active, float Alpha, Vector2 Scale, Vector2 Position)>(40);

        // The loops are written out here because ShowAndHide makes a list of its own, which would
        // be counted. The list above has room for all 40 looks, so it does not grow either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        popup.Show();
        for (int i = 0; i < 20; i++)
        {
            ui.Step();
            looks.Add((popup.SceneObject.ActiveSelf, popup.Alpha, popup.Scale, popup.AnchoredPosition));
        }
        popup.Hide();
        for (int i = 0; i < 20; i++)
        {
            ui.Step();
            looks.Add((popup.SceneObject.ActiveSelf, popup.Alpha, popup.Scale, popup.AnchoredPosition));
        }
        // Read before the checks, which may allocate themselves.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(first, looks);
        Assert.Equal(ShowAndHide(popup), looks);
        Assert.InRange(first[4].Alpha, 0.01f, 0.99f);
        // Entry 19 is the last frame of the show and the final entry the last of the hide; both
        // come 20 frames after their call, 4 more than the animation needs.
        Assert.Equal((true, 1f), (first[19].Active, first[19].Alpha));
        Assert.False(first[^1].Active);
    }

    [Theory]
    [InlineData(ShowAnimation.Fade)]
    [InlineData(ShowAnimation.Scale)]
    [InlineData(ShowAnimation.SlideUp)]
    public void A_popup_made_ready_ahead_makes_nothing_at_its_first_show_and_looks_as_one_that_was_not(ShowAnimation animation)
    {
        UIElement plain = Panel("plain_popup", animation).Element;
        UIElement ready = Panel("ready_popup", animation).Element;
        ready.KeepShowHideReady();
        plain.Hide(instant: true);
        ready.Hide(instant: true);
        ui.Step();
        // The plain popup goes first, so one-time costs shared by all popups are already paid, and
        // the count below covers only what the ready one makes for itself.
        var expected = ShowAndHide(plain);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ready.Show();
        ui.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Puts the popup back to hidden and at rest, so that its recorded round starts from the
        // same state as the plain one did.
        ready.Hide(instant: true);
        ui.Step();

        Assert.Equal(0, made);
        Assert.Equal(expected, ShowAndHide(ready));
    }

    [Fact]
    public void A_show_during_a_hide_never_ends_switched_off()
    {
        Image a = Panel("dialog", ShowAnimation.SlideUp);
        Vector2 rest = a.Element.AnchoredPosition;
        ui.Step();
        ui.UI.Hide("dialog");
        ui.Step(8);
        ui.UI.Show("dialog");
        // Long enough for the interrupted hide to have ended as well; if it were still running it
        // would have switched the object off by now.
        ui.Step(40);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(1, a.Element.Alpha);
        // The hide was stopped half way through its slide, so the show must return to the true
        // resting place and not to where it took over.
        Assert.Equal(rest, a.Element.AnchoredPosition);
    }

    [Fact]
    public void Instant_hides_and_hidden_elements_jump_to_their_end_state()
    {
        Image a = Panel("banner", ShowAnimation.Fade);
        a.Element.Hide(instant: true);
        Assert.False(a.SceneObject.ActiveSelf);

        // Hiding something already hidden starts no animation: it stays off, and its alpha stays
        // at the resting value.
        ui.UI.Hide("banner");
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(1, a.Element.Alpha);

        ui.UI.Show("banner", instant: true);
        Assert.True(a.Element.IsShown);
        Assert.Equal(1, a.Element.Alpha);
    }

    [Fact]
    public void A_hide_whose_parent_goes_off_mid_fade_still_ends_off_and_at_rest()
    {
        Image parent = Panel("parent", ShowAnimation.None);
        Image child = ui.AddImage("child", parent.Element, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        ui.Step();
        ui.UI.Hide("child");
        ui.Step(4);
        // Nothing is stepped after this, so the child's hide has to finish within the call.
        // ActiveSelf is the child's own flag, so it is false because of the hide and not because
        // of the parent.
        parent.SceneObject.SetActive(false);
        Assert.False(child.SceneObject.ActiveSelf);
        Assert.Equal(1, child.Element.Alpha);
    }

    [Fact]
    public void Unknown_names_and_templates_are_left_alone()
    {
        var holder = SceneObject.Create("templates");
        holder.SetActive(false);
        var template = SceneObject.Create("canvas copy", holder).AddComponent<Canvas>();
        SceneObject.Create("popup", template.SceneObject).AddComponent<Image>();
        Image live = Panel("popup", ShowAnimation.Fade);
        live.SceneObject.SetActive(false);
        ui.UI.Show("nothing");
        ui.UI.Show("popup", instant: true);
        Assert.True(live.SceneObject.ActiveSelf);
        // The lookup also lists the popup under the switched-off holder, but Show and Hide pass it
        // over: its own flag is still true after the hide.
        Assert.Equal(2, ui.UI.FindAll("popup").Count);
        ui.UI.Hide("popup", instant: true);
        Assert.True(holder.FindDeep("popup")!.ActiveSelf);

        // Renaming moves the element to its new name at once, leaving only the template's popup
        // under the old one; destroying it removes it without waiting for a frame.
        live.SceneObject.Name = "renamed";
        Assert.Single(ui.UI.FindAll("popup"));
        Assert.Same(live.Element, ui.UI.Find("renamed"));
        SceneObject.Destroy(live.SceneObject);
        Assert.Empty(ui.UI.FindAll("renamed"));
    }

    [Fact]
    public void Animations_run_on_real_time_while_the_game_is_paused()
    {
        Image a = Panel("paused", ShowAnimation.Fade);
        ui.Step();
        Time.TimeScale = 0;
        ui.UI.Hide("paused");
        // With the time scale at 0 game time stands still, so an animation that used it would
        // never reach its end.
        ui.Step(17);
        Assert.False(a.SceneObject.ActiveSelf);
    }
}

[Collection("Game")]
public sealed class FindShownTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Shown_elements_are_found_by_name_or_by_their_label_text()
    {
        Image panel = ui.AddImage("panel", null, Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        Image first = ui.AddImage("ok_button", panel.Element, Vector2.Zero, Vector2.Zero, new Vector2(50, 20));
        Image second = ui.AddImage("ok_button", null, Vector2.Zero, new Vector2(300, 0), new Vector2(50, 20));
        var label = ui.Add("caption", second.Element, Vector2.Zero, Vector2.Zero, new Vector2(50, 20)).SceneObject.AddComponent<Label>();
        label.Text = "<b>Collect</b> 5 <sprite name=\"coin\">";
        ui.Step();
        Assert.Same(first.Element, ui.UI.FindShown("ok_button"));
        panel.Element.Hide();
        // The first button is inside the panel, so the panel's hide rules it out from the call on
        // and the search goes to the next of that name.
        Assert.Same(second.Element, ui.UI.FindShown("ok_button"));
        // The text is compared without its markup; the sprite adds nothing, but the space before
        // it remains.
        Assert.Same(label.Element, ui.UI.FindShownByText("Collect 5 "));
        second.SceneObject.SetActive(false);
        Assert.Null(ui.UI.FindShownByText("Collect 5 "));
        Assert.Null(ui.UI.FindShown("nothing"));
    }

    [Fact]
    public void A_tween_animation_pulses_until_stopped_and_rewinds_to_its_start()
    {
        Image icon = ui.AddImage("icon", null, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        var pulse = icon.SceneObject.AddComponent<TweenAnimation>();
        pulse.From = Vector4.One;
        pulse.To = new Vector4(1.5f, 1.5f, 0, 0);
        pulse.Duration = 0.25f;
        pulse.Ease = Ease.Linear;
        pulse.Restart();
        ui.Step(8);
        Assert.Equal(1.25f, icon.Element.Scale.X, 3);
        // 24 frames make 0.375 s, one and a half durations, so the scale is half way between 1 and
        // 1.5 again, and the animation is still playing.
        ui.Step(16);
        Assert.Equal(1.25f, icon.Element.Scale.X, 3);
        Assert.True(pulse.IsPlaying);
        pulse.Pause();
        pulse.Rewind();
        // Rewind sets the starting value at once, with no frame needed.
        Assert.Equal(Vector2.One, icon.Element.Scale);
        Time.TimeScale = 0;
        pulse.Play();
        ui.Step(8);
        Assert.Equal(1.25f, icon.Element.Scale.X, 3);
    }
}
