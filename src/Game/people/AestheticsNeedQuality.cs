/// <summary>The quality of good looks patients may expect; numbered as the need levels are.</summary>
public enum AestheticsNeedQuality
{
    None = 0,
    Aesthetics = 1,
}
