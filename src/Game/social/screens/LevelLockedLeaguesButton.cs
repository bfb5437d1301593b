/// <summary>
/// A leagues button that opens from the leagues' level, while leagues are open to the player, and only in the last
/// four hours of a league period; with more time left it stays locked.
/// </summary>
public sealed class LevelLockedLeaguesButton : LevelLockedUIElement
{
    public const double TimeBeforeLeagueEnd = 14400.0;

    public override int GetUnlockLevel() => LeagueManager.Instance.MinLeaguePlayerLevel;

    public override bool IsUnlocked() =>
        base.IsUnlocked() && !LeagueManager.Instance.AreLeaguesLocked
        && TimeManager.GetSecondsUntil(LeagueManager.Instance.LeagueEndTime) <= TimeBeforeLeagueEnd;
}
