using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The sale dialog: the sale's title and description, the bonus share of diamonds, the bonus items, the time
/// left and a button into the shop at the package on sale. Filled each time it opens; while open only the time
/// label and bar move, and they stop once the sale has ended.
/// </summary>
public sealed class PremiumSaleUIDialog : UISingleton<PremiumSaleUIDialog>, IUISingletonBuilder<PremiumSaleUIDialog>
{
    static readonly Colour BonusColour = Colour.FromBytes(230, 81, 0);
    static readonly Colour ChipColour = Colour.FromBytes(255, 255, 255);
    static readonly Colour TrackColour = Colour.FromBytes(214, 206, 190);
    static readonly Colour TimeFillColour = Colour.FromBytes(229, 87, 72);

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

    public override void ToggleVisibility(bool visible)
    {
        base.ToggleVisibility(visible);
        if (visible)
        {
            RefreshDialog();
            SceneObject.SetAsLastSibling();
        }
    }

    /// <summary>At load, after the welcome panel: only while a sale runs, no guided tutorial and no level-up panel.</summary>
    public static bool ShouldShowPopupOnLoad()
    {
        // The level-up panel counts as open when it is a panel that shows (the HUD's slot may hold none yet).
        if (TutorialManager.Instance.IsGuidedTutorialActive || UIController.Instance?.LevelUpUIController is UISingletonPanel { IsVisible: true })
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

    public static PremiumSaleUIDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "PremiumSaleUIDialog", new Vector2(760, 600));
        var dialog = root.SceneObject.AddComponent<PremiumSaleUIDialog>();
        dialog.SiblingIndex = 45;
        dialog.SaleInfoDialog = root;
        ArtLibrary art = ArtLibrary.Current;

        Label ribbon = DialogLayout.Localized(DialogLayout.Text(panel, "SaleRibbon", 18, 30, 22, bold: true), LocalizationKeys.SaleTitle);
        ribbon.Colour = BonusColour;
        dialog.SaleTitleLabel = DialogLayout.Text(panel, "SaleTitleLabel", 48, 50, 34, bold: true);
        dialog.SaleDescLabel = DialogLayout.Text(panel, "SaleDescLabel", 102, 84, 22, bold: false);
        dialog.SaleDescLabel.Wrap = true;

        dialog.BonusMoreLabel = ShopDialogLayout.DiamondFigure(panel, "DiamondsBonus", 196, "BonusMoreLabel", BonusColour, LocalizationKeys.PremiumsaleMoreText, 300);

        UIElement chips = UINodes.Element(panel.SceneObject, "BonusItems", new Vector2(0.5f, 0), new Vector2(0, 296), new Vector2(680, 92));
        var layout = chips.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = Alignment.MiddleCenter;
        (dialog.BlueprintsButtonRect, dialog.BonusBlueprintsText) = Chip(chips, "BonusBlueprints", 160,
            WarehouseItemDefinition.GetItemSprite(WarehouseItemType.Misc_Blueprint), dialog.OnBlueprintClick);
        (dialog.GiftBoxesButtonRect, dialog.BonusBoxesText) = Chip(chips, "BonusBoxes", 160, GiftManager.GetGiftBoxSprite(GiftBoxType.Epic), dialog.OnGiftBoxClick);
        (_, dialog.BonusPaintsText) = Chip(chips, "BonusPaints", 300, art.Describe("paint_pack", ArtFamily.Icon), OpenPaintPack);

        Label expires = DialogLayout.Localized(DialogLayout.Text(panel, "ExpiresLabel", 404, 34, 22, bold: false, right: 400), LocalizationKeys.PremiumsaleExpiresText);
        expires.Alignment = Alignment.MiddleRight;
        dialog.PanelRemainingTimeLabel = DialogLayout.Text(panel, "PanelRemainingTimeLabel", 404, 34, 24, bold: true, left: 380);
        dialog.PanelRemainingTimeLabel.Alignment = Alignment.MiddleLeft;
        Image track = UINodes.Box(panel.SceneObject, "TimeLeftBar", TrackColour, radius: 9);
        track.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 446), new Vector2(560, 18));
        track.RaycastTarget = false;
        dialog.TimeLeftBar = track.SceneObject.AddComponent<LoaderBar>();
        dialog.TimeLeftBar.BarFillImage = UINodes.FillBar(track.SceneObject, "Fill", null, 7, TimeFillColour);

        dialog.BuyNowButtonText = ShopDialogLayout.TwoLineButton(panel, "BuyNowButton", DialogLayout.ConfirmColour, 300, dialog.OnConfirmButtonClick);
        DialogLayout.CloseButton(panel, () => dialog.ToggleVisibility(false));
        return dialog;
    }

    static void OpenPaintPack() => PremiumSalePaintPackPopup.Instance?.ToggleVisibility(true);

    // A white chip with an icon and a label; clicking it shows what it is.
    static (UIElement Chip, Label Text) Chip(UIElement row, string name, float width, ArtObject? icon, Action onClick)
    {
        Image chip = UINodes.Box(row.SceneObject, name, ChipColour, radius: 16);
        chip.Element.SetSize(width, 92);
        chip.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        Image picture = UINodes.Box(chip.SceneObject, "Icon", Colour.White);
        picture.Sprite = icon;
        picture.Element.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(64, 64));
        picture.RaycastTarget = false;
        Label text = UINodes.Text(chip.SceneObject, name + "Text", "", 28, Alignment.MiddleCenter, DialogLayout.TextColour);
        text.Bold = true;
        text.Wrap = true;
        text.Element.Stretch(left: 80, right: 8);
        text.RaycastTarget = false;
        return (chip.Element, text);
    }
}
