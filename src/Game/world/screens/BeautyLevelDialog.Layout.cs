using System.Numerics;
using Wardex.Platform;

public sealed partial class BeautyLevelDialog
{
    static readonly Vector2 CardSize = new(760, 630);

    /// <summary>
    /// The dimmed mask and its card, hidden: the title and the hospital's beauty on the top line, the current
    /// level's row, the info text, the next level's row, the current bonuses and the button to the levels list.
    /// </summary>
    public static BeautyLevelDialog BuildPanel(SceneObject container)
    {
        (BeautyLevelDialog dialog, Image card) = BuildShell(container, MaskElementName, "Panel", CardSize, "XButton");
        SceneObject c = card.SceneObject;
        const float row = BeautyPanelsLayout.RowHeight;
        dialog.TitleText = PanelLayout.Text(c, "TitleText", new Vector2(24, 14), new Vector2(480, 44), 30, bold: true);
        dialog.CurrentBeautyText = PanelLayout.Text(c, "CurrentBeautyText", new Vector2(520, 14), new Vector2(180, 44), 30, Alignment.MiddleRight, bold: true);
        dialog.CurrentLevelDisplay = BeautyPanelsLayout.LevelRow(PanelLayout.Group(c, "CurrentLevelDisplay", new Vector2(20, 70), new Vector2(720, row)), 720, false);
        dialog.CenterInfoText = PanelLayout.Text(c, "CenterInfoText", new Vector2(24, 70 + row + 4), new Vector2(712, 50), 18, Alignment.MiddleCenter);
        dialog.CenterInfoText.Wrap = true;
        dialog.NextLevelDisplay = BeautyPanelsLayout.LevelRow(PanelLayout.Group(c, "NextLevelDisplay", new Vector2(20, 130 + row), new Vector2(720, row)), 720, true);
        (_, Label levels) = PanelLayout.Button(c, "BeautyLevelsButton", "", PanelLayout.NeutralButtonColour,
            new Vector2(260, CardSize.Y - 84), new Vector2(240, 60), OpenLevelsList);
        levels.Text = LocalizationManager.GetText(LocalizationKeys.UiBeautyLevelsHeadline);
        dialog.BeautyEffects = BeautyPanelsLayout.Effects(PanelLayout.Group(c, "BeautyEffects", new Vector2(20, 140 + 2 * row), new Vector2(720, 90)), 720);
        dialog.Contents!.SceneObject.SetActive(false);
        return dialog;
    }
}
