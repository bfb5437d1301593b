/*
 * Builds the league reward box and wires its confirm button to OnConfirmButtonClick. The title and
 * the button's caption come from TextLocalizer components, while the rewards stay unfilled until
 * Refresh hands the waiting gift to RewardsPanel. Open has to be called to show the box.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class LeagueRewardOpeningPanel
{
    /// <summary>A box in the middle of <paramref name="parent"/>, hidden: the title, the rewards and the confirm button.</summary>
    public static LeagueRewardOpeningPanel Build(SceneObject parent)
    {
        Image box = UINodes.Box(parent, "LeagueRewardsOpeningPanel", PanelLayout.CardColour, radius: 18);
        box.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(620, 330));
        var panel = box.SceneObject.AddComponent<LeagueRewardOpeningPanel>();
        Label title = PanelLayout.Text(box.SceneObject, "Title", new Vector2(20, 14), new Vector2(580, 44), 30, Alignment.MiddleCenter, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiLeaguesRewardsPanelTitle;
        panel.RewardsPanel = RewardsPanel.Build(box.SceneObject, "Rewards", new Vector2(40, 80), 4);
        (_, Label ok) = PanelLayout.Button(box.SceneObject, "LeagueRewardConfirmButton", "", PanelLayout.ButtonColour,
            new Vector2(190, 250), new Vector2(240, 60), panel.OnConfirmButtonClick);
        ok.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.ConfirmationOk;
        // Inactive is the closed state: IsShown reads this flag, Open sets it, and confirming the
        // last gift clears it again.
        box.SceneObject.SetActive(false);
        return panel;
    }
}
