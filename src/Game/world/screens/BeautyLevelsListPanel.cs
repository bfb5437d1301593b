using Wardex.Platform;

/// <summary>The panel listing the eleven beauty levels, opened scrolled to the level before the hospital's.</summary>
public sealed partial class BeautyLevelsListPanel : ScreenPanel<BeautyLevelsListPanel>, IUISingletonBuilder<BeautyLevelsListPanel>
{
    public const string MaskElementName = "beauty_levels_list_mask";

    public BeautyLevelsListController? BeautyLevelsList { get; set; }

    public Label? TitleText { get; set; }

    // The HUD keeps its side buttons under the dim.
    protected override bool HidesHudButtons => false;

    protected override void OnShown()
    {
        SceneObject.SetAsLastSibling();   // above the beauty dialog it is opened from
        Refresh();
    }

    public void Refresh()
    {
        BeautyLevelsList?.ReloadViewWithScroll(AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevelIndex() - 1);
        PanelLayout.SetText(TitleText, LocalizationManager.GetText(LocalizationKeys.UiBeautyLevelsHeadline));
    }
}
