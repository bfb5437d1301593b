using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The settings panel: the music, sound, ambience and tips switches, the account links, the rate and reset
/// buttons, the maker's pages, log-out, the language choice, the player's id and the game's version; in a
/// development run also the time jumps and the full test hospital. Made on first use; each label is refreshed
/// when the panel shows and after its own switch.
/// </summary>
public sealed partial class SettingsUIController : ScreenPanel<SettingsUIController>, IUISingletonBuilder<SettingsUIController>
{
    public const string ScreenElementName = "settings_screen";
    public const string MaskElementName = "settings_mask";
    public const string UiElementName = "settings_ui";

    /// <summary>The log-out button's caption; the key catalogue has none, as the button's lettering came with its art.</summary>
    public const string LogoutTextKey = "SETTINGS_UI_LOGOUT_TEXT";

    /// <summary>The platform code of Android, whose games service is named differently on screen.</summary>
    const int AndroidClientType = 11;

    // What a sign-in to the games service from this panel does next: made once with the panel.
    readonly Action googleSignInSuccess = static () => ServerCommunicator.Instance.RequestLinkGoogle();
    readonly Action googleSignInFailure = static () => UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.InfomessagesErrorLinkingGoogleText));

    public Label? MusicInfoLabel { get; set; }
    public Label? SoundFxInfoLabel { get; set; }
    public Label? BackgroundInfoLabel { get; set; }
    public Label? TipsEnabledLabel { get; set; }
    public Label? FacebookLinkLabel { get; set; }
    public Label? GoogleLinkLabel { get; set; }
    public Label? PlayerFriendlyIdLabel { get; set; }
    public Label? PlayerId { get; set; }
    public Label? GameVersionLabel { get; set; }
    public GrayoutPanel? LikeUsGrayout { get; set; }
    public GrayoutPanel? AchievementsGrayout { get; set; }
    public GrayoutPanel? GoogleLinkGrayout { get; set; }

    /// <summary>The developer buttons; built, and so not empty, only in a development run.</summary>
    public List<SceneObject>? DebugButtons { get; set; }

    // The HUD's side buttons stay under the dim.
    protected override bool HidesHudButtons => false;

    public void SettingsButtonClicked() => ToggleVisibility(true);

    /// <summary>Each time the panel shows: fresh labels, and the world buttons out of the way.</summary>
    protected override void OnShown() => Freshen();

    void Freshen()
    {
        UpdateLabels();
        UIStateManager.DisplayMode = UIDisplayMode.None;
    }

    public override void Init()
    {
        if (DebugButtons != null)
            Freshen();
    }

    public void UpdateLabels()
    {
        UpdateMusicInfoLabel();
        UpdateSoundInfoLabel();
        UpdateBackgroundNoiseLabel();
        UpdateTipsEnabledLabel();
        UpdateFacebookLinkLabel();
        UpdateGoogleLinkLabel();
        UpdateFriendlyIdLabel();
        UpdateGameVersionLabel();
        UpdateButtonsVisibility();
    }

    public static string GetOptionToggleText(bool optionTurnedOn) =>
        LocalizationManager.GetText(optionTurnedOn ? LocalizationKeys.SystemOptionTurnedOn : LocalizationKeys.SystemOptionTurnedOff);

    static void SetSwitchText(Label? label, string key, bool on)
    {
        if (label != null)
            label.Text = LocalizationManager.GetText(key) + ": " + GetOptionToggleText(on);
    }

    public void UpdateMusicInfoLabel() => SetSwitchText(MusicInfoLabel, LocalizationKeys.SettingsUiMusicText, !AudioManager.MusicMuted);

    public void UpdateSoundInfoLabel() => SetSwitchText(SoundFxInfoLabel, LocalizationKeys.SettingsUiSoundText, !AudioManager.SoundFxMuted);

    public void UpdateBackgroundNoiseLabel() => SetSwitchText(BackgroundInfoLabel, LocalizationKeys.SettingsUiBackgroundMusicText, !AudioManager.BackgroundNoiseMuted);

    public void UpdateTipsEnabledLabel() => SetSwitchText(TipsEnabledLabel, LocalizationKeys.SettingsUiTipsText, GeneralTipManager.TipsEnabled);

    public void UpdateFacebookLinkLabel()
    {
        if (FacebookLinkLabel != null)
            FacebookLinkLabel.Text = LocalizationManager.GetText(FacebookManager.IsFacebookLoggedIn()
                ? LocalizationKeys.SettingsUiFbConnectedText : LocalizationKeys.SettingsUiFbNotConnectedText);
    }

    public void UpdateGoogleLinkLabel()
    {
        if (GoogleLinkLabel == null)
            return;
        bool android = AppUtil.GetClientType() == AndroidClientType;
        string key = PlayGamesManager.IsSignedIn()
            ? android ? LocalizationKeys.SettingsUiGoogleConnectedText : LocalizationKeys.SettingsUiGamecenterConnectedText
            : android ? LocalizationKeys.SettingsUiGoogleNotConnectedText : LocalizationKeys.SettingsUiGamecenterNotConnectedText;
        GoogleLinkLabel.Text = LocalizationManager.GetText(key);
    }

    public void UpdateFriendlyIdLabel()
    {
        if (PlayerFriendlyIdLabel != null)
            PlayerFriendlyIdLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}: ", LocalizationManager.GetText(LocalizationKeys.SettingsUiPlayerIdTitleText));
        if (PlayerId != null)
            PlayerId.Text = PlayerProfile.HasCurrentPlayer ? UIUtil.EscapeRichText(PlayerProfile.CurrentPlayer.FriendlyId) : "";
    }

    public void UpdateGameVersionLabel()
    {
        if (GameVersionLabel != null)
            GameVersionLabel.Text = AppUtil.GetGameVersionCode();
    }

    public void UpdateButtonsVisibility()
    {
        LikeUsGrayout?.ToggleGray(false);
        bool gamesService = PlayGamesManager.IsPlayGamesEnabled();
        AchievementsGrayout?.ToggleGray(!gamesService);
        GoogleLinkGrayout?.ToggleGray(!gamesService);
    }

    // ---- controls ----

    public void ToggleMusicButtonClicked()
    {
        AudioManager.Instance?.ToggleMusicMute();
        UpdateMusicInfoLabel();
    }

    /// <summary>The effects' switch, with the interface's own sound switch brought into step: on exactly when effects are not muted.</summary>
    public void ToggleSoundButtonClicked()
    {
        AudioManager.Instance?.ToggleSoundFxMute();
        InterfaceSoundSwitch sound = AudioManager.InterfaceSound;
        if (AudioManager.SoundFxMuted == sound.IsOn)
            sound.IsOn = !sound.IsOn;
        UpdateSoundInfoLabel();
    }

    public void ToggleBackgroundNoiseButtonClicked()
    {
        AudioManager.Instance?.ToggleBackgroundNoiseMute();
        UpdateBackgroundNoiseLabel();
    }

    public void ToggleTipsButtonClicked()
    {
        GeneralTipManager.TipsEnabled = !GeneralTipManager.TipsEnabled;
        UpdateTipsEnabledLabel();
    }

    /// <summary>Saves, closes the hospital and goes back to login; not while another player's hospital is shown.</summary>
    public void LogoutButtonClicked()
    {
        if (!GameStateManager.IsVisitingHospital)
            GameLoopController.Instance?.CloseHospitalSceneAndReload(true);
    }

    public void LinkFacebookButtonClicked()
    {
        if (!FacebookManager.IsFacebookLoggedIn())
        {
            FacebookManager.LoginAndLinkToServer();
            return;
        }
        FacebookManager.LogoutFacebook();
        GameLoopController.Instance?.CloseHospitalSceneAndReload(false);
    }

    public void LinkGooglePlayGames()
    {
        if (PlayGamesManager.IsSignedIn())
        {
            PlayGamesManager.SignOut();
            GameLoopController.Instance?.CloseHospitalSceneAndReload(false);
            return;
        }
        PlayGamesManager.SignIn(null, googleSignInSuccess, googleSignInFailure);
    }

    public void ShowAchievementsUI() => PlayGamesManager.ShowAchievementsUI();

    public void RateUsButtonClicked() => RateGameUIController.Instance.SendPlayerToRate();

    public void ResetHospitalButtonClicked() => GenericOptionDialog.ShowResetHospitalDialog();

    public void LikeUsButtonClicked() => GameHost.Current.App.OpenUrl(WardexSettings.MakerSocialPageUrl);

    public void TermsOfUseButtonClicked() => GameHost.Current.App.OpenUrl(WardexSettings.PrivacyAndTermsUrl);

    // ---- developer buttons ----

    /// <summary>Jumps the clock ahead and simulates the hospital over the jump; only in a development run, never while visiting.</summary>
    public void SimulateTimeButtonClicked(int amount)
    {
        if (!WardexSettings.IsDebug || GameStateManager.IsVisitingHospital)
            return;
        KeyInputManager.DebugSimulateTimePassed(amount);
        UIController.Instance?.WelcomeUIController?.ToggleVisibility(true);
    }

    /// <summary>Builds the full test hospital and gives the player the top level and plenty of money; only in a development run.</summary>
    public void LoadFullHospitalButtonClicked()
    {
        string? layout = ResourcesManager.Instance.FullLayoutAsset;
        if (!WardexSettings.IsDebug || GameStateManager.IsLoadingSavingHospital || layout == null)
            return;
        HospitalContainer? container = HospitalContainer.LoadHospitalDataFromString(layout);
        if (container == null)
        {
            Log.Error("The full test layout could not be read; the hospital stays as it is");
            return;
        }
        Hospital.ClearHospital();
        Log.Info("Loading full layout!");
        Hospital.RememberHospitalContainer(container);
        GameLoopController.Instance?.StartHospital();
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[^1];
        player.Money = 150000;
        player.PremiumMoney = 15000;
        player.Reputation = 6000;
    }
}
