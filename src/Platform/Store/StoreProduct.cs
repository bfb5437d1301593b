namespace Wardex.Platform;

/// <summary>A product the store sells: its id, its name, its local price text and the price as a number with its currency.</summary>
public sealed record StoreProduct(string Id, string Name, string PriceText, float PriceValue, string CurrencyCode);
