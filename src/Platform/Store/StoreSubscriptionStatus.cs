namespace Wardex.Platform;

/// <summary>What the store knows of a subscription product: whether the player holds it, since when and until when (UTC).</summary>
public sealed record StoreSubscriptionStatus(string ProductId, bool IsSubscribed, DateTime PurchaseDate, DateTime ExpirationDate);
