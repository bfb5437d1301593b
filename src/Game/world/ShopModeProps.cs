/// <summary>The prop kinds of the build shop's prop list.</summary>
public enum ShopModeProps
{
    Statues = 0,
    Chairs = 1,
    Plants = 2,
    VendingMachines = 3,
    Bins = 4,
}
