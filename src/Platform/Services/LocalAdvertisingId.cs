namespace Wardex.Platform;

/// <summary>The desktop has no advertising id: every request is declined.</summary>
public sealed class LocalAdvertisingId : IAdvertisingIdProvider
{
    public bool RequestAdvertisingIdentifierAsync(Action<string, bool, string> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        return false;
    }
}
