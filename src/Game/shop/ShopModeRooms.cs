/// <summary>The room kinds of the shop's room list.</summary>
public enum ShopModeRooms
{
    Utility = 0,
    Treatment = 1,
    Diagnostic = 2,
}
