/*
 * Checks three small interface parts on a bare UI scene: locks that depend on player level and
 * tutorial, item display cards, and panels that recolour their texts. The lock rules are asked
 * directly through IsUnlocked, while the button test steps the scene so that the update manager
 * applies them. Player profile and tutorial manager are static and shared, so the lock tests set
 * the progress they need themselves; the "Game" collection keeps xUnit from running these classes
 * side by side over that state.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Level-locked elements under the update manager, item cards with their tooltip, and text highlight panels.</summary>
[Collection("Game")]
public sealed class SmallWidgetTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);

    /// <summary>
    /// The card test compares the banner with the English word "New", so the language has to be
    /// loaded first.
    /// </summary>
    public SmallWidgetTests() => LocalizationManager.LoadLanguage(LanguageType.English);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Resets the tutorials before loading one, so a second call in the same test starts afresh.
    /// The frame is used only when playing is true; otherwise the tutorial is loaded but not
    /// started and the frame argument has no effect.
    /// </summary>
    static void Progress(int level, int tutorial, int frame, bool playing)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        TutorialManager tutorials = TutorialManager.Instance;
        tutorials.Reset();
        tutorials.SetLoadedTutorial(tutorial, 0, false);
        if (playing)
            tutorials.StartTutorial(tutorial, frame);
    }

    // Required: level 3, tutorial 2 at frame 4.
    [Theory]
    [InlineData(2, 5, 0, false, false)] // level too low, whatever the tutorial
    [InlineData(3, 1, 9, true, false)] // one tutorial behind
    [InlineData(3, 3, 0, false, true)] // one tutorial ahead, whatever the frame
    [InlineData(3, 2, 3, true, false)] // at the tutorial, frame not reached
    [InlineData(3, 2, 4, true, true)] // at the tutorial, frame reached
    [InlineData(4, 2, 0, false, false)] // at the tutorial (none playing) counts as frame 0
    public void A_level_locked_element_unlocks_at_the_level_and_the_tutorial_frame(int level, int tutorial, int frame, bool playing, bool unlocked)
    {
        var element = SceneObject.Create("locked").AddComponent<LevelLockedUIElement>();
        element.RequiredLevel = 3;
        element.RequiredTutorialId = 2;
        element.RequiredTutorialFrame = 4;

        // Progress changes after the lock was set up and no frame is stepped, so IsUnlocked has to
        // work from the state at the moment of the call.
        Progress(level, tutorial, frame, playing);

        Assert.Equal(unlocked, element.IsUnlocked());
    }

    [Fact]
    public void At_the_tutorial_with_its_frame_reached_an_element_that_needs_it_running_stays_locked_without_it()
    {
        var element = SceneObject.Create("locked").AddComponent<LevelLockedUIElement>();
        element.RequiredTutorialId = 2;
        element.TutorialMustBeActive = true;
        // Level 5 and tutorial 2 stay the same in both calls and only playing differs, so the
        // changed answer comes from TutorialMustBeActive alone.
        Progress(5, 2, 0, playing: false);

        Assert.False(element.IsUnlocked());
        Progress(5, 2, 0, playing: true);
        Assert.True(element.IsUnlocked());
    }

    [Fact]
    public void A_locked_button_hides_until_the_player_levels_up_then_shows()
    {
        PlayerProfile.CurrentPlayer.Level = 1;
        Image box = UINodes.Box(ui.Controller.SceneObject, "leagues", Colour.White);
        box.SceneObject.AddComponent<Button>();
        var locked = box.SceneObject.AddComponent<LevelLockedUIElement>();
        locked.RequiredLevel = 4;
        ui.Step(2);

        Assert.False(box.SceneObject.ActiveSelf);
        // The update manager still names the lock that holds the button while the button's object
        // is inactive, and two steps after the level reaches 4 the object is active again.
        Assert.Same(locked, UIUpdateManager.Instance!.GetCurrentLocker(box.SceneObject));

        PlayerProfile.CurrentPlayer.Level = 4;
        ui.Step(2);
        Assert.True(box.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_card_filled_twice_keeps_one_tooltip_naming_the_second_item()
    {
        SceneObject card = SceneObject.Instantiate(ResourcesManager.Instance.SimpleDisplayCardTemplate!, ui.Controller.SceneObject);
        var display = card.GetComponent<SimpleItemDisplayCard>()!;
        // Gives the card a place and a size on the screen, so that the tap further down has
        // something to hit.
        card.GetComponent<UIElement>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 176));
        ArtObject plant = ArtLibrary.Current.Describe("plant_00_ui", ArtFamily.PropIcon);

        // The two calls differ in every argument, from missing picture to both banners, so
        // anything left over from the first filling shows up in the checks.
        display.Init(null, "Bench", "Bench", isNew: true, isOneMore: false);
        display.Init(plant, "Plant", "Plnt", isNew: false, isOneMore: true);
        ui.Tap(card.GetComponent<UIElement>()!);

        // A second Init that added its click handler without dropping the first would leave two
        // listeners here.
        Assert.Equal(1, card.GetComponent<Button>()!.OnClick.ListenerCount);
        Assert.Equal("Plant", UIPopup.Instance!.PopupText!.Text);
        Assert.Same(plant, display.CardImage!.Sprite);
        Assert.Equal("Plnt", display.ShortCardName!.Text);
        Assert.False(display.NewObjectBanner!.ActiveSelf);
        Assert.True(display.OneMoreBanner!.ActiveSelf);
        Assert.Equal("New", display.BannerNewText!.Text);
    }

    [Fact]
    public void A_card_greys_out_with_the_greyscale_material_only()
    {
        SceneObject card = SceneObject.Instantiate(ResourcesManager.Instance.SimpleDisplayCardTemplate!, ui.Controller.SceneObject);
        var display = card.GetComponent<SimpleItemDisplayCard>()!;

        display.SetMaterial(ResourcesManager.Instance.GrayscaleMat);
        // Both pictures must be grey here, and after the null material neither may be: the "and"
        // turns into an "or" under Assert.False.
        Assert.True(display.BgImage!.Grey && display.CardImage!.Grey);

        display.SetMaterial(null);
        Assert.False(display.BgImage.Grey || display.CardImage!.Grey);
    }

    [Fact]
    public void A_highlighted_row_gets_back_the_colours_its_texts_had_when_it_was_made()
    {
        SceneObject row = UINodes.Element(ui.Controller.SceneObject, "row").SceneObject;
        // The two texts get different colours and exist before the panel is added, since the panel
        // remembers the colours it finds when it is made. Giving one common colour back to both
        // would fail.
        Label name = UINodes.Text(row, "name", "Ann", 20, Alignment.MiddleLeft, Colour.Black);
        Label score = UINodes.Text(row, "score", "120", 20, Alignment.MiddleRight, Colour.Grey);
        var panel = row.AddComponent<TextColorChangePanel>();
        panel.ChangedTextColor = Colour.Red;

        panel.ChangeTextColors(false);
        Assert.Equal(Colour.Red, name.Colour);
        Assert.Equal(Colour.Red, score.Colour);

        // False to ChangeTextColors puts the highlight colour on, and true to ToggleText brings
        // the texts' own colours back.
        panel.ToggleText(true);
        Assert.Equal(Colour.Black, name.Colour);
        Assert.Equal(Colour.Grey, score.Colour);
    }
}
