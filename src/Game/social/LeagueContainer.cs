using Newtonsoft.Json;

/// <summary>One league of the ladder as the server describes it.</summary>
public sealed class LeagueContainer : DataContainer
{
    [JsonProperty("name")]
    public string? Name;

    [JsonProperty("id")]
    public int LeagueId;

    [JsonProperty("promoted_players")]
    public int PromotedPlayers;

    [JsonProperty("relegated_players")]
    public int RelegatedPlayers;

    [JsonProperty("bonuses")]
    public LeagueBonusesContainer? LeagueBonuses;

    /// <summary>The gift box of each standing in a group, the first place first.</summary>
    [JsonProperty("rewards")]
    public List<GiftBoxType>? GroupStandingRewards;
}
