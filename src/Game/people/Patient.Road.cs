using System.Numerics;
using Wardex.Platform;

// The visit: entering, admission, choosing and joining queues, being called in and treated, blocking and
// unblocking, the short idle after the cure, leaving and the manual diagnosis of special patients.
public sealed partial class Patient
{
    static readonly Vector3 CuredIdleRotation = new(0, -120, 0);
    static readonly Vector3 HealParticlesOffset = new(-0.3f, 1, -0.3f);

    /// <summary>
    /// One step of the visit: the person's movement, then the patient's state; then the meters fall and the
    /// patient may die or give up. In the step in which a dialog blocks a waiting patient nothing else happens.
    /// </summary>
    public override void UpdateStep(float deltaTime)
    {
        base.UpdateStep(deltaTime);
        switch (CurrentPatientState)
        {
            case PatientState.Waiting:
                if (PatientBlockerManager.Instance.CheckBlockPatient(this))
                {
                    WaitInsideHospital();
                    return;
                }
                FullAutoIdle();
                break;
            case PatientState.Queued:
                WanderDuringQueue();
                break;
            case PatientState.AwaitingAdmission:
                AwaitingAdmissionStep();
                break;
            case PatientState.Blocked:
                BlockedStep();
                break;
            case PatientState.CuredIdle1:
            case PatientState.CuredIdle2:
                CuredIdleStep();
                break;
        }
        CheckStatsLossOverTime(UpdateDeltaTime);
        if (ShouldDie())
            Die();
        else if (ShouldLeaveHospital())
            LeaveHospital();
    }

    /// <summary>The queued branch of the step on its own: wander while queued.</summary>
    public void QueuedStep()
    {
        if (CurrentPatientState == PatientState.Queued)
            WanderDuringQueue();
    }

    // Entering and admission

    /// <summary>
    /// A new patient walks in at the cell given (the hospital entrance by default): a special patient waits
    /// for its diagnosis, any other joins the best reception's queue or, finding none, leaves at once.
    /// </summary>
    public override void EnterHospital(GridCell? entryCell)
    {
        SetEntryCell(entryCell);
        if (IsIllnessSpecial)
        {
            PatientBlockerManager.Instance.BlockPatientSpecial(this);
            WaitInsideHospital();
        }
        else
        {
            SeekReceptionRoom();
        }
        IllnessManager.PatientEnteredHospital(this);
        TutorialActionManager.PatientEnteredHospital(this);
        if (Illness != null)
            healthLossTimer = PlayerStatsManager.CalculatePatientHealthLossInterval(Illness.HealthLossInterval);
    }

    public void SetEntryCell(GridCell? entryCell)
    {
        GridCell? cell = entryCell ?? (GridManager.HasInstance ? GridManager.Instance.HospitalEntrance : null);
        if (cell != null)
            CurrentCell = cell;
    }

    void SeekReceptionRoom()
    {
        Room? reception = PatientManager.FindBestRoom(this, RoomType.Reception, null, -1, false);
        if (reception == null || !EnqueueAtRoom(reception, -1))
            LeaveHospital();
    }

    /// <summary>A patient that must be admitted (again) queues at a reception, or is blocked until one works.</summary>
    public void AwaitingAdmissionStep()
    {
        if (CurrentTargetRoom is { RoomType: RoomType.Reception } target)
        {
            if (target.CanEnqueuePerson(this))
                EnqueueAtRoom(target, -1);
            return;
        }
        if (!EnqueueAtRoom(PatientManager.FindBestRoom(this, RoomType.Reception, null, -1, false), -1))
        {
            PatientBlockerManager.Instance.BlockPatientSpecificRoom(this, RoomType.Reception);
            WaitInsideHospital();
        }
    }

    // Deciding what to do next

    /// <summary>
    /// A waiting patient decides once it stands idle (or sits): a need first when one calls, else the next
    /// treatment. After a need was served the next decision goes to treatment without looking at needs. A
    /// special patient past its deadline leaves at once.
    /// </summary>
    public void FullAutoIdle()
    {
        if (CheckRemainingPatientTime())
        {
            // Deciding on would block the leaving patient again and report it finished twice.
            LeaveHospital();
            return;
        }
        if (CurrentPersonState != PersonState.Idle && !IsSittingDown())
            return;
        if (HandleAutoNeeds())
        {
            shouldCheckFullAutoNeeds = false;
        }
        else
        {
            TryToEnqueueForTreatment();
            shouldCheckFullAutoNeeds = true;
        }
    }

    /// <summary>Queues at the best room of the next kind, or is blocked until one takes the patient; special patients wait for the player.</summary>
    public void TryToEnqueueForTreatment()
    {
        if (IsIllnessSpecial)
        {
            if (IsCuredSuccessfully)
                PatientBlockerManager.Instance.BlockPatientWithRandomManualCureDialog(this);
            else
                PatientBlockerManager.Instance.BlockPatientSpecial(this);
            WaitInsideHospital();
            return;
        }
        RoomType type = NextRoomToVisit();
        Room? room = PatientManager.FindBestRoom(this, type, null, -1, false);
        if (room != null && EnqueueAtRoom(room, -1))
            return;
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(this, type);
        WaitInsideHospital();
    }

    /// <summary>
    /// Joins the room's queue at the position (-1: the end): the patient stays where it is when that is close
    /// enough to the room, else goes to wait near it. False when the room refuses.
    /// </summary>
    public bool EnqueueAtRoom(Room? room, int position)
    {
        if (room == null || !room.CanEnqueuePerson(this))
            return false;
        CurrentTargetRoom = room;
        CurrentPatientState = PatientState.Queued;
        room.EnqueuePerson(this, position);
        if (CloseEnoughToRoom(CurrentCell, room))
        {
            SetDestination(CurrentCell, true);
        }
        else
        {
            FinishPropInteraction();
            WaitNearCurrentRoom();
        }
        hasSatDownInCurrentQueue = false;
        return true;
    }

    // The room visit

    /// <summary>The room calls the patient in: it leaves its bench and walks to the room's door.</summary>
    public override void FinishedQueuingForRoom(Room? room)
    {
        if (room == null)
            return;
        CurrentPatientState = PatientState.RoomInteracting;
        FinishPropInteraction();
        CurrentTargetRoom = room;
        SetDestination(room.RoomExit, true);
        base.FinishedQueuingForRoom(room);
    }

    /// <summary>A walk has ended: a queue may be given up; then the prop or room is reached, the way out ends the visit, and a cured patient rests a moment.</summary>
    public override void ArrivedAtDestination()
    {
        if (CheckAbandonQueue())
            return;
        base.ArrivedAtDestination();
        if (CurrentPatientState == PatientState.Leaving)
            LeftTheHospital();
        else if (IsCured() && CurrentPatientState == PatientState.Waiting)
            BeginCuredIdle();
    }

    /// <summary>
    /// Queued: the patient reached its waiting spot and sits down on a free bench near the room when it may,
    /// else waits standing. Called in: inside the room the treatment begins; at the door it walks on to its
    /// place, unless the room is being moved.
    /// </summary>
    public override void ArrivedAtTreatmentRoom()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        if (CurrentPatientState == PatientState.Queued)
        {
            if (CheckAbandonQueue())
                return;
            queuedWanderingTimer = WardexSettings.PatientQueueWanderingInterval;
            if (ShouldSitDownForCurrentQueue)
            {
                if (LookForBenchNearCurrentRoom() is { } bench)
                {
                    GoToProp(bench);
                    return;
                }
                QueueNeedManager.PatientWaitedInQueue(this, room, null);
            }
            CurrentPersonState = PersonState.Idle;
            return;
        }
        if (CurrentCell is { } cell && cell.OwningRoomId == room.ItemId)
        {
            BeginRoomInteraction();
            return;
        }
        if (!room.IsBeingRelocated)
            SetDestination(room.PatientTargetCell, true);
        else
            CurrentPersonState = PersonState.Idle;
    }

    /// <summary>
    /// The room's treatment is done (the room has added its bonuses): the visit is counted, and the patient
    /// waits near the room's door, or is held by a dialog once it is cured.
    /// </summary>
    public void TreatedAtRoom(RoomType roomType)
    {
        if (CurrentTargetProp != null)
            FinishPropInteraction();
        Room? room = CurrentTargetRoom;
        FinishRoomInteraction();
        ApplyRoomTreatmentEffects(roomType);
        if (RoomDefinition.IsRoomDiagnosisRoom(roomType))
            UpdatePatientNeeds();
        if ((IsCured() || IsSpecialCured()) && PatientBlockerManager.Instance.CheckBlockPatient(this))
        {
            WaitInsideHospital();
            return;
        }
        CurrentPatientState = PatientState.Waiting;
        if (room != null)
            WaitNearRoomExit(room);
    }

    /// <summary>A café or toilet visit serves the need; any other room counts as visited (and treats a special patient).</summary>
    public void ApplyRoomTreatmentEffects(RoomType roomType)
    {
        switch (roomType)
        {
            case RoomType.Cafe:
                CafeNeedManager.PatientUsedCafe(this, CafeNeedQuality.Cafe);
                return;
            case RoomType.Toilet:
                ToiletNeedManager.PatientUsedToilet(this, ToiletNeedQuality.Toilet);
                return;
        }
        VisitedRooms.Add(roomType);
        if (IsIllnessSpecial)
            TreatmentManager.ApplyTreatmentToPatient(CurrentTreatment, this);
    }

    /// <summary>
    /// The room stopped serving the patient. Still working: back into its queue (at the head when it had been
    /// called in), or home when it refuses. Not working: the patient waits, or must be admitted again when it
    /// never was.
    /// </summary>
    public override void CurrentRoomStoppedWorking()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        base.CurrentRoomStoppedWorking();
        if (room.IsRoomActive)
        {
            ModelController?.ResetModelPosition();
            CurrentRoomSlot = null;
            if (room.GetPersonQueuePosition(this) != -1)
            {
                CurrentPatientState = PatientState.Queued;
                WaitNearCurrentRoom();
            }
            else if (!EnqueueAtRoom(room, 0))
            {
                LeaveHospital();
            }
            return;
        }
        FinishRoomInteraction();
        CancelPropInteraction();
        CurrentPatientState = HasBeenAdmitted() || IsIllnessSpecial ? PatientState.Waiting : PatientState.AwaitingAdmission;
    }

    public override void CurrentRoomRemoved() => CurrentRoomStoppedWorking();

    /// <summary>A queued patient too far from the moved room goes to wait near it again; one inside moves with it.</summary>
    public override void CurrentRoomMoved()
    {
        Room? room = CurrentTargetRoom;
        if (room == null)
            return;
        if (CurrentPatientState == PatientState.Queued)
        {
            GridCell? cell = CurrentPersonState == PersonState.Walking ? CurrentDestination : CurrentCell;
            if (!CloseEnoughToRoom(cell, room))
            {
                FinishPropInteraction();
                WaitNearCurrentRoom();
            }
            return;
        }
        if (CurrentPatientState != PatientState.RoomInteracting || CurrentRoomSlot == null)
            return;
        if (CurrentRoomSlot.IsActive)
        {
            CurrentCell = room.PatientTargetCell;
            SetDestination(null, false);
            PositionModelForRoomInteraction();
        }
        else
        {
            SetDestination(room.PatientTargetCell, true);
        }
    }

    // Blocked

    /// <summary>A regular patient whose blocker is gone waits again; a special patient past its deadline goes home.</summary>
    public void BlockedStep()
    {
        if (CurrentPatientState != PatientState.Blocked)
            return;
        if (!IsIllnessSpecial)
        {
            if (CurrentBlocker == null)
            {
                FinishPropInteraction();
                CurrentPersonState = PersonState.Idle;
                CurrentPatientState = PatientState.Waiting;
            }
            return;
        }
        if (CheckRemainingPatientTime())
            LeaveHospital();
    }

    /// <summary>The blocker manager asks to let the patient go: the blocker decides (and moves the patient on).</summary>
    public bool TryToUnblock()
    {
        if (CurrentPatientState != PatientState.Blocked)
            return false;
        if (CurrentBlocker is { } blocker)
        {
            if (!blocker.Unblock(this))
                return false;
            CurrentBlocker = null;
            return true;
        }
        CurrentPatientState = PatientState.Waiting;
        CurrentPersonState = PersonState.Idle;
        return true;
    }

    // Cured

    public void BeginCuredIdle()
    {
        CurrentPatientState = PatientState.CuredIdle1;
        curedIdleTimer = WardexSettings.CuredIdleStepDuration;
        ModelController?.SetModelRotation(CuredIdleRotation);
    }

    /// <summary>The first idle ends with the rewards; the second with the way out.</summary>
    public void CuredIdleStep()
    {
        if (CurrentPatientState is not (PatientState.CuredIdle1 or PatientState.CuredIdle2))
            return;
        curedIdleTimer -= UpdateDeltaTime;
        if (curedIdleTimer > 0)
            return;
        if (CurrentPatientState == PatientState.CuredIdle2)
        {
            LeaveHospital();
            return;
        }
        AllRoomsVisited();
        CurrentPatientState = PatientState.CuredIdle2;
        curedIdleTimer = WardexSettings.CuredIdleStep2Duration;
    }

    /// <summary>The cure is decided and rewarded; a successful one sparkles.</summary>
    public void AllRoomsVisited()
    {
        PatientManager.GrantPatientRewards(this);
        bool success = IsIllnessSpecial ? SpecialPatientFinished : IsCuredSuccessfully;
        if (success)
            VFXManager.Instance?.CreateWorldParticles(Position + HealParticlesOffset, WorldVFXType.PatientHeal);
    }

    // Leaving

    /// <summary>The patient heads for the entrance; every departure is reported here, exactly once.</summary>
    public void LeaveHospital()
    {
        if (CurrentPatientState == PatientState.Leaving)
            return;
        CurrentPatientState = PatientState.Leaving;
        FinishRoomInteraction();
        CancelPropInteraction();
        SetDestination(GridManager.HasInstance ? GridManager.Instance.HospitalEntrance : null, true);
        if (CurrentTargetProp != null)
            Log.Error("Patient " + Name + " still has a target prop when leaving the hospital!!! Target prop: " + CurrentTargetProp.GetDebugDesc());
        PatientManager.PatientFinished(this, IsCuredSuccessfully);
    }

    /// <summary>The patient is gone: deleted, and a special or VIP patient frees its place with its generator.</summary>
    public override void LeftTheHospital()
    {
        base.LeftTheHospital();
        if (PatientClass is PatientClass.Special or PatientClass.Vip)
            SpecialPatientGenerator.SpecialPatientLeftHospital(this);
    }

    /// <summary>The body and markers go, then the patient leaves the registry (and every queue).</summary>
    public override void DeletePerson()
    {
        base.DeletePerson();
        PersonManager.Instance.RemovePatient(this);
    }

    // Manual diagnosis and selection

    /// <summary>The player's diagnosis: right, the patient waits for its final dialog; wrong, it goes home uncured.</summary>
    public bool Diagnose(IllnessType diagnosis)
    {
        bool right = diagnosis == IllnessType;
        IsCuredSuccessfully = right;
        if (right)
        {
            PatientBlockerManager.Instance.TryToUnblockPatient(this);
            PatientBlockerManager.Instance.BlockPatientWithRandomManualCureDialog(this);
            AchievementsManager.Instance.AddProgress(AchievementType.DiagnosePatients, 1);
            QuestManager.Instance.PatientDiagnosed();
        }
        else
        {
            LeaveHospital();
        }
        return right;
    }

    public override bool DetailsSelected()
    {
        FixSpecialPatientQueuedState();
        return base.DetailsSelected();
    }

    /// <summary>A special patient stuck queued for a prop that no longer has it in its queue waits inside again.</summary>
    public void FixSpecialPatientQueuedState()
    {
        if (!IsIllnessSpecial || CurrentPatientState != PatientState.Queued || CurrentTargetRoom != null || CurrentTargetProp is not { } prop)
            return;
        if (!prop.IsQueueable || prop.GetPersonQueuePosition(this) == -1)
        {
            FinishPropInteraction();
            WaitInsideHospital();
        }
    }

    /// <summary>The person's walk; the tutorial hears of it, and the camera follows a selected VIP.</summary>
    public override void WalkingStep()
    {
        base.WalkingStep();
        TutorialActionManager.PatientMoved(this, Position);
        if (IsVip && GameController.Instance is { } game && ReferenceEquals(game.CurrentPerson, this))
            CameraManager.Instance?.AnimateCameraOverTarget(Position, true);
    }
}
