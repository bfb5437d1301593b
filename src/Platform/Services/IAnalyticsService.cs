namespace Wardex.Platform;

public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}
