using Wardex.Platform;

/// <summary>A patient row with the illness and the health and happiness bars, which follow the patient every fixed step.</summary>
public sealed class PatientDetailedListItem : PatientListItem
{
    public Label? IllnessName { get; set; }

    public LoaderBarWithIcon? HappinessBar { get; set; }

    public LoaderBarWithIcon? HealthBar { get; set; }

    /// <summary>Plays over the row when a booster reaches the patient.</summary>
    public TweenAnimation? BoosterGainAnim { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        if (Patient is not { } patient)
            return;
        PanelLayout.SetText(IllnessName, patient.Illness?.Name ?? "");
        RefreshBars(patient);
    }

    protected override void FixedUpdate()
    {
        if (Patient is { } patient)
            RefreshBars(patient);
    }

    void RefreshBars(Patient patient)
    {
        PatientInfoController.ShowRatio(HealthBar, patient.MaxHealth > 0 ? patient.Health / patient.MaxHealth : 0);
        PatientInfoController.ShowRatio(HappinessBar, patient.MaxHappiness > 0 ? patient.Happiness / patient.MaxHappiness : 0);
    }

    public void PlayHealthGainAnim() => PlayGain(HealthBar);

    public void PlayHappinessGainAnim() => PlayGain(HappinessBar);

    void PlayGain(LoaderBarWithIcon? bar)
    {
        bar?.StartIconAnimation(-1);
        UIUtil.StartStopTweenAnim(BoosterGainAnim, true);
    }
}
