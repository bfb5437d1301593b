/// <summary>The kinds of the advisor's hospital alerts; at most one of each is live at a time.</summary>
public enum HospitalAlertType
{
    None = 0,
    AmbulanceAvailable = 1,
    PatientDied = 2,
    StaffUnhappy = 3,
    WarehouseOverflow = 4,
    LowHospitalBeauty = 5,
    RenameHospital = 6,
    VisitPaintShop = 7,
    ResearchUnlocked = 101,
    VIPUnlocked = 102,
}
