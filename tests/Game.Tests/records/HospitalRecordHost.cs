/// <summary>
/// A headless game with an empty hospital on the main grid, ready to be filled, saved and loaded. Disposing it
/// puts every manager back as a fresh process has it.
/// </summary>
public sealed class HospitalRecordHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public readonly GameTestHost Game = new(utcStart: Start);

    public HospitalRecordHost()
    {
        NewHospital();
    }

    /// <summary>Unix seconds on the game clock, the given seconds from now.</summary>
    public static long UnixIn(double seconds) => TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(seconds));

    /// <summary>
    /// An empty hospital with every manager as a fresh process has it (the stored preferences of the device
    /// stay), as a load after a restart finds them before it applies a record.
    /// </summary>
    public void NewHospital()
    {
        GameStatics.Reset();
        WardexSettings.IsTesting = true;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.InitPlayerFromServer(new PlayerContainer { PlayerName = "Tester", Level = 9, Experience = 5000 }, false);
        Hospital.Instance.CreateHospital();
        Hospital.Instance.InitHospitalManagers();
        Hospital.Instance.OpenInitialBlock();
    }

    /// <summary>
    /// A fresh start that loads the text as the own saved hospital, through the steps the hospital scene runs
    /// (managers, first block, the remembered record).
    /// </summary>
    public void LoadAsSavedHospital(string text)
    {
        GameStatics.Reset();
        WardexSettings.IsTesting = true;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.InitPlayerFromServer(new PlayerContainer { PlayerName = "Tester", Level = 9, Experience = 5000 }, false);
        Hospital.Instance.CreateHospital();
        Hospital.RememberHospitalContainer(HospitalContainer.LoadHospitalDataFromString(text) ?? throw new InvalidOperationException("the record does not read"));
        Hospital.Instance.InitHospital();
    }

    /// <summary>The copies of saved hospitals kept aside in the data folder after a partial load.</summary>
    public string[] PartialCopies() => Directory.GetFiles(Game.Host.DataDir, "saved_hospital.partial-*.json");

    public List<(string Name, string Reason)> Reports =>
        Game.Crash.Exceptions.Select(e => (e.Name, e.Reason)).ToList();

    public List<string> LoadingReports =>
        Game.Crash.Exceptions.Where(e => e.Name == "HospitalLoading").Select(e => e.Reason).ToList();

    public GridCell Cell(int x, int y) => GridManager.Instance.GetGridCell(x, y) ?? throw new InvalidOperationException("no cell " + x + ", " + y);

    public void Dispose() => Game.Dispose();
}
