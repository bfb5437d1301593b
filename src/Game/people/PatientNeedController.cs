/// <summary>
/// One patient's need meters and which needs are sated (successfully or not). Which needs a patient has, how
/// the meters rise over time and what the reputation expects belong to the needs rules; until they exist no
/// need is expected or handled on its own, and the meters only keep what they are given, so a saved patient
/// keeps its needs.
/// </summary>
public sealed class PatientNeedController
{
    public static readonly int NeedCount = EnumUtil.GetLength<PatientNeedType>();

    readonly Patient patient;
    readonly float[] values = new float[NeedCount];
    // Per need: 0 not sated, 1 sated successfully, -1 sated without success.
    readonly sbyte[] sated = new sbyte[NeedCount];
    readonly List<PatientNeedType> autoHandledNeeds = new();

    public PatientNeedController(Patient patient)
    {
        this.patient = patient;
    }

    public Patient Patient => patient;

    /// <summary>The needs the patient sees to by itself between treatments, in the order last shuffled.</summary>
    public List<PatientNeedType> AutoHandledNeeds => autoHandledNeeds;

    static bool Valid(PatientNeedType need) => (uint)need < (uint)NeedCount;

    public bool ShouldHandleNeed(PatientNeedType need) => false;

    public bool IsNeedSated(PatientNeedType need) => Valid(need) && sated[(int)need] != 0;

    public bool IsNeedSatedSuccessfully(PatientNeedType need) => Valid(need) && sated[(int)need] > 0;

    public float GetNeedValue(PatientNeedType need) => Valid(need) ? values[(int)need] : 0;

    /// <summary>The expected quality of the need at the player's reputation; none expected yet.</summary>
    public int GetExpectedNeedQuality(PatientNeedType need) => 0;

    /// <summary>Sets the meter; a sated need keeps its value.</summary>
    public void SetNeedValue(PatientNeedType need, float value)
    {
        if (Valid(need) && sated[(int)need] == 0)
            values[(int)need] = value;
    }

    public void SateNeed(PatientNeedType need, bool success)
    {
        if (Valid(need))
            sated[(int)need] = success ? (sbyte)1 : (sbyte)-1;
    }

    public void UnsateNeed(PatientNeedType need)
    {
        if (Valid(need))
            sated[(int)need] = 0;
    }

    /// <summary>The time-driven needs move on after a diagnosis; none is driven by time yet.</summary>
    public void UpdateTimeNeeds() { }
}
