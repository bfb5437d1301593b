/*
 * Shows one patient in a row. Init stores the patient and Refresh copies the current values into
 * the labels and bars; the row doesn't watch the patient, so a change shows only at the next
 * Refresh or PlayGain.
 */
using Wardex.Platform;

/// <summary>A patient of the mass-cure panel's list: name, illness, and health and happiness bars that pulse when a booster raises them.</summary>
public sealed class PatientDetailedListItem : Component
{
    public Label? Name { get; set; }
    public Label? IllnessName { get; set; }
    public LoaderBar? HealthBar { get; set; }
    public LoaderBar? HappinessBar { get; set; }

    public Patient? Patient { get; private set; }

    public void Init(Patient? patient)
    {
        Patient = patient;
        Refresh();
    }

    public void Refresh()
    {
        // Without a patient the row keeps the texts and bars it last showed.
        if (Patient == null)
            return;
        PanelLayout.SetText(Name, Patient.GetName());
        PanelLayout.SetText(IllnessName, Patient.Illness?.Name ?? "");
        // A fill is a share of the maximum, 30 of 120 giving 0.25; a maximum of zero gives an
        // empty bar, not a division by zero.
        HealthBar?.ChangeBarFill(Patient.MaxHealth > 0 ? Patient.Health / Patient.MaxHealth : 0);
        HappinessBar?.ChangeBarFill(Patient.MaxHappiness > 0 ? Patient.Happiness / Patient.MaxHappiness : 0);
    }

    public void PlayGain(bool health, bool happiness)
    {
        // The bars take the raised values before they pulse.
        Refresh();
        if (health)
            Pulse(HealthBar);
        if (happiness)
            Pulse(HappinessBar);
    }

    static void Pulse(LoaderBar? bar)
    {
        if (bar?.GetComponent<UIElement>() is { } element)
            Tweens.Scale(element, new System.Numerics.Vector2(1.15f), 0.15f).SetLoops(1, LoopType.Yoyo);
    }
}
