using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The whole game started headless on the starting hospital, stepping 1/64 s a frame on a 1280 × 720 screen,
/// with the camera settled after the opening zoom, and a mouse fed through the host's input: presses go through
/// the real interface router and the finger gestures, and the world is hit by the real ray casts.
/// </summary>
public sealed class HospitalSceneFixture : IDisposable
{
    public const double FrameDelta = 1 / 64.0;

    public readonly GameTestHost Game;

    Vector2 pointer = new(640, 360);

    /// <summary>
    /// With <paramref name="withFirstTutorial"/>, the tutorials stay as the hospital loaded them (a new player's
    /// first tutorial plays); else the opening tutorials are done and every illness has been met. <paramref name="dataDir"/> keeps the saves
    /// there, so a second fixture on the same folder is the player coming back.
    /// </summary>
    public HospitalSceneFixture(bool withFirstTutorial = false, string? dataDir = null)
    {
        Game = new GameTestHost(frameDelta: FrameDelta, dataDir: dataDir);
        Input.SetScreenSize(new Vector2(1280, 720));
        Input.SetPointer(pointer, false);
        GameApp.Start(Game.Host);
        Assert.True(Game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 64 * 60), "the hospital never finished loading");
        if (!withFirstTutorial)
        {
            LeaveFirstTutorial();
            // A walk-in bringing an illness not met yet would open its popup, which takes the next tap.
            MeetEveryIllness();
        }
        CameraManager camera = CameraManager.Instance!;
        Assert.True(Game.RunUntil(() => !camera.IsZooming && !camera.IsMoving, 64 * 10), "the camera never settled");
    }

    public void Dispose() => Game.Dispose();

    /// <summary>A player past the opening tutorials (0 to 4): nothing plays, every gate allows, the side buttons show.</summary>
    public static void LeaveFirstTutorial()
    {
        TutorialManager.Instance.SetLoadedTutorial(5, 0, false);
        UIController.Instance?.ToggleMainLeftRightButtons(true);
    }

    /// <summary>
    /// The game started in <paramref name="game"/> on the starting hospital, past the opening tutorials (which let
    /// through only the taps they ask for) and with every illness met (a walk-in's discovery popup would take taps).
    /// </summary>
    public static void StartPastTutorials(GameTestHost game)
    {
        game.StartInHospital();
        LeaveFirstTutorial();
        MeetEveryIllness();
    }

    /// <summary>Every regular illness discovered, so that no walk-in opens the discovery popup over the hospital.</summary>
    public static void MeetEveryIllness()
    {
        foreach (IllnessType type in Enum.GetValues<IllnessType>())
            if (IllnessDefinition.IsRegularIllnessType(type))
                IllnessManager.DiscoverIllness(type);
    }

    /// <summary>The player as far as the test needs: a level (props unlock from level 1) and coins.</summary>
    public static PlayerProfile Player(int level, long coins)
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // As a loaded save sets it: no level-up popup for a level the player already had.
        bool loading = GameStateManager.IsLoadingSavingHospital;
        GameStateManager.IsLoadingSavingHospital = true;
        player.Experience = level == 0 ? 0 : WardexSettings.PlayerLevels[level - 1];
        GameStateManager.IsLoadingSavingHospital = loading;
        if (UIController.Instance is { } ui)
            ui.ShouldShowDelayedLevelUp = false;
        Assert.Equal(level, player.Level);
        player.Money = coins;
        return player;
    }

    public InputState Input => Game.Host.Input;

    public static GameController Build => GameController.Instance!;

    public static InputManager Fingers => InputManager.Instance!;

    public static GameState State => GameStateManager.Instance.CurrentGameState;

    public static GridCell Cell(int x, int y) => GridManager.Instance.GetGridCell(x, y) ?? throw new InvalidOperationException($"no cell at ({x},{y})");

    /// <summary>The screen point over a cell's centre.</summary>
    public static Vector2 ScreenOf(int x, int y) =>
        CameraManager.CellToScreen(x, y) ?? throw new InvalidOperationException($"cell ({x},{y}) is not on screen");

    /// <summary>The screen point over a world point.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        Assert.True(CameraManager.Instance!.TryWorldToScreen(world, out Vector2 screen));
        return screen;
    }

    /// <summary>The corridor prop standing on the cell.</summary>
    public static Prop PropAt(int x, int y) => Assert.IsType<Prop>(Cell(x, y).PlacedProp);

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Steps until the camera's move or glide has ended.</summary>
    public void SettleCamera()
    {
        CameraManager camera = CameraManager.Instance!;
        Assert.True(Game.RunUntil(() => !camera.IsMoving, 256), "the camera never stopped");
    }

    public void Press(Vector2 at)
    {
        pointer = at;
        Input.SetPointer(at, true);
        Step();
    }

    /// <summary>The pressed pointer moves to the point in equal steps, one a frame.</summary>
    public void MoveTo(Vector2 at, int steps = 1)
    {
        Vector2 from = pointer;
        for (int i = 1; i <= steps; i++)
        {
            pointer = Vector2.Lerp(from, at, i / (float)steps);
            Input.SetPointer(pointer, true);
            Step();
        }
    }

    public void Release()
    {
        Input.SetPointer(pointer, false);
        Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Presses at the point and keeps the pointer there for the seconds (the press still held afterwards).</summary>
    public void Hold(Vector2 at, double seconds)
    {
        Press(at);
        int frames = (int)Math.Ceiling(seconds / FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            Input.SetPointer(at, true);
            Step();
        }
    }

    /// <summary>A press held past the hold time on the point, then dragged to another and let go.</summary>
    public void HoldAndDrag(Vector2 from, Vector2 to)
    {
        Hold(from, Fingers.HoldTime + 0.125);
        MoveTo(to, 8);
        Release();
    }

    /// <summary>The build shop opened on its utility rooms with the mouse, and the shown card of the room kind.</summary>
    public ShopCardRoom OpenUtilityShopAt(RoomType type)
    {
        Click("MainStoreButton");
        Step(16);
        Click("ShopTabUtility");
        Step(16);
        ShopCardRoom card = Game.Host.UI.FindAll(ShopCardRoom.CardName(type)).Select(e => e.SceneObject.GetComponent<ShopCardRoom>()!)
            .First(c => c.IsActiveAndEnabled && c.Element.IsShown);
        Game.Host.UI.LayoutIfDirty();
        return card;
    }

    /// <summary>A hold on the item's floor (for a room off its middle, where its staff and furniture stand) that picks it up.</summary>
    public void PickUp(GridItem item)
    {
        SettleCamera();
        Vector3 floor = item is Room room ? room.Position - new Vector3(0.3f * room.CellWidth, 0, 0.3f * room.CellWidth) : item.Position;
        Hold(ScreenOf(floor), Fingers.HoldTime + 0.125);
        Release();
        Assert.True(Build.IsPlacingOrMovingItem(), item.GetDebugDesc() + " was not picked up");
        SettleCamera();
    }

    /// <summary>A tap on the centre of the shown interface element with the name, once a bar just shown has laid out and popped in.</summary>
    public void Click(string elementName)
    {
        Step(16);
        UIElement element = Game.Host.UI.FindShown(elementName) ?? throw new InvalidOperationException("no shown element " + elementName);
        Rect rect = element.ScreenRect;
        Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    public bool IsShown(string elementName) => Game.Host.UI.FindShown(elementName) != null;
}
