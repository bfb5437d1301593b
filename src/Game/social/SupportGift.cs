/// <summary>A gift from the support team: its coins and diamonds, and the event it belongs to (none for a plain gift).</summary>
public sealed record SupportGift(long Coins, long Diamonds, string? EventId);
