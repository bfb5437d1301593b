/// <summary>A player record's name keeps the name dialog's rules, however long or odd the saved text is.</summary>
[Collection("Game")]
public sealed class PlayerNameRulesTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    List<string> LoadingReports => game.Crash.Exceptions.Where(e => e.Name == "HospitalLoading").Select(e => e.Reason).ToList();

    static string LoadedName(string? name)
    {
        PlayerProfile.InitPlayerFromServer(new PlayerContainer { PlayerName = name, Experience = 10 }, false);
        return PlayerProfile.CurrentPlayer.Name;
    }

    [Theory]
    [InlineData("Dr Quill")]
    [InlineData("Clínica Ünal 医院")]
    [InlineData("医院123456")]
    [InlineData("abcdefghijklmnopqrstuvwxyz1234")]
    public void A_name_within_the_rules_is_kept_as_it_is(string name)
    {
        Assert.Null(PlayerNameRules.Problem(name));
        Assert.Equal(name, LoadedName(name));
        Assert.Empty(LoadingReports);
    }

    [Theory]
    [InlineData("  St. Mungo's, Ward 9  ", "St. Mungos Ward 9")]
    [InlineData("Night\u0000Shift\nClinic", "NightShiftClinic")]
    [InlineData("abcdefghijklmnopqrstuvwxyz1234567890", "abcdefghijklmnopqrstuvwxyz1234")]
    public void A_name_breaking_a_rule_is_mended_with_one_report(string name, string mended)
    {
        Assert.NotNull(PlayerNameRules.Problem(name));
        Assert.Equal(mended, LoadedName(name));
        Assert.Single(LoadingReports);
        Assert.Equal(mended, PlayerContainer.PlayerToContainer(true)!.PlayerName);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Ward")]
    [InlineData(":::;;;|||,,,")]
    public void A_name_too_short_to_mend_gives_a_fresh_random_name(string? name)
    {
        string loaded = LoadedName(name);

        Assert.StartsWith(PlayerProfile.RandomNameBase, loaded);
        Assert.Null(PlayerNameRules.Problem(loaded));
        Assert.Single(LoadingReports);
    }

    [Fact]
    public void A_fifty_megabyte_name_is_cut_to_thirty_characters_and_saved_so()
    {
        string huge = new('名', 50 * 1024 * 1024 / 2);

        string loaded = LoadedName(huge);

        Assert.Equal(new string('名', PlayerNameRules.MaxLength), loaded);
        Assert.Contains(huge.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters", Assert.Single(LoadingReports));
        Assert.True(PlayerContainer.PlayerToContainer(true)!.ToJson().Length < 1000);
    }
}
