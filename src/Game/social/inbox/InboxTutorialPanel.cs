using Wardex.Platform;

/// <summary>
/// The inbox's help tab: the list of unlocked topics and, beside it, the chosen topic's panel. A topic's panel
/// is copied from its template the first time it is chosen and kept.
/// </summary>
public sealed class InboxTutorialPanel : Component
{
    public Dictionary<DetailedTutorialType, SceneObject> TutorialPanels { get; } = new();
    public SceneObject? TutorialPanelsParent { get; set; }
    public InboxTutorialButtonListController? TutorialsListController { get; set; }

    /// <summary>The help tab was shown: the topics are listed afresh and the first topic is shown.</summary>
    public void Refresh()
    {
        TutorialsListController?.RefreshList();
        ShowTutorialPanel(DetailedTutorialType.PatientBasics, 0);
    }

    public void ShowTutorialPanel(DetailedTutorialType tutType, int dataIndex)
    {
        if (!TutorialPanels.ContainsKey(tutType))
            CreateTutorialPanel(tutType);
        ToggleTutorialPanel(tutType);
        TutorialsListController?.SetSelectedIndex(dataIndex);
    }

    /// <summary>A copy of the topic's template under the panels' parent; a missing template is logged and tried again next time.</summary>
    public void CreateTutorialPanel(DetailedTutorialType tutType)
    {
        SceneObject? template = ResourcesManager.Instance.GetDetailedTutorialPanel(tutType);
        if (template == null || TutorialPanelsParent == null)
        {
            Log.Error("No help panel template for the topic " + tutType);
            return;
        }
        SceneObject panel = SceneObject.Instantiate(template, TutorialPanelsParent);
        panel.Name = template.Name;
        TutorialPanels[tutType] = panel;
    }

    public void ToggleTutorialPanel(DetailedTutorialType tutType)
    {
        foreach ((DetailedTutorialType type, SceneObject panel) in TutorialPanels)
            if (panel.ActiveSelf != (type == tutType))
                panel.SetActive(type == tutType);
    }
}
