using System.Numerics;
using Wardex.Platform;

public sealed partial class BeautyLevelsListPanel
{
    // As large as the beauty dialog's card, which the list opens over: none of the dialog shows around it.
    static readonly Vector2 CardSize = new(760, 630);

    /// <summary>The dimmed mask and its card, hidden: the title over the list of level rows.</summary>
    public static BeautyLevelsListPanel BuildPanel(SceneObject container)
    {
        (BeautyLevelsListPanel panel, Image card) = BuildShell(container, MaskElementName, "Panel", CardSize, "XButton");
        panel.TitleText = PanelLayout.Text(card.SceneObject, "TitleText", new Vector2(24, 14), new Vector2(600, 44), 30, bold: true);
        ListView view = PanelLayout.TrackList(card.SceneObject, "BeautyLevelsList", new Vector2(20, 70), new Vector2(720, CardSize.Y - 90), padding: 0);
        panel.BeautyLevelsList = EnhancedListController.Feed<BeautyLevelsListController>(view, (int)BeautyPanelsLayout.RowHeight, static template =>
        {
            BeautyLevelListItem row = BeautyPanelsLayout.LevelRow(template, 700, false);
            row.MarksCurrentLevelOnly = true;
            return row;
        });
        panel.Contents!.SceneObject.SetActive(false);
        return panel;
    }
}
