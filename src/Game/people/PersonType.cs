/// <summary>Patients and the three kinds of staff.</summary>
public enum PersonType
{
    Patient = 0,
    Doctor = 1,
    Handyman = 2,
    Nurse = 3,
}
