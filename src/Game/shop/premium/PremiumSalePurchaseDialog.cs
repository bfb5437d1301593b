using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What a purchase under the sale brought: the package and its diamonds, the bonus diamonds, blueprints, gift
/// boxes and paints. Filled from the sale's queries before the sale's items are granted (a one-time sale ends
/// with the grant), and shown once per purchase of an affected package.
/// </summary>
public sealed class PremiumSalePurchaseDialog : UISingleton<PremiumSalePurchaseDialog>, IUISingletonBuilder<PremiumSalePurchaseDialog>
{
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
        if (!sales.IsPackageAffectedByCurrentSale(packageType))
            return;
        RefreshPurchasedPackageDetails(packageType);
        RefreshBonusBlueprints(sales.GetBonusSaleBlueprintsCount(packageType));
        RefreshBonusDiamonds(sales.GetBonusSaleDiamonds(packageType));
        RefreshBonusBoxes(sales.GetBonusSaleBoxType(packageType), sales.GetBonusSaleBoxCount(packageType));
        RefreshBonusFloors(sales.GetBonusFloors(packageType));
        RefreshBonusOuterWalls(sales.GetBonusOuterWalls(packageType));
        RefreshBonusInnerWalls(sales.GetBonusInnerWalls(packageType));
        ToggleVisibility(true);
        SceneObject.SetAsLastSibling();
    }

    public void RefreshPurchasedPackageDetails(DiamondPackageType packageType)
    {
        PremiumShopDiamondPackage? package = PremiumPackageDefinitions.GetDiamondPackage(packageType);
        int value = package?.DiamondValue ?? 0;
        SetCount(BaseDiamondsLabel, value);
        if (PurchasedPackageImage != null)
            PurchasedPackageImage.Sprite = ResourcesManager.Instance.GetDiamondPackageIcon(packageType);
        if (PurchasedPackageName != null && package != null)
            PurchasedPackageName.Text = LocalizationManager.GetText(package.NameKey);
    }

    public void RefreshBonusBlueprints(int count) => SetCount(BonusBlueprintsLabel, count);

    public void RefreshBonusDiamonds(int amount) => SetCount(BonusDiamondsLabel, amount, "+");

    public void RefreshBonusBoxes(GiftBoxType type, int count)
    {
        if (BonusBoxesSprite != null)
        {
            Row(BonusBoxesSprite.SceneObject)?.SetActive(type != GiftBoxType.NONE);
            BonusBoxesSprite.Sprite = GiftManager.GetGiftBoxSprite(type);
        }
        SetCount(BonusBoxesLabel, count, suffix: "x");
        if (BonusBoxesNameLabel != null)
            BonusBoxesNameLabel.Text = GiftManager.GetGiftBoxName(type);
    }

    public void RefreshBonusFloors(FloorPaintType[]? paints) =>
        SetPaint(BonusFloorsLabel, BonusFloorsSprite, paints is { Length: > 0 } ? PaintDefinition.GetFloorDefinition(paints[0]) : null, paints is { Length: > 0 });

    public void RefreshBonusOuterWalls(OuterWallPaintType[]? paints) =>
        SetPaint(BonusOuterWallsLabel, BonusOuterWallsSprite, paints is { Length: > 0 } ? PaintDefinition.GetOuterWallDefinition(paints[0]) : null, paints is { Length: > 0 });

    public void RefreshBonusInnerWalls(InnerWallPaintType[]? paints) =>
        SetPaint(BonusInnerWallsLabel, BonusInnerWallsSprite, paints is { Length: > 0 } ? PaintDefinition.GetInnerWallDefinition(paints[0]) : null, paints is { Length: > 0 });

    static SceneObject? Row(SceneObject element) => element.Parent;

    // A count row: shown only above 0, with the count (and its sign or mark) in the label.
    static void SetCount(Label? label, int count, string prefix = "", string suffix = "")
    {
        if (label == null)
            return;
        Row(label.SceneObject)?.SetActive(count > 0);
        if (count > 0)
            label.Text = prefix + count.ToString(CultureInfo.InvariantCulture) + suffix;
    }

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

    public static PremiumSalePurchaseDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "PremiumSalePurchaseDialog", new Vector2(640, 620));
        var dialog = root.SceneObject.AddComponent<PremiumSalePurchaseDialog>();
        dialog.SiblingIndex = 46;
        DialogLayout.Localized(DialogLayout.Text(panel, "TitleText", 24, 48, 32, bold: true), LocalizationKeys.SaleTitle);

        UIElement list = UINodes.Element(panel.SceneObject, "Rows", new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(560, 430));
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildAlignment = Alignment.UpperCenter;
        ResourcesManager resources = ResourcesManager.Instance;

        (dialog.PurchasedPackageImage, dialog.PurchasedPackageName, dialog.BaseDiamondsLabel) = Row(list, "PurchasedPackage", null);
        (_, _, dialog.BonusDiamondsLabel) = Row(list, "BonusDiamonds", resources.DiamondSprite);
        (_, Label blueprintsName, dialog.BonusBlueprintsLabel) = Row(list, "BonusBlueprints", WarehouseItemDefinition.GetItemSprite(WarehouseItemType.Misc_Blueprint));
        DialogLayout.Localized(blueprintsName, LocalizationKeys.WarehouseDefinitionMiscBlueprintName);
        (dialog.BonusBoxesSprite, dialog.BonusBoxesNameLabel, dialog.BonusBoxesLabel) = Row(list, "BonusBoxes", null);
        (dialog.BonusFloorsSprite, dialog.BonusFloorsLabel, _) = Row(list, "BonusFloors", null);
        (dialog.BonusOuterWallsSprite, dialog.BonusOuterWallsLabel, _) = Row(list, "BonusOuterWalls", null);
        (dialog.BonusInnerWallsSprite, dialog.BonusInnerWallsLabel, _) = Row(list, "BonusInnerWalls", null);

        UIElement buttons = DialogLayout.ButtonRow(panel);
        (_, Label ok) = DialogLayout.RowButton(buttons, "OkButton", DialogLayout.ConfirmColour, 240, dialog.OnCloseClick);
        DialogLayout.Localized(ok, LocalizationKeys.ConfirmationOk);
        return dialog;
    }

    // A row of the summary: a picture, a name and a count at the right.
    static (Image Picture, Label Name, Label Count) Row(UIElement list, string name, ArtObject? icon)
    {
        Image row = UINodes.Box(list.SceneObject, name, Colour.White, radius: 12);
        row.Element.SetSize(560, RowHeight);
        row.RaycastTarget = false;
        Image picture = UINodes.Box(row.SceneObject, name + "Sprite", Colour.White);
        picture.Sprite = icon;
        picture.Element.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(44, 44));
        picture.RaycastTarget = false;
        Label label = UINodes.Text(row.SceneObject, name + "Name", "", 24, Alignment.MiddleLeft, DialogLayout.TextColour);
        label.Element.Stretch(left: 66, right: 130);
        label.Overflow = TextOverflow.Ellipsis;
        Label count = UINodes.Text(row.SceneObject, name + "Count", "", 26, Alignment.MiddleRight, DialogLayout.TextColour);
        count.Bold = true;
        count.Element.Stretch(left: 400, right: 16);
        return (picture, label, count);
    }
}
