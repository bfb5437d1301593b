/// <summary>What a vehicle row shows: a slot not owned, a free one, one bound to its patient in the hospital, or one on a trip.</summary>
public enum AmbulanceSlotView
{
    None = 0,
    Locked = 1,
    Inactive = 2,
    Tracking = 3,
    Active = 4,
}
