namespace Wardex.Platform.Tests.Input;

public sealed class InputStateTests
{
    readonly InputState input = new();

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
        Assert.Equal(new Touch(0, q, new Vector2(5, -2), TouchPhase.Moved), Assert.Single(Frame(() => input.SetPointer(q, true))));
        Assert.Equal(new Touch(0, q, Vector2.Zero, TouchPhase.Ended), Assert.Single(Frame(() => input.SetPointer(q, false))));
        Assert.Empty(Frame(() => { }));
    }

    [Fact]
    public void A_tap_between_two_frames_still_begins_and_ends()
    {
        var p = new Vector2(3, 4);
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
        input.AddPinch(1.5f);
        input.AddPinch(-0.5f);
        input.BeginFrame();
        Assert.Equal(1f, input.PinchDelta);
        input.EndFrame();
        Assert.Equal(0f, input.PinchDelta);
        input.BeginFrame();
        Assert.Equal(0f, input.PinchDelta);
    }

    [Fact]
    public void Key_down_lasts_one_frame_and_held_lasts_while_pressed()
    {
        var seen = new List<(bool Down, bool Held)>();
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
            seen.Add(input.TypedText);
            input.AddTypedText("late"); // typed while the frame runs: belongs to the next frame
            input.EndFrame();
            Assert.Equal("", input.TypedText);
        }

        Frame(() => { });
        Frame(() =>
        {
            input.AddTypedText("Dr ");
            input.AddTypedText("王医生");
        });
        Frame(() => { });

        Assert.Equal(new[] { "", "lateDr 王医生", "late" }, seen);
    }

    [Fact]
    public void Screen_size_is_kept()
    {
        input.SetScreenSize(new Vector2(1280, 720));
        Assert.Equal(new Vector2(1280, 720), input.ScreenSize);
    }
}
