/// <summary>The advisor button's badge: lit while the advisor's lists hold anything.</summary>
public sealed class UIAlertAdvisorList : UIAlertIcon
{
    public override bool ShouldShow() => AdvisorUIController.Instance is { TotalAlertsCount: > 0 };
}
