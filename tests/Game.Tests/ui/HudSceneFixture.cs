using System.Numerics;
using Wardex.Platform;

/// <summary>A world camera that puts world (x, y) at the viewport point (x, y) of a 1280 by 720 screen.</summary>
public sealed class ViewportCamera : IWorldToScreen
{
    public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
    {
        screen = new Vector2(world.X * 1280, world.Y * 720);
        return true;
    }

    public float PixelsPerWorldUnit => 100;
}

/// <summary>
/// A headless host with the hospital scene's interface and the HUD built as the game builds them (controller,
/// single-instance container, HUD, effects manager), English texts loaded, the counters set from the profile, effects allowed (not in test mode,
/// the loop gate open), a player with known balances, and a synthetic pointer fed through the real router.
/// </summary>
public sealed class HudSceneFixture : IDisposable
{
    public const string SceneName = "hud test scene";

    public readonly GameTestHost Game;
    public readonly List<string> Errors = new();

    public HudSceneFixture(double frameDelta = 0.25, bool initEffects = true)
    {
        Game = new GameTestHost(frameDelta);
        Time.FixedDeltaTime = (float)frameDelta;
        WardexSettings.IsTesting = false;
        Log.LineWritten += OnLine;
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(BalanceChanges);
        LocalizationManager.LoadLanguage(LanguageType.English);
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);
        Host.Input.SetScreenSize(new Vector2(1280, 720));
        Host.Scenes.Register(SceneName, Build);
        Host.Scenes.LoadScene(SceneName);
        GameStateManager.IsLoadingSavingHospital = false;
        Controller.LoadingScreenUIController!.LoadingScreen!.Hide(instant: true);
        Game.Step();
        Hud.HospitalLoaded();
        if (initEffects)
            Vfx.Init();
    }

    public GameHost Host => Game.Host;

    public UIController Controller { get; private set; } = null!;

    public MainUIController Hud { get; private set; } = null!;

    public VFXManager Vfx => VFXManager.Instance!;

    /// <summary>The balance-change events handed to the maker's channel.</summary>
    public readonly List<PurchaseRecord> BalanceChanges = new();

    void Build(Scene scene)
    {
        GameApp.CreateHospitalCamera();
        scene.CreateObject("GameController").AddComponent<GameController>();
        Controller = UIController.BuildHospitalInterface(scene);
        Hud = MainUIController.Build(scene, Controller);
        Hud.GetComponent<VFXManager>()!.WorldCamera = new ViewportCamera();
    }

    void OnLine(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Errors.Add(line);
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Steps until no claim particle flies any more (at most 200 frames).</summary>
    public void LandAllParticles() =>
        Assert.True(Game.RunUntil(() => Vfx.ClaimParticlePool!.Copies.All(p => !p.IsFlying), 200), "claim particles still flying");

    /// <summary>Taps the middle of the element as it is laid out on the screen; it must be shown.</summary>
    public void Tap(UIElement element)
    {
        Assert.True(element.IsActive, element + " is not shown");
        Game.Tap(element);
    }

    public void Tap(Component control) => Tap(control.SceneObject.GetComponent<UIElement>()!);

    /// <summary>The element of that name on screen.</summary>
    public UIElement Find(string name) => Host.UI.Find(name) ?? throw new InvalidOperationException("no element " + name);

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        Game.Dispose();
    }
}
