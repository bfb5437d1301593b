/*
 * Runs the static Tutorial, Frame and Data commands against an overlay of five tutorials with four
 * frames each, and reads the results back from the preferences of the current GameHost. The
 * constructor fills the overlay and hands it to Tutorial.Init, which has to happen before a
 * command can find a tutorial by its index. Commands act on the tutorial that is playing, so each
 * test's order of Start, Next and Stop decides what is stored.
 */
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>The tutorial overlay's commands and the progress they keep in the stored preferences.</summary>
[Collection("Game")]
public sealed class TutorialOverlayDataTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly GuidoraScript overlay = new();

    public TutorialOverlayDataTests()
    {
        for (int t = 0; t < 5; t++)
        {
            var record = new GuidoraScript.TutorialClass();
            for (int f = 0; f < 4; f++)
                record.MyFrames.Add(new GuidoraScript.FrameClass());
            overlay.MyTutorials.Add(record);
        }
        Tutorial.Init(overlay, new GuidoraEventsSystem());
    }

    public void Dispose() => host.Dispose();

    static PreferencesStore Prefs => GameHost.Current.Prefs;

    /// <summary>
    /// The tuple reads complete, in progress, last frame; the assertions below rely on that order.
    /// </summary>
    static (int, int, int) Stored(int id) =>
        (Prefs.GetInt("tutorial_isComplete_" + id), Prefs.GetInt("tutorial_inProgress_" + id), Prefs.GetInt("tutorial_lastFrame_" + id));

    [Fact]
    public void Stopping_after_two_frames_marks_the_tutorial_complete_at_its_frame()
    {
        Tutorial.Start(3, false);
        Assert.Equal((0, 1, 0), Stored(3));
        Assert.Equal(1, Prefs.GetInt("data_tutorialsInProgress"));
        Frame.Next();
        Frame.Next();
        // Two steps from frame 0 reach frame 2, the third of four, so progress is (2 + 1) / 4 =
        // 0.75.
        Assert.Equal(0.75f, Tutorial.Progress);
        Tutorial.Stop();
        Assert.Equal((1, 0, 2), Stored(3));
        Assert.Equal((1, 0), (Prefs.GetInt("data_tutorialsCompleted"), Prefs.GetInt("data_tutorialsInProgress")));
        Assert.False(Tutorial.IsPlaying);
    }

    [Fact]
    public void Passing_the_last_frame_stores_frame_zero_and_leaves_the_other_tutorials()
    {
        Tutorial.Start(1, false);
        Frame.Next();
        Tutorial.Stop();
        Tutorial.Start(3, false);
        // Three steps reach frame 3, the last one; the fourth runs past it, which completes the
        // tutorial without a call to Stop.
        for (int i = 0; i < 4; i++)
            Frame.Next();
        Assert.False(Tutorial.IsPlaying);
        Assert.Equal((1, 0, 0), Stored(3));
        Assert.Equal((1, 0, 1), Stored(1));
    }

    [Fact]
    public void Only_a_stored_one_reads_as_set()
    {
        // AssignData copies the stored numbers into the overlay's records, and a 2 must come out
        // as false there.
        Prefs.SetInt("tutorial_isComplete_0", 2);
        Prefs.SetInt("tutorial_inProgress_1", 1);
        Prefs.SetInt("tutorial_lastFrame_1", 3);
        Data.AssignData();
        Assert.False(overlay.MyTutorials[0].IsComplete);
        Assert.Equal((true, 3), (overlay.MyTutorials[1].InProgress, overlay.MyTutorials[1].LastFrameId));
    }

    [Fact]
    public void Reset_leaves_every_key_at_zero()
    {
        Tutorial.Start(2, false);
        Frame.Next();
        Tutorial.Stop();
        Data.Reset();
        for (int i = 0; i < 5; i++)
            Assert.Equal((0, 0, 0), Stored(i));
        Assert.Equal((0, 0), (Data.TutorialsCompleted, Data.TutorialsInProgress));
        // Reset writes zeros and keeps the keys, which the zero reads alone would not show.
        Assert.True(Prefs.HasKey("tutorial_lastFrame_2"));
    }

    [Fact]
    public void Refused_commands_change_nothing()
    {
        Frame.Next();
        Frame.Goto(1);
        Assert.Equal((0, 0, 0), Stored(0));
        Tutorial.Start(9, false);
        Assert.False(Tutorial.IsPlaying);
        Tutorial.Start(0, false);
        Frame.Prev();
        // Tutorial 0 is still playing, so this start is refused and both ids stay at 0.
        Tutorial.Start(1, false);
        Assert.Equal((0, 0), (Tutorial.Id, Frame.Id));
        // Valid frames run from 0 to 3, so both jumps are ignored.
        Frame.Goto(7);
        Frame.Goto(-1);
        Assert.Equal(0, Frame.Id);
        Frame.Goto(2);
        Assert.Equal((2, 2), (Frame.Id, Stored(0).Item3));
        overlay.MyTutorials[4].IsReady = false;
        // Stopping first leaves IsReady as the reason for the refusal, since a playing tutorial
        // would block the start as well.
        Tutorial.Stop();
        Tutorial.Start(4, false);
        Assert.False(Tutorial.IsPlaying);
    }
}
