using Newtonsoft.Json;

/// <summary>The answer to a sale request: the sale running now, or none.</summary>
public sealed class SaleInfoResponseData
{
    [JsonProperty("active_sale")]
    public PremiumSaleContainer? ActiveSale;
}
