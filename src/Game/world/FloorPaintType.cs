/// <summary>Floor paints.</summary>
public enum FloorPaintType
{
    None = 0,
    Basic = 1,
    Light_Blue = 2,
    Green = 3,
    Pink = 4,
    Light_Pink = 5,
    Purple = 6,
    Red = 7,
    Yellow = 8,
    /// <summary>
    /// The numbers jump from 8 to 100, so counting through them meets undefined values.
    /// </summary>
    Halloween_1 = 100,
    Halloween_2 = 101,
}
