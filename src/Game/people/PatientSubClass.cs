/// <summary>The finer kind of a patient, which picks its body.</summary>
public enum PatientSubClass
{
    RegularMale = 0,
    RegularFemale = 1,
    UpperMiddleMale = 2,
    UpperMiddleFemale = 3,
    OldMale = 4,
    OldFemale = 5,
    RichMale = 6,
    RichFemale = 7,
    VipMale = 8,
    VipFemale = 9,
    None = 1000,
}
