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
