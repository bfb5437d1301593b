/// <summary>The quality of toilets patients may expect; numbered as the need levels are.</summary>
public enum ToiletNeedQuality
{
    None = 0,
    Toilet = 1,
}
