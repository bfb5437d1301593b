/// <summary>The achievements; saves key their states by these names.</summary>
public enum AchievementType
{
    None = 0,
    CurePatients = 1,
    CureSpecialRequestPatients = 2,
    CureVipPatients = 3,
    DiagnosePatients = 4,
    BuildGPs = 5,
    BuildLabs = 6,
    PlaceBenches = 7,
    VendingMachineCoins = 8,
    ExpandHospital = 9,
    OpenBox = 10,
    HireStaff = 11,
    EquipRooms = 12,
    EquipStaff = 13,
}
