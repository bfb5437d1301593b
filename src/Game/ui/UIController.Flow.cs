using System.Numerics;
using Wardex.Platform;

// Loading, visits and the order of the first dialogs.
public sealed partial class UIController
{
    /// <summary>Seconds the camera takes to zoom in from the farthest zoom when a hospital opens.</summary>
    public const float OpeningZoomSeconds = 4;

    // ---- loading ----

    public void HospitalLoadingStarted()
    {
        if (!WardexSettings.IsTesting)
            LoadingScreenUIController?.ToggleLoadingScreen(true);
    }

    public void HospitalLoadingFinished()
    {
        if (WardexSettings.IsTesting)
            return;
        CameraManager? camera = CameraManager.Instance;
        if (camera != null)
        {
            camera.AnimateCameraZoom(WardexSettings.MaxZoomLevel, 0);
            camera.AnimateCameraZoom(WardexSettings.InitialCameraZoom, OpeningZoomSeconds);
        }
        if (!GameStateManager.IsVisitingHospital)
        {
            // A new player starts the first tutorial; a returning one resumes a tutorial left playing, or is welcomed back.
            bool newPlayer = PlayerProfile.CurrentPlayer.IsNewlyRegistered;
            if (!newPlayer)
                TutorialManager.Instance.InitTutorialState();
            if (!newPlayer && !TutorialManager.Instance.IsGuidedTutorialActive && global::WelcomeUIController.HasAwayTimeToReport())
                WelcomeUIController?.ToggleVisibility(true);
            MainUIController?.HospitalLoaded();
            AmbulanceUIController?.HospitalLoadingFinished();
            HelicopterUIController?.HospitalLoadingFinished();
            if (newPlayer)
                TutorialManager.Instance.StartFirstTutorial();
            if (NeighbourRequestManager.Instance.ReturningFromNeighbour)
            {
                CityUIController?.ToggleVisibility(true);
                NeighbourRequestManager.Instance.ReturningFromNeighbour = false;
            }
        }
        LoadingScreenUIController?.ToggleLoadingScreen(false);
    }

    // ---- visits ----

    public void VisitHospital()
    {
        HideAllUIElements();
        UIUtil.ShowHideUiElement(ReturnToHospitalButton, true, false);
        ToggleMainLeftRightButtons(false);
        ToggleMainResourceBars(false);
        (MainUIController as MainUIController)?.ToggleOwnHospitalButtons(false);
    }

    public void ReturnToOwnHospital()
    {
        UIUtil.ShowHideUiElement(ReturnToHospitalButton, false, false);
        ToggleMainLeftRightButtons(true);
        ToggleMainResourceBars(true);
        (MainUIController as MainUIController)?.ToggleOwnHospitalButtons(true);
    }

    // ---- level-up and welcome order ----

    public bool ShouldShowLevelUpPopup() =>
        !WardexSettings.IsTesting && !GameStateManager.IsVisitingHospital && !TutorialManager.Instance.IsGuidedTutorialActive
        && PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.Level != 0;

    public bool ShouldDelayLevelUpPopup() => GameStateManager.IsLoadingSavingHospital || GameStateManager.IsSimulatingTime;

    /// <summary>Shows the level-up panel now, or keeps it for when the welcome panel closes while a hospital loads or time is simulated.</summary>
    public void PlayerLeveledUp()
    {
        if (!ShouldShowLevelUpPopup())
            return;
        if (ShouldDelayLevelUpPopup())
            ShouldShowDelayedLevelUp = true;
        else
            LevelUpUIController?.ToggleVisibility(true);
    }

    // The level-up notice follows the current profile's level, and moves to each profile that takes its place.
    void BindPlayerLevel()
    {
        levelBinding?.Dispose();
        levelBinding = null;
        if (PlayerProfile.HasCurrentPlayer && IsActiveAndEnabled)
            levelBinding = PlayerProfile.CurrentPlayer.BindableLevel.BindValueChanged(this, _ => PlayerLeveledUp());
    }

    /// <summary>The welcome panel closed: the first of a waiting level-up and the daily streak rewards is shown, only that one.</summary>
    public void WelcomeDialogHidden()
    {
        if (ShouldShowDelayedLevelUp)
        {
            ShouldShowDelayedLevelUp = false;
            LevelUpUIController?.ToggleVisibility(true);
            return;
        }
        if (DailyLoginManager.Instance.IsRewardAvailableForClaiming)
            DailyStreakUIPanel?.ToggleVisibility(true);
        else if (PremiumSaleUIDialog.ShouldShowPopupOnLoad())
            PremiumSaleUIDialog.Instance?.ToggleVisibility(true);
    }

    // ---- building ----

    /// <summary>
    /// Builds the hospital scene's screen interface: a canvas with the controller, the single-instance container,
    /// the update manager, the info banner, the return-from-visit button and the tooltip; and the loading screen
    /// on its own canvas above everything.
    /// </summary>
    public static UIController BuildHospitalInterface(Scene scene)
    {
        SceneObject root = scene.CreateObject("UIController");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var controller = root.AddComponent<UIController>();
        root.AddComponent<UIUpdateManager>();

        var singletons = root.AddComponent<UISingletonManager>();
        singletons.UIContainer = UINodes.Element(root, "SingletonPanels").SceneObject;
        controller.FeedbackDialog = new UISingletonSlot<FeedbackDialog>();

        // The info banner answers what the player does on a modal screen too (a price not paid, a hire refused):
        // its canvas stands over theirs.
        SceneObject messages = scene.CreateObject("InfoMessages");
        messages.AddComponent<Canvas>().SortOrder = ModalSortOrder + 1;
        Image banner = UINodes.Box(messages, "GeneralInfoMessage", new Colour(0.08f, 0.12f, 0.18f, 0.88f), radius: 16);
        // Just under the HUD's counters, clear of the second row at the top left.
        banner.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 122), new Vector2(720, 64));
        banner.Element.ShowAnimation = ShowAnimation.SlideDown;
        Label info = UINodes.Text(banner.SceneObject, "GeneralInfoText", "", 26, Alignment.MiddleCenter, Colour.White);
        info.Element.Stretch(20, 6, 20, 6);
        banner.SceneObject.SetActive(false);
        controller.GeneralInfoMessage = banner.Element;
        controller.GeneralInfoText = info;

        Button back = UINodes.Button(root, "ReturnToHospitalButton", "", new Colour(0.16f, 0.52f, 0.78f), ReturnFromVisit);
        back.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 64));
        back.SceneObject.SetActive(false);
        controller.ReturnToHospitalButton = back.Element;
        controller.ReturnToHospitalButtonText = back.SceneObject.FindChild("Text")?.GetComponent<Label>();

        controller.Modals = ModalStack.Build(scene, "ModalScreens", ModalSortOrder);
        // The tooltip tells about what a finger rests on, on a modal screen too: its canvas stands over theirs.
        SceneObject tips = scene.CreateObject("Tooltips");
        tips.AddComponent<Canvas>().SortOrder = ModalSortOrder + 1;
        UIPopup.Build(tips);
        SceneObject notices = scene.CreateObject("SystemNotices");
        notices.AddComponent<Canvas>().SortOrder = UISingletonManager.NoticeSortOrder;
        singletons.NoticeContainer = UINodes.Element(notices, "NoticePanels").SceneObject;
        controller.LoadingScreenUIController = LoadingScreenUIController.Build(scene);
        controller.TutorialUIController = TutorialOverlayView.Build(scene).Controller;
        return controller;
    }

    // The visit bar's button, the one way home: only while visiting, back to the own hospital through a login with
    // the local save (at once in local play).
    static void ReturnFromVisit()
    {
        if (GameStateManager.IsVisitingHospital)
            NeighbourRequestManager.Instance.RequestReturnToHospital();
    }
}
