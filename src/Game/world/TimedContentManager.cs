using Wardex.Platform;

/// <summary>
/// The build-shop content that the server makes available for a time: extra-content prop looks and paints.
/// After the own hospital has loaded online, it asks the server; each answer's entries are kept (without
/// repeats and without the ones already over) for the whole run. Until an answer arrives, and for the whole run
/// offline, nothing is on offer. Every query checks the entries' ends itself, so an offer stops counting the
/// moment it ends; over entries are dropped when the next answer arrives or <see cref="UpdateStep"/> runs.
/// </summary>
public sealed class TimedContentManager
{
    static TimedContentManager? instance;

    public static TimedContentManager Instance => instance ??= new TimedContentManager();

    public static bool HasInstance => instance != null;

    readonly List<TimedContentContainer> timedContent = new();

    /// <summary>The accepted entries, in the order they arrived.</summary>
    public IReadOnlyList<TimedContentContainer> TimedContent => timedContent;

    /// <summary>The timed content was asked for after the last load.</summary>
    public bool ContentRequested { get; private set; }

    /// <summary>Drops the entries that ended; online and in the own hospital only, asks the server for the timed content (the answer comes through the dispatcher).</summary>
    public void GameLoadingFinished()
    {
        UpdateStep();
        ContentRequested = !GameStateManager.LocalPlay && !GameStateManager.IsVisitingHospital;
        if (ContentRequested)
            ServerCommunicator.Instance.RequestTimedContentInfo();
    }

    /// <summary>Takes every entry of the server's answer in order; over entries held before are dropped first.</summary>
    public void UpdateTimedContent(GetTimedContentResponseData? record)
    {
        if (record == null)
            return;
        UpdateStep();
        if (record.TimedContent == null)
            return;
        foreach (TimedContentContainer? entry in record.TimedContent)
            AddTimedContent(entry);
    }

    /// <summary>Keeps the entry unless it is missing, already over, or the same as one held (a second load's answer repeats the first).</summary>
    public void AddTimedContent(TimedContentContainer? entry)
    {
        if (entry == null || !entry.IsAvailable())
            return;
        for (int i = 0; i < timedContent.Count; i++)
            if (timedContent[i].SameAs(entry))
                return;
        timedContent.Add(entry);
    }

    /// <summary>Drops the entries that are over.</summary>
    public void UpdateStep()
    {
        for (int i = timedContent.Count - 1; i >= 0; i--)
            if (!timedContent[i].IsAvailable())
                timedContent.RemoveAt(i);
    }

    public void Clear() => timedContent.Clear();

    public bool IsPropAvailable(PropType propType, int variation) => GetMaxRemainingPropTime(propType, variation) > 0;

    public bool IsOuterWallAvailable(OuterWallPaintType paintType) => GetMaxRemainingOuterWallTime(paintType) > 0;

    public bool IsInnerWallAvailable(InnerWallPaintType paintType) => GetMaxRemainingInnerWallTime(paintType) > 0;

    public bool IsFloorAvailable(FloorPaintType paintType) => GetMaxRemainingFloorTime(paintType) > 0;

    /// <summary>Seconds left of the longest running offer of the prop look; 0 when none runs.</summary>
    public float GetMaxRemainingPropTime(PropType propType, int variation) =>
        Longest((propType, variation), static (data, look) => data.IsPropContained(look.propType, look.variation));

    public float GetMaxRemainingOuterWallTime(OuterWallPaintType paintType) =>
        Longest(paintType, static (data, paint) => data.IsOuterWallContained(paint));

    public float GetMaxRemainingInnerWallTime(InnerWallPaintType paintType) =>
        Longest(paintType, static (data, paint) => data.IsInnerWallContained(paint));

    public float GetMaxRemainingFloorTime(FloorPaintType paintType) =>
        Longest(paintType, static (data, paint) => data.IsFloorContained(paint));

    // The longest time left among the entries that offer the item (an entry that is over has none left).
    float Longest<T>(T item, Func<TimedContentDataContainer, T, bool> contains)
    {
        double longest = 0;
        for (int i = 0; i < timedContent.Count; i++)
            if (timedContent[i].ContentData is { } data && contains(data, item))
                longest = Math.Max(longest, TimeManager.GetSecondsUntil(timedContent[i].EndUtc));
        return (float)longest;
    }

    internal static void ResetStatics() => instance = null;
}
