using Wardex.Platform;

/// <summary>
/// One of the hospital's beauty levels: the least ratio of hospital beauty to expected beauty that reaches it,
/// and what it adds to every treatment (fractions of the treatment's own effect; 0.05 is 5 %, negative lowers it).
/// </summary>
public sealed class BeautyQualityLevel
{
    public BeautyQualityLevel(float requiredBeautyRatio, float treatmentHappinessBonus, float treatmentHealthBonus,
        float treatmentIncomeBonus, bool isBaseline, string iconName, bool isVeryGood)
    {
        RequiredBeautyRatio = requiredBeautyRatio;
        TreatmentHappinessBonus = treatmentHappinessBonus;
        TreatmentHealthBonus = treatmentHealthBonus;
        TreatmentIncomeBonus = treatmentIncomeBonus;
        IsBaseline = isBaseline;
        IconName = iconName;
        IsVeryGood = isVeryGood;
    }

    /// <summary>The row's place in the level table, fixed when the table is built.</summary>
    public int LevelIndex { get; internal set; }

    public float RequiredBeautyRatio { get; }
    public float TreatmentHappinessBonus { get; }
    public float TreatmentHealthBonus { get; }
    public float TreatmentIncomeBonus { get; }

    /// <summary>The level that meets the expectation exactly.</summary>
    public bool IsBaseline { get; }

    public string IconName { get; }

    /// <summary>Shown with a glow in the level list.</summary>
    public bool IsVeryGood { get; }

    /// <summary>A treatment's income with this level's bonus added: f + f × the income bonus (the room keeps the whole part).</summary>
    public float AddIncomeBonus(float income) => income + income * TreatmentIncomeBonus;

    /// <summary>A treatment's health effect with this level's bonus added: x + x × the health bonus.</summary>
    public float AddHealthBonus(float health) => health + health * TreatmentHealthBonus;

    /// <summary>A treatment's happiness effect with this level's bonus added: x + x × the happiness bonus.</summary>
    public float AddHappinessBonus(float happiness) => happiness + happiness * TreatmentHappinessBonus;

    public string GetName() => LocalizationManager.GetText(KeyAt(LocalizationKeys.BeautyLevelNames));

    public string GetDescription() => LocalizationManager.GetText(KeyAt(LocalizationKeys.BeautyLevelDescriptions));

    /// <summary>The level's medal; none when the art cache has no icon of that name.</summary>
    public ArtObject? GetIcon() => ResourcesManager.Instance.GetBeautyLevelIcon(IconName);

    string KeyAt(IReadOnlyList<string> keys) => keys.Count == 0 ? "" : keys[Math.Clamp(LevelIndex, 0, keys.Count - 1)];
}
