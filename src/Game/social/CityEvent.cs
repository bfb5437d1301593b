/// <summary>A timed city event: its timer, the illnesses it targets and the scores of its goals.</summary>
public sealed class CityEvent
{
    public CityEvent(TimeObject eventTimer, IReadOnlyList<IllnessType> targetIllnesses, int goalCount)
    {
        EventTimer = eventTimer;
        TargetIllnesses = targetIllnesses;
        GoalScores = new long[goalCount];
    }

    public TimeObject EventTimer { get; }

    public IReadOnlyList<IllnessType> TargetIllnesses { get; }

    /// <summary>The score of each goal.</summary>
    public long[] GoalScores { get; }

    public bool IsActive => !EventTimer.HasFinished;

    public IReadOnlyList<long> GetGoalScores() => GoalScores;

    public long TotalScore
    {
        get
        {
            long total = 0;
            foreach (long score in GoalScores)
                total += score;
            return total;
        }
    }
}
