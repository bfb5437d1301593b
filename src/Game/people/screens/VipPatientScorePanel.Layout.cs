/*
 * Lays out the VIP score panel in code: Build makes a column, adds the component to it and has
 * ScoreBar add one row for each score. The bars go into the component's properties, through which
 * Refresh later fills them. Titles are read from the localization table once, during the build,
 * and Refresh leaves them alone.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class VipPatientScorePanel
{
    static readonly Colour BeautyColour = Colour.FromBytes(186, 104, 200);
    internal static readonly Colour TotalColour = Colour.FromBytes(255, 170, 40);

    const float RowHeight = 30, RowSpacing = 8, BarHeight = 26, TitleGap = 8;

    /// <summary>Health, happiness, beauty and the VIP score, a labelled bar each, one under the other.</summary>
    public static VipPatientScorePanel Build(SceneObject parent, Vector2 position, float width)
    {
        // The height is 4 * 30 + 4 * 8 = 152, one gap more than the three that separate four rows.
        UIElement group = UIStack.Column(parent, "VipPatientScorePanel", position, new Vector2(width, 4 * RowHeight + 4 * RowSpacing), RowSpacing);
        var panel = group.SceneObject.AddComponent<VipPatientScorePanel>();
        panel.HealthScoreBar = ScoreBar(group.SceneObject, "HealthScoreBar", LocalizationKeys.UiPatienthealthText, PatientPanelsLayout.HealthColour, 0, width);
        panel.HappinessScoreBar = ScoreBar(group.SceneObject, "HappinessScoreBar", LocalizationKeys.UiPatienthappinessText, PatientPanelsLayout.HappinessColour, 1, width);
        panel.BeautyScoreBar = ScoreBar(group.SceneObject, "BeautyScoreBar", LocalizationKeys.UiBeautyHeadline, BeautyColour, 2, width);
        panel.TotalScoreBar = ScoreBar(group.SceneObject, "TotalScoreBar", LocalizationKeys.UiHelicopterVipscoreText, TotalColour, 3, width);
        return panel;
    }

    // The title in the row's first 42 %, the bar in the rest, centred on the row.
    static LoaderBar ScoreBar(SceneObject group, string name, string titleKey, Colour fill, int row, float width)
    {
        // The parts add up to the row: at width 400 the label share is 168, so the title takes
        // 160, the gap 8 and the bar 232.
        float labelWidth = width * 0.42f;
        SceneObject line = UIStack.Row(group, name + "Row", Vector2.Zero, new Vector2(width, RowHeight), TitleGap, Alignment.MiddleLeft).SceneObject;
        // Row 3 is the total, the only title set in bold.
        Label title = PanelLayout.Text(line, name + "Title", Vector2.Zero, new Vector2(labelWidth - TitleGap, RowHeight), 18, bold: row == 3);
        title.Text = LocalizationManager.GetText(titleKey);
        LoaderBar bar = PanelLayout.Bar(line, name, Vector2.Zero, new Vector2(width - labelWidth, BarHeight));
        bar.BarFillImage!.Colour = fill;
        bar.BarTitleText = title;
        return bar;
    }
}
