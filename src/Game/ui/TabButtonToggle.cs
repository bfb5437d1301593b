/*
 * Shows a tab's state by keeping one of two child panels active. Build makes the button and both
 * panels under fixed names, Awake finds them by those names, and Select and Deselect then flip the
 * pair in opposite directions.
 */
using Wardex.Platform;

/// <summary>A tab that shows its look by switching between a "selected" and an "unselected" child panel.</summary>
public class TabButtonToggle : TabButton
{
    public const string SelectedPanelName = "selected";
    public const string UnselectedPanelName = "unselected";

    public SceneObject? SelectedPanel { get; set; }

    public SceneObject? UnselectedPanel { get; set; }

    /// <summary>A tab button in a row: a rounded button with its caption over its two looks, in two colours.</summary>
    public static TabButtonToggle Build(SceneObject row, string name, string caption, Colour colour, Colour selectedColour,
        System.Numerics.Vector2 size, Action onClick)
    {
        Button button = UINodes.Button(row, name, caption, colour, onClick);
        button.Element.SetSize(size.X, size.Y);
        Image selected = UINodes.Box(button.SceneObject, SelectedPanelName, selectedColour, radius: 10);
        // Neither look takes raycasts, so a tap is left to the button they cover.
        selected.RaycastTarget = false;
        Image unselected = UINodes.Box(button.SceneObject, UnselectedPanelName, colour, radius: 10);
        unselected.RaycastTarget = false;
        // Both boxes were added after the caption, so it moves to the end to be drawn over them.
        button.SceneObject.FindChild("Text")!.SetAsLastSibling();
        // Added last, so that both named panels exist by the time Awake searches for them.
        return button.SceneObject.AddComponent<TabButtonToggle>();
    }

    protected override void Awake()
    {
        base.Awake();
        // A panel assigned beforehand is kept; only an empty one is searched for.
        SelectedPanel ??= FindPanel(SelectedPanelName);
        UnselectedPanel ??= FindPanel(UnselectedPanelName);
    }

    SceneObject? FindPanel(string name)
    {
        // A missing panel is logged and stays null, and switching then skips it.
        SceneObject? panel = SceneObject.FindDeepChild(name);
        if (panel == null)
            Log.Error("There is no child tab button of object " + SceneObject.Name + " with name '" + name + "'");
        return panel;
    }

    public override void Select()
    {
        SelectedPanel?.SetActive(true);
        UnselectedPanel?.SetActive(false);
    }

    public override void Deselect()
    {
        SelectedPanel?.SetActive(false);
        UnselectedPanel?.SetActive(true);
    }
}
