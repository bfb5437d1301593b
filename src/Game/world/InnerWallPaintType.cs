/// <summary>Paints of the walls inside rooms.</summary>
public enum InnerWallPaintType
{
    None = 0,
    Basic = 1,
    Pink = 2,
    Light_Blue = 3,
    Yellow = 4,
    Halloween_1 = 100,
    Halloween_2 = 101,
}
