/// <summary>The help topics of the inbox.</summary>
public enum DetailedTutorialType
{
    None = 0,
    PatientBasics = 1,
    PatientAdvanced = 2,
    PatientNeeds = 3,
    StaffBasics = 4,
    StaffAdvanced = 5,
    PropEffects = 6,
    MedicalSupplies = 7,
    Gear = 8,
    Research = 9,
}
