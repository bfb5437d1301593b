namespace Wardex.Platform;

/// <summary>Yield to resume after LateUpdate of this frame (or the next, when that point has passed).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
