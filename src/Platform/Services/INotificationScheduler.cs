namespace Wardex.Platform;

/// <summary>The device's local notifications: reminders scheduled with a delay, cancelled all at once.</summary>
public interface INotificationScheduler
{
    /// <summary>Schedules the notification; one scheduled earlier with the same id stays as well.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Cancels every notification of the application that has not been shown.</summary>
    void CancelAll();

    /// <summary>The notifications waiting, in the order they were scheduled.</summary>
    IReadOnlyList<LocalNotification> Scheduled { get; }
}
