/*
 * Pins the text format of input scripts: how a line becomes an event, how each fault is worded and
 * how script files are read. The parsing tests pass a string under the file name s.txt, and that
 * name and the line number open the expected messages. One-line scripts go through a helper that
 * demands exactly one event. The file tests write to a temporary folder of their own, and the last
 * one loads the repository's scripts, found by walking up from the folder the tests run from.
 */
using System.Text;
using Raylib_cs;
using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

public sealed class InputScriptTests
{
    static ScriptEvent Single(string line) => Assert.Single(InputScript.Parse(line, "s.txt").Events);

    /// <summary>
    /// Each event starts with its line number, then its frame. The text after 'type' is kept as it
    /// stands, '#' and trailing space included; 'click' and 'wait' lose trailing spaces, but '#2'
    /// stays part of the name waited for. After 'move' and 'quit' a '#' starts a comment, even with
    /// no space before it.
    /// </summary>
    public static TheoryData<string, ScriptEvent> Verbs => new()
    {
        { "0 move 640 360", new(1, 0, ScriptVerb.Move, 640, 360) },
        { "3 press", new(1, 3, ScriptVerb.Press) },
        { "3 release", new(1, 3, ScriptVerb.Release) },
        { "12 tap 10 20", new(1, 12, ScriptVerb.Tap, 10, 20) },
        { "5 drag 100 200 300 250 8", new(1, 5, ScriptVerb.Drag, 100, 200, 300, 250, 8) },
        { "7 wheel -3", new(1, 7, ScriptVerb.Wheel, N: -3) },
        { "7 wheel 2", new(1, 7, ScriptVerb.Wheel, N: 2) },
        { "9 key Escape", new(1, 9, ScriptVerb.Key, Key: KeyboardKey.Escape) },
        { "9 type 医院 Dr #1 ", new(1, 9, ScriptVerb.Type, Text: "医院 Dr #1 ") },
        { "9 click Build Room", new(1, 9, ScriptVerb.Click, Text: "Build Room") },
        { "9 click ui_shop_button  ", new(1, 9, ScriptVerb.Click, Text: "ui_shop_button") },
        { "4 tapcell 12 7", new(1, 4, ScriptVerb.TapCell, 12, 7) },
        { "0 wait Handyman Closet #2 ", new(1, 0, ScriptVerb.Wait, Text: "Handyman Closet #2") },
        { "0 waitgone LoadingScreen", new(1, 0, ScriptVerb.WaitGone, Text: "LoadingScreen") },
        { "20 quit", new(1, 20, ScriptVerb.Quit) },
        { "  8\tmove   1\t2   # to the corner", new(1, 8, ScriptVerb.Move, 1, 2) },
        { "8 quit# done", new(1, 8, ScriptVerb.Quit) },
    };

    [Theory, MemberData(nameof(Verbs))]
    public void Every_verb_parses_to_its_event(string line, ScriptEvent expected) => Assert.Equal(expected, Single(line));

    [Fact]
    public void A_screenshot_path_is_made_absolute_against_the_working_folder()
    {
        ScriptEvent e = Single("30 screenshot shots/first one.png");
        // The space in the file name must survive, so the rest of the line is one path and not two
        // arguments.
        Assert.Equal(ScriptVerb.Screenshot, e.Verb);
        Assert.Equal(Path.GetFullPath("shots/first one.png"), e.Text);
    }

    /// <summary>
    /// Verbs are matched by case, and 'Null' is refused as a key though the keyboard enum has it.
    /// The last cases span lines. Another line may share the quit's frame, but none may come later.
    /// A tap or click holds the pointer through the next frame, and a drag from frame 0 over 4
    /// steps holds it until 0 + 4 + 1 = 5; a pointer verb in that last frame is still refused,
    /// while the wheel may turn during the drag.
    /// </summary>
    [Theory]
    [InlineData("0 jump", "s.txt:1: unknown verb 'jump'")]
    [InlineData("0 Move 1 2", "s.txt:1: unknown verb 'Move'")]
    [InlineData("7", "s.txt:1: frame 7 has no verb")]
    [InlineData("7 # nothing", "s.txt:1: frame 7 has no verb")]
    [InlineData("x move 1 2", "s.txt:1: frame 'x' is not a whole number")]
    [InlineData("-1 press", "s.txt:1: frame -1 is negative")]
    [InlineData("1.5 press", "s.txt:1: frame '1.5' is not a whole number")]
    [InlineData("99999999999 press", "s.txt:1: frame 99999999999 is too large")]
    [InlineData("0 move 1", "s.txt:1: 'move' takes 2 arguments (X Y), got 1")]
    [InlineData("0 move 1 2 3", "s.txt:1: 'move' takes 2 arguments (X Y), got 3")]
    [InlineData("0 move 1 two", "s.txt:1: Y 'two' is not a whole number")]
    [InlineData("0 move -5 2", "s.txt:1: X -5 is negative")]
    [InlineData("0 press 1", "s.txt:1: 'press' takes no arguments, got 1")]
    [InlineData("0 release now", "s.txt:1: 'release' takes no arguments, got 1")]
    [InlineData("0 tap 4", "s.txt:1: 'tap' takes 2 arguments (X Y), got 1")]
    [InlineData("0 drag 1 2 3 4", "s.txt:1: 'drag' takes 5 arguments (X1 Y1 X2 Y2 N), got 4")]
    [InlineData("0 drag 1 2 3 4 0", "s.txt:1: 'drag' needs at least 1 frame to move over")]
    [InlineData("0 drag 1 2 3 4 -2", "s.txt:1: N -2 is negative")]
    [InlineData("0 wheel", "s.txt:1: 'wheel' takes 1 argument (N), got 0")]
    [InlineData("0 wheel 0", "s.txt:1: 'wheel' needs a non-zero number of notches")]
    [InlineData("0 wheel 1.5", "s.txt:1: N '1.5' is not a whole number")]
    [InlineData("0 key", "s.txt:1: 'key' takes 1 argument (NAME), got 0")]
    [InlineData("0 key Escape Q", "s.txt:1: 'key' takes 1 argument (NAME), got 2")]
    [InlineData("0 key Hyper", "s.txt:1: unknown key 'Hyper'")]
    [InlineData("0 key Null", "s.txt:1: unknown key 'Null'")]
    [InlineData("0 type", "s.txt:1: 'type' needs the text to type")]
    [InlineData("0 click   ", "s.txt:1: 'click' needs an element's name or label")]
    [InlineData("0 tapcell 3 -1", "s.txt:1: Y -1 is negative")]
    [InlineData("0 wait ", "s.txt:1: 'wait' needs an element's name or label")]
    [InlineData("0 waitgone", "s.txt:1: 'waitgone' needs an element's name or label")]
    [InlineData("0 screenshot", "s.txt:1: 'screenshot' needs a file name")]
    [InlineData("0 screenshot shot.jpg", "s.txt:1: 'screenshot' saves a PNG: the file name must end in .png")]
    [InlineData("0 quit now", "s.txt:1: 'quit' takes no arguments, got 1")]
    [InlineData("# a tour\n\n5 move 1 1\n4 press", "s.txt:4: frame 4 comes after frame 5; lines must be in frame order")]
    [InlineData("5 quit\n5 screenshot a.png\n6 press", "s.txt:3: frame 6 comes after the quit on line 1")]
    [InlineData("0 tap 1 1\n1 release", "s.txt:2: the pointer is still held by line 1 until frame 1")]
    [InlineData("0 drag 0 0 9 9 4\n3 wheel 1\n5 move 2 2", "s.txt:3: the pointer is still held by line 1 until frame 5")]
    [InlineData("2 click OK\n3 tapcell 1 1", "s.txt:2: the pointer is still held by line 1 until frame 3")]
    public void A_malformed_line_names_its_line_and_fault(string text, string message)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse(text, "s.txt"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Comments_blank_lines_and_line_ends_are_skipped_but_counted()
    {
        var script = InputScript.Parse("# tour\r\n\r\n   \n\t# indented\n2 press\r\n2 release\n", "s.txt");
        Assert.Equal(new[] { (5, 2, ScriptVerb.Press), (6, 2, ScriptVerb.Release) },
            script.Events.Select(e => (e.Line, e.Frame, e.Verb)));
    }

    /// <summary>
    /// A script with no events gives -1. Otherwise the latest frame counts, not the last line's:
    /// the tap in frame 4 is released in 5, and the drag over 10 steps in 4 + 10 + 1 = 15, well
    /// after the wheel in frame 6.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("# only a comment", -1)]
    [InlineData("4 move 1 1\n6 key Q", 6)]
    [InlineData("4 tap 1 1", 5)]
    [InlineData("4 drag 1 1 5 5 10\n6 wheel 1", 15)]
    public void The_last_frame_counts_releases_still_to_come(string text, int lastFrame) =>
        Assert.Equal(lastFrame, InputScript.Parse(text, "s.txt").LastFrame);

    /// <summary>
    /// Unlike verbs, key names ignore case. Several names may lead to one key, as 'Return' and
    /// 'ENTER' do, and 'Plus' is the key that types '='.
    /// </summary>
    [Theory]
    [InlineData("Escape", KeyboardKey.Escape)]
    [InlineData("esc", KeyboardKey.Escape)]
    [InlineData("Return", KeyboardKey.Enter)]
    [InlineData("ENTER", KeyboardKey.Enter)]
    [InlineData("KpEnter", KeyboardKey.KpEnter)]
    [InlineData("Q", KeyboardKey.Q)]
    [InlineData("q", KeyboardKey.Q)]
    [InlineData("F1", KeyboardKey.F1)]
    [InlineData("F12", KeyboardKey.F12)]
    [InlineData("7", KeyboardKey.Seven)]
    [InlineData("Zero", KeyboardKey.Zero)]
    [InlineData("Plus", KeyboardKey.Equal)]
    [InlineData("Minus", KeyboardKey.Minus)]
    [InlineData("Menu", KeyboardKey.KeyboardMenu)]
    [InlineData("Space", KeyboardKey.Space)]
    [InlineData("Left", KeyboardKey.Left)]
    [InlineData("Delete", KeyboardKey.Delete)]
    public void Key_names_map_to_keyboard_keys(string name, KeyboardKey key) =>
        Assert.Equal(key, Single("0 key " + name).Key);

    [Fact]
    public void A_file_that_is_not_utf8_or_missing_is_a_fault_of_the_whole_file()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wardex-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string bad = Path.Combine(dir, "bad.txt");
            // The line is well formed up to its text: 0xC3 opens a two-byte UTF-8 character, and
            // 0x28 cannot be its second byte.
            File.WriteAllBytes(bad, [(byte)'0', (byte)' ', (byte)'t', (byte)'y', (byte)'p', (byte)'e', (byte)' ', 0xC3, 0x28]);
            Assert.Equal(bad + ": the script is not UTF-8 text", Assert.Throws<ScriptException>(() => InputScript.Load(bad)).Message);

            string missing = Path.Combine(dir, "missing.txt");
            Assert.StartsWith(missing + ": cannot read the script", Assert.Throws<ScriptException>(() => InputScript.Load(missing)).Message);

            string good = Path.Combine(dir, "good.txt");
            // Written with a byte order mark, which loading has to drop: left in, it would stand
            // before the frame number and spoil it.
            File.WriteAllText(good, "0 type 王医生\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            Assert.Equal("王医生", Assert.Single(InputScript.Load(good).Events).Text);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // The scripts CI replays must stay valid as the format grows.
    [Fact]
    public void The_repository_scripts_parse()
    {
        string dir = Path.Combine(RepositoryRoot(), "tests", "scripts");
        string[] files = Directory.GetFiles(dir, "*.txt");
        // With no files the loop below would pass without checking anything.
        Assert.NotEmpty(files);
        foreach (string file in files)
            Assert.NotEmpty(InputScript.Load(file).Events);
    }

    /// <summary>
    /// Climbs from the folder of the test build to the first one holding the solution file, so the
    /// working folder does not matter. Above the drive's root the parent is null, which ends the
    /// search in an exception.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wardex.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}
