/*
 * Next, Prev and Goto each check that a tutorial is playing, work out a frame index and hand it to
 * Enter, which takes down the old frame, sets up the new one and saves the position. Going past
 * the last frame stops the tutorial instead. Id is shared with GuidoraScript, whose effects and
 * frame timer compare against it to notice that the frame has changed.
 */
namespace Velquist.Guidora;

/// <summary>Moves the playing tutorial to the next, previous or a given frame.</summary>
public static class Frame
{
    /// <summary>
    /// Zero-based index into the playing tutorial's MyFrames.
    /// </summary>
    public static int Id { get; internal set; }

    public static void Next()
    {
        if (Tutorial.GdObject is not { } gd || !Tutorial.IsPlaying)
        {
            Tutorial.GdObject?.GDDebugLog("Tutorial must be started in order to go to the next frame. Fix by calling 'tutorial.Start(tutorial_id)'");
            return;
        }
        var record = gd.CurrentTutorial!;
        // With 5 frames and Id 4, 4 + 1 >= 5 ends the tutorial; an empty frame list ends it too.
        if (Id + 1 >= record.MyFrames.Count)
        {
            gd.GDDebugLog("Reached the last frame. Stopping tutorial " + GuidoraScript.Text(Tutorial.Id));
            Tutorial.Stop();
            if (Data.SaveProgress)
            {
                // A finished tutorial is stored at frame 0, not at the frame it ended on.
                record.LastFrameId = 0;
                Data.UpdateStoredPrefs();
            }
            return;
        }
        Enter(gd, Id + 1, FrameOrder.Next);
    }

    public static void Prev()
    {
        if (Tutorial.GdObject is not { } gd || !Tutorial.IsPlaying)
        {
            Tutorial.GdObject?.GDDebugLog("Tutorial must be started in order to go to the previous frame. Fix by calling 'tutorial.Start(tutorial_id)'");
            return;
        }
        // There is no wrapping round: from frame 0 the target would be -1.
        if (Id == 0)
        {
            gd.GDDebugLog("Ignoring the command to prevent the 'out of range' error...");
            return;
        }
        Enter(gd, Id - 1, FrameOrder.Prev);
    }

    /// <summary>Jumps to a frame of the playing tutorial; a frame id outside its frames is ignored with a log line.</summary>
    public static void Goto(int targetFrameId)
    {
        if (Tutorial.GdObject is not { } gd || !Tutorial.IsPlaying)
        {
            Tutorial.GdObject?.GDDebugLog("Tutorial must be started in order to jump to a specific frame. Fix by calling 'tutorial.Start(tutorial_id)'");
            return;
        }
        int frames = gd.CurrentTutorial!.MyFrames.Count;
        // Checked before Enter, so a refused jump leaves the current frame standing; with 5
        // frames, 4 is accepted and 5 is not.
        if (targetFrameId < 0 || targetFrameId >= frames)
        {
            Wardex.Platform.Log.Error("Guidora: frame " + GuidoraScript.Text(targetFrameId) + " is not a frame of tutorial "
                + GuidoraScript.Text(Tutorial.Id) + " (" + GuidoraScript.Text(frames) + " frames); ignored");
            return;
        }
        Enter(gd, targetFrameId, FrameOrder.Goto);
        gd.GDDebugLog("Frame of ID " + GuidoraScript.Text(Id) + " is now being played");
    }

    enum FrameOrder { Next, Prev, Goto }

    // The three orders differ only in where the items order is configured: after the shown objects going
    // forwards, before them going back, not at all when jumping.
    static void Enter(GuidoraScript gd, int frameId, FrameOrder order)
    {
        gd.RemoveFrame();
        // Left set, a skip made on the previous frame would make Update finish this frame's
        // effects at once.
        gd.SkipEffects = false;
        // Must come before anything that starts an effect: effects are stamped with Id, and Update
        // snaps those whose stamp differs.
        Id = frameId;
        gd.UpdateData();
        gd.UpdateTutorialProgress();
        if (order == FrameOrder.Prev)
            gd.ConfigureItemsOrder();
        gd.ToggleCertainObjects(true);
        if (order == FrameOrder.Next)
            gd.ConfigureItemsOrder();
        gd.ConfigureFrame();
        if (Data.SaveProgress && gd.CurrentTutorial is { } record)
        {
            record.LastFrameId = Id;
            Data.UpdateStoredPrefs();
        }
        gd.ConfigureTimer();
        Tutorial.GdEvents?.FrameEntered();
    }
}
