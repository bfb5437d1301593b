using Newtonsoft.Json;

/// <summary>
/// The reward-video settings of an A/B group. The maxima are keyed by kind name; a name this build does not know
/// reads as None, and of two entries for one kind the first counts.
/// </summary>
public sealed class RewardVideoSettingsResponseData : DataContainer
{
    [JsonProperty("rv_diamond_reward", NullValueHandling = NullValueHandling.Ignore)]
    public int? RVDiamondReward;

    [JsonProperty("reward_videos_number")]
    [JsonConverter(typeof(DefaultUnknownEnumConverter), (int)RewardVideoType.None)]
    public Dictionary<RewardVideoType, int>? MaxVideosPerType;

    /// <summary>Carried in the record; nothing reads it.</summary>
    [JsonProperty("blueprints_rv_enabled")]
    public bool BlueprintsRVEnabled;

    [JsonProperty("claim_all_rv_enabled", NullValueHandling = NullValueHandling.Ignore)]
    public bool? ClaimAllRVEnabled;
}
