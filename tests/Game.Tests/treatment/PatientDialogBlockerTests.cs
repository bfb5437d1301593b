/// <summary>
/// The dialogs patients stop with: what they ask for and pay, and that the same patient always gets the same
/// dialog. The answers are in <see cref="PatientDialogAnswerTests"/>.
/// </summary>
[Collection("Game")]
public sealed class PatientDialogBlockerTests : IDisposable
{
    /// <summary>
    /// A new host for each test, as xUnit creates the class anew each time; Dispose ends it.
    /// </summary>
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns a dialog into one line of text, so two dialogs can be compared by content although
    /// they are different objects. Items are sorted by their enum number first, which keeps the
    /// text independent of the dictionary's order. Two bandages from a level 3 dialog read
    /// "Booster_Bandagesx2 | 215xp 250c 0d 1r NONEx0 NONEx0".
    /// </summary>
    static string Describe(PatientItemsDialogBlocker dialog)
    {
        var items = string.Join(",", dialog.RequiredItems.OrderBy(p => (int)p.Key).Select(p => p.Key + "x" + p.Value));
        var r = dialog.Rewards!;
        return items + " | " + r.ExpReward + "xp " + r.MoneyReward + "c " + r.PremiumMoneyReward + "d " + r.ReputationReward + "r "
            + r.GiftBoxRewardType + "x" + r.GiftBoxRewardCount + " " + r.ItemRewardType + "x" + r.ItemCount;
    }

    // The items' worth in coins and their making time in minutes, each product cut as the reward does.
    static (int Price, int Minutes) Worth(IReadOnlyDictionary<WarehouseItemType, int> items)
    {
        int price = 0, minutes = 0;
        foreach (var (type, count) in items)
        {
            var definition = WarehouseItemDefinition.GetItemDefinition(type)!;
            // The cast cuts each product on its own before adding. Two different items of 90
            // seconds, one unit each, give 1 + 1 = 2 minutes, while two units of one such item
            // give 3. Cutting the sum instead would miss the reward by a few coins.
            price += (int)(count * definition.Price);
            minutes += (int)(count * definition.ProductionTime / 60f);
        }
        return (price, minutes);
    }

    /// <summary>
    /// Seeds 0 to 299 are fixed, so a test over them gives the same result on every run. The
    /// sequence is lazy and generates the dialogs again each time it is walked, so callers that
    /// need it twice turn it into a list.
    /// </summary>
    static IEnumerable<PatientItemsDialogBlocker> Dialogs(int level, int difficulty) =>
        Enumerable.Range(0, 300).Select(seed => PatientDialogBlocker.GenerateBlocker(level, seed, difficulty));

    /// <summary>
    /// Columns are level, seed, difficulty and the expected text from Describe. Difficulty 0 is a
    /// regular request, 2 and 3 bring a gear item, and 5 and 6 bring a gift box, so the rows cover
    /// the different reward paths.
    /// </summary>
    public static TheoryData<int, int, int, string> Golden => new()
    {
        { 3, 150, 0, "Booster_Bandagesx2 | 215xp 250c 0d 1r NONEx0 NONEx0" },
        { 10, 201, 0, "Booster_Antibioticsx1,Booster_Painkillersx1 | 290xp 345c 0d 1r NONEx0 NONEx0" },
        { 12, 180, 2, "Booster_Antibioticsx1,Booster_Infusionx1 | 780xp 570c 1d 3r NONEx0 Staff_Glassesx1" },
        { 20, 199, 3, "Booster_Syringex1,Booster_Bandagesx2,Booster_Antidepressantsx1 | 1225xp 790c 2d 4r NONEx0 Room_Clockx1" },
        { 25, 170, 5, "Booster_Vitaminsx1,Booster_Painkillersx1,Craft_Diazepamx1 | 2025xp 2750c 0d 12r Basicx1 NONEx0" },
        { 30, 220, 6, "Booster_Painkillersx1,Booster_BloodBagx3,Craft_VitaminComplexx1 | 2345xp 3490c 0d 13r Basicx1 NONEx0" },
    };

    // A changed draw order or generator would change every saved patient's dialog after loading.
    [Theory, MemberData(nameof(Golden))]
    public void A_seed_gives_the_same_dialog_on_every_run(int level, int seed, int difficulty, string expected) =>
        Assert.Equal(expected, Describe(PatientDialogBlocker.GenerateBlocker(level, seed, difficulty)));

    [Theory]
    [InlineData(3)]
    [InlineData(15)]
    public void A_regular_patient_asks_for_two_units_and_pays_their_worth_plus_a_little(int level)
    {
        foreach (var dialog in Dialogs(level, 0))
        {
            // Counts units, not kinds: two of one item and one each of two items both pass.
            Assert.Equal(2, dialog.RequiredItems.Values.Sum());
            var (price, minutes) = Worth(dialog.RequiredItems);
            var r = dialog.Rewards!;
            // The pay is the items' price plus half their minutes plus 180 or 200, cut down to a
            // multiple of 5. A worth of 71 gives 251 / 5 * 5 = 250 or 271 / 5 * 5 = 270.
            // Experience uses 144 or 160, four fifths of those amounts, so the same worth gives
            // 215 or 230.
            Assert.Contains(r.MoneyReward, new[] { (price + minutes / 2 + 180) / 5 * 5, (price + minutes / 2 + 200) / 5 * 5 });
            Assert.Contains(r.ExpReward, new[] { (price + minutes / 2 + 144) / 5 * 5, (price + minutes / 2 + 160) / 5 * 5 });
            // In order: no diamonds, one reputation, no gift box and no item.
            Assert.Equal((0, 1, 0, 0), (r.PremiumMoneyReward, r.ReputationReward, r.GiftBoxRewardCount, r.ItemCount));
            Assert.Equal(RequiresCures, dialog.ReasonKey);
            Assert.Equal(BlockerType.RandomItemDialog, dialog.GetBlockerType());
        }
    }

    const string RequiresCures = "PATIENT_DIALOG_REQUIRES_CURES_TEXT";

    [Theory]
    // difficulty, most diamonds, gear item
    [InlineData(1, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(3, 2, true)]
    public void A_special_patient_pays_at_least_200_coins_with_diamonds_only_for_longer_visits(int difficulty, int mostDiamonds, bool gear)
    {
        // Held in a list because it is walked twice, once for each dialog and once for the highest
        // diamond count.
        var dialogs = Dialogs(12, difficulty).ToList();
        foreach (var dialog in dialogs)
        {
            var r = dialog.Rewards!;
            Assert.InRange(r.PremiumMoneyReward, 0, mostDiamonds);
            // Coins have a floor and are a multiple of 5, whatever the asked items are worth.
            Assert.True(r.MoneyReward >= PatientDialogBlocker.MINIMUM_DIALOG_MONEY_REWARD && r.MoneyReward % 5 == 0);
            // The room for units grows with the difficulty: at most 3 at difficulty 1 and 5 at
            // difficulty 3.
            Assert.InRange(dialog.RequiredItems.Values.Sum(), 1, difficulty + 2);
            Assert.Equal(difficulty + 1, r.ReputationReward);
            Assert.Equal(0, r.GiftBoxRewardCount);
            Assert.Equal(gear ? 1 : 0, r.ItemCount);
            if (gear)
                Assert.Contains(r.ItemRewardType, WarehouseItemDefinition.CommonGear);
        }
        // The range check above would also pass if no diamonds were ever paid. This one asks that
        // the highest amount is really reached within the 300 seeds.
        Assert.Equal(mostDiamonds, dialogs.Max(d => d.Rewards!.PremiumMoneyReward));
    }

    [Theory]
    [InlineData(4, 25)]
    [InlineData(6, 25)]
    [InlineData(6, 0)]
    public void A_vip_asks_for_at_most_five_units_one_an_unlocked_instant_booster_and_gives_a_gift_box(int difficulty, int level)
    {
        // Instant boosters whose recipe is unlocked at this level. A VIP must ask for one of these
        // when there are any; with an empty set it must ask for no instant booster at all, which
        // is the other branch below.
        var boosters = CraftingDefinition.ResearchCraftDefinitions.Values
            .Where(r => GlobalBoosterDefinition.IsItemInstantBooster(r.Result) && level >= r.UnlockLevel).Select(r => r.Result).ToHashSet();
        var dialogs = Dialogs(level, difficulty).ToList();
        foreach (var dialog in dialogs)
        {
            var asked = dialog.RequiredItems;
            Assert.InRange(asked.Values.Sum(), 1, 5);
            var special = asked.Keys.Where(boosters.Contains).ToList();
            if (boosters.Count > 0)
            {
                // Single fails on none or several and returns the one booster found, whose count
                // must then be 1.
                Assert.Equal(1, asked[Assert.Single(special)]);
                // The booster is one kind, so one or two ordinary kinds come with it.
                Assert.InRange(asked.Count, 2, 3);
            }
            else
            {
                Assert.DoesNotContain(asked.Keys, GlobalBoosterDefinition.IsItemInstantBooster);
                Assert.InRange(asked.Count, 1, 3);
            }
            var r = dialog.Rewards!;
            Assert.Equal((1, 0, 0), (r.GiftBoxRewardCount, r.PremiumMoneyReward, r.ItemCount));
            // At difficulty 4 both ends are 10 (4 + 1 + 2 + 3 and 4 + 2 + 4), so the value is
            // fixed. At difficulty 6 it may be 13 to 15. The halves are integer divisions, so
            // difficulty 5 would add 2.
            Assert.InRange(r.ReputationReward, difficulty + 1 + difficulty / 2 + 3, difficulty + difficulty / 2 + difficulty);
        }
        // Super boxes come now and then (3 in a hundred at 4, 9 at 6), never most of the time.
        int super = dialogs.Count(d => d.Rewards!.GiftBoxRewardType == GiftBoxType.Super);
        // By the chances above, 300 dialogs should hold about 9 super boxes at difficulty 4 and 27
        // at 6. The bounds are wide on purpose of neither value, and the fixed seeds keep the
        // count from changing between runs.
        Assert.InRange(super, 1, 60);
    }

    [Fact]
    public void Patients_whose_names_start_alike_at_the_same_level_and_difficulty_get_the_same_dialog()
    {
        // The two names share their first letters and differ later, while level and difficulty are
        // equal.
        var a = new Patient { Name = "Mary Jones", LevelAdmitted = 7, Difficulty = 0 };
        var b = new Patient { Name = "Mark Smith", LevelAdmitted = 7, Difficulty = 0 };
        Assert.Equal(Describe(PatientDialogBlocker.GetRandomDialog(a)!), Describe(PatientDialogBlocker.GetRandomDialog(b)!));
        // The saved record goes through its own overload and must agree with the live patient, or
        // a dialog would change after loading. Its name is just "Ma", so nothing after those two
        // letters affects the draw here.
        Assert.Equal(Describe(PatientDialogBlocker.GetRandomDialog(a)!), Describe(PatientDialogBlocker.GetRandomDialog(new PatientContainer { Name = "Ma", LevelAdmitted = 7 })!));
        // The cast picks the patient overload, as a bare null would fit both.
        Assert.Null(PatientDialogBlocker.GetRandomDialog((Patient?)null));
        // Same content, but a new object on each call, so two patients do not share one dialog.
        Assert.NotSame(PatientDialogBlocker.GetRandomDialog(a), PatientDialogBlocker.GetRandomDialog(a));
    }

    [Fact]
    public void A_random_dialog_makes_its_answers_when_they_are_first_asked_for()
    {
        // A first call whose result is dropped, so that things made once, such as the generator,
        // are not charged to the dialog measured next.
        PatientDialogBlocker.GenerateBlocker(7, 42, 1);
        // The counter covers the current thread alone, so work on other threads does not disturb
        // the measured difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var dialog = PatientDialogBlocker.GenerateBlocker(7, 42, 1);
        long forTheReward = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        var answers = dialog.GetDialogOptions();
        long forTheAnswers = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // Reading the answers again returns the kept list, and the next line shows that this
        // allocates nothing.
        Assert.Same(answers, dialog.DialogOptions);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Made for its reward, the dialog has not made its two answers yet (each with its text keys and action).
        Assert.True(forTheAnswers > 0 && forTheReward > 0, $"{forTheReward} B for the dialog, {forTheAnswers} B for its answers");
        // A dialog is made in the step that cures its patient: only its own record, the blocker (about 60 B), its
        // items (a table with room for its three kinds, about 190 B) and its reward (about 100 B); the draws make nothing.
        Assert.InRange(forTheReward, 1, 400);
        Assert.Equal(BlockerType.RandomItemDialog, dialog.GetBlockerType());
        // The order matters beyond this test: callers pick send home by index 0 and give cures by
        // index 1.
        Assert.Equal(["PATIENT_DIALOG_SENDHOME_TEXT", "UI_SPECREQUEST_BUTTON_GIVECURES_TEXT"], answers.Select(o => o.OptionTextKey));
        Assert.All(answers, o => Assert.Same(dialog, o.TargetDialog));
        // Making the answers late must not change what the dialog asks for or pays.
        Assert.Equal(Describe(PatientDialogBlocker.GenerateBlocker(7, 42, 1)), Describe(dialog));
    }

    [Fact]
    public void Made_ready_ahead_the_first_dialog_of_a_run_makes_only_its_own_record()
    {
        var patient = new Patient { Name = "Mary Jones", LevelAdmitted = 7, Difficulty = 1 };
        // The expected text is taken before the reset, because making it sets up the very state
        // the reset is meant to drop.
        string expected = Describe(PatientDialogBlocker.GetRandomDialog(patient)!);
        PatientDialogBlocker.ResetStatics();
        long made = 0;
        string? first = null;
        // A thread of its own has made no dialog yet, as a new run has not.
        var run = new Thread(() =>
        {
            // Runs on the new thread and before the first reading, so what it prepares is left out
            // of the measured amount.
            PatientDialogBlocker.KeepReady();
            long before = GC.GetAllocatedBytesForCurrentThread();
            PatientItemsDialogBlocker dialog = PatientDialogBlocker.GetRandomDialog(patient)!;
            made = GC.GetAllocatedBytesForCurrentThread() - before;
            first = Describe(dialog);
        });
        run.Start();
        // The results are checked after Join, when both variables are written. An assertion
        // failing inside the thread would be an unhandled exception and end the test process.
        run.Join();

        // The dialog's own record, as any later dialog (see above); the generator and the defined dialogs are
        // some 1.4 KB more when the first dialog has to make them.
        Assert.InRange(made, 1, 400);
        Assert.Equal(expected, first);
    }

    // A patient cured in a step of play stops with its dialog in that step: the records made ahead at the last
    // autosave take the draws, so the step makes nothing; once they are used up, a record is made as before.
    // A VIP's (4 to 6) also picks an instant booster its level has unlocked.
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 12)]
    [InlineData(3, 12)]
    [InlineData(5, 25)]
    [InlineData(6, 30)]
    public void A_dialog_taken_from_the_records_made_ahead_is_the_patients_own_and_makes_nothing(int difficulty, int level)
    {
        var patient = new Patient { Name = "Mary Jones", LevelAdmitted = level, Difficulty = difficulty };
        // Made through the ordinary path, as the content that each dialog taken from the prepared
        // records must match.
        string expected = Describe(PatientDialogBlocker.GetRandomDialog(patient)!);
        PatientDialogBlocker.KeepReady();
        // Room for all entries is reserved here; otherwise the list would grow inside the measured
        // loop and the expected 0 bytes would fail.
        var taken = new List<PatientItemsDialogBlocker>(PatientDialogBlocker.DialogsMadeAhead + 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Takes as many dialogs as were prepared, which uses up the supply without a refill in
        // between.
        for (int i = 0; i < PatientDialogBlocker.DialogsMadeAhead; i++)
            taken.Add(PatientDialogBlocker.TakeDialogFor(patient)!);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // One more than was prepared: it still returns a proper dialog, but has to allocate a
        // record for it.
        taken.Add(PatientDialogBlocker.TakeDialogFor(patient)!);
        long madeWithNoneLeft = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.True(madeWithNoneLeft > 0, "with none left a record is made");
        // From difficulty 4 on the request is a VIP's and holds exactly one kind of instant
        // booster.
        if (difficulty >= 4)
            Assert.Single(taken[0].RequiredItems.Keys, GlobalBoosterDefinition.IsItemInstantBooster);
        Assert.All(taken, d => Assert.Equal(expected, Describe(d)));
        Assert.All(taken, d => Assert.Equal(BlockerType.RandomItemDialog, d.GetBlockerType()));
        // No record may be handed out twice, or two patients would hold the same dialog.
        Assert.Equal(taken.Count, taken.Distinct().Count());
        Assert.Null(PatientDialogBlocker.TakeDialogFor(null));
    }

    [Fact]
    public void The_tutorial_dialog_is_one_shared_request_for_two_herbal_teas()
    {
        var dialog = Assert.IsType<PatientItemsDialogBlocker>(PatientDialogBlocker.GetDialogForType(BlockerType.TutorialDialog));
        // Looking it up by type gives the one static dialog, unlike random dialogs, which are new
        // on each request.
        Assert.Same(dialog, PatientDialogBlocker.TutorialBlocker);
        Assert.Equal(BlockerType.TutorialDialog, dialog.GetBlockerType());
        Assert.Equal(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_HerbalTea] = 2 }, dialog.RequiredItems);
        Assert.Equal("Booster_HerbalTeax2 | 150xp 150c 1d 2r NONEx0 NONEx0", Describe(dialog));
        // A random dialog depends on a patient, so its type alone leads to none.
        Assert.Null(PatientDialogBlocker.GetDialogForType(BlockerType.RandomItemDialog));
        Assert.Equal(["PATIENT_DIALOG_SENDHOME_TEXT", "UI_SPECREQUEST_BUTTON_GIVECURES_TEXT"], dialog.GetDialogOptions().Select(o => o.OptionTextKey));
        Assert.All(dialog.GetDialogOptions(), o => Assert.Same(dialog, o.TargetDialog));
        Assert.Equal([false, true], dialog.GetDialogOptions().Select(o => o.IsPositive));
        // Both calls must return false for a missing patient: if either were true, the whole
        // condition would be.
        Assert.False(dialog.CanUnblock(null) || dialog.Unblock(null));
    }

    [Fact]
    public void The_dialogs_draw_from_the_stored_seed_generator_in_its_own_order()
    {
        // Two generators with the same seed are walked side by side, one directly and one through
        // its Random view. A draw too many or too few on either side puts them out of step and
        // fails a later comparison.
        var generator = new SeededRandom(42);
        var view = new SeededRandom(42).AsRandom();
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(generator.Next(3, 9), view.Next(3, 9));
            Assert.Equal(generator.Sample(), view.NextDouble());
            float single = view.NextSingle();
            // NextSingle uses up one draw of the view, so the direct generator takes one as well
            // to stay level.
            generator.Sample();
            // The upper bound is the largest single below 1. A double close to 1 must not round up
            // to 1 when narrowed.
            Assert.InRange(single, 0f, 0.99999994f);
        }
        // An empty range gives back its lower bound and does not throw.
        Assert.Equal(5, view.Next(5, 5));
    }
}
