/*
 * Shows one beauty level's bonuses as signed percentages beside fixed, localised titles. The
 * titles are written once at start, while the numbers change only when a caller passes a level to
 * Refresh. The labels are assigned from outside by the code that builds the panel, and the panel
 * itself keeps no level.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>The three treatment bonuses of a beauty level: patients' health and happiness per treatment, and income.</summary>
public sealed class BeautyEffectsPanel : Component
{
    /// <summary>A bonus fraction as a percentage with one decimal and its sign, or 0% when zero.</summary>
    public const string BonusFormat = "+0.0%;-0.0%;0%";

    /// <summary>
    /// Stays null in blocks built too low for a title line, such as those inside level rows.
    /// </summary>
    public Label? PanelTitle { get; set; }
    public Label? PatientHealthEffectTitle { get; set; }
    public Label? PatientHealthBonusText { get; set; }
    public Label? PatientHappinessEffectTitle { get; set; }
    public Label? PatientHappinessBonusText { get; set; }
    public Label? IncomeEffectTitle { get; set; }
    public Label? IncomeBonusText { get; set; }

    protected override void Start() => SetLabels();

    public void SetLabels()
    {
        PanelLayout.SetText(PanelTitle, LocalizationManager.GetText(LocalizationKeys.UiGlobalEffectsCurrentEffectsTitle));
        string perTreatment = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersPerTreatmentText);
        PanelLayout.SetText(PatientHealthEffectTitle, perTreatment);
        PanelLayout.SetText(PatientHappinessEffectTitle, perTreatment);
        PanelLayout.SetText(IncomeEffectTitle, LocalizationManager.GetText(LocalizationKeys.UiBeautyBonusIncomeText));
    }

    public void Refresh(BeautyQualityLevel? beautyLevel) => RefreshBeautyBonusEffects(beautyLevel);

    public void RefreshBeautyBonusEffects(BeautyQualityLevel? beautyLevel)
    {
        // Without a level the bonus texts keep what they last showed; they are not cleared.
        if (beautyLevel == null)
            return;
        PanelLayout.SetText(PatientHealthBonusText, FormatBonus(beautyLevel.TreatmentHealthBonus));
        PanelLayout.SetText(PatientHappinessBonusText, FormatBonus(beautyLevel.TreatmentHappinessBonus));
        PanelLayout.SetText(IncomeBonusText, FormatBonus(beautyLevel.TreatmentIncomeBonus));
    }

    /// <summary>
    /// The percent sign in the format multiplies by 100: 0.125 gives "+12.5%" and -0.05 gives
    /// "-5.0%". A fraction that rounds to nothing, such as 0.0004, takes the third section and
    /// gives "0%".
    /// </summary>
    public static string FormatBonus(float fraction) => fraction.ToString(BonusFormat, CultureInfo.InvariantCulture);
}
