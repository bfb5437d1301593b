/*
 * Builds the HUD's sale button, with an icon and a dark pill below it for the countdown. Build
 * hands the button and the time label to the controller, whose FixedUpdate then shows or hides the
 * button and rewrites the time. The pill and label ignore raycasts, so the button's own image
 * takes the taps.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PremiumSaleUIController
{
    static readonly Colour CountdownColour = new(0.1f, 0.12f, 0.16f, 0.8f);

    /// <summary>The button (hidden until a sale runs) with its countdown under it, at the left below the level and reputation bars.</summary>
    public static PremiumSaleUIController Build(SceneObject parent, ArtLibrary art)
    {
        // The controller goes on the parent, not on the button: switching the button off leaves
        // the controller's own object active, so its FixedUpdate can switch the button on again.
        var controller = parent.AddComponent<PremiumSaleUIController>();
        UIElement element = UINodes.Element(parent, ButtonName, new Vector2(0, 0), new Vector2(24, 128), new Vector2(84, 84));
        var picture = element.SceneObject.AddComponent<Image>();
        picture.Sprite = art.Describe("hud_sale", ArtFamily.Icon);
        element.SceneObject.AddComponent<Button>().OnClick.AddListener(controller.PremiumSaleButtonClicked);

        Image pill = UINodes.Box(element.SceneObject, "Countdown", CountdownColour, radius: 12);
        pill.Element.Place(new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(104, 30));
        pill.RaycastTarget = false;
        Label time = UINodes.Text(pill.SceneObject, "RemainingTimeLabel", "", 20, Alignment.MiddleCenter, Colour.White);
        time.Bold = true;
        time.Element.Stretch(4, 0, 4, 0);
        time.RaycastTarget = false;

        controller.SaleDialogButton = element.SceneObject;
        controller.RemainingTimeLabel = time;
        element.SceneObject.SetActive(false);
        return controller;
    }
}
