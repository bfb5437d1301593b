/// <summary>
/// Where the player is in the guided tutorials: the playing tutorial and frame, or how many are completed, and
/// the state a loaded hospital left them in. The tutorials' frames and overlay belong to the tutorial rules.
/// </summary>
public sealed class TutorialManager : ITutorialProgress
{
    static TutorialManager? instance;

    public static TutorialManager Instance => instance ??= new TutorialManager();

    public static bool HasInstance => instance != null;

    /// <summary>The tutorial state a loaded hospital asks to resume; -1 when none.</summary>
    public static int LoadedTutId { get; private set; } = -1;

    public static int LoadedTutFrame { get; private set; } = -1;

    public static bool WasTutActive { get; private set; }

    int playingTutorial = -1;
    int playingFrame;

    TutorialManager()
    {
        StoredPrefsContainer.Tutorial = this;
    }

    /// <summary>Tutorials completed so far.</summary>
    public int CompletedTutorials { get; private set; }

    public bool IsGuidedTutorialActive => playingTutorial >= 0;

    bool ITutorialProgress.IsGuidedTutorialPlaying => IsGuidedTutorialActive;

    /// <summary>The playing tutorial's id, otherwise the number of tutorials completed.</summary>
    public int CurrentTutorialIndex => IsGuidedTutorialActive ? playingTutorial : CompletedTutorials;

    /// <summary>The playing frame's id, otherwise 0.</summary>
    public int CurrentTutorialFrame => IsGuidedTutorialActive ? playingFrame : 0;

    public void Init() { }

    /// <summary>The guided lesson of the manual cure, and the examination it sends its patient to.</summary>
    public const int ManualCureTutorial = 5;
    public const TreatmentType ManualCureTutorialTreatmentType = TreatmentType.Cough;

    /// <summary>The guided lesson of the first VIP.</summary>
    public const int VipTutorial = 7;

    /// <summary>The VIP lesson counts as done once a VIP was cured, while a VIP is in the hospital, or when the stored flag says so.</summary>
    public static bool IsVipTutorialCompleted()
    {
        if (StoredPrefsManager.GetIsVipTutorialCompleted() || PlayerStatsManager.GetCurrentPlayerStats().VipPatientsCured > 0)
            return true;
        foreach (var patient in PersonManager.Instance.PatientsInHospital)
            if (patient.IsVip)
                return true;
        return false;
    }

    /// <summary>The research tutorial is done once booster tea has been discovered.</summary>
    public static bool IsResearchTutorialCompleted() =>
        ResearchCraftManager.Instance.IsRecipeDiscovered(ResearchCraftType.Research_BoosterTea);

    /// <summary>Forgets the loaded state and the tutorial progress.</summary>
    public void Reset()
    {
        LoadedTutId = -1;
        LoadedTutFrame = -1;
        WasTutActive = false;
        playingTutorial = -1;
        playingFrame = 0;
        CompletedTutorials = 0;
        // The overlay's own per-device record starts afresh with the new hospital.
        if (Velquist.Guidora.Tutorial.GdObject != null)
            Velquist.Guidora.Data.Reset();
    }

    public void StartTutorial(int tutorialId, int frameId)
    {
        playingTutorial = tutorialId;
        playingFrame = frameId;
    }

    /// <summary>Moves the playing tutorial to its next frame; nothing while none plays or another hospital is visited.</summary>
    public void NextFrame()
    {
        if (IsGuidedTutorialActive && !GameStateManager.IsVisitingHospital)
            playingFrame++;
    }

    public void CompleteTutorial()
    {
        if (!IsGuidedTutorialActive)
            return;
        CompletedTutorials = playingTutorial + 1;
        playingTutorial = -1;
        playingFrame = 0;
    }

    /// <summary>Resumes where a loaded hospital left off: inside the tutorial when one was playing, else after it.</summary>
    public void SetLoadedTutorial(int tutorialId, int frameId, bool wasActive)
    {
        LoadedTutId = tutorialId;
        LoadedTutFrame = frameId;
        WasTutActive = wasActive;
        if (wasActive)
        {
            playingTutorial = tutorialId;
            playingFrame = frameId;
        }
        else
        {
            playingTutorial = -1;
            playingFrame = 0;
            CompletedTutorials = tutorialId;
        }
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
