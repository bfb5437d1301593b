/*
 * Builds a divider as a thin coloured band across the full width with a centred plate for the
 * caption, which stays empty until Refresh sets it.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class RelegationPromotionListItem
{
    public static RelegationPromotionListItem Build(SceneObject parent, string name, float width, bool isPromotion)
    {
        UIElement root = UINodes.Element(parent, name);
        root.SetSize(width, Height);
        var item = root.SceneObject.AddComponent<RelegationPromotionListItem>();
        item.CellIdentifier = name;
        // The flag only picks the first colour here; IsPromotion stays false until Refresh is
        // called.
        item.Band = UINodes.Box(root.SceneObject, "Band", isPromotion ? PromotionColour : RelegationColour, radius: 3);
        item.Band.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 4));
        item.Band.RaycastTarget = false;
        Image plate = UINodes.Box(root.SceneObject, "LabelPlate", PanelLayout.TrackColour, radius: 8);
        // With Height 34 the plate is 30 tall, leaving 2 free above and below.
        plate.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, Height - 4));
        plate.RaycastTarget = false;
        item.CellLabel = UINodes.Text(plate.SceneObject, "CellLabel", "", 20, Alignment.MiddleCenter, Colour.White);
        item.CellLabel.Bold = true;
        item.CellLabel.RaycastTarget = false;
        item.CellLabel.Element.Stretch(0, 0, 0, 0);
        return item;
    }
}
