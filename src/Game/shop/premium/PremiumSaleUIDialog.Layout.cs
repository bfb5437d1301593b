/*
 * Builds the sale dialog's nodes and wires its buttons. BuildPanel sets the texts that are the
 * same for every sale at once, and keeps the labels, bar and chips that depend on the sale in the
 * dialog's properties, for RefreshDialog to fill when the dialog comes up. Chip makes the three
 * bonus chips, each with its own click handler. The buy button leads on to the shop, while the
 * close button just hides the dialog.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PremiumSaleUIDialog
{
    static readonly Colour BonusColour = Colour.FromBytes(230, 81, 0);
    static readonly Colour ChipColour = Colour.FromBytes(255, 255, 255);
    static readonly Colour TrackColour = Colour.FromBytes(214, 206, 190);
    static readonly Colour TimeFillColour = Colour.FromBytes(229, 87, 72);

    /// <summary>The dialog's frame, hidden: the ribbon, title and description, the bonus, the bonus chips, the time left and the buy button.</summary>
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

        dialog.BonusMoreLabel = ShopDialogLayout.DiamondFigure(panel, "DiamondsBonus", 196, "BonusMoreLabel", BonusColour, LocalizationKeys.PremiumsaleMoreText);

        UIElement chips = UINodes.Element(panel.SceneObject, "BonusItems", new Vector2(0.5f, 0), new Vector2(0, 296), new Vector2(680, 92));
        // With all three chips shown the row takes 160 + 160 + 300 plus two gaps of 20, 660 of its
        // 680. A wider chip or a fourth needs more room. When a sale lacks a bonus, SetRow hides
        // its chip and the rest stay centred.
        var layout = chips.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = Alignment.MiddleCenter;
        (dialog.BlueprintsButtonRect, dialog.BonusBlueprintsText) = Chip(chips, "BonusBlueprints", 160,
            WarehouseItemDefinition.GetItemSprite(WarehouseItemType.Misc_Blueprint), dialog.OnBlueprintClick);
        (dialog.GiftBoxesButtonRect, dialog.BonusBoxesText) = Chip(chips, "BonusBoxes", 160, GiftManager.GetGiftBoxSprite(GiftBoxType.Epic), dialog.OnGiftBoxClick);
        (_, dialog.BonusPaintsText) = Chip(chips, "BonusPaints", 300, art.Describe("paint_pack", ArtFamily.Icon), OpenPaintPack);

        Label expires = DialogLayout.Localized(DialogLayout.Text(panel, "ExpiresLabel", 404, 34, 22, bold: false, right: 400), LocalizationKeys.PremiumsaleExpiresText);
        expires.Alignment = Alignment.MiddleRight;
        // Caption and time share one line of the 760 wide panel: the caption is right-aligned and
        // ends at 760 - 400 = 360, the time starts at 380, so they meet with a gap of 20 whatever
        // their lengths.
        dialog.PanelRemainingTimeLabel = DialogLayout.Text(panel, "PanelRemainingTimeLabel", 404, 34, 24, bold: true, left: 380);
        dialog.PanelRemainingTimeLabel.Alignment = Alignment.MiddleLeft;
        Image track = UINodes.Box(panel.SceneObject, "TimeLeftBar", TrackColour, radius: 9);
        track.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 446), new Vector2(560, 18));
        track.RaycastTarget = false;
        // RefreshRemainingTimeBar drives this with the share of time left: 30 seconds of 120 give
        // a fill of 0.25.
        dialog.TimeLeftBar = track.SceneObject.AddComponent<LoaderBar>();
        dialog.TimeLeftBar.BarFillImage = UINodes.FillBar(track.SceneObject, "Fill", null, 7, TimeFillColour);

        dialog.BuyNowButtonText = ShopDialogLayout.TwoLineButton(panel, "BuyNowButton", DialogLayout.ConfirmColour, 300, dialog.OnConfirmButtonClick);
        DialogLayout.CloseButton(panel, () => dialog.ToggleVisibility(false));
        return dialog;
    }

    /// <summary>
    /// The popup is looked up at the click, so it needn't exist when this dialog is built; without
    /// one the click does nothing.
    /// </summary>
    static void OpenPaintPack() => PremiumSalePaintPackPopup.Instance?.ToggleVisibility(true);

    // A white chip with an icon and a label; clicking it shows what it is.
    static (UIElement Chip, Label Text) Chip(UIElement row, string name, float width, ArtObject? icon, Action onClick)
    {
        // The label must stay a direct child of the chip, because SetRow hides a chip through its
        // label's parent.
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
        // Starts just past the icon, which takes 12 + 64 = 76; longer text wraps inside the chip.
        text.Element.Stretch(left: 80, right: 8);
        text.RaycastTarget = false;
        return (chip.Element, text);
    }
}
