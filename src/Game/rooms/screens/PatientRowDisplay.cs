using Wardex.Platform;

/// <summary>A patient as one queue row shows it: the portrait of its kind and illness, and its name.</summary>
public sealed class PatientRowDisplay : Component
{
    public Image? Portrait { get; set; }

    public Label? NameText { get; set; }

    public Patient? Patient { get; private set; }

    public void Init(Patient? patient)
    {
        Patient = patient;
        if (patient == null)
            return;
        if (Portrait != null)
            Portrait.Sprite = PersonManager.GetPatientPortrait(patient.PatientSubClass, patient.IllnessType);
        PanelLayout.SetText(NameText, UIUtil.EscapeRichText(patient.Name));
    }
}
