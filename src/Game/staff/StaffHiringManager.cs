using Wardex.Platform;

/// <summary>
/// The staff offered for hiring: five doctors, five nurses and five handymen, rolled for about the player's
/// level and renewed together every two hours of game time (only while the loop runs its steps), or at once
/// when the player pays for it. Hiring turns a candidate into a member and takes him off his list; paying
/// for him and the limit of unassigned staff are the hiring screen's business.
/// </summary>
public sealed class StaffHiringManager
{
    static StaffHiringManager? instance;

    public static StaffHiringManager Instance => instance ??= new StaffHiringManager();

    public static bool HasInstance => instance != null;

    TimeObject? refreshTimer;

    public List<DoctorContainer> DoctorSelection { get; } = new();

    public List<DoctorContainer> NurseSelection { get; } = new();

    public List<HandymanContainer> HandymanSelection { get; } = new();

    /// <summary>The source of the candidates' random draws (not of their prices); the shared source while unset. Tests put a seeded one here.</summary>
    public Random? RandomSource { get; set; }

    Random Source => RandomSource ?? ListExtensions.Rng;

    /// <summary>When the offered lists are renewed; a new timer is started when there is none.</summary>
    public TimeObject RefreshTimer
    {
        get
        {
            if (refreshTimer == null)
                InitRefreshTimer();
            return refreshTimer!;
        }
        set => refreshTimer = value;
    }

    /// <summary>Three empty lists; the hospital's load or a renewal fills them.</summary>
    public void InitHiringManager() => ClearHiringLists();

    /// <summary>A new refresh timer from now for the settings' refresh time.</summary>
    public void InitRefreshTimer() =>
        refreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.StaffListRefreshTime));

    public void UpdateStep(float seconds)
    {
        if (GameLoopController.ShouldRunUpdate() && RefreshTimer.HasFinished)
            GenerateNewHiringLists();
    }

    /// <summary>New candidates of every kind (doctors, handymen, nurses, in that order) and a new refresh period.</summary>
    public void GenerateNewHiringLists()
    {
        ClearHiringLists();
        GenerateNewDoctorSelection();
        GenerateNewHandymanSelection();
        GenerateNewNurseSelection();
        InitRefreshTimer();
    }

    public void ClearHiringLists()
    {
        DoctorSelection.Clear();
        HandymanSelection.Clear();
        NurseSelection.Clear();
    }

    public void GenerateNewDoctorSelection() => FillSelection(DoctorSelection, WardexSettings.HiringListDoctors, DoctorContainer.NewRandomDoctor);

    public void GenerateNewHandymanSelection() => FillSelection(HandymanSelection, WardexSettings.HiringListHandymen, HandymanContainer.NewRandomHandyman);

    public void GenerateNewNurseSelection() => FillSelection(NurseSelection, WardexSettings.HiringListDoctors, DoctorContainer.NewRandomNurse);

    // Each candidate is rolled again for a level a little around the player's (two below to one above), so
    // the list mixes weaker and stronger staff; the saved arrays follow the attributes he ends up with.
    void FillSelection<T>(List<T> list, int count, Func<Random, T> make) where T : StaffContainer
    {
        list.Clear();
        Random rnd = Source;
        int level = PlayerProfile.CurrentPlayer.Level;
        int variation = WardexSettings.HiringListStaffLevelVariation;
        for (int i = 0; i < count; i++)
        {
            T candidate = make(rnd);
            StaffContainer.AssignRandomStaffStats(candidate, level + rnd.Next(-variation, variation), rnd);
            candidate.RebuildSavedArrays();
            list.Add(candidate);
        }
    }

    /// <summary>Puts a candidate into the offered list of its kind; anything else is ignored.</summary>
    public void AddStaffToList(StaffContainer? record) => ListOfKind(record)?.Add(record);

    /// <summary>Takes a candidate off the offered list of its kind; anything else is ignored.</summary>
    public void RemoveStaffFromList(StaffContainer? record) => ListOfKind(record)?.Remove(record);

    // Nurses are doctor records marked as nurses, yet they are offered in a list of their own.
    System.Collections.IList? ListOfKind(StaffContainer? record) => record switch
    {
        DoctorContainer { IsNurse: true } => NurseSelection,
        DoctorContainer => DoctorSelection,
        HandymanContainer => HandymanSelection,
        _ => null,
    };

    /// <summary>
    /// Makes the candidate a staff member, who starts inactive at the entrance, takes him off his list and
    /// counts the hire. Charges nothing. When no member could be made the candidate stays on offer and
    /// nothing is counted.
    /// </summary>
    public Staff? HireStaff(StaffContainer? record)
    {
        if (record == null)
            return null;
        Staff? staff = record.CreateStaffFromContainer(false);
        if (staff == null)
        {
            Log.Warning("Could not hire " + record.GetName() + ": no staff member was made");
            return null;
        }
        staff.EnterHospital(null);
        RemoveStaffFromList(record);
        AchievementsManager.Instance.AddProgress(AchievementType.HireStaff, 1);
        return staff;
    }

    internal static void ResetStatics() => instance = null;
}
