/*
 * Drives one iterator body step by step, keeping nested iterators on a stack so that an inner one
 * finishes before its parent goes on. Advance moves the top iterator until PlanWait turns a
 * yielded value into a wait, held in wait, readyFrame, target, until and awaited. The runner then
 * asks the two IsReady methods, one in each of its passes, and calls Advance again once the wait
 * is over. A finished, stopped or failed body ends in Stop, after which Restart can load a new
 * one.
 */
using System.Collections;

namespace Wardex.Platform;

/// <summary>
/// A resumable routine run by the host on the main thread. See <see cref="Component.StartRoutine"/>
/// for what it may yield.
/// </summary>
public class Routine
{
    /// <summary>
    /// Innermost iterator last; empty once the routine has stopped.
    /// </summary>
    readonly List<IEnumerator> stack = new(2);
    RoutineRunner? runner;
    FrameClock? clock;
    WaitKind wait;
    long readyFrame;
    /// <summary>
    /// A game time or a real time, depending on wait.
    /// </summary>
    double target;
    Func<bool>? until;
    Routine? awaited;

    /// <summary>
    /// Neither lists the routine nor runs it: the owner adds it to both lists, then calls Advance.
    /// </summary>
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        GameHost host = owner.Host ?? throw new InvalidOperationException("a routine needs an owner in a running scene");
        runner = host.Routines;
        clock = host.FrameClock;
        stack.Add(body);
        IsRunning = true;
    }

    /// <summary>
    /// Leaves runner null and IsRunning false, so CanRestartIn refuses this handle.
    /// </summary>
    Routine(Component owner)
    {
        Owner = owner;
    }

    public bool IsRunning { get; private set; }

    internal Component Owner { get; }

    /// <summary>Whether the host's runner still lists this routine; it drops stopped ones when it tidies up.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Whether this stopped routine can take a new body in the owner's current host.</summary>
    internal bool CanRestartIn(GameHost host) => !IsRunning && runner != null && ReferenceEquals(runner, host.Routines);

    /// <summary>Gives a stopped routine a new body; the owner registers it again.</summary>
    internal void Restart(IEnumerator body)
    {
        stack.Clear();
        stack.Add(body);
        wait = WaitKind.NextFrame;
        readyFrame = 0;
        target = 0;
        until = null;
        awaited = null;
        IsRunning = true;
    }

    internal static Routine NotStarted(Component owner) => new(owner);

    internal void Stop()
    {
        if (!IsRunning)
            return;
        // Cleared first, so an Advance still inside MoveNext sees the stop when the body returns.
        IsRunning = false;
        stack.Clear();
        until = null;
        awaited = null;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Runs the routine until it yields something to wait for, or ends.</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            IEnumerator top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception from a nested iterator ends the whole routine; its parents get no
                // chance to catch it.
                Owner.Report("routine", e);
                Stop();
                return;
            }
            // The body may have stopped its own routine, which emptied the stack.
            if (!IsRunning)
                return;
            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                // The parent goes on in this same call, with no frame lost between the two.
                continue;
            }
            if (PlanWait(top.Current))
                return;
        }
    }

    /// <summary>Whether the wait ends in the pass after Update.</summary>
    internal bool IsReadyAfterUpdate(FrameClock clock)
    {
        switch (wait)
        {
            case WaitKind.NextFrame:
                return clock.FrameCount >= readyFrame;
            case WaitKind.GameSeconds:
                return clock.FrameCount >= readyFrame && clock.GameTime >= target;
            case WaitKind.RealSeconds:
                return clock.FrameCount >= readyFrame && clock.RealTime >= target;
            case WaitKind.Until:
                return clock.FrameCount >= readyFrame && CheckUntil();
            case WaitKind.OtherRoutine:
                // No frame check: a waiter listed after the awaited routine resumes in the same
                // pass, one listed before it in the next frame's.
                return awaited == null || !awaited.IsRunning;
            default:
                return false;
        }
    }

    internal bool IsReadyAtEndOfFrame(FrameClock clock) => wait == WaitKind.EndOfFrame && clock.FrameCount >= readyFrame;

    bool CheckUntil()
    {
        try
        {
            return until == null || until();
        }
        catch (Exception e)
        {
            Owner.Report("routine wait condition", e);
            Stop();
            // False keeps the runner from advancing the routine just stopped.
            return false;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes straight on.</summary>
    bool PlanWait(object? yielded)
    {
        FrameClock clock = this.clock!;
        long nextFrame = clock.FrameCount + 1;
        until = null;
        awaited = null;
        switch (yielded)
        {
            case null:
                wait = WaitKind.NextFrame;
                readyFrame = nextFrame;
                return true;
            case WaitForSeconds seconds:
                wait = WaitKind.GameSeconds;
                // At frame 10 and game time 2.0, a wait of 0.5 gives target 2.5 and readyFrame 11;
                // even a zero wait lasts until the next frame.
                target = clock.GameTime + Sanitize(seconds.Seconds);
                readyFrame = nextFrame;
                return true;
            case WaitForSecondsRealtime seconds:
                wait = WaitKind.RealSeconds;
                target = clock.RealTime + Sanitize(seconds.Seconds);
                readyFrame = nextFrame;
                return true;
            case WaitForEndOfFrame:
                wait = WaitKind.EndOfFrame;
                // Yielded during Update of frame 10, it resumes in frame 10; yielded in that
                // frame's end pass, it gets 11, so a loop runs once a frame.
                bool thisFrame = clock.InFrame && !runner!.PastEndOfFrame(clock.FrameCount);
                readyFrame = thisFrame ? clock.FrameCount : nextFrame;
                return true;
            case WaitUntil condition:
                wait = WaitKind.Until;
                until = condition.Condition;
                readyFrame = nextFrame;
                return true;
            case Routine other:
                // Waiting for itself would never end, and a stopped routine leaves nothing to wait
                // for.
                if (other == this || !other.IsRunning)
                    return false;
                wait = WaitKind.OtherRoutine;
                awaited = other;
                return true;
            case IEnumerator nested:
                stack.Add(nested);
                return false;
            default:
                wait = WaitKind.NextFrame;
                readyFrame = nextFrame;
                return true;
        }
    }

    /// <summary>
    /// NaN, infinite and negative waits become 0, since a NaN or positive infinite target would
    /// never be reached.
    /// </summary>
    static double Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0;

    enum WaitKind
    {
        NextFrame,
        GameSeconds,
        RealSeconds,
        EndOfFrame,
        Until,
        OtherRoutine,
    }
}
