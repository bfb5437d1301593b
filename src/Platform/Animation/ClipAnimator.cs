namespace Wardex.Platform;

/// <summary>
/// Plays named clips on one body: one clip at a time, others queued behind it, time advanced by the game
/// clock each frame. What is drawn reads <see cref="CurrentClip"/> and <see cref="CurrentTime"/> (or the pose
/// sampled on a clip's first frame while nothing plays).
/// </summary>
public sealed class ClipAnimator : Component
{
    readonly List<AnimationClip> clips = new();
    readonly Queue<AnimationClip> queued = new();

    /// <summary>The clip playing; none when stopped.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the playing clip (wrapped for a loop).</summary>
    public float CurrentTime { get; private set; }

    /// <summary>The clip whose first frame the body holds while nothing plays; none for the rest pose.</summary>
    public AnimationClip? PosedClip { get; private set; }

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Names of the clips started, in order; for looking back at what the body did.</summary>
    public event Action<string>? ClipStarted;

    // The last name asked for and the clip it found: a body asks for the same clip by the same name frame after
    // frame (a walk while it walks), so the answer is kept until the clips change.
    string? foundName, containedText;
    AnimationClip? foundClip, containingClip;

    public void AddClip(AnimationClip clip)
    {
        (foundName, foundClip, containedText, containingClip) = (null, null, null, null);
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == clip.Name)
            {
                clips[i] = clip;
                return;
            }
        clips.Add(clip);
    }

    public AnimationClip? GetClip(string name)
    {
        if (ReferenceEquals(name, foundName))
            return foundClip;
        AnimationClip? found = null;
        for (int i = 0; i < clips.Count && found == null; i++)
            if (clips[i].Name == name)
                found = clips[i];
        (foundName, foundClip) = (name, found);
        return found;
    }

    /// <summary>The first clip whose name contains the text; none when none does.</summary>
    public AnimationClip? FindClipContaining(string text)
    {
        if (ReferenceEquals(text, containedText))
            return containingClip;
        AnimationClip? found = null;
        for (int i = 0; i < clips.Count && found == null; i++)
            if (clips[i].Name.Contains(text, StringComparison.Ordinal))
                found = clips[i];
        (containedText, containingClip) = (text, found);
        return found;
    }

    /// <summary>
    /// Starts the clip at once, dropping whatever played or waited; a clip already playing carries on from where
    /// it is, so asking for the same loop every frame does not rewind it. False when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        AnimationClip? clip = GetClip(name);
        if (clip == null)
            return false;
        queued.Clear();
        if (!ReferenceEquals(CurrentClip, clip))
            Start(clip);
        return true;
    }

    /// <summary>Starts the clip when the ones playing and waiting have ended (at once when nothing plays).</summary>
    public bool PlayQueued(string name)
    {
        AnimationClip? clip = GetClip(name);
        if (clip == null)
            return false;
        if (CurrentClip == null)
            Start(clip);
        else
            queued.Enqueue(clip);
        return true;
    }

    public void Stop()
    {
        queued.Clear();
        CurrentClip = null;
        CurrentTime = 0;
    }

    public bool IsPlaying() => CurrentClip != null;

    public bool IsPlaying(string name) => CurrentClip != null && CurrentClip.Name == name;

    /// <summary>Seconds into the named clip while it plays; none otherwise.</summary>
    public float? GetClipTime(string name) => IsPlaying(name) ? CurrentTime : null;

    /// <summary>Holds the body on the clip's first frame; false when there is no such clip.</summary>
    public bool SampleFirstFrame(string name)
    {
        AnimationClip? clip = GetClip(name);
        if (clip == null)
            return false;
        PosedClip = clip;
        return true;
    }

    /// <summary>Moves the playing clip on by that many seconds; an ended clip gives way to the next queued one.</summary>
    public void Advance(float seconds)
    {
        while (CurrentClip != null && seconds > 0)
        {
            if (CurrentClip.Loop)
            {
                CurrentTime = (CurrentTime + seconds) % CurrentClip.Length;
                return;
            }
            float left = CurrentClip.Length - CurrentTime;
            if (seconds < left)
            {
                CurrentTime += seconds;
                return;
            }
            seconds -= left;
            if (queued.Count > 0)
            {
                Start(queued.Dequeue());
            }
            else
            {
                PosedClip = CurrentClip;
                CurrentClip = null;
                CurrentTime = 0;
            }
        }
    }

    void Start(AnimationClip clip)
    {
        CurrentClip = clip;
        CurrentTime = 0;
        PosedClip = null;
        ClipStarted?.Invoke(clip.Name);
    }

    /// <summary>
    /// Called at the end of the Update of the component that chooses the clips (a person's body): when that owner
    /// comes before the animator in the frame's order, the animator leaves the frame's passes and the owner's call
    /// makes the frame's advance, where the animator's own Update would have made it, so each body of a crowd
    /// costs one frame call instead of two. Before both have started, or for an owner that comes later, nothing
    /// changes and the animator advances in its own Update.
    /// </summary>
    public void AdvanceAfter(Component owner)
    {
        if (!FrameCallsPaused)
        {
            if (!started || !owner.started || owner.startOrder > startOrder)
                return;
            PauseFrameCalls();
        }
        if (IsActiveAndEnabled)
            Advance(Time.DeltaTime);
    }

    // Still called in the pass in which the owner took the advance over.
    protected override void Update()
    {
        if (!FrameCallsPaused)
            Advance(Time.DeltaTime);
    }
}
