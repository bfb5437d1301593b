/*
 * Builds the event header and fills the label and image properties that the Refresh methods of the
 * class's other half write to. The splash sits on the left, three lines of text beside it, and the
 * rank and score figures on the right.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventCalendarItem
{
    /// <summary>The event's header at the top of the goals view: the splash, the name and times, the rank and the score.</summary>
    internal static CityEventCalendarItem Build(SceneObject parent)
    {
        Image back = UINodes.Box(parent, "CityEventCalendarItem", PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(CityEventPanel.Width, 110));
        // The background lets the pointer through to whatever lies behind the header.
        back.RaycastTarget = false;
        SceneObject h = back.SceneObject;
        var header = h.AddComponent<CityEventCalendarItem>();
        header.EventSplashImage = PanelLayout.Picture(h, "EventSplashImage", new Vector2(8, 8), new Vector2(150, 94));
        header.EventNameLabel = PanelLayout.Text(h, "EventNameLabel", new Vector2(172, 6), new Vector2(460, 40), 28, bold: true);
        header.EventTimeLabel = PanelLayout.Text(h, "EventTimeLabel", new Vector2(172, 46), new Vector2(460, 26), 16);
        header.EventStartsInLabel = PanelLayout.Text(h, "EventStartsInLabel", new Vector2(172, 74), new Vector2(460, 28), 20, bold: true);
        // The columns run left to right without overlap: texts 172 to 632, rank 646 to 776, score
        // 786 to 932. The panel width has to cover the last.
        header.PlayerRankLabel = Figure(h, "PlayerRankPanel", new Vector2(646, 10), 130, "YourRank", LocalizationKeys.UiEventsYourRankText, "PlayerRankLabel");
        header.PlayerScoreLabel = Figure(h, "PlayerScorePanel", new Vector2(786, 10), 146, "YourScore", LocalizationKeys.UiEventsYourScoreText, "PlayerScoreLabel");
        return header;
    }

    // A figure of the header: its caption over it, the two stacked in a column.
    static Label Figure(SceneObject header, string name, Vector2 position, float width, string captionName, string captionKey, string figureName)
    {
        // Each figure gets a column of its own because RefreshRankDisplay hides the returned
        // label's parent, which takes the caption away with the number. Caption 30, gap 2 and
        // figure 50 use 82 of the 90.
        UIElement column = UIStack.Column(header, name, position, new Vector2(width, 90), 2);
        CityEventPanel.Localized(column.SceneObject, captionName, captionKey, Vector2.Zero, new Vector2(width, 30), 18, Alignment.MiddleCenter);
        return PanelLayout.Text(column.SceneObject, figureName, Vector2.Zero, new Vector2(width, 50), 28, Alignment.MiddleCenter, bold: true);
    }
}
