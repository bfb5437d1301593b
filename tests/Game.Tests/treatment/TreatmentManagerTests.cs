/*
 * Covers the path of an examination: a symptom leads to a treatment row, the row to an offer of
 * three treatments, and the symptoms found to a shortlist of illnesses. Treatments and symptoms
 * share their numbers, so the tests cast one enum to the other to find the matching partner. The
 * constructor loads the language, then the symptom definitions, then the treatment table, into
 * static managers used by the tests. The Game collection keeps xUnit from running these tests in
 * parallel with others in that collection, which would disturb that shared state.
 */
using Wardex.Platform;

/// <summary>The treatment table, the treatments offered for a symptom, and the rules of examination and diagnosis.</summary>
[Collection("Game")]
public sealed class TreatmentManagerTests : IDisposable
{
    readonly GameTestHost game = new();
    /// <summary>
    /// Created before the constructor body runs, so errors logged during the three set-up calls are
    /// caught as well and would fail the tests that expect an empty log.
    /// </summary>
    readonly ErrorLines log = new();

    public TreatmentManagerTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        SpecialSymptomManager.Init();
        TreatmentManager.Init();
    }

    public void Dispose()
    {
        log.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// The cast throws for a type whose illness isn't a SpecialIllness, so a wrong type in a test
    /// fails here.
    /// </summary>
    static SpecialIllness Special(IllnessType type) => (SpecialIllness)IllnessManager.GetIllnessByType(type)!;

    static IEnumerable<SpecialIllness> AllSpecial => IllnessManager.SpecialIllnesses.Select(Special);

    [Fact]
    public void The_table_holds_forty_rows_in_name_order_each_examining_its_own_symptom()
    {
        var order = TreatmentManager.TableOrder;
        Assert.Equal(40, order.Count);
        // Sorted by enum name with ordinal comparison, so the order doesn't depend on the culture
        // of the machine.
        Assert.Equal(order.Select(t => t.ToString()).Order(StringComparer.Ordinal), order.Select(t => t.ToString()));
        foreach (var type in order)
        {
            // Going through int relies on equal numbering of the two enums; renumbering one of
            // them alone would break this loop and the offers.
            var symptom = (SpecialSymptomType)(int)type;
            Assert.Equal([symptom], TreatmentManager.GetTreatmentExaminedSymptoms(type));
            Assert.Equal(SpecialSymptomManager.GetSymptomGroup(symptom), TreatmentManager.GetTreatmentGroup(type));
            Assert.Equal(type, TreatmentManager.GetTreatmentForSymptom(symptom));
        }
        Assert.Equal((RoomType.XRay, RoomType.GP, RoomType.Cardiologist), (TreatmentManager.GetTreatmentRoomType(TreatmentType.Chest_Cloud),
            TreatmentManager.GetTreatmentRoomType(TreatmentType.Cough), TreatmentManager.GetTreatmentRoomType(TreatmentType.Chest_Tightness)));
        Assert.DoesNotContain(order, t => TreatmentManager.GetTreatmentName(t)!.Contains('@'));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_treatment_without_a_row_is_logged_and_answers_the_gp_or_none()
    {
        // A missing row falls back to the GP room, while the name and the examined symptoms come
        // back as null, so callers must handle both kinds of answer.
        Assert.Equal(RoomType.GP, TreatmentManager.GetTreatmentRoomType(TreatmentType.None));
        Assert.Null(TreatmentManager.GetTreatmentName(TreatmentType.None));
        Assert.Null(TreatmentManager.GetTreatmentExaminedSymptoms((TreatmentType)77));
        Assert.Equal(SpecialSymptomGroup.None, TreatmentManager.GetTreatmentGroup(TreatmentType.None));
        Assert.Equal(TreatmentType.None, TreatmentManager.GetTreatmentForSymptom(SpecialSymptomType.None));
        Assert.Contains("Treatment type None not found in defined treatments dict!", log.Lines);
        // The number 77 has no enum name, so it prints as digits in the message.
        Assert.Contains("Treatment type 77 not found in defined treatments dict!", log.Lines);
    }

    [Fact]
    public void The_offer_for_whooping_cough_runny_nose_is_its_treatment_and_two_head_decoys_the_same_every_time()
    {
        var illness = Special(IllnessType.Special_Whooping_Cough);
        var offer = TreatmentManager.GetPossibleTreatments(illness, 0);
        Assert.Equal(3, offer.Count);
        Assert.Contains(TreatmentType.Runny_Nose, offer);
        Assert.Equal(3, offer.Distinct().Count());
        // A decoy comes from the same group as the real symptom but examines something the illness
        // doesn't have, so it can't reveal one of the other symptoms by accident.
        foreach (var decoy in offer.Where(t => t != TreatmentType.Runny_Nose))
        {
            Assert.Equal(SpecialSymptomGroup.Head, TreatmentManager.GetTreatmentGroup(decoy));
            Assert.DoesNotContain((SpecialSymptomType)(int)decoy, illness.SpecialSymptoms);
        }
        // List equality includes order, so repeated calls must give the same treatments in the
        // same places.
        for (int i = 0; i < 3; i++)
            Assert.Equal(offer, TreatmentManager.GetPossibleTreatments(illness, 0));
    }

    [Fact]
    public void Every_symptom_of_every_special_illness_is_offered_with_three_treatments_of_its_group()
    {
        foreach (var illness in AllSpecial)
        {
            Assert.Equal(4, illness.SpecialSymptoms.Count);
            for (int i = 0; i < 4; i++)
            {
                var offer = TreatmentManager.GetPossibleTreatments(illness, i);
                Assert.Equal(3, offer.Distinct().Count());
                var group = SpecialSymptomManager.GetSymptomGroup(illness.SpecialSymptoms[i]);
                Assert.All(offer, t => Assert.Equal(group, TreatmentManager.GetTreatmentGroup(t)));
                // Exactly one of the three finds something. This matters when an illness has two
                // symptoms in one group: the second must not turn up as a decoy for the first.
                Assert.Single(offer, t => illness.HasSymptom((SpecialSymptomType)(int)t));
            }
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Flu, for example, has both Fever, shared by 21 special illnesses, and Cough, shared by 11,
    /// so Fever is shown first.
    /// </summary>
    [Theory]
    [InlineData(IllnessType.Special_Flu, SpecialSymptomType.Fever)]
    [InlineData(IllnessType.Special_Anemia, SpecialSymptomType.Fatigue)]
    [InlineData(IllnessType.Special_Whooping_Cough, SpecialSymptomType.Fever)]
    [InlineData(IllnessType.Special_Laryngitis, SpecialSymptomType.Cough)]
    public void The_initial_symptom_is_the_most_shared_the_first_on_a_tie(IllnessType type, SpecialSymptomType initial)
    {
        Assert.Equal(initial, Special(type).GetInitialSymptom());
        // The symptom for the special treatment must be one the illness has, must differ from the
        // initial one, and must stay the same when asked again.
        var other = Special(type).GetSpecialTreatmentSymptom();
        Assert.NotEqual(initial, other);
        Assert.True(Special(type).HasSymptom(other));
        Assert.Equal(other, Special(type).GetSpecialTreatmentSymptom());
    }

    [Fact]
    public void Decision_selection_narrows_by_found_symptoms_and_what_the_treatments_ruled_out()
    {
        var angina = Special(IllnessType.Special_Angina);
        // With nothing found and nothing examined the shortlist is empty, rather than holding all
        // special illnesses.
        Assert.Empty(SpecialIllness.GetIllnessDecisionSelection(angina, [], []));

        List<TreatmentType> all = angina.SpecialSymptoms.Select(s => (TreatmentType)(int)s).ToList();
        var selection = SpecialIllness.GetIllnessDecisionSelection(angina, angina.SpecialSymptoms, all);
        // Four found symptoms still leave two candidates, since both illnesses fit them. The
        // illness passed in comes first, which the swapped call below confirms.
        Assert.Equal([IllnessType.Special_Angina, IllnessType.Special_Meningitis], selection.Select(i => i.IllnessType));
        var meningitis = Special(IllnessType.Special_Meningitis);
        Assert.Equal([IllnessType.Special_Meningitis, IllnessType.Special_Angina],
            SpecialIllness.GetIllnessDecisionSelection(meningitis, meningitis.SpecialSymptoms, all).Select(i => i.IllnessType));

        // Fatigue alone fits every illness with fatigue; a fever examination that found nothing drops those with fever.
        var withFatigue = SpecialIllness.GetIllnessDecisionSelection(angina, [SpecialSymptomType.Fatigue], []);
        // The same 13 that GetSymptomFrequency gives for Fatigue, so a single found symptom
        // filters by nothing else.
        Assert.Equal(13, withFatigue.Count);
        // Fever was examined but isn't among the found symptoms, so the treatment counts as
        // ineffective and illnesses with Fever drop out.
        var noFever = SpecialIllness.GetIllnessDecisionSelection(angina, [SpecialSymptomType.Fatigue], [TreatmentType.Fever]);
        Assert.All(noFever, i => Assert.False(((SpecialIllness)i).HasSymptom(SpecialSymptomType.Fever)));
        Assert.Contains(noFever, i => i.IllnessType == IllnessType.Special_Anemia);
        Assert.DoesNotContain(noFever, i => i.IllnessType == IllnessType.Special_Bronchitis);
        Assert.False(TreatmentManager.WasTreatmentEffective(TreatmentType.Fever, [SpecialSymptomType.Fatigue]));
        Assert.True(TreatmentManager.WasTreatmentEffective(TreatmentType.Fatigue, [SpecialSymptomType.Fatigue]));
    }

    [Fact]
    public void Groups_match_by_their_sorted_groups_and_undiscovered_symptoms_keep_the_illness_order()
    {
        // Matches although the lists share no symptom, because only the groups are compared. The
        // next pair shares Fever yet fails, as its remaining symptoms lie in different groups.
        Assert.True(SpecialIllness.DoGroupsMatch([SpecialSymptomType.Fever, SpecialSymptomType.Cough], [SpecialSymptomType.Sore_Throat, SpecialSymptomType.Chills]));
        Assert.False(SpecialIllness.DoGroupsMatch([SpecialSymptomType.Fever, SpecialSymptomType.Cough], [SpecialSymptomType.Fever, SpecialSymptomType.Chills]));
        Assert.False(SpecialIllness.DoGroupsMatch([SpecialSymptomType.Fever], [SpecialSymptomType.Fever, SpecialSymptomType.Chills]));
        // Null doesn't count as an empty list, so this is no match.
        Assert.False(SpecialIllness.DoGroupsMatch(null, []));
        var flu = Special(IllnessType.Special_Flu);
        Assert.Equal([SpecialSymptomType.Muscle_Pain, SpecialSymptomType.Virus], flu.GetUndiscoveredSymptoms([SpecialSymptomType.Cough, SpecialSymptomType.Fever]));
        // A null list of found symptoms means that nothing has been found yet.
        Assert.Equal(flu.SpecialSymptoms, flu.GetUndiscoveredSymptoms(null));
        // Chills isn't one of the flu's four symptoms; sharing a group with one of them is enough.
        Assert.True(flu.HasSymptomGroup(SpecialSymptomType.Chills));
        Assert.False(flu.HasSymptomGroup(SpecialSymptomType.Diarrhea));
        // An empty list is trivially present, so callers can't take true as a sign that something
        // was found.
        Assert.True(flu.AllSymptomsPresent([]));
    }
}
