/*
 * Builds the subscription dialog's controls in code and keeps the labels whose text varies in the
 * dialog's properties, which Refresh later fills with the price and daily diamonds. Fixed texts
 * are bound to localization keys here instead. The buttons call the dialog's own handlers, so the
 * component is added before they are made.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PremiumSubPurchaseDialog
{
    /// <summary>The dialog's frame, hidden: the title, the daily diamonds, the terms and their link, the subscribe button with its price and the cross.</summary>
    public static PremiumSubPurchaseDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "PremiumSubPurchaseDialog", new Vector2(700, 520));
        var dialog = root.SceneObject.AddComponent<PremiumSubPurchaseDialog>();
        dialog.SiblingIndex = 46;
        DialogLayout.Localized(DialogLayout.Text(panel, "TitleText", 26, 50, 34, bold: true), LocalizationKeys.PremiumSubName);

        dialog.DailyBonusText = ShopDialogLayout.DiamondFigure(panel, "DailyBonus", 92, "DailyBonusText", DialogLayout.TextColour, LocalizationKeys.PremiumSubDailyText);

        dialog.SubDescText = DialogLayout.Text(panel, "SubDescText", 196, 120, 24, bold: false);
        dialog.SubDescText.Wrap = true;

        Button terms = UINodes.Button(panel.SceneObject, "TermsButton", "", DialogLayout.PanelColour, dialog.OnTermsButtonClicked);
        terms.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 326), new Vector2(320, 40));
        // The button is made with an empty caption, so its child label is fetched for the
        // localized text; a missing child or label throws here.
        Label termsText = terms.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        termsText.Colour = DialogLayout.PayColour;
        termsText.FontSize = 22;
        DialogLayout.Localized(termsText, LocalizationKeys.SettingsUiTermsText);

        // Refresh writes both lines into this one label, split by a newline.
        dialog.ConfirmButtonText = ShopDialogLayout.TwoLineButton(panel, "SubscribeButton", DialogLayout.PayColour, 320, dialog.OnConfirmPurchaseButtonClicked);
        DialogLayout.CloseButton(panel, () => dialog.ToggleVisibility(false));
        return dialog;
    }
}
