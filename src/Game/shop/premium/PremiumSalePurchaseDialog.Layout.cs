/*
 * Builds the purchase summary: a framed dialog with a title, a vertical list of rows and an OK
 * button. BuildPanel makes each row through Row, which returns its picture, name and count, and
 * keeps in the dialog's properties the ones that change with the purchase; the discards are nodes
 * that need no later access. Labels start blank, and Refresh later fills them and hides the rows
 * with nothing to show.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PremiumSalePurchaseDialog
{
    /// <summary>The dialog's frame, hidden: the title, one row for the package bought and each bonus it brought, and the OK button.</summary>
    public static PremiumSalePurchaseDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "PremiumSalePurchaseDialog", new Vector2(640, 620));
        var dialog = root.SceneObject.AddComponent<PremiumSalePurchaseDialog>();
        dialog.SiblingIndex = 46;
        DialogLayout.Localized(DialogLayout.Text(panel, "TitleText", 24, 48, 32, bold: true), LocalizationKeys.SaleTitle);

        // All seven rows fit at once: 7 × 52 high plus 6 gaps of 6 make 400, within the list's
        // 430. An eighth would need 458, so the list would have to grow with it.
        UIElement list = UINodes.Element(panel.SceneObject, "Rows", new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(560, 430));
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildAlignment = Alignment.UpperCenter;
        ResourcesManager resources = ResourcesManager.Instance;

        (dialog.PurchasedPackageImage, dialog.PurchasedPackageName, dialog.BaseDiamondsLabel) = Row(list, "PurchasedPackage", null);
        (_, _, dialog.BonusDiamondsLabel) = Row(list, "BonusDiamonds", resources.DiamondSprite);
        (_, Label blueprintsName, dialog.BonusBlueprintsLabel) = Row(list, "BonusBlueprints", WarehouseItemDefinition.GetItemSprite(WarehouseItemType.Misc_Blueprint));
        // The blueprint row's name is the same for every purchase, so it is set once here and its
        // label isn't kept.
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
        // Null for the rows whose picture depends on the purchase; the refresh methods set the
        // sprite then.
        picture.Sprite = icon;
        picture.Element.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(44, 44));
        picture.RaycastTarget = false;
        Label label = UINodes.Text(row.SceneObject, name + "Name", "", 24, Alignment.MiddleLeft, DialogLayout.TextColour);
        // The name starts past the picture (10 + 44 = 54) and stops 130 short of the row's right
        // edge; a longer name ends in an ellipsis.
        label.Element.Stretch(left: 66, right: 130);
        label.Overflow = TextOverflow.Ellipsis;
        Label count = UINodes.Text(row.SceneObject, name + "Count", "", 26, Alignment.MiddleRight, DialogLayout.TextColour);
        count.Bold = true;
        count.Element.Stretch(left: 400, right: 16);
        return (picture, label, count);
    }
}
