/// <summary>The diamond packs of the shop.</summary>
public enum DiamondPackageType
{
    DiamondSmall = 0,
    DiamondMedium = 1,
    DiamondLarge = 2,
    DiamondVeryLarge = 3,
    DiamondXL = 4,
    DiamondXXXL = 5,
}
