/// <summary>Paints of the hospital's outer walls.</summary>
public enum OuterWallPaintType
{
    None = 0,
    Basic = 1,
    Pink = 2,
    Blue = 3,
    Green = 4,
    Halloween_1 = 100,
    Halloween_2 = 101,
}
