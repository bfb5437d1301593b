/*
 * Builds the dialog's elements in code and hands back the dialog hidden. BuildPanel lays
 * everything on one card under the mask and stores in the dialog's properties the labels, bar and
 * buttons that the Refresh methods later write to. Captions that stay the same get a localization
 * key here, while texts that depend on the player stay unset until Refresh. The need cards are
 * only parented under RepExpectationsParent; Init gathers them from there, and finds none if it
 * runs before that property is set.
 */
using System.Numerics;
using Wardex.Platform;

// The reputation dialog's element tree: the headline, the two level names over the reputation bar, the row of
// expected needs, the happy-patients gift line with its claim, and the way to the daily rewards, on one card.
public sealed partial class ReputationLevelDialog
{
    static readonly Vector2 PanelSize = new(960, 580);
    static readonly Vector2 NeedCardSize = new(140, 140);

    public static ReputationLevelDialog BuildPanel(SceneObject container)
    {
        (ReputationLevelDialog dialog, Image mask) = BuildMask(container, MaskElementName, 0.5f, tapCloses: true);
        Image card = UINodes.Box(mask.SceneObject, DialogElementName, PanelLayout.CardColour, radius: 20);
        card.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        AddCross(dialog, card, "ReputationCloseButton");
        Label title = PanelLayout.Text(card.SceneObject, "ReputationHeadline", new Vector2(0, 14), new Vector2(PanelSize.X, 50), 36, Alignment.MiddleCenter, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiPlayerrepReputationHeadline;

        dialog.CurrentLevelName = PanelLayout.Text(card.SceneObject, "CurrentLevelName", new Vector2(40, 72), new Vector2(440, 36), 24, bold: true);
        // Mirrors the current level's name: it starts at 960 - 480 = 480, where that one ends, and
        // stops at 920, leaving the same margin of 40.
        dialog.NextLevelName = PanelLayout.Text(card.SceneObject, "NextLevelName", new Vector2(PanelSize.X - 480, 72), new Vector2(440, 36), 24, Alignment.MiddleRight, bold: true);
        dialog.CurrentReputationBar = PanelLayout.Bar(card.SceneObject, "CurrentReputationBar", new Vector2(40, 116), new Vector2(PanelSize.X - 80, 40));

        Label expect = PanelLayout.Text(card.SceneObject, "PatientsExpectHeadline", new Vector2(40, 170), new Vector2(PanelSize.X - 80, 32), 22, Alignment.MiddleCenter, bold: true);
        expect.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiPlayerrepPatientsexpectHeadline;
        int needs = Enum.GetValues<PatientNeedType>().Length;
        // Each need is given its card's width plus one gap, so five needs make 5 * 154 = 770,
        // while five cards and four gaps fill 756.
        UIElement list = UINodes.Element(card.SceneObject, "RepExpectationsParent", new Vector2(0.5f, 0), new Vector2(0, 208), new Vector2(needs * (NeedCardSize.X + 14), NeedCardSize.Y));
        var row = list.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = Alignment.MiddleCenter;
        // One card per need, because RefreshPatientExpectations stops as soon as the cards run
        // out.
        for (int i = 0; i < needs; i++)
            PatientNeedCard.Build(list.SceneObject, "ExpectedNeed" + i, NeedCardSize);
        dialog.RepExpectationsParent = list.SceneObject;

        // Ends at 40 + 620 = 660, just short of the claim button, which starts at 670.
        dialog.HappyPatientsForRewardHeadline = PanelLayout.Text(card.SceneObject, "HappyPatientsForRewardHeadline", new Vector2(40, 372), new Vector2(PanelSize.X - 340, 40), 22, bold: true);
        (Button claim, Label claimCaption) = PanelLayout.Button(card.SceneObject, "ClaimHappyPatientsGiftButton", "", PanelLayout.ButtonColour,
            new Vector2(PanelSize.X - 290, 366), new Vector2(250, 54), dialog.ClaimHappyPatientsRewardClick);
        claimCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimrewardsText;
        dialog.ClaimHappyPatientsGiftBtn = claim.SceneObject.AddComponent<GrayoutPanel>();

        (Button streak, Label streakCaption) = PanelLayout.Button(card.SceneObject, "DailyStreakButton", "", PanelLayout.NeutralButtonColour,
            Vector2.Zero, new Vector2(340, 64), dialog.ClaimDailyStreakClick);
        streak.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(340, 64));
        streakCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.DailyStreakTitle;
        // The card is a child of the mask, so switching off the mask hides the whole tree.
        mask.SceneObject.SetActive(false);
        return dialog;
    }
}
