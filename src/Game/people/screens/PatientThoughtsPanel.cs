using Wardex.Platform;

/// <summary>The thoughts of one patient in the order it had them, one per item; a patient with more thoughts than items shows its first ones.</summary>
public sealed partial class PatientThoughtsPanel : Component
{
    public PatientThoughtItem?[] PatientThoughtItems { get; set; } = [];

    public void Refresh(Patient? patient)
    {
        if (patient == null || PatientThoughtItems.Length == 0)
            return;
        List<ThoughtType> thoughts = patient.PatientThoughts;
        int i = 0;
        for (; i < thoughts.Count && i < PatientThoughtItems.Length; i++)
        {
            if (PatientThoughtItems[i] is not { } item)
                continue;
            item.Refresh(thoughts[i]);
            PanelLayout.Toggle(item, true);
        }
        for (; i < PatientThoughtItems.Length; i++)
            PanelLayout.Toggle(PatientThoughtItems[i], false);
    }
}
