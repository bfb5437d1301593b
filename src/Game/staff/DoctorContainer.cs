using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The record of a doctor or nurse, hired or offered for hiring.</summary>
public sealed class DoctorContainer : StaffContainer
{
    const int ModelVariations = 4;

    // Female doctors wear model variations 4 to 6, which give portraits 4 to 9.
    const int FemaleDoctorPortraits = 10;
    const int FirstFemaleDoctorVariation = 4;
    const int LastFemaleDoctorVariation = 6;

    [JsonProperty("state")]
    public Doctor.DoctorState DoctorState = Doctor.DoctorState.GoingToAssignedRoom;

    [JsonProperty("is_nurse")]
    public bool IsNurse;

    public DoctorContainer() { }

    public DoctorContainer(Doctor? doctor) : base(doctor)
    {
        if (doctor == null)
            return;
        DoctorState = doctor.CurrentDoctorState;
        IsNurse = doctor.IsNurse;
    }

    /// <summary>The record filled again from the doctor, as a new record of him would be; nothing may still read its earlier values.</summary>
    public DoctorContainer Refill(Doctor doctor)
    {
        RefillStaff(doctor);
        DoctorState = doctor.CurrentDoctorState;
        IsNurse = doctor.IsNurse;
        return this;
    }

    protected override void CopyKindFrom(StaffContainer source)
    {
        var doctor = (DoctorContainer)source;
        DoctorState = doctor.DoctorState;
        IsNurse = doctor.IsNurse;
    }

    public override PersonType PersonType => IsNurse ? PersonType.Nurse : PersonType.Doctor;

    /// <summary>Nurses wear the four variations 0 to 3; doctors also the female doctors' 4 to 6.</summary>
    public override int MaxModelVariation => IsNurse ? ModelVariations - 1 : LastFemaleDoctorVariation;

    // ---- hiring candidates ----

    /// <summary>A new doctor record on its way to a room, with attributes rolled at the player's level and its saved arrays written.</summary>
    public static DoctorContainer NewRandomContainer(Random rnd)
    {
        var record = new DoctorContainer { DoctorState = Doctor.DoctorState.GoingToAssignedRoom, ModelVariation = rnd.Next(0, ModelVariations) };
        AssignRandomStaffStats(record, PlayerProfile.CurrentPlayer.Level, rnd);
        record.RebuildSavedArrays();
        record.ItemId = -1;
        return record;
    }

    /// <summary>A doctor candidate: as often a man as a woman, women wearing the female doctors' variations.</summary>
    public static DoctorContainer NewRandomDoctor(Random rnd)
    {
        var record = NewRandomContainer(rnd);
        if (rnd.NextDouble() > 0.5)
        {
            record.GiveLooks(PersonGender.Male, rnd);
        }
        else
        {
            record.ModelVariation = rnd.Next(FirstFemaleDoctorVariation, LastFemaleDoctorVariation + 1);
            record.GiveLooks(PersonGender.Female, rnd);
        }
        record.IsNurse = false;
        record.RebuildSavedArrays();
        return record;
    }

    /// <summary>A nurse candidate: a woman in one of the nurses' variations.</summary>
    public static DoctorContainer NewRandomNurse(Random rnd)
    {
        var record = NewRandomContainer(rnd);
        record.GiveLooks(PersonGender.Female, rnd);
        record.ModelVariation = rnd.Next(0, ModelVariations);
        record.IsNurse = true;
        record.RebuildSavedArrays();
        return record;
    }

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        return EnumUtil.IsDefined<Doctor.DoctorState>((int)DoctorState) ? null : "unknown doctor state " + (int)DoctorState;
    }

    public override string GetName() => StaffText.Format(IsNurse ? "STAFF_TITLES_NURSE" : "STAFF_TITLES_DR", Name ?? "");

    public override int GetPortraitIndex() => GetPortraitIndex(Gender, IsNurse, ModelVariation, Name ?? "");

    /// <summary>
    /// The portrait of a doctor or nurse, from the first letter of the name and the model variation. A female
    /// doctor of a variation below the female ones would come out negative: kept within her portraits.
    /// </summary>
    public static int GetPortraitIndex(PersonGender gender, bool isNurse, int modelVariation, string name)
    {
        int c = name.Length > 0 ? name[0] : 0;
        if (gender != PersonGender.Female)
            return c % 3 + 3 * modelVariation;
        if (isNurse)
            return modelVariation;
        return Math.Clamp(c % 2 + 2 * modelVariation - 4, 0, FemaleDoctorPortraits - 1);
    }

    public override void InitStaffEquipment(Staff staff) =>
        InitStaffEquipment(staff, IsNurse ? EquipmentSlotType.Nurse : EquipmentSlotType.Doctor);

    /// <summary>The staff part, then the doctor's own: the nurse mark, energy as his stamina, his state and his room.</summary>
    public override void InitPerson(Person? person)
    {
        base.InitPerson(person);
        if (person is not Doctor doctor)
            return;
        doctor.IsNurse = IsNurse;
        doctor.CurrentEnergy = Stamina;
        doctor.CurrentDoctorState = DoctorState;
        if (AssignedRoomId is { } roomId && roomId != -1)
            SeatInSavedRoom(doctor, roomId);
        doctor.CurrentPersonState = doctor.CurrentDoctorState is Doctor.DoctorState.InTreatment or Doctor.DoctorState.RestingInStaffRoom
            ? Person.PersonState.RoomInteracting
            : Person.PersonState.Walking;
    }

    // A room that is gone, or that will not seat him (its slot already taken), leaves him inactive with his gear
    // returned, rather than counted for a room that does not hold him.
    void SeatInSavedRoom(Doctor doctor, long roomId)
    {
        Room? room = RoomManager.HasInstance ? RoomManager.Instance.GetRoomById(roomId, true) : null;
        if (room != null)
        {
            doctor.AssignedRoom = room;
            if (room.StaffAssigned(doctor, null))
                return;
            doctor.AssignedRoom = null;
            Log.Error("Room " + roomId + " has no free staff slot for " + Name + "!");
        }
        else
        {
            Log.Debug("Couldn't find room " + roomId + " to assign " + Name + " to!");
        }
        doctor.RemoveFromRoom(true);
        doctor.BecomeInactive();
    }

    /// <summary>Hires the doctor the record describes; a saved one also takes up his saved activity again.</summary>
    public override Staff? CreateStaffFromContainer(bool loadedFromServer)
    {
        Doctor? doctor = PersonManager.Instance.NewDoctorOrNurse(this, IsNurse);
        if (doctor == null)
            return null;
        InitPerson(doctor);
        StaffManager.Instance.AddStaffMember(doctor);
        if (loadedFromServer)
            InitDoctorState(doctor);
        return doctor;
    }

    /// <summary>Restores a saved doctor's energy, rest and activity.</summary>
    public void InitDoctorState(Doctor doctor)
    {
        doctor.CurrentEnergy = CurrentEnergy;
        DateTime restEnd = RestEndTime > 0 ? RecordChecks.SavedTime(RestEndTime, "rest_end_time") : TimeManager.Now;
        switch (doctor.CurrentDoctorState)
        {
            case Doctor.DoctorState.GoingToStaffRoom:
            case Doctor.DoctorState.RestingInStaffRoom:
                doctor.ShouldRest = true;
                doctor.IsResting = true;
                break;
            case Doctor.DoctorState.RestingByWalking:
                doctor.ShouldRest = true;
                doctor.IsResting = true;
                doctor.WalkingRestTimer = new TimeObject(TimeManager.Now, restEnd);
                break;
        }
        switch (doctor.CurrentDoctorState)
        {
            case Doctor.DoctorState.GoingToAssignedRoom:
                // A record without its target still knows his room: he walks there rather than standing forever.
                doctor.CurrentTargetRoom ??= doctor.AssignedRoom;
                if (doctor.CurrentTargetRoom != null)
                    doctor.CurrentDestination = doctor.CurrentTargetRoom.RoomExit;
                break;
            case Doctor.DoctorState.InTreatment:
                doctor.CurrentTargetRoom ??= doctor.AssignedRoom;
                if (doctor.CurrentTargetRoom?.DoctorTargetCell is { } workCell)
                    doctor.CurrentCell = workCell;
                doctor.PositionModelForRoomInteraction();
                break;
            case Doctor.DoctorState.RestingByWalking:
                doctor.RefreshNextEnergyLossTime();
                if (doctor.NewRandomDestination() is { } strollCell)
                    doctor.CurrentDestination = strollCell;
                break;
            case Doctor.DoctorState.GoingToStaffRoom:
                if (doctor.CurrentTargetRoom is { } staffRoom)
                {
                    doctor.CurrentDestination = staffRoom.RoomExit;
                    staffRoom.NextAvailableSlot()?.InitSlot(doctor);
                }
                break;
            case Doctor.DoctorState.RestingInStaffRoom:
                RestoreStaffRoomRest(doctor, restEnd);
                break;
            case Doctor.DoctorState.Leaving:
                doctor.LeftTheHospital();
                break;
        }
    }

    // The staff room takes him back into a free slot until the saved end; a room that is gone or full sends him
    // to seek his rest again instead of resting nowhere for ever.
    static void RestoreStaffRoomRest(Doctor doctor, DateTime restEnd)
    {
        if (doctor.CurrentTargetRoom is { } room && room.NextAvailableSlot() is { } slot)
        {
            slot.InitSlot(doctor);
            slot.BeginTreatment();
            slot.InitSlotTimer(restEnd);
            doctor.PositionModelForRoomInteraction();
            if (room.DoctorTargetCell is { } cell)
                doctor.CurrentCell = cell;
            return;
        }
        doctor.CurrentDoctorState = Doctor.DoctorState.GoingToStaffRoom;
        doctor.GoToRest();
    }
}
