/*
 * Takes crash context (breadcrumbs, custom keys, a user id), exceptions and product events from
 * the game. LocalCrashReporter implements it by keeping each report in memory and logging it as a
 * line.
 */
namespace Wardex.Platform;

public interface ICrashReporter
{
    void LogBreadcrumb(string message);
    void SetCustomKey(string key, string value);
    void RemoveCustomKey(string key);
    void SetUserId(string id);
    void RecordException(string name, string reason, string stackTrace);

    // The reporter's event service.
    void LogPurchase(decimal price, string currencyCode, bool success, string itemName, string? itemType, string? itemId,
        IReadOnlyDictionary<string, object?> attributes);
    /// <summary>
    /// A null method is allowed; LocalCrashReporter records it as an empty name.
    /// </summary>
    void LogSignUp(string? method, bool success, IReadOnlyDictionary<string, object?> attributes);
    void LogLogin(string? method, bool success, IReadOnlyDictionary<string, object?> attributes);
    void LogCustomEvent(string name, IReadOnlyDictionary<string, object?> attributes);
}
