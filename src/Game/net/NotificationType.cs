/// <summary>The reminders the game leaves on the device; the number is the notification's identifier.</summary>
public enum NotificationType
{
    None = 0,
    OneDayReminder = 1,
    BuildingFinished = 2,
    OneWeekReminder = 3,
    ShortAwayReminder = 4,
    MedicalStoreReminder = 5,
    CraftingReminder = 6,
    ResearchFinishedReminder = 7,
    VipArrivedReminder = 8,
    PremiumSaleReminder = 9,
    TwoWeekReminder = 10,
    MaxAwayReminder = 11,
}
