/// <summary>A timer between two instants of the game clock. Nothing ticks: everything is derived from <see cref="TimeManager.Now"/>.</summary>
public sealed class TimeObject
{
    DateTime startTime;
    DateTime endTime;

    public TimeObject(DateTime startTime, DateTime endTime)
    {
        this.startTime = startTime;
        this.endTime = endTime;
    }

    public DateTime StartTime { get => startTime; set => startTime = value; }
    public DateTime EndTime { get => endTime; set => endTime = value; }

    public void InitTimer(DateTime start, DateTime end)
    {
        startTime = start;
        endTime = end;
    }

    public float TimeRemaining => (float)TimeManager.GetSecondsUntil(endTime);
    public bool HasFinished => TimeRemaining <= 0;
    public float Duration => (float)(endTime - startTime).TotalSeconds;
    public float TimeElapsed => Duration - TimeRemaining;

    /// <summary>Progress from start to end; not clamped (below 0 before the start, 1 after the end).</summary>
    public float TimeElapsedRatio
    {
        get
        {
            float duration = Duration;
            return duration == 0 ? 0 : (duration - TimeRemaining) / duration;
        }
    }

    /// <summary>Moves the end by the given seconds; a negative value brings it closer.</summary>
    public void IncreaseEndTime(float seconds) => endTime = endTime.AddTicks((long)((double)seconds * TimeSpan.TicksPerSecond));

    /// <summary>Same as <see cref="IncreaseEndTime"/>; kept for the callers that speak of changing the end.</summary>
    public void ChangeEndTime(float seconds) => IncreaseEndTime(seconds);

    public override string ToString() => startTime + " - " + endTime;
}
