/// <summary>The quality of cafés patients may expect; numbered as the need levels are.</summary>
public enum CafeNeedQuality
{
    None = 0,
    Cafe = 1,
}
