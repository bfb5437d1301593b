/*
 * Checks which lettered picture is found for an art code in the current language, and that an
 * image component takes its picture from there. Loading depends on static state: the language is
 * set first, then the art is loaded, then sprites are asked for by code. Log lines are gathered
 * for the whole test so that a missing picture can be told apart from an error.
 */
using Wardex.Platform;

/// <summary>The lettered pictures of the current language and the images that show them.</summary>
[Collection("Game")]
public sealed class LocalizedArtTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly List<(LogLevel Level, string Line)> lines = new();

    public LocalizedArtTests() => Log.LineWritten += OnLine;

    public void Dispose()
    {
        // The log event is static and would otherwise keep calling this finished test instance.
        Log.LineWritten -= OnLine;
        game.Dispose();
    }

    void OnLine(LogLevel level, string line) => lines.Add((level, line));

    [Fact]
    public void The_current_languages_pictures_load_and_a_missing_one_is_only_noted()
    {
        Assert.Null(ArtLocalizationManager.GetLocalizedSprite(LocalizedArtCode.LevelUp));   // before the first load
        LocalizationManager.CurrentLanguage = LanguageType.English;
        ArtLocalizationManager.LoadCurrentLanguageArt();
        // A loaded sprite is named by language prefix plus art name, such as "en_great_job".
        foreach (LocalizedArtCode code in new[] { LocalizedArtCode.LevelUp, LocalizedArtCode.GreatJob, LocalizedArtCode.QuestComplete })
            Assert.Equal("en_" + ArtLocalizationManager.LocalizedArtNames[code], ArtLocalizationManager.GetLocalizedSprite(code)!.Name);
        Assert.Null(ArtLocalizationManager.GetLocalizedSprite(LocalizedArtCode.None));

        LocalizationManager.CurrentLanguage = LanguageType.ChineseSimplified;
        // Drops the lines of the English load, so the checks below see only what the second load
        // writes.
        lines.Clear();
        ArtLocalizationManager.LoadCurrentLanguageArt();
        // The English picture must not linger as a substitute once the language has changed.
        Assert.Null(ArtLocalizationManager.GetLocalizedSprite(LocalizedArtCode.LevelUp));
        Assert.Contains((LogLevel.Info, "could not find art with name zh_hans_level_up for code LevelUp"), lines);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_image_shows_its_picture_once_created_and_keeps_its_own_without_one()
    {
        LocalizationManager.CurrentLanguage = LanguageType.English;
        SceneObject.Create("Localizer").AddComponent<ArtLocalizationManager>();
        SceneObject shown = SceneObject.Create("LevelUpBanner");
        Image image = shown.AddComponent<Image>();
        // The code is set before the first frame runs, so it is in place when the component picks
        // its picture during the step.
        shown.AddComponent<LocalizedImage>().ArtCode = LocalizedArtCode.GreatJob;
        SceneObject other = SceneObject.Create("Plain");
        Image plain = other.AddComponent<Image>();
        other.AddComponent<LocalizedImage>().ArtCode = LocalizedArtCode.None;
        game.Step();
        Assert.Equal("en_great_job", Assert.IsType<ArtObject>(image.Sprite).Name);
        Assert.Null(plain.Sprite);
    }
}
