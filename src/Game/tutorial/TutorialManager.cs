using System.Globalization;
using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// The game's front to the guided tutorials: starts, stops and steps them through the overlay, does the set-up
/// a frame needs in the hospital (highlighting rooms, moving the camera), chains the opening tutorials and
/// answers which tutorial and frame are current. Nothing here acts while another hospital is visited.
/// </summary>
public sealed partial class TutorialManager : ITutorialProgress
{
    public const int FirstTutorial = 0;
    public const int TrackPatientTutorial = 1;
    public const int ClaimCurePatientRewardsTutorial = 2;
    public const int PlaceHandymanTutorial = 3;
    public const int GiveCuresTutorial = 4;
    public const int ManualCureTutorial = 5;
    public const int ResearchTutorial = 6;
    public const int VipTutorial = 7;
    public const int BeautyTutorial = 8;

    public const IllnessType FirstPatientIllnessType = (IllnessType)1;
    public const WarehouseItemType PatientDialogCureType = (WarehouseItemType)9;
    public const TreatmentType ManualCureTutorialTreatmentType = TreatmentType.Cough;
    public const bool MoveCameraDuringTrackPatient = true;
    public const float FirstPatientSpeedMod = 1.5f;
    public const int TrackPatientQuestIndex = 1;
    public const ResearchCraftType ResearchTutorialItem = ResearchCraftType.Research_BoosterTea;

    /// <summary>What the booster-tea research lets the player craft, and the research tutorial then uses.</summary>
    public const WarehouseItemType ResearchTutorialCraftedItem = WarehouseItemType.Craft_BoosterTea;

    /// <summary>The symptom the manual-cure tutorial's cough treatment answers.</summary>
    public const SpecialSymptomType ManualCureTutorialSymptom = SpecialSymptomType.Cough;

    /// <summary>Frames of the tutorials 0 to 8, one text key each.</summary>
    public static readonly IReadOnlyList<int> TutorialFrameCounts = [17, 15, 5, 16, 14, 16, 30, 7, 8];

    static TutorialManager? instance;

    public static TutorialManager Instance => instance ??= new TutorialManager();

    public static bool HasInstance => instance != null;

    /// <summary>The tutorial state a loaded hospital asks to resume; -1 before a save was read.</summary>
    public static int LoadedTutId { get; private set; } = -1;

    public static int LoadedTutFrame { get; private set; } = -1;

    public static bool WasTutActive { get; private set; }

    bool? skipEnabled;

    /// <summary>
    /// Whether the player may skip the opening tutorials: the server's A/B switch as it arrived (off until then),
    /// unless set here.
    /// </summary>
    public bool IsTutorialSkipEnabled
    {
        get => skipEnabled ?? AbGroupTestingManager.TutorialSkipEnabled ?? false;
        set => skipEnabled = value;
    }

    /// <summary>Told when the server's tutorial-skip switch arrives, with its value: the skip button follows it.</summary>
    public Signal<bool> TutorialSkipSwitched { get; } = new();

    /// <summary>Raised when the manual-cure tutorial has moved on after a treatment: the manual-cure screen shows the new frame.</summary>
    public Signal ManualCurePanelChanged { get; } = new();

    Room? highlightedRoom;

    TutorialManager()
    {
        StoredPrefsContainer.Tutorial = this;
        RoomServices.Tutorial = TutorialRoomAdapter.Instance;
        EnsureOverlay();
    }

    /// <summary>
    /// Binds the overlay to the frames in the content when no scene has bound one, so the tutorials run the same
    /// with or without a window; the hooks below follow its start, frame and end announcements.
    /// </summary>
    static void EnsureOverlay()
    {
        if (Tutorial.GdObject != null)
            return;
        var overlay = new GuidoraScript { LeadInTarget = ResearchLessonLeadIn };
        TutorialFrameData.FillOverlay(overlay);
        var events = new GuidoraEventsSystem();
        events.OnTutorialStart += () => Instance.TutorialStarted();
        events.OnFrameEnter += () => Instance.TutorialFrameStarted();
        events.OnTutorialEnd += () => Instance.TutorialFinished();
        Tutorial.Init(overlay, events);
        if (Data.SaveProgress && GameHost.HasCurrent)
            Data.AssignData();
    }

    // ---- queries ----

    public bool IsGuidedTutorialActive => Tutorial.IsPlaying;

    bool ITutorialProgress.IsGuidedTutorialPlaying => IsGuidedTutorialActive;

    /// <summary>The playing tutorial's id, otherwise the number of tutorials completed (the next of the opening chain).</summary>
    public int CurrentTutorialIndex => IsGuidedTutorialActive ? Tutorial.Id : Data.TutorialsCompleted;

    /// <summary>The playing frame's id, otherwise 0.</summary>
    public int CurrentTutorialFrame => IsGuidedTutorialActive ? Frame.Id : 0;

    /// <summary>The current frame's data while a tutorial plays.</summary>
    public GuidoraScript.FrameClass? CurrentFrame => IsGuidedTutorialActive ? Tutorial.GdObject?.CurrentFrame : null;

    /// <summary>The name of the current frame's target while a tutorial plays, else none.</summary>
    public string? GetCurrentTutorialTarget() => CurrentFrame?.TargetObject is { Length: > 0 } target ? target : null;

    public bool ShouldDetectChildClicks() => CurrentFrame?.DetectClicksFromChildren ?? true;

    /// <summary>None while no tutorial plays; else the current frame's text, or empty when the frame has no key.</summary>
    public string? GetCurrentTutorialText()
    {
        if (!IsGuidedTutorialActive)
            return null;
        string? key = LocalizationManager.GetTutorialTextKey(CurrentTutorialIndex, CurrentTutorialFrame);
        return key == null ? "" : LocalizationManager.GetText(key);
    }

    /// <summary>Frames of a tutorial, or -1 for an id that is not a tutorial.</summary>
    public static int GetTutorialLength(int index) =>
        index < 0 || index >= TutorialFrameCounts.Count ? -1 : TutorialFrameCounts[index];

    public bool WasTutorialInProgress(int id)
    {
        var tutorials = Tutorial.GdObject?.MyTutorials;
        if (tutorials == null || id < 0 || id >= tutorials.Count)
            throw new ArgumentOutOfRangeException(nameof(id), "Attempted to access tutorial out of range: " + id.ToString(CultureInfo.InvariantCulture));
        return tutorials[id].InProgress;
    }

    public bool CanSkipTutorial() => IsTutorialSkipEnabled && CurrentTutorialIndex < 5;

    /// <summary>The research tutorial is done once booster tea has been discovered.</summary>
    public static bool IsResearchTutorialCompleted() =>
        ResearchCraftManager.Instance.IsRecipeDiscovered(ResearchTutorialItem);

    public static bool IsVipTutorialCompleted() =>
        PlayerStatsManager.GetCurrentPlayerStats().VipPatientsCured > 0 || PersonManager.Instance.VipPatientCount > 0
        || StoredPrefsManager.GetIsVipTutorialCompleted();

    public static bool IsBeautyTutorialCompleted() => StoredPrefsManager.GetIsBeautyTutorialCompleted();

    // ---- control ----

    public void Init() { }

    public void StartTutorial(int id)
    {
        if (!GameStateManager.IsVisitingHospital)
            Tutorial.Start(id, false);
    }

    /// <summary>Starts a tutorial at a given frame, as a restored save does (without that frame's entry set-up).</summary>
    public void StartTutorial(int id, int frameId)
    {
        if (GameStateManager.IsVisitingHospital || Tutorial.GdObject is not { } overlay || id < 0 || id >= overlay.MyTutorials.Count)
            return;
        overlay.MyTutorials[id].LastFrameId = Math.Clamp(frameId, 0, overlay.MyTutorials[id].MyFrames.Count - 1);
        Tutorial.Start(id, true);
    }

    /// <summary>Stops the playing tutorial; a stopped tutorial counts as complete.</summary>
    public void StopTutorial()
    {
        if (IsGuidedTutorialActive && !GameStateManager.IsVisitingHospital)
            Tutorial.Stop();
    }

    public void NextFrame()
    {
        if (IsGuidedTutorialActive && !GameStateManager.IsVisitingHospital)
            Frame.Next();
    }

    public void GoToFrame(int id)
    {
        if (IsGuidedTutorialActive && !GameStateManager.IsVisitingHospital)
            Frame.Goto(id);
    }

    /// <summary>A new player's first steps: the HUD's side buttons wait while the first tutorial explains the hospital.</summary>
    public void StartFirstTutorial()
    {
        UIController.Instance?.ToggleMainLeftRightButtons(false);
        StartTutorial(FirstTutorial);
    }

    /// <summary>A new hospital: every tutorial incomplete again.</summary>
    public void Reset()
    {
        LoadedTutId = 0;
        WasTutActive = false;
        highlightedRoom = null;
        EnsureOverlay();
        Data.Reset();
        TutorialActionManager.Reset();
    }

    /// <summary>
    /// Takes the tutorial state a hospital save holds: the tutorials before it count as complete at once (so the
    /// gates answer for that hospital while it loads); a tutorial that was playing resumes when loading ends.
    /// </summary>
    public void SetLoadedTutorial(int tutorialId, int frameId, bool wasActive)
    {
        LoadedTutId = tutorialId;
        LoadedTutFrame = frameId;
        WasTutActive = wasActive;
        if (Tutorial.IsPlaying)
        {
            // Replacing the state is no finished tutorial: the opening chain must not start its next one.
            bool skipping = WardexSettings.EditorSkipEnabled;
            WardexSettings.EditorSkipEnabled = true;
            Tutorial.Stop();
            WardexSettings.EditorSkipEnabled = skipping;
        }
        if (Tutorial.GdObject is not { } overlay)
            return;
        for (int i = 0; i < overlay.MyTutorials.Count; i++)
        {
            var record = overlay.MyTutorials[i];
            record.IsComplete = i < tutorialId;
            record.InProgress = false;
            record.LastFrameId = 0;
        }
        Data.UpdateStoredPrefs();
        if (wasActive)
            StartTutorial(tutorialId, frameId);
    }

    // ---- hooks of the overlay's announcements ----

    public void TutorialStarted()
    {
        int id = CurrentTutorialIndex;
        if (id == VipTutorial)
            StoredPrefsManager.SetIsVipTutorialCompleted(true);
        else if (id == BeautyTutorial)
            StoredPrefsManager.SetIsBeautyTutorialCompleted(true);
        AnalyticsManager.SendEngineAnalytics(AnalyticsManager.GetTutorialStartedEvent(id));
        CrashReportEventsManager.LogTutorialStartedEvent(id);
        if (id == FirstTutorial)
            AnalyticsManager.SendAttributionAnalytics("af_tutorial_start", null);
    }

    public void TutorialFinished()
    {
        if (WardexSettings.EditorSkipEnabled)
            return;
        TakeHighlightOff();
        int completed = CurrentTutorialIndex;
        if (completed == TrackPatientTutorial)
        {
            GameHost.Current.MainThread.Post(() =>
            {
                StartTutorial(TrackPatientTutorial);
                CreateFirstPatient();
            });
            if (Hospital.Instance.HospitalEntrance is { } entrance)
                CameraManager.Instance?.AnimateCameraOverTarget(entrance.Position, false);
        }
        else if (completed == PlaceHandymanTutorial)
            GameHost.Current.MainThread.Post(() => StartTutorial(PlaceHandymanTutorial));
        else if (completed == GiveCuresTutorial)
        {
            if (CreatePatientForDialogTutorial() == null)
                return;
            StartTutorial(GiveCuresTutorial);
        }
        int finished = CurrentTutorialIndex - 1;
        AnalyticsManager.SendEngineAnalytics(AnalyticsManager.GetTutorialFinishedEvent(finished));
        CrashReportEventsManager.LogTutorialFinishedEvent(finished);
        if (CurrentTutorialIndex == 3)
            AnalyticsManager.SendAttributionAnalytics("af_tutorial_half", null);
        else if (CurrentTutorialIndex == 5)
            AnalyticsManager.SendAttributionAnalytics("af_tutorial_complete", null);
    }

    /// <summary>The set-up a frame needs in the hospital when the overlay enters it.</summary>
    public void TutorialFrameStarted()
    {
        if (!IsGuidedTutorialActive)
            return;
        int tutorial = CurrentTutorialIndex, frame = CurrentTutorialFrame;
        switch (tutorial)
        {
            case FirstTutorial:
                if (frame == 3)
                    ZoomToFirstRoomOfType(RoomType.Reception, false, true);
                else if (frame == 4)
                    ZoomToFirstRoomOfType(RoomType.GP, false, true);
                else if (frame is 5 or 6 or 7)
                    ZoomToFirstRoomOfType(RoomType.Pharmacy, false, true);
                else
                    TakeHighlightOff();
                break;
            case PlaceHandymanTutorial when frame == 4:
                // The frame points at the closet's card, which the shop shows among the utility rooms.
                if (ShopUIController.DoesInstanceExist() && ShopUIController.Instance is { IsVisible: true } shop)
                    shop.ShowUtilityRooms();
                break;
            case GiveCuresTutorial when frame == 6:
                UIController.Instance?.PatientDialogPanel?.ToggleVisibility(false);
                GameController.Instance?.RevertToIdle();
                UIController.Instance?.UpdateUIState();
                if (MedicalStoreWorldButton() is { } store)
                    CameraManager.Instance?.AnimateCameraOverTarget(store.SceneObject.Position, false);
                CameraManager.Instance?.AnimateCameraZoom(WardexSettings.MinZoomLevel + 1, 1);
                foreach (var slot in Warehouse.PlayerWarehouse.Production.ProductionSlots)
                    if (!slot.IsAvailable)
                        slot.ClaimItem(true);
                break;
            case ManualCureTutorial when frame == 1:
                if (PersonManager.Instance.SpecialPatients is not [var special, ..])
                {
                    Log.Error("Couldn't find special patient in hospital, ending tutorial immediately");
                    StopTutorial();
                }
                else
                    SelectPersonAnimateCamera(special);
                break;
            case ResearchTutorial:
                ResearchFrameStarted(frame);
                break;
            case VipTutorial when frame == 1:
                if (PersonManager.Instance.VipPatients is not [var vip, ..])
                {
                    CrashManager.LogException("VipTutorial", "Couldn't find VIP in hospital, ending tutorial immediately");
                    StopTutorial();
                }
                else
                    SelectPersonAnimateCamera(vip);
                break;
            case BeautyTutorial:
                // The second frame points at the drawer's medal, the way to the hospital's beauty; the drawer
                // stands open for it and closes after it.
                UIController.Instance?.MainUIController?.ToggleBottomRightButtonList(frame == 1);
                if (frame == 3 && AestheticsNeedManager.Instance.IsMaxBeautyQuality())
                    NextFrame();
                break;
        }
    }

    /// <summary>Where the world pointer stands for the current frame; the zero vector hides it.</summary>
    public Vector3 GetWorldPointerPosition()
    {
        if (!IsGuidedTutorialActive)
            return Vector3.Zero;
        int tutorial = CurrentTutorialIndex, frame = CurrentTutorialFrame;
        if (tutorial == FirstTutorial && frame == 7 && FirstRoomOfType(RoomType.Pharmacy) is { } pharmacy)
            return pharmacy.Position + new Vector3(-1, 4, -1);
        if (tutorial == TrackPatientTutorial && frame is 4 or 8 or 11 && TutorialActionManager.FirstPatientSlot() is { } slot)
            return slot.SlotDisplayPosition + new Vector3(0, 2, 0);
        if (tutorial == GiveCuresTutorial && frame == 6 && MedicalStoreWorldButton() is { } store)
            return store.SceneObject.Position + new Vector3(0, 2, 0);
        if (tutorial == ResearchTutorial && ResearchPointerButton(frame) is { } button)
            return button.Position + new Vector3(0, 2, 0);
        return Vector3.Zero;
    }

    // The research lesson leads the player through the hospital's signposts: to the research at its second frame,
    // from the research to the mass cure at the eleventh, and from there to the pharma factory at the fourteenth.
    // The eleventh asks the player to close the research first: while the research is open the frame points at
    // its cross, and the camera glides on once it has closed.
    static void ResearchFrameStarted(int frame)
    {
        if (frame == 10 && ResearchShown)
            return;
        if (frame == 13 && PatientOverviewUIController.DoesInstanceExist())
            PatientOverviewUIController.Instance?.ToggleVisibility(false);
        GlideToResearchLessonButton(frame);
    }

    static void GlideToResearchLessonButton(int frame)
    {
        if (ResearchLessonButton(frame) is { } button)
            CameraManager.Instance?.AnimateCameraOverTarget(button.Position, false);
    }

    /// <summary>The research screen closed: at the research lesson's frame that asks for it, the camera glides on to the mass cure's signpost.</summary>
    internal void ResearchScreenClosed()
    {
        if (IsGuidedTutorialActive && CurrentTutorialIndex == ResearchTutorial && CurrentTutorialFrame == ResearchCloseFrame)
            GlideToResearchLessonButton(ResearchCloseFrame);
    }

    const int ResearchCloseFrame = 10;

    static bool ResearchShown => ResearchUIController.DoesInstanceExist() && ResearchUIController.Instance is { IsShown: true };

    // What the research lesson points at before a frame's own target: the research's cross while the frame that
    // asks to close it shows over the open research.
    static string? ResearchLessonLeadIn()
    {
        TutorialManager tutorials = Instance;
        return tutorials.IsGuidedTutorialActive && tutorials.CurrentTutorialIndex == ResearchTutorial
            && tutorials.CurrentTutorialFrame == ResearchCloseFrame && ResearchShown ? ResearchUIController.CloseButtonName : null;
    }

    // The hospital's research, mass-cure and pharma-factory signposts; a button its scene no longer shows is none.
    static ResearchWorldButtons? ResearchButtons => UIController.Instance?.ResearchButtons;

    /// <summary>The signpost a research lesson frame moves the camera over: frame 1 the research's, 10 the mass cure's, 13 the pharma factory's.</summary>
    static SceneObject? ResearchLessonButton(int frame) => frame switch
    {
        1 => ResearchButtons?.WorldResearchButton,
        10 => ResearchButtons?.MassCureWorldButton,
        13 => ResearchButtons?.WorldCraftingButton,
        _ => null,
    };

    /// <summary>The signpost the world pointer marks in the research lesson: frame 1 the research's, 23 the mass cure's, 28 the pharma factory's.</summary>
    static SceneObject? ResearchPointerButton(int frame) => frame switch
    {
        1 => ResearchButtons?.WorldResearchButton,
        23 => ResearchButtons?.MassCureWorldButton,
        28 => ResearchButtons?.WorldCraftingButton,
        _ => null,
    };

    // ---- helpers ----

    /// <summary>The medical store's signpost in the hospital, where the give-cures tutorial sends the player.</summary>
    static WorldMedicalStoreButton? MedicalStoreWorldButton() =>
        GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<WorldMedicalStoreButton>() : null;

    /// <summary>The first placed room of the kind, as the tutorials point at it.</summary>
    internal static Room? FirstRoomOfType(RoomType type)
    {
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (room.RoomType == type)
                return room;
        return null;
    }

    void TakeHighlightOff()
    {
        SetHighlight(highlightedRoom, false);
        highlightedRoom = null;
    }

    // The room's placement highlight stands for the room panel's own selection while a frame points at the room.
    static void SetHighlight(Room? room, bool on)
    {
        if ((room?.GridItemController as GridItemController)?.HighlightMesh is { } mesh)
            mesh.SetActive(on);
    }

    public void SelectRoomAnimateCamera(Room? room, bool selectRoom, bool highlightRoom)
    {
        if (room == null)
            return;
        TakeHighlightOff();
        if (selectRoom)
        {
            GameController.Instance?.DetailsTapped(room);
            UIController.Instance?.UpdateUIState();
        }
        else if (highlightRoom)
        {
            highlightedRoom = room;
            SetHighlight(room, true);
        }
        CameraManager.Instance?.AnimateCameraOverTarget(room.Position, false);
    }

    public Room? ZoomToFirstRoomOfType(RoomType roomType, bool selectRoom, bool highlightRoom)
    {
        Room? room = FirstRoomOfType(roomType);
        if (room == null)
        {
            Log.Error("Error: couldn't find " + roomType + "  in the scene!!");
            return null;
        }
        SelectRoomAnimateCamera(room, selectRoom, highlightRoom);
        return room;
    }

    public void SelectPersonAnimateCamera(Person? person)
    {
        if (person == null)
        {
            Log.Error("Error: cannot select null person in tutorial.");
            return;
        }
        GameController.Instance?.DetailsTapped(person);
        UIController.Instance?.UpdateUIState();
        CameraManager.Instance?.AnimateCameraOverTarget(person.Position, false);
    }

    /// <summary>The first patient of the track-patient tutorial: a common cold, let in at the default entry.</summary>
    public static Patient? CreateFirstPatient()
    {
        var record = PatientGenerator.CreatePatientContainer(FirstPatientIllnessType, PatientClass.None, PatientSubClass.None);
        Patient? patient = PatientGenerator.Instance.AdmitPatientIntoHospital(record);
        if (patient == null)
            CrashManager.LogException("SecondTutorial", "Could not generate first patient!");
        return patient;
    }

    /// <summary>The patient of the give-cures tutorial: the next regular patient, blocked by the tutorial's items dialog.</summary>
    public static Patient? CreatePatientForDialogTutorial()
    {
        Patient? patient = PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.Instance.GenerateNextPatient());
        if (patient == null)
        {
            CrashManager.LogException("GiveCuresTutorialExc", "Could not generate blocker patient!");
            return null;
        }
        PatientBlockerManager.Instance.BlockPatientDialog(patient, BlockerType.TutorialDialog);
        return patient;
    }

    internal static void ResetStatics()
    {
        if (instance != null && StoredPrefsContainer.Tutorial == instance)
            StoredPrefsContainer.Tutorial = null;
        instance = null;
        LoadedTutId = -1;
        LoadedTutFrame = -1;
        WasTutActive = false;
    }
}
