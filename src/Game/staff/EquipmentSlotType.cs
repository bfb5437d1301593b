/// <summary>The kinds of slot an item can be put into.</summary>
public enum EquipmentSlotType
{
    RoomPermanent = 0,
    PatientBooster = 1,
    Doctor = 2,
    Nurse = 3,
    Handyman = 4,
    StaffBooster = 5,
    GlobalBooster = 6,
}
