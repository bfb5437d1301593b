using System.Numerics;
using Wardex.Platform;

/// <summary>Wires the game into a host: its layers, its three scenes and the teardown of its statics.</summary>
public static class GameApp
{
    public const string Title = "Wardex Hospital";

    public static void Configure(GameHost host)
    {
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

    static void BuildStartScene(Scene scene) => scene.CreateObject("StartSceneManager").AddComponent<StartSceneManager>();

    // The login scene shows the same loading screen the hospital scene starts with, so loading reads as one screen.
    static void BuildLoginScene(Scene scene)
    {
        scene.CreateObject("LoginController").AddComponent<LoginController>();
        LoadingScreenUIController.Build(scene);
    }

    static void BuildHospitalScene(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0, 10, -10);
        camera.AddComponent<CameraManager>();
        scene.CreateObject("GameController").AddComponent<GameController>();
        UIController ui = UIController.BuildHospitalInterface(scene);
        MainUIController.Build(scene, ui);
        scene.CreateObject(ScenePoolWrapper<ScenePoolObject>.DefaultPoolName);
        scene.CreateObject("GameLoopController").AddComponent<GameLoopController>();
    }
}
