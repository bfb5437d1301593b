using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>The hospital's beauty: its value, its level, the next level with the beauty it needs, and the current level's bonuses.</summary>
public sealed class BeautyLevelDialog : UISingleton<BeautyLevelDialog>, IUISingletonBuilder<BeautyLevelDialog>
{
    public Label? TitleText { get; set; }
    public Label? CurrentBeautyText { get; set; }
    public BeautyLevelListItem? CurrentLevelDisplay { get; set; }
    public BeautyLevelListItem? NextLevelDisplay { get; set; }
    public Label? CenterInfoText { get; set; }
    public BeautyEffectsPanel? BeautyEffects { get; set; }

    public override void ToggleVisibility(bool visible)
    {
        base.ToggleVisibility(visible);
        if (visible)
            OnShow();
    }

    public void OnShow() => Refresh();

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

    public static BeautyLevelDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image card) = BeautyPanelsLayout.Frame(container, "BeautyLevelDialog", new Vector2(760, 600));
        var dialog = root.SceneObject.AddComponent<BeautyLevelDialog>();
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => dialog.ToggleVisibility(false));
        dialog.TitleText = PanelLayout.Text(c, "TitleText", new Vector2(24, 14), new Vector2(480, 44), 30, bold: true);
        dialog.CurrentBeautyText = PanelLayout.Text(c, "CurrentBeautyText", new Vector2(520, 14), new Vector2(180, 44), 30, Alignment.MiddleRight, bold: true);
        dialog.CurrentLevelDisplay = BeautyPanelsLayout.LevelRow(PanelLayout.Group(c, "CurrentLevelDisplay", new Vector2(20, 70), new Vector2(720, BeautyPanelsLayout.RowHeight)), 720, false);
        dialog.CenterInfoText = PanelLayout.Text(c, "CenterInfoText", new Vector2(24, 70 + BeautyPanelsLayout.RowHeight + 4), new Vector2(712, 50), 18, Alignment.MiddleCenter);
        dialog.CenterInfoText.Wrap = true;
        dialog.NextLevelDisplay = BeautyPanelsLayout.LevelRow(PanelLayout.Group(c, "NextLevelDisplay", new Vector2(20, 130 + BeautyPanelsLayout.RowHeight), new Vector2(720, BeautyPanelsLayout.RowHeight)), 720, true);
        (_, Label levels) = PanelLayout.Button(c, "BeautyLevelsButton", "", PanelLayout.NeutralButtonColour,
            new Vector2(260, 600 - 84), new Vector2(240, 60), OpenLevelsList);
        levels.Text = LocalizationManager.GetText(LocalizationKeys.UiBeautyLevelsHeadline);
        dialog.BeautyEffects = BeautyPanelsLayout.Effects(PanelLayout.Group(c, "BeautyEffects", new Vector2(20, 140 + 2 * BeautyPanelsLayout.RowHeight), new Vector2(720, 90)), 720);
        return dialog;
    }
}
