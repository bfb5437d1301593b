/*
 * Checks the key-value store behind the game's preferences: typed values held in memory and
 * written to one JSON file by Save, SaveInBackground or the host's Shutdown. Most tests change a
 * store and then open a second one on the same path, because that shows what reached the file and
 * not what the first still remembers. After a background save they call WaitForBackgroundSave
 * before reading, except where Save or Shutdown must itself see to the order. Files that cannot be
 * read are moved aside under a name made from the clock.
 */
namespace Wardex.Platform.Tests.Storage;

[Collection("Game")]
public sealed class PreferencesStoreTests : IDisposable
{
    readonly TempDir dir = new();
    readonly string path;

    /// <summary>
    /// Set in the constructor because a field initialiser cannot use another instance field.
    /// </summary>
    public PreferencesStoreTests() => path = dir.File("prefs.json");

    public void Dispose() => dir.Dispose();

    [Fact]
    public void Typed_values_survive_a_new_store_on_the_same_file()
    {
        var store = new PreferencesStore(path);
        store.SetString("name", "Zoë \"quoted\" \n line");
        store.SetInt("coins", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN or the infinities, so these two check that the store has its
        // own way to carry them.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
        store.Save();

        var reopened = new PreferencesStore(path);
        Assert.Equal("Zoë \"quoted\" \n line", reopened.GetString("name"));
        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("far"));
    }

    [Fact]
    public void Nothing_reaches_the_file_before_save()
    {
        var store = new PreferencesStore(path);
        store.SetInt("coins", 5);
        // Neither opening the store nor setting a value may create the file.
        Assert.False(File.Exists(path));
        Assert.False(new PreferencesStore(path).HasKey("coins"));
    }

    [Theory]
    [InlineData("int", "string", "fallback")]
    [InlineData("int", "float", "fallback")]
    [InlineData("float", "int", "fallback")]
    [InlineData("string", "int", "fallback")]
    [InlineData("missing", "string", "fallback")]
    [InlineData("int", "int", "stored")]
    public void A_getter_of_another_type_gives_the_default(string storedAs, string readAs, string expected)
    {
        var store = new PreferencesStore(path);
        // "missing" matches no case, so the key is never set and the getter has to fall back.
        switch (storedAs)
        {
            case "int": store.SetInt("k", 42); break;
            case "float": store.SetFloat("k", 4.5f); break;
            case "string": store.SetString("k", "text"); break;
        }
        object got = readAs switch
        {
            "int" => store.GetInt("k", -1),
            "float" => store.GetFloat("k", -1f),
            _ => store.GetString("k", "default"),
        };
        // The defaults differ from the stored 42, 4.5 and "text", so a value converted from
        // another type cannot pass for a fallback. An int is not widened when read as a float
        // either.
        object fallback = readAs switch { "int" => -1, "float" => -1f, _ => "default" };
        if (expected == "fallback")
            Assert.Equal(fallback, got);
        else
            Assert.Equal(42, got);
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_type()
    {
        var store = new PreferencesStore(path);
        store.SetInt("k", 1);
        store.SetString("k", "one");
        // A key holds one type at a time, so the int is gone and the getter gives its default of
        // 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("one", store.GetString("k"));
    }

    [Fact]
    public void Keys_can_be_deleted_one_by_one_or_all_at_once()
    {
        var store = new PreferencesStore(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.DeleteAll();
        store.Save();
        Assert.False(new PreferencesStore(path).HasKey("b"));
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_leaves_no_temp_file()
    {
        var store = new PreferencesStore(path);
        store.SetString("big", new string('x', 100_000));
        store.Save();
        // Much shorter than the first value: written over the old file in place, it could leave
        // the old tail behind and break the parse below.
        store.SetString("big", "small");
        store.Save();

        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        Assert.Equal("small", new PreferencesStore(path).GetString("big"));
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal("small", json.RootElement.GetProperty("strings").GetProperty("big").GetString());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"coins\": \"many\"}}")]
    [InlineData("{\"ints\": {\"coins\": 1.5}}")]
    [InlineData("{\"strings\": {\"k\": 1}, \"ints\": {}}")]
    [InlineData("{\"strings\": {\"k\": \"a\"}, \"ints\": {\"k\": 1}}")]
    [InlineData("{\"floats\": []}")]
    public void A_corrupt_file_is_kept_aside_reported_and_never_overwritten(string content)
    {
        File.WriteAllText(path, content);
        var clock = new FakeClockSource(new DateTime(2024, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        // Listens before the store is made, since the constructor reads the file and reports the
        // error.
        using var log = new LogCapture();

        var store = new PreferencesStore(path, clock);
        Assert.False(store.HasKey("coins"));
        // Nothing is taken from a file with any bad part. In the row where "k" is both a string
        // and an int, the string alone would have been readable, yet the key is absent.
        Assert.False(store.HasKey("k"));
        // The suffix is the clock's time as year to second: 2024-03-04 05:06:07 gives
        // 20240304050607.
        string aside = path + ".corrupt-20240304050607";
        Assert.Equal(content, File.ReadAllText(aside));
        // The bad file is moved, not copied, so the path is free for the next save.
        Assert.False(File.Exists(path));
        Assert.Contains(log.Errors, e => e.Contains(aside));

        // The store stays usable after a failed load, and its save makes a new file beside the one
        // set aside.
        store.SetInt("coins", 3);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(3, new PreferencesStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_its_own_name()
    {
        var clock = new FakeClockSource(new DateTime(2024, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        File.WriteAllText(path, "first");
        _ = new PreferencesStore(path, clock);
        // The first store moved its file away, so this is a new file at the same path. The clock
        // stands still, so both want the same name and the second gets "-2".
        File.WriteAllText(path, "second");
        _ = new PreferencesStore(path, clock);

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-20240304050607"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-20240304050607-2"));
    }

    [Fact]
    public void Unknown_sections_are_ignored()
    {
        File.WriteAllText(path, "{\"ints\": {\"a\": 1}, \"future\": {\"x\": true}}");
        Assert.Equal(1, new PreferencesStore(path).GetInt("a"));
        // No second file means the unknown section was not taken for damage and nothing was set
        // aside.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void The_host_saves_preferences_when_it_shuts_down()
    {
        string file;
        using (var host = new HeadlessHost())
        {
            host.Host.Prefs.SetString("saved_player", "{}");
            host.Host.Shutdown();
            file = host.Host.Prefs.FilePath;
            Assert.Equal(Path.Combine(host.Host.DataDir, "prefs.json"), file);
            // Read inside the using block, so it is Shutdown that must have written the file and
            // not the disposal after it.
            Assert.Equal("{}", new PreferencesStore(file).GetString("saved_player"));
        }
    }

    [Fact]
    public void Background_saves_reach_the_file_in_order_and_the_last_one_wins()
    {
        var store = new PreferencesStore(path);
        for (int i = 0; i < 200; i++)
        {
            store.SetInt("save", i);
            store.SetString("text", new string('x', i % 7) + i);
            store.SaveInBackground();
        }
        store.WaitForBackgroundSave();
        var reopened = new PreferencesStore(path);
        Assert.Equal(199, reopened.GetInt("save"));
        // The last round has i = 199, and 199 % 7 is 3, hence three x's before the number. The
        // changing length would show a mix of two saves.
        Assert.Equal("xxx199", reopened.GetString("text"));
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_background_save_writes_the_values_of_its_moment_not_later_changes()
    {
        var store = new PreferencesStore(path);
        store.SetInt("coins", 5);
        store.SaveInBackground();
        // Set after the save was asked for but perhaps before it is written. The file must hold 5,
        // so the values are fixed at the call.
        store.SetInt("coins", 6);
        store.WaitForBackgroundSave();
        Assert.Equal(5, new PreferencesStore(path).GetInt("coins"));
    }

    [Fact]
    public void A_deferred_text_is_made_once_by_whoever_needs_it_first_and_written_as_text()
    {
        var store = new PreferencesStore(path);
        int made = 0;
        // The counter becomes part of the text, so a second making would show both in the number
        // and in the string.
        var text = new DeferredText(() => "made " + ++made);
        store.SetDeferredString("saved_hospital", text);
        // Fetching the source hands back the same object without making its text, unlike
        // GetString.
        Assert.Same(text, store.GetStringSource("saved_hospital"));
        Assert.False(text.IsMade);
        store.SaveInBackground();
        // The text may be made on another thread, so the wait comes before the test looks at it.
        store.WaitForBackgroundSave();
        Assert.True(text.IsMade);
        Assert.Equal("made 1", store.GetString("saved_hospital"));
        Assert.Equal("made 1", new PreferencesStore(path).GetString("saved_hospital"));
        Assert.Equal(1, made);
        // A read before any save makes it on the reader's thread; the save then writes the same text.
        var read = new DeferredText(() => "read " + ++made);
        store.SetDeferredString("saved_hospital", read);
        Assert.Equal("read 2", store.GetString("saved_hospital"));
        store.Save();
        Assert.Equal("read 2", new PreferencesStore(path).GetString("saved_hospital"));
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_deferred_text_that_cannot_be_made_leaves_the_file_as_it_was()
    {
        var store = new PreferencesStore(path);
        store.SetString("saved_hospital", "{\"rooms\": 12}");
        store.Save();
        // Replaces a good value in memory with one whose making fails, while the file still holds
        // the good one.
        store.SetDeferredString("saved_hospital", new DeferredText(() => throw new FormatException("broken record")));
        store.SaveInBackground();
        // The failure does not come out of the background save or the wait; the unchanged file is
        // what shows it here.
        store.WaitForBackgroundSave();
        Assert.Equal("{\"rooms\": 12}", new PreferencesStore(path).GetString("saved_hospital"));
        // A direct save does tell its caller. Assert.Throws wants exactly IOException, so the
        // FormatException from the maker has to be wrapped.
        Assert.Throws<IOException>(store.Save);
        Assert.Equal("{\"rooms\": 12}", new PreferencesStore(path).GetString("saved_hospital"));
        var error = Assert.Throws<InvalidOperationException>(() => store.GetString("saved_hospital"));
        // Reading the value fails as well, and the message carries the maker's own text so the
        // cause can be found.
        Assert.Contains("broken record", error.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void A_save_right_after_background_saves_is_the_one_the_file_keeps(int queued)
    {
        var store = new PreferencesStore(path);
        for (int i = 0; i < queued; i++)
        {
            store.SetInt("save", i);
            store.SaveInBackground();
        }
        store.SetInt("save", 1000);
        // Some of the queued saves may still be waiting here. Save must have its own values in the
        // file by the time it returns, as the next line reads it without a wait.
        store.Save();
        Assert.Equal(1000, new PreferencesStore(path).GetInt("save"));
        // Nothing queued before it may land on top of it later.
        store.WaitForBackgroundSave();
        Assert.Equal(1000, new PreferencesStore(path).GetInt("save"));
    }

    [Fact]
    public void A_quit_right_after_a_background_save_loses_nothing()
    {
        string file;
        using (var host = new HeadlessHost())
        {
            file = host.Host.Prefs.FilePath;
            host.Host.Prefs.SetString("saved_hospital", "{\"rooms\": 57}");
            host.Host.Prefs.SaveInBackground();
            // No wait before this: Shutdown itself has to see the queued save through.
            host.Host.Shutdown();
            Assert.Equal("{\"rooms\": 57}", new PreferencesStore(file).GetString("saved_hospital"));
        }
    }
}
