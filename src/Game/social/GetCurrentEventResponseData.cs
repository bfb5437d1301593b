using System.Globalization;
using Newtonsoft.Json;

/// <summary>The city event open now and the player's part in it, as the server holds them.</summary>
public sealed class GetCurrentEventResponseData
{
    [JsonProperty("active_event")]
    public CityEventContainer? ActiveEvent;

    [JsonProperty("is_participating_in_event")]
    public bool IsParticipatingInEvent;

    [JsonProperty("can_register_for_event")]
    public bool CanRegisterForEvent;

    /// <summary>Coins that registration costs.</summary>
    [JsonProperty("entry_fee")]
    public int EntryFee;

    [JsonProperty("active_event_score")]
    public int ActiveEventScore;

    /// <summary>How many times each goal was scored, in goal order.</summary>
    [JsonProperty("goal_scores")]
    public int[]? GoalScores;

    /// <summary>The reward of each rank band, keyed by the band's first rank (0 is the winner's).</summary>
    [JsonProperty("rewards")]
    public Dictionary<int, SupportGiftContainer>? RankingRewards;

    [JsonProperty("goal_tiers")]
    public List<CityEventGoalTierContainer>? GoalTiers;

    /// <summary>The most points a player's event score is taken at, far from where adding a scoring could overflow.</summary>
    public const int MaxEventScore = 1_000_000_000;

    /// <summary>
    /// Brings the answer's numbers into the ranges scoring relies on, reporting each one that was not: the score
    /// and the goal counts not below 0, tiers with sane targets and bonuses, rank bands from the first rank on,
    /// and ranking rewards that only give. Run before the answer is taken; running it again changes nothing.
    /// </summary>
    public void HoldToRange()
    {
        ActiveEventScore = ServerNumbers.Held(ActiveEventScore, 0, MaxEventScore, "city-event active_event_score");
        for (int i = 0; GoalScores != null && i < GoalScores.Length; i++)
            GoalScores[i] = ServerNumbers.Count(GoalScores[i], "city-event goal score");
        if (GoalTiers != null)
        {
            GoalTiers.RemoveAll(static tier => tier == null);
            foreach (CityEventGoalTierContainer tier in GoalTiers)
                tier.HoldToRange();
        }
        if (RankingRewards == null)
            return;
        List<int>? dropped = null;
        foreach ((int rank, SupportGiftContainer? reward) in RankingRewards)
        {
            if (rank < 0 || reward == null)
                (dropped ??= new List<int>()).Add(rank);
            else
                reward.HoldToRange();
        }
        foreach (int rank in dropped ?? [])
        {
            ServerNumbers.Report("city-event reward band " + rank.ToString(CultureInfo.InvariantCulture) + " has no first rank or no reward; left out");
            RankingRewards.Remove(rank);
        }
    }
}
