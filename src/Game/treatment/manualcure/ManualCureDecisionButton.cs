using Wardex.Platform;

/// <summary>
/// One candidate in the decision: the illness's name, its four symptoms with the found ones ticked, and the
/// confirm button, which stays hidden (with the missing room named) until the illness's room is working.
/// </summary>
public sealed class ManualCureDecisionButton : Component
{
    public Illness? Illness { get; private set; }

    public IllnessType IllnessType => Illness?.IllnessType ?? IllnessType.None;

    public Label? IllnessNameText { get; set; }

    public Label? InfoText { get; set; }

    public SceneObject? ConfirmButton { get; set; }

    public SceneObject? SymptomNodesParent { get; set; }

    public ManualCureDecisionPanel? Parent { get; set; }

    readonly ChildComponents<SpecialSymptomNode> symptomNodes = new();

    public IReadOnlyList<SpecialSymptomNode> SymptomNodes => symptomNodes.Under(SymptomNodesParent);

    public void Refresh(Illness? illness, IReadOnlyList<SpecialSymptomType>? foundSymptoms)
    {
        Illness = illness;
        UpdateSymptomNodes(foundSymptoms);
        RefreshNameText();
        RefreshRequiredRoomText();
        ToggleVisibility(true);
    }

    public void UpdateSymptomNodes(IReadOnlyList<SpecialSymptomType>? foundSymptoms)
    {
        if (Illness is not SpecialIllness special)
            return;
        IReadOnlyList<SpecialSymptomNode> nodes = SymptomNodes;
        for (int i = 0; i < special.SpecialSymptoms.Count && i < nodes.Count; i++)
        {
            SpecialSymptomType symptom = special.SpecialSymptoms[i];
            nodes[i].ChangeIcon(SpecialSymptomManager.GetSymptomSprite(symptom));
            nodes[i].ChangeCheckmarkStatus(foundSymptoms != null && foundSymptoms.Contains(symptom), false);
            nodes[i].ToggleVisibility(true);
        }
    }

    public void RefreshNameText()
    {
        if (Illness != null)
            PanelLayout.SetText(IllnessNameText, Illness.Name);
    }

    /// <summary>No working room of the illness's kind: the room is named (as the player reads it) and the confirm button hides.</summary>
    public void RefreshRequiredRoomText()
    {
        if (InfoText == null)
            return;
        RoomType room = Illness?.TreatmentRoomType ?? RoomType.None;
        bool missing = room != RoomType.None && RoomManager.Instance.GetPlacedRoomsCount(room, true) < 1;
        PanelLayout.SetText(InfoText, missing ? ManualCureText.RequiredRoom(room) : "");
        if (ConfirmButton != null && ConfirmButton.ActiveSelf == missing)
            ConfirmButton.SetActive(!missing);
    }

    public bool IsConfirmShown => ConfirmButton != null && ConfirmButton.ActiveSelf;

    public void ToggleVisibility(bool visible) => SceneObject.SetActive(visible);

    public void OnButtonClick() => Parent?.DecisionButtonClicked(this);
}
