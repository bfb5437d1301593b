/*
 * Checks how ResourceStore turns a slash-separated name into a file under one content root, and
 * what it reports when it can't. The constructor writes a small real content tree plus one file
 * outside it, and each test then reads through the store. LogCapture is a field initializer, so it
 * listens to the static log before the store is built, and the tests can count errors as well as
 * results.
 */
namespace Wardex.Platform.Tests.Storage;

[Collection("Game")]
public sealed class ResourceStoreTests : IDisposable
{
    readonly TempDir dir = new();
    readonly ResourceStore store;
    readonly LogCapture log = new();

    public ResourceStoreTests()
    {
        string content = dir.File("content");
        Directory.CreateDirectory(Path.Combine(content, "texts"));
        File.WriteAllText(Path.Combine(content, "texts", "english.txt"), "english text");
        File.WriteAllText(Path.Combine(content, "texts", "layout.json"), "{}");
        // Two files share the bare name "both", so a lookup without an extension has to choose;
        // the theory below expects the .txt.
        File.WriteAllText(Path.Combine(content, "texts", "both.json"), "json");
        File.WriteAllText(Path.Combine(content, "texts", "both.txt"), "txt");
        File.WriteAllText(Path.Combine(content, "texts", "table.csv"), "a,b");
        File.WriteAllText(Path.Combine(content, "plain"), "no extension");
        // Lies beside the content folder, so "../secret" would lead to a real file. A null there
        // shows a refusal and not mere absence.
        File.WriteAllText(dir.File("secret.txt"), "outside the content folder");
        store = new ResourceStore(content);
    }

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    [Theory]
    [InlineData("texts/english", "english text")]
    [InlineData("texts/english.txt", "english text")]
    [InlineData("texts/layout", "{}")]
    [InlineData("texts/table", "a,b")]
    [InlineData("texts/both", "txt")]
    [InlineData("texts/both.json", "json")]
    [InlineData("plain", "no extension")]
    public void Finds_a_resource_by_name_with_or_without_extension(string path, string expected)
    {
        Assert.Equal(expected, store.LoadText(path));
        Assert.True(store.Exists(path));
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(store.LoadBytes(path)!));
        Assert.StartsWith(store.ContentRoot, store.ResolvePath(path));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("texts/../../secret")]
    [InlineData("texts/..")]
    [InlineData("/etc/passwd")]
    [InlineData("texts\\english")]
    [InlineData("")]
    [InlineData(" ")]
    public void Unsafe_paths_are_refused_and_logged(string path)
    {
        Assert.Null(store.LoadText(path));
        Assert.Null(store.LoadBytes(path));
        Assert.Null(store.ResolvePath(path));
        Assert.False(store.Exists(path));
        // One error for each of the four calls: a refused path is logged by Exists and ResolvePath
        // too.
        Assert.Equal(4, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Contains("refused", e));
    }

    [Fact]
    public void A_missing_resource_gives_null_and_one_error_naming_it_per_call()
    {
        Assert.Null(store.LoadText("texts/klingon"));
        Assert.Single(log.Errors);
        Assert.Contains("texts/klingon", log.Errors[0]);

        Assert.Null(store.LoadText("texts/klingon"));
        Assert.Equal(2, log.Errors.Count);

        // For a name that is only missing, Exists and ResolvePath stay silent, so the count
        // remains at the two errors from LoadText.
        Assert.False(store.Exists("texts/klingon"));
        Assert.Null(store.ResolvePath("texts/klingon"));
        Assert.Equal(2, log.Errors.Count);
    }
}
