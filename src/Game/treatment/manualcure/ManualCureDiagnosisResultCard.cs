/*
 * Fills one result card from an illness type, in one of three outcomes: confirmed, unchanged or
 * discarded. Each outcome runs the same three steps, name, symptom icons and strike-out, so a
 * reused card loses the mark of its last use. ManualCureDiagnosisResultsPanel picks the outcome
 * and activates the card afterwards, since nothing here shows or hides the card itself.
 */
using Wardex.Platform;

/// <summary>One candidate illness in the examination results: its name, its four symptoms, and a strike-out when ruled out.</summary>
public sealed class ManualCureDiagnosisResultCard : Component
{
    public Label? IllnessNameText { get; set; }

    public SceneObject? SymptomNodesParent { get; set; }

    public SceneObject? RedXMark { get; set; }

    readonly ChildComponents<SpecialSymptomNode> symptomNodes = new();

    public IReadOnlyList<SpecialSymptomNode> SymptomNodes => symptomNodes.Under(SymptomNodesParent);

    /// <summary>The illness shown, for the tests and the layout's lint.</summary>
    public IllnessType Illness { get; private set; }

    /// <summary>
    /// Read from the mark's own active state, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsStruckOut => RedXMark != null && RedXMark.ActiveSelf;

    /// <summary>Kept, with a tick on each symptom of <paramref name="foundSymptoms"/> (the examination's own).</summary>
    public void RefreshConfirmed(IllnessType illness, IReadOnlyList<SpecialSymptomType>? foundSymptoms)
    {
        RefreshIllnessName(illness);
        RefreshSymptoms(illness, foundSymptoms, true);
        ToggleXMark(false);
    }

    public void RefreshUnchanged(IllnessType illness)
    {
        RefreshIllnessName(illness);
        RefreshSymptoms(illness, null, false);
        ToggleXMark(false);
    }

    public void RefreshDiscarded(IllnessType illness)
    {
        RefreshIllnessName(illness);
        RefreshSymptoms(illness, null, false);
        ToggleXMark(true);
    }

    public void RefreshIllnessName(IllnessType illness)
    {
        Illness = illness;
        if (illness != IllnessType.None && IllnessManager.GetIllnessByType(illness) is { } record)
            PanelLayout.SetText(IllnessNameText, record.Name);
    }

    /// <summary>
    /// Pairs symptom i with node i and stops at the shorter list. With symptoms A, B, C, D and an
    /// examination of B, only the second node is ticked; symptoms found earlier get no tick here.
    /// </summary>
    public void RefreshSymptoms(IllnessType illness, IReadOnlyList<SpecialSymptomType>? foundSymptoms, bool markFound)
    {
        if (!IllnessManager.IsIllnessTypeSpecial(illness) || IllnessManager.GetIllnessByType(illness) is not SpecialIllness special)
            return;
        IReadOnlyList<SpecialSymptomNode> nodes = SymptomNodes;
        for (int i = 0; i < special.SpecialSymptoms.Count && i < nodes.Count; i++)
        {
            SpecialSymptomType symptom = special.SpecialSymptoms[i];
            nodes[i].ChangeIcon(SpecialSymptomManager.GetSymptomSprite(symptom));
            // The last argument is the cross, kept off: an unfound symptom is left unmarked, not
            // crossed.
            nodes[i].ChangeCheckmarkStatus(markFound && foundSymptoms != null && foundSymptoms.Contains(symptom), false);
        }
    }

    public void ToggleXMark(bool show)
    {
        if (RedXMark == null)
            return;
        // Activated before the tweens start, so they run on a visible mark.
        RedXMark.SetActive(show);
        if (show)
            AnimateXMark();
    }

    /// <summary>
    /// The results panel calls this again for its cards once it is shown, replaying the strike-out
    /// in view.
    /// </summary>
    public void AnimateXMark()
    {
        if (RedXMark == null)
            return;
        foreach (TweenAnimation animation in RedXMark.GetComponents<TweenAnimation>())
            UIUtil.StartStopTweenAnim(animation, true);
    }
}
