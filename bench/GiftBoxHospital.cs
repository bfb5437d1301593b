/// <summary>
/// Saves the starting hospital for the progression screens' window run: a level 5 player a few points short
/// of the next level (the developer level key finishes it), with one Basic and two Super gift boxes stored.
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
        return $"Saved the starting hospital with a level {player.Level} player and {gifts.GetTotalStoredBoxes()} gift boxes";
    });
}
