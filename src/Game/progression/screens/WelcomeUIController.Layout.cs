/*
 * Builds the welcome-back dialog in code and fills the element and label properties that the rest
 * of the class reads and writes. Build lays a half-opaque mask under a centred card, stacks the
 * away text, two columns of numbers and the claim-all offer in one body, and puts the OK button
 * beneath. StatColumn makes each column and StatLine each of its rows. Captions get their words
 * from TextLocalizer components, while the number labels stay with the dialog for Refresh to fill.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

// The welcome-back dialog's element tree.
public sealed partial class WelcomeUIController
{
    /// <summary>
    /// Sizes below are worked out from this one, but the body's height of 356 and the column insets
    /// are fixed numbers, so a new size needs those checked too.
    /// </summary>
    static readonly Vector2 PanelSize = new(760, 520);

    /// <summary>The mask and the dialog, hidden: the title, the away text, the two columns of numbers, the claim-all place and the close button.</summary>
    public static WelcomeUIController Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(WelcomeUIController));
        root.Stretch(0, 0, 0, 0);
        // Created before the mask and buttons because their click handlers capture it. The mask,
        // the close button and OK all hide through ToggleVisibility, so each way out reaches
        // OnHidden.
        var dialog = root.SceneObject.AddComponent<WelcomeUIController>();
        dialog.WelcomeMaskElement = PanelLayout.Mask(root.SceneObject, MaskElementName, () => dialog.ToggleVisibility(false), 0.5f);
        Image card = PanelLayout.Card(root.SceneObject, PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        dialog.WelcomePanelElement = card.Element;
        PanelLayout.CloseButton(card, () => dialog.ToggleVisibility(false)).SceneObject.Name = "WelcomeCloseButton";
        Label title = PanelLayout.Text(card.SceneObject, "WelcomeTitle", new Vector2(30, 14), new Vector2(PanelSize.X - 60, 50), 36, Alignment.MiddleCenter, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiWelcomebackWelcometitleText;
        // The away text, the two columns of numbers and the claim-all place one under another: a longer away
        // text moves the rest down.
        UIElement body = UIStack.Column(card.SceneObject, "WelcomeBody", new Vector2(40, 70), new Vector2(PanelSize.X - 80, 356), 16);
        dialog.AwayText = UIStack.GrowDown(PanelLayout.Text(body.SceneObject, "AwayText", Vector2.Zero, new Vector2(PanelSize.X - 80, 64), 22, Alignment.MiddleCenter));

        // Two columns and the gap of 20 fill the body: (760 - 100) / 2 = 330, and 330 + 20 + 330 =
        // 680.
        float column = (PanelSize.X - 100) / 2;
        UIElement stats = UINodes.Element(body.SceneObject, "WelcomeStats", Vector2.Zero, Vector2.Zero, new Vector2(PanelSize.X - 80, 190));
        stats.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 20;
        (dialog.PatientStatVisitsNumber, dialog.PatientStatCuredNumber, dialog.PatientStatFailedNumber) = StatColumn(stats.SceneObject, "PatientStats", column,
            LocalizationKeys.UiWelcomebackPatientstatsHeader, LocalizationKeys.UiWelcomebackPatientVisitsText, LocalizationKeys.UiWelcomebackPatientCuredText, LocalizationKeys.UiWelcomebackPatientFailedText, "red_cross");
        (dialog.ReputationStatGainedNumber, dialog.ReputationStatLostNumber, dialog.ReputationStatReputationNumber) = StatColumn(stats.SceneObject, "ReputationStats", column,
            LocalizationKeys.UiWelcomebackReputationstatsHeader, LocalizationKeys.UiWelcomebackReputationGainedText, LocalizationKeys.UiWelcomebackReputationLostText, LocalizationKeys.UiWelcomebackReputationstatsHeader, "heart");

        UIElement claimAll = PanelLayout.Group(body.SceneObject, "ClaimAllPanel", Vector2.Zero, new Vector2(PanelSize.X - 80, 70));
        var offer = claimAll.SceneObject.AddComponent<ClaimAllVideoPanel>();
        offer.ClaimInfoText = PanelLayout.Text(claimAll.SceneObject, "ClaimInfoText", new Vector2(0, 0), new Vector2(PanelSize.X - 80 - 330, 70), 20);
        offer.ClaimInfoText.Wrap = true;
        // The button ends at the right edge, 370 + 310 = 680, leaving 20 after the text, which is
        // 350 wide.
        offer.VideoButton = RewardVideoButtons.Build<ClaimAllVideoActionButton>(claimAll.SceneObject, "WelcomeClaimAllVideo", new Vector2(PanelSize.X - 80 - 310, 3), new Vector2(310, 64));
        offer.VideoButtonGrayout = offer.VideoButton.SceneObject.AddComponent<GrayoutPanel>();
        // Starts inactive; RefreshClaimAllPanel turns it on when a claim-all video waits.
        claimAll.SceneObject.SetActive(false);
        dialog.ClaimAllPanel = claimAll;
        dialog.ClaimAllVideo = offer;
        (_, Label ok) = PanelLayout.Button(card.SceneObject, "WelcomeOkButton", "", PanelLayout.ButtonColour,
            new Vector2((PanelSize.X - 240) / 2, PanelSize.Y - 86), new Vector2(240, 64), () => dialog.ToggleVisibility(false));
        ok.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.ConfirmationOk;
        return dialog;
    }

    /// <summary>
    /// Returns the number labels in the order of the three caption keys, so the caller's tuple must
    /// list its properties in that same order or numbers land beside the wrong captions.
    /// </summary>
    static (Label, Label, Label) StatColumn(SceneObject row, string name, float width, string headerKey, string firstKey, string secondKey, string thirdKey, string icon)
    {
        Image box = UINodes.Box(row, name, PanelLayout.CellColour, radius: 14);
        box.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, 190));
        box.RaycastTarget = false;
        (Image picture, Label header) = UIStack.IconRow(box.SceneObject, "Icon", new Vector2(16, 8), new Vector2(width - 32, 40), 36, 8,
            new TextLine("Header", 40, 24, Bold: true));
        picture.Sprite = ArtLibrary.Current.Describe(icon, ArtFamily.Icon);
        header.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = headerKey;
        // Rows are 42 apart and 36 high, so the last ends at 176 inside the box of 190.
        return (StatLine(box.SceneObject, "First", 56, width, firstKey), StatLine(box.SceneObject, "Second", 98, width, secondKey), StatLine(box.SceneObject, "Third", 140, width, thirdKey));
    }

    /// <summary>
    /// Only the number label is returned, since the caption never changes from code here. At width
    /// 330 the caption spans 20 to 200 and the number 200 to 310.
    /// </summary>
    static Label StatLine(SceneObject box, string name, float y, float width, string key)
    {
        Label caption = PanelLayout.Text(box, name + "Caption", new Vector2(20, y), new Vector2(width - 150, 36), 21);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return PanelLayout.Text(box, name + "Number", new Vector2(width - 130, y), new Vector2(110, 36), 24, Alignment.MiddleRight, bold: true);
    }
}
