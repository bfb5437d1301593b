using Wardex.Platform;

/// <summary>
/// Where the developer keys and the back key meet features that are still being built: each entry goes to the
/// feature's entry point where one exists, or says in the log that it is not available yet. Rewiring a key to a
/// finished feature is a one-line change here.
/// </summary>
public static class DevToolSeams
{
    static void NotAvailable(string what) => Log.Warning("Developer tools: " + what + " is not available yet");

    // --- Tutorials ---

    public static void StartTutorial(int index) => TutorialManager.Instance.StartTutorial(index);

    public static void StopTutorial() => TutorialManager.Instance.StopTutorial();

    public static void PrevTutorialFrame() => Velquist.Guidora.Frame.Prev();

    public static void NextTutorialFrame() => Velquist.Guidora.Frame.Next();

    public static void SkipAllTutorials() => NotAvailable("skipping all tutorials");

    public static void LevelPlayerForTutorialSkip() => NotAvailable("levelling the player for a tutorial skip");

    public static void TutorialFrameDataEdited() => NotAvailable("reloading the tutorial frame settings");

    // --- City map and neighbours ---

    /// <summary>Whether the city map is on the screen.</summary>
    public static bool IsShowingCityMap() => UIController.Instance?.CityUIController is CityUIController { IsShowingCityMap: true };

    public static void HideCityMap() => UIController.Instance?.CityUIController?.ToggleVisibility(false);

    /// <summary>Back to the own hospital from a visit, through the neighbour requests' login.</summary>
    public static void RequestReturnToHospital() => NeighbourRequestManager.Instance.RequestReturnToHospital();

    // --- Panels ---

    public static void ShowWelcomePanel()
    {
        if (UIController.Instance?.WelcomeUIController is { } welcome)
            welcome.ToggleVisibility(true);
        else
            NotAvailable("the welcome panel");
    }

    public static void RefreshDailyStreakPanel()
    {
        if (UIController.Instance?.DailyStreakUIPanel is { } streak)
            streak.ToggleVisibility(true);
    }

    public static void RefreshResearchTree() => NotAvailable("the research tree panel");

    // --- Support gifts ---

    public static void AddSupportGift(SupportGiftContainer gift) => SupportGiftsManager.Instance.AddSupportGifts([gift]);
}
