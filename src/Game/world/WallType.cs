/// <summary>The kinds of wall piece; each has its own template and pool.</summary>
public enum WallType
{
    RegularLU = 0,
    RegularRD = 1,
    CornerLR = 2,
    CornerUD = 3,
    T = 10,
    TFlip = 11,
    TDark = 12,
    TDarkFlip = 13,
    Cross = 20,
    CrossDark = 21,
    Door = 62,
}
