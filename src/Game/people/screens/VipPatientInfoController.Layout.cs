/*
 * Lays out the VIP patient's card and hands its pieces to a controller that already exists, whose
 * refresh and click methods then work on them. The card is filled from top to bottom at fixed
 * offsets, so a change of one height moves nothing below it. The booster offer is a separate box
 * on the same card, opened and closed by the controller.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class VipPatientInfoController
{
    /// <summary>
    /// The 868 wide button row leaves 16 at each side, and its end at 408 + 44 = 452 leaves 16
    /// below.
    /// </summary>
    static readonly Vector2 CardSize = new(900, 468);
    /// <summary>
    /// Three buttons take 834 of the row's 868, which leaves 34 for the two gaps.
    /// </summary>
    const float ButtonWidth = 278;

    /// <summary>
    /// The card at the bottom of the screen, hidden: the header as the regular patient's, the score bars, the
    /// thoughts, the reward ladder, the button row and the booster offer over the give-booster button.
    /// </summary>
    internal static void Build(VipPatientInfoController panel, SceneObject holder)
    {
        Image card = PanelLayout.Card(holder, VipPanelsLayout.VipPanelName, new Vector2(0.5f, 1), new Vector2(0, -16), CardSize);
        panel.Contents = card.Element;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "VipPatientInfoCloseButton";

        PortraitBack(c);
        Header(panel, c, 520, 740);

        panel.ScorePanel = VipPatientScorePanel.Build(c, new Vector2(16, 128), 420);
        panel.ThoughtsPanel = PatientThoughtsPanel.Build(c, new Vector2(470, 128));
        panel.ProgressiveRewardsPanel = VipPatientRewardsPanel.Build(c, new Vector2(16, 290), 860);

        UIElement buttons = UIStack.Row(c, "RegularPatientPanel", new Vector2(16, 408), new Vector2(868, 44), ButtonSpacing);
        panel.RegularPatientPanel = buttons.SceneObject;
        panel.SendHomeButtonGrayout = GreyableButton(buttons.SceneObject, "VipSendHomeButton", LocalizationKeys.PatientDialogSendhomeText,
            DialogLayout.CancelColour, panel.SendPatientHomeButtonClicked, ButtonWidth);
        panel.GiveBoosterButtonGrayout = GreyableButton(buttons.SceneObject, "VipBoosterButton", LocalizationKeys.PatientUiGiveBoosterText,
            PanelLayout.ButtonColour, panel.OnOpenVipBoostButtonClick, ButtonWidth);
        panel.QueueButtonGrayout = GreyableButton(buttons.SceneObject, "VipQueueButton", LocalizationKeys.UiRoomselectQueueText,
            PanelLayout.DiamondButtonColour, panel.QueueButtonClicked, ButtonWidth);
        // Built last because the offer overlaps the reward ladder: it spans 262 to 402 and the
        // ladder 290 to 400, so it has to come later among the card's children to stand on top.
        BuildBoosterOffer(panel, c);
    }

    // A small card over the give-booster button: the booster for the VIP's illness, the stock, and the give button.
    static void BuildBoosterOffer(VipPatientInfoController panel, SceneObject card)
    {
        Image offer = UINodes.Box(card, VipPanelsLayout.BoosterOfferName, PanelLayout.TrackColour, radius: 16);
        offer.Element.Place(Vector2.Zero, new Vector2(306, 262), new Vector2(300, 140));
        offer.Element.ShowAnimation = ShowAnimation.Scale;
        offer.Element.ShowHideSeconds = 0.15f;
        var cell = ItemCellLayout.Cell<WarehouseUIItemVipBooster>(offer.SceneObject, "VipBoosterDisplay", new Vector2(110, 120), nameHeight: 0);
        cell.SceneObject.GetComponent<UIElement>()!.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(110, 120));
        cell.ItemCountText = PanelLayout.Text(offer.SceneObject, "VipBoosterCount", new Vector2(130, 14), new Vector2(160, 40), 20, bold: true);
        (Button give, _) = PanelLayout.Button(offer.SceneObject, "GiveVipBoosterButton", LocalizationManager.GetText(LocalizationKeys.PatientUiGiveBoosterText),
            PanelLayout.ButtonColour, new Vector2(130, 76), new Vector2(160, 50), panel.OnGiveVipBoostButtonClick);
        panel.VipBoosterDisplay = cell;
        // The stock refresh greys this panel when fewer than one booster is left.
        panel.ApplyBoostButtonGrayout = give.SceneObject.AddComponent<GrayoutPanel>();
        // Hidden to match VipBoosterDisplayShown, which starts false; otherwise the first click on
        // the booster button would show an offer already on screen.
        offer.SceneObject.SetActive(false);
        panel.VipBoosterEffectsPanel = offer.Element;
    }
}
