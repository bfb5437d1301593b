using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wardex.Platform;

/// <summary>
/// A full hospital (every region open, about 60 rooms, up to 40 staff, 150 patients let in past the caps): one
/// frame of the game, which runs the persons' steps and one fixed step of every manager (generators, blockers and
/// the rest). Target: nothing allocated per frame in steady state and under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class ArrivalBenchmarks
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = LoadedHospital.Start();
        // One frame is one fixed step.
        Time.FixedDeltaTime = 0.25f;
        LargeHospital.Fill(60, 300, [PropType.Plant, PropType.WaitingBench]);
        PastOpeningLessons();
        int staff = 0;
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (staff < 40 && room.RequiresDoctor && PatientHospital.HireInto(room))
                staff++;
        IllnessManager.UpdateHospitalCurableIllnesses();
        TopUp();
        host.Step(240);
        TopUp();
    }

    internal static void PastOpeningLessons()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetLoadedTutorial(5, 0, false);
        PlayerProfile.CurrentPlayer.Level = 10;
    }

    // Patients let in past the caps until 150 are in the hospital, as groups and ambulances may.
    static void TopUp()
    {
        while (PersonManager.Instance.PatientCount < 150)
            PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.Instance.GenerateNextPatient());
    }

    [IterationSetup]
    public void KeepFull() => TopUp();

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Benchmark]
    public void FullHospitalFrame() => host.Step();
}

/// <summary>Half an hour of play in the starting hospital with walk-ins arriving: the wall time of the headless run.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class StartingHospitalHalfHourBenchmarks
{
    HeadlessHost host = null!;

    [IterationSetup]
    public void Setup()
    {
        host = LoadedHospital.Start();
        ArrivalBenchmarks.PastOpeningLessons();
        PlayerProfile.CurrentPlayer.Level = 4;
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (room.RequiresDoctor)
                PatientHospital.HireInto(room);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    // 30 minutes of quarter-second frames.
    [Benchmark]
    public int HalfHourOfWalkIns()
    {
        host.Step(30 * 60 * 4);
        return PersonManager.Instance.PatientCount;
    }
}
