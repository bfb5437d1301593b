using Wardex.Platform;

/// <summary>
/// The HUD's sale button: shown with the sale's countdown exactly while a sale runs, it opens the sale dialog.
/// Follows the sale on every fixed step, so the button goes the step after the sale ends or is used.
/// </summary>
public sealed partial class PremiumSaleUIController : Component
{
    public const string ButtonName = "PremiumSaleButton";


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
}
