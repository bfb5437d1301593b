using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The rules that are not one patient's own: which room a patient should queue at, the nearest free bench or
/// vending machine, what a happiness loss costs, whether a treated patient is really cured and what the player
/// earns for it, and what a finished visit or a death sets off. Static and stateless; a missing patient makes
/// every rule do nothing.
/// </summary>
public static class PatientManager
{
    static readonly Vector3 ReputationTextOffset = new(0, 0.5f, 0);

    /// <summary>Told the name of each report of a finished visit, a death or a reward as it runs (used by tests).</summary>
    public static Action<string>? ReportTrace;

    // What a finished visit sets off, in this order: cured, then not cured.
    static readonly (string Name, Action<Patient> Run)[] CuredReports =
    [
        ("HospitalTimeSimulator.PatientCured", static _ => HospitalTimeSimulator.PatientCured()),
        ("PlayerStatsManager.PatientCured", static p => PlayerStatsManager.PatientCured(p, true)),
        ("QuestManager.PatientCured", static p => QuestManager.Instance.PatientCured(p)),
        ("TutorialActionManager.PatientCured", static p => TutorialActionManager.PatientCured(p)),
        ("CityEventManager.PatientCured", static p => CityEventManager.Instance.PatientCured(p)),
    ];

    static readonly (string Name, Action<Patient> Run)[] NotCuredReports =
    [
        ("HospitalTimeSimulator.PatientCureFailed", static _ => HospitalTimeSimulator.PatientCureFailed()),
        ("PlayerStatsManager.PatientCured", static p => PlayerStatsManager.PatientCured(p, false)),
    ];

    // What a death sets off, in this order; the departure itself is the patient's.
    static readonly (string Name, Action<Patient> Run)[] DeathReports =
    [
        ("PlayerStatsManager.PatientDied", static p => PlayerStatsManager.PatientDied(p)),
        ("FilthManager.CreateDeathFilth", static p => FilthManager.CreateDeathFilth(p.CurrentCell)),
        ("VFXManager.DeathSmokePoof", static p => VFXManager.Instance?.CreateWorldParticles(p.Position, WorldVFXType.DeathSmokePoof)),
        ("PlayerProfile.ReceiveReputation", static _ => PlayerProfile.CurrentPlayer.ReceiveReputation(WardexSettings.PatientDeathRepLoss)),
        ("HospitalAlertManager.AddPatientDiedAlert", static _ => HospitalAlertManager.Instance.AddPatientDiedAlert()),
    ];

    static void Run((string Name, Action<Patient> Run)[] reports, Patient patient)
    {
        var trace = ReportTrace;
        for (int i = 0; i < reports.Length; i++)
        {
            trace?.Invoke(reports[i].Name);
            reports[i].Run(patient);
        }
    }

    // Best room

    /// <summary>
    /// The placed room of the kind that takes the patient and would see it through soonest (queue, running
    /// treatments, the doctor's rest and the walk); ties keep the room placed first. Full queues are skipped
    /// unless asked for, and when every room's queue is full a second pass takes them too. With a start cell
    /// and a distance of 1 or more, rooms whose door is farther away are skipped.
    /// </summary>
    public static Room? FindBestRoom(Patient? patient, RoomType type, GridCell? startPos, int maxDistance, bool includeFullQueue)
    {
        if (patient == null)
            return null;
        // The open rooms in list order, those of the kind picked out below (no list of them is made).
        IReadOnlyList<Room> rooms = RoomManager.Instance.PlacedRooms;
        while (true)
        {
            Room? best = null;
            float bestTime = float.MaxValue;
            for (int i = 0; i < rooms.Count; i++)
            {
                Room room = rooms[i];
                if (room == null || room.RoomType != type || !room.CanEnqueuePerson(patient))
                    continue;
                if (!includeFullQueue && !room.HasQueueRoom())
                    continue;
                if (startPos != null && maxDistance >= 1 && (room.RoomExit == null || startPos.EuclideanDistance(room.RoomExit) > maxDistance))
                    continue;
                float t = GetEstimatedRoomUseWalkTime(patient.CurrentCell, room);
                if (t < bestTime)
                {
                    best = room;
                    bestTime = t;
                }
            }
            if (best != null || includeFullQueue)
                return best;
            includeFullQueue = true;
        }
    }

    /// <summary>
    /// Seconds until the room would be done with a newcomer: the treatment that ends first, a full treatment
    /// (plus a second) for everyone queued, the resting doctor's rest, and three per grid step from the cell to
    /// the door. Without a cell or a door the walk is endless.
    /// </summary>
    public static float GetEstimatedRoomUseWalkTime(GridCell? startCell, Room? room)
    {
        if (room == null)
            return 0;
        float t = room.SlotsMinRemainingTime + (room.GetTotalTreatmentTime() + 1) * room.PersonQueue.Count;
        // Nothing while the room's staff member works.
        t += room.GetRemainingStaffRestTime();
        if (startCell == null || room.RoomExit == null)
            return float.PositiveInfinity;
        return t + 3 * startCell.GridDistance(room.RoomExit);
    }

    /// <summary>The grid distance between the cells; endless when either is missing.</summary>
    public static float GetEstimatedWalkTime(GridCell? start, GridCell? target) =>
        start == null || target == null ? float.MaxValue : start.GridDistance(target);

    /// <summary>The free bench whose seat is fewest grid steps from the patient; the first placed wins a tie.</summary>
    public static Prop? FindFreeBench(Patient? patient)
    {
        if (patient?.CurrentCell is not { } cell || !PropManager.HasInstance)
            return null;
        IReadOnlyList<Prop> props = PropManager.Instance.PlacedProps;
        Prop? best = null;
        int bestDistance = int.MaxValue;
        for (int i = 0; i < props.Count; i++)
        {
            Prop prop = props[i];
            if (!prop.IsBench || !prop.FreeToInteract || prop.CurrentInteractionCell is not { } seat)
                continue;
            int distance = cell.GridDistance(seat);
            if (distance >= 0 && distance < bestDistance)
            {
                best = prop;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// The prop of the kind nearest the patient (as the crow flies) that takes the patient in its queue and whose
    /// spot is within that many grid steps; the first placed wins a tie.
    /// </summary>
    public static Prop? FindQueueableProp(Patient? patient, PropType propType, int maxDistance)
    {
        if (patient?.CurrentCell is not { } cell || !PropManager.HasInstance)
            return null;
        List<Prop> props = PropManager.Instance.GetPlacedPropsOfType(propType);
        Prop? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < props.Count; i++)
        {
            Prop prop = props[i];
            if (!prop.CanEnqueuePerson(patient) || prop.CurrentInteractionCell is not { } spot)
                continue;
            int steps = cell.GridDistance(spot);
            if (steps < 0 || steps > maxDistance)
                continue;
            float distance = Vector3.DistanceSquared(prop.Position, patient.Position);
            if (distance < bestDistance)
            {
                best = prop;
                bestDistance = distance;
            }
        }
        return best;
    }

    // Cure and rewards

    /// <summary>
    /// After the last room: a regular patient's cure is rolled unless it was already decided, and a cured one
    /// earns the player its rewards, a failed one loses all happiness. Every patient then counts towards the gift.
    /// </summary>
    public static void GrantPatientRewards(Patient? patient)
    {
        if (patient == null)
            return;
        if (!patient.IsIllnessSpecial)
        {
            if (patient.IsCuredSuccessfully)
            {
                GrantCuredPatientRewards(patient);
            }
            else
            {
                CheckIfPatientIsCured(patient);
                if (patient.IsCuredSuccessfully)
                    GrantCuredPatientRewards(patient);
                else
                    patient.Happiness = 0;
            }
        }
        GiftManager.Instance.PatientCured(patient);
    }

    /// <summary>The cure roll: never at health 0; else a uniform draw at or below the health share plus the level's bonus.</summary>
    public static void CheckIfPatientIsCured(Patient? patient)
    {
        if (patient == null)
            return;
        if (patient.Health == 0)
        {
            patient.IsCuredSuccessfully = false;
            return;
        }
        float r = ListExtensions.Rng.NextSingle();
        patient.IsCuredSuccessfully = r <= patient.Health / WardexSettings.MaxPatientHealth + GetCureChanceBonus();
    }

    /// <summary>Certain up to level 2 (from 0); then 0.4 less 0.05 per level above 2, never under 0.15.</summary>
    public static float GetCureChanceBonus()
    {
        int level = PlayerProfile.CurrentPlayer.Level;
        if (level <= WardexSettings.MaxPlayerLevelForCertainCure)
            return 1;
        return Math.Max(WardexSettings.MinCureChanceBonus,
            WardexSettings.MaxCureChanceBonus - WardexSettings.CureChanceBonussLossPerLevel * (level - WardexSettings.MaxPlayerLevelForCertainCure));
    }

    /// <summary>Reputation (with its rising number when some was earned), then experience, each shown on the HUD.</summary>
    public static void GrantCuredPatientRewards(Patient? patient)
    {
        if (patient == null)
            return;
        var trace = ReportTrace;
        int reputation = CalculateReputationReward(patient);
        trace?.Invoke("PlayerProfile.ReceiveReputation");
        PlayerProfile.CurrentPlayer.ReceiveReputation(reputation);
        if (reputation > 0)
            VFXManager.Instance?.CreateWorldTextParticles(patient.Position + ReputationTextOffset, WorldVFXType.WorldReputationUp, reputation, 0, 1.5f, 0.5f);
        int experience = CalculateExpReward(patient);
        trace?.Invoke("PlayerProfile.ReceiveExp");
        PlayerProfile.CurrentPlayer.ReceiveExp(experience);
    }

    /// <summary>+1 for a happy patient (65 and up), −1 for a very unhappy one when losing reputation is allowed, else 0.</summary>
    public static int CalculateReputationReward(Patient? patient)
    {
        if (patient == null)
            return 0;
        if (patient.Happiness <= WardexSettings.UnhappyPatientThreshold && WardexSettings.ReputationLossAllowed)
            return -WardexSettings.HappyCuredPatientRepReward;
        if (patient.Happiness >= WardexSettings.HappyPatientThreshold)
            return WardexSettings.HappyCuredPatientRepReward;
        return 0;
    }

    /// <summary>10 × (level + 1) × 0.8, cut to a whole number: 8 at level 0, 16 at 1, 88 at 10.</summary>
    public static int CalculateExpReward(Patient? patient)
    {
        if (patient == null)
            return 0;
        int level = PlayerProfile.CurrentPlayer.Level;
        return (int)(WardexSettings.BaseRegularPatientExpReward * ((level + 1) * WardexSettings.RegularPatientExpRewardPlayerLevelMod));
    }

    // Finish and death

    /// <summary>Every departure, once: a cure counts for statistics, quests, the tutorial and city events; a failure only for the statistics.</summary>
    public static void PatientFinished(Patient? patient, bool curedSuccessfully)
    {
        if (patient == null)
            return;
        Run(curedSuccessfully ? CuredReports : NotCuredReports, patient);
    }

    /// <summary>A death: counted, the floor around soiled, smoke, a reputation point lost and the advisor told.</summary>
    public static void PatientDied(Patient? patient)
    {
        if (patient == null)
            return;
        Run(DeathReports, patient);
    }

    /// <summary>0 while a global effect blocks happiness loss; else the amount, 1.35 times for a VIP. Serves both signs.</summary>
    public static float GetPatientHappinessLoss(float baseAmount, PatientClass patientClass)
    {
        if (HospitalGlobalEffects.HasInstance && HospitalGlobalEffects.Instance.PatientHappinessLossBlocked)
            return 0;
        float loss = baseAmount * WardexSettings.HappinessLossAmount;
        return patientClass == PatientClass.Vip ? loss * VipHappinessFactor : loss;
    }

    const float VipHappinessFactor = 1.35f;

    /// <summary>The seed of a patient's dialogs from its name: 0 when empty, the code of a single character, else the sum of the first two.</summary>
    public static int GetDialogSeedFromPatient(string? patientName)
    {
        if (string.IsNullOrEmpty(patientName))
            return 0;
        if (patientName.Length == 1)
            return patientName[0];
        return patientName[0] + patientName[1];
    }

    internal static void ResetStatics() => ReportTrace = null;
}
