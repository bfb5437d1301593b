/// <summary>
/// One ambulance or helicopter. Free, it can be sent for an offered patient or (an ambulance) a city group;
/// back from a patient it stays bound to that patient until the patient leaves; back from a group it rests
/// before it is free again. Its state follows from its fields.
/// </summary>
public sealed class AmbulanceSlot
{
    /// <summary>End of the current trip or rest; none before the first trip.</summary>
    public TimeObject? ReturnTime;

    /// <summary>The offer being fetched.</summary>
    public PatientContainer? TargetContainer;

    /// <summary>The group being fetched, or whose trip the slot rests after.</summary>
    public CityPatientGroup? CityPatientGroup;

    /// <summary>The offer place (0..3) the patient came from; -1 when none.</summary>
    public int PatientMapIndex = -1;

    /// <summary>The patient this slot brought, while it is in the hospital.</summary>
    public Patient? TrackedPatient;

    public PatientClass SlotType;

    /// <summary>Resting after a group trip.</summary>
    public bool IsRefuelling;

    public AmbulanceSlot(PatientClass slotType)
    {
        SlotType = slotType;
    }

    public bool IsAvailable => TargetContainer == null && TrackedPatient == null && CityPatientGroup == null;

    public bool IsTrackingPatient => TrackedPatient != null;

    /// <summary>Fetching a patient or a group, resting, or bound to a patient in the hospital.</summary>
    public bool IsBusy => !IsAvailable;

    /// <summary>A trip or rest is under way and its timer has run out.</summary>
    public bool CanReturn() =>
        (TargetContainer != null || TrackedPatient != null || CityPatientGroup != null) && ReturnTime is { HasFinished: true };

    public void UpdateStep()
    {
        // A patient taken out of the hospital some other way than by leaving it would hold the slot for ever.
        if (TrackedPatient != null && PersonManager.Instance.GetPatientById(TrackedPatient.PersonId) == null)
            TrackedPatient = null;
        if (!CanReturn())
            return;
        if (IsRefuelling)
            FinishRefueling();
        else if (TargetContainer != null)
            ReturnWithPatient();
        else if (CityPatientGroup != null)
            ReturnWithGroup();
    }

    /// <summary>The timer runs from now for the seconds given; an existing timer is reset in place.</summary>
    public void InitReturnTime(float missionDuration)
    {
        var now = TimeManager.Now;
        var end = TimeManager.GetFutureDateTime(missionDuration);
        if (ReturnTime == null)
            ReturnTime = new TimeObject(now, end);
        else
            ReturnTime.InitTimer(now, end);
    }

    public void SendForPatient(PatientContainer container, int mapIndex)
    {
        TargetContainer = container;
        PatientMapIndex = mapIndex;
        InitReturnTime(SpecialPatientGenerator.GetPatientCollectionTime(container));
        SpecialPatientGenerator.CheckAmbulanceAlert();
    }

    public void SendForGroup(CityPatientGroup group)
    {
        CityPatientGroup = group;
        InitReturnTime(group.ReturnTime);
    }

    /// <summary>
    /// The passenger comes in at the vehicle's entrance and the slot stays bound to it. Unlike a walk-in this
    /// counts no admission. None when the slot had no passenger.
    /// </summary>
    public Patient? ReturnWithPatient()
    {
        Patient? patient = null;
        if (TargetContainer is { } record)
        {
            record.Init();
            patient = record.CreatePatientFromContainer(false);
            var cell = SlotType == PatientClass.Vip ? PatientGenerator.HelicopterEntranceSpot : PatientGenerator.AmbulanceEntranceSpot;
            patient.EnterHospital(cell);
            PersonManager.Instance.AddPatient(patient);
            PatientMapIndex = -1;
            TrackedPatient = patient;
        }
        TargetContainer = null;
        SpecialPatientGenerator.CheckAmbulanceAlert();
        return patient;
    }

    /// <summary>The group walks in one by one while the ambulance rests.</summary>
    public void ReturnWithGroup()
    {
        if (CityPatientGroup == null)
            return;
        PatientGenerator.Instance.AdmitPatientGroup(CityPatientGroup);
        InitReturnTime(CityPatientGroup.AmbulanceRecoverTime);
        IsRefuelling = true;
    }

    public void FinishRefueling()
    {
        CityPatientGroup = null;
        IsRefuelling = false;
    }

    /// <summary>Forgets trip, passenger, group and patient; the class and the rest flag stay.</summary>
    public void Reset()
    {
        ReturnTime = null;
        TargetContainer = null;
        CityPatientGroup = null;
        TrackedPatient = null;
        PatientMapIndex = -1;
    }

    /// <summary>Diamonds to end the current trip or rest at once; 0 for an idle slot.</summary>
    public int GetInstantCost()
    {
        if (IsAvailable || ReturnTime == null)
            return 0;
        return SpecialPatientGenerator.GetInstantCost(ReturnTime.TimeRemaining);
    }
}
