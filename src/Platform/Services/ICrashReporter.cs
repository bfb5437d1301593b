namespace Wardex.Platform;

public interface ICrashReporter
{
    void LogBreadcrumb(string message);
    void SetCustomKey(string key, string value);
    void RemoveCustomKey(string key);
    void SetUserId(string id);
    void RecordException(string name, string reason, string stackTrace);
}
