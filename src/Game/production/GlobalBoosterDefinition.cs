/// <summary>
/// The crafted remedies that act on the whole hospital. An instant booster raises at once the health and
/// happiness of every patient with one of its target illnesses; a timed booster gives the hospital an effect
/// for a while: a share more health or happiness from doctors' treatments, or no happiness loss for patients or
/// no energy loss for staff. Strength and duration grow with the research level, five levels each.
/// </summary>
public sealed class GlobalBoosterDefinition
{
    public readonly bool BlockPatientHappinessLoss;

    public readonly bool BlockStaffEnergyLoss;

    public readonly bool IsTimedBooster;

    public readonly bool IsInstantBooster;

    /// <summary>The illnesses an instant booster acts on; empty for timed boosters.</summary>
    public readonly IReadOnlyList<IllnessType> TargetIllnesses;

    /// <summary>One row per research level, level 0 first.</summary>
    public readonly IReadOnlyList<GlobalBoosterLevelDefinition> LevelDefinitions;

    public GlobalBoosterDefinition(bool isTimed, bool blocksStaffEnergyLoss, bool blocksPatientHappinessLoss,
        IReadOnlyList<IllnessType>? targetIllnesses, IReadOnlyList<GlobalBoosterLevelDefinition>? levelDefinitions)
    {
        IsTimedBooster = isTimed;
        IsInstantBooster = !isTimed;
        BlockStaffEnergyLoss = blocksStaffEnergyLoss;
        BlockPatientHappinessLoss = blocksPatientHappinessLoss;
        TargetIllnesses = targetIllnesses ?? [];
        LevelDefinitions = levelDefinitions ?? [];
    }

    // ---- row helpers: one level row each ----

    static GlobalBoosterLevelDefinition Instant(float health, float happiness) => new(health, happiness, 0, 0, 0);

    static GlobalBoosterLevelDefinition HealthShare(float share, float seconds) => new(0, 0, share, 0, seconds);

    static GlobalBoosterLevelDefinition HealthAndHappinessShare(float share, float seconds) => new(0, 0, share, share, seconds);

    static GlobalBoosterLevelDefinition Lasting(float seconds) => new(0, 0, 0, 0, seconds);

    static GlobalBoosterDefinition InstantBooster(IllnessType[] targets, GlobalBoosterLevelDefinition[] levels) =>
        new(isTimed: false, blocksStaffEnergyLoss: false, blocksPatientHappinessLoss: false, targets, levels);

    static GlobalBoosterDefinition TimedBooster(GlobalBoosterLevelDefinition[] levels, bool blocksStaffEnergyLoss = false, bool blocksPatientHappinessLoss = false) =>
        new(isTimed: true, blocksStaffEnergyLoss, blocksPatientHappinessLoss, null, levels);

    // ---- the rows: instant boosters (health / happiness at levels 0 to 4) ----

    static readonly GlobalBoosterDefinition gingerTeaDef = InstantBooster(
        targets: [IllnessType.CommonCold, IllnessType.Flu, IllnessType.SinusDisease],
        levels: [Instant(20, 12), Instant(22, 13), Instant(24, 14), Instant(26, 16), Instant(28, 18)]);

    static readonly GlobalBoosterDefinition corticosteroids = InstantBooster(
        targets: [IllnessType.SkinRash, IllnessType.Allergy, IllnessType.Laryngitis, IllnessType.CoronaryArtery],
        levels: [Instant(25, 15), Instant(27, 16), Instant(30, 18), Instant(33, 20), Instant(37, 22)]);

    static readonly GlobalBoosterDefinition vitaminComplex = InstantBooster(
        targets: [IllnessType.HighBloodSugar, IllnessType.Anemia, IllnessType.KidneyDisease],
        levels: [Instant(25, 15), Instant(27, 16), Instant(30, 18), Instant(33, 20), Instant(37, 22)]);

    // Level 4 happiness of these two is 40 after 27 at level 3.
    static readonly GlobalBoosterDefinition advancedAntibiotics = InstantBooster(
        targets: [IllnessType.LungDisease, IllnessType.Tuberculosis, IllnessType.Pneumonia, IllnessType.PulmonaryFibrosis],
        levels: [Instant(30, 20), Instant(33, 22), Instant(37, 24), Instant(41, 27), Instant(45, 40)]);

    static readonly GlobalBoosterDefinition anaesthetic = InstantBooster(
        targets: [IllnessType.SprainedWrist, IllnessType.SprainedAnkle, IllnessType.FracturedRib, IllnessType.FracturedNose],
        levels: [Instant(30, 20), Instant(33, 22), Instant(37, 24), Instant(41, 27), Instant(45, 40)]);

    static readonly GlobalBoosterDefinition betaBlockers = InstantBooster(
        targets: [IllnessType.Arrhythmia, IllnessType.EnlargedHeart, IllnessType.Atherosclerosis, IllnessType.HeartValveProblem],
        levels: [Instant(35, 22), Instant(38, 24), Instant(42, 26), Instant(46, 29), Instant(51, 32)]);

    static readonly GlobalBoosterDefinition remBooster = InstantBooster(
        targets: [IllnessType.Insomnia, IllnessType.Glaucoma, IllnessType.KeloidScar],
        levels: [Instant(35, 22), Instant(38, 24), Instant(42, 26), Instant(46, 29), Instant(51, 32)]);

    static readonly GlobalBoosterDefinition diazepam = InstantBooster(
        targets: [IllnessType.Anxiety, IllnessType.Paranoia, IllnessType.Cataract],
        levels: [Instant(40, 25), Instant(44, 28), Instant(48, 31), Instant(53, 34), Instant(58, 38)]);

    static readonly GlobalBoosterDefinition rehydrationElixir = InstantBooster(
        targets: [IllnessType.Intoxication, IllnessType.Diarrhea, IllnessType.Gallstones],
        levels: [Instant(45, 30), Instant(49, 33), Instant(54, 36), Instant(59, 39), Instant(65, 43)]);

    static readonly GlobalBoosterDefinition superAntibiotics = InstantBooster(
        targets: [IllnessType.Appendicitis, IllnessType.Dermatitis, IllnessType.SkinInfection],
        levels: [Instant(50, 30), Instant(55, 33), Instant(60, 36), Instant(66, 39), Instant(72, 43)]);

    static readonly GlobalBoosterDefinition calciumBlockers = InstantBooster(
        targets: [IllnessType.Prinzmetal, IllnessType.Astigmatism, IllnessType.Thyroiditis, IllnessType.Thrombus],
        levels: [Instant(50, 30), Instant(55, 33), Instant(60, 36), Instant(66, 39), Instant(72, 43)]);

    // ---- the rows: timed boosters (share and seconds at levels 0 to 4) ----

    static readonly GlobalBoosterDefinition immunobooster = TimedBooster(
        levels: [HealthShare(0.10f, 14400), HealthShare(0.12f, 18000), HealthShare(0.14f, 21600), HealthShare(0.16f, 25200), HealthShare(0.18f, 28800)]);

    static readonly GlobalBoosterDefinition caffeineExtract = TimedBooster(blocksStaffEnergyLoss: true,
        levels: [Lasting(3600), Lasting(5400), Lasting(7200), Lasting(9000), Lasting(10800)]);

    static readonly GlobalBoosterDefinition neurostimulant = TimedBooster(
        levels: [HealthAndHappinessShare(0.15f, 21600), HealthAndHappinessShare(0.17f, 25200), HealthAndHappinessShare(0.19f, 28800),
            HealthAndHappinessShare(0.21f, 32400), HealthAndHappinessShare(0.23f, 36000)]);

    static readonly GlobalBoosterDefinition reinvigoratingElixir = TimedBooster(blocksStaffEnergyLoss: true,
        levels: [Lasting(7200), Lasting(10800), Lasting(14400), Lasting(18000), Lasting(21600)]);

    static readonly GlobalBoosterDefinition omega3 = TimedBooster(blocksPatientHappinessLoss: true,
        levels: [Lasting(3600), Lasting(5400), Lasting(7200), Lasting(9000), Lasting(10800)]);

    static readonly GlobalBoosterDefinition aminoAcidBooster = TimedBooster(
        levels: [HealthShare(0.40f, 3600), HealthShare(0.45f, 5400), HealthShare(0.50f, 7200), HealthShare(0.55f, 9000), HealthShare(0.60f, 10800)]);

    // The walking order of the table: a lookup by illness takes the first row that targets it.
    static readonly (WarehouseItemType Item, GlobalBoosterDefinition Row)[] boosterOrder =
    [
        (WarehouseItemType.Craft_BoosterTea, gingerTeaDef),
        (WarehouseItemType.Craft_Corticosteroids, corticosteroids),
        (WarehouseItemType.Craft_VitaminComplex, vitaminComplex),
        (WarehouseItemType.Craft_AdvancedAntibiotics, advancedAntibiotics),
        (WarehouseItemType.Craft_Anaesthetic, anaesthetic),
        (WarehouseItemType.Craft_BetaBlocker, betaBlockers),
        (WarehouseItemType.Craft_REMBooster, remBooster),
        (WarehouseItemType.Craft_Diazepam, diazepam),
        (WarehouseItemType.Craft_RehydrationElixir, rehydrationElixir),
        (WarehouseItemType.Craft_SuperAntibiotics, superAntibiotics),
        (WarehouseItemType.Craft_CalciumBlockers, calciumBlockers),
        (WarehouseItemType.Craft_Immunobooster, immunobooster),
        (WarehouseItemType.Craft_CaffeineExtract, caffeineExtract),
        (WarehouseItemType.Craft_Neurostimulant, neurostimulant),
        (WarehouseItemType.Craft_ReinvigoratingElixir, reinvigoratingElixir),
        (WarehouseItemType.Craft_Omega3, omega3),
        (WarehouseItemType.Craft_AminoAcids, aminoAcidBooster),
    ];

    static readonly Dictionary<WarehouseItemType, GlobalBoosterDefinition> boosterDefinitions = BuildTable();

    static Dictionary<WarehouseItemType, GlobalBoosterDefinition> BuildTable()
    {
        var table = new Dictionary<WarehouseItemType, GlobalBoosterDefinition>(WarehouseItemComparer.Instance);
        foreach (var (item, row) in boosterOrder)
            table.Add(item, row);
        return table;
    }

    /// <summary>Every row by its item; enumerates in the table's walking order (nothing is ever removed).</summary>
    public static IReadOnlyDictionary<WarehouseItemType, GlobalBoosterDefinition> BoosterDefinitions => boosterDefinitions;

    // ---- lookups ----

    public static bool IsItemBooster(WarehouseItemType item) => boosterDefinitions.ContainsKey(item);

    public static bool IsItemTimedBooster(WarehouseItemType item) => GetBoosterEffects(item) is { IsTimedBooster: true };

    public static bool IsItemInstantBooster(WarehouseItemType item) => GetBoosterEffects(item) is { IsInstantBooster: true };

    public static GlobalBoosterDefinition? GetBoosterEffects(WarehouseItemType item) => boosterDefinitions.GetValueOrDefault(item);

    /// <summary>
    /// The row of the research level: a level past the last row acts as the last; a negative level, or a
    /// booster without levels, has none.
    /// </summary>
    public static GlobalBoosterLevelDefinition? GetGlobalBoosterLevelDefinition(WarehouseItemType item, int level)
    {
        if (GetBoosterEffects(item) is not { } row || level < 0 || row.LevelDefinitions.Count == 0)
            return null;
        return row.LevelDefinitions[Math.Min(level, row.LevelDefinitions.Count - 1)];
    }

    public static float GetPatientInstantHealthBoost(WarehouseItemType item, int level) =>
        GetGlobalBoosterLevelDefinition(item, level)?.PatientHealthInstantBoost ?? 0;

    public static float GetPatientInstantHappinessBoost(WarehouseItemType item, int level) =>
        GetGlobalBoosterLevelDefinition(item, level)?.PatientHappinessInstantBoost ?? 0;

    /// <summary>The timed share of health added to treatments.</summary>
    public static float GetPatientHealthBoost(WarehouseItemType item, int level) =>
        GetGlobalBoosterLevelDefinition(item, level)?.PatientHealthTimedBoost ?? 0;

    /// <summary>The timed share of happiness added to treatments.</summary>
    public static float GetPatientHappinessBoost(WarehouseItemType item, int level) =>
        GetGlobalBoosterLevelDefinition(item, level)?.PatientHappinessTimedBoost ?? 0;

    public static float GetTimedBoosterDuration(WarehouseItemType item, int level) =>
        GetGlobalBoosterLevelDefinition(item, level)?.TimedBoosterDuration ?? 0;

    public static bool GetDoesBoosterBlockStaffEnergyLoss(WarehouseItemType item) => GetBoosterEffects(item)?.BlockStaffEnergyLoss ?? false;

    public static bool GetDoesBoosterBlockPatientHappinessLoss(WarehouseItemType item) => GetBoosterEffects(item)?.BlockPatientHappinessLoss ?? false;

    /// <summary>The row's own list (shared, not a copy); none for an item without a row.</summary>
    public static IReadOnlyList<IllnessType>? GetInstantBoosterIllnesses(WarehouseItemType item) => GetBoosterEffects(item)?.TargetIllnesses;

    /// <summary>The first booster, in table order, that targets the illness; none when no booster does.</summary>
    public static WarehouseItemType GetCureForIllness(IllnessType illness)
    {
        foreach (var (item, row) in boosterOrder)
        {
            var targets = row.TargetIllnesses;
            for (int i = 0; i < targets.Count; i++)
                if (targets[i] == illness)
                    return item;
        }
        return WarehouseItemType.NONE;
    }
}
