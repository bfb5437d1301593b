namespace Wardex.Platform;

/// <summary>Progress of a background scene load.</summary>
public sealed class AsyncOperation
{
    /// <summary>True once the loaded scene is the active one.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 when requested, 0.9 while waiting to activate, 1 when done.</summary>
    public float Progress { get; internal set; }

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        if (IsDone)
            return;
        Progress = 1;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception("a scene load Completed handler failed", e);
        }
    }
}
