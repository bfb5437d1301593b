using System.Globalization;
using Wardex.Platform;

/// <summary>One beauty level as a row: its icon (glowing for the very good ones), name, description, the beauty it needs in this hospital, and its bonuses.</summary>
public sealed class BeautyLevelListItem : ListCellView
{
    public Image? LevelIcon { get; set; }
    public Image? IconGlow { get; set; }
    public Label? YourLevelTitle { get; set; }
    public Label? LevelName { get; set; }
    public Label? LevelDesc { get; set; }
    public Label? LevelReqBeauty { get; set; }

    /// <summary>True for the row that shows the next level.</summary>
    public bool IsNextLevelTitle { get; set; }

    /// <summary>
    /// True for the rows of the levels list: there "Your level" stands over the hospital's own level only, not
    /// over every level of the list.
    /// </summary>
    public bool MarksCurrentLevelOnly { get; set; }

    public BeautyEffectsPanel? LevelEffects { get; set; }

    public void Refresh(int beautyLevelIndex)
    {
        if (AestheticsDefinition.GetBeautyQualityLevel(beautyLevelIndex) is not { } level)
            return;
        if (LevelIcon != null)
            LevelIcon.Sprite = level.GetIcon();
        PanelLayout.Toggle(IconGlow, level.IsVeryGood);
        PanelLayout.SetText(LevelName, level.GetName());
        PanelLayout.SetText(LevelDesc, level.GetDescription());
        PanelLayout.SetText(YourLevelTitle, LocalizationManager.GetText(IsNextLevelTitle ? LocalizationKeys.GenericNextlevelText : LocalizationKeys.GenericYourlevelText));
        if (MarksCurrentLevelOnly)
            PanelLayout.Toggle(YourLevelTitle, beautyLevelIndex == AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevelIndex());
        int required = (int)(level.RequiredBeautyRatio * AestheticsNeedManager.Instance.GetExpectedBaselineBeautyValue());
        PanelLayout.SetText(LevelReqBeauty, required.ToString(CultureInfo.InvariantCulture));
        LevelEffects?.Refresh(level);
    }
}
