/*
 * Builds the level dialog as one hidden element tree and stores the parts that change in the
 * dialog's properties, which the Refresh methods in the rest of the class fill. The unlocks panel
 * and the max-level note take the same rectangle, and RefreshExpUnlockables shows one or the
 * other. The unlock cards are not assigned here: Init finds them by searching
 * NextLevelUnlocksPanel, so that property has to be set before Init runs.
 */
using System.Numerics;
using Wardex.Platform;

// The player level dialog's element tree: the level title, the experience bar between the two level numbers,
// the cards of what the next level brings (or the max-level note) and the video button, on one card.
public sealed partial class PlayerLevelDialog
{
    static readonly Vector2 PanelSize = new(960, 560);

    public static PlayerLevelDialog BuildPanel(SceneObject container)
    {
        (PlayerLevelDialog dialog, Image mask) = BuildMask(container, MaskElementName, 0.5f, tapCloses: true);
        Image card = UINodes.Box(mask.SceneObject, DialogElementName, PanelLayout.CardColour, radius: 20);
        card.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        AddCross(dialog, card, "PlayerLevelCloseButton");
        dialog.CurrentLevelTitle = PanelLayout.Text(card.SceneObject, "CurrentLevelTitle", new Vector2(0, 16), new Vector2(PanelSize.X, 52), 38, Alignment.MiddleCenter, bold: true);

        // This caption and the bar share x 130 and width 960 - 260 = 700, so they end at 830,
        // between the level numbers at 40 to 120 and 840 to 920.
        Label toNext = PanelLayout.Text(card.SceneObject, "XpToNextText", new Vector2(130, 80), new Vector2(PanelSize.X - 260, 30), 20, Alignment.MiddleCenter);
        toNext.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiPlayerlevelXptonextText;
        dialog.CurrentLevelText = PanelLayout.Text(card.SceneObject, "CurrentLevelText", new Vector2(40, 112), new Vector2(80, 48), 36, Alignment.MiddleCenter, bold: true);
        dialog.PlayerExpProgressBar = PanelLayout.Bar(card.SceneObject, "PlayerExpProgressBar", new Vector2(130, 116), new Vector2(PanelSize.X - 260, 40));
        dialog.NextLevelText = PanelLayout.Text(card.SceneObject, "NextLevelText", new Vector2(PanelSize.X - 120, 112), new Vector2(80, 48), 36, Alignment.MiddleCenter, bold: true);

        UIElement unlocks = PanelLayout.Group(card.SceneObject, "NextLevelUnlocksPanel", new Vector2(30, 176), new Vector2(PanelSize.X - 60, 240));
        Label unlockTitle = PanelLayout.Text(unlocks.SceneObject, "UnlockedNextText", Vector2.Zero, new Vector2(PanelSize.X - 60, 34), 24, Alignment.MiddleCenter, bold: true);
        unlockTitle.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiPlayerlevelUnlockednextText;
        // Six slots of 136 with five gaps of 10 need 866, so 6 * 146 = 876 holds them; a change to
        // the slot width or spacing must change 146 too.
        UIElement cards = UINodes.Element(unlocks.SceneObject, "NextLevelUnlocks", new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(UnlockCardCount * 146, 176));
        var row = cards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = Alignment.MiddleCenter;
        for (int i = 0; i < UnlockCardCount; i++)
        {
            UIElement slot = UINodes.Element(cards.SceneObject, "NextLevelCard" + i);
            slot.SetSize(136, 176);
            SimpleItemDisplayCard.BuildInto(slot.SceneObject, ArtLibrary.Current);
            // Slots start hidden; a refresh fills as many as the next level has unlocks and
            // deactivates the rest.
            slot.SceneObject.SetActive(false);
        }
        dialog.NextLevelUnlocksPanel = unlocks.SceneObject;

        UIElement max = PanelLayout.Group(card.SceneObject, "MaxLevelInfoPanel", new Vector2(30, 176), new Vector2(PanelSize.X - 60, 240));
        dialog.MaxLevelReachedText = PanelLayout.Text(max.SceneObject, "MaxLevelReachedText", Vector2.Zero, new Vector2(PanelSize.X - 60, 240), 28, Alignment.MiddleCenter, bold: true);
        dialog.MaxLevelReachedText.Wrap = true;
        max.SceneObject.SetActive(false);
        dialog.MaxLevelInfoPanel = max.SceneObject;

        var video = RewardVideoButtons.Build<PlayerLevelVideoActionButton>(card.SceneObject, "PlayerLevelUpgradeButton", Vector2.Zero, new Vector2(340, 68));
        video.GetComponent<UIElement>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(340, 68));
        // The button counts its video and reports the completion through this link; without it a
        // watched video would give no experience.
        video.Dialog = dialog;
        dialog.UpgradeVideo = video;
        // RefreshUpgradeButton toggles this object, which hides the video at the top level.
        dialog.UpgradeBtn = video.SceneObject;
        mask.SceneObject.SetActive(false);
        return dialog;
    }
}
