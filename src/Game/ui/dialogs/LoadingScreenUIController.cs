using Wardex.Platform;

/// <summary>
/// The screen that covers the hospital while it loads: a bar that fills phase by phase, the name of the current
/// phase, one tip chosen when the screen starts, and the player's friendly id. It refreshes each fixed step
/// while shown, whether or not the game loop runs.
/// </summary>
public sealed partial class LoadingScreenUIController : Component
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
}
