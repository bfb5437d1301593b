using Newtonsoft.Json;

/// <summary>The record of a doctor or nurse, hired or offered for hiring.</summary>
public sealed class DoctorContainer : StaffContainer
{
    const int ModelVariations = 4;

    [JsonProperty("state")]
    public Doctor.DoctorState DoctorState = Doctor.DoctorState.GoingToAssignedRoom;

    [JsonProperty("is_nurse")]
    public bool IsNurse;

    public DoctorContainer() : base(ModelVariations) { }

    public DoctorContainer(Doctor? doctor) : base(doctor)
    {
        if (doctor == null)
            return;
        DoctorState = doctor.CurrentDoctorState;
        IsNurse = doctor.IsNurse;
    }

    public override PersonType PersonType => IsNurse ? PersonType.Nurse : PersonType.Doctor;

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        return EnumUtil.IsDefined<Doctor.DoctorState>((int)DoctorState) ? null : "unknown doctor state " + (int)DoctorState;
    }

    public override Staff CreateStaffFromContainer(bool loadedFromServer)
    {
        var doctor = new Doctor { IsNurse = IsNurse };
        InitPerson(doctor);
        doctor.CurrentDoctorState = DoctorState;
        // A hired doctor starts with his full stamina as energy.
        doctor.CurrentEnergy = doctor.Stamina;
        doctor.CurrentPersonState = DoctorState is Doctor.DoctorState.InTreatment or Doctor.DoctorState.RestingInStaffRoom
            ? Person.PersonState.RoomInteracting
            : Person.PersonState.Walking;
        StaffManager.Instance.AddStaffMember(doctor);
        return doctor;
    }
}
