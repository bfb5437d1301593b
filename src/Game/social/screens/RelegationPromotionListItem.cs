using System.Numerics;
using Wardex.Platform;

/// <summary>The divider row above the relegation zone or below the promotion zone of a league group.</summary>
public sealed class RelegationPromotionListItem : ListCellView
{
    public const float Height = 34;

    static readonly Colour PromotionColour = Colour.FromBytes(56, 142, 60);
    static readonly Colour RelegationColour = Colour.FromBytes(198, 40, 40);

    public Label? CellLabel { get; set; }

    public Image? Band { get; set; }

    public bool IsPromotion { get; private set; }

    public void Refresh(bool isPromotion)
    {
        IsPromotion = isPromotion;
        PanelLayout.SetText(CellLabel, LocalizationManager.GetText(isPromotion ? LocalizationKeys.UiLeaguesPromotionZoneText : LocalizationKeys.UiLeaguesRelegationZoneText));
        if (Band != null)
            Band.Colour = isPromotion ? PromotionColour : RelegationColour;
    }

    public static RelegationPromotionListItem Build(SceneObject parent, string name, float width, bool isPromotion)
    {
        UIElement root = UINodes.Element(parent, name);
        root.SetSize(width, Height);
        var item = root.SceneObject.AddComponent<RelegationPromotionListItem>();
        item.CellIdentifier = name;
        item.Band = UINodes.Box(root.SceneObject, "Band", isPromotion ? PromotionColour : RelegationColour, radius: 3);
        item.Band.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 4));
        item.Band.RaycastTarget = false;
        Image plate = UINodes.Box(root.SceneObject, "LabelPlate", PanelLayout.TrackColour, radius: 8);
        plate.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, Height - 4));
        plate.RaycastTarget = false;
        item.CellLabel = UINodes.Text(plate.SceneObject, "CellLabel", "", 20, Alignment.MiddleCenter, Colour.White);
        item.CellLabel.Bold = true;
        item.CellLabel.RaycastTarget = false;
        item.CellLabel.Element.Stretch(0, 0, 0, 0);
        return item;
    }
}
