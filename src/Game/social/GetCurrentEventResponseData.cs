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
}
