using Newtonsoft.Json;

/// <summary>The people of a saved hospital: the hired staff, the staff offered for hiring and the patients.</summary>
public sealed class HospitalPeopleContainer
{
    [JsonProperty("patients")]
    public List<PatientContainer?>? Patients;

    /// <summary>Hired doctors, then hired nurses.</summary>
    [JsonProperty("doctors_nurses")]
    public List<DoctorContainer?>? DoctorsAndNurses;

    [JsonProperty("handymen")]
    public List<HandymanContainer?>? Handymen;

    /// <summary>The doctors offered for hiring, then the nurses offered.</summary>
    [JsonProperty("hiring_list_doctors")]
    public List<DoctorContainer?>? HiringListDoctors;

    [JsonProperty("hiring_list_handymen")]
    public List<HandymanContainer?>? HiringListHandymen;

    /// <summary>Unix seconds at which the offered lists are renewed.</summary>
    [JsonProperty("hiring_list_refresh_time")]
    public long HiringListRefreshTime;

    // Doctors before nurses before handymen.
    static readonly PersonType[] StaffSaveOrder = [PersonType.Doctor, PersonType.Nurse, PersonType.Handyman];

    // Every record this record has held, in the order they were filled: a record filled again takes them back
    // (a person who left since leaves his record here for one who comes later).
    [JsonIgnore]
    readonly List<PatientContainer> keptPatients = new();

    [JsonIgnore]
    readonly List<DoctorContainer> keptDoctors = new();

    [JsonIgnore]
    readonly List<HandymanContainer> keptHandymen = new();

    [JsonIgnore]
    readonly List<DoctorContainer> keptOfferedDoctors = new();

    [JsonIgnore]
    readonly List<HandymanContainer> keptOfferedHandymen = new();

    public static HospitalPeopleContainer GetPeopleContainer() => GetPeopleContainer(null);

    /// <summary>
    /// The record, <paramref name="earlier"/> itself filled again when given (a record of an earlier save that
    /// nothing reads any more): its lists and its people's records are filled in place.
    /// </summary>
    public static HospitalPeopleContainer GetPeopleContainer(HospitalPeopleContainer? earlier)
    {
        var record = earlier ?? new HospitalPeopleContainer();
        record.SaveHospitalStaff();
        record.SaveHospitalPatients();
        return record;
    }

    void SaveHospitalStaff()
    {
        var doctors = DoctorsAndNurses = RecordLists.Emptied(DoctorsAndNurses);
        var handymen = Handymen = RecordLists.Emptied(Handymen);
        foreach (var type in StaffSaveOrder)
        {
            var members = StaffManager.Instance.GetStaffMembersOfType(type);
            if (members == null)
                continue;
            foreach (var member in members)
            {
                if (type == PersonType.Handyman)
                {
                    if (member is Handyman handyman)
                        handymen.Add(Prepared(Kept(keptHandymen, handymen.Count)?.Refill(handyman) ?? KeepNew(keptHandymen, new HandymanContainer(handyman))));
                }
                else if (member is Doctor doctor)
                {
                    doctors.Add(Prepared(Kept(keptDoctors, doctors.Count)?.Refill(doctor) ?? KeepNew(keptDoctors, new DoctorContainer(doctor))));
                }
            }
        }

        // The offered candidates are written as copies: the hiring lists keep their own records untouched.
        var hiring = StaffHiringManager.Instance;
        var offeredDoctors = HiringListDoctors = RecordLists.Emptied(HiringListDoctors);
        foreach (var candidate in hiring.DoctorSelection)
            offeredDoctors.Add(Prepared(OfferCopy(keptOfferedDoctors, offeredDoctors.Count, candidate)));
        foreach (var candidate in hiring.NurseSelection)
            offeredDoctors.Add(Prepared(OfferCopy(keptOfferedDoctors, offeredDoctors.Count, candidate)));
        var offeredHandymen = HiringListHandymen = RecordLists.Emptied(HiringListHandymen);
        foreach (var candidate in hiring.HandymanSelection)
            offeredHandymen.Add(Prepared(OfferCopy(keptOfferedHandymen, offeredHandymen.Count, candidate)));
        HiringListRefreshTime = TimeManager.DateTimeToUnixTimeStamp(hiring.RefreshTimer.EndTime);
    }

    void SaveHospitalPatients()
    {
        var patients = PersonManager.Instance.PatientsInHospital;
        var records = Patients = RecordLists.Emptied(Patients);
        records.EnsureCapacity(patients.Count);
        for (int i = 0; i < patients.Count; i++)
            records.Add(Prepared(Kept(keptPatients, i)?.Refill(patients[i]) ?? KeepNew(keptPatients, new PatientContainer(patients[i]))));
    }

    // The kept record at the index, none past the kept ones.
    static T? Kept<T>(List<T> kept, int index) where T : class => index < kept.Count ? kept[index] : null;

    static T KeepNew<T>(List<T> kept, T record)
    {
        kept.Add(record);
        return record;
    }

    static T OfferCopy<T>(List<T> kept, int index, T candidate) where T : StaffContainer
    {
        var earlier = Kept(kept, index);
        var copy = candidate.CopyOfferInto(earlier);
        if (earlier == null)
            kept.Add(copy);
        else if (!ReferenceEquals(copy, earlier))
            kept[index] = copy;
        return copy;
    }

    static T Prepared<T>(T record) where T : DataContainer
    {
        record.PrepareContainerForSave();
        return record;
    }

    public void LoadPeople()
    {
        LoadStaff();
        LoadPatients();
    }

    /// <summary>Hires the saved staff, puts the saved candidates on offer and restores the refresh timer.</summary>
    public void LoadStaff()
    {
        ForEachValid(DoctorsAndNurses, "doctor", true, static record => record.CreateStaffFromContainer(true));
        ForEachValid(Handymen, "handyman", true, static record => record.CreateStaffFromContainer(true));
        var hiring = StaffHiringManager.Instance;
        ForEachValid(HiringListDoctors, "offered doctor", false, hiring.AddStaffToList);
        ForEachValid(HiringListHandymen, "offered handyman", false, hiring.AddStaffToList);
        if (HiringListRefreshTime <= 0)
            hiring.InitRefreshTimer();
        else
            hiring.RefreshTimer = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(HiringListRefreshTime, "hiring_list_refresh_time"));
    }

    // Every readable record of the list, in order; a bad one is skipped with a report. A hired member is named
    // by its id in the report and keeps an id no other person of the load has; an offered one has no id yet.
    static void ForEachValid<T>(List<T?>? records, string what, bool hired, Action<T> load) where T : StaffContainer
    {
        if (records == null)
            return;
        foreach (var record in records)
        {
            if (record == null)
                continue;
            string name = hired ? what + " " + record.ItemId : what;
            if (!RecordChecks.Admit(record, name))
                continue;
            if (hired)
                RecordChecks.PersonIdTaken(RecordChecks.CheckPersonId(record, name));
            else if (!RecordChecks.IsUsableId(record.ItemId))
                record.ItemId = -1;   // an offered member has no id until he is hired
            load(record);
        }
    }

    /// <summary>Brings the patients back, queue by queue from the front, so every queue is rebuilt in order.</summary>
    public void LoadPatients()
    {
        if (Patients == null)
            return;
        foreach (var record in SortedForLoading(Patients))
        {
            string name = "patient " + record.ItemId;
            if (!RecordChecks.Admit(record, name))
                continue;
            RecordChecks.PersonIdTaken(RecordChecks.CheckPersonId(record, name));
            record.CreatePatientFromContainer(true);
        }
    }

    /// <summary>
    /// The records ordered by room id (none counts as 0, and comes before a saved 0), then by queue position
    /// (none counts as 0); records equal in both keep their saved order. Null records are left out, as loading
    /// skips them. Sorted in n log n steps: a record from outside may hold tens of thousands of patients.
    /// </summary>
    public static List<PatientContainer> SortedForLoading(List<PatientContainer?> records)
    {
        var keyed = new List<(PatientContainer Record, int Index)>(records.Count);
        for (int i = 0; i < records.Count; i++)
            if (records[i] is { } record)
                keyed.Add((record, i));
        keyed.Sort(CompareForLoading);
        var sorted = new List<PatientContainer>(keyed.Count);
        foreach (var (record, _) in keyed)
            sorted.Add(record);
        return sorted;
    }

    // A total order, so that the sort need not be stable itself: the saved index breaks every tie.
    static int CompareForLoading((PatientContainer Record, int Index) a, (PatientContainer Record, int Index) b)
    {
        int byRoom = (a.Record.CurrentRoomId ?? 0).CompareTo(b.Record.CurrentRoomId ?? 0);
        if (byRoom != 0)
            return byRoom;
        int byHavingRoom = a.Record.CurrentRoomId.HasValue.CompareTo(b.Record.CurrentRoomId.HasValue);
        if (byHavingRoom != 0)
            return byHavingRoom;
        int byQueue = (a.Record.QueuePosition ?? 0).CompareTo(b.Record.QueuePosition ?? 0);
        return byQueue != 0 ? byQueue : a.Index.CompareTo(b.Index);
    }
}
