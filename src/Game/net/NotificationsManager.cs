/// <summary>The device's local reminders: scheduled when the game loses focus, cancelled when it comes back.</summary>
public static class NotificationsManager
{
    static readonly List<string> scheduled = new();

    /// <summary>Names of the reminders waiting on the device.</summary>
    public static IReadOnlyList<string> Scheduled => scheduled;

    /// <summary>Schedules the return-to-game reminder, and outside a visit the construction reminder when something is being built.</summary>
    public static void FocusIsLost()
    {
        scheduled.Clear();
        scheduled.Add("return_to_game");
        if (!GameStateManager.IsVisitingHospital && RoomManager.HasInstance && RoomManager.Instance.ConstructionSites.Count > 0)
            scheduled.Add("construction");
    }

    /// <summary>Cancels every scheduled reminder.</summary>
    public static void FocusIsGained() => scheduled.Clear();

    internal static void ResetStatics() => scheduled.Clear();
}
