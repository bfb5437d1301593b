using Newtonsoft.Json;

/// <summary>The record of a handyman, hired or offered for hiring.</summary>
public sealed class HandymanContainer : StaffContainer
{
    const int ModelVariations = 8;

    [JsonProperty("state")]
    public Handyman.HandymanState HandymanState = Handyman.HandymanState.ReturningToCloset;

    /// <summary>Unix seconds at which his timer ends; 0 without a timer.</summary>
    [JsonProperty("timer", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long HandymanTimerEnd;

    public HandymanContainer() : base(ModelVariations) { }

    public HandymanContainer(Handyman? handyman) : base(handyman)
    {
        if (handyman == null)
            return;
        HandymanState = handyman.CurrentHandymanState;
        HandymanTimerEnd = handyman.HandymanTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(handyman.HandymanTimer.EndTime);
    }

    public override PersonType PersonType => PersonType.Handyman;

    /// <summary>A handyman candidate on his way back to the closet: a man with attributes rolled at the player's level.</summary>
    public static HandymanContainer NewRandomHandyman(Random rnd)
    {
        var record = new HandymanContainer { HandymanState = Handyman.HandymanState.ReturningToCloset, ModelVariation = rnd.Next(0, ModelVariations) };
        AssignRandomStaffStats(record, PlayerProfile.CurrentPlayer.Level, rnd);
        record.GiveLooks(PersonGender.Male, rnd);
        record.RebuildSavedArrays();
        record.ItemId = -1;
        return record;
    }

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        return EnumUtil.IsDefined<Handyman.HandymanState>((int)HandymanState) ? null : "unknown handyman state " + (int)HandymanState;
    }

    public override void InitStaffEquipment(Staff staff) => InitStaffEquipment(staff, EquipmentSlotType.Handyman);

    public override Staff? CreateStaffFromContainer(bool loadedFromServer)
    {
        Handyman? handyman = PersonManager.Instance.NewHandyman(this);
        if (handyman == null)
            return null;
        InitPerson(handyman);
        handyman.CurrentHandymanState = HandymanState;
        if (AssignedRoomId is { } roomId && roomId != -1 && RoomManager.HasInstance
            && RoomManager.Instance.GetRoomById(roomId, true) is { } closet && closet.StaffAssigned(handyman, null))
            handyman.AssignedRoom = closet;
        if (HandymanTimerEnd > 0)
            handyman.HandymanTimer = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(HandymanTimerEnd, "timer"));
        if (RestEndTime > 0)
        {
            handyman.IsResting = true;
            handyman.WalkingRestTimer = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(RestEndTime, "rest_end_time"));
        }
        StaffManager.Instance.AddStaffMember(handyman);
        return handyman;
    }
}
