/*
 * Drives InputState through hand-made frames and checks what can be read back in each. Pointer,
 * key, text and pinch input is fed first, BeginFrame makes it readable, and EndFrame closes the
 * frame. That order matters: several tests check that a value is gone after EndFrame, or that
 * input fed while a frame runs shows only in the next one. xUnit builds a new instance of the
 * class for each test, so the input field starts empty and nothing carries over from one test to
 * another.
 */
namespace Wardex.Platform.Tests.Input;

public sealed class InputStateTests
{
    readonly InputState input = new();

    /// <summary>
    /// Runs one whole frame. The touches are copied with ToList before EndFrame, so the returned
    /// list still describes this frame once the input has moved on.
    /// </summary>
    List<Touch> Frame(Action feed)
    {
        feed();
        input.BeginFrame();
        var touches = input.Touches.ToList();
        input.EndFrame();
        return touches;
    }

    [Fact]
    public void Pointer_becomes_finger_zero_with_per_frame_phases()
    {
        var p = new Vector2(10, 20);
        var q = new Vector2(15, 18);

        Assert.Empty(Frame(() => input.SetPointer(p, false)));
        Assert.Equal(new Touch(0, p, Vector2.Zero, TouchPhase.Began), Assert.Single(Frame(() => input.SetPointer(p, true))));
        Assert.Equal(new Touch(0, p, Vector2.Zero, TouchPhase.Stationary), Assert.Single(Frame(() => { })));
        // The delta is q - p, (15 - 10, 18 - 20) = (5, -2), and a change of place while pressed
        // makes the phase Moved.
        Assert.Equal(new Touch(0, q, new Vector2(5, -2), TouchPhase.Moved), Assert.Single(Frame(() => input.SetPointer(q, true))));
        // The frame of the release still reports the finger, at its last place and as Ended; the
        // frame after it is the first empty one.
        Assert.Equal(new Touch(0, q, Vector2.Zero, TouchPhase.Ended), Assert.Single(Frame(() => input.SetPointer(q, false))));
        Assert.Empty(Frame(() => { }));
    }

    [Fact]
    public void A_tap_between_two_frames_still_begins_and_ends()
    {
        var p = new Vector2(3, 4);
        // Press and release both arrive before one BeginFrame, so the release has to wait a frame:
        // Began comes out of this one and Ended out of the next.
        var first = Frame(() =>
        {
            input.SetPointer(p, true);
            input.SetPointer(p, false);
        });
        Assert.Equal(TouchPhase.Began, Assert.Single(first).Phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Frame(() => { })).Phase);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Wheel_gives_this_frames_pinch()
    {
        // Pinch steps fed before a frame add up: 1.5 - 0.5 = 1.
        input.AddPinch(1.5f);
        input.AddPinch(-0.5f);
        input.BeginFrame();
        Assert.Equal(1f, input.PinchDelta);
        input.EndFrame();
        Assert.Equal(0f, input.PinchDelta);
        // A second frame with nothing fed shows that the sum was dropped and not merely hidden
        // between frames.
        input.BeginFrame();
        Assert.Equal(0f, input.PinchDelta);
    }

    [Fact]
    public void Key_down_lasts_one_frame_and_held_lasts_while_pressed()
    {
        var seen = new List<(bool Down, bool Held)>();
        // Hides the class's own Frame inside this test and records the key's state instead of the
        // touches.
        void Frame(Action feed)
        {
            feed();
            input.BeginFrame();
            seen.Add((input.GetKeyDown(DeviceKey.Back), input.GetKey(DeviceKey.Back)));
            input.EndFrame();
        }

        Frame(() => input.SetKey(DeviceKey.Back, true));
        Frame(() => { });
        Frame(() => input.SetKey(DeviceKey.Back, false));
        // A press and release inside one frame still reads as down and held for that frame, the
        // (true, true) in fourth place, and as neither in the next.
        Frame(() =>
        {
            input.SetKey(DeviceKey.Back, true);
            input.SetKey(DeviceKey.Back, false);
        });
        Frame(() => { });

        Assert.Equal(new[] { (true, true), (false, true), (false, false), (true, true), (false, false) }, seen);
        Assert.False(input.GetKeyDown(DeviceKey.F1));
    }

    [Fact]
    public void Typed_text_shows_in_the_next_frame_only()
    {
        var seen = new List<string>();
        void Frame(Action feed)
        {
            feed();
            input.BeginFrame();
            seen.Add(AsText(input.TypedText));
            input.AddText("late"); // typed while the frame runs: belongs to the next frame
            input.EndFrame();
            Assert.Empty(input.TypedText);
        }

        Frame(() => { });
        Frame(() =>
        {
            input.AddText("Dr ");
            input.AddText("王医生");
        });
        Frame(() => { });

        // The first frame's "late" comes ahead of the text fed before the second BeginFrame, so
        // arrival order is kept across the frame border; the third frame holds just the second
        // one's "late".
        Assert.Equal(new[] { "", "lateDr 王医生", "late" }, seen);
    }

    /// <summary>
    /// TypedText holds whole code points, not UTF-16 units, so each is converted on its own; one
    /// above 0xFFFF becomes a surrogate pair of two chars.
    /// </summary>
    internal static string AsText(IReadOnlyList<int> codepoints)
    {
        var text = new System.Text.StringBuilder();
        foreach (int c in codepoints) text.Append(char.ConvertFromUtf32(c));
        return text.ToString();
    }

    [Fact]
    public void Screen_size_is_kept()
    {
        input.SetScreenSize(new Vector2(1280, 720));
        Assert.Equal(new Vector2(1280, 720), input.ScreenSize);
    }
}

public sealed class InputStateTextTests
{
    readonly InputState input = new();

    [Fact]
    public void Typed_text_lasts_one_frame_and_control_characters_are_dropped()
    {
        // Five code points go in and three come out: the newline and U+0001 are dropped, and the
        // last character, two chars in the string, arrives as the single value 0x1D11E.
        input.AddText("a\n医\u0001𝄞");
        input.BeginFrame();
        Assert.Equal(['a', '医', 0x1D11E], input.TypedText);
        input.EndFrame();
        input.BeginFrame();
        Assert.Empty(input.TypedText);
    }

    [Fact]
    public void A_held_key_repeats_as_fresh_presses_and_a_released_one_does_not()
    {
        var downs = new List<bool>();
        input.SetKey(DeviceKey.Backspace, true);
        // Frame 0 sees the press, frame 1 just the hold, frame 2 the repeat as a new press, and
        // frame 3 the hold again: true, false, true, false.
        for (int frame = 0; frame < 4; frame++)
        {
            if (frame == 2)
                input.RepeatKey(DeviceKey.Backspace);
            input.BeginFrame();
            downs.Add(input.GetKeyDown(DeviceKey.Backspace));
            input.EndFrame();
        }
        input.SetKey(DeviceKey.Backspace, false);
        // The key is already up, so this repeat must be ignored; it gives the fifth, false entry.
        input.RepeatKey(DeviceKey.Backspace);
        input.BeginFrame();
        downs.Add(input.GetKeyDown(DeviceKey.Backspace));
        Assert.Equal([true, false, true, false, false], downs);
    }

    [Fact]
    public void The_wheel_stays_readable_when_the_interface_takes_the_pinch()
    {
        input.AddPinch(2);
        input.BeginFrame();
        // Comes after BeginFrame because it takes the current frame's pinch: PinchDelta drops to 0
        // while WheelDelta keeps the 2.
        input.ConsumePinch();
        Assert.Equal((0f, 2f), (input.PinchDelta, input.WheelDelta));
    }
}
