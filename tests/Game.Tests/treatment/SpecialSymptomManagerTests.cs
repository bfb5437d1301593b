/*
 * Checks the static symptom lookups and the widget that shows a symptom. Each test gets a fresh
 * game host and error log, because xUnit builds a new instance of the class per test. Lookups by
 * group, place and frequency work without Init, while names need SpecialSymptomManager.Init first
 * and a loaded language after that to give real text. Failed lookups answer with a neutral value,
 * and several tests read the log to see whether an error was reported.
 */
using Wardex.Platform;

/// <summary>The symptom lookups: groups and places, names, icons, how many illnesses share a symptom, and the widget.</summary>
[Collection("Game")]
public sealed class SpecialSymptomManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host exists before the log begins collecting, and
    /// Dispose takes them down in reverse.
    /// </summary>
    readonly GameTestHost game = new();
    readonly ErrorLines log = new();

    public void Dispose()
    {
        log.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData(SpecialSymptomType.Chest_Cloud, SpecialSymptomGroup.Chest, 6)]
    [InlineData(SpecialSymptomType.Chest_Pain, SpecialSymptomGroup.Chest, 7)]
    [InlineData(SpecialSymptomType.Chest_Tightness, SpecialSymptomGroup.Chest, 4)]
    [InlineData(SpecialSymptomType.Runny_Nose, SpecialSymptomGroup.Head, 0)]
    [InlineData(SpecialSymptomType.Hypothermia, SpecialSymptomGroup.Temperature, 4)]
    public void Group_and_place_in_group(SpecialSymptomType symptom, SpecialSymptomGroup group, int index)
    {
        Assert.Equal(group, SpecialSymptomManager.GetSymptomGroup(symptom));
        Assert.Equal(index, SpecialSymptomManager.GetSymptomIndexInGroup(symptom));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void None_has_no_group_place_or_icon_and_is_logged()
    {
        // None answers with None, null or 0 instead of throwing. The two log checks name different
        // messages, one from the group lookup and one from the group size lookup.
        Assert.Equal(SpecialSymptomGroup.None, SpecialSymptomManager.GetSymptomGroup(SpecialSymptomType.None));
        Assert.Contains("Symptom None doesn't belong to any group!", log.Lines);
        Assert.Null(SpecialSymptomManager.GetSymptomSprite(SpecialSymptomType.None));
        Assert.Equal(0, SpecialSymptomManager.GetNumberOfSymptomsInGroup(SpecialSymptomGroup.None));
        Assert.Contains("No symptom group None defined!", log.Lines);
    }

    [Theory]
    [InlineData(SpecialSymptomType.Fever, 21)]
    [InlineData(SpecialSymptomType.Cough, 11)]
    [InlineData(SpecialSymptomType.Fatigue, 13)]
    [InlineData(SpecialSymptomType.Shortness_of_Breath, 13)]
    [InlineData(SpecialSymptomType.Hypothermia, 0)]
    [InlineData(SpecialSymptomType.Chest_Tightness, 0)]
    [InlineData(SpecialSymptomType.None, 0)]
    public void Frequency_counts_the_special_illnesses_listing_the_symptom(SpecialSymptomType symptom, int count) =>
        Assert.Equal(count, SpecialSymptomManager.GetSymptomFrequency(symptom));

    /// <summary>
    /// Each of the 44 special illnesses adds one to the count of each of its four symptoms, so the
    /// sum is 176. An illness with a missing or extra symptom would shift it.
    /// </summary>
    [Fact]
    public void The_frequencies_add_up_to_four_symptoms_per_special_illness() =>
        Assert.Equal(44 * 4, EnumUtil.GetValues<SpecialSymptomType>().Sum(SpecialSymptomManager.GetSymptomFrequency));

    /// <summary>
    /// The bounds are inclusive: 0, the number of None, passes although None has no definition, and
    /// 41 is the first number past the 40 symptoms.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(40, true)]
    [InlineData(41, false)]
    [InlineData(-1, false)]
    public void Valid_symptom_numbers(int code, bool valid) => Assert.Equal(valid, SpecialSymptomManager.IsSymptomValid(code));

    [Fact]
    public void Names_come_after_init_and_every_name_key_has_a_text()
    {
        // Asked before Init on purpose: without definitions the name is empty and an error is
        // logged.
        Assert.Equal("", SpecialSymptomManager.GetSymptomName(SpecialSymptomType.Fever));
        Assert.Contains("No symptom definition for Fever", log.Lines);
        SpecialSymptomManager.Init();
        Assert.Equal(40, SpecialSymptomManager.SymptomDefinitions!.Count);
        // Compares the key order too, so the definitions must enumerate from 1 to 40 without gaps.
        Assert.Equal(Enumerable.Range(1, 40), SpecialSymptomManager.SymptomDefinitions.Keys.Select(k => (int)k));
        Assert.Equal("", SpecialSymptomManager.GetSymptomName((SpecialSymptomType)41));
        // Loaded after Init, so definitions made earlier must still give the translated name.
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        Assert.Equal("Fever", SpecialSymptomManager.GetSymptomName(SpecialSymptomType.Fever));
        // An @ in a name is taken as the sign of a key that found no text.
        foreach (var symptom in SpecialSymptomManager.SymptomDefinitions.Keys)
            Assert.DoesNotContain("@", SpecialSymptomManager.GetSymptomName(symptom));
    }

    [Fact]
    public void The_widget_finds_its_parts_by_name_and_keeps_its_icon_for_a_missing_sprite()
    {
        var root = new SceneObject("symptom");
        // The component is added before its child boxes exist, so it has to find them later than
        // at its own creation.
        var node = root.AddComponent<SpecialSymptomNode>();
        var icon = UINodes.Box(root, SpecialSymptomNode.IconChildName, Colour.White);
        var check = UINodes.Box(root, SpecialSymptomNode.CheckmarkChildName, Colour.White);
        var sprite = ArtLibrary.Current.Describe("fever", ArtFamily.Symptom);
        // Null is tried twice: with no sprite set the icon stays empty, and with one set it keeps
        // that same object, so null means no change rather than clear.
        node.ChangeIcon(null);
        Assert.Null(icon.Sprite);
        icon.Sprite = sprite;
        node.ChangeIcon(null);
        Assert.Same(sprite, icon.Sprite);
        // The root has no name child here, so this call must cope with a missing label;
        // SymptomName is null at the end for the same reason.
        node.ChangeName("Fever");
        node.ChangeCheckmarkStatus(false, true);
        Assert.False(check.SceneObject.ActiveSelf);
        node.ToggleGrayscale(true);
        Assert.True(icon.Grey);
        Assert.Same(icon, node.SymptomIcon);
        Assert.Null(node.SymptomName);
    }
}
