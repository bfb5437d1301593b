using Newtonsoft.Json;

/// <summary>The server save: the hospital and player records, the lifetime statistics and the hospital's beauty.</summary>
public sealed class AutosaveRequestData : ServerRequestData
{
    [JsonProperty("hospital")]
    public HospitalContainer? Hospital;

    [JsonProperty("lifetime_stats")]
    public HospitalAnalyticsContainer? HospitalLifetimeStats;

    [JsonProperty("player")]
    public PlayerContainer? Player;

    [JsonProperty("beauty")]
    public int Beauty;

    public AutosaveRequestData(HospitalContainer? hospital, HospitalAnalyticsContainer? lifetimeStats, PlayerContainer? player, int beauty)
    {
        Hospital = hospital;
        HospitalLifetimeStats = lifetimeStats;
        Player = player;
        Beauty = beauty;
    }
}
