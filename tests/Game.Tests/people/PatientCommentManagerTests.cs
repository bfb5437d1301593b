/// <summary>What patients say: illness and random remarks on their timers, and complaints that come with thoughts.</summary>
[Collection("Game")]
public sealed class PatientCommentManagerTests : IDisposable
{
    readonly PatientWorld world = new();

    public PatientCommentManagerTests()
    {
        // The hospital counts as loaded, so the loop's steps run.
        GameStateManager.IsLoadingSavingHospital = false;
        Comments.Init();
    }

    public void Dispose()
    {
        // The flag is static, so a test that sets it would otherwise pass it on to the next one.
        // This runs even when that test fails.
        GameStateManager.IsSimulatingTime = false;
        world.Dispose();
    }

    static PatientCommentManager Comments => PatientCommentManager.Instance;

    // Test mode gives the text keys back, so a comment reads as its key.
    static string CommentOf(Patient patient) => Comments.GetPatientComment(patient);

    [Fact]
    public void An_empty_hospital_makes_no_comments_and_the_timers_start_over_without_the_overshoot()
    {
        // A step of 100 passes both intervals. The timers then hold their full 45 and 35 seconds,
        // with the excess dropped. The next 40 seconds leave the first at 5, while the second runs
        // out again and restarts at 35.
        Comments.UpdateStep(100);
        Assert.Empty(Comments.PatientComments);
        Assert.Equal((45f, 35f), (Comments.IllnessCommentTimer, Comments.RandomCommentTimer));
        Comments.UpdateStep(40);
        Assert.Equal((5f, 35f), (Comments.IllnessCommentTimer, Comments.RandomCommentTimer));
    }

    [Theory]
    [InlineData(IllnessType.CommonCold, "PATIENT_COMMENT_COMMONCOLD_0")]
    [InlineData(IllnessType.Flu, "PATIENT_COMMENT_FLU_0")]
    [InlineData(IllnessType.SkinRash, "PATIENT_COMMENT_RANDOM_")]
    public void The_first_step_gives_a_waiting_patient_an_illness_remark_when_its_illness_has_any_else_a_random_one(IllnessType illness, string prefix)
    {
        // Both timers start at zero, so even a quarter of a second sets off the remarks. Skin rash
        // has no remarks of its own, and since the random one is drawn, only the start of its key
        // is checked.
        var patient = PatientWorld.NewPatient(illness);
        Comments.UpdateStep(0.25f);
        Assert.StartsWith(prefix, CommentOf(patient));
        // One comment until it is said: the next remark time adds nothing.
        string first = CommentOf(patient);
        Comments.CreateRandomComment();
        Assert.Equal(first, CommentOf(patient));
        Comments.RemovePatientComment(patient);
        Assert.False(Comments.PatientHasComment(patient));
        Assert.Equal("", CommentOf(patient));
    }

    [Fact]
    public void A_complaint_replaces_a_waiting_remark_and_a_pleasant_thought_leaves_it()
    {
        var patient = PatientWorld.NewPatient(IllnessType.SkinRash);
        // The only patient in the hospital, so the random remark must fall to it.
        Comments.CreateRandomComment();
        string random = CommentOf(patient);
        patient.AddPatientThought(ThoughtType.Drink);
        Assert.Equal(random, CommentOf(patient));
        // A lack such as NoDrink pushes the waiting remark out, although the timed remarks never
        // replace one.
        patient.AddPatientThought(ThoughtType.NoDrink);
        Assert.StartsWith("PATIENT_COMMENT_NODRINK_0", CommentOf(patient));
    }

    [Fact]
    public void A_patient_in_treatment_only_voices_its_complaints()
    {
        // Treatment shuts the patient out of both timed kinds of remark. The complaint still gets
        // through because it comes with the thought and does not pass through the choice of
        // candidates.
        var patient = PatientWorld.NewPatient(IllnessType.CommonCold, state: Patient.PatientState.RoomInteracting);
        Comments.CreateIllnessComment();
        Comments.CreateRandomComment();
        Assert.False(Comments.PatientHasComment(patient));
        patient.AddPatientThought(ThoughtType.NoBench);
        Assert.StartsWith("PATIENT_COMMENT_NOBENCH_0", CommentOf(patient));
    }

    [Fact]
    public void Queued_patients_with_a_comment_are_no_candidates_and_waiting_ones_always_are()
    {
        var queued = PatientWorld.NewPatient(state: Patient.PatientState.Queued);
        var waiting = PatientWorld.NewPatient();
        var treated = PatientWorld.NewPatient(state: Patient.PatientState.RoomInteracting);
        Assert.Equal([queued, waiting], Comments.GetPossibleCommentPatients()!);
        // After both get a comment only the queued patient drops out of the list. The treated one
        // was never in it, with or without a comment.
        Comments.AddPatientComment(queued, "a");
        Comments.AddPatientComment(waiting, "b");
        Assert.Equal([waiting], Comments.GetPossibleCommentPatients()!);
        Assert.False(Comments.PatientHasComment(treated));
    }

    [Fact]
    public void A_patient_leaving_the_hospital_takes_its_comment_along()
    {
        var patient = PatientWorld.NewPatient();
        Comments.AddPatientComment(patient, "bye");
        // The patient is removed through the person manager alone; the comment has to go without a
        // separate call.
        PersonManager.Instance.RemovePatient(patient);
        Assert.Empty(Comments.PatientComments);
    }

    [Fact]
    public void Nothing_is_said_while_the_time_away_is_caught_up()
    {
        PatientWorld.NewPatient();
        GameStateManager.IsSimulatingTime = true;
        Comments.UpdateStep(100);
        Assert.Empty(Comments.PatientComments);
        // The timers stay where they began, neither run down nor restarted, so the whole step is
        // skipped during the catch-up and not just the speaking.
        Assert.Equal((0f, 0f), (Comments.IllnessCommentTimer, Comments.RandomCommentTimer));
    }

    [Fact]
    public void Every_comment_key_has_a_text()
    {
        // A real language is needed: in test mode a lookup gives the bare key back, which would
        // pass the check below with or without a text.
        LocalizationManager.LoadLanguage(LanguageType.English);
        foreach (string key in PatientCommentManager.AllCommentKeys)
            Assert.NotEqual("@" + key + "@", PatientWorld.Read(() => LocalizationManager.GetText(key)));
        Assert.Equal(10 + 6 + 20, PatientCommentManager.AllCommentKeys.Count());
    }

    [Fact]
    public void A_comment_from_every_patient_at_once_finds_room_made_as_they_came()
    {
        var patients = new List<Patient>();
        for (int i = 0; i < 60; i++)
            patients.Add(PatientWorld.NewPatient(IllnessType.SkinRash));

        // Only the adding is measured, on this thread: the patients exist already and the text is
        // a constant. Zero bytes means that room for 60 comments was made as the patients arrived,
        // not when they spoke.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < patients.Count; i++)
            Comments.AddPatientComment(patients[i], "PATIENT_COMMENT_FILTH");
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.All(patients, p => Assert.Equal("PATIENT_COMMENT_FILTH", CommentOf(p)));
        // A new hospital starts without comments, the room kept.
        Comments.Init();
        Assert.Empty(Comments.PatientComments);
    }
}
