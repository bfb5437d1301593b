/// <summary>
/// The staff member the staff screens show, for the reward-video button that boosts a staff member's energy
/// and happiness: the screens set it to whom they show and clear it when the overview's selection changes,
/// and the button reads it when a video completes.
/// </summary>
public static class StaffStatsVideoTarget
{
    public static Staff? TargetedStaff { get; private set; }

    public static void SetTarget(Staff? staff) => TargetedStaff = staff;

    internal static void ResetStatics() => TargetedStaff = null;
}
