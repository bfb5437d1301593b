using Wardex.Platform;

/// <summary>Developer keys. For now only the time jump.</summary>
public static class KeyInputManager
{
    /// <summary>Runs the catch-up simulation over the jumped seconds, once the hospital can simulate.</summary>
    public static Action<int>? SimulateTimePassed;

    /// <summary>Jumps the game clock forward and lets the hospital catch up.</summary>
    public static void DebugSimulateTimePassed(int secondsToSimulate)
    {
        long target = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + secondsToSimulate;
        Log.Info(string.Format("Jumping {0} seconds into the future, to {1}", secondsToSimulate, TimeManager.UnixTimeStampToDateTime(target)));
        TimeManager.Init(target);
        SimulateTimePassed?.Invoke(secondsToSimulate);
    }

    internal static void ResetStatics() => SimulateTimePassed = null;
}
