/// <summary>
/// Saves the starting hospital for the progression screens' window run: a level 5 player a few points short
/// of the next level (the developer level key finishes it), with one Basic and two Super gift boxes stored,
/// and on day 3 of the daily streak (day 2 bridged by a joker) with today's reward waiting.
/// </summary>
public static class GiftBoxHospital
{
    public const int PlayerLevel = 5;

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[PlayerLevel] - 5;
        player.Money = 20000;
        player.PremiumMoney = 100;
        GiftManager gifts = GiftManager.Instance;
        gifts.AddGiftBox(GiftBoxType.Basic);
        gifts.AddGiftBox(GiftBoxType.Super);
        gifts.AddGiftBox(GiftBoxType.Super);
        DailyLoginManager streak = DailyLoginManager.Instance;
        streak.DailyStreakLength = 3;
        streak.ReplaceJokersUsed([2]);
        streak.LastStreakDay = DailyLoginManager.DayNumber(TimeManager.Now);
        streak.IsRewardAvailableForClaiming = true;
        return $"Saved the starting hospital with a level {player.Level} player and {gifts.GetTotalStoredBoxes()} gift boxes, streak day {streak.DailyStreakLength} waiting";
    });
}
