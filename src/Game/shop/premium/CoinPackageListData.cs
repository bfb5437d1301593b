/// <summary>The list entry of a coin package of the premium list.</summary>
public sealed record CoinPackageListData(CoinPackageType PackageType);
