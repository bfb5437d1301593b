/*
 * Checks how a TextLocalizer writes the text of its key into the labels on its own scene object,
 * and how EditorLocalizationLoader loads the language saved in the preferences. MakeLabel builds
 * an object with two fake labels and a localizer; the tests load a language before or after that,
 * run frames through the host and read the label texts. The loaded language is static state, so
 * the class belongs to the Game collection, whose tests do not run in parallel, and disposes its
 * host after each test.
 */
using Wardex.Platform;

/// <summary>Labels that show the text of their key, and the loader for scenes started without the login.</summary>
[Collection("Game")]
public sealed class TextLocalizerTests : IDisposable
{
    /// <summary>
    /// Starts at "unset", so a test can tell a label that was not written yet from one that got a
    /// text.
    /// </summary>
    public sealed class FakeLabel : Component, ITextLabel
    {
        public string Text { get; set; } = "unset";
    }

    readonly TextTableHost texts = new(frameDelta: 1 / 64.0);

    public void Dispose() => texts.Dispose();

    /// <summary>
    /// Both labels are on the object before the localizer is added, and the key is set last, before
    /// a frame has run.
    /// </summary>
    static (SceneObject Obj, FakeLabel Screen, FakeLabel World, TextLocalizer Localizer) MakeLabel(string key, SceneObject? parent = null)
    {
        var obj = SceneObject.Create("Label", parent);
        var screen = obj.AddComponent<FakeLabel>();
        var world = obj.AddComponent<FakeLabel>();
        var localizer = obj.AddComponent<TextLocalizer>();
        localizer.LocalizationKey = key;
        return (obj, screen, world, localizer);
    }

    [Fact]
    public void A_label_created_after_the_load_shows_its_text_on_every_label_of_its_object()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        var label = MakeLabel(LocalizationKeys.ConfirmationOk);
        texts.Headless.Step();
        Assert.Equal("OK", label.Screen.Text);
        Assert.Equal("OK", label.World.Text);
    }

    [Fact]
    public void A_label_shown_after_others_finds_its_labels_without_making_lists()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        var first = MakeLabel(LocalizationKeys.ConfirmationOk);
        first.Obj.AddComponent<Label>();
        // This earlier update, on an object that also has three labels, keeps one-time allocations
        // out of the measurement below.
        first.Localizer.UpdateText();
        var label = MakeLabel(LocalizationKeys.ConfirmationCancel);
        // Added after the localizer, yet it must get the text like the two fake labels.
        Label platformLabel = label.Obj.AddComponent<Label>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        label.Localizer.UpdateText();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(("Cancel", "Cancel", "Cancel"), (label.Screen.Text, label.World.Text, platformLabel.Text));
    }

    [Fact]
    public void A_label_created_before_the_load_waits_and_then_shows_its_text()
    {
        var label = MakeLabel(LocalizationKeys.ConfirmationCancel);
        texts.Headless.Step(3);
        Assert.Equal("unset", label.Screen.Text);

        LocalizationManager.LoadLanguage(LanguageType.English);
        // Nothing calls UpdateText here: the waiting localizer must notice the loaded language by
        // itself within 20 frames.
        Assert.True(texts.Headless.RunUntil(() => label.Screen.Text != "unset", maxFrames: 20));
        Assert.Equal("Cancel", label.Screen.Text);
        Assert.DoesNotContain(texts.Lines, l => l.Text.Contains("not loaded yet", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_key_is_reported_with_where_the_label_sits()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        var root = SceneObject.Create("Root");
        var canvas = SceneObject.Create("Canvas", root);
        var panel = SceneObject.Create("Panel", canvas);
        var label = MakeLabel("NO_SUCH_KEY", panel);

        // Canvas and Root lie above Panel but do not appear in the chain.
        Assert.Equal("Panel->Label", label.Localizer.GetParentChain());
        Assert.False(label.Localizer.CheckValidity());
        Assert.Contains(texts.Lines, l => l.Level == LogLevel.Error && l.Text == "Could not find localization key: NO_SUCH_KEY on object Panel->Label");

        label.Localizer.LocalizationKey = LocalizationKeys.ConfirmationConfirm;
        Assert.True(label.Localizer.CheckValidity());
        Assert.Equal("Confirm", label.Screen.Text);
    }

    [Fact]
    public void The_loader_loads_the_saved_language_when_none_is_loaded()
    {
        StoredPrefsManager.SetLanguage("en");
        SceneObject.Create("Loader").AddComponent<EditorLocalizationLoader>();
        texts.Headless.Step();
        Assert.True(LocalizationManager.IsLanguageLoaded());
        Assert.Equal("OK", LocalizationManager.GetText(LocalizationKeys.ConfirmationOk));
    }
}
