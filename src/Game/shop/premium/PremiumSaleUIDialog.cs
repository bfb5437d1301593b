using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The sale dialog: the sale's title and description, the bonus share of diamonds, the bonus items, the time
/// left and a button into the shop at the package on sale. Filled each time it opens; while open only the time
/// label and bar move, and they stop once the sale has ended.
/// </summary>
public sealed partial class PremiumSaleUIDialog : UISingleton<PremiumSaleUIDialog>, IUISingletonBuilder<PremiumSaleUIDialog>
{
    int shownSeconds = -1;

    public UIElement? SaleInfoDialog { get; set; }
    public Label? SaleTitleLabel { get; set; }
    public Label? SaleDescLabel { get; set; }
    public Label? PanelRemainingTimeLabel { get; set; }
    public Label? BonusMoreLabel { get; set; }
    public Label? BuyNowButtonText { get; set; }
    public Label? BonusBlueprintsText { get; set; }
    public Label? BonusBoxesText { get; set; }
    public Label? BonusPaintsText { get; set; }
    public LoaderBar? TimeLeftBar { get; set; }
    public UIElement? BlueprintsButtonRect { get; set; }
    public UIElement? GiftBoxesButtonRect { get; set; }

    public override void Init() => SceneObject.SetActive(false);

    protected override ModalTurn? StackTurn => ModalTurn.AnswerOrWait;

    protected override bool IsDialog => true;

    // Filled with the running sale whenever it comes up (a dialog waiting its turn shows the sale of then).
    protected override void ShowPanel(bool visible)
    {
        base.ShowPanel(visible);
        if (visible)
        {
            RefreshDialog();
            SceneObject.SetAsLastSibling();
        }
    }

    /// <summary>At load, after the welcome panel: only while a sale runs, no guided tutorial and no level-up panel.</summary>
    public static bool ShouldShowPopupOnLoad()
    {
        if (TutorialManager.Instance.IsGuidedTutorialActive || UIController.Instance?.LevelUpUIController is LevelUpUIController { IsShown: true })
            return false;
        return PremiumSaleManager.Instance.IsCurrentSaleActive();
    }

    public void RefreshDialog()
    {
        if (PremiumSaleManager.Instance.CurrentSale is not { } sale)
            return;
        RefreshSaleBonuses(sale);
        RefreshBuyNowButton(sale);
        RefreshSaleTitle(sale.SaleTitle);
        RefreshSaleDesc(sale.SaleDesc);
        RefreshSaleBonusText(sale);
        shownSeconds = -1;
        RefreshTimer(sale);
    }

    public void RefreshSaleBonuses(PremiumSale sale)
    {
        SetRow(BonusBlueprintsText, sale.BonusBlueprints > 0, sale.BonusBlueprints.ToString(CultureInfo.InvariantCulture) + "x");
        SetRow(BonusBoxesText, sale.BonusBoxes.Length > 0, sale.BonusBoxes.Length.ToString(CultureInfo.InvariantCulture) + "x");
        SetRow(BonusPaintsText, sale.HasBonusPaints(), LocalizationManager.GetText(LocalizationKeys.PaintShopSpecialPack));
    }

    /// <summary>"Buy now", with the price on a second line when the sale is on a single package.</summary>
    public void RefreshBuyNowButton(PremiumSale sale)
    {
        string text = LocalizationManager.GetText(LocalizationKeys.BuyNowButtonLabel);
        if (sale.TargetPackages.Count == 1)
        {
            if (PremiumPackageDefinitions.GetDiamondPackage(sale.TargetPackages[0]) is not { } package)
                return;
            if (!string.IsNullOrEmpty(package.Price))
                text += "\n" + package.Price;
        }
        if (BuyNowButtonText != null)
            BuyNowButtonText.Text = text;
    }

    // The server's texts were made plain when the sale arrived; escaping keeps a stray "<" from being read as markup.
    public void RefreshSaleTitle(string title)
    {
        if (SaleTitleLabel != null)
            SaleTitleLabel.Text = UIUtil.EscapeRichText(title);
    }

    public void RefreshSaleDesc(string desc)
    {
        if (SaleDescLabel != null)
            SaleDescLabel.Text = UIUtil.EscapeRichText(desc);
    }

    public void RefreshSaleBonusText(PremiumSale sale)
    {
        if (BonusMoreLabel != null)
            BonusMoreLabel.Text = FormatBonus(sale.DiamondsBonus);
    }

    /// <summary>The bonus share as the dialog shows it: 0.5 is "+50%".</summary>
    public static string FormatBonus(float bonus) => string.Format(CultureInfo.InvariantCulture, "+{0:0%}", bonus);

    public void RefreshRemainingTimeLabels(float remainingTime)
    {
        int seconds = (int)MathF.Ceiling(remainingTime);
        if (PanelRemainingTimeLabel == null || seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        PanelRemainingTimeLabel.Text = StringUtil.GetTimeString(remainingTime, false);
    }

    /// <summary>Full when the sale arrived, empty at its end.</summary>
    public void RefreshRemainingTimeBar(TimeObject timer)
    {
        float duration = timer.Duration;
        TimeLeftBar?.ChangeBarFill(duration > 0 ? Math.Clamp(timer.TimeRemaining / duration, 0, 1) : 0);
    }

    protected override void FixedUpdate()
    {
        if (IsVisible && PremiumSaleManager.Instance.IsCurrentSaleActive())
            RefreshTimer(PremiumSaleManager.Instance.CurrentSale!);
    }

    void RefreshTimer(PremiumSale sale)
    {
        if (!sale.IsActive())
            return;
        RefreshRemainingTimeLabels(sale.SaleTimer.TimeRemaining);
        RefreshRemainingTimeBar(sale.SaleTimer);
    }

    public void OnBlueprintClick()
    {
        if (BlueprintsButtonRect != null)
            UIPopup.Instance?.ShowPopup(BlueprintsButtonRect, LocalizationManager.GetText(LocalizationKeys.WarehouseDefinitionMiscBlueprintName), PopupDirection.Up, 0);
    }

    public void OnGiftBoxClick()
    {
        if (GiftBoxesButtonRect != null)
            UIPopup.Instance?.ShowPopup(GiftBoxesButtonRect, LocalizationManager.GetText(LocalizationKeys.GiftDefinitionEpicName), PopupDirection.Up, 0);
    }

    public void OnConfirmButtonClick()
    {
        ShopUIController.Instance?.BuyPackageOnSaleButtonClicked();
        ToggleVisibility(false);
    }

    // A row is the label's parent: hiding it takes the whole chip out of the row of bonuses.
    static void SetRow(Label? label, bool shown, string text)
    {
        if (label == null)
            return;
        label.Text = text;
        label.SceneObject.Parent?.SetActive(shown);
    }
}
