/// <summary>The paint shop's tabs; the tab buttons pass these values.</summary>
public enum PaintShopMode
{
    Floors = 0,
    OuterWalls = 1,
    InnerWalls = 2,
}
