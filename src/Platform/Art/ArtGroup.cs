namespace Wardex.Platform;

/// <summary>A titled group of art names, in the order the game's tables list them.</summary>
public sealed record ArtGroup(string Title, IReadOnlyList<ArtName> Names);
