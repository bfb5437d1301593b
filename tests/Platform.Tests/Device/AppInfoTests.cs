/*
 * Checks the application facts, language choice, device id and link opening that AppInfo offers.
 * Make supplies a temporary data folder, a fake environment and a launcher that records start
 * requests, so no test starts a real process. The device id lives in a file in the data folder,
 * and separate AppInfo instances share it through that file.
 */
using System.Diagnostics;

namespace Wardex.Platform.Tests.Device;

[Collection("Game")]
public sealed class AppInfoTests : IDisposable
{
    readonly TempDir dir = new();
    readonly List<ProcessStartInfo> launched = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Every call gives a new instance on the same folder, so a value that survives between calls
    /// must come from disk. The quit callback does nothing, and the launcher reports success
    /// without starting anything.
    /// </summary>
    AppInfo Make(Dictionary<string, string>? env = null) =>
        new(dir.Path, () => { }, name => env != null && env.TryGetValue(name, out string? v) ? v : null, start =>
        {
            launched.Add(start);
            return true;
        });

    [Fact]
    public void Reports_the_fixed_application_facts()
    {
        AppInfo app = Make();
        Assert.Equal("com.wardex.hospital", app.Identifier);
        Assert.Equal("0.1.0", app.VersionText);
        Assert.Equal(147, app.BuildCode);
        Assert.Equal(13, app.PlatformCode);
    }

    /// <summary>
    /// LC_ALL wins over LC_MESSAGES, which wins over LANG, and an empty value counts as unset. The
    /// encoding and the @ suffix are ignored. The region decides between the two Chinese scripts,
    /// and an unknown language falls back to English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "German")]
    [InlineData(null, null, "fr_FR", "French")]
    [InlineData(null, null, "pt_BR.UTF-8", "Portuguese")]
    [InlineData(null, null, "ja_JP.UTF-8", "Japanese")]
    [InlineData(null, null, "nl_NL@euro", "Dutch")]
    [InlineData(null, null, "tr_TR", "Turkish")]
    [InlineData(null, null, "zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData(null, null, "zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData(null, null, "zh", "Chinese")]
    [InlineData(null, null, "xx_YY", "English")]
    [InlineData(null, null, "C", "English")]
    [InlineData(null, null, null, "English")]
    [InlineData("it_IT.UTF-8", "es_ES", "de_DE", "Italian")]
    [InlineData(null, "es_ES.UTF-8", "de_DE", "Spanish")]
    [InlineData("", "", "ru_RU.UTF-8", "Russian")]
    public void System_language_follows_the_posix_variables(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string>();
        // A null leaves the variable out, while an empty string is stored, so both cases are
        // tried.
        if (lcAll != null) env["LC_ALL"] = lcAll;
        if (lcMessages != null) env["LC_MESSAGES"] = lcMessages;
        if (lang != null) env["LANG"] = lang;
        Assert.Equal(expected, Make(env).SystemLanguage);
    }

    [Fact]
    public void The_device_id_file_and_a_new_data_folder_are_the_users_alone()
    {
        // Unix file modes are not supported on Windows.
        if (OperatingSystem.IsWindows())
            return;
        string folder = System.IO.Path.Combine(dir.Path, "data");
        // The folder does not exist yet; making the host creates it, and its mode is checked once
        // the host is gone.
        using (new GameHost(new HostOptions { DataDir = folder, ContentRoot = dir.Path }))
        {
        }
        Assert.Equal(PrivateFiles.UserOnlyFolder, File.GetUnixFileMode(folder));

        // Reading the property is what creates the file. ToString just makes the read a valid
        // statement.
        Make().DeviceUniqueIdentifier.ToString();
        string file = System.IO.Path.Combine(dir.Path, "device_id");
        Assert.Equal(PrivateFiles.UserOnlyFile, File.GetUnixFileMode(file));

        // A file an older build left world-readable is narrowed when it is read.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Make().DeviceUniqueIdentifier.ToString();
        Assert.Equal(PrivateFiles.UserOnlyFile, File.GetUnixFileMode(file));
    }

    [Fact]
    public void Device_id_is_made_once_and_kept_in_the_data_dir()
    {
        string id = Make().DeviceUniqueIdentifier;
        Assert.False(string.IsNullOrWhiteSpace(id));
        Assert.Equal(id, File.ReadAllText(Path.Combine(dir.Path, "device_id")));
        // A second instance must read the stored id instead of making another.
        Assert.Equal(id, Make().DeviceUniqueIdentifier);
    }

    [Fact]
    public void A_blank_device_id_file_is_replaced_by_a_new_id()
    {
        // A file of white space counts as having no id, so a new one of 32 characters is made and
        // stored.
        File.WriteAllText(Path.Combine(dir.Path, "device_id"), "  \n");
        string id = Make().DeviceUniqueIdentifier;
        Assert.Equal(32, id.Length);
        Assert.Equal(id, Make().DeviceUniqueIdentifier);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&x=2")]
    [InlineData("http://example.com/")]
    [InlineData("mailto:support@example.com")]
    public void Web_and_mail_links_open_through_xdg_open_without_a_shell(string url)
    {
        Make().OpenUrl(url);
        ProcessStartInfo start = Assert.Single(launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The whole address is a single list entry, so the & in the first case does not split it.
        // It is passed in the normalised form that Uri gives.
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    /// <summary>
    /// Other schemes, text without a scheme and the empty string are refused. Nothing is launched,
    /// and exactly one error is logged.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("market://details?id=com.wardex.hospital")]
    [InlineData("example.com; rm -rf ~")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_links_are_logged_and_ignored(string url)
    {
        using var log = new LogCapture();
        Make().OpenUrl(url);
        Assert.Empty(launched);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Quit_asks_the_host_to_quit()
    {
        // Uses the host's own AppInfo, whose quit callback is connected to the host, unlike the
        // one from Make.
        using var host = new HeadlessHost();
        host.Host.App.Quit();
        Assert.True(host.Host.QuitRequested);
    }
}
