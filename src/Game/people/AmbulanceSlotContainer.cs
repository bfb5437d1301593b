using Newtonsoft.Json;

/// <summary>The saved state of one ambulance or helicopter slot: its passenger or group, its patient and its trip.</summary>
public sealed class AmbulanceSlotContainer : DataContainer
{
    [JsonProperty("container", NullValueHandling = NullValueHandling.Ignore)]
    public PatientContainer? Container;

    [JsonProperty("group_container")]
    public CityPatientGroupContainer? GroupContainer;

    [JsonProperty("patient_id", NullValueHandling = NullValueHandling.Ignore)]
    public long? TrackedPatientId;

    [JsonProperty("return_time", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long ReturnTime;

    [JsonProperty("map_pos", NullValueHandling = NullValueHandling.Ignore)]
    public int? PatientMapPos;

    [JsonProperty("is_refuelling")]
    public bool IsRefuelling;

    public AmbulanceSlotContainer() { }

    /// <summary>The record of a slot; the passenger is copied, so saving leaves the live record as it is.</summary>
    public AmbulanceSlotContainer(AmbulanceSlot slot) => Fill(slot);

    /// <summary>
    /// The record filled again from the slot as a new record of it would be, its passenger's copy written into
    /// the passenger record it has; nothing may still read the record's earlier values.
    /// </summary>
    public AmbulanceSlotContainer Fill(AmbulanceSlot slot)
    {
        Container = slot.TargetContainer?.CopyInto(Container);
        Container?.PrepareContainerForSave();
        GroupContainer = slot.CityPatientGroup != null ? new CityPatientGroupContainer(slot.CityPatientGroup) : null;
        TrackedPatientId = slot.TrackedPatient?.PersonId;
        PatientMapPos = slot.PatientMapIndex >= 0 ? slot.PatientMapIndex : null;
        ReturnTime = slot.ReturnTime != null ? TimeManager.DateTimeToUnixTimeStamp(slot.ReturnTime.EndTime) : 0;
        IsRefuelling = slot.IsRefuelling;
        return this;
    }

    /// <summary>
    /// Puts the saved state into the slot. A tracked patient that no longer exists leaves the slot free; a trip
    /// that ended while the game was closed comes back on the first step.
    /// </summary>
    public void InitAmbulanceSlot(AmbulanceSlot slot)
    {
        if (Container != null)
            slot.TargetContainer = Container;
        if (GroupContainer != null)
            slot.CityPatientGroup = GroupContainer.InitPatientGroup(null);
        slot.IsRefuelling = IsRefuelling;
        if (TrackedPatientId is { } id)
        {
            var patient = PersonManager.Instance.GetPatientById(id);
            if (patient == null)
                return;
            slot.TrackedPatient = patient;
        }
        if (PatientMapPos is { } pos)
            slot.PatientMapIndex = pos;
        // A slot saved without a timer keeps none; one with a passenger or a group but no time gets a finished one.
        if (ReturnTime > 0 || slot.TargetContainer != null || slot.CityPatientGroup != null)
        {
            var end = ReturnTime > 0 ? RecordChecks.SavedTime(ReturnTime, "return_time") : TimeManager.Now;
            slot.InitReturnTime(Math.Max(0f, (float)TimeManager.GetSecondsUntil(end)));
        }
        // Saved while its group was still walking in: the patients paid for and not yet admitted come now.
        if (slot.IsRefuelling && slot.CityPatientGroup is { GroupCount: > 0 } group)
            PatientGenerator.Instance.AdmitPatientGroup(group);
    }
}
