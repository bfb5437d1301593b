using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The set-up of a test class that plays the whole game against the class's loopback server: the server cleared
/// of the last test's requests and faults, one game at a time on the data folders the test asks for (one folder,
/// one device), and after the test the game disposed, every game static cleared and the folders deleted.
/// </summary>
public abstract class LoopbackGameTests : IClassFixture<ServerFixture>, IDisposable
{
    readonly List<string> devices = [];

    protected LoopbackGameTests(ServerFixture server)
    {
        Server = server;
        server.Reset();
        Online = new OnlineGame(server);
    }

    protected ServerFixture Server { get; }

    protected OnlineGame Online { get; }

    protected GameTestHost Game => Online.Game!;

    /// <summary>A new, empty data folder: a device of its own, deleted after the test.</summary>
    protected string NewDevice(string prefix)
    {
        string folder = Directory.CreateTempSubdirectory(prefix).FullName;
        devices.Add(folder);
        return folder;
    }

    /// <summary>A new game (the one before shut down) on the folder, pointed at the server and started.</summary>
    protected GameTestHost Start(string dataDir) => Online.Start(dataDir);

    /// <summary>
    /// A new game on the folder, stepped until its hospital has loaded; <paramref name="pastFirstTutorial"/> puts the
    /// player past the opening tutorials, whose frames let through only the taps they ask for.
    /// </summary>
    protected void StartInHospital(string dataDir, bool pastFirstTutorial = false)
    {
        Start(dataDir);
        Assert.True(Until(InHospital), "the hospital never loaded");
        if (pastFirstTutorial)
            HospitalSceneFixture.LeaveFirstTutorial();
    }

    /// <summary>An autosave of the game, and the wait until it has reached the server.</summary>
    protected void SaveToServer(string what = "the save")
    {
        int saves = Recorded(ServerMessageType.Autosave);
        GameLoopController.Instance!.AutoSaveGame(true, true);
        Assert.True(Until(() => Recorded(ServerMessageType.Autosave) > saves), what + " never reached the server");
    }

    protected static CityUIController City => (CityUIController)UIController.Instance!.CityUIController!;

    /// <summary>The HUD's city button tapped and the map open, dragged to its middle: the first neighbour's card there.</summary>
    protected CityPlayerDetailsPanel OpenCityMap()
    {
        Game.Tap(Game.Host.UI.Find("CityButton")!);
        Assert.True(Until(() => City.IsShowingCityMap), "the city map never opened");
        City.StopAutoscrolling();
        City.MapScrollPosition = new Vector2(0.5f, 0.5f);
        return City.NeighbourHospitalItems!.First(c => c.SceneObject.ActiveSelf);
    }

    /// <summary>The neighbour's card tapped open and its visit button tapped, until the neighbour's hospital has loaded.</summary>
    protected void Visit(CityPlayerDetailsPanel card)
    {
        Game.Tap(card.SmallDetailsPanel!.GetComponent<UIElement>()!);
        Assert.True(Until(() => card.LargeDetailsPanel!.ActiveSelf), "the neighbour's card never opened");
        Game.Tap(card.VisitButton!.GetComponent<UIElement>()!);
        Assert.True(Until(() => GameStateManager.IsVisitingHospital && InHospital()), "the visit never loaded");
    }

    /// <summary>The visit bar's way home tapped (as often as asked, at once), until the own hospital has loaded.</summary>
    protected void ReturnHome(int taps = 1)
    {
        for (int i = 0; i < taps; i++)
            Game.Tap(Game.Host.UI.Find("ReturnToHospitalButton")!);
        Assert.True(Until(() => !GameStateManager.IsVisitingHospital && InHospital()), "the way home never loaded");
    }

    protected bool Until(Func<bool> condition) => Online.Until(condition);

    protected static bool InHospital() => OnlineGame.InHospital();

    protected int Recorded(ServerMessageType type) => Online.Recorded(type);

    public void Dispose()
    {
        Online.Dispose();
        foreach (string folder in devices)
            Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
