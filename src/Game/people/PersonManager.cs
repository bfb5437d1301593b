/*
 * Keeps the patients of the hospital in three lists and builds persons together with their pooled
 * scene bodies. The New methods create a person, fetch its model and attach the model and marker
 * controllers, but register nothing: a patient enters the lists only through AddPatient. Adding
 * also tells other managers the new patient count, and removing takes the patient out of its
 * target room's queue and drops its comment. In test mode no scene objects are made and dummies
 * serve as controllers. The static methods at the end map between subclass, class and gender, and
 * look up artwork, texts and prices.
 */
using System.Runtime.InteropServices;
using Wardex.Platform;

/// <summary>
/// The registry of patients in the hospital, with the special and VIP patients among them (membership fixed when
/// a patient is added), the factory that makes persons with their bodies, and small shared rules about persons.
/// </summary>
public sealed class PersonManager
{
    static PersonManager? instance;

    /// <summary>
    /// The first read creates the manager; HasInstance tells whether one exists without creating
    /// it.
    /// </summary>
    public static PersonManager Instance => instance ??= new PersonManager();

    public static bool HasInstance => instance != null;

    /// <summary>
    /// AddPatient checks for duplicates in this list alone, so the special and VIP lists must
    /// change only together with it.
    /// </summary>
    readonly List<Patient> patientsInHospital = new();
    readonly List<Patient> specialPatients = new();
    readonly List<Patient> vipPatients = new();

    /// <summary>The patients inside the hospital, in admission order.</summary>
    public IReadOnlyList<Patient> PatientsInHospital => patientsInHospital;

    /// <summary>The patients inside the hospital as they stand, for a count that walks them all without a call per patient.</summary>
    internal ReadOnlySpan<Patient> PatientsInHospitalNow => CollectionsMarshal.AsSpan(patientsInHospital);

    /// <summary>
    /// A live view, not a copy: adding or removing a special patient inside a foreach over it makes
    /// the next step throw.
    /// </summary>
    public IReadOnlyList<Patient> SpecialPatients => specialPatients;

    public IReadOnlyList<Patient> VipPatients => vipPatients;

    public int PatientCount => patientsInHospital.Count;

    public int SpecialPatientCount => specialPatients.Count;

    public int VipPatientCount => vipPatients.Count;

    /// <summary>
    /// Searches the list from the start, so the cost grows with the number of patients.
    /// </summary>
    public bool IsInHospital(Patient patient) => patientsInHospital.Contains(patient);

    /// <summary>
    /// Finds only patients already added, so one fresh from NewPatient gives null, as does an
    /// unknown id.
    /// </summary>
    public Patient? GetPatientById(long personId)
    {
        for (int i = 0; i < patientsInHospital.Count; i++)
            if (patientsInHospital[i].PersonId == personId)
                return patientsInHospital[i];
        return null;
    }

    public int GetPatientCountByClass(PatientClass patientClass)
    {
        int count = 0;
        for (int i = 0; i < patientsInHospital.Count; i++)
            if (patientsInHospital[i].PatientClass == patientClass)
                count++;
        return count;
    }

    /// <summary>
    /// Builds a new list on each call, empty when nobody matches, so the caller can add or remove
    /// patients while walking the result.
    /// </summary>
    public List<Patient> GetPatientsWithIllness(IllnessType illnessType)
    {
        var result = new List<Patient>();
        for (int i = 0; i < patientsInHospital.Count; i++)
            if (patientsInHospital[i].IllnessType == illnessType)
                result.Add(patientsInHospital[i]);
        return result;
    }

    public void AddPatient(Patient? patient)
    {
        // A second add of the same patient stops here, so it can't appear twice in any of the
        // lists.
        if (patient == null || patientsInHospital.Contains(patient))
            return;
        // Added before the calls below, so the count they receive includes the newcomer: the tenth
        // patient makes them keep room for 10.
        patientsInHospital.Add(patient);
        if (PatientCommentManager.HasInstance)
            PatientCommentManager.Instance.KeepRoomFor(patientsInHospital.Count);
        if (RoomManager.HasInstance)
            RoomManager.Instance.KeepQueueRoomFor(patientsInHospital.Count);
        AdvisorUIController.KeepPatientRoomFor(patientsInHospital.Count);
        // Also while the autosave is held off (a server answer being handled), the complaints' lists keep room.
        if (PatientThoughtManager.HasInstance)
            PatientThoughtManager.Instance.KeepRoomAhead();
        // The flags are read once, here. A patient with both goes into both lists, and a later
        // change of a flag moves nobody.
        if (patient.IsIllnessSpecial)
            specialPatients.Add(patient);
        if (patient.IsVip)
            vipPatients.Add(patient);
    }

    /// <summary>Takes the patient out of the hospital and out of every queue it waits in.</summary>
    public void RemovePatient(Patient? patient)
    {
        if (patient == null)
            return;
        // Remove does nothing when the patient is absent, so ordinary patients and repeated calls
        // need no check.
        patientsInHospital.Remove(patient);
        specialPatients.Remove(patient);
        vipPatients.Remove(patient);
        // The queue is reached through CurrentTargetRoom, so the target has to be still set at
        // this point; without one, no queue is touched.
        patient.CurrentTargetRoom?.PeopleInQueue.Remove(patient);
        if (PatientCommentManager.HasInstance)
            PatientCommentManager.Instance.RemovePatientComment(patient);
    }

    /// <summary>Every patient steps off the item being placed or moved where it stands.</summary>
    public void ScatterPatientsAroundGridItem(GridItem? item)
    {
        if (item == null)
            return;
        for (int i = 0; i < patientsInHospital.Count; i++)
            patientsInHospital[i].ScatterFromItem(item);
    }

    /// <summary>Shows or hides every patient's markers: hidden while an item is placed or moved, so the floor under them shows.</summary>
    public void TogglePatientsUI(bool show)
    {
        // Patients whose marker controller is not set are skipped.
        for (int i = 0; i < patientsInHospital.Count; i++)
            patientsInHospital[i].PersonUIController?.SetVisible(show);
    }

    /// <summary>Deletes every patient, the last first.</summary>
    public void ClearPatients()
    {
        // Walking backwards keeps the index valid while RemovePatient shortens the list: with
        // three patients it visits 2, 1, 0, and each removal shifts none that are still to come.
        for (int i = patientsInHospital.Count - 1; i >= 0; i--)
        {
            Patient patient = patientsInHospital[i];
            // Runs while the patient is still registered; RemovePatient follows, and finds nothing
            // to take out of the lists if the patient has already left them.
            patient.DeletePerson();
            RemovePatient(patient);
        }
        patientsInHospital.Clear();
        specialPatients.Clear();
        vipPatients.Clear();
    }

    // Factory

    /// <summary>A new patient of the record's class with its body, not yet in the hospital nor placed.</summary>
    public Patient? NewPatient(PatientContainer? record)
    {
        if (record == null)
            return null;
        // Only the class is taken over from the record here; id, name, happiness and cell are
        // copied by PersonContainer.InitPerson.
        var patient = new Patient { PatientClass = record.PatientClass };
        if (record.PatientClass == PatientClass.Vip)
            patient.VipData = new PatientVipData(patient);
        // The missing illness is only logged; the patient is still made and returned.
        if (record.IllnessType == IllnessType.None)
            Log.Error("No illness set when creating patient !");
        // The model can be null, in test mode or when a pool gives nothing; both Attach methods
        // then use dummies, so the patient is returned all the same.
        SceneObject? model = CreateNewPatientModel(record.PatientSubClass, record.IllnessType);
        AttachPersonModelController(patient, model);
        AttachPersonUIController(patient, model);
        return patient;
    }

    public Doctor? NewDoctorOrNurse(StaffContainer? record, bool isNurse)
    {
        if (record == null)
            return null;
        // IsNurse is set before PersonType is read for the model below. Doctors and nurses are
        // both Doctor objects, told apart by this flag.
        var doctor = new Doctor { IsNurse = isNurse };
        SceneObject? model = CreateStaffModel(doctor.PersonType, record.Gender, record.ModelVariation);
        AttachPersonModelController(doctor, model);
        AttachPersonUIController(doctor, model);
        return doctor;
    }

    public Handyman? NewHandyman(StaffContainer? record)
    {
        if (record == null)
            return null;
        var handyman = new Handyman();
        // The model is always requested as male; the record's gender is not read here.
        SceneObject? model = CreateStaffModel(PersonType.Handyman, PersonGender.Male, record.ModelVariation);
        AttachPersonModelController(handyman, model);
        AttachPersonUIController(handyman, model);
        return handyman;
    }

    /// <summary>A pooled base with its pooled body: regular patients look like their illness, special and VIP ones like their subclass.</summary>
    public SceneObject? CreateNewPatientModel(PatientSubClass subClass, IllnessType illness)
    {
        // Leaves before the pools are touched, so tests need no scene resources.
        if (WardexSettings.IsTesting)
            return null;
        PooledResourceManager pools = PooledResourceManager.Instance;
        // A special illness or a VIP subclass selects by subclass. A RichMale with an ordinary
        // illness therefore gets the illness body, while a RegularMale with a special illness gets
        // the RegularMale one.
        bool bySubclass = IllnessManager.IsIllnessTypeSpecial(illness) || subClass is PatientSubClass.VipMale or PatientSubClass.VipFemale;
        SceneObject? body = bySubclass ? pools.GetPatientModel(subClass) : pools.GetPatientModelForIllness(illness);
        // The base request is the same for all patients; subclass and illness choose only the
        // body.
        SceneObject? baseObject = pools.GetPersonBaseObject(PersonType.Patient, PersonGender.Male);
        return Assemble(baseObject, body, GameController.Instance?.PatientParent, resetScale: true);
    }

    /// <summary>
    /// Gives null in test mode or when the base or body is missing. Unlike a patient's, the staff
    /// body keeps the scale it came with.
    /// </summary>
    public SceneObject? CreateStaffModel(PersonType personType, PersonGender gender, int modelVariation)
    {
        if (WardexSettings.IsTesting)
            return null;
        PooledResourceManager pools = PooledResourceManager.Instance;
        SceneObject? body = pools.GetStaffModel(personType, gender, modelVariation);
        SceneObject? baseObject = pools.GetPersonBaseObject(personType, gender);
        return Assemble(baseObject, body, GameController.Instance?.StaffParent, resetScale: false);
    }

    /// <summary>
    /// Hangs the body under the base and returns the base, which is the object the controllers are
    /// attached to. Both must exist, or nothing is reparented.
    /// </summary>
    static SceneObject? Assemble(SceneObject? baseObject, SceneObject? body, SceneObject? parent, bool resetScale)
    {
        if (baseObject == null || body == null)
            return null;
        if (parent != null)
            baseObject.SetParent(parent, true);
        body.SetParent(baseObject, false);
        body.Name = PersonModelController.ModelObjectName;
        // Puts the body at the origin of its base, whatever offset it came with.
        body.LocalPosition = System.Numerics.Vector3.Zero;
        if (resetScale)
            body.LocalScale = System.Numerics.Vector3.One;
        return baseObject;
    }

    /// <summary>
    /// Leaves the person with a model controller in every case, a dummy when there is no scene
    /// object to carry a real one.
    /// </summary>
    public static void AttachPersonModelController(Person person, SceneObject? baseObject)
    {
        if (WardexSettings.IsTesting || baseObject == null)
        {
            person.ModelController = new PersonModelControllerDummy();
            return;
        }
        // A base from the pool may already carry a controller, which is reused; otherwise one is
        // added by the person's runtime type, so nurses get the doctor's. The cast in the last arm
        // gives the switch a common type to which the other arms convert.
        IPersonModelController controller = baseObject.GetComponent<PersonModelController>()
            ?? person switch
            {
                Patient => baseObject.AddComponent<PatientModelController>(),
                Doctor => baseObject.AddComponent<DoctorModelController>(),
                Handyman => baseObject.AddComponent<HandymanModelController>(),
                _ => (PersonModelController)baseObject.AddComponent<StaffModelController>(),
            };
        person.ModelController = controller;
    }

    /// <summary>
    /// Gives the person its markers: none in test mode or without a scene object; else the controller already on
    /// the (pooled) object, or a new one for its kind, added to it. Setting it binds it to the person.
    /// </summary>
    public static void AttachPersonUIController(Person person, SceneObject? baseObject)
    {
        if (WardexSettings.IsTesting || baseObject == null)
        {
            // The patient dummy serves staff as well.
            person.PersonUIController = new PatientUIControllerDummy();
            return;
        }
        // Looked up by interface, so whichever marker controller the object already has is kept;
        // PersonType matters only when a new one is added.
        IPersonUIController controller = baseObject.GetComponent<IPersonUIController>()
            ?? (person.PersonType == PersonType.Patient
                ? baseObject.AddComponent<PatientUIController>()
                : baseObject.AddComponent<StaffUIController>());
        person.PersonUIController = controller;
    }

    // Rules

    public static PersonGender GetGenderForSubclass(PatientSubClass subClass) => subClass switch
    {
        PatientSubClass.RegularMale or PatientSubClass.UpperMiddleMale or PatientSubClass.OldMale
            or PatientSubClass.RichMale or PatientSubClass.VipMale => PersonGender.Male,
        _ => PersonGender.Female,
    };

    /// <summary>
    /// Subclasses not named here count as Regular, OldMale for example.
    /// </summary>
    public static PatientClass GetClassForSubclass(PatientSubClass subClass) => subClass switch
    {
        PatientSubClass.UpperMiddleMale or PatientSubClass.UpperMiddleFemale => PatientClass.UpperMiddleClass,
        PatientSubClass.RichMale or PatientSubClass.RichFemale => PatientClass.Rich,
        PatientSubClass.VipMale or PatientSubClass.VipFemale => PatientClass.Vip,
        _ => PatientClass.Regular,
    };

    /// <summary>
    /// Gives the male subclass of each class, so it does not undo GetClassForSubclass: RichFemale
    /// maps to Rich, and Rich maps back to RichMale. Starting from the class, the round trip does
    /// return the same class.
    /// </summary>
    public static PatientSubClass GetSubclassForClass(PatientClass patientClass) => patientClass switch
    {
        PatientClass.UpperMiddleClass => PatientSubClass.UpperMiddleMale,
        PatientClass.Rich => PatientSubClass.RichMale,
        PatientClass.Vip => PatientSubClass.VipMale,
        _ => PatientSubClass.RegularMale,
    };

    /// <summary>
    /// Chooses between subclass and illness by the same test as CreateNewPatientModel, so portrait
    /// and body agree; change the two together.
    /// </summary>
    public static ArtObject? GetPatientPortrait(PatientSubClass subClass, IllnessType illnessType) =>
        subClass is PatientSubClass.VipMale or PatientSubClass.VipFemale || IllnessManager.IsIllnessTypeSpecial(illnessType)
            ? ResourcesManager.Instance.GetSubclassPortrait(subClass)
            : ResourcesManager.Instance.GetIllnessPortrait(illnessType);

    public static ArtObject? GetMaterialForSubclass(PatientSubClass subClass) => ResourcesManager.Instance.GetSubclassMaterial(subClass);

    public static ArtObject[]? GetMaterialsForStaff(PersonType personType, PersonGender gender) =>
        ResourcesManager.Instance.GetStaffMaterials(personType, gender);

    public static ArtObject? GetStaffPortrait(PersonType personType, PersonGender gender, int portraitIndex) =>
        ResourcesManager.Instance.GetStaffPortrait(personType, gender, portraitIndex);

    /// <summary>
    /// A type without an entry here has no text: GetPersonTypeLocalizedString returns null for it.
    /// </summary>
    static readonly Dictionary<PersonType, (string Plural, string Singular)> personTypeKeys = new()
    {
        [PersonType.Patient] = ("PERSON_TYPE_PATIENT_PLURAL", "PERSON_TYPE_PATIENT_SINGULAR"),
        [PersonType.Doctor] = ("PERSON_TYPE_DOCTOR_PLURAL", "PERSON_TYPE_DOCTOR_SINGULAR"),
        [PersonType.Handyman] = ("PERSON_TYPE_HANDYMAN_PLURAL", "PERSON_TYPE_HANDYMAN_SINGULAR"),
        [PersonType.Nurse] = ("PERSON_TYPE_NURSE_PLURAL", "PERSON_TYPE_NURSE_SINGULAR"),
    };

    public static string? GetPersonTypeLocalizedString(PersonType type, bool plural, bool capitalLetter)
    {
        if (!personTypeKeys.TryGetValue(type, out var keys))
            return null;
        string text = LocalizationManager.GetText(plural ? keys.Plural : keys.Singular);
        // An empty text would make text[0] below throw, so it counts as no text.
        if (text.Length == 0)
            return null;
        // With capitalLetter the text is returned exactly as localized, not capitalised; without
        // it only the first character is lowered, so "Patients" becomes "patients".
        return capitalLetter ? text : char.ToLowerInvariant(text[0]) + text.Substring(1);
    }

    /// <summary>
    /// NONE has no text and gives null.
    /// </summary>
    public static string? GetPersonGenderLocalizedString(PersonGender gender) => gender switch
    {
        PersonGender.Male => LocalizationManager.GetText("PERSON_GENDER_MALE"),
        PersonGender.Female => LocalizationManager.GetText("PERSON_GENDER_FEMALE"),
        _ => null,
    };

    /// <summary>Diamonds to finish that many seconds of treatment now: free for short rests and while the tutorial makes it free.</summary>
    public static int GetInstantTreatmentCost(float remainingTime) =>
        TutorialActionManager.ShouldInstantTreatmentBeFree() ? 0 : GetDoctorRestCost(remainingTime);

    /// <summary>
    /// Up to and including the free time the cost is 0. Beyond it, the price is rate times seconds
    /// with the fraction cut off, but at least 1. At a rate of 0.5, say, 25 seconds give 12.5 and
    /// cost 12, while 1 second gives 0.5, cut to 0 and raised to 1.
    /// </summary>
    public static int GetDoctorRestCost(float remainingTime)
    {
        if (remainingTime <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        return Math.Max(1, (int)(WardexSettings.InstantTreatmentCostPerSecond * remainingTime));
    }

    /// <summary>
    /// Drops only the reference: patients are not deleted, as ClearPatients does, and the next read
    /// of Instance starts with empty lists.
    /// </summary>
    internal static void ResetStatics()
    {
        instance = null;
    }
}
