/// <summary>The list entry of one prop look of the build shop's prop list.</summary>
public sealed record ShopCardPropData(PropType PropType, int ModelVariation);
