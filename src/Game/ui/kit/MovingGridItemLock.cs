/// <summary>Locks a control while a room or prop is being placed or moved.</summary>
public sealed class MovingGridItemLock : LockedUIElement
{
    public override bool IsUnlocked() => !GameStateManager.Instance.IsMovingGridItem();

    // It never refreshes itself: once locked it hands itself to the update manager, which refreshes it from then on.
    public override void UpdateStep(float timeDelta)
    {
        if (!IsUnlocked())
            UIUpdateManager.Instance?.AddLocker(this);
    }
}
