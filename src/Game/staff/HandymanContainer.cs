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

    public HandymanContainer() { }

    public HandymanContainer(Handyman? handyman) : base(handyman)
    {
        if (handyman == null)
            return;
        HandymanState = handyman.CurrentHandymanState;
        HandymanTimerEnd = handyman.HandymanTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(handyman.HandymanTimer.EndTime);
    }

    /// <summary>The record filled again from the handyman, as a new record of him would be; nothing may still read its earlier values.</summary>
    public HandymanContainer Refill(Handyman handyman)
    {
        RefillStaff(handyman);
        HandymanState = handyman.CurrentHandymanState;
        HandymanTimerEnd = handyman.HandymanTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(handyman.HandymanTimer.EndTime);
        return this;
    }

    protected override void CopyKindFrom(StaffContainer source)
    {
        var handyman = (HandymanContainer)source;
        HandymanState = handyman.HandymanState;
        HandymanTimerEnd = handyman.HandymanTimerEnd;
    }

    public override PersonType PersonType => PersonType.Handyman;

    public override int MaxModelVariation => ModelVariations - 1;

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

    public override int GetPortraitIndex() => GetPortraitIndex(Gender, ModelVariation, Name ?? "");

    /// <summary>The portrait from the first letter of the name and the model variation; the gender does not enter.</summary>
    public static int GetPortraitIndex(PersonGender gender, int modelVariation, string name)
    {
        int c = name.Length > 0 ? name[0] : 0;
        return c % 2 + 2 * (modelVariation % 4);
    }

    /// <summary>Hires the handyman the record describes; a saved one also takes up his saved work again.</summary>
    public override Staff? CreateStaffFromContainer(bool loadedFromServer)
    {
        Handyman? handyman = PersonManager.Instance.NewHandyman(this);
        if (handyman == null)
            return null;
        InitPerson(handyman);
        StaffManager.Instance.AddStaffMember(handyman);
        if (loadedFromServer)
            InitHandymanState(handyman);
        return handyman;
    }

    /// <summary>
    /// The record's handyman: his state, his closet and his timer. A closet that is gone, or that will not seat
    /// him, leaves him inactive like a doctor without his room: keeping his working state without a closet would
    /// have him finish the same job again every frame.
    /// </summary>
    public override void InitPerson(Person? person)
    {
        base.InitPerson(person);
        if (person is not Handyman handyman)
            return;
        handyman.CurrentHandymanState = HandymanState;
        if (HandymanTimerEnd > 0)
            handyman.HandymanTimer = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(HandymanTimerEnd, "timer"));
        if (RestEndTime > 0)
        {
            handyman.IsResting = true;
            handyman.WalkingRestTimer = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(RestEndTime, "rest_end_time"));
        }
        if (HandymanState == Handyman.HandymanState.Inactive || HandymanState == Handyman.HandymanState.Leaving)
            return;
        Room? closet = AssignedRoomId is { } roomId && roomId != -1 && RoomManager.HasInstance
            ? RoomManager.Instance.GetRoomById(roomId, true)
            : null;
        if (closet is HandymanCloset)
        {
            handyman.AssignedRoom = closet;
            if (closet.StaffAssigned(handyman, null))
                return;
            handyman.AssignedRoom = null;
        }
        handyman.RemoveFromRoom(true);
        handyman.BecomeInactive();
    }

    /// <summary>Takes up the saved work: inside a room again, back on patrol with a few supplies, or on the way to his room.</summary>
    public void InitHandymanState(Handyman handyman)
    {
        switch (handyman.CurrentHandymanState)
        {
            case Handyman.HandymanState.Resupplying:
            case Handyman.HandymanState.Fixing:
            case Handyman.HandymanState.RestingInStaffRoom:
                if (handyman.CurrentHandymanState == Handyman.HandymanState.Resupplying)
                {
                    handyman.CurrentTargetRoom ??= handyman.AssignedRoom;
                    handyman.IsResting = true;
                }
                handyman.CurrentPersonState = Person.PersonState.RoomInteracting;
                handyman.PositionModelForRoomInteraction();
                break;
            case Handyman.HandymanState.Wandering:
            case Handyman.HandymanState.CleaningCell:
                handyman.Supplies = Staff.RandomSource.Next(0, WardexSettings.BaseHandymanSupplies);
                handyman.CurrentHandymanState = Handyman.HandymanState.Wandering;
                if (handyman.CurrentTargetProp is { IsBin: true } bin)
                {
                    if (FilthManager.BinIsBeingCleaned(bin))
                        handyman.GoToProp(bin);
                    else
                        handyman.CurrentTargetProp = null;
                }
                else if (handyman.NewRandomDestination() is { } cell)
                {
                    handyman.CurrentDestination = cell;
                }
                break;
            case Handyman.HandymanState.ReturningToCloset:
            case Handyman.HandymanState.WalkingToFix:
            case Handyman.HandymanState.GoingToStaffRoom:
                if (handyman.CurrentTargetRoom is { } room)
                    handyman.CurrentDestination = room.RoomExit;
                else if (handyman.CurrentHandymanState == Handyman.HandymanState.ReturningToCloset)
                    handyman.ReturnToCloset();
                break;
            case Handyman.HandymanState.Leaving:
                handyman.LeftTheHospital();
                break;
        }
    }
}
