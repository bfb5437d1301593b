using Wardex.Platform;

/// <summary>
/// The patient's body on the manual cure screen, one node per symptom of its illness (node i for symptom i).
/// A node stays selected while the screen is open; a new opening starts at the first symptom still hidden.
/// </summary>
public sealed class ManualCureBodyPanel : Component
{
    public SceneObject? BodyNodesParent { get; set; }

    public List<ManualCureBodyNode> BodyNodes { get; } = new();

    public Image? PatientFullBodyPortrait { get; set; }

    public ManualCureBodyNode? CurrentSelectedNode { get; private set; }

    public ManualCureUIController? Screen { get; set; }

    bool nodesFound;

    protected override void Start() => FindNodes();

    void FindNodes()
    {
        if (nodesFound || BodyNodesParent == null)
            return;
        nodesFound = true;
        BodyNodes.Clear();
        BodyNodes.AddRange(BodyNodesParent.GetComponentsInChildren<ManualCureBodyNode>(includeInactive: true));
        foreach (ManualCureBodyNode node in BodyNodes)
            node.Panel = this;
    }

    public void Refresh(Patient? patient)
    {
        FindNodes();
        RefreshPatientInfo(patient);
        ResetBodyIcons();
        RefreshBodyIcons(patient);
        SelectDefaultNode(patient);
    }

    public void RefreshPatientInfo(Patient? patient)
    {
        if (patient != null && PatientFullBodyPortrait != null)
            PatientFullBodyPortrait.Sprite = PersonManager.GetPatientPortrait(patient.PatientSubClass, patient.IllnessType);
    }

    public void ResetBodyIcons()
    {
        foreach (ManualCureBodyNode node in BodyNodes)
            node.ToggleVisibility(false);
    }

    public void RefreshBodyIcons(Patient? patient)
    {
        if (patient == null || BodyNodes.Count == 0 || ManualCureFindings.IllnessOf(patient) is not { } illness)
            return;
        int symptoms = illness.SpecialSymptoms.Count;
        if (BodyNodes.Count != symptoms)
            Log.Error("Number of nodes is different from number of illness symptoms! Nodes: " + BodyNodes.Count + ". Symptoms: " + symptoms);
        // A node without a symptom of its own stays hidden rather than showing the last patient's.
        for (int i = 0; i < BodyNodes.Count && i < symptoms; i++)
        {
            BodyNodes[i].ToggleVisibility(true);
            BodyNodes[i].Init(i, patient);
        }
    }

    /// <summary>The node selected before is tapped again; else the first whose symptom is still hidden; none when all are found.</summary>
    public void SelectDefaultNode(Patient? patient)
    {
        if (CurrentSelectedNode != null)
        {
            CurrentSelectedNode.OnClick();
            return;
        }
        if (ManualCureFindings.IllnessOf(patient) is not { } illness)
            return;
        for (int i = 0; i < BodyNodes.Count && i < illness.SpecialSymptoms.Count; i++)
        {
            if (ManualCureFindings.IsFound(patient, BodyNodes[i].Symptom))
                continue;
            BodyNodes[i].OnClick();
            return;
        }
    }

    public void SelectNode(ManualCureBodyNode node)
    {
        if (CurrentSelectedNode != null && CurrentSelectedNode != node)
            CurrentSelectedNode.Deselect();
        CurrentSelectedNode = node;
    }

    /// <summary>Taps the first node of that symptom (the manual cure lesson points at the cough so).</summary>
    public void SelectNodeWithSymptom(SpecialSymptomType symptom)
    {
        foreach (ManualCureBodyNode node in BodyNodes)
        {
            if (node.Symptom == symptom)
            {
                node.OnClick();
                return;
            }
        }
    }

    /// <summary>The screen closed: the selection is forgotten.</summary>
    public void OnHide()
    {
        CurrentSelectedNode?.Deselect();
        CurrentSelectedNode = null;
    }

    /// <summary>The nodes that stand for an illness's symptoms: the same four for every illness.</summary>
    public IReadOnlyList<ManualCureBodyNode> GetSymptomNodesForIllness(Illness? illness) => BodyNodes;
}
