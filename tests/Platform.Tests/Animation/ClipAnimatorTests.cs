/*
 * Checks how ClipAnimator plays, loops, queues, stops and looks up clips, using a headless host
 * that moves time on by a quarter second a frame. xUnit builds a new instance for each test case,
 * so each starts with a fresh host, the four clips added in the constructor and an empty list of
 * started names. Tests call the animator, step the host and compare times that follow from the
 * frame count.
 */
namespace Wardex.Platform.Tests;

[Collection("Game")]
public sealed class ClipAnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the first scene
    /// object is created. The clip lengths are multiples of 0.25 or end on a frame, which keeps the
    /// expected float times exact.
    /// </summary>
    readonly HeadlessHost host = new(0.25);
    readonly ClipAnimator animator;
    readonly List<string> started = new();

    public ClipAnimatorTests()
    {
        animator = SceneObject.Create("Body").AddComponent<ClipAnimator>();
        animator.AddClip(new AnimationClip("Walk", 1f, loop: true));
        animator.AddClip(new AnimationClip("SittingDown", 0.75f, loop: false));
        animator.AddClip(new AnimationClip("StandUp", 0.5f, loop: false));
        animator.AddClip(new AnimationClip("Patient happy", 1.5f, loop: false));
        animator.ClipStarted += started.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_one_shot_ends_after_its_length_and_holds_its_last_pose()
    {
        animator.Play("SittingDown");
        host.Step(2);
        Assert.Equal(0.5f, animator.GetClipTime("SittingDown"));
        host.Step(1);
        Assert.False(animator.IsPlaying());
        Assert.Equal("SittingDown", animator.PosedClip!.Name);
    }

    [Fact]
    public void A_clip_replaced_under_its_name_is_the_one_found_after_it_was_asked_for()
    {
        // These lookups come before the change on purpose: two hits and one miss are asked for
        // first, so an animator that remembered old answers would fail the checks after AddClip.
        Assert.Equal(1f, animator.FindClipContaining("Walk")!.Length);
        Assert.Equal(1f, animator.GetClip("Walk")!.Length);
        Assert.Null(animator.FindClipContaining("Cured"));
        animator.AddClip(new AnimationClip("Walk", 2f, loop: true));
        animator.AddClip(new AnimationClip("Patient Cured", 1f, loop: false));

        Assert.Equal(2f, animator.FindClipContaining("Walk")!.Length);
        Assert.Equal(2f, animator.GetClip("Walk")!.Length);
        Assert.Equal("Patient Cured", animator.FindClipContaining("Cured")!.Name);
    }

    [Fact]
    public void A_loop_wraps_and_asking_for_it_again_does_not_rewind()
    {
        animator.Play("Walk");
        // Five frames make 1.25 seconds, which wraps to 0.25 in the one-second clip; a rewind by
        // the second Play would show 0 and a second start.
        host.Step(5);
        animator.Play("Walk");
        Assert.Equal(0.25f, animator.CurrentTime);
        Assert.Single(started);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_playing_one_ends_and_play_drops_the_queue()
    {
        animator.Play("SittingDown");
        animator.PlayQueued("StandUp");
        host.Step(2);
        Assert.True(animator.IsPlaying("SittingDown"));
        host.Step(1);
        Assert.True(animator.IsPlaying("StandUp"));
        Assert.Equal(new[] { "SittingDown", "StandUp" }, started);

        animator.Play("SittingDown");
        animator.PlayQueued("StandUp");
        animator.Play("Walk");
        // Eight frames are 2 seconds, longer than SittingDown and StandUp together (1.25), so a
        // queued clip that had survived would have had time to show.
        host.Step(8);
        Assert.True(animator.IsPlaying("Walk"));
    }

    [Fact]
    public void Stop_clears_and_missing_clips_are_refused()
    {
        animator.Play("Walk");
        animator.Stop();
        Assert.False(animator.IsPlaying());
        Assert.Null(animator.GetClipTime("Walk"));
        Assert.False(animator.Play("Dance"));
        Assert.False(animator.SampleFirstFrame("Dance"));
        Assert.True(animator.SampleFirstFrame("Walk"));
        Assert.Equal("Walk", animator.PosedClip!.Name);
    }

    [Theory]
    [InlineData("happy", "Patient happy")]
    [InlineData("Sitting", "SittingDown")]
    [InlineData("Cry", null)]
    public void Clips_are_found_by_a_part_of_their_name(string text, string? name) =>
        Assert.Equal(name, animator.FindClipContaining(text)?.Name);

    // Chooses the clip in its Update and hands the frame's advance over, as a person's body does.
    sealed class ClipChooser : Component
    {
        public ClipAnimator? Animator;
        public readonly List<float> TimesSeen = new();

        protected override void Update()
        {
            if (Animator == null)
                return;
            // The time is noted before Play and AdvanceAfter, so each entry shows where the clip
            // stood before this component acted in the frame.
            TimesSeen.Add(Animator.CurrentTime);
            Animator.Play("Walk");
            Animator.AdvanceAfter(this);
        }
    }

    [Theory]
    // An owner before the animator in the frame's order takes the advance over; one after it leaves it alone.
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_owner_that_comes_first_advances_the_clip_once_a_frame_in_its_place(bool ownerFirst, bool takenOver)
    {
        SceneObject body = SceneObject.Create("Chooser");
        // The order of the AddComponent calls decides which component updates first, so the
        // chooser is added either here or after the animator, by the ??= below.
        ClipChooser? chooser = ownerFirst ? body.AddComponent<ClipChooser>() : null;
        ClipAnimator own = body.AddComponent<ClipAnimator>();
        own.AddClip(new AnimationClip("Walk", 10f, loop: true));
        chooser ??= body.AddComponent<ClipChooser>();
        chooser.Animator = own;

        host.Step(4);

        Assert.Equal(takenOver, own.FrameCallsPaused);
        // The clip starts in the first frame and moves on a quarter second a frame, never twice in one.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, chooser.TimesSeen);
        // An owner that comes first starts and advances the clip in the same frame, giving 4 x
        // 0.25 = 1. An animator that comes first has nothing to play in frame one, so it advances
        // in three frames and reaches 0.75.
        Assert.Equal(ownerFirst ? 1f : 0.75f, own.CurrentTime);
    }
}
