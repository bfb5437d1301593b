/// <summary>The free advisors' seeded texts and the specialist's paid reveal.</summary>
[Collection("Game")]
public sealed class ManualCureAdvisorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every theory row gets its
    /// own world and Dispose takes it down before the next.
    /// </summary>
    readonly ManualCureWorld cure = new();

    public void Dispose() => cure.Dispose();

    ManualCureAdvisorsPanel Advisors => cure.Screen.AdvisorsPanel!;

    static string IllnessIs(Patient patient) => ManualCureAdvisorManager.GetCorrectDecisionString(patient);

    /// <summary>
    /// Each row sets how many of the illness's four symptoms are found and how many treatments were
    /// received. Both numbers feed the seed, and the last row reaches the case where all are found.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void A_seat_hints_at_a_hidden_symptoms_group_above_the_threshold_else_says_nothing_useful_and_names_the_illness_once_all_are_found(
        int found, int treatments)
    {
        SpecialIllness illness = cure.Illness;
        cure.Patient.SpecialSymptoms = illness.SpecialSymptoms.Take(found).ToList();
        cure.Patient.TreatmentsReceived = TreatmentManager.TableOrder.Take(treatments).ToList();
        // A hint may name the group of a symptom still hidden, so the allowed groups come from the
        // undiscovered ones; two symptoms of one group collapse into one entry.
        var hidden = illness.GetUndiscoveredSymptoms(cure.Patient.SpecialSymptoms).Select(SpecialSymptomManager.GetSymptomGroup).ToHashSet();
        for (int seat = 0; seat < 30; seat++)
        {
            string text = ManualCureAdvisorManager.GetRandomFreeAdvisorString(cure.Patient, seat);
            // Asking again with nothing changed must give the same text, or a seat would change
            // its mind whenever the screen is redrawn.
            Assert.Equal(text, ManualCureAdvisorManager.GetRandomFreeAdvisorString(cure.Patient, seat));
            int seed = ManualCureAdvisorManager.GetFreeAdvisorSeed(cure.Patient, seat);
            // The name's first character counts by its code: seat 2, three found, one treatment
            // and a name starting with A (65) give 2 + 3 + 1 + 65 = 71.
            Assert.Equal(seat + found + treatments + cure.Patient.Name[0], seed);
            // The all-found case comes before any draw. Otherwise the first NextDouble of that
            // seed decides: above HintChance a group comment, at or below it a useless one. An
            // extra draw made earlier in the manager would break this match.
            if (found == illness.SpecialSymptoms.Count)
                Assert.Equal(IllnessIs(cure.Patient), text);
            else if (new SeededRandom(seed).AsRandom().NextDouble() > ManualCureAdvisorManager.HintChance)
                Assert.Contains(ManualCureAdvisorManager.SymptomGroupComments, g => hidden.Contains(g.Key) && g.Value.Contains(text));
            else
                Assert.Contains(text, ManualCureAdvisorManager.UselessComments);
        }
    }

    [Fact]
    public void A_symptom_found_twice_does_not_make_three_symptoms_count_as_all()
    {
        // Four entries but only three different symptoms, so a check on the list's length alone
        // would wrongly report everything as found.
        cure.Patient.SpecialSymptoms = [.. cure.Illness.SpecialSymptoms.Take(3), cure.Illness.SpecialSymptoms[0]];
        Assert.False(ManualCureFindings.AreAllSymptomsFound(cure.Patient));
        Assert.All(Enumerable.Range(0, 30), seat => Assert.NotEqual(IllnessIs(cure.Patient), ManualCureAdvisorManager.GetRandomFreeAdvisorString(cure.Patient, seat)));
    }

    [Fact]
    public void Advisors_say_nothing_for_a_patient_whose_illness_is_not_special_and_the_text_table_has_its_keys()
    {
        Patient regular = PatientWorld.NewPatient();
        Assert.Equal(("", ""), (ManualCureAdvisorManager.GetRandomFreeAdvisorString(regular, 0), IllnessIs(regular)));
        // 13 is the sum over the groups' lists, not the number of groups; adding or removing a
        // comment means changing these totals.
        Assert.Equal((13, 9), (ManualCureAdvisorManager.SymptomGroupComments.Values.Sum(v => v.Count), ManualCureAdvisorManager.UselessComments.Count));
        Assert.All(ManualCureAdvisorManager.TextKeys, key => Assert.True(LocalizationManager.DoesKeyExist(key), key));
    }

    [Fact]
    public void A_tapped_seat_shows_its_own_text()
    {
        cure.Open();
        Assert.Equal(ManualCureUIController.AdvisorSeats, Advisors.CurrentAdvisorStrings.Count);
        Assert.Equal(ManualCureAdvisorManager.GetRandomFreeAdvisorString(cure.Patient, 1), Advisors.CurrentAdvisorStrings[1]);
        // Nothing is asserted after this tap: the demand is only that seat number 99 does not
        // throw.
        Advisors.RegularAdvisorButtonClicked(99);
    }

    void Diamonds(long amount) => PlayerProfile.CurrentPlayer.PremiumMoney = amount;

    [Fact]
    public void The_specialist_reveals_a_hidden_symptom_for_ten_diamonds_and_the_screen_shows_it()
    {
        Diamonds(25);
        cure.Open();
        // The fixed seed makes the specialist's pick repeatable, though the checks below hold for
        // whichever hidden symptom is drawn.
        Advisors.Random = new Random(3);
        Advisors.PremiumAdvisorButtonClicked();
        Assert.Equal(15, PlayerProfile.CurrentPlayer.PremiumMoney);
        // A revealed symptom is appended, so it is the last in the list and takes slot 1 of the
        // found list, after the fever.
        SpecialSymptomType revealed = cure.Patient.SpecialSymptoms![^1];
        Assert.Equal(2, cure.Patient.SpecialSymptoms.Count);
        Assert.NotEqual(SpecialSymptomType.Fever, revealed);
        Assert.Contains(revealed, cure.Illness.SpecialSymptoms);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.ManualcureAdvisorDiscoveredText).ToUpperInvariant(), Advisors.PremiumAdvisorText!.Text);
        ManualCureBodyNode node = cure.Screen.BodyPanel.BodyNodes.Single(n => n.Symptom == revealed);
        Assert.True(node.FoundSymptomIcon!.SceneObject.ActiveSelf);
        Assert.Equal(SpecialSymptomManager.GetSymptomName(revealed), cure.Screen.PatientInfoPanel!.FoundSymptomNodes[1].SymptomName!.Text);
    }

    [Fact]
    public void With_nothing_left_to_find_the_specialist_still_costs_ten_and_names_the_illness()
    {
        // Exactly the price, so the check for enough diamonds must accept equality.
        Diamonds(10);
        cure.Patient.SpecialSymptoms = [.. cure.Illness.SpecialSymptoms];
        cure.Open();
        Advisors.PremiumAdvisorButtonClicked();
        Assert.Equal(0, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(4, cure.Patient.SpecialSymptoms.Count);
        Assert.Equal(IllnessIs(cure.Patient), Advisors.PremiumAdvisorText!.Text);
        Assert.False(Advisors.PremiumAdvisorCostText!.SceneObject.Parent!.ActiveSelf);
    }

    [Fact]
    public void The_specialist_charges_nothing_without_a_selected_special_patient_and_reveals_nothing_when_short()
    {
        Diamonds(50);
        cure.Open();
        // The screen was opened for the special patient, yet the selection at the moment of the
        // tap decides whether anything is charged.
        cure.Game.CurrentPerson = PatientWorld.NewPatient();
        Advisors.PremiumAdvisorButtonClicked();
        cure.Game.CurrentPerson = null;
        Advisors.PremiumAdvisorButtonClicked();
        Assert.Equal(50, PlayerProfile.CurrentPlayer.PremiumMoney);

        // One diamond short with the special patient selected again, so money is the only ground
        // for refusal.
        Diamonds(9);
        cure.Game.CurrentPerson = cure.Patient;
        Advisors.PremiumAdvisorButtonClicked();
        Assert.Equal(9, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Single(cure.Patient.SpecialSymptoms!);
    }
}
