using Newtonsoft.Json;

/// <summary>The answer to a name change: the server's reasons when it refused the name.</summary>
public sealed class NameChangeResponseData
{
    [JsonProperty("player_name")]
    public string[]? PlayerNameError;

    /// <summary>The first reason, or the empty text when there is none.</summary>
    public string GetNameError() => PlayerNameError is { Length: > 0 } reasons ? reasons[0] ?? "" : "";
}
