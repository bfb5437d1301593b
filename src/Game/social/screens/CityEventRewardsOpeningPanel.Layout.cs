/*
 * Builds the card that hands out a finished event's reward and leaves it hidden. Open switches it
 * on and has Refresh load the next waiting gift into the subtitle and reward row made here. The
 * confirm button claims that gift, then either loads the next one or hides the card again.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventRewardsOpeningPanel
{
    /// <summary>The card over the whole window, hidden: the title, whose rewards they are, the rewards and the claim button.</summary>
    internal static CityEventRewardsOpeningPanel Build(SceneObject parent)
    {
        Image back = UINodes.Box(parent, "CityEventRewardsOpeningPanel", PanelLayout.CardColour, radius: 16);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(CityEventPanel.Width, CityEventPanel.Height));
        SceneObject o = back.SceneObject;
        var opening = o.AddComponent<CityEventRewardsOpeningPanel>();
        CityEventPanel.Localized(o, "PanelTitle", LocalizationKeys.UiEventRewardsTitleText, new Vector2(0, 60), new Vector2(CityEventPanel.Width, 50), 34, Alignment.MiddleCenter, bold: true);
        opening.PanelSubtitleText = PanelLayout.Text(o, "PanelSubtitleText", new Vector2(0, 120), new Vector2(CityEventPanel.Width, 40), 24, Alignment.MiddleCenter);
        // An inset of 160 on the left and a width 320 short of the window's leave 160 on the right
        // too, so the row is centred.
        UIElement rewards = UINodes.Element(o, "RewardsPanel", Vector2.Zero, new Vector2(160, 200), new Vector2(CityEventPanel.Width - 320, CityEventRankingRewardListItem.Height));
        opening.RewardsPanel = CityEventRankingRewardListItem.Build(rewards, CityEventPanel.Width - 320, 5);
        // The ranks label is hidden through its reference before that reference is dropped; the
        // other way round, this line would fail on null.
        opening.RewardsPanel.TargetRanksLabel!.SceneObject.SetActive(false);
        opening.RewardsPanel.TargetRanksLabel = null;
        (_, Label confirm) = PanelLayout.Button(o, "CityEventRewardsConfirmButton", "", PanelLayout.ButtonColour, new Vector2(CityEventPanel.Width / 2 - 120, 340), new Vector2(240, 60), opening.OnConfirmButtonClick);
        confirm.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimrewardsText;
        o.SetActive(false);
        return opening;
    }
}
