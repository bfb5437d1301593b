using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// The player's save record: stored locally under "saved_player", sent with the server save, and turned back
/// into the current profile at login. The name is stored as it is; the JSON text carries any character.
/// </summary>
public sealed class PlayerContainer
{
    [JsonProperty("player_name")]
    public string? PlayerName;

    /// <summary>The hospital id; only records from the server carry it.</summary>
    [JsonProperty("hospital")]
    public string? Hospital;

    [JsonProperty("money")]
    public long Money;

    [JsonProperty("premium_money")]
    public long PremiumMoney;

    [JsonProperty("exp")]
    public long Experience;

    [JsonProperty("level")]
    public int Level;

    [JsonProperty("reputation")]
    public int Reputation;

    [JsonProperty("id")]
    public string? Id;

    [JsonProperty("friendly_id")]
    public string? FriendlyId;

    /// <summary>Set by the server only.</summary>
    [JsonProperty("is_payer")]
    public bool IsPayer;

    /// <summary>Set by the server only.</summary>
    [JsonProperty("is_cheater")]
    public bool IsCheater;

    [JsonProperty("device_id")]
    public string? DeviceId;

    /// <summary>
    /// A record of the current profile, or none without one. Saves pass true and panels that only show the record
    /// pass false; both get the same record.
    /// </summary>
    public static PlayerContainer? PlayerToContainer(bool prepareForSave)
    {
        if (!PlayerProfile.HasCurrentPlayer)
        {
            Log.Warning("Couldn't find player to serialize to container!");
            return null;
        }
        var player = PlayerProfile.CurrentPlayer;
        return new PlayerContainer
        {
            PlayerName = player.Name,
            Money = player.Money,
            PremiumMoney = player.PremiumMoney,
            Experience = player.Experience,
            Level = player.Level,
            Reputation = player.Reputation,
            FriendlyId = player.FriendlyId,
            Id = player.Id,
            DeviceId = player.DeviceId,
        };
    }

    public string ToJson() => RecordJson.Write(this);

    /// <summary>The record in the text; none for a missing or empty text, and none (with a logged error) for one that cannot be read.</summary>
    public static PlayerContainer? LoadPlayerDataFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return RecordJson.TryRead<PlayerContainer>(text, "player record");
    }
}
