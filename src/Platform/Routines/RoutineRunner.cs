namespace Wardex.Platform;

/// <summary>Resumes the host's routines: once after Update, once at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    static readonly Predicate<Routine> isStopped = static r =>
    {
        if (r.IsRunning)
            return false;
        r.IsListed = false;
        return true;
    };

    readonly FrameClock clock;
    readonly List<Routine> routines = new();
    long endOfFrameDoneFor = -1;

    public RoutineRunner(FrameClock clock)
    {
        this.clock = clock;
    }

    public int Count => routines.Count;

    public void Add(Routine routine)
    {
        // A routine restarted before the runner tidied it away is still in the list once.
        if (routine.IsListed)
            return;
        routine.IsListed = true;
        routines.Add(routine);
    }

    /// <summary>True once this frame's end-of-frame pass has begun.</summary>
    public bool PastEndOfFrame(long frame) => endOfFrameDoneFor >= frame;

    public void ResumeAfterUpdate()
    {
        // Routines started during the pass wait for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (r.IsRunning && r.IsReadyAfterUpdate(clock))
                r.Advance();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        endOfFrameDoneFor = clock.FrameCount;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (r.IsRunning && r.IsReadyAtEndOfFrame(clock))
                r.Advance();
        }
    }

    public void Compact() => routines.RemoveAll(isStopped);
}
