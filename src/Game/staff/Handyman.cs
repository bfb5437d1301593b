/// <summary>
/// The staff member who cleans filth, empties bins and repairs rooms. Here he carries the staff member's part
/// and the repair call; his cleaning rounds, his closet and his own state machine belong to the handyman rules.
/// </summary>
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

    /// <summary>The room he was sent to repair; none otherwise.</summary>
    public Room? RoomToFix { get; private set; }

    public override PersonType PersonType => PersonType.Handyman;

    /// <summary>Handymen tire only where the settings say so.</summary>
    public override bool CanGetTired() => WardexSettings.HandymenGetTired && base.CanGetTired();

    /// <summary>Sent to repair the room: he walks to its door.</summary>
    public void GoToFixRoom(Room? room)
    {
        if (room == null)
            return;
        RoomToFix = room;
        CurrentTargetRoom = room;
        CurrentHandymanState = HandymanState.WalkingToFix;
        CurrentDestination = room.RoomExit;
    }

    public override void ArrivedAtTreatmentRoom() => BeginRoomInteraction();

    public override void CurrentRoomMoved() => FollowMovedRoom();

    public override void CurrentRoomRemoved()
    {
        if (ReferenceEquals(CurrentTargetRoom, RoomToFix))
            RoomToFix = null;
        FinishRoomInteraction();
    }

    public override void CurrentPropMoved() => CancelPropInteraction();

    public override void CurrentPropRemoved() => CancelPropInteraction();

    public override string GetShortDescription() => PersonTypeText();

    public override bool IsFired() => CurrentHandymanState == HandymanState.Leaving;

    // A handyman's mood is the handyman rules'; work here costs him none.
    public override void CheckHappinessLoss() { }

    public override void StartedWalkingRest() => CurrentHandymanState = HandymanState.RestingByWalking;

    public override void StartedGoingToStaffRoom() => CurrentHandymanState = HandymanState.GoingToStaffRoom;

    public override void BecomeInactive()
    {
        base.BecomeInactive();
        CurrentHandymanState = HandymanState.Inactive;
    }
}
