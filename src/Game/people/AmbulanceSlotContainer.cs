using Newtonsoft.Json;

/// <summary>The saved state of one ambulance or helicopter slot: its passenger or group, and its trip.</summary>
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
}
