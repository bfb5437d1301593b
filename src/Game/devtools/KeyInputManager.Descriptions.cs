/*
 * Builds the log texts behind the "i" key by reading the current state of a person, room, prop or
 * cell and appending it to a StringBuilder. The key groups pass the result to Log.Info, and the
 * room and prop money keys also log it just before they change the value, so their line shows the
 * state before the change. Details that may be absent, such as a target prop or a rest timer, are
 * written only when they exist.
 */
using System.Text;

// One log line describing what is selected, for the "i" key of the person, room, prop and cell groups.
public sealed partial class KeyInputManager
{
    static string B(bool value) => value ? "True" : "False";

    /// <summary>
    /// The part common to people comes first, then one case by runtime type; a person matching no
    /// case gets the common part alone.
    /// </summary>
    public static string DescribePerson(Person person)
    {
        var line = new StringBuilder(person.GetDebugDesc()).Append(", current person state: ").Append(person.CurrentPersonState);
        if (person.CurrentTargetProp is { } prop)
            line.Append(". Current target prop: ").Append(prop.GetDebugDesc());
        switch (person)
        {
            case Patient patient:
                line.Append(", ").Append(patient.IllnessType).Append(". Current patient state: ").Append(patient.CurrentPatientState);
                // CanUnblock is asked only for a blocked patient that has a blocker; a blocked
                // patient without one is reported in words instead.
                if (patient.CurrentPatientState == Patient.PatientState.Blocked)
                    line.Append(patient.CurrentBlocker != null ? " patient.CurrentBlocker.CanUnblock(patient) " + B(patient.CanUnblock()) : " patient doesn't have a blocker");
                break;
            case Handyman handyman:
                line.Append(", Handyman state: ").Append(handyman.CurrentHandymanState).Append(", supplies: ").Append(handyman.Supplies)
                    .Append(" Current room : ").Append(handyman.CurrentTargetRoom?.GetDebugDesc() ?? "none");
                break;
            case Doctor doctor:
                // Tired and resting come from separate members, so the line can show a doctor who
                // should rest but is not resting yet.
                line.Append(", Doctor state: ").Append(doctor.CurrentDoctorState).Append(", is tired: ").Append(B(doctor.ShouldRest))
                    .Append(", is resting: ").Append(B(doctor.IsResting));
                if (doctor.AssignedRoom is { } room)
                    line.Append(", current room: ").Append(room.GetDebugDesc());
                if (doctor.RestTimer is { } rest)
                    line.Append(", rest timer: ").Append(rest.EndTime).Append(" (remaining= ").Append(rest.TimeRemaining).Append(')');
                break;
        }
        return line.ToString();
    }

    public static string DescribeRoom(Room room)
    {
        var line = new StringBuilder(room.GetDebugDesc()).Append(", at ").Append(room.CenterCell).Append(", stored money: ")
            .Append(room.StoredMoney).Append('/').Append(room.MaxStoredMoney).Append(". Treatment time: ").Append(room.GetTotalTreatmentTime());
        if (room.CurrentDoctor is { } doctor)
            line.Append(", current doctor: ").Append(doctor.GetName());
        return line.Append(" is open : ").Append(B(room.IsRoomOpen)).Append(" is active :").Append(B(room.IsRoomActive)).ToString();
    }

    public static string DescribeProp(Prop prop)
    {
        var line = new StringBuilder(prop.GetDebugDesc()).Append(", at ").Append(prop.CenterCell).Append(", free to use: ").Append(B(prop.FreeToInteract));
        if (prop.InteractingPerson is { } user)
            line.Append(", interacting person: ").Append(user.GetName());
        line.Append(", people in queue: ").Append(prop.PersonQueue.Count);
        // The count check guards PersonQueue[0], which would throw on an empty queue.
        if (prop.PersonQueue.Count > 0)
            line.Append(", first in queue: ").Append(prop.PersonQueue[0].GetName()).Append(", should handle queue: ").Append(B(prop.ShouldHandleQueue()));
        if (prop.IsBin)
            line.Append(", stored filth: ").Append(prop.StoredFilth);
        return line.ToString();
    }

    /// <summary>
    /// Some labels differ from what they print: "is owned" shows the owning room's id rather than
    /// True or False, and "is walkable" is the negation of IsWalkForbidden, so a forbidden cell
    /// reads False.
    /// </summary>
    public static string DescribeCell(GridCell cell) =>
        new StringBuilder(cell.ToString()).Append('(').Append(cell.Position).Append("), filth: ").Append(cell.Filth)
            .Append(", happinessLossMod: ").Append(cell.HappinessModifier).Append(", healthLossMod: ").Append(cell.HealthLossModifier)
            .Append(", is owned: ").Append(cell.OwningRoomId).Append(", is entrance: ").Append(B(cell.IsRoomEntrance))
            .Append(" prop ID :").Append(cell.PropId).Append(" is corridor: ").Append(B(cell.IsCorridor))
            .Append(", available for room placement: ").Append(B(cell.IsRoomAvailable)).Append(" is elevator: ").Append(B(cell.IsElevator))
            .Append(" is walkable: ").Append(B(!cell.IsWalkForbidden)).Append(" is reachable: ").Append(B(cell.IsCurrentlyReachable)).ToString();
}
