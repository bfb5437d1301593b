/*
 * Builds the ranking rewards view, hidden, with its title and a scrolling list. A row template is
 * made from the same reward item the other event views use, and a CityEventRewardsListController
 * is attached to feed it. The title stays without text and the list without data until the view's
 * Refresh runs.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventRewardsPanel
{
    /// <summary>The ranking rewards view, hidden: its title and one row per band of ranks.</summary>
    internal static CityEventRewardsPanel Build(SceneObject parent)
    {
        UIElement view = PanelLayout.Group(parent, "CityEventRewardsPanel", Vector2.Zero, new Vector2(CityEventPanel.Width, CityEventPanel.ViewHeight));
        var rewards = view.SceneObject.AddComponent<CityEventRewardsPanel>();
        rewards.PanelTitle = PanelLayout.Text(view.SceneObject, "PanelTitle", new Vector2(10, 0), new Vector2(600, 40), 28, bold: true);
        ListView list = CityEventPanel.ListFrame(view.SceneObject, "RewardsList");
        ListCellView row = UIList.Row(list, "Reward template", template => CityEventRankingRewardListItem.Build(template, CityEventPanel.Width - 12, 6));
        // The feed takes a whole number of pixels as row height, so any fraction in the item's
        // Height is cut off.
        rewards.RewardsList = EnhancedListController.Feed<CityEventRewardsListController>(list, (int)CityEventRankingRewardListItem.Height, row);
        view.SceneObject.SetActive(false);
        return rewards;
    }
}
