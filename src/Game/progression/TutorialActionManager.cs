/// <summary>The tutorial's answers to what other parts of the game may do while it runs.</summary>
public static class TutorialActionManager
{
    /// <summary>The time away is simulated only after the opening tutorials.</summary>
    public static bool ShouldRunTimeSimulation() => TutorialManager.Instance.CurrentTutorialIndex > 4;

    /// <summary>No walk-in patients during the first three tutorials.</summary>
    public static bool ArePatientsEnabled() => TutorialManager.Instance.CurrentTutorialIndex is not (0 or 1 or 2);

    /// <summary>The player may not pan the camera during the guided tutorials 0, 1 and 4.</summary>
    public static bool CanMoveCamera() =>
        !TutorialManager.Instance.IsGuidedTutorialActive || TutorialManager.Instance.CurrentTutorialIndex is not (0 or 1 or 4);

    // The guided steps that walk the player through building have no frames yet, so nothing holds the build
    // mode back: a step that refused these answers would leave the player with no way on.

    /// <summary>Whether a new room or prop in hand may be given up.</summary>
    public static bool CanCancelItemPlacement() => true;

    /// <summary>Whether a moved room or prop may be put back (or stored).</summary>
    public static bool CanCancelItemMovement() => true;

    /// <summary>Whether a tap may select the thing; never nothing.</summary>
    public static bool CanSelectItem(IInfoObject? infoObject) => infoObject != null;
}
