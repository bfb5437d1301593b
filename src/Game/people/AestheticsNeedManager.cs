/// <summary>The hospital's beauty, which patients enjoy and the server save carries.</summary>
public sealed class AestheticsNeedManager
{
    static AestheticsNeedManager? instance;

    public static AestheticsNeedManager Instance => instance ??= new AestheticsNeedManager();

    public static bool HasInstance => instance != null;

    /// <summary>
    /// The reputation levels' say on whether the level reached at a reputation expects pleasant surroundings.
    /// While unset no reputation expects any, as with every reputation level the game ships.
    /// </summary>
    public static Func<int, bool>? ReputationExpectsBeauty { get; set; }

    /// <summary>Raised by every change of the beauty value with the signed change (also 0); the HUD counts along.</summary>
    public static event Action<int>? HospitalBeautyIncreased;

    public int HospitalBeautyValue;

    /// <summary>Adds the change to the hospital's beauty and tells the listeners, even when it is 0.</summary>
    public void UpdateHospitalBeauty(int delta)
    {
        HospitalBeautyValue += delta;
        HospitalBeautyIncreased?.Invoke(delta);
    }

    /// <summary>The beauty the player's reputation expects; 0 when its reputation level expects none.</summary>
    public int GetExpectedBaselineBeautyValue()
    {
        int reputation = PlayerProfile.CurrentPlayer.Reputation;
        if (ReputationExpectsBeauty is not { } expects || !expects(reputation))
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

    internal static void ResetStatics()
    {
        instance = null;
        ReputationExpectsBeauty = null;
        HospitalBeautyIncreased = null;
    }
}
