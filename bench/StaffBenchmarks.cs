using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The staff on a large hospital: one frame of 40 hired doctors and nurses (each body stepping its member and
/// choosing its clip), some at work in their rooms, some walking there, some on a walking rest, the rest
/// strolling unassigned; and an 8-hour absence caught up, the staff's share alone and the whole hospital's.
/// Members at work, walking or resting allocate nothing per step; a stroll allocates its path once in five
/// seconds. The staff's share of the catch-up should take well under a second.
/// </summary>
[MemoryDiagnoser]
public class StaffBenchmarks
{
    const float FrameSeconds = 1 / 30f;

    HeadlessHost host = null!;
    readonly List<Staff> staff = new();

    [Params(0, 30, 40)]
    public int StaffCount;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: FrameSeconds);
        LargeHospital.StartFilled(host);
        Hire(StaffCount);
        host.Step(300);
    }

    void Hire(int count) => HireStaff(staff, count);

    /// <summary>
    /// Hires doctors and nurses into <paramref name="staff"/> up to <paramref name="count"/>: one for each room
    /// that needs one (every fourth of them sent on a walking rest), and the rest hired without a room,
    /// strolling about as unassigned staff do.
    /// </summary>
    public static void HireStaff(List<Staff> staff, int count)
    {
        GridCell? entrance = GridManager.Instance.HospitalEntrance;
        var rooms = new Queue<Room>();
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (room.RequiresDoctor && room.CurrentDoctor == null)
                rooms.Enqueue(room);
        while (staff.Count < count)
        {
            Room? room = rooms.Count > 0 ? rooms.Dequeue() : null;
            var record = new DoctorContainer { IsNurse = room?.DoctorIsNurse ?? false, Gender = PersonGender.Female, Info = [staff.Count, staff.Count, 2] };
            record.Name = PersonContainer.FormName(record.Info);
            record.Skill = record.Charisma = record.StoredStamina = 20;
            if (record.CreateStaffFromContainer(false) is not Doctor doctor)
                throw new InvalidOperationException("no doctor made");
            doctor.CurrentCell = entrance;
            doctor.EnterHospital(entrance);
            if (room != null)
            {
                doctor.AssignToRoom(room, null);
                if (staff.Count % 4 == 3)
                {
                    doctor.CurrentEnergy = 0;
                    doctor.GoToRest();
                }
            }
            staff.Add(doctor);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>What each body does once a frame: step its member, then follow its state with a clip.</summary>
    [Benchmark]
    public void StaffFrame()
    {
        for (int i = 0; i < staff.Count; i++)
        {
            if (staff[i].ModelController is PersonModelController body)
                body.UpdateStep(FrameSeconds);
            else
                staff[i].UpdateStep(FrameSeconds);
        }
    }

    /// <summary>
    /// The staff's share of an 8-hour catch-up: the members alone, stepped in the simulator's steps (1500 coarse,
    /// then 1500 of a second) with the clock moved on after each, as the simulation does.
    /// </summary>
    [Benchmark]
    public void StaffEightHoursAway()
    {
        DateTime start = TimeManager.ServerUTC;
        GameStateManager.IsSimulatingTime = true;
        try
        {
            float fine = HospitalTimeSimulator.FineSimulationTime;
            SimulatePass((8 * 3600 - fine) / HospitalTimeSimulator.MaxLoopIterations, HospitalTimeSimulator.MaxLoopIterations);
            SimulatePass(HospitalTimeSimulator.MinTimeStep, (int)fine);
        }
        finally
        {
            GameStateManager.IsSimulatingTime = false;
            TimeManager.ServerUTC = start;
        }
    }

    void SimulatePass(float step, int steps)
    {
        for (int n = 0; n < steps; n++)
        {
            for (int i = 0; i < staff.Count; i++)
                staff[i].UpdateStep(step);
            TimeManager.ServerUTC = TimeManager.ServerUTC.AddTicks((long)((double)step * TimeSpan.TicksPerSecond));
        }
    }

    /// <summary>Eight hours away caught up for the whole large hospital: patients, rooms and props step too.</summary>
    [Benchmark]
    public void EightHoursAway()
    {
        TimeAway.CatchUp(8 * 3600);
    }
}
