using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The HUD's sale button: shown with the sale's countdown exactly while a sale runs, it opens the sale dialog.
/// Follows the sale on every fixed step, so the button goes the step after the sale ends or is used.
/// </summary>
public sealed class PremiumSaleUIController : Component
{
    public const string ButtonName = "PremiumSaleButton";

    static readonly Colour CountdownColour = new(0.1f, 0.12f, 0.16f, 0.8f);

    // The whole second last shown: the label's text is made only when it changes.
    int shownSeconds = -1;

    public SceneObject? SaleDialogButton { get; set; }
    public Label? RemainingTimeLabel { get; set; }

    protected override void FixedUpdate()
    {
        PremiumSaleManager sales = PremiumSaleManager.Instance;
        // Over the city map the button would cover a neighbour's building; it waits until the map closes.
        if (sales.IsCurrentSaleActive() && UIController.Instance?.CityUIController is not CityUIController { IsShowingCityMap: true })
        {
            ToggleSaleButton(true);
            RefreshRemainingTimeLabels(sales.CurrentSale!.SaleTimer.TimeRemaining);
        }
        else
        {
            ToggleSaleButton(false);
        }
    }

    public void ToggleSaleButton(bool showButton)
    {
        if (SaleDialogButton != null && SaleDialogButton.ActiveSelf != showButton)
            SaleDialogButton.SetActive(showButton);
    }

    public void RefreshRemainingTimeLabels(float remainingTime)
    {
        int seconds = (int)MathF.Ceiling(remainingTime);
        if (RemainingTimeLabel == null || seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        RemainingTimeLabel.Text = StringUtil.GetTimeString(remainingTime, false);
    }

    public void PremiumSaleButtonClicked()
    {
        if (PremiumSaleUIDialog.Instance is { } dialog)
            dialog.ToggleVisibility(true);
    }

    /// <summary>The button (hidden until a sale runs) with its countdown under it, at the left below the level and reputation bars.</summary>
    public static PremiumSaleUIController Build(SceneObject parent, ArtLibrary art)
    {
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
