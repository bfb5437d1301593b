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
            ServerCommunicator.Instance.RequestTimedContentInfo();
    }

    /// <summary>The content on offer, as the server last sent it; none before an answer.</summary>
    public IReadOnlyList<TimedContentContainer>? Content { get; private set; }

    /// <summary>The server's answer: the entries it sends replace the ones before (an answer without entries empties them).</summary>
    public void UpdateTimedContent(GetTimedContentResponseData record)
    {
        var entries = new List<TimedContentContainer>();
        foreach (var entry in record.TimedContent ?? [])
            if (entry != null)
                entries.Add(entry);
        Content = entries;
    }

    /// <summary>
    /// What the server offers for a time, once the timed content is read; until then nothing is on offer, so
    /// extra-content props stay out of the shop.
    /// </summary>
    public ITimedPropOffers? Offers { get; set; }

    /// <summary>Whether an extra-content prop look is on offer now.</summary>
    public bool IsPropAvailable(PropType propType, int variation) => Offers?.IsPropAvailable(propType, variation) ?? false;

    /// <summary>Seconds the longest running offer of the prop look has left; 0 when none runs.</summary>
    public float GetMaxRemainingPropTime(PropType propType, int variation) => Offers?.GetMaxRemainingPropTime(propType, variation) ?? 0;

    internal static void ResetStatics() => instance = null;
}
