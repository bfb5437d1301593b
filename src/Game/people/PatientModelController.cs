using Wardex.Platform;

/// <summary>
/// A patient's body: the disc under VIPs and regular patients, standing or sitting for a treatment by the room,
/// the happy or sad mood once cured, and the disgusted walk over a really filthy cell with its stop-and-go pace.
/// </summary>
public sealed class PatientModelController : PersonModelController
{
    public const string VipBaseName = "vip_base";
    public const string RegularBaseName = "regular_base";

    /// <summary>Rooms in which a treated patient stands instead of sitting.</summary>
    public static readonly IReadOnlySet<RoomType> StandingRooms = new HashSet<RoomType>
    {
        RoomType.Pharmacy, RoomType.Reception, RoomType.Cardiologist, RoomType.Cafe, RoomType.TreatmentRoom,
        RoomType.Ward, RoomType.Dermatology, RoomType.Ultrasound, RoomType.Laser, RoomType.Ophtamology,
    };

    bool curedAnimPlayed;
    Patient? patient;
    SceneObject? vipBase;
    SceneObject? regularBase;
    GridCell? disgustedWalkCell;

    public override void Init(Person? person)
    {
        base.Init(person);
        patient = person as Patient;
        CharAnimState = PersonAnimState.IDLE;
        curedAnimPlayed = false;
        disgustedWalkCell = null;
    }

    protected override void InitModelComponents()
    {
        base.InitModelComponents();
        vipBase = SceneObject.FindDeep(VipBaseName);
        regularBase = SceneObject.FindDeep(RegularBaseName);
        discsShownFor = null;
    }

    public override void UpdateStep(float seconds)
    {
        base.UpdateStep(seconds);
        bool vip = patient is { IsVip: true };
        if (discsShownFor == vip)
            return;
        discsShownFor = vip;
        if (vipBase != null && vipBase.ActiveSelf != vip)
            vipBase.SetActive(vip);
        if (regularBase != null && regularBase.ActiveSelf == vip)
            regularBase.SetActive(!vip);
    }

    // The class the discs under the body were last set for; none until the first step with this person, so a
    // body taken from its pool is set again. Only this controller shows or hides them.
    bool? discsShownFor;

    bool StandsInRoom => patient?.CurrentTargetRoom is { } room && StandingRooms.Contains(room.RoomType);

    protected override void InteractWithRoom()
    {
        if (StandsInRoom)
            StandingIdle();
        else
            SitDown();
    }

    protected override void InteractWithRoomLoop()
    {
        if (StandsInRoom)
            StandingIdleLoop();
        else
            SittingDownLoop();
        oneShotAnimDone = true;
    }

    protected override void StandingIdle()
    {
        if (!PlayCuredMood())
            base.StandingIdle();
    }

    protected override void StandingIdleLoop()
    {
        if (!PlayCuredMood())
            base.StandingIdleLoop();
    }

    bool IsElderly => patient?.PatientSubClass is PatientSubClass.OldMale or PatientSubClass.OldFemale;

    // The mood shows once, when the patient stands cured before leaving.
    bool PlayCuredMood()
    {
        if (patient is not { CurrentPatientState: Patient.PatientState.CuredIdle2 } || curedAnimPlayed)
            return false;
        curedAnimPlayed = true;
        if (!IsElderly)
        {
            bool happy = patient.IsCuredSuccessfully;
            PlayAnimation(happy ? PersonClips.PatientHappy : PersonClips.PatientSad);
            CharAnimState = happy ? PersonAnimState.PATIENT_HAPPY : PersonAnimState.PATIENT_SAD;
        }
        oneShotAnimDone = true;
        return true;
    }

    protected override void Walk()
    {
        GridCell? cell = patient?.CurrentCell;
        if (cell != null && cell.IsReallyFilthy && !ReferenceEquals(cell, patient!.CellMadeFilthy)
            && !ReferenceEquals(cell, disgustedWalkCell) && !cell.IsRoomExit)
        {
            disgustedWalkCell = cell;
            if (!IsElderly)
            {
                PlayAnimation(PersonClips.DisgustedWalk);
                CharAnimState = PersonAnimState.PATIENT_DISGUSTED_WALK;
                return;
            }
        }
        base.Walk();
    }

    /// <summary>During the disgusted walk the patient stops, surges, stops again and shuffles on, by the clip's time.</summary>
    public override float GetMovementSpeedModifier()
    {
        if (CharAnimState != PersonAnimState.PATIENT_DISGUSTED_WALK)
            return 1f;
        // A body without the clip is a fault worth reporting. A clip that has just ended stands at its start
        // until the body picks its next clip later in the frame: that is a normal moment, not a fault.
        if (CharAnimation?.FindClipContaining(PersonClips.DisgustedWalk) is not { } clip)
        {
            CrashManager.LogException("BadAnimationState", "the body has no disgusted walk");
            return 0f;
        }
        return DisgustedWalkSpeed(CharAnimation.GetClipTime(clip.Name) ?? 0f);
    }

    public static float DisgustedWalkSpeed(float t)
    {
        if (t <= 0.8f) return 0f;
        if (t < 1.0f) return 1.35f;
        if (t <= 1.25f) return 0f;
        if (t < 1.6f) return 0.35f;
        return 0f;
    }
}
