/// <summary>
/// A headless game with an empty hospital on the main grid, ready to be filled, saved and loaded. Disposing it
/// puts every manager back as a fresh process has it.
/// </summary>
public sealed class HospitalRecordHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public readonly GameTestHost Game = new(utcStart: Start);

    public HospitalRecordHost()
    {
        WardexSettings.IsTesting = true;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.InitPlayerFromServer(new PlayerContainer { PlayerName = "Tester", Level = 9, Experience = 5000 }, false);
        NewHospital();
    }

    /// <summary>Unix seconds on the game clock, the given seconds from now.</summary>
    public static long UnixIn(double seconds) => TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(seconds));

    /// <summary>Tears the hospital down and makes an empty one, as a load does before it applies a record.</summary>
    public void NewHospital()
    {
        Hospital.DestroyHospital();
        ResetManagers();
        Hospital.Instance.CreateHospital();
        Hospital.Instance.InitHospitalManagers();
        Hospital.Instance.OpenInitialBlock();
    }

    public List<(string Name, string Reason)> Reports =>
        Game.Crash.Exceptions.Select(e => (e.Name, e.Reason)).ToList();

    public List<string> LoadingReports =>
        Game.Crash.Exceptions.Where(e => e.Name == "HospitalLoading").Select(e => e.Reason).ToList();

    public GridCell Cell(int x, int y) => GridManager.Instance.GetGridCell(x, y) ?? throw new InvalidOperationException("no cell " + x + ", " + y);

    public void Dispose()
    {
        ResetManagers();
        Game.Dispose();
    }

    internal static void ResetManagers()
    {
        HospitalContainer.ResetStatics();
        AbGroupTestingManager.ResetStatics();
        AnalyticsManager.ResetStatics();
        NotificationsManager.ResetStatics();
        AestheticsNeedManager.ResetStatics();
        CityPatientGroupManager.ResetStatics();
        GeneralTipManager.ResetStatics();
        HospitalAlertManager.ResetStatics();
        PatientCommentManager.ResetStatics();
        PatientGenerator.ResetStatics();
        PatientThoughtDisplayManager.ResetStatics();
        PatientThoughtManager.ResetStatics();
        PersonManager.ResetStatics();
        SpecialPatientGenerator.ResetStatics();
        HospitalGlobalEffects.ResetStatics();
        ResearchCraftManager.ResetStatics();
        Warehouse.ResetStatics();
        WarehouseDailyStore.ResetStatics();
        WarehouseItemDefinition.ResetStatics();
        AchievementsManager.ResetStatics();
        DailyLoginManager.ResetStatics();
        GiftManager.ResetStatics();
        QuestManager.ResetStatics();
        QuestTrigger.ResetStatics();
        TutorialManager.ResetStatics();
        RoomManager.ResetStatics();
        BlueprintStore.ResetStatics();
        MobusiImplementation.ResetStatics();
        PremiumSaleManager.ResetStatics();
        PremiumSubManager.ResetStatics();
        RewardVideoMedicineOffer.ResetStatics();
        CityEventManager.ResetStatics();
        FacebookManager.ResetStatics();
        LeagueManager.ResetStatics();
        NeighbourRequestManager.ResetStatics();
        SupportGiftsManager.ResetStatics();
        FilthManager.ResetStatics();
        StaffHiringManager.ResetStatics();
        StaffManager.ResetStatics();
        IllnessManager.ResetStatics();
        PatientBlockerManager.ResetStatics();
        PlayerStatsManager.ResetStatics();
        SpecialSymptomManager.ResetStatics();
        TreatmentManager.ResetStatics();
        AudioManager.ResetStatics();
        VFXManager.ResetStatics();
        GameController.ResetStatics();
        HospitalEnvironmentManager.ResetStatics();
        PaintShop.ResetStatics();
        PathManager.ResetStatics();
        PropManager.ResetStatics();
        RoomWallManager.ResetStatics();
        TimedContentManager.ResetStatics();
        StoredPrefsContainer.ResetStatics();
    }
}
