/*
 * Feeds randomly damaged server records into a running hospital and checks after each one that the
 * managers hold only values within their limits. Mutate damages a valid seed; the result goes
 * either through Answer to the response handler, or through Read straight to a manager, as login
 * data does. The Assert methods then read the state back from the sale, league, event and gift
 * managers, not from the record. State carries over from round to round, so a refused record
 * leaves the checks to run on whatever the manager holds by then.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>
/// Answers of the kinds that hand the player something or set the game's arithmetic (the sale, the league
/// ladder and group, the city event, support gifts), well formed but with their numbers and kinds mutated from
/// fixed seeds: negative, huge, NaN, past a 32-bit count, unknown kinds. Nothing throws, and whatever is taken
/// stays in its range: a purchase pays at least its package, bonuses and counts are never negative.
/// </summary>
[Collection("Game")]
public sealed class ServerAnswerRangeFuzzTests : IDisposable
{
    /// <summary>
    /// Each round sends three answers through the handler, 900 in all, and the test accepts from 1
    /// to 450 refusals. That bound is computed from this number and grows with it.
    /// </summary>
    const int CasesPerType = 300;

    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly PlayerProfile player = new("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);

    public ServerAnswerRangeFuzzTests()
    {
        RecordingCommMethod.Install();
        game.StartInHospital();
        // Set after the hospital has started and before any answer is handled, so the answers meet
        // a game that counts as online.
        GameStateManager.LocalPlay = false;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Whole numbers become integer tokens and the rest, 1e8 included, float tokens, so a count can
    /// also receive a value of the wrong JSON kind. Small ordinary values such as 0, 2 and 77 are
    /// in the list too, so not every mutation is out of range.
    /// </summary>
    static readonly JToken[] Evil =
    [
        -7777, 4242, -1, -100, 77, 0, int.MinValue, int.MaxValue, 1e8, -1e8, 3e38, double.NaN, double.PositiveInfinity, 0.5, 9999, 2,
    ];

    /// <summary>
    /// The end is a Unix time in seconds. It is a number like the others, so Mutate may replace it
    /// as well.
    /// </summary>
    static string SaleSeed(long end) =>
        "{\"active_sale\":{\"end_date\":" + end + ",\"target_packages\":[1,2],\"title\":\"Sale\",\"desc\":\"d\",\"is_one_time\":false,\"sale_type\":1,"
        + "\"sale_bonuses\":{\"bonus_diamonds\":0.25,\"bonus_boxes\":[2,0],\"bonus_blueprints\":4,\"bonus_inner_walls\":[2],\"bonus_outer_walls\":[3],\"bonus_floors\":[3]}}}";

    const string GroupSeed = """{"group_players":[{"reputation":40,"rank":0,"name":"a","player_id":"1","level":3,"beauty":5},{"reputation":20,"rank":1,"name":"b","player_id":"2","level":-1}],"promoted_players":1,"relegated_players":1}""";

    const string LadderSeed = """{"all_leagues":[{"name":"A","id":1,"promoted_players":2,"relegated_players":3,"rewards":[2,1,0],"bonuses":{"money_storage_bonus":0.05,"patient_happiness_bonus":0.1,"staff_energy_bonus":0.2,"login_rewards_level":1}},{"name":"B","id":2,"promoted_players":1,"relegated_players":1,"rewards":[0],"bonuses":{"money_storage_bonus":0.1,"staff_energy_bonus":0.3,"login_rewards_level":2}}],"current_league":1,"league_end_time":1800000000,"leagues_locked":false,"min_leagues_level":3}""";

    const string GiftsSeed = """[{"id":1,"money":10,"premium_money":2,"reputation":3,"exp":4,"gift_boxes":[0,2],"warehouse_items":{"300":1,"500":2}},{"id":2,"event_id":5,"is_league":true,"money":7}]""";

    const string DetailsSeed = """{"art_type":2,"goals":[{"value":10,"illness":3},{"value":5,"item":8}]}""";

    /// <summary>
    /// The details travel as a JSON string inside the JSON, which is why JsonConvert quotes and
    /// escapes them. To Mutate that string is a single text leaf, so the numbers inside it have to
    /// be mutated before they are passed in. The dates are no numbers either and stay as given:
    /// begun an hour ago, ending in five.
    /// </summary>
    static string EventSeed(DateTime now, string details) =>
        "{\"active_event\":{\"id\":5,\"name\":\"Flu\",\"start_date\":\"" + now.AddHours(-1).ToString("o") + "\",\"end_date\":\"" + now.AddHours(5).ToString("o")
        + "\",\"details\":" + Newtonsoft.Json.JsonConvert.ToString(details) + "},\"is_participating_in_event\":true,\"can_register_for_event\":true,"
        + "\"entry_fee\":500,\"active_event_score\":40,\"goal_scores\":[3,1],\"rewards\":{\"0\":{\"money\":100,\"warehouse_items\":{\"300\":2},\"gift_boxes\":[1]},"
        + "\"5\":{\"exp\":5}},\"goal_tiers\":[{\"target\":5,\"value_multiplier\":2},{\"target\":15,\"value_multiplier\":4}]}";

    // One to three values of the record replaced by a number or kind out of range; a list may also grow.
    static string Mutate(Random rng, string json)
    {
        JToken root = JToken.Parse(json);
        // The list is taken before any change, because replacing tokens while the query still
        // walks the tree would disturb it. Property names are not values, so keys such as an item
        // id or a reward rank stay as the seed has them.
        var leaves = root.SelectTokens("$..*").OfType<JValue>().Where(v => v.Type is JTokenType.Integer or JTokenType.Float).ToList();
        for (int n = rng.Next(1, 4); n > 0 && leaves.Count > 0; n--)
        {
            int at = rng.Next(leaves.Count);
            JValue target = leaves[at];
            // A replaced leaf no longer has a parent and could not be replaced again, so each leaf
            // is drawn at most once.
            leaves.RemoveAt(at);
            // A number in a list has a one in four chance of staying while the new value is
            // appended: for [2,0] and a drawn -1, the result is [2,0,-1] instead of, say, [-1,0].
            if (target.Parent is JArray list && rng.Next(4) == 0)
                list.Add(Evil[rng.Next(Evil.Length)].DeepClone());
            else
                target.Replace(Evil[rng.Next(Evil.Length)].DeepClone());
        }
        return root.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Calls the handler directly, with no transport between, so the answer has been handled when
    /// this returns.
    /// </summary>
    static void Answer(ServerMessageType type, string data) =>
        ServerResponseHandler.Instance.HandleResponse(new ServerResponseMessage(type, JToken.Parse(data), true));

    [Fact]
    public void Mutated_numbers_in_every_answer_that_gives_or_counts_are_held_to_their_ranges()
    {
        // One generator feeds the whole loop, so a failing round can only be repeated by running
        // from the start, and one more draw anywhere changes the cases after it.
        var rng = new Random(6302);
        var reasons = new List<string>();
        ServerResponseHandler.SkipTrace = (_, why) => reasons.Add(why);
        for (int i = 0; i < CasesPerType; i++)
        {
            // Ends 3600 seconds from now, so an unmutated end date gives a sale that is still
            // running.
            Answer(ServerMessageType.Sale_Info, Mutate(rng, SaleSeed(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 3600)));
            AssertSaleInRange();

            Answer(ServerMessageType.Get_League_Group, Mutate(rng, GroupSeed));
            LeagueManager.Instance.InitFromServerData(Read<LeagueLoginData>(Mutate(rng, LadderSeed)));
            AssertLeaguesInRange();

            // The inner Mutate runs first and damages the goals; the outer one then damages the
            // event around them. Both the nested text and its envelope can therefore be bad in the
            // same round.
            Answer(ServerMessageType.Get_Current_Event_Data, Mutate(rng, EventSeed(TimeManager.Now, Mutate(rng, DetailsSeed))));
            AssertEventInRange();

            SupportGiftsManager.Instance.AddSupportGifts(Read<List<SupportGiftContainer>>(Mutate(rng, GiftsSeed)));
            AssertGiftsInRange(SupportGiftsManager.Instance.SupportGifts ?? []);
        }
        // Most answers were read and their numbers held; the rest (a NaN where a whole number goes, say) were refused whole.
        Assert.InRange(reasons.Count, 1, 3 * CasesPerType / 2);
        Assert.All(reasons, why => Assert.Equal("bad data", why));
        // Shows that at least one number was brought into range and reported, so the test cannot
        // pass by having the answers refused whole.
        Assert.Contains(game.Crash.Exceptions, e => e.Reason.Contains("held to", StringComparison.Ordinal));
        // Lets the hospital run on, a quarter of a second a frame, with the values the last round
        // left behind.
        game.Step(4);
    }

    // A record the login hands on, read as the login reads it; one that cannot be read is no record.
    static T? Read<T>(string json) where T : class
    {
        try
        {
            // Only the exceptions named in the filter count as an unreadable record. Any other, a
            // null reference for instance, escapes and fails the test. The null returned goes on
            // to the managers, so they must accept a missing record too.
            return RecordJson.Read<T>(json);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or OverflowException or FormatException or ArgumentException or InvalidCastException)
        {
            return null;
        }
    }

    /// <summary>
    /// NaN fails here as well, since CompareTo orders it below every number and so below 0.
    /// </summary>
    static void AssertShare(float share) => Assert.InRange(share, 0f, ServerNumbers.MaxShare);

    static void AssertSaleInRange()
    {
        if (PremiumSaleManager.Instance.CurrentSale is not { } sale)
            return;
        AssertShare(sale.DiamondsBonus);
        Assert.InRange(sale.BonusBlueprints, 0, ServerNumbers.MaxCount);
        // A cast from a number to an enum accepts any value, so IsDefined is what catches an
        // unknown kind. NONE is a defined member and needs its own check.
        Assert.All(sale.BonusBoxes, box => Assert.True(Enum.IsDefined(box) && box != GiftBoxType.NONE));
        Assert.All(sale.TargetPackages, package => Assert.True(Enum.IsDefined(package)));
        Assert.All(sale.BonusFloors, paint => Assert.NotNull(PaintDefinition.GetFloorDefinition(paint)));
        // Goes through every package, in the sale's targets or not. The lower bound is the real
        // check: a bonus that went negative, or a sum that wrapped past int.MaxValue, would pay
        // less than the package itself.
        foreach (DiamondPackageType package in Enum.GetValues<DiamondPackageType>())
            Assert.InRange(PremiumSaleManager.Instance.GetPremiumPurchaseAmount(package), PremiumPackageDefinitions.GetDiamondPackage(package)!.DiamondValue, int.MaxValue);
    }

    static void AssertLeaguesInRange()
    {
        LeagueManager leagues = LeagueManager.Instance;
        foreach (LeagueContainer league in leagues.AllLeagues)
        {
            Assert.InRange(league.PromotedPlayers, 0, ServerNumbers.MaxCount);
            Assert.InRange(league.RelegatedPlayers, 0, ServerNumbers.MaxCount);
            // NONE passes here, unlike in the sale's and the gifts' boxes; only undefined kinds
            // fail.
            Assert.All(league.GroupStandingRewards ?? [], box => Assert.True(Enum.IsDefined(box)));
            if (league.LeagueBonuses is { } bonuses)
            {
                AssertShare(bonuses.MoneyStorageBonus);
                AssertShare(bonuses.PatientHappinessBonus);
                AssertShare(bonuses.StaffEnergyBonus);
                // The level is held to an index, so its highest value is one below the count.
                Assert.InRange(bonuses.LoginRewardLevel, 0, DailyLoginRewardDefinition.StreakLevelCount - 1);
            }
        }
        if (leagues.CurrentLeagueGroup is { } group)
        {
            // The two zones may not overlap: in a group of two with one promoted, at most one can
            // be relegated, and with two promoted none can. Without a player list both must be 0.
            int size = group.GroupPlayers?.Count ?? 0;
            Assert.InRange(group.PromotedPlayers, 0, size);
            Assert.InRange(group.RelegatedPlayers, 0, size - group.PromotedPlayers);
        }
        // The current league's id is a number Mutate can change, so it may name no league in the
        // ladder; the bonus must be a valid share even then.
        Assert.InRange(leagues.GetLeagueStaffStaminaBonus(), 0f, ServerNumbers.MaxShare);
    }

    static void AssertEventInRange()
    {
        Assert.InRange(CityEventManager.Instance.CurrentEventScore, 0, GetCurrentEventResponseData.MaxEventScore);
        Assert.InRange(CityEventManager.Instance.EntryFee, 0, int.MaxValue);
        if (CityEventManager.Instance.CurrentEvent is { } cityEvent)
        {
            Assert.All(cityEvent.Goals, goal =>
            {
                Assert.InRange(goal.GoalValue, 0, CityEventGoalContainer.MaxValue);
                Assert.InRange(goal.TimesScored, 0, ServerNumbers.MaxCount);
            });
            Assert.All(cityEvent.GoalTiers ?? [], tier =>
            {
                Assert.InRange(tier.Target, 0, ServerNumbers.MaxCount);
                Assert.InRange(tier.ValueMultiplier, 0, CityEventGoalTierContainer.MaxValueMultiplier);
            });
        }
        if (CityEventManager.Instance.Rewards is { } rewards)
        {
            // The ranks come from property names, and the gifts under them obey the same rules as
            // support gifts.
            Assert.All(rewards.Keys, rank => Assert.True(rank >= 0));
            AssertGiftsInRange(rewards.Values);
        }
    }

    static void AssertGiftsInRange(IEnumerable<SupportGiftContainer> gifts)
    {
        foreach (SupportGiftContainer gift in gifts)
        {
            Assert.True(gift.Money >= 0 && gift.PremiumMoney >= 0 && gift.Reputation >= 0 && gift.Exp >= 0);
            Assert.All(gift.GiftBoxes ?? [], box => Assert.True(Enum.IsDefined(box) && box != GiftBoxType.NONE));
            Assert.All(gift.WarehouseItems ?? [], item =>
            {
                // Mutate leaves item ids alone, so this checks the seed's own ids, while the count
                // beside each one can be mutated.
                Assert.True(RecordChecks.IsStorableItem(item.Key));
                Assert.InRange(item.Value, 0, ServerNumbers.MaxCount);
            });
            // Checks the text a player would read: a minus sign here means that a negative amount
            // reached the display.
            Assert.All(gift.GetDisplayAmounts(), amount => Assert.DoesNotContain("-", amount, StringComparison.Ordinal));
        }
    }
}
