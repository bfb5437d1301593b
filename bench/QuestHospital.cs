/// <summary>
/// Saves the starting hospital for the quest screen's window run: a player past the opening tutorials with the
/// pharmacy's nurse hired, so the first tutorial quest (a nurse for the pharmacy) is met and waits to be claimed.
/// </summary>
public static class QuestHospital
{
    public const long Coins = 1800;

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        Room? pharmacy = RoomManager.Instance.GetPlacedRoomsOfType(RoomType.Pharmacy).FirstOrDefault();
        if (pharmacy == null || (pharmacy.CurrentDoctor == null && !PatientHospital.HireInto(pharmacy)))
        {
            Console.Error.WriteLine("the pharmacy's nurse could not be hired");
            return null;
        }
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Money = Coins;
        Quest? quest = QuestManager.Instance.GetActiveQuests(QuestChainType.TutorialStart).FirstOrDefault();
        if (quest == null || !quest.CanComplete())
        {
            Console.Error.WriteLine("the first tutorial quest is not met");
            return null;
        }
        return $"Saved the starting hospital with {player.Money} coins and {player.Experience} experience, the quest for the pharmacy's nurse met";
    });
}
