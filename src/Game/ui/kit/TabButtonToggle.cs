/*
 * Switches two child panels in opposite directions, so a select or deselect from the tab group
 * leaves one look showing.
 */
using Wardex.Platform;

/// <summary>A tab that shows its look by switching between a "selected" and an "unselected" child panel.</summary>
public class TabButtonToggle : TabButton
{
    public const string SelectedPanelName = "selected";
    public const string UnselectedPanelName = "unselected";

    public SceneObject? SelectedPanel { get; set; }

    public SceneObject? UnselectedPanel { get; set; }

    protected override void Awake()
    {
        // The base call finds the button; without it AddOnClickAction would attach nothing.
        base.Awake();
        // A panel assigned before this runs is kept; the search by name fills only a null one.
        SelectedPanel ??= FindPanel(SelectedPanelName);
        UnselectedPanel ??= FindPanel(UnselectedPanelName);
    }

    SceneObject? FindPanel(string name)
    {
        SceneObject? panel = SceneObject.FindDeep(name);
        if (panel == null)
            Log.Error("There is no child tab button of object " + SceneObject.Name + " with name '" + name + "'");
        return panel;
    }

    public override void Select()
    {
        // A panel that was not found is skipped, and the other still switches.
        SelectedPanel?.SetActive(true);
        UnselectedPanel?.SetActive(false);
    }

    public override void Deselect()
    {
        SelectedPanel?.SetActive(false);
        UnselectedPanel?.SetActive(true);
    }
}
