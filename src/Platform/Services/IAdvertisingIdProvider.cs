namespace Wardex.Platform;

public interface IAdvertisingIdProvider
{
    /// <summary>Starts the request; false when the platform cannot answer (the callback is then never called).</summary>
    bool RequestAdvertisingIdentifierAsync(Action<string, bool, string> onAnswer);
}
