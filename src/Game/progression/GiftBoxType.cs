/// <summary>The kinds of gift boxes; NONE marks a bundle without boxes.</summary>
public enum GiftBoxType
{
    NONE = -1,
    Basic = 0,
    Super = 1,
    Epic = 2,
}
