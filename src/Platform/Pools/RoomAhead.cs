namespace Wardex.Platform;

/// <summary>
/// The room a growing list is given ahead, at a moment that makes records anyway (a save): a quarter more than it
/// holds, and at least a few, so what the next frames add grows nothing.
/// </summary>
public static class RoomAhead
{
    /// <summary>The capacity for a list of <paramref name="count"/> items: a quarter more, at least <paramref name="least"/> more.</summary>
    public static int For(int count, int least) => count + Math.Max(least, count / 4);
}
