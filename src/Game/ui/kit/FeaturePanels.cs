/// <summary>
/// Where the panels of later features plug into the HUD's buttons and the generic dialogs. Every slot is
/// optional: a button whose panel is not there yet logs that and does nothing.
/// </summary>
public static class FeaturePanels
{
    public static IScreenPanel? GiftBox { get; set; }
    public static IScreenPanel? Settings { get; set; }
    public static IScreenPanel? Staff { get; set; }

    /// <summary>The details of the staff member tapped in the hospital.</summary>
    public static IScreenPanel? StaffDetails { get; set; }
    public static IScreenPanel? ReputationLevel { get; set; }
    public static IScreenPanel? PlayerLevel { get; set; }
    public static IScreenPanel? Warehouse { get; set; }
    public static IScreenPanel? Inbox { get; set; }
    public static IScreenPanel? Quests { get; set; }

    /// <summary>The city event's panel, opened from the quest screen's event tab.</summary>
    public static IScreenPanel? CityEvents { get; set; }

    /// <summary>The build shop of rooms and props, opened by the HUD's main store button.</summary>
    public static IScreenPanel? BuildShop { get; set; }

    public static IWarehouseShopPanel? WarehouseShop { get; set; }
    public static IShopPanel? Shop { get; set; }
    public static IAmbulancePanel? Ambulance { get; set; }

    /// <summary>The popup of a newly reached reputation level.</summary>
    public static IReputationLevelUpPopup? ReputationLevelUp { get; set; }

    /// <summary>Shows the panel; without one, logs which panel is missing.</summary>
    public static bool Show(IScreenPanel? panel, string what)
    {
        if (panel == null)
        {
            Wardex.Platform.Log.Warning("The " + what + " panel is not available");
            return false;
        }
        panel.ToggleVisibility(true);
        return true;
    }

    internal static void ResetStatics()
    {
        GiftBox = null;
        Settings = null;
        Staff = null;
        StaffDetails = null;
        ReputationLevel = null;
        PlayerLevel = null;
        Warehouse = null;
        Inbox = null;
        Quests = null;
        CityEvents = null;
        BuildShop = null;
        WarehouseShop = null;
        Shop = null;
        Ambulance = null;
        ReputationLevelUp = null;
    }
}
