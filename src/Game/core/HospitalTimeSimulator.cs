using Wardex.Platform;

/// <summary>
/// Catches the hospital up on the time the player was away: the clock is turned back to the moment they
/// left, then everything is stepped forward in at most 3000 coarse and fine steps, and the clock is put
/// back exactly where it was.
/// </summary>
public static class HospitalTimeSimulator
{
    public const int MaxLoopIterations = 1500;
    public const float MinTimeStep = 1.0f;
    public const float FineSimulationTime = 1500.0f;
    public const float MaxPatientsSimulationTime = 14400.0f;

    public static float SecondsToSimulate { get; private set; }
    public static float SimulationTimeStep { get; private set; }
    public static float RemainingTime { get; private set; }
    public static int CurrentIteration { get; private set; }
    public static float GeneratorStartTime { get; private set; }
    public static int MaxPatientsToAdmit { get; private set; }

    public static int PatientsAdmitted { get; private set; }
    public static int PatientsCured { get; private set; }
    public static int PatientsCureFailed { get; private set; }
    public static long ReputationGained { get; private set; }
    public static long ReputationLost { get; private set; }

    /// <summary>Steps taken by the passes of the last simulation, in order (step length, count).</summary>
    public static IReadOnlyList<(float Step, int Count)> LastPasses => lastPasses;
    static readonly List<(float, int)> lastPasses = [];

    static DateTime trueNowUtc;

    public static void SetSecondsToSimulate(float value) => SecondsToSimulate = Math.Max(value, 0);

    public static float GetSecondsToSimulate() => SecondsToSimulate;

    public static float DetermineTimeStep(float timeToSimulate) => Math.Max(timeToSimulate / MaxLoopIterations, MinTimeStep);

    public static int CalculateMaxPatientsToAdmit(float time, int playerLevel) =>
        (int)(4 * PatientGenerator.GetMaxNumberOfPatients(playerLevel) * Math.Clamp(time / MaxPatientsSimulationTime, 0f, 1f));

    public static bool ShouldContinueLooping() => RemainingTime > 0 && CurrentIteration < MaxLoopIterations;

    public static void SimulateHospital()
    {
        trueNowUtc = TimeManager.ServerUTC;
        try
        {
            InitHTS();
            float t = SecondsToSimulate;
            if (t > FineSimulationTime)
            {
                DoSimulation(t - FineSimulationTime);
                CurrentIteration = 0;
                t = FineSimulationTime;
            }
            DoSimulation(t);
        }
        catch (Exception e)
        {
            // What was caught up so far stays; the rest of the absence is lost rather than the game stuck.
            CrashManager.LogException(ReportCategory, "The time simulation stopped after " + CurrentIteration + " steps: " + e);
        }
        finally
        {
            // Whatever happened, the clock goes back to the present and the update gate opens again.
            GameStateManager.IsSimulatingTime = false;
            FinishHTS();
        }
    }

    public const string ReportCategory = "TimeSimulation";

    static void InitHTS()
    {
        GameStateManager.IsSimulatingTime = true;
        RemainingTime = SecondsToSimulate;
        CurrentIteration = 0;
        lastPasses.Clear();

        TimeManager.ServerUTC = TimeManager.ServerUTC.AddTicks(-(long)((double)SecondsToSimulate * TimeSpan.TicksPerSecond));

        var generator = PatientGenerator.Instance;
        generator.SessionGeneratedPatients = 0;
        generator.SessionAdmittedPatients = 0;
        MaxPatientsToAdmit = CalculateMaxPatientsToAdmit(SecondsToSimulate, PlayerProfile.CurrentPlayer.Level);
        GeneratorStartTime = Math.Min(WardexSettings.PatientGenerationSpeed * WardexSettings.TimeSimulationGenerationSpeedMod * MaxPatientsToAdmit * 1.15f,
            SecondsToSimulate);
        generator.InitNextPatientGenerationTime();
        generator.InitNextHospitalAdmissionTime();

        PatientsAdmitted = PersonManager.Instance.PatientCount;
        PatientsCured = 0;
        PatientsCureFailed = 0;
        ReputationGained = 0;
        ReputationLost = 0;
    }

    static void DoSimulation(float time)
    {
        SimulationTimeStep = DetermineTimeStep(time);
        int steps = 0;
        while (ShouldContinueLooping())
        {
            CurrentIteration++;
            RemainingTime -= SimulationTimeStep;
            SimulatePeopleTime(SimulationTimeStep);
            SimulateRoomTime(SimulationTimeStep);
            SimulatePropTime(SimulationTimeStep);
            if (RemainingTime < GeneratorStartTime)
                PatientGenerator.Instance.UpdateStep();
            MobusiImplementation.Instance?.UpdateStep();
            TimeManager.ServerUTC = TimeManager.ServerUTC.AddTicks((long)((double)SimulationTimeStep * TimeSpan.TicksPerSecond));
            steps++;
        }
        if (steps > 0) lastPasses.Add((SimulationTimeStep, steps));
    }

    // The staff table's order: doctors, nurses, handymen.
    static readonly PersonType[] StaffTableOrder = [PersonType.Doctor, PersonType.Nurse, PersonType.Handyman];

    // Lists are walked by index with the count read again each time: persons may leave during a step.
    static void SimulatePeopleTime(float step)
    {
        PlayerStatsManager.WithHeldCureRate(step, static step =>
        {
            var patients = PersonManager.Instance.PatientsInHospital;
            for (int i = 0; i < patients.Count; i++)
                patients[i]?.UpdateStep(step);
        });
        var staff = StaffManager.Instance.StaffMembers;
        foreach (var type in StaffTableOrder)
        {
            if (!staff.TryGetValue(type, out var members)) continue;
            for (int i = 0; i < members.Count; i++)
                members[i]?.UpdateStep(step);
        }
    }

    static void SimulateRoomTime(float step)
    {
        // A room with nothing to do (see Room.HasStepWork) leaves its step as it found it.
        var rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i] is { } room && (StepEveryItem || room.HasStepWork))
                room.UpdateStep(step);
    }

    /// <summary>
    /// Steps every placed room and prop, as the catch-up is written, instead of only those whose step may have
    /// work; the outcome is the same (tests compare the two).
    /// </summary>
    internal static bool StepEveryItem { get; set; }

    static void SimulatePropTime(float step)
    {
        PropManager manager = PropManager.Instance;
        if (StepEveryItem)
        {
            var placed = manager.PlacedProps;
            for (int i = 0; i < placed.Count; i++)
                placed[i]?.UpdateStep(step);
            return;
        }
        // A prop nobody has queued for or used, and a bin showing what it showed at its last step, leave their
        // step as they found it: only the others are stepped, in the placed order.
        var props = manager.StepCandidates;
        for (int i = 0; i < props.Count; i++)
        {
            Prop prop = props[i];
            if (!prop.HasStepWork)
                continue;
            int version = manager.StepCandidatesVersion;
            prop.UpdateStep(step);
            if (version != manager.StepCandidatesVersion)
            {
                // The list changed under the step: carry on after the prop just stepped.
                int at = IndexOf(props, prop);
                i = at >= 0 ? at : i - 1;
            }
        }
    }

    static int IndexOf(IReadOnlyList<Prop> props, Prop prop)
    {
        for (int i = 0; i < props.Count; i++)
            if (ReferenceEquals(props[i], prop))
                return i;
        return -1;
    }

    static void FinishHTS()
    {
        TimeManager.ServerUTC = trueNowUtc;
        PatientGenerator.Instance.SessionGeneratedPatients = 0;
        PatientGenerator.Instance.SessionAdmittedPatients = 0;
        GeneratorStartTime = 0;
        Log.Info("Simulated " + SecondsToSimulate + " s away: " + PatientsAdmitted + " admitted, " + PatientsCured + " cured");
    }

    public static void PatientAdmitted()
    {
        if (GameStateManager.IsSimulatingTime) PatientsAdmitted++;
    }

    public static void PatientCured()
    {
        if (GameStateManager.IsSimulatingTime) PatientsCured++;
    }

    public static void PatientCureFailed()
    {
        if (GameStateManager.IsSimulatingTime) PatientsCureFailed++;
    }

    public static void PlayerGainedReputation(long amount)
    {
        if (!GameStateManager.IsSimulatingTime) return;
        if (amount > 0) ReputationGained += amount;
        else ReputationLost -= amount;
    }

    internal static void ResetStatics()
    {
        SecondsToSimulate = 0;
        SimulationTimeStep = 0;
        RemainingTime = 0;
        CurrentIteration = 0;
        GeneratorStartTime = 0;
        MaxPatientsToAdmit = 0;
        PatientsAdmitted = PatientsCured = PatientsCureFailed = 0;
        ReputationGained = ReputationLost = 0;
        lastPasses.Clear();
        trueNowUtc = default;
        StepEveryItem = false;
    }
}
