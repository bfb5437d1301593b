using Newtonsoft.Json;

/// <summary>
/// The request of a login, a registration and a session refresh: who the player is to the server, this client's
/// version and language, and, when a login attaches it, the local save.
/// </summary>
public sealed class LoginRequestData : ServerRequestData
{
    [JsonProperty("device_id")]
    public string? DeviceId;

    [JsonProperty("facebook_id")]
    public string? FacebookId;

    [JsonProperty("google_id")]
    public string? GoogleId;

    [JsonProperty("game_version")]
    public int GameVersion;

    [JsonProperty("client_type")]
    public int ClientType;

    [JsonProperty("remove_other_sessions")]
    public bool RemoveOtherSessions;

    [JsonProperty("language_code")]
    public string? LanguageCode;

    [JsonProperty("hospital")]
    public HospitalContainer? Hospital;

    [JsonProperty("player")]
    public PlayerContainer? Player;

    [JsonProperty("local_time_away")]
    public long LocalTimeAway;

    public LoginRequestData(string? deviceId, string? facebookId, string? googleId, bool removeOtherSessions)
    {
        DeviceId = deviceId;
        FacebookId = facebookId;
        GoogleId = googleId;
        RemoveOtherSessions = removeOtherSessions;
        GameVersion = AppUtil.GetAppBundleCode();
        ClientType = AppUtil.GetClientType();
        LanguageCode = LocalizationManager.GetCurrentLanguageCode();
    }

    [JsonConstructor]
    LoginRequestData()
    {
    }
}
