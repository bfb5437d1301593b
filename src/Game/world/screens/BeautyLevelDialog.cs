using System.Globalization;
using Wardex.Platform;

/// <summary>The hospital's beauty: its value, its level, the next level with the beauty it needs, and the current level's bonuses.</summary>
public sealed partial class BeautyLevelDialog : ScreenPanel<BeautyLevelDialog>, IUISingletonBuilder<BeautyLevelDialog>
{
    public const string MaskElementName = "beauty_level_dialog_mask";

    public Label? TitleText { get; set; }
    public Label? CurrentBeautyText { get; set; }
    public BeautyLevelListItem? CurrentLevelDisplay { get; set; }
    public BeautyLevelListItem? NextLevelDisplay { get; set; }
    public Label? CenterInfoText { get; set; }
    public BeautyEffectsPanel? BeautyEffects { get; set; }

    // The HUD keeps its side buttons under the dim.
    protected override bool HidesHudButtons => false;

    // Asked to show, the dialog first lets the beauty tutorial begin (once, and not over another tutorial); the
    // lesson then comes instead of the dialog, since it leads to the build button, which the dialog's dim would cover.
    // The lesson points at the drawer's medal too: that tap moves the lesson on and leaves the dialog shut.
    protected override bool CanShow() => !TutorialActionManager.CheckBeautyTutorialStart() && !IsBeautyLessonPlaying();

    static bool IsBeautyLessonPlaying() =>
        TutorialManager.Instance is { IsGuidedTutorialActive: true, CurrentTutorialIndex: TutorialManager.BeautyTutorial };

    protected override void OnShown() => Refresh();

    public void Refresh()
    {
        AestheticsNeedManager beauty = AestheticsNeedManager.Instance;
        PanelLayout.SetText(TitleText, LocalizationManager.GetText(LocalizationKeys.UiBeautyHeadline));
        PanelLayout.SetText(CurrentBeautyText, beauty.HospitalBeautyValue.ToString(CultureInfo.InvariantCulture));
        int level = beauty.GetCurrentBeautyQualityLevelIndex();
        CurrentLevelDisplay?.Refresh(level);
        bool top = beauty.IsMaxBeautyQuality();
        PanelLayout.SetText(CenterInfoText, LocalizationManager.GetText(top ? LocalizationKeys.UiBeautyMaxLevelInfoText : LocalizationKeys.UiBeautyInfoText));
        PanelLayout.Toggle(NextLevelDisplay, !top);
        if (!top)
            NextLevelDisplay?.Refresh(level + 1);
        BeautyEffects?.Refresh(beauty.GetCurrentBeautyQualityLevel());
    }

    static void OpenLevelsList() => BeautyLevelsListPanel.Instance?.ToggleVisibility(true);
}
