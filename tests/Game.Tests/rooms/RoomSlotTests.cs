/*
 * Exercises the treatment and staff slots of single rooms, mostly without saving or loading.
 * RoomTestBase supplies the rooms and people: NewRoom gives a room still to be opened, OpenRoom
 * one in use. A treatment slot is driven in order through InitSlot, BeginTreatment and ClearSlot,
 * while staff slots change through the room's StaffAssigned and StaffRemoved. Those staff calls
 * also decide whether an open room counts as active.
 */
using System.Numerics;

/// <summary>Where treatment slots show their timers, what an empty slot reports, and which staff a room's slot takes.</summary>
[Collection("Game")]
public sealed class RoomSlotTests : RoomTestBase
{
    [Fact]
    public void Cafe_displays_stand_side_by_side_and_other_rooms_share_one_spot()
    {
        var (cafe, _) = OpenRoom(RoomType.Cafe);
        var (gp, _) = OpenRoom(RoomType.GP);
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        Vector3 at = Cell(3, 2).Position;

        // Cafe slot 1 lies a further 1.5 back on x and z than slot 0, from -2 to -3.5. Elsewhere
        // the index shifts nothing: the staff room's slot 1 gets the same -1.5 offset as the GP's
        // slot 0.
        Assert.Equal(at + new Vector3(-2, 3, -2), cafe.TreatmentSlots[0].SlotDisplayPosition);
        Assert.Equal(at + new Vector3(-3.5f, 3, -3.5f), cafe.TreatmentSlots[1].SlotDisplayPosition);
        Assert.Equal(at + new Vector3(-1.5f, 3, -1.5f), gp.TreatmentSlots[0].SlotDisplayPosition);
        // The staff room's furniture has no staff points here, so both rest over the centre cell.
        Assert.Equal(at + new Vector3(-1.5f, 3, -1.5f), staffRoom.TreatmentSlots[1].SlotDisplayPosition);
    }

    [Fact]
    public void A_slot_gets_its_display_when_first_used_and_an_empty_slot_reports_no_time()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        RoomTreatmentSlot slot = gp.TreatmentSlots[0];

        Assert.Null(slot.SlotDisplay);
        Assert.Equal((0f, 0f, 0), (slot.GetRemainingTime(), slot.GetTotalTime(), slot.GetInstantActionCost()));
        Assert.False(slot.ShouldDisplayUI());
        // A null patient is accepted and leaves the slot free.
        slot.InitSlot(null);
        Assert.True(slot.IsAvailable);

        slot.InitSlot(NewPatient("Ann"));
        var display = Assert.IsType<InstantTimeDisplayDummy>(slot.SlotDisplay);
        Assert.Same(slot, display.Action);
        // A patient in the slot is not enough to show the display; the treatment must have begun.
        // Relocating the room hides it again even while the treatment runs.
        Assert.False(slot.ShouldDisplayUI());
        slot.BeginTreatment();
        Assert.True(slot.ShouldDisplayUI());
        gp.SetIsBeingRelocated(true);
        Assert.False(slot.ShouldDisplayUI());
    }

    [Fact]
    public void A_slot_times_each_treatment_anew_on_the_timer_it_already_has()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        RoomTreatmentSlot slot = gp.TreatmentSlots[0];
        Patient ann = NewPatient("Ann"), bo = NewPatient("Bo");
        // Ann's treatment is there to create the timer. Once the slot is cleared SlotTimer reads
        // null, but the timer object is kept for the next patient.
        slot.InitSlot(ann);
        slot.BeginTreatment();
        slot.ClearSlot();
        Assert.Null(slot.SlotTimer);
        slot.InitSlot(bo);
        Host.Step(8);

        // The treatment starts once the patient is in (the stand-ins of the rooms' people record the call-in, so
        // only the timer's part is measured).
        long before = GC.GetAllocatedBytesForCurrentThread();
        slot.ResetSlotTimer();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes proves the reset reuses the kept timer. The asserts below show that it starts
        // now with the full treatment time and carries nothing over from Ann.
        Assert.Equal(0, made);
        Assert.Equal(gp.GetTotalTreatmentTime(), slot.SlotTimer!.TimeRemaining, 3);
        Assert.Equal(TimeManager.Now, slot.SlotTimer.StartTime);
    }

    [Fact]
    public void A_nurse_room_takes_a_nurse_a_doctor_room_a_doctor_and_only_into_its_own_empty_slot()
    {
        Room pharmacy = NewRoom(RoomType.Pharmacy);
        Room gp = NewRoom(RoomType.GP);
        var doctor = new Doctor { Name = "Doc" };
        var nurse = new Doctor { Name = "Nia", IsNurse = true };

        Assert.Equal((PersonType.Nurse, PersonType.Doctor), (pharmacy.StaffSlots[0].GetStaffMemberType(), gp.StaffSlots[0].GetStaffMemberType()));
        Assert.False(pharmacy.StaffAssigned(doctor, null));
        Assert.False(gp.StaffAssigned(nurse, null));
        // The slot passed in belongs to the GP room, yet the nurse lands in the pharmacy's own
        // slot 0 and the GP's slot stays empty.
        Assert.True(pharmacy.StaffAssigned(nurse, gp.StaffSlots[0]));
        Assert.Same(nurse, pharmacy.GetStaffAt(0));
        Assert.Null(gp.GetStaffAt(0));
        Assert.Same(nurse, pharmacy.CurrentDoctor);
        // The right kind of staff is still refused here, because the only slot is taken.
        Assert.False(pharmacy.StaffAssigned(new Doctor { IsNurse = true }, null));

        pharmacy.StaffRemoved(nurse);
        Assert.Null(pharmacy.GetStaffAt(0));
        // An index past the end or below zero gives null instead of throwing.
        Assert.Null(pharmacy.GetStaffSlotAt(1));
        Assert.Null(pharmacy.GetStaffSlotAt(-1));
        Assert.Equal(PersonType.Handyman, Rooms.CreateNewRoom(RoomType.HandymanCloset).StaffSlots[0].GetStaffMemberType());
        Assert.Empty(Rooms.CreateNewRoom(RoomType.Toilet).StaffSlots);
    }

    [Fact]
    public void A_room_is_active_once_open_and_staffed_when_it_needs_staff()
    {
        Room gp = NewRoom(RoomType.GP);
        var doctor = new Doctor();
        // Staff can be assigned before the room is finished, but that alone does not make it
        // active.
        gp.StaffAssigned(doctor, null);
        Assert.False(gp.IsRoomActive);

        gp.FinishConstruction();
        gp.OpenConstructedRoom(true);
        Assert.True(gp.IsRoomActive);
        gp.StaffRemoved(doctor);
        Assert.False(gp.IsRoomActive);

        // A toilet has no staff slots, so being open is enough.
        var (toilet, _) = OpenRoom(RoomType.Toilet);
        Assert.True(toilet.IsRoomActive);
        Assert.True(Rooms.CreateNewRoom(RoomType.HandymanCloset).RequiresStaff);
    }
}
