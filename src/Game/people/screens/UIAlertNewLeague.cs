/// <summary>The leagues button's badge: lit while a new league period waits to be looked at.</summary>
public sealed class UIAlertNewLeague : UIAlertIcon
{
    public override bool ShouldShow() => LeagueManager.HasInstance && LeagueManager.Instance.ShouldShowNewLeagueAlert;
}
