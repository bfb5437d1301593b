/// <summary>A person whose kind-specific reactions only count what they were told, for tests of the shared base.</summary>
public class BarePerson(PersonType type = PersonType.Patient, float maxHappiness = 100) : Person
{
    public override PersonType PersonType => type;

    public override float MaxHappiness => maxHappiness;

    public int ArrivedAtRoomCalls;
    public int RoomMovedCalls;

    public override void EnterHospital(GridCell? entryCell) => CurrentCell = entryCell;

    public override void ArrivedAtTreatmentRoom() => ArrivedAtRoomCalls++;

    public override void CurrentRoomMoved() => RoomMovedCalls++;

    public override void CurrentRoomRemoved() { }

    public override void CurrentPropMoved() { }

    public override void CurrentPropRemoved() { }

    public override string GetShortDescription() => "bare";

    public override string GetLongDescription() => "bare person";
}
