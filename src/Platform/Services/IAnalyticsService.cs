namespace Wardex.Platform;

public interface IAnalyticsService
{
    /// <summary>Records an event; the parameters are read during the call only (what is kept is copied), so a caller may use one table again.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}
