using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A doctor, or a nurse (a doctor with the nurse mark): walks to his room, works there while the room treats,
/// tires with every treatment and rests in a staff room or on a walk when his energy runs out. His skill and
/// charisma decide the health and happiness a treatment gives.
/// </summary>
public sealed class Doctor : Staff
{
    public enum DoctorState
    {
        Inactive = 0,
        GoingToAssignedRoom = 1,
        InTreatment = 2,
        RestingByWalking = 3,
        GoingToStaffRoom = 4,
        RestingInStaffRoom = 5,
        Leaving = 6,
    }

    const string StaffRestCategory = "StaffRest";
    static readonly Vector3 EnergyTextOffset = new(0, 1, 0);

    bool isNurse;
    float timeUntilWalkingEnergyGain;
    string? titleName;
    string? shortTitleName;

    public DoctorState CurrentDoctorState;

    /// <summary>The nurse mark; changing it drops the cached title.</summary>
    public bool IsNurse
    {
        get => isNurse;
        set
        {
            isNurse = value;
            titleName = null;
            shortTitleName = null;
        }
    }

    public override PersonType PersonType => isNurse ? PersonType.Nurse : PersonType.Doctor;

    /// <summary>Seconds until the next energy point of a walking rest.</summary>
    public float TimeUntilWalkingEnergyGain => timeUntilWalkingEnergyGain;

    // Names and texts

    string TitleKey => isNurse ? "STAFF_TITLES_NURSE" : "STAFF_TITLES_DR";

    public override string GetName() => titleName ??= StaffText.Format(TitleKey, Name);

    /// <summary>The title with the surname (the second word of the name).</summary>
    public override string GetShortName()
    {
        if (shortTitleName != null)
            return shortTitleName;
        string[] parts = Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string surname = parts.Length > 1 ? parts[1] : parts.Length == 1 ? parts[0] : "";
        return shortTitleName = StaffText.Format(TitleKey, surname);
    }

    public override string GetShortDescription()
    {
        string? roomName = AssignedRoom != null ? RoomDefinition.GetRoomName(AssignedRoom.RoomType) : null;
        return CurrentDoctorState switch
        {
            DoctorState.Inactive => LocalizationManager.GetText("STAFF_STATUS_NOT_ASSIGNED_TEXT"),
            DoctorState.GoingToAssignedRoom => roomName != null
                ? StaffText.Format("STAFF_STATUS_RETURNING_TO_TEXT", roomName)
                : LocalizationManager.GetText("STAFF_STATUS_RETURNING_ASSIGNED_TEXT"),
            DoctorState.InTreatment => roomName != null
                ? StaffText.Format("STAFF_STATUS_WORKING_IN_TEXT", roomName)
                : LocalizationManager.GetText("STAFF_STATUS_WORKING_ASSIGNED_TEXT"),
            DoctorState.RestingByWalking => LocalizationManager.GetText("STAFF_STATUS_RESTING_WALKING_TEXT"),
            DoctorState.GoingToStaffRoom => LocalizationManager.GetText("STAFF_STATUS_GOING_STAFF_TEXT"),
            DoctorState.RestingInStaffRoom => LocalizationManager.GetText("STAFF_STATUS_RESTING_STAFF_TEXT"),
            _ => LocalizationManager.GetText("STAFF_STATUS_WORKING_TEXT"),
        };
    }

    public override int GetPortraitIndex() => DoctorContainer.GetPortraitIndex(Gender, isNurse, ModelVariation, Name);

    // Work

    /// <summary>One treatment's cost: a point of energy, and now and then a point of happiness.</summary>
    public void TreatedPatientAtRoom()
    {
        EnergyGained(WardexSettings.DoctorEnergyLossPerTreatment);
        CheckHappinessLoss();
    }

    public int SkillCheck() => StaffManager.DoctorSkillCheck(GetTotalSkill());

    public int CharismaCheck() => StaffManager.DoctorCharismaCheck(GetTotalCharisma());

    /// <summary>The chance of losing happiness grows from 5% when rested to 20% when exhausted.</summary>
    public float HappinessLossChance()
    {
        int total = GetTotalStamina();
        float tiredness = total <= 0 ? 1 : 1 - CurrentEnergy / total;
        return WardexSettings.DoctorHappinessLossChance + tiredness * WardexSettings.TiredDoctorMaxHappinessLossChanceMod;
    }

    public override void CheckHappinessLoss()
    {
        if (RandomSource.NextSingle() < HappinessLossChance())
            Happiness += WardexSettings.DoctorHappinessLossPerTreatment;
    }

    /// <summary>A tired doctor finishes the treatment under way before he leaves to rest.</summary>
    public override bool CanRest() => !IsResting && AssignedRoom != null && !AssignedRoom.IsCurrentlyTreatingPatient;

    public override void ForceRest()
    {
        if (IsResting || CurrentEnergy == GetTotalPositiveStamina())
            return;
        if (CurrentDoctorState == DoctorState.InTreatment && AssignedRoom != null)
            AssignedRoom.CancelPeopleRoomInteraction();
        base.ForceRest();
    }

    // Each frame

    public override void IdleStep()
    {
        if (CurrentDoctorState == DoctorState.Inactive)
            WanderingUpdateStep();
        else if (CurrentDoctorState == DoctorState.RestingByWalking)
            WalkingRestStep();
    }

    public override void WalkingStep()
    {
        base.WalkingStep();
        if (CurrentDoctorState == DoctorState.RestingInStaffRoom)
            StaffRoomRestStep();
        else if (CurrentDoctorState == DoctorState.RestingByWalking)
            WalkingRestStep();
    }

    public override void RoomInteractingStep()
    {
        base.RoomInteractingStep();
        if (CurrentDoctorState == DoctorState.RestingInStaffRoom)
            StaffRoomRestStep();
    }

    /// <summary>No stroll while the time away is simulated.</summary>
    public override bool ShouldWander() => !GameStateManager.IsSimulatingTime && base.ShouldWander();

    /// <summary>Energy comes back a point at a time, spread over the rest; the rest ends with its timer.</summary>
    public void WalkingRestStep()
    {
        timeUntilWalkingEnergyGain -= UpdateDeltaTime;
        if (WalkingRestTimer != null)
        {
            if (timeUntilWalkingEnergyGain <= 0)
            {
                EnergyGained(1);
                RefreshNextEnergyLossTime();
                VFXManager.Instance?.CreateWorldTextParticles(Position + EnergyTextOffset, WorldVFXType.WorldEnergyLossUp, 1, 0, 1, 0.5f);
            }
            else if (WalkingRestTimer.HasFinished)
            {
                RestComplete(true);
                return;
            }
        }
        if (CurrentPersonState == PersonState.Idle)
            WanderingUpdateStep();
    }

    /// <summary>Seconds until the next energy point: the rest left shared out over the points missing.</summary>
    public void RefreshNextEnergyLossTime()
    {
        int total = GetTotalPositiveStamina();
        if (CurrentEnergy >= total)
            timeUntilWalkingEnergyGain = 10000;
        else if (WalkingRestTimer != null)
            timeUntilWalkingEnergyGain = WalkingRestTimer.TimeRemaining / (total - CurrentEnergy);
        else
            timeUntilWalkingEnergyGain = 1000;
    }

    /// <summary>A rest in a staff room whose slot points at someone else is reported and ended, fully rested.</summary>
    public void StaffRoomRestStep()
    {
        if (CurrentRoomSlot != null && !ReferenceEquals(CurrentRoomSlot.CurrentPerson, this))
        {
            CrashManager.LogException(StaffRestCategory, "Staff resting at room has slot, but slot does not point to the this member");
            RestComplete(true);
        }
    }

    // Rest hooks

    public override void StartedWalkingRest()
    {
        CurrentDoctorState = DoctorState.RestingByWalking;
        RefreshNextEnergyLossTime();
        WanderingTimer = WardexSettings.StaffMemberWanderingInterval;
    }

    public override void StartedGoingToStaffRoom() => CurrentDoctorState = DoctorState.GoingToStaffRoom;

    public override void RestComplete(bool fullyRested)
    {
        CurrentDoctorState = DoctorState.GoingToAssignedRoom;
        base.RestComplete(fullyRested);
    }

    // Rooms

    public override void AssignToRoom(Room? room, RoomStaffSlot? preferredSlot)
    {
        if (room == null)
            return;
        base.AssignToRoom(room, preferredSlot);
        if (AssignedRoom == null)
            return;
        CurrentDestination = AssignedRoom.RoomExit;
        CurrentTargetRoom = AssignedRoom;
        CurrentDoctorState = DoctorState.GoingToAssignedRoom;
    }

    /// <summary>At the door: inside the room he begins, outside he walks on to his place; a room being moved waits.</summary>
    public override void ArrivedAtTreatmentRoom()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        if (CurrentCell != null && CurrentCell.OwningRoomId == room.ItemId)
        {
            BeginRoomInteraction();
        }
        else if (!room.IsBeingRelocated)
        {
            CurrentDestination = room.DoctorTargetCell;
        }
        else
        {
            SetDestination(null, true);
            CurrentDoctorState = DoctorState.GoingToAssignedRoom;
        }
    }

    public override void BeginRoomInteraction()
    {
        CurrentDoctorState = CurrentDoctorState == DoctorState.GoingToStaffRoom ? DoctorState.RestingInStaffRoom : DoctorState.InTreatment;
        base.BeginRoomInteraction();
    }

    public override void CurrentRoomMoved()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        switch (CurrentDoctorState)
        {
            case DoctorState.GoingToAssignedRoom:
            case DoctorState.GoingToStaffRoom:
                CurrentDestination = room.RoomExit;
                break;
            case DoctorState.InTreatment:
                StandInRoom(room.DoctorTargetCell);
                break;
            case DoctorState.RestingInStaffRoom:
                StandInRoom(room.PatientTargetCell);
                break;
        }
    }

    /// <summary>A staff room he rests in was deleted: he seeks his rest again. His own room's removal unassigns him itself.</summary>
    public override void CurrentRoomRemoved()
    {
        if (CurrentTargetRoom == null || ReferenceEquals(CurrentTargetRoom, AssignedRoom))
            return;
        SetDestination(null, true);
        CurrentTargetRoom = null;
        if (CurrentDoctorState is DoctorState.GoingToStaffRoom or DoctorState.RestingInStaffRoom)
            GoToRest();
    }

    public override void CurrentPropMoved() { }

    public override void CurrentPropRemoved() { }

    public override void RemakePath()
    {
        base.RemakePath();
        switch (CurrentDoctorState)
        {
            case DoctorState.Inactive:
            case DoctorState.RestingByWalking:
                if (NewRandomDestination() is { } cell)
                    CurrentDestination = cell;
                break;
            case DoctorState.GoingToAssignedRoom:
            case DoctorState.GoingToStaffRoom:
                CurrentDestination = CurrentDestination;
                break;
            case DoctorState.Leaving:
                CurrentDestination = Hospital.HasInstance ? Hospital.Instance.HospitalEntrance : null;
                break;
        }
    }

    public override void ArrivedAtDestination()
    {
        base.ArrivedAtDestination();
        if (CurrentDoctorState == DoctorState.Leaving && Hospital.HasInstance && ReferenceEquals(CurrentCell, Hospital.Instance.HospitalEntrance))
            LeftTheHospital();
    }

    /// <summary>Fired: out of his room with his gear returned, then out through the entrance.</summary>
    public override void LeaveRoomAndHospital()
    {
        base.LeaveRoomAndHospital();
        CurrentDestination = Hospital.HasInstance ? Hospital.Instance.HospitalEntrance : null;
        CurrentDoctorState = DoctorState.Leaving;
    }

    public override bool IsFired() => CurrentDoctorState == DoctorState.Leaving;

    public override void BecomeInactive()
    {
        base.BecomeInactive();
        CurrentDoctorState = DoctorState.Inactive;
    }
}
