/*
 * Copies tutorial progress between the records held by Tutorial.GdObject and the device
 * preferences, matching them by position in the tutorial list. UpdateStoredPrefs writes the
 * records out, AssignData reads them back, and Reset clears both sides. The Track switches choose
 * which per-tutorial values travel in either direction, while SaveProgress holds back writing
 * only. Frame calls UpdateStoredPrefs after it changes a record's last frame.
 */
using Wardex.Platform;

namespace Velquist.Guidora;

/// <summary>
/// Each tutorial's completed flag, in-progress flag and last frame, kept per device in the stored
/// preferences (not in the hospital save); a missing key reads as 0.
/// </summary>
public static class Data
{
    /// <summary>
    /// The first three are prefixes completed by a tutorial's list index, so reordering the list
    /// attaches stored progress to different tutorials; the last two are whole keys holding totals.
    /// </summary>
    public const string IsCompleteKey = "tutorial_isComplete_";
    public const string InProgressKey = "tutorial_inProgress_";
    public const string LastFrameKey = "tutorial_lastFrame_";
    public const string TutorialsCompletedKey = "data_tutorialsCompleted";
    public const string TutorialsInProgressKey = "data_tutorialsInProgress";

    /// <summary>
    /// GuidoraScript.Update copies its own SaveProgress and EnableLogs over these two on each call,
    /// so a value set here lasts only until the next update.
    /// </summary>
    public static bool SaveProgress { get; set; } = true;
    public static bool EnableLogs { get; set; }
    public static bool TrackTutorialsCompleted { get; set; } = true;
    public static bool TrackTutorialsInProgress { get; set; } = true;
    public static bool TrackLastFrameId { get; set; } = true;
    public static int TutorialsCompleted { get; private set; }
    public static int TutorialsInProgress { get; private set; }

    static PreferencesStore Prefs => GameHost.Current.Prefs;

    /// <summary>
    /// Yields an empty list when there is no GdObject or its list is null, so callers can loop
    /// without a check.
    /// </summary>
    static IReadOnlyList<GuidoraScript.TutorialClass> Tutorials =>
        (IReadOnlyList<GuidoraScript.TutorialClass>?)Tutorial.GdObject?.MyTutorials ?? Array.Empty<GuidoraScript.TutorialClass>();

    static string Key(string prefix, int i) => prefix + GuidoraScript.Text(i);

    public static void UpdateStoredPrefs()
    {
        var tutorials = Tutorials;
        // Without a host (plain logic tests) the counts still follow the records; only the store is skipped.
        if (!GameHost.HasCurrent)
        {
            TutorialsCompleted = tutorials.Count(t => t.IsComplete);
            TutorialsInProgress = tutorials.Count(t => t.InProgress);
            return;
        }
        // Returning here also skips the recount below, so with a host and saving off both totals
        // keep their earlier values.
        if (!SaveProgress)
            return;
        for (int i = 0; i < tutorials.Count; i++)
        {
            if (TrackTutorialsCompleted)
                Prefs.SetInt(Key(IsCompleteKey, i), tutorials[i].IsComplete ? 1 : 0);
            if (TrackTutorialsInProgress)
                Prefs.SetInt(Key(InProgressKey, i), tutorials[i].InProgress ? 1 : 0);
            if (TrackLastFrameId)
                Prefs.SetInt(Key(LastFrameKey, i), tutorials[i].LastFrameId);
        }
        if (TrackTutorialsCompleted)
        {
            TutorialsCompleted = tutorials.Count(t => t.IsComplete);
            Prefs.SetInt(TutorialsCompletedKey, TutorialsCompleted);
        }
        if (TrackTutorialsInProgress)
        {
            TutorialsInProgress = tutorials.Count(t => t.InProgress);
            Prefs.SetInt(TutorialsInProgressKey, TutorialsInProgress);
        }
    }

    /// <summary>Reads the stored progress back into the tutorial records; only a stored 1 counts as set.</summary>
    public static void AssignData()
    {
        var tutorials = Tutorials;
        // With no records loaded the totals are left alone too, not read from the store.
        if (tutorials.Count == 0 || !GameHost.HasCurrent)
            return;
        for (int i = 0; i < tutorials.Count; i++)
        {
            if (TrackTutorialsCompleted)
                tutorials[i].IsComplete = Prefs.GetInt(Key(IsCompleteKey, i)) == 1;
            if (TrackTutorialsInProgress)
                tutorials[i].InProgress = Prefs.GetInt(Key(InProgressKey, i)) == 1;
            if (TrackLastFrameId)
                tutorials[i].LastFrameId = Prefs.GetInt(Key(LastFrameKey, i));
        }
        // Totals are taken as stored, not recounted from the records just filled, and whatever the
        // Track switches say.
        TutorialsCompleted = Prefs.GetInt(TutorialsCompletedKey);
        TutorialsInProgress = Prefs.GetInt(TutorialsInProgressKey);
    }

    /// <summary>Forgets all progress: a new hospital starts every tutorial afresh.</summary>
    public static void Reset()
    {
        TutorialsCompleted = 0;
        TutorialsInProgress = 0;
        Tutorial.IsPlaying = false;
        var tutorials = Tutorials;
        for (int i = 0; i < tutorials.Count; i++)
        {
            tutorials[i].IsComplete = false;
            tutorials[i].InProgress = false;
            tutorials[i].LastFrameId = 0;
            // The records are cleared even without a host; only the key removal needs the store.
            if (!GameHost.HasCurrent)
                continue;
            Prefs.DeleteKey(Key(IsCompleteKey, i));
            Prefs.DeleteKey(Key(InProgressKey, i));
            Prefs.DeleteKey(Key(LastFrameKey, i));
        }
        // With saving on, the tracked keys just deleted are written again as 0, and the read-back
        // then agrees with the cleared records.
        UpdateStoredPrefs();
        AssignData();
    }

    /// <summary>
    /// Puts the static settings and totals back to their starting values; records and stored keys
    /// stay untouched.
    /// </summary>
    internal static void ResetStatics()
    {
        SaveProgress = true;
        EnableLogs = false;
        TrackTutorialsCompleted = TrackTutorialsInProgress = TrackLastFrameId = true;
        TutorialsCompleted = TutorialsInProgress = 0;
    }
}
