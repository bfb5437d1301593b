/// <summary>
/// The HUD's leagues button: it takes taps from the leagues' level on and while leagues are open to the player;
/// otherwise it stays in its place, greyed out and unclickable.
/// </summary>
public sealed class LevelLockedLeaguesButton : LevelLockedUIElement
{
    public override int GetUnlockLevel() => LeagueManager.Instance.MinLeaguePlayerLevel;

    // A league period lasts days; the button stays open through all of it rather than only near its end.
    public override bool IsUnlocked() => base.IsUnlocked() && !LeagueManager.Instance.AreLeaguesLocked;
}
