/// <summary>The quality of drinks patients may expect; numbered as the need levels are.</summary>
public enum DrinksNeedQuality
{
    None = 0,
    Drinks = 1,
}
