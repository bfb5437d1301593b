using Wardex.Platform;

/// <summary>
/// The starting hospital (reception, GP office, pharmacy, all staffed) with a build mode, the manual cure
/// screen built as the game builds it, and a special patient with whooping cough (runny nose, fatigue, fever and
/// cough, all examined at the GP) that arrived showing its fever and is held for its diagnosis.
/// </summary>
public sealed class ManualCureWorld : IDisposable
{
    public readonly PatientWorld World = new(playerLevel: 9);
    public readonly GameController Game;
    public readonly ManualCureUIController Screen;
    public readonly Patient Patient;

    public ManualCureWorld(IllnessType illness = IllnessType.Special_Whooping_Cough)
    {
        TreatmentManager.Init();
        SpecialSymptomManager.Init();
        GameStateManager.IsLoadingSavingHospital = false;
        Game = SceneObject.Create("GameController").AddComponent<GameController>();
        SceneObject ui = SceneObject.Create("Ui");
        ui.AddComponent<Canvas>();
        Screen = ManualCureUIController.BuildPanel(ui);
        Step();
        Patient = Special(illness);
    }

    public void Dispose() => World.Dispose();

    public SpecialIllness Illness => (SpecialIllness)Patient.Illness!;

    public void Step(int frames = 1) => World.Host.Game.Step(frames);

    /// <summary>A special patient as the ambulance brings it: its first symptom found, blocked for its diagnosis, in the hospital for a day.</summary>
    public static Patient Special(IllnessType illness)
    {
        Patient patient = PatientWorld.NewPatient(illness);
        patient.SpecialSymptoms = [((SpecialIllness)patient.Illness!).GetInitialSymptom()];
        patient.HospitalLeaveTime = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(86400));
        PatientBlockerManager.Instance.BlockPatientSpecial(patient);
        return patient;
    }

    /// <summary>Selects the patient as a tap does and opens the screen on it.</summary>
    public void Open(Patient? patient = null)
    {
        Game.CurrentPerson = patient ?? Patient;
        Screen.ToggleVisibility(true);
    }

    public ManualCureTreatmentButton Card(TreatmentType treatment) =>
        Screen.DiagnosisPanel.TreatmentCards.Single(c => c.SceneObject.ActiveSelf && c.TreatmentType == treatment);

    public static bool Shown(SceneObject? part) => part != null && part.ActiveSelf;
}
