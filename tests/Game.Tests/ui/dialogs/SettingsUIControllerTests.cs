/*
 * Drives the settings panel from the HUD button through its switches, language buttons, links and
 * dialogs. The constructor builds the scene, then the audio manager, then fills the HUD's Settings
 * slot, and the tests open the panel through that slot. Results are read from the labels, the
 * static managers and the stored preferences, so a switch is checked both in what it shows and in
 * what it changes. Open and Click step frames after each tap, so assertions see the panel after it
 * has had time to react.
 */
using Wardex.Platform;

/// <summary>The settings panel in the HUD's scene, opened by the HUD's own button and clicked through the pointer router.</summary>
[Collection("Game")]
public sealed class SettingsUIControllerTests : IDisposable
{
    readonly HudSceneFixture ui;
    readonly AudioManager audio;

    public SettingsUIControllerTests()
    {
        ui = new HudSceneFixture(frameDelta: 1.0 / 64);
        audio = AudioManager.Create();
        // The slot creates the panel on first use, which is why the first test can still find no
        // instance before it taps the button.
        UIController.Instance!.Screens.Settings = new UISingletonSlot<SettingsUIController>();
    }

    public void Dispose() => ui.Dispose();

    static SettingsUIController Panel => SettingsUIController.Instance!;

    /// <summary>
    /// The panel's three parts have to appear and disappear together, so the tests check each by
    /// name and report the name that failed.
    /// </summary>
    static readonly string[] PanelElementNames =
        [SettingsUIController.ScreenElementName, SettingsUIController.MaskElementName, SettingsUIController.UiElementName];

    void Open()
    {
        ui.Tap(ui.Find("SettingsButton"));
        // Thirty frames of 1/64 s give the panel about 0.47 s to open before anything in it is
        // tapped.
        ui.Step(30);
    }

    void Click(string name)
    {
        ui.Tap(ui.Find(name));
        ui.Step(2);
    }

    [Fact]
    public void The_hud_button_opens_the_panel_with_fresh_labels_and_the_close_cross_hides_it()
    {
        Assert.False(SettingsUIController.DoesInstanceExist());   // made on first use only
        // Starts from a mode other than None, so the later check proves that opening the panel
        // changed it.
        UIStateManager.DisplayMode = UIDisplayMode.Alerts;
        Open();
        foreach (string name in PanelElementNames)
            Assert.True(ui.Host.UI.IsShown(name), name);
        Assert.Equal(UIDisplayMode.None, UIStateManager.DisplayMode);
        Assert.Equal("Music: Off", Panel.MusicInfoLabel!.Text);   // a fresh install: off until a new player's first load
        Assert.Equal("Sound: On", Panel.SoundFxInfoLabel!.Text);
        Assert.Equal("Ambience: Off", Panel.BackgroundInfoLabel!.Text);
        Assert.Equal("Player ID: ", Panel.PlayerFriendlyIdLabel!.Text);
        Assert.Equal(PlayerProfile.CurrentPlayer.FriendlyId, Panel.PlayerId!.Text);
        Assert.Equal(ui.Host.App.VersionText, Panel.GameVersionLabel!.Text);
        Assert.Equal("Sign in", Panel.GoogleLinkLabel!.Text);
        Assert.Equal("Connect", Panel.FacebookLinkLabel!.Text);
        Assert.False(Panel.AchievementsGrayout!.IsGray);

        Click("SettingsCloseButton");
        ui.Step(30);
        foreach (string name in PanelElementNames)
            Assert.False(ui.Host.UI.IsShown(name), name);
    }

    [Fact]
    public void The_switches_flip_their_sound_and_their_label_and_music_is_stored()
    {
        Open();
        Click("MusicButton");
        Assert.Equal("Music: On", Panel.MusicInfoLabel!.Text);
        // Music on is stored as "1", while off leaves no value under the key, as the null check at
        // the end shows.
        Assert.Equal("1", StoredPrefsManager.GetValueOrNull(StoredPrefsManager.MusicAudioKey));
        Click("BackgroundNoiseButton");
        Assert.Equal("Ambience: On", Panel.BackgroundInfoLabel!.Text);
        // The starting value is read, not assumed, so the test holds whichever way tips begin; the
        // label must then show the opposite state.
        bool tips = GeneralTipManager.TipsEnabled;
        Click("TipsButton");
        Assert.Equal(!tips, GeneralTipManager.TipsEnabled);
        Assert.Equal("Tips: " + (tips ? "Off" : "On"), Panel.TipsEnabledLabel!.Text);
        Click("MusicButton");
        Assert.Equal("Music: Off", Panel.MusicInfoLabel!.Text);
        Assert.Null(StoredPrefsManager.GetValueOrNull(StoredPrefsManager.MusicAudioKey));
    }

    /// <summary>
    /// In each row the press flips the effects, and the interface sound takes the new effects state
    /// instead of flipping by itself. With effects muted and the interface on, the press unmutes
    /// effects and leaves the interface on. With effects playing and the interface off, it mutes
    /// effects and leaves the interface off.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false)]    // on and in step: both go off
    [InlineData(true, false, false, true)]    // off and in step: both come on
    [InlineData(true, true, false, true)]     // drifted apart (effects muted, interface on): one press brings them back into step
    [InlineData(false, false, true, false)]
    public void The_sound_switch_keeps_the_interface_sound_on_exactly_when_effects_play(bool mutedBefore, bool interfaceBefore, bool mutedAfter, bool interfaceAfter)
    {
        Open();
        // Set after the panel has opened, so its label was written for the earlier state and only
        // the click can make it match.
        AudioManager.SoundFxMuted = mutedBefore;
        AudioManager.InterfaceSound.IsOn = interfaceBefore;
        Click("SoundButton");
        Assert.Equal((mutedAfter, interfaceAfter), (AudioManager.SoundFxMuted, AudioManager.InterfaceSound.IsOn));
        Assert.Equal("Sound: " + (mutedAfter ? "Off" : "On"), Panel.SoundFxInfoLabel!.Text);
        // Reads the setting back from storage, so a switch that changed only the value in memory
        // would fail here.
        AudioManager.InterfaceSound.Reload();
        Assert.Equal(interfaceAfter, AudioManager.InterfaceSound.IsOn);   // what the next start reads
    }

    [Fact]
    public void The_developer_buttons_exist_only_in_a_development_run_and_the_time_jump_does_nothing_outside_one()
    {
        Open();
        Assert.NotNull(Panel.DebugButtons);
        Assert.Empty(Panel.DebugButtons!);
        Assert.Null(ui.Host.UI.Find("DebugSimulate3600"));
        int simulated = 0;
        // A counting handler stands ready to take the jump, so zero calls means the panel held the
        // request back and not that nobody was listening.
        SceneObject.Create("KeyInputManager").AddComponent<KeyInputManager>().SimulateTimePassed = _ => simulated++;
        DateTime before = TimeManager.Now;
        Panel.SimulateTimeButtonClicked(3600);
        Panel.LoadFullHospitalButtonClicked();
        Assert.Equal(0, simulated);
        // A jump of 3600 s would far exceed this limit, while the real time the test takes stays
        // well inside it.
        Assert.True((TimeManager.Now - before).TotalSeconds < 60);
    }

    [Fact]
    public void A_language_without_texts_says_so_and_its_button_changes_nothing_and_the_links_open_their_pages()
    {
        // The rest of the test depends on this: once German has a text table, it needs another
        // language without one.
        Assert.False(LocalizationManager.HasTextTable(LanguageType.German));
        Open();
        UIElement german = ui.Find("LanguageButton" + (int)LanguageType.German);
        Assert.Equal("Deutsch\nnot available yet", german.SceneObject.FindChild("Text")!.GetComponent<Label>()!.Text);
        // May be null when no language was ever chosen; the test only requires that the tap leaves
        // it as it was.
        string? stored = StoredPrefsManager.GetLanguage();
        ui.Tap(german);
        ui.Step(2);
        Assert.Equal(LanguageType.English, LocalizationManager.CurrentLanguage);
        Assert.Equal(stored, StoredPrefsManager.GetLanguage());
        Assert.Equal(HudSceneFixture.SceneName, ui.Host.Scenes.ActiveSceneName);   // no reload
        Assert.Equal("Deutsch: not available yet", UIController.Instance!.GeneralInfoText!.Text);
        Assert.Equal("English", ui.Find("LanguageButton" + (int)LanguageType.English).SceneObject.FindChild("Text")!.GetComponent<Label>()!.Text);
        Assert.Contains("CC BY 4.0", ui.Find("CreditsLabel").GetComponent<Label>()!.Text, StringComparison.Ordinal);
        Assert.True(ui.Find("CreditsLabel").IsShown);

        // The order of these clicks matters, because the opened links are compared as a sequence.
        // The rate button also stores the rated flag, which the last assertion reads.
        Click("LikeUsButton");
        Click("TermsButton");
        Click("RateUsButton");
        Assert.Equal([WardexSettings.MakerSocialPageUrl, WardexSettings.PrivacyAndTermsUrl, WardexSettings.StorePageUrl], ui.Game.Headless.OpenedLinks);
        Assert.True(StoredPrefsManager.GetHasPlayerRatedGame());
    }

    [Fact]
    public void Log_out_does_nothing_while_visiting_and_reset_asks_first()
    {
        Open();
        // Set after opening, so it is the click on log out that meets the visiting state; it is
        // cleared again before the reset button is tried.
        GameStateManager.IsVisitingHospital = true;
        Click("LogoutButton");
        Assert.Equal(HudSceneFixture.SceneName, ui.Host.Scenes.ActiveSceneName);
        GameStateManager.IsVisitingHospital = false;
        Click("ResetHospitalButton");
        ui.Step(20);
        // The test stops at the question and confirms nothing, so it covers only that reset asks
        // before acting.
        Assert.True(GenericOptionDialog.Instance!.IsVisible);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.SystemResethospitalName), GenericOptionDialog.Instance.TitleText!.Text);
    }
}
