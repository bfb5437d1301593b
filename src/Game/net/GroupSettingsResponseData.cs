using Newtonsoft.Json;

/// <summary>The A/B group this player is in, with the settings the group changes.</summary>
public sealed class GroupSettingsResponseData : DataContainer
{
    [JsonProperty("group_id")]
    public string? GroupId;

    [JsonProperty("reward_video_settings")]
    public RewardVideoSettingsResponseData? RewardVideoSettings;

    [JsonProperty("misc_settings")]
    public Dictionary<string, bool>? MiscSettings;
}
