using System.Collections;

namespace Wardex.Platform;

public abstract partial class Component
{
    internal List<Routine>? routines;

    /// <summary>
    /// Starts a routine owned by this component. It runs at once up to its first yield and stops
    /// when the component is destroyed or its object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        GameHost? host = Host;
        if (host == null || destroyed || dying || owner == null || !owner.IsLive)
        {
            Log.Error("routine of " + GetType().Name + " on '" + owner?.Name + "' not started: the object is not active in a scene");
            return Routine.NotStarted(this);
        }
        var r = new Routine(this, routine);
        (routines ??= new List<Routine>()).Add(r);
        host.Routines.Add(r);
        r.Advance();
        return r;
    }

    /// <summary>
    /// Starts a routine like <see cref="StartRoutine"/>, reusing a finished routine of this component for it,
    /// so a routine started again and again makes no new one each time. A routine still running, one of
    /// another component or another host, or none, is left as it is and a new one is started.
    /// </summary>
    public Routine RestartRoutine(Routine? finished, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        GameHost? host = Host;
        if (finished == null || finished.Owner != this || host == null || !finished.CanRestartIn(host)
            || destroyed || dying || owner == null || !owner.IsLive)
            return StartRoutine(routine);
        finished.Restart(routine);
        (routines ??= new List<Routine>()).Add(finished);
        host.Routines.Add(finished);
        finished.Advance();
        return finished;
    }

    public void StopRoutine(Routine routine)
    {
        if (routine != null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
                routines[i].Stop();
        }
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);
}
