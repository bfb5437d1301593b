/*
 * Builds the VIP's reward ladder: a score bar with a strip of markers above it. Build makes a
 * fixed number of markers, all hidden, and leaves them under ListParent for the panel to place and
 * show. Bar and strip share one horizontal scale, which is what lets a marker stand over its
 * score.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class VipPatientRewardsPanel
{
    static readonly Colour ReceivedColour = Colour.FromBytes(76, 175, 80);
    static readonly Colour MarkerColour = Colour.FromBytes(236, 232, 220);
    static readonly Colour DimColour = new(0.05f, 0.07f, 0.1f, 0.55f);

    /// <summary>The VIP score along a bar, and over it a marker per reward, placed at its score by the panel.</summary>
    public static VipPatientRewardsPanel Build(SceneObject parent, Vector2 position, float width)
    {
        UIElement group = PanelLayout.Group(parent, "VipPatientRewardsPanel", position, new Vector2(width, 110));
        var panel = group.SceneObject.AddComponent<VipPatientRewardsPanel>();
        // Half a marker of room at both ends, so the first and the last markers stay on the card.
        const float marker = 64;
        // With a width of 860 the axis is 796 and runs from 32 to 828, so a marker centred on
        // either end spans 0 to 64 or 796 to 860.
        float axis = width - marker;
        LoaderBar bar = PanelLayout.Bar(group.SceneObject, "ScoreProgressBar", new Vector2(marker / 2, 84), new Vector2(axis, 20));
        bar.BarFillImage!.Colour = VipPatientScorePanel.TotalColour;
        panel.ScoreProgressBar = bar;
        // Same left offset and width as the bar; change both together or markers drift from their
        // scores.
        UIElement markers = UINodes.Element(group.SceneObject, "RewardMarkers", Vector2.Zero, new Vector2(marker / 2, 0), new Vector2(axis, 80));
        panel.ListParent = markers;
        for (int i = 0; i < VipPanelsLayout.RewardMarkers; i++)
            Marker(markers.SceneObject, i, marker);
        return panel;
    }

    static VipRewardDisplayItem Marker(SceneObject parent, int index, float size)
    {
        Image back = UINodes.Box(parent, "RewardMarker" + index, MarkerColour, radius: 12);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(size, 76));
        // The pivot is at the middle of the top edge, so a marker's x is its centre and needs no
        // half-width correction.
        back.Element.Pivot = new Vector2(0.5f, 0);
        back.RaycastTarget = false;
        var item = back.SceneObject.AddComponent<VipRewardDisplayItem>();
        item.BackgroundImage = back;
        item.ItemImage = PanelLayout.Picture(back.SceneObject, "ItemImage", new Vector2(12, 4), new Vector2(40, 40));
        item.ItemCountText = UINodes.Text(back.SceneObject, "ItemCount", "", 17, Alignment.MiddleCenter, Colour.FromBytes(44, 52, 64));
        item.ItemCountText.Bold = true;
        item.ItemCountText.RaycastTarget = false;
        item.ItemCountText.Element.Place(Vector2.Zero, new Vector2(0, 46), new Vector2(size, 26));
        // Added after the picture and count so that it shades both, and before the tick, which
        // stays bright.
        Image dim = UINodes.Box(back.SceneObject, "NotReceivedImage", DimColour, radius: 12);
        dim.Element.Stretch();
        dim.RaycastTarget = false;
        item.NotReceivedImage = dim.SceneObject;
        Image tick = UINodes.Box(back.SceneObject, "ReceivedImage", ReceivedColour, radius: 13);
        tick.Element.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(26, 26));
        tick.RaycastTarget = false;
        Image mark = PanelLayout.Picture(tick.SceneObject, "Checkmark", new Vector2(3, 3), new Vector2(20, 20));
        mark.Sprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        item.ReceivedImage = tick.SceneObject;
        // The tick starts hidden and the shade visible, so a new marker reads as not yet received.
        tick.SceneObject.SetActive(false);
        back.SceneObject.SetActive(false);
        return item;
    }
}
