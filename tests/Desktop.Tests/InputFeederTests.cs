/*
 * Checks what the host's input reports while a script is played: the player gives out its events
 * frame by frame, the feeder passes them to the input state, and the state is read back as
 * touches, pinch, keys and text. The script tests share one helper that keeps the order of calls
 * within a frame; their callbacks gather what they saw, and the whole run is compared at the end.
 * The last test needs no script and checks the key table alone.
 */
using Raylib_cs;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>A script replayed through the same feed the real mouse and keyboard use, into the host's input.</summary>
public sealed class InputFeederTests
{
    readonly InputState input = new();

    /// <summary>Runs the script's frames through the feed and hands each frame's input to <paramref name="look"/>.</summary>
    void Replay(string text, int frames, Action<int, InputState> look)
    {
        var player = new ScriptPlayer(InputScript.Parse(text, "s.txt"), new FakeTargets(), endWhenDone: false);
        // The number of frames is the test's own, not the script's, so the quiet frames after the
        // last event are looked at too and a touch or key left hanging would show.
        for (int f = 0; f < frames; f++)
        {
            player.BeginFrame(f);
            // The feed comes before the input's BeginFrame and the look before its EndFrame,
            // because a script line has to be seen in its own frame.
            InputFeeder.Feed(player, input);
            input.BeginFrame();
            look(f, input);
            input.EndFrame();
        }
    }

    [Fact]
    public void A_tap_becomes_a_touch_that_begins_and_ends()
    {
        var phases = new List<(int, TouchPhase, Vector2)>();
        Replay("1 tap 40 30", 4, (f, i) => phases.AddRange(i.Touches.Select(t => (f, t.Phase, t.Position))));
        Assert.Equal(new[] { (1, TouchPhase.Began, new Vector2(40, 30)), (2, TouchPhase.Ended, new Vector2(40, 30)) }, phases);
    }

    [Fact]
    public void A_drag_becomes_a_moving_touch()
    {
        var touches = new List<Touch>();
        // The press takes frame 0, three steps of (30 / 3, 60 / 3) = (10, 20) take frames 1 to 3,
        // and the release in frame 4 stays at the last place with no movement. Frame 5 must add
        // nothing.
        Replay("0 drag 0 0 30 60 3", 6, (_, i) => touches.AddRange(i.Touches));
        Assert.Equal(new[]
        {
            new Touch(0, new(0, 0), Vector2.Zero, TouchPhase.Began),
            new Touch(0, new(10, 20), new(10, 20), TouchPhase.Moved),
            new Touch(0, new(20, 40), new(10, 20), TouchPhase.Moved),
            new Touch(0, new(30, 60), new(10, 20), TouchPhase.Moved),
            new Touch(0, new(30, 60), Vector2.Zero, TouchPhase.Ended),
        }, touches);
    }

    [Fact]
    public void The_wheel_becomes_pinch()
    {
        var pinch = new List<float>();
        Replay("1 wheel -2\n2 wheel 1", 4, (_, i) => pinch.Add(i.PinchDelta));
        Assert.Equal(new[] { 0f, -2f, 1f, 0f }, pinch);
    }

    [Theory]
    [InlineData("Escape", DeviceKey.Back)]
    [InlineData("Return", DeviceKey.Enter)]
    [InlineData("KpEnter", DeviceKey.Enter)]
    [InlineData("Q", DeviceKey.Q)]
    [InlineData("F1", DeviceKey.F1)]
    [InlineData("F12", DeviceKey.F12)]
    [InlineData("0", DeviceKey.Digit0)]
    [InlineData("9", DeviceKey.Digit9)]
    [InlineData("Plus", DeviceKey.Plus)]
    [InlineData("KpSubtract", DeviceKey.Minus)]
    [InlineData("Menu", DeviceKey.Menu)]
    [InlineData("Down", DeviceKey.Down)]
    [InlineData("RightShift", DeviceKey.RightShift)]
    [InlineData("LeftShift", DeviceKey.Shift)]
    [InlineData("]", DeviceKey.RightBracket)]
    [InlineData(",", DeviceKey.Comma)]
    public void A_key_presses_its_device_key_for_one_frame(string name, DeviceKey device)
    {
        var seen = new List<(bool Down, bool Held)>();
        Replay("1 key " + name, 3, (_, i) => seen.Add((i.GetKeyDown(device), i.GetKey(device))));
        Assert.Equal(new[] { (false, false), (true, true), (false, false) }, seen);
    }

    [Fact]
    public void A_key_pressed_in_two_frames_in_a_row_goes_down_twice()
    {
        var downs = new List<bool>();
        // A key simply held over both frames would go down only in the first, so the second line
        // has to count as a fresh press.
        Replay("1 key Escape\n2 key Escape", 4, (_, i) => downs.Add(i.GetKeyDown(DeviceKey.Back)));
        Assert.Equal(new[] { false, true, true, false }, downs);
    }

    [Fact]
    public void Typed_text_reaches_the_hosts_input_in_its_frame()
    {
        var texts = new List<string>();
        // The input holds code points, each turned back into a string here; two lines of one frame
        // are joined in script order.
        Replay("1 type Dr 王\n1 type 医生", 3, (_, i) => texts.Add(string.Concat(i.TypedText.Select(char.ConvertFromUtf32))));
        Assert.Equal(new[] { "", "Dr 王医生", "" }, texts);
    }

    [Fact]
    public void Every_device_key_has_a_keyboard_key_and_no_keyboard_key_serves_two()
    {
        var used = new HashSet<KeyboardKey>();
        foreach (DeviceKey device in Enum.GetValues<DeviceKey>())
        {
            KeyboardKey[] keys = DesktopKeys.KeysFor(device);
            Assert.NotEmpty(keys);
            // Each shift key is both "a shift" and its own side, which the developer keys tell apart.
            if (device is DeviceKey.LeftShift or DeviceKey.RightShift)
                continue;
            foreach (KeyboardKey key in keys)
                Assert.True(used.Add(key), key + " is mapped twice");
        }
        // The loop passed over these two, so their keys are pinned here: exactly one each, on its
        // own side.
        Assert.Equal([KeyboardKey.LeftShift], DesktopKeys.KeysFor(DeviceKey.LeftShift));
        Assert.Equal([KeyboardKey.RightShift], DesktopKeys.KeysFor(DeviceKey.RightShift));
    }
}
