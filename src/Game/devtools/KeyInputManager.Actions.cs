using System.Globalization;
using System.Numerics;
using System.Text;
using Wardex.Platform;

// The developer actions behind the keys: they change the running hospital directly, move the clock, save and
// load the hospital, and build the testing hospital. All run on the main thread in the frame of the key; the
// public ones refuse outside a development run as well, so no other path can reach them in a player's game.
public sealed partial class KeyInputManager
{
    /// <summary>The hospital file, by this fixed relative name only (the working directory): never a name from outside.</summary>
    public const string TestLayoutFile = "test_layout.txt";

    /// <summary>Replaces the catch-up after this scene's time jumps (tests count the jumps with it); none runs the hospital simulation.</summary>
    public Action<int>? SimulateTimePassed { get; set; }

    /// <summary>
    /// Jumps the game clock ahead and lets the hospital catch up on the jumped seconds. The jump starts from the
    /// clock's now, not from its anchor: after a session longer than the jump, the anchor lies far enough back
    /// that a jump from it would turn the clock back.
    /// </summary>
    public static void DebugSimulateTimePassed(int secondsToSimulate)
    {
        if (!WardexSettings.IsDebug)
            return;
        long target = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + secondsToSimulate;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Jumping {0} seconds into the future, to {1}", secondsToSimulate, TimeManager.UnixTimeStampToDateTime(target)));
        TimeManager.Init(target);
        if (Instance?.SimulateTimePassed is { } replaced)
        {
            replaced(secondsToSimulate);
            return;
        }
        HospitalTimeSimulator.SetSecondsToSimulate(secondsToSimulate);
        HospitalTimeSimulator.SimulateHospital();
    }

    /// <summary>Writes the hospital's record, as the local save writes it, to the hospital file; a write failure is the caller's.</summary>
    public static void SaveHospitalToFile()
    {
        if (!WardexSettings.IsDebug)
            return;
        if (HospitalContainer.CompleteHospitalToContainer() is not { } record)
        {
            Log.Warning("No hospital to save to " + TestLayoutFile);
            return;
        }
        File.WriteAllText(TestLayoutFile, record.ToJson(), new UTF8Encoding(false));
        Log.Info("Saved hospital to file " + TestLayoutFile + ". Props: " + PropManager.Instance.PlacedProps.Count
            + ". Rooms: " + (RoomManager.Instance.PlacedRooms.Count + RoomManager.Instance.ConstructionSites.Count)
            + ". Patients: " + PersonManager.Instance.PatientsInHospital.Count);
    }

    /// <summary>
    /// Rebuilds the hospital from a saved file. The file is read before anything changes, so a missing or
    /// unreadable file leaves the hospital as it was; a text that is no hospital record builds a new hospital.
    /// </summary>
    public static void LoadHospitalFromFile(string filename)
    {
        if (!WardexSettings.IsDebug)
            return;
        string text;
        try
        {
            text = File.ReadAllText(filename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cannot read " + filename + ": " + e.Message);
            return;
        }
        if (GameLoopController.Instance is not { } loop || GameStateManager.IsLoadingSavingHospital)
            return;
        Hospital.ClearHospital();
        HospitalContainer? record = HospitalContainer.LoadHospitalDataFromString(text);
        Log.Info("Loaded container from test file!");
        Hospital.RememberHospitalContainer(record);
        loop.StartHospital();
    }

    void KeepHospitalInMemory()
    {
        debugSavedContainer = HospitalContainer.CompleteHospitalToContainer();
        Log.Info("Kept the hospital in memory; press V to visit it");
    }

    void LoadKeptHospitalAsVisit()
    {
        if (debugSavedContainer == null)
        {
            Log.Info("No debug saved container to load! Press Q to save container before loading it!");
            stopGeneralKeys = true;
            return;
        }
        if (GameLoopController.Instance is not { } loop || GameStateManager.IsLoadingSavingHospital)
            return;
        if (GameStateManager.IsVisitingHospital)
        {
            loop.ReturnToOwnHospital();
            return;
        }
        Hospital.ClearHospital();
        GameStateManager.IsVisitingHospital = true;
        GameStateManager.Instance.TimeLeftHospital = DateTime.Now;
        UIController.Instance?.VisitHospital();
        Hospital.RememberHospitalContainer(debugSavedContainer);
        Log.Info("Loading hospital as visiting...");
        loop.StartHospital();
    }

    /// <summary>The first press asks; the second, however much later, sends the hospital to the server over whatever it holds.</summary>
    void ForceSaveOnServer()
    {
        if (!forceSaveConfirmed)
        {
            // The device id is the player's credential: the log shows its hash.
            Log.Info("Are you sure you wish to force save the hospital? Current device id: " + ServerSettings.GetDeviceIdHash()
                + ". Using default device ID: " + (ServerSettings.UsingDefaultDeviceId ? "True" : "False"));
            forceSaveConfirmed = true;
            return;
        }
        Log.Info("Forcing save of hospital on server!");
        ServerCommunicator.Instance.RequestForceSaveHospital(HospitalContainer.CompleteHospitalToContainer());
        forceSaveConfirmed = false;
    }

    static void AddVipPatient()
    {
        if (SpecialPatientGenerator.GetGenerator(PatientClass.Vip)?.CreateNewSpecialPatient() is not { } record)
            return;
        PersonManager.Instance.AddPatient(record.CreatePatientFromContainer(false));
    }

    static void SetupDialogTutorial()
    {
        Log.Info("Setting up dialog tutorial!");
        PatientContainer record = PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.None, PatientSubClass.None);
        Patient patient = record.CreatePatientFromContainer(false);
        patient.CurrentCell = Hospital.Instance.HospitalEntrance;
        patient.ModelController?.ResetModelPosition();
        PersonManager.Instance.AddPatient(patient);
        PatientBlockerManager.Instance.BlockPatient(patient, PatientDialogBlocker.GetDialogForType(BlockerType.TutorialDialog));
        patient.WaitInsideHospital();
        TutorialManager.Instance.Reset();
        for (int i = 0; i < 4; i++)
        {
            DevToolSeams.StartTutorial(i);
            DevToolSeams.StopTutorial();
        }
        Log.Info("Current tutorial ID : " + TutorialManager.Instance.CurrentTutorialIndex);
        DevToolSeams.StartTutorial(4);
        Log.Info("Current tutorial ID : " + TutorialManager.Instance.CurrentTutorialIndex);
    }

    static void SkipAllTutorialsForQuickStart()
    {
        Log.Info("Skipping all tutorials, disabling useless dialogs, etc.");
        WardexSettings.EditorSkipEnabled = true;
        try
        {
            GeneralTipManager.TipsEnabled = false;
            StoredPrefsManager.SetShowGeneralTips(false);
            StoredPrefsManager.SetHasPlayerRatedGame(true);
            DevToolSeams.SkipAllTutorials();
            DevToolSeams.LevelPlayerForTutorialSkip();
            ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
            StoredPrefsManager.SetIsVipTutorialCompleted(true);
            StoredPrefsManager.SetIsBeautyTutorialCompleted(true);
            if (AudioManager.Instance is { } audio)
            {
                audio.ToggleMusicMute();
                audio.ToggleSoundFxMute();
                audio.ToggleBackgroundNoiseMute();
            }
        }
        finally
        {
            WardexSettings.EditorSkipEnabled = false;
        }
    }

    static void LogOut()
    {
        Log.Info("Logging out!");
        GameLoopController.Instance?.CloseHospitalSceneAndReload(true);
    }

    static void OpenAllBlocks()
    {
        foreach (GridBlock block in BlockManager.Instance.GridBlocks)
            block.IsOpen = true;
        GridManager.Instance.UpdateBlockCorridors();
        Log.Info("All blocks opened!!");
    }

    static List<GridCell> AllCells()
    {
        var all = new List<GridCell>();
        if (GridManager.Instance.Cells is { } cells)
            foreach (GridCell? cell in cells)
                if (cell != null)
                    all.Add(cell);
        return all;
    }

    static void ContinueDailyStreak()
    {
        Log.Info("Daily streak continues...");
        DailyLoginManager streak = DailyLoginManager.Instance;
        streak.IncreaseStreakLength(1);
        streak.IsRewardAvailableForClaiming = true;
        DevToolSeams.RefreshDailyStreakPanel();
    }

    /// <summary>Six gift boxes, 3 to 6 blueprints, 3 of every booster, and a storage slot more per item type while the warehouse can still grow.</summary>
    public static void AddGiftPackage()
    {
        if (!WardexSettings.IsDebug)
            return;
        GiftManager gifts = GiftManager.Instance;
        gifts.AddGiftBox(GiftBoxType.Basic);
        gifts.AddGiftBox(GiftBoxType.Super);
        gifts.AddGiftBox(GiftBoxType.Super);
        gifts.AddGiftBox(GiftBoxType.Epic);
        gifts.AddGiftBox(GiftBoxType.Epic);
        gifts.AddGiftBox(GiftBoxType.Epic);
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        int blueprints = ListExtensions.Rng.Next(3, 7);
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, blueprints);
        Log.Info("Added new random gift package and " + blueprints + "  blueprints and boosters");
        foreach (WarehouseItemType type in EnumUtil.GetValues<WarehouseItemType>())
        {
            if (GlobalBoosterDefinition.IsItemBooster(type))
                warehouse.AddItem(type, 3);
            warehouse.CreateNewStorageSlot();
        }
    }

    static readonly ResearchCraftType[] boosterResearch =
    [
        ResearchCraftType.Research_BoosterTea, ResearchCraftType.Research_VitaminComplex, ResearchCraftType.Research_Corticosteroids,
        ResearchCraftType.Research_Immunobooster, ResearchCraftType.Research_CaffeineExtract,
    ];

    static void ResearchBoosters()
    {
        foreach (ResearchCraftType type in boosterResearch)
            ResearchCraftManager.Instance.AddResearchedItem(type);
    }

    static void ResearchNextRecipe()
    {
        ResearchCraftManager research = ResearchCraftManager.Instance;
        foreach (ResearchCraftType type in CraftingDefinition.ResearchCraftDefinitions.Keys)
        {
            if (!research.IsRecipeResearchable(type) || research.IsRecipeDiscovered(type))
                continue;
            research.AddResearchedItem(type);
            Log.Info("researched " + type);
            DevToolSeams.RefreshResearchTree();
            return;
        }
    }

    static void AddTestThoughts()
    {
        PatientThoughtManager thoughts = PatientThoughtManager.Instance;
        foreach (Room room in RoomManager.Instance.PlacedRooms)
        {
            thoughts.AddThought(room.CenterCell, ThoughtType.UnkindDoctor, room);
            thoughts.AddThought(room.CenterCell, ThoughtType.NoBench, room);
        }
        if (BlockManager.Instance.GetBlockById(8) is not { Cells.Count: > 0 } block)
            return;
        for (int i = 0; i < 5; i++)
        {
            GridCell cell = block.Cells[ListExtensions.Rng.Next(block.Cells.Count)];
            if (!cell.IsRoomOwned)
                thoughts.AddThought(cell, i % 2 == 0 ? ThoughtType.FilthyFloor : ThoughtType.NoDrink, null);
        }
    }

    static void LogBlockedIllnesses()
    {
        IReadOnlyList<IllnessType> blockable = IllnessManager.GetBlockableIllnesses();
        Log.Info("Curently blocked illnesses : " + blockable.Count);
        var line = new StringBuilder();
        foreach (IllnessType illness in blockable)
            line.Append(illness).Append("  ");
        Log.Info(line.ToString());
    }

    static void AddSupportGift()
    {
        Log.Info("Adding support gift");
        Random rng = ListExtensions.Rng;
        DevToolSeams.AddSupportGift(new SupportGiftContainer
        {
            Money = 5 * rng.Next(10, 20),
            Exp = 10 * rng.Next(5, 10),
            Reputation = 2 * rng.Next(5, 10),
            PremiumMoney = rng.Next(1, 5),
            GiftBoxes = [GiftBoxType.Super],
            EventId = 1,
        });
    }
}
