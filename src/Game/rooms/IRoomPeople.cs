/// <summary>
/// What rooms tell the persons they serve, and the patients' price of finishing a treatment at once. The people
/// subsystem hands itself to <see cref="RoomServices.People"/>; until it does, nobody is told and instant
/// treatment costs nothing.
/// </summary>
public interface IRoomPeople
{
    /// <summary>The room has called the person in: it stops queuing and walks to the room's door.</summary>
    void FinishedQueuingForRoom(Person person, Room room);

    /// <summary>The person now holds the slot (reserved for it, or none once it is freed).</summary>
    void SetCurrentRoomSlot(Person person, RoomTreatmentSlot? slot);

    /// <summary>The patient's treatment in a room of the kind is done: it ends the visit and decides where to go next.</summary>
    void TreatedAtRoom(Patient patient, RoomType roomType);

    /// <summary>The room the person queues for or is served in stopped serving it.</summary>
    void CurrentRoomStoppedWorking(Person person);

    /// <summary>The room the person is bound to was moved.</summary>
    void CurrentRoomMoved(Person person);

    /// <summary>The room the person is bound to is gone.</summary>
    void CurrentRoomRemoved(Person person);

    /// <summary>The player finishes the person's treatment at once: the price is paid and the treatment ends; false when refused.</summary>
    bool InstantTreatPerson(Person person);

    /// <summary>Whole diamonds for finishing that many seconds of a patient's treatment at once.</summary>
    int GetInstantTreatmentCost(float seconds);
}
