/*
 * Plays short input scripts through ScriptPlayer, frame by frame, and checks what a window would
 * read from it. Each script line starts with the frame it is due in. BeginFrame has to be called
 * with rising frame numbers, and the pointer, wheel, text, keys, screenshots, Failure and
 * CloseRequested are read after it for that frame. Clicks, cell taps and waits look up their
 * targets in the shared fake, which a test fills before, or in the waits' case during, the run.
 */
using Raylib_cs;
using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

public sealed class ScriptPlayerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so elements set by one do not show up in
    /// another.
    /// </summary>
    readonly FakeTargets targets = new();

    /// <summary>What the player shows the window in one frame.</summary>
    record struct Seen(Vector2 Pointer, bool Down, float Wheel, string Text);

    /// <summary>
    /// The name given to Parse is what failure messages start with, followed by the script's line
    /// number.
    /// </summary>
    ScriptPlayer Player(string text, bool endWhenDone = false) =>
        new(InputScript.Parse(text, "s.txt"), targets, endWhenDone);

    static List<Seen> Play(ScriptPlayer player, int frames)
    {
        var seen = new List<Seen>();
        for (int f = 0; f < frames; f++)
        {
            player.BeginFrame(f);
            // The typed text is taken exactly once a frame, because taking it empties it.
            seen.Add(new Seen(player.PointerPosition, player.PointerDown, player.WheelMove, player.TakeTypedText()));
        }
        return seen;
    }

    [Fact]
    public void Move_press_and_release_set_the_pointer_at_their_frames()
    {
        // Frames 0 and 5 have no events: the first shows the starting state, the last that
        // position and button carry over.
        var seen = Play(Player("1 move 10 20\n2 press\n3 move 30 40\n4 release"), 6);
        Assert.Equal(new[]
        {
            new Seen(Vector2.Zero, false, 0, ""),
            new Seen(new(10, 20), false, 0, ""),
            new Seen(new(10, 20), true, 0, ""),
            new Seen(new(30, 40), true, 0, ""),
            new Seen(new(30, 40), false, 0, ""),
            new Seen(new(30, 40), false, 0, ""),
        }, seen);
    }

    [Fact]
    public void A_tap_presses_in_its_frame_and_releases_in_the_next()
    {
        var seen = Play(Player("2 tap 50 60\n4 tap 7 8"), 6);
        // Down in frames 2 and 4 only; each release comes by itself one frame later, without a
        // script line.
        Assert.Equal(new[] { false, false, true, false, true, false }, seen.Select(s => s.Down));
        Assert.Equal(new Vector2(50, 60), seen[3].Pointer);
        Assert.Equal(new Vector2(7, 8), seen[5].Pointer);
    }

    [Fact]
    public void A_drag_presses_moves_over_its_frames_then_releases()
    {
        // Over 4 frames the pointer goes 40 across and -100 down, so (10, -25) a frame. The press
        // takes frame 1, the moves frames 2 to 5 and the release frame 6.
        var seen = Play(Player("1 drag 100 200 140 100 4"), 8);
        Assert.Equal(new[]
        {
            new Seen(Vector2.Zero, false, 0, ""),
            new Seen(new(100, 200), true, 0, ""),   // press at the start
            new Seen(new(110, 175), true, 0, ""),
            new Seen(new(120, 150), true, 0, ""),
            new Seen(new(130, 125), true, 0, ""),
            new Seen(new(140, 100), true, 0, ""),   // the end reached on the Nth frame
            new Seen(new(140, 100), false, 0, ""),  // released there the frame after
            new Seen(new(140, 100), false, 0, ""),
        }, seen);
    }

    [Fact]
    public void Wheel_text_and_keys_last_only_their_frame()
    {
        // Events of one frame add up: the wheel gives -2 + 3 = 1, and the two texts join in line
        // order without the extra space before the A. Q is due in two frames running, to show that
        // it counts as pressed anew in the second.
        var player = Player("1 wheel -2\n1 wheel 3\n1 type 医院\n1 type  A\n1 key Escape\n1 key Q\n2 key Q");
        var seen = Play(player, 1);
        Assert.False(player.IsKeyPressed(KeyboardKey.Escape));

        player.BeginFrame(1);
        Assert.Equal(1f, player.WheelMove);
        Assert.Equal("医院A", player.TakeTypedText());
        Assert.Equal("", player.TakeTypedText()); // taking it empties it
        Assert.True(player.IsKeyPressed(KeyboardKey.Escape) && player.IsKeyDown(KeyboardKey.Escape));
        Assert.True(player.IsKeyPressed(KeyboardKey.Q));
        Assert.False(player.IsKeyDown(KeyboardKey.Enter));

        player.BeginFrame(2);
        Assert.Equal(0f, player.WheelMove);
        Assert.False(player.IsKeyDown(KeyboardKey.Escape));
        Assert.True(player.IsKeyPressed(KeyboardKey.Q));

        player.BeginFrame(3);
        Assert.False(player.IsKeyDown(KeyboardKey.Q));
    }

    [Fact]
    public void Screenshots_are_listed_in_their_frame_only()
    {
        var player = Player("2 screenshot a.png\n2 screenshot b.png\n3 move 1 1");
        var shots = new List<string[]>();
        for (int f = 0; f < 4; f++)
        {
            player.BeginFrame(f);
            // Only the file names are compared, so the folder the player puts in front does not
            // matter; their order is that of the script's lines.
            shots.Add(player.Screenshots.Select(Path.GetFileName).ToArray()!);
        }
        Assert.Equal(new[] { Array.Empty<string>(), [], ["a.png", "b.png"], [] }, shots);
    }

    [Theory]
    [InlineData(false, -1)]             // with --frames N the run goes on; only quit ends it early
    [InlineData(true, 5 + 1 + ScriptPlayer.SettleFrames)] // the release at 6, then the settle frames
    public void Without_a_quit_the_run_ends_after_the_last_event_settles(bool endWhenDone, int closesAfter)
    {
        var player = Player("5 tap 1 1", endWhenDone);
        // Stays -1 if the player has not asked to close within 40 frames, which is what the case
        // without endWhenDone expects.
        int closedAfter = -1;
        for (int f = 0; f < 40 && closedAfter < 0; f++)
        {
            // Checked before each frame is played, so a close requested ahead of the first frame
            // would fail too.
            Assert.False(player.CloseRequested);
            player.BeginFrame(f);
            if (player.CloseRequested) closedAfter = f;
        }
        Assert.Equal(closesAfter, closedAfter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_closes_after_its_frame(bool endWhenDone)
    {
        var player = Player("3 quit", endWhenDone);
        // Frames 0 to 2 must not close even with endWhenDone: the quit still to come counts as an
        // event.
        for (int f = 0; f < 3; f++)
        {
            player.BeginFrame(f);
            Assert.False(player.CloseRequested);
        }
        player.BeginFrame(3);
        Assert.True(player.CloseRequested);
    }

    [Fact]
    public void Click_taps_the_centre_of_the_shown_element()
    {
        targets.Elements["Build"] = new Vector2(300, 650);
        var seen = Play(Player("1 move 5 5\n2 click Build"), 4);
        // The element is looked up when the click is due, not when the script is parsed, so a
        // script may click what appears only later.
        Assert.Equal(new[] { "Build" }, targets.Asked); // asked once, in the frame of the click
        Assert.Equal(new Seen(new(300, 650), true, 0, ""), seen[2]);
        Assert.Equal(new Seen(new(300, 650), false, 0, ""), seen[3]);
    }

    [Fact]
    public void Tapcell_taps_the_cells_screen_point()
    {
        targets.Cells[(4, 9)] = new Vector2(512, 288);
        var seen = Play(Player("0 tapcell 4 9"), 2);
        Assert.Equal(new[] { new Seen(new(512, 288), true, 0, ""), new Seen(new(512, 288), false, 0, "") }, seen);
    }

    [Theory]
    [InlineData("0 move 1 1\n2 click Shop\n3 key Escape", 2, "s.txt:2: no shown element 'Shop'")]
    [InlineData("1 tapcell 40 2\n5 quit", 1, "s.txt:1: cell (40, 2) is not on screen")]
    public void A_target_not_on_screen_stops_the_replay_with_its_line(string text, int failFrame, string failure)
    {
        // Both scripts have a line after the failing one, a key or a quit, that must not take
        // effect. Lines in the message count from 1.
        var player = Player(text, endWhenDone: true);
        for (int f = 0; f < failFrame; f++)
        {
            player.BeginFrame(f);
            Assert.Null(player.Failure);
        }
        player.BeginFrame(failFrame);
        Assert.Equal(failure, player.Failure);
        // The failed click or cell tap must not leave the button pressed at the old pointer
        // position.
        Assert.False(player.PointerDown);

        player.BeginFrame(failFrame + 1); // nothing after the failure is played
        Assert.False(player.IsKeyPressed(KeyboardKey.Escape));
        Assert.Equal(failure, player.Failure);
    }

    [Fact]
    public void The_default_targets_find_nothing()
    {
        var player = new ScriptPlayer(InputScript.Parse("0 click OK", "s.txt"), NoScriptTargets.Instance, endWhenDone: true);
        player.BeginFrame(0);
        Assert.Equal("s.txt:1: no shown element 'OK'", player.Failure);
    }

    [Theory]
    [InlineData("0 wait Shop\n2 tap 5 5", false)]
    [InlineData("0 waitgone Shop\n2 tap 5 5", true)]
    public void A_wait_holds_the_later_lines_until_the_element_comes_or_goes(string text, bool shownAtFirst)
    {
        if (shownAtFirst) targets.Elements["Shop"] = new Vector2(1, 1);
        var player = Player(text, endWhenDone: true);
        var downs = new List<bool>();
        for (int f = 0; f < 10; f++)
        {
            // The change is made before frame 4 is played, so the wait sees it in that same frame.
            if (f == 4 && shownAtFirst) targets.Elements.Remove("Shop");
            if (f == 4 && !shownAtFirst) targets.Elements["Shop"] = new Vector2(1, 1);
            player.BeginFrame(f);
            downs.Add(player.PointerDown);
            // With endWhenDone the run must not end during the wait. The tap is released at frame
            // 7, so this also relies on the settle frames reaching past frame 9.
            Assert.False(player.CloseRequested);
        }
        // Held over frames 0 to 3, the script's frame 0 is the run's frame 4: its frame 2 tap presses at 6.
        Assert.Equal(new[] { false, false, false, false, false, false, true, false, false, false }, downs);
        // The script's clock stood still for 4 frames: after run frame 9 it shows 9 - 4 = 5.
        Assert.Equal(5, player.ScriptFrame);
        Assert.Null(player.Failure);
    }

    [Theory]
    [InlineData("3 wait Shop", "s.txt:1: 'Shop' was not shown within 1800 frames")]
    [InlineData("3 waitgone Map", "s.txt:1: 'Map' was still shown after 1800 frames")]
    public void A_wait_that_never_ends_stops_the_replay_with_its_line_and_element(string text, string failure)
    {
        // Map stays shown and Shop is never added, so neither wait can end.
        targets.Elements["Map"] = new Vector2(1, 1);
        var player = Player(text + "\n4 key Escape");
        int frame = 0;
        // The wait starts at frame 3 and may last WaitLimitFrames frames without failing; the next
        // one, 3 + WaitLimitFrames, stops the replay. The messages spell out 1800, so a changed
        // limit needs them changed too.
        for (; frame < 3 + ScriptPlayer.WaitLimitFrames; frame++)
        {
            player.BeginFrame(frame);
            Assert.Null(player.Failure);
        }
        player.BeginFrame(frame);
        Assert.Equal(failure, player.Failure);
        Assert.False(player.IsKeyPressed(KeyboardKey.Escape));
    }

    [Fact]
    public void A_click_on_a_covered_element_still_taps_and_logs_what_takes_the_tap()
    {
        targets.Elements["AllLeaguesTab"] = new Vector2(400, 100);
        targets.Covers["AllLeaguesTab"] = "welcome_mask";
        var warnings = new List<string>();
        void Collect(Wardex.Platform.LogLevel level, string line)
        {
            // The log is shared by the whole process, so only warnings that start with this
            // script's own name are kept, and the list is locked in case lines arrive from other
            // threads.
            if (level == Wardex.Platform.LogLevel.Warning && line.StartsWith("cover.txt:", StringComparison.Ordinal))
                lock (warnings) warnings.Add(line);
        }
        Wardex.Platform.Log.LineWritten += Collect;
        try
        {
            var player = new ScriptPlayer(InputScript.Parse("0 move 1 1\n2 click AllLeaguesTab", "cover.txt"), targets, endWhenDone: true);
            var seen = Play(player, 3);
            Assert.Equal(new Seen(new(400, 100), true, 0, ""), seen[2]);
            Assert.Null(player.Failure);
        }
        finally
        {
            // Without this the static event would keep calling the collector after the test has
            // ended.
            Wardex.Platform.Log.LineWritten -= Collect;
        }
        Assert.Equal(["cover.txt:2: 'AllLeaguesTab' lies under 'welcome_mask', which takes the tap"], warnings);
    }
}
