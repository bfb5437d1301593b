using Wardex.Platform;

/// <summary>
/// The server save of the large hospital (every region open, about 60 rooms and 300 props, with the patients and
/// staff it has: none, as nobody is hired there), built in a headless game that is then shut down.
/// </summary>
public static class LargeHospitalSave
{
    public static AutosaveRequestData Build()
    {
        using var host = new HeadlessHost(frameDelta: 1 / 30.0);
        LargeHospital.StartFilled(host);
        host.Step(30);
        var save = new AutosaveRequestData(HospitalContainer.CompleteHospitalToContainer(), AnalyticsManager.LifetimeStats,
            PlayerContainer.PlayerToContainer(true), AestheticsNeedManager.Instance.HospitalBeautyValue);
        Console.WriteLine("// large hospital save: " + RoomManager.Instance.PlacedRooms.Count + " rooms, " + PropManager.Instance.PlacedProps.Count
            + " props, " + PersonManager.Instance.PatientsInHospital.Count + " patients, " + StaffManager.Instance.StaffMembers.Values.Sum(list => list.Count) + " staff");
        host.Host.Shutdown();
        GameStatics.Reset();
        return save;
    }
}
