/*
 * Builds the paint pack popup in code: a box that fades in and out, a label for the value and a
 * row of three equal pictures. BuildPanel puts the component on the box, hands it the label and
 * pictures through its properties and returns it hidden, with no text or sprites yet. Refresh
 * fills them from the current sale when the popup is shown.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PremiumSalePaintPackPopup
{
    /// <summary>The popup near the top of the screen, hidden: the pack's value and a picture of each kind of paint; a tap closes it.</summary>
    public static PremiumSalePaintPackPopup BuildPanel(SceneObject container)
    {
        Image box = UINodes.Box(container, "PremiumSalePaintPackPopup", DialogLayout.TextColour, radius: 20);
        box.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(420, 200));
        box.Element.ShowAnimation = ShowAnimation.Fade;
        box.Element.ShowHideSeconds = 0.2f;
        var popup = box.SceneObject.AddComponent<PremiumSalePaintPackPopup>();
        popup.SiblingIndex = 47;
        popup.TotalValueLabel = UINodes.Text(box.SceneObject, "TotalValueLabel", "", 26, Alignment.MiddleCenter, Colour.White);
        popup.TotalValueLabel.Bold = true;
        popup.TotalValueLabel.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(380, 40));
        popup.FloorImage = Picture(box, "FloorImage", -120);
        popup.InnerWallImage = Picture(box, "InnerWallImage", 0);
        popup.OuterWallImage = Picture(box, "OuterWallImage", 120);
        // The button sits on the box itself; Picture takes its images out of raycasts so that they
        // don't catch the tap.
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(() => popup.ToggleVisibility(false));
        box.SceneObject.SetActive(false);
        return popup;
    }

    static Image Picture(Image box, string name, float x)
    {
        Image picture = UINodes.Box(box.SceneObject, name, Colour.White, radius: 8);
        picture.Element.Place(new Vector2(0.5f, 0), new Vector2(x, 70), new Vector2(100, 100));
        picture.RaycastTarget = false;
        return picture;
    }
}
