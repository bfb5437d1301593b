using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The modal screens of the hospital take turns: news waits for the screen shown and comes when it closes, a
/// shown screen dims and takes every tap meant for the HUD or the world, the back key closes the top screen, and
/// the tutorial's card stands clear of a dialog's buttons. Through the pointer and the host's keys.
/// </summary>
[Collection("Game")]
public sealed class ModalStackTests : IDisposable
{
    readonly HospitalSceneFixture scene;

    public ModalStackTests() : this(withFirstTutorial: false) { }

    ModalStackTests(bool withFirstTutorial)
    {
        scene = new HospitalSceneFixture(withFirstTutorial);
        // A walk-in's new-illness popup would come in its turn and take part in every case.
        HospitalSceneFixture.MeetEveryIllness();
        scene.Step(16);
    }

    public void Dispose() => scene.Dispose();

    static ModalStack Modals => UIController.Instance!.Modals!;

    static LevelUpUIController LevelUp => (LevelUpUIController)UIController.Instance!.LevelUpUIController!;

    void PressBack()
    {
        scene.Game.Host.Input.SetKey(DeviceKey.Back, true);
        scene.Step();
        scene.Game.Host.Input.SetKey(DeviceKey.Back, false);
        scene.Step(16);
    }

    static void Message(string text, bool canHide = true) =>
        GenericAdvisorDialog.Instance!.ShowDialog(text, "OK", null, GenericAdvisorDialog.PrNeutral, null, canHide);

    [Fact]
    public void The_welcome_back_waits_for_the_settings_and_comes_once_their_cross_is_tapped()
    {
        // A welcome panel that has not been shown this run (the hospital's own one made way for the tutorial).
        WelcomeUIController welcome = WelcomeUIController.Build(UIController.Instance!.SceneObject);
        // As the HUD's button opens them once the publisher's interstitial has gone.
        FeaturePanels.Show(UIController.Instance!.Screens.Settings, "settings");
        Assert.True(scene.IsShown(SettingsUIController.ScreenElementName));
        welcome.ToggleVisibility(true);
        scene.Step(16);
        Assert.False(welcome.IsShown);

        scene.Click("SettingsCloseButton");
        scene.Step(32);
        Assert.False(scene.IsShown(SettingsUIController.ScreenElementName));
        Assert.True(welcome.IsShown);
        Assert.True(welcome.WelcomePanelElement!.IsShownInHierarchy);
        Assert.True(Modals.Blocker.IsShown);
    }

    [Fact]
    public void The_level_up_reward_waits_for_the_advisors_message_then_the_new_illness_waits_for_the_reward()
    {
        TestProfiles.MakeCurrentAtLevel(2);
        Message("Read me first");
        UIController.Instance!.LevelUpUIController!.ToggleVisibility(true);
        UIController.Instance.PatientUnlockedPopup!.ToggleVisibility(true);
        scene.Step(16);
        Assert.True(GenericAdvisorDialog.Instance!.IsVisible);
        Assert.False(LevelUp.IsShown);
        Assert.Equal(2, Modals.Waiting.Count);

        scene.Click("ActionButton");
        scene.Step(16);
        Assert.False(GenericAdvisorDialog.Instance.IsVisible);
        Assert.True(LevelUp.IsShown);
        Assert.False(scene.IsShown(PatientUnlockedPopupUI.PanelName));

        scene.Click(LevelUpUIController.ConfirmElementName);
        scene.Step(16);
        Assert.False(LevelUp.IsShown);
        Assert.True(scene.IsShown(PatientUnlockedPopupUI.PanelName));

        scene.Click("PatientPopupCloseButton");
        scene.Step(16);
        Assert.False(scene.IsShown(PatientUnlockedPopupUI.PanelName));
        Assert.Empty(Modals.Shown);
        Assert.False(Modals.Blocker.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_HUD_under_a_shown_message_is_taken_by_the_dim(bool messageShown)
    {
        UIElement settingsButton = scene.Game.Host.UI.FindShown("SettingsButton")!;
        Vector2 at = settingsButton.ScreenRect.Center;
        if (messageShown)
            Message("Nothing under me answers");
        scene.Step(16);

        scene.Tap(at);
        scene.Step(16);

        Assert.Equal(!messageShown, scene.IsShown(SettingsUIController.ScreenElementName));
        if (messageShown)
        {
            // The message's own dimmed mask takes it, on the modal screens' layer.
            Assert.Same(Modals.SceneObject, scene.Game.Host.UI.Raycast(at)!.SceneObject.Parent);
            // The dim lies over the HUD and every label over the world.
            int modalsLayer = Modals.GetComponent<Canvas>()!.SortOrder;
            Assert.All(scene.Game.Host.UI.Canvases.Where(c => c.Mode == CanvasMode.World || c.Element.Name == UIController.Instance!.SceneObject.Name),
                c => Assert.True(c.SortOrder < modalsLayer, c.Element.Name + " stands over the dim"));
        }
    }

    [Fact]
    public void The_info_banner_answering_a_tap_on_a_modal_screen_stands_over_the_dim()
    {
        UIElement banner = UIController.Instance!.GeneralInfoMessage!;
        Canvas? canvas = banner.SceneObject.GetComponentInParent<Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas.SortOrder > Modals.GetComponent<Canvas>()!.SortOrder);
    }

    [Fact]
    public void The_back_key_closes_the_top_screen_then_the_one_under_it_and_then_asks_to_leave()
    {
        FeaturePanels.Show(UIController.Instance!.Screens.Settings, "settings");
        GenericOptionDialog.ShowDialog("A question", "Over the settings", null, null);
        scene.Step(16);
        Assert.True(GenericOptionDialog.Instance!.IsVisible);

        PressBack();
        Assert.False(GenericOptionDialog.Instance.IsVisible);
        Assert.True(scene.IsShown(SettingsUIController.ScreenElementName));

        PressBack();
        Assert.False(scene.IsShown(SettingsUIController.ScreenElementName));
        Assert.False(GenericOptionDialog.Instance.IsVisible);

        PressBack();
        Assert.True(GenericOptionDialog.Instance.IsVisible);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.SystemLeavehospitalName), GenericOptionDialog.Instance.TitleText!.Text);
    }

    // The hospital reset's two questions take their turns on the stack: the back key takes the code's question
    // away without resetting anything, and then the settings under it.
    [Fact]
    public void The_back_key_closes_the_reset_code_question_without_resetting_and_then_the_settings()
    {
        FeaturePanels.Show(UIController.Instance!.Screens.Settings, "settings");
        scene.Click("ResetHospitalButton");
        scene.Click("ConfirmButton");
        scene.Step(16);
        Assert.Equal((true, false), (GenericInputDialog.Instance!.IsVisible, GenericOptionDialog.Instance!.IsVisible));

        PressBack();
        Assert.False(GenericInputDialog.Instance.IsVisible);
        Assert.False(PlayerProfile.CurrentPlayer.HasResetData);
        Assert.True(scene.IsShown(SettingsUIController.ScreenElementName));

        PressBack();
        Assert.False(scene.IsShown(SettingsUIController.ScreenElementName));
        Assert.False(GenericInputDialog.Instance.IsVisible);
    }

    [Fact]
    public void A_message_that_cannot_be_closed_keeps_the_back_key()
    {
        Message("Answer me", canHide: false);
        scene.Step(16);
        PressBack();
        Assert.True(GenericAdvisorDialog.Instance!.IsVisible);
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
    }

    /// <summary>A new player's first tutorial, its card at the bottom of the screen.</summary>
    [Collection("Game")]
    public sealed class DuringTheFirstTutorial : IDisposable
    {
        readonly ModalStackTests inner = new(withFirstTutorial: true);

        public void Dispose() => inner.Dispose();

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_lesson_steps_aside_for_a_dialog_whose_buttons_answer_and_comes_back_once_it_is_answered(bool subscription)
        {
            Assert.True(TutorialManager.Instance.IsGuidedTutorialActive);
            UIElement overlay = inner.scene.Game.Host.UI.FindShown(TutorialOverlayView.CardPanelName)!.Parent!;
            Assert.Equal(1, overlay.Alpha);
            UISingletonPanel dialog;
            string closeButton;
            if (subscription)
            {
                PremiumSubPurchaseDialog.Instance!.Refresh(SubscriptionPackageType.WeeklyDiamonds);
                (dialog, closeButton) = (PremiumSubPurchaseDialog.Instance, "XButton");
            }
            else
            {
                GenericOptionDialog.ShowDialog("Leave?", "A question asked over the lesson", null, null);
                (dialog, closeButton) = (GenericOptionDialog.Instance!, "CancelButton");
            }
            inner.scene.Step(16);
            Assert.True(dialog.IsVisible);
            Assert.Equal(0, overlay.Alpha);

            inner.scene.Click(closeButton);
            inner.scene.Step(16);
            Assert.False(dialog.IsVisible);
            Assert.Equal(1, overlay.Alpha);
            Assert.True(TutorialManager.Instance.IsGuidedTutorialActive);
        }
    }
}
