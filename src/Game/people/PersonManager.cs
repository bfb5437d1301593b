/// <summary>The registry of patients in the hospital, with the special and VIP patients among them, and their factory.</summary>
public sealed class PersonManager
{
    static PersonManager? instance;

    public static PersonManager Instance => instance ??= new PersonManager();

    public static bool HasInstance => instance != null;

    readonly List<Patient> patientsInHospital = new();
    readonly List<Patient> specialPatients = new();
    readonly List<Patient> vipPatients = new();

    /// <summary>The patients inside the hospital, in admission order.</summary>
    public IReadOnlyList<Patient> PatientsInHospital => patientsInHospital;

    public IReadOnlyList<Patient> SpecialPatients => specialPatients;

    public IReadOnlyList<Patient> VipPatients => vipPatients;

    public int PatientCount => patientsInHospital.Count;

    public bool IsInHospital(Patient patient) => patientsInHospital.Contains(patient);

    public Patient? GetPatientById(long personId)
    {
        for (int i = 0; i < patientsInHospital.Count; i++)
            if (patientsInHospital[i].PersonId == personId)
                return patientsInHospital[i];
        return null;
    }

    /// <summary>A new patient of the record's class (with VIP data for a VIP), not yet in the hospital.</summary>
    public Patient NewPatient(PatientContainer record)
    {
        var patient = new Patient { PatientClass = record.PatientClass };
        if (record.PatientClass == PatientClass.Vip)
            patient.VipData = new PatientVipData();
        return patient;
    }

    public void AddPatient(Patient patient)
    {
        if (patientsInHospital.Contains(patient))
            return;
        patientsInHospital.Add(patient);
        if (patient.IsIllnessSpecial)
            specialPatients.Add(patient);
        if (patient.IsVip)
            vipPatients.Add(patient);
    }

    /// <summary>Takes the patient out of the hospital and out of every queue it waits in.</summary>
    public void RemovePatient(Patient patient)
    {
        patientsInHospital.Remove(patient);
        specialPatients.Remove(patient);
        vipPatients.Remove(patient);
        patient.CurrentTargetRoom?.PeopleInQueue.Remove(patient);
    }

    /// <summary>Deletes every patient, the last first.</summary>
    public void ClearPatients()
    {
        for (int i = patientsInHospital.Count - 1; i >= 0; i--)
            RemovePatient(patientsInHospital[i]);
        patientsInHospital.Clear();
        specialPatients.Clear();
        vipPatients.Clear();
    }

    /// <summary>
    /// Gives the person its markers: none in test mode or without a scene object; else the controller already on
    /// the (pooled) object, or a new one for its kind, added to it. Setting it binds it to the person.
    /// </summary>
    public static void AttachPersonUIController(Person person, Wardex.Platform.SceneObject? baseObject)
    {
        if (WardexSettings.IsTesting || baseObject == null)
        {
            person.PersonUIController = new PatientUIControllerDummy();
            return;
        }
        IPersonUIController? controller = baseObject.GetComponent<IPersonUIController>();
        if (controller == null)
            controller = person.PersonType == PersonType.Patient
                ? baseObject.AddComponent<PatientUIController>()
                : baseObject.AddComponent<StaffUIController>();
        person.PersonUIController = controller;
    }

    internal static void ResetStatics() => instance = null;
}
