/// <summary>
/// Saves the starting hospital for the rate prompt's window run: a player a few points short of the level at
/// which the game first asks to be rated (the developer level key finishes it), with today's daily-streak reward
/// waiting, so the streak panel follows the questions.
/// </summary>
public static class RatePromptHospital
{
    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[WardexSettings.RateGameInitialLevelShown - 1] - 5;
        DailyLoginManager streak = DailyLoginManager.Instance;
        streak.DailyStreakLength = 2;
        streak.LastStreakDay = DailyLoginManager.DayNumber(TimeManager.Now);
        streak.IsRewardAvailableForClaiming = true;
        return $"Saved the starting hospital with a level {player.Level} player, streak day {streak.DailyStreakLength} waiting";
    });
}
