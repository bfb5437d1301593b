/*
 * Holds a zone divider's state and, through Refresh, sets its caption and colour for promotion or
 * relegation.
 */
using Wardex.Platform;

/// <summary>The divider row above the relegation zone or below the promotion zone of a league group.</summary>
public sealed partial class RelegationPromotionListItem : ListCellView
{
    public const float Height = 34;

    static readonly Colour PromotionColour = Colour.FromBytes(56, 142, 60);
    static readonly Colour RelegationColour = Colour.FromBytes(198, 40, 40);

    public Label? CellLabel { get; set; }

    public Image? Band { get; set; }

    public bool IsPromotion { get; private set; }

    /// <summary>
    /// Flag, caption and colour change together, so a row built for one zone can be turned into the
    /// other; a missing band is skipped.
    /// </summary>
    public void Refresh(bool isPromotion)
    {
        IsPromotion = isPromotion;
        PanelLayout.SetText(CellLabel, LocalizationManager.GetText(isPromotion ? LocalizationKeys.UiLeaguesPromotionZoneText : LocalizationKeys.UiLeaguesRelegationZoneText));
        if (Band != null)
            Band.Colour = isPromotion ? PromotionColour : RelegationColour;
    }
}
