/*
 * Builds one ranking-reward row, a heading for the ranks above a line of reward slots, which
 * Refresh fills later.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventRankingRewardListItem
{
    public const float Height = 96;

    public static CityEventRankingRewardListItem Build(UIElement holder, float width, int slots)
    {
        SceneObject o = holder.SceneObject;
        holder.SetSize(width, Height);
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        back.RaycastTarget = false;
        var cell = o.AddComponent<CityEventRankingRewardListItem>();
        cell.TargetRanksLabel = PanelLayout.Text(o, "TargetRanksLabel", new Vector2(16, 6), new Vector2(width - 32, 34), 22, bold: true);
        // The slots start at 44, just under the heading, which ends at 6 + 34 = 40.
        BuildSlots<CityEventRankingRewardListItem>(o, new Vector2(16, 44), slots);
        return cell;
    }
}
