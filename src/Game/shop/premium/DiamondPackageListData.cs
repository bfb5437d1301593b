/// <summary>The list entry of a diamond package.</summary>
public sealed record DiamondPackageListData(DiamondPackageType PackageType);
