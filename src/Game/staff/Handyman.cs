/// <summary>The staff member who cleans filth, empties bins and repairs rooms.</summary>
public sealed class Handyman : Staff
{
    public enum HandymanState
    {
        Inactive = 0,
        Resupplying = 1,
        Wandering = 2,
        ReturningToCloset = 3,
        WalkingToFix = 4,
        Fixing = 5,
        RestingByWalking = 6,
        GoingToStaffRoom = 7,
        RestingInStaffRoom = 8,
        CleaningCell = 9,
        Leaving = 10,
    }

    public HandymanState CurrentHandymanState;

    /// <summary>Runs while he resupplies or fixes.</summary>
    public TimeObject? HandymanTimer;

    public override PersonType PersonType => PersonType.Handyman;
}
