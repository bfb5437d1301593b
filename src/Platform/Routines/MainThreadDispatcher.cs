using System.Collections;

namespace Wardex.Platform;

/// <summary>
/// Runs routines handed to it from plain code (which owns no scene object) on the main loop. The routines
/// belong to the dispatcher's object, so they stop with it; they can also be stopped one by one or all at once.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    /// <summary>The dispatcher on the object, added when it has none yet.</summary>
    public static MainThreadDispatcher On(SceneObject owner) =>
        owner.GetComponent<MainThreadDispatcher>() ?? owner.AddComponent<MainThreadDispatcher>();

    /// <summary>Starts the routine: it runs at once up to its first wait.</summary>
    public Routine Run(IEnumerator routine) => StartRoutine(routine);

    public void Stop(Routine? routine)
    {
        if (routine != null)
            StopRoutine(routine);
    }

    public void StopAll() => StopAllRoutines();
}
