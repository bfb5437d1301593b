/// <summary>A doctor, or a nurse (a doctor with the nurse mark).</summary>
public sealed class Doctor : Staff
{
    public enum DoctorState
    {
        Inactive = 0,
        GoingToAssignedRoom = 1,
        InTreatment = 2,
        RestingByWalking = 3,
        GoingToStaffRoom = 4,
        RestingInStaffRoom = 5,
        Leaving = 6,
    }

    public bool IsNurse;

    public DoctorState CurrentDoctorState;

    public override PersonType PersonType => IsNurse ? PersonType.Nurse : PersonType.Doctor;
}
