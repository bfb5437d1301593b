/*
 * Shows one event in the header. Both public Refresh overloads reduce their event type to the same
 * values and pass them to the private one, which stores the dates and the current flag and then
 * redraws. RefreshTimeLabels and RefreshRankDisplay work from those stored fields and the live
 * clock or event manager, so either can be called again on its own to bring its part up to date.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The event header: name, dates, the time to its start or end, its splash picture and, for the current event,
/// the player's score and rank.
/// </summary>
public sealed partial class CityEventCalendarItem : Component
{
    public Label? EventTimeLabel { get; set; }
    public Label? EventNameLabel { get; set; }
    public Label? PlayerScoreLabel { get; set; }
    public Label? PlayerRankLabel { get; set; }
    public Label? EventStartsInLabel { get; set; }
    public Image? EventSplashImage { get; set; }

    bool isCurrent;
    DateTime start, end;

    public bool IsCurrent => isCurrent;

    /// <summary>
    /// An event without a timer gets default dates in the year 1, so it reads as started with 0
    /// seconds remaining.
    /// </summary>
    public void Refresh(CityEvent anEvent, bool current)
    {
        var timer = anEvent.EventTimer;
        Refresh(anEvent.Title, timer?.StartTime ?? default, timer?.EndTime ?? default, anEvent.EventArtType, anEvent.Id, current);
    }

    /// <summary>
    /// The container's name loses its rich-text tags here, while the other overload uses the title
    /// as it is.
    /// </summary>
    public void Refresh(CityEventContainer anEvent, bool current) =>
        Refresh(RichText.StripTags(anEvent.Name), anEvent.StartDate, anEvent.EndDate, anEvent.EventArtType, anEvent.Id, current);

    /// <summary>
    /// The three fields are set first because both redraws read them.
    /// </summary>
    void Refresh(string title, DateTime startTime, DateTime endTime, CityEventArtType artType, int id, bool current)
    {
        isCurrent = current;
        start = startTime;
        end = endTime;
        RefreshTimeLabels();
        RefreshRankDisplay();
        PanelLayout.SetText(EventNameLabel, title);
        if (EventSplashImage != null)
            EventSplashImage.Sprite = ResourcesManager.Instance.GetCityEventSplashImage(artType, id);
    }

    /// <summary>
    /// A start still ahead shows the time until it: 90 seconds away gives 90. From the start moment
    /// on, the time to the end is shown, so an end two hours off gives 7200; after the end it is
    /// held at 0 rather than going negative.
    /// </summary>
    public void RefreshTimeLabels()
    {
        PanelLayout.SetText(EventTimeLabel, StringUtil.GetDateString(start) + " - " + StringUtil.GetDateString(end));
        DateTime now = TimeManager.Now;
        string text = start > now
            ? string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.UiEventsStartsInText),
                StringUtil.GetTimeString((float)(start - now).TotalSeconds, true))
            : string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.UiLeaguesRemainingTimeText),
                StringUtil.GetTimeString(MathF.Max(0, (float)(end - now).TotalSeconds), false));
        PanelLayout.SetText(EventStartsInLabel, text);
    }

    /// <summary>
    /// Needs both labels, and does nothing if either is missing. It switches their parents, so
    /// captions come and go with the figures.
    /// </summary>
    public void RefreshRankDisplay()
    {
        if (PlayerScoreLabel == null || PlayerRankLabel == null)
            return;
        var scoreParent = PlayerScoreLabel.SceneObject.Parent;
        var rankParent = PlayerRankLabel.SceneObject.Parent;
        if (!isCurrent)
        {
            scoreParent?.SetActive(false);
            rankParent?.SetActive(false);
            return;
        }
        if (CityEventManager.Instance.IsParticipatingInEvent)
        {
            // Until the leaderboard has come (or while it does not place the player) the rank reads as unranked, not blank.
            var board = CityEventManager.Instance.CurrentEventLeaderboard;
            // PlayerRank counts from 0, so 0 is shown as 1; a negative rank means the player is
            // not placed.
            PanelLayout.SetText(PlayerRankLabel, board == null || board.PlayerRank < 0
                ? LocalizationManager.GetText(LocalizationKeys.UiEventsUnrankedText)
                : (board.PlayerRank + 1).ToString(CultureInfo.InvariantCulture));
            PanelLayout.SetText(PlayerScoreLabel, CityEventManager.Instance.CurrentEventScore.ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Trophy));
            scoreParent?.SetActive(true);
        }
        else
        {
            PanelLayout.SetText(PlayerRankLabel, LocalizationManager.GetText(LocalizationKeys.UiEventsUnrankedText));
            scoreParent?.SetActive(false);
        }
        // Applies to participants and others alike: the rank column shows only while
        // CanRegisterForEvent holds, whatever text was set above.
        rankParent?.SetActive(CityEventManager.Instance.CanRegisterForEvent);
    }
}
