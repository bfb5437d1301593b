using Wardex.Platform;

/// <summary>The build-shop content that the server makes available for a time.</summary>
public sealed class TimedContentManager
{
    static TimedContentManager? instance;

    public static TimedContentManager Instance => instance ??= new TimedContentManager();

    public static bool HasInstance => instance != null;

    /// <summary>The timed content was asked for after the last load.</summary>
    public bool ContentRequested { get; private set; }

    /// <summary>Online and in the own hospital only, asks the server for the timed content.</summary>
    public void GameLoadingFinished()
    {
        ContentRequested = !GameStateManager.LocalPlay && !GameStateManager.IsVisitingHospital;
        if (ContentRequested)
            Log.Info("Requesting timed build-shop content");
    }

    internal static void ResetStatics() => instance = null;
}
