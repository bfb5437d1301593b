/// <summary>
/// Where the panels of later features plug into the HUD's buttons and the generic dialogs: one set per hospital
/// interface, held by its <see cref="UIController"/> and filled as the features build their screens. Every slot
/// is optional: a button whose panel is not there yet logs that and does nothing.
/// </summary>
public sealed class FeaturePanels
{
    public IScreenPanel? GiftBox { get; set; }
    public IScreenPanel? Settings { get; set; }
    public IScreenPanel? Staff { get; set; }

    /// <summary>The details of the staff member tapped in the hospital.</summary>
    public IScreenPanel? StaffDetails { get; set; }
    public IScreenPanel? ReputationLevel { get; set; }
    public IScreenPanel? PlayerLevel { get; set; }
    public IScreenPanel? Warehouse { get; set; }
    public IScreenPanel? Inbox { get; set; }
    public IScreenPanel? Quests { get; set; }

    /// <summary>The city event's panel, opened from the quest screen's event tab.</summary>
    public CityEventPanel? CityEvents { get; set; }

    /// <summary>The build shop of rooms and props, opened by the HUD's main store button.</summary>
    public IScreenPanel? BuildShop { get; set; }

    public IWarehouseShopPanel? WarehouseShop { get; set; }
    public IShopPanel? Shop { get; set; }
    public IAmbulancePanel? Ambulance { get; set; }

    /// <summary>The popup of a newly reached reputation level.</summary>
    public IReputationLevelUpPopup? ReputationLevelUp { get; set; }

    /// <summary>The panels of the current scene's interface; none without one.</summary>
    public static FeaturePanels? Current => UIController.Instance?.Screens;

    /// <summary>Opens the medical store on its production view; false, logged, without one.</summary>
    public static bool ShowProduction()
    {
        IWarehouseShopPanel? shop = Current?.WarehouseShop;
        if (!Show(shop, "medical store"))
            return false;
        shop!.ShowProduction();
        return true;
    }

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
}
