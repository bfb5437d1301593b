namespace Wardex.GameServer;

/// <summary>One player's account: ids, the chosen name and the last upload, kept as the client sent it.</summary>
public sealed record Account(string Key, long PlayerId, string FriendlyId, string? Name, string? Hospital, string? Player,
    string? LifetimeStats, int Beauty, long SavedUtc, long CreatedUtc);
