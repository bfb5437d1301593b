/*
 * Keeps the static state of tutorial playback and drives the bound overlay through it. Init must
 * bind an overlay before Start can do anything; Start then selects the records, runs the overlay's
 * presentation steps and raises the start event, and Stop undoes this in reverse spirit. The
 * overlay reads IsPlaying, Id and Frame.Id back while its steps run, so they are set before the
 * calls that depend on them.
 */
using Wardex.Platform;

namespace Velquist.Guidora;

/// <summary>Starts and stops the overlay's tutorials and knows which one plays.</summary>
public static class Tutorial
{
    public static GuidoraScript? GdObject { get; private set; }
    public static GuidoraEventsSystem? GdEvents { get; private set; }
    public static bool IsPlaying { get; internal set; }
    /// <summary>
    /// Index into the overlay's MyTutorials; it is 0 when nothing plays too, so only IsPlaying
    /// tells that apart from the first tutorial.
    /// </summary>
    public static int Id { get; internal set; }
    /// <summary>
    /// Share of frames reached, counting the current one: the first of four gives 0.25.
    /// </summary>
    public static float Progress { get; internal set; }

    /// <summary>Binds the overlay and its events object (none when the scene has no events object).</summary>
    public static void Init(GuidoraScript? overlay, GuidoraEventsSystem? events)
    {
        GdObject = overlay;
        GdEvents = events;
    }

    public static void Start(int tutorialId, bool continueFromLastFrame)
    {
        var gd = GdObject;
        if (gd == null || !gd.IsValid)
        {
            Log.Error("Guidora: the overlay's UI root is not attached");
            return;
        }
        if (IsPlaying)
        {
            gd.GDDebugLog("Tutorial " + GuidoraScript.Text(Id) + " has already started");
            return;
        }
        if (tutorialId < 0 || tutorialId >= gd.MyTutorials.Count)
        {
            gd.GDDebugLog("Tutorial of ID " + GuidoraScript.Text(tutorialId) + " does not exist");
            return;
        }
        var record = gd.MyTutorials[tutorialId];
        if (!record.IsReady)
        {
            Log.Warning("Guidora: It seems that something is missing for the tutorial of ID " + GuidoraScript.Text(tutorialId));
            return;
        }
        // UpdateData looks for a target only while this is true, and the configure steps show
        // nothing without it.
        IsPlaying = true;
        gd.SkipEffects = false;
        Id = tutorialId;
        Frame.Id = Data.SaveProgress && continueFromLastFrame ? record.LastFrameId : 0;
        gd.UpdateData();
        gd.UpdateTutorialProgress();
        gd.ConfigureItemsOrder();
        gd.ToggleCertainObjects(true);
        gd.ConfigureFrame();
        gd.GDDebugLog("Starting the tutorial of ID " + GuidoraScript.Text(Id));
        if (Data.SaveProgress)
        {
            record.IsComplete = false;
            record.InProgress = true;
            // The resume point was already read into Frame.Id above; Stop writes the next one.
            record.LastFrameId = 0;
            Data.UpdateStoredPrefs();
        }
        gd.ConfigureTimer();
        GdEvents?.TutorialStarted();
    }

    /// <summary>Stops the playing tutorial; any stop marks it complete, also one before its last frame.</summary>
    public static void Stop()
    {
        var gd = GdObject;
        if (gd == null || !IsPlaying)
        {
            gd?.GDDebugLog("Ignoring the command because no tutorial is playing");
            return;
        }
        // Cleared first so that ConfigureFrame below hides the background, icon and text and stops
        // the audio instead of showing them.
        IsPlaying = false;
        gd.RemoveFrame();
        gd.ConfigureItemsOrder();
        gd.ConfigureFrame();
        if (Data.SaveProgress && gd.CurrentTutorial is { } record)
        {
            record.IsComplete = true;
            record.InProgress = false;
            /// <summary>
            /// Must come before Frame.Id is zeroed below, or the frame reached would be lost.
            /// </summary>
            record.LastFrameId = Frame.Id;
            Data.UpdateStoredPrefs();
        }
        gd.GDDebugLog("Tutorial " + GuidoraScript.Text(Id) + " has been stopped");
        gd.StopAllRoutines();
        Frame.Id = 0;
        Id = 0;
        gd.UpdateData();
        Progress = 0f;
        gd.SkipEffects = false;
        GdEvents?.TutorialEnded();
    }

    public static void SkipAppearanceEffects()
    {
        if (GdObject != null)
            GdObject.SkipEffects = true;
    }

    internal static void ResetStatics()
    {
        // Drops the state directly, without Stop's removal steps, saved progress or end event.
        GdObject = null;
        GdEvents = null;
        IsPlaying = false;
        Id = 0;
        Progress = 0f;
        Frame.Id = 0;
        Data.ResetStatics();
    }
}
