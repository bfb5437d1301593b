using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The screen that covers the hospital while it loads: a bar that fills phase by phase, the name of the current
/// phase, one tip chosen when the screen starts, and the player's friendly id. It refreshes each fixed step
/// while shown, whether or not the game loop runs.
/// </summary>
public sealed class LoadingScreenUIController : Component
{
    /// <summary>The name the show-and-hide framework knows the screen by.</summary>
    public const string LoadingScreenName = "LoadingScreen";

    static readonly Colour Backdrop = Colour.FromBytes(28, 52, 74);
    static readonly Colour TitleColour = Colour.FromBytes(240, 246, 250);
    static readonly Colour Subtle = Colour.FromBytes(170, 196, 214);

    string currentLoadingTip = "";

    /// <summary>The screen itself (the element on this object).</summary>
    public UIElement? LoadingScreen { get; set; }

    public LoaderBar? LoadingBar { get; set; }

    public Label? LoadingScreenText { get; set; }

    public Label? LoadingTipsText { get; set; }

    /// <summary>The box around the tip, shown once there is a tip to read.</summary>
    public SceneObject? LoadingTipsBox { get; set; }

    public Label? PlayerIdText { get; set; }

    /// <summary>The localization key of the tip shown.</summary>
    public string CurrentLoadingTip => currentLoadingTip;

    public void ToggleLoadingScreen(bool flag) => UIUtil.ShowHideUiElement(LoadingScreen, flag, false);

    protected override void Start()
    {
        currentLoadingTip = GetRandomLoadingTip();
        RefreshUI();
    }

    protected override void FixedUpdate() => RefreshUI();

    public void RefreshUI()
    {
        int phase = GameStateManager.CurrentLoadingPhase;
        UpdateLoadingBarProgress(phase);
        UpdateLoadingPhase(phase);
        UpdateLoadingTip();
        UpdatePlayerID();
    }

    public void UpdateLoadingBarProgress(int currentPhase) =>
        LoadingBar?.ChangeBarFill(currentPhase / (float)WardexSettings.HospitalLoadingPhases);

    /// <summary>The phase's name; past the last phase the label keeps its last text (as it does before the texts are loaded).</summary>
    public void UpdateLoadingPhase(int currentPhase)
    {
        IReadOnlyList<string> keys = LocalizationKeys.LoadingPhasesKeys;
        if (LoadingScreenText != null && currentPhase >= 0 && currentPhase < keys.Count && LocalizationManager.IsLanguageLoaded())
            LoadingScreenText.Text = LocalizationManager.GetText(keys[currentPhase]);
    }

    public void UpdateLoadingTip()
    {
        if (LoadingTipsText != null && currentLoadingTip.Length > 0 && LocalizationManager.IsLanguageLoaded())
            LoadingTipsText.Text = LocalizationManager.GetText(currentLoadingTip);
        bool hasTip = LoadingTipsText != null && LoadingTipsText.Text.Length > 0;
        if (LoadingTipsBox != null && LoadingTipsBox.ActiveSelf != hasTip)
            LoadingTipsBox.SetActive(hasTip);
    }

    public void UpdatePlayerID()
    {
        if (PlayerIdText != null)
            PlayerIdText.Text = PlayerProfile.HasCurrentPlayer ? UIUtil.EscapeRichText(PlayerProfile.CurrentPlayer.FriendlyId) : "";
    }

    public static string GetRandomLoadingTip()
    {
        IReadOnlyList<string> tips = LocalizationKeys.LoadingTipsKeys;
        return tips[ListExtensions.Rng.Next(tips.Count)];
    }

    /// <summary>
    /// Builds the loading screen on its own canvas above the rest of the interface, shown: the backdrop (which
    /// keeps touches from the world), the game's name, the phase, the bar, the tip, the player's id and the version.
    /// </summary>
    public static LoadingScreenUIController Build(Scene scene)
    {
        SceneObject root = scene.CreateObject("LoadingScreenCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 100;

        Image screen = UINodes.Box(root, LoadingScreenName, Backdrop);
        screen.Element.ShowAnimation = ShowAnimation.Fade;
        screen.Element.ShowHideSeconds = 0.4f;
        var controller = screen.SceneObject.AddComponent<LoadingScreenUIController>();
        controller.LoadingScreen = screen.Element;

        Label title = UINodes.Text(screen.SceneObject, "Title", GameApp.Title, 64, Alignment.MiddleCenter, TitleColour);
        title.Bold = true;
        title.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(900, 90));

        controller.LoadingScreenText = UINodes.Text(screen.SceneObject, "LoadingScreenText", "", 28, Alignment.MiddleCenter, Subtle);
        controller.LoadingScreenText.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(900, 44));

        Image track = UINodes.Box(screen.SceneObject, "LoadingBar", Colour.FromBytes(14, 30, 46), radius: 14);
        track.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(640, 28));
        var bar = track.SceneObject.AddComponent<LoaderBar>();
        Image fill = UINodes.Box(track.SceneObject, "Fill", Colour.FromBytes(121, 247, 49), radius: 11);
        fill.Element.Stretch(3, 3, 3, 3);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        bar.BarFillImage = fill;
        controller.LoadingBar = bar;

        Image tipBox = UINodes.Box(screen.SceneObject, "TipBox", Colour.FromBytes(40, 72, 100), radius: 16);
        tipBox.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(880, 84));
        controller.LoadingTipsText = UINodes.Text(tipBox.SceneObject, "LoadingTipsText", "", 24, Alignment.MiddleCenter, TitleColour);
        controller.LoadingTipsText.Element.Stretch(24, 8, 24, 8);
        controller.LoadingTipsBox = tipBox.SceneObject;
        tipBox.SceneObject.SetActive(false);

        controller.PlayerIdText = UINodes.Text(screen.SceneObject, "PlayerIdText", "", 18, Alignment.LowerLeft, Subtle);
        controller.PlayerIdText.Element.Place(new Vector2(0, 1), new Vector2(24, -16), new Vector2(500, 28));

        Label version = UINodes.Text(screen.SceneObject, "GameVersionLabel", "", 18, Alignment.LowerRight, Subtle);
        version.Element.Place(new Vector2(1, 1), new Vector2(-24, -16), new Vector2(300, 28));
        version.SceneObject.AddComponent<GameVersionLabel>();
        return controller;
    }
}
