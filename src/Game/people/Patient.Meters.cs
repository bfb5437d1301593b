// Health and happiness over time, death, and the rules by which a patient gives up and leaves.
public sealed partial class Patient
{
    const float VipHealthLossIntervalAdd = 6.5f;
    const float VipHealthLossIntervalDivisor = 6f;

    /// <summary>
    /// Meters fall while the patient waits, queues, walks into a room or rests after its cure; never while it is
    /// blocked, leaving or under treatment, and never for special patients.
    /// </summary>
    public bool ShouldCheckStatsLossOverTime()
    {
        if (CurrentPatientState is PatientState.Blocked or PatientState.Leaving)
            return false;
        if (CurrentPatientState == PatientState.RoomInteracting && CurrentPersonState == PersonState.RoomInteracting)
            return false;
        return !IsIllnessSpecial;
    }

    public void CheckStatsLossOverTime(float deltaTime)
    {
        if (!ShouldCheckStatsLossOverTime())
            return;
        healthLossTimer -= GetHealthLossTimerDelta(deltaTime);
        happinessLossTimer -= deltaTime;
        if (ShouldLoseHealth())
            LoseHealthOverTime();
        if (ShouldLoseHappiness())
            LoseHappinessOverTime();
    }

    /// <summary>Health runs down at half the pace on a bench and at 0.3 of it for a patient bound for a toilet or café (which wins).</summary>
    public float GetHealthLossTimerDelta(float deltaTime)
    {
        float modifier = 1f;
        if (IsSittingDown())
            modifier = WardexSettings.SittingDownHealthLossMod;
        if (CurrentTargetRoom is { } room && RoomDefinition.IsRoomPatientNeedsRelated(room.RoomType))
            modifier = WardexSettings.NeedRoomHealthLossMod;
        return deltaTime * modifier;
    }

    public bool ShouldLoseHealth() => ShouldCheckStatsLossOverTime() && healthLossTimer <= 0;

    public bool ShouldLoseHappiness() => ShouldCheckStatsLossOverTime() && happinessLossTimer <= 0;

    /// <summary>The illness takes its health; a cell with the best health modifier halves the loss.</summary>
    public void LoseHealthOverTime()
    {
        if (Illness is not { } illness)
            return;
        int c = CurrentCell?.HealthLossModifier ?? 0;
        float reduction = 0.5f * (c - WardexSettings.MinCellHealthLossReductionModifier)
            / (WardexSettings.MaxCellHealthLossReductionModifier - WardexSettings.MinCellHealthLossReductionModifier);
        Health -= illness.HealthLossAmount * (1 - reduction);
        healthLossTimer = IsVip
            ? (illness.HealthLossInterval + VipHealthLossIntervalAdd) / VipHealthLossIntervalDivisor
            : PlayerStatsManager.CalculatePatientHealthLossInterval(illness.HealthLossInterval);
    }

    /// <summary>Happiness falls by the loss amount; a pleasant cell halves it at best; a global effect may stop it.</summary>
    public void LoseHappinessOverTime()
    {
        int c = CurrentCell?.HappinessModifier ?? 0;
        float baseAmount = WardexSettings.HappinessLossAmount
            * (1 - 0.5f * (c - WardexSettings.MinCellHappinessModifier) / (WardexSettings.MaxCellHappinessModifier - WardexSettings.MinCellHappinessModifier));
        Happiness -= PatientManager.GetPatientHappinessLoss(baseAmount, PatientClass);
        happinessLossTimer = PlayerStatsManager.CalculatePatientHappinessLossInterval(PatientSubClass);
    }

    /// <summary>
    /// At health 0 a regular patient dies while it waits, queues or walks into a room; not under treatment,
    /// blocked, leaving or resting after its cure. Special and VIP patients never die.
    /// </summary>
    public bool ShouldDie()
    {
        if (!WardexSettings.PatientDeath || IsIllnessSpecial || IsVip || Health > 0)
            return false;
        return CurrentPatientState is PatientState.Waiting or PatientState.Queued
            || (CurrentPatientState == PatientState.RoomInteracting && CurrentPersonState != PersonState.RoomInteracting);
    }

    /// <summary>The patient is reported finished, its death counted, and it is removed where it stands.</summary>
    public void Die()
    {
        if (!ShouldDie())
            return;
        LeaveHospital();
        PatientManager.PatientDied(this);
        LeftTheHospital();
    }

    /// <summary>A waiting or queued patient goes home at happiness 0; a VIP also at health 0, except during the guided tutorial.</summary>
    public bool ShouldLeaveHospital()
    {
        if (CurrentPatientState is not (PatientState.Waiting or PatientState.Queued))
            return false;
        if (IsVip)
        {
            if (TutorialManager.Instance.IsGuidedTutorialActive)
                return false;
            return Health <= 0 || Happiness <= 0;
        }
        return Happiness <= 0;
    }

    /// <summary>A special patient's time is up (no deadline counts as up), unless the tutorial keeps it.</summary>
    public bool CheckRemainingPatientTime() =>
        IsIllnessSpecial && TutorialActionManager.ShouldSpecialPatientLeaveHospital(this)
        && (HospitalLeaveTime == null || HospitalLeaveTime.HasFinished);

    // Giving up a queue

    /// <summary>
    /// A patient too far back in a queue gives up: a café, toilet or vending-machine queue sends it back to
    /// waiting; a medical queue sends it home, angry and not cured.
    /// </summary>
    public bool CheckAbandonQueue()
    {
        if (CheckNeedRoomQueue())
        {
            CurrentPersonState = PersonState.Idle;
            CurrentTargetRoom?.DequeuePerson(this);
            CurrentPatientState = PatientState.Waiting;
            CurrentTargetRoom = null;
            return true;
        }
        if (CheckPropQueue())
        {
            FinishPropInteraction();
            return true;
        }
        if (CheckMedicalRoomQueue())
        {
            Room room = CurrentTargetRoom!;
            AddHospitalThought(room.CenterCell, ThoughtType.LongQueueForMedical);
            AddPatientThought(ThoughtType.LongQueueForMedical);
            room.DequeuePerson(this);
            CurrentTargetRoom = null;
            FinishPropInteraction();
            LeaveHospital();
            IsAngrilyLeaving = true;
            return true;
        }
        return false;
    }

    public bool CheckNeedRoomQueue()
    {
        if (CurrentTargetRoom is not { } room || !RoomDefinition.IsRoomPatientNeedsRelated(room.RoomType))
            return false;
        if (room.GetPersonQueuePosition(this) <= WardexSettings.MaxQueuePositionForNeeds)
            return false;
        if (room.RoomType == RoomType.Cafe)
        {
            AddHospitalThought(room.CenterCell, ThoughtType.LongQueueForFood);
            return true;
        }
        if (room.RoomType == RoomType.Toilet)
        {
            SateNeed(PatientNeedType.Toilet, false);
            AddHospitalThought(room.CenterCell, ThoughtType.LongQueueForToilet);
            return true;
        }
        return false;
    }

    public bool CheckPropQueue()
    {
        if (CurrentTargetProp is not { IsVendingMachine: true } prop || prop.GetPersonQueuePosition(this) <= WardexSettings.MaxQueuePositionForNeeds)
            return false;
        AddHospitalThought(prop.CenterCell, ThoughtType.LongQueueForFood);
        return true;
    }

    public bool CheckMedicalRoomQueue()
    {
        if (CurrentTargetRoom is not { } room || RoomDefinition.IsRoomPatientNeedsRelated(room.RoomType) || IsIllnessSpecial)
            return false;
        if (IsVip && TutorialManager.Instance.IsGuidedTutorialActive)
            return false;
        int limit = WardexSettings.MaxQueuePositionForMedicalRooms;
        return limit != -1 && room.GetPersonQueuePosition(this) > limit;
    }

    static void AddHospitalThought(GridCell? cell, ThoughtType type) => PatientThoughtManager.Instance.AddThought(cell, type, null);
}
