/// <summary>
/// Saves the starting hospital for the research screen's window run: a level 15 player with coins and
/// diamonds, booster tea discovered at its second level, vitamin complex two minutes from done, and
/// the herbal teas and vitamins for one booster tea; for the global booster screens, immunobooster discovered
/// with two in stock and three booster teas to use on patients; with <c>patients</c>, that many walk-ins with a
/// common cold (which booster tea reaches) waiting at the entrance, for the mass-cure panel's long patient list.
/// </summary>
public static class ResearchHospital
{
    public const int PlayerLevel = 15;

    public static int WriteSave(string dataDir, int patients = 0) => HospitalSaveWriter.Write(dataDir, () =>
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[PlayerLevel - 1];
        player.Money = 50000;
        player.PremiumMoney = 120;
        ResearchCraftManager research = ResearchCraftManager.Instance;
        research.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 1);
        if (!research.TryToBeginResearch(ResearchCraftType.Research_VitaminComplex, false))
        {
            Console.Error.WriteLine("the vitamin complex research was refused");
            return null;
        }
        research.ResearchSlot.InitTimer(TimeManager.Now.AddSeconds(120));
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 3);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Booster_Vitamins, 3);
        research.AddDiscoveredRecipe(ResearchCraftType.Research_Immunobooster, 0);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Craft_Immunobooster, 2);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Craft_BoosterTea, 3);
        IllnessManager.DiscoverIllness(IllnessType.CommonCold);
        for (int i = 0; i < patients; i++)
        {
            if (PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.CreatePatientContainer(IllnessType.CommonCold,
                    PatientClass.Regular, i % 2 == 0 ? PatientSubClass.RegularFemale : PatientSubClass.RegularMale)) == null)
            {
                Console.Error.WriteLine("walk-in " + i + " was not admitted");
                return null;
            }
        }
        return $"Saved the starting hospital with a level {player.Level} player researching {research.ItemBeingResearched} and {PersonManager.Instance.PatientCount} patients";
    });
}

/// <summary>
/// Saves the starting hospital of a level 12 player past the opening tutorials who has researched nothing yet, for
/// the research lesson's window run: the research signpost's first click brings the lesson instead of the screen.
/// </summary>
public static class ResearchLessonHospital
{
    public const int PlayerLevel = 12;

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[PlayerLevel - 1];
        player.Money = 5000;
        return $"Saved the starting hospital with a level {player.Level} player who has researched nothing";
    });
}
