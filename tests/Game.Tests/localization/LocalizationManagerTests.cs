/*
 * Runs LocalizationManager and LanguagesData against two small language files written to a
 * temporary folder. The constructor writes the files before it starts the host that reads from
 * there, and Dispose goes the other way round. Three pieces of state are told apart throughout:
 * the loaded texts, CurrentLanguage and the stored language code, which can disagree after a
 * failed load. The tests follow lookups, loading, the choice made at login, and the table that
 * links codes, file names and device languages.
 */
using Wardex.Platform;

/// <summary>The text table: loading a language, looking texts up, the language choice and the language table.</summary>
[Collection("Game")]
public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// A new Guid per test instance keeps runs from sharing or deleting each other's files.
    /// </summary>
    readonly string contentRoot = Path.Combine(Path.GetTempPath(), "wardex-loc-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Set in the constructor rather than here, because it takes the content folder, which has to
    /// be filled first.
    /// </summary>
    readonly TextTableHost texts;

    public LocalizationManagerTests()
    {
        // Writing a file does not create its folder, so this has to come before the first
        // WriteLanguage.
        Directory.CreateDirectory(Path.Combine(contentRoot, "Localization"));
        // ONLY_ENGLISH here and ONLY_GERMAN in the other file reveal which table is loaded, while
        // the shared keys have different texts in each.
        WriteLanguage("english_csv", "// test English\n\"CONFIRMATION_OK\",\"OK\"\n\"LANGUAGE_NAME_GERMAN\",\"German\"\n\"ONLY_ENGLISH\",\"en\"");
        // The third line repeats a key on purpose, and ONLY_GERMAN comes after it to show that
        // reading goes on. A German load therefore logs one error.
        WriteLanguage("german_csv", "\"CONFIRMATION_OK\",\"Okay\"\n\"LANGUAGE_NAME_GERMAN\",\"Deutsch\"\n\"CONFIRMATION_OK\",\"twice\"\n\"ONLY_GERMAN\",\"de\"");
        // Only these two files exist under the root, so any other language acts as one whose file
        // is missing.
        texts = new TextTableHost(contentRoot: contentRoot);
    }

    public void Dispose()
    {
        // The host goes first, so that it is finished with the folder before the folder is
        // deleted.
        texts.Dispose();
        Directory.Delete(contentRoot, recursive: true);
    }

    void WriteLanguage(string file, string text) => File.WriteAllText(Path.Combine(contentRoot, "Localization", file), text);

    /// <summary>
    /// Filters the log anew at each use, so clearing texts.Lines also clears what this yields.
    /// </summary>
    IEnumerable<string> Errors => texts.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    // Lookups

    [Fact]
    public void The_empty_key_gives_the_empty_text_even_before_a_load_and_without_a_log()
    {
        // The empty key is answered before the check for a loaded language, otherwise this would
        // log an error.
        Assert.Equal("", LocalizationManager.GetText(""));
        Assert.Empty(texts.Lines);
    }

    [Fact]
    public void Before_any_load_a_lookup_shows_the_key_and_logs_every_time()
    {
        Assert.False(LocalizationManager.IsLanguageLoaded());
        Assert.Equal("@CONFIRMATION_OK@", LocalizationManager.GetText("CONFIRMATION_OK"));
        // Asked twice to show that the message is repeated per lookup and not held back after the
        // first.
        Assert.Equal("@CONFIRMATION_OK@", LocalizationManager.GetText("CONFIRMATION_OK"));
        Assert.Equal(2, Errors.Count(e => e == "Cannot return localized string, language not loaded yet!"));
        Assert.False(LocalizationManager.DoesKeyExist("CONFIRMATION_OK"));
    }

    [Fact]
    public void A_missing_key_shows_between_at_signs_without_a_log()
    {
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        // Drops what the load logged, so the empty log below speaks for the lookups alone.
        texts.Lines.Clear();
        Assert.Equal("OK", LocalizationManager.GetText("CONFIRMATION_OK"));
        // The at signs make a missing text visible on screen. Unlike a lookup before any load,
        // this one logs nothing.
        Assert.Equal("@NOT_A_KEY@", LocalizationManager.GetText("NOT_A_KEY"));
        Assert.Empty(texts.Lines);
        // Null is a permitted question and simply answers false.
        Assert.False(LocalizationManager.DoesKeyExist(null));
        Assert.True(LocalizationManager.DoesKeyExist("CONFIRMATION_OK"));
    }

    [Fact]
    public void Test_mode_gives_every_key_back_loaded_or_not()
    {
        // With this set, the key comes back bare, without at signs, and before the loaded check,
        // so even the first lookup logs no error.
        WardexSettings.IsTesting = true;
        Assert.Equal("CONFIRMATION_OK", LocalizationManager.GetText("CONFIRMATION_OK"));
        LocalizationManager.LoadLanguage(LanguageType.English);
        Assert.Equal("CONFIRMATION_OK", LocalizationManager.GetText("CONFIRMATION_OK"));
        Assert.Empty(Errors);
    }

    // Loading

    [Fact]
    public void Loading_a_language_stores_its_code_and_replaces_the_previous_texts()
    {
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.German));
        Assert.Equal("Okay", LocalizationManager.GetText("CONFIRMATION_OK"));
        Assert.Equal("de", StoredPrefsManager.GetLanguage());
        Assert.Equal("de", LocalizationManager.GetCurrentLanguageCode());

        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        // A load replaces the table instead of merging into it: a key found only in the earlier
        // language is gone.
        Assert.Equal("@ONLY_GERMAN@", LocalizationManager.GetText("ONLY_GERMAN"));
        Assert.Equal("en", StoredPrefsManager.GetLanguage());
    }

    [Fact]
    public void A_duplicate_key_in_a_file_is_logged_and_the_load_goes_on()
    {
        // The load still returns true, because a bad line is not a failed load.
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.German));
        // The first text wins; the later "twice" is discarded.
        Assert.Equal("Okay", LocalizationManager.GetText("CONFIRMATION_OK"));
        Assert.Equal("de", LocalizationManager.GetText("ONLY_GERMAN"));
        Assert.StartsWith("Error while parsing translation line #3: ", Assert.Single(Errors));
    }

    [Fact]
    public void A_missing_file_fails_the_load_keeps_the_old_texts_but_switches_the_language()
    {
        // Gives the failed load some earlier texts to leave in place.
        LocalizationManager.LoadLanguage(LanguageType.English);
        texts.Lines.Clear();

        Assert.False(LocalizationManager.LoadLanguage(LanguageType.French));

        Assert.Contains("Localization/french_csv file not found.", Errors);
        Assert.Equal("OK", LocalizationManager.GetText("CONFIRMATION_OK"));
        // The choice changes although the texts did not: lookups still answer in English while the
        // current language and stored code say French. Callers must use the return value to
        // notice.
        Assert.Equal(LanguageType.French, LocalizationManager.CurrentLanguage);
        Assert.Equal("fr", StoredPrefsManager.GetLanguage());
    }

    [Fact]
    public void All_keys_come_from_the_table_and_english_is_loaded_when_nothing_is()
    {
        // Nothing was loaded before this call, so asking for the keys is what loads English. The
        // keys are expected in file order.
        Assert.Equal(["CONFIRMATION_OK", "LANGUAGE_NAME_GERMAN", "ONLY_ENGLISH"], LocalizationManager.GetAllLocalizationKeys());
        Assert.Equal(LanguageType.English, LocalizationManager.CurrentLanguage);
    }

    // The login's language choice

    [Theory]
    [InlineData("de", LanguageType.German, "Okay")]
    [InlineData("en", LanguageType.English, "OK")]
    [InlineData("xx", LanguageType.English, "OK")]
    public void The_login_loads_the_stored_language(string code, LanguageType expected, string okText)
    {
        // The choice is stored first because LoadSavedLanguage reads it from there. The unknown
        // code xx resolves to English.
        StoredPrefsManager.SetLanguage(code);
        LocalizationManager.LoadSavedLanguage();
        Assert.Equal(expected, LocalizationManager.CurrentLanguage);
        Assert.Equal(okText, LocalizationManager.GetText("CONFIRMATION_OK"));
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("zh_hans")]
    public void A_stored_language_without_a_file_shows_english_with_one_line_and_keeps_the_choice(string code)
    {
        // Both codes are known languages without a file here, unlike xx, which names no language.
        StoredPrefsManager.SetLanguage(code);

        LocalizationManager.LoadSavedLanguage();

        Assert.Equal("OK", LocalizationManager.GetText("CONFIRMATION_OK"));
        Assert.Equal(LanguageType.English, LocalizationManager.CurrentLanguage);
        // The stored code is left alone, so the player's choice is not lost to the fallback. A
        // direct LoadLanguage of such a language behaves differently: it fails and leaves that
        // language current.
        Assert.Equal(code, StoredPrefsManager.GetLanguage());
        // Looks at lines of every level, so the fallback may not log an error beside its warning.
        var line = Assert.Single(texts.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("No text file for ", line.Text);
    }

    [Fact]
    public void Without_a_stored_language_the_login_follows_the_device()
    {
        // Depends on the machine running the test, so the expected language is worked out instead
        // of written down.
        var device = LanguagesData.GetSystemLanguageType();
        Assert.Equal(device, LocalizationManager.LoadCurrentLanguage());

        LocalizationManager.LoadSavedLanguage();

        // Only English and German have files here; a device set to anything else ends up with
        // English.
        var shown = device is LanguageType.English or LanguageType.German ? device : LanguageType.English;
        Assert.Equal(shown, LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void Working_out_the_choice_changes_nothing()
    {
        StoredPrefsManager.SetLanguage("de");
        // Despite its name, this call only returns the language that would be chosen.
        Assert.Equal(LanguageType.German, LocalizationManager.LoadCurrentLanguage());
        // 0 is the value before any language is set, and it matches no row of the language table.
        Assert.Equal(0, (int)LocalizationManager.CurrentLanguage);
        Assert.False(LocalizationManager.IsLanguageLoaded());
    }

    [Fact]
    public void Setting_the_language_stores_its_code_without_loading()
    {
        // Assigning writes the code to the stored preferences at once, but texts stay unloaded
        // until a load is asked for.
        LocalizationManager.CurrentLanguage = LanguageType.Portuguese;
        Assert.Equal("pt_BR", StoredPrefsManager.GetLanguage());
        Assert.False(LocalizationManager.IsLanguageLoaded());
    }

    // The language table

    [Theory]
    [InlineData("pt_BR", LanguageType.Portuguese)]
    [InlineData("PT_BR", LanguageType.English)]
    [InlineData("zh_hans", LanguageType.ChineseSimplified)]
    [InlineData("ZH_HANS", LanguageType.English)]
    [InlineData("id", LanguageType.Indonesian)]
    [InlineData("", LanguageType.English)]
    [InlineData(null, LanguageType.English)]
    public void A_code_names_its_language_exactly(string? code, LanguageType expected)
    {
        // Case counts: pt_BR is found but PT_BR is not. Unknown, empty and null codes give English
        // instead of throwing.
        Assert.Equal(expected, LanguagesData.GetLanguageFromCode(code));
    }

    [Fact]
    public void Every_language_has_a_row_whose_code_leads_back_to_it()
    {
        Assert.Equal(11, LanguagesData.DefinedLanguages.Count);
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            // Going to the code and back also proves the codes unique, since of two languages
            // sharing one code only one could come back.
            Assert.Equal(language, LanguagesData.GetLanguageFromCode(LanguagesData.GetLanguageCode(language)));
            Assert.EndsWith("_csv", LanguagesData.GetDictionaryFileName(language));
            Assert.StartsWith("LANGUAGE_NAME_", LanguagesData.GetLanguageSpecs(language).LanguageName);
        }
        Assert.Equal("simplified_chinese_csv", LanguagesData.GetDictionaryFileName(LanguageType.ChineseSimplified));
    }

    [Fact]
    public void A_value_outside_the_table_uses_the_english_row()
    {
        // Same compares references, so the fallback must be the table's own English row and not a
        // copy.
        Assert.Same(LanguagesData.DefinedLanguages[LanguageType.English], LanguagesData.GetLanguageSpecs(0));
        Assert.Same(LanguagesData.DefinedLanguages[LanguageType.English], LanguagesData.GetLanguageSpecs((LanguageType)99));
        // No language has been set at this point, so the current code comes from the same fallback
        // row.
        Assert.Equal("en", LocalizationManager.GetCurrentLanguageCode());
    }

    [Theory]
    [InlineData("German", LanguageType.German)]
    [InlineData("Spanish", LanguageType.Spanish)]
    [InlineData("French", LanguageType.French)]
    [InlineData("Italian", LanguageType.Italian)]
    [InlineData("Russian", LanguageType.Russian)]
    [InlineData("Chinese", LanguageType.ChineseSimplified)]
    [InlineData("ChineseSimplified", LanguageType.ChineseSimplified)]
    [InlineData("ChineseTraditional", LanguageType.English)]
    [InlineData("Portuguese", LanguageType.Portuguese)]
    [InlineData("Indonesian", LanguageType.Indonesian)]
    [InlineData("Japanese", LanguageType.Japanese)]
    [InlineData("Korean", LanguageType.Korean)]
    [InlineData("Dutch", LanguageType.English)]
    [InlineData("English", LanguageType.English)]
    public void The_device_language_maps_to_a_game_language_or_english(string device, LanguageType expected)
    {
        // Plain Chinese counts as simplified, but ChineseTraditional falls to English rather than
        // to the simplified texts. Dutch has no game language and does the same.
        Assert.Equal(expected, LanguagesData.FromSystemLanguageName(device));
    }

    [Fact]
    public void A_language_is_named_in_the_language_loaded()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        // The name is an ordinary lookup in the loaded table, so it changes with the next load and
        // needs one to have happened.
        Assert.Equal("German", LanguagesData.GetLanguageLocalizedName(LanguageType.German));
        LocalizationManager.LoadLanguage(LanguageType.German);
        Assert.Equal("Deutsch", LanguagesData.GetLanguageLocalizedName(LanguageType.German));
    }

    // Helpers

    [Theory]
    [InlineData(6, 29, "TUTORIAL_6_29")]
    [InlineData(0, 0, "TUTORIAL_0_0")]
    [InlineData(8, 7, "TUTORIAL_8_7")]
    [InlineData(6, 30, null)]
    [InlineData(2, -1, null)]
    [InlineData(9, 0, null)]
    public void A_tutorial_frame_has_its_key_or_none(int tutorial, int frame, string? expected)
    {
        // Frames count from 0, so tutorial 6 with 30 frames ends at 29 and 30 has no key. A
        // negative frame and tutorial 9, one past the last, also give null instead of throwing.
        Assert.Equal(expected, LocalizationManager.GetTutorialTextKey(tutorial, frame));
        // A miss logs exactly one error naming both numbers.
        if (expected == null)
            Assert.Equal($"Couldn't find localization key for tutorial {tutorial}, frame {frame}", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Ward", "----")]
    [InlineData("医院", "--")]
    public void A_text_turns_into_as_many_dashes_as_it_has_units(string text, string dashes)
    {
        // One dash per char of the string: the two Chinese characters take one char each and give
        // two dashes. Empty text stays empty.
        Assert.Equal(dashes, LocalizationManager.MakeTextIntoDashes(text));
    }
}
