using Wardex.Platform;

/// <summary>
/// The device's local reminders: scheduled when the game goes to the background or is closed, all cancelled
/// when the player comes back. The manager keeps nothing between the two; the device's scheduler holds the list.
/// </summary>
public sealed class NotificationsManager
{
    /// <summary>A VIP helicopter must be this many seconds away or more for its arrival to be worth a reminder.</summary>
    public const int MinVipPatientTimeForNotification = 600;

    /// <summary>The reminder comes this long before the VIP lands, so the player is back in time.</summary>
    public const int VipReminderLead = 120;

    /// <summary>Players up to this level (counted from 0) are reminded to collect after a short time away.</summary>
    public const int ShortAwayMaxLevel = 8;

    public const long ShortAwayDelay = 4 * 3600;
    public const int ConstructionMinSeconds = 900;
    public const int ProductionReminderDelay = 3600;
    public const int LongItemSeconds = 15;
    const double SaleReminderLeadHours = 24;

    // The return reminders after the short one, in the order they are scheduled.
    static readonly (NotificationType Type, long Delay)[] returnReminders =
    [
        (NotificationType.OneDayReminder, 86400),
        (NotificationType.OneWeekReminder, 604800),
        (NotificationType.TwoWeekReminder, 1209600),
        (NotificationType.MaxAwayReminder, 1987200),
    ];

    static NotificationsManager? instance;

    public static NotificationsManager Instance => instance ??= new NotificationsManager();

    static INotificationScheduler Scheduler => GameHost.Current.Services.Notifications;

    /// <summary>Schedules every reminder that applies now; nothing while a hospital loads, saves or catches up on time.</summary>
    public void FocusIsLost()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        SendReturnToGameReminders();
        CheckPremiumSaleReminder();
        if (GameStateManager.IsVisitingHospital)
            return;
        CheckConstructionReminder();
        CheckStoreProductionReminder();
        CheckVipPatientReminder();
    }

    /// <summary>The player is back: nothing left to remind of.</summary>
    public void FocusIsGained() => ClearNotifications();

    public void ClearNotifications() => Scheduler.CancelAll();

    /// <summary>Fills a notification with the game's title, ticker, sound, vibration, light and icons and hands it to the device.</summary>
    public void SetNotificationParamsAndSchedule(int id, string title, string body, long delay) =>
        Scheduler.Schedule(new LocalNotification(id, delay, title, body, LocalizationManager.GetText(LocalizationKeys.NotificationsNotification)));

    void Send(NotificationType type, string body, long delay) =>
        SetNotificationParamsAndSchedule((int)type, LocalizationManager.GetText(LocalizationKeys.NotificationsCarevaleHeadline), body, delay);

    public void SendReturnToGameReminder(NotificationType type, long secsDelay) =>
        Send(type, LocalizationManager.GetText(LocalizationKeys.NotificationsPatientsneedyouText), secsDelay);

    public void SendShortAwayReminder() =>
        Send(NotificationType.ShortAwayReminder, LocalizationManager.GetText(LocalizationKeys.NotificationsCollectincomeText), ShortAwayDelay);

    public void SendLocalNotificationBuildingFinished(string buildingName, long delaySec) =>
        Send(NotificationType.BuildingFinished, LocalizationManager.GetText(LocalizationKeys.NotificationsBuildingfinishedText).Replace("{0}", buildingName, StringComparison.Ordinal), delaySec);

    public void SendMedicalStoreProductionReminder() =>
        Send(NotificationType.MedicalStoreReminder, LocalizationManager.GetText(LocalizationKeys.NotificationsSuppliesarrivedText), ProductionReminderDelay);

    public void SendCraftingProductionReminder() =>
        Send(NotificationType.CraftingReminder, LocalizationManager.GetText(LocalizationKeys.NotificationsCraftingarrivedText), ProductionReminderDelay);

    public void SendVipArrivedReminder(long delaySec) =>
        Send(NotificationType.VipArrivedReminder, LocalizationManager.GetText(LocalizationKeys.NotificationsViparrivedText), delaySec);

    public void SendReturnToGameReminders()
    {
        CheckShortAwayColectIncomeReminder();
        foreach (var (type, delay) in returnReminders)
            SendReturnToGameReminder(type, delay);
    }

    public void CheckShortAwayColectIncomeReminder()
    {
        if (PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.Level <= ShortAwayMaxLevel)
            SendShortAwayReminder();
    }

    public void CheckPremiumSaleReminder()
    {
        if (!PremiumSaleManager.HasInstance || PremiumSaleManager.Instance is not { CurrentSale: { } sale } manager || !manager.IsCurrentSaleActive())
            return;
        DateTime remindAt = sale.SaleTimer.EndTime.AddHours(-SaleReminderLeadHours);
        if (remindAt < TimeManager.Now)
            return;
        Send(NotificationType.PremiumSaleReminder, LocalizationManager.GetText(LocalizationKeys.NotificationsPremiumSaleEndingText), (long)TimeManager.GetSecondsUntil(remindAt));
    }

    public void CheckConstructionReminder()
    {
        if (!RoomManager.HasInstance)
            return;
        IReadOnlyList<Room> sites = RoomManager.Instance.ConstructionSites;
        for (int i = 0; i < sites.Count; i++)
        {
            Room room = sites[i];
            if (!room.IsUnderConstruction || room.ConstructionTimer == null)
                continue;
            long left = (long)room.ConstructionTimer.TimeRemaining;
            if (left > ConstructionMinSeconds)
                SendLocalNotificationBuildingFinished(room.GetName(), left);
        }
    }

    /// <summary>At most one production reminder: the booster lab's comes before the medical store's.</summary>
    public void CheckStoreProductionReminder()
    {
        if (ResearchCraftManager.HasInstance
            && (CheckSlotsProduction(ResearchCraftManager.Instance.TimedProduction.ProductionSlots)
                || CheckSlotsProduction(ResearchCraftManager.Instance.InstantProduction.ProductionSlots)))
            SendCraftingProductionReminder();
        else if (Warehouse.HasPlayerWarehouse && CheckSlotsProduction(Warehouse.PlayerWarehouse.Production.ProductionSlots))
            SendMedicalStoreProductionReminder();
    }

    /// <summary>Whether some slot is busy with an item that takes long enough to be worth a reminder.</summary>
    public static bool CheckSlotsProduction(IReadOnlyList<WarehouseProductionSlot> slots)
    {
        for (int i = 0; i < slots.Count; i++)
            if (!slots[i].IsAvailable && (long)WarehouseItemDefinition.GetItemProductionTime(slots[i].ItemType) >= LongItemSeconds)
                return true;
        return false;
    }

    public void CheckVipPatientReminder()
    {
        if (SpecialPatientGenerator.GetGenerator(PatientClass.Vip) is not { } helicopter)
            return;
        long soonest = long.MaxValue;
        IReadOnlyList<AmbulanceSlot> slots = helicopter.AmbulanceSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            AmbulanceSlot slot = slots[i];
            if (slot.IsAvailable || slot.IsTrackingPatient || slot.ReturnTime == null)
                continue;
            long left = (long)slot.ReturnTime.TimeRemaining;
            if (left > MinVipPatientTimeForNotification && left < soonest)
                soonest = left;
        }
        if (soonest != long.MaxValue)
            SendVipArrivedReminder(soonest - VipReminderLead);
    }

    internal static void ResetStatics() => instance = null;
}
