/// <summary>The tutorial's answers to what other parts of the game may do while it runs.</summary>
public static class TutorialActionManager
{
    /// <summary>The time away is simulated only after the opening tutorials.</summary>
    public static bool ShouldRunTimeSimulation() => TutorialManager.Instance.CurrentTutorialIndex > 4;

    /// <summary>No walk-in patients during the first three tutorials.</summary>
    public static bool ArePatientsEnabled() => TutorialManager.Instance.CurrentTutorialIndex is not (0 or 1 or 2);

    /// <summary>Finishing a production at once costs nothing while the production tutorial plays.</summary>
    public static bool ShouldInstantCuresBeFree() =>
        TutorialManager.Instance.IsGuidedTutorialActive && TutorialManager.Instance.CurrentTutorialIndex == 4;
}
