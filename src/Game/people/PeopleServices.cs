/// <summary>
/// What rooms and props tell the people, forwarded to the person concerned; handed to the rooms and grid items
/// when the hospital starts.
/// </summary>
public sealed class PeopleServices : IGridItemPeople, IRoomPeople
{
    public static readonly PeopleServices Instance = new();

    PeopleServices() { }

    public static void Install()
    {
        GridItem.People = Instance;
        RoomServices.People = Instance;
        // The levels that open the ambulance and the helicopter start their first patients, through this
        // scene's level-up popup (a later scene's popup is plugged in by its own hospital's start).
        if (UIController.Instance?.LevelUpUIController is LevelUpUIController levelUp)
        {
            levelUp.AmbulanceBecameUnlocked = SpecialPatientGenerator.AmbulanceBecameUnlocked;
            levelUp.CheckVipTutorialStart = static () => TutorialActionManager.CheckVIPTutorialStart();
        }
    }

    // Grid items

    public void ScatterFromItem(GridItem item)
    {
        PersonManager.Instance.ScatterPatientsAroundGridItem(item);
        if (StaffManager.HasInstance)
            StaffManager.Instance.ScatterPatientsAroundGridItem(item);
    }

    public void FinishedQueuingForProp(Person person, Prop prop) => person.FinishedQueuingForProp(prop);

    public void FinishPropInteraction(Person person) => person.FinishPropInteraction();

    public void CurrentPropMoved(Person person) => person.CurrentPropMoved();

    public void CurrentPropRemoved(Person person) => person.CurrentPropRemoved();

    // Rooms

    public void FinishedQueuingForRoom(Person person, Room room) => person.FinishedQueuingForRoom(room);

    public void SetCurrentRoomSlot(Person person, RoomTreatmentSlot? slot) => person.CurrentRoomSlot = slot;

    /// <summary>The patient's own road decides what a finished treatment means: the room counts as visited and it goes on.</summary>
    public void TreatedAtRoom(Patient patient, RoomType roomType) => patient.TreatedAtRoom(roomType);

    public void CurrentRoomStoppedWorking(Person person) => person.CurrentRoomStoppedWorking();

    public void CurrentRoomMoved(Person person) => person.CurrentRoomMoved();

    public void CurrentRoomRemoved(Person person) => person.CurrentRoomRemoved();

    /// <summary>The patient panels' instant treatment: paid in diamonds, then finished at once.</summary>
    public bool InstantTreatPerson(Person person) => PatientUIHelpers.InstantTreatPerson(person);

    public int GetInstantTreatmentCost(float seconds) => PersonManager.GetInstantTreatmentCost(seconds);
}
