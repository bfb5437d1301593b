using Wardex.Platform;

/// <summary>
/// The hospital on screen, the player's own or a visited one. It holds none of the contents itself: it runs
/// the steps that bring a hospital into being (grid, managers in a fixed order, the first block, the contents
/// from a save or the starting layout) and take it away again.
/// </summary>
public sealed class Hospital
{
    public const string StartingLayoutResource = "starting_layout";

    static Hospital? instance;
    public static Hospital Instance => instance ??= new Hospital();
    public static bool HasInstance => instance != null;

    /// <summary>The record the next hospital is built from.</summary>
    public static HospitalContainer? DataContainer { get; private set; }

    /// <summary>Told the name of every step of the ordered sequences as it runs (used by tests and the log).</summary>
    public static Action<string>? StepTrace;

    public static void RememberHospitalContainer(HospitalContainer? container) => DataContainer = container;

    /// <summary>The entrance cell of the current grid, looked up once per grid; (0, 0) when the grid has none.</summary>
    public GridCell? HospitalEntrance => GridManager.Instance.HospitalEntrance;

    public void CreateHospital() => GridManager.Instance.CreateGrid(GridDefinition.GetCurrentGridDefinition());

    public void InitHospital()
    {
        if (GameStateManager.LocalPlay)
            TimeManager.Init(0);
        InitHospitalManagers();
        OpenInitialBlock();
        if (PlayerProfile.CurrentPlayer.IsNewlyRegistered)
            InitNewHospital();
        else if (DataContainer != null)
            LoadSavedHospital(DataContainer);
        else
            InitNewHospital();
        PathManager.Instance.GridStateChanged(-1);
        IllnessManager.UpdateHospitalCurableIllnesses();
    }

    // The next save replaces the saved hospital with what loaded. When a part of it was skipped or mended the
    // saved text holds more than that, so a copy of it goes aside first. A visited hospital is never saved.
    void LoadSavedHospital(HospitalContainer record)
    {
        // A record that came inside a server answer has no text of its own: its form before loading stands in.
        string? original = record.SourceText;
        if (original == null && !GameStateManager.IsVisitingHospital)
            original = record.ToJson();
        record.InitHospital(this);
        if (RecordChecks.Changes > 0 && !GameStateManager.IsVisitingHospital && original != null)
            LoginController.KeepPartialHospitalAside(original, RecordChecks.Changes);
    }

    static readonly (string Name, Action Run)[] ManagerInits =
    [
        ("PathManager", () => PathManager.Instance.Init()),
        ("RoomWallManager", () => RoomWallManager.Instance.Init()),
        ("StaffManager", () => StaffManager.Instance.Init()),
        ("StaffHiringManager", () => StaffHiringManager.Instance.InitHiringManager()),
        ("IllnessManager", IllnessManager.Init),
        ("SpecialSymptomManager", SpecialSymptomManager.Init),
        ("TreatmentManager", TreatmentManager.Init),
        ("SpecialPatientGenerator", SpecialPatientGenerator.InitGenerators),
        ("CityPatientGroupManager", () => CityPatientGroupManager.Instance.Init()),
        ("PlayerStatsManager", PlayerStatsManager.Init),
        ("AnalyticsManager", () => AnalyticsManager.Init()),
        ("QuestManager", () => QuestManager.Instance.Init()),
        ("CityEventManager", () => CityEventManager.Instance.Init()),
        ("PatientCommentManager", () => PatientCommentManager.Instance.Init()),
        ("PatientThoughtManager", () => PatientThoughtManager.Instance.Init()),
        ("WarehouseItemDefinition", WarehouseItemDefinition.Init),
        ("GiftManager", () => GiftManager.Instance.Init()),
        ("ResearchCraftManager", () => ResearchCraftManager.Instance.Init()),
        ("WarehouseDailyStore", () => WarehouseDailyStore.Instance.Init()),
        ("BlueprintStore", () => BlueprintStore.Instance.Init()),
        ("TutorialManager", () => TutorialManager.Instance.Init()),
        ("AchievementsManager", () => AchievementsManager.Instance.Init()),
        ("VFXManager", () => VFXManager.Instance?.Init()),
        ("PatientThoughtDisplayManager", () => PatientThoughtDisplayManager.Instance.Init()),
        ("FilthManager", FilthManager.Init),
        ("PeopleServices", PeopleServices.Install),
        ("StaffServices", StaffServices.Install),
        ("GeneralTipManager", GeneralTipManager.Init),
        ("PaintShop", PaintShop.Init),
    ];

    public void InitHospitalManagers() => Run(ManagerInits);

    public void OpenInitialBlock()
    {
        var region = BlockManager.GetBlockRegionById(GridDefinition.GetCurrentGridDefinition().GetInitiallyOpenedRegion());
        if (region == null)
        {
            CrashManager.LogException("HospitalLoading", "Could not find starting region!");
            return;
        }
        foreach (int blockId in region.GridBlocks)
        {
            var block = BlockManager.Instance.GetBlockById(blockId);
            if (block == null)
                Log.Warning("Couldn't lay out the starting hospital layout - block with id " + blockId + " not found!");
            else
                block.IsOpen = true;
        }
    }

    public void InitNewHospital()
    {
        SetupStartingHospitalGrid();
        PatientGenerator.Instance.Init(null);
        GeneralTipManager.InitNewHospital();
        QuestManager.Instance.InitStartingQuest();
        // A new hospital has staff on offer from the start rather than after the first renewal.
        StaffHiringManager.Instance.GenerateNewHiringLists();
        TutorialManager.Instance.Reset();
    }

    /// <summary>Builds the starting layout resource into the new hospital; an empty or unreadable layout leaves only the open block.</summary>
    public void SetupStartingHospitalGrid()
    {
        if (WardexSettings.IsTesting || GridDefinition.UsingTestingGrid) return;
        var layout = HospitalContainer.LoadHospitalDataFromString(GameHost.Current.Resources.LoadText(StartingLayoutResource));
        layout?.InitHospital(this);
    }

    public void InitHospitalFromContainer(HospitalContainer? container) => container?.InitHospital(this);

    static readonly (string Name, Action Run)[] ClearSteps =
    [
        ("GameController", () => GameController.Instance?.RevertToIdle()),
        ("GridManager", () => { if (GridManager.HasInstance) GridManager.Instance.ResetGrid(); }),
        ("BlockManager", () => { if (BlockManager.HasInstance) BlockManager.Instance.ResetBlocks(); }),
        ("FilthManager", FilthManager.Clear),
        ("PersonManager", () => PersonManager.Instance.ClearPatients()),
        ("PropManager", () => PropManager.Instance.ClearProps()),
        ("RoomManager", () => RoomManager.Instance.ClearRooms()),
        ("StaffManager", () => { if (StaffManager.HasInstance) StaffManager.Instance.ClearStaff(); }),
        ("RoomWallManager", () => RoomWallManager.Instance.ClearRoomWalls()),
        ("PatientThoughtManager", () => { if (PatientThoughtManager.HasInstance) PatientThoughtManager.Instance.ClearThoughts(); }),
        ("PatientThoughtDisplayManager", () => { if (PatientThoughtDisplayManager.HasInstance) PatientThoughtDisplayManager.Instance.ClearThoughtBubbles(); }),
        ("Warehouse", () => { if (Warehouse.HasPlayerWarehouse) Warehouse.PlayerWarehouse.ClearWarehouse(); }),
        ("PlayerStatsManager", PlayerStatsManager.Clear),
        ("HospitalGlobalEffects", () => HospitalGlobalEffects.Instance.Clear()),
        ("WarehouseDailyStore", () => WarehouseDailyStore.Instance.Clear()),
        ("BlueprintStore", () => BlueprintStore.Instance.Clear()),
        ("ResearchCraftManager", () => { if (ResearchCraftManager.HasInstance) ResearchCraftManager.Instance.Clear(); }),
        ("QuestManager", () => QuestManager.Instance.Clear()),
        ("AnalyticsManager", () => AnalyticsManager.Clear()),
        ("HospitalAlertManager", () => { if (HospitalAlertManager.HasInstance) HospitalAlertManager.Instance.ClearAlerts(); }),
        ("GiftManager", () => { if (GiftManager.HasInstance) GiftManager.Instance.Clear(); }),
        ("IllnessManager", IllnessManager.Clear),
        ("VFXManager", () => VFXManager.Instance?.Clear()),
        ("PatientBlockerManager", () => { if (PatientBlockerManager.HasInstance) PatientBlockerManager.Instance.ClearBlockers(); }),
        ("PatientGenerator", () => { if (PatientGenerator.HasInstance) PatientGenerator.Instance.ClearGenerator(); }),
        ("PremiumSaleManager", () => { if (PremiumSaleManager.HasInstance) PremiumSaleManager.Instance.Clear(); }),
        ("SpecialPatientGenerator", SpecialPatientGenerator.ClearGenerators),
        ("SceneController.ResetIdGenerators", SceneController.ResetIdGenerators),
    ];

    /// <summary>Empties the hospital; the remembered record, the profile and the global flags stay.</summary>
    public static void ClearHospital() => Run(ClearSteps);

    /// <summary>The hospital scene closes: everything goes, the next hospital starts from scratch.</summary>
    public static void DestroyHospital()
    {
        instance = null;
        ClearHospital();
        if (BlockManager.HasInstance)
            BlockManager.Instance.DestroyBlockObjects();
        NeighbourRequestManager.Clear();
        // The city event is the player's, not the hospital's shown: a visit and the return keep it.
        CityEventManager.DropInstance();
        FacebookManager.DropInstance();
        SupportGiftsManager.DropInstance();
        LeagueManager.Instance.Clear();
        PatientGenerator.DropInstance();
        BlockManager.DropInstance();
        GridManager.DropInstance();
        ResourcesManager.Instance.Clear();
    }

    static void Run((string Name, Action Run)[] steps)
    {
        foreach (var (name, run) in steps)
        {
            StepTrace?.Invoke(name);
            run();
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        DataContainer = null;
        StepTrace = null;
    }
}
