using Wardex.Platform;

/// <summary>
/// The rooms' yard in testing mode with the room panels built as the game builds them, under an interface
/// controller, a build controller to hold the current room, and English texts.
/// </summary>
public abstract class RoomPanelTestBase : RoomTestBase
{
    protected readonly UIController Ui;
    protected readonly GameController Build;
    protected readonly RoomUIController Panel;

    protected RoomPanelTestBase()
    {
        (Ui, Build, Panel) = BuildInterface();
        Host.Step();
    }

    /// <summary>
    /// English texts, the loop's gate open (the panels refresh only then), a build controller, and an interface
    /// controller on a canvas with the single-instance panels' container and the room panels.
    /// </summary>
    public static (UIController Ui, GameController Build, RoomUIController Panel) BuildInterface()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        GameStateManager.IsLoadingSavingHospital = false;
        GameController build = SceneObject.Create("GameController").AddComponent<GameController>();
        SceneObject root = SceneObject.Create("UIController");
        root.AddComponent<Canvas>();
        UIController ui = root.AddComponent<UIController>();
        root.AddComponent<UISingletonManager>().UIContainer = UINodes.Element(root, "SingletonPanels").SceneObject;
        return (ui, build, RoomPanelsLayout.Build(ui));
    }

    protected RoomQueueController Queue => Panel.QueueController!;

    protected RoomUpgradeUIController Upgrade => Ui.RoomUpgradePanel!;

    /// <summary>The room becomes the build controller's current room in room details, and the panel shows it.</summary>
    protected void Show(Room room)
    {
        Build.CurrentRoom = room;
        GameStateManager.Instance.CurrentGameState = GameState.RoomDetails;
        Panel.ShowUI(room);
    }

    protected static bool Active(Component? part) => part != null && part.SceneObject.ActiveSelf;
}
