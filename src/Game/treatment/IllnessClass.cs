/// <summary>How an illness is cured: regular ones by visiting rooms, special ones by a diagnosis made by hand.</summary>
public enum IllnessClass
{
    Regular = 1,
    Special = 2,
}
