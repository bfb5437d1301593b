using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A headless host with a scene holding the hospital's interface (controller, singleton container, update
/// manager, banner, tooltip, loading screen), the build mode and the HUD's two side button columns, and a
/// synthetic pointer fed through the host's input, so clicks go through the real router.
/// </summary>
public sealed class UiSceneFixture : IDisposable
{
    public const string SceneName = "ui test scene";

    public readonly GameTestHost Game;

    public UiSceneFixture(double frameDelta = 0.25)
    {
        Game = new GameTestHost(frameDelta);
        Time.FixedDeltaTime = (float)frameDelta;
        Host.Input.SetScreenSize(new Vector2(1280, 720));
        Host.Scenes.Register(SceneName, Build);
        Host.Scenes.LoadScene(SceneName);
        GameStateManager.IsLoadingSavingHospital = false;
        // The hospital is "loaded": the loading screen no longer covers the interface.
        Controller.LoadingScreenUIController!.LoadingScreen!.Hide(instant: true);
        Game.Step();
    }

    public GameHost Host => Game.Host;

    public UIController Controller { get; private set; } = null!;

    public GameController Build_ { get; private set; } = null!;

    public UIElement RightButtons { get; private set; } = null!;

    public UIElement LeftButtons { get; private set; } = null!;

    void Build(Scene scene)
    {
        Build_ = scene.CreateObject("GameController").AddComponent<GameController>();
        Controller = UIController.BuildHospitalInterface(scene);
        RightButtons = UINodes.Box(Controller.SceneObject, UIController.MainRightButtons, Colour.White).Element;
        RightButtons.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(80, 300));
        LeftButtons = UINodes.Box(Controller.SceneObject, UIController.MainLeftButtons, Colour.White).Element;
        LeftButtons.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(80, 300));
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void Tap(Vector2 at) => Game.Tap(at);

    /// <summary>Taps the centre of the element as it is laid out on the screen.</summary>
    public void Tap(UIElement element) => Game.Tap(element);

    public void Dispose() => Game.Dispose();
}
