/// <summary>
/// The staff offered for hiring: doctors, nurses and handymen, renewed when the refresh timer runs out.
/// Candidates are made by the hiring rules; a renewal empties the lists so that new candidates are made.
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

    public void InitHiringManager()
    {
        DoctorSelection.Clear();
        NurseSelection.Clear();
        HandymanSelection.Clear();
    }

    /// <summary>A new refresh timer from now for the settings' refresh time.</summary>
    public void InitRefreshTimer() =>
        refreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.StaffListRefreshTime));

    /// <summary>Puts a saved candidate into the offered list of its kind.</summary>
    public void AddStaffToList(StaffContainer? record)
    {
        switch (record)
        {
            case DoctorContainer { IsNurse: true } nurse:
                NurseSelection.Add(nurse);
                break;
            case DoctorContainer doctor:
                DoctorSelection.Add(doctor);
                break;
            case HandymanContainer handyman:
                HandymanSelection.Add(handyman);
                break;
        }
    }

    public void UpdateStep(float seconds)
    {
        if (!RefreshTimer.HasFinished)
            return;
        InitHiringManager();
        InitRefreshTimer();
    }

    internal static void ResetStatics() => instance = null;
}
