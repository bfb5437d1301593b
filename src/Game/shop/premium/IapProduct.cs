/// <summary>One store product as a purchase outcome names it: id, name, the price paid as a number and its currency code (none from the debug paths).</summary>
public readonly record struct IapProduct(string Id, string Name, float PriceValue, string? CurrencyCode);
