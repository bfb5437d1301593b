/*
 * Fills and shows the summary of one purchase made under the current sale. Refresh is the way in:
 * it asks PremiumSaleManager for each bonus of the package, passes the answers to one method per
 * row, and only then makes the dialog visible. Those methods end in SetCount or SetPaint, which
 * write the label and switch the whole row on or off, so a bonus that wasn't part of the sale
 * leaves no empty line. The nodes come from BuildPanel, and a missing one is skipped.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// What a purchase under the sale brought: the package and its diamonds, the bonus diamonds, blueprints, gift
/// boxes and paints. Filled from the sale's queries before the sale's items are granted (a one-time sale ends
/// with the grant), and shown once per purchase of an affected package.
/// </summary>
public sealed partial class PremiumSalePurchaseDialog : UISingleton<PremiumSalePurchaseDialog>, IUISingletonBuilder<PremiumSalePurchaseDialog>
{
    /// <summary>
    /// Shared with the layout, where the list's height has to hold all the rows at this height.
    /// </summary>
    const float RowHeight = 52;

    public Label? BaseDiamondsLabel { get; set; }
    public Label? PurchasedPackageName { get; set; }
    public Image? PurchasedPackageImage { get; set; }
    public Label? BonusDiamondsLabel { get; set; }
    public Label? BonusBlueprintsLabel { get; set; }
    public Label? BonusBoxesLabel { get; set; }
    public Label? BonusBoxesNameLabel { get; set; }
    public Image? BonusBoxesSprite { get; set; }
    public Label? BonusFloorsLabel { get; set; }
    public Image? BonusFloorsSprite { get; set; }
    public Label? BonusOuterWallsLabel { get; set; }
    public Image? BonusOuterWallsSprite { get; set; }
    public Label? BonusInnerWallsLabel { get; set; }
    public Image? BonusInnerWallsSprite { get; set; }

    public override void Init() => SceneObject.SetActive(false);

    protected override ModalTurn? StackTurn => ModalTurn.Now;

    protected override bool IsDialog => true;

    public void Refresh(DiamondPackageType packageType)
    {
        PremiumSaleManager sales = PremiumSaleManager.Instance;
        // A package outside the current sale leaves the dialog untouched: nothing is refilled and
        // it isn't opened.
        if (!sales.IsPackageAffectedByCurrentSale(packageType))
            return;
        RefreshPurchasedPackageDetails(packageType);
        RefreshBonusBlueprints(sales.GetBonusSaleBlueprintsCount(packageType));
        RefreshBonusDiamonds(sales.GetBonusSaleDiamonds(packageType));
        RefreshBonusBoxes(sales.GetBonusSaleBoxType(packageType), sales.GetBonusSaleBoxCount(packageType));
        RefreshBonusFloors(sales.GetBonusFloors(packageType));
        RefreshBonusOuterWalls(sales.GetBonusOuterWalls(packageType));
        RefreshBonusInnerWalls(sales.GetBonusInnerWalls(packageType));
        // Shown after the rows are set, so the dialog doesn't come up with the last purchase's
        // contents.
        ToggleVisibility(true);
        SceneObject.SetAsLastSibling();
    }

    public void RefreshPurchasedPackageDetails(DiamondPackageType packageType)
    {
        PremiumShopDiamondPackage? package = PremiumPackageDefinitions.GetDiamondPackage(packageType);
        // A package without a definition counts as 0 diamonds, and SetCount then hides the entire
        // row, picture and name included. The old name stays in the hidden label.
        int value = package?.DiamondValue ?? 0;
        SetCount(BaseDiamondsLabel, value);
        if (PurchasedPackageImage != null)
            PurchasedPackageImage.Sprite = ResourcesManager.Instance.GetDiamondPackageIcon(packageType);
        if (PurchasedPackageName != null && package != null)
            PurchasedPackageName.Text = LocalizationManager.GetText(package.NameKey);
    }

    public void RefreshBonusBlueprints(int count) => SetCount(BonusBlueprintsLabel, count);

    /// <summary>
    /// The plus sign marks these as extra to the package's own diamonds: 500 is shown as "+500".
    /// </summary>
    public void RefreshBonusDiamonds(int amount) => SetCount(BonusDiamondsLabel, amount, "+");

    public void RefreshBonusBoxes(GiftBoxType type, int count)
    {
        if (BonusBoxesSprite != null)
        {
            // This and SetCount below switch the same row. SetCount runs later, so when the count
            // label exists the count decides; without that label, the type does.
            Row(BonusBoxesSprite.SceneObject)?.SetActive(type != GiftBoxType.NONE);
            BonusBoxesSprite.Sprite = GiftManager.GetGiftBoxSprite(type);
        }
        SetCount(BonusBoxesLabel, count, suffix: "x");
        if (BonusBoxesNameLabel != null)
            BonusBoxesNameLabel.Text = GiftManager.GetGiftBoxName(type);
    }

    /// <summary>
    /// Null and an empty array both hide the row. With several paints only the first gives the name
    /// and picture.
    /// </summary>
    public void RefreshBonusFloors(FloorPaintType[]? paints) =>
        SetPaint(BonusFloorsLabel, BonusFloorsSprite, paints is { Length: > 0 } ? PaintDefinition.GetFloorDefinition(paints[0]) : null, paints is { Length: > 0 });

    public void RefreshBonusOuterWalls(OuterWallPaintType[]? paints) =>
        SetPaint(BonusOuterWallsLabel, BonusOuterWallsSprite, paints is { Length: > 0 } ? PaintDefinition.GetOuterWallDefinition(paints[0]) : null, paints is { Length: > 0 });

    public void RefreshBonusInnerWalls(InnerWallPaintType[]? paints) =>
        SetPaint(BonusInnerWallsLabel, BonusInnerWallsSprite, paints is { Length: > 0 } ? PaintDefinition.GetInnerWallDefinition(paints[0]) : null, paints is { Length: > 0 });

    /// <summary>
    /// Relies on the layout: picture, name and count are direct children of their row, so the
    /// parent of any of them is the row. Wrapping one in another node would hide just that wrapper.
    /// </summary>
    static SceneObject? Row(SceneObject element) => element.Parent;

    // A count row: shown only above 0, with the count (and its sign or mark) in the label.
    static void SetCount(Label? label, int count, string prefix = "", string suffix = "")
    {
        if (label == null)
            return;
        // At 0 or below the row goes and the label keeps its old text, which is rewritten before
        // the row is next shown.
        Row(label.SceneObject)?.SetActive(count > 0);
        if (count > 0)
            label.Text = prefix + count.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>
    /// The paint and the flag are separate on purpose: a paint that was granted but has no
    /// definition still shows its row, with an empty name and no sprite.
    /// </summary>
    static void SetPaint(Label? label, Image? sprite, PaintDefinition? paint, bool any)
    {
        if (label == null)
            return;
        Row(label.SceneObject)?.SetActive(any);
        if (!any)
            return;
        label.Text = paint?.GetName() ?? "";
        if (sprite != null)
            sprite.Sprite = paint?.GetSprite();
    }

    public void OnCloseClick() => ToggleVisibility(false);
}
