/// <summary>How long a vehicle needs to fetch a special or VIP patient; stored in the patient record.</summary>
public enum SpecPatientDifficulty
{
    None = 0,
    SpecialShort = 1,
    SpecialMedium = 2,
    SpecialLong = 3,
    VipShort = 4,
    VipMedium = 5,
    VipLong = 6,
}
