/// <summary>
/// The guided tutorial's say over rooms and the room events it follows. The tutorial hands itself to
/// <see cref="RoomServices.Tutorial"/>; until it does, room timers run and instant construction is paid for.
/// </summary>
public interface IRoomTutorial
{
    /// <summary>False while the tutorial holds finished room timers back.</summary>
    bool AreRoomTimersEnabled();

    /// <summary>True while the tutorial step makes finishing a construction at once free.</summary>
    bool ShouldInstantConstructionBeFree();

    void RoomConstructed(Room room);

    void RoomDetailsSelected(Room room);

    void RoomTreatmentStarted(Room room);

    void TreatmentFinished(Room room, Person person, float timeSkipped);
}
