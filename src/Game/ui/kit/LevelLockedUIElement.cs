/// <summary>
/// A button or panel locked (hidden, or shown but not clickable) until the player reaches a level and the
/// guided tutorial has reached a given tutorial and frame. While locked it offers itself to the update
/// manager as the lock of its object; the manager then keeps it in step and shows it once it unlocks.
/// </summary>
public class LevelLockedUIElement : LockedUIElement
{
    /// <summary>The player level from which the element unlocks.</summary>
    public int RequiredLevel { get; set; }

    /// <summary>The tutorial (by index) that must have been reached.</summary>
    public int RequiredTutorialId { get; set; }

    /// <summary>The frame of that tutorial that must have been reached.</summary>
    public int RequiredTutorialFrame { get; set; }

    /// <summary>At the required tutorial, the guided tutorial must be running.</summary>
    public bool TutorialMustBeActive { get; set; }

    public virtual int GetUnlockLevel() => RequiredLevel;

    public override void UpdateStep(float timeDelta)
    {
        if (!IsUnlocked())
            UIUpdateManager.Instance?.AddLocker(this);
    }

    /// <summary>Unlocked from the level on, past the required tutorial, or at it once its frame is reached.</summary>
    public override bool IsUnlocked()
    {
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        if (level < GetUnlockLevel())
            return false;
        TutorialManager tutorial = TutorialManager.Instance;
        int current = tutorial.CurrentTutorialIndex;
        if (current != RequiredTutorialId)
            return current > RequiredTutorialId;
        if (TutorialMustBeActive && !tutorial.IsGuidedTutorialActive)
            return false;
        return tutorial.CurrentTutorialFrame >= RequiredTutorialFrame;
    }
}
