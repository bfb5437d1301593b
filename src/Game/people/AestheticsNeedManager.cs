using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Pleasant surroundings: never an errand (every patient has the need sated from the start), but the keeper of
/// the hospital's beauty and its quality level against what the reputation expects, and of what the floor does
/// to a patient stepping on it: a filthy corridor makes it complain, a decorated cell now and then cheers it up.
/// </summary>
public sealed class AestheticsNeedManager : PatientNeedManager
{
    public sealed class AestheticsNeedLevel(AestheticsNeedQuality quality, string nameKey) : PatientNeedLevel<AestheticsNeedQuality>(quality, nameKey);

    static readonly Vector3 HappinessTextOffset = new(0, 1, 0);

    static AestheticsNeedManager? instance;

    public static readonly IReadOnlyList<PatientNeedLevel> AestheticsNeedLevels =
    [
        new AestheticsNeedLevel(AestheticsNeedQuality.None, NoneLevelKey),
        new AestheticsNeedLevel(AestheticsNeedQuality.Aesthetics, "UI_PLAYERREP_NEEDS_AESTHETICS_TEXT"),
    ];

    public static AestheticsNeedManager Instance => instance ??= new AestheticsNeedManager();

    public static bool HasInstance => instance != null;

    /// <summary>
    /// Overrides whether a reputation expects pleasant surroundings: no reputation of the game does, so the
    /// beauty dialogs' tests set it to see the levels move. Unset, the reputation's expectations decide.
    /// </summary>
    public static Func<int, bool>? ReputationExpectsBeauty { get; set; }

    /// <summary>The hospital's beauty; the HUD counts along with its changes.</summary>
    public Bindable<long> BindableHospitalBeauty { get; } = new();

    public int HospitalBeautyValue
    {
        get => (int)BindableHospitalBeauty.Value;
        set => BindableHospitalBeauty.Value = value;
    }

    public override PatientNeedType ManagedNeed => PatientNeedType.Aesthetics;

    public override IReadOnlyList<PatientNeedLevel> GetDefinedNeedLevels() => AestheticsNeedLevels;

    public override bool ShouldSateNeedOnInit(PatientNeedLevel level) => true;

    // The meter of a need sated from the start plays no part; 0 keeps the saves free of a meaningless draw.
    public override float GetInitialNeedValue(Patient patient) => 0;

    /// <summary>Adds the change to the hospital's beauty.</summary>
    public void UpdateHospitalBeauty(int delta) => HospitalBeautyValue += delta;

    /// <summary>The beauty the player's reputation expects; 0 when its reputation level expects none.</summary>
    public int GetExpectedBaselineBeautyValue()
    {
        int reputation = PlayerProfile.CurrentPlayer.Reputation;
        bool expects = ReputationExpectsBeauty?.Invoke(reputation)
            ?? PlayerReputationManager.GetPlayerReputationLevel(reputation).ExpectedAesthetics != AestheticsNeedQuality.None;
        if (!expects)
            return 0;
        return AestheticsDefinition.GetExpectedBaselineBeauty(reputation);
    }

    /// <summary>Hospital beauty over expected beauty; 1 when nothing is expected.</summary>
    public float GetCurrentBeautyRatio()
    {
        int expected = GetExpectedBaselineBeautyValue();
        return expected == 0 ? 1f : HospitalBeautyValue / (float)expected;
    }

    public int GetCurrentBeautyQualityLevelIndex() => AestheticsDefinition.GetBeautyQualityLevelIndex(GetCurrentBeautyRatio());

    /// <summary>The level whose treatment bonuses the rooms apply.</summary>
    public BeautyQualityLevel? GetCurrentBeautyQualityLevel() =>
        AestheticsDefinition.GetBeautyQualityLevel(GetCurrentBeautyQualityLevelIndex());

    /// <summary>The level above the current one; the current one at the top.</summary>
    public BeautyQualityLevel? GetNextBeautyQualityLevel()
    {
        int index = GetCurrentBeautyQualityLevelIndex();
        int last = AestheticsDefinition.BeautyQualityLevels.Count - 1;
        return AestheticsDefinition.GetBeautyQualityLevel(index < last ? index + 1 : index);
    }

    public bool IsMaxBeautyQuality() => GetCurrentBeautyQualityLevelIndex() >= AestheticsDefinition.BeautyQualityLevels.Count - 1;

    /// <summary>0 at the baseline level, −1 below it, +1 above it.</summary>
    public int GetCurrentHospitalAestheticsQuality()
    {
        var current = GetCurrentBeautyQualityLevel();
        if (current == null || current.IsBaseline)
            return 0;
        return current.RequiredBeautyRatio < AestheticsDefinition.BaselineBeautyRatio.RequiredBeautyRatio ? -1 : 1;
    }

    /// <summary>The beauty the next level asks for at the current expectation; 0 without a next level.</summary>
    public int GetNextBeautyQualityReqBeauty() => GetBeautyLevelReqBeauty(GetNextBeautyQualityLevel());

    /// <summary>The level's required ratio times the expected beauty, cut to a whole number; 0 for no level.</summary>
    public int GetBeautyLevelReqBeauty(BeautyQualityLevel? level) =>
        level == null ? 0 : (int)(level.RequiredBeautyRatio * GetExpectedBaselineBeautyValue());

    public string GetCurrentBeautyQualityName() => GetCurrentBeautyQualityLevel()?.GetName() ?? "";

    public string GetNextBeautyQualityName() => GetNextBeautyQualityLevel()?.GetName() ?? "";

    public ArtObject? GetCurrentBeautyQualityIcon() => GetCurrentBeautyQualityLevel()?.GetIcon();

    public ArtObject? GetNextBeautyQualityIcon() => GetNextBeautyQualityLevel()?.GetIcon();

    // The floor under the patients

    /// <summary>Half the filthy-floor penalty: what each step on a filthy corridor cell costs, before the class factor.</summary>
    public static float GetFilthyFloorHappinessLoss() => WardexSettings.HappinessPenaltyFilthyFloor * 0.5f;

    /// <summary>
    /// A patient stepped on the cell. Really filthy ones tell the tutorial; inside rooms nothing more. A corridor
    /// cell at high filth costs happiness on every step and adds (or joins) a filthy-floor complaint there; a
    /// cleaner cell may give decor happiness.
    /// </summary>
    public static void PatientWalkedOverCell(Patient? patient, GridCell? cell)
    {
        if (patient == null || cell == null)
            return;
        if (cell.IsReallyFilthy)
            TutorialActionManager.PatientWalkedOverFilth(patient);
        if (cell.IsRoomOwned)
            return;
        if (cell.Filth >= WardexSettings.HighCellFilth)
        {
            PatientThoughtManager.Instance.AddThought(cell, ThoughtType.FilthyFloor, null);
            patient.AddPatientThought(ThoughtType.FilthyFloor);
            patient.Happiness += PatientManager.GetPatientHappinessLoss(GetFilthyFloorHappinessLoss(), patient.PatientClass);
            return;
        }
        if (WardexSettings.RandomDecorHappinessEnabled)
            CheckRandomHappinessForPatient(patient, cell);
    }

    /// <summary>One step in twenty on a decorated cell (modifier 10 or more) cheers the patient up by the decor's gain.</summary>
    public static void CheckRandomHappinessForPatient(Patient? patient, GridCell? cell) =>
        CheckRandomHappinessForPatient(patient, cell, ListExtensions.Rng.NextSingle());

    /// <summary>The same with the chance already drawn (a float in [0, 1]).</summary>
    public static void CheckRandomHappinessForPatient(Patient? patient, GridCell? cell, float draw)
    {
        if (patient == null || cell == null)
            return;
        int modifier = cell.HappinessModifier;
        if (modifier < WardexSettings.MinCellDecorForRandomHappinessChance || draw > WardexSettings.DecorRandomHappinessChance)
            return;
        int gain = GetDecorHappinessGain(modifier);
        patient.Happiness += gain;
        VFXManager.Instance?.CreateWorldTextParticles(patient.Position + HappinessTextOffset, WorldVFXType.WorldHappinessUp, gain, 0, 1, 0.5f);
    }

    /// <summary>1 for the least decor up to 6 at the most: 1 + m/100 × 5, cut to a whole number.</summary>
    public static int GetDecorHappinessGain(int modifier) =>
        (int)(WardexSettings.MinDecorHappinessGain
            + modifier / (float)WardexSettings.MaxCellHappinessModifier * (WardexSettings.MaxDecorHappinessGain - WardexSettings.MinDecorHappinessGain));

    internal static void ResetStatics()
    {
        instance = null;
        ReputationExpectsBeauty = null;
    }
}
