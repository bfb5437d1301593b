using Newtonsoft.Json;

/// <summary>The saved state of the regular patient generator: its random seed and the next dialog patient.</summary>
public sealed class PatientGeneratorContainer : DataContainer
{
    [JsonProperty("seed")]
    public int GeneratorSeed;

    /// <summary>Unix seconds of the next dialog patient; 0 without a timer.</summary>
    [JsonProperty("next_dialog_patient_time")]
    public long NextDialogPatientTime;

    /// <summary>A record without the dialog time reads as a dialog timer that has already run out.</summary>
    public PatientGeneratorContainer()
    {
        NextDialogPatientTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
    }

    public PatientGeneratorContainer(PatientGenerator generator)
    {
        GeneratorSeed = generator.RandomSeed;
        NextDialogPatientTime = generator.NextDialogTime == null
            ? 0
            : TimeManager.DateTimeToUnixTimeStamp(generator.NextDialogTime.EndTime);
    }
}
