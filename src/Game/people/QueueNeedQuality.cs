/// <summary>The quality of waiting places patients may expect; numbered as the need levels are.</summary>
public enum QueueNeedQuality
{
    None = 0,
    BasicSeating = 1,
}
