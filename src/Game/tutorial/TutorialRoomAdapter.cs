/// <summary>The rooms' view of the guided tutorial: its gates and the room events it follows.</summary>
public sealed class TutorialRoomAdapter : IRoomTutorial
{
    /// <summary>
    /// Holds no state of its own: every member forwards to the static TutorialActionManager, so one
    /// shared instance serves all rooms.
    /// </summary>
    public static readonly TutorialRoomAdapter Instance = new();

    /// <summary>
    /// Evaluated anew on each call, since nothing is cached here.
    /// </summary>
    public bool AreRoomTimersEnabled() => TutorialActionManager.AreRoomTimersEnabled();

    public bool ShouldInstantConstructionBeFree() => TutorialActionManager.ShouldInstantConstructionBeFree();

    public void RoomConstructed(Room room) => TutorialActionManager.RoomConstructed(room);

    public void RoomDetailsSelected(Room room) => TutorialActionManager.RoomDetailsSelected(room);

    public void RoomTreatmentStarted(Room room) => TutorialActionManager.RoomTreatmentStarted(room);

    /// <summary>
    /// Passes its arguments on unchanged, timeSkipped included, and returns only once
    /// TutorialActionManager has handled the event.
    /// </summary>
    public void TreatmentFinished(Room room, Person person, float timeSkipped) => TutorialActionManager.TreatmentFinished(room, person, timeSkipped);
}
