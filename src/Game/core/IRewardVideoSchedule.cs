/// <summary>
/// What the hospital save's preference record reads from and gives back to the reward-video scheduler, which
/// registers itself in <see cref="StoredPrefsContainer.RewardVideos"/> while it exists.
/// </summary>
public interface IRewardVideoSchedule
{
    /// <summary>Videos waiting per kind; the live map itself, not a copy.</summary>
    Dictionary<RewardVideoType, int>? AvailableRvs { get; set; }

    /// <summary>When the next video becomes available, on the game clock.</summary>
    DateTime NextRvTime { get; set; }
}
