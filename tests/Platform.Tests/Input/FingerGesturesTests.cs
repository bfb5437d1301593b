/*
 * Feeds pointer positions to the input state one frame at a time and records the events that the
 * gesture tracker raises. Each frame sets the pointer, begins the input frame, updates the
 * gestures and ends the input frame, in that order. Age counts from zero on the first pressed
 * frame and grows by 1/64 s a frame.
 */
namespace Wardex.Platform.Tests.Input;

/// <summary>The mouse's press turned into finger gestures: down, set, held, up and tap, frame by frame at 1/64 s.</summary>
public sealed class FingerGesturesTests
{
    const float Dt = 1 / 64f;

    readonly InputState input = new();
    readonly FingerGestures gestures = new() { HoldTime = 0.5f, TapTime = 0.25f, TapMovement = 10 };
    readonly List<string> events = new();

    public FingerGesturesTests()
    {
        gestures.FingerDown += f => events.Add("down");
        gestures.FingerHeld += f => events.Add("held " + f.Age);
        gestures.FingerUp += f => events.Add("up");
        gestures.FingerTap += f => events.Add("tap");
    }

    void Frame(Vector2 at, bool pressed, bool overGui = false)
    {
        input.SetPointer(at, pressed);
        input.BeginFrame();
        gestures.Update(input, overGui, Dt);
        input.EndFrame();
    }

    void Press(Vector2 at, int frames, bool overGui = false)
    {
        for (int i = 0; i < frames; i++)
            Frame(at, true, overGui);
    }

    /// <summary>
    /// Sixteen frames are 0.25 s, equal to TapTime, and still tap; seventeen do not. Movement must
    /// stay below TapMovement: 9 taps and 10 does not. In the last row age reaches 0.5 on the 33rd
    /// frame, and held is raised once although the press goes on.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { "down", "up", "tap" })]              // a click
    [InlineData(16, 9, new[] { "down", "up", "tap" })]             // a quarter second, nine pixels: still a tap
    [InlineData(17, 0, new[] { "down", "up" })]                    // held a frame too long
    [InlineData(4, 10, new[] { "down", "up" })]                    // moved ten pixels: a drag
    [InlineData(40, 0, new[] { "down", "held 0.5", "up" })]        // a hold is never a tap
    public void A_press_is_a_tap_a_drag_or_a_hold(int frames, float pixels, string[] expected)
    {
        Press(new Vector2(100, 100), frames);
        // The whole movement arrives in the frame of release, so that frame must count towards the
        // distance too.
        Frame(new Vector2(100 + pixels, 100), false);

        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_finger_counts_the_way_it_went_and_remembers_whether_the_interface_took_its_press()
    {
        Finger? seen = null;
        gestures.FingerSet += f => seen = f;

        Press(new Vector2(0, 0), 1, overGui: true);
        Press(new Vector2(30, 0), 1);
        Press(new Vector2(0, 0), 1);

        Assert.NotNull(seen);
        // Going 30 right and 30 back adds up to 60, although the finger ends where it began.
        // ScreenDelta covers the last frame alone.
        Assert.Equal(60f, seen!.TotalMovement);
        Assert.Equal(new Vector2(-30, 0), seen.ScreenDelta);
        Assert.True(seen.StartedOverGui);
        Assert.False(seen.IsOverGui);
        Assert.Equal(2 * Dt, seen.Age);
        Assert.Single(gestures.Fingers);
        // The first released frame ends the press, and by the end of the second the finger must be
        // out of the list.
        Frame(Vector2.Zero, false);
        Frame(Vector2.Zero, false);
        Assert.Empty(gestures.Fingers);
    }
}
