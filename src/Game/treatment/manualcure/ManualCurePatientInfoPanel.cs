using Wardex.Platform;

/// <summary>
/// The patient beside its body: its name, the symptoms found so far in the order they were found, and the
/// reward a right diagnosis brings (the reward of the very dialog the patient will then open).
/// </summary>
public sealed class ManualCurePatientInfoPanel : Component
{
    public Label? PatientNameText { get; set; }

    public SceneObject? FoundSymptomNodesParent { get; set; }

    public RewardsPanel? RewardsPanel { get; set; }

    readonly ChildComponents<SpecialSymptomNode> foundSymptomNodes = new();

    public IReadOnlyList<SpecialSymptomNode> FoundSymptomNodes => foundSymptomNodes.Under(FoundSymptomNodesParent);

    public void Refresh(Patient? patient)
    {
        if (patient == null || ManualCureFindings.IllnessOf(patient) == null)
            return;
        RefreshSymptoms(patient.SpecialSymptoms);
        RefreshPatientInfo(patient);
        RefreshRewards(patient);
    }

    public void RefreshSymptoms(IReadOnlyList<SpecialSymptomType>? found)
    {
        IReadOnlyList<SpecialSymptomNode> nodes = FoundSymptomNodes;
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].ToggleVisibility(false);
        if (found == null)
            return;
        // A symptom the specialist revealed and an examination found again is listed once, where it was first found.
        int shown = 0;
        for (int i = 0; i < found.Count && shown < nodes.Count; i++)
        {
            if (IndexOf(found, found[i]) != i)
                continue;
            SpecialSymptomNode node = nodes[shown++];
            node.ChangeIcon(SpecialSymptomManager.GetSymptomSprite(found[i]));
            node.ChangeName(SpecialSymptomManager.GetSymptomName(found[i]));
            node.ChangeCheckmarkStatus(false, false);
            node.ToggleVisibility(true);
        }
    }

    static int IndexOf(IReadOnlyList<SpecialSymptomType> list, SpecialSymptomType symptom)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == symptom)
                return i;
        return -1;
    }

    public void RefreshPatientInfo(Patient patient) => PanelLayout.SetText(PatientNameText, UIUtil.EscapeRichText(patient.Name));

    public void RefreshRewards(Patient patient)
    {
        if (PatientDialogBlocker.GetRandomDialog(patient)?.Rewards is { } rewards && RewardsPanel != null)
            RewardsPanel.RefreshRewardDisplay(rewards);
    }
}
