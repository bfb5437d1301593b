using System.Globalization;

namespace Wardex.Platform;

/// <summary>
/// The desktop has no notification centre: the scheduler keeps the waiting list and writes every schedule and
/// cancel to notifications.log in the data folder, so a developer can see what a phone would have shown.
/// </summary>
public sealed class LocalNotificationScheduler : INotificationScheduler
{
    readonly List<LocalNotification> scheduled = new();
    readonly ServiceLogFile log;

    public LocalNotificationScheduler(string dataDir, IClockSource? clock = null)
    {
        log = new ServiceLogFile(dataDir, "notifications.log", clock);
    }

    public string LogPath => log.FilePath;

    /// <summary>Closes the log file at quit.</summary>
    internal void CloseFile() => log.Close();

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        scheduled.Add(notification);
        log.Write(string.Format(CultureInfo.InvariantCulture, "schedule id={0} in={1}s title=\"{2}\" body=\"{3}\"",
            notification.Id, notification.DelaySeconds, notification.Title, notification.Body));
    }

    public void CancelAll()
    {
        if (scheduled.Count > 0)
            log.Write("cancel all (" + scheduled.Count.ToString(CultureInfo.InvariantCulture) + ")");
        scheduled.Clear();
    }
}
