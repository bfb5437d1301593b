using Newtonsoft.Json;

/// <summary>The answer to a player update; read and not used.</summary>
public sealed class UpdatePlayerResponseData
{
    [JsonProperty("player")]
    public PlayerContainer? Player;
}
