using System.Numerics;
using Wardex.Platform;

/// <summary>The panel listing the eleven beauty levels, opened scrolled to the level before the hospital's.</summary>
public sealed class BeautyLevelsListPanel : UISingleton<BeautyLevelsListPanel>, IUISingletonBuilder<BeautyLevelsListPanel>
{
    public BeautyLevelsListController? BeautyLevelsList { get; set; }

    public Label? TitleText { get; set; }

    public override void ToggleVisibility(bool visible)
    {
        base.ToggleVisibility(visible);
        if (!visible)
            return;
        SceneObject.SetAsLastSibling();   // above the beauty dialog it is opened from
        OnShow();
    }

    public void OnShow() => Refresh();

    public void Refresh()
    {
        BeautyLevelsList?.ReloadViewWithScroll(AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevelIndex() - 1);
        PanelLayout.SetText(TitleText, LocalizationManager.GetText(LocalizationKeys.UiBeautyLevelsHeadline));
    }

    public static BeautyLevelsListPanel BuildPanel(SceneObject container)
    {
        (UIElement root, Image card) = BeautyPanelsLayout.Frame(container, "BeautyLevelsListPanel", new Vector2(760, 600));
        var panel = root.SceneObject.AddComponent<BeautyLevelsListPanel>();
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false));
        panel.TitleText = PanelLayout.Text(card.SceneObject, "TitleText", new Vector2(24, 14), new Vector2(600, 44), 30, bold: true);

        ListView view = PanelLayout.TrackList(card.SceneObject, "BeautyLevelsList", new Vector2(20, 70), new Vector2(720, 510), padding: 0);
        panel.BeautyLevelsList = EnhancedListController.Feed<BeautyLevelsListController>(view, (int)BeautyPanelsLayout.RowHeight,
            template => BeautyPanelsLayout.LevelRow(template, 700, false));
        return panel;
    }
}
