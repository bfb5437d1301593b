using System.Numerics;
using Wardex.Platform;

/// <summary>Wires the game into a host: its layers, its three scenes and the teardown of its statics.</summary>
public static class GameApp
{
    public const string Title = "Wardex Hospital";

    /// <param name="developmentRun">Turns on the developer features (<see cref="WardexSettings.IsDebug"/>); only "--dev" asks for it.</param>
    /// <param name="serverAddress">The game server's address from the command line; none leaves the stored preference, if any.</param>
    public static void Configure(GameHost host, bool developmentRun = false, string? serverAddress = null)
    {
        WardexSettings.SetDevelopmentRun(developmentRun);
        ServerSettings.CommandLineAddress = serverAddress;
        LayerManager.DefineGameLayers(host.Layers);
        // The art cache learns the names it loads from the game's own tables.
        ResourcesManager.Definitions = new BeautyArtDefinitions(new PropArtDefinitions(new GameArtDefinitions()));
        host.Scenes.Register(SceneController.StartSceneName, BuildStartScene);
        host.Scenes.Register(SceneController.LoginSceneName, BuildLoginScene);
        host.Scenes.Register(SceneController.GameSceneName, BuildHospitalScene);
        VFXTemplates.Register();
        host.Scenes.SceneLoaded += scene => Log.Info("Scene loaded: " + scene.Name);
        GameHost.RegisterStaticReset(GameStatics.Reset);
    }

    /// <summary>Enters the start scene; the rest of the flow follows by itself.</summary>
    public static void Start(GameHost host) => host.Scenes.LoadScene(SceneController.StartSceneName);

    static void BuildStartScene(Scene scene)
    {
        AudioManager.Create();
        // The ad bridge and the reward-video scheduler outlive every scene; the scheduler must exist before a save is read.
        if (TavrinSdk.Instance == null)
            TavrinSdk.Create();
        if (MobusiImplementation.Instance == null)
            MobusiImplementation.Create();
        scene.CreateObject("StartSceneManager").AddComponent<StartSceneManager>();
    }

    // The login scene shows the same loading screen the hospital scene starts with, so loading reads as one screen.
    static void BuildLoginScene(Scene scene)
    {
        LoadingScreenUIController.Build(scene);
        LoginUIController.Build(scene);
    }

    /// <summary>How far the hospital's camera stands back from what it looks at, in world units.</summary>
    public const float CameraDistance = 60f;

    /// <summary>Cells past the outermost blocks that the screen centre may pan to.</summary>
    const int CameraBoundaryMargin = 4;

    static void BuildHospitalScene(Scene scene)
    {
        CameraManager cameraManager = CreateHospitalCamera();
        PlaceCameraBoundaries(cameraManager, GridDefinition.GetCurrentGridDefinition());
        // Rays from the screen centre that miss every floor still find the ground here.
        var ground = scene.CreateObject("Raycast plane");
        ground.Layer = LayerManager.GetRaycastPlaneObjectsLayer();
        ground.AddComponent<PlaneCollider>();
        scene.CreateObject("Environment").AddComponent<HospitalEnvironmentManager>();
        scene.CreateObject("Room walls").AddComponent<RoomWallViews>();
        SceneObject build = scene.CreateObject("GameController");
        build.AddComponent<GameController>();
        build.AddComponent<DebugBuildKeys>();
        build.AddComponent<DebugWarehouseKey>();
        build.AddComponent<DebugShopKeys>();
        build.AddComponent<DebugLevelKey>();
        build.AddComponent<DebugCityGroupKey>();
        build.AddComponent<DebugManualCureKey>();
        scene.CreateObject("KeyInputManager").AddComponent<KeyInputManager>();
        scene.CreateObject("PeopleShowcase").AddComponent<PeopleShowcase>();
        scene.CreateObject("ArtLocalizationManager").AddComponent<ArtLocalizationManager>();
        UIController ui = UIController.BuildHospitalInterface(scene);
        ui.Screens.Settings = new UISingletonSlot<SettingsUIController>();
        ui.Screens.Inbox = new UISingletonSlot<InboxUIController>();
        MainUIController hud = MainUIController.Build(scene, ui);
        PublisherPopupsLayout.Build(scene, ui, hud);
        scene.CreateObject("StorePurchaseHandler").AddComponent<StorePurchaseHandler>();
        ui.Screens.BuildShop = ui.Screens.Shop = ShopPanelEntry.Default;
        RoomPanelsLayout.Build(ui);
        ItemScreenPanels.Register(ui);
        ProgressionScreenPanels.Register(ui);
        LeagueScreenPanels.Register(ui);
        StaffScreenPanels.Register(ui);
        PatientPanelsLayout.Build(ui);
        VipPanelsLayout.Build(ui);
        PatientDialogPanelsLayout.Build(ui);
        AmbulancePanelsLayout.Build(ui, scene);
        CityUIController.Build(ui).SpecialPatientPinMaker = MapSpecialPatientItem.BuildMapPins;
        IllnessScreenPanels.Register(ui);
        ui.SetWorldFeaturePanel(WorldFeature.PaintShop, new UISingletonSlot<PaintShopUIPanel>());
        List<WorldUIButton> worldButtons = WorldButtons.Build(scene);
        ProductionSlotMarkers.Build(scene, worldButtons);
        scene.CreateObject(WorldLabelClearance.ObjectName).AddComponent<WorldLabelClearance>();
        ui.ResearchButtons.Bind(worldButtons);
        BlockInfoButton.BuildAll(scene, GridDefinition.GetCurrentGridDefinition());
        scene.CreateObject(ScenePoolWrapper<ScenePoolObject>.DefaultPoolName);
        scene.CreateObject("GameLoopController").AddComponent<GameLoopController>();
    }

    /// <summary>The hospital's camera: orthographic, turned 45 degrees to look toward +x and +z, tilted 30 degrees down, with its manager, the fingers' owner and the camera gestures.</summary>
    internal static CameraManager CreateHospitalCamera()
    {
        var node = SceneObject.Create("Main Camera");
        node.Tag = Camera.MainCameraTag;
        node.LocalEulerAngles = new Vector3(30, 45, 0);
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = WardexSettings.InitialCameraZoom;
        camera.NearClip = 0.3f;
        camera.FarClip = CameraDistance * 4;
        camera.BackgroundColour = WorldPalette.Grass;
        node.Position = -camera.Forward * CameraDistance;
        var manager = node.AddComponent<CameraManager>();
        node.AddComponent<CameraDragInput>();
        node.AddComponent<InputManager>();
        return manager;
    }

    // Markers at the corners of the blocks' extent as the camera sees them: the screen's left edge is the
    // low-x, high-z corner, the right edge the high-x, low-z one, the top the far corner, the bottom the near one.
    internal static void PlaceCameraBoundaries(CameraManager manager, GridDefinition definition)
    {
        (Vector2 min, Vector2 max) = definition.GetBlocksExtent();
        min -= new Vector2(CameraBoundaryMargin);
        max += new Vector2(CameraBoundaryMargin);
        var parent = SceneObject.Create("Camera boundaries");
        manager.LeftCameraBoundary = Marker(parent, "Left", min.X, max.Y);
        manager.RightCameraBoundary = Marker(parent, "Right", max.X, min.Y);
        manager.TopCameraBoundary = Marker(parent, "Top", max.X, max.Y);
        manager.BottomCameraBoundary = Marker(parent, "Bottom", min.X, min.Y);
    }

    static SceneObject Marker(SceneObject parent, string name, float gridX, float gridY)
    {
        var marker = SceneObject.Create(name, parent);
        marker.Position = WardexSettings.GridBottomLeft + new Vector3(gridX * WardexSettings.PhysicalCellWidth, 0, gridY * WardexSettings.PhysicalCellHeight);
        return marker;
    }
}
