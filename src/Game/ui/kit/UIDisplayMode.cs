/// <summary>What the world markers show: their usual marks, or the alert view of the advisor's list.</summary>
public enum UIDisplayMode
{
    None = 0,
    Alerts = 1,
}
