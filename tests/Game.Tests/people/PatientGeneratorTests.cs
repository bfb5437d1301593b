/// <summary>
/// Checks the generator's level table, its saved record and its fresh start in a plain game host.
/// Nothing is stepped here: the tests call Init and read the timers against the game clock. That
/// clock must be set first, as the expected ends are counted from it.
/// </summary>
[Collection("Game")]
public sealed class PatientGeneratorTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Levels outside the table take its nearest end: -1 gives the first cap, 99 the last.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(8, 14)]
    [InlineData(99, 21)]
    public void The_patient_cap_follows_the_level_table(int level, int expected) =>
        Assert.Equal(expected, PatientGenerator.GetMaxNumberOfPatients(level));

    [Fact]
    public void A_saved_generator_keeps_its_seed_and_dialog_time_and_a_new_one_draws_both_afresh()
    {
        // A whole second, so the dialog time survives being stored in whole seconds.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        var generator = PatientGenerator.Instance;
        long dialog = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(40));
        generator.Init(new PatientGeneratorContainer { GeneratorSeed = 77, NextDialogPatientTime = dialog });
        var saved = new PatientGeneratorContainer(generator);
        Assert.Equal((77, dialog), (saved.GeneratorSeed, saved.NextDialogPatientTime));

        generator.Init(null);
        Assert.Equal(TimeManager.Now.AddSeconds(WardexSettings.TimeBetweenDialogPatients), generator.NextDialogTime!.EndTime);
        Assert.Equal(0, generator.AdmissionBufferCount);
        float wait = (float)(generator.HospitalAdmissionTimer!.EndTime - TimeManager.Now).TotalSeconds;
        Assert.InRange(wait, 0.75f * WardexSettings.HospitalAdmissionSpeed - 0.001f, 1.25f * WardexSettings.HospitalAdmissionSpeed + 0.001f);
    }
}
