using System.Numerics;

/// <summary>
/// What the global boosters do to the whole hospital. Timed boosters run in the timed slots and, while active,
/// add a share to the health or happiness that doctors' treatments give, or stop patients losing happiness or
/// staff losing energy; the sums and flags are recomputed when a booster starts or ends and after a load.
/// Instant boosters are used once through the instant slot on every non-VIP patient with a target illness.
/// </summary>
public sealed class HospitalGlobalEffects : ITreatmentBoosts
{
    public const string TimedStartedEvent = "GlobalBoosterTimedStarted";
    public const string InstantUsedEvent = "GlobalBoosterInstantUsed";
    public const string SlotUnlockedEvent = "D_BoosterGlobalUseSlotUnlocked";
    public const string BoostersCategory = EventDefinitions.CategoryBoosters;

    // The particle plays this far above a boosted patient.
    static readonly Vector3 ParticleOffset = new(0, 0.5f, 0);

    static HospitalGlobalEffects? instance;

    /// <summary>The single holder; made on first use with one timed slot, and handed to the rooms for their treatment bonus.</summary>
    public static HospitalGlobalEffects Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new HospitalGlobalEffects();
                RoomServices.GlobalBoosts = instance;
            }
            return instance;
        }
    }

    public static bool HasInstance => instance != null;

    HospitalGlobalEffects() { }

    // The four values are worked out by UpdateActiveGlobalEffects; the setters are open inside the game only so
    // that tests of the askers can set a state directly.

    /// <summary>Sum of the health shares of the active timed boosters.</summary>
    public float PatientHealthBoost { get; internal set; }

    /// <summary>Sum of the happiness shares of the active timed boosters.</summary>
    public float PatientHappinessBoost { get; internal set; }

    public bool PatientHappinessLossBlocked { get; internal set; }

    public bool StaffEnergyLossBlocked { get; internal set; }

    public GlobalBoosterSlotComponent TimedBoosterSlots { get; } = new(GlobalBoosterSlotComponent.StartingBoosterSlots);

    public GlobalInstantBoosterSlot InstantBoosterSlot { get; } = new();

    /// <summary>Ends the timed boosters whose time is up.</summary>
    public void UpdateStep() => TimedBoosterSlots.UpdateStep();

    /// <summary>Empties every timed slot; the number of slots stays.</summary>
    public void Clear() => TimedBoosterSlots.Clear();

    /// <summary>
    /// The shares of every active timed booster at its recipe's current level, added up, and the two blocks.
    /// A recipe upgrade therefore reaches a running booster at the next start or end of any timed booster.
    /// </summary>
    public void UpdateActiveGlobalEffects()
    {
        ResetGlobalEffects();
        var slots = TimedBoosterSlots.BoosterSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            var item = slots[i].GetCurrentEquipment();
            if (!slots[i].IsActive || GlobalBoosterDefinition.GetBoosterEffects(item) is not { } row)
                continue;
            if (GlobalBoosterDefinition.GetGlobalBoosterLevelDefinition(item, ResearchCraftManager.Instance.GetBoosterLevel(item)) is { } level)
            {
                if (level.PatientHealthTimedBoost > 0)
                    PatientHealthBoost += level.PatientHealthTimedBoost;
                if (level.PatientHappinessTimedBoost > 0)
                    PatientHappinessBoost += level.PatientHappinessTimedBoost;
            }
            if (row.BlockPatientHappinessLoss)
                PatientHappinessLossBlocked = true;
            if (row.BlockStaffEnergyLoss)
                StaffEnergyLossBlocked = true;
        }
    }

    public void ResetGlobalEffects()
    {
        PatientHealthBoost = 0;
        PatientHappinessBoost = 0;
        PatientHappinessLossBlocked = false;
        StaffEnergyLossBlocked = false;
    }

    /// <summary>Instant boosters open above internal level 11.</summary>
    public static bool AreInstantBoostersUnlocked() => PlayerProfile.CurrentPlayer.Level > WardexSettings.InstantBoosterUnlockLevel - 1;

    /// <summary>Timed boosters open above internal level 14.</summary>
    public static bool AreTimedBoostersUnlocked() => PlayerProfile.CurrentPlayer.Level > WardexSettings.TimedBoosterUnlockLevel - 1;

    public void BoosterStarted(WarehouseItemType item) => UpdateActiveGlobalEffects();

    public void BoosterEnded(WarehouseItemType item) => UpdateActiveGlobalEffects();

    /// <summary>Raises the health and happiness of the booster's targets by its instant points at its research level.</summary>
    public void ApplyInstantBooster(WarehouseItemType item)
    {
        if (item == WarehouseItemType.NONE)
            return;
        int level = ResearchCraftManager.Instance.GetBoosterLevel(item);
        float health = GlobalBoosterDefinition.GetPatientInstantHealthBoost(item, level);
        float happiness = GlobalBoosterDefinition.GetPatientInstantHappinessBoost(item, level);
        ApplyBoostToPatients(GetInstantBoosterTargetedPatients(item), health, happiness);
    }

    /// <summary>
    /// The patients an instant booster acts on: for each target illness in the booster's order, the hospital's
    /// patients with it in their hospital order; VIPs left out (they get their booster from the VIP panel).
    /// A new list every call; empty for an item that is no instant booster.
    /// </summary>
    public List<Patient> GetInstantBoosterTargetedPatients(WarehouseItemType item)
    {
        var targets = new List<Patient>();
        GetInstantBoosterTargetedPatients(item, targets);
        return targets;
    }

    /// <summary>The same targets written into the given list (cleared first), for callers that refresh often.</summary>
    public void GetInstantBoosterTargetedPatients(WarehouseItemType item, List<Patient> targets)
    {
        targets.Clear();
        if (GlobalBoosterDefinition.GetInstantBoosterIllnesses(item) is not { Count: > 0 } illnesses || !PersonManager.HasInstance)
            return;
        var patients = PersonManager.Instance.PatientsInHospital;
        for (int i = 0; i < illnesses.Count; i++)
        {
            var illness = illnesses[i];
            for (int p = 0; p < patients.Count; p++)
                if (patients[p].IllnessType == illness)
                    targets.Add(patients[p]);
        }
        for (int i = targets.Count - 1; i >= 0; i--)
            if (targets[i].PatientClass == PatientClass.Vip)
                targets.RemoveAt(i);
    }

    /// <summary>Adds the points to each patient (each clamps to its own bounds) and plays the boost particle over it.</summary>
    public static void ApplyBoostToPatients(IReadOnlyList<Patient>? patients, float healthBoost, float happinessBoost)
    {
        if (patients == null || patients.Count == 0 || healthBoost == 0 && happinessBoost == 0)
            return;
        var vfx = VFXManager.Instance;
        for (int i = 0; i < patients.Count; i++)
        {
            var patient = patients[i];
            if (patient == null)
                continue;
            patient.Health += healthBoost;
            patient.Happiness += happinessBoost;
            vfx?.CreateWorldParticles(patient.Position + ParticleOffset, WorldVFXType.PatientBoosterPositive);
        }
    }

    internal static void ResetStatics() => instance = null;
}
