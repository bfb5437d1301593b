using Newtonsoft.Json;

/// <summary>A diamond sale as the server sends it.</summary>
public sealed class PremiumSaleContainer
{
    /// <summary>End of the sale, Unix seconds (UTC).</summary>
    [JsonProperty("end_date")]
    public long EndTime;

    /// <summary>The packages the sale applies to; none or empty means all.</summary>
    [JsonProperty("target_packages")]
    public List<DiamondPackageType>? TargetPackages;

    [JsonProperty("title")]
    public string? SaleTitle;

    [JsonProperty("desc")]
    public string? SaleDescription;

    [JsonProperty("sale_bonuses")]
    public PremiumSaleBonusContainer? SaleBonuses;

    /// <summary>The sale ends with the first purchase of a target package.</summary>
    [JsonProperty("is_one_time")]
    public bool IsOneTimeSale;

    /// <summary>General unless the server says otherwise.</summary>
    [JsonProperty("sale_type")]
    public PremiumSaleType SaleType = PremiumSaleType.General;
}
