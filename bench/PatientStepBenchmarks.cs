using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// One frame of nine patients waiting in the GP office's queue of the starting hospital, some seated on the
/// benches, some standing and shifting about, while the office's doctor is away: the per-frame cost of the
/// patients' own steps (queue wandering, meters, give-up checks). It should allocate nothing but the odd new
/// path of a patient that shifts.
/// </summary>
[MemoryDiagnoser]
public class PatientStepBenchmarks
{
    const float Frame = 1f / 60;
    HeadlessHost host = null!;
    readonly List<Patient> patients = new();

    [GlobalSetup]
    public void Setup()
    {
        host = LoadedHospital.Start();
        Room gp = RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.GP);
        // A doctor on his way back from a rest: the office keeps its queue and calls nobody in.
        var doctor = new Doctor { CurrentDoctorState = Doctor.DoctorState.GoingToAssignedRoom, AssignedRoom = gp };
        gp.StaffAssigned(doctor, null);
        for (int i = 0; i < 9; i++)
        {
            var record = new PatientContainer { IllnessType = IllnessType.CommonCold, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularMale };
            record.Init();
            Patient patient = record.CreatePatientFromContainer(false);
            patient.VisitedRooms.Add(RoomType.Reception);
            patient.CurrentPatientState = Patient.PatientState.Waiting;
            patient.EnqueueAtRoom(gp, -1);
            patients.Add(patient);
        }
        // Let them reach their places and sit down.
        for (int i = 0; i < 60 * 20; i++)
            Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    void Step()
    {
        for (int i = 0; i < patients.Count; i++)
        {
            Patient patient = patients[i];
            // Kept well, so the queue stays as it is however long the run.
            patient.Health = patient.MaxHealth;
            patient.Happiness = patient.MaxHappiness;
            patient.UpdateStep(Frame);
        }
    }

    [Benchmark]
    public void QueuedPatientsFrame() => Step();
}
