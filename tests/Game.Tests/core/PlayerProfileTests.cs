using System.Text.RegularExpressions;
using Wardex.Platform;

/// <summary>The current player: currencies, experience and levels, reputation, new players and the player record.</summary>
[Collection("Game")]
public sealed class PlayerProfileTests : IDisposable
{
    readonly HeadlessHost headless = new();
    readonly List<(LogLevel Level, string Text)> log = [];
    readonly List<(int Old, int New)> levelChanges = [];
    readonly List<Currency> missing = [];

    static readonly IReadOnlyList<long> Table = WardexSettings.PlayerLevels;
    static readonly int LastLevel = Table.Count;

    public PlayerProfileTests()
    {
        PlayerProfile.ResetStatics();
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        headless.Dispose();
        PlayerProfile.ResetStatics();
        GameStatics.Reset();
    }

    void OnLine(LogLevel level, string text) => log.Add((level, text));

    // Every level change and refused payment of a profile made here is noted, from the first after it was made.
    PlayerProfile Profile(long money = 0, long experience = 0, long diamonds = 0, int reputation = 0, string friendlyId = "crv_1234567")
    {
        var profile = new PlayerProfile("Ward Seven", money, experience, diamonds, reputation, "p-1", "h-1", friendlyId, "device-1", false, false);
        profile.BindableLevel.BindValueChanged(e => levelChanges.Add(((int)e.OldValue, (int)e.NewValue)));
        profile.CurrencyMissing.Bind(missing.Add);
        return profile;
    }

    // Levels

    public static TheoryData<long, int> LevelBoundaries => new()
    {
        { -5, 0 },
        { 0, 0 },
        { Table[0] - 1, 0 },
        { Table[0], 1 },
        { Table[1] - 1, 1 },
        { Table[1], 2 },
        { Table[^2], LastLevel - 1 },
        { Table[^1] - 1, LastLevel - 1 },
        { Table[^1], LastLevel },
        { long.MaxValue, LastLevel },
    };

    [Theory]
    [MemberData(nameof(LevelBoundaries))]
    public void The_level_is_the_number_of_thresholds_reached(long experience, int level)
    {
        Assert.Equal(level, PlayerProfile.GetPlayerLevelForExp(experience));
        Assert.Equal(Math.Max(0, level), Profile(experience: experience).Level);
    }

    [Fact]
    public void The_last_level_is_reached_at_the_last_threshold_and_ends_experience()
    {
        var profile = Profile(experience: Table[^1] - 10);
        Assert.Equal(LastLevel - 1, profile.Level);
        Assert.False(profile.IsMaxLevel());
        Assert.True(profile.CanReceiveExp());

        profile.ReceiveExp(10);
        Assert.Equal(LastLevel, profile.Level);
        Assert.True(profile.IsMaxLevel());
        Assert.True(PlayerProfile.IsMaxLevel(LastLevel));
        Assert.False(PlayerProfile.IsMaxLevel(LastLevel - 1));

        profile.ReceiveExp(500);
        Assert.Equal(Table[^1], profile.Experience);
    }

    [Fact]
    public void Experience_needed_for_the_current_and_the_next_level()
    {
        var start = Profile();
        Assert.Equal(0, start.ExpRequiredForCurrentLevel());
        Assert.Equal(Table[0], start.ExpRequiredForNextLevel());

        var second = Profile(experience: Table[1] + 5);
        Assert.Equal(Table[1], second.ExpRequiredForCurrentLevel());
        Assert.Equal(Table[2], second.ExpRequiredForNextLevel());

        var top = Profile(experience: Table[^1]);
        Assert.Equal(0, top.ExpRequiredForCurrentLevel());
        Assert.Equal(Table[^1], top.ExpRequiredForNextLevel());
        Assert.Equal(Table[^1], PlayerProfile.GetExpRequiredForNextLevel(LastLevel - 1));
        Assert.Equal(0, PlayerProfile.GetExpRequiredForNextLevel(-1));
        Assert.Equal(8, PlayerProfile.GetUserDisplayLevel(7));
    }

    [Fact]
    public void A_grant_over_several_thresholds_jumps_the_level_and_reports_it_once()
    {
        var profile = Profile();
        levelChanges.Clear();
        profile.ReceiveExp(Table[2]);
        Assert.Equal(3, profile.Level);
        Assert.Equal([(0, 3)], levelChanges);
    }

    [Fact]
    public void A_profile_made_with_experience_starts_at_its_level()
    {
        PlayerProfile profile = Profile(experience: Table[0]);
        Assert.Equal(1, profile.Level);
        Assert.Empty(levelChanges);
    }

    [Fact]
    public void Writing_the_level_sets_the_number_only_and_writing_experience_moves_it()
    {
        var profile = Profile();
        profile.Level = 5;
        Assert.Equal(0, profile.Experience);
        profile.Experience = Table[0];
        Assert.Equal(1, profile.Level);
        Assert.Equal([(0, 5), (5, 1)], levelChanges);
    }

    [Fact]
    public void Experience_still_missing_is_measured_against_the_current_player()
    {
        PlayerProfile.CurrentPlayer = Profile(experience: 100);
        Assert.Equal(Table[0] - 100, PlayerProfile.CurrentPlayer.Exp_UpgradeCount());
    }

    // Currencies

    [Theory]
    [InlineData(Currency.Regular, 100, 99, false)]
    [InlineData(Currency.Regular, 100, 100, true)]
    [InlineData(Currency.Premium, 100, 99, false)]
    [InlineData(Currency.Premium, 0, 0, true)]
    public void Paying_needs_the_balance_and_takes_exactly_the_amount(Currency currency, long amount, long balance, bool paid)
    {
        var profile = currency == Currency.Regular ? Profile(money: balance) : Profile(diamonds: balance);
        Assert.Equal(paid, profile.CanPay(amount, currency));
        Assert.Equal(paid, profile.Pay(amount, currency));
        long after = currency == Currency.Regular ? profile.Money : profile.PremiumMoney;
        Assert.Equal(paid ? balance - amount : balance, after);
        Assert.Equal(paid ? [] : [currency], missing);
    }

    [Fact]
    public void A_refused_payment_asks_for_the_missing_currency_only_outside_test_mode()
    {
        WardexSettings.IsTesting = true;
        Assert.False(Profile(diamonds: 99).PremiumPay(100));
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(Currency.Regular)]
    [InlineData(Currency.Premium)]
    public void A_negative_payment_is_refused_and_changes_nothing(Currency currency)
    {
        var profile = Profile(money: 50, diamonds: 50);
        Assert.False(profile.Pay(-30, currency));
        Assert.Equal(50, profile.Money);
        Assert.Equal(50, profile.PremiumMoney);
        Assert.Empty(missing);
        Assert.Contains(log, l => l.Level == LogLevel.Error && l.Text.Contains("negative amount: -30", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_gained_while_visiting_but_paying_still_works()
    {
        var profile = Profile(money: 100, diamonds: 10, reputation: 5);
        GameStateManager.IsVisitingHospital = true;

        profile.ReceiveMoney(50);
        profile.ReceivePremiumMoney(5);
        profile.ReceiveExp(Table[0]);
        profile.ReceiveReputation(3);
        Assert.Equal((100L, 10L, 0L, 0, 5), (profile.Money, profile.PremiumMoney, profile.Experience, profile.Level, profile.Reputation));

        Assert.True(profile.Pay(40));
        Assert.Equal(60, profile.Money);

        GameStateManager.IsVisitingHospital = false;
        profile.ReceiveMoney(50);
        profile.ReceivePremiumMoney(5);
        profile.ReceiveExp(Table[0]);
        Assert.Equal((110L, 15L, Table[0], 1), (profile.Money, profile.PremiumMoney, profile.Experience, profile.Level));
    }

    // Reputation

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(40, 40)]
    [InlineData(int.MaxValue, 1000000)]
    public void Reputation_stays_within_its_bounds(int value, int expected)
    {
        Assert.Equal(expected, Profile(reputation: value).Reputation);
        var profile = Profile();
        profile.Reputation = value;
        Assert.Equal(expected, profile.Reputation);
    }

    [Fact]
    public void A_gain_past_the_top_stops_at_the_top_and_reports_the_clamped_value()
    {
        var changes = new List<(long, long)>();
        var profile = Profile(reputation: WardexSettings.MaxReputation - 3);
        profile.BindableReputation.BindValueChanged(e => changes.Add((e.OldValue, e.NewValue)));

        profile.ReceiveReputation(10);

        Assert.Equal(WardexSettings.MaxReputation, profile.Reputation);
        Assert.Equal([(WardexSettings.MaxReputation - 3, WardexSettings.MaxReputation)], changes);
    }

    [Fact]
    public void The_reputation_levels_may_refuse_a_change()
    {
        PlayerProfile.CanGainReputation = (current, gain) => current + gain >= 20;
        var profile = Profile(reputation: 25);
        profile.ReceiveReputation(-10);
        Assert.Equal(25, profile.Reputation);
        profile.ReceiveReputation(-5);
        Assert.Equal(20, profile.Reputation);
    }

    // Names and ids

    [Fact]
    public void An_empty_friendly_id_becomes_crv_and_a_number_in_range()
    {
        var pattern = new Regex("^crv_([0-9]{7})$");
        for (int seed = 0; seed < 50; seed++)
        {
            ListExtensions.SeedSharedSource(seed);
            string id = Profile(friendlyId: "").FriendlyId;
            var match = pattern.Match(id);
            Assert.True(match.Success, id);
            Assert.InRange(int.Parse(match.Groups[1].Value), 1000000, 2999999);
        }
        Assert.Equal("crv_1234567", Profile().FriendlyId);
    }

    [Fact]
    public void A_random_name_is_the_base_and_six_digits()
    {
        var pattern = new Regex("^医院[1-9][0-9]{5}$");
        for (int seed = 0; seed < 50; seed++)
        {
            ListExtensions.SeedSharedSource(seed);
            string name = PlayerProfile.GetRandomPlayerName();
            Assert.Matches(pattern, name);
            Assert.InRange(int.Parse(name[2..]), 100000, 999998);
        }
        Assert.True(new PlayerProfile(PlayerProfile.GetRandomPlayerName(), 0, 0, 0, 0, "", "", "", "", false, false).IsNameRandom());
        Assert.False(Profile().IsNameRandom());
    }

    [Fact]
    public void The_first_current_player_is_a_newly_registered_local_profile()
    {
        Assert.False(PlayerProfile.HasCurrentPlayer);
        var player = PlayerProfile.CurrentPlayer;
        Assert.True(player.IsNewlyRegistered);
        Assert.True(player.IsNameRandom());
        Assert.Equal(("-1", "-1"), (player.Id, player.HospitalID));
        Assert.StartsWith("crv_", player.FriendlyId);
        Assert.Equal(headless.Host.App.DeviceUniqueIdentifier, player.DeviceId);
        Assert.Equal((0L, 0L, 0L, 0), (player.Money, player.PremiumMoney, player.Experience, player.Reputation));
        Assert.Same(player, PlayerProfile.CurrentPlayer);
    }

    [Fact]
    public void A_reset_restores_the_starting_balances_and_keeps_the_name_after_an_earlier_reset()
    {
        var profile = Profile(money: 5, experience: Table[3], diamonds: 1, reputation: 80);
        profile.HasResetData = true;
        profile.ResetProfile();
        Assert.Equal("Ward Seven", profile.Name);
        Assert.Equal((WardexSettings.StartingMoney, WardexSettings.StartingPremiumMoney, (long)WardexSettings.StartingExp, 0, WardexSettings.StartingReputation),
            (profile.Money, profile.PremiumMoney, profile.Experience, profile.Level, profile.Reputation));

        profile.HasResetData = false;
        profile.ResetProfile();
        Assert.True(profile.IsNameRandom());
    }

    [Fact]
    public void Setting_up_a_new_player_stores_the_local_play_flag()
    {
        GameStateManager.LocalPlay = true;
        Profile().InitNewlyRegisteredUser();
        Assert.True(StoredPrefsManager.GetLocalPlayFlag());
        GameStateManager.LocalPlay = false;
        Profile().InitNewlyRegisteredUser();
        Assert.False(StoredPrefsManager.GetLocalPlayFlag());
    }

    // The player record

    [Fact]
    public void The_record_has_its_twelve_keys_in_order_with_the_name_as_it_is()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("医院123456", 2000, 1500, 20, 7, "p-9", "h-9", "crv_2000001", "device-9", true, true);

        string json = PlayerContainer.PlayerToContainer(prepareForSave: true)!.ToJson();

        Assert.Equal(
            "{\"player_name\":\"医院123456\",\"hospital\":null,\"money\":2000,\"premium_money\":20,\"exp\":1500,\"level\":2,"
            + "\"reputation\":7,\"id\":\"p-9\",\"friendly_id\":\"crv_2000001\",\"is_payer\":false,\"is_cheater\":false,\"device_id\":\"device-9\"}",
            json);
        Assert.Equal(json, PlayerContainer.PlayerToContainer(prepareForSave: false)!.ToJson());
    }

    [Fact]
    public void A_saved_record_becomes_the_same_player_again()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("Clínica Ünal 医院", 2000, Table[4], 20, 7, "p-9", "h-9", "crv_2000001", "device-9", false, false);
        string json = PlayerContainer.PlayerToContainer(true)!.ToJson();
        PlayerProfile.ResetStatics();

        PlayerProfile.InitPlayerFromServer(PlayerContainer.LoadPlayerDataFromString(json), newlyRegistered: false);

        var player = PlayerProfile.CurrentPlayer;
        Assert.Equal("Clínica Ünal 医院", player.Name);
        Assert.Equal((2000L, 20L, Table[4], 5, 7), (player.Money, player.PremiumMoney, player.Experience, player.Level, player.Reputation));
        Assert.Equal(("p-9", "crv_2000001", "device-9"), (player.Id, player.FriendlyId, player.DeviceId));
        Assert.False(player.IsNewlyRegistered);
        Assert.Equal("crv_2000001", ((LocalCrashReporter)headless.Host.Services.Crash).UserId);
    }

    [Fact]
    public void A_server_record_carries_the_hospital_id_and_the_marks()
    {
        var record = PlayerContainer.LoadPlayerDataFromString(
            "{\"player_name\":\"Ward\",\"hospital\":\"h-77\",\"is_payer\":true,\"is_cheater\":true,\"friendly_id\":\"\"}");
        PlayerProfile.InitPlayerFromServer(record, newlyRegistered: true);
        var player = PlayerProfile.CurrentPlayer;
        Assert.Equal("h-77", player.HospitalID);
        Assert.True(player.IsPayer && player.IsCheater && player.IsNewlyRegistered);
        Assert.StartsWith("crv_", player.FriendlyId);
    }

    [Fact]
    public void Without_a_current_player_there_is_no_record()
    {
        Assert.Null(PlayerContainer.PlayerToContainer(true));
        Assert.Contains(log, l => l.Level == LogLevel.Warning && l.Text == "Couldn't find player to serialize to container!");
        Assert.False(PlayerProfile.HasCurrentPlayer);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_player_text_gives_no_record_quietly(string? text)
    {
        Assert.Null(PlayerContainer.LoadPlayerDataFromString(text));
        Assert.DoesNotContain(log, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("{\"player_name\":\"Ward\",\"money\":")]
    [InlineData("<player>Ward</player>")]
    [InlineData("{\"money\":\"lots\"}")]
    [InlineData("{\"level\":[1]}")]
    public void A_player_text_that_cannot_be_read_is_logged_and_leaves_the_store_alone(string text)
    {
        StoredPrefsManager.SetSavedPlayer(text, saveChecksum: true);
        string? checksum = StoredPrefsManager.GetSavedPlayerChecksum();

        Assert.Null(PlayerContainer.LoadPlayerDataFromString(StoredPrefsManager.GetSavedPlayer()));

        var error = Assert.Single(log, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Could not read the player record: ", error.Text);
        Assert.Equal(text, StoredPrefsManager.GetSavedPlayer());
        Assert.Equal(checksum, StoredPrefsManager.GetSavedPlayerChecksum());
        PlayerProfile.InitPlayerFromServer(null, false);
        Assert.False(PlayerProfile.HasCurrentPlayer);
    }
}
