/*
 * Keeps three things in step: the string constants in LocalizationKeys, the lists of keys beside
 * them, and the English text file. Reflection collects the constants once, and the tests check
 * their names, their order and that each key resolves to usable wording. The tests that need texts
 * load English through LocalizationManager, with TextTableHost set up before each test and
 * disposed after it. Adding a key therefore means adding a constant named by the rule in NameOf, a
 * text, and a new total.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Wardex.Platform;

/// <summary>The key constants and lists, and the English text file that must cover them.</summary>
[Collection("Game")]
public sealed class LocalizationKeysTests : IDisposable
{
    readonly TextTableHost texts = new();

    public void Dispose() => texts.Dispose();

    /// <summary>
    /// IsLiteral keeps the const fields and leaves out static lists, which are gathered separately
    /// in ListedKeys.
    /// </summary>
    static readonly FieldInfo[] Constants = typeof(LocalizationKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .ToArray();

    /// <summary>
    /// The cast requires each public constant in the class to be a string; one of another type
    /// would throw here.
    /// </summary>
    static IEnumerable<string> ConstantKeys => Constants.Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Joins the lists whose entries are looked up by position, so that they can be checked for
    /// texts along with the constants.
    /// </summary>
    static IEnumerable<string> ListedKeys =>
        LocalizationKeys.LoadingTipsKeys
            .Concat(LocalizationKeys.LoadingPhasesKeys)
            .Concat(LocalizationKeys.BeautyLevelNames).Concat(LocalizationKeys.BeautyLevelDescriptions)
            .Concat(LocalizationKeys.BlueprintOfferSenders).Concat(LocalizationKeys.BlueprintOfferTitles).Concat(LocalizationKeys.BlueprintOfferDescs)
            .Concat(LocalizationKeys.DiamondOfferSenders).Concat(LocalizationKeys.DiamondOfferTitles).Concat(LocalizationKeys.DiamondOfferDescs)
            .Concat(LocalizationKeys.ClaimAllOfferSenders).Concat(LocalizationKeys.ClaimAllOfferTitles).Concat(LocalizationKeys.ClaimAllOfferDesc)
            .Concat(LocalizationKeys.CuresOfferSenders).Concat(LocalizationKeys.CuresOfferTitles).Concat(LocalizationKeys.CuresOfferDescs);

    /// <summary>
    /// Builds the constant name expected for a key: each word keeps its first character and the
    /// rest goes to lower case. DEF is written out only as the second word, so ROOM_DEF_GP_NAME
    /// gives RoomDefinitionGpName. An empty word, as from a double underscore, would throw.
    /// </summary>
    static string NameOf(string key)
    {
        var words = key.Split('_');
        var name = new System.Text.StringBuilder();
        for (int i = 0; i < words.Length; i++)
            name.Append(i == 1 && words[i] == "DEF" ? "Definition" : words[i][..1] + words[i][1..].ToLowerInvariant());
        return name.ToString();
    }

    [Fact]
    public void There_is_one_constant_per_key_named_after_it()
    {
        Assert.Equal(1507, Constants.Length);
        // The same number after Distinct means that no two constants hold the same key.
        Assert.Equal(1507, ConstantKeys.Distinct().Count());
        foreach (var field in Constants)
        {
            string key = (string)field.GetRawConstantValue()!;
            Assert.Matches("^[A-Z0-9_]+$", key);
            Assert.Equal(NameOf(key), field.Name);
        }
        Assert.Equal("CONFIRMATION_OK", LocalizationKeys.ConfirmationOk);
        Assert.Equal("RATEUS_BUTTON_YES_TEXT", LocalizationKeys.RateusButtonYesText);
        Assert.Equal("ROOM_DEF_GP_NAME", LocalizationKeys.RoomDefinitionGpName);
        Assert.Equal("LANGUAGE_NAME_BRAZILIAN_PORTUGESE", LocalizationKeys.LanguageNameBrazilianPortugese);
    }

    [Fact]
    public void The_key_lists_run_in_order()
    {
        // TIPS_0 to TIPS_19 in this order; a swapped pair fails as much as a missing one.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => "TIPS_" + i), LocalizationKeys.LoadingTipsKeys);
        Assert.Equal("SYSTEM_LOADING_PHASE_4", LocalizationKeys.LoadingPhasesKeys[^1]);
        // These numbers start at 01 and have two digits, unlike the tips, which start at 0.
        Assert.Equal(["BEAUTY_LEVEL_NAME_01", "BEAUTY_LEVEL_NAME_11"], [LocalizationKeys.BeautyLevelNames[0], LocalizationKeys.BeautyLevelNames[^1]]);
        Assert.Equal(11, LocalizationKeys.BeautyLevelDescriptions.Count);
        Assert.Equal(["RV_CLAIM_ALL_OFFER_SENDER_0", "RV_CLAIM_ALL_OFFER_SENDER_1"], LocalizationKeys.ClaimAllOfferSenders);
        Assert.Equal(["RV_CURES_OFFER_DESC_0"], LocalizationKeys.CuresOfferDescs);

        // Sorted first, because the order of a dictionary's keys is not something to rely on.
        Assert.Equal(Enumerable.Range(0, 9), LocalizationKeys.TutorialKeys.Keys.Order());
        Assert.Equal(128, LocalizationKeys.TutorialKeys.Values.Sum(frames => frames.Count));
        // Thirty frames counted from 0, so the last one of tutorial 6 is frame 29.
        Assert.Equal(30, LocalizationKeys.TutorialKeys[6].Count);
        Assert.Equal("TUTORIAL_3_15", LocalizationKeys.TutorialKeys[3][^1]);
    }

    [Fact]
    public void The_english_file_loads_cleanly_and_has_a_text_for_every_key()
    {
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        // Entries that cannot be read or occur twice are logged as errors while the load still
        // succeeds, so the true result alone is not enough.
        Assert.DoesNotContain(texts.Lines, l => l.Level == LogLevel.Error);

        // Collects the missing keys before asserting, so one failure names them together.
        var missing = ConstantKeys.Concat(ListedKeys).Where(k => !LocalizationManager.DoesKeyExist(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_english_text_is_real_wording_whose_placeholders_can_be_filled()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        var placeholder = new Regex(@"\{(\d)\}");
        // Five arguments serve indexes 0 to 4. A text asking for {5} makes string.Format throw,
        // which fails the test as well.
        object[] args = ["a", "b", "c", "d", "e"];
        foreach (string key in LocalizationManager.GetAllLocalizationKeys())
        {
            string text = LocalizationManager.GetText(key);
            Assert.False(string.IsNullOrWhiteSpace(text), key);
            Assert.NotEqual(key, text);
            // A lookup that finds nothing returns the key between at signs, so real wording must
            // not contain that sign.
            Assert.DoesNotContain("@", text);
            string filled = string.Format(CultureInfo.InvariantCulture, text, args);
            // Catches a placeholder that survives filling: a text with doubled braces around 0
            // formats without error but still shows {0}.
            Assert.DoesNotMatch(placeholder, filled);
        }
    }

    [Theory]
    [InlineData(LocalizationKeys.LevelText, 1)]
    [InlineData(LocalizationKeys.TimeSeconds, 1)]
    [InlineData(LocalizationKeys.GenericInfoInstantActionCost, 1)]
    [InlineData(LocalizationKeys.GenericAlertMaintenanceServerText, 1)]
    [InlineData(LocalizationKeys.LevelupUiCongratsText, 1)]
    [InlineData(LocalizationKeys.QuestGoalCureIllnessPatientsText, 2)]
    [InlineData(LocalizationKeys.ManualcureDecidedGreatworkText, 2)]
    [InlineData(LocalizationKeys.PremiumSubPurchaseInfoText, 2)]
    [InlineData(LocalizationKeys.PlayerNameTooShortText, 2)]
    [InlineData(LocalizationKeys.DialogPurchaseXForYText, 4)]
    [InlineData(LocalizationKeys.InfomessagesHospitalAlreadylinkedText, 5)]
    public void Texts_that_are_filled_in_carry_their_placeholders(string key, int count)
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        string text = LocalizationManager.GetText(key);
        // The count is also the first index that must be absent: with 4, the text needs {0} to {3}
        // and must not have {4}. A translator's dropped or extra placeholder shows up either way.
        for (int i = 0; i < count; i++)
            Assert.Contains("{" + i + "}", text);
        Assert.DoesNotContain("{" + count + "}", text);
    }
}
